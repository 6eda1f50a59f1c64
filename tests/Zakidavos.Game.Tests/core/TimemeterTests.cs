/*
 * Tests two timers by stepping a World frame by frame. Timemeter counts towards a limit and raises
 * events; its switches and events are static, so they outlive a single test. TimeCountDown refills
 * a stored number of lives according to the time passed. Its tests fix the clock and keep the
 * stored values in a temporary data folder.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class TimemeterTests : IDisposable
{
    private readonly World _world = new();
    private readonly Timemeter _meter;
    private int _seconds, _ends;

    public TimemeterTests()
    {
        _meter = new SceneObject("Timemeter").AddComponent<Timemeter>();
        _meter.Init();
        Timemeter.maxTime = 5f;
        Timemeter.oneSecondEvent += () => _seconds++;
        Timemeter.endTimingEvent += () => _ends++;
        Timemeter.startTiming = true;
    }

    /// <summary>
    /// The static members outlast this test's World, hence a second Init at the end.
    /// </summary>
    public void Dispose() => _meter.Init();

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _world.StepFrame();
    }

    [Fact]
    public void Five_seconds_give_about_five_ticks_and_one_end()
    {
        Step(400);
        // The fifth tick falls together with the end of timing, so four or five are both accepted.
        Assert.InRange(_seconds, 4, 5);
        Assert.Equal(1, _ends);
        Assert.False(Timemeter.startTiming);
    }

    [Fact]
    public void Reset_at_three_seconds_prevents_the_end()
    {
        Step(180);
        _meter.Reset();
        // Without the reset, 180 + 300 frames, or eight seconds at 60 a second, would pass the
        // five-second limit.
        Step(300);
        Assert.Equal(0, _ends);
    }

    [Fact]
    public void Hold_adds_nothing()
    {
        // Timing stays switched on from the constructor, so the zero below is due to the pause
        // alone.
        Timemeter.pause = true;
        Step(120);
        Assert.Equal(0f, _meter.deltaTime);
    }
}

public class TimeCountDownTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly World _world = new();

    /// <summary>
    /// A fixed UTC time makes the stored targets exact and independent of the machine's clock and
    /// zone.
    /// </summary>
    private readonly DateTime _now = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public TimeCountDownTests()
    {
        Zakidavos.Engine.Services.DateClock.Use(new Zakidavos.Engine.Services.ManualDateSource(_now), TimeZoneInfo.Utc);
    }

    public void Dispose()
    {
        Zakidavos.Engine.Services.DateClock.Use(null);
        _data.Dispose();
    }

    /// <summary>
    /// The target lies secondsPast before now and is stored in round-trip format, which keeps its
    /// UTC kind. Both values are written before the component is added, and one frame lets it act
    /// on them.
    /// </summary>
    private void RunWith(int lives, int secondsPast)
    {
        Preferences.SetInt("Mossbell_LifeAnchor", lives);
        Preferences.SetString("Mossbell_LifeTimeCountDown", _now.AddSeconds(-secondsPast).ToString("o"));
        new SceneObject("lives").AddComponent<TimeCountDown>();
        _world.StepFrame();
    }

    [Fact]
    public void Overflowing_refill_fills_the_stock_and_clears_the_target()
    {
        // At one life per 30 seconds, a target 95 seconds old has earned four lives (at 95, 65, 35
        // and 5 seconds ago). 7 + 4 = 11 is capped at 10, and a full stock needs no target.
        RunWith(7, 95);
        Assert.Equal(10, Preferences.GetInt("Mossbell_LifeAnchor"));
        Assert.Equal("", Preferences.GetString("Mossbell_LifeTimeCountDown"));
    }

    [Fact]
    public void Partial_refill_sets_the_next_target()
    {
        // The same four lives give 5 + 4 = 9, below the cap, so the next target is -95 + 4 * 30 =
        // 25 seconds ahead.
        RunWith(5, 95);
        Assert.Equal(9, Preferences.GetInt("Mossbell_LifeAnchor"));
        Assert.Equal(_now.AddSeconds(25), DateTime.Parse(Preferences.GetString("Mossbell_LifeTimeCountDown"), null, System.Globalization.DateTimeStyles.RoundtripKind));
    }
}
