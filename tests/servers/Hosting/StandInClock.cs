namespace Zakidavos.Servers.Hosting;

/// <summary>
/// The stand-ins' clock. Under test it stands still until the test moves it, so a match room's phases or a
/// reply's date can be stepped without waiting; run on its own, it follows real time.
/// </summary>
public sealed class StandInClock
{
    private readonly object _gate = new();
    private DateTime _manualUtc;
    private bool _real;

    /// <summary>A clock standing at the given UTC time, or following real time when none is given.</summary>
    public StandInClock(DateTime? startUtc = null)
    {
        _real = startUtc == null;
        _manualUtc = DateTime.SpecifyKind(startUtc ?? DateTime.UtcNow, DateTimeKind.Utc);
    }

    public bool IsReal
    {
        get { lock (_gate) return _real; }
    }

    public DateTime UtcNow
    {
        get { lock (_gate) return _real ? DateTime.UtcNow : _manualUtc; }
    }

    /// <summary>Seconds since 1970 at <see cref="UtcNow"/>.</summary>
    public long UnixSeconds => new DateTimeOffset(UtcNow).ToUnixTimeSeconds();

    /// <summary>Moves a manual clock forward; a real clock cannot be moved.</summary>
    public void Advance(TimeSpan by)
    {
        lock (_gate)
        {
            if (_real) throw new InvalidOperationException("The stand-in clock follows real time; start it at a fixed time to step it.");
            _manualUtc += by;
        }
    }

    public void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Follows real time again (a clock run by hand after it was moved).</summary>
    public void FollowRealTime()
    {
        lock (_gate) _real = true;
    }

    /// <summary>Stops the clock at the given time (from then on it is manual).</summary>
    public void Set(DateTime utc)
    {
        lock (_gate)
        {
            _real = false;
            _manualUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        }
    }
}
