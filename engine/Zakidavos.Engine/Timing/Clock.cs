namespace Zakidavos.Engine;

/// <summary>The fixed 60 Hz simulation clock: game time (scaled) and real time (unscaled ticks).</summary>
public sealed class Clock
{
    /// <summary>Length of one simulation frame in real seconds.</summary>
    public const float FrameLength = 1f / 60f;

    private double _time;
    private double _realTime;

    /// <summary>Game seconds of the current frame: 1/60 × time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Same as <see cref="DeltaTime"/>; the fixed step leaves nothing to smooth.</summary>
    public float SmoothDeltaTime => DeltaTime;

    /// <summary>Real seconds of the current frame, whatever the time scale.</summary>
    public float UnscaledDeltaTime => FrameLength;

    /// <summary>Game seconds since start: the sum of frame times.</summary>
    public float Time => (float)_time;

    /// <summary>Game seconds since start in double precision, for due times.</summary>
    public double TimeExact => _time;

    /// <summary>Real seconds since start-up, tick based, running at time scale 0.</summary>
    public float RealTime => (float)_realTime;

    /// <summary>Real seconds since start-up in double precision.</summary>
    public double RealTimeExact => _realTime;

    /// <summary>
    /// Seconds on the host's own clock (a window's wall time), for the few waits that must also count a frame
    /// that stalled; a host without one leaves it at the ticks of <see cref="RealTimeExact"/>. Nothing that
    /// a run replays from its seed may read it.
    /// </summary>
    public double HostTime => _hostTime ?? _realTime;

    /// <summary>Set by a host that keeps its own clock, before it steps frames.</summary>
    public void SetHostTime(double seconds) => _hostTime = seconds;

    private double? _hostTime;

    /// <summary>Scale applied to game time; 0 pauses game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Number of simulation frames begun.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The physics step length setting, used by the game as a per-frame constant.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    internal void Advance()
    {
        FrameCount++;
        var scale = TimeScale < 0 ? 0 : TimeScale;
        DeltaTime = FrameLength * scale;
        _time += DeltaTime;
        _realTime += FrameLength;
    }
}

/// <summary>Shortcuts to the current world's clock.</summary>
public static class Frame
{
    public static float DeltaTime => World.Current.Clock.DeltaTime;
    public static float SmoothDeltaTime => World.Current.Clock.SmoothDeltaTime;
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;
    public static float Time => World.Current.Clock.Time;
    public static float RealTime => World.Current.Clock.RealTime;
    public static int Count => World.Current.Clock.FrameCount;
    public static float FixedDeltaTime => World.Current.Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }
}
