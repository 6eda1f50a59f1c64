/*
 * Checks how TryPlayManager fetches the day's offers and when it asks again. The download is
 * asynchronous: Download starts it, steps the world until the server has counted a new request,
 * then steps on so the reply can be taken in. A good reply fills the settings and marks the day,
 * which stops further requests; a bad one leaves both the settings and the mark as they were.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The day's try-out offers from the game web service stand-in.</summary>
public class TryOutOfferRequestTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly Core.TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly TryPlayManager _tries;

    public TryOutOfferRequestTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _tries = new SceneObject("TryPlayManager").AddComponent<TryPlayManager>();
        GameProfile profile;
        using (_f.World.BeginBuild()) profile = new SceneObject("Profile").AddComponent<GameProfile>();
        _f.World.StepFrame();
        profile.sdkUserId = "1001";
    }

    public void Dispose()
    {
        _f.Dispose();
        _data.Dispose();
        World.ResetState();
    }

    private int Requests => _servers.GameWeb.RequestsTo(TryPlayManager.OfferPath).Count;

    private void Download()
    {
        // Counted before the call, so a second download in the same test waits for its own request
        // and not for the earlier one.
        var before = Requests;
        TryPlayManager.DownLoadData();
        StandInServersFixture.StepUntil(_f.World, () => Requests > before, what: "the offer request");
        // The count rises when the request arrives; the reply still needs frames to come back and
        // be read.
        StandInServersFixture.Step(_f.World, 30);
    }

    [Fact]
    public void The_list_is_taken_once_a_day()
    {
        // Starts above zero to show that a new list sets the display count back to 0.
        _tries.CurrentDisplayNum = 2;
        Download();
        Assert.Empty(_servers.Rejections);
        Assert.Equal((30, 2, 0), (_tries.TryPlayProbability, _tries.NeedDisplayNum, _tries.CurrentDisplayNum));
        var entry = Assert.Single(_tries.TryCharacterList);
        Assert.Equal(("Zakidavos2_pelsu", "50", "Try me"), (entry["productid"], entry["probability"], entry["message"]));
        Assert.NotEqual("000000000", _tries.DownLoadDataTime);

        // Called directly, since Download would wait for a request that must not come.
        TryPlayManager.DownLoadData();
        StandInServersFixture.Step(_f.World, 10);
        Assert.Equal(1, Requests);
    }

    /// <summary>
    /// The cases are a list in place of an object, a chance outside 0 to 100, a negative count, a
    /// count one above the largest int, a fraction and a null.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("""{"probability":-30,"num":2}""")]
    [InlineData("""{"probability":250,"num":2}""")]
    [InlineData("""{"probability":30,"num":-2}""")]
    [InlineData("""{"probability":30,"num":2147483648}""")]
    [InlineData("""{"probability":2.5,"num":2}""")]
    [InlineData("""{"probability":30,"num":null}""")]
    public void Unreadable_settings_keep_the_day_unmarked_so_the_next_call_asks_again(string role)
    {
        // The role text goes in unquoted, so each case becomes real JSON of its own type.
        _servers.GameWeb.OverrideText(TryPlayManager.OfferPath, "{\"code\":0,\"data\":{\"typelist\":{\"RoleOnTrail\":" + role + "},\"list\":{\"RoleOnTrail\":[]}}}");
        (_tries.TryPlayProbability, _tries.NeedDisplayNum) = (10, 3);
        Download();
        Assert.Equal((10, 3), (_tries.TryPlayProbability, _tries.NeedDisplayNum));
        Assert.Equal("000000000", _tries.DownLoadDataTime);
        Download();
        Assert.Equal(2, Requests);
    }
}
