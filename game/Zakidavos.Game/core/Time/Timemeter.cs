namespace Zakidavos.Game.Core;

/// <summary>The continue screens' countdown: an event each elapsed second and one when the time is up.</summary>
public sealed class Timemeter : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Timemeter? Instance;
        public bool StartTiming, Pause;
        public float MaxTime;
        public Action? OneSecond, EndTiming;
    }

    private static Shared S => World.State<Shared>();

    public static Timemeter? SharedInstance { get => S.Instance; set => S.Instance = value; }

    /// <summary>The countdown runs.</summary>
    public static bool startTiming { get => S.StartTiming; set => S.StartTiming = value; }

    /// <summary>The countdown is held.</summary>
    public static bool pause { get => S.Pause; set => S.Pause = value; }

    /// <summary>Length of the countdown in seconds.</summary>
    public static float maxTime { get => S.MaxTime; set => S.MaxTime = value; }

    public float deltaTime;
    public float oneSecondDeltaTime;

    public static event Action? oneSecondEvent { add => S.OneSecond += value; remove => S.OneSecond -= value; }
    public static event Action? endTimingEvent { add => S.EndTiming += value; remove => S.EndTiming -= value; }

    protected override void OnCreated() => SharedInstance = this;

    /// <summary>Stops the countdown, clears the hold, zeroes both counters and drops every handler.</summary>
    public void Init()
    {
        pause = false;
        Reset();
    }

    /// <summary>Stops the countdown, zeroes both counters and drops every handler; the hold stays.</summary>
    public void Reset()
    {
        startTiming = false;
        deltaTime = 0f;
        oneSecondDeltaTime = 0f;
        clearEvent();
    }

    public static void clearEvent()
    {
        S.OneSecond = null;
        S.EndTiming = null;
    }

    protected override void OnFrame()
    {
        if (!startTiming || pause) return;
        var dt = Frame.DeltaTime;
        deltaTime += dt;
        oneSecondDeltaTime += dt;
        if (oneSecondDeltaTime >= 1f)
        {
            S.OneSecond?.Invoke();
            oneSecondDeltaTime = 0f;
        }
        if (deltaTime >= maxTime)
        {
            var end = S.EndTiming;
            if (end != null)
            {
                end();
                clearEvent();
            }
            deltaTime = 0f;
            startTiming = false;
        }
    }
}
