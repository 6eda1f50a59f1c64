/*
 * Taps the upgrade list through the real main scene, using screen positions and mouse reports
 * instead of calling handlers. It walks from the title to the character screen and its inventory,
 * hit-tests the visible buy buttons, drags the list until the upgrade sold for real money is in
 * view, and taps it. Being offline, the purchase must end in the refusal dialog.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The upgrades list in the whole main scene, tapped where the player taps: on each buy button.</summary>
public class UpgradeTapsTests : RunTestBase
{
    [Fact]
    public void Each_upgrades_buy_button_takes_the_tap_and_the_coin_doubler_asks_for_its_purchase()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.disappear(true);
        ui.characterSelectVC!.previousViewController = ui.journalVC;
        ui.characterSelectVC.appear();
        for (var i = 0; i < 60; i++) world.StepFrame();
        ui.characterSelectVC.OnCharacterEquipSlotOnePressed();
        for (var i = 0; i < 60; i++) world.StepFrame();
        var inventory = ui.characterSelectVC.inventoryVC!;
        var root = inventory.GetComponentInParent<InterfaceRoot>()!;
        // Widget positions are in world space, so the root's own position is subtracted before the
        // root converts the point to screen pixels.
        Vector2 Screen(SceneObject o) =>
            root.RootToScreen(new Vector2(o.Transform.Position.X, o.Transform.Position.Y) - new Vector2(root.Transform.Position.X, root.Transform.Position.Y));

        var cells = inventory.artifactGrid!.GetComponentsInChildren<CellData>(true);
        Assert.NotEmpty(cells);
        SceneObject? doubler = null;
        foreach (var cell in cells)
        {
            var buy = UIManager.GetChildByName("BuyButton", cell.Object)!;
            if (!buy.ActiveInHierarchy) continue;
            var at = Screen(buy);
            // Buttons within 100 pixels of the top or bottom are skipped, as they may be cut off
            // or lie under other widgets.
            if (at.Y < 100 || at.Y > world.Input.ScreenHeight - 100) continue;
            Assert.Same(buy, world.Widgets.HitTest(at));
            if (ArtifactStore.GetArtifactProtoData(cell.Data) is { _costType: CostType.RealMoney }) doubler = buy;
        }

        // Scrolled to the list's end, the money-bought doubler (its price reads 0 gems) answers: offline, with the refusal.
        for (var k = 0; k < 8 && doubler == null; k++)
        {
            // One drag: pressed at Y 200, moved 60 pixels a frame for ten frames to Y 800, then
            // released. Forty frames let the list settle before the cells are looked at again. Up
            // to eight drags are made, none if the button was already found above.
            var start = new Vector2(270, 200);
            world.Input.ReportMouse(start, true);
            world.StepFrame();
            for (var j = 1; j <= 10; j++)
            {
                world.Input.ReportMouse(start + new Vector2(0, 60 * j), true);
                world.StepFrame();
            }
            world.Input.ReportMouse(start + new Vector2(0, 600), false);
            for (var j = 0; j < 40; j++) world.StepFrame();
            foreach (var cell in cells)
                if (ArtifactStore.GetArtifactProtoData(cell.Data) is { _costType: CostType.RealMoney })
                {
                    var buy = UIManager.GetChildByName("BuyButton", cell.Object)!;
                    var y = Screen(buy).Y;
                    if (y > 100 && y < world.Input.ScreenHeight - 100) doubler = buy;
                }
        }
        Assert.NotNull(doubler);
        var p = Screen(doubler!);
        Assert.Same(doubler, world.Widgets.HitTest(p));
        // The pointer is first reported released at the target, so that the press that follows is
        // a fresh one there and not the tail of a drag.
        world.Input.ReportMouse(p, false);
        world.StepFrame();
        world.Input.ReportMouse(p, true);
        for (var i = 0; i < 6; i++) world.StepFrame();
        world.Input.ReportMouse(p, false);
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.True(ui.confirmDialog!.IsShown);
        Assert.Equal(StringZh.Txt("UIIAPViewController_PurchaseRefused"), ui.confirmDialog.DescriptionText!.Text);
    }
}
