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
    /// Draws straight into a portrait window, without the off-screen canvas and its full-screen copy. Off by
    /// default: the software rasteriser draws window surfaces upside down internally, so near-coplanar surfaces
    /// settle their depth ties differently and the picture is not the canvas's pixel for pixel.
    /// </summary>
    public bool DrawToWindow { get; set; }

    /// <summary>Where to save the last drawn frame as PNG; null saves nothing.</summary>
    public string? ScreenshotPath { get; set; }
}
