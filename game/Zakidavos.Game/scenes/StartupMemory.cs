using System.Runtime;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// Start-up leaves most of what it allocated as garbage (atlases read, models built, pools filled), which the
/// collector keeps committed, and the native libraries leave the C heap full of freed scratch (the driver's
/// shader and texture work, the compiler threads' arenas). Once the title menu is up and every pool has made
/// its preloaded objects, one full compacting collection gives the managed memory back to the system, and a
/// trim of the C heap the native. It is allowed by the windowed game only, where the pause falls on the idle
/// title; headless runs (tests, the simulator) skip it.
/// </summary>
public static class StartupMemory
{
    private static bool _allowed;
    private static int _done;

    /// <summary>Lets the title give start-up's memory back once.</summary>
    public static void Allow() => _allowed = true;

    /// <summary>Called by the title menu each frame it shows; collects once, after the pools' preloads.</summary>
    internal static void AtTitle(World world)
    {
        if (!_allowed || _done != 0) return;
        foreach (var pool in world.Pools)
            if (pool.Preloading) return;
        _done = 1;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
