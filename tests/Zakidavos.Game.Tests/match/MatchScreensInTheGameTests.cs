using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>
/// A whole match in the main scene against the match stand-in: the title's match button, the nickname, the
/// hall's paid join, matching, the 3-2-1 start, the match run, the result with its award, and the refund of a
/// search that found nobody.
/// </summary>
public class MatchScreensInTheGameTests : RunTestBase, IClassFixture<StandInServersFixture>, IDisposable
{
    /// <summary>
    /// The uid the player is signed in with; the outage tests also ask the service for its room and
    /// awards by this value.
    /// </summary>
    private const string Uid = "10001";

    /// <summary>
    /// Six rooms: three for coins, two for gems, and one with currency 3 that the hall must not
    /// list. The player starts with 1000 coins, so among the coin rooms only Bronze at 500 is
    /// within reach, and winning it leaves 1000 - 500 + 900 = 1400.
    /// </summary>
    private const string Rules = """
        {"desc":"Win the run","week_desc":"Top ten each week","rooms":[
        {"name":"Bronze","gameType":1,"propsType":1,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":1,"name":"coins","num":500}],"propsAwards":[{"place":1,"awards":[{"type":1,"name":"coins","num":900}]},{"place":2,"awards":[{"type":1,"name":"coins","num":100}]}]},
        {"name":"Silver","gameType":2,"propsType":1,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":1,"name":"coins","num":2000}],"propsAwards":[]},
        {"name":"Gold","gameType":5,"propsType":1,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":1,"name":"coins","num":5000}],"propsAwards":[]},
        {"name":"Ruby","gameType":3,"propsType":2,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":2,"name":"gems","num":5}],"propsAwards":[]},
        {"name":"Jade","gameType":4,"propsType":2,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[{"type":2,"name":"gems","num":20}],"propsAwards":[]},
        {"name":"Odd","gameType":9,"propsType":3,"maxUser":2,"waitForMatch":30,"waitForRun":60,"propsRequire":[],"propsAwards":[]}]}
        """;

    private readonly StandInServersFixture _fixture;

    public MatchScreensInTheGameTests(StandInServersFixture fixture) => _fixture = fixture;

    /// <summary>
    /// Brings the scene to the title with the rooms loaded. The service's rules are set before
    /// GetRoomInfo asks for them, and the handler is added before the request so that its answer
    /// cannot be missed. The nickname is left to the test, because the first one checks the dialog
    /// that asks for it.
    /// </summary>
    private (World World, StandIns Servers) Game()
    {
        var world = MainSceneAtTitle();
        var servers = _fixture.Use();
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        servers.Match.Rules = Rules;
        GameProfile.SharedInstance!.sdkUserId = Uid;
        GameProfile.SharedInstance.Player.coinCount = 1000;
        var loaded = false;
        PVPController.GetRoomInfoEvent += () => loaded = true;
        PVPController.SharedInstance!.GetRoomInfo();
        StandInServersFixture.StepUntil(world, () => loaded, what: "the rooms");
        return (world, servers);
    }

    /// <summary>
    /// The class names IDisposable again, so a dispose through the interface lands here and not in
    /// the base class, whose own clean-up is then called by hand. The setting is static and would
    /// otherwise stay on for later tests.
    /// </summary>
    void IDisposable.Dispose()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
        base.Dispose();
    }

    private static void Until(World world, Func<bool> done, string what, double seconds = 30) => StandInServersFixture.StepUntil(world, done, seconds, what);

    /// <summary>
    /// Turns seconds into frames at 60 a second and rounds up, so at least the time asked for goes
    /// by: 40.5 seconds are 2430 frames. The service's clock does not move with them.
    /// </summary>
    private static void Seconds(World world, float seconds) => StandInServersFixture.Step(world, (int)MathF.Ceiling(seconds * 60));

    private static PVPController Client => PVPController.SharedInstance!;

    private static string Txt(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, StringZh.Txt(key), values);

    /// <summary>
    /// Presses the room's button as a tap would and waits for the match-making screen, which comes
    /// up after the service has accepted the join. When it returns, the ticket has been paid.
    /// </summary>
    private static void Join(World world, UIPVPHall hall, int cellIndex)
    {
        var cell = hall.m_coinGrid!.Transform.GetChild(cellIndex).Object;
        cell.GetComponent<ButtonMessage>()!.Send();
        Until(world, () => Client.m_matchUI!.Object.ActiveSelf, "the match-making screen");
    }

    /// <summary>
    /// One test for the whole way, since each screen depends on what the one before left behind.
    /// The rival's score is 0, so the player wins however the headless run goes.
    /// </summary>
    [Fact]
    public void A_match_runs_from_the_title_through_the_hall_and_the_run_to_its_award()
    {
        var (world, servers) = Game();
        servers.Match.OpponentScore = 0;
        var ui = UIManager.SharedInstance!;
        var title = ui.idolMenuVC!;
        Assert.True(title.PVPButton!.ActiveSelf);

        // no nickname yet: the dialog first, then the hall on its own
        title.ShowPVPHall();
        var nick = Client.m_setNickUI!;
        Assert.True(nick.Object.ActiveSelf);
        nick.m_nickNameLabel!.Text = "Swift Fox";
        nick.OnOkButton();
        var hall = Client.m_hallUI!;
        Until(world, () => hall.Object.ActiveSelf, "the hall after the registration");
        Assert.Equal("Swift Fox", Client.GetNickName());
        // Although the nickname dialog came in between, the hall must lead back to the title and
        // not to the dialog.
        Assert.Same(title, hall.previousViewController);
        Assert.Equal((3, 2), (hall.m_coinGrid!.Transform.ChildCount, hall.m_gemGrid!.Transform.ChildCount));
        Assert.Equal("Win the run", hall.m_ruleLabel!.Text);
        // The number of players comes from the service on its own, later than the hall opens, so
        // it is waited for.
        Until(world, () => hall.m_playerSumLabel!.Text == "57", "the player count");

        // a room dearer than the coins held sends nothing
        hall.m_coinGrid.Transform.GetChild(2).Object.GetComponent<ButtonMessage>()!.Send();
        Seconds(world, 0.2f);
        Assert.Empty(servers.Match.RequestsTo(PVPController.ApplyPath));

        Join(world, hall, 0);
        var stats = GameProfile.SharedInstance!.Player;
        // Bronze costs 500 of the 1000 coins, and they are gone while the search is still on.
        Assert.Equal(500, stats.coinCount);
        Assert.False(hall.Object.ActiveSelf);
        var match = Client.m_matchUI!;
        Assert.Equal(StringZh.Txt("UIPVPSearchingPlayer"), match.m_waitLabel!.Text);
        Assert.False(ui.PaperVC!.BackButtonRoot!.ActiveSelf);
        Assert.Equal("???", match.m_opponentNameLabel!.Text);

        // the rival arrives: reveal, 3-2-1, and the match run starts
        servers.Clock.AdvanceSeconds(5);
        Until(world, () => Client.GetState() == PVPState.ReadyGo, "the full room");
        Until(world, () => match.m_waitLabel.Text == Txt("UIPVPReadyGo", 3), "the countdown");
        Assert.Equal("Rival 1", match.m_opponentNameLabel.Text);
        var inGame = Client.m_inGameUI!;
        Until(world, () => inGame.Object.ActiveSelf, "the match run");
        Assert.Equal(PVPState.Play, Client.GetState());
        Assert.False(match.Object.ActiveSelf);
        Assert.True(GameController.SharedInstance!.IsGameStarted);
        Assert.True(inGame.m_inGameRoot!.ActiveSelf);
        Assert.Equal(Txt("UIPVPPlayTime", 60), inGame.m_timeLabel!.Text);
        Assert.Equal("Swift Fox", inGame.m_myNamePlayLabel!.Text);
        Assert.Equal("Rival 1", inGame.m_opponentNamePlayLabel!.Text);

        // the run goes on headless, then its time runs out; a match keeps none of the run's coins
        Seconds(world, 3);
        // Coins picked up in the run would show if they were kept: the balance would end at 1410
        // instead of 1400.
        GamePlayer.SharedInstance!.AddCoinsToScore(10);
        Assert.False(GamePlayer.SharedInstance!.IsDead);
        // a match has no pause menu: its pause button never comes up, so the run cannot be stranded paused
        Assert.False(ui.inGameVC!.pauseSprite!.Object.ActiveSelf);
        // The key goes down and comes up in separate frames so that the game sees a full press.
        world.Input.ReportKey(Engine.Input.Key.Escape, true);
        world.StepFrame();
        world.Input.ReportKey(Engine.Input.Key.Escape, false);
        world.StepFrame();
        Assert.False(GameController.SharedInstance.IsPaused);
        // Moving the start back by the room's 60 seconds ends the run at once, without stepping
        // 3600 frames.
        Client.m_startTime -= 60;
        Until(world, () => inGame.m_waitRoot!.ActiveSelf, "the wait panel");
        Assert.False(GameController.SharedInstance.IsGameStarted);
        Until(world, () => inGame.m_overRoot!.ActiveSelf, "the result");
        Assert.Equal(PVPState.GameOver, Client.GetState());
        Assert.Equal("Swift Fox", inGame.m_winNameLabel!.Text);
        Assert.Equal("Rival 1", inGame.m_loseNameLabel!.Text);
        Assert.Equal(("900", "0"), (inGame.m_myCoinLabel!.Text, inGame.m_myGemLabel!.Text));
        // The score of a headless run is not known beforehand, so the result is compared with the
        // first score uploaded.
        Assert.Equal(servers.Match.RequestsTo(PVPController.UploadScorePath)[0].Field("score"), inGame.m_myScoreOverLabel!.Text);
        // The top bar still shows the balance after the ticket, as the prize on the result panel
        // has not been paid out yet.
        Assert.Equal("500", ui.PaperVC.CurrencyLabel!.Text);

        // the award comes five seconds after the result
        Until(world, () => stats.coinCount == 1400, "the match award");
        Until(world, () => ui.PaperVC.CurrencyLabel.Text == "1,400", "the award on the top bar");
        // The new balance must be in the save file too, so that the award outlasts the session.
        Assert.Contains("\"coinCount\":1400", File.ReadAllText(GameProfile.SharedInstance.GetFullSaveFilePath()));

        inGame.OnBackButton();
        // Back in the hall the runner is held again and the coin grid still has three cells, so a
        // second visit does not list the rooms twice.
        Seconds(world, 0.1f);
        Assert.True(hall.Object.ActiveSelf);
        Assert.Equal(PVPState.None, Client.GetState());
        Assert.True(GamePlayer.SharedInstance.Hold);
        Assert.Equal(3, hall.m_coinGrid.Transform.ChildCount);
        // The service lists here the requests it refused; none may have been sent during a regular
        // match.
        Assert.Empty(servers.Rejections);
    }

    /// <summary>
    /// Round 0 joins from the hall and round 1 starts from the result panel, and both must give a
    /// live runner with the camera near it. The 1000 coins cover two tickets of 500 even before the
    /// first award arrives.
    /// </summary>
    [Fact]
    public void Playing_again_runs_the_next_match_on_a_fresh_run_with_the_camera_behind_the_runner()
    {
        var (world, servers) = Game();
        servers.Match.OpponentScore = 0;
        // With a nickname already set, the title opens the hall straight away without the dialog.
        GamePlayer.SharedInstance!.m_nickName = "Swift Fox";
        UIManager.SharedInstance!.idolMenuVC!.ShowPVPHall();
        var inGame = Client.m_inGameUI!;
        for (var round = 0; round < 2; round++)
        {
            if (round == 0) Join(world, Client.m_hallUI!, 0);
            else
            {
                inGame.OnPlayAgain();
                Until(world, () => Client.m_matchUI!.Object.ActiveSelf, "matching again");
            }
            servers.Clock.AdvanceSeconds(5);
            Until(world, () => inGame.Object.ActiveSelf && Client.GetState() == PVPState.Play, "match run " + round);
            Seconds(world, 2);
            var runner = GamePlayer.SharedInstance!;
            var camera = GameController.SharedInstance!.MainCamera!;
            // A camera left where the last run ended would be far from a runner put back at the
            // start, so the distance of at most 10 shows that it came along.
            Assert.InRange((camera.Transform.Position - runner.Transform.Position).Length(), 0f, 10f);
            Assert.False(runner.IsDead);
            Client.m_startTime -= 60;
            Until(world, () => inGame.m_overRoot!.ActiveSelf, "result " + round);
        }
        // Playing again must send a join of its own and not reuse the finished room, which makes
        // two requests for two rounds.
        Assert.Equal(2, servers.Match.RequestsTo(PVPController.ApplyPath).Count);
    }

    /// <summary>
    /// No rival is ever added, so the service's search runs out. The ticket must stay out for nine
    /// seconds after the notice and then come back, from 500 to 1000 coins.
    /// </summary>
    [Fact]
    public void A_search_that_finds_nobody_returns_the_ticket_ten_seconds_after_the_notice()
    {
        var (world, servers) = Game();
        servers.Match.AutoFill = false;
        GamePlayer.SharedInstance!.m_nickName = "Swift Fox";
        UIManager.SharedInstance!.idolMenuVC!.ShowPVPHall();
        var hall = Client.m_hallUI!;
        Assert.True(hall.Object.ActiveSelf);
        Join(world, hall, 0);
        var stats = GameProfile.SharedInstance!.Player;
        Assert.Equal(500, stats.coinCount);

        // One second more than the room's wait of 30, so that the service has closed the search.
        servers.Clock.AdvanceSeconds(31);
        var dialog = UIManager.SharedInstance.confirmDialog!;
        Until(world, () => dialog.IsShown, "the time-out notice");
        Assert.Equal(StringZh.Txt("UIPVPSearchOver"), dialog.DescriptionText!.Text);
        // While the notice is up the top bar offers no way back; the dialog's own button is the
        // way to the hall.
        Assert.False(UIManager.SharedInstance.PaperVC!.BackButtonRoot!.ActiveSelf);
        Seconds(world, 9);
        Assert.Equal(500, stats.coinCount);
        Until(world, () => stats.coinCount == 1000, "the refund");

        dialog.OnRightButtonPress();
        Seconds(world, 0.1f);
        Assert.True(hall.Object.ActiveSelf);
        Assert.Equal(PVPState.None, Client.GetState());
    }

    /// <summary>
    /// The screen and the service may disagree about whether the search is over. Once the notice
    /// has been shown the screen's word stands: a full room reported later changes the client's
    /// state but must not start a run.
    /// </summary>
    [Fact]
    public void A_room_that_fills_after_the_screens_own_time_out_starts_no_match_behind_the_notice()
    {
        var (world, servers) = Game();
        // the service's rival arrives 20 s into the room on its own clock, which stands still meanwhile
        servers.Match.AutoFill = true;
        servers.Match.FillAfterSeconds = 20;
        GamePlayer.SharedInstance!.m_nickName = "Swift Fox";
        UIManager.SharedInstance!.idolMenuVC!.ShowPVPHall();
        Join(world, Client.m_hallUI!, 0);
        var dialog = UIManager.SharedInstance.confirmDialog!;
        // 40.5 seconds of frames bring up the screen's own notice, while for the service no time
        // has passed and the search goes on.
        Seconds(world, 40.5f);
        Assert.True(dialog.IsShown);
        Assert.Equal(StringZh.Txt("UIPVPSearchOver"), dialog.DescriptionText!.Text);

        // the service still searches, then fills the room while the notice is up
        servers.Clock.AdvanceSeconds(21);
        Until(world, () => Client.GetState() == PVPState.ReadyGo, "the full room");
        // Six seconds are longer than the 3-2-1 countdown, so a run that was wrongly on its way
        // would have begun by now.
        Seconds(world, 6);
        Assert.False(Client.m_inGameUI!.Object.ActiveSelf);
        Assert.NotEqual(PVPState.Play, Client.GetState());
        Assert.True(dialog.IsShown);

        // Closing the notice must also clear the ReadyGo left by the late room, or the client
        // would return to the hall in the middle of a match.
        dialog.OnRightButtonPress();
        Seconds(world, 0.1f);
        Assert.True(Client.m_hallUI!.Object.ActiveSelf);
        Assert.False(Client.m_matchUI!.Object.ActiveSelf);
        Assert.Equal(PVPState.None, Client.GetState());
    }

    /// <summary>
    /// The opposite case: here the player has only been asked and has not yet answered, so a room
    /// that fills up wins over the question and the match goes on.
    /// </summary>
    [Fact]
    public void A_room_that_fills_while_the_player_is_asked_about_giving_up_closes_the_question_and_plays()
    {
        var (world, servers) = Game();
        servers.Match.AutoFill = true;
        servers.Match.FillAfterSeconds = 20;
        GamePlayer.SharedInstance!.m_nickName = "Swift Fox";
        UIManager.SharedInstance!.idolMenuVC!.ShowPVPHall();
        Join(world, Client.m_hallUI!, 0);
        // Past the fifteen seconds after which the back button is offered, and still short of the
        // screen's own time-out.
        Seconds(world, 16);
        var match = Client.m_matchUI!;
        var dialog = UIManager.SharedInstance.confirmDialog!;
        match.OnBackButton();
        Assert.True(dialog.IsShown);

        servers.Clock.AdvanceSeconds(21);
        Until(world, () => Client.GetState() == PVPState.ReadyGo, "the full room");
        Assert.False(dialog.IsShown);
        Until(world, () => Client.m_inGameUI!.Object.ActiveSelf, "the match run");
        // the question's answers went with it: a stray press later cannot leave the running match
        dialog.OnLeftButtonPress();
        Assert.Equal(PVPState.Play, Client.GetState());
        Assert.False(Client.m_hallUI!.Object.ActiveSelf);
    }

    /// <summary>
    /// On the question, the right button stays in the search and the left one gives up. Both
    /// answers are tried in turn, the harmless one first.
    /// </summary>
    [Fact]
    public void The_back_button_comes_after_fifteen_seconds_and_giving_up_asks_first()
    {
        var (world, servers) = Game();
        servers.Match.AutoFill = false;
        GamePlayer.SharedInstance!.m_nickName = "Swift Fox";
        UIManager.SharedInstance!.idolMenuVC!.ShowPVPHall();
        Join(world, Client.m_hallUI!, 0);
        var back = UIManager.SharedInstance.PaperVC!.BackButtonRoot!;
        // The button is still missing at 14.5 seconds and there at 15.5, which encloses the limit
        // of fifteen without depending on a single frame.
        Seconds(world, 14.5f);
        Assert.False(back.ActiveSelf);
        Seconds(world, 1);
        Assert.True(back.ActiveSelf);

        var match = Client.m_matchUI!;
        var dialog = UIManager.SharedInstance.confirmDialog!;
        match.OnBackButton();
        Assert.True(dialog.IsShown);
        dialog.OnRightButtonPress();
        Assert.True(match.Object.ActiveSelf);
        // Staying must leave the time-out running, or a search without a rival would never end by
        // itself.
        Assert.True(match.IsInvoking(nameof(UIPVPMatch.MatchTimeOut)));

        match.OnBackButton();
        dialog.OnLeftButtonPress();
        Seconds(world, 0.1f);
        Assert.True(Client.m_hallUI!.Object.ActiveSelf);
        // Giving up leaves exactly one entry for fetching the ticket back, with a delay of 55.
        Assert.Equal(55f, Assert.Single(Client.m_getTicketTimeList!).m_delayTime);
    }
}

/// <summary>The match when its service fails or answers garbage: the player is told, and nothing paid or won is lost.</summary>
public class MatchOutageInTheGameTests : RunTestBase, IClassFixture<StandInServersFixture>, IDisposable
{
    /// <summary>
    /// Also the uid in the last garbage reply below, where the room holds nobody but the player.
    /// </summary>
    private const string Uid = "10001";
    private readonly StandInServersFixture _fixture;

    public MatchOutageInTheGameTests(StandInServersFixture fixture) => _fixture = fixture;

    void IDisposable.Dispose()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
        base.Dispose();
    }

    private static PVPController Client => PVPController.SharedInstance!;

    private static void Until(World world, Func<bool> done, string what, double seconds = 30) => StandInServersFixture.StepUntil(world, done, seconds, what);

    private static void Seconds(World world, float seconds) => StandInServersFixture.Step(world, (int)MathF.Ceiling(seconds * 60));

    /// <summary>
    /// Like the set-up above but with a nickname and the hall already open. The rooms are loaded
    /// before the hall is shown, because it fills its grids when it appears. The service keeps its
    /// own rules here, and the tests rely on a first coin room that costs 500 and pays 900.
    /// </summary>
    private (World World, StandIns Servers, PlayerStats Stats) InTheHall()
    {
        var world = MainSceneAtTitle();
        var servers = _fixture.Use();
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        GameProfile.SharedInstance!.sdkUserId = Uid;
        var stats = GameProfile.SharedInstance.Player;
        stats.coinCount = 1000;
        GamePlayer.SharedInstance!.m_nickName = "Swift Fox";
        var loaded = false;
        PVPController.GetRoomInfoEvent += () => loaded = true;
        Client.GetRoomInfo();
        Until(world, () => loaded, "the rooms");
        UIManager.SharedInstance!.idolMenuVC!.ShowPVPHall();
        return (world, servers, stats);
    }

    private static void Join(World world)
    {
        Client.m_hallUI!.m_coinGrid!.Transform.GetChild(0).Object.GetComponent<ButtonMessage>()!.Send();
        Until(world, () => Client.m_matchUI!.Object.ActiveSelf, "the match-making screen");
    }

    /// <summary>
    /// The replies are no JSON at all, a status of the wrong type, an unknown status, a room for
    /// nobody, a missing user list and a full room without a rival. The missing list is told as a
    /// search that found nobody, the other five as a network error.
    /// </summary>
    [Theory]
    [InlineData("<html>busy</html>", "UIPVPNetErr")]
    [InlineData("""{"ret":0,"result":{"matchStatus":"soon"}}""", "UIPVPNetErr")]
    [InlineData("""{"ret":0,"result":{"matchStatus":99,"roomId":"r","maxUser":2}}""", "UIPVPNetErr")]
    [InlineData("""{"ret":0,"result":{"matchStatus":3,"roomId":"r","maxUser":0,"userList":[]}}""", "UIPVPNetErr")]
    [InlineData("""{"ret":0,"result":{"matchStatus":3,"roomId":"r","maxUser":2,"userList":null}}""", "UIPVPSearchOver")]
    [InlineData("""{"ret":0,"result":{"matchStatus":3,"roomId":"r","maxUser":1,"userList":[{"uid":"10001","nickName":"me","role":"1","ride":"0","pet":"0","skin":"0","score":0}]}}""", "UIPVPNetErr")]
    public void Garbage_room_states_during_the_search_start_no_match_and_the_ticket_comes_back(string reply, string told)
    {
        var (world, servers, stats) = InTheHall();
        servers.Match.AutoFill = false;
        // The reply is replaced before the join, so the first poll already meets it. It stays in
        // place to the end, so the refund has to come by another way than the room state.
        servers.Match.OverrideText(PVPController.RoomStatePath, reply);
        Join(world);
        Assert.Equal(500, stats.coinCount);

        var dialog = UIManager.SharedInstance!.confirmDialog!;
        var started = false;
        Until(world, () =>
        {
            // The state is noted on each step, because a match that started and stopped again
            // would not show in a single look at the end.
            started |= Client.GetState() is PVPState.ReadyGo or PVPState.Play;
            return dialog.IsShown;
        }, "the player to be told", 60);
        Assert.False(started);
        Assert.Equal(StringZh.Txt(told), dialog.DescriptionText!.Text);

        // the service's own search runs out and holds the refund, which the refund checks collect
        servers.Clock.AdvanceSeconds(31);
        servers.Match.RoomOf(Uid);
        Until(world, () => stats.coinCount == 1000, "the refund", 90);
        Assert.Contains("\"coinCount\":1000", File.ReadAllText(GameProfile.SharedInstance!.GetFullSaveFilePath()));
    }

    /// <summary>
    /// Room state and score upload come back one after the other, not together, so the test sees
    /// both halves: the panel waits again once the polls answer, and the match is decided once the
    /// kept score gets through.
    /// </summary>
    [Fact]
    public void A_short_outage_over_the_end_of_the_run_keeps_the_score_and_the_won_match()
    {
        var (world, servers, stats) = InTheHall();
        Join(world);
        servers.Clock.AdvanceSeconds(5);
        var inGame = Client.m_inGameUI!;
        Until(world, () => inGame.Object.ActiveSelf, "the match run");

        // the service goes down before the end of the run; the run ends ahead of the rival's 900
        foreach (var path in new[] { PVPController.RoomStatePath, PVPController.UploadScorePath })
            servers.Match.Fail(path, Fault.ServerError, 1000);
        GamePlayer.SharedInstance!.Score = 1045;
        Client.m_startTime -= 60;
        Until(world, () => inGame.m_waitTipsLabel!.Object.ActiveSelf && inGame.m_waitTipsLabel.Text == StringZh.Txt("UIPVPResultUnreachable"),
            "the player to be told", 60);
        var final = int.Parse(inGame.m_myScoreWaitLabel!.Text, CultureInfo.InvariantCulture);
        // The runner goes on for a moment after the score is set, so the final score may be above
        // 1045. It is read from the wait panel and used for comparing the uploads.
        Assert.True(final >= 1045);

        // the room's run is over on the service's side, not yet settled; the polls come back first
        servers.Clock.AdvanceSeconds(62);
        servers.Match.Fail(PVPController.RoomStatePath, Fault.None);
        Until(world, () => inGame.m_waitTipsLabel!.Text == StringZh.Txt("UIPVPInGame_WaitTip"), "the wait panel to wait again", 30);
        // With the polls back but the score still unsent, the client must remain in Result and not
        // take the match for finished.
        Assert.Equal(PVPState.Result, Client.GetState());

        // then the score upload: the kept score is taken and the match is won
        servers.Match.Fail(PVPController.UploadScorePath, Fault.None);
        Until(world, () => inGame.m_overRoot!.ActiveSelf, "the result", 30);
        Assert.Equal("Swift Fox", inGame.m_winNameLabel!.Text);
        Assert.Equal("900", inGame.m_myCoinLabel!.Text);
        var uploads = servers.Match.RequestsTo(PVPController.UploadScorePath);
        // More than one upload shows that it was tried again, and each must carry the score from
        // the end of the run, unchanged by the waiting.
        Assert.True(uploads.Count > 1);
        Assert.All(uploads, u => Assert.Equal(final.ToString(CultureInfo.InvariantCulture), u.Field("score")));
        Until(world, () => stats.coinCount == 1400, "the match award", 90);
        Assert.Empty(servers.Rejections);
    }

    /// <summary>
    /// A reply of ret 1 is an answer, unlike an outage, so trying again is pointless and the player
    /// is told that the result is gone.
    /// </summary>
    [Fact]
    public void A_service_that_holds_no_room_any_more_ends_the_wait_and_its_polls()
    {
        var (world, servers, _) = InTheHall();
        Join(world);
        servers.Clock.AdvanceSeconds(5);
        var inGame = Client.m_inGameUI!;
        Until(world, () => inGame.Object.ActiveSelf, "the match run");
        servers.Match.OverrideText(PVPController.RoomStatePath, """{"ret":1}""");
        // The upload is kept failing so that its repeats are due as well; otherwise a single
        // success would leave nothing to stop.
        servers.Match.Fail(PVPController.UploadScorePath, Fault.ServerError, 1000);
        Client.m_startTime -= 60;
        Until(world, () => inGame.m_waitTipsLabel!.Object.ActiveSelf && inGame.m_waitTipsLabel.Text == StringZh.Txt("UIPVPResultGone"),
            "the player to be told", 30);
        // The counts are taken when the message appears and compared after 30 more seconds: a poll
        // or upload still repeating would raise one of them.
        var (polls, uploads) = (servers.Match.RequestsTo(PVPController.RoomStatePath).Count, servers.Match.RequestsTo(PVPController.UploadScorePath).Count);
        Seconds(world, 30);
        Assert.Equal((polls, uploads), (servers.Match.RequestsTo(PVPController.RoomStatePath).Count, servers.Match.RequestsTo(PVPController.UploadScorePath).Count));
        Assert.True(inGame.m_waitRoot!.ActiveSelf);
        Assert.Equal(StringZh.Txt("UIPVPResultGone"), inGame.m_waitTipsLabel!.Text);
    }

    /// <summary>
    /// The award list fails here too, so the prize can be neither shown nor fetched. It stays with
    /// the service and must be paid in the same session once the service answers.
    /// </summary>
    [Fact]
    public void With_the_service_down_after_the_run_the_wait_panel_says_so_and_the_prize_comes_without_a_restart()
    {
        var (world, servers, stats) = InTheHall();
        servers.Match.OpponentScore = 0;
        Join(world);
        servers.Clock.AdvanceSeconds(5);
        var inGame = Client.m_inGameUI!;
        Until(world, () => inGame.Object.ActiveSelf, "the match run");

        // the own score follows the run between polls
        GamePlayer.SharedInstance!.Score = 4321;
        Seconds(world, 0.5f);
        Assert.True(int.Parse(inGame.m_myScorePlayLabel!.Text, CultureInfo.InvariantCulture) >= 4321);

        // the service goes down as the run ends
        foreach (var path in new[] { PVPController.RoomStatePath, PVPController.UploadScorePath, PVPController.AwardListPath })
            servers.Match.Fail(path, Fault.ServerError, 1000);
        Client.m_startTime -= 60;
        Until(world, () => inGame.m_waitRoot!.ActiveSelf, "the wait panel");
        Until(world, () => inGame.m_waitTipsLabel!.Object.ActiveSelf && inGame.m_waitTipsLabel.Text == StringZh.Txt("UIPVPResultUnreachable"),
            "the player to be told", 60);

        // the room settles on the service's side; then the service comes back
        servers.Clock.AdvanceSeconds(60 + 60);
        servers.Match.RoomOf(Uid);
        // Makes sure that the award exists on the service's side; without it the wait for the
        // prize below could fail for another reason than the client's.
        Assert.NotEmpty(servers.Match.PendingAwardRooms(Uid));
        // Fifty seconds with the award ready but out of reach: the balance must stay at 500, with
        // nothing credited on the client's own account.
        Seconds(world, 50);
        Assert.Equal(500, stats.coinCount);
        foreach (var path in new[] { PVPController.RoomStatePath, PVPController.UploadScorePath, PVPController.AwardListPath })
            servers.Match.Fail(path, Fault.None);
        // 500 left after the ticket plus the prize of 900. The limit is 90 seconds, since the
        // client asks again at its own intervals and not at the moment the service returns.
        Until(world, () => stats.coinCount == 1400, "the match award", 90);
        Assert.Contains("\"coinCount\":1400", File.ReadAllText(GameProfile.SharedInstance!.GetFullSaveFilePath()));
    }
}
