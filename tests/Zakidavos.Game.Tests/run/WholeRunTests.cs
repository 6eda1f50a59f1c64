/*
 * Plays whole runs in the main scene with an autopilot and checks the title, zip line, error log,
 * profile and camera. Game builds a seeded world past the tutorial and leaves it at the title;
 * each test then presses Play and steps the world frame by frame, at 60 frames to the second. The
 * scene's objects are reached through static SharedInstance references, so a test has to call Game
 * before it reads them.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Run;

public class WholeRunTests : RunTestBase
{
    private static (World World, GameController Controller, RunAutopilot Pilot) Game(int seed)
    {
        // Cleared first, so the wait below cannot take an earlier test's loaded profile for the
        // new one.
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        // The profile's load step must be done, or it puts the tutorial back after the test switched it off.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        // The run's own seed comes from the clock; a test pins it, and plays past the tutorial.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(seed));
        // At least 300 frames have run by now, and up to 3000 if the profile was slow: loaded at
        // frame 120 the wait still lasts 300, loaded at frame 800 it ends there.
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        if (GameProfile.SharedInstance != null) GameProfile.SharedInstance.ProfileData.ShowTutorial = false;
        return (world, controller, pilot);
    }

    [Fact]
    public void The_title_shows_after_the_intro_flight_and_play_starts_a_run_on_the_generated_track()
    {
        var (world, controller, _) = Game(77);
        var title = UIIdolMenuViewController.SharedInstance!;
        Assert.True(title.Object.ActiveSelf);
        Assert.NotNull(controller.trackRoot);
        title.OnPlayClicked();
        // The camera's fly-out comes first, and the runner may stumble early: fifteen seconds leave room for both.
        for (var i = 0; i < 900; i++) world.StepFrame();
        Assert.True(controller.IsGameStarted);
        Assert.True(controller.DistanceTraveled > 50, $"{controller.DistanceTraveled} m, tutorial {controller.IsTutorialMode}, rank {GameProfile.SharedInstance?.Player.GetCurrentRank()}");
        Assert.NotNull(GamePlayer.SharedInstance!.OnTrackPiece);
    }

    [Fact]
    public void The_first_zip_line_speeds_the_runner_up_within_the_boosted_top_speed_and_the_let_go_restores_the_grab_speed()
    {
        var (world, _, _) = Game(5);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var player = GamePlayer.SharedInstance!;
        // The -1 in afterLetGo means not yet measured; the loop runs until a speed of 0 or more
        // replaces it.
        float grab = 0, fastest = 0, afterLetGo = -1;
        var hung = false;
        for (var i = 0; i < 30 * 60 && afterLetGo < 0; i++)
        {
            world.StepFrame();
            if (player.IsHangingFromWire)
            {
                hung = true;
                // Read again on each hanging frame, so the value kept is the one from the last
                // frame on the wire.
                grab = player.VelocityStartZipline;
                fastest = MathF.Max(fastest, player.getRunVelocity());
            }
            else if (hung)
            {
                // Ten more frames pass before the speed is read, so the restored speed must also
                // last a moment of ordinary running. The outer counter does not include them.
                for (var k = 0; k < 10; k++) world.StepFrame();
                afterLetGo = player.getRunVelocity();
            }
        }
        Assert.True(hung, "the runner never hung from the first zip line");
        // The lower bound proves that the wire really sped the runner up; the upper one is twice
        // the run's top speed, with 1 to spare.
        Assert.InRange(fastest, grab + 4f, 2f * player._MaxRunVelocity + 1f);
        Assert.InRange(afterLetGo, grab - 0.5f, grab + 0.5f);
    }

    [Fact]
    public void Five_simulated_minutes_of_play_raise_no_exception()
    {
        var (world, controller, pilot) = Game(4242);
        var errors = new List<string>();
        // Collects the text and trace of entries at the Exception level only, so ordinary warnings
        // and errors do not fail the test.
        void Count(string text, string trace, Zakidavos.Engine.Diagnostics.LogLevel level)
        {
            if (level == Zakidavos.Engine.Diagnostics.LogLevel.Exception) errors.Add(text + trace);
        }
        Zakidavos.Engine.Diagnostics.Log.Hook += Count;
        try
        {
            UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
            for (var i = 0; i < 5 * 60 * 60; i++) world.StepFrame();
        }
        finally
        {
            // Hook is static, so a handler left on it would go on collecting exceptions from later
            // tests.
            Zakidavos.Engine.Diagnostics.Log.Hook -= Count;
        }
        Assert.Empty(errors);
        // An empty error list proves little if the runner stood still, so distance and turns are
        // checked as well.
        Assert.True(controller.DistanceTraveled > 500, $"{controller.DistanceTraveled} m, {pilot.Deaths} deaths");
        Assert.True(pilot.Turns > 0);
        Console.WriteLine($"five minutes: {controller.DistanceTraveled:0} m, score {GamePlayer.SharedInstance!.Score}, {pilot.Deaths} deaths "
                          + $"({string.Join(", ", pilot.DeathPlaces)}), {pilot.Turns} turns, {pilot.Jumps} jumps, {pilot.Slides} slides");
    }

    [Fact]
    public void A_run_reaches_the_profile_once_when_the_player_declines_the_continue()
    {
        var (world, controller, pilot) = Game(31);
        // With nobody steering, the runner soon dies, which brings up the offer to continue.
        pilot.Enabled = false;
        var stats = GameProfile.SharedInstance!.Player;
        // The total passed already includes the gain: with 10 in hand, 13 is reported, and the
        // next line then adds the 3.
        Quilix.OnPexoMoneyFlow(2, 3, stats.specialCurrencyCount + 3, 0, 0, 0);
        stats.specialCurrencyCount += 3;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var post = UIPostGameViewController.SharedInstance!;
        for (var i = 0; i < 120 * 60 && !inGame.IsResurrectMenuShowing && !post.IsShowing; i++) world.StepFrame();
        // The loop also stops if the result page comes up first or 120 seconds pass; both fail
        // here.
        Assert.True(inGame.IsResurrectMenuShowing);
        // While the offer is open the run is not over, so it must not be counted yet.
        Assert.Equal(0, stats.lifetimePlays);
        var score = GamePlayer.SharedInstance!.Score;
        inGame.OnSkipRes();
        Assert.True(post.IsShowing);
        Assert.Equal(1, stats.lifetimePlays);
        // Not an equality, as the profile may already hold a higher best score.
        Assert.True(stats.bestScore >= score);
        post.OnPlayClicked();
        Assert.True(controller.IsGameStarted);
        world.StepFrame();
        // Starting the next run, and its first frame, must not record the finished one a second
        // time.
        Assert.Equal(1, stats.lifetimePlays);
    }

    [Fact]
    public void The_camera_clears_what_is_near_its_lens_in_a_run_but_never_reaches_the_runner()
    {
        // The same seed as in the zip line test above, since this run has to reach a wire too.
        var (world, controller, pilot) = Game(5);
        var lens = GameCamera.SharedInstance!.GetComponent<Zakidavos.Engine.Rendering.Camera>()!;
        Assert.Equal(0f, lens.ClearRadius);
        Assert.True(controller.Monkey!.mainRender!.ClearsWhole);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var player = GamePlayer.SharedInstance!;
        var cleared = 0;
        var hung = false;
        for (var i = 0; i < 30 * 60; i++)
        {
            world.StepFrame();
            if (player.IsDead) break;
            // Frames before the start and during the camera's fly-out are left out, as the radius
            // is only judged while the camera follows the runner.
            if (!controller.IsGameStarted || GameCamera.SharedInstance!.isFlyOuytMode) continue;
            hung |= player.IsHangingFromWire;
            var toRunner = Vector3.Distance(lens.Transform.Position, player.Transform.Position);
            Assert.True(lens.ClearRadius > 0f, $"frame {i}: nothing cleared");
            // The radius must end at least 1 m short of the runner: with the lens 6 m away, it has
            // to be below 5.
            Assert.True(lens.ClearRadius < toRunner - 1f, $"frame {i}: radius {lens.ClearRadius} reaches the runner {toRunner} m away");
            cleared++;
        }
        // An early death breaks out of the loop, so more than 600 checked frames, ten seconds, are
        // required for the result to count.
        Assert.True(cleared > 600, $"{cleared} frames of running");
        Assert.True(hung, "the run never reached its zip line");
    }
}
