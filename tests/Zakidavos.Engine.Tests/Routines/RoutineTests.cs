/*
 * Pins when routines and delayed calls run, by stepping a world frame by frame and comparing a log
 * of entries stamped with the frame number. Record logs before and after a single wait, so a test
 * hands it a wait and reads off the frame it resumed in. Blink and Hold cover the reusable bodies,
 * whose numbered steps are called in place of an iterator. The expected frames rest on a step of
 * 1/60 s: 0.1 s is 6 frames and 0.5 s is 30.
 */
using System.Collections;
using Zakidavos.Engine;

namespace Zakidavos.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Must exist before the probe: SceneObject takes no world argument, and field initialisers run
    /// ahead of the constructor body that creates it.
    /// </summary>
    private readonly World _w = new();
    private readonly Probe _probe;

    public RoutineTests() => _probe = new SceneObject("probe").AddComponent<Probe>();

    private sealed class Probe : Component
    {
        public readonly List<string> Log = new();
        public void Tick() => Log.Add("tick@" + World.Clock.FrameCount);
        public void Other() => Log.Add("other@" + World.Clock.FrameCount);

        /// <summary>
        /// Started by its name as a string, so renaming it breaks the stop-by-name test. It has no
        /// end of its own and goes on until stopped.
        /// </summary>
        public IEnumerator Named()
        {
            while (true)
            {
                Log.Add("named@" + World.Clock.FrameCount);
                yield return null;
            }
        }
    }

    /// <summary>
    /// The start entry is logged inside StartRoutine itself, because the first step runs at once;
    /// the resumed entry carries the frame in which the wait was over.
    /// </summary>
    private IEnumerator Record(string tag, object? wait)
    {
        _probe.Log.Add(tag + ":start@" + _w.Clock.FrameCount);
        yield return wait;
        _probe.Log.Add(tag + ":resumed@" + _w.Clock.FrameCount);
    }

    [Fact]
    public void First_step_runs_at_once_and_null_resumes_next_frame()
    {
        _probe.StartRoutine(Record("n", null));
        Assert.Equal(new[] { "n:start@0" }, _probe.Log);
        _w.StepFrame();
        Assert.Equal("n:resumed@1", _probe.Log[^1]);
    }

    [Fact]
    public void Game_time_waits_freeze_at_time_scale_zero_while_real_time_waits_run()
    {
        var game = _probe.StartRoutine(Record("g", new WaitForSeconds(0.5f)));
        var real = _probe.StartRoutine(Record("r", new WaitForRealSeconds(0.5f)));
        _w.Clock.TimeScale = 0;
        // Sixty frames are about one second of unscaled time, enough for the real-time wait of 0.5
        // s, while the game-time wait has counted nothing.
        for (var i = 0; i < 60; i++) _w.StepFrame();
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);
        _w.Clock.TimeScale = 1;
        // The game wait still has its full 0.5 s to go, which is 30 frames; the extra one leaves
        // room for rounding in the summed frame times.
        for (var i = 0; i < 31; i++) _w.StepFrame();
        Assert.True(game.IsDone);
    }

    [Fact]
    public void Zero_second_wait_resumes_on_the_next_frame_not_the_same_one()
    {
        _probe.StartRoutine(Record("z", new WaitForSeconds(0)));
        Assert.Single(_probe.Log);
        _w.StepFrame();
        Assert.Equal("z:resumed@1", _probe.Log[^1]);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_the_frame_hooks_of_that_frame()
    {
        var r = _probe.StartRoutine(Record("e", WaitForEndOfFrame.Instance));
        _w.StepFrame();
        Assert.True(r.IsDone);
        // The stamp is still frame 1: the wait ends within the StepFrame call that reached it, not
        // in the following one.
        Assert.Equal("e:resumed@1", _probe.Log[^1]);
    }

    [Fact]
    public void Nested_routines_and_conditions_resume_in_turn()
    {
        var flag = false;
        IEnumerator Outer()
        {
            // Yielding an enumerator runs its first step at once, hence inner:start@0, and holds
            // the outer routine until the inner one ends in frame 1. The condition then keeps it
            // waiting through frame 2, and frame 3 finds the flag set.
            yield return Record("inner", null);
            yield return new WaitUntil(() => flag);
            _probe.Log.Add("outer done");
        }
        var r = _probe.StartRoutine(Outer());
        _w.StepFrame();
        _w.StepFrame();
        Assert.False(r.IsDone);
        flag = true;
        _w.StepFrame();
        Assert.True(r.IsDone);
        Assert.Equal(new[] { "inner:start@0", "inner:resumed@1", "outer done" }, _probe.Log);
    }

    [Fact]
    public void Routines_stop_by_handle_by_name_and_all()
    {
        var byName = _probe.StartRoutine("Named")!;
        var other = _probe.StartRoutine(Record("x", new WaitForSeconds(10)));
        _probe.StopRoutine("Named");
        // Stopping marks the handle done straight away, without a frame in between, and leaves the
        // other routine on the same component running.
        Assert.True(byName.IsDone);
        Assert.False(other.IsDone);
        _probe.StopAllRoutines();
        Assert.True(other.IsDone);
        _w.StepFrame();
        Assert.Equal(new[] { "named@0", "x:start@0" }, _probe.Log);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing()
    {
        _probe.Object.SetActive(false);
        // A handle is returned even though nothing ran, and it is already done, so code that waits
        // on it does not hang.
        var r = _probe.StartRoutine(Record("i", null));
        Assert.True(r.IsDone);
        Assert.Empty(_probe.Log);
    }

    [Fact]
    public void Delayed_calls_run_in_due_order_and_cancel_by_name()
    {
        // Queued out of order on purpose: 0.05 s falls due in frame 3 and 0.1 s in frame 6. The
        // repeating call first runs at 0.2 s, frame 12, then 0.1 s later in frame 18; its next
        // turn, frame 24, lies beyond the cancel after frame 20.
        _probe.Invoke("Other", 0.1f);
        _probe.Invoke("Tick", 0.05f);
        _probe.InvokeRepeating("Tick", 0.2f, 0.1f);
        Assert.True(_probe.IsInvoking("Tick"));
        for (var i = 0; i < 20; i++) _w.StepFrame();
        _probe.CancelInvoke("Tick");
        Assert.False(_probe.IsInvoking("Tick"));
        for (var i = 0; i < 20; i++) _w.StepFrame();
        Assert.Equal(new[] { "tick@3", "other@6", "tick@12", "tick@18" }, _probe.Log);
    }

    [Fact]
    public void Delay_zero_never_runs_synchronously_and_calls_freeze_at_time_scale_zero()
    {
        _probe.Invoke("Tick", 0);
        Assert.Empty(_probe.Log);
        _w.StepFrame();
        Assert.Equal(new[] { "tick@1" }, _probe.Log);
        _probe.Invoke("Other", 0.1f);
        _w.Clock.TimeScale = 0;
        for (var i = 0; i < 30; i++) _w.StepFrame();
        Assert.Single(_probe.Log);
        _w.Clock.TimeScale = 1;
        // The 30 frozen frames did not count towards the delay, so all 6 frames of the 0.1 s are
        // still to come, plus one for rounding.
        for (var i = 0; i < 7; i++) _w.StepFrame();
        Assert.Equal(2, _probe.Log.Count);
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_and_end_when_destroyed()
    {
        _probe.Invoke("Tick", 0.05f);
        _probe.Object.SetActive(false);
        // A delay of 0.05 s is 3 frames, so 5 are enough for the call to run although its object
        // is inactive. The same 5 frames after Destroy add nothing to the log.
        for (var i = 0; i < 5; i++) _w.StepFrame();
        Assert.Single(_probe.Log);
        _probe.Object.SetActive(true);
        _probe.Invoke("Tick", 0.05f);
        SceneObject.Destroy(_probe.Object);
        for (var i = 0; i < 5; i++) _w.StepFrame();
        Assert.Single(_probe.Log);
    }

    /// <summary>
    /// Two steps with half a second between them. The wait and the log strings are static and
    /// reused, so a run creates no objects of its own and the allocation check measures the engine.
    /// </summary>
    private sealed class Blink : RoutineSteps
    {
        private static readonly WaitForSeconds Half = new(0.5f);
        private static readonly string[] Names = { "step0", "step1" };
        public readonly List<string> Log;
        public Blink(List<string> log) => Log = log;

        protected override object? Step(int step)
        {
            Log.Add(Names[step]);
            return step == 0 ? Half : Done;
        }
    }

    [Fact]
    public void A_reusable_body_rewinds_stops_its_earlier_run_and_allocates_nothing_once_pooled()
    {
        var blink = new Blink(_probe.Log);
        _probe.RunRoutine(blink);
        Assert.Equal(new[] { "step0" }, _probe.Log);
        _w.StepFrame();
        _probe.RunRoutine(blink); // restarted before its wait ended: one run goes on, from the first step
        Assert.Equal(new[] { "step0", "step0" }, _probe.Log);
        // The wait counts from the restart, not from the first run. A single step1 afterwards
        // shows that the earlier run did not go on beside the new one.
        for (var i = 0; i < 31; i++) _w.StepFrame();
        Assert.Equal(new[] { "step0", "step0", "step1" }, _probe.Log);
        Assert.Equal(0, _w.Routines.Count);

        _probe.RunRoutine(blink);
        // A body started with RunRoutine is stopped by the name of its type.
        _probe.StopRoutine(nameof(Blink));
        _w.StepFrame();
        Assert.Equal(0, _w.Routines.Count);

        // The list gets its room up front, and Clear keeps that room, so logging does not
        // allocate. Three runs fill the pools before measuring starts, and 32 frames outlast the
        // 30 of the wait, so each run ends before the next begins.
        var steady = new Blink(new List<string>(64));
        for (var i = 0; i < 3; i++) { _probe.RunRoutine(steady); for (var f = 0; f < 32; f++) _w.StepFrame(); }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            steady.Log.Clear();
            _probe.RunRoutine(steady);
            for (var f = 0; f < 32; f++) _w.StepFrame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Waits a frame at a time while held, then goes on to the next step.
    private sealed class Hold(List<string> log) : RoutineSteps
    {
        public bool Held = true;

        protected override object? Step(int step)
        {
            log.Add("step" + step);
            if (step == 0 && Held)
            {
                // Repeat makes the next call come with the same step number; without it, returning
                // null would wait one frame and go on to step 1.
                Repeat();
                return null;
            }
            return step == 0 ? null : Done;
        }
    }

    [Fact]
    public void A_step_that_repeats_runs_again_each_frame_until_it_goes_on()
    {
        var hold = new Hold(_probe.Log);
        _probe.RunRoutine(hold);
        _w.StepFrame();
        _w.StepFrame();
        hold.Held = false;
        _w.StepFrame();
        _w.StepFrame();
        _w.StepFrame();
        // The first step0 comes from RunRoutine and two more from the held frames. The third frame
        // runs step0 once more, now released, and the fourth runs step1. The fifth adds nothing,
        // as the body is done.
        Assert.Equal(new[] { "step0", "step0", "step0", "step0", "step1" }, _probe.Log);
        Assert.Equal(0, _w.Routines.Count);
    }
}
