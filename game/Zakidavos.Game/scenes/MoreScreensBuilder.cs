/*
 * Builds the scene objects of the credits, gifts, leaderboard, data record and debug screens in
 * code and wires them to their controllers. BuildMoreScreens is the way in: it puts the screens
 * under one parent with a shared paper bar, stores four of them on the UIManager, then copies the
 * references into the settings, journal and title controllers, which must already exist. The debug
 * menu is built with an empty grid; its cells come from two templates registered under resource
 * paths, whose factories share DebugCellFrame.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The other screens: credits, the data record, the debug menu, the leaderboard and the gifts list.</summary>
internal static class MoreScreensBuilder
{
    // The credits, the gifts shell, the leaderboard, the cloud backup screen and the developer menu, and who opens them.
    private static readonly string[] CreditLines =
    {
        "UICredits_Line0", "UICredits_Line1", "UICredits_Line2", "UICredits_Line3", "UICredits_Line4", "UICredits_Line5",
    };

    /// <summary>
    /// Call this once the settings, journal and title screens are on ui: their fields are
    /// dereferenced here, and the null-forgiving marks do not stop a null from throwing. The
    /// references are copied as they stand at this moment, so a screen put on ui later does not
    /// reach the menus by itself.
    /// </summary>
    internal static void BuildMoreScreens(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        ui.creditsVC = BuildCredits(kit, parent, bar);
        ui.GiftsVC = kit.FeatureScreen<UIGIftsViewController>(parent, bar, "GiftsShell", "UIMainMenu_GiftShop", "ActivityAtlas", "act_gift");
        ui.leaderboardVC = kit.FeatureScreen<UILeaderboardViewController>(parent, bar, "Leaderboard", "UIMainMenu_Leaderboard", "InterfaceFirstHalf", "rank_1");
        // the title opens it without a back link, so the scene gives it the title's
        ui.leaderboardVC.previousViewController = ui.idolMenuVC;
        ui.dataRecordVC = BuildDataRecord(kit, parent, bar);
        // The returned controller is not put on ui as the other screens are; the menu lives on as
        // an inactive child of parent.
        BuildDebugMenu(kit, parent, bar);
        // the free-stuff screen is built with the goal screens
        ui.freeStoreVC ??= parent.Object.GetComponentInChildren<UIFreeStuffViewController>(true);

        var settings = ui.settingsVC!;
        settings.CreditsVC = ui.creditsVC;
        settings.dataRecordVC = ui.dataRecordVC;
        // players look for the support id with the settings
        settings.allowSupportClick = true;
        // The journal gets its own copies of the links. The free-stuff link is read after the
        // lookup above has filled it, so this block has to stay below that lookup.
        var menu = ui.journalVC!;
        menu.CreditsVC = ui.creditsVC;
        menu.GiftsVC = ui.GiftsVC;
        menu.leaderboardVC = ui.leaderboardVC;
        menu.freeStoreVC = ui.freeStoreVC;
        menu.mActivityVC = ui.mActivityVC;
        menu.inGameVC = ui.inGameVC;
        ui.idolMenuVC!.inGameVC = ui.inGameVC;
    }

    private static UIViewController BuildCredits(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var credits = InterfaceKit.PaperScreen<UIViewController>(parent, bar, "Credits", "UICredits_Title");
        var body = InterfaceKit.Node(credits.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, -20));
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 640), "panel");
        kit.Label(body.Transform, "Name", new Vector3(0, 230, 0), 60, InterfaceKit.Key("UIIdolMenuViewController_Title"), InterfaceKit.Gold, kit.BigFont);
        for (var i = 0; i < CreditLines.Length; i++)
        {
            var line = kit.Label(body.Transform, "Line" + i.ToString(CultureInfo.InvariantCulture), new Vector3(0, 120 - i * 66, 0), i % 2 == 0 ? 26 : 32,
                InterfaceKit.Key(CreditLines[i]), i % 2 == 0 ? InterfaceKit.Dusk : InterfaceKit.Ink, i % 2 == 0 ? kit.SmallFont : null);
            // The frame is 40 units narrower than the layout and the text 120, so a full line
            // keeps 40 units clear on both sides.
            line.LineWidth = InterfaceKit.LayoutWidth - 120;
        }
        // The version is read once, while the screen is built, and joined into plain text instead
        // of going through a text key.
        kit.Label(body.Transform, "Version", new Vector3(0, -270, 0), 24, "V" + Quilix.GetVersionName(), InterfaceKit.Ink, kit.SmallFont);
        return credits;
    }

    /// <summary>The cloud backup screen: the record's caption and version, the two notices, confirm, progress and countdown.</summary>
    private static UIDataRecordOperate BuildDataRecord(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var record = InterfaceKit.PaperScreen<UIDataRecordOperate>(parent, bar, "DataRecord", "UIDataRecordOperate_ServerRecordText");
        var o = record.Object;
        var body = InterfaceKit.Node(record.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, -20));
        var width = InterfaceKit.LayoutWidth - 40;
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(width, 600), "panel");
        // The whole body counts as the notice dialog, so switching it off takes the caption,
        // notices and confirm button with it. The countdown and the progress dialog hang from the
        // screen object instead and are not affected.
        record.recordDataNoticeDialog = body;
        // the caption stands left of centre at the version label's x negated
        record.serverRecordText = kit.Label(body.Transform, "Caption", new Vector3(-150, 210, 0), 34, "", InterfaceKit.Ink, kit.BigFont);
        record.serverRecordTime = kit.Label(body.Transform, "Version", new Vector3(150, 210, 0), 30, "", InterfaceKit.Dusk);
        record.recordOperateWarningNotice = kit.Label(body.Transform, "Warning", new Vector3(0, 100, 0), 32, "", InterfaceKit.Ink);
        record.recordOperateWarningNotice.LineWidth = width - 80;
        record.recordOperateNotice = kit.Label(body.Transform, "Notice", new Vector3(0, 0, 0), 26, "", InterfaceKit.Dusk, kit.SmallFont);
        record.recordOperateNotice.LineWidth = width - 80;
        // the notice above already says it for an upload; the screen leaves this one empty
        record.GemCoinTipText = kit.Label(body.Transform, "GemCoinTip", new Vector3(0, -70, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont);
        record.GemCoinTipText.LineWidth = width - 80;
        // The controller keeps this holder node, not the button inside it, so hiding the confirm
        // button is a matter of one node. The press goes by method name to the component on the
        // screen object.
        var confirm = InterfaceKit.Node(body.Transform, "Confirm", new Vector3(0, -190, 0));
        kit.Button(confirm.Transform, "Button", Vector3.Zero, new Vector2(280, 96), InterfaceKit.Key("UIDataRecordOperate_Dialog_OK"), o,
            nameof(UIDataRecordOperate.OnConfirmButtonPress), "button_medium", 40);
        record.confirmButton = confirm;

        // the countdown digit over a shade, shown only while counting
        record.backGroundTexture = new SceneObject("CountdownShade", o.Transform).AddComponent<TextureWidget>();
        record.backGroundTexture.Image = LoadingArt.Backdrop;
        record.backGroundTexture.Color = InterfaceKit.Night with { A = 0.6f };
        // The shade is 1.2 times as wide as the root is high, so it spans views up to that shape.
        // The progress veil below uses the same size; change the two together.
        record.backGroundTexture.Size = new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight);
        record.backGroundTexture.Depth = 40;
        // Depth 45 puts the digit in front of the shade at 40.
        record.countTimeSprite = kit.Sprite(o.Transform, "CountdownDigit", Vector3.Zero, "countdown_3", new Vector2(220, 220), null, SpriteKind.Simple, 45);

        var progress = InterfaceKit.Node(o.Transform, "ProgressDialog", Vector3.Zero);
        // The dialog gets a panel of its own at depth 60. The veil at 1 and the frame at 2 are
        // ordered inside that panel, which is how such low numbers can still stand over the shade
        // and digit.
        progress.AddComponent<Panel>().Depth = 60;
        kit.Plate(progress.Transform, "Veil", InterfaceKit.Night with { A = 0.55f }, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, 1);
        kit.Panel(progress.Transform, "Frame", Vector3.Zero, new Vector2(width - 40, 330), "panel").Depth = 2;
        record.progressTitle = kit.Label(progress.Transform, "Title", new Vector3(0, 110, 0), 36, "", InterfaceKit.Ink, kit.BigFont);
        record.progressMessage = kit.Label(progress.Transform, "Message", new Vector3(0, 40, 0), 26, "", InterfaceKit.Dusk, kit.SmallFont);
        record.progressMessage.LineWidth = width - 120;
        // The slider comes from the settings screen's builder, and its changes are sent to the
        // record screen by method name. The line after next relies on that builder putting a
        // TapArea on the slider's own object.
        record.progressSlider = SettingsBuilder.VolumeSlider(kit, progress.Transform, "Slider", new Vector3(0, -40, 0), o, nameof(UIDataRecordOperate.OnProgressSliderChanged));
        // the bar only shows progress; it takes no drags
        record.progressSlider.Object.GetComponent<TapArea>()!.Enabled = false;
        record.progress = kit.Label(progress.Transform, "Percent", new Vector3(0, -110, 0), 30, "0%", InterfaceKit.Ink);
        // Hidden only after its children are in place; the controller gets the node and can switch
        // the whole dialog at once.
        progress.SetActive(false);
        record.loadDataProgressDialog = progress;
        return record;
    }

    /// <summary>The developer menu with its grid of cells, made from the two cell templates.</summary>
    private static UIDebugMenuViewController BuildDebugMenu(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        // The cell templates are registered before the menu exists, so their paths can be resolved
        // by the time the menu asks for a cell.
        RegisterDebugCells(kit);
        var o = new SceneObject("DebugMenu", parent);
        var menu = o.AddComponent<UIDebugMenuViewController>();
        // This screen does not go through PaperScreen, so the bar, title and backdrop are set by
        // hand. Its titles are plain text, not text keys.
        menu.paperViewController = bar;
        menu.titleText = "Developer";
        menu.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, -40));
        var width = InterfaceKit.LayoutWidth - 20;
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(width, 720), "panel");
        menu.DebugMenuLabel = kit.Label(body.Transform, "Caption", new Vector3(0, 320, 0), 34, "Developer menu", InterfaceKit.Ink, kit.BigFont);
        var close = InterfaceKit.Node(body.Transform, "Close", new Vector3(width / 2 - 50, 320, 0));
        kit.Button(close.Transform, "Button", Vector3.Zero, new Vector2(70, 64), "X", null, "", "button_small_gold", 32);
        // The button is made with no target and no method, so a press sends no message by itself.
        // The ImageButton added to it is what the menu holds on to. Find depends on the name
        // "Button" given in the line above.
        menu.CloseButton = close.Transform.Find("Button")!.Object.AddComponent<ImageButton>();
        var clip = InterfaceKit.Node(body.Transform, "Cells", new Vector3(0, -20, 0)).AddComponent<Panel>();
        clip.Depth = 3;
        clip.Clipping = ClipMode.Rectangle;
        // The clip is centred on the node and reaches 300 units up and down. Drags move the
        // content vertically only, as the scale below is zero in x.
        clip.ClipRange = new Vector4(0, 0, width - 30, 600);
        menu.DebugDragPanel = clip.Object.AddComponent<DraggablePanel>();
        menu.DebugDragPanel.Scale = new Vector3(0, 1, 0);
        // Cells are drawn around their own centre and are 240 high. With the first one at the
        // grid's origin, y 170, it spans 50 to 290 and stays 10 units under the clip's top edge at
        // 300.
        var grid = InterfaceKit.Node(clip.Transform, "Grid", new Vector3(0, 170, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        // A cell's height of 240 plus a gap of 16. If the frame height in DebugCellFrame changes,
        // this must follow.
        grid.CellHeight = 256;
        menu.DebugGrid = grid;
        // the registry does not hide this screen, so it starts hidden
        o.SetActive(false);
        return menu;
    }

    /// <summary>
    /// Only registers the two templates; the lambdas build a cell when one is made from them. They
    /// hold on to kit, so it has to stay usable after this method returns.
    /// </summary>
    private static void RegisterDebugCells(InterfaceKit kit)
    {
        Resources.RegisterInWorld(UIDebugMenuViewController.CurrencyCellPath, new Template("DebugCell_Currency", () =>
        {
            var o = DebugCellFrame(kit, "DebugCell_Currency", out var title, out var description);
            var cell = o.AddComponent<DebugCell_Currency>();
            (cell.TitleLabel, cell.DescriptionLabel) = (title, description);
            cell.IconSprite = kit.Sprite(o.Transform, "Icon", new Vector3(-200, 80, 0), "coin", new Vector2(64, 64), null, SpriteKind.Simple, 12);
            // Six buttons in rows of three: i % 3 picks the column and i / 3 the row. Button 4
            // gets x = -200 + 1 * 130 = -70 and y = -10 - 1 * 70 = -80.
            for (var i = 0; i < 6; i++)
            {
                var button = InterfaceKit.Node(o.Transform, "Button" + i.ToString(CultureInfo.InvariantCulture), new Vector3(-200 + (i % 3) * 130, -10 - (i / 3) * 70, 0));
                kit.Button(button.Transform, "Plate", Vector3.Zero, new Vector2(120, 60), "", null, "", "button_small_gold", 26);
                // The cell keeps the plate, not the holder around it, and the amount label is a
                // child of that plate, so the label can be reached from the stored transform.
                var message = button.Transform.Find("Plate")!.Object;
                kit.Label(message.Transform, "Amount", new Vector3(0, 3, 0), 28, "", InterfaceKit.Cream);
                cell.Buttons[i] = message.Transform;
            }
            kit.Label(o.Transform, "AddCaption", new Vector3(190, 20, 0), 22, "Add / remove", InterfaceKit.Ink, kit.SmallFont);
            (cell.AddOrRemoveSlider, cell.AddOrRemoveButton) = SettingsBuilder.Switch(kit, o.Transform, "AddOrRemove", new Vector3(190, -20, 0), o, "");
            kit.Label(o.Transform, "MultiplierCaption", new Vector3(190, -60, 0), 22, "Multiplier", InterfaceKit.Ink, kit.SmallFont);
            (cell.MultiplierSlider, cell.MultiplierButton) = SettingsBuilder.Switch(kit, o.Transform, "Multiplier", new Vector3(190, -100, 0), o, "");
            return o;
        }));
        Resources.RegisterInWorld(UIDebugMenuViewController.TestButtonsCellPath, new Template("DebugCell_TestButtons", () =>
        {
            var o = DebugCellFrame(kit, "DebugCell_TestButtons", out var title, out var description);
            var cell = o.AddComponent<DebugCell_TestButtons>();
            (cell.TitleLabel, cell.DescriptionLabel) = (title, description);
            for (var i = 0; i < 6; i++)
            {
                // The same name is given to the button and used to find it again below; the holder
                // gets "Slot" added so that the two differ.
                var name = "Button" + i.ToString(CultureInfo.InvariantCulture);
                var holder = InterfaceKit.Node(o.Transform, name + "Slot", new Vector3(-170 + (i % 3) * 170, -10 - (i / 3) * 70, 0));
                kit.Button(holder.Transform, name, Vector3.Zero, new Vector2(160, 60), "", null, "", "button_small_gold", 26);
                cell.Buttons[i] = holder.Transform.Find(name)!;
            }
            return o;
        }));
    }

    /// <summary>
    /// Makes what both cells share and hands the two labels back for the caller to put on its own
    /// cell component. The object has no parent yet.
    /// </summary>
    private static SceneObject DebugCellFrame(InterfaceKit kit, string name, out Label title, out Label description)
    {
        var o = new SceneObject(name);
        o.AddComponent<DragContents>();
        var plate = kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 60, 240), "frame");
        plate.Depth = 4;
        // The tap area covers the whole frame, so a drag of the list can begin anywhere on a cell
        // and DragContents can pass it on.
        o.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.LayoutWidth - 60, 240, 0);
        title = kit.Label(o.Transform, "Title", new Vector3(-40, 84, 0), 30, "", InterfaceKit.Ink, kit.BigFont);
        description = kit.Label(o.Transform, "Description", new Vector3(-40, 48, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        return o;
    }
}
