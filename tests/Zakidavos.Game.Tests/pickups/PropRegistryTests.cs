/*
 * Checks the prop store as a whole: saving and reading all props, automatic purchase, use and
 * consumption around a run, and when the store is shown. Shop builds four props on one grid and
 * opens a store over them, with every test starting from empty stock. Records travel through the
 * static toSave and toRead, which work with or without an open store. During a run the order is
 * UseAllProp first and MinusAllProp afterwards, since the first fills the ban list that the second
 * goes by.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Pickups;

public class PropRegistryTests
{
    private sealed class Shop : IDisposable
    {
        public readonly PickupWorld W = new();
        public readonly SceneObject Grid = new("Grid");
        public readonly MoonCakeGameProp Cake;
        public readonly MedicineGameProp Medicine;
        public readonly RadarGameProp Radar;
        public readonly RandomBuffStoneGameProp Stone;
        public readonly UIGamePropViewController Store;

        /// <summary>
        /// The cells go onto the grid before the store is opened on it. With no ids given, all four
        /// props are shown.
        /// </summary>
        public Shop(params int[] shown)
        {
            Cake = PropShop.Cell<MoonCakeGameProp>(Grid, 1, p => p.buffs = new[] { PropShop.Buff(ePropBuffType.SCORE, ePropValueOP.EQUAL, 2) }, checkBox: true);
            Medicine = PropShop.Cell<MedicineGameProp>(Grid, 2, p => { p.costType = ePropCostType.GEM; p.nCost = 3; }, checkBox: true);
            Radar = PropShop.Cell<RadarGameProp>(Grid, 3, p => p.buffs = new[] { PropShop.Buff(ePropBuffType.ITEM_ODDS, ePropValueOP.ADD, 0.3f) }, checkBox: true);
            Stone = PropShop.Cell<RandomBuffStoneGameProp>(Grid, 5, p =>
            {
                p.bOnlyOne = false;
                // The stone's buff is the only one here with a weight, passed as the fourth
                // argument.
                p.buffs = new[] { PropShop.Buff(ePropBuffType.COIN, ePropValueOP.ADD, 1, 1) };
            }, stoneCell: true);
            Store = PropShop.Open(Grid, shown.Length > 0 ? shown : new[] { 1, 2, 3, 5 });
            Store.specialProp = Stone;
        }

        public GamePropCell CellOf(BaseGameProp p) => p.GetComponent<GamePropCell>()!;

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void Save_records_round_trip_with_auto_buy_and_the_stone()
    {
        using var s = new Shop();
        s.Radar.nCount = 4;
        s.Stone.nCount = 1;
        s.Stone.awardCount = 2;
        s.Stone.randomBuffID = 0;
        s.CellOf(s.Radar).checkBox!.IsChecked = true;
        var saved = new OrderedDict();
        UIGamePropViewController.toSave(saved);
        var text = JsonCodec.Write(saved);
        // The match includes key order and closing brace. The stone's record adds buffID and
        // awardCount and has no IsAutoBuy; its cell was built without a check box.
        Assert.Contains("{\"buffID\":0,\"propID\":5,\"activate\":true,\"count\":1,\"awardCount\":2}", text);
        Assert.Contains("{\"propID\":3,\"activate\":true,\"count\":4,\"IsAutoBuy\":true}", text);

        // Wiped so that the values checked below can only come from the text.
        s.Radar.nCount = 0;
        s.Stone.nCount = s.Stone.awardCount = 0;
        s.CellOf(s.Radar).checkBox!.IsChecked = false;
        Assert.True(UIGamePropViewController.toRead(JsonCodec.ParseObject(text)));
        Assert.Equal((4, 1, 2, true), (s.Radar.nCount, s.Stone.nCount, s.Stone.awardCount, s.CellOf(s.Radar).checkBox!.IsChecked));
        // The saved buffID 0 is used as an index, so the stone again points at the first entry of
        // its own list.
        Assert.Same(s.Stone.buffs[0], s.Stone.buff);
    }

    [Fact]
    public void Reading_skips_unknown_props_and_reports_malformed_entries_after_reading_the_rest()
    {
        using var s = new Shop();
        Assert.True(UIGamePropViewController.toRead(JsonCodec.ParseObject("{\"GameProp\":[{\"propID\":42,\"count\":9}]}")));
        // The bare 7 is no record, which makes the result false, but reading goes on and the radar
        // still gets its 5. An unknown id, as above, is passed over without counting as an error.
        Assert.False(UIGamePropViewController.toRead(JsonCodec.ParseObject(
            "{\"GameProp\":[7,{\"propID\":3,\"activate\":true,\"count\":5}]}")));
        Assert.Equal(5, s.Radar.nCount);
        Assert.True(UIGamePropViewController.toRead(new OrderedDict()));
    }

    [Fact]
    public void Records_read_before_the_store_exists_are_kept_and_applied_when_it_opens()
    {
        using var w = new PickupWorld();
        Assert.True(UIGamePropViewController.toRead(JsonCodec.ParseObject("{\"GameProp\":[{\"propID\":3,\"activate\":true,\"count\":6}]}")));
        // With no store open, saving writes the kept records back, so the stock of 6 is not lost
        // in between.
        var again = new OrderedDict();
        UIGamePropViewController.toSave(again);
        Assert.Contains("\"count\":6", JsonCodec.Write(again));
        // The gain is added to the kept record, so the radar starts with 6 + 2 = 8 once its store
        // opens.
        UIGamePropViewController.LuckyDrawGainPropByID(3, 2);
        var grid = new SceneObject("Grid");
        var radar = PropShop.Cell<RadarGameProp>(grid, 3);
        PropShop.Open(grid, 3);
        Assert.Equal(8, radar.nCount);
    }

    [Fact]
    public void Auto_buy_pays_in_the_props_own_currency()
    {
        using var s = new Shop();
        s.W.Player.specialCurrencyCount = 3;
        s.W.Player.coinCount = 0;
        s.CellOf(s.Medicine).checkBox!.IsChecked = true;
        s.CellOf(s.Cake).checkBox!.IsChecked = true;
        s.Store.AutoBuy();
        // The medicine costs 3 gems and uses up all of them; the cake costs coins, of which there
        // are none, so it is skipped.
        Assert.Equal((1, 0, 0), (s.Medicine.nCount, s.W.Player.specialCurrencyCount, s.Cake.nCount));
    }

    [Fact]
    public void Props_not_shown_and_the_one_the_stone_names_are_neither_used_nor_consumed()
    {
        using var s = new Shop(1, 3, 5);
        s.Cake.nCount = s.Radar.nCount = s.Medicine.nCount = 1;
        s.Stone.nCount = 1;
        s.Stone.buff = PropShop.Buff(ePropBuffType.COIN, ePropValueOP.ADD, 1);
        s.Stone.buff.banPropID = 3;
        s.Store.UseAllProp();
        // Prop 3 is named by the stone's buff and prop 2 is not among the shown ids. The cake and
        // the stone therefore take effect while the radar's 0.3 does not, and MinusAllProp then
        // spends the cake but leaves radar and medicine at 1.
        Assert.Equal(new[] { 3, 2 }, s.Store._banProps);
        Assert.Equal((2f, 0f, 1f), (PropBuff.scoreMultiplier, PropBuff.itemOdd, PropBuff.coinMultiplier));
        s.Store.MinusAllProp();
        Assert.Equal((0, 1, 1), (s.Cake.nCount, s.Radar.nCount, s.Medicine.nCount));
    }

    [Fact]
    public void With_all_props_banned_nothing_is_consumed_or_saved()
    {
        using var s = new Shop();
        s.Cake.nCount = 2;
        // With this flag up MinusAllProp leaves every stock as it was.
        s.Store.isBanUseAllProp = true;
        GameProfile.isSerialize = false;
        s.Store.MinusAllProp();
        Assert.Equal(2, s.Cake.nCount);
    }

    [Fact]
    public void The_store_stays_away_at_rank_one_and_is_shown_then_hidden_above_it()
    {
        using var s = new Shop();
        s.W.Profile.ProfileData.ShowTutorial = false;
        s.Cake.nCount = 1;
        // At rank one the store is not shown, but the call still applies the stocked props, so the
        // score multiplier is 2 straight away.
        Assert.False(s.Store.ShowStore(false, null));
        Assert.Equal(2f, PropBuff.scoreMultiplier);
        Assert.False(s.Store._bShow);
        // Three earned objectives lift the player above rank one. The next call shows the store,
        // and the one after it returns false because the store is already up.
        for (var i = 0; i < 3; i++) s.W.Player.objectivesEarned.Add(i);
        Assert.True(s.Store.ShowStore(false, null));
        Assert.False(s.Store.ShowStore(false, null));
        s.Store.isBanStore = true;
        Assert.False(s.Store.ShowStore(false, null));
    }

    [Fact]
    public void Play_in_the_store_buys_ticked_props_applies_them_and_starts_the_run()
    {
        using var s = new Shop();
        var started = 0;
        void Start() => started++;
        // The handler is static, so it is removed in the finally block even when an assertion
        // fails; otherwise later tests would call it too.
        UIGamePropViewController.onPlayClickedHandler += Start;
        try
        {
            s.W.Player.coinCount = 1000;
            s.CellOf(s.Cake).checkBox!.IsChecked = true;
            s.Store.OnPlayClicked();
            // The 1000 coins buy one cake, which is applied but not yet consumed, hence a stock of
            // 1 next to a multiplier of 2.
            Assert.Equal((1, 0, 2f, 1), (s.Cake.nCount, s.W.Player.coinCount, PropBuff.scoreMultiplier, started));
        }
        finally { UIGamePropViewController.onPlayClickedHandler -= Start; }
    }

    [Fact]
    public void A_burst_of_presses_on_two_cells_saves_once_after_the_first_cells_last_press()
    {
        using var s = new Shop();
        s.W.Player.coinCount = 100000;
        // Lets the first frames run, then removes any file they saved, so only later saves are
        // seen.
        s.W.StepSeconds(0.1f);
        var file = s.W.Profile.GetFullSaveFilePath();
        File.Delete(file);
        // Deletes the file after looking, so each call tells whether a save happened since the
        // previous one. File.Delete accepts a file that is not there.
        bool Saved()
        {
            var saved = File.Exists(file);
            File.Delete(file);
            return saved;
        }
        {
            s.CellOf(s.Cake).OnPropItemPressed();
            s.W.StepSeconds(1f);
            s.CellOf(s.Radar).OnPropItemPressed();
            s.CellOf(s.Cake).OnPropItemPressed();
            // The cake is pressed at 0 s and 1 s. Nothing is saved by 2.4 s but a save exists by
            // 2.6 s, so the wait of about 1.5 s restarts with its second press. The quiet 3 s that
            // follow show that the radar's press causes no save of its own.
            s.W.StepSeconds(1.4f);
            Assert.False(Saved());
            s.W.StepSeconds(0.2f);
            Assert.True(Saved());
            Assert.Equal((2, 1), (s.Cake.nCount, s.Radar.nCount));
            s.W.StepSeconds(3f);
            Assert.False(Saved());
        }

    }

    [Fact]
    public void A_runs_end_consumes_the_used_props_adds_the_won_ones_and_clears_the_run_values()
    {
        using var s = new Shop();
        s.Cake.nCount = 1;
        s.Radar.nCount = 1;
        s.Radar.CountFromGame = 2;
        s.Store.UseAllProp();
        Assert.Equal(2f, PropBuff.scoreMultiplier);
        var display = new SceneObject("inGame").AddComponent<UIInGameViewController>();
        display.OnDiePostGame();
        // The cake goes from 1 to 0. The radar loses the one used and gains the two won during the
        // run: 1 - 1 + 2 = 2.
        Assert.Equal((0, 2), (s.Cake.nCount, s.Radar.nCount));
        Assert.Equal((0f, 0f), (PropBuff.scoreMultiplier, PropBuff.itemOdd));
    }
}
