using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Game.Scenes;

namespace Zakidavos.Game.Tests.Run;

public class WholeRunTests : RunTestBase
{
    private static World Game()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(77));
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        return world;
    }

    [Fact]
    public void The_title_shows_after_the_intro_flight_and_play_starts_a_run_on_the_generated_track()
    {
        var world = Game();
        for (var i = 0; i < 300; i++) world.StepFrame();
        var title = UIIdolMenuViewController.SharedInstance!;
        Assert.True(title.IsShowing);
        var controller = GameController.SharedInstance!;
        Assert.NotNull(controller.trackRoot);
        title.OnPlayClicked();
        for (var i = 0; i < 600; i++) world.StepFrame();
        Assert.True(controller.IsGameStarted);
        Assert.True(controller.DistanceTraveled > 50, controller.DistanceTraveled.ToString());
        Assert.NotNull(GamePlayer.SharedInstance!.OnTrackPiece);
    }
}
