/*
 * Makes sure that the continue button which the bench scripts press by function name can really be
 * hit on the continue offer. The test plays a run until the runner dies, then probes the screen on
 * a grid and collects the function names of the buttons found.
 */
using System.Numerics;
using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The buttons the bench's scene scripts press are buttons the player sees on that screen.</summary>
public class SceneScriptButtonTests : RunTestBase
{
    [Fact]
    public void The_continue_the_scripts_press_is_a_button_on_the_continue_offer()
    {
        var world = MainSceneAtTitle();
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        GameProfile.SharedInstance.Player.specialCurrencyCount = 10;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        // The runner has up to 3600 frames, one minute, to die. The 30 frames after that give the
        // offer half a second to settle before it is probed.
        for (var i = 0; i < 60 * 60 && !inGame.IsResurrectMenuShowing; i++) world.StepFrame();
        Assert.True(inGame.IsResurrectMenuShowing);
        for (var i = 0; i < 30; i++) world.StepFrame();
        var sent = new HashSet<string>();
        // Points lie 8 pixels apart, starting at 4, so a button at least 8 pixels wide and high is
        // met by one of them. HitTest is used rather than a search by name, so a button that
        // cannot be hit does not count.
        for (var y = 4; y < world.Input.ScreenHeight; y += 8)
            for (var x = 4; x < world.Input.ScreenWidth; x += 8)
                if (world.Widgets.HitTest(new Vector2(x, y))?.GetComponent<ButtonMessage>() is { } button) sent.Add(button.FunctionName);
        Assert.Contains(SceneButtons.Continue, sent);
    }
}
