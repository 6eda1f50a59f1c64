using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>Awards, ticket refunds, weekly rankings and notices collected from the match stand-in on their timers.</summary>
public class MatchAwardTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly MatchFixture _m;

    public MatchAwardTests(StandInServersFixture fixture)
    {
        _m = new MatchFixture();
        // The servers come from a fixture shared by the whole class, while the match fixture is
        // new for each test. Tests compare absolute request counts, so they rely on Use() handing
        // over an empty request log.
        _servers = fixture.Use();
    }

    /// <summary>
    /// Only the per-test fixture is released here; xUnit disposes the shared server fixture after
    /// the last test of the class.
    /// </summary>
    public void Dispose() => _m.Dispose();

    private PVPController Client => _m.Client;

    private int Requests(string path) => _servers.Match.RequestsTo(path).Count;

    /// <summary>
    /// Reads the file anew on each call, so a match proves that the balance reached the disk and
    /// not just memory.
    /// </summary>
    private string SavedText => File.ReadAllText(_m.Profile.GetFullSaveFilePath());

    [Fact]
    public void A_refund_found_at_the_first_check_is_granted_saved_and_ends_the_schedule()
    {
        // A run time of 5 with a delay of 2 would put a second check 7 seconds after the mark. The
        // last step of 7 seconds goes past that moment, so a count still at 1 shows that the grant
        // cancelled it.
        Client.m_curRoom = new PVPRoomInfo { m_gameType = 1, m_runTime = 5 };
        var coins = _m.Profile.Player.coinCount;
        _servers.Match.SeedRefund(MatchFixture.Uid, "[{\"type\":1,\"num\":500}]");
        Client.MarkTicketBack(2);
        _m.StepSeconds(1.5f);
        Assert.Equal(0, Requests(PVPController.TicketBackPath));
        _m.StepUntil(() => _m.Profile.Player.coinCount == coins + 500, "the refund");
        Assert.Contains("\"coinCount\":" + (coins + 500), SavedText);
        Assert.Empty(Client.m_getTicketTimeList!);
        _m.StepSeconds(7);
        Assert.Equal(1, Requests(PVPController.TicketBackPath));
    }

    /// <summary>
    /// Covers negative, huge, fractional, textual and nested amounts, and awards that are no list
    /// at all. In the case pairing 500 with -20, the valid first entry must not be granted either:
    /// one bad entry voids the list.
    /// </summary>
    [Theory]
    [InlineData("""[{"type":1,"num":-500}]""")]
    [InlineData("""[{"type":2,"num":2147483647}]""")]
    [InlineData("""[{"type":1,"num":99999999999}]""")]
    [InlineData("""[{"type":1,"num":2.5}]""")]
    [InlineData("""[{"type":1,"num":"lots"}]""")]
    [InlineData("""[{"type":1,"num":[500]}]""")]
    [InlineData("""[{"type":1,"num":500},{"type":2,"num":-20}]""")]
    [InlineData("""[{"type":1,"num":"{10k}"}]""")]
    [InlineData("\"lots\"")]
    [InlineData("""{"type":1,"num":500}""")]
    public void Hostile_refunds_and_weekly_prizes_grant_nothing(string awards)
    {
        // The marker grows into a string of 10,000 nines; the other cases do not contain it and
        // pass through unchanged.
        awards = awards.Replace("{10k}", new string('9', 10_000));
        var (coins, gems) = (_m.Profile.Player.coinCount, _m.Profile.Player.specialCurrencyCount);
        _servers.Match.OverrideText(PVPController.TicketBackPath, "{\"ret\":0,\"result\":[{\"awards\":" + awards + "}]}");
        _servers.Match.OverrideText(PVPController.RankAwardPath, "{\"ret\":0,\"result\":{\"awards\":" + awards + "}}");
        Client.GetTicketBack();
        Client.GetRankAward();
        _m.StepUntil(() => Requests(PVPController.TicketBackPath) == 1 && Requests(PVPController.RankAwardPath) == 1, "both replies");
        // The request count rises when the server is asked, before the client has necessarily
        // handled the reply. Without this wait, unchanged balances could simply mean that it was
        // too early to look.
        _m.StepSeconds(0.3f);
        Assert.Equal((coins, gems), (_m.Profile.Player.coinCount, _m.Profile.Player.specialCurrencyCount));
    }

    /// <summary>
    /// In each case just one of ticket and prize is bad, which shows that either is enough to
    /// reject the whole reply: no room list is kept and an error is logged.
    /// </summary>
    [Theory]
    [InlineData("""{"type":1,"name":"coins","num":-500}""", """{"type":1,"name":"coins","num":900}""")]
    [InlineData("""{"type":1,"name":"coins","num":500}""", """{"type":1,"name":"coins","num":-900}""")]
    [InlineData("""{"type":2,"name":"gems","num":2147483647}""", """{"type":1,"name":"coins","num":900}""")]
    [InlineData("""{"type":1,"name":"coins","num":500.5}""", """{"type":1,"name":"coins","num":900}""")]
    public void A_rules_reply_with_a_hostile_ticket_or_prize_leaves_no_room_to_join(string ticket, string prize)
    {
        _servers.Match.OverrideText(PVPController.RulePath, "{\"ret\":0,\"result\":{\"desc\":\"d\",\"week_desc\":\"w\",\"rooms\":[{\"name\":\"R\",\"gameType\":1,"
            + "\"propsType\":1,\"maxUser\":2,\"waitForMatch\":30,\"waitForRun\":60,\"propsRequire\":[" + ticket + "],"
            + "\"propsAwards\":[{\"place\":1,\"awards\":[" + prize + "]}]}]}}");
        // Opened before the request so that the error line cannot be missed.
        using var logs = new Zakidavos.Game.Tests.Core.LogCapture();
        Client.GetRoomInfo();
        _m.StepUntil(() => Requests(PVPController.RulePath) == 1, "the rules");
        _m.StepSeconds(0.3f);
        Assert.Null(Client.GetRoomList());
        Assert.Contains(logs.Lines, l => l.Text.StartsWith("GetRoomInfoNet() error : Bad reply", StringComparison.Ordinal));
    }

    [Fact]
    public void Nothing_at_the_first_check_brings_one_more_after_the_run_time_and_then_the_schedule_ends()
    {
        // With run time 4 and delay 2, the checks fall about 2 and 6 seconds after the mark. Three
        // seconds after the first there is still one request; after the second the list is empty
        // and the timer is stopped.
        Client.m_curRoom = new PVPRoomInfo { m_gameType = 1, m_runTime = 4 };
        Client.MarkTicketBack(2);
        _m.StepUntil(() => Requests(PVPController.TicketBackPath) == 1, "the first check");
        _m.StepSeconds(3);
        Assert.Equal(1, Requests(PVPController.TicketBackPath));
        _m.StepUntil(() => Requests(PVPController.TicketBackPath) == 2, "the second check at run time plus delay");
        _m.StepSeconds(0.5f);
        Assert.Empty(Client.m_getTicketTimeList!);
        Assert.False(Client.IsInvoking(nameof(PVPController.GetTicketBackInvoke)));
    }

    [Fact]
    public void A_second_mark_replaces_the_first_and_comes_its_own_delay_later()
    {
        Client.m_curRoom = new PVPRoomInfo { m_gameType = 1, m_runTime = 30 };
        Client.MarkTicketBack(2);
        _m.StepSeconds(1);
        // Marked 1 second in with a delay of 3, so the check is due at about 4 seconds. At 3.5
        // seconds nothing has been asked, although the first mark would have fired at 2.
        Client.MarkTicketBack(3);
        Assert.Single(Client.m_getTicketTimeList!);
        _m.StepSeconds(2.5f);
        Assert.Equal(0, Requests(PVPController.TicketBackPath));
        _m.StepUntil(() => Requests(PVPController.TicketBackPath) == 1, "the newest mark's check");
    }

    [Fact]
    public void A_refund_entry_without_awards_is_passed_over_so_the_grant_before_it_is_saved()
    {
        Client.m_curRoom = new PVPRoomInfo { m_gameType = 1, m_runTime = 30 };
        // The entry with null awards stands between two good ones. Both the 100 coins before it
        // and the 3 gems after it must arrive, and a failure in the middle would also lose the
        // save.
        _servers.Match.OverrideText(PVPController.TicketBackPath,
            "{\"ret\":0,\"result\":[{\"awards\":[{\"type\":1,\"num\":100}]},{\"awards\":null},{\"awards\":[{\"type\":2,\"num\":3}]}]}");
        var (coins, gems) = (_m.Profile.Player.coinCount, _m.Profile.Player.specialCurrencyCount);
        Client.MarkTicketBack(1);
        _m.StepUntil(() => _m.Profile.Player.coinCount == coins + 100, "the refund");
        Assert.Equal(gems + 3, _m.Profile.Player.specialCurrencyCount);
        Assert.Contains("\"coinCount\":" + (coins + 100), SavedText);
        Assert.Empty(Client.m_getTicketTimeList!);
    }

    /// <summary>
    /// The file is read as soon as the balance changes, with no further frames, so the save must
    /// come in the same step as the grant.
    /// </summary>
    [Fact]
    public void Weekly_ranking_prizes_are_saved_at_once()
    {
        _servers.Match.SeedWeeklyAward(MatchFixture.Uid, "[{\"type\":1,\"num\":250}]");
        var coins = _m.Profile.Player.coinCount;
        Client.GetRankAward();
        _m.StepUntil(() => _m.Profile.Player.coinCount == coins + 250, "the ranking prize");
        Assert.Contains("\"coinCount\":" + (coins + 250), SavedText);
    }

    [Fact]
    public void A_decided_match_is_collected_five_seconds_after_the_result_and_saved()
    {
        // A settled room of the stand-in holds 900 coins for the winner.
        var room = _m.LoadRooms(_servers);
        _servers.Match.OpponentScore = 10;
        Client.ApplyPlay(room.m_gameType, "Runner", "0", "0", "0", "0");
        _m.StepUntil(() => Client.GetState() == PVPState.Search, "the join");
        _servers.Clock.AdvanceSeconds(5);
        _m.StepUntil(() => Client.GetState() == PVPState.ReadyGo, "the full room");
        _m.Runner.Score = 500;
        Client.StartGame();
        var task = Assert.Single(Client.m_awardTaskList!);
        // Starting the run already books a collection at run time plus 20 seconds, which waits for
        // the match even if no result is reported.
        Assert.Equal((Client.m_competitionInfo!.m_roomID, room.m_runTime + 20f), (task.m_roomID, task.m_time.m_delayTime));
        Client.HandleGameOver();
        _m.StepUntil(() => Client.GetState() == PVPState.GameOver, "the result");
        var coins = _m.Profile.Player.coinCount;
        // Cleared so that the later check can only be met by the award setting it again.
        Client.m_needRefreshNotice = false;
        // Knowing the result, the client brings the booked collection forward: nothing has been
        // asked after 4 seconds, and the award follows soon after.
        Client.UpdateAwardTask(Client.m_competitionInfo.m_roomID);
        _m.StepSeconds(4);
        Assert.Equal(0, Requests(PVPController.AwardPath));
        _m.StepUntil(() => _m.Profile.Player.coinCount == coins + 900, "the match award");
        Assert.Contains("\"coinCount\":" + (coins + 900), SavedText);
        Assert.True(Client.m_needRefreshNotice);
        Assert.Empty(Client.m_awardTaskList!);
        // The server has no award left for this player, so it was claimed there and not only added
        // locally.
        Assert.Empty(_servers.Match.PendingAwardRooms(MatchFixture.Uid));
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void A_refused_award_is_dropped_and_the_chain_goes_on_with_the_next()
    {
        Client.m_awardList = null;
        var calls = 0;
        _servers.Match.OverrideText(PVPController.AwardListPath,
            "{\"ret\":0,\"result\":[{\"roomId\":\"a\",\"awards\":[{\"type\":1,\"name\":\"c\",\"num\":7}]},{\"roomId\":\"b\",\"awards\":[{\"type\":1,\"name\":\"c\",\"num\":11}]}]}");
        // The first claim, for room "a", is refused with ret 1 and the second is accepted. Only
        // the 11 coins of "b" are added, not 18, and "a" is not asked for again.
        _servers.Match.Override(PVPController.AwardPath, r => Zakidavos.Servers.Hosting.StandInReply.Json(++calls == 1 ? "{\"ret\":1}" : "{\"ret\":0}"));
        var coins = _m.Profile.Player.coinCount;
        Client.GetCompetitionAwardList();
        _m.StepUntil(() => Requests(PVPController.AwardPath) == 2 && Client.m_awardList is { Count: 0 }, "the chain");
        Assert.Equal(coins + 11, _m.Profile.Player.coinCount);
        Assert.Equal(new[] { "a", "b" }, _servers.Match.RequestsTo(PVPController.AwardPath).Select(r => r.Field("roomId")));
    }

    [Fact]
    public void A_ranking_is_asked_once_until_a_match_run_of_its_currency_starts()
    {
        _servers.Match.SeedWeeklyWon(1, "20002", "Comet", 1200000);
        _servers.Match.SeedWeeklyWon(1, MatchFixture.Uid, "Runner", 300);
        var events = 0;
        PVPController.GetRankInfoEvent += () => events++;
        // The return value tells whether a request was started: true the first time, false once
        // the coin ranking is held. The player comes second, with 300 against 1200000. A currency
        // not fetched gives a null list, and type 0 gives rank and winnings of 0.
        Assert.True(Client.GetRankInfo(1));
        _m.StepUntil(() => events == 1, "the coin ranking");
        Assert.False(Client.GetRankInfo(1));
        Assert.Equal(new[] { 1200000, 300 }, Client.GetRankList(1)!.Select(r => r.m_won));
        Client.GetMyRank(1, out var rank, out var won);
        Assert.Equal((2, 300), (rank, won));
        Assert.Null(Client.GetRankList(2));
        Client.GetMyRank(0, out rank, out won);
        Assert.Equal((0, 0), (rank, won));
        Assert.Single(_servers.Match.RequestsTo(PVPController.RankInfoPath));
        Assert.False(_m.Screens.Ui.loadingDialog!.ActiveSelf);
    }

    [Fact]
    public void Notices_are_fetched_while_stale_and_a_timed_skin_marks_them_stale()
    {
        _servers.Match.SeedNotice(MatchFixture.Uid, "{\"awardType\":1,\"award_time\":\"1700000000\",\"nickName\":\"Comet\",\"position\":1,\"awards\":[{\"type\":1,\"name\":\"coins\",\"num\":300}]}");
        var events = 0;
        PVPController.GetNoticeListEvent += () => events++;
        Assert.True(Client.GetNoticeList(MatchFixture.Uid));
        _m.StepUntil(() => events == 1, "the notices");
        Assert.Equal("Comet", Assert.Single(Client.GetNoticeList()!).m_opponentName);
        Assert.False(Client.GetNoticeList(MatchFixture.Uid));
        // Receiving a skin marks the held notices as stale, so the same call that returned false
        // just before starts a second fetch.
        Client.GetAward(new PVPProp { m_type = (int)PVPPropType.Skin, m_num = 2 });
        Assert.True(Client.GetNoticeList(MatchFixture.Uid));
        _m.StepUntil(() => events == 2, "the notices again");
        Assert.Equal(2, Requests(PVPController.NoticePath));
    }
}
