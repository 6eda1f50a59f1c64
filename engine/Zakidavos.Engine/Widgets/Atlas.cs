using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// A texture with named sprites. A reference atlas has no texture of its own and draws from its
/// replacement, set at run time; widgets on the reference follow the replacement.
/// </summary>
public sealed class Atlas : Component
{
    private readonly Dictionary<string, SpriteData> _sprites = new(StringComparer.Ordinal);
    private Atlas? _replacement;
    private HashSet<string>? _reported;

    /// <summary>The atlas image (null on a reference atlas).</summary>
    public PixelImage? Texture { get; set; }

    /// <summary>An optional separate alpha image.</summary>
    public PixelImage? AlphaTexture { get; set; }

    /// <summary>Name of the sprite drawn for names the atlas lacks (none by default).</summary>
    public string FallbackSprite { get; set; } = "";

    /// <summary>The atlas this one stands for; null for a plain atlas.</summary>
    public Atlas? Replacement
    {
        get => _replacement;
        set
        {
            if (value != null && value.Resolves(this))
            {
                Log.Error($"Atlas {Name}: replacement {value.Name} would make a cycle; ignored");
                return;
            }
            _replacement = value;
        }
    }

    /// <summary>The atlas actually drawn from: the end of the replacement chain.</summary>
    public Atlas Resolved
    {
        get
        {
            var a = this;
            while (a._replacement != null) a = a._replacement;
            return a;
        }
    }

    private bool Resolves(Atlas other)
    {
        for (var a = this; a != null; a = a._replacement)
            if (a == other) return true;
        return false;
    }

    public int SpriteCount => Resolved._sprites.Count;

    public void AddSprite(SpriteData sprite) => _sprites[sprite.Name] = sprite;

    public bool HasSprite(string name) => Resolved._sprites.ContainsKey(name);

    /// <summary>The sprite of that name, else the fallback sprite, else null; a missing name is logged once.</summary>
    public SpriteData? GetSprite(string name)
    {
        var a = Resolved;
        if (name.Length == 0) return null;
        if (a._sprites.TryGetValue(name, out var s)) return s;
        if ((_reported ??= new HashSet<string>(StringComparer.Ordinal)).Add(name)) Log.Warning($"Atlas {a.Name} has no sprite '{name}'");
        return a.FallbackSprite.Length > 0 && a._sprites.TryGetValue(a.FallbackSprite, out s) ? s : null;
    }

    /// <summary>Names of the sprites, sorted.</summary>
    public List<string> GetSpriteNames()
    {
        var list = new List<string>(Resolved._sprites.Keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
