namespace Zakidavos.Engine.Hosting;

/// <summary>
/// Turns elapsed real time into whole 1/60 s simulation frames. At most <see cref="MaxCatchUp"/> frames run
/// per loop iteration; time beyond that is dropped, so a slow machine slows the game instead of spiralling.
/// </summary>
public sealed class FramePacer
{
    public const int MaxCatchUp = 5;
    private const double Step = 1.0 / 60.0;
    // Timer readings jitter; a frame that is due to within a microsecond runs now.
    private const double Slack = 1e-6;
    private double _owed;

    /// <summary>Adds real seconds and returns how many frames to run now.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) _owed += elapsedSeconds;
        var frames = (int)((_owed + Slack) / Step);
        if (frames > MaxCatchUp)
        {
            _owed = 0;
            return MaxCatchUp;
        }
        _owed = Math.Max(0, _owed - frames * Step);
        return frames;
    }
}
