using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Which of the game's messages draws over which: the toast over everything, the scrolling notice under the dialogs.</summary>
public class MessageLayersTests : RunTestBase
{
    // Roots draw in their depth order, the ones of a depth in the order they were enabled; later draws over earlier.
    private static int DrawPlace(World world, Widget w)
    {
        var root = WidgetSystem.RootOf(w.Transform)!;
        var ordered = world.Widgets.Roots.Select((r, i) => (r, i)).OrderBy(x => x.r.DrawDepth).ThenBy(x => x.i).Select(x => x.r).ToList();
        return ordered.IndexOf(root);
    }

    [Fact]
    public void The_toast_draws_over_dialogs_and_screens_and_the_notice_under_dialogs()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.ShowRunNotice(BossMenu.Idol);
        ui.confirmDialog!.ShowInfoDialog("t", "d", "ok", false);
        Quilix.ShowToast("No connection");
        world.StepFrame();

        var toast = KitToast.Current!.Text!;
        Assert.True(toast.Object.ActiveInHierarchy);
        var dialog = ui.confirmDialog.DescriptionText!;
        var notice = ui.m_runNoticeVC!.m_noticeLabel!;
        var title = ui.idolMenuVC!.GetComponentInChildren<Label>()!;
        Assert.True(DrawPlace(world, toast) > DrawPlace(world, dialog));
        Assert.True(DrawPlace(world, dialog) > DrawPlace(world, notice));
        Assert.True(DrawPlace(world, dialog) > DrawPlace(world, title));

        // showing the notice again re-enables its root, which must not bring it over the dialog
        ui.HideRunNotice();
        ui.ShowRunNotice(BossMenu.Idol);
        world.StepFrame();
        Assert.True(DrawPlace(world, dialog) > DrawPlace(world, notice));
    }

    [Fact]
    public void The_championship_chooser_draws_over_the_scrolling_notice()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.ShowRunNotice(BossMenu.Idol);
        var chooser = ui.idolMenuVC!.m_championshipMode!;
        chooser.Open();
        world.StepFrame();
        // the notice shown again after the chooser opened must stay under it too
        ui.HideRunNotice();
        ui.ShowRunNotice(BossMenu.Idol);
        world.StepFrame();

        Assert.True(chooser.m_classicLabel!.Object.ActiveInHierarchy);
        Assert.True(DrawPlace(world, chooser.m_classicLabel) > DrawPlace(world, ui.m_runNoticeVC!.m_noticeLabel!));
    }

    [Fact]
    public void The_quiz_prize_draws_over_the_scrolling_notice()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.ShowRunNotice(BossMenu.Idol);
        var prize = ui.journalVC!.QuestionPrizeDialog!;
        prize.SetActive(true);
        world.StepFrame();

        Assert.True(DrawPlace(world, prize.Transform.Find("Amount")!.Object.GetComponent<Label>()!) > DrawPlace(world, ui.m_runNoticeVC!.m_noticeLabel!));
    }

    // The character screen's band crosses the upgrade's Level up and Max out buttons on a tall window.
    [Fact]
    public void The_character_upgrade_draws_over_the_character_screens_notice()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        world.StepFrame();
        ui.journalVC!.OnCharacterSelectClicked();
        for (var i = 0; i < 30; i++) world.StepFrame();
        ui.ShowRunNotice(BossMenu.Character);
        var upgrade = ui.characterUpgradeVC!;
        upgrade.FillAndUpdateCharacterUpgradeUI(CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID);
        upgrade.appear();
        world.StepFrame();
        ui.HideRunNotice();
        ui.ShowRunNotice(BossMenu.Character);
        world.StepFrame();

        var notice = ui.m_runNoticeVC!.m_noticeLabel!;
        var buttons = upgrade.GetComponentsInChildren<Label>().Where(l => l.Object.ActiveInHierarchy).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, l => Assert.True(DrawPlace(world, l) > DrawPlace(world, notice), l.Object.Name));
    }

    // Height on the screen of a point of a widget tree, in pixels from the centre.
    private static float ScreenY(Transform t, float offset)
    {
        var root = WidgetSystem.RootOf(t)!;
        var local = System.Numerics.Vector3.Transform(System.Numerics.Vector3.Zero, t.LocalToWorld * root.Transform.WorldToLocal);
        return (local.Y + offset) / root.PixelSizeAdjustment;
    }

    [Fact]
    public void The_match_clock_sits_below_the_days_mission_banner()
    {
        var world = MainSceneAtTitle();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var match = PVPController.SharedInstance!.m_inGameUI!;
        inGame.Object.SetActive(true);
        match.Object.SetActive(true);
        match.m_inGameRoot!.SetActive(true);
        inGame.MissionDisplay!.LocalPosition = inGame.MissionDisplayDownPos;
        world.StepFrame();
        var bannerBottom = ScreenY(inGame.MissionDisplay, -42);
        var clockTop = ScreenY(match.m_timeRoot!.Transform, 29);
        Assert.True(clockTop < bannerBottom, $"clock top {clockTop} px, banner bottom {bannerBottom} px");
        // nor does the last seconds' digit cover the clock
        var digitTop = ScreenY(match.m_warningTimeSprite!.Transform, 96);
        Assert.True(digitTop < ScreenY(match.m_timeRoot.Transform, -29), $"digit top {digitTop} px");
    }
}
