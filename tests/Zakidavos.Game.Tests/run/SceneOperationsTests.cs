using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Tests.Run;

/// <summary>The run controller's scene operations in the whole main scene: the sky's daylight, the screen sleep and a resume.</summary>
public class SceneOperationsTests : RunTestBase
{
    [Fact]
    public void A_mine_darkens_the_sky_and_quitting_restores_it()
    {
        var world = MainSceneAtTitle();
        var controller = GameController.SharedInstance!;
        var dome = controller.SkyboxGameObject!.GetComponentInChildren<MeshRenderer>()!;
        Assert.Same(controller.SkyboxMaterial, dome.SharedMaterial);
        Assert.Equal(1f, dome.SharedMaterial!.GetFloat("_AMultiplier"));
        controller.SetDaylight(0f);
        Assert.Equal(0f, dome.SharedMaterial.GetFloat("_AMultiplier"));
        world.RequestQuit();
        world.StepFrame();
        Assert.Equal(1f, dome.SharedMaterial.GetFloat("_AMultiplier"));
    }

    [Fact]
    public void The_screen_may_sleep_only_while_paused_and_a_resume_in_a_run_checks_the_daily_award()
    {
        var world = MainSceneAtTitle();
        var controller = GameController.SharedInstance!;
        var profile = GameProfile.SharedInstance!;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.True(controller.IsGameStarted);

        controller.OnPauseClickedUI();
        Assert.Equal(Device.SystemSetting, Device.SleepTimeout);
        controller.OnUnPauseClickedUI();
        Assert.Equal(Device.NeverSleep, Device.SleepTimeout);
        controller.OnPauseClickedUI();
        controller.OnBackToGame();
        Assert.Equal(Device.NeverSleep, Device.SleepTimeout);

        // Two days since the last daily challenge: coming back to the run breaks the streak.
        world.PostApplicationPause(true);
        world.StepFrame();
        profile.ProfileData.ConsectiveChallengeDays = 3;
        profile.ProfileData.lastChallengeCompleteDate = DateClock.Now.AddDays(-2);
        world.PostApplicationPause(false);
        world.StepFrame();
        Assert.Equal(0, profile.ProfileData.ConsectiveChallengeDays);
    }

    [Fact]
    public void Every_run_controller_reads_the_upgrade_catalogue_afresh()
    {
        Assert.True(ArtifactStore.LoadFile());
        var shipped = ArtifactStore.Artifacts.Count;
        ArtifactStore.Artifacts.RemoveRange(1, shipped - 1);
        _ = new RunTestWorld();
        Assert.Equal(shipped, ArtifactStore.Artifacts.Count);
    }
}
