/*
 * Assembles four popups from InterfaceKit pieces and returns them with their controllers' fields
 * filled: a confirm dialog, a character purchase, a loading overlay and a notice list. BuildDialog
 * lays out the parts for several uses at once and hides the optional ones, so a caller shows what
 * its case needs. BuildBuyCharacterPopup starts from that dialog and redirects some of its
 * buttons. BuildNoticePopup pairs a clipped, draggable table with a template that makes one
 * folding entry per call. Buttons find their handler by method name on a target object, so the
 * component with the handler has to sit on that object.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The common dialogs: confirm and reward, buying a character, the loading overlay and the notice popup.</summary>
internal static class DialogsBuilder
{
    /// <summary>
    /// The dialog comes back active, with the left, right and close buttons showing and the save
    /// note, pictures, reward, level, input and the No and Yes pair hidden. Its title, description
    /// and left and right button texts start empty, so they have to be filled before it is shown.
    /// </summary>
    internal static UIConfirmDialog BuildDialog(InterfaceKit kit, Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        var d = o.AddComponent<UIConfirmDialog>();
        d.AlphaBackground = kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.62f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        d.BackgroundSprite = kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 500), "frame");
        var ribbon = kit.Sprite(o.Transform, "TitleBack", new Vector3(0, 210, 0), "button_small_gold", new Vector2(InterfaceKit.LayoutWidth - 150, 78), null, SpriteKind.Sliced, 8);
        ribbon.Color = new Color(1f, 0.95f, 0.85f, 1f);
        d.TitleText = kit.Label(o.Transform, "Title", new Vector3(0, 212, 0), 38, "", InterfaceKit.Cream);
        // a long title is drawn smaller inside its ribbon
        d.TitleText.MaxWidth = InterfaceKit.LayoutWidth - 190;
        // Plate and title are siblings, so hiding one leaves the other on screen; that is why the
        // plate is handed over separately.
        d.TitlePlate = ribbon.Object;
        d.DescriptionText = kit.Label(o.Transform, "Description", new Vector3(0, 60, 0), 32, "", InterfaceKit.Ink, kit.SmallFont);
        d.DescriptionText.LineWidth = InterfaceKit.LayoutWidth - 130;
        d.DescriptionTextForSaveRecord = kit.Label(o.Transform, "SaveRecordNote", new Vector3(0, -50, 0), 24, "", InterfaceKit.Ink, kit.SmallFont).Object;
        d.DescriptionTextForSaveRecord.SetActive(false);

        // Picture and item icon share one spot. The icon is smaller, 96 against 150, and at depth
        // 7 it draws over the picture at 6.
        d.ItemBackgroundImage = kit.Sprite(o.Transform, "Picture", new Vector3(0, 90, 0), "", new Vector2(150, 150), null, SpriteKind.Simple, 6);
        d.ItemBackgroundImage.Object.SetActive(false);
        d.itemIcon = kit.Sprite(o.Transform, "ItemIcon", new Vector3(0, 90, 0), "", new Vector2(96, 96), null, SpriteKind.Simple, 7);
        d.itemIcon.Object.SetActive(false);
        d.rewardLabel = kit.Label(o.Transform, "Reward", new Vector3(0, -10, 0), 38, "", InterfaceKit.Ink);
        d.rewardLabel.Object.SetActive(false);
        d.levelLabel = kit.Label(o.Transform, "Level", new Vector3(0, -60, 0), 28, "", InterfaceKit.Ink, kit.SmallFont);
        d.levelLabel.Object.SetActive(false);

        // The input's plate covers heights -55 to 95, the same area as the reward line at -10 and
        // much of the picture, so showing them together would overlap.
        var field = InterfaceKit.Node(o.Transform, "Input", new Vector3(0, 20, 0));
        kit.Panel(field.Transform, "Plate", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 120, 150), "row");
        var input = field.AddComponent<InputField>();
        input.Label = kit.Label(field.Transform, "Text", Vector3.Zero, 28, "", InterfaceKit.Ink, kit.SmallFont);
        input.Label.LineWidth = InterfaceKit.LayoutWidth - 150;
        field.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.LayoutWidth - 120, 150, 0);
        d.inputfield = input;
        field.SetActive(false);

        // kit.Button returns the button's label, so the button object is fetched by name
        // afterwards. The name passed to Find has to match the one given here, or the lookup finds
        // nothing and the build fails. The handler is a plain string, which the compiler does not
        // check against UIConfirmDialog.
        d.LeftButtonText = kit.Button(o.Transform, "LeftButton", new Vector3(-140, -165, 0), new Vector2(256, 96), "", o, "OnLeftButtonPress", "button_small_gold", 34);
        d.LeftButton = o.Transform.Find("LeftButton")!.Object;
        d.RightButtonText = kit.Button(o.Transform, "RightButton", new Vector3(140, -165, 0), new Vector2(256, 96), "", o, "OnRightButtonPress", "button_medium", 34);
        d.RightButton = o.Transform.Find("RightButton")!.Object;
        // No and Yes take the places and handlers of the left and right buttons but carry fixed
        // texts. Showing both pairs at once would stack them.
        kit.Button(o.Transform, "NoButton", new Vector3(-140, -165, 0), new Vector2(240, 96), InterfaceKit.Key("UIInGameViewController_9"), o, "OnLeftButtonPress", "button_small_gold", 38);
        d.NoButton = o.Transform.Find("NoButton")!.Object;
        d.NoButton.SetActive(false);
        kit.Button(o.Transform, "YesButton", new Vector3(140, -165, 0), new Vector2(240, 96), InterfaceKit.Key("UIInGameViewController_10"), o, "OnRightButtonPress", "button_medium", 38);
        d.YesButton = o.Transform.Find("YesButton")!.Object;
        d.YesButton.SetActive(false);
        // The button overhangs the frame's corner: its top edge is at 232 + 35 = 267, where the
        // frame ends at 250, and its right edge passes the frame's by 9.
        kit.Button(o.Transform, "CloseButton", new Vector3(InterfaceKit.LayoutWidth / 2 - 46, 232, 0), new Vector2(70, 70), "X", o, "OnCloseButtonPress", "button_small_gold", 36);
        d.closeButton = o.Transform.Find("CloseButton")!.Object;
        return d;
    }

    /// <summary>The character unlock popup: the dialog's layout, its buttons sending the popup's own handlers.</summary>
    internal static UIBuyCharacter BuildBuyCharacterPopup(InterfaceKit kit, Transform parent)
    {
        var d = BuildDialog(kit, parent, "BuyCharacter");
        var popup = d.Object.AddComponent<UIBuyCharacter>();
        // Dialog and popup share one object, so the target stays the same and the handler name
        // alone changes. The left button is not redirected and still calls the dialog's
        // OnLeftButtonPress.
        d.RightButton?.GetComponent<ButtonMessage>()?.SetCallback(d.Object, nameof(UIBuyCharacter.CloseBuyKestrelDialog));
        d.closeButton?.GetComponent<ButtonMessage>()?.SetCallback(d.Object, nameof(UIBuyCharacter.CloseBuyKestrelDialog));
        d.CenterButtonText = kit.Button(d.Object.Transform, "CenterButton", new Vector3(0, -165, 0), new Vector2(256, 96), InterfaceKit.Key("OressaDialog_12"),
            d.Object, nameof(UIBuyCharacter.CloseBuyKestrelDialog), "button_medium", 34);
        // The returned label's parent is the button object, so this hides the whole button and not
        // just its text.
        d.CenterButtonText.Transform.Parent!.Object.SetActive(false);
        // Built shown, so the popup exists (and knows its products) from the start; the registry hides it at once.
        return popup;
    }

    /// <summary>
    /// The overlay is returned active, so hiding it is up to the caller. The spinner component on
    /// the root is given both the dim back and the ring.
    /// </summary>
    internal static SceneObject BuildLoadingOverlay(Transform parent)
    {
        var o = new SceneObject("LoadingOverlay", parent);
        var spinner = o.AddComponent<UILoadingRoate>();
        var back = new SceneObject("Back", o.Transform).AddComponent<TextureWidget>();
        back.Image = LoadingArt.White;
        back.Color = new Color(0.03f, 0.02f, 0.08f, 0.5f);
        back.Size = new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight);
        // The tap area has no message attached, so a tap that lands on the dim back has nothing to
        // trigger.
        back.Object.AddComponent<TapArea>();
        spinner.BGTexture = back;
        var ring = new SceneObject("Ring", o.Transform).AddComponent<TextureWidget>();
        ring.Image = LoadingArt.Ring;
        ring.Size = new Vector2(120, 120);
        ring.Depth = 1;
        spinner.LoadingTexture = ring;
        return o;
    }

    /// <summary>
    /// Size of the visible list, from which the popup's other measures follow: the frame is 540 +
    /// 40 = 580 wide and 640 + 200 = 840 high, and an entry's bar is 520 wide.
    /// </summary>
    private const float NoticeWidth = 540f, NoticeListHeight = 640f;

    /// <summary>The announcement popup: a scrolling table of folding entries over a picture, and a close button.</summary>
    internal static UINotice BuildNoticePopup(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("Notice", parent);
        // The popup's panel has depth 5 and the list's own panel 6, which puts the clipped entries
        // above the frame and the picture.
        o.AddComponent<Panel>().Depth = 5;
        var notice = o.AddComponent<UINotice>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.62f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(NoticeWidth + 40, NoticeListHeight + 200), "frame");
        notice.bgTexuture = new SceneObject("Background", o.Transform).AddComponent<TextureWidget>();
        notice.bgTexuture.Image = LoadingArt.White;
        notice.bgTexuture.Color = new Color(1f, 0.97f, 0.9f, 1f);
        notice.bgTexuture.Size = new Vector2(NoticeWidth, NoticeListHeight);
        notice.bgTexuture.Transform.LocalPosition = new Vector3(0, -20, 0);
        notice.bgTexuture.Depth = 1;
        var ribbon = kit.Sprite(o.Transform, "TitleBack", new Vector3(0, NoticeListHeight / 2 + 50, 0), "button_small_gold", new Vector2(NoticeWidth - 110, 78), null, SpriteKind.Sliced, 8);
        ribbon.Color = new Color(1f, 0.95f, 0.85f, 1f);
        kit.Label(o.Transform, "Title", new Vector3(0, NoticeListHeight / 2 + 52, 0), 38, InterfaceKit.Key("UINotice_Title"), InterfaceKit.Cream);

        var window = InterfaceKit.Node(o.Transform, "List", new Vector3(0, -20, 0));
        var clip = window.AddComponent<Panel>();
        clip.Depth = 6;
        clip.Clipping = ClipMode.Rectangle;
        // The window has the same centre and size as the background picture, so entries are cut
        // off exactly at the picture's edge.
        clip.ClipRange = new Vector4(0, 0, NoticeWidth, NoticeListHeight);
        var drag = window.AddComponent<DraggablePanel>();
        // Zero on x and z keeps the drag vertical.
        drag.Scale = new Vector3(0, 1, 0);
        notice.myPanel = drag;
        // the table puts each entry's top-left corner at its own origin
        var table = InterfaceKit.Node(window.Transform, "Table", new Vector3(-(NoticeWidth - 20) / 2, NoticeListHeight / 2 - 10, 0)).AddComponent<Table>();
        // One column makes the entries stack downward from the origin at (-260, 310), which is 10
        // units in from the window's top-left corner at (-270, 320).
        table.Columns = 1;
        table.Sorted = true;
        notice.myTable = table;
        notice.NoticeItemTemplate = NoticeItemTemplate(kit);
        kit.Button(o.Transform, "Close", new Vector3(NoticeWidth / 2 - 6, NoticeListHeight / 2 + 66, 0), new Vector2(70, 70), "X", o,
            nameof(UINotice.OnNoticeCloseClick), "button_small_gold", 36);
        o.SetActive(false);
        return notice;
    }

    // One announcement: a title bar with its dates and fold arrow, then the folding body.
    private static Template NoticeItemTemplate(InterfaceKit kit) => new("NoticeItem", () =>
    {
        // This body runs once for each entry asked for, so entries share no objects; kit is the
        // one captured from the builder.
        var o = new SceneObject("NoticeItem");
        var item = o.AddComponent<NoticeItem>();
        kit.Panel(o.Transform, "Bar", Vector3.Zero, new Vector2(NoticeWidth - 20, 70), "row");
        item.TitleLabel = kit.Label(o.Transform, "Title", new Vector3(-NoticeWidth / 2 + 28, 10, 0), 28, "", InterfaceKit.Ink);
        item.TitleLabel.Pivot = Pivot.Left;
        // From its left edge at -242 the title may run 430 units to 188, which keeps it clear of
        // the arrow centred at 220.
        InterfaceKit.OneLine(item.TitleLabel, NoticeWidth - 110);
        item.TimeLabel = kit.Label(o.Transform, "Time", new Vector3(-NoticeWidth / 2 + 28, -18, 0), 20, "", InterfaceKit.Dusk, kit.SmallFont);
        item.TimeLabel.Pivot = Pivot.Left;
        var arrow = kit.Sprite(o.Transform, "Arrow", new Vector3(NoticeWidth / 2 - 50, 0, 0), "white", new Vector2(20, 20), null, SpriteKind.Simple, 12);
        arrow.Color = InterfaceKit.Gold;
        // A plain square turned by 45 degrees reads as a diamond.
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        item.ImageButton = arrow.Object;
        o.AddComponent<TapArea>().Size = new Vector3(NoticeWidth - 20, 70, 0);
        // The entry is its own target: a tap on the bar calls the NoticeItem on the same object.
        o.AddComponent<ButtonMessage>().SetCallback(o, nameof(NoticeItem.OnClickButton));
        o.AddComponent<DragContents>();

        // the body hangs below the bar and folds about its top edge
        var body = InterfaceKit.Node(o.Transform, "Body", new Vector3(0, -38, 0));
        // A height scale of 0 is the folded state and equals the tween's From, so the first
        // opening starts without a jump. The tween is disabled below so that it does not play by
        // itself.
        body.Transform.LocalScale = new Vector3(1, 0, 1);
        item.ContentScale = body.AddComponent<TweenScale>();
        item.ContentScale.From = new Vector3(1, 0, 1);
        item.ContentScale.To = Vector3.One;
        item.ContentScale.Duration = 0.2f;
        item.ContentScale.Enabled = false;
        item.ContentBg = kit.Sprite(body.Transform, "Back", Vector3.Zero, "white", Vector2.One, null, SpriteKind.Simple, 9);
        item.ContentBg.Color = new Color(1f, 0.93f, 0.78f, 1f);
        // With the pivot on top, the back grows downward from the bar. It begins at 1 by 1, since
        // the text that decides its height is not set yet.
        item.ContentBg.Pivot = Pivot.Top;
        // A drag on an open body scrolls the list too, so a long notice can be read to its end.
        item.ContentBg.Object.AddComponent<TapArea>();
        item.ContentBg.Object.AddComponent<DragContents>();
        item.ContentLabel = kit.Label(body.Transform, "Content", new Vector3(-NoticeWidth / 2 + 28, -13, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        item.ContentLabel.Pivot = Pivot.TopLeft;
        item.ContentLabel.LineWidth = NoticeWidth - 60;
        return o;
    });
}
