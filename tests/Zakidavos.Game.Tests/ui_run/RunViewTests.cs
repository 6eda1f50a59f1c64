/*
 * Measures what the in-run display draws over the track, using the main scene and world-space
 * widget bounds. Game builds the scene, adds an autopilot that keeps the runner alive, seeds the
 * random stream and turns the tutorial off. The first test plays a real run to time the mission
 * display. The other two switch the display on without pressing play and follow a message or a
 * board frame by frame, since a fault may show for a few frames only.
 */
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>What the in-run display puts over the track, in the whole main scene with a played run.</summary>
public class RunViewTests : RunTestBase
{
    /// <summary>
    /// The autopilot is in the scene before play is pressed, and the seed is fixed so that a run
    /// can be repeated.
    /// </summary>
    private static (World World, RunAutopilot Pilot) Game(int seed)
    {
        var world = MainSceneAtTitle();
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(seed));
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        return (world, pilot);
    }

    private static Vector2 Half(World world) => UIManager.SharedInstance!.GetComponent<InterfaceRoot>()!.HalfViewSize;

    /// <summary>
    /// The bounds come as centre and size, so a centre of 10 and a width of 40 give -10 to 30. This
    /// can be compared directly with plus or minus the half view.
    /// </summary>
    private static (float Left, float Right) Span(Widget w)
    {
        var (c, size) = w.WorldBounds;
        return (c.X - size.X / 2, c.X + size.X / 2);
    }

    [Fact]
    public void A_run_starts_at_score_zero_and_the_mission_display_leaves_after_its_time()
    {
        var (world, _) = Game(5);
        var inGame = UIManager.SharedInstance!.inGameVC!;
        // A leftover score is planted before play. If the start did not reset the counter it would
        // still read 4321 and fail the limit of 100, which leaves room for points earned in the
        // first frames.
        inGame.SetScore(4321);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 600 && !inGame.Object.ActiveInHierarchy; i++) world.StepFrame();
        Assert.True(inGame.Object.ActiveInHierarchy);
        Assert.True(int.Parse(inGame.ScoreLabel!.Text) < 100, "the run opened on " + inGame.ScoreLabel.Text);

        // This keeps the last frame on which the display was seen; -1 means it did not appear,
        // which the range check below rejects. The loop runs three seconds past displayTime, so a
        // display that stays too long is caught as well.
        var shownUntil = -1;
        for (var i = 0; i < (int)((inGame.displayTime + 3) * 60) && !inGame.IsResurrectMenuShowing; i++)
        {
            world.StepFrame();
            if (inGame.MissionDisplay!.Object.ActiveInHierarchy) shownUntil = i;
        }
        Assert.False(inGame.IsResurrectMenuShowing, "the autopilot's runner died before the display's time was up");
        // with no missions to tell of, the notice shows briefly
        var time = MissionController.SharedInstance!.IsNoData() ? UIInGameViewController.NoNewsSeconds : inGame.displayTime;
        // The display may leave up to one second early or late. For a time of 4 seconds that is
        // frame 180 to 300.
        Assert.InRange(shownUntil, (int)(time * 60) - 60, (int)((time + 1) * 60));
    }

    [Fact]
    public void The_high_score_message_grows_no_wider_than_the_screen()
    {
        var (world, _) = Game(5);
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        inGame.ShowHighScoreMessage();
        var half = Half(world);
        var widest = 0f;
        // Each frame is checked while the message is active, so a brief overshoot during its
        // growth fails too.
        for (var i = 0; i < 120 && inGame.tutorialLabel!.Object.ActiveInHierarchy; i++)
        {
            world.StepFrame();
            var (l, r) = Span(inGame.tutorialLabel);
            widest = MathF.Max(widest, r - l);
            Assert.True(l >= -half.X && r <= half.X, $"frame {i}: the message spans {l}..{r} on a screen of ±{half.X}");
        }
        // The screen is 2 * half.X wide, so the message must have filled more than half of it.
        // Without this, a message that stayed small would pass the edge check.
        Assert.True(widest > half.X, "the message never grew");
    }

    [Fact]
    public void The_letter_board_takes_the_distance_board_away_rather_than_print_over_it()
    {
        var (world, _) = Game(5);
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        inGame.ShowDistanceMeterWithDistance(500);
        // Twenty frames let the distance board come down, and the next check confirms that it is
        // there to be taken away.
        for (var i = 0; i < 20; i++) world.StepFrame();
        Assert.True(inGame.distanceMeter!.ActiveInHierarchy);
        inGame.ShowBonustimeLetterTips();
        for (var i = 0; i < 200; i++)
        {
            // Either board may show alone; both active on the same frame is the failure.
            world.StepFrame();
            Assert.False(inGame.distanceMeter.ActiveInHierarchy && inGame.LetterTipsBoard!.ActiveInHierarchy, $"both boards down at frame {i}");
        }
    }
}
