using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>A whole match against the match stand-in: rules, join, search, run, upload and result.</summary>
public class MatchFlowTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly MatchFixture _m;

    public MatchFlowTests(StandInServersFixture fixture)
    {
        // The client first: a fresh game resets the settings that point at the stand-ins.
        _m = new MatchFixture();
        _servers = fixture.Use();
    }

    public void Dispose() => _m.Dispose();

    private PVPController Client => _m.Client;

    [Fact]
    public void A_match_runs_from_the_search_to_its_result()
    {
        var room = _m.LoadRooms(_servers);
        // Later steps lean on these rules: a 60 s run, a 30 s search, two players to a room and a
        // ticket of 500.
        Assert.Equal((1, 60, 30, 2, 500), (room.m_gameType, room.m_runTime, room.m_matchTime, room.m_maxPlayerNum, room.m_ticket!.m_num));
        // LoadRooms returns once at least one of each start-up request has arrived, so Single adds
        // that no duplicate was sent.
        Assert.Single(_servers.Match.RequestsTo(PVPController.TicketBackPath));
        Assert.Single(_servers.Match.RequestsTo(PVPController.AwardListPath));

        var joined = 0;
        PVPController.ApplyPlayEvent += () => joined++;
        Client.ApplyPlay(room.m_gameType, "Runner", "7", "0", "2", "1");
        _m.StepUntil(() => Client.GetState() == PVPState.Search, "the join");
        Assert.Equal(1, joined);
        var join = Assert.Single(_servers.Match.RequestsTo(PVPController.ApplyPath));
        // Role 7, ride 2 and skin 1 all differ, so swapped arguments would show here. The uid is
        // no argument of ApplyPlay; it comes from the profile's sdkUserId.
        Assert.Equal(("Runner", "7", "2", "1", MatchFixture.Uid), (join.Field("nickName"), join.Field("role"), join.Field("ride"), join.Field("skin"), join.Field("uid")));
        Assert.False(_m.Screens.Ui.loadingDialog!.ActiveSelf);

        // The first poll comes at once; the rival arrives after 5 s and the next poll sees a full room.
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.RoomStatePath).Count == 1 && !Client.m_isCheckingRoomState, "the first poll");
        // The wait above also needs m_isCheckingRoomState to clear, so the reply has been read by
        // now. Search is therefore the client's answer to a room with one player, not just a poll
        // still on its way.
        Assert.Equal(PVPState.Search, Client.GetState());
        _servers.Clock.AdvanceSeconds(5);
        _m.StepUntil(() => Client.GetState() == PVPState.ReadyGo, "the full room");
        Assert.Equal(2, Client.GetCompetitionInfo()!.m_playerList!.Count);
        // The flag picks the side: false looks up the rival, true the logged-in player.
        Assert.NotNull(Client.GetPlayerInfo(false));
        Assert.Equal(MatchFixture.Uid, Client.GetPlayerInfo(true)!.m_base.m_uid);

        // Set before the run starts, because both the polls during play and the final upload must
        // carry this score.
        _m.Runner.Score = 1234;
        Client.StartGame();
        Assert.Equal(PVPState.Play, Client.GetState());
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.RoomStatePath).Any(r => r.Field("score") == "1234"), "a poll with the run's score");

        // The service sees the full 60 s of the run pass; the client's end of the run is called
        // directly instead of stepping 60 s of frames.
        _servers.Clock.AdvanceSeconds(60);
        Client.HandleGameOver();
        Assert.Equal(PVPState.Result, Client.GetState());
        // HandleGameOver switches to Result at once, but the upload travels over later frames and
        // has to be waited for.
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.UploadScorePath).Count == 1, "the upload");
        Assert.Equal("1234", _servers.Match.RequestsTo(PVPController.UploadScorePath)[0].Field("score"));

        _servers.Clock.AdvanceSeconds(15);
        _m.StepUntil(() => Client.GetState() == PVPState.GameOver, "the result");
        // The first 6 s let a poll already under way land before the count is taken. The second 6
        // s are longer than the poll interval of about five seconds, so a timer still running
        // would raise the count.
        _m.StepSeconds(6);
        var polls = _servers.Match.RequestsTo(PVPController.RoomStatePath).Count;
        _m.StepSeconds(6);
        Assert.Equal(polls, _servers.Match.RequestsTo(PVPController.RoomStatePath).Count);
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void A_search_that_finds_no_rival_ends_and_stops_polling()
    {
        // Without the automatic rival the room stays one player short, so the search can only end
        // by its time limit.
        _servers.Match.AutoFill = false;
        var room = _m.LoadRooms(_servers);
        Client.ApplyPlay(room.m_gameType, "Runner", "7", "0", "0", "0");
        _m.StepUntil(() => Client.GetState() == PVPState.Search, "the join");
        // One second past the limit: 30 + 1 = 31 s of service time.
        _servers.Clock.AdvanceSeconds(room.m_matchTime + 1);
        _m.StepUntil(() => Client.GetState() == PVPState.SearchOver, "the search time-out");
        var polls = _servers.Match.RequestsTo(PVPController.RoomStatePath).Count;
        // Eleven seconds span two poll intervals, so a loop left running could not go unseen.
        _m.StepSeconds(11);
        Assert.Equal(polls, _servers.Match.RequestsTo(PVPController.RoomStatePath).Count);
    }

    [Fact]
    public void Polls_keep_their_rhythm_and_never_overlap()
    {
        var room = _m.LoadRooms(_servers);
        _servers.Match.AutoFill = false;
        Client.ApplyPlay(room.m_gameType, "Runner", "7", "0", "0", "0");
        _m.StepUntil(() => Client.GetState() == PVPState.Search, "the join");
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.RoomStatePath).Count == 1 && !Client.m_isCheckingRoomState, "the first poll");

        // The same state again does not restart the timer, so no extra poll comes at once.
        Client.ChangeLoop(PVPState.Search);
        _m.StepSeconds(2);
        Assert.Single(_servers.Match.RequestsTo(PVPController.RoomStatePath));
        // 2 + 3.5 = 5.5 s of game time since the first poll, enough for the next tick; StepUntil
        // then gives the request real time to arrive.
        _m.StepSeconds(3.5f);
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.RoomStatePath).Count == 2, "the second poll");

        // A tick while a request is outstanding sends nothing. The poll keeps the default time-out, far longer than
        // these frames take however loaded the machine; the next test's reset lets it go.
        _servers.Match.Fail(PVPController.RoomStatePath, Fault.NeverAnswer, 1);
        // Long enough for one more tick, whose request gets no answer and leaves
        // m_isCheckingRoomState set.
        _m.StepSeconds(5.2f);
        Assert.True(Client.m_isCheckingRoomState);
        var sent = _servers.Match.Requests.Count(r => r.Path.EndsWith(PVPController.RoomStatePath, StringComparison.Ordinal));
        // Called by hand while that request is open, this must return without sending; the 0.2 s
        // after it give a stray request time to show up in the count.
        Client.GetRoomState();
        _m.StepSeconds(0.2f);
        Assert.Equal(sent, _servers.Match.Requests.Count(r => r.Path.EndsWith(PVPController.RoomStatePath, StringComparison.Ordinal)));

        // Besides clearing the state, Reset has to cancel the repeating GetRoomState call, or
        // polls would go on without a match.
        Client.Reset();
        Assert.Equal(PVPState.None, Client.GetState());
        Assert.False(Client.IsInvoking(nameof(PVPController.GetRoomState)));
    }

    [Fact]
    public void A_join_while_the_service_is_down_says_so_and_starts_no_search()
    {
        var room = _m.LoadRooms(_servers);
        // Set after LoadRooms and for a single request, so only the join fails.
        _servers.Match.Fail(PVPController.ApplyPath, Fault.ServerError, 1);
        var joined = false;
        PVPController.ApplyPlayEvent += () => joined = true;
        Client.ApplyPlay(room.m_gameType, "Runner", "7", "0", "0", "0");
        _m.StepUntil(() => _m.Screens.Kit.Toasts.Count > 0, "the player to be told");
        // A service failure is told by a toast, whereas a refusal code in a proper reply opens the
        // dialog.
        Assert.Equal(StringZh.Txt("UIPVPJoinUnreachable"), _m.Screens.Kit.Toasts[^1]);
        Assert.False(joined);
        Assert.Equal(PVPState.None, Client.GetState());
        Assert.False(_m.Screens.Ui.loadingDialog!.ActiveSelf);
    }

    /// <summary>
    /// Codes 2 and 3 refuse the join: the dialog opens, ApplyPlayEvent stays silent and the state
    /// remains None. Code 5 is not treated as a refusal, so the search starts and listeners can
    /// read the 5 through GetNetCode.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void A_refused_join_shows_its_code_and_starts_no_search(int code, bool refused)
    {
        var room = _m.LoadRooms(_servers);
        _servers.Match.OverrideText(PVPController.ApplyPath, $"{{\"ret\":{code},\"result\":{{}}}}");
        // Stays -1 if the event is never raised; otherwise it holds the code as a listener sees it
        // during the event.
        var codeAtJoin = -1;
        PVPController.ApplyPlayEvent += () => codeAtJoin = Client.GetNetCode();
        Client.ApplyPlay(room.m_gameType, "Runner", "7", "0", "0", "0");
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.ApplyPath).Count == 1 && !_m.Screens.Ui.loadingDialog!.ActiveSelf, "the join reply");
        // The overlay can close before the rest of the reply is handled, so a few more frames pass
        // before the dialog is judged.
        _m.StepSeconds(0.1f);
        Assert.Equal(refused, _m.DialogShown);
        Assert.Equal(refused ? PVPState.None : PVPState.Search, Client.GetState());
        Assert.Equal(refused ? -1 : code, codeAtJoin);
        // Showing a refusal uses up the stored code, so it is back at 0 and cannot be shown again
        // at the next join.
        if (refused) Assert.Equal(0, Client.GetNetCode());
        if (refused) Assert.Equal(StringZh.Txt("UIPVPNetErr_" + code), _m.DialogText);
    }

    [Fact]
    public void A_code_stored_by_the_rules_reply_is_shown_at_the_next_join()
    {
        // The code comes as a string and without a result: it is still read as 2, the room list
        // stays null, and GetRoomInfoEvent is raised all the same.
        _servers.Match.OverrideText(PVPController.RulePath, "{\"ret\":\"2\"}");
        var loaded = false;
        PVPController.GetRoomInfoEvent += () => loaded = true;
        Client.GetRoomInfo();
        _m.StepUntil(() => loaded, "the rules reply");
        Assert.Null(Client.GetRoomList());
        Assert.Equal(2, Client.GetNetCode());
        Assert.False(_m.DialogShown);

        // No override is set for the join path, so the dialog must come from the 2 left behind by
        // the rules reply.
        Client.ApplyPlay(1, "Runner", "7", "0", "0", "0");
        _m.StepUntil(() => _m.DialogShown, "the dialog");
        Assert.Equal(PVPState.None, Client.GetState());
    }

    [Fact]
    public void Three_failed_polls_raise_one_network_error_and_the_count_starts_over()
    {
        var room = _m.LoadRooms(_servers);
        _servers.Match.AutoFill = false;
        // The count runs fail 1, fail 2, success (still 2), fail 3; the third failure raises the
        // event and sets the count back to 0.
        _servers.Match.Fail(PVPController.RoomStatePath, Fault.ServerError, 2);
        var errors = 0;
        PVPController.NetErrorEvent += () => errors++;
        Client.ApplyPlay(room.m_gameType, "Runner", "7", "0", "0", "0");
        _m.StepUntil(() => Client.m_retryCnt == 2, "two failed polls");

        // A success in between does not reset the count; the next failure is the third.
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.RoomStatePath).Count == 3 && !Client.m_isCheckingRoomState, "a successful poll");
        Assert.Equal((2, 0), (Client.m_retryCnt, errors));
        _servers.Match.Fail(PVPController.RoomStatePath, Fault.ServerError, 1);
        _m.StepUntil(() => errors == 1, "the network error");
        Assert.Equal(0, Client.m_retryCnt);
    }

    [Fact]
    public void Without_a_listener_failures_pile_up_and_the_first_after_subscribing_raises_at_once()
    {
        var room = _m.LoadRooms(_servers);
        // Given no count, the fault stays on for all the polls that follow.
        _servers.Match.Fail(PVPController.RoomStatePath, Fault.ServerError);
        Client.ApplyPlay(room.m_gameType, "Runner", "7", "0", "0", "0");
        // Past the limit of three the count keeps growing, because it is reset only when a
        // listener is there to be told. The next failure after subscribing is therefore already
        // over the limit and raises the event at once.
        _m.StepUntil(() => Client.m_retryCnt == 4, "four failed polls");
        var errors = 0;
        PVPController.NetErrorEvent += () => errors++;
        _m.StepUntil(() => errors == 1, "the network error");
        Assert.Equal(0, Client.m_retryCnt);
    }

    [Fact]
    public void Rules_and_player_count_are_fetched_only_while_unknown()
    {
        _m.LoadRooms(_servers);
        var counts = new List<int>();
        PVPController.GetPlayerSumEvent += counts.Add;
        Client.GetPlayerSum();
        _m.StepUntil(() => counts.Count == 1, "the player count");
        Assert.Equal(57, counts[0]);

        // The rules are known since LoadRooms and the player count since the first call, so
        // neither may send again; 0.3 s would let a second request arrive.
        Client.GetRoomInfo();
        Client.GetPlayerSum();
        _m.StepSeconds(0.3f);
        Assert.Single(_servers.Match.RequestsTo(PVPController.RulePath));
        Assert.Single(_servers.Match.RequestsTo(PVPController.PlayerSumPath));
    }

    [Theory]
    [InlineData("-5")]
    [InlineData("2147483647")]
    [InlineData("\"many\"")]
    public void A_hostile_player_count_is_refused_and_not_shown(string num)
    {
        _m.LoadRooms(_servers);
        // The value is pasted in unquoted, so the cases are a negative number, the largest int and
        // a JSON string that is no number.
        _servers.Match.OverrideText(PVPController.PlayerSumPath, "{\"ret\":0,\"result\":{\"num\":" + num + "}}");
        var counts = new List<int>();
        PVPController.GetPlayerSumEvent += counts.Add;
        Client.GetPlayerSum();
        _m.StepUntil(() => _servers.Match.RequestsTo(PVPController.PlayerSumPath).Count == 1, "the player count");
        // The wait above ends when the server has the request, which may be before the client has
        // read the reply. Without these frames the checks below could pass too early.
        _m.StepSeconds(0.3f);
        Assert.Empty(counts);
        Assert.Equal(0, Client.m_playerSum);
    }

    [Fact]
    public void Refunds_and_weekly_awards_met_at_start_up_are_granted()
    {
        // Both must be seeded before LoadRooms, since the rules reply sets off the requests that
        // collect them. Type 1 pays coins and type 2 the special currency, hence +500 and +5
        // below.
        _servers.Match.SeedRefund(MatchFixture.Uid, "[{\"type\":1,\"num\":500}]");
        _servers.Match.SeedWeeklyAward(MatchFixture.Uid, "[{\"type\":2,\"num\":5}]");
        var stats = _m.Profile.Player;
        var (coins, gems) = (stats.coinCount, stats.specialCurrencyCount);
        _m.LoadRooms(_servers);
        _m.StepUntil(() => stats.coinCount == coins + 500 && stats.specialCurrencyCount == gems + 5, "the grants");
        // The refund is no longer pending at the service, so a later start cannot collect it
        // twice.
        Assert.Equal(0, _servers.Match.PendingRefunds(MatchFixture.Uid));
    }

    [Fact]
    public void A_nickname_accepted_by_the_game_web_service_becomes_the_runners()
    {
        var accepted = 0;
        PVPController.RegisterNickEvent += () => accepted++;
        Client.RegisterNick("Swift Fox");
        _m.StepUntil(() => accepted == 1, "the registration");
        Assert.Equal("Swift Fox", Client.GetNickName());
        // Registration goes to the game web server, not the match server, and names its fields
        // userid and nick.
        var request = Assert.Single(_servers.GameWeb.RequestsTo(PVPController.RegisterNickPath));
        Assert.Equal(("10001", "Swift Fox"), (request.Field("userid"), request.Field("nick")));
        Assert.Empty(_servers.Rejections);
    }
}

/// <summary>Without a user id nothing of the match reaches the network.</summary>
public class MatchOfflineUserTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly MatchFixture _m;

    public MatchOfflineUserTests(StandInServersFixture fixture)
    {
        _m = new MatchFixture(userId: "");
        _servers = fixture.Use();
    }

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// An id must be a plain positive int. "+7" would pass int.Parse with its default style, and
    /// 2147483648 is one more than an int can hold, so both ends of a simple parse are covered.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData("0")]
    [InlineData("+7")]
    [InlineData("guest")]
    [InlineData("2147483648")]
    public void No_request_is_sent_and_no_overlay_opens(string userId)
    {
        // Changed after the client was built, so the client has to check the id at each call
        // rather than remember an earlier one.
        _m.Profile.sdkUserId = userId;
        var c = _m.Client;
        // With a current room set, a missing room cannot be the reason why nothing is sent.
        c.m_curRoom = new PVPRoomInfo { m_gameType = 1 };
        c.GetRoomInfo();
        c.GetPlayerSum();
        c.ApplyPlay(1, "Runner", "7", "0", "0", "0");
        c.RegisterNick("Swift Fox");
        c.GetRoomState(1, "", 0);
        c.UploadScore(1, 10);
        c.GetCompetitionAwardList();
        c.GetCompetitionAward("r1");
        c.GetNoticeList(MatchFixture.Uid);
        c.GetTicketBack();
        c.GetRankInfo((int)PVPRankType.Coin);
        c.GetRankAward();
        _m.StepSeconds(0.5f);
        Assert.False(_m.Screens.Ui.loadingDialog!.ActiveSelf);
        Assert.False(c.m_isCheckingRoomState);
        Assert.Empty(_servers.Match.Requests);
        Assert.Empty(_servers.GameWeb.Requests);
    }
}
