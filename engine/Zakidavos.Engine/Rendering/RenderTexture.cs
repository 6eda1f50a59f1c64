namespace Zakidavos.Engine.Rendering;

/// <summary>A texture that cameras draw into; the backend holds its pixels.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depthBits = 16, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render target needs a size.");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Format = format;
    }

    public override int Width { get; }
    public override int Height { get; }

    /// <summary>0 (no depth buffer), 16 or 24.</summary>
    public int DepthBits { get; }

    public RenderTextureFormat Format { get; }

    /// <summary>The target that pixel reads come from; null is the screen.</summary>
    public static RenderTexture? Active { get => World.State<Shared>().Active; set => World.State<Shared>().Active = value; }

    // The current world's read target.
    private sealed class Shared
    {
        public RenderTexture? Active;
    }

    /// <summary>Marks the contents as drawn again (the backend bumps it after a camera renders here).</summary>
    internal void MarkDrawn() => Version++;

    /// <summary>Frees the backend's pixels.</summary>
    public void Release() => Destroy();

    public override string ToString() => $"RenderTexture({Width}x{Height})";
}
