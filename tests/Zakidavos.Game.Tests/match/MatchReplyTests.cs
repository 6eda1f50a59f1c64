/*
 * Feeds service replies straight into the match client's Set methods and checks the records they
 * leave, with no server or request involved. J turns JSON text into the dictionary those methods
 * take, and the constants Room, Players and RankRow supply well-formed pieces to build replies
 * from. Many tests apply a good reply or seed values first, then a second reply, to show what is
 * replaced and what must stay. The rule behind the failure tests is that a reply is read
 * completely before anything of it is stored.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Ui;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>How the match client reads the service's replies into its records.</summary>
public class MatchReplyTests : IDisposable
{
    private readonly Core.TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly PVPController _c;

    public MatchReplyTests()
    {
        using (_f.World.BeginBuild())
        {
            new SceneObject("Profile").AddComponent<GameProfile>();
            _c = new SceneObject("PVPController").AddComponent<PVPController>();
        }
        _f.World.StepFrame();
        // The same uid as in Players below, which is how the client tells its own entry from a
        // rival's.
        GameProfile.SharedInstance!.sdkUserId = "10001";
    }

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
    }

    private static IDictionary<string, object?> J(string json) => (IDictionary<string, object?>)JsonCodec.Parse(json)!;

    /// <summary>
    /// Numbers come both bare and quoted here (gameType "4", the second num "3"), and the reader
    /// has to take either form.
    /// </summary>
    private const string Room = "{\"name\":\"Coin room\",\"gameType\":\"4\",\"propsType\":1,\"maxUser\":2,\"waitForMatch\":30,\"waitForRun\":60," +
        "\"propsRequire\":[{\"type\":1,\"name\":\"coins\",\"num\":500},{\"type\":2,\"name\":\"gems\",\"num\":\"3\"}]," +
        "\"propsAwards\":[{\"place\":1,\"awards\":[{\"type\":1,\"name\":\"coins\",\"num\":900}]}]}";

    [Theory]
    [InlineData("0")]
    [InlineData("\"0\"")]
    public void Rules_read_rooms_and_the_last_ticket_entry_decides(string ret)
    {
        _c.SetRoomInfo(J($"{{\"ret\":{ret},\"result\":{{\"desc\":\"Rules\",\"week_desc\":\"Weekly\",\"rooms\":[{Room}]}}}}"));
        var room = Assert.Single(_c.GetRoomList()!);
        // Of the two required props, 500 coins and then 3 gems, the later one wins, so the ticket
        // is type 2 with 3.
        Assert.Equal((4, 2, 3), (room.m_gameType, room.m_ticket!.m_type, room.m_ticket.m_num));
        Assert.Equal(900, room.m_awardList![0].m_list![0].m_num);
        Assert.Equal(("Rules", "Weekly"), (_c.GetRule(), _c.m_rankRule));
        Assert.Same(room, _c.GetRoomInfoByType(4));
        Assert.Null(_c.GetRoomInfoByType(5));

        // An empty room list does not wipe the rooms already known; the very same room object is
        // still there.
        _c.SetRoomInfo(J("{\"result\":{\"desc\":\"New\",\"week_desc\":\"\",\"rooms\":[]}}"));
        Assert.Same(room, Assert.Single(_c.GetRoomList()!));
    }

    [Fact]
    public void Rules_without_rooms_leave_the_list_absent()
    {
        // On a fresh client a null list stays null rather than becoming empty, so callers of
        // GetRoomList must allow for it.
        _c.SetRoomInfo(J("{\"result\":{\"desc\":\"\",\"week_desc\":\"\",\"rooms\":null}}"));
        Assert.Null(_c.GetRoomList());
    }

    /// <summary>
    /// One user only, and it is the logged-in player, so a lookup of the rival finds nobody.
    /// </summary>
    private const string Players = "\"userList\":[{\"uid\":\"10001\",\"nickName\":\"Me\",\"role\":\"7\",\"ride\":\"0\",\"pet\":\"0\",\"skin\":\"0\",\"score\":\"120\"}]";

    [Fact]
    public void Room_state_lining_up_keeps_the_previous_room_and_players()
    {
        _c.SetRoomState(J($"{{\"ret\":0,\"result\":{{\"matchStatus\":1,\"roomId\":\"r1\",\"maxUser\":2,{Players}}}}}"));
        // Status 0 changes only the state: the room stays r1 rather than r2, and the empty user
        // list does not clear the player with 120 points.
        _c.SetRoomState(J("{\"ret\":0,\"result\":{\"matchStatus\":0,\"roomId\":\"r2\",\"userList\":[]}}"));
        var match = _c.GetCompetitionInfo()!;
        Assert.Equal((0, "r1", 120), (match.m_state, match.m_roomID, match.m_playerList![0].m_score));
        Assert.Null(_c.GetPlayerInfo(false));
        Assert.Equal("Me", _c.GetPlayerInfo(true)?.m_base.m_name);
    }

    /// <summary>
    /// Players lists one user, so a room for 2 or 3 is not full. While searching, a reported 3 is
    /// stored as 1; once the client is in Play, the 3 is kept even though a player is missing.
    /// </summary>
    [Theory]
    [InlineData(PVPState.Search, 2, 1)]
    [InlineData(PVPState.Search, 3, 1)]
    [InlineData(PVPState.Play, 2, 3)]
    public void Play_reported_for_a_room_that_is_not_full_is_still_a_search(PVPState state, int maxUser, int stored)
    {
        _c.SetState(state);
        _c.SetRoomState(J($"{{\"result\":{{\"matchStatus\":3,\"roomId\":\"r1\",\"maxUser\":{maxUser},{Players}}}}}"));
        Assert.Equal(stored, _c.GetCompetitionInfo()!.m_state);
    }

    [Fact]
    public void An_error_reply_leaves_no_pending_match_awards()
    {
        // Room r2 has null awards and is left out, so one entry remains of two.
        _c.SetAwardList(J("{\"result\":[{\"roomId\":\"r1\",\"awards\":[{\"type\":1,\"name\":\"coins\",\"num\":900}]},{\"roomId\":\"r2\",\"awards\":null}]}"));
        Assert.Equal("r1", Assert.Single(_c.m_awardList!).m_roomID);
        // A non-zero code empties the list, even though the reply names r1 again, and the code
        // itself is kept for GetNetCode.
        _c.SetAwardList(J("{\"ret\":7,\"result\":[{\"roomId\":\"r1\",\"awards\":[]}]}"));
        Assert.Empty(_c.m_awardList!);
        Assert.Equal(7, _c.GetNetCode());
    }

    [Fact]
    public void A_coin_ranking_leaves_the_gem_ranking_alone()
    {
        // Seeded so that a write to the wrong ranking would show; propsType 1 may touch only the
        // coin fields.
        _c.m_myGemWon = 5;
        _c.m_gemRankList = new List<PVPRankInfo> { new() };
        _c.SetRankInfo(J("{\"result\":{\"propsType\":1,\"wonNum\":900,\"myPostion\":4,\"userList\":[{\"userinfo\":{\"uid\":\"2\",\"nickName\":\"Ace\",\"role\":\"3\",\"ride\":\"0\",\"pet\":\"2\",\"skin\":\"1\"},\"wonNum\":5000,\"position\":1}]}}"));
        Assert.Equal((900, 4, "Ace"), (_c.m_myCoinWon, _c.m_myCoinRank, _c.m_coinRankList![0].m_base.m_name));
        Assert.Equal(5, _c.m_myGemWon);
        Assert.Single(_c.m_gemRankList);
    }

    private const string RankRow = "{\"userinfo\":{\"uid\":\"2\",\"nickName\":\"Ace\",\"role\":\"3\",\"ride\":\"0\",\"pet\":\"2\",\"skin\":\"1\"},\"wonNum\":5000,\"position\":1}";

    /// <summary>
    /// Each case spoils one member: a negative sum, the largest int as position, a number of 10,000
    /// digits, an array for a number, a row whose userinfo is text, a row with a negative sum, and
    /// text for the list. ROW, NEG and {10k} are filled in by the test.
    /// </summary>
    [Theory]
    [InlineData("\"wonNum\":-5,\"myPostion\":4,\"userList\":[ROW]")]
    [InlineData("\"wonNum\":900,\"myPostion\":2147483647,\"userList\":[ROW]")]
    [InlineData("\"wonNum\":\"{10k}\",\"myPostion\":4,\"userList\":[ROW]")]
    [InlineData("\"wonNum\":900,\"myPostion\":[4],\"userList\":[ROW]")]
    [InlineData("\"wonNum\":900,\"myPostion\":4,\"userList\":[ROW,{\"userinfo\":\"x\",\"wonNum\":1,\"position\":2}]")]
    [InlineData("\"wonNum\":900,\"myPostion\":4,\"userList\":[ROW,NEG]")]
    [InlineData("\"wonNum\":900,\"myPostion\":4,\"userList\":\"x\"")]
    public void A_hostile_weekly_ranking_leaves_the_ranking_shown(string members)
    {
        // A good ranking comes first, so that there is something to lose: 300 won, place 7, led by
        // Ace.
        _c.SetRankInfo(J("{\"result\":{\"propsType\":1,\"wonNum\":300,\"myPostion\":7,\"userList\":[" + RankRow + "]}}"));
        // The good row is renamed to Bee, so a partly stored reply would be visible by its name.
        // NEG is the same row with 5000 turned into -1.
        var reply = "{\"result\":{\"propsType\":1," + members.Replace("ROW", RankRow.Replace("Ace", "Bee")).Replace("NEG", RankRow.Replace("5000", "-1"))
            .Replace("{10k}", new string('9', 10_000)) + "}}";
        Assert.ThrowsAny<Exception>(() => _c.SetRankInfo(J(reply)));
        Assert.Equal((300, 7), (_c.m_myCoinWon, _c.m_myCoinRank));
        Assert.Equal("Ace", Assert.Single(_c.m_coinRankList!).m_base.m_name);
    }

    [Fact]
    public void A_reading_that_fails_stores_nothing_of_the_reply()
    {
        _c.SetState(PVPState.Search);
        // The status and room id are fine and only the user entry is broken, yet neither r9 nor
        // status 2 may be stored.
        Assert.ThrowsAny<Exception>(() => _c.SetRoomState(J("{\"result\":{\"matchStatus\":2,\"roomId\":\"r9\",\"userList\":[{\"uid\":\"x\"}]}}")));
        Assert.Equal((0, ""), (_c.GetCompetitionInfo()!.m_state, _c.GetCompetitionInfo()!.m_roomID ?? ""));
        // a room of one cannot start a match
        Assert.ThrowsAny<FormatException>(() => _c.SetRoomState(J($"{{\"result\":{{\"matchStatus\":3,\"roomId\":\"r1\",\"maxUser\":1,{Players}}}}}")));
        Assert.Equal(0, _c.GetCompetitionInfo()!.m_state);
    }

    [Fact]
    public void Notices_read_their_awards_when_there_are_some()
    {
        // The second notice has a non-numeric award_time, a quoted position and null awards; it
        // still counts, with rank 3 and a null award list.
        _c.SetNoticeList(J("{\"result\":[{\"awardType\":1,\"award_time\":\"1715000000\",\"nickName\":\"Ace\",\"position\":1,\"awards\":[{\"type\":1,\"name\":\"coins\",\"num\":900}]},{\"awardType\":2,\"award_time\":\"t\",\"nickName\":\"\",\"position\":\"3\",\"awards\":null}]}"));
        Assert.Equal(2, _c.m_noticeList!.Count);
        Assert.Equal(900, _c.m_noticeList[0].m_awards![0].m_num);
        Assert.Equal((3, null), (_c.m_noticeList[1].m_rank, _c.m_noticeList[1].m_awards));
    }

    /// <summary>
    /// Both edges are tried from either side: 0 and 4 show the frame, -1 and 5 hide it.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(4, true)]
    public void Skin_frames_show_only_for_skin_ids(int id, bool shown)
    {
        Sprite sprite;
        using (_f.World.BeginBuild()) sprite = new SceneObject("Frame").AddComponent<Sprite>();
        _c.SetSkinSprite(sprite, id);
        Assert.Equal(shown, sprite.Object.ActiveSelf);
        if (id == 0) Assert.Equal("kuang_vip", sprite.SpriteName);
    }
}
