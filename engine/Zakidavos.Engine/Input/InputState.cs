using System.Numerics;

namespace Zakidavos.Engine.Input;

/// <summary>
/// Keys, mouse and touches as the simulation sees them. Hosts report raw events at any time; each frame
/// latches what arrived since the previous frame, so a press is seen by exactly one simulation frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private readonly ButtonLatch[] _keys = new ButtonLatch[KeyCount];
    private readonly System.Text.StringBuilder _pendingChars = new();
    private ButtonLatch _mouseButton;
    private Vector2 _mouseRaw, _mouse, _lastTouchPos;
    private bool _touchActive;
    private Touch _touch;
    private Vector2 _scrollPending;

    /// <summary>Screen size in pixels (the portrait canvas).</summary>
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;

    /// <summary>Raised between frames when the host's screen size changes (interface roots re-size then).</summary>
    public event Action? ScreenResized;

    /// <summary>Host side: sets the screen size and raises <see cref="ScreenResized"/> when it changed.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        try { ScreenResized?.Invoke(); }
        catch (Exception e) { Diagnostics.Log.Exception(e, "ScreenResized"); }
    }

    /// <summary>Screen density in dots per inch; 0 when unknown.</summary>
    public float Dpi { get; set; }

    /// <summary>Accelerometer reading; zero on the desktop.</summary>
    public Vector3 Acceleration { get; set; }

    // ----- what the frame sees -----
    public bool GetKeyDown(Key k) => _keys[(int)k].Down;
    public bool GetKeyUp(Key k) => _keys[(int)k].Up;
    public bool GetKey(Key k) => _keys[(int)k].Held;
    public bool AnyKeyDown { get; private set; }

    public bool GetMouseButtonDown(int button) => button == 0 && _mouseButton.Down;
    public bool GetMouseButtonUp(int button) => button == 0 && _mouseButton.Up;
    public bool GetMouseButton(int button) => button == 0 && _mouseButton.Held;

    /// <summary>Mouse position in pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition => _mouse;

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Characters typed since the last frame.</summary>
    public string InputString { get; private set; } = "";

    /// <summary>1 from the frame the mouse button goes down through the frame it comes up, else 0.</summary>
    public int TouchCount => _touchActive ? 1 : 0;

    public Touch GetTouch(int index) =>
        index == 0 && _touchActive ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    // ----- host side -----
    /// <summary>Whether the host currently reports the key held (not latched).</summary>
    public bool IsKeyHeldRaw(Key k) => _keys[(int)k].RawHeld;

    public void ReportKey(Key k, bool down) => _keys[(int)k].Report(down);

    public void ReportMouse(Vector2 positionBottomLeft, bool button0)
    {
        _mouseRaw = positionBottomLeft;
        _mouseButton.Report(button0);
    }

    public void ReportChar(char c) => _pendingChars.Append(c);

    public void ReportScroll(Vector2 delta) => _scrollPending += delta;

    /// <summary>Forgets everything held (focus lost).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < KeyCount; i++) _keys[i].Report(false);
        _mouseButton.Report(false);
    }

    /// <summary>Makes the events reported since the last frame visible to this frame.</summary>
    internal void LatchFrame()
    {
        AnyKeyDown = false;
        for (var i = 0; i < KeyCount; i++)
        {
            _keys[i].Latch();
            AnyKeyDown |= _keys[i].Down;
        }
        InputString = _pendingChars.Length == 0 ? "" : _pendingChars.ToString();
        _pendingChars.Clear();
        ScrollDelta = _scrollPending;
        _scrollPending = Vector2.Zero;

        _mouseButton.Latch();
        _mouse = _mouseRaw;
        if (_mouseButton.Down)
        {
            _touchActive = true;
            _touch = new Touch(0, _mouse, Vector2.Zero, TouchPhase.Began);
        }
        else if (_mouseButton.Up)
        {
            _touchActive = true;
            _touch = new Touch(0, _mouse, _mouse - _lastTouchPos, TouchPhase.Ended);
        }
        else if (_mouseButton.Held)
        {
            _touchActive = true;
            var d = _mouse - _lastTouchPos;
            _touch = new Touch(0, _mouse, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
        else
        {
            _touchActive = false;
        }
        _lastTouchPos = _mouse;
    }
}
