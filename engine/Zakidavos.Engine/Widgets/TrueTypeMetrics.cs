using System.Buffers.Binary;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Glyph advances read from a TrueType or OpenType file (a collection's first face), scaled as the
/// backend's rasteriser does: size = ascender − descender, advances truncated to whole pixels at the
/// baked size. A second font may supply glyphs the first lacks (CJK).
/// </summary>
public sealed class TrueTypeMetrics : GlyphMetrics
{
    // The character map as sorted runs of consecutive codepoints on consecutive glyphs: a face's map holds
    // thousands of codepoints (tens of thousands for ideographs), which as a dictionary took up to a
    // megabyte for each size a face is read at; as runs it takes a few kilobytes.
    private int[] _runFirst = [], _runLast = [];
    private ushort[] _runGlyph = [];
    private readonly ushort[] _advances;
    private readonly float _scale;
    private readonly int _bakeSize;
    // Fonts are shared by every world, so worlds on several threads may measure at once.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, float> _cache = new();

    private TrueTypeMetrics(ushort[] advances, float scale, int bakeSize)
    {
        _advances = advances;
        _scale = scale;
        _bakeSize = bakeSize;
    }

    /// <summary>Font for codepoints this one has no glyph for.</summary>
    public GlyphMetrics? Fallback { get; set; }

    public string SourcePath { get; private set; } = "";

    /// <summary>Reads the metrics of a font file; null (logged) when it is not a usable font.</summary>
    public static TrueTypeMetrics? Load(string path, int bakeSize)
    {
        try
        {
            var m = Parse(File.ReadAllBytes(path), bakeSize);
            if (m != null) m.SourcePath = path;
            else Diagnostics.Log.Warning($"Font {path}: no usable metrics");
            return m;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Log.Warning($"Font {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses font bytes; null when they are no font, are cut short, or lack a required table.</summary>
    public static TrueTypeMetrics? Parse(ReadOnlySpan<byte> data, int bakeSize)
    {
        try { return ParseTables(data, bakeSize); }
        catch (ArgumentOutOfRangeException) { return null; }
    }

    private static TrueTypeMetrics? ParseTables(ReadOnlySpan<byte> data, int bakeSize)
    {
        var face = FaceOffset(data);
        if (face < 0) return null;
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        var tables = U16(data, face + 4);
        for (var i = 0; i < tables; i++)
        {
            var rec = face + 12 + i * 16;
            var tag = BinaryPrimitives.ReadUInt32BigEndian(data[rec..]);
            var off = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(rec + 8)..]);
            switch (tag)
            {
                case 0x68656164: head = off; break; // head
                case 0x68686561: hhea = off; break; // hhea
                case 0x686D7478: hmtx = off; break; // hmtx
                case 0x636D6170: cmap = off; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) return null;
        var ascent = (short)U16(data, hhea + 4);
        var descent = (short)U16(data, hhea + 6);
        var metricsCount = U16(data, hhea + 34);
        if (ascent - descent <= 0 || metricsCount == 0) return null;
        var advances = new ushort[metricsCount];
        for (var i = 0; i < metricsCount; i++) advances[i] = U16(data, hmtx + i * 4);
        var m = new TrueTypeMetrics(advances, 1f / (ascent - descent), Math.Max(0, bakeSize));
        var glyphOf = new Dictionary<int, ushort>();
        ReadCmap(data, cmap, glyphOf);
        m.SetMap(glyphOf);
        // The printable ASCII the font has, measured now: the cache's first entries would otherwise be made as a
        // run first shows a number or a name.
        for (var c = 32; c < 127; c++)
            if (m.HasGlyph(c)) m.Advance(c);
        return m;
    }

    /// <summary>Offset of the first face's table directory; handles font collections.</summary>
    public static int FaceOffset(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return -1;
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == 0x74746366) return (int)BinaryPrimitives.ReadUInt32BigEndian(data[12..]); // ttcf
        return tag is 0x00010000 or 0x4F54544F or 0x74727565 ? 0 : -1;
    }

    private static void ReadCmap(ReadOnlySpan<byte> data, int cmap, Dictionary<int, ushort> glyphOf)
    {
        var count = U16(data, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(data, rec);
            var encoding = U16(data, rec + 2);
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data[(rec + 4)..]);
            var format = U16(data, sub);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12 && bestFormat != 12) { best = sub; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = sub; bestFormat = 4; }
        }
        if (best < 0) return;
        if (bestFormat == 4) ReadFormat4(data, best, glyphOf);
        else ReadFormat12(data, best, glyphOf);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> data, int sub, Dictionary<int, ushort> glyphOf)
    {
        var segX2 = U16(data, sub + 6);
        var ends = sub + 14;
        var starts = ends + segX2 + 2;
        var deltas = starts + segX2;
        var ranges = deltas + segX2;
        for (var s = 0; s < segX2 / 2; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            var delta = (short)U16(data, deltas + s * 2);
            var rangeAt = ranges + s * 2;
            int range = U16(data, rangeAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int g;
                if (range == 0) g = (c + delta) & 0xFFFF;
                else
                {
                    var at = rangeAt + range + (c - start) * 2;
                    g = U16(data, at);
                    if (g != 0) g = (g + delta) & 0xFFFF;
                }
                if (g != 0) glyphOf[c] = (ushort)g;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> data, int sub, Dictionary<int, ushort> glyphOf)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(sub + 12)..]);
        for (var i = 0; i < groups; i++)
        {
            var g = sub + 16 + i * 12;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(data[g..]);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(g + 4)..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(g + 8)..]);
            if (end - start > 0x30000) continue;
            for (var c = start; c <= end; c++) glyphOf[c] = (ushort)(glyph + c - start);
        }
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d[at..]);

    /// <summary>Packs the map read from the file into runs.</summary>
    private void SetMap(Dictionary<int, ushort> glyphOf)
    {
        var codes = glyphOf.Keys.ToArray();
        Array.Sort(codes);
        var first = new List<int>();
        var last = new List<int>();
        var glyphs = new List<ushort>();
        foreach (var c in codes)
        {
            var g = glyphOf[c];
            var n = first.Count - 1;
            if (n >= 0 && last[n] == c - 1 && (ushort)(glyphs[n] + (c - first[n])) == g) last[n] = c;
            else
            {
                first.Add(c);
                last.Add(c);
                glyphs.Add(g);
            }
        }
        (_runFirst, _runLast, _runGlyph) = (first.ToArray(), last.ToArray(), glyphs.ToArray());
        GlyphCount = codes.Length;
    }

    private bool TryGlyph(int codepoint, out ushort glyph)
    {
        var run = Array.BinarySearch(_runFirst, codepoint);
        if (run < 0) run = ~run - 1;
        if (run >= 0 && codepoint <= _runLast[run])
        {
            glyph = (ushort)(_runGlyph[run] + (codepoint - _runFirst[run]));
            return true;
        }
        glyph = 0;
        return false;
    }

    public int GlyphCount { get; private set; }

    public override bool HasGlyph(int codepoint) => TryGlyph(codepoint, out _);

    public override float Advance(int codepoint)
    {
        if (_cache.TryGetValue(codepoint, out var v)) return v;
        if (!TryGlyph(codepoint, out var glyph))
        {
            if (Fallback != null && Fallback.HasGlyph(codepoint)) return Fallback.Advance(codepoint);
            glyph = TryGlyph('?', out var q) ? q : (ushort)0;
        }
        var raw = _advances[Math.Min(glyph, _advances.Length - 1)];
        var em = raw * _scale;
        if (_bakeSize > 0) em = MathF.Floor(em * _bakeSize) / _bakeSize;
        _cache[codepoint] = em;
        return em;
    }
}
