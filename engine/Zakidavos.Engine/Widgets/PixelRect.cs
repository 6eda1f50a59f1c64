/*
 * Tests and intersects rectangles whose right and bottom edges are exclusive, so a point on a
 * shared edge belongs to one neighbour.
 */
namespace Zakidavos.Engine.Widgets;

/// <summary>An axis-aligned rectangle in screen pixels, origin top-left, y down.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    public PixelRect Intersect(PixelRect o)
    {
        var x0 = MathF.Max(X, o.X);
        var y0 = MathF.Max(Y, o.Y);
        var x1 = MathF.Min(Right, o.Right);
        var y1 = MathF.Min(Bottom, o.Bottom);
        // Disjoint spans 0..10 and 20..30 give X 20 and Width 0, not -10.
        return new PixelRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
