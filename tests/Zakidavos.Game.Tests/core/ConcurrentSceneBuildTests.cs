using System.Collections.Concurrent;
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Content;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Core;

/// <summary>The content caches every world shares stay whole when two worlds fill and read them at once.</summary>
[Collection(ProcessWideHooks.Name)]
public class ConcurrentSceneBuildTests
{
    [Fact]
    public void Two_worlds_build_the_main_scene_at_once_on_two_threads()
    {
        using var data = new TempDataFolder();
        for (var round = 0; round < 4; round++)
        {
            // The loaded-asset cache is built again each round; the content caches keep what they made.
            Resources.ClearCache();
            var failures = new ConcurrentQueue<Exception>();
            var atTitle = new ConcurrentBag<(GameController?, object?, object?)>();
            using var start = new Barrier(2);
            var threads = new Thread[2];
            for (var t = 0; t < threads.Length; t++)
            {
                threads[t] = new Thread(() =>
                {
                    World.ResetThread();
                    try
                    {
                        start.SignalAndWait();
                        var world = new World();
                        StartupScene.Register();
                        world.BuildScene(TheGameScene.Name);
                        for (var f = 0; f < 600 && !(UIIdolMenuViewController.SharedInstance?.Object.ActiveSelf ?? false); f++) world.StepFrame();
                        Assert.True(UIIdolMenuViewController.SharedInstance!.Object.ActiveSelf);
                        for (var f = 0; f < 30; f++) world.StepFrame();
                        atTitle.Add((GameController.SharedInstance, InterfaceContent.Font("TruCrimes46Pt"), InterfaceContent.Atlas("InterfaceFirstHalf")));
                    }
                    catch (Exception e) { failures.Enqueue(e); }
                    finally { World.ResetThread(); }
                });
                threads[t].Start();
            }
            foreach (var thread in threads) thread.Join();
            Assert.True(failures.IsEmpty, $"Round {round}: " + string.Join("\n", failures));
            var (a, b) = (atTitle.First(), atTitle.Last());
            Assert.NotSame(a.Item1, b.Item1);
            // The shared font and atlas are one object, however the race between the builds went.
            Assert.Same(a.Item2, b.Item2);
            Assert.Same(a.Item3, b.Item3);
        }
    }
}
