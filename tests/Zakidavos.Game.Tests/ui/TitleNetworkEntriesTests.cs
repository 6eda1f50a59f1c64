using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The title menu's requests to the game web service when it shows, in order, and what each answer changes.</summary>
public class TitleNetworkEntriesTests : IClassFixture<StandInServersFixture>, IDisposable
{
    /// <summary>
    /// A championship whose systime (1715000000) lies between its starttime (1714521600) and
    /// endtime (1717113600). Two entries answered with this make HaveValidChampionship() return 2.
    /// </summary>
    private const string Classic = """{"code":0,"data":{"list":{"type":0,"title":"Spring Cup","subheading":"S","content":"R","descr":"","kind":0,"starttime":1714521600,"endtime":1717113600,"systime":1715000000,"display":50,"virtual":{"1-4":{"limitnum":3,"coins":1000,"diamonds":5}}}}}""";
    /// <summary>
    /// The counterpart that does not count as valid: paired with one Classic reply,
    /// HaveValidChampionship() returns 1. It can still have a reward to collect, which is what
    /// lights the badge in the first test.
    /// </summary>
    private const string Offline = """{"code":0,"data":{"list":{"type":3,"title":"Old Cup","subheading":"S","content":"R","descr":"","kind":0,"starttime":1,"endtime":2,"systime":1,"display":50}}}""";

    private readonly StandIns _servers;
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly GamePlayer _runner;
    private readonly UIMainMenuViewController _menu;

    /// <summary>
    /// The field initialisers have already made the data folder and the screen fixture when this
    /// body runs. Reachability is set before the scene is built, and the offline test later
    /// overrides it.
    /// </summary>
    public TitleNetworkEntriesTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        using (_f.World.BeginBuild())
        {
            new SceneObject("Profile").AddComponent<GameProfile>();
            _runner = new SceneObject("Runner").AddComponent<GamePlayer>();
            _menu = _f.Screen<UIMainMenuViewController>("MainMenu");
            _menu.mGiftButton = new SceneObject("Gift");
            _menu.mGiftBadgeBg = new SceneObject("GiftBadge");
            _menu.mGiftBadgeNum = new SceneObject("GiftBadgeNum");
            _f.Ui.journalVC = _menu;
            // The stand-in's gift list names the newcomer pack of coins; the gift screen's catalogue must know both.
            var gifts = _f.Screen<UIGiftMain>("Gifts");
            gifts.m_giftList.Add(new PropID { isActive = true, showInMenu = true, productID = "Zakidavos2_FreshMan" });
            gifts.m_coinAndGemList.Add(new PropID { isActive = true, showInMenu = true, productID = "Zakidavos2_2000Coins", spriteName = "coin" });
            _f.Ui.m_giftMain = gifts;
            var t = _f.Title;
            t.m_championshipButton = new SceneObject("Championship", t.Transform);
            t.m_championshipTips = new SceneObject("ChampionshipTips", t.Transform);
            t.CompetitionButton = new SceneObject("Competition", t.Transform);
            t.PVPButton = new SceneObject("PVP", t.Transform);
            // The entries start hidden, so a later ActiveSelf of true can only come from the title
            // or menu acting on a reply.
            foreach (var o in new[] { t.m_championshipButton, t.m_championshipTips, t.CompetitionButton, t.PVPButton, _menu.mGiftButton, _menu.mGiftBadgeBg })
                o.SetActive(false);
        }
        // The new components get one frame before the shared profile is read. The user id must be
        // set here, before any appear(), because with an empty id the title sends nothing.
        _f.World.StepFrame();
        GameProfile.SharedInstance!.sdkUserId = "1001";
    }

    /// <summary>
    /// Reachability is a static override; null takes it away again so that it does not carry over
    /// into tests of other classes.
    /// </summary>
    public void Dispose()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Reduces the request log to the championship traffic, in the order it arrived. A request with
    /// a sortid field gets it as a suffix, so reading entry 11 becomes "challenge/readactivity:11",
    /// while the list request has no such field and stays "challenge/readactivitylist". Gift,
    /// nickname and match requests are left out, so they cannot disturb the order being compared.
    /// </summary>
    private IEnumerable<string> ChampionshipCalls() =>
        _servers.GameWeb.Requests.Where(r => r.Path.StartsWith("challenge/", StringComparison.Ordinal))
            .Select(r => r.Path + (r.Field("sortid") is { } id ? ":" + id : ""));

    /// <summary>
    /// Shows the title and waits until the list is in, the node index is back at 0 and two reward
    /// requests have been logged. The index is not enough by itself: it has to be read together
    /// with the other two to mean a finished sweep. Suits tests with two championships; with fewer,
    /// the count of two would not be reached.
    /// </summary>
    private void ShowAndSettle()
    {
        _f.Title.appear();
        StandInServersFixture.StepUntil(_f.World, () => Championship.GetInstance().m_hasGotChampionshipList && _f.Title.m_champNodeIndex == 0
            && ChampionshipCalls().Count(c => c.StartsWith("challenge/getawardinfo", StringComparison.Ordinal)) >= 2, what: "the championship chain");
        // The wait above counts requests sent, not answers handled, so a few more frames let the
        // last reply reach the badge.
        StandInServersFixture.Step(_f.World, 10);
    }

    [Fact]
    public void The_list_then_each_base_info_then_each_reward_state_then_the_button_and_badge()
    {
        _servers.GameWeb.Seed("challenge/readactivity", Classic, "11");
        _servers.GameWeb.Seed("challenge/readactivity", Offline, "12");
        _servers.GameWeb.Seed("challenge/getawardinfo", """{"code":0,"data":{"canget":0}}""", "11");
        _servers.GameWeb.Seed("challenge/getawardinfo", """{"code":0,"data":{"canget":1}}""", "12");

        ShowAndSettle();

        // Comparing the whole sequence also rejects a repeated request, or a reward request sent
        // before both base infos were asked for.
        Assert.Equal(new[]
        {
            "challenge/readactivitylist", "challenge/readactivity:11", "challenge/readactivity:12",
            "challenge/getawardinfo:11", "challenge/getawardinfo:12",
        }, ChampionshipCalls());
        Assert.Empty(_servers.Rejections);
        var championship = Championship.GetInstance();
        // Entry 11 got the Classic reply and counts; entry 12 got the Offline one and does not.
        Assert.Equal(1, championship.HaveValidChampionship());
        Assert.True(_f.Title.m_championshipButton!.ActiveSelf);
        Assert.True(_f.Title.m_canShowChampionshipTips);
        // Index 1 is id 12, whose reply said canget 1; index 0 is id 11 with canget 0. One
        // collectable reward is enough to show the badge.
        Assert.True(championship.m_championshipList![1].m_showRewardTips);
        Assert.False(championship.m_championshipList[0].m_showRewardTips);
        Assert.True(_f.Title.m_championshipTips!.ActiveSelf);
        Assert.Equal("Runner", _runner.m_nickName);

        // later showings reuse the list
        _f.Title.disappear();
        _f.Title.appear();
        StandInServersFixture.Step(_f.World, 30);
        // Still the five from the first showing: one list, two base infos and two reward states.
        Assert.Equal(5, ChampionshipCalls().Count());
        Assert.True(_f.Title.m_championshipTips.ActiveSelf);
    }

    [Fact]
    public void The_nickname_gift_list_and_match_rooms_fill_their_entries()
    {
        // Emptied so that the wait on the nickname's length can be met only by a name that arrives
        // after the title shows.
        _runner.m_nickName = "";
        _servers.GameWeb.Nick = "Dashing Fox";
        // Seeded without an id, this reply serves whichever championship is asked for.
        _servers.GameWeb.Seed("challenge/readactivity", """{"code":0,"data":{}}""");
        // The match controller is not part of the shared scene; it is added and given a frame
        // before the title shows, so that it is there to receive the rooms.
        var pvp = new SceneObject("PVP").AddComponent<PVPController>();
        _f.World.StepFrame();

        _f.Title.appear();
        StandInServersFixture.StepUntil(_f.World, () => _runner.m_nickName.Length > 0 && _menu.mGiftButton!.ActiveSelf && _f.Title.PVPButton!.ActiveSelf,
            what: "the nickname, gift and match replies");

        Assert.Equal("Dashing Fox", _runner.m_nickName);
        Assert.NotNull(GiftManager.GetInstance().m_giftList);
        Assert.NotEmpty(pvp.m_roomList!);
        Assert.Single(_servers.GameWeb.RequestsTo("newgift/readgiftinfo"));
        Assert.Empty(_servers.Rejections);

        // held data is not asked for again
        _f.Title.disappear();
        _f.Title.appear();
        StandInServersFixture.Step(_f.World, 30);
        Assert.Single(_servers.GameWeb.RequestsTo("newgift/readgiftinfo"));
        Assert.Single(_servers.GameWeb.RequestsTo("competition/checknickregister"));
    }

    [Fact]
    public void A_failing_base_info_is_asked_again_after_growing_pauses_then_rests_until_the_next_showing()
    {
        // No count is given, so the fault stays until Reset() below, and each retry fails like the
        // first try.
        _servers.GameWeb.Fail("challenge/readactivity", Fault.ServerError);
        _f.Title.appear();
        // The count includes the first try: 2 means the first retry has gone out, 3 the second.
        // Timing starts at the first retry, so the measured gap is the second pause of 2 seconds,
        // with some room for the failed answer and for whole frames.
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo("challenge/readactivity").Count == 2, what: "the first retry");
        var first = _f.World.Clock.RealTime;
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo("challenge/readactivity").Count == 3, what: "the second retry");
        Assert.InRange(_f.World.Clock.RealTime - first, 1.9f, 2.6f);

        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo("challenge/readactivity").Count == 1 + UIIdolMenuViewController.MaxChampionshipRetries,
            seconds: 30, what: "the last retry");
        // 2400 frames are forty seconds at sixty frames a second, longer than the thirty-second
        // cap on a pause, so one more retry would have shown up in the count.
        StandInServersFixture.Step(_f.World, 60 * 40);
        Assert.Equal(1 + UIIdolMenuViewController.MaxChampionshipRetries, _servers.GameWeb.RequestsTo("challenge/readactivity").Count);
        Assert.Empty(_servers.GameWeb.RequestsTo("challenge/getawardinfo"));

        // the service recovers: the next showing completes the chain without asking for the list again
        _servers.GameWeb.Reset();
        // Reset() has also emptied the request log, so the counts below cover the new showing
        // alone. With no id given, both entries receive the Classic reply, which is why two count
        // as valid at the end.
        _servers.GameWeb.Seed("challenge/readactivity", Classic);
        _f.Title.disappear();
        _f.Title.appear();
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo("challenge/getawardinfo").Count == 2, what: "the reward sweep");
        Assert.Empty(_servers.GameWeb.RequestsTo("challenge/readactivitylist"));
        Assert.Equal(2, Championship.GetInstance().HaveValidChampionship());
    }

    /// <summary>
    /// The pause is two to the power of retry minus one, in seconds: retry 3 waits 4 and retry 5
    /// waits 16. Retry 6 would come to 32 and is held at 30.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 2f)]
    [InlineData(3, 4f)]
    [InlineData(5, 16f)]
    [InlineData(6, 30f)]
    public void Retry_pauses_double_from_one_second_up_to_thirty(int retry, float seconds) =>
        Assert.Equal(seconds, UIIdolMenuViewController.ChampionshipRetryDelay(retry));

    [Fact]
    public void Without_the_network_nothing_is_asked_and_no_entry_is_fed()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, false);
        Settings.Set(KitSettings.GameWebBaseUrl, "");
        Settings.Set(KitSettings.MatchBaseUrl, "");
        new SceneObject("PVP").AddComponent<PVPController>();
        _f.World.StepFrame();

        _f.Title.appear();
        // Absence can be checked only after giving the title time to act, hence 120 frames before
        // looking at the logs.
        StandInServersFixture.Step(_f.World, 120);

        Assert.Empty(_servers.GameWeb.Requests);
        Assert.Empty(_servers.Match.Requests);
        Assert.False(Championship.GetInstance().m_hasGotChampionshipList);
        Assert.False(_f.Title.m_championshipTips!.ActiveSelf);
        Assert.False(_f.Title.PVPButton!.ActiveSelf);
        Assert.False(_f.Title.CompetitionButton!.ActiveSelf);
        Assert.False(_menu.mGiftButton!.ActiveSelf);

        // the championship button the title always shows answers with the offline notice
        _f.Title.OnChampionship();
        Assert.True(_f.Dialog.IsShown);
    }

    [Fact]
    public void With_the_championship_service_down_the_button_says_so_and_a_kept_score_goes_up_once_it_is_back()
    {
        // Kept scores live in Preferences under this key; one left from elsewhere would break the
        // counts of one and zero below.
        Preferences.DeleteKey(Championship.PendingScoresKey);
        _servers.GameWeb.Fail(ChampionshipNet.ListPath, Zakidavos.Servers.Hosting.Fault.ServerError);
        _servers.GameWeb.Fail(ChampionshipNet.SubmitScorePath, Zakidavos.Servers.Hosting.Fault.ServerError);
        // The values are nickname, score, score multiple, championship id and run summary, in that
        // order.
        Championship.KeepPendingScore(new Championship.PendingScore("Swift Fox", 777, 1, 11, "role=0#time=5"));
        _f.Title.appear();
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo(ChampionshipNet.ListPath).Count > 0
            && _servers.GameWeb.RequestsTo(ChampionshipNet.SubmitScorePath).Count > 0, what: "the list and the kept score tried");
        // The requests have been logged but their failures may not have been handled yet. After
        // these frames the score must still be kept, since a server error is not an answer.
        StandInServersFixture.Step(_f.World, 10);
        Assert.Single(Championship.PendingScores());
        _f.Title.OnChampionship();
        Assert.True(_f.Dialog.IsShown);
        Assert.Equal(StringZh.Txt("UIChampionship_unavailable"), _f.Dialog.DescriptionText!.Text);

        // the service is back: the next showing sends the kept score
        _servers.GameWeb.Fail(ChampionshipNet.SubmitScorePath, Zakidavos.Servers.Hosting.Fault.None);
        // The submit fault has been lifted while the list fault stays, so the kept score has to go
        // out without a championship list having arrived.
        _f.Dialog.HideDialog();
        _f.Title.disappear(false);
        _f.Title.appear();
        StandInServersFixture.StepUntil(_f.World, () => Championship.PendingScores().Count == 0, what: "the kept score sent");
        // The failed tries are in the log too, so the last request is the one that got through.
        Assert.Equal("777", _servers.GameWeb.RequestsTo(ChampionshipNet.SubmitScorePath)[^1].Field("score"));
        Preferences.DeleteKey(Championship.PendingScoresKey);
    }

    /// <summary>
    /// Three ways of not being taken: a non-zero code, a zero code without data, and data whose
    /// rank is not a number. The fourth reply is complete and opens the result.
    /// </summary>
    [Theory]
    [InlineData("""{"code":2001,"msg":"score refused"}""", false)]
    [InlineData("""{"code":0}""", false)]
    [InlineData("""{"code":0,"data":{"rank":"many"}}""", false)]
    [InlineData("""{"code":0,"data":{"rank":3,"integral":40,"sumintegral":90,"isweekend":0}}""", true)]
    public void A_championship_score_the_service_refuses_is_said_and_opens_no_result(string reply, bool taken)
    {
        Preferences.DeleteKey(Championship.PendingScoresKey);
        var post = new SceneObject("Post").AddComponent<UIPostGameViewController>();
        var end = new SceneObject("End").AddComponent<UIChampionshipEnd>();
        end.Object.SetActive(false);
        post.m_championshipEnd = end;
        var championship = Championship.GetInstance();
        // The championship object is shared, so an error left on it is cleared and a known entry
        // with a total of 50 is put in place. Only the accepted reply moves that total, to 90.
        championship.m_serverErr = 0;
        championship.m_currentChampionship = new ChampionshipNode { m_id = 11, m_isInit = true, m_type = 0, m_state = 0, m_totalIntegral = 50 };
        _runner.m_nickName = "Swift Fox";
        _runner.Score = 1234;
        // Sends the text as it stands, which lets the malformed replies reach the game's own
        // parsing.
        _servers.GameWeb.OverrideText(ChampionshipNet.SubmitScorePath, reply);

        var routine = post.StartRoutine(post.UploadChampionshipDataByNet());
        StandInServersFixture.StepUntil(_f.World, () => routine.IsDone, what: "the score reply");
        Assert.Equal("1234", _servers.GameWeb.RequestsTo(ChampionshipNet.SubmitScorePath).Single().Field("score"));
        // Exactly one of the two shows: the result panel for a taken score, the dialog for a
        // refused one.
        Assert.Equal(taken, end.Object.ActiveSelf);
        Assert.Equal(!taken, _f.Dialog.IsShown);
        if (!taken) Assert.Equal(StringZh.Txt("UIChampionship_score_refused"), _f.Dialog.DescriptionText!.Text);
        Assert.Equal(taken ? 90 : 50, championship.m_currentChampionship.m_totalIntegral);
        // a refusal is an answer: nothing is kept to be sent again
        Assert.Empty(Championship.PendingScores());
        Assert.Empty(_servers.Rejections);
    }

    /// <summary>
    /// The device is still reachable and the servers are up, so the missing user id alone must hold
    /// the requests back.
    /// </summary>
    [Fact]
    public void Without_a_user_id_nothing_is_sent()
    {
        GameProfile.SharedInstance!.sdkUserId = "";
        _f.Title.appear();
        StandInServersFixture.Step(_f.World, 120);
        Assert.Empty(_servers.GameWeb.Requests);
        Assert.False(Championship.GetInstance().m_hasGotChampionshipList);
    }
}
