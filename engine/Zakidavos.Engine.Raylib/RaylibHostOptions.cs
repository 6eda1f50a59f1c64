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

    /// <summary>Draws through an off-screen canvas even when the window is the canvas's size (for comparing).</summary>
    public bool AlwaysCanvas { get; set; }

    /// <summary>Where to save the last drawn frame as PNG; null saves nothing.</summary>
    public string? ScreenshotPath { get; set; }
}
