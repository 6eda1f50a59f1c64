/*
 * Plays a run in the whole main scene and compares what the player reads with what the game holds.
 * Running sets the tutorial flags, presses play and lets two seconds go by, and the tests go on
 * from there through the shared controller, player and screens. The counter text has to equal the
 * score after points are added, after play frames and after the tutorial is skipped. The last test
 * kills the runner and reads the objective bars on the results screen.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The numbers a run shows, in the real scene: the counter is the score, and the score goes with the distance.</summary>
public class RunNumbersTests : RunTestBase
{
    /// <summary>
    /// The flag goes to both the controller and the profile, and before OnPlayClicked, so the run
    /// starts with the two in agreement. The 120 frames are two seconds of play.
    /// </summary>
    private static World Running(bool tutorial)
    {
        var world = MainSceneAtTitle();
        GameController.SharedInstance!.IsTutorialMode = tutorial;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = tutorial;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        for (var i = 0; i < 120; i++) world.StepFrame();
        return world;
    }

    [Fact]
    public void The_counter_shows_every_point_the_frame_it_is_scored()
    {
        var world = Running(false);
        var player = GamePlayer.SharedInstance!;
        var label = UIManager.SharedInstance!.inGameVC!.ScoreLabel!;
        // In each round of 20 frames, frame 7 adds 1000 points and frame 13 fills the power meter,
        // so each happens six times. The label is compared before the next StepFrame, so the
        // adding call itself has to refresh it; a refresh on the following frame would be too
        // late.
        for (var i = 0; i < 120; i++)
        {
            // a score pickup or a coin bonus between two whole metres
            if (i % 20 == 7) player.AddScore(1000);
            if (i % 20 == 13) player.AddPointsToPowerMeterImmediate(100000, true);
            Assert.Equal(player.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
            world.StepFrame();
        }
    }

    [Fact]
    public void Skipping_the_tutorial_drops_its_score_with_its_distance()
    {
        var world = Running(true);
        var controller = GameController.SharedInstance!;
        var player = GamePlayer.SharedInstance!;
        // Six more seconds bring the run to about eight, and the next check proves that the
        // tutorial has not ended by itself before it is skipped.
        for (var i = 0; i < 6 * 60; i++) world.StepFrame();
        Assert.True(controller.IsTutorialMode);
        player.AddScore(1000);
        Assert.True(player.Score > 1000);
        UIManager.SharedInstance!.inGameVC!.OnSkipTutorial();
        // The limit is 50 points for each metre begun. With 0 metres left the score may be 50 at
        // most, so the 1000 points added above cannot have stayed.
        var metres = (int)controller.DistanceTraveled;
        // the score the tutorial's distance brought goes with it
        Assert.InRange(player.Score, 0, 50 * (metres + 1));
        Assert.Equal(player.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), UIManager.SharedInstance.inGameVC.ScoreLabel!.Text);
    }

    [Fact]
    public void A_one_run_objective_shows_no_bar_on_the_results()
    {
        var world = Running(false);
        GamePlayer.SharedInstance!.Kill(DeathTypes.SceneryRock);
        var post = UIManager.SharedInstance!.postGameVC!;
        for (var i = 0; i < 600 && !post.IsShowing; i++) world.StepFrame();
        Assert.True(post.IsShowing);
        post.ShowObjectivesPage(false);
        world.StepFrame();
        var active = GameProfile.SharedInstance!.Player.objectivesActive!;
        // Without a one-run objective in the list, the bar check in the loop could pass without
        // having looked at one.
        Assert.Contains(active, o => o?._timeType == ObjectiveTimeType.PerRun);
        for (var i = 0; i < 3 && i < active.Count; i++)
        {
            // Slider and objective are paired by index, so the two lists must keep the same order.
            var slider = post.objectiveSliders[i]!;
            // the fill shows only with its bar, and a one-run objective has none
            Assert.Equal(slider.Object.ActiveInHierarchy, slider.Foreground!.Object.ActiveInHierarchy);
            if (active[i]!._timeType == ObjectiveTimeType.PerRun)
                Assert.False(slider.Foreground.Object.ActiveInHierarchy, $"{active[i]!._title}: a full bar for a one-run objective");
        }
    }
}
