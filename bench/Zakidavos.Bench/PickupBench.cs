/*
 * Sets up just enough of the game for pickups to step: tuning data, letters, the pool, and a
 * player and run controller reached through their shared instances. It lays 250 pickups in a line
 * and times a step that moves the collection point forward, runs a world frame and replaces the
 * pickups that were taken or left behind.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>
/// The pickups' frame: 250 pooled pickups (coin runs, letters, power pickups) stepping each frame — spin, magnet
/// test and pull, collection test — with the runner's magnet on, re-laid ahead of the runner as they are taken.
/// </summary>
internal static class PickupBench
{
    public static FrameMeasure.Result RunStep()
    {
        var world = new World();
        world.MakeCurrent();
        // A fixed seed makes the random draws start from the same state on each run.
        GameRandom.Use(new RandomStream(5));
        new SceneObject("tuning").AddComponent<BonusItemProtoData>();
        new SceneObject("letters").AddComponent<LetterController>().Init();
        PickupModels.CreatePool(world);
        var runner = new SceneObject("runner").AddComponent<GamePlayer>();
        runner.Enabled = false;
        GamePlayer.SharedInstance = runner;
        var run = new SceneObject("run").AddComponent<GameController>();
        run.Enabled = false;
        GameController.SharedInstance = run;
        // The magnet's fields are set after this frame, so that nothing the components do in their
        // first frame can overwrite them.
        world.StepFrame();
        runner.mbBonusTypeVacuumEffect = true;
        // Both values are far beyond what the measured frames can reach, which keeps the magnet's
        // time and the coin threshold from running out midway.
        runner.VacuumDuration = 1e9f;
        runner.CoinCountForPowerupThreshold = int.MaxValue;
        BonusItemType[] kinds = { BonusItemType.Coin, BonusItemType.Coin, BonusItemType.Coin, BonusItemType.CoinDouble, BonusItemType.Letter_K, BonusItemType.Gem };
        var items = new BonusItem[250];
        var z = 0f;
        for (var i = 0; i < items.Length; i++) items[i] = Lay(kinds[i % kinds.Length], i, ref z);
        var n = items.Length;
        return FrameMeasure.Run("pickups: 250 stepping, magnet on", () =>
        {
            runner.positionForCoinCollection += new Vector3(0, 0, 15f * Clock.FrameLength);
            world.StepFrame();
            for (var i = 0; i < items.Length; i++)
            {
                // A pickup stays while it is uncollected and less than 5 units behind the
                // collection point: with the point at z = 100, one at 95 is replaced.
                if (!items[i].HasBeenCollected && items[i].Transform.Position.Z > runner.positionForCoinCollection.Z - 5f) continue;
                items[i].DestroySelf();
                // The kind uses n before the increment and the lane uses it after: the first
                // replacement takes kinds[250 % 6], a Letter_K, and lane 251.
                items[i] = Lay(kinds[n++ % kinds.Length], n, ref z);
            }
        }, warmup: 600, frames: 5000);
    }

    private static BonusItem Lay(BonusItemType kind, int i, ref float z)
    {
        // z is shared by reference and only grows, so the first 250 pickups lie from 2 to 500 and
        // the next goes to 502, ahead of the others.
        z += 2f;
        var item = BonusItem.Instantiate(kind)!;
        item.Transform.Position = new Vector3((i % 3 - 1) * 0.85f, 0.5f, z);
        item.SetVisibility(true);
        return item;
    }
}
