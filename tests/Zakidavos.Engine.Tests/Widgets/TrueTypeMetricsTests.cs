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

    [Fact]
    public void One_font_measured_from_several_threads_at_once_gives_the_advances_of_one_thread()
    {
        var path = SystemFonts.Find("DejaVuSans.ttf");
        if (path == null) return;
        var expected = TrueTypeMetrics.Load(path, 46)!;
        for (var round = 0; round < 20; round++)
        {
            // A fresh font each round, so every thread fills the advance cache at the same time.
            var shared = TrueTypeMetrics.Load(path, 46)!;
            using var start = new Barrier(4);
            var wrong = 0;
            Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = 4 }, t =>
            {
                start.SignalAndWait();
                for (var c = 32; c < 0x2400; c++)
                    if (shared.Advance(c) != expected.Advance(c)) Interlocked.Increment(ref wrong);
            });
            Assert.Equal(0, wrong);
        }
    }
}
