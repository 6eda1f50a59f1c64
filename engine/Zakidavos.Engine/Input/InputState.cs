using System.Numerics;

namespace Zakidavos.Engine.Input;

/// <summary>Keys the game reads.</summary>
public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    UpArrow, DownArrow, LeftArrow, RightArrow, Escape, Return, Space, Backspace, Tab, Delete,
    LeftShift, RightShift, LeftControl, RightControl, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen; positions in pixels, origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// Keys, mouse and touches as the simulation sees them. Hosts report raw events at any time; each frame
/// latches what arrived since the previous frame, so a press is seen by exactly one simulation frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _pendingDown = new bool[KeyCount];
    private readonly bool[] _pendingUp = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _frameHeld = new bool[KeyCount];
    private readonly System.Text.StringBuilder _pendingChars = new();
    private bool _mouseHeldRaw, _mousePendingDown, _mousePendingUp;
    private bool _mouseDown, _mouseUp, _mouseHeld;
    private Vector2 _mouseRaw, _mouse, _lastTouchPos;
    private bool _touchActive;
    private Touch _touch;
    private Vector2 _scrollPending;

    /// <summary>Screen size in pixels (the portrait canvas).</summary>
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;

    /// <summary>Screen density in dots per inch; 0 when unknown.</summary>
    public float Dpi { get; set; }

    /// <summary>Accelerometer reading; zero on the desktop.</summary>
    public Vector3 Acceleration { get; set; }

    // ----- what the frame sees -----
    public bool GetKeyDown(Key k) => _down[(int)k];
    public bool GetKeyUp(Key k) => _up[(int)k];
    public bool GetKey(Key k) => _frameHeld[(int)k];
    public bool AnyKeyDown { get; private set; }

    public bool GetMouseButtonDown(int button) => button == 0 && _mouseDown;
    public bool GetMouseButtonUp(int button) => button == 0 && _mouseUp;
    public bool GetMouseButton(int button) => button == 0 && _mouseHeld;

    /// <summary>Mouse position in pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition => _mouse;

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Characters typed since the last frame.</summary>
    public string InputString { get; private set; } = "";

    public int TouchCount => _touchActive ? 1 : 0;

    public Touch GetTouch(int index) =>
        index == 0 && _touchActive ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    // ----- host side -----
    public void ReportKey(Key k, bool down)
    {
        var i = (int)k;
        if (down && !_held[i]) _pendingDown[i] = true;
        if (!down && _held[i]) _pendingUp[i] = true;
        _held[i] = down;
    }

    public void ReportMouse(Vector2 positionBottomLeft, bool button0)
    {
        _mouseRaw = positionBottomLeft;
        if (button0 && !_mouseHeldRaw) _mousePendingDown = true;
        if (!button0 && _mouseHeldRaw) _mousePendingUp = true;
        _mouseHeldRaw = button0;
    }

    public void ReportChar(char c) => _pendingChars.Append(c);

    public void ReportScroll(Vector2 delta) => _scrollPending += delta;

    /// <summary>Forgets everything held (focus lost).</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < KeyCount; i++) ReportKey((Key)i, false);
        ReportMouse(_mouseRaw, false);
    }

    /// <summary>Makes the events reported since the last frame visible to this frame.</summary>
    internal void LatchFrame()
    {
        AnyKeyDown = false;
        for (var i = 0; i < KeyCount; i++)
        {
            _down[i] = _pendingDown[i];
            _up[i] = _pendingUp[i];
            _frameHeld[i] = _held[i] || _down[i];
            AnyKeyDown |= _down[i];
            _pendingDown[i] = _pendingUp[i] = false;
        }
        InputString = _pendingChars.Length == 0 ? "" : _pendingChars.ToString();
        _pendingChars.Clear();
        ScrollDelta = _scrollPending;
        _scrollPending = Vector2.Zero;

        var wasHeld = _mouseHeld;
        _mouseDown = _mousePendingDown;
        _mouseUp = _mousePendingUp;
        _mouseHeld = _mouseHeldRaw || _mouseDown;
        _mousePendingDown = _mousePendingUp = false;
        var previous = _mouse;
        _mouse = _mouseRaw;

        if (_mouseDown && !(_mouseUp && wasHeld))
        {
            _touchActive = true;
            _touch = new Touch(0, _mouse, Vector2.Zero, TouchPhase.Began);
            _lastTouchPos = _mouse;
            if (_mouseUp) _touch = _touch with { Phase = TouchPhase.Began };
        }
        else if (_mouseUp)
        {
            _touchActive = true;
            _touch = new Touch(0, _mouse, _mouse - _lastTouchPos, TouchPhase.Ended);
        }
        else if (_mouseHeld)
        {
            _touchActive = true;
            var d = _mouse - _lastTouchPos;
            _touch = new Touch(0, _mouse, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            _lastTouchPos = _mouse;
        }
        else
        {
            _touchActive = false;
        }
        _ = previous;
    }
}
