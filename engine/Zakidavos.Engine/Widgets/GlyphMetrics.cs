namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Horizontal glyph metrics of a font in em (fractions of the font size), used to measure and lay out
/// text without a window. The base class is a fixed-advance approximation.
/// </summary>
public class GlyphMetrics
{
    /// <summary>The approximation used until a font's real metrics are known.</summary>
    public static readonly GlyphMetrics Approximate = new();

    /// <summary>Advance of a codepoint in em.</summary>
    public virtual float Advance(int codepoint)
    {
        if (codepoint == ' ' || codepoint == 0xA0) return 0.32f;
        if (IsWide(codepoint)) return 1f;
        return codepoint switch
        {
            'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '\'' or '|' or '!' or 'I' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.85f,
            _ => codepoint >= '0' && codepoint <= '9' ? 0.6f : 0.58f,
        };
    }

    /// <summary>Whether the font has its own glyph for the codepoint.</summary>
    public virtual bool HasGlyph(int codepoint) => codepoint >= 32;

    /// <summary>Distance between baselines in em.</summary>
    public virtual float LineHeight => 1f;

    /// <summary>Ideographs and full-width forms, which take a full em and may break a line anywhere.</summary>
    public static bool IsWide(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFF00 && c <= 0xFFEF);
}
