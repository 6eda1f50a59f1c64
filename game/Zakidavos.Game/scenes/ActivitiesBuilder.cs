/*
 * Builds the object trees of the activity screens in code and hands their widgets to the
 * controllers that drive them. BuildActivities makes the list screen, then calls the helpers for
 * its button row, its two gift panels and the lucky draw; BuildRewardDialog is a separate entry
 * for the reward dialog. Buttons are tied to a target object and a method name, so the handlers
 * live on the controllers, not here. Order matters: the screen's grid and table must be set before
 * the code that fills them, and several tables are matched by index.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The activity screens: the activity list and its panels, the lucky draw and the reward dialog.</summary>
internal static class ActivitiesBuilder
{
    /// <summary>
    /// The position decides how an entry is built: index 0 gets the collection body, 2 the lucky
    /// draw button and 3 the family gift's fields. Each key is also the caption's text key, and for
    /// every entry but the first, the key plus "_Text" names the body text.
    /// </summary>
    private static readonly string[] ActivityEntryKeys = { "UIActivityVC_Collection", "UIActivityVC_Pay", "UIActivityVC_Luck", "UIActivityVC_Gift" };

    /// <summary>The activities screen with its four folding entries, and the lucky draw screen reached from it.</summary>
    internal static void BuildActivities(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("Activities", parent);
        var screen = o.AddComponent<UIActivityViewController>();
        screen.paperViewController = bar;
        screen.titleText = InterfaceKit.Key("UIActivityVC_Title");
        screen.showPlayButton = false;
        // The journal screen is read here and again at the end of this method, so it has to be set
        // on the UIManager before this call for the two screens to be linked.
        screen.previousViewController = ui.journalVC;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        // the anchor holds the list's holder: on the scrolling panel itself it would pull the contents back
        // each frame while the clip window stayed where the scroll had put it
        var holder = InterfaceKit.Node(o.Transform, "ListHolder", Vector3.Zero);
        InterfaceKit.AnchorTo(holder, AnchorSide.Center, new Vector2(0, 20));
        var window = InterfaceKit.Node(holder.Transform, "List", Vector3.Zero);
        var clip = window.AddComponent<Panel>();
        clip.Depth = 2;
        clip.Clipping = ClipMode.Rectangle;
        clip.ClipRange = new Vector4(0, -96, InterfaceKit.LayoutWidth, 700);
        var drag = window.AddComponent<DraggablePanel>();
        // Only y is non-zero, so the list scrolls up and down but not sideways.
        drag.Scale = new Vector3(0, 1, 0);
        screen.DragPanel = drag;
        // the button row heads the list
        var grid = InterfaceKit.Node(window.Transform, "Grid", new Vector3(0, 180, 0));
        screen.mGrid = grid.AddComponent<Grid>();
        // the table puts each entry's top-left corner at its own origin
        screen.mTable = InterfaceKit.Node(window.Transform, "Table", new Vector3(-(InterfaceKit.LayoutWidth - 40) / 2, 100, 0)).AddComponent<Table>();
        screen.mTable.Columns = 1;
        screen.mTable.Sorted = true;
        for (var k = 0; k < ActivityEntryKeys.Length; k++)
        {
            // The number in front makes the name order equal the array order, which a sorted table
            // needs: k = 0 gives "01_UIActivityVC_Collection", k = 3 gives "04_UIActivityVC_Gift".
            var name = "0" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + ActivityEntryKeys[k];
            var entry = InterfaceKit.Node(screen.mTable.Transform, name, Vector3.Zero).AddComponent<ActivityUIManager>();
            var header = InterfaceKit.Node(entry.Transform, "BG0" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Vector3.Zero);
            kit.Panel(header.Transform, "Plate", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 90), "row");
            kit.Label(header.Transform, "Name", new Vector3(-InterfaceKit.LayoutWidth / 2 + 50, 0, 0), 32, InterfaceKit.Key(ActivityEntryKeys[k]), InterfaceKit.Ink).Pivot = Pivot.Left;
            // The arrow is a plain white square, tinted gold and turned by 45 degrees so that it
            // stands on a corner. The entry keeps its transform as BackSprite.
            var arrow = kit.Sprite(header.Transform, "Arrow", new Vector3(InterfaceKit.LayoutWidth / 2 - 70, 0, 0), "white", new Vector2(22, 22), null, SpriteKind.Simple, 12);
            arrow.Color = InterfaceKit.Gold;
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
            entry.BackSprite = arrow.Transform;
            header.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.LayoutWidth - 40, 90, 0);
            // The message goes to the screen's object, not to the entry, because DropDown is a
            // method of the screen's controller. The four headers share this one handler.
            header.AddComponent<ButtonMessage>().SetCallback(o, nameof(UIActivityViewController.DropDown));
            header.AddComponent<DragContents>();
            entry.Bg = header.Transform;
            var info = InterfaceKit.Node(entry.Transform, "Info", new Vector3(0, -50, 0));
            // A y scale of 0 folds the body flat without deactivating it. Only the lucky draw
            // entry, k == 2, starts unfolded.
            info.Transform.LocalScale = new Vector3(1, k == 2 ? 1 : 0, 1);
            entry.Info = info.Transform;
            // The collection body is given the header as well as the info node, and the screen's
            // object, so it can hang parts on both and send its taps to the screen.
            if (k == 0) ExchangeBuilder.BuildCollectionBody(kit, screen, header.Transform, info.Transform, o);
            else
            {
                kit.Panel(info.Transform, "Body", new Vector3(0, -80, 0), new Vector2(InterfaceKit.LayoutWidth - 60, 160), "panel");
                var text = kit.Label(info.Transform, "Text", new Vector3(0, -45, 0), 26, InterfaceKit.Key(ActivityEntryKeys[k] + "_Text"), InterfaceKit.Ink, kit.SmallFont);
                text.LineWidth = InterfaceKit.LayoutWidth - 120;
                if (k == 3) FamilyGiftEntry(kit, screen, info.Transform, text);
            }
            // The lucky draw's button sits on top of the common body panel built above: that panel
            // is centred at y = -80 and 160 high, so it reaches down to -160, and the button, 76
            // high at -115, ends at -153.
            if (k == 2)
                kit.Button(info.Transform, "Open", new Vector3(0, -115, 0), new Vector2(300, 76), InterfaceKit.Key("UIActivityVC_OpenLuck"), o,
                    nameof(UIActivityViewController.OnLucky), "button_medium", 30);
            // the features that own the other entries show them when they run
            if (k != 2) entry.Object.SetActive(false);
            // Hidden entries are added as well, so the controller can reach them through the list
            // and switch them on later.
            screen.ActivityList.Add(entry);
        }
        ExchangeBuilder.BuildPhoneCardEntry(kit, screen, screen.mTable.Transform, o, parent);
        ui.mActivityVC = screen;
        // This must come after screen.mGrid is set above, since the button row configures that
        // grid without a null check.
        BuildActivityButtons(kit, screen, InterfaceKit.Templates(o.Transform).Transform);
        BuildClothesGiftPanel(kit, screen);
        BuildFamilyGiftPanel(kit, screen);
        ui.exchangeVC = ExchangeBuilder.BuildExchangeScreen(kit, parent, bar, screen);
        GiftsBuilder.BuildUpdateGiftView(kit, o.Transform);
        screen.LuckVC = BuildLuckyDraw(kit, parent, bar);
        // The link back from the journal, matching previousViewController above; it is skipped
        // when there is no journal screen.
        if (ui.journalVC is { } menu) menu.mActivityVC = screen;
    }

    // The family gift's entry: its title (the server's, once it comes), its dates and the way to its panel.
    private static void FamilyGiftEntry(InterfaceKit kit, UIActivityViewController screen, Transform info, Label title)
    {
        // The info node is only the parent for the widgets; taps must go to the screen's object,
        // where OnFamilyGift lives.
        var o = screen.Object;
        // Reuses the body text label the caller has just made, moved up from y = -45 to -35 to
        // leave room for the dates at -72. It is then held to one line, so a long title cannot run
        // into them.
        title.Transform.LocalPosition = new Vector3(0, -35, 0);
        screen.giftTitleLabel = InterfaceKit.OneLine(title, InterfaceKit.LayoutWidth - 120);
        screen.giftStartLabel = kit.Label(info, "Start", new Vector3(-16, -72, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont);
        // The start date ends at x = -16 and the end date begins at x = 16, so dates of any length
        // grow away from the dash in the middle.
        screen.giftStartLabel.Pivot = Pivot.Right;
        kit.Label(info, "To", new Vector3(0, -72, 0), 24, "-", InterfaceKit.Dusk, kit.SmallFont);
        screen.giftEndlabel = kit.Label(info, "End", new Vector3(16, -72, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont);
        screen.giftEndlabel.Pivot = Pivot.Left;
        kit.Button(info, "Open", new Vector3(0, -125, 0), new Vector2(300, 64), InterfaceKit.Key("UIActivityVC_FamilyOpen"), o,
            nameof(UIActivityViewController.OnFamilyGift), "button_medium", 28);
    }

    /// <summary>
    /// Builds the lucky draw screen with its three boxes and the hidden overlay for an opened box.
    /// The object is switched off only at the end, and the returned controller is what the activity
    /// screen keeps as LuckVC.
    /// </summary>
    private static UILuckyDrawViewController BuildLuckyDraw(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("LuckyDraw", parent);
        var screen = o.AddComponent<UILuckyDrawViewController>();
        screen.paperViewController = bar;
        screen.titleText = InterfaceKit.Key("UIActivityVC_Luck");
        screen.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, 20));
        kit.Panel(body.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 760), "panel");
        screen.messageLabel = kit.Label(body.Transform, "Message", new Vector3(0, 300, 0), 32, InterfaceKit.Key("UILuckDrawBox_1"), InterfaceKit.Ink);
        // The order counts: the loop below decides by index which price label goes to which field,
        // so a new or moved box needs those branches changed too.
        var boxes = new (string Name, string Sprite, string Method, string Key)[]
        {
            ("Coin", "store_coins_medium", nameof(UILuckyDrawViewController.OnCoinButtonClicked), "UILuckDrawBox_Coin"),
            ("Gem", "store_gems_small", nameof(UILuckyDrawViewController.OnGemButtonClicked), "UILuckDrawBox_Gem"),
            ("MoreGem", "store_gems_large", nameof(UILuckyDrawViewController.OnMoreGemButtonClicked), "UILuckDrawBox_MoreGem"),
        };
        for (var i = 0; i < boxes.Length; i++)
        {
            var (name, sprite, method, key) = boxes[i];
            // The rows lie at y = 150, -40 and -230. The step of 190 leaves a gap of 20 between
            // plates 170 high.
            var y = 150 - i * 190;
            var row = InterfaceKit.Node(body.Transform, name, new Vector3(0, y, 0));
            kit.Panel(row.Transform, "Plate", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 90, 170), "row");
            kit.Sprite(row.Transform, "Box", new Vector3(-InterfaceKit.LayoutWidth / 2 + 120, 0, 0), "randombox", new Vector2(120, 120), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 12);
            kit.Sprite(row.Transform, "Currency", new Vector3(-InterfaceKit.LayoutWidth / 2 + 150, -30, 0), sprite, new Vector2(60, 60), null, SpriteKind.Simple, 13);
            kit.Label(row.Transform, "Name", new Vector3(-40, 30, 0), 30, InterfaceKit.Key(key), InterfaceKit.Ink);
            var price = kit.Button(row.Transform, "Open", new Vector3(110, -30, 0), new Vector2(220, 76), "", o, method, "button_medium", 30);
            // The coin price stays blank here and its label is handed to the screen. The gem label
            // is handed over too, with the fixed text "2". The last price is read from
            // MoreGemPrice once, during the build, so a later change to that value does not reach
            // this label.
            if (i == 0) screen.coinLabel = price;
            else if (i == 1)
            {
                screen.gemLabel = price;
                price.Text = "2";
            }
            else price.Text = screen.MoreGemPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // What appears when a box is opened hangs under this one node, so the screen can show or
        // hide it through CollectableRoot. Its panel has depth 10 to lie over the rows.
        var open = InterfaceKit.Node(body.Transform, "Opened", new Vector3(0, 0, 0));
        open.AddComponent<Panel>().Depth = 10;
        // Here the plate does take taps, unlike the one in the reward dialog, so the box buttons
        // behind it cannot be pressed while the overlay is open.
        kit.Plate(open.Transform, "Dim", InterfaceKit.Night with { A = 0.55f }, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, 0);
        kit.Sprite(open.Transform, "Box", Vector3.Zero, "randombox", new Vector2(260, 260), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 5);
        screen.CollectableIcon = kit.Sprite(open.Transform, "Prize", new Vector3(0, 40, 0), "coin", new Vector2(120, 120), null, SpriteKind.Simple, 6);
        // The prize and its quantity are hidden separately from the overlay, so switching the
        // overlay on shows just the closed box until the screen reveals them.
        screen.CollectableIcon.Object.SetActive(false);
        screen.quantityLabel = kit.Label(open.Transform, "Quantity", new Vector3(0, -100, 0), 34, "", InterfaceKit.Cream);
        screen.quantityLabel.Object.SetActive(false);
        open.SetActive(false);
        screen.CollectableRoot = open;
        o.SetActive(false);
        return screen;
    }

    /// <summary>The shared reward dialog: a title, a line, one prize's icon and count; a tap closes it.</summary>
    internal static UIGetGiftDialog BuildRewardDialog(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("GetGiftDialog", parent);
        o.AddComponent<Panel>().Depth = 8;
        var dialog = o.AddComponent<UIGetGiftDialog>();
        // the dialog's own tap area takes every tap, so its dim plate must not
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), false, -5);
        var back = new SceneObject("Background", o.Transform).AddComponent<TextureWidget>();
        back.Size = new Vector2(440, 380);
        back.Color = new Color(0.2f, 0.14f, 0.3f, 1f);
        back.Alpha = 0.5f;
        // One step above the dim plate at -5, and the same size as the frame, so it tints only the
        // area behind the frame.
        back.Depth = -4;
        dialog.BgTexture = back;
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(440, 380), "frame");
        dialog.titleLabel = kit.Label(o.Transform, "Title", new Vector3(0, 140, 0), 38, "", InterfaceKit.Gold);
        dialog.infoLabel = kit.Label(o.Transform, "Info", new Vector3(0, 85, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);

        var one = InterfaceKit.Node(o.Transform, "One", Vector3.Zero);
        // The single-prize layout is the only one left active; the others are switched off further
        // down, because the layouts occupy the same space and would overlap.
        dialog.OneRoot = one;
        dialog.iconSprite = kit.Sprite(one.Transform, "Icon", new Vector3(0, -10, 0), "coin", new Vector2(110, 110), null, SpriteKind.Simple, 12);
        dialog.countLabel = kit.Label(one.Transform, "Count", new Vector3(0, -100, 0), 34, "", InterfaceKit.Ink);
        // The slot arrays belong to the dialog and are filled in place. Their length sets the
        // number of slots, so each needs at least as many x positions here; a longer array would
        // fail with an index out of range.
        dialog.TwoRoot = RewardSlots(kit, o.Transform, "Two", dialog.twoIconInfoList, new[] { -90f, 90f });
        dialog.ThreeRoot = RewardSlots(kit, o.Transform, "Three", dialog.iconInfoList, new[] { -130f, 0f, 130f });
        dialog.FourRoot = InterfaceKit.Node(o.Transform, "Four", Vector3.Zero);
        var exchange = InterfaceKit.Node(o.Transform, "Exchange", new Vector3(0, -10, 0));
        dialog.ExchangeRoot = exchange;
        for (var i = 0; i < dialog.exchangeInfoList.Length; i++)
        {
            var slot = InterfaceKit.Node(exchange.Transform, "Slot" + i, Vector3.Zero);
            var picture = new SceneObject("Picture", slot.Transform).AddComponent<TextureWidget>();
            // The picture is 96 wide and centred at x = 48, so it covers 0 to 96 from the slot's
            // origin.
            picture.Size = new Vector2(96, 96);
            picture.Depth = 12;
            // The slot's x is its left edge; the picture and count sit to its right.
            picture.Transform.LocalPosition = new Vector3(48, 0, 0);
            var count = kit.Label(slot.Transform, "Count", new Vector3(48, -80, 0), 28, "", InterfaceKit.Ink);
            dialog.exchangeInfoList[i] = new ExchangeIconInfo { root = slot.Transform, texture = picture, label = count };
        }
        foreach (var root in new[] { dialog.TwoRoot, dialog.ThreeRoot, dialog.FourRoot, exchange }) root.SetActive(false);
        kit.Label(o.Transform, "Tap", new Vector3(0, -160, 0), 22, InterfaceKit.Key("UICharacterSelect_TutorialTap"), InterfaceKit.Dusk, kit.SmallFont);
        // As large as the dim plate, so a tap beside the frame closes the dialog as well as one on
        // it.
        o.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight, 0);
        o.AddComponent<ButtonMessage>().SetCallback(o, nameof(UIGetGiftDialog.OnClick));
        o.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Replaces each element of the caller's array with a new icon and count pair at the matching
    /// x, and returns their common root so the dialog can switch the whole layout at once. The
    /// "coin" sprite and empty text are only starting values.
    /// </summary>
    private static SceneObject RewardSlots(InterfaceKit kit, Transform parent, string name, iconInfo[] slots, float[] xs)
    {
        var root = InterfaceKit.Node(parent, name, Vector3.Zero);
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new iconInfo
            {
                sprite = kit.Sprite(root.Transform, "Icon" + i, new Vector3(xs[i], -10, 0), "coin", new Vector2(96, 96), null, SpriteKind.Simple, 12),
                label = kit.Label(root.Transform, "Count" + i, new Vector3(xs[i], -90, 0), 30, "", InterfaceKit.Ink),
            };
        return root;
    }

    // The activities screen's button row and its two gift panels: the outfit gift and the family gift.
    private const float ActivityButtonWidth = 140f;

    /// <summary>
    /// The array order is the button order, and captions are later assigned by the same index. The
    /// Atlas number is an index into the screen's atlas array: 0 is ActivityAtlas and 1 is
    /// SkinIconAtlas, so changing that array's order means changing these numbers.
    /// </summary>
    private static readonly (string Name, string Method, string Key, int Atlas, string Icon)[] ActivityButtons =
    {
        // the first is the family gift's: the screen shows it while the family gift holds a prize. The lucky boxes
        // keep to their own entry, which a remote switch may hide.
        ("FamilyGift", nameof(UIActivityViewController.OnFamilyGift), "UIActivityVC_FamilyButton", 0, "act_gift"),
        ("ClothesGift", nameof(UIActivityViewController.OnClothesGift), "UIActivityVC_ClothesButton", 1, "oressa_cloth_icon"),
        ("Exchange", nameof(UIActivityViewController.OnEntity), "UIActivityVC_ExchangeButton", 0, "act_exchange"),
    };

    /// <summary>The button row at the head of the list: its descriptors, its template and its atlases.</summary>
    private static void BuildActivityButtons(InterfaceKit kit, UIActivityViewController screen, Transform templates)
    {
        screen.atlas = new[] { InterfaceAtlases.Get("ActivityAtlas"), InterfaceAtlases.Get("SkinIconAtlas") };
        // The caption key is skipped here, because its text is not yet available; the hook below
        // fills in buttonName.
        foreach (var (name, method, _, atlas, icon) in ActivityButtons)
            screen.mActivityList.Add(new Activity { ActivityName = name, IsActive = true, functionName = method, atlas = atlas, IconName = icon, iconSize = new Vector3(84, 84, 1) });
        // the captions come from the text table, which loads with the scene; a hidden hook would never run
        new SceneObject("ActivityButtonTexts").AddComponent<SceneCreatedHook>().Action = () =>
        {
            // Pairs by index, so mActivityList must still begin with these descriptors, in this
            // order, when the hook runs.
            for (var i = 0; i < ActivityButtons.Length; i++) screen.mActivityList[i].buttonName = StringZh.Txt(ActivityButtons[i].Key);
        };
        var grid = screen.mGrid!;
        grid.CellWidth = ActivityButtonWidth;
        grid.CellHeight = 130;
        // As many cells per line as there are buttons, which keeps them in a single row.
        grid.MaxPerLine = ActivityButtons.Length;

        var o = new SceneObject("ActivityButton", templates);
        // The tap area is 132 by 124 in a cell of 140 by 130, leaving a gap of 8 across and 6 down
        // so neighbouring buttons do not overlap.
        o.AddComponent<TapArea>().Size = new Vector3(ActivityButtonWidth - 8, 124, 0);
        // Left without a callback in the template, as each button calls a different method; the
        // name is in its descriptor's functionName.
        o.AddComponent<ButtonMessage>();
        var plate = kit.Panel(o.Transform, "Plate", Vector3.Zero, new Vector2(ActivityButtonWidth - 12, 124), "row");
        o.AddComponent<ButtonColor>().TweenTarget = plate.Object;
        var picture = kit.Sprite(o.Transform, "Icon", new Vector3(0, 14, 0), "", Vector2.One, null, SpriteKind.Simple, 12);
        // The sprite itself measures one unit and the scale carries the real size, in the same
        // form as the descriptors' iconSize.
        picture.Transform.LocalScale = new Vector3(84, 84, 1);
        // the server names the activity
        InterfaceKit.OneLine(kit.Label(o.Transform, "Label", new Vector3(0, -44, 0), 22, "", InterfaceKit.Ink, kit.SmallFont), ActivityButtonWidth - 24);
        screen.mActivityTemplate = o;
    }

    /// <summary>A centred grant button whose look the screen greys while there is nothing left to grant.</summary>
    private static ImageButton GrantButton(InterfaceKit kit, Transform parent, Vector3 position, string key, SceneObject target, string method)
    {
        var label = kit.Button(parent, "Grant", position, new Vector2(260, 80), InterfaceKit.Key(key), target, method, "button_medium", 32);
        // The kit returns the button's label, so the button itself is the label's parent. This
        // relies on the kit naming the background child "Plate"; under another name the lookup
        // below would fail at build time.
        var root = label.Transform.Parent!.Object;
        var image = root.AddComponent<ImageButton>();
        image.Target = root.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        // The four states share one sprite, so a change of state never swaps the picture.
        image.NormalSprite = image.HoverSprite = image.PressedSprite = image.DisabledSprite = "button_medium";
        return image;
    }

    /// <summary>
    /// Makes the common shell of the two gift panels: dim plate, frame, title and close button.
    /// Title and close button are placed from the top edge, so a height of 520 puts them at y = 200
    /// and 220. The panel is returned switched off, and the callers add their contents to it while
    /// it is hidden.
    /// </summary>
    private static SceneObject GiftPanelFrame(InterfaceKit kit, Transform screen, string name, string titleKey, float height, SceneObject target, string close)
    {
        var panel = InterfaceKit.Node(screen, name, Vector3.Zero);
        panel.AddComponent<Panel>().Depth = 7;
        // This plate takes taps, which keeps the list behind the panel from reacting while it is
        // open.
        kit.Plate(panel.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.6f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(panel.Transform, "Frame", Vector3.Zero, new Vector2(500, height), "frame");
        kit.Label(panel.Transform, "Title", new Vector3(0, height / 2 - 60, 0), 38, InterfaceKit.Key(titleKey), InterfaceKit.Gold);
        kit.Button(panel.Transform, "Close", new Vector3(210, height / 2 - 40, 0), new Vector2(64, 64), "X", target, close, "button_small_gold", 30);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The outfit gift: the actress's three outfits, each marked once owned, and the button that gives all three.</summary>
    private static void BuildClothesGiftPanel(InterfaceKit kit, UIActivityViewController screen)
    {
        var o = screen.Object;
        var panel = GiftPanelFrame(kit, o.Transform, "ClothesGiftPanel", "UIActivityVC_ClothesTitle", 520, o, nameof(UIActivityViewController.CloseGiftPanle));
        screen.GiftPanle = panel;
        var text = kit.Label(panel.Transform, "Text", new Vector3(0, 130, 0), 26, InterfaceKit.Key("UIActivityVC_ClothesText"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 420;
        var skins = InterfaceAtlases.Get("SkinIconAtlas");
        string[] icons = { "oressa_cloth_icon", "oressa_cloth3_Icon", "oressa_cloth4_icon" };
        for (var i = 0; i < icons.Length; i++)
        {
            // Gives x = -145, 0 and 145, centring the three slots; at 130 wide they stand 15
            // apart.
            var x = (i - 1) * 145f;
            kit.Panel(panel.Transform, "Slot" + i, new Vector3(x, 0, 0), new Vector2(130, 150), "row");
            kit.Sprite(panel.Transform, "Outfit" + i, new Vector3(x, 5, 0), icons[i], new Vector2(110, 110), skins, SpriteKind.Simple, 12);
            var mark = InterfaceKit.Node(panel.Transform, "Owned" + i, new Vector3(x + 42, -52, 0));
            kit.Sprite(mark.Transform, "Tick", Vector3.Zero, "mewheckmark", new Vector2(48, 48), null, SpriteKind.Simple, 14);
            mark.SetActive(false);
            // The marks are stored by outfit index, in the order of the icons above, and the
            // controller's array must already have room for three.
            screen.HaveClothesMark[i] = mark;
        }
        screen.SureButton = GrantButton(kit, panel.Transform, new Vector3(0, -170, 0), "UIActivityVC_ClothesSure", o, nameof(UIActivityViewController.BuyClothesGiftSuccess));
    }

    /// <summary>The family gift: two or three prizes with their "owned" tips, the gift's title and dates, and the claim button.</summary>
    private static void BuildFamilyGiftPanel(InterfaceKit kit, UIActivityViewController screen)
    {
        var o = screen.Object;
        var panel = GiftPanelFrame(kit, o.Transform, "FamilyGiftPanel", "UIActivityVC_Gift", 540, o, nameof(UIActivityViewController.CloseFamilyGiftPanel));
        screen.m_FamilyGiftPanel = panel;
        screen.Atlases = new[]
        {
            InterfaceAtlases.Get("SlotAtlas"), InterfaceAtlases.Get("CharactersIconAtlas"), InterfaceAtlases.Get("ActivityAtlas"),
            InterfaceAtlases.Get("PropAtlas"), InterfaceAtlases.Get("InterfaceSecondHalf"),
        };
        (screen.m_TwoGiftRoot, screen.m_TwoGiftSprites, screen.m_TwoGiftTips, screen.m_TwoGiftAmounts) = FamilyPrizes(kit, panel.Transform, "Two", new[] { -90f, 90f });
        (screen.m_ThreeGiftRoot, screen.m_ThreeGiftSprites, screen.m_ThreeGiftTips, screen.m_ThreeGiftAmounts) = FamilyPrizes(kit, panel.Transform, "Three", new[] { -150f, 0f, 150f });
        // The two layouts are centred on the same spot, so only one may show at a time. The
        // two-prize layout is the one left on until the screen chooses.
        screen.m_ThreeGiftRoot.SetActive(false);
        screen.m_BuyFamilyGiftButton = GrantButton(kit, panel.Transform, new Vector3(0, -190, 0), "UIActivityVC_FamilyClaim", o, nameof(UIActivityViewController.BuyFamilyGiftSuccess));
    }

    /// <summary>
    /// Builds one prize layout and returns its parts as parallel arrays: index i means the same
    /// slot in each of them, and the number of x positions sets their length.
    /// </summary>
    private static (SceneObject Root, Sprite?[] Sprites, SceneObject?[] Tips, Label?[] Amounts) FamilyPrizes(InterfaceKit kit, Transform parent, string name, float[] xs)
    {
        var root = InterfaceKit.Node(parent, name, new Vector3(0, 0, 0));
        var sprites = new Sprite?[xs.Length];
        var tips = new SceneObject?[xs.Length];
        var amounts = new Label?[xs.Length];
        for (var i = 0; i < xs.Length; i++)
        {
            kit.Panel(root.Transform, "Slot" + i, new Vector3(xs[i], 0, 0), new Vector2(140, 170), "row");
            // "unknown" and the unit size are placeholders until the screen sets a prize; the
            // scale of 120 on the next line gives the visible size.
            var sprite = kit.Sprite(root.Transform, "Prize" + i, new Vector3(xs[i], 10, 0), "unknown", Vector2.One, null, SpriteKind.Simple, 12);
            sprite.Transform.LocalScale = new Vector3(120, 120, 1);
            sprites[i] = sprite;
            // The tip and the amount share the same position. The band has depth 14 and its text
            // 15, above the amount at 13, so showing the tip covers the amount without having to
            // hide it.
            var tip = InterfaceKit.Node(root.Transform, "Owned" + i, new Vector3(xs[i], -62, 0));
            kit.Plate(tip.Transform, "Band", InterfaceKit.Night with { A = 0.75f }, new Vector2(126, 34), false, 14);
            kit.Label(tip.Transform, "Text", Vector3.Zero, 22, InterfaceKit.Key("UIActivityVC_FamilyOwned"), InterfaceKit.Cream, kit.SmallFont).Depth = 15;
            tip.SetActive(false);
            tips[i] = tip;
            var amount = kit.Label(root.Transform, "Amount" + i, new Vector3(xs[i], -62, 0), 30, "", InterfaceKit.Ink);
            amount.Depth = 13;
            amounts[i] = amount;
        }
        return (root, sprites, tips, amounts);
    }
}
