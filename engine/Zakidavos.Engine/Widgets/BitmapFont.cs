using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// A font baked at one pixel size for a set of codepoints from a TrueType file (and a second file for the
/// glyphs the first lacks). A reference font has no glyphs of its own and draws with its replacement.
/// </summary>
public sealed class BitmapFont : Component
{
    private BitmapFont? _replacement;
    private GlyphMetrics _metrics = GlyphMetrics.Approximate;

    /// <summary>Native size in pixels: the size a pixel-perfect label takes.</summary>
    public int Size { get; set; } = 32;

    /// <summary>Font file of the main glyphs; empty means the backend's built-in font.</summary>
    public string FontPath { get; set; } = "";

    /// <summary>Font file for codepoints the main file lacks (CJK); empty for none.</summary>
    public string FallbackPath { get; set; } = "";

    /// <summary>Every codepoint the font is baked with.</summary>
    public int[] Codepoints { get; set; } = Array.Empty<int>();

    /// <summary>Width of the dark outline in pixels at the native size (0 for none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0.08f, 0.07f, 0.12f, 1f);

    /// <summary>Horizontal metrics for measuring; the approximation until real ones are set.</summary>
    public GlyphMetrics Metrics
    {
        get => Resolved._metrics;
        set => _metrics = value ?? GlyphMetrics.Approximate;
    }

    /// <summary>The backend's loaded font, set by the backend.</summary>
    public object? BackendFont { get; set; }

    /// <summary>The font this one stands for; null for a real font.</summary>
    public BitmapFont? Replacement
    {
        get => _replacement;
        set
        {
            for (var f = value; f != null; f = f._replacement)
            {
                if (f != this) continue;
                Log.Error($"Font {Name}: replacement {value!.Name} would make a cycle; ignored");
                return;
            }
            _replacement = value;
        }
    }

    /// <summary>The font actually drawn with: the end of the replacement chain.</summary>
    public BitmapFont Resolved
    {
        get
        {
            var f = this;
            while (f._replacement != null) f = f._replacement;
            return f;
        }
    }

    public bool IsReference => _replacement != null;
}
