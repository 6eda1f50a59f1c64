using System.Reflection;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Content;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// Work of the main scene's build that touches no scene and no window, started on worker threads when the
/// process starts: the interface atlases read from their cache, the font metrics, and which hooks each
/// component type overrides. Whoever needs a piece waits for it, so the game is the same with it or without.
/// </summary>
public static class StartupPreload
{
    private const int Workers = 2;
    private static int _started;

    /// <summary>Starts the workers, once per process; the assemblies are searched for component types.</summary>
    public static void Start(params Assembly[] more)
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        // Resolved here, so the workers only read it.
        _ = DataFolders.PersistentDataPath;
        // Two workers at most: more would take the cores the window's opening and the start-up scene need.
        var scheduler = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Workers).ConcurrentScheduler;
        Assembly[] assemblies = [typeof(StartupPreload).Assembly, typeof(World).Assembly, .. more];
        Task.Factory.StartNew(() => Component.PrepareHooks(assemblies), CancellationToken.None, TaskCreationOptions.None, scheduler);
        Task.Factory.StartNew(() =>
        {
            InterfaceFonts.Prepare(scheduler);
            InterfaceAtlases.Prepare(scheduler);
        }, CancellationToken.None, TaskCreationOptions.None, scheduler);
    }
}
