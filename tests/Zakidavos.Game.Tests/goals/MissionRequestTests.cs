/*
 * Tests the mission controller's three exchanges with the game web service: fetching the day's
 * tasks, claiming rewards and trading keys for coins. The constructor builds a profile and a
 * controller in a screen fixture's world, and Download brings in a task list for most tests.
 * Requests finish only while frames are stepped, so a test starts one, steps until its effect
 * shows, then compares coins, gems, keys and flags. Replies are seeded, edited or overridden on
 * the service, which also records the requests it received. Refused replies must leave the
 * player's state as it was.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>The day's tasks, claims and key exchanges against the game web service stand-in.</summary>
public class MissionRequestTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    /// <summary>
    /// Field initialisers run in the order written, so the temporary data folder is in place before
    /// the screen fixture is created.
    /// </summary>
    private readonly Core.TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly MissionController _missions;
    private readonly GameProfile _profile;

    /// <summary>
    /// Both components are created, and the mission definitions filled in, inside one build scope;
    /// a single frame follows before a test uses them.
    /// </summary>
    public MissionRequestTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        using (_f.World.BeginBuild())
        {
            _profile = new SceneObject("Profile").AddComponent<GameProfile>();
            _missions = new SceneObject("MissionController").AddComponent<MissionController>();
            Scenes.GoalsScene.FillMissions(_missions);
        }
        _f.World.StepFrame();
        // Nothing is requested for a player who is logged out, so the tests need a user id.
        _profile.sdkUserId = "1001";
    }

    /// <summary>
    /// The fixture with its world goes before the data folder it may still be using.
    /// </summary>
    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Waits for a new request and for a download time other than zeros. A test that downloads a
    /// second time must first set the time back to zeros; otherwise the known tasks count as fresh
    /// and no request goes out.
    /// </summary>
    private void Download()
    {
        // Requests of earlier downloads stay in the record, so only a count above this one shows
        // the new request.
        var before = _servers.GameWeb.RequestsTo(MissionController.TaskPath).Count;
        _missions.DownLoadData();
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo(MissionController.TaskPath).Count > before
            && _missions.DownLoadTime != "00000000000000", what: "the task reply");
        StandInServersFixture.Step(_f.World, 2);
    }

    [Fact]
    public void The_download_keeps_the_task_order_drops_empty_rewards_and_draws_the_special_missions()
    {
        _servers.GameWeb.Seed(MissionController.TaskPath, """{"code":0,"data":{"versionid":7,"task":{"a":4,"b":1,"c":7},"extratask":{"101":30},"taskaward":[{"coins":500,"key":0},{"key":1},{"diamonds":2}],"extraaward":[{"g":5}],"goods":[{"goodsid":"Zakidavos2_key_to_coin","keynum":"20"}],"keynum":3,"tasknum":3,"extranum":1}}""");
        Download();
        Assert.Empty(_servers.Rejections);
        // The service numbers tasks from one and the list from zero: 4, 1 and 7 become 3, 0 and 6,
        // in the reply's order.
        Assert.Equal(new[] { 3, 0, 6 }, _missions.missionIDList);
        // A reward of zero is left out of the row altogether, so code reading a row must test for
        // the key.
        Assert.False(_missions.missionAward[0].ContainsKey("key"));
        Assert.Equal(500, _missions.missionAward[0]["coins"]);
        Assert.Equal(new[] { 5 }, _missions.specialDiamondAward);
        Assert.Equal(101, Assert.Single(_missions.PlayerSpecialMisList).ID);
        Assert.Equal(3, UIKeyGiftViewController.KeyNum);
        // The price comes from the goods entry, where the service sends it as the text "20".
        Assert.Equal(20, UIKeyGiftViewController.GetKeyGiftByProductsID(MissionController.KeyToCoinGoods)!.Price);
        // The first task in the reply becomes the current one, here service number 4 at index 3.
        Assert.Same(_missions.missionList[3], _missions.currentMission);
        // Known tasks: the same mission day sends nothing more.
        _missions.DownLoadData();
        StandInServersFixture.Step(_f.World, 5);
        Assert.Single(_servers.GameWeb.RequestsTo(MissionController.TaskPath));
    }

    [Fact]
    public void A_reply_with_a_failure_code_changes_nothing_but_the_download_time()
    {
        _servers.GameWeb.OverrideText(MissionController.TaskPath, """{"code":3,"data":{"task":{"a":2}}}""");
        // Returns only once the download time has changed, so the reply was handled even though
        // its code is 3; the task it carries must still not be taken over.
        Download();
        Assert.Empty(_missions.missionIDList);
        Assert.NotEqual("00000000000000", _missions.DownLoadTime);
    }

    [Fact]
    public void Claims_send_the_service_task_number_and_pay_the_row_reward_once()
    {
        Download();
        var stats = _profile.Player;
        var mission = _missions.missionList[3];
        mission.CurrentNum = mission.MissionNum;
        var coins = stats.coinCount;
        var cell = new SceneObject("Cell").AddComponent<CellData>();
        // Starts inactive, so finding it active later shows that the claim switched it on.
        cell.forground = new SceneObject("Claimed", cell.Transform);
        cell.forground.SetActive(false);
        // Takes the reward row and the list index of the mission. Index 3 goes out as service
        // number 4, and row 0 pays 500 coins.
        _missions.SumitMission(0, 3, cell);
        StandInServersFixture.StepUntil(_f.World, () => mission.IsAwarded, what: "the claim reply");
        Assert.Equal("4", _servers.GameWeb.RequestsTo(MissionController.SubmitPath)[0].Field("taskid"));
        Assert.Equal(coins + 500, stats.coinCount);
        Assert.True(cell.forground.ActiveSelf);
        Assert.Empty(_servers.Rejections);

        // The service refuses a second claim: it counts as claimed, nothing is paid.
        mission.IsAwarded = false;
        _missions.SumitMission(0, 3, cell);
        StandInServersFixture.StepUntil(_f.World, () => mission.IsAwarded, what: "the refusal");
        Assert.Equal(coins + 500, stats.coinCount);
    }

    [Fact]
    public void A_special_claim_sends_its_own_id_and_pays_gems()
    {
        Download();
        var special = _missions.PlayerSpecialMisList[0];
        special.CurrentNum = special.MissionNum;
        var gems = _profile.Player.specialCurrencyCount;
        // Row 3 follows the simple tasks in rows 0 to 2. A special id is sent unchanged as 101,
        // without the step of one that simple tasks get, and a claim without a cell is accepted.
        _missions.SumitMission(3, special.ID, null);
        StandInServersFixture.StepUntil(_f.World, () => special.IsAwarded, what: "the special claim");
        Assert.Equal("101", _servers.GameWeb.RequestsTo(MissionController.SubmitPath)[0].Field("taskid"));
        Assert.Equal(gems + 5, _profile.Player.specialCurrencyCount);
    }

    [Fact]
    public void A_refused_claim_of_a_simple_mission_pays_nothing_however_often_it_is_tapped()
    {
        Download();
        var mission = _missions.missionList[3];
        mission.CurrentNum = mission.MissionNum;
        var (coins, keys) = (_profile.Player.coinCount, UIKeyGiftViewController.KeyNum);
        // The reply reports success but carries an impossible key count, so the claim must fail on
        // its data and not on its code.
        _servers.GameWeb.OverrideText(MissionController.SubmitPath, """{"msg":"success","code":0,"data":{"keynum":-5}}""");
        // Each tap must bring exactly one more toast, and waiting for it settles one claim before
        // the next begins. The mission stays unclaimed, so the player can try again.
        for (var tap = 1; tap <= 3; tap++)
        {
            _missions.SumitMission(0, 3, null);
            StandInServersFixture.StepUntil(_f.World, () => _f.Kit.Toasts.Count == tap, what: "the player to be told");
        }
        Assert.All(_f.Kit.Toasts, t => Assert.Equal(StringZh.Txt("UIMission_claim_failed"), t));
        Assert.False(mission.IsAwarded);
        Assert.Equal((coins, keys), (_profile.Player.coinCount, UIKeyGiftViewController.KeyNum));
    }

    /// <summary>
    /// The null case makes the service answer with a server error. The others report success with
    /// bad data: a negative gem count beside a valid key count, a gem count at the integer limit,
    /// and text where an object belongs. One bad value refuses the whole reply.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"msg\":\"success\",\"code\":0,\"data\":{\"keynum\":4,\"diamond\":-5}}")]
    [InlineData("{\"msg\":\"success\",\"code\":0,\"data\":{\"diamond\":2147483647}}")]
    [InlineData("{\"msg\":\"success\",\"code\":0,\"data\":\"none\"}")]
    public void A_claim_that_fails_or_reads_badly_says_so_and_pays_nothing(string? reply)
    {
        Download();
        var special = _missions.PlayerSpecialMisList[0];
        special.CurrentNum = special.MissionNum;
        var gems = _profile.Player.specialCurrencyCount;
        if (reply == null) _servers.GameWeb.Fail(MissionController.SubmitPath, Zakidavos.Servers.Hosting.Fault.ServerError, 1);
        else _servers.GameWeb.OverrideText(MissionController.SubmitPath, reply);
        _missions.SumitMission(3, special.ID, null);
        StandInServersFixture.StepUntil(_f.World, () => _f.Kit.Toasts.Count > 0, what: "the player to be told");
        Assert.Equal(StringZh.Txt("UIMission_claim_failed"), _f.Kit.Toasts[0]);
        Assert.False(special.IsAwarded);
        Assert.Equal(gems, _profile.Player.specialCurrencyCount);
    }

    /// <summary>
    /// Each reply has one fault, such as a negative, fractional, oversized or wrongly typed amount,
    /// or a task number outside the list. Number 0 fails because it would become index -1, and
    /// 2147483648 is one more than an int can hold. Valid parts of the same reply must not be taken
    /// over either.
    /// </summary>
    [Theory]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"taskaward\":[{\"coins\":-500}],\"keynum\":3}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"taskaward\":[{\"diamonds\":2147483647}],\"keynum\":3}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"taskaward\":[{\"key\":99999999999}]}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"taskaward\":[{\"coins\":2.5}]}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"taskaward\":[{\"coins\":[500]}]}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"extraaward\":[{\"g\":-5}]}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"keynum\":-3}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"keynum\":null}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"goods\":[{\"goodsid\":\"Zakidavos2_key_to_coin\",\"keynum\":\"2147483647\"}]}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":2},\"taskaward\":null}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":0,\"b\":1,\"c\":7}}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":4,\"b\":99,\"c\":7}}}")]
    [InlineData(MissionController.TaskPath, "{\"code\":0,\"data\":{\"task\":{\"a\":4,\"b\":1,\"c\":-5}}}")]
    [InlineData(MissionController.ConversionPath, "{\"msg\":\"success\",\"code\":0,\"data\":{\"keynum\":-1}}")]
    [InlineData(MissionController.ConversionPath, "{\"msg\":\"success\",\"code\":0,\"data\":{\"keynum\":2147483648}}")]
    [InlineData(MissionController.ConversionPath, "{\"msg\":\"success\",\"code\":0,\"data\":{\"keynum\":\"lots\"}}")]
    public void A_hostile_task_list_or_key_exchange_is_refused_whole_and_pays_nothing(string path, string reply)
    {
        // Twenty-five keys cover the price of 20, so the exchange cases do send their request and
        // are refused for the reply.
        _servers.GameWeb.Edit(MissionController.TaskPath, doc => doc["data"]!["keynum"] = 25);
        Download();
        // Everything a reply could change is noted after a good download and compared as one tuple
        // at the end.
        var (tasks, awards, keys, coins) = (string.Join(",", _missions.missionIDList), Awards(), UIKeyGiftViewController.KeyNum, _profile.Player.coinCount);
        _servers.GameWeb.OverrideText(path, reply);
        if (path == MissionController.TaskPath)
        {
            // Zeros make a download due again within the same mission day, and Download relies on
            // them to notice the reply.
            _missions.DownLoadTime = "00000000000000";
            Download();
        }
        else
        {
            _missions.GetkeyAward(MissionController.KeyToCoinGoods);
            StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo(path).Count == 1, what: "the exchange");
            // A refused reply changes nothing that could be waited for, so a fixed number of
            // frames gives it time to be handled.
            StandInServersFixture.Step(_f.World, 30);
        }
        Assert.Equal((tasks, awards, keys, coins), (string.Join(",", _missions.missionIDList), Awards(), UIKeyGiftViewController.KeyNum, _profile.Player.coinCount));
        Assert.Equal(20, UIKeyGiftViewController.GetKeyGiftByProductsID(MissionController.KeyToCoinGoods)!.Price);
    }

    /// <summary>
    /// Turns the reward rows into text such as "coins=500;key=1", because lists of dictionaries
    /// would compare by reference and miss a change made in place.
    /// </summary>
    private string Awards() => string.Join(";", _missions.missionAward.Select(a => string.Join(",", a.Select(kv => kv.Key + "=" + kv.Value))));

    [Fact]
    public void Exchanging_keys_for_coins_adds_five_coins_per_key_of_the_price()
    {
        // With 25 keys and a price of 20, one exchange leaves 5 keys and pays 20 * 5 = 100 coins;
        // a second can no longer be afforded.
        _servers.GameWeb.Edit(MissionController.TaskPath, doc => doc["data"]!["keynum"] = 25);
        Download();
        var coins = _profile.Player.coinCount;
        _missions.GetkeyAward(MissionController.KeyToCoinGoods);
        StandInServersFixture.StepUntil(_f.World, () => UIKeyGiftViewController.KeyNum == 5, what: "the exchange");
        Assert.Equal(coins + 100, _profile.Player.coinCount);
        // Not enough keys left: refused with the notice, nothing changes.
        _missions.GetkeyAward(MissionController.KeyToCoinGoods);
        // No change is expected, so there is nothing to wait for and the frames are simply run
        // out.
        StandInServersFixture.Step(_f.World, 60);
        Assert.Equal(coins + 100, _profile.Player.coinCount);
    }

    [Fact]
    public void The_key_to_coin_cell_trades_while_keys_last_then_shows_the_refusal_and_offline_the_notice()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        _servers.GameWeb.Edit(MissionController.TaskPath, doc => doc["data"]!["keynum"] = 25);
        Download();
        var cell = UIKeyGiftViewController.GetKeyGiftByProductsID(MissionController.KeyToCoinGoods)!;
        var coins = _profile.Player.coinCount;
        // Flows recorded before the click are counted here and skipped later, which leaves just
        // the one this exchange reports.
        var flows = _f.Kit.Records.Count(r => r.Operation == "OnPexoMoneyFlow");
        cell.ButtonClick();
        StandInServersFixture.StepUntil(_f.World, () => UIKeyGiftViewController.KeyNum == 25 - cell.Price, what: "the exchange");
        Assert.Equal(coins + cell.Price * 5, _profile.Player.coinCount);
        // The coins are announced as the exchange's own flow, not caught as an unannounced change (reason 99).
        var flow = Assert.Single(_f.Kit.Records.Where(r => r.Operation == "OnPexoMoneyFlow").Skip(flows));
        Assert.Contains(flow.Fields, x => x.Key == "reason" && Equals(x.Value, 12));
        Assert.False(_f.Dialog.Object.ActiveSelf);

        // 6001: too few keys left; the refusal is told and nothing changes.
        cell.ButtonClick();
        StandInServersFixture.StepUntil(_f.World, () => _f.Dialog.Object.ActiveSelf, what: "the refusal");
        Assert.Equal(StringZh.Txt("UIMissionInfo_4"), _f.Dialog.DescriptionText!.Text);
        Assert.Equal((coins + cell.Price * 5, 25 - cell.Price), (_profile.Player.coinCount, UIKeyGiftViewController.KeyNum));
        // The refused trade did reach the service, so two requests are on record; the offline
        // click below must not add a third.
        Assert.Equal(2, _servers.GameWeb.RequestsTo(MissionController.ConversionPath).Count);

        // Closed first, so the offline notice opens on a hidden dialog instead of over the
        // refusal.
        _f.Dialog.HideDialog();
        Settings.Set(Engine.Services.Device.ReachableSetting, false);
        cell.ButtonClick();
        // The offline notice is there at once, with no frame stepped, because the click is turned
        // down before any request is made.
        Assert.Equal(StringZh.Txt("UIMissionInfo_3"), _f.Dialog.DescriptionText!.Text);
        StandInServersFixture.Step(_f.World, 30);
        Assert.Equal(2, _servers.GameWeb.RequestsTo(MissionController.ConversionPath).Count);
        // Takes the reachability override back out of the shared settings.
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
    }

    [Fact]
    public void Offline_or_logged_out_nothing_is_sent()
    {
        // The two conditions are tried one at a time. The user id is back before the second call,
        // so only the web address setting can hold that one back.
        _profile.sdkUserId = "";
        _missions.DownLoadData();
        StandInServersFixture.Step(_f.World, 10);
        Settings.Set(KitSettings.GameWebBaseUrl, "");
        _profile.sdkUserId = "1001";
        _missions.DownLoadData();
        StandInServersFixture.Step(_f.World, 10);
        Assert.Empty(_servers.GameWeb.RequestsTo(MissionController.TaskPath));
        Assert.Empty(_missions.missionIDList);
    }
}
