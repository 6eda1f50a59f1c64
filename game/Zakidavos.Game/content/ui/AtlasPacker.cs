namespace Zakidavos.Game.Content;

/// <summary>Packs sprite cells into rows of an atlas image (tallest first), with a gap between cells.</summary>
internal static class AtlasPacker
{
    public const int Gap = 2;

    /// <summary>Top-left of each cell (in input order) and the image size, a power of two on each side.</summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int W, int H)> cells, int width, out int height)
    {
        var order = new int[cells.Count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => cells[b].H != cells[a].H ? cells[b].H.CompareTo(cells[a].H) : a.CompareTo(b));
        var at = new (int X, int Y)[cells.Count];
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = cells[i];
            if (x + w + Gap > width && x > Gap)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            at[i] = (x, y);
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        var used = y + rowHeight + Gap;
        height = 64;
        while (height < used) height *= 2;
        return at;
    }
}
