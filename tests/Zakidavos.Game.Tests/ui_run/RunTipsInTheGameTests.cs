/*
 * Checks the tips laid over a run in the real scene by stepping time and reading positions, texts
 * and active flags. Running brings the scene to a started run and takes an action for set-up that
 * must come before play, such as wearing a title. Seconds then moves time on to the moments at
 * which a tip should be at rest, on its way out or gone. The race tip differs from the others in
 * that it pauses the controller and waits for a tap.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The in-run tips of the real scene: the worn title's fly-in, the race's hit banner and the tips that hold the race.</summary>
public class RunTipsInTheGameTests : RunTestBase
{
    /// <summary>
    /// The action runs once the profile and managers exist but before play is pressed, so the run
    /// start can see what it sets. The wait ends on the frame the game has started, which leaves
    /// the tip's first seconds for the test to step through.
    /// </summary>
    private static (World World, UIInGameViewController InGame) Running(Action? beforePlay = null)
    {
        var world = MainSceneAtTitle();
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        beforePlay?.Invoke();
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        for (var i = 0; i < 60 && !GameController.SharedInstance.IsGameStarted; i++) world.StepFrame();
        return (world, inGame);
    }

    /// <summary>
    /// Time is counted at 60 frames a second, so 0.5 gives 30 steps.
    /// </summary>
    private static void Seconds(World world, float s)
    {
        for (var i = 0; i < s * 60; i++) world.StepFrame();
    }

    [Fact]
    public void The_worn_title_flies_in_at_the_run_start_with_its_bonus_and_flies_out_again()
    {
        TitleBean? title = null;
        var (world, inGame) = Running(() =>
        {
            var manager = AchieveManager.instance!;
            // The title needs at least one attribute, because the intro label is compared with the
            // text of attributes[0]. Its state is set to done_noUse before useTitle is asked to
            // accept it.
            var worn = manager.titles.First(t => t.attributes.Count > 0);
            worn.state = TitleBean.State.done_noUse;
            Assert.True(manager.useTitle(worn));
            title = worn;
        });
        Seconds(world, 2f);
        var root = inGame.m_titleRoot!;
        Assert.True(root.ActiveInHierarchy);
        // The position is compared to one decimal, so what is left of the slide's easing does not
        // fail the test.
        Assert.Equal(0f, root.Transform.LocalPosition.X, 1);
        Assert.Equal(StringZh.Txt(title!.name), inGame.m_titleLabel!.Text);
        Assert.StartsWith(UIAchievement2.GetPropertyText(title.attributes[0]), inGame.m_introLabel!.Text);
        Assert.Equal(1f, inGame.m_introRoot!.Transform.LocalScale.Y, 2);
        // Eight seconds after the start of the run the title must have left and been switched off.
        Seconds(world, 6f);
        Assert.False(root.ActiveSelf);
    }

    /// <summary>
    /// Each row gives a hit value and the first and last tip number it may show: hit 2 may show
    /// tips 5 to 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(2, 5, 8)]
    [InlineData(7, 9, 11)]
    public void A_hit_shows_a_banner_of_its_kind_that_crosses_the_view_and_goes(int hit, int first, int last)
    {
        var (world, inGame) = Running();
        inGame.showHitTip(hit);
        var root = inGame.hitTipRoot!;
        Assert.True(root.ActiveInHierarchy);
        // The banner may pick any text of its kind, so the test builds the whole set. For 5 and 8
        // the count is 8 - 5 + 1 = 4, giving tips 5, 6, 7 and 8.
        var texts = Enumerable.Range(first, last - first + 1).Select(n => StringZh.Txt("UIPropMode_hitTip_" + n));
        Assert.Contains(inGame.hitTipLabel!.Text, texts);
        // the back runs past the end of the text
        Assert.True(inGame.hitTipBG!.Size.X > inGame.hitTipLabel.PrintedSize.X);
        Seconds(world, 3.5f);
        // After 3.5 seconds the banner is left of the centre, and four seconds later it has been
        // switched off.
        Assert.True(root.Transform.LocalPosition.X < 0);
        Seconds(world, 4f);
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void A_race_tip_holds_the_run_under_its_veil_until_tapped()
    {
        var (world, inGame) = Running();
        Seconds(world, 1f);
        var controller = GameController.SharedInstance!;
        var metres = controller.DistanceTraveled;
        // Both strings are set before ShowPropModeTutorial, so the labels have their text when the
        // tip opens.
        inGame.propModeTipString = "Grab the boxes!";
        inGame.propModeBottomTipString = "Tap to go on";
        inGame.ShowPropModeTutorial();
        Seconds(world, 2f);
        Assert.True(controller.IsPaused);
        Assert.Equal(metres, controller.DistanceTraveled, 1);
        Assert.True(inGame.propModeTipLabel!.Object.ActiveInHierarchy);
        Assert.Equal("Tap to go on", inGame.propModeBottomTipLabel!.Text);

        // The tap goes through the veil's own button message. Veil and label must be gone within
        // that call, before a frame is stepped, while the run is given half a second to move
        // again.
        inGame.ClickScreenTexture!.Object.GetComponent<ButtonMessage>()!.Send();
        Assert.False(inGame.ClickScreenTexture.Object.ActiveSelf);
        Assert.False(inGame.propModeTipLabel.Object.ActiveSelf);
        Seconds(world, 0.5f);
        Assert.False(controller.IsPaused);
        Assert.True(controller.DistanceTraveled > metres);
    }
}
