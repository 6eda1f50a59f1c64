namespace Zakidavos.Engine.Rendering;

/// <summary>Base of images the backend samples: size, wrap and filter; the backend re-uploads on a new version.</summary>
public abstract class Texture
{
    private static int _nextId;
    private TextureWrapMode _wrap = TextureWrapMode.Clamp;
    private FilterMode _filter = FilterMode.Bilinear;

    protected Texture() => Id = Interlocked.Increment(ref _nextId);

    public string Name { get; set; } = "";

    /// <summary>Unique per texture; the backend keys its uploads by it.</summary>
    public int Id { get; }

    public abstract int Width { get; }
    public abstract int Height { get; }

    /// <summary>Increases whenever pixels or sampling change.</summary>
    public int Version { get; protected set; }

    /// <summary>Set once destroyed; the backend frees its copy.</summary>
    public bool IsDestroyed { get; private set; }

    public TextureWrapMode WrapMode
    {
        get => _wrap;
        set { _wrap = value; Version++; }
    }

    public FilterMode FilterMode
    {
        get => _filter;
        set { _filter = value; Version++; }
    }

    /// <summary>Frees the texture; drawing it afterwards draws nothing.</summary>
    public virtual void Destroy() => IsDestroyed = true;
}
