using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The menus in the whole main scene, headless: title, main menu, feature screens, back key, play.</summary>
public class MenusInTheGameTests : RunTestBase
{
    private static World Game()
    {
        var world = MainSceneAtTitle();
        return world;
    }

    private static void PressBack(World world)
    {
        world.Input.ReportKey(Key.Escape, true);
        world.StepFrame();
        world.Input.ReportKey(Key.Escape, false);
        world.StepFrame();
    }

    [Fact]
    public void The_back_key_walks_from_a_feature_screen_to_the_main_menu_and_on_to_the_title()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var title = ui.idolMenuVC!;
        Assert.True(title.Object.ActiveSelf);
        Assert.False(ui.PaperVC!.Object.ActiveSelf);

        title.OnMainMenuClicked();
        world.StepFrame();
        ui.journalVC!.OnClickAchievement();
        world.StepFrame();
        Assert.True(ui.m_achievement2!.Object.ActiveSelf);

        PressBack(world);
        Assert.True(ui.journalVC.Object.ActiveSelf);
        Assert.False(ui.m_achievement2.Object.ActiveSelf);

        PressBack(world);
        for (var i = 0; i < 400 && !title.Object.ActiveSelf; i++) world.StepFrame();
        Assert.True(title.Object.ActiveSelf);
        Assert.False(ui.journalVC.Object.ActiveSelf);
        Assert.False(ui.PaperVC.Object.ActiveSelf);
    }

    [Fact]
    public void Every_tile_of_the_main_menu_leads_to_a_screen_that_comes_back()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        var menu = ui.journalVC!;
        var tiles = menu.Transform.Find("Tiles")!;
        for (var i = 0; i < tiles.ChildCount; i++)
        {
            var message = tiles.GetChild(i).Object.GetComponent<Zakidavos.Engine.Widgets.ButtonMessage>()!;
            message.Send();
            world.StepFrame();
            Assert.False(menu.Object.ActiveSelf);
            var shown = ui.PaperVC!.ViewControl!;
            Assert.NotSame(menu, shown);
            Assert.Same(menu, shown.previousViewController);
            shown.OnBackButton();
            world.StepFrame();
            Assert.True(menu.Object.ActiveSelf);
        }
    }

    [Fact]
    public void Play_on_the_title_starts_a_run()
    {
        var world = Game();
        var controller = GameController.SharedInstance!;
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        UIManager.SharedInstance!.idolMenuVC!.OnPlayClicked();
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.True(controller.IsGameStarted);
        Assert.False(UIManager.SharedInstance.idolMenuVC.Object.ActiveSelf);
    }

    [Fact]
    public void The_dialog_layer_is_the_front_root()
    {
        var world = Game();
        var roots = world.Widgets.Roots;
        Assert.Equal("DialogRoot", roots[roots.Count - 1].Object.Name);
    }
}
