/*
 * Runs PropControllData against a local content server and checks what it downloads, applies,
 * stores and replays. Creating the component starts the work; the tests then step the world until
 * a condition holds, and compare fetch counts, log lines, preferences and the props in the grid. A
 * configuration can lead to a second fetch, the prop list, whose entries change props by ID. Time
 * comes from a manual clock, so the age of the stored copy is moved by hand.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Pickups;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;
using Zakidavos.Servers.Content;
using Zakidavos.Servers.Hosting;

namespace Zakidavos.Game.Tests.Core;

/// <summary>The remote configuration and the prop list it starts, fetched over HTTP from the content stand-in.</summary>
// Its silent server is still counted among the held requests for a moment after the client gave up, and that count
// is the process's: a class beside it would take one of its own transfers for the held one and step on too early.
[Collection(ProcessWideHooks.Name)]
public class RemoteConfigurationServerTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly PickupWorld _w = new();
    private readonly LogCapture _log = new();
    private readonly ManualDateSource _clock = new(new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly SceneObject _grid = new("Grid");
    private readonly RadarGameProp _radar;
    private readonly RandomBuffStoneGameProp _stone;
    private readonly MasterBall _ball;

    public RemoteConfigurationServerTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        DateClock.Use(_clock);
        // These starting values (radar count 4, stone award 2, ball 1 and 0.5) are the baseline
        // that later tests expect to find when a list is refused.
        _radar = PropShop.Cell<RadarGameProp>(_grid, 3, p => p.nCount = 4);
        _stone = PropShop.Cell<RandomBuffStoneGameProp>(_grid, 8, p => p.awardCount = 2, stoneCell: true);
        _ball = PropShop.Cell<MasterBall>(_grid, 9, p => (p.minusTimes, p.probability) = (1, 0.5f));
        PropShop.Open(_grid, 3, 8, 9);
        PropMode.isCDNActive = false;
    }

    public void Dispose()
    {
        // This flag, the clock and the timeout are process-wide and would carry over into other
        // tests.
        PropMode.isCDNActive = false;
        DateClock.Use(null);
        _log.Dispose();
        _w.Dispose();
        Settings.Set(WebRequest.TimeoutSetting, null);
    }

    private int ConfigFetches => _servers.Content.Fetches(ContentStandIn.ConfigPath);

    private int PropListFetches => _servers.Content.Fetches(ContentStandIn.PropListPath);

    /// <summary>
    /// The condition must come true while the world is stepped; the second argument only names what
    /// is being waited for.
    /// </summary>
    private PropControllData Start(Func<bool> until, string what)
    {
        var p = new SceneObject("PropControllData").AddComponent<PropControllData>();
        StandInServersFixture.StepUntil(_w.World, until, what: what);
        return p;
    }

    /// <summary>
    /// Matches the beginning of a line only, since an error text may go on with further detail.
    /// </summary>
    private void Logged(string text) =>
        StandInServersFixture.StepUntil(_w.World, () => _log.Lines.Exists(l => l.Text.StartsWith(text, StringComparison.Ordinal)), what: "the log line " + text);

    [Fact]
    public void A_download_applies_the_file_and_its_prop_list_then_a_fresh_copy_is_replayed_without_downloading()
    {
        // The configuration carries its numbers as text, and "0" for open_prop_cdn is the value
        // with which the prop list is fetched.
        _servers.Content.SetFile(ContentStandIn.ConfigPath, """{"pack_type":"2","open_prop_cdn":"0","open_propmode":"1"}""");
        _servers.Content.SetFile(ContentStandIn.PropListPath, """{"GameProp":[{"propID":3,"activate":false}]}""");
        var p = Start(() => !_radar.bActivate, "the prop list to apply");
        Assert.Equal((1, 1), (ConfigFetches, PropListFetches));
        Assert.Equal(2, p.PackageType);
        Assert.True(PropMode.isCDNActive);
        // The entry has no count, so the radar keeps its 4 although it is switched off.
        Assert.Equal(4, _radar.nCount);
        // 57 is the length of the configuration text set above and must change along with it.
        Assert.True(_log.Has("Remote configuration downloaded (57 characters)"));
        Assert.True(_log.Has("Prop list downloaded (1 entries)"));
        // Despite the key's name, the stored value is the end of the copy's life, 24 hours after
        // the download, written as the number from DateTime.ToBinary.
        Assert.Equal(_clock.UtcNow.AddHours(24), DateTime.FromBinary(long.Parse(Preferences.GetString(PropControllData.LAST_UPDATE_TIME))).ToUniversalTime());

        // 23 hours later the stored copy is replayed, and it starts the prop list again.
        SceneObject.Destroy(p.Object);
        // Switched on again so that the replayed list has something visible to undo.
        _radar.bActivate = true;
        _clock.Advance(TimeSpan.FromHours(23));
        // The server now offers another file, so a package type still at 2 and a configuration
        // count still at 1 prove that the stored copy was used.
        _servers.Content.SetFile(ContentStandIn.ConfigPath, """{"pack_type":"3"}""");
        var replayed = Start(() => !_radar.bActivate, "the replayed prop list");
        Assert.Equal((1, 2), (ConfigFetches, PropListFetches));
        Assert.Equal(2, replayed.PackageType);
        Assert.True(_log.Has("Remote configuration replayed from the preferences"));

        // Past the day it downloads again.
        SceneObject.Destroy(replayed.Object);
        // 23 + 2 = 25 hours, one past the limit.
        _clock.Advance(TimeSpan.FromHours(2));
        // The server counts a fetch before the client has handled the answer, so the wait also
        // requires the new text in the preferences.
        var fresh = Start(() => ConfigFetches == 2 && Preferences.GetString(PropControllData.CONFIG_CONTENT).Contains('3'), "the second download");
        Assert.Equal(3, fresh.PackageType);
        Assert.Empty(_servers.Rejections);
    }

    /// <summary>
    /// Counts from 0 to 10000 are taken, both ends included. A negative, 10001, the largest int or
    /// text that is no number leaves the 4 in place.
    /// </summary>
    [Theory]
    [InlineData("-5", 4)]
    [InlineData("2147483647", 4)]
    [InlineData("10001", 4)]
    [InlineData("\"lots\"", 4)]
    [InlineData("10000", 10000)]
    [InlineData("0", 0)]
    public void The_prop_list_sets_a_count_only_inside_the_range_of_a_server_count(string count, int expected)
    {
        _servers.Content.SetFile(ContentStandIn.ConfigPath, """{"open_prop_cdn":"0"}""");
        _servers.Content.SetFile(ContentStandIn.PropListPath, "{\"GameProp\":[{\"propID\":3,\"activate\":false,\"count\":" + count + "}]}");
        Start(() => PropListFetches == 1 && _log.Has("Prop list downloaded (1 entries)"), "the prop list");
        // The log line may come before the list is applied, so a few more frames pass before the
        // check.
        StandInServersFixture.Step(_w.World, 3);
        Assert.Equal(expected, _radar.nCount);
        // A refused count takes its whole entry with it: the radar stays active although the entry
        // says otherwise. An expected 4 marks exactly those cases.
        Assert.Equal(expected == 4, _radar.bActivate);
    }

    /// <summary>
    /// The list is applied whole or not at all. The radar entry put in front is valid, with a count
    /// of 7, yet one bad number in the second entry must leave the radar at 4.
    /// </summary>
    [Theory]
    [InlineData("""{"propID":8,"awardCount":2147483647,"buffID":0}""")]
    [InlineData("""{"propID":8,"awardCount":-5,"buffID":0}""")]
    [InlineData("""{"propID":9,"minusTimes":2147483647}""")]
    [InlineData("""{"propID":9,"minusTimes":-5}""")]
    [InlineData("""{"propID":9,"probability":"NaN"}""")]
    [InlineData("""{"propID":9,"probability":1e30}""")]
    public void The_prop_list_leaves_every_prop_when_any_of_its_numbers_is_out_of_range(string entry)
    {
        _servers.Content.SetFile(ContentStandIn.ConfigPath, """{"open_prop_cdn":"0"}""");
        _servers.Content.SetFile(ContentStandIn.PropListPath, "{\"GameProp\":[{\"propID\":3,\"count\":7}," + entry + "]}");
        // This line reports entries read, not applied, so it appears for a refused list too.
        Start(() => PropListFetches == 1 && _log.Has("Prop list downloaded (2 entries)"), "the prop list");
        StandInServersFixture.Step(_w.World, 3);
        Assert.Equal((4, 2, 1, 0.5f), (_radar.nCount, _stone.awardCount, _ball.minusTimes, _ball.probability));
    }

    [Fact]
    public void The_prop_list_sets_the_stone_and_ball_numbers_inside_their_range()
    {
        _servers.Content.SetFile(ContentStandIn.ConfigPath, """{"open_prop_cdn":"0"}""");
        // Holds the upper limit of 10000 and a slightly negative probability, which counts as
        // inside the range.
        _servers.Content.SetFile(ContentStandIn.PropListPath,
            """{"GameProp":[{"propID":8,"awardCount":10000,"buffID":0},{"propID":9,"minusTimes":3,"probability":-0.001}]}""");
        Start(() => PropListFetches == 1 && _log.Has("Prop list downloaded (2 entries)"), "the prop list");
        StandInServersFixture.Step(_w.World, 3);
        Assert.Equal((10000, 3, -0.001f), (_stone.awardCount, _ball.minusTimes, _ball.probability));
    }

    [Theory]
    [InlineData(Fault.ServerError, "get ConfigData error:HTTP 500")]
    [InlineData(Fault.CloseConnection, "get ConfigData error:Transport error")]
    [InlineData(Fault.NeverAnswer, "get ConfigData error:Request timed out")]
    public void A_failed_download_keeps_the_defaults_stores_nothing_and_the_next_start_retries(Fault fault, string warning)
    {
        // A short limit only where nothing answers: a reply that is merely slow on a loaded machine must not time out.
        if (fault == Fault.NeverAnswer) Settings.Set(WebRequest.TimeoutSetting, 0.5);
        _servers.Content.SetFile(ContentStandIn.ConfigPath, """{"pack_type":"1"}""");
        // Only the first fetch fails, so the retry receives the real file.
        _servers.Content.Fail(ContentStandIn.ConfigPath, fault, times: 1);
        var p = new SceneObject("PropControllData").AddComponent<PropControllData>();
        Logged(warning);
        // 4 is the package type without any configuration; the file on the server says 1, so a
        // value taken from it would show.
        Assert.Equal(4, p.PackageType);
        Assert.False(Preferences.HasKey(PropControllData.LAST_UPDATE_TIME));
        Assert.False(Preferences.HasKey(PropControllData.CONFIG_CONTENT));
        // Without a configuration, the prop list is not requested either.
        Assert.Equal(0, PropListFetches);

        SceneObject.Destroy(p.Object);
        // The short limit is lifted before the retry, which must succeed even on a slow machine.
        Settings.Set(WebRequest.TimeoutSetting, null);
        // Waiting for the time stamp shows that a success after a failure is stored, and the
        // package type then comes from the file.
        Assert.Equal(1, Start(() => Preferences.HasKey(PropControllData.LAST_UPDATE_TIME), "the retry").PackageType);
    }

    [Fact]
    public void Without_a_content_root_nothing_goes_on_the_network()
    {
        // With no content root the request fails with the offline error, and the server's empty
        // request list proves that nothing was sent to it.
        Settings.Set(KitSettings.ContentRoot, "");
        var p = new SceneObject("PropControllData").AddComponent<PropControllData>();
        Logged("get ConfigData error:" + WebRequest.OfflineError);
        Assert.Equal(4, p.PackageType);
        Assert.Empty(_servers.Content.Requests);
    }
}
