using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Pickups;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Core;

/// <summary>The content gate's device report, signed and checked by the game web stand-in.</summary>
public class DeviceReportTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly PickupWorld _w = new();
    private readonly UnThroughControl _gate = new SceneObject("UnThroughControl").AddComponent<UnThroughControl>();

    public DeviceReportTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _w.World.StepFrame();
    }

    public void Dispose()
    {
        // The suffix is a class-wide setting; left changed, it would spoil the signatures of later
        // tests.
        Settings.Set(KitSettings.ChecksumSuffix, null);
        _w.Dispose();
    }

    private void Report()
    {
        _gate.CommitAndroidID();
        // The request travels outside the frame loop, so frames are stepped until the server has
        // counted it. The extra frames after that leave time for the reply to be handled.
        StandInServersFixture.StepUntil(_w.World, () => _servers.GameWeb.Requests.Count == 1, what: "the device report");
        StandInServersFixture.Step(_w.World, 3);
    }

    [Fact]
    public void The_report_is_signed_over_the_identifier_and_user_id()
    {
        _w.Profile.sdkUserId = "10001";
        Report();
        var sent = Assert.Single(_servers.GameWeb.RequestsTo("game/submitdevuidinfo"));
        Assert.Equal(("10001", "null"), (sent.Field("userid"), sent.Field("code")));
        Assert.StartsWith(Zakidavos.Engine.Services.Device.UniqueIdentifier, sent.Field("identifier"));
        Assert.Empty(_servers.Rejections);
    }

    [Fact]
    public void A_checksum_suffix_the_server_does_not_share_is_refused()
    {
        _w.Profile.sdkUserId = "10001";
        // Only the first character differs from the server's suffix, so the request is well formed
        // and fails on the checksum alone.
        Settings.Set(KitSettings.ChecksumSuffix, "0" + Zakidavos.Servers.Hosting.Checksum.DefaultSuffix[1..]);
        Report();
        Assert.Equal("checksum mismatch", Assert.Single(_servers.Rejections).Reason);
    }

    [Fact]
    public void Nothing_is_sent_before_the_login()
    {
        _w.Profile.sdkUserId = "";
        _gate.CommitAndroidID();
        // A request that must not come cannot be waited for, so 30 frames give it the chance to
        // appear.
        StandInServersFixture.Step(_w.World, 30);
        Assert.Empty(_servers.GameWeb.Requests);
    }
}
