/*
 * Checks what a profiler attached to a world is told during a frame: the steps in order, with a
 * begin and end pair around each component hook. Recorder writes both into one list, so the
 * nesting shows, while HookRecorder separately logs the hooks that really ran. Both logs are
 * compared after one profiled frame and one with the profiler taken off.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Tests.Scene;

[Collection(ProcessWideHooks.Name)]
public class FrameProfilerTests
{
    private sealed class Recorder : IFrameProfiler
    {
        public readonly List<string> Events = new();
        public void EnterStep(FrameStep step) => Events.Add(step.ToString());
        public void BeginHook(Component component) => Events.Add("begin " + component.Object.Name);
        public void EndHook(Component component) => Events.Add("end " + component.Object.Name);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Steps_are_entered_in_frame_order_and_each_hook_is_bracketed_even_when_it_throws()
    {
        var world = new World();
        // Thrower's exception is logged in each frame, so the output is silenced; the sink is
        // static and has to be put back for other tests.
        var sink = Log.Sink;
        Log.Sink = TextWriter.Null;
        try
        {
            HookRecorder.Calls.Clear();
            new SceneObject("a").AddComponent<HookRecorder>().Label = "a";
            new SceneObject("b").AddComponent<Thrower>();
            // Start hooks run in this unprofiled frame, which keeps them out of the lists compared
            // below.
            world.StepFrame();
            var profiler = new Recorder();
            world.Profiler = profiler;
            HookRecorder.Calls.Clear();
            world.StepFrame();
            world.Profiler = null;
            world.StepFrame();

            // Thrower overrides OnFrame alone, so b appears under FrameHooks and nowhere else, and
            // its end is reported despite the exception.
            Assert.Equal(new[]
            {
                "Starts", "FixedHooks", "begin a", "end a", "Physics", "WidgetInput",
                "FrameHooks", "begin a", "end a", "begin b", "end b",
                "Routines", "Animation", "WidgetAnimation",
                "AfterFrameHooks", "begin a", "end a",
                "WidgetLayout", "Destroys", "Scenes", "Done",
            }, profiler.Events);
            // The profiled frame ran the same hooks as the others.
            Assert.Equal(new[] { "a.fixed", "a.frame", "a.after", "a.fixed", "a.frame", "a.after" }, HookRecorder.Calls);
        }
        finally
        {
            Log.Sink = sink;
        }
    }
}
