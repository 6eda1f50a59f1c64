namespace Zakidavos.Engine.Rendering;

/// <summary>A rectangle of whole pixels, origin bottom-left.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    /// <summary>The part of this rectangle inside a w×h area.</summary>
    public RectInt ClampTo(int w, int h)
    {
        var x0 = Math.Clamp(X, 0, w);
        var y0 = Math.Clamp(Y, 0, h);
        var x1 = Math.Clamp(X + Width, 0, w);
        var y1 = Math.Clamp(Y + Height, 0, h);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
