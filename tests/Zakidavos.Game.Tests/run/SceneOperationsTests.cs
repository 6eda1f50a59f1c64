/*
 * Runs the whole main scene from its title screen and checks what the run controller and camera do
 * around a run: daylight, screen sleep, application pause, far clip and the title forecourt.
 * MainSceneAtTitle supplies the world, and the tests then reach the parts through their
 * SharedInstance fields. Clicks are made by calling the view controllers, after which frames are
 * stepped until the effect is due. One test uses the smaller RunTestWorld instead, to see the
 * upgrade catalogue reloaded.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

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
        // The dome wears the controller's own material object, so a change made by SetDaylight can
        // be read through the dome.
        Assert.Same(controller.SkyboxMaterial, dome.SharedMaterial);
        Assert.Equal(1f, dome.SharedMaterial!.GetFloat("_AMultiplier"));
        controller.SetDaylight(0f);
        Assert.Equal(0f, dome.SharedMaterial.GetFloat("_AMultiplier"));
        // The quit is a request, so a frame is stepped before its effect is checked.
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
        // 300 frames are about five seconds at 60 per second, enough to get from the title into a
        // started run.
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.True(controller.IsGameStarted);

        controller.OnPauseClickedUI();
        Assert.Equal(Device.SystemSetting, Device.SleepTimeout);
        controller.OnUnPauseClickedUI();
        Assert.Equal(Device.NeverSleep, Device.SleepTimeout);
        // A second pause tries the other way back, OnBackToGame, which must also keep the screen
        // awake.
        controller.OnPauseClickedUI();
        controller.OnBackToGame();
        Assert.Equal(Device.NeverSleep, Device.SleepTimeout);

        // Two days since the last daily challenge: coming back to the run breaks the streak.
        world.PostApplicationPause(true);
        world.StepFrame();
        // The streak is set while the application is paused, so the check made on resume is what
        // takes it from 3 to 0.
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
        // The static list is cut down to its first entry, so a full count afterwards shows that
        // building a run controller loaded it again.
        ArtifactStore.Artifacts.RemoveRange(1, shipped - 1);
        _ = new RunTestWorld();
        Assert.Equal(shipped, ArtifactStore.Artifacts.Count);
    }

    [Fact]
    public void The_far_clip_follows_the_camera_phase_and_the_sky_stays_inside_it()
    {
        var world = MainSceneAtTitle();
        var camera = GameCamera.SharedInstance!;
        var lens = camera.GetComponent<Camera>()!;
        var sky = GameController.SharedInstance!.SkyboxGameObject!;
        Assert.Equal(camera.ingameBackZ, lens.FarClipPlane);
        var dome = sky.GetComponentInChildren<MeshRenderer>()!;
        // The dome's radius times its scale must lie between 90 and 100 percent of the far clip
        // distance. Any larger and the sky would be cut off.
        var reach = SkyModel.DomeRadius * sky.Transform.LocalScale.X;
        Assert.InRange(reach, 0.9f * lens.FarClipPlane, lens.FarClipPlane);
        Assert.True(Vector3.Distance(dome.Transform.Position, lens.Transform.Position) < 0.01f);

        // Snapping the intro flight to its end shows the title with no screen to go back to.
        var title = UIIdolMenuViewController.SharedInstance!;
        // A screen is set on purpose, so that the null below shows the snap cleared it.
        title.previousViewController = UIManager.SharedInstance!.journalVC;
        camera.StartMenuAniamtion(true);
        Assert.Null(title.previousViewController);

        camera.Reset();
        world.StepFrame();
        Assert.Equal(camera.pregameBackZ, lens.FarClipPlane);
        Assert.Equal(1f, sky.Transform.LocalScale.X);

        // Before its blend the fly-out already keeps the runner in view.
        title.OnPlayClicked();
        var looked = 0;
        // The loop ends with the fly-out or after 120 frames, and frames in the closing blend are
        // skipped.
        for (var i = 0; i < 120 && camera.isFlyOuytMode; i++)
        {
            world.StepFrame();
            if (camera.isFlyOuytModeEnding) continue;
            var toFocus = Vector3.Normalize(camera.FocusTarget!.Position - camera.Transform.Position);
            // A dot product above 0.999 allows the view to stray by about 2.5 degrees.
            Assert.True(Vector3.Dot(camera.Transform.Forward, toFocus) > 0.999f, $"frame {i}: looking away from the runner");
            looked++;
        }
        // Without this count the test would pass even if no frame had been checked.
        Assert.True(looked > 10, $"{looked} frames of fly-out");
    }

    [Fact]
    public void The_title_forecourt_stands_until_three_seconds_into_a_run()
    {
        var world = MainSceneAtTitle();
        var controller = GameController.SharedInstance!;
        var forecourt = controller.StartingSetPiece!;
        Assert.True(forecourt.ActiveSelf);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 120; i++) world.StepFrame();
        Assert.True(forecourt.ActiveSelf);
        // The first 120 frames are about two seconds, before the limit. This waits until just past
        // three, and the frame cap keeps a stalled clock from looping forever.
        for (var i = 0; i < 200 && controller.TimeSinceGameStart <= 3.1f; i++) world.StepFrame();
        Assert.False(forecourt.ActiveSelf);
    }
}
