using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The day's treasure plays from the game web service stand-in.</summary>
public class TreasureHuntRequestTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly Core.TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly GameProfile _profile;
    private readonly TreasureModeController _treasure;

    public TreasureHuntRequestTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _treasure = new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();
        using (_f.World.BeginBuild()) _profile = new SceneObject("Profile").AddComponent<GameProfile>();
        _f.World.StepFrame();
        _profile.sdkUserId = "1001";
    }

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
        World.ResetState();
    }

    /// <summary>
    /// The request count is taken first so that a second Fetch in the same test waits for its own
    /// request and is not satisfied by an earlier one. The 30 extra frames leave time for the reply
    /// to be applied, since the wait ends as soon as the request arrives.
    /// </summary>
    private void Fetch()
    {
        var before = _servers.GameWeb.RequestsTo(TreasureModeController.HuntPath).Count;
        TreasureModeController.Gettreasurehunt();
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo(TreasureModeController.HuntPath).Count > before, what: "the hunt request");
        StandInServersFixture.Step(_f.World, 30);
    }

    private void Day(int curtime, int num) =>
        _servers.GameWeb.Seed(TreasureModeController.HuntPath, "{\"code\":0,\"data\":{\"curtime\":" + curtime + ",\"num\":" + num + "}}");

    [Fact]
    public void A_new_server_day_refills_the_plays_and_the_same_day_keeps_those_spent()
    {
        Day(20240507, 3);
        Fetch();
        Assert.Empty(_servers.Rejections);
        Assert.Equal("1001", _servers.GameWeb.RequestsTo(TreasureModeController.HuntPath)[0].Field("userid"));
        Assert.True(_treasure.isVisitServer);
        Assert.Equal((3, 20240507), (_treasure.Count, _treasure.currentTime));

        // Two starts take the count from 3 to 1. A fetch for the same day must leave it at 1,
        // although the reply still says 3.
        _treasure.StartTopSpeedMode();
        _treasure.StartTopSpeedMode();
        Fetch();
        Assert.Equal(1, _treasure.Count);

        // A later day replaces the count rather than adding to it: 7 becomes 2, not 9.
        Day(20240508, 2);
        _treasure.Count = 7;
        Fetch();
        Assert.Equal((2, 20240508), (_treasure.Count, _treasure.currentTime));
    }

    /// <summary>
    /// The cases cover missing fields, wrong types, negative values and sizes out of range.
    /// 2147483648 is one more than an int holds, while 2000000000 fits an int and must still be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"num":3}}""")]
    [InlineData("""{"code":0}""")]
    [InlineData("""{"code":0,"data":{"curtime":"x","num":3}}""")]
    [InlineData("""{"code":0,"data":{"curtime":20240508,"num":-3}}""")]
    [InlineData("""{"code":0,"data":{"curtime":20240508,"num":2000000000}}""")]
    [InlineData("""{"code":0,"data":{"curtime":20240508,"num":2147483648}}""")]
    [InlineData("""{"code":0,"data":{"curtime":20240508,"num":1.5}}""")]
    [InlineData("""{"code":0,"data":{"curtime":20240508,"num":null}}""")]
    [InlineData("""{"code":0,"data":{"curtime":-1,"num":3}}""")]
    [InlineData("""{"code":0,"data":{"curtime":99999999999999,"num":3}}""")]
    public void A_reply_without_the_day_and_count_changes_nothing(string reply)
    {
        _servers.GameWeb.OverrideText(TreasureModeController.HuntPath, reply);
        // The starting values differ from those in the replies, so a partly applied reply would
        // show up in either field.
        _treasure.Count = 1;
        _treasure.currentTime = 20240507;
        Fetch();
        Assert.Equal((1, 20240507), (_treasure.Count, _treasure.currentTime));
        Assert.False(_treasure.isVisitServer);
    }

    [Fact]
    public void Without_a_login_nothing_is_sent()
    {
        _profile.sdkUserId = "";
        TreasureModeController.Gettreasurehunt();
        // A few frames pass before the check, so that a request sent late would still be counted.
        StandInServersFixture.Step(_f.World, 5);
        Assert.Empty(_servers.GameWeb.RequestsTo(TreasureModeController.HuntPath));
    }
}
