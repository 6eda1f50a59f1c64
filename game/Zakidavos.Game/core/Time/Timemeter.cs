namespace Zakidavos.Game.Core;

/// <summary>The continue screens' countdown: an event each elapsed second and one when the time is up.</summary>
public sealed class Timemeter : Component
{
    public static Timemeter? SharedInstance;

    /// <summary>The countdown runs.</summary>
    public static bool startTiming;

    /// <summary>The countdown is held.</summary>
    public static bool pause;

    /// <summary>Length of the countdown in seconds.</summary>
    public static float maxTime;

    public float deltaTime;
    public float oneSecondDeltaTime;

    public static event Action? oneSecondEvent;
    public static event Action? endTimingEvent;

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
        oneSecondEvent = null;
        endTimingEvent = null;
    }

    protected override void OnFrame()
    {
        if (!startTiming || pause) return;
        var dt = Frame.DeltaTime;
        deltaTime += dt;
        oneSecondDeltaTime += dt;
        if (oneSecondDeltaTime >= 1f)
        {
            oneSecondEvent?.Invoke();
            oneSecondDeltaTime = 0f;
        }
        if (deltaTime >= maxTime)
        {
            var end = endTimingEvent;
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
