/*
 * Plays through a new player's first minutes in the real main scene: menus, starting a run, the
 * tutorial, pausing and the results. Most tests build the scene at the title, reach the shared
 * UIManager, GameController or GamePlayer, act through a click, key, button message or handler,
 * then step frames until the effect must be there. Nothing moves between steps, so the frame
 * counts are part of each test. Screen positions go through the interface root when they are
 * compared with pixels.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>What a new player meets in the first minutes, in the whole main scene: every shown button acts.</summary>
public class FirstMinutesTests : RunTestBase
{
    private static World Game()
    {
        var world = MainSceneAtTitle();
        return world;
    }

    /// <summary>A press and release at a pixel from the top-left, as the window reports a click.</summary>
    private static void Click(World world, float x, float y)
    {
        // Input measures y from the bottom of the screen, so the top-left value is flipped: y 862
        // becomes ScreenHeight - 862.
        var at = new Vector2(x, world.Input.ScreenHeight - y);
        // The pointer rests on the spot for one frame with the button up, so the press arrives
        // where the pointer already is.
        world.Input.ReportMouse(at, false);
        world.StepFrame();
        world.Input.ReportMouse(at, true);
        for (var i = 0; i < 6; i++) world.StepFrame();
        world.Input.ReportMouse(at, false);
        world.StepFrame();
    }

    [Fact]
    public void A_click_on_the_main_menus_play_button_starts_a_run()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        // These pixels depend on the window size and the menu layout; moving either button means
        // changing them. The first click opens the journal screen and the second one starts the
        // run.
        Click(world, 150, 862);
        Assert.True(ui.journalVC!.Object.ActiveSelf);
        Click(world, 270, 868);
        // Five seconds at the 60 frames a second that the swipe test counts with, which leaves
        // time for the change from menu to run.
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.False(ui.journalVC.Object.ActiveSelf);
        Assert.True(GameController.SharedInstance!.IsGameStarted);
    }

    [Fact]
    public void The_main_menus_play_button_starts_a_run()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        // Takes the same path as the click test but through the handler and the button's message.
        // If only the click test fails, look at positions and hit testing first.
        ui.idolMenuVC!.OnMainMenuClicked();
        world.StepFrame();
        ui.PaperVC!.PlayButtonRoot!.GetComponent<ButtonMessage>()!.Send();
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.False(ui.journalVC!.Object.ActiveSelf);
        Assert.True(GameController.SharedInstance!.IsGameStarted);
    }

    [Fact]
    public void The_letter_row_spells_the_title()
    {
        Game();
        var row = UIManager.SharedInstance!.inGameVC!.LetterLabelList;
        var spelled = string.Concat(row.Select(l => l.letter));
        // The title is compared in upper case without spaces, so "Ab Cd" would need the letters
        // ABCD in list order.
        Assert.Equal(StringZh.Txt("UIIdolMenuViewController_Title").ToUpperInvariant().Replace(" ", ""), spelled);
        // Each letter draws over the board it sits on.
        var board = UIManager.SharedInstance.inGameVC.LetterTipsBoard!;
        // The highest depth among the board's sprites, inactive ones included; a letter at that
        // same depth would fail.
        var back = board.GetComponentsInChildren<Engine.Widgets.Sprite>(true).Max(w => w.Depth);
        Assert.All(row, l => Assert.True(l.icon!.GetComponent<Engine.Widgets.Label>()!.Depth > back));
        Assert.All(row, l => Assert.True(l.icon!.Transform.IsChildOf(board.Transform)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(14410)]
    [InlineData(12345678)]
    public void The_run_score_stays_inside_its_panel(int score)
    {
        var world = Game();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        UIManager.SharedInstance.SetScore(score);
        world.StepFrame();
        // Integer division gives 0, 144 and 123456 coins for the three scores, so both labels are
        // tried from one digit up to a long number.
        inGame.SetCoinCount(score / 100);
        world.StepFrame();
        Inside(inGame.ScoreLabel!, inGame.scoreBar!);
        Inside(inGame.CoinLabel!, inGame.coinBar!);
        Assert.NotEqual(UiPalette.Cream, inGame.ScoreLabel!.Color);
    }

    /// <summary>
    /// Compares left and right edges only, each found as the centre minus or plus half the width. A
    /// bar centred on 100 and 80 wide spans 60 to 140, so a label 60 wide on the same centre, from
    /// 70 to 130, fits.
    /// </summary>
    private static void Inside(Label label, SceneObject bar)
    {
        var (barCenter, barSize) = bar.GetComponent<Widget>()!.WorldBounds;
        var (labelCenter, labelSize) = label.WorldBounds;
        Assert.InRange(labelCenter.X - labelSize.X / 2, barCenter.X - barSize.X / 2, barCenter.X + barSize.X / 2);
        Assert.InRange(labelCenter.X + labelSize.X / 2, barCenter.X - barSize.X / 2, barCenter.X + barSize.X / 2);
    }

    [Fact]
    public void A_finished_tutorial_is_saved_at_once()
    {
        var world = Game();
        var controller = GameController.SharedInstance!;
        // A fresh profile must start with the tutorial on, or the last check would prove nothing.
        Assert.True(GameProfile.SharedInstance!.ProfileData.ShowTutorial);
        UIManager.SharedInstance!.idolMenuVC!.OnPlayClicked();
        for (var i = 0; i < 120; i++) world.StepFrame();
        controller.endTutorial();

        // Building the scene again makes the profile load anew. The test asks for no save itself,
        // so the flag can be false only if endTutorial stored it.
        Game();
        Assert.False(GameProfile.SharedInstance!.ProfileData.ShowTutorial);
    }

    [Fact]
    public void The_results_upgrades_button_opens_the_characters_and_the_back_key_goes_to_the_main_menu()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var post = ui.postGameVC!;
        // The results screen is switched on by hand in place of the title menu, so no run has to
        // be played.
        ui.idolMenuVC!.disappear(true);
        post.Object.SetActive(true);
        world.StepFrame();
        post.upgradesButton!.Object.GetComponent<ButtonMessage>()!.Send();
        world.StepFrame();
        Assert.True(ui.characterSelectVC!.Object.ActiveSelf);
        // The character screen must remember the results as the screen to go back to.
        Assert.Same(post, ui.characterSelectVC.previousViewController);

        // Puts the results back in front, so that the Escape key acts on them and not on the
        // character screen.
        ui.characterSelectVC.disappear(true);
        post.Object.SetActive(true);
        world.StepFrame();
        world.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, true);
        world.StepFrame();
        world.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, false);
        for (var i = 0; i < 5; i++) world.StepFrame();
        Assert.False(post.Object.ActiveSelf);
        Assert.True(ui.journalVC!.Object.ActiveSelf);
    }

    [Fact]
    public void The_pause_menus_buttons_take_clicks()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        // The saved flag and the controller's own mode are both switched off, because the scene is
        // already built by now.
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        GameController.SharedInstance!.IsTutorialMode = false;
        ui.idolMenuVC!.OnPlayClicked();
        for (var i = 0; i < 400; i++) world.StepFrame();
        var inGame = ui.inGameVC!;
        inGame.OnPause();
        for (var i = 0; i < 60; i++) world.StepFrame();
        var root = inGame.resumeButton!.Object.GetComponentInParent<InterfaceRoot>()!;
        foreach (var button in new[] { inGame.resumeButton!, inGame.menuButton! })
        {
            Assert.True(button.Object.ActiveInHierarchy);
            // Takes the button's position relative to the root and turns it into a pixel; depth
            // along z is dropped.
            var pixel = root.RootToScreen(new Vector2(button.Position.X, button.Position.Y) - new Vector2(root.Transform.Position.X, root.Transform.Position.Y));
            // The hit test must return the button itself, so a widget lying over it fails the test
            // even though the button is active.
            Assert.Same(button.Object, world.Widgets.HitTest(pixel));
        }
    }

    [Fact]
    public void The_pause_carousel_centres_the_page_dragged_or_tapped_to_and_shows_its_neighbours_side_label_whole()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        GameController.SharedInstance!.IsTutorialMode = false;
        ui.idolMenuVC!.OnPlayClicked();
        for (var i = 0; i < 400; i++) world.StepFrame();
        var inGame = ui.inGameVC!;
        inGame.OnPause();
        for (var i = 0; i < 60; i++) world.StepFrame();
        var root = inGame.resumeButton!.Object.GetComponentInParent<InterfaceRoot>()!;
        Vector2 Screen(Vector3 p) => root.RootToScreen(new Vector2(p.X, p.Y) - new Vector2(root.Transform.Position.X, root.Transform.Position.Y));

        // The neighbour's label is its tap target: it names that page, shows whole inside the window and inside the
        // page's own card, and takes the tap.
        var page = (PauseMenuElement)inGame.MenuScripts[1]!;
        var side = page.LeftSideLabel!;
        Assert.Equal(page.TitleLabel!.Text, side.Text);
        // Interface units of the page in screen pixels.
        var scale = page.Transform.LossyScale.X / root.Transform.LossyScale.X * (root.RootToScreen(Vector2.UnitX).X - root.RootToScreen(Vector2.Zero).X);
        var left = Screen(side.Transform.Position);

        // The label's position is taken as its left edge, so the printed width is added whole,
        // whereas the card is centred and loses half its width.
        var right = left + new Vector2(side.PrintedSize.X * scale, 0);
        var card = page.BackgroundImage!;
        var cardLeft = Screen(card.Transform.Position).X - card.Size.X / 2 * scale;
        Assert.InRange(left.X, cardLeft, right.X);
        Assert.InRange(right.X, left.X, world.Input.ScreenWidth);
        Assert.Same(side.Object, world.Widgets.HitTest((left + right) / 2));

        var start = Screen(inGame.MenuList[0]!.Position);
        world.Input.ReportMouse(start, true);
        world.StepFrame();
        // Drags left in eight steps of 40 pixels, one frame each, ending 320 from the start. The
        // release is reported at that same point, so it adds no movement of its own.
        for (var x = 0; x < 8; x++)
        {
            world.Input.ReportMouse(start - new Vector2(40 * (x + 1), 0), true);
            world.StepFrame();
        }
        world.Input.ReportMouse(start - new Vector2(320, 0), false);
        for (var i = 0; i < 60; i++) world.StepFrame();
        Assert.Same(inGame.MenuList[1], inGame.CenteredMenuObject);
        // One pixel either side of the middle is allowed for the spring's last movement and
        // rounding.
        Assert.InRange(Screen(inGame.MenuList[1]!.Position).X, world.Input.ScreenWidth / 2f - 1, world.Input.ScreenWidth / 2f + 1);

        // A tap on the next page's side label springs that page to the middle.
        var next = (PauseMenuElement)inGame.MenuScripts[2]!;
        next.LeftSideLabel!.Object.GetComponent<ButtonMessage>()!.Send();
        for (var i = 0; i < 60; i++) world.StepFrame();
        Assert.Same(inGame.MenuList[2], inGame.CenteredMenuObject);
        Assert.InRange(Screen(inGame.MenuList[2]!.Position).X, world.Input.ScreenWidth / 2f - 1, world.Input.ScreenWidth / 2f + 1);

        // After the drag the resume button still takes its click.
        var resume = Screen(inGame.resumeButton!.Position);
        world.Input.ReportMouse(resume, true);
        world.StepFrame();
        world.Input.ReportMouse(resume, false);
        // The pause is checked only after 300 frames, so a resume that does not take effect at
        // once still passes.
        for (var i = 0; i < 5 * 60; i++) world.StepFrame();
        Assert.False(GameController.SharedInstance!.IsPaused);
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.9f)]
    public void The_tutorials_first_swipe_hint_comes_in_time_for_a_player_to_answer_it(float reaction)
    {
        var world = Game();
        var controller = GameController.SharedInstance!;
        var player = GamePlayer.SharedInstance!;
        var inGame = UIManager.SharedInstance!.inGameVC!;
        UIManager.SharedInstance.idolMenuVC!.OnPlayClicked();
        // -1 means that no hint has been seen. It is set once, to the current frame plus the
        // reaction: 0.45 adds 27 frames and 0.9 adds 54.
        var pressAt = -1;
        var hanging = false;
        // Runs for at most 2400 frames, 40 seconds, and ends early once the player hangs from the
        // wire or dies.
        for (var i = 0; i < 60 * 40 && !hanging && !player.IsDead; i++)
        {
            // The player answers the arrow a reaction time after it appears.
            if (pressAt < 0 && inGame.tutorialTP is { Enabled: true }) pressAt = i + (int)(reaction * 60);
            // The key is down for two frames, pressAt and the next, and reported as up in all
            // others.
            world.Input.ReportKey(Engine.Input.Key.UpArrow, i == pressAt || i == pressAt + 1);
            world.StepFrame();
            hanging |= player.IsHangingFromWire;
        }
        // Checked apart from the hang, so a hint that never came is not mistaken for one that came
        // too late.
        Assert.True(pressAt > 0, "no swipe hint");
        Assert.True(hanging, $"died: {player.DeathType} at {controller.DistanceTraveled:0} m");
    }

    [Fact]
    public void The_registry_hides_its_screens_within_the_scenes_first_frame()
    {
        // Clears the shared instances, so that what is checked below comes from the world built
        // here.
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        // Built directly, as the test needs the state after exactly one frame.
        world.BuildScene(TheGameScene.Name);
        // The scene is first drawn after its start hooks, that is after this frame.
        world.StepFrame();
        var ui = UIManager.SharedInstance!;
        var screens = new Component?[] { ui.inGameVC, ui.confirmDialog, ui.journalVC, ui.postGameVC, ui.saveMeVC, ui.characterSelectVC,
            ui.tryPlayMenu, ui.TryPlayPurchaseMenu };
        // Screens that are not set are skipped. ActiveInHierarchy also accepts a screen hidden
        // through its parent, and the object's name is the failure message.
        Assert.All(screens.Where(c => c != null), c => Assert.False(c!.Object.ActiveInHierarchy, c.Object.Name));
    }
}
