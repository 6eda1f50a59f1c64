namespace Zakidavos.Engine.Raylib;

/// <summary>How the window host opens its window and when it stops.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; set; } = "Zakidavos 2";
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;

    /// <summary>Stop after this many simulation frames; 0 runs until the window closes.</summary>
    public int MaxFrames { get; set; }

    /// <summary>Frames per second the window is held to; 0 draws as fast as it can.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>
    /// Draws the canvas straight into the window (its middle, when the window is landscape) rather than into an
    /// off-screen texture copied into the window each frame; both give the same picture. On unless turned off, and
    /// only where the window's buffers hold what the texture's would.
    /// </summary>
    public bool DrawToWindow { get; set; } = true;

    /// <summary>Where to save the last drawn frame as PNG; null saves nothing.</summary>
    public string? ScreenshotPath { get; set; }
}
