namespace Zakidavos.Engine.Input;

/// <summary>
/// One key or button: raw reports from the host, latched once per simulation frame. Each press is seen as
/// down by exactly one frame; a press released before its frame ran shows its up on the following frame.
/// </summary>
internal struct ButtonLatch
{
    public bool RawHeld;
    private bool _pendingDown, _pendingUp, _carryUp;

    /// <summary>Went down this frame.</summary>
    public bool Down;

    /// <summary>Went up this frame.</summary>
    public bool Up;

    /// <summary>Held during this frame (true on the down frame, false on the up frame).</summary>
    public bool Held;

    public void Report(bool held)
    {
        if (held && !RawHeld) _pendingDown = true;
        if (!held && RawHeld) _pendingUp = true;
        RawHeld = held;
    }

    public void Latch()
    {
        if (_carryUp)
        {
            // The up of last frame's quick tap; a newer press waits for the next frame.
            _carryUp = false;
            Down = false;
            Up = true;
            Held = false;
            if (!_pendingDown) _pendingUp = false;
            return;
        }
        Down = _pendingDown;
        Up = _pendingUp;
        _pendingDown = _pendingUp = false;
        if (Down && Up)
        {
            Up = false;
            // Released after the press: end it next frame. Pressed again: one press, still held.
            if (!RawHeld) _carryUp = true;
        }
        Held = RawHeld || Down;
    }
}
