using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Core;

public class KitActivityTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly World _world = new();
    private readonly RecordingStandIn _kit = new();
    private readonly SdkActivity _activity;
    private readonly PlayerStats _player;

    public KitActivityTests()
    {
        // Handlers are static and outlive their test, so they go before the new activity exists; a
        // leftover one could grant a prize twice.
        QuilixSDKController.ClearAllHandlers();
        Quilix.StandIn = _kit;
        new SceneObject("QuilixSDKController").AddComponent<QuilixSDKController>();
        _player = new SceneObject("GameProfile").AddComponent<GameProfile>().Player;
        _activity = new SceneObject("SdkActivity").AddComponent<SdkActivity>();
        SdkActivity.BaiBaoBoxVoucher = 0;
        // The two cells hang under the store before its view controller is added, because Props
        // later reads the counts through that controller's cells.
        var store = new SceneObject("PropStore");
        foreach (var id in new[] { 1, 7 })
        {
            var cell = new SceneObject("Prop" + id, store.Transform);
            cell.AddComponent<BaseGameProp>().nPropID = id;
            cell.AddComponent<GamePropCell>().propData = cell.GetComponent<BaseGameProp>();
        }
        store.AddComponent<UIGamePropViewController>();
        // The frame runs before the records are cleared, so start-up reports are dropped and a
        // test can require an empty list.
        _world.StepFrame();
        _kit.Records.Clear();
        Quilix.hasOnPexoMoneyFlow_Coin = Quilix.hasOnPexoMoneyFlow_Gem = false;
    }

    public void Dispose()
    {
        Quilix.StandIn = null;
        GameProfile.SharedInstance = null;
        Quilix.hasOnPexoMoneyFlow_Coin = Quilix.hasOnPexoMoneyFlow_Gem = false;
        QuilixSDKController.ClearAllHandlers();
        _data.Dispose();
    }

    /// <summary>
    /// The message is addressed by scene object name, and the frame step lets it arrive before the
    /// caller asserts.
    /// </summary>
    private void Kit(string method, string arg)
    {
        _world.PostMessage("QuilixSDKController", method, arg);
        _world.StepFrame();
    }

    /// <summary>
    /// Builds a new dictionary at each read, so counts are current; two cells with the same prop ID
    /// would make it throw.
    /// </summary>
    private static Dictionary<int, int> Props =>
        UIGamePropViewController.SharedInstance!.cells.ToDictionary(c => c.propData!.nPropID, c => c.propData!.nCount);

    [Fact]
    public void Group_buy_prize_grants_its_fixed_contents_with_a_coin_flow()
    {
        // The reported pz_num of 5 has no effect: this identity grants a fixed 8000 coins and two
        // of prop 1.
        Kit("OnBaiBaoBoxAward", "{\"prizes\":[{\"pz_identity\":\"Zakidavos2_GroupBuy_2\",\"pz_num\":5}]}");
        Assert.Equal(8000, _player.coinCount);
        Assert.Equal(2, Props[1]);
        var flow = _kit.Records.Single(r => r.Operation == "OnPexoMoneyFlow").Fields;
        Assert.Equal(new object?[] { 1, 8000, 8000, 0, 20, 0 }, flow.Select(f => f.Value));
    }

    [Fact]
    public void Prizes_by_kind_and_the_activity_report()
    {
        // Counts are accepted as text ("3") or as numbers, while an unknown identity and an entry
        // without one are passed over.
        _activity.OnBaiBaoBoxAward("{\"prizes\":[{\"pz_identity\":\"gems\",\"pz_num\":\"3\"},{\"pz_identity\":\"coupon\",\"pz_num\":2}," +
                                   "{\"pz_identity\":\"Zakidavos2_Prop_7\",\"pz_num\":4},{\"pz_identity\":\"other\",\"pz_num\":1},{\"pz_num\":9}]," +
                                   "\"custom_event_id\":\"baibao_box_draw\"}");
        Assert.Equal(3, _player.specialCurrencyCount);
        Assert.Equal(2, SdkActivity.BaiBaoBoxVoucher);
        Assert.Equal(4, Props[7]);
        Assert.Contains(_kit.Records, r => r.Fields.Any(f => f.Key == "key" && (string?)f.Value == "BK2_TrackEvent_BaiBaoBoxBuyCouponSuccess"));
        Assert.Contains(_kit.Records, r => r.Fields.Any(f => f.Key == "bk2_trackevent_Activity" && (string?)f.Value == "baibao_box_draw"));
    }

    [Fact]
    public void A_bad_count_stops_at_that_entry_keeping_what_came_before()
    {
        using var log = new LogCapture();
        // The fraction 1.5 is refused as a count and ends the loop: the first 100 stays and the
        // last 7 is not added, giving 100 rather than 107.
        _activity.OnBaiBaoBoxAward("{\"prizes\":[{\"pz_identity\":\"coins\",\"pz_num\":100},{\"pz_identity\":\"coins\",\"pz_num\":1.5},{\"pz_identity\":\"coins\",\"pz_num\":7}]}");
        Assert.Equal(100, _player.coinCount);
    }

    [Fact]
    public void Payments_are_applied_as_reported_even_below_zero()
    {
        SdkActivity.BaiBaoBoxVoucher = 1;
        Quilix.OnPexoMoneyFlow(1, 50, 50, 0, 16, 0);
        _player.coinCount = 50;
        // Vouchers go from 1 to 1 - 3 = -2 and coins from 50 to 50 - 20 = 30, with no floor at
        // zero; the unknown "stars" entry changes neither.
        Kit("OnBaiBaoBoxPay", "{\"pay_coins\":[{\"id\":\"coupon\",\"number\":3},{\"id\":\"coins\",\"number\":20},{\"id\":\"stars\",\"number\":1}]}");
        Assert.Equal(-2, SdkActivity.BaiBaoBoxVoucher);
        Assert.Equal(30, _player.coinCount);
        Assert.False(Quilix.hasOnPexoMoneyFlow_Coin);
    }

    [Fact]
    public void Empty_answers_change_nothing()
    {
        // Direct calls let an exception reach the test; one thrown while a posted message is
        // handled would only be logged.
        _activity.OnBaiBaoBoxAward("{}");
        _activity.OnBaiBaoBoxAward("");
        _activity.OnBaiBaoBoxPay("{}");
        _activity.OnBaiBaoBoxReturn("0");
        Assert.Empty(_kit.Records);
        Assert.Equal(0, _player.coinCount);
    }

    [Fact]
    public void Activity_info_sets_the_id_the_coupon_weight_and_the_icon()
    {
        var tuning = new BonusItemProtoData();
        BonusItemProtoData.SharedInstance = tuning;
        var icons = new SceneObject("Icons").AddComponent<ActivityIcoManager>();
        icons.BaiBaoBox = new SceneObject("BaiBaoBox");
        try
        {
            // The id arrives as text, and event_ext is JSON held inside a string, so it needs a
            // parse of its own before gain_prob can be read.
            _activity.BaiBaoBoxActivityInfo(new Dictionary<string, object?> { ["id"] = "201", ["event_ext"] = "{\"gain_prob\":30}" });
            Assert.Equal(201, _activity.BaiBaoBoxID);
            Assert.Equal(30, tuning.ProbabilityBaiBaoBxoVoucher);
            Assert.Contains(icons.BaiBaoBox, icons.appearIcoList!);
        }
        finally { BonusItemProtoData.SharedInstance = null; }
    }
}
