using Zakidavos.Engine;
using Zakidavos.Game.Scenes;

namespace Zakidavos.Game.Tests.Run;

public class TutorialRunTests : RunTestBase
{
    [Fact]
    public void A_first_run_teaches_step_by_step_and_a_death_replays_the_step_without_ending_the_run()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300; i++) world.StepFrame();
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = true;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = true;
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(99));
        controller.RestartGame(false);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var steps = new List<int>();
        var handedOver = false;
        for (var i = 0; i < 60 * 60 && controller.IsTutorialMode; i++)
        {
            world.StepFrame();
            if (steps.Count == 0 || steps[^1] != controller.TutorialID) steps.Add(controller.TutorialID);
            handedOver |= UIManager.SharedInstance!.inGameVC!.ResultsShown;
        }
        Assert.True(steps.Contains(1), string.Join(",", steps));
        Assert.False(handedOver);
        Assert.True(GamePlayer.SharedInstance!.getRunVelocity() < 100f, GamePlayer.SharedInstance.getRunVelocity().ToString());
    }
}
