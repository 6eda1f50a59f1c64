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

    /// <summary>
    /// A font of nine glyphs whose advances are 100 × (glyph + 1) units of a 1000-unit em, mapped by a format 4
    /// table: 'A'..'C' and 'D'..'E' by deltas onto glyphs 1..5 (two segments that make one run), and 'a'..'d' through
    /// the glyph array onto 6, none, 8 and 7.
    /// </summary>
    private static byte[] NineGlyphFont()
    {
        var f = new byte[300];
        void U16(int at, int v) => System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(at), (ushort)v);
        void U32(int at, uint v) => System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(at), v);
        U32(0, 0x00010000);
        U16(4, 4);
        (uint Tag, int At)[] tables = [(0x68656164, 76), (0x68686561, 130), (0x686D7478, 166), (0x636D6170, 202)];
        for (var i = 0; i < tables.Length; i++)
        {
            U32(12 + i * 16, tables[i].Tag);
            U32(12 + i * 16 + 8, (uint)tables[i].At);
        }
        U16(130 + 4, 1000); // ascent; descent 0
        U16(130 + 34, 9);
        for (var g = 0; g < 9; g++) U16(166 + g * 4, 100 * (g + 1));
        const int cmap = 202, sub = cmap + 12;
        U16(cmap + 2, 1);
        U16(cmap + 4, 3);
        U16(cmap + 6, 1);
        U32(cmap + 8, 12);
        U16(sub, 4);
        U16(sub + 6, 8); // four segments
        const int ends = sub + 14, starts = ends + 8 + 2, deltas = starts + 8, ranges = deltas + 8;
        (int Start, int End, int Delta, int Range)[] segments = [('A', 'C', -64, 0), ('D', 'E', -64, 0), ('a', 'd', 0, 4), (0xFFFF, 0xFFFF, 1, 0)];
        for (var s = 0; s < segments.Length; s++)
        {
            U16(ends + s * 2, segments[s].End);
            U16(starts + s * 2, segments[s].Start);
            U16(deltas + s * 2, segments[s].Delta);
            U16(ranges + s * 2, segments[s].Range);
        }
        int[] glyphArray = [6, 0, 8, 7];
        for (var i = 0; i < glyphArray.Length; i++) U16(ranges + 8 + i * 2, glyphArray[i]);
        return f;
    }

    [Fact]
    public void The_character_map_finds_each_codepoint_its_glyph_and_no_other()
    {
        var m = TrueTypeMetrics.Parse(NineGlyphFont(), 0)!;
        Assert.Equal(8, m.GlyphCount);
        // mapped: each codepoint's own glyph; unmapped, next to a run's ends or in a hole: glyph 0, and no glyph
        (int Codepoint, int Glyph)[] cases = [('A', 1), ('C', 3), ('D', 4), ('E', 5), ('a', 6), ('c', 8), ('d', 7), ('@', -1), ('F', -1), ('b', -1), ('e', -1), (0, -1), (0x10FFFF, -1)];
        foreach (var (c, glyph) in cases)
        {
            Assert.True(m.HasGlyph(c) == glyph >= 0, $"U+{c:X4}");
            Assert.True(MathF.Abs(m.Advance(c) - 0.1f * (Math.Max(glyph, 0) + 1)) < 1e-6f, $"U+{c:X4}: {m.Advance(c)}");
        }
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
