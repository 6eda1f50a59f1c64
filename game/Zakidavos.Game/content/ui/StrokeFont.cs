/*
 * Turns label text into a signed distance function that is negative inside a stroke. Shape lays
 * the characters out in cells, scales each glyph's polylines to segments, and returns a closure
 * that measures the distance from a point to the nearest one. Lines parses a glyph's text on first
 * use and keeps the points in Parsed for later calls. Measure assumes the same cell width of 5
 * units as Shape, so the two must change together.
 */
using System.Numerics;

namespace Zakidavos.Game.Content;

/// <summary>A small line font (digits, capitals, a few signs) for the labels drawn into sprites.</summary>
internal static class StrokeFont
{
    // each glyph: polylines on a 4 × 6 grid, y down, separated by '|'
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0", ['1'] = "1,1 2,0 2,6|1,6 3,6",
        ['2'] = "0,1 1,0 3,0 4,1 4,2 0,6 4,6", ['3'] = "0,0 4,0 2,2 3,2 4,3 4,5 3,6 1,6 0,5",
        ['4'] = "3,6 3,0 0,4 4,4", ['5'] = "4,0 0,0 0,2 3,2 4,3 4,5 3,6 0,6",
        ['6'] = "4,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3 3,2 0,2", ['7'] = "0,0 4,0 1,6",
        ['8'] = "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3",
        ['9'] = "4,4 1,4 0,3 0,1 1,0 3,0 4,1 4,5 3,6 0,6",
        ['A'] = "0,6 2,0 4,6|1,4 3,4", ['B'] = "0,3 3,3 4,4 4,5 3,6 0,6 0,0 3,0 4,1 4,2 3,3",
        ['C'] = "4,0 1,0 0,1 0,5 1,6 4,6", ['D'] = "0,0 0,6 2,6 4,4 4,2 2,0 0,0",
        ['E'] = "4,0 0,0 0,6 4,6|0,3 3,3", ['F'] = "4,0 0,0 0,6|0,3 3,3",
        ['G'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3 2,3", ['H'] = "0,0 0,6|4,0 4,6|0,3 4,3",
        ['I'] = "1,0 3,0|2,0 2,6|1,6 3,6", ['J'] = "4,0 4,5 3,6 1,6 0,5",
        ['K'] = "0,0 0,6|4,0 0,3 4,6", ['L'] = "0,0 0,6 4,6", ['M'] = "0,6 0,0 2,3 4,0 4,6",
        ['N'] = "0,6 0,0 4,6 4,0", ['O'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0",
        ['P'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3", ['Q'] = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0|2,4 4,6",
        ['R'] = "0,6 0,0 3,0 4,1 4,2 3,3 0,3|2,3 4,6", ['S'] = "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['T'] = "0,0 4,0|2,0 2,6", ['U'] = "0,0 0,5 1,6 3,6 4,5 4,0", ['V'] = "0,0 2,6 4,0",
        ['W'] = "0,0 1,6 2,3 3,6 4,0", ['X'] = "0,0 4,6|4,0 0,6", ['Y'] = "0,0 2,3 4,0|2,3 2,6",
        ['Z'] = "0,0 4,0 0,6 4,6", ['?'] = "0,1 1,0 3,0 4,1 4,2 2,3 2,4|2,6 2,6", ['!'] = "2,0 2,4|2,6 2,6",
        ['+'] = "0,3 4,3|2,1 2,5", ['-'] = "0,3 4,3", ['.'] = "2,6 2,6", ['/'] = "4,0 0,6",
        ['x'] = "0.5,1.5 3.5,4.5|3.5,1.5 0.5,4.5", ['%'] = "0,0 0,1|4,0 0,6|4,5 4,6",
    };

    /// <summary>
    /// Filled by Lines one glyph at a time. Two threads may parse the same glyph at once, but both
    /// get equal points. The arrays are handed out uncopied, so callers must only read them.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<char, Vector2[][]> Parsed = new();

    /// <summary>
    /// False for a space, though Shape accepts one and leaves a gap.
    /// </summary>
    public static bool Has(char c) => Glyphs.ContainsKey(Normalize(c));

    /// <summary>
    /// The small x has a glyph of its own, so it must not be folded into the capital.
    /// </summary>
    private static char Normalize(char c) => c == 'x' ? 'x' : char.ToUpperInvariant(c);

    /// <summary>Width of a text at a cap height (glyphs 4/6 of the height, spaced by 1/6).</summary>
    public static float Measure(string text, float height) => text.Length == 0 ? 0 : (text.Length * 5 - 1) * height / 6f;

    /// <summary>The text's strokes as one shape, top-left at (x, y).</summary>
    public static Sdf Shape(string text, float x, float y, float height, float weight)
    {
        var u = height / 6f;
        var segs = new List<(Vector2 A, Vector2 B)>();
        for (var i = 0; i < text.Length; i++)
        {
            var c = Normalize(text[i]);
            if (c == ' ') continue;
            // The index counts spaces too, so a skipped one still takes up a cell. At height 12, u
            // is 2 and the third character starts at x + 20.
            var o = new Vector2(x + i * 5 * u, y);
            foreach (var line in Lines(Glyphs.ContainsKey(c) ? c : '?'))
            {
                // A single point forms no pair in the loop below, so it becomes a zero-length
                // segment, which is drawn as a round dot.
                if (line.Length == 1) segs.Add((o + line[0] * u, o + line[0] * u));
                for (var k = 0; k + 1 < line.Length; k++) segs.Add((o + line[k] * u, o + line[k + 1] * u));
            }
        }
        var r = weight * 0.5f;
        var arr = segs.ToArray();
        return (px, py) =>
        {
            // With no segments (empty text or only spaces) this stays at its maximum, so every
            // point lies far outside.
            var best = float.MaxValue;
            var p = new Vector2(px, py);
            foreach (var (a, b) in arr)
            {
                var e = b - a;
                // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), point
                // (6,3) gives 24/16 = 1.5, cut to 1, so the end (4,0) is measured. A dot has
                // length zero and takes 0 to avoid dividing by it.
                var t = e.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, e) / e.LengthSquared(), 0, 1) : 0;
                best = MathF.Min(best, (p - a - e * t).LengthSquared());
            }
            return MathF.Sqrt(best) - r;
        };
    }

    /// <summary>
    /// The character must be a key of Glyphs, or the indexer throws; Shape passes '?' for unknown
    /// ones.
    /// </summary>
    private static Vector2[][] Lines(char c)
    {
        if (Parsed.TryGetValue(c, out var lines)) return lines;
        var parts = Glyphs[c].Split('|');
        lines = new Vector2[parts.Length][];
        for (var i = 0; i < parts.Length; i++)
        {
            var pts = parts[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            lines[i] = new Vector2[pts.Length];
            for (var k = 0; k < pts.Length; k++)
            {
                var xy = pts[k].Split(',');
                // The invariant culture keeps "0.5" readable where the system's decimal sign is a
                // comma.
                lines[i][k] = new Vector2(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture),
                    float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        Parsed[c] = lines;
        return lines;
    }
}
