/*
 * Checks the match screens one at a time, on layouts of a few scene objects built in code. The
 * builders Hall, Rank and InGame wire a screen's public fields by hand, and Hall and InGame also
 * register the screen with the client. A test first fills the client's fields, such as rooms,
 * rankings, records or players, then calls appear, ShowMenu or a button handler, and reads labels,
 * sprites and object states back. Timed effects are moved on with the fixture's StepSeconds.
 * Client and profile are shared by the steps of a test, so their order matters.
 */
using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>The match screens' own rules, on small layouts: room grids, tickets, marquee, ranking rows, records, lead and result.</summary>
public class MatchScreenPartsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no rooms, coins or screens
    /// carry over through this field.
    /// </summary>
    private readonly MatchFixture _m = new();

    public MatchScreenPartsTests()
    {
        // the real texts, so that a line's wording is checked and not an empty key
        _m.UseGameTexts();
    }

    public void Dispose()
    {
        // The setting is reached through a static call and does not belong to the fixture, so a
        // true set by one test is taken back before the next test runs.
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
        _m.Dispose();
    }

    private PVPController Client => _m.Client;

    /// <summary>
    /// Builds a room whose ticket and prize are both in the room's own currency, 1 for coins and 2
    /// for gems. It holds one award entry, for place 1, so a test that needs a second place adds
    /// it. Room(3, 1) is called "Room 3", costs 100 coins and pays 300.
    /// </summary>
    private static PVPRoomInfo Room(int gameType, int currency, int ticket = 100, int prize = 300) => new()
    {
        m_gameType = gameType,
        m_propType = currency,
        m_name = "Room " + gameType,
        m_runTime = 60,
        m_matchTime = 30,
        m_ticket = new PVPProp { m_type = currency, m_num = ticket },
        m_awardList = new List<PVPRoomAward> { new() { m_rank = 1, m_list = new List<PVPProp> { new() { m_type = currency, m_num = prize } } } },
    };

    /// <summary>
    /// Builds a hall and makes it the client's hall. The cell template hangs under the hall and not
    /// under a grid, so a grid's child count is the number of rooms listed in it. A second call
    /// replaces the client's hall, but the first one stays usable through the reference returned.
    /// </summary>
    private UIPVPHall Hall()
    {
        var o = new SceneObject("Hall");
        var hall = o.AddComponent<UIPVPHall>();
        var template = new SceneObject("Cell", o.Transform);
        template.AddComponent<UIPVPRoomCell>().m_nameLabel = new SceneObject("Name", template.Transform).AddComponent<Label>();
        template.AddComponent<ButtonMessage>();
        template.SetActive(false);
        hall.m_roomCellTemplate = template;
        hall.m_coinGrid = new SceneObject("Coins", o.Transform).AddComponent<Grid>();
        hall.m_gemGrid = new SceneObject("Gems", o.Transform).AddComponent<Grid>();
        hall.m_playerSumLabel = new SceneObject("Count", o.Transform).AddComponent<Label>();
        hall.m_playerSumTabLabel = new SceneObject("Caption", o.Transform).AddComponent<Label>();
        var marquee = new SceneObject("Marquee", o.Transform);
        hall.m_runNoticePanel = marquee.AddComponent<Panel>();
        // A clip 400 wide and a text scale of 10 give easy numbers for the marquee test: the text
        // starts at 200, half the clip, and each visible character takes 10 units.
        hall.m_runNoticePanel.ClipRange = new Vector4(0, 0, 400, 60);
        hall.m_runNoticeLabel = new SceneObject("Text", marquee.Transform).AddComponent<Label>();
        hall.m_runNoticeLabel.Transform.LocalScale = new Vector3(10, 10, 1);
        // The first format is for coins and the second for gems; {0} is the winner, {1} the room
        // and {2} the amount. With one first name and one last name below, the winner can only be
        // "SwiftFox", so the finished text is known in advance.
        hall.m_formatStrings = new[] { "[FFE28A]{0}[-] won {2} coins in {1}", "{0} won {2} gems in {1}" };
        hall.m_firstNameList = new List<string> { "Swift" };
        hall.m_lastNameList = new List<string> { "Fox" };
        Client.m_hallUI = hall;
        return hall;
    }

    /// <summary>
    /// Rooms 1, 3 and 5 ask for coins and rooms 2 and 6 for gems, which gives the pair (3, 2). Room
    /// 4 has currency 3 and must get no cell in either grid.
    /// </summary>
    [Fact]
    public void Rooms_are_listed_once_by_currency_and_a_third_currency_nowhere()
    {
        Client.m_roomList = new List<PVPRoomInfo> { Room(1, 1), Room(2, 2), Room(3, 1), Room(4, 3), Room(5, 1), Room(6, 2) };
        var hall = Hall();
        hall.appear();
        Assert.Equal((3, 2), (hall.m_coinGrid!.Transform.ChildCount, hall.m_gemGrid!.Transform.ChildCount));
        // The second coin cell must be Room 3, which shows that the cells keep the order of the
        // room list and carry their room's game type and currency.
        var cell = hall.m_coinGrid.Transform.GetChild(1).Object.GetComponent<UIPVPRoomCell>()!;
        Assert.Equal((3, 1, "Room 3"), (cell.GetGameType(), cell.GetPropType(), cell.m_nameLabel!.Text));
        // Room 7 joins the list while the hall is closed. The counts stay (3, 2) when the hall
        // opens again, because the cells of the first opening are kept and not built a second
        // time.
        hall.disappear(true);
        Client.m_roomList.Add(Room(7, 1));
        hall.appear();
        Assert.Equal((3, 2), (hall.m_coinGrid.Transform.ChildCount, hall.m_gemGrid.Transform.ChildCount));
    }

    /// <summary>
    /// The cases are a ticket that takes the last gem, one dearer than the gems held, and one that
    /// leaves a rest: 5 - 5 = 0, 3 - 5 stops at 0, and 9 - 5 = 4. Each reports a single money flow.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 1)]
    [InlineData(3, 5, 0, 1)]
    [InlineData(9, 5, 4, 1)]
    public void The_ticket_is_taken_when_the_join_is_accepted_and_never_below_zero(int gems, int ticket, int left, int flows)
    {
        var stats = _m.Profile.Player;
        stats.specialCurrencyCount = gems;
        Client.m_curRoom = Room(2, 2, ticket);
        var hall = Hall();
        // Earlier records are dropped so that the count below covers TakeTicket alone.
        _m.Screens.Kit.Records.Clear();
        UIPVPHall.TakeTicket(hall);
        Assert.Equal(left, stats.specialCurrencyCount);
        var reported = _m.Screens.Kit.Records.Where(r => r.Operation == "OnPexoMoneyFlow").Select(r => r.Fields.Select(f => f.Value).ToArray()).ToList();
        Assert.Equal(flows, reported.Count);
        // The third value is the plain difference, not the balance kept: with 3 gems and a ticket
        // of 5 it is -2 while the player's gems stop at 0.
        Assert.Equal(new object?[] { 2, ticket, gems - ticket, 1, 2, 0 }, reported[0]);
        if (flows == 2) Assert.Equal(new object?[] { 2, gems - ticket, 0, 1, 2, 0 }, reported[1]);
    }

    /// <summary>
    /// Tries the obstacles to a join one after the other, each time with m_curRoom still null
    /// afterwards, as a refused join must not choose a room. The dialog is hidden between the steps
    /// so that each text read belongs to the latest tap.
    /// </summary>
    [Fact]
    public void A_join_needs_a_connection_a_known_room_and_the_ticket_price()
    {
        Client.m_roomList = new List<PVPRoomInfo> { Room(1, 1, ticket: 500) };
        var hall = Hall();
        hall.appear();
        var button = hall.m_coinGrid!.Transform.GetChild(0).Object;
        // 1000 coins cover the 500 ticket, so the price cannot be what stops this first tap.
        _m.Profile.Player.coinCount = 1000;
        hall.OnJoinMatch(button);
        Assert.True(_m.DialogShown);
        Assert.Null(Client.m_curRoom);

        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        _m.Screens.Dialog.HideDialog();
        // One coin short of the ticket, the closest case that must still be refused.
        _m.Profile.Player.coinCount = 499;
        hall.OnJoinMatch(button);
        // the tap is answered with the price and what is held
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIPVPNeedCoins"), "500", "499"), _m.DialogText);
        Assert.Null(Client.m_curRoom);
        _m.Screens.Dialog.HideDialog();

        // The gem room repeats the check with its own text and a price long enough to show the
        // grouping: 100000 is written "100,000".
        Client.m_roomList = new List<PVPRoomInfo> { Room(3, 2, ticket: 100000) };
        var gemHall = Hall();
        gemHall.appear();
        _m.Profile.Player.specialCurrencyCount = 11;
        gemHall.OnJoinMatch(gemHall.m_gemGrid!.Transform.GetChild(0).Object);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIPVPNeedGems"), "100,000", "11"), _m.DialogText);
        Assert.Null(Client.m_curRoom);
        _m.Screens.Dialog.HideDialog();

        // The old button still stands for the room with game type 1, but the list now holds only
        // game type 8. The tap must look the room up again and find it gone, and this answer comes
        // ahead of the price, as 499 coins would not have covered the old ticket.
        Client.m_roomList = new List<PVPRoomInfo> { Room(8, 1) };
        hall.OnJoinMatch(button);
        Assert.Equal(StringZh.Txt("UIPVPRoomInvalid"), _m.DialogText);
    }

    /// <summary>
    /// Opening the hall schedules the first notice; the test then runs it directly instead of
    /// waiting for it. Speed and distance must follow the visible text, since colour codes take up
    /// no room on the screen.
    /// </summary>
    [Fact]
    public void A_marquee_crosses_at_its_visible_length_and_an_empty_one_still_schedules_the_next()
    {
        Client.m_roomList = new List<PVPRoomInfo> { Room(1, 1, prize: 1234) };
        var hall = Hall();
        hall.appear();
        Assert.True(hall.IsInvoking(nameof(UIPVPHall.ExecuteRunNotice)));
        hall.ExecuteRunNotice();
        var label = hall.m_runNoticeLabel!;
        Assert.Equal("[FFE28A]SwiftFox[-] won 1234 coins in Room 1", label.Text);
        // The text has 33 visible characters, so the crossing lasts 33 / 2.5 = 13.2 seconds and
        // ends at -10 * 33 - 200 = -530, where the last character has left the clip on the far
        // side.
        var visible = "SwiftFox won 1234 coins in Room 1".Length;
        var move = label.Object.GetComponent<Engine.Tweens.TweenPosition>()!;
        Assert.Equal(visible / 2.5f, move.Duration, 3);
        Assert.Equal(-10f * visible - 200f, move.To.X, 3);
        Assert.Equal(200f, label.Transform.LocalPosition.X, 3);

        // The one room left has currency 3, which has no notice format, so the text is empty. The
        // pending call is cancelled first; otherwise IsInvoking could be true because of the old
        // schedule and prove nothing about the new one.
        Client.m_roomList = new List<PVPRoomInfo> { Room(4, 3) };
        hall.CancelInvoke(nameof(UIPVPHall.ExecuteRunNotice));
        hall.ExecuteRunNotice();
        Assert.Equal("", label.Text);
        _m.StepSeconds(0.1f);
        Assert.True(hall.IsInvoking(nameof(UIPVPHall.ExecuteRunNotice)));
        Assert.False(hall.m_runNoticePanel!.Object.ActiveSelf);
    }

    /// <summary>
    /// Without the three colour codes and two closing marks the text counts 10 + 10 + 6 + 4 = 30
    /// characters. At the marquee's 2.5 characters a second that makes the twelve seconds.
    /// </summary>
    [Fact]
    public void Thirty_visible_characters_cross_in_twelve_seconds()
    {
        Assert.Equal(30, ColorMarkup.VisibleLength("[12ab9F]abcdefghij[-]klmnopqrst[ff0000]uvwxyz[-]1234"));
    }

    /// <summary>
    /// Builds a ranking screen with one switched-off row template beside the grid. It is not
    /// registered with the client; the tests keep the reference and set the client's lists before
    /// calling appear.
    /// </summary>
    private UIPVPRank Rank()
    {
        var o = new SceneObject("Rank");
        var rank = o.AddComponent<UIPVPRank>();
        var template = new SceneObject("Row", o.Transform);
        var row = template.AddComponent<UIPVPRankCell>();
        row.m_rankSprite = new SceneObject("Medal", template.Transform).AddComponent<Sprite>();
        row.m_rankLabel = new SceneObject("Place", template.Transform).AddComponent<Label>();
        row.m_nameLabel = new SceneObject("Name", template.Transform).AddComponent<Label>();
        row.m_countLabel = new SceneObject("Won", template.Transform).AddComponent<Label>();
        row.m_skinSprite = new SceneObject("Frame", template.Transform).AddComponent<Sprite>();
        template.SetActive(false);
        rank.m_rankCellTemplate = template;
        rank.m_dragGrid = new SceneObject("Grid", o.Transform).AddComponent<Grid>();
        rank.m_myRankLabel = new SceneObject("Mine", o.Transform).AddComponent<Label>();
        rank.m_myCountLabel = new SceneObject("MyWon", o.Transform).AddComponent<Label>();
        return rank;
    }

    /// <summary>
    /// Gives places 1 to count in order. The first has won 1200000 to show digit grouping, the last
    /// 0, and the others 1000 - i. Skin "1" goes to place 2 alone, so that one row shows a frame
    /// and its neighbours do not. The first place is tested first, so a list of one holds 1200000
    /// and not 0.
    /// </summary>
    private static List<PVPRankInfo> Ranked(int count) => Enumerable.Range(1, count).Select(i => new PVPRankInfo
    {
        m_rank = i,
        m_won = i == 1 ? 1200000 : i == count ? 0 : 1000 - i,
        m_base = new PVPPlayerBaseInfo { m_name = "P" + i, m_skin = i == 2 ? "1" : "9" },
    }).ToList();

    /// <summary>
    /// Follows one pool of rows through lists of 12, 5 and 14 entries. Places 1 to 3 show a medal
    /// sprite in place of a number, and from place 4 the number shows and the medal is off.
    /// </summary>
    [Fact]
    public void Ranking_rows_show_medals_separators_and_are_reused_for_shorter_lists()
    {
        // With both refresh flags off the screen works from the lists set here and the test needs
        // no answer from a service.
        Client.m_canRefreshCoinRank = Client.m_canRefreshGemRank = false;
        Client.m_coinRankList = Ranked(12);
        Client.m_gemRankList = Ranked(5);
        var rank = Rank();
        rank.appear();
        Assert.Equal(PVPRankType.Coin, rank.m_rankType);
        var rows = rank.m_uiRankList!;
        Assert.Equal(12, rows.Count);
        Assert.Equal(("rank_1", true, false), (rows[0].m_rankSprite!.SpriteName, rows[0].m_rankSprite!.Object.ActiveSelf, rows[0].m_rankLabel!.Object.ActiveSelf));
        Assert.Equal("rank_3", rows[2].m_rankSprite!.SpriteName);
        Assert.Equal((false, "4"), (rows[3].m_rankSprite!.Object.ActiveSelf, rows[3].m_rankLabel!.Text));
        Assert.Equal(("1,200,000", "0"), (rows[0].m_countLabel!.Text, rows[11].m_countLabel!.Text));
        Assert.Equal((true, "PVPSkin_King"), (rows[1].m_skinSprite!.Object.ActiveSelf, rows[1].m_skinSprite!.SpriteName));
        Assert.False(rows[0].m_skinSprite!.Object.ActiveSelf);
        // No own place has been set yet, which the screen writes as "99999+" with 0 won.
        Assert.Equal(("99999+", "0"), (rank.m_myRankLabel!.Text, rank.m_myCountLabel!.Text));

        // Five entries leave the pool at 12 rows and switch 7 of them off, so names of the longer
        // list cannot stay visible below the shorter one.
        rank.OnGemRank();
        Assert.Equal(12, rows.Count);
        Assert.Equal(5, rows.Count(r => r.Object.ActiveSelf));
        // Fourteen entries switch the hidden rows back on and add two. The variable rows still
        // sees them, because the screen extends its list and does not replace it.
        Client.m_coinRankList = Ranked(14);
        Client.m_myCoinRank = 7;
        rank.OnCoinRank();
        Assert.Equal(14, rows.Count);
        Assert.All(rows, r => Assert.True(r.Object.ActiveSelf));
        Assert.Equal("7", rank.m_myRankLabel.Text);
    }

    /// <summary>
    /// Both lists start as null, so the caption must change with the tab itself and not with the
    /// filling of the rows. The last step checks the same with a list of three present.
    /// </summary>
    [Fact]
    public void Only_the_chosen_tabs_caption_shows_also_while_its_list_has_not_come()
    {
        Client.m_canRefreshCoinRank = Client.m_canRefreshGemRank = false;
        Client.m_coinRankList = null;
        Client.m_gemRankList = null;
        var rank = Rank();
        rank.m_coinLabel = new SceneObject("CoinCaption", rank.Transform).AddComponent<Label>();
        rank.m_gemLabel = new SceneObject("GemCaption", rank.Transform).AddComponent<Label>();
        // Reads the captions afresh on each call, the coin caption first and the gem caption
        // second.
        bool[] Shown() => [rank.m_coinLabel.Object.ActiveSelf, rank.m_gemLabel.Object.ActiveSelf];

        rank.appear();
        Assert.Equal([true, false], Shown());
        rank.OnGemRank();
        Assert.Equal([false, true], Shown());
        Client.m_coinRankList = Ranked(3);
        rank.OnCoinRank();
        Assert.Equal([true, false], Shown());
    }

    /// <summary>
    /// Type 1 is a room's result and counts as won only with place 1 and an award together: place 1
    /// without one, and place 2 with one, both read as lost. Type 2 is the weekly ranking and needs
    /// an award to be told at all. Other combinations here give "???".
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, "UIPVPNoticeRoomWon")]
    [InlineData(1, 1, false, "UIPVPNoticeRoomLose")]
    [InlineData(1, 2, true, "UIPVPNoticeRoomLose")]
    [InlineData(2, 3, true, "UIPVPNoticeRankWon")]
    [InlineData(2, 3, false, "???")]
    [InlineData(7, 1, true, "???")]
    public void A_record_line_tells_the_result_or_the_weekly_prize(int type, int rank, bool withAward, string expected)
    {
        var record = new PVPNoticeInfo
        {
            m_type = type,
            m_rank = rank,
            m_opponentName = "Comet",
            m_awards = withAward ? new List<PVPProp> { new() { m_type = 1, m_num = 300, m_name = "coins" } } : new List<PVPProp>(),
        };
        // The arguments differ by text: a won room names the rival, the amount and the prize, a
        // lost one just the rival, and the weekly prize the place and the prize's name without the
        // amount of 300.
        var text = expected switch
        {
            "UIPVPNoticeRoomWon" => string.Format(CultureInfo.InvariantCulture, StringZh.Txt(expected), "Comet", 300, "coins"),
            "UIPVPNoticeRoomLose" => string.Format(CultureInfo.InvariantCulture, StringZh.Txt(expected), "Comet"),
            "UIPVPNoticeRankWon" => string.Format(CultureInfo.InvariantCulture, StringZh.Txt(expected), 3, "coins"),
            _ => "???",
        };
        Assert.Equal(text, UIPVPNoticeCell.Describe(record));
    }

    [Fact]
    public void A_record_time_shows_its_local_day_hour_and_minute_and_an_unreadable_one_no_date()
    {
        // The expected day and time come from the same conversion the screen's clock helper
        // offers, so the test holds in whatever time zone it runs.
        var local = Timetools.GetInstance().GetNoralTime("1700000000");
        var expected = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIPVPRecordTime"),
            local.Day.ToString("00", CultureInfo.InvariantCulture), local.Hour.ToString("00", CultureInfo.InvariantCulture), local.Minute.ToString("00", CultureInfo.InvariantCulture));
        Assert.Equal(expected, UIPVPNoticeCell.Date("1700000000"));
        Assert.Equal("", UIPVPNoticeCell.Date("x"));

        var o = new SceneObject("Notices");
        var notices = o.AddComponent<UIPVPNotice>();
        var template = new SceneObject("Line", o.Transform);
        var line = template.AddComponent<UIPVPNoticeCell>();
        line.m_noticeLabel = new SceneObject("Text", template.Transform).AddComponent<Label>();
        line.m_dateLabel = new SceneObject("Date", template.Transform).AddComponent<Label>();
        template.SetActive(false);
        notices.m_noticeCellTemplate = template;
        notices.m_dragGrid = new SceneObject("Grid", o.Transform).AddComponent<Grid>();
        Client.m_needRefreshNotice = false;
        // The unreadable time stands first, so an error on it would also keep the second line from
        // being filled. It must leave just its own date empty, while both lines still tell their
        // result.
        Client.m_noticeList = new List<PVPNoticeInfo>
        {
            new() { m_type = 1, m_rank = 2, m_opponentName = "A", m_roomTime = "x" },
            new() { m_type = 1, m_rank = 2, m_opponentName = "B", m_roomTime = "1700000000" },
        };
        notices.appear();
        Assert.Equal(new[] { "", expected }, notices.m_uiNoticeList!.Select(l => l.m_dateLabel!.Text));
        Assert.All(notices.m_uiNoticeList!, l => Assert.NotEqual("", l.m_noticeLabel!.Text));
    }

    /// <summary>
    /// Builds the in-game screen with its two halves, the running match under Root and the result
    /// under Over, and makes it the client's. Warning digits are left out here; the countdown test
    /// adds them itself.
    /// </summary>
    private UIPVPInGame InGame()
    {
        var o = new SceneObject("InGame");
        var run = o.AddComponent<UIPVPInGame>();
        run.m_inGameRoot = new SceneObject("Root", o.Transform);
        run.m_myPlayRoot = new SceneObject("Me", run.m_inGameRoot.Transform);
        run.m_opponentPlayRoot = new SceneObject("Rival", run.m_inGameRoot.Transform);
        run.m_myScorePlayLabel = new SceneObject("MyScore", run.m_inGameRoot.Transform).AddComponent<Label>();
        run.m_opponentScorePlayLabel = new SceneObject("RivalScore", run.m_inGameRoot.Transform).AddComponent<Label>();
        run.m_timeLabel = new SceneObject("Time", run.m_inGameRoot.Transform).AddComponent<Label>();
        run.m_move1Position = new Vector3(40, -250, 0);
        run.m_move2Position = new Vector3(40, -110, 0);
        run.m_overRoot = new SceneObject("Over", o.Transform);
        run.m_winNameLabel = new SceneObject("WinName", run.m_overRoot.Transform).AddComponent<Label>();
        run.m_loseNameLabel = new SceneObject("LoseName", run.m_overRoot.Transform).AddComponent<Label>();
        run.m_loseSkinSprite = new SceneObject("LoseFrame", run.m_overRoot.Transform).AddComponent<Sprite>();
        run.m_myCoinLabel = new SceneObject("Coins", run.m_overRoot.Transform).AddComponent<Label>();
        run.m_myGemLabel = new SceneObject("Gems", run.m_overRoot.Transform).AddComponent<Label>();
        Client.m_inGameUI = run;
        return run;
    }

    /// <summary>
    /// Replaces the room's state as a poll would. The own player is recognised by the fixture's uid
    /// and has skin "3"; the rival has uid "2" and skin "0" unless told otherwise, which lets the
    /// result test tell the two frames apart.
    /// </summary>
    private void Players(int mine, int theirs, string theirSkin = "0")
    {
        Client.m_competitionInfo = new PVPCompetitionInfo
        {
            m_roomID = "r1",
            m_playerList = new List<PVPPlayerInfo>
            {
                new() { m_base = new PVPPlayerBaseInfo { m_uid = MatchFixture.Uid, m_name = "Me", m_skin = "3" }, m_score = mine },
                new() { m_base = new PVPPlayerBaseInfo { m_uid = "2", m_name = "Comet", m_skin = theirSkin }, m_score = theirs },
            },
        };
    }

    /// <summary>
    /// The rows change places as soon as the runner's own score passes the rival's, 1001 against
    /// 1000, although the room state still holds 0 for the player.
    /// </summary>
    [Fact]
    public void Overtaking_swaps_the_rows_once_and_an_equal_score_keeps_them()
    {
        var run = InGame();
        Client.m_curRoom = Room(1, 1);
        Client.m_runTime = 60;
        Client.m_startTime = _m.World.Clock.RealTimeExact;
        Players(0, 1000);
        run.appear();
        // After 0.05 seconds 59.95 are left, which the label must still show as 60.
        _m.StepSeconds(0.05f);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIPVPPlayTime"), 60), run.m_timeLabel!.Text);
        Client.m_state = PVPState.Play;
        _m.Runner.Score = 1001;
        // The same state arrives twice in a row, as polls do. The second must not start the swap
        // again or turn it back while the rows are still moving.
        run.OnGetRoomStateEvent();
        run.OnGetRoomStateEvent();
        Assert.Equal("1000", run.m_opponentScorePlayLabel!.Text);
        _m.StepSeconds(1.2f);
        Assert.Equal(run.m_no1Position, run.m_myPlayRoot!.Transform.LocalPosition);
        Assert.Equal(run.m_no2Position, run.m_opponentPlayRoot!.Transform.LocalPosition);
        // Level at 1001 each, nobody has overtaken, so the player's row stays in first position.
        Players(1001, 1001);
        run.OnGetRoomStateEvent();
        _m.StepSeconds(1.2f);
        Assert.Equal(run.m_no1Position, run.m_myPlayRoot.Transform.LocalPosition);
    }

    /// <summary>
    /// A tie of 500 each goes to the player and pays the first prize of 900, while 400 against 500
    /// is second place and pays 500. The loser's frame is 185 wide for the rival's skin "0" and 210
    /// for the player's "3", so its size follows whoever lost.
    /// </summary>
    [Theory]
    [InlineData(500, 500, "Me", "Comet", "900", "0", 185f)]
    [InlineData(400, 500, "Comet", "Me", "500", "0", 210f)]
    public void The_result_names_the_winner_ties_included_and_shows_the_prizes_of_the_place(int mine, int theirs, string winner, string loser, string coins, string gems, float loserFrame)
    {
        var run = InGame();
        var room = Room(1, 1, prize: 900);
        // The second place also wins 2 of currency 3, which must be added to neither label: coins
        // stay at 500 and gems at 0.
        room.m_awardList!.Add(new PVPRoomAward { m_rank = 2, m_list = new List<PVPProp> { new() { m_type = 1, m_num = 500 }, new() { m_type = 3, m_num = 2 } } });
        Client.m_curRoom = room;
        Players(mine, theirs);
        run.ShowMenu(UIPVPInGame.OverMenu);
        Assert.True(run.m_overRoot!.ActiveSelf);
        Assert.False(run.m_inGameRoot!.ActiveSelf);
        Assert.Equal((winner, loser, coins, gems), (run.m_winNameLabel!.Text, run.m_loseNameLabel!.Text, run.m_myCoinLabel!.Text, run.m_myGemLabel!.Text));
        Assert.Equal(loserFrame, run.m_loseSkinSprite!.Size.X);
    }

    /// <summary>
    /// The connection is on, so the missing 400 coins are the sole reason for refusing. The player
    /// must not be left on a finished result: the toast comes, the hall opens, the in-game screen
    /// closes and the client's state returns to None.
    /// </summary>
    [Fact]
    public void Playing_again_without_the_ticket_says_so_and_goes_back_to_the_hall()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        var run = InGame();
        var hall = Hall();
        hall.Object.SetActive(false);
        Client.m_curRoom = Room(1, 1, ticket: 500);
        _m.Profile.Player.coinCount = 100;
        Client.m_state = PVPState.GameOver;
        run.appear();
        run.OnPlayAgain();
        Assert.Equal(StringZh.Txt("UIPVPPlayAgainFailed"), Assert.Single(_m.Screens.Kit.Toasts));
        Assert.True(hall.Object.ActiveSelf);
        Assert.False(run.Object.ActiveSelf);
        Assert.Equal(PVPState.None, Client.GetState());
    }

    /// <summary>
    /// The digit is the remaining time rounded up: 4.95 seconds give 5, 2.85 give 3 and 0.85 give
    /// 1.
    /// </summary>
    [Fact]
    public void The_warning_counts_five_to_one_in_the_last_seconds()
    {
        var run = InGame();
        var digit = new SceneObject("Digit", run.m_inGameRoot!.Transform);
        run.m_warningTimeSprite = digit.AddComponent<Sprite>();
        run.m_warningTimeTS = digit.AddComponent<Engine.Tweens.TweenScale>();
        // Both tweens sit on the digit's own object and last one second, the time each digit is
        // up.
        run.m_warningTimeTS.Duration = 1f;
        run.m_warningTimeTA = digit.AddComponent<Engine.Tweens.TweenAlpha>();
        run.m_warningTimeTA.Duration = 1f;
        Client.m_curRoom = Room(1, 1);
        Client.m_runTime = 60;
        // A start 55 seconds in the past leaves 5 of the 60, so the warning is due on the first
        // steps and the test need not play the whole run.
        Client.m_startTime = _m.World.Clock.RealTimeExact - 55;
        run.appear();
        _m.StepSeconds(0.05f);
        Assert.True(run.m_isShowWarningTime, "left " + Client.GetPlayTime());
        Assert.Equal("countdown_5", run.m_warningTimeSprite.SpriteName);
        _m.StepSeconds(2.1f);
        Assert.Equal("countdown_3", run.m_warningTimeSprite.SpriteName);
        _m.StepSeconds(2);
        Assert.Equal("countdown_1", run.m_warningTimeSprite.SpriteName);
        Assert.Equal(1, run.m_warningTime);
    }
}
