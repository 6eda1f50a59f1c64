namespace Zakidavos.Engine.Hosting;

/// <summary>
/// Turns elapsed real time into whole 1/60 s simulation frames. At most <see cref="MaxCatchUp"/> frames run
/// per loop iteration; time beyond that is dropped, so a slow machine slows the game instead of spiralling.
/// </summary>
public sealed class FramePacer
{
    public const int MaxCatchUp = 5;
    private double _owed;

    /// <summary>Adds real seconds and returns how many frames to run now.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) _owed += elapsedSeconds;
        var frames = (int)(_owed / Clock.FrameLength);
        if (frames > MaxCatchUp)
        {
            _owed = 0;
            return MaxCatchUp;
        }
        _owed -= frames * (double)Clock.FrameLength;
        return frames;
    }
}
