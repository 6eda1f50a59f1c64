using Zakidavos.Engine;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The race's play setting of the day from the game web service stand-in, and the day change it brings.</summary>
public class PlayModeSettingRequestTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly Core.TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly GameProfile _profile;
    private readonly PropMode _race;
    private readonly PlayModeNetworkInfo _info;

    public PlayModeSettingRequestTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        // Profile, race and network info are created and linked inside one build scope, before the
        // first frame runs, so no frame sees the race without its network info.
        using (_f.World.BeginBuild())
        {
            _profile = new SceneObject("Profile").AddComponent<GameProfile>();
            var o = new SceneObject("PropMode");
            _race = o.AddComponent<PropMode>();
            _info = o.AddComponent<PlayModeNetworkInfo>();
            _race.mPlayModeNetworkInfo = _info;
        }
        _f.World.StepFrame();
        // The request carries this id as its userid; with an empty one no request is sent.
        _profile.sdkUserId = "1001";
        // The VIP state is shared beyond this test, so it is set explicitly instead of relying on
        // what was there.
        VIPManager.ShareInstance.isVip = false;
    }

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
        World.ResetState();
    }

    /// <summary>
    /// num is written as quoted text while the other two are plain numbers, so the tests that read
    /// 5 back also prove that a number in text is accepted. The key equals the type field the
    /// request sends.
    /// </summary>
    private void Day(int curtime, string num = "5") =>
        _servers.GameWeb.Seed(PlayModeNetworkInfo.Path, "{\"code\":0,\"msg\":\"success\",\"data\":{\"curtime\":" + curtime + ",\"num\":\"" + num + "\",\"vipextra\":2}}", key: "PropMode");

    /// <summary>
    /// Waits for one request more than there were before, so a second Fetch in a test is not
    /// satisfied by the first one's request. The wait ends when the request arrives, not the reply,
    /// hence the 30 further frames. The send parameter lets a test trigger the request another way,
    /// such as through the race button.
    /// </summary>
    private void Fetch(Action? send = null)
    {
        var before = _servers.GameWeb.RequestsTo(PlayModeNetworkInfo.Path).Count;
        (send ?? _info.GetPlayModeSetting)();
        StandInServersFixture.StepUntil(_f.World, () => _servers.GameWeb.RequestsTo(PlayModeNetworkInfo.Path).Count > before, what: "the play setting request");
        StandInServersFixture.Step(_f.World, 30);
    }

    [Fact]
    public void A_new_server_day_restarts_the_days_races_and_the_same_day_keeps_them()
    {
        Day(20240507);
        Fetch();
        Assert.Empty(_servers.Rejections);
        var sent = _servers.GameWeb.RequestsTo(PlayModeNetworkInfo.Path)[0];
        Assert.Equal(("1001", "PropMode"), (sent.Field("userid"), sent.Field("type")));
        Assert.True(_info.isVisitServer);
        Assert.Equal((1, 20240507, 5, 2), (_info.playCount, _info.currentTime, _info.maxAllowPlayCount, _info.vipPlayCount));

        // two races later the price is the third of the day, and the same day keeps it
        PropMode.ticketsCount = 2;
        // Each start raises playCount by one, from 1 to 3. The fetch that follows brings the same
        // curtime, so the count stays at 3 and the price is 700.
        _race.OnGameStartEvent();
        _race.OnGameStartEvent();
        Fetch();
        Assert.Equal(3, _info.playCount);
        Assert.Equal(700, _race.CalculateTheCost());

        // the next day (even with a smaller stamp) starts again at the first race's price
        Day(20240401);
        // Any curtime different from the stored one counts as a new day, so 20240401 after
        // 20240507 takes the count from 3 back to 1 and the price from 700 to 100.
        Fetch();
        Assert.Equal((1, 20240401), (_info.playCount, _info.currentTime));
        Assert.Equal(100, _race.CalculateTheCost());
    }

    /// <summary>
    /// Each reply breaks one rule: a missing field, a msg other than success, text or an array
    /// where a number belongs, no JSON, a negative value, a fraction, or a number too large.
    /// 2147483648 is one more than an int holds, while 2000000000 would fit and is refused all the
    /// same.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":20240508,"num":3}}""")]
    [InlineData("""{"code":0,"msg":"fail","data":{"curtime":20240508,"num":3,"vipextra":0}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":"soon","num":3,"vipextra":0}}""")]
    [InlineData("""not json""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":20240508,"num":-3,"vipextra":0}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":20240508,"num":3,"vipextra":-1}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":20240508,"num":2000000000,"vipextra":0}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":20240508,"num":"2147483648","vipextra":0}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":20240508,"num":2.5,"vipextra":0}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":20240508,"num":[3],"vipextra":null}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":-20240508,"num":3,"vipextra":0}}""")]
    [InlineData("""{"code":0,"msg":"success","data":{"curtime":99999999999999,"num":3,"vipextra":0}}""")]
    public void A_reply_without_a_whole_day_changes_nothing(string reply)
    {
        _servers.GameWeb.OverrideText(PlayModeNetworkInfo.Path, reply);
        // These values differ from the numbers in the replies, so a reply applied only in part,
        // say just its num of 3, would show.
        _info.playCount = 4;
        (_info.maxAllowPlayCount, _info.vipPlayCount, _info.currentTime) = (5, 2, 20240507);
        Fetch();
        Assert.Equal((4, 5, 2, 20240507), (_info.playCount, _info.maxAllowPlayCount, _info.vipPlayCount, _info.currentTime));
        // A refused reply does not count as having the day's setting.
        Assert.False(_info.isVisitServer);
    }

    [Fact]
    public void The_race_button_without_the_days_setting_only_asks_and_the_reply_starts_the_race()
    {
        Day(20240509);
        PropMode.ticketsCount = 1;
        Zakidavos.Engine.Storage.Settings.Set(Engine.Services.Device.ReachableSetting, true);
        try
        {
            // The press itself finds no setting yet, so it only sends the request; the race starts
            // when the reply comes in during the stepped frames.
            Fetch(_race.OnPropModePlay);
        }
        finally
        {
            // The setting is stored outside this test's objects, so it is cleared even when the
            // fetch fails, or later tests would run as online.
            Zakidavos.Engine.Storage.Settings.Set(Engine.Services.Device.ReachableSetting, null);
        }
        Assert.True(_info.isVisitServer);
        Assert.True(_race.isPropModeStart);
        Assert.Null(_info.callTargetWhenSucceed);
        // Ends the running race so that the next press is a start of its own.
        _race.OnPropModeEnd();

        // offline, with the setting known since, the button needs no request
        Assert.True(_race.OnPropModeClickAndStart());
    }

    [Fact]
    public void Offline_and_without_the_days_setting_the_race_button_sends_nothing()
    {
        Assert.False(_race.OnPropModeClickAndStart());
        // Nothing is expected to arrive, so there is no condition to wait for; the frames give a
        // stray request time to show up.
        StandInServersFixture.Step(_f.World, 30);
        Assert.Empty(_servers.GameWeb.RequestsTo(PlayModeNetworkInfo.Path));
        Assert.False(_race.isPropModeStart);
    }

    [Fact]
    public void Without_a_login_nothing_is_sent()
    {
        _profile.sdkUserId = "";
        _info.GetPlayModeSetting();
        StandInServersFixture.Step(_f.World, 30);
        Assert.Empty(_servers.GameWeb.RequestsTo(PlayModeNetworkInfo.Path));
    }
}
