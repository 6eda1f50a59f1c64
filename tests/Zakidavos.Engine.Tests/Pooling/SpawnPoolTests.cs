/*
 * Exercises a pool that lends out scene objects built from templates, from preloading through
 * spawning and returning to what its bookkeeping allocates. A test asks a World for a pool by
 * name, registers a Template as a PoolEntry, then compares the entry's counts and the hook log
 * after each step. Spread preloads, delayed despawns and the destruction of retired instances come
 * about through StepFrame, so the number of frames stepped matters. The hook log is one static
 * list and has to be emptied before each test. The allocation test at the end uses templates
 * without hooks and helpers of its own.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Tests.Scene;

namespace Zakidavos.Engine.Tests.Pooling;

public class SpawnPoolTests
{
    private readonly World _w = new();
    private readonly Template _coin = new("coin", () =>
    {
        var o = new SceneObject("coin");
        o.AddComponent(new HookRecorder { Label = "coin" });
        return o;
    });

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the world and the template start
    /// afresh, but HookRecorder.Calls is static and would still hold the hooks of an earlier test.
    /// </summary>
    public SpawnPoolTests() => HookRecorder.Calls.Clear();

    [Fact]
    public void Preload_makes_parked_instances_and_spawn_reuses_them_with_notifications()
    {
        var pool = _w.Pool("BonusItems");
        var entry = pool.AddEntry(_coin, 2);
        Assert.Equal(2, entry.IdleCount);
        // Each preloaded instance is created, enabled and disabled before the next one is made,
        // hence two identical runs of three.
        Assert.Equal(new[] { "coin.created", "coin.enabled", "coin.disabled", "coin.created", "coin.enabled", "coin.disabled" }, HookRecorder.Calls);
        HookRecorder.Calls.Clear();
        var parent = new SceneObject("piece");
        var a = pool.Spawn(entry, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        Assert.True(a.ActiveInHierarchy);
        Assert.Same(parent.Transform, a.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        // No "coin.created" here: the spawn took a parked instance, and enabling it comes before
        // the spawned notification.
        Assert.Equal(new[] { "coin.enabled", "coin.spawned" }, HookRecorder.Calls);
        Assert.Equal("coin", a.TemplateName);
        var b = pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
        // Two instances were preloaded and a and b hold them, so this spawn has to make a third
        // and the total rises from 2 to 3.
        var c = pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(3, entry.TotalCount);
        Assert.Equal(3, new[] { a.Name, b.Name, c.Name }.Distinct().Count());
    }

    [Fact]
    public void Preload_inside_a_build_runs_created_hooks_when_the_build_ends_not_at_the_first_spawn()
    {
        var pool = _w.Pool("BonusItems");
        PoolEntry entry;
        // Hooks are held back while the build scope is open and run when it is disposed. The
        // instance is parked by then, so only "coin.created" is logged, without the enabled and
        // disabled pair of a preload outside a build.
        using (_w.BeginBuild())
        {
            entry = pool.AddEntry(_coin, 1);
            Assert.Empty(HookRecorder.Calls);
        }
        Assert.Equal(new[] { "coin.created" }, HookRecorder.Calls);
        HookRecorder.Calls.Clear();
        pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(new[] { "coin.enabled", "coin.spawned" }, HookRecorder.Calls);
    }

    [Fact]
    public void Preloads_spread_over_frames_are_made_a_few_a_frame_and_a_spawn_before_then_makes_its_own()
    {
        var pool = _w.Pool("track");
        // The limit is shared by the pool's entries and spent in entry order. With 3 coins and 2
        // gems owed, the first frame makes two coins, and the second makes the last coin and one
        // gem.
        pool.PreloadPerFrame = 2;
        var coins = pool.AddEntry(_coin, 3);
        var gems = pool.AddEntry(new Template("gem", () => new SceneObject("gem")), 2);
        Assert.Equal((0, 0), (coins.TotalCount, gems.TotalCount));
        var early = pool.Spawn(gems, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(1, gems.TotalCount);
        _w.StepFrame();
        Assert.Equal((2, 1), (coins.TotalCount, gems.TotalCount));
        _w.StepFrame();
        Assert.Equal((3, 2), (coins.TotalCount, gems.TotalCount)); // the early spawn counts toward the preload
        _w.StepFrame();
        Assert.Equal((3, 2, 1), (coins.IdleCount, gems.TotalCount, gems.IdleCount));
        Assert.True(early.ActiveSelf);

        // Turning the spreading off makes what is still owed at once.
        pool.AddEntry(_coin, 6);
        // Adding the same template again raises the existing entry's preload from 3 to 6. The
        // limit of two a frame still holds, so nothing is made until a frame passes or the limit
        // is lifted.
        Assert.Equal(3, coins.TotalCount);
        pool.PreloadPerFrame = 0;
        Assert.Equal(6, coins.IdleCount);
    }

    [Fact]
    public void Despawn_all_parks_everything_and_double_return_is_counted()
    {
        var pool = _w.Pool("p");
        var entry = pool.AddEntry(_coin);
        var a = pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
        pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
        pool.DespawnAll();
        Assert.Equal(0, pool.SpawnedCount);
        Assert.Equal(2, entry.IdleCount);
        pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
        // Three spawns were made and one instance is out now, but two were out together before
        // DespawnAll, so the peak stays at 2.
        Assert.Equal(2, entry.PeakSpawnedCount); // the most out at once, not the out count nor the spawns made
        pool.DespawnAll();
        Assert.False(a.ActiveSelf);
        Assert.Same(pool.Transform, a.Transform.Parent);
        Assert.Contains("coin.despawned", HookRecorder.Calls);
        // This instance is parked already. The second return only raises DoubleReturns; parking it
        // again would make the idle count 3 and let two spawns receive the same object.
        pool.Despawn(a);
        Assert.Equal(1, pool.DoubleReturns);
        Assert.Equal(2, entry.IdleCount);
    }

    [Fact]
    public void A_delayed_despawn_of_an_instance_already_taken_back_does_nothing()
    {
        var pool = _w.Pool("fx");
        var a = pool.Spawn(_coin, Vector3.Zero, Quaternion.Identity);
        var b = pool.Spawn(_coin, Vector3.Zero, Quaternion.Identity);
        pool.Despawn(a, 0.2f);
        pool.Despawn(b, 0.4f);
        // The immediate return leaves the 0.2 second despawn of the same instance with nothing to
        // do. When that falls due it must not be counted as a double return.
        pool.Despawn(a);
        // The counts fit frames of a sixtieth of a second: 13 frames are about 0.217 s, past the
        // first delay but short of 0.4 s, and 26 are about 0.433 s, past both.
        for (var i = 0; i < 13; i++) _w.StepFrame();
        Assert.Equal(0, pool.DoubleReturns);
        Assert.True(pool.IsSpawned(b));
        for (var i = 0; i < 13; i++) _w.StepFrame();
        Assert.False(pool.IsSpawned(b));
        Assert.Equal(0, pool.DoubleReturns);
    }

    [Fact]
    public void Delayed_despawn_waits_game_seconds()
    {
        var pool = _w.Pool("fx");
        var a = pool.Spawn(_coin, Vector3.Zero, Quaternion.Identity);
        pool.Despawn(a, 0.5f);
        // At sixty frames a second 29 frames are about 0.483 s and 31 are about 0.517 s, which
        // leaves a frame of slack on either side of the half second.
        for (var i = 0; i < 29; i++) _w.StepFrame();
        Assert.True(pool.IsSpawned(a));
        for (var i = 0; i < 2; i++) _w.StepFrame();
        Assert.False(pool.IsSpawned(a));
    }
    [Fact]
    public void An_entry_inserted_in_front_moves_the_others_up_and_a_new_template_retires_the_old_instances()
    {
        var pool = _w.Pool("BonusItems");
        var gem = pool.AddEntry(new Template("gem", () => new SceneObject("gem")), 1);
        var coin = pool.InsertEntry(0, _coin, 1);
        Assert.Equal((0, 1), (coin.Index, gem.Index));
        // A template that already has an entry gets that entry back, whatever index is asked for.
        Assert.Same(coin, pool.InsertEntry(1, _coin));

        var old = pool.Spawn(gem, Vector3.Zero, Quaternion.Identity);
        var look = new SceneObject("dressed gem");
        look.AddComponent(new HookRecorder { Label = "dressed" });
        look.SetActive(false);
        pool.SetTemplate(gem, look);
        // The only preloaded gem is out as old, so the one idle instance was made from the new
        // look when the template was set.
        Assert.Equal(1, gem.IdleCount);
        var fresh = pool.Spawn(gem, Vector3.Zero, Quaternion.Identity);
        Assert.NotNull(fresh.GetComponent<HookRecorder>());
        // Made from the former template, old is destroyed on its return instead of being parked.
        // That leaves no idle gem, and fresh is the one still out.
        pool.Despawn(old);
        _w.StepFrame();
        Assert.True(old.IsDestroyed);
        Assert.Equal((0, 1), (gem.IdleCount, gem.SpawnedCount));
    }

    // A plain part of a pooled object: nothing it does allocates, so the checks below weigh the pool's books only.
    private sealed class Part : Component { }

    /// <summary>
    /// Builds a root with the given number of children, each carrying a Part, so 40 parts make 41
    /// scene objects.
    /// </summary>
    private static Template Parts(string name, int parts) => new(name, () =>
    {
        var o = new SceneObject(name);
        for (var i = 0; i < parts; i++) new SceneObject("part", o.Transform).AddComponent<Part>();
        return o;
    });

    // A fresh world's pool of small pickups and one object of many parts, each entry preloaded.
    private static (SpawnPool Pool, PoolEntry Coin, PoolEntry Wide) NewPool(int preloaded)
    {
        var pool = new World().Pool("BonusItems");
        return (pool, pool.AddEntry(Parts("coin", 1), preloaded), pool.AddEntry(Parts("wide", 40), 1));
    }

    // Every coin asked for and the wide object out at once, as roots.
    private static void HandOut((SpawnPool Pool, PoolEntry Coin, PoolEntry Wide) p, int coins, List<SceneObject> into)
    {
        // Adds one more object than the coins asked for, so the list needs room for coins + 1.
        for (var i = 0; i < coins; i++) into.Add(p.Pool.Spawn(p.Coin, Vector3.Zero, Quaternion.Identity));
        into.Add(p.Pool.Spawn(p.Wide, Vector3.Zero, Quaternion.Identity));
    }

    private static void TakeBack(SpawnPool pool, List<SceneObject> from)
    {
        foreach (var o in from) pool.Despawn(o);
        // Clear keeps the list's capacity, so filling it again does not allocate.
        from.Clear();
    }

    [Theory]
    [InlineData(300, 300)] // the preloads alone outnumber the roots the world had room for
    [InlineData(2, 5)] // instances made past the preloads come back to room kept for them
    public void Handing_out_and_taking_back_what_a_pool_has_made_allocates_nothing(int preloaded, int handedOut)
    {
        // Sized for the coins and the wide object, so that the list itself never grows while
        // allocations are being counted.
        var out_ = new List<SceneObject>(handedOut + 1);
        // The same calls once in another world first, so that only the books are weighed.
        var warm = NewPool(preloaded);
        HandOut(warm, handedOut, out_);
        TakeBack(warm.Pool, out_);

        // The second pool lives in a new world, so its books have only the room its own preloads
        // gave them, while one-time costs such as JIT compilation were paid in the warm run.
        var p = NewPool(preloaded);
        var grown = handedOut > preloaded;
        if (grown) HandOut(p, handedOut, out_); // making instances past the preloads may allocate
        var before = GC.GetAllocatedBytesForCurrentThread();
        // With 2 preloaded and 5 handed out, three coins were made late. Their return is measured
        // too, because room for all five must have been set aside when they were made.
        if (grown) TakeBack(p.Pool, out_);
        HandOut(p, handedOut, out_);
        TakeBack(p.Pool, out_);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured round reused instances and made no further coins.
        Assert.Equal(handedOut, p.Coin.TotalCount);
    }
}
