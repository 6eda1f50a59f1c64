using Zakidavos.Engine.Widgets;
using RlFont = Raylib_cs.Font;

namespace Zakidavos.Engine.Raylib;

/// <summary>Glyph advances of a font the rasteriser loaded (the built-in font), for measuring labels.</summary>
public sealed class WidgetGlyphMetrics : GlyphMetrics
{
    private readonly Dictionary<int, float> _advance = new();
    private readonly float _fallback;

    public unsafe WidgetGlyphMetrics(RlFont font)
    {
        var size = Math.Max(1, font.BaseSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var adv = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
            // the built-in font is drawn with one pixel of spacing per glyph at its base size
            _advance[g.Value] = (adv + 1f) / size;
        }
        _fallback = _advance.TryGetValue('?', out var q) ? q : 0.6f;
    }

    public override float Advance(int codepoint) => _advance.TryGetValue(codepoint, out var a) ? a : _fallback;

    public override bool HasGlyph(int codepoint) => _advance.ContainsKey(codepoint);
}
