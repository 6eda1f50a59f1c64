/*
 * Pins the order and timing of what a world does to its objects: component hooks, activation,
 * destruction, messages, cloning and scene loads. Most tests add HookRecorder components, step the
 * world a frame at a time and compare the shared call list, clearing it in between to look at one
 * stretch. Later tests register small scenes and follow a load from request to activation. The
 * constructor sets up an empty list and a fresh current world, on which SceneObject creation
 * relies.
 */
using Zakidavos.Engine;

namespace Zakidavos.Engine.Tests.Scene;

[Collection(ProcessWideHooks.Name)]
public class LifecycleTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so this runs before each one and nothing
    /// recorded earlier leaks in.
    /// </summary>
    public LifecycleTests()
    {
        HookRecorder.Calls.Clear();
        _ = new World();
    }

    /// <summary>
    /// The label is set before the component is added, because AddComponent can run the created and
    /// enabled hooks at once and they would be logged without it.
    /// </summary>
    private static HookRecorder Add(SceneObject o, string label)
    {
        var r = new HookRecorder { Label = label };
        o.AddComponent(r);
        return r;
    }

    [Fact]
    public void Hooks_run_in_documented_order()
    {
        var w = World.Current;
        var o = new SceneObject("a");
        Add(o, "a");
        // Created and enabled run inside AddComponent; started waits for the next frame and comes
        // ahead of that frame's fixed step.
        Assert.Equal(new[] { "a.created", "a.enabled" }, HookRecorder.Calls);
        HookRecorder.Calls.Clear();
        w.StepFrame();
        Assert.Equal(new[] { "a.started", "a.fixed", "a.frame", "a.after" }, HookRecorder.Calls);
        HookRecorder.Calls.Clear();
        w.StepFrame();
        Assert.Equal(new[] { "a.fixed", "a.frame", "a.after" }, HookRecorder.Calls);
    }

    [Fact]
    public void Build_scope_defers_created_until_tree_is_complete()
    {
        var w = World.Current;
        using (w.BeginBuild())
        {
            var root = new SceneObject("root");
            Add(root, "root");
            var child = new SceneObject("child", root.Transform);
            Add(child, "child");
            Assert.Empty(HookRecorder.Calls);
        }
        // Closing the scope finishes one object before the next, parent first: root gets both its
        // hooks before child gets its first.
        Assert.Equal(new[] { "root.created", "root.enabled", "child.created", "child.enabled" }, HookRecorder.Calls);
    }

    [Fact]
    public void Inactive_object_creates_on_first_activation_and_time_scale_zero_still_runs_frame_hooks()
    {
        var w = World.Current;
        var o = new SceneObject("a");
        o.SetActive(false);
        Add(o, "a");
        w.StepFrame();
        Assert.Empty(HookRecorder.Calls);
        o.SetActive(true);
        w.Clock.TimeScale = 0;
        w.StepFrame();
        // There is no a.fixed here: with time scale 0 no fixed step falls due, but the start,
        // frame and after-frame hooks still run.
        Assert.Equal(new[] { "a.created", "a.enabled", "a.started", "a.frame", "a.after" }, HookRecorder.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        var w = World.Current;
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.Transform);
        var rec = Add(child, "c");
        var routine = rec.StartRoutine(Forever());
        w.StepFrame();
        HookRecorder.Calls.Clear();
        parent.SetActive(false);
        Assert.Equal(new[] { "c.disabled" }, HookRecorder.Calls);
        Assert.True(routine.IsDone);
        Assert.False(child.ActiveInHierarchy);
        // Deactivating the parent leaves the child's own flag alone; what changes is the state
        // worked out through the hierarchy.
        Assert.True(child.ActiveSelf);
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Destroy_is_deferred_to_end_of_frame_and_object_still_gets_hooks_until_then()
    {
        var w = World.Current;
        var o = new SceneObject("a");
        var killer = new SceneObject("k").AddComponent<DestroyOnFrame>();
        killer.Target = o;
        Add(o, "a");
        w.StepFrame(); // starts
        HookRecorder.Calls.Clear();
        // Armed only after a frame has passed, so that a.started is out of the way and the list
        // below holds one plain frame plus the destruction.
        killer.Armed = true;
        w.StepFrame();
        // Destroy is called during the frame hooks, yet a still gets its after-frame hook.
        // Disabled and destroyed follow before StepFrame returns.
        Assert.Equal(new[] { "a.fixed", "a.frame", "a.after", "a.disabled", "a.destroyed" }, HookRecorder.Calls);
        Assert.True(o.IsDestroyed);
        Assert.False(SceneObject.Exists(o));
        Assert.DoesNotContain(o, w.Roots);
    }

    private sealed class DestroyOnFrame : Component
    {
        public SceneObject? Target;
        public bool Armed;

        protected internal override void OnFrame()
        {
            if (Armed) SceneObject.Destroy(Target);
        }
    }

    [Fact]
    public void Exceptions_in_hooks_are_logged_and_the_frame_goes_on()
    {
        var w = World.Current;
        new SceneObject("bad").AddComponent<Throws>();
        Add(new SceneObject("good"), "good");
        var log = new StringWriter();
        // The log sink is static, so it is put back in a finally block even if the frame throws.
        var old = Diagnostics.Log.Sink;
        Diagnostics.Log.Sink = log;
        try { w.StepFrame(); }
        finally { Diagnostics.Log.Sink = old; }
        Assert.Contains("good.frame", HookRecorder.Calls);
        Assert.Contains("boom", log.ToString());
    }

    private sealed class Throws : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Messages_reach_every_component_with_the_method_and_skip_inactive_objects()
    {
        var o = new SceneObject("a");
        Add(o, "one");
        var two = Add(o, "two");
        // Disabling the component does not keep messages from it: two answers both pings below. An
        // inactive object, in contrast, receives none. A message that matches no method is
        // ignored.
        two.Enabled = false;
        o.SendMessage("Ping");
        o.SendMessage("PingWith", "x");
        o.SendMessage("Missing");
        Assert.Equal(new[] { "one.created", "one.enabled", "two.created", "two.enabled", "two.disabled",
            "one.ping", "two.ping", "one.ping:x", "two.ping:x" }, HookRecorder.Calls);
        HookRecorder.Calls.Clear();
        o.SetActive(false);
        // Cleared again because SetActive(false) itself records one.disabled.
        HookRecorder.Calls.Clear();
        o.SendMessage("Ping");
        Assert.Empty(HookRecorder.Calls);
    }

    [Fact]
    public void Outside_messages_are_delivered_at_the_next_frame_to_the_named_object()
    {
        var w = World.Current;
        var o = new SceneObject("Receiver");
        Add(o, "r");
        w.PostMessage("Receiver", "PingWith", "login");
        // No object has this name; the message must be dropped without disturbing the one before
        // it.
        w.PostMessage("Nobody", "Ping", null);
        HookRecorder.Calls.Clear();
        w.StepFrame();
        // Index 0 matters: the message arrives ahead of r.started and the other hooks of the same
        // frame.
        Assert.Equal("r.ping:login", HookRecorder.Calls[0]);
    }

    [Fact]
    public void Clone_copies_fields_and_remaps_references_inside_the_tree()
    {
        var w = World.Current;
        var root = new SceneObject("proto");
        var child = new SceneObject("child", root.Transform);
        var link = root.AddComponent<Linker>();
        link.Child = child.Transform;
        link.Outside = new SceneObject("elsewhere");
        link.Value = 7;
        var copy = w.Instantiate(root);
        var copied = copy.GetComponent<Linker>()!;
        Assert.Equal("proto(Clone)", copy.Name);
        Assert.Equal(7, copied.Value);
        // Child pointed into the cloned tree, so the copy points to its own child. Outside lay
        // beyond the tree and stays the same object, while the list is a new one, so adding to one
        // copy's Items leaves the other's alone.
        Assert.Same(copy.Transform.Find("child"), copied.Child);
        Assert.Same(link.Outside, copied.Outside);
        Assert.NotSame(link.Items, copied.Items);
    }

    private sealed class Linker : Component
    {
        public Transform? Child;
        public SceneObject? Outside;
        public int Value;
        public List<Component> Items = new();
    }

    [Fact]
    public void Scene_load_destroys_everything_not_kept_and_builds_the_new_scene()
    {
        var w = World.Current;
        // Registration is static rather than tied to a world, so each test here uses scene names
        // of its own.
        World.RegisterScene(new SceneDescription("TestSceneB", world => new SceneObject("fromB")));
        var kept = new SceneObject("kept");
        w.KeepAcrossScenes(kept);
        var gone = new SceneObject("gone");
        var op = w.LoadSceneAsync("TestSceneB");
        var seen = new List<float>();
        // The limit of 10 frames makes a load that hangs fail the assertion below instead of
        // looping for ever.
        for (var i = 0; i < 10 && !op.IsDone; i++)
        {
            w.StepFrame();
            seen.Add(op.Progress);
        }
        Assert.True(op.IsDone);
        Assert.True(gone.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(w.FindByName("fromB"));
        Assert.Equal(1f, seen[^1]);
        Assert.True(seen.Count > 1, "the load takes more than one frame");
    }

    [Fact]
    public void A_held_scene_load_builds_soon_and_runs_nothing_of_it_until_activated()
    {
        var w = World.Current;
        World.RegisterScene(new SceneDescription("TestSceneHeld", world =>
        {
            var o = new SceneObject("held");
            Add(o, "held");
            // the build sees its own objects
            Assert.Same(o, world.FindByName("held"));
        }));
        var old = new SceneObject("old");
        Add(old, "old");
        w.StepFrame();
        HookRecorder.Calls.Clear();

        var op = w.LoadSceneAsync("TestSceneHeld", allowActivation: false);
        // The load takes two frames to build: this one leaves the scene unbuilt, and the next one
        // creates its objects.
        w.StepFrame();
        // the frame that asked is not held up by the build
        Assert.Null(w.FindByName("held"));
        w.StepFrame();
        var held = w.FindByName("held");
        Assert.NotNull(held);
        // A built scene that is held stays at 0.9, and the last tenth comes with activation. Code
        // that waits for IsDone before allowing activation would therefore wait for ever.
        Assert.Equal(0.9f, op.Progress);
        for (var i = 0; i < 5; i++) w.StepFrame();
        Assert.False(op.IsDone);
        Assert.False(old.IsDestroyed);
        Assert.DoesNotContain(HookRecorder.Calls, c => c.StartsWith("held.", StringComparison.Ordinal));
        // A pause is posted to the whole world, so it checks that held objects are left out of
        // such broadcasts as well as of the frame hooks.
        w.PostApplicationPause(true);
        w.StepFrame();
        Assert.DoesNotContain(HookRecorder.Calls, c => c.StartsWith("held.", StringComparison.Ordinal));

        op.AllowSceneActivation = true;
        HookRecorder.Calls.Clear();
        // One frame does the whole switch: the old scene is destroyed and the held objects get
        // their created hook. Their start hooks wait for the following frame, and SceneStarting is
        // true in between.
        w.StepFrame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.True(old.IsDestroyed);
        Assert.True(w.SceneStarting);
        Assert.Contains("held.created", HookRecorder.Calls);
        Assert.DoesNotContain("held.started", HookRecorder.Calls);
        w.StepFrame();
        Assert.Contains("held.started", HookRecorder.Calls);
        Assert.False(w.SceneStarting);
    }

    [Fact]
    public void A_held_scene_replaced_by_another_load_is_thrown_away_unseen()
    {
        var w = World.Current;
        World.RegisterScene(new SceneDescription("TestSceneDropped", world => Add(new SceneObject("dropped"), "dropped")));
        World.RegisterScene(new SceneDescription("TestSceneAfter", world => new SceneObject("after")));
        w.LoadSceneAsync("TestSceneDropped", allowActivation: false);
        // Two frames, so that the held scene is really built and there is something to throw away.
        w.StepFrame();
        w.StepFrame();
        var dropped = w.FindByName("dropped")!;
        var op = w.LoadScene("TestSceneAfter");
        w.StepFrame();
        Assert.True(op.IsDone);
        Assert.True(dropped.IsDestroyed);
        Assert.NotNull(w.FindByName("after"));
        // Its objects were not yet created in the sense of the hooks, so destroying them runs no
        // disabled or destroyed hook either.
        Assert.DoesNotContain(HookRecorder.Calls, c => c.StartsWith("dropped.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hides its own object when started, so ActiveSelf turning false shows from outside that the
    /// start hooks have run.
    /// </summary>
    private sealed class Hider : Component
    {
        public bool Ran;
        protected internal override void OnStarted()
        {
            Ran = true;
            Object.SetActive(false);
        }
    }

    [Fact]
    public void A_first_scene_counts_as_starting_until_its_start_hooks_have_run()
    {
        var w = World.Current;
        SceneObject? first = null;
        World.RegisterScene(new SceneDescription("TestSceneFirst", world => (first = new SceneObject("first")).AddComponent<Hider>()));
        // BuildScene builds at once, without a frame, so SceneStarting is already true on return;
        // the first StepFrame runs OnStarted and ends it.
        w.BuildScene("TestSceneFirst");
        Assert.True(w.SceneStarting);
        w.StepFrame();
        Assert.False(w.SceneStarting);
        Assert.False(first!.ActiveSelf);
    }

    [Fact]
    public void A_switched_scene_counts_as_starting_until_its_start_hooks_have_run()
    {
        var w = World.Current;
        World.RegisterScene(new SceneDescription("TestSceneStarting", world => new SceneObject("screen").AddComponent<Hider>()));
        var op = w.LoadScene("TestSceneStarting");
        // LoadScene just files the request; the switch happens in the next frame, and until then
        // no scene counts as starting.
        Assert.False(w.SceneStarting);
        w.StepFrame();
        Assert.True(op.IsDone);
        Assert.True(w.SceneStarting);
        // Still active after the switching frame, since OnStarted has not run. The second frame
        // runs it, which hides the object and clears SceneStarting.
        Assert.True(w.FindByName("screen")!.ActiveSelf);
        var screen = w.FindByName("screen")!;
        w.StepFrame();
        Assert.False(w.SceneStarting);
        Assert.True(screen.GetComponent<Hider>()!.Ran, "started");
        Assert.False(screen.ActiveSelf);
    }
}
