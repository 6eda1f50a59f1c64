/*
 * Starts the tutorial in the full main scene with an autopilot at the controls and watches what it
 * teaches. Both tests build the scene, run 300 frames, switch the tutorial on in the controller
 * and the profile, pin the random seed, and only then restart the game and press Play. From there
 * they step frame by frame and read TutorialID together with the runner's piece or the hint arrow.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Run;

public class TutorialRunTests : RunTestBase
{
    [Fact]
    public void A_first_run_teaches_and_a_death_in_it_replays_the_step_without_ending_the_run()
    {
        // These statics outlive a test, so they are cleared before the new scene is built;
        // otherwise the lookups below could return objects of an earlier world.
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300; i++) world.StepFrame();
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = true;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = true;
        // Pinned before RestartGame, so that what the restart draws at random is the same on each
        // run of the test.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(99));
        controller.RestartGame(false);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        // Run until the first step is being taught on its own pieces.
        var runner = GamePlayer.SharedInstance!;
        // Both conditions are needed: a step number of 0 or more, and a runner already on a
        // tutorial piece. The wait is at most 1800 frames, 30 seconds at 60 a second.
        for (var i = 0; i < 60 * 30 && !(controller.TutorialID >= 0 && runner.OnTrackPiece is { IsTutorialPiece: true }); i++)
            world.StepFrame();
        var step = controller.TutorialID;
        Assert.True(step >= 0, "the tutorial never reached its first step");
        Assert.True(runner.OnTrackPiece!.IsTutorialPiece);

        runner.Kill(DeathTypes.Eaten);
        // The first tutorial piece past the rebuilt track's intro shows which step is taught next.
        int? taughtNext = null;
        // The search stops at the first match, so a later step reached by the autopilot cannot
        // replace the one taught straight after the death.
        for (var i = 0; i < 60 * 15 && taughtNext == null; i++)
        {
            world.StepFrame();
            if (!runner.IsDead && runner.OnTrackPiece is { IsTutorialPiece: true } p && p.TrackType != TrackPiece.PieceType.kTPStraightFlatIntro)
                taughtNext = controller.TutorialID;
        }
        // If no step was taught in time, taughtNext is null, which equals no number, so a timeout
        // fails here as well.
        var replayed = taughtNext == step;

        // The death rebuilds the track and teaches the same step again; the run goes on, no results are shown.
        Assert.True(replayed, $"died at step {step}, then taught step {taughtNext?.ToString() ?? "none"}");
        Assert.True(controller.IsTutorialMode);
        Assert.True(controller.IsGameStarted);
        Assert.False(controller.IsGameOver);
        Assert.False(UIManager.SharedInstance!.inGameVC!.ResultsShown);
    }

    [Fact]
    public void The_jump_step_points_a_swipe_up_at_the_obstacle_once_its_prompt_has_faded()
    {
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        // No reference is kept, because the component plays from within the scene as the world is
        // stepped.
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300; i++) world.StepFrame();
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = true;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = true;
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(99));
        controller.RestartGame(false);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var hints = new List<float>();
        var wasShown = false;
        // An upper bound alone lets the loop run through the time before the first step, when the
        // number is negative, and through step 0; it ends once step 1 begins.
        for (var i = 0; i < 60 * 40 && controller.TutorialID <= 0; i++)
        {
            world.StepFrame();
            var shown = inGame.tutorialArrow is { ActiveInHierarchy: true };
            // Acts only on the frame where the arrow goes from hidden to shown, so an arrow
            // visible for 50 frames adds one angle.
            if (shown && !wasShown && controller.TutorialID == 0)
            {
                hints.Add(inGame.tutorialArrow!.Transform.LocalEulerAngles.Z);
                // The arrow may come only after the prompt object has gone inactive, so the two
                // are not shown together.
                Assert.False(controller.tutorialObjectShowing!.IsActive);
                Assert.NotNull(controller.lastTutorialPiece);
                Assert.Contains(controller.lastTutorialPiece!.TrackType, new[] { TrackPiece.PieceType.kTPZipLine, TrackPiece.PieceType.kTPJumpOver });
            }
            wasShown = shown;
        }
        // Needed because Assert.All passes on an empty list, which would hide an arrow that was
        // not shown at all.
        Assert.NotEmpty(hints);
        Assert.All(hints, z => Assert.Equal(0f, z, 3));
    }
}
