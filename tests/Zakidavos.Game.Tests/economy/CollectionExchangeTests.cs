/*
 * Checks the collection exchange: reading the activity from the web service, drawing and
 * submitting a value, and redeeming goods. The constructor builds the activity screen, a runner
 * and the pickup tuning, which ExchangeManager's requests fill in or update. Its results sit in
 * static members such as Items, goodsInfo and isOpenActivity, so a test reads them there as well
 * as on the labels. Most tests edit or replace one reply, run a request through Wait and compare
 * what changed with what had to stay.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

public class CollectionExchangeTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly UIActivityViewController _screen;
    private readonly GamePlayer _runner;
    private readonly BonusItemProtoData _tuning;

    public CollectionExchangeTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _profile = _f.Start();
        _profile.sdkUserId = "1001";
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        _screen = new SceneObject("Activities").AddComponent<UIActivityViewController>();
        _screen.ExchangeInfoLabel = Label("Info");
        _screen.ExchangeTitleLabel = Label("Title");
        _screen.ExchangeValueDescriptionLabel = Label("ValueName");
        _screen.ExchangePlayerValueLabel = Label("Total");
        _screen.objRoot = new SceneObject("Goods", _screen.Transform).AddComponent<Grid>();
        // The screen finds an entry by its activity kind, so the list needs enough rows for the
        // IsEntryShown checks.
        for (var k = 0; k < 4; k++) _screen.ActivityList.Add(new SceneObject("Entry" + k, _screen.Transform).AddComponent<ActivityUIManager>());
        ui.mActivityVC = _screen;
        _runner = new SceneObject("Runner").AddComponent<GamePlayer>();
        _tuning = new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
        _f.World.StepFrame();
        // Assigned after the frame step, so this runner is the shared one whatever component
        // startup did with the field.
        GamePlayer.SharedInstance = _runner;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Parents the label to the screen, so _screen has to be assigned before the first call.
    /// </summary>
    private Label Label(string name) => new SceneObject(name, _screen.Transform).AddComponent<Label>();

    /// <summary>
    /// A null routine means that the request never started, which fails at once instead of timing
    /// out. The three extra frames let work that follows the reply finish before a test looks at
    /// the screen.
    /// </summary>
    private void Wait(Routine? routine)
    {
        Assert.NotNull(routine);
        StandInServersFixture.StepUntil(_f.World, () => routine!.IsDone, what: "the exchange request");
        StandInServersFixture.Step(_f.World, 3);
    }

    [Fact]
    public void The_activity_opens_with_its_table_goods_bonus_and_this_runs_pickup_weight()
    {
        Wait(ExchangeManager._ActivityInfomation());
        // Reading the activity starts the exchange count request by itself. The test waits until
        // that request has arrived before running its own, so both are covered.
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo("redpacket/readnum").Count > 0, what: "the exchange count");
        Wait(ExchangeManager._readExchangeNum());
        Assert.Empty(_servers.Rejections);
        Assert.True(ExchangeManager.isOpenActivity);
        Assert.Equal((20, 5, 3), (ExchangeManager.probabilityFirst, ExchangeManager.probabilitySecond, ExchangeManager.maxExchangeCount));
        Assert.Equal(1.5f, ExchangeManager.addition, 3);
        Assert.Equal(new[] { "Zakidavos2_pelsu" }, ExchangeManager.roleList);
        var row = Assert.Single(ExchangeManager.Items);
        Assert.Equal((1.5f, 3f), (row.value, row.weight));
        var goods = Assert.Single(_screen.objList);
        Assert.Equal(("3", "coin", 10f), (goods.objectID, goods.m_goodsKey, goods.objValue));
        Assert.Equal(("Collect", "Exchange", "Socks"), (_screen.ExchangeInfoLabel!.Text, _screen.ExchangeTitleLabel!.Text, _screen.ExchangeValueDescriptionLabel!.Text));
        Assert.True(_screen.IsEntryShown(ActivityController.ActiveKind.collection));
        Assert.Equal(20, _tuning.ProbabilityExchange);
        Assert.True(_runner.canGetTheExchage);

        // read again: the plain goods entry is not repeated, the value rows are appended
        Wait(ExchangeManager._ActivityInfomation());
        Assert.Single(_screen.objList);
        Assert.Equal(2, ExchangeManager.Items.Count);
    }

    /// <summary>
    /// Values such as NaN, Infinity and 1e30 can parse as floats, so parsing alone doesn't keep
    /// them out; a range check must. In the last row goods 3 has a good count of 5, but the array
    /// beside it spoils the reply and the label stays at 10.
    /// </summary>
    [Theory]
    [InlineData("redpacket/read", "{\"code\":0,\"data\":{\"money\":\"NaN\"}}")]
    [InlineData("redpacket/read", "{\"code\":0,\"data\":{\"money\":\"Infinity\"}}")]
    [InlineData("redpacket/read", "{\"code\":0,\"data\":{\"money\":\"1e30\"}}")]
    [InlineData("redpacket/read", "{\"code\":0,\"data\":{\"money\":-50}}")]
    [InlineData("redpacket/read", "{\"code\":0,\"data\":{\"money\":[155]}}")]
    [InlineData("redpacket/read", "{\"code\":0,\"data\":null}")]
    [InlineData("redpacket/readLimit", "{\"code\":0,\"data\":{\"3\":\"-1\"}}")]
    [InlineData("redpacket/readLimit", "{\"code\":0,\"data\":{\"3\":\"2147483648\"}}")]
    [InlineData("redpacket/readLimit", "{\"code\":0,\"data\":{\"3\":\"5\",\"4\":[1]}}")]
    public void A_hostile_value_or_count_left_leaves_the_shown_figures(string path, string reply)
    {
        Wait(ExchangeManager._ActivityInfomation());
        var goods = Assert.Single(_screen.objList);
        // The count left needs a label to be written to, so one is made before _readLimit runs if
        // the goods entry has none.
        goods.ObjNum ??= new SceneObject("Left", goods.Transform).AddComponent<Label>();
        Wait(ExchangeManager._ReadCurrentValue());
        Wait(ExchangeManager._readLimit());
        var (total, left) = (_screen.ExchangePlayerValueLabel!.Text, goods.ObjNum.Text);
        Assert.Equal(("15.5", "10"), (total, left));
        _servers.GameWeb.OverrideText(path, reply);
        // The path picks the one request whose reply was replaced. Both labels are compared
        // afterwards, so a bad reply to one may not disturb the other figure either.
        Wait(path == "redpacket/read" ? ExchangeManager._ReadCurrentValue() : ExchangeManager._readLimit());
        Assert.Equal((total, left), (_screen.ExchangePlayerValueLabel.Text, goods.ObjNum.Text));
    }

    /// <summary>
    /// Without systime the activity neither opens nor takes its probabilities, which stay 0, but
    /// the goods are still listed.
    /// </summary>
    [Fact]
    public void Without_its_dates_the_activity_stays_closed()
    {
        _servers.GameWeb.Edit("redpacket/activity", d => d["data"]!["list"]!.AsObject().Remove("systime"));
        Wait(ExchangeManager._ActivityInfomation());
        Assert.False(ExchangeManager.isOpenActivity);
        Assert.Equal(0, ExchangeManager.probabilityFirst);
        Assert.Single(_screen.objList);
    }

    /// <summary>
    /// Each row spoils a single key. Title, value name, item id and the entry itself must still be
    /// filled, so a failure in one part may not stop the parts read after it. Unlike a missing
    /// systime, a start or end beyond the DateTime range leaves the activity open.
    /// </summary>
    [Theory]
    [InlineData("goods", "[{\"money\":null}]")]
    [InlineData("unpackpro", "[{\"value\":\"lots\",\"weight\":\"3\"}]")]
    [InlineData("num", "[3]")]
    [InlineData("addition", "\"-150\"")]
    [InlineData("starttime", "\"-99999999999\"")]
    [InlineData("endtime", "\"99999999999999\"")]
    public void A_bad_part_of_the_activity_leaves_the_rest_of_the_screen_filled(string key, string value)
    {
        _servers.GameWeb.Edit("redpacket/activity", d => d["data"]!["list"]![key] = System.Text.Json.Nodes.JsonNode.Parse(value));
        Wait(ExchangeManager._ActivityInfomation());
        Assert.True(ExchangeManager.isOpenActivity);
        Assert.Equal(("Exchange", "Socks"), (_screen.ExchangeTitleLabel!.Text, _screen.ExchangeValueDescriptionLabel!.Text));
        Assert.Equal("1", ExchangeManager.itemid);
        Assert.True(_screen.IsEntryShown(ActivityController.ActiveKind.collection));
    }

    /// <summary>
    /// The first row, 2 with weight 3, is valid each time, yet Items stays empty: one bad row
    /// rejects the whole table, so a draw never runs on part of it. RandomItem then returns null,
    /// which callers have to expect.
    /// </summary>
    [Theory]
    [InlineData("""[{"value":"2","weight":"3"},{"value":"NaN","weight":"3"}]""")]
    [InlineData("""[{"value":"2","weight":"3"},{"value":"Infinity","weight":"3"}]""")]
    [InlineData("""[{"value":"2","weight":"3"},{"value":"1e30","weight":"3"}]""")]
    [InlineData("""[{"value":"2","weight":"3"},{"value":"-5","weight":"3"}]""")]
    [InlineData("""[{"value":"2","weight":"3"},{"value":"1","weight":"-3"}]""")]
    public void A_value_table_with_a_value_or_weight_out_of_range_adds_no_row(string table)
    {
        _servers.GameWeb.Edit("redpacket/activity", d => d["data"]!["list"]!["unpackpro"] = System.Text.Json.Nodes.JsonNode.Parse(table));
        Wait(ExchangeManager._ActivityInfomation());
        Assert.True(ExchangeManager.isOpenActivity);
        Assert.Empty(ExchangeManager.Items);
        // the pickup then draws nothing, and a run's notice has no value to show or send
        Assert.Null(ExchangeManager.RandomItem(0.9f));
    }

    /// <summary>
    /// The extra entry is appended to the valid goods 3, which must remain the only one offered. In
    /// the packet row 500 coins would pass alone, but the second item's 20000000 disqualifies the
    /// packet as a whole.
    /// </summary>
    [Theory]
    [InlineData("""{"money":"100","ispacket":"0","goodsid":"4","count":"20000000","itemname":"coin","itemtype":"virtual"}""")]
    [InlineData("""{"money":"100","ispacket":"0","goodsid":"4","count":"200000","itemname":"diamond","itemtype":"virtual"}""")]
    [InlineData("""{"money":"100","ispacket":"0","goodsid":"4","count":"-5","itemname":"Zakidavos2_Magnet","itemtype":"virtual"}""")]
    [InlineData("""{"money":"-100","ispacket":"0","goodsid":"4","count":"10","itemname":"coin","itemtype":"virtual"}""")]
    [InlineData("""{"money":"NaN","ispacket":"0","goodsid":"4","count":"10","itemname":"coin","itemtype":"virtual"}""")]
    [InlineData("""{"money":"100","ispacket":"1","goodsid":"4","count":"1","packet":[{"goodsid":"1","itemname":"coin","count":"500","getprob":"50","itemtype":"virtual"},{"goodsid":"2","itemname":"coin","count":"20000000","getprob":"50","itemtype":"virtual"}]}""")]
    public void A_goods_entry_with_a_count_or_price_out_of_range_is_never_offered(string entry)
    {
        _servers.GameWeb.Edit("redpacket/activity", d => d["data"]!["list"]!["goods"]!.AsArray().Add(System.Text.Json.Nodes.JsonNode.Parse(entry)));
        Wait(ExchangeManager._ActivityInfomation());
        Assert.Equal("3", Assert.Single(_screen.objList).objectID);
        Assert.Empty(ExchangeManager.goodsInfo);
        // read again: the offered entry is still not repeated
        Wait(ExchangeManager._ActivityInfomation());
        Assert.Single(_screen.objList);
    }

    /// <summary>
    /// Weights 1 and 3 add up to 4, and r is scaled by that sum. 0.25 gives exactly 1, which still
    /// belongs to the first row, so its upper bound is inclusive; 0.26 gives 1.04 and falls to the
    /// second, as does 1. The expected indexes hold only if Items starts empty.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.26f, 1)]
    [InlineData(1f, 1)]
    public void The_value_draw_walks_the_table_in_order(float r, int expected)
    {
        ExchangeManager.Items.AddRange([new ExchangeItem { value = 1, weight = 1 }, new ExchangeItem { value = 2, weight = 3 }]);
        Assert.Same(ExchangeManager.Items[expected], ExchangeManager.RandomItem(r));
    }

    /// <summary>
    /// 1.5 × 10 is sent as the whole number "15". The runner's flag is set beforehand, so finding
    /// it false shows that the accepted submission cleared it.
    /// </summary>
    [Fact]
    public void A_value_is_submitted_in_tenths_and_clears_the_runners_flag()
    {
        _runner.getTheExchange = true;
        Wait(ExchangeManager.submitValue(1.5f));
        Assert.Equal("15", _servers.GameWeb.RequestsTo("redpacket/submit")[^1].Field("money"));
        Assert.True(ExchangeManager.submitToServerSuccess);
        Assert.False(_runner.getTheExchange);
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void An_accepted_redemption_grants_its_good_once_and_clears_the_pending_one()
    {
        var coins = _profile.Player.coinCount;
        // The good must be noted before the request: the reply only accepts the redemption, and
        // what to grant comes from this pending key and count. An accepted request for goods 3
        // therefore adds exactly these 500 coins.
        ExchangeManager.SyncGoodsInfoForExchange("coin", 500, null);
        Wait(ExchangeManager._conversion("3", "", "", ""));
        Assert.Equal(coins + 500, _profile.Player.coinCount);
        Assert.Equal("", ExchangeManager.m_goodsKey);
        Assert.Empty(_servers.Rejections);
        // An unknown goods key grants nothing and doesn't throw, so the coin total stays at the
        // single earlier grant.
        ExchangeManager.GetExchangeAwardGift("no such goods", 5);
        Assert.Equal(coins + 500, _profile.Player.coinCount);
    }

    [Fact]
    public void An_empty_bonus_id_matches_a_runner_without_mount_pet_or_icon()
    {
        // With no role list at all the answer is false rather than an exception, so the bonus can
        // be asked about before any activity was read.
        ExchangeManager.roleList = null;
        Assert.False(ExchangeManager.IsAddition());
        ExchangeManager.roleList = [""];
        Assert.True(ExchangeManager.IsAddition());
    }
}
