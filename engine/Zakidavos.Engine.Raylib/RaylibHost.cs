using Zakidavos.Engine.Raylib.Capture;
using Raylib_cs;
using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Runs a world in a window. Each loop iteration runs as many 1/60 s frames as real time calls for (at most
/// five), then draws once: every camera into the portrait canvas, which is the window's own part of it (all of a
/// portrait window, the middle of a landscape one between black bars), or, when the window cannot hold the
/// canvas's picture, an off-screen texture copied into it. Held to a frame rate, the host finishes the
/// frame's drawing, waits for the frame's due time and only then shows it, so frames reach the screen evenly
/// however long each took to draw; it starts each frame only as long before its due time as recent frames took,
/// so what is shown is no staler than it has to be. During its waits it sleeps, reading input as each event arrives.
/// </summary>
public sealed class RaylibHost
{
    private readonly RaylibHostOptions _options;
    private readonly List<long> _drawBytes = new();
    private int _drawErrors;
    private bool _closeRequested;

    public RaylibHost(RaylibHostOptions options) => _options = options;

    /// <summary>Overlays drawn after the 3D pass, besides the ones found in this assembly.</summary>
    public List<IRaylibOverlay> Overlays { get; } = new();

    /// <summary>Draws the scene with a do-nothing fragment program from the next frame on (for measuring).</summary>
    public bool MinimalShaders { get; set; }

    /// <summary>Frames of the draw stream to record, when asked for (for measuring); null records nothing.</summary>
    public DrawCapture? Capture { get; set; }

    /// <summary>Called right after each frame is shown in the window (for measuring).</summary>
    public Action? FrameShown { get; set; }

    /// <summary>
    /// Called once the last frame is shown, the window and its GL context still open: for releasing the GL objects
    /// a caller made itself (queries, for measuring), which closing the window would free under the driver.
    /// </summary>
    public Action? WindowClosing { get; set; }

    /// <summary>Simulation frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Whether an X or Wayland display is there to open a window on.</summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window and runs the world until it quits, the window closes or the frame limit is hit.</summary>
    /// <param name="whileWindowOpens">
    /// Work on the world (building its first scene) run on a worker thread while the window opens, finished
    /// before the first frame; its failure ends the run with exit code 1.
    /// </param>
    /// <returns>The process exit code.</returns>
    public int Run(World world, Action? whileWindowOpens = null)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine("Zakidavos 2 needs a display (DISPLAY or WAYLAND_DISPLAY); without one, run it under xvfb-run -a.");
            return 2;
        }
        // Saves finish on a worker, so a frame never waits on the disk; quitting waits for the last one.
        world.FileWriter ??= new Storage.BackgroundFileWriter();
        _closeRequested = false;
        var first = whileWindowOpens == null ? null : Task.Run(whileWindowOpens);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(_options.Width, _options.Height, _options.Title);
        if (first != null)
        {
            try { first.Wait(); }
            catch (AggregateException e)
            {
                Log.Exception(e.InnerException ?? e, "Preparing the first frame");
                Rl.CloseWindow();
                world.FileWriter?.WaitForAll();
                return 1;
            }
            world.MakeCurrent();
        }
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("Zakidavos 2 could not open its window.");
            world.FileWriter?.WaitForAll();
            return 3;
        }
        Rl.SetExitKey(KeyboardKey.Null);
        MouseEvents.Install();
        WindowEvents.Install();
        // The host paces the frames itself (WaitForNextFrame): Raylib's own wait reads input once a frame.
        Rl.SetTargetFPS(0);
        Rl.SetWindowMinSize(180, 320);

        var textures = new TextureUploader();
        var renderer = new SceneRenderer(textures);
        renderer.Overlays.AddRange(DiscoverOverlays());
        renderer.Overlays.AddRange(Overlays);
        var audio = RaylibAudio.TryOpen();
        Graphics.Backend = renderer;
        AudioSystem.Backend = audio;
        AudioSystem.NoDevice = audio == null;
        Zakidavos.Engine.Services.Clipboard.Backend = Rl.SetClipboardText;
        var input = new RaylibInput();
        var layout = CanvasLayout.For(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        var direct = _options.DrawToWindow && WindowHoldsCanvas();
        if (direct) GlNative.ShownFrameInFront();
        var canvas = direct ? default : LoadCanvas(layout);
        world.Input.SetScreenSize(layout.CanvasWidth, layout.CanvasHeight);

        var stats = Environment.GetEnvironmentVariable("ZAKIDAVOS_STATS") is { Length: > 0 } ? new List<double>() : null;
        var pacer = new FramePacer();
        var last = Rl.GetTime();
        var nextFrameAt = last;
        var lead = new FrameLead();
        var resized = false;
        input.Poll(world.Input, layout);
        var focused = true;
        var screenshotSaved = false;
        try
        {
            while (true)
            {
                if (_closeRequested || Rl.WindowShouldClose())
                {
                    world.RequestQuit();
                    world.StepFrame();
                    break;
                }
                if (Rl.IsWindowResized() || resized)
                {
                    resized = false;
                    layout = CanvasLayout.For(Rl.GetScreenWidth(), Rl.GetScreenHeight());
                    if (!direct)
                    {
                        UnloadCanvas(canvas);
                        canvas = LoadCanvas(layout);
                    }
                    world.Input.SetScreenSize(layout.CanvasWidth, layout.CanvasHeight);
                }
                var nowFocused = Rl.IsWindowFocused() && !Rl.IsWindowMinimized();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    if (!focused) world.Input.ReleaseAll();
                    world.PostApplicationPause(!focused);
                }

                var now = Rl.GetTime();
                var workStart = now;
                // Held to a frame rate, the simulation runs up to the time the frame it makes is due, so each
                // frame shown moves it on by the period however early its work began.
                var pacedTo = _options.TargetFps > 0 ? nextFrameAt : now;
                var frames = pacer.Advance(pacedTo - last);
                last = pacedTo;
                world.Clock.SetHostTime(now);
                for (var i = 0; i < frames && !world.HasQuit && !LimitReached; i++)
                {
                    var starting = world.SceneStarting;
                    world.StepFrame();
                    FramesRun++;
                    // a switched scene's first started frame is drawn at once rather than after catch-up frames
                    if (starting) break;
                }
                audio?.Pump();

                // a scene just switched to is not drawn before its start hooks: the last picture stays up
                if (world.SceneStarting && !world.HasQuit && !LimitReached)
                {
                    // Nothing is shown meanwhile, so the frames it needs come as real time passes.
                    nextFrameAt = Math.Max(nextFrameAt, Rl.GetTime());
                    continue;
                }
                var finalFrame = world.HasQuit || LimitReached;
                var drawStart = System.Diagnostics.Stopwatch.GetTimestamp();
                var allocStart = GC.GetAllocatedBytesForCurrentThread();
                renderer.MinimalShaders = MinimalShaders;
                Capture?.BeforeFrame(Rl.GetScreenWidth(), Rl.GetScreenHeight(), canvas);
                if (direct) DrawStream.BeginDrawing();
                try
                {
                    renderer.DrawFrame(world, canvas, layout);
                }
                catch (Exception e)
                {
                    // Keep running on a bad frame; say so a few times, not every frame.
                    if (_drawErrors++ < 3) Log.Exception(e, "Drawing a frame");
                    if (DrawStream.Canvas.Active) DrawStream.EndCanvas();
                }
                if (stats != null)
                {
                    stats.Add(System.Diagnostics.Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds);
                    if (FramesRun > 60) _drawBytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocStart);
                }
                if (direct)
                {
                    if (finalFrame && _options.ScreenshotPath != null) SaveWindow(layout, _options.ScreenshotPath, front: false);
                    screenshotSaved = finalFrame;
                }
                else
                {
                    DrawStream.BeginDrawing();
                    // A copy, not a textured square: the colours as they are (the canvas's alpha holds what
                    // see-through draws left there), and no fragment shaded for it. The target is the window's
                    // size, its bars already black.
                    DrawStream.BlitToWindow(canvas, 0, 0, GlNative.HasClipControl());
                    screenshotSaved = false;
                }
                if (_options.TargetFps > 0)
                {
                    // The drawing done now, the wait below ends in a bare swap at the frame's due time.
                    GlNative.Finish();
                    lead.Record(Rl.GetTime() - workStart);
                    resized |= WaitUntil(nextFrameAt, input, world, layout);
                }
                DrawStream.EndDrawing();
                // The end of the draw read events, and the next read forgets a close request it saw.
                _closeRequested |= Rl.WindowShouldClose();
                FrameShown?.Invoke();
                input.Poll(world.Input, layout);
                if (_options.TargetFps > 0)
                {
                    var period = 1.0 / _options.TargetFps;
                    // After a late frame the schedule starts again from now rather than hurrying to catch up.
                    nextFrameAt = Math.Max(nextFrameAt + period, Rl.GetTime());
                    // The end of the draw read events too, and the first read of the wait would clear what it saw.
                    resized |= Rl.IsWindowResized();
                    resized |= WaitUntil(nextFrameAt - lead.Seconds(period), input, world, layout);
                }
                if (Capture != null)
                {
                    var shown = canvas;
                    var shownLayout = layout;
                    Capture.AfterFrame(path =>
                    {
                        if (shown.Id != 0) SaveCanvas(shown, shownLayout, path);
                        else SaveWindow(shownLayout, path, GlNative.ShownFrameInFront());
                    });
                }

                if (world.HasQuit || LimitReached) break;
            }
            if (_options.ScreenshotPath != null && !screenshotSaved)
            {
                if (canvas.Id != 0) SaveCanvas(canvas, layout, _options.ScreenshotPath);
                else SaveWindow(layout, _options.ScreenshotPath, GlNative.ShownFrameInFront());
            }
            if (stats is { Count: > 0 }) PrintStats(stats, renderer.DrawCalls);

        }
        finally
        {
            try { WindowClosing?.Invoke(); }
            catch (Exception e) { Log.Exception(e, "Closing the window"); }
            world.FileWriter?.WaitForAll();
            Capture?.Abandon();
            Graphics.Backend = null;
            AudioSystem.Backend = null;
            renderer.Unload();
            textures.UnloadAll();
            UnloadCanvas(canvas);
            audio?.Close();
            Rl.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// Waits until a moment (the host's clock), reading input as each event arrives (asleep in between), or, where
    /// the window system's connection is not to be had, every millisecond: a click whose press and release both
    /// come within one frame's wait is then seen as both, where one read a frame would see neither. True when the
    /// window was resized meanwhile (Raylib's flag lasts only until the next read); a close request, whose flag
    /// lasts as short, is kept for the loop to end on.
    /// </summary>
    private bool WaitUntil(double moment, RaylibInput input, World world, CanvasLayout layout)
    {
        var resized = false;
        while (true)
        {
            var left = moment - Rl.GetTime();
            if (left <= 0) break;
            if (WindowEvents.Active)
            {
                if (!WindowEvents.Wait(left)) continue;
            }
            else Rl.WaitTime(Math.Min(left, 0.001));
            Rl.PollInputEvents();
            resized |= Rl.IsWindowResized();
            _closeRequested |= Rl.WindowShouldClose();
            input.Poll(world.Input, layout);
        }
        return resized;
    }

    /// <summary>Draw-time figures for measuring (ZAKIDAVOS_STATS=1).</summary>
    private void PrintStats(List<double> drawMs, int drawCalls)
    {
        drawMs.Sort();
        var mean = 0.0;
        foreach (var d in drawMs) mean += d;
        mean /= drawMs.Count;
        var p99 = drawMs[Math.Min(drawMs.Count - 1, (int)(drawMs.Count * 0.99))];
        // One-off work inside a draw (a font or atlas built the first time it is shown) would swamp a mean:
        // the typical draw is the median, and the one-offs are told apart.
        _drawBytes.Sort();
        var bytesMedian = _drawBytes.Count == 0 ? 0 : _drawBytes[_drawBytes.Count / 2];
        var bytesMax = _drawBytes.Count == 0 ? 0 : _drawBytes[^1];
        var drawsAllocating = _drawBytes.Count(b => b > 0);
        Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"stats: {FramesRun} frames, {drawMs.Count} draws, draw mean {mean:0.00} ms, p99 {p99:0.00} ms, " +
            $"{drawCalls} draw calls in the last frame; after the first second, bytes allocated per draw: median {bytesMedian}, " +
            $"{drawsAllocating} of {_drawBytes.Count} draws allocated, the largest {bytesMax}"));
    }

    private bool LimitReached => _options.MaxFrames > 0 && FramesRun >= _options.MaxFrames;

    /// <summary>
    /// Whether the window's buffers hold what the canvas's do (8-bit colour channels, the depth bits a render
    /// target gets), so that drawing straight into it gives the canvas's picture. When GL cannot say, it is taken
    /// to.
    /// </summary>
    private static bool WindowHoldsCanvas()
    {
        var window = GlNative.BoundBits(window: true);
        var probe = Rl.LoadRenderTexture(1, 1);
        Rlgl.EnableFramebuffer(probe.Id);
        var target = GlNative.BoundBits(window: false);
        Rlgl.DisableFramebuffer();
        Rl.UnloadRenderTexture(probe);
        if (window is not { } w || target is not { } t) return true;
        if (w is { Red: >= 8, Green: >= 8, Blue: >= 8 } && w.Depth == t.Depth) return true;
        Log.Warning($"The window's buffers ({w}) are not a render target's ({t}): drawing off-screen and copying each frame");
        return false;
    }

    /// <summary>The off-screen canvas: a target of the window's size, drawn as the window would be and copied whole.</summary>
    private static RenderTexture2D LoadCanvas(CanvasLayout layout) => DrawStream.LoadRenderTexture(layout.WindowWidth, layout.WindowHeight);

    private static void UnloadCanvas(RenderTexture2D canvas)
    {
        if (canvas.Id != 0) DrawStream.UnloadRenderTexture(canvas);
    }

    private static void SaveCanvas(RenderTexture2D canvas, CanvasLayout layout, string path)
    {
        var image = Rl.LoadImageFromTexture(canvas.Texture);
        // A target drawn top row first is already the picture's way up.
        if (!GlNative.HasClipControl()) Rl.ImageFlipVertical(ref image);
        if (layout.CanvasWidth != image.Width || layout.CanvasHeight != image.Height)
            Rl.ImageCrop(ref image, new Rectangle(layout.OffsetX, layout.OffsetY, layout.CanvasWidth, layout.CanvasHeight));
        Export(image, path);
    }

    /// <summary>The canvas's part of the window: the frame being drawn (before it is shown) or the one last shown.</summary>
    private static void SaveWindow(CanvasLayout layout, string path, bool front)
    {
        DrawStream.DrawRenderBatchActive();
        var bottom = layout.WindowHeight - layout.OffsetY - layout.CanvasHeight;
        Export(GlNative.WindowPicture(new RectInt(layout.OffsetX, bottom, layout.CanvasWidth, layout.CanvasHeight), front), path);
    }

    private static void Export(Image image, string path)
    {
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (!Rl.ExportImage(image, path)) Log.Error($"Could not save the screenshot to {path}");
        Rl.UnloadImage(image);
    }

    private static IEnumerable<IRaylibOverlay> DiscoverOverlays()
    {
        foreach (var t in typeof(RaylibHost).Assembly.GetTypes())
        {
            if (t.IsAbstract || t.IsInterface || !typeof(IRaylibOverlay).IsAssignableFrom(t)) continue;
            if (t.GetConstructor(Type.EmptyTypes) == null) continue;
            IRaylibOverlay? overlay = null;
            try { overlay = (IRaylibOverlay)Activator.CreateInstance(t)!; }
            catch (Exception e) { Log.Exception(e, $"Overlay {t.Name} could not be created"); }
            if (overlay != null) yield return overlay;
        }
    }
}
