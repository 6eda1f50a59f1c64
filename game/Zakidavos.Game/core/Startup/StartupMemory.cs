using System.Runtime;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Core;

/// <summary>
/// Start-up leaves most of what it allocated as garbage (atlases read, models built, pools filled), which the
/// collector keeps committed, and the native libraries leave the C heap full of freed scratch (the driver's
/// shader and texture work, the compiler threads' arenas). Once the title menu is up and every pool has made
/// its preloaded objects, one full compacting collection gives the managed memory back to the system, and a
/// trim of the C heap the native. The runtime's compiler keeps its freed work buffers cached too (up to
/// 16 MB) and lets them go only on a finalizer pass at least two seconds after the one before, so two such
/// passes follow, seconds apart, each with a trim. It is allowed by the windowed game only, where the pauses
/// fall on the idle title; headless runs (tests, the simulator) skip it.
/// </summary>
public static class StartupMemory
{
    /// <summary>Frames between the collection and each finalizer pass: over the compiler's two seconds at any frame rate.</summary>
    private const int PassEvery = 150;

    private const int Passes = 2;

    private static bool _allowed;
    private static int _step;
    private static int _lastAt;

    /// <summary>Lets the title give start-up's memory back once.</summary>
    public static void Allow() => _allowed = true;

    /// <summary>Called by the title menu each frame it shows; collects once, after the pools' preloads.</summary>
    internal static void AtTitle(World world)
    {
        if (!_allowed || _step > Passes) return;
        var frame = world.Clock.FrameCount;
        if (_step == 0)
        {
            foreach (var pool in world.Pools)
                if (pool.Preloading) return;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        // (a restarted world's clock starts again from nought: no waiting on the old one's count)
        else if (frame >= _lastAt && frame - _lastAt < PassEvery) return;
        else GC.WaitForPendingFinalizers();
        NativeHeap.Trim();
        _step++;
        _lastAt = frame;
    }
}
