using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Servers;
using Zakidavos.Servers.Content;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The phone-card activity served by the stand-ins puts its downloaded fragments on the track of a normal run.</summary>
public class PhoneCardRunTests : RunTestBase, IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;

    public PhoneCardRunTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        Settings.Set(Zakidavos.Engine.Services.Device.ReachableSetting, true);
    }

    void IDisposable.Dispose()
    {
        Settings.Set(Zakidavos.Engine.Services.Device.ReachableSetting, null);
        Dispose();
    }

    [Fact]
    public void A_run_places_a_fragment_dressed_in_the_downloaded_model()
    {
        var world = MainSceneAtTitle();
        // The start-up reads the activity too and downloads its bundle, on frames that never wait for a reply: that
        // finishes first, so the read below finds the bundle cached instead of downloading it a second time beside it.
        StandInServersFixture.StepUntil(world, () => PhoneCardManager.isShowEntityActivity, what: "the start-up's phone-card bundle");
        PhoneCardManager.isShowEntityActivity = false;
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        pilot.StartsRuns = true;
        GameProfile.SharedInstance!.sdkUserId = "1001";
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(5));
        GameController.SharedInstance!.IsTutorialMode = false;
        // A returning player's run: the mine and water-slide lessons hold back every pickup while they repeat, and the
        // pilot plays them as someone who has not learned them yet.
        var data = GameProfile.SharedInstance.ProfileData;
        data.ShowTutorial = data.ShowMineTutorial = data.ShowWaterslideTutorial = false;
        _servers.GameWeb.Edit(PhoneCardManager.phoneCardActivityUrl, doc =>
        {
            foreach (var kind in doc["data"]!["list"]!["goods"]!["debris"]!.AsArray()) kind!["debrisProbability"] = "10000";
        });
        var routine = PhoneCardManager.SharedInstance.ReadEntityActivity("");
        StandInServersFixture.StepUntil(world, () => routine!.IsDone && PhoneCardManager.isShowEntityActivity, what: "the phone-card bundle");
        Assert.Equal(1, _servers.Content.Fetches(ActivityBundles.PhoneCardPath));

        SceneObject? fragment = null;
        // most tracks offer one within 700 m; a few only after 1,300 m
        for (var i = 0; i < 180 * 60 && fragment == null; i++)
        {
            world.StepFrame();
            fragment = world.FindByName("phoneCard");
        }
        Assert.NotNull(fragment);
        var model = fragment!.GetComponentsInChildren<MeshRenderer>().Single(r => r.Enabled && r.Object.Name == "Model");
        Assert.StartsWith("card_", model.Mesh!.Name, StringComparison.Ordinal);
        Assert.True(GameController.SharedInstance.IsGameStarted);
    }
}
