using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The whole main scene with the desktop kit answering as a phone's kit: what its activities put on the menus.</summary>
public class LiveKitMenuTests : RunTestBase, IDisposable
{
    public LiveKitMenuTests() => Settings.Set(KitSettings.Live, true);

    void IDisposable.Dispose()
    {
        Settings.Set(KitSettings.Live, null);
        // the scene's live kit would answer the next test's questions
        Quilix.StandIn = null;
        Dispose();
    }

    [Fact]
    public void The_kit_s_gift_bag_shows_on_the_main_menu_and_opens_the_kit_s_page()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var menu = ui.journalVC!;
        for (var i = 0; i < 600 && menu._activityID == 0; i++) world.StepFrame();
        Assert.Equal(DesktopKit.SimTypeBagId, menu._activityID);
        // the title's own activity button stays out of the way: the bag is the main menu's
        Assert.Null(ui.idolMenuVC!.activityButton);

        ui.idolMenuVC.OnMainMenuClicked();
        world.StepFrame();
        var bag = menu.SdkActivityTransform!;
        Assert.True(bag.ActiveInHierarchy);
        bag.Transform.Find("Button")!.Object.GetComponent<ButtonMessage>()!.Send();
        world.StepFrame();
        Assert.Contains(StringZh.Txt("DesktopKit_SimTypeBagDone"), DesktopKit.Current!.Toasts);
    }

    [Fact]
    public void A_click_on_the_main_menus_gift_bag_reaches_the_kit()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var menu = ui.journalVC!;
        for (var i = 0; i < 600 && menu._activityID == 0; i++) world.StepFrame();
        ui.idolMenuVC!.OnMainMenuClicked();
        SceneTaps.Wait(world, 1f);
        ButtonsThatAnswerTests.ClickOn(world, menu.SdkActivityTransform!.Transform.Find("Button")!.Object);
        SceneTaps.Wait(world, 0.5f);
        Assert.Contains(StringZh.Txt("DesktopKit_SimTypeBagDone"), DesktopKit.Current!.Toasts);
    }
}
