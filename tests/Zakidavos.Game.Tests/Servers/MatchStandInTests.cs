using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Servers;
using static Zakidavos.Game.Tests.Servers.StandInCalls;

namespace Zakidavos.Game.Tests.Servers;

public class MatchStandInTests : IClassFixture<StandInServersFixture>
{
    private readonly StandIns _servers;
    private readonly World _world = new();

    public MatchStandInTests(StandInServersFixture fixture)
    {
        _world.MakeCurrent();
        _servers = fixture.Use();
    }

    /// <summary>
    /// The checksum covers the fields in the order given, so the order the caller lists them in is
    /// the order sent. An HTTP error fails the test here, whereas a refusal inside the reply, such
    /// as "ret":3, is left for the caller to compare.
    /// </summary>
    private string Post(string path, params (string, string)[] fields)
    {
        var request = Finish(_world, WebRequest.Post(Settings.GetText(KitSettings.MatchBaseUrl), path, MatchForm(fields)));
        Assert.Equal("", request.Error);
        return request.Text;
    }

    private string Join(string uid = UserId) => Post("competition/joinMatch",
        ("gameType", "1"), ("nickName", "Runner One"), ("pet", "0"), ("ride", "0"), ("role", "7"), ("skin", "-1"), ("uid", uid));

    /// <summary>
    /// One poll of the room. The tests read the room's progress from its matchStatus: 1 while
    /// searching, 3 while playing, 4 once settled and 2 after a timeout.
    /// </summary>
    private string Status(string score = "0", string uid = UserId) => Post("competition/getRoomStatus", ("gameType", "1"), ("score", score), ("uid", uid));

    [Fact]
    public void The_gets_carry_no_checksum_and_a_body_is_checked_on_its_raw_lower_cased_text()
    {
        var rules = Finish(_world, WebRequest.Get(Settings.GetText(KitSettings.MatchBaseUrl), "competition/getMatchRule"));
        Assert.Contains("\"waitForMatch\":30", rules.Text);
        Assert.Contains("{\"ret\":0,\"result\":{\"num\":57}}", Finish(_world, WebRequest.Get(Settings.GetText(KitSettings.MatchBaseUrl), "competition/getMatchPeopleNum")).Text);

        // Letter case does not change the checksum, but any other change does.
        var signed = MatchForm(("gameType", "1"), ("score", "0"), ("uid", UserId)).Encode();
        var cased = signed.Replace("gameType", "GAMETYPE").Replace("score=", "Score=");
        // The checksum is made over the lower-cased text in front of "&checksum=", and the 10
        // skips the length of that marker to reach the value itself.
        Assert.Equal(GameProfile.getCheckSum(signed[..signed.IndexOf("&checksum=")].ToLowerInvariant()), signed[(signed.IndexOf("&checksum=") + 10)..]);
        // Sends the text exactly as written; going through MatchForm would sign the altered body
        // afresh and hide the change.
        int Send(string body) => PostRaw(_servers.MatchBaseUrl + "/competition/getRoomStatus", body).Status;
        Assert.Equal(200, Send(signed));
        // Three ways to spoil a signed body: a changed value, an emptied uid and an extra digit on
        // the checksum itself. They account for the three rejections counted below, so an accepted
        // body must not add one.
        Assert.Equal(403, Send(signed.Replace("score=0", "score=9")));
        Assert.Equal(403, Send(signed.Replace("uid=" + UserId, "uid=")));
        Assert.Equal(403, Send(signed + "0"));
        Assert.Equal(200, Send(cased.Replace("GAMETYPE", "gameType").Replace("Score=", "score=")));
        Assert.Equal(3, _servers.Match.Rejections.Count);
        Assert.Equal("checksum mismatch", _servers.Match.Rejections[0].Reason);
    }

    [Fact]
    public void A_room_searches_plays_and_settles_as_the_test_moves_the_clock()
    {
        Assert.Equal("{\"ret\":0,\"result\":{}}", Join());
        Assert.Contains("\"matchStatus\":1", Status());
        // Joining again while the first room is still open gives "ret":3 instead of a second room.
        Assert.Contains("\"ret\":3", Join());

        // With automatic filling left on, five seconds are enough for rivals to take the free
        // places and play to begin.
        _servers.Clock.AdvanceSeconds(5);
        var playing = Status("300");
        Assert.Contains("\"matchStatus\":3", playing);
        Assert.Contains("\"nickName\":\"Rival 1\"", playing);

        // The room settles once the minute has passed and the score is in, so the awards below
        // exist only after these two steps.
        _servers.Clock.AdvanceSeconds(60);
        Assert.Equal("{\"ret\":0}", Post("competition/uploadScore", ("gameType", "1"), ("score", "1500"), ("uid", UserId)));
        Assert.Contains("\"matchStatus\":4", Status());
        var awards = Post("competition/getAwardLists", ("uid", UserId));
        Assert.Equal("{\"ret\":0,\"result\":[{\"roomId\":\"r1\",\"awards\":[{\"type\":1,\"name\":\"coins\",\"num\":900}]}]}", awards);
        Assert.Contains("\"position\":1", Post("competitionRule/getPVPAward", ("uid", UserId)));
        // An award can be taken once: the first call answers 0 and the same call again answers 1.
        Assert.Equal("{\"ret\":0}", Post("competition/getAward", ("roomId", "r1"), ("uid", UserId)));
        Assert.Equal("{\"ret\":1}", Post("competition/getAward", ("roomId", "r1"), ("uid", UserId)));
        // The weekly list has to agree with the room just settled, 900 coins won and first place.
        // "myPostion" is spelled as the reply spells it, so it must not be corrected here alone.
        Assert.Contains("\"wonNum\":900,\"myPostion\":1", Post("rankinfo/weektopn", ("propsType", "1"), ("uid", UserId)));
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void A_room_nobody_fills_times_out_and_refunds_the_ticket_once()
    {
        // Without automatic rivals or queued opponents nobody else can enter, so the search can
        // only run out.
        _servers.Match.AutoFill = false;
        Join();
        // Checks both sides of the limit: at 29 seconds the room is still searching, and one
        // second later it has timed out. This is the 30 that the match rule reports as
        // waitForMatch.
        _servers.Clock.AdvanceSeconds(29);
        Assert.Contains("\"matchStatus\":1", Status());
        _servers.Clock.AdvanceSeconds(1);
        Assert.Contains("\"matchStatus\":2", Status());
        // The 500 coins are handed back by the first call and the second finds an empty list, so a
        // client that asks twice is not paid twice.
        Assert.Equal("{\"ret\":0,\"result\":[{\"awards\":[{\"type\":1,\"name\":\"coins\",\"num\":500}]}]}", Post("competitionRule/backAward", ("uid", UserId)));
        Assert.Equal("{\"ret\":0,\"result\":[]}", Post("competitionRule/backAward", ("uid", UserId)));
        // A timed-out room no longer holds the player, who would otherwise get "ret":3 here.
        Assert.Equal("{\"ret\":0,\"result\":{}}", Join());
    }

    [Fact]
    public void Queued_opponents_fill_a_room_at_once_and_an_unknown_room_type_is_refused()
    {
        // The opponent must be queued before the player joins; the first poll then finds the room
        // playing although the clock has not moved.
        _servers.Match.AddOpponent(1, "10002", "Ace", 2000);
        Join();
        Assert.Contains("\"matchStatus\":3", Status());
        // A different uid is used because UserId is already in a room, so "ret":2 can only be
        // about the unknown game type.
        Assert.Equal("{\"ret\":2}", Post("competition/joinMatch",
            ("gameType", "9"), ("nickName", "B"), ("pet", "0"), ("ride", "0"), ("role", "7"), ("skin", "0"), ("uid", "10003")));
        // A seeded weekly award is also paid out once: the first call returns it and the second
        // returns an empty list.
        _servers.Match.SeedWeeklyAward(UserId, """[{"type":2,"num":5}]""");
        Assert.Equal("{\"ret\":0,\"result\":{\"awards\":[{\"type\":2,\"num\":5}]}}", Post("rankinfo/awards", ("uid", UserId)));
        Assert.Equal("{\"ret\":0,\"result\":{\"awards\":[]}}", Post("rankinfo/awards", ("uid", UserId)));
    }
}
