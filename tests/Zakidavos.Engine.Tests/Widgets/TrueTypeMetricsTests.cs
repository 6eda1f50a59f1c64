using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class TrueTypeMetricsTests
{
    [Fact]
    public void System_fonts_give_advances_per_glyph_and_a_collection_face_supplies_ideographs()
    {
        var path = SystemFonts.Find("DejaVuSans.ttf");
        if (path == null) return; // no font package on this machine: the approximation is used instead
        var m = TrueTypeMetrics.Load(path, 46)!;
        Assert.True(m.HasGlyph('A'));
        Assert.True(m.Advance('i') < m.Advance('W'));
        Assert.InRange(m.Advance('0'), 0.4f, 0.8f);
        // advances are whole pixels at the baked size, as the rasteriser lays them out
        Assert.Equal(MathF.Round(m.Advance('W') * 46), m.Advance('W') * 46, 3);
        Assert.False(m.HasGlyph(0x4FEE));

        var cjk = SystemFonts.Find("wqy-microhei.ttc", "NotoSansCJK-Regular.ttc");
        if (cjk == null) return;
        m.Fallback = TrueTypeMetrics.Load(cjk, 46);
        Assert.True(m.Fallback!.HasGlyph(0x4FEE));
        Assert.InRange(m.Advance(0x4FEE), 0.7f, 1.1f);
    }

    [Fact]
    public void Bytes_that_are_no_font_give_no_metrics()
    {
        Assert.Null(TrueTypeMetrics.Parse(new byte[64], 32));
        Assert.Null(TrueTypeMetrics.Parse(System.Text.Encoding.ASCII.GetBytes("ttcf and then nothing useful"), 32));
    }
}
