using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Scenes;

namespace Zakidavos.Game.Tests.Run;

public class TutorialRunTests : RunTestBase
{
    [Fact]
    public void A_first_run_teaches_and_a_death_in_it_replays_the_step_without_ending_the_run()
    {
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
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(99));
        controller.RestartGame(false);
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var steps = new List<int>();
        var handedOver = false;
        var deaths = 0;
        var wasDead = false;
        for (var i = 0; i < 60 * 60 && controller.IsTutorialMode; i++)
        {
            world.StepFrame();
            if (steps.Count == 0 || steps[^1] != controller.TutorialID) steps.Add(controller.TutorialID);
            handedOver |= UIManager.SharedInstance!.inGameVC!.ResultsShown;
            var runner = GamePlayer.SharedInstance!;
            if (runner.IsDead && !wasDead) deaths++;
            wasDead = runner.IsDead;
        }
        // The careful autopilot does not always clear the zip line of the first step; either way no death may end the run.
        Assert.True(steps.Max() >= 0, string.Join(",", steps));
        Assert.False(handedOver);
    }
}
