using System.Numerics;
using Zakidavos.Engine.Input;

namespace Zakidavos.Engine.Hosting;

/// <summary>
/// Runs a world with no window, sound or wall clock: every step is exactly one 1/60 s frame. Tests and the
/// simulator drive it, feeding keys and the mouse between steps as a window host would between iterations.
/// </summary>
public sealed class HeadlessHost
{
    private Vector2 _mouse;
    private bool _mouseHeld;

    /// <summary>Makes a new world (which becomes current) on a 540×960 screen.</summary>
    public HeadlessHost(int screenWidth = 540, int screenHeight = 960) : this(new World(), screenWidth, screenHeight) { }

    public HeadlessHost(World world, int screenWidth = 540, int screenHeight = 960)
    {
        World = world;
        world.MakeCurrent();
        world.Input.ScreenWidth = screenWidth;
        world.Input.ScreenHeight = screenHeight;
    }

    public World World { get; }

    public InputState Input => World.Input;

    /// <summary>Runs n frames; stops early once the world has quit.</summary>
    public void Step(int frames = 1)
    {
        World.MakeCurrent();
        for (var i = 0; i < frames && !World.HasQuit; i++) World.StepFrame();
    }

    /// <summary>Steps until the condition holds or the frame limit is reached; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Runs as many frames as the seconds take at 60 Hz (rounded to whole frames).</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Clock.FrameLength));

    // ----- keys -----
    public void KeyDown(Key key) => Input.ReportKey(key, true);
    public void KeyUp(Key key) => Input.ReportKey(key, false);

    /// <summary>A press and release before the next frame: down on that frame, up on the one after.</summary>
    public void TapKey(Key key)
    {
        Input.ReportKey(key, true);
        Input.ReportKey(key, false);
    }

    /// <summary>Holds a key for a number of frames, then releases it.</summary>
    public void HoldKey(Key key, int frames)
    {
        KeyDown(key);
        Step(frames);
        KeyUp(key);
    }

    public void TypeText(string text)
    {
        foreach (var c in text) Input.ReportChar(c);
    }

    // ----- mouse (pixels, origin bottom-left) -----
    public void MoveMouse(Vector2 position)
    {
        _mouse = position;
        Input.ReportMouse(_mouse, _mouseHeld);
    }

    public void MouseDown(Vector2 position)
    {
        _mouse = position;
        _mouseHeld = true;
        Input.ReportMouse(_mouse, true);
    }

    public void MouseUp()
    {
        _mouseHeld = false;
        Input.ReportMouse(_mouse, false);
    }

    public void MouseUp(Vector2 position)
    {
        _mouse = position;
        MouseUp();
    }

    /// <summary>Press and release at a point before the next frame.</summary>
    public void Tap(Vector2 position)
    {
        MouseDown(position);
        MouseUp();
    }

    /// <summary>Presses at one point, moves to another over some frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        MouseDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, i / (float)Math.Max(frames, 1)));
            Step();
        }
        MouseUp();
    }

    /// <summary>Tells the world the window was resized (the canvas size in pixels).</summary>
    public void Resize(int width, int height) => Input.SetScreenSize(width, height);
}
