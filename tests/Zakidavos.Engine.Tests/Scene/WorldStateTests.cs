/*
 * Checks which world and which state a thread sees through World's static members. State belongs
 * to the current world, or to the thread until a world is made, and a Counter fresh from its
 * initialiser reads 7, so any other number shows whose state was reached. Tests begin or end with
 * ResetThread where leftovers on the thread would matter. The last two tests start extra threads
 * with and without the fallback that lets workers share the world made current last.
 */
namespace Zakidavos.Engine.Tests.Scene;

[Collection(ProcessWideHooks.Name)]
public class WorldStateTests
{
    private sealed class Counter
    {
        /// <summary>
        /// Starts at a value other than int's default, so fresh state can be told from a zeroed
        /// one.
        /// </summary>
        public int Value = 7;
    }

    [Fact]
    public void Each_world_has_its_own_state_and_a_new_world_starts_fresh()
    {
        World.ResetThread();
        var first = new World();
        World.State<Counter>().Value = 1;
        var second = new World();
        Assert.Equal(7, World.State<Counter>().Value);
        World.State<Counter>().Value = 2;

        first.MakeCurrent();
        Assert.Equal(1, World.State<Counter>().Value);
        first.StepFrame();
        second.StepFrame();
        // Stepping a world makes it current and leaves it so: second was stepped last, so its 2 is
        // read.
        Assert.Equal(2, World.State<Counter>().Value);
        World.ResetThread();
    }

    [Fact]
    public void State_set_before_a_world_goes_with_the_next_world_made_on_the_thread()
    {
        World.ResetThread();
        // No world exists yet, so the value is held for the thread and the next world takes it
        // over.
        World.State<Counter>().Value = 3;
        var world = new World();
        Assert.Same(world, World.Current);
        Assert.Equal(3, World.State<Counter>().Value);

        World.ResetThread();
        Assert.False(World.HasCurrent);
        // The 3 went with the world, so after the reset the thread starts again at 7.
        Assert.Equal(7, World.State<Counter>().Value);
        World.ResetThread();
    }

    [Fact]
    public void Resetting_the_state_keeps_the_world_and_forgets_what_it_held()
    {
        World.ResetThread();
        World.State<Counter>().Value = 5;
        World.ResetState();
        Assert.Equal(7, World.State<Counter>().Value);

        var world = new World();
        World.State<Counter>().Value = 6;
        World.ResetState();
        // Only the state is dropped; the same world stays current, unlike after ResetThread.
        Assert.Same(world, World.Current);
        Assert.Equal(7, World.State<Counter>().Value);
        World.ResetThread();
    }

    [Fact]
    public void A_thread_that_owns_its_state_never_sees_another_thread_s_world()
    {
        // A test host that keeps its threads apart switches off the fallback the game's workers rely on; it is
        // switched back on for this test, which runs with no other beside it.
        using var sharing = World.ShareWorldsWithWorkers();
        World.ResetThread();
        var world = new World();
        World.State<Counter>().Value = 4;
        // Starts with values that differ from the expected ones, so a thread that never stored its
        // result fails the test.
        var seen = (Has: true, Value: 0);
        var other = new Thread(() =>
        {
            // This reset gives the thread a state of its own, which turns the fallback off for it
            // even while sharing is on.
            World.ResetThread();
            seen = (World.HasCurrent, World.State<Counter>().Value);
        });
        other.Start();
        other.Join();
        Assert.Equal((false, 7), seen);

        // A worker that never reset itself runs on the world made current last, as the game's workers do.
        World.HostState<Counter>().Value = 8;
        var worker = (World: (World?)null, Value: 0, Host: 0);
        var plain = new Thread(() => worker = (World.Current, World.State<Counter>().Value, World.HostState<Counter>().Value));
        plain.Start();
        plain.Join();
        // The plain thread reads this thread's world, its 4 and the host's 8.
        Assert.Equal((world, 4, 8), worker);
        Assert.Same(world, World.Current);
        World.ResetThread();
    }

    [Fact]
    public void Threads_kept_apart_never_fall_back_on_another_thread_s_world_or_host()
    {
        var world = new World();
        World.State<Counter>().Value = 4;
        World.HostState<Counter>().Value = 8;
        var seen = (Has: true, Value: 0, Host: 0);
        // Ending the fallback's scope leaves the threads apart as this host set them.
        using (World.ShareWorldsWithWorkers()) { }
        var plain = new Thread(() => seen = (World.HasCurrent, World.State<Counter>().Value, World.HostState<Counter>().Value));
        plain.Start();
        plain.Join();
        // Without the fallback both the world state and the host state are fresh for the new
        // thread, so each reads 7.
        Assert.Equal((false, 7, 7), seen);
        Assert.Same(world, World.Current);
    }
}
