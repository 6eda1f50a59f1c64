/*
 * Checks how a shop prop is bought, stocked, used and read back from a save record. Each test
 * makes a PickupWorld first, because buying charges that world's player and advances its mission,
 * while buffs land in static PropBuff fields that the world resets when it is made and disposed.
 * Most tests get their prop from Prop, call one or two methods on it, then compare the returned
 * flag with the stock, purse or multiplier left behind.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.Pickups;

public class GamePropTests
{
    /// <summary>
    /// Price and cost type are left at the component's defaults, so a test that cares about them
    /// sets them on the returned prop. The id is 3 to go with the BuyGameProp_3 mission that
    /// PickupWorld installs.
    /// </summary>
    private static BaseGameProp Prop(int count = 0, bool onlyOne = false, params PropBuff[] buffs)
    {
        var p = new SceneObject("prop").AddComponent<BaseGameProp>();
        p.nPropID = 3;
        p.nCount = count;
        p.bOnlyOne = onlyOne;
        p.buffs = buffs;
        return p;
    }

    /// <summary>
    /// The default price is 1000 coins: 1000 leaves 0 and stock 1, while 999 is refused with purse
    /// and stock untouched.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0, 1)]
    [InlineData(999, false, 999, 0)]
    public void A_coin_prop_costs_exactly_its_price(int coins, bool bought, int coinsAfter, int stock)
    {
        using var w = new PickupWorld();
        w.Player.coinCount = coins;
        var p = Prop();
        Assert.Equal(bought, p.BuyProp());
        Assert.Equal((coinsAfter, stock), (w.Player.coinCount, p.nCount));
    }

    [Fact]
    public void A_gem_prop_takes_gems_and_reports_both_flows()
    {
        using var w = new PickupWorld();
        w.Player.specialCurrencyCount = 5;
        var p = Prop();
        p.costType = ePropCostType.GEM;
        p.nCost = 3;
        // Emptied so that the flow record looked for below can only come from this purchase.
        w.Kit.Records.Clear();
        Assert.True(p.BuyProp());
        Assert.Equal(2, w.Player.specialCurrencyCount);
        Assert.Contains(w.Kit.Records, r => r.Operation == "OnPexoItemMoneyFlow");
        Assert.Equal(1, MissionController.SharedInstance!.currentMission.CurrentNum);
        // With the MONEY cost type BuyProp returns false, although the same prop has just been
        // bought for gems.
        p.costType = ePropCostType.MONEY;
        Assert.False(p.BuyProp());
    }

    /// <summary>
    /// AddCount stops at 99 for ordinary props: 98 becomes 99, and 99 is refused. A prop with
    /// bOnlyOne set still goes from 1 to 2, so that flag does not make 1 the limit of this method.
    /// </summary>
    [Theory]
    [InlineData(false, 98, true, 99)]
    [InlineData(false, 99, false, 99)]
    [InlineData(true, 0, true, 1)]
    [InlineData(true, 1, true, 2)]
    public void Stock_is_capped_when_bought_or_won(bool onlyOne, int stock, bool added, int after)
    {
        using var w = new PickupWorld();
        var p = Prop(stock, onlyOne);
        Assert.Equal(added, p.AddCount());
        Assert.Equal(after, p.nCount);
    }

    [Fact]
    public void Grants_ignore_the_cap_and_single_stock_props_are_consumed_only_from_one()
    {
        using var w = new PickupWorld();
        var p = Prop(98);
        // A lucky draw grant passes the limit of 99, giving 98 + 5 = 103.
        Assert.True(p.AddCountFromLuckyDraw(5));
        Assert.Equal(103, p.nCount);
        // For a single-stock prop MinusCount takes one only from a stock of exactly 1; at 2 it
        // returns false and leaves the 2. The successful call also sets IsUsedProp on the mission
        // controller.
        var single = Prop(2, onlyOne: true);
        Assert.False(single.MinusCount());
        Assert.Equal(2, single.nCount);
        single.nCount = 1;
        Assert.True(single.MinusCount());
        Assert.True(MissionController.SharedInstance!.IsUsedProp);
    }

    [Fact]
    public void Use_applies_buffs_only_with_stock_and_a_click_spends_one()
    {
        using var w = new PickupWorld();
        var p = Prop(0, false, PropShop.Buff(ePropBuffType.COIN, ePropValueOP.ADD, 1));
        p.UseProp();
        Assert.Equal(0f, PropBuff.coinMultiplier);
        // This static flag lets UseProp apply buffs with no stock, so the multiplier goes from 0
        // to 1 here. It is lowered again so that the click below depends on stock; that click adds
        // 1 more and takes the stock from 1 to 0.
        PropBuff.IsUseRandomProp = true;
        p.UseProp();
        PropBuff.IsUseRandomProp = false;
        Assert.Equal(1f, PropBuff.coinMultiplier);
        p.nCount = 1;
        p.OnClicked();
        Assert.Equal((2f, 0), (PropBuff.coinMultiplier, p.nCount));
    }

    [Fact]
    public void Medicine_does_nothing_in_treasure_mode_and_is_consumed_only_when_spent()
    {
        using var w = new PickupWorld();
        var runner = new SceneObject("runner").AddComponent<GamePlayer>();
        GamePlayer.SharedInstance = runner;
        var medicine = new SceneObject("m").AddComponent<MedicineGameProp>();
        medicine.nCount = 2;
        medicine.buffs = new[] { PropShop.Buff(ePropBuffType.GAMEOVER_BOOST_TIME, ePropValueOP.EQUAL, 10) };
        var treasure = new SceneObject("treasure").AddComponent<TreasureModeController>();
        treasure.isActivate = true;
        medicine.UseProp();
        Assert.False(runner.bHaveMedicine);
        treasure.isActivate = false;
        // Nothing has been handed to the runner yet, so there is nothing to consume. After UseProp
        // both flags are up; clearing bHaveMedicine alone stands for the medicine being spent, and
        // then MinusCount takes the stock from 2 to 1.
        Assert.False(medicine.MinusCount());
        medicine.UseProp();
        Assert.True(runner.bHaveMedicine && runner.bTempHaveMedicine);
        runner.bHaveMedicine = false;
        Assert.True(medicine.MinusCount());
        Assert.Equal(1, medicine.nCount);
    }

    [Fact]
    public void Records_read_through_their_text_and_a_read_mooncake_applies_at_once()
    {
        using var w = new PickupWorld();
        var p = Prop();
        // A record without "activate" returns false, yet the id and count it does hold are still
        // stored.
        Assert.False(p.toRead(new OrderedDict { ["propID"] = 3L, ["count"] = 4L }));
        Assert.Equal((3, 4), (p.nPropID, p.nCount));
        Assert.True(p.toRead(new OrderedDict { ["propID"] = "3", ["activate"] = "FALSE", ["count"] = "6" }));
        Assert.Equal((false, 6), (p.bActivate, p.nCount));
        // With isToOffline set, a record saying activate = true still leaves the prop inactive.
        p.isToOffline = true;
        p.toRead(new OrderedDict { ["propID"] = 3L, ["activate"] = true, ["count"] = 1L });
        Assert.False(p.bActivate);

        var cake = new SceneObject("cake").AddComponent<MoonCakeGameProp>();
        cake.buffs = new[] { PropShop.Buff(ePropBuffType.SCORE, ePropValueOP.EQUAL, 2) };
        // No use call follows: reading the record is itself what sets the score multiplier to 2.
        Assert.True(cake.toRead(new OrderedDict { ["propID"] = 1L, ["activate"] = true, ["count"] = 2L }));
        Assert.Equal(2f, PropBuff.scoreMultiplier);
    }
}
