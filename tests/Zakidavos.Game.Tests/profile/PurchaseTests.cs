/*
 * Checks spending and earning on PlayerStats: artifacts, powers, continues, head starts and
 * collectables. The stores and managers are shared, so each test adds the entries it needs after
 * the profile has started and then buys or finds them through the player. Balance changes are
 * normally announced with Quilix.OnPexoMoneyFlow before the setter runs; the power test shows what
 * happens otherwise. Effects are read from the player, the achievement counters, the objectives
 * and the kit's records.
 */
using Zakidavos.Engine.Storage;
using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
namespace Zakidavos.Game.Tests.Profile;

public class PurchaseTests
{
    /// <summary>
    /// Each amount is reported before it is set, since the setter would otherwise log a warning and
    /// send its own report. The change equals the new balance, so this fits a player whose balances
    /// are still zero.
    /// </summary>
    private static void Give(PlayerStats p, int coins, int gems)
    {
        Quilix.OnPexoMoneyFlow(1, coins, coins, 0, 16, 0);
        p.coinCount = coins;
        Quilix.OnPexoMoneyFlow(2, gems, gems, 0, 16, 0);
        p.specialCurrencyCount = gems;
    }

    [Fact]
    public void Upgrades_are_bought_with_their_currency_and_set_their_achievement()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        ArtifactStore.Artifacts.Add(new ArtifactProtoData { _id = 65, _cost = 300, _costType = CostType.Coin, _title = "Shield Up" });
        ArtifactStore.Artifacts.Add(new ArtifactProtoData { _id = 66, _cost = -200, _costType = CostType.Coin });
        ArtifactStore.Artifacts.Add(new ArtifactProtoData { _id = 67, _cost = 0, _costType = CostType.Special });
        Give(p, 500, 0);
        // A negative cost is refused even though 500 coins would cover it. A cost of zero, as for
        // 67, can be bought with no gems.
        Assert.False(p.CanAffordArtifact(66));
        p.PurchaseArtifact(65);
        Assert.Equal(200, p.coinCount);
        Assert.True(p.IsArtifactPurchased(65));
        Assert.Equal(10, AchieveManager.instance!.getSingleStatValue(AchieveBean.Type.UpgradeXShield));
        // Buying an owned artifact again takes nothing: the balance stays at 500 - 300 = 200.
        p.PurchaseArtifact(65);
        Assert.Equal(200, p.coinCount);
        p.PurchaseArtifact(67);
        Assert.True(p.IsArtifactPurchased(67));
        Assert.True(p.IsArtifactDiscovered(99, false));
    }

    [Fact]
    public void Gem_rises_count_toward_the_gem_achievement()
    {
        using var f = new ProfileFixture();
        var p = new PlayerStats(1);
        Quilix.OnPexoMoneyFlow(2, 10, 10, 0, 16, 0);
        p.specialCurrencyCount = 10;
        Quilix.OnPexoMoneyFlow(2, 15, 25, 0, 16, 0);
        p.specialCurrencyCount = 25;
        Quilix.OnPexoMoneyFlow(2, 5, 20, 1, 4, 0);
        p.specialCurrencyCount = 20;
        // Only rises count: 10 + 15 = 25, and the later drop to a balance of 20 takes nothing
        // away.
        Assert.Equal(25, AchieveManager.instance!.getStatAchieveValue(AchieveBean.Type.HaveXGem));
    }

    [Fact]
    public void Powers_are_bought_reported_by_the_setter_and_granted_without_duplicate_checks()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        PowerStore.Powers.Add(new BasePower { mPowerID = 7, mCost = 30, mCostType = CostType.Special });
        Give(p, 0, 50);
        // Give's reports are removed so that the first money flow found below belongs to the
        // purchase.
        f.Kit.Records.Clear();
        p.PurchasePower(7);
        Assert.Equal(20, p.specialCurrencyCount);
        Assert.True(f.Logs.Has("Are You Forget To Call The Quilix.OnPexoMoneyFlow() Before Change Gem."));
        var flow = f.Kit.Records.First(r => r.Operation == "OnPexoMoneyFlow").Fields.Select(x => x.Value).ToArray();
        // PurchasePower does not announce the cost, so the setter reports it: currency 2, a change
        // of -30, a balance of 20 and reason 99.
        Assert.Equal(new object?[] { 2, -30, 20, 0, 99, 0 }, flow);
        p.PurchasePower(7);
        Assert.Equal(20, p.specialCurrencyCount);
        // This grant neither charges nor looks for an earlier copy, so id 7 is now in the list
        // twice. Code that reads powersPurchased has to cope with repeats.
        p.AddPowerupToStats(7);
        Assert.Equal(2, p.powersPurchased.Count(id => id == 7));
    }

    [Fact]
    public void Continue_and_head_start_prices()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var p = profile.Player;
        Give(p, 2500, 3);
        Assert.True(p.CanAffordHeadStart(false));
        Assert.False(p.CanAffordHeadStart(true));
        Assert.Equal(10000, p.GetMegaHeadStartCost());
        var controller = new SceneObject("GameController").AddComponent<GameController>();
        // With 3 gems against a price of 5, two are missing. The argument of CanAffordResurrect
        // counts toward the price: 1 leaves 4 to pay, which is too much, and 2 leaves 3, which is
        // just enough.
        controller.ResurrectionCost = 5;
        Assert.Equal(2, p.LessGemsForResurrect(0));
        Assert.False(p.CanAffordResurrect(1));
        Assert.True(p.CanAffordResurrect(2));
    }

    [Fact]
    public void Collectables_count_unique_finds_once_and_complete_their_category()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        var manager = CollectablesManager.SharedInstance = new CollectablesManager();
        manager.Collectables.Add(new CollectableData { Id = 12, CategoryId = 1 });
        manager.Collectables.Add(new CollectableData { Id = 13, CategoryId = 1, RewardType = CollectableRewardType.Coins, RewardAmount = 5 });
        manager.Categories.Add(new CollectableCategory { Id = 1, CollectableIdList = { 12, 13 }, AttachmentId = 2 });
        // Targets of 99 keep these objectives unfinished, so their values show the plain counts
        // without being cut off at the target.
        var unique = new ObjectiveProtoData("u") { _id = 1, _type = ObjectiveType.CollectablesUnique, _statValue = 99, _timeType = ObjectiveTimeType.OverTime };
        var total = new ObjectiveProtoData("t") { _id = 2, _type = ObjectiveType.CollectablesTotal, _statValue = 99, _timeType = ObjectiveTimeType.OverTime };
        var hats = new ObjectiveProtoData("h") { _id = 3, _type = ObjectiveType.NumHats, _statValue = 99, _timeType = ObjectiveTimeType.LifeTime };
        p.objectivesActive = new List<ObjectiveProtoData?> { unique, total, hats };
        AchieveManager.instance!.inGameStatEnable = true;
        // Each item is found twice. The total objective counts all 4 finds and the unique one 2,
        // and the category is complete at the first 13, so the repeat must not raise the hat or
        // category counts again.
        p.FoundCollectable(12);
        p.FoundCollectable(12);
        p.FoundCollectable(13);
        p.FoundCollectable(13);
        Assert.Equal(2, p.GetCollectableFoundData(12)!.NumFound);
        Assert.Equal(2, unique._earnedStatValue);
        Assert.Equal(4, total._earnedStatValue);
        Assert.Equal(1, hats._earnedStatValue);
        Assert.True(manager.hasFinishCategory(1));
        // The finished mark outlives the catalogue: the next start of the game must not count the category again.
        Assert.Equal(1, Preferences.GetInt("Category_id_1"));
        Assert.True(new CollectablesManager().hasFinishCategory(1));
        Assert.False(manager.hasFinishCategory(2));
        Assert.Equal(1, AchieveManager.instance!.getStatAchieveValue(AchieveBean.Type.FinishXCollectableObjective));
        // Only 13 carries a reward, so one is waiting, while both items are still unviewed.
        Assert.Equal(1, p.GetNumUnRewardedCollectables());
        Assert.Equal(2, p.GetNumUnviewedCollectables());
    }
}
