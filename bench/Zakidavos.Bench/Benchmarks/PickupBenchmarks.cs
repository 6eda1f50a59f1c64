/*
 * Times a coin's full round trip against a bare frame step. Setup builds by hand the small world a
 * pickup needs: tuning data, letters, the coin pool, a runner and a run controller. Both
 * benchmarks step that same world, so their difference is the cost of the coin.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>
/// Collecting one coin: laid on the runner, taken by the next frame, and returned to the pool. The frame step
/// alone, in the same world, is the baseline.
/// </summary>
[Config(typeof(BenchConfig))]
public class PickupBenchmarks
{
    private World? _world;
    private GamePlayer? _runner;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _world.MakeCurrent();
        GameRandom.Use(new RandomStream(5));
        new SceneObject("tuning").AddComponent<BonusItemProtoData>();
        new SceneObject("letters").AddComponent<LetterController>().Init();
        PickupModels.CreatePool(_world);
        _runner = new SceneObject("runner").AddComponent<GamePlayer>();
        _runner.Enabled = false;
        // The shared instances are set by hand, and before the first step, so code that looks them
        // up finds this runner and this run.
        GamePlayer.SharedInstance = _runner;
        var run = new SceneObject("run").AddComponent<GameController>();
        run.Enabled = false;
        GameController.SharedInstance = run;
        // The highest possible threshold keeps repeated coins from filling the power meter during
        // the measurement.
        _runner.CoinCountForPowerupThreshold = int.MaxValue;
        _world.StepFrame();
        if (!CollectCoin()) throw new InvalidOperationException("The coin was not collected");
    }

    [Benchmark(Baseline = true, Description = "pickups: frame step, nothing to collect")]
    public void StepOnly() => _world!.StepFrame();

    [Benchmark(Description = "pickups: collect a coin (lay, step, return)")]
    public bool CollectCoin()
    {
        var coin = BonusItem.Instantiate(BonusItemType.Coin)!;
        coin.Transform.Position = _runner!.positionForCoinCollection + new Vector3(0, 0, 0.1f);
        coin.SetVisibility(true);
        _world!.StepFrame();
        // Read before the coin goes back to the pool, as its state belongs to the next user after
        // that.
        var taken = coin.HasBeenCollected;
        coin.DestroySelf();
        return taken;
    }
}
