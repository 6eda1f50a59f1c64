namespace Zakidavos.Engine.Raylib;

/// <summary>What an overlay needs to draw one frame: the world, the canvas size and the GPU textures.</summary>
public sealed class RaylibFrame
{
    internal RaylibFrame(TextureUploader textures) => Textures = textures;

    public World World { get; internal set; } = null!;

    /// <summary>Canvas size in pixels (the game's screen).</summary>
    public int CanvasWidth { get; internal set; }

    public int CanvasHeight { get; internal set; }

    /// <summary>Width and height of what is being drawn into right now (a camera's target or the canvas).</summary>
    public int TargetWidth { get; internal set; }

    public int TargetHeight { get; internal set; }

    /// <summary>GPU copies of engine textures, for 2D drawing.</summary>
    public TextureUploader Textures { get; }

    /// <summary>Draw calls so far this frame; overlays add theirs.</summary>
    public int DrawCalls { get; set; }

    /// <summary>
    /// The canvas as drawn so far this frame, rows top-down, wherever it is drawn (for an overlay's
    /// <see cref="IRaylibOverlay.DrawOverlay"/>; the caller unloads it).
    /// </summary>
    public Raylib_cs.Image LoadCanvasPicture() => Capture.DrawStream.CanvasPicture();
}
