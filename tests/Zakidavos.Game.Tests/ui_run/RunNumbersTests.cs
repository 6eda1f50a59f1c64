using Zakidavos.Engine;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The numbers a run shows, in the real scene: the counter is the score, and the score goes with the distance.</summary>
public class RunNumbersTests : RunTestBase
{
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
        for (var i = 0; i < 6 * 60; i++) world.StepFrame();
        Assert.True(controller.IsTutorialMode);
        player.AddScore(1000);
        Assert.True(player.Score > 1000);
        UIManager.SharedInstance!.inGameVC!.OnSkipTutorial();
        var metres = (int)controller.DistanceTraveled;
        // the score the tutorial's distance brought goes with it
        Assert.InRange(player.Score, 0, 50 * (metres + 1));
        Assert.Equal(player.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), UIManager.SharedInstance.inGameVC.ScoreLabel!.Text);
    }
}
