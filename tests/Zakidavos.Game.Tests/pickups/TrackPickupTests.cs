/*
 * Checks how track pickups are taken from their pool, magnetised, collected and flown to the
 * meter. Field is the common set-up: it fills the pool and registers a disabled runner and run
 * controller, so that the pickups are what changes when Step advances the world. A test places
 * items near the origin, sets flags on the runner, steps, and reads the result from the item, the
 * runner's totals and the controller's counts per kind. Tests that follow a coin to the meter also
 * build a UIManager with a camera before the coin is stepped.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Pickups;

public class TrackPickupTests
{
    /// <summary>A pickup pool, a runner standing at the origin and a still run controller; only the pickups step.</summary>
    private sealed class Field : IDisposable
    {
        /// <summary>
        /// Created by a field initialiser, so the world exists before the constructor body adds
        /// scene objects to it.
        /// </summary>
        public readonly PickupWorld W = new();
        public readonly GamePlayer Runner;
        public readonly GameController Run;
        public readonly BonusItemProtoData Tuning;

        public Field()
        {
            Tuning = new SceneObject("tuning").AddComponent<BonusItemProtoData>();
            var pool = PickupModels.CreatePool(W.World);
            GameProfile.LoadCoinDrops(pool, ["", "", ""], ["coin_gold_prefab", "coin_red_prefab", "coin_blue_prefab"]);
            Runner = new SceneObject("runner").AddComponent<GamePlayer>();
            Runner.Enabled = false;
            GamePlayer.SharedInstance = Runner;
            Runner.positionForCoinCollection = Vector3.Zero;
            Run = new SceneObject("run").AddComponent<GameController>();
            Run.Enabled = false;
            GameController.SharedInstance = Run;
            W.World.StepFrame();
            // Set again after the first frame, so that tests start from the origin whatever that
            // frame did to the value.
            Runner.positionForCoinCollection = Vector3.Zero;
        }

        /// <summary>
        /// Returns a visible item that the next Step can collect. Ask only for kinds the pool hands
        /// out: Instantiate returns null for others, such as Kestrel, and setting the position
        /// would then throw.
        /// </summary>
        public BonusItem Place(BonusItemType kind, Vector3 at)
        {
            var item = BonusItem.Instantiate(kind)!;
            item.Transform.Position = at;
            item.SetVisibility(true);
            return item;
        }

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++) W.World.StepFrame();
        }

        public void Dispose() => W.Dispose();
    }

    [Theory]
    [InlineData(BonusItemType.Coin, 5, -300f)]
    [InlineData(BonusItemType.CoinDouble, 10, -300f)]
    [InlineData(BonusItemType.CoinTriple, 15, -300f)]
    [InlineData(BonusItemType.Gem, 0, 0f)]
    [InlineData(BonusItemType.PROP_RamdonBox, 0, -300f)]
    public void Pickups_are_handed_out_ready_by_kind(BonusItemType kind, int value, float spin)
    {
        using var f = new Field();
        var item = BonusItem.Instantiate(kind)!;
        Assert.Equal((kind, value, spin, true), (item.BonusType, item.Value, item.AngularVelocity, item.Object.ActiveSelf));
        Assert.Null(BonusItem.Instantiate(BonusItemType.Kestrel));
        Assert.Null(BonusItem.Instantiate(BonusItemType.Mooncake));
        // Destroying the item switches it off and gives it back to the pool. The count of zero
        // also shows that the two refused kinds took nothing out.
        item.DestroySelf();
        Assert.False(item.Object.ActiveSelf);
        Assert.Equal(0, f.W.World.Pool(BonusItem.PoolName).SpawnedCount);
    }

    [Theory]
    [InlineData(BonusItemType.Coin, false, false, false, 0.5f)]
    [InlineData(BonusItemType.Coin, true, false, false, 2.5f)]
    [InlineData(BonusItemType.Coin, false, true, false, 0.625f)]
    [InlineData(BonusItemType.Gem, false, false, false, 1.75f)]
    [InlineData(BonusItemType.Gem, false, false, true, 0.5f)]
    [InlineData(BonusItemType.Letter_Z, true, false, false, 2.5f)]
    [InlineData(BonusItemType.DestinationTips, false, false, false, 2.5f)]
    public void Collection_thresholds_by_kind_magnet_boost_and_race(BonusItemType kind, bool magnetised, bool boost, bool race, float threshold)
    {
        using var f = new Field();
        new SceneObject("letters").AddComponent<LetterController>();
        var item = f.Place(kind, new Vector3(0, 0, 5));
        item.IsMagnetized = magnetised;
        f.Runner.mbBonusTypeBoostEffect = boost;
        Action<BonusItemType> listener = _ => { };
        // A listener on this event stands for a race and shrinks the gem's reach from 1.75 to 0.5.
        // The event is static, so the finally block has to remove the listener or later tests
        // would see race values.
        if (race) BonusItem.CollectBonusEvent += listener;
        try
        {
            var coinOrLetter = kind is BonusItemType.Coin || kind.ToString().StartsWith("Letter_");
            // A boost widens the coin's reach by a quarter, 0.5 * 1.25 = 0.625, while the magnet
            // raises it to 2.5.
            Assert.Equal(threshold, item.CollectThreshold(f.Runner, coinOrLetter), 4);
            f.Runner.IsSwimming = f.Runner.IsUnderWaterSwimming = true;
            // Under water only magnetised items keep a reach; the threshold of the others drops to
            // 0, even for the gem.
            Assert.Equal(magnetised ? 2.5f * (boost ? 1.25f : 1f) : 0f, item.CollectThreshold(f.Runner, coinOrLetter), 4);
        }
        finally { BonusItem.CollectBonusEvent -= listener; }
    }

    [Fact]
    public void A_coin_at_0_8_is_collected_only_when_magnetised_and_a_gem_there_always()
    {
        using var f = new Field();
        var coin = f.Place(BonusItemType.Coin, new Vector3(0.8f, 0, 0));
        var gem = f.Place(BonusItemType.Gem, new Vector3(-0.8f, 0, 0));
        // The boost makes the coin's reach 0.625, still short of 0.8, while the gem's 1.75 is
        // ample. Once magnetised, the same coin at the same distance is within reach.
        f.Runner.mbBonusTypeBoostEffect = true;
        f.Step();
        Assert.False(coin.HasBeenCollected);
        Assert.True(gem.HasBeenCollected);
        Assert.Equal(1, f.Runner.GemCountTotal);
        coin.IsMagnetized = true;
        f.Step();
        Assert.True(coin.HasBeenCollected);
        Assert.Equal(1, f.Runner.CoinCountTotal);
        Assert.Equal(1, f.Run.collectedBonusItemPerRun[(int)BonusItemType.Coin]);
    }

    [Fact]
    public void The_magnet_pulls_coins_and_letters_but_not_gems_or_powers()
    {
        using var f = new Field();
        new SceneObject("letters").AddComponent<LetterController>();
        f.Runner.mbBonusTypeVacuumEffect = true;
        f.Runner.VacuumDuration = 5f;
        var coin = f.Place(BonusItemType.Coin, new Vector3(0, 0, 10));
        var letter = f.Place(BonusItemType.Letter_K, new Vector3(2, 0, 10));
        var gem = f.Place(BonusItemType.Gem, new Vector3(-2, 0, 10));
        var far = f.Place(BonusItemType.Coin, new Vector3(0, 0, 40));
        f.Step();
        Assert.True(coin.IsMagnetized);
        Assert.True(letter.IsMagnetized, "letter");
        Assert.False(gem.IsMagnetized || far.IsMagnetized);
        // At distance 10 the pull is 500 / 100 = 5 units per second, below the limit of 25, so the
        // coin moves 5 times the fixed frame time towards the runner.
        var step = MathF.Min(500f / 100f * Frame.FixedDeltaTime, 25f * Frame.FixedDeltaTime);
        Assert.Equal(10f - step, coin.Transform.Position.Z, 3);
        Assert.Equal(-2f, gem.Transform.Position.X, 4);
        f.Runner.IsSuperVacuumOn = true;
        f.Step();
        Assert.True(gem.IsMagnetized);
    }

    [Fact]
    public void At_the_lowest_quality_every_other_coin_flies_and_the_rest_fill_the_meter_at_once()
    {
        using var f = new Field();
        // The quality level is static and outlives the test, so the old value is kept and put back
        // in the finally block.
        var quality = Device.QualityLevel;
        Device.QualityLevel = 0;
        try
        {
            var camera = new SceneObject("uiCamera");
            var ui = new SceneObject("UI").AddComponent<UIManager>();
            ui.inGameVC = new SceneObject("inGame").AddComponent<UIInGameViewController>();
            ui.inGameVC.myCamera = camera.Transform;
            // High enough that four coins cannot complete the meter and disturb its count.
            f.Runner.CoinCountForPowerupThreshold = 1000;
            var flying = new List<bool>();
            for (var i = 0; i < 4; i++)
            {
                var coin = f.Place(BonusItemType.Coin, Vector3.Zero);
                f.Step();
                flying.Add(coin.AnimatingPostCollection);
            }
            Assert.Equal(new[] { true, false, true, false }, flying);
            // The two coins that do not fly are credited on the spot; the two flying ones are
            // added only when they arrive, within the 40 frames stepped next.
            Assert.Equal(2, f.Runner.CoinCountForPowerup);
            f.Step(40);
            Assert.Equal(4, f.Runner.CoinCountForPowerup);
        }
        finally { Device.QualityLevel = quality; }
    }

    [Fact]
    public void Pause_freezes_pickups_and_a_death_parks_a_flying_coin_hidden()
    {
        using var f = new Field();
        var camera = new SceneObject("uiCamera");
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        ui.inGameVC = new SceneObject("inGame").AddComponent<UIInGameViewController>();
        ui.inGameVC.myCamera = camera.Transform;
        ui.finalMeterLocation = new Vector3(100, 100, 0);
        var coin = f.Place(BonusItemType.Coin, Vector3.Zero);
        f.Step();
        Assert.True(coin.AnimatingPostCollection);
        Assert.Equal(BonusItem.uiLayerMask, coin.Object.Layer);
        f.Run.IsPaused = true;
        // Flight progress is the measure for the pause: five paused frames must leave it equal,
        // five running frames must raise it.
        var alpha = coin.flyToMeterAlpha;
        f.Step(5);
        Assert.Equal(alpha, coin.flyToMeterAlpha);
        f.Run.IsPaused = false;
        f.Step(5);
        Assert.True(coin.flyToMeterAlpha > alpha);
        // Death ends the flight before the coin arrives, so the coin moves to the skybox layer and
        // the meter gets nothing for it.
        f.Runner.IsDead = true;
        f.Step();
        Assert.False(coin.AnimatingPostCollection);
        Assert.Equal(BonusItem.skyboxLayerMask, coin.Object.Layer);
        Assert.Equal(0, f.Runner.CoinCountForPowerup);
    }

    [Fact]
    public void Power_pickups_act_on_the_runner_and_count_once()
    {
        using var f = new Field();
        f.Place(BonusItemType.Vacuum, Vector3.Zero);
        f.Place(BonusItemType.MegaCoin, new Vector3(0.1f, 0, 0));
        f.Step();
        Assert.True(f.Runner.HasBonusEffect(BonusItemType.Vacuum));
        Assert.Equal(25, f.Runner.CoinCountTotal);
        Assert.Equal(1, f.Run.collectedBonusItemPerRun[(int)BonusItemType.Vacuum]);
        Assert.Equal(1, f.Run.collectedBonusItemPerRun[(int)BonusItemType.MegaCoin]);
        // More frames on the same spot must not collect the power again, so its count stays at 1.
        f.Step(5);
        Assert.Equal(1, f.Run.collectedBonusItemPerRun[(int)BonusItemType.Vacuum]);
    }
}
