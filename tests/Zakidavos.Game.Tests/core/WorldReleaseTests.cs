using System.Runtime.CompilerServices;
using Zakidavos.Engine;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Core;

/// <summary>
/// A finished test's world can be collected once its thread left it: nothing class-wide (a log hook, a
/// registered template, a singleton, a cache) keeps it, so worlds do not pile up over the suite.
/// </summary>
public class WorldReleaseTests : IDisposable
{
    public void Dispose() => LeaveThread();

    // What the test hooks do after every test.
    private static void LeaveThread()
    {
        World.ResetThread();
        World.ResetThreadHost();
    }

    [Fact]
    public void The_main_scene_left_by_a_test_after_a_run_is_collectable_once_its_thread_left_it()
    {
        var weak = MainSceneRun();
        // What happens after the test, then the next test's own world.
        LeaveThread();
        new World().MakeCurrent();
        for (var i = 0; i < 3 && weak.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        if (!weak.IsAlive) return;
        var paths = ReachablePaths.FindAll(o => ReferenceEquals(o, weak.Target));
        Assert.Fail("The finished world is still reachable"
            + (paths.Count == 0 ? " (from no class-wide field: a thread, timer or handle holds it)" : ":\n" + string.Join("\n\n", paths)));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MainSceneRun()
    {
        LeaveThread();
        using var data = new TempDataFolder();
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 600 && !(UIIdolMenuViewController.SharedInstance?.Object.ActiveSelf ?? false); i++) world.StepFrame();
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 900; i++) world.StepFrame();
        return new WeakReference(world);
    }
}
