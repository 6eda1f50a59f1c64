/*
 * Draws letters and the question mark as small blocks on a 5 by 5 grid. Letter builds a title
 * letter through the shared mesh cache, and Glyph adds one character to any mesh being built,
 * which the random box uses too.
 */
namespace Zakidavos.Game.Content;

public static partial class PickupMeshes
{
    // 5 × 5 dot patterns, top row first; each dot becomes a small block, which reads at speed better than a thin outline.
    private static readonly Dictionary<char, string[]> Dots = new()
    {
        ['Z'] = new[] { "#####", "...#.", "..#..", ".#...", "#####" },
        ['A'] = new[] { ".###.", "#...#", "#####", "#...#", "#...#" },
        ['K'] = new[] { "#..#.", "#.#..", "##...", "#.#..", "#..#." },
        ['I'] = new[] { "#####", "..#..", "..#..", "..#..", "#####" },
        ['D'] = new[] { "####.", "#...#", "#...#", "#...#", "####." },
        ['V'] = new[] { "#...#", "#...#", "#...#", ".#.#.", "..#.." },
        ['O'] = new[] { ".###.", "#...#", "#...#", "#...#", ".###." },
        ['S'] = new[] { ".####", "#....", ".###.", "....#", "####." },
        ['2'] = new[] { ".###.", "#...#", "..##.", ".#...", "#####" },
        ['?'] = new[] { ".###.", "#...#", "..##.", ".....", "..#.." },
    };

    /// <summary>A letter of the title, 0.6 m tall, gold with a lighter face.</summary>
    public static Zakidavos.Engine.Rendering.Mesh Letter(char letter) => Cached("letter_" + letter, b =>
    {
        // The light layer fills z 0.015 to 0.045 and the gold one -0.06 to 0, so each side shows
        // its own colour.
        Glyph(b, letter, new Vector3(0, 0, 0.03f), 0.12f, new Color(1f, 0.92f, 0.45f));
        Glyph(b, letter, new Vector3(0, 0, -0.03f), 0.12f, Gold, depth: 0.06f);
    });

    private static void Glyph(MeshBuilder b, char letter, Vector3 center, float cell, Color color, float depth = 0.03f)
    {
        // A character without a pattern throws KeyNotFoundException here. Column 2 and row 2 fall
        // on the centre, so with a cell of 0.12 the top left dot sits at (-0.24, 0.24).
        var rows = Dots[letter];
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                if (rows[r][c] == '#')
                    b.Box(center + new Vector3((c - 2) * cell, (2 - r) * cell, 0), Vector3.UnitZ, new Vector3(cell * 0.95f, cell * 0.95f, depth), color);
    }
}
