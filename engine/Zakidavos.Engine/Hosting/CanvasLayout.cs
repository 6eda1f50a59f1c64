using System.Numerics;

namespace Zakidavos.Engine.Hosting;

/// <summary>
/// Where the game's portrait canvas sits in the window. A portrait window is the canvas; a landscape one
/// shows a 9:16 canvas of the window's height, centred, with bars either side. The canvas is what the game
/// calls the screen.
/// </summary>
public readonly record struct CanvasLayout(int WindowWidth, int WindowHeight, int CanvasWidth, int CanvasHeight, int OffsetX, int OffsetY)
{
    public static CanvasLayout For(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        if (windowWidth <= windowHeight) return new CanvasLayout(windowWidth, windowHeight, windowWidth, windowHeight, 0, 0);
        var w = Math.Max(1, (int)MathF.Round(windowHeight * 9f / 16f));
        return new CanvasLayout(windowWidth, windowHeight, w, windowHeight, (windowWidth - w) / 2, 0);
    }

    /// <summary>A window point (top-left origin, y down) as a canvas point (bottom-left origin, y up).</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new(window.X - OffsetX, CanvasHeight - (window.Y - OffsetY));
}
