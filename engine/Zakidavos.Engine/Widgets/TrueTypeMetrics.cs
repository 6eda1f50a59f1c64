using System.Buffers.Binary;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Glyph advances read from a TrueType or OpenType file (a collection's first face), scaled as the
/// backend's rasteriser does: size = ascender − descender, advances truncated to whole pixels at the
/// baked size. A second font may supply glyphs the first lacks (CJK).
/// </summary>
public sealed class TrueTypeMetrics : GlyphMetrics
{
    private readonly Dictionary<int, ushort> _glyphOf = new();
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
        m.ReadCmap(data, cmap);
        // The printable ASCII the font has, measured now: the cache's first entries would otherwise be made as a
        // run first shows a number or a name.
        for (var c = 32; c < 127; c++)
            if (m._glyphOf.ContainsKey(c)) m.Advance(c);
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

    private void ReadCmap(ReadOnlySpan<byte> data, int cmap)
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
        if (bestFormat == 4) ReadFormat4(data, best);
        else ReadFormat12(data, best);
    }

    private void ReadFormat4(ReadOnlySpan<byte> data, int sub)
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
                if (g != 0) _glyphOf[c] = (ushort)g;
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> data, int sub)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(sub + 12)..]);
        for (var i = 0; i < groups; i++)
        {
            var g = sub + 16 + i * 12;
            var start = (int)BinaryPrimitives.ReadUInt32BigEndian(data[g..]);
            var end = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(g + 4)..]);
            var glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(g + 8)..]);
            if (end - start > 0x30000) continue;
            for (var c = start; c <= end; c++) _glyphOf[c] = (ushort)(glyph + c - start);
        }
    }

    private static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d[at..]);

    public int GlyphCount => _glyphOf.Count;

    public override bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    public override float Advance(int codepoint)
    {
        if (_cache.TryGetValue(codepoint, out var v)) return v;
        if (!_glyphOf.TryGetValue(codepoint, out var glyph))
        {
            if (Fallback != null && Fallback.HasGlyph(codepoint)) return Fallback.Advance(codepoint);
            glyph = _glyphOf.TryGetValue('?', out var q) ? q : (ushort)0;
        }
        var raw = _advances[Math.Min(glyph, _advances.Length - 1)];
        var em = raw * _scale;
        if (_bakeSize > 0) em = MathF.Floor(em * _bakeSize) / _bakeSize;
        _cache[codepoint] = em;
        return em;
    }
}
