/*
 * Plays a run in the fully built game scene until the continue offer opens, taps its Continue
 * button at a chosen countdown digit, and checks that the tap took and cost one gem. The shared
 * instances are cleared before the scene is built, so nothing read later is left over from an
 * earlier test. Frames are stepped by hand, and the waits for the menu and the digit have a frame
 * limit followed by an assertion, so a state that never comes fails instead of hanging.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using static Zakidavos.Game.Tests.Ui.ButtonsThatAnswerTests;
using static Zakidavos.Game.Tests.Ui.SceneTaps;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The continue offer's Continue, tapped as the window reports taps at each digit of its countdown.</summary>
public class ContinueTapTests : RunTestBase
{
    [Theory]
    [InlineData(true, "countdown_5")]
    [InlineData(true, "countdown_4")]
    [InlineData(true, "countdown_3")]
    [InlineData(false, "countdown_4")]
    [InlineData(false, "countdown_2")]
    public void One_tap_on_continue_during_the_countdown_continues(bool saveMeScreen, string digit)
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        UIPostGameViewController.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 300; i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(5));
        GameController.SharedInstance!.IsTutorialMode = false;
        var profile = GameProfile.SharedInstance!;
        profile.ProfileData.ShowTutorial = false;
        profile.ProfileData.UseSaveMeWOR = saveMeScreen;
        UIInGameViewController.IsShowOldResUI = false;
        var stats = profile.Player;
        // The balance is read after five gems are added, so the offer can be paid and the last
        // check compares with the topped-up number.
        stats.specialCurrencyCount += 5;
        var gems = stats.specialCurrencyCount;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        for (var i = 0; i < 120 * 60 && !inGame.IsResurrectMenuShowing; i++) world.StepFrame();
        Assert.True(inGame.IsResurrectMenuShowing);
        for (var i = 0; i < 6 * 60 && inGame.ResurrectCountDownSprite!.SpriteName != digit; i++) world.StepFrame();
        Assert.Equal(digit, inGame.ResurrectCountDownSprite!.SpriteName);
        // a person's tap comes a moment after the digit shows
        Wait(world, 0.3f);
        var button = inGame.resurrectPanel!.Transform.Find("Continue")!.Object;
        ClickOn(world, button);
        Wait(world, 0.2f);
        // This fails only while the player is still dead and the menu is still up; either one
        // clearing counts as the tap having worked.
        Assert.False(GamePlayer.SharedInstance!.IsDead && inGame.IsResurrectMenuShowing, "the tap on Continue did not take");
        Assert.Equal(gems - 1, stats.specialCurrencyCount);
    }
}
