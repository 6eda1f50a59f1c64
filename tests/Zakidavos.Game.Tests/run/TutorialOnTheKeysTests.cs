/*
 * Plays the tutorial from the title through a Newcomer, which gets the world and a reaction time
 * in seconds and works the keys. Start builds the seeded scene and presses Play; each test then
 * calls Step until ShowTutorial goes false, a wanted piece is reached or a frame limit runs out.
 * Deaths at TutorialID 3, the tilt step, are what two of the tests count.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Run;

/// <summary>The basic tutorial in the whole main scene, played at the keys by a newcomer at a person's pace.</summary>
public class TutorialOnTheKeysTests : RunTestBase
{
    /// <summary>
    /// The seed goes in before the scene is built, so whatever the build draws from GameRandom
    /// follows from it too.
    /// </summary>
    private static (World World, GameController Controller, GamePlayer Player) Start(int seed)
    {
        GameRandom.Use(new RandomStream(seed));
        var world = MainSceneAtTitle();
        UIManager.SharedInstance!.idolMenuVC!.OnPlayClicked();
        return (world, GameController.SharedInstance!, GamePlayer.SharedInstance!);
    }

    [Theory]
    [InlineData(11, 0.45f)]
    [InlineData(12, 0.45f)]
    [InlineData(13, 0.7f)]
    public void A_newcomer_answering_each_hint_after_a_reaction_time_passes_the_tilt_step_at_once(int seed, float reaction)
    {
        var (world, controller, player) = Start(seed);
        var newcomer = new Newcomer(world, reaction);
        var tiltDeaths = 0;
        var wasDead = false;
        // Nothing else in the loop moves the world, so Step has to advance it. The limit of 9000
        // steps is 150 seconds at 60 a second, and running out leaves ShowTutorial true for the
        // assertion below.
        for (var i = 0; i < 60 * 150 && GameProfile.SharedInstance!.ProfileData.ShowTutorial; i++)
        {
            // Only the change from alive to dead counts, so a runner that lies dead for many
            // frames adds one death.
            if (player.IsDead && !wasDead && controller.TutorialID == 3) tiltDeaths++;
            wasDead = player.IsDead;
            newcomer.Step();
        }
        Assert.False(GameProfile.SharedInstance!.ProfileData.ShowTutorial, $"tutorial still at step {controller.TutorialID}");
        Assert.Equal(0, tiltDeaths);
    }

    [Fact]
    public void Skip_pressed_on_a_ledge_lets_the_runner_run_on_even_when_it_lets_go_of_the_lean()
    {
        var (world, controller, player) = Start(21);
        var newcomer = new Newcomer(world, 0.45f);
        for (var i = 0; i < 60 * 120 && player.OnTrackPiece?.TrackType != TrackPiece.PieceType.kTPLedgeRightMiddle; i++) newcomer.Step();
        // The loop also ends when its time runs out; this makes sure that Skip is pressed on the
        // ledge.
        Assert.Equal(TrackPiece.PieceType.kTPLedgeRightMiddle, player.OnTrackPiece?.TrackType);
        UIManager.SharedInstance!.inGameVC!.tutorialSkip!.GetComponent<ButtonMessage>()!.Send();
        newcomer.ReleaseAll();
        // Within a few frames the runner is off the tutorial's pieces, alive; what follows is an ordinary run.
        for (var i = 0; i < 10; i++)
        {
            // The world is stepped directly, not through the newcomer, so no key is pressed again
            // after ReleaseAll.
            world.StepFrame();
            Assert.False(player.IsDead, $"died: {player.DeathType} on {player.OnTrackPiece?.TrackType}");
        }
        Assert.False(controller.IsTutorialMode);
        Assert.False(player.OnTrackPiece!.IsTutorialPiece);
        Assert.False(player.OnTrackPiece.IsLedge());
    }

    [Fact]
    public void On_the_keys_a_step_failed_three_times_is_let_go_and_the_tutorial_goes_on()
    {
        var (world, controller, player) = Start(31);
        // Answers every arrow but never leans.
        var newcomer = new Newcomer(world, 0.45f);
        var tiltDeaths = 0;
        var wasDead = false;
        for (var i = 0; i < 60 * 240 && GameProfile.SharedInstance!.ProfileData.ShowTutorial; i++)
        {
            if (player.IsDead && !wasDead && controller.TutorialID == 3) tiltDeaths++;
            wasDead = player.IsDead;
            // Both lean keys are reported as up before each Step, so a lean begun in one pass is
            // not carried into the next.
            world.Input.ReportKey(Engine.Input.Key.X, false);
            world.Input.ReportKey(Engine.Input.Key.Z, false);
            newcomer.Step();
        }
        // Fewer deaths would mean the step passed too early, and more that it went on being
        // replayed.
        Assert.Equal(GameController.KeyboardDeathsBeforeStepPasses, tiltDeaths);
        Assert.False(GameProfile.SharedInstance!.ProfileData.ShowTutorial, $"tutorial still at step {controller.TutorialID}");
    }
}
