/*
 * Builds the screens of two activities, the goods exchange and the phone cards, and hands each
 * widget to the controller that fills it. BuildCollectionBody and BuildPhoneCardEntry add their
 * parts to the activities screen. BuildExchangeScreen reuses the goods entry template that
 * BuildCollectionBody stored on that screen, so the collection body has to be built first.
 * BuildExchangeNotice stands apart and makes the popup with one page for each kind of result. The
 * phone-card view and the phone-number dialog are also published as static instances, so building
 * either screen again replaces the earlier instance.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The exchange screens: the collection and phone-card entries, the exchange screen and its dialogs and notice.</summary>
internal static class ExchangeBuilder
{
    // The collection exchange and the phone-card activity: their entries on the activities screen, the goods
    // entry template, the exchange goods screen, the real-prize form, the phone-card dialogs and the phone-number dialog.
    private const float GoodsRowHeight = 124f;

    /// <summary>
    /// Dark blue for titles, names and counts in these entries. Secondary text takes
    /// InterfaceKit.Dusk, while prices and totals take InterfaceKit.Gold.
    /// </summary>
    private static readonly Color EntryInk = new(0.16f, 0.2f, 0.36f, 1f);

    /// <summary>The collection entry's body: title, dates, total, the goods grid and the rule block.</summary>
    internal static void BuildCollectionBody(InterfaceKit kit, UIActivityViewController screen, Transform header, Transform info, SceneObject o)
    {
        // Places below are measured from the centre, so -w / 2 is the body's left edge and w / 2
        // its right edge.
        var w = InterfaceKit.LayoutWidth - 60;
        // a widget's size is its scale, so the entry's layout can stretch this framed body to fit the goods
        var back = kit.Sprite(info, "ExchangeBG", new Vector3(0, -4, 0), "panel", new Vector2(w, 1), null, SpriteKind.Sliced, 1);
        back.Pivot = Pivot.Top;
        // The transform is enough for the stretch: with the pivot on top, a larger y scale extends
        // the body downward and leaves its upper edge at -4.
        screen.ExchangeBG = back.Transform;

        screen.ExchangeTitleLabel = kit.Label(info, "Title", new Vector3(-w / 2 + 18, -36, 0), 28, InterfaceKit.Key("UIActivityVC_Collection"), EntryInk);
        screen.ExchangeTitleLabel.Pivot = Pivot.Left;
        // The title starts at -w / 2 + 18 and may run to w / 2 - 152. The value picture begins at
        // w / 2 - 138, so a long title stops 14 units short of it.
        InterfaceKit.OneLine(screen.ExchangeTitleLabel, w - 170);
        // The start date ends at its position and the end date begins at its own, each 10 units
        // from the dash, so dates of any length grow away from it.
        screen.ExchangeStartTimeLabel = kit.Label(info, "Start", new Vector3(-w / 2 + 74, -72, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        screen.ExchangeStartTimeLabel.Pivot = Pivot.Right;
        kit.Label(info, "Dash", new Vector3(-w / 2 + 84, -72, 0), 22, "-", InterfaceKit.Dusk, kit.SmallFont);
        screen.ExchangeEndTimeLabel = kit.Label(info, "End", new Vector3(-w / 2 + 94, -72, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        screen.ExchangeEndTimeLabel.Pivot = Pivot.Left;

        screen.ExchangeNumTex = ExchangePicture(kit, info, "NumTex", new Vector3(w / 2 - 120, -36, 0), 36);
        screen.ExchangePlayerValueLabel = kit.Label(info, "Total", new Vector3(w / 2 - 18, -36, 0), 30, "0", InterfaceKit.Gold);
        screen.ExchangePlayerValueLabel.Pivot = Pivot.Right;
        screen.ExchangeValueDescriptionLabel = kit.Label(info, "ValueName", new Vector3(w / 2 - 200, -72, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        screen.ExchangeValueDescriptionLabel.Pivot = Pivot.Right;
        // The name ends at w / 2 - 200, 10 units before the 180-wide button begins at w / 2 - 190.
        // The limit of w - 410 stops its left side at -w / 2 + 210, on the side where the dates
        // are.
        InterfaceKit.OneLine(screen.ExchangeValueDescriptionLabel, w - 410);
        kit.Button(info, "AllGoods", new Vector3(w / 2 - 100, -72, 0), new Vector2(180, 44), InterfaceKit.Key("UIExchangeVC_All"), o,
            nameof(UIActivityViewController.OnEntity), "button_small_gold", 22);

        // A row is drawn around its centre, so half its height goes into the offset: -100 - 62 - 4
        // = -166, which puts the first row's top edge at -104.
        var grid = InterfaceKit.Node(info, "Goods", new Vector3(0, -100 - GoodsRowHeight / 2 - 4, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        // A cell of 133 against a row height of 124 leaves 9 units between rows; the second row is
        // centred at -299.
        grid.CellHeight = 133;
        screen.objRoot = grid;

        // The rule block is placed where the goods begin, which suits an empty list. The screen
        // receives its transform and can move it below the rows from there.
        var rule = InterfaceKit.Node(info, "Rule", new Vector3(0, -100, -1));
        screen.ExchangeRule = rule.Transform;
        screen.ExchangeInfoLabel = kit.Label(rule.Transform, "Info", new Vector3(0, -12, 0), 22, InterfaceKit.Key("UIActivityVC_Collection_Text"), EntryInk, kit.SmallFont);
        screen.ExchangeInfoLabel.Pivot = Pivot.Top;
        screen.ExchangeInfoLabel.LineWidth = w - 40;

        screen.TexIcon = ExchangePicture(kit, header, "TexIcon", new Vector3(InterfaceKit.LayoutWidth / 2 - 120, 0, 0), 56);

        var templates = InterfaceKit.Templates(o.Transform);
        // The two templates work differently: a packet line is built from scratch on each call,
        // while the goods entry is built once below and copied. A change made to that one entry
        // would show in the copies taken later.
        screen.ExchangeGoodsItemTemplate = new Template("ExchangeGoodsItem", () => BuildPacketLine(kit));
        var entryTemplate = BuildGoodsEntry(kit, templates.Transform, w - 20);
        // World.Current is read when a row is made and not now, so a world has to be current at
        // that time.
        screen.exchangeObjTemplate = new Template("ExchangeObj", () => World.Current.Instantiate(entryTemplate));
        // The form hangs from the screen object and not from the entry's body, so stretching the
        // body does not distort it.
        screen.m_exchangeRewardDialog = BuildExchangeForm(kit, o.Transform);
    }

    /// <summary>A texture showing the activity's picture once it is loaded, with a drawn stand-in under it until then.</summary>
    private static TextureWidget ExchangePicture(InterfaceKit kit, Transform parent, string name, Vector3 position, float size)
    {
        // The drawn sprite and the picture are siblings under this node, and the picture is what
        // the caller gets. While it has no image the sprite at depth 11 shows; an image at depth
        // 12 covers it at the same size. Hiding the returned widget therefore leaves the sprite
        // visible, and hiding both takes the parent node.
        var node = InterfaceKit.Node(parent, name, position);
        kit.Sprite(node.Transform, "Stand-in", Vector3.Zero, "act_exchange", new Vector2(size, size), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 11);
        var picture = new SceneObject("Picture", node.Transform).AddComponent<TextureWidget>();
        picture.Size = new Vector2(size, size);
        picture.Depth = 12;
        return picture;
    }

    /// <summary>One goods entry: picture, name or packet contents, price, remaining count and the redemption button.</summary>
    private static SceneObject BuildGoodsEntry(InterfaceKit kit, Transform parent, float w)
    {
        var o = new SceneObject("ExchangeObj", parent);
        // The component sits on the root, which is the object that gets copied and also the target
        // of the redemption button.
        var obj = o.AddComponent<ExchangeObj>();
        kit.Panel(o.Transform, "Back", Vector3.Zero, new Vector2(w, GoodsRowHeight), "row");
        obj.objectTex = ExchangePicture(kit, o.Transform, "Picture", new Vector3(-w / 2 + 62, 0, 0), 92);
        // Plate and text hang from one node, so a single switch shows or hides the whole badge.
        // The label gets depth 22 to stay above its plate at 14.
        var vip = InterfaceKit.Node(o.Transform, "Vip", new Vector3(-w / 2 + 34, 38, 0));
        kit.Sprite(vip.Transform, "Plate", Vector3.Zero, "button_small_gold", new Vector2(58, 28), null, SpriteKind.Sliced, 14);
        kit.Label(vip.Transform, "Text", Vector3.Zero, 18, "VIP", InterfaceKit.Cream, kit.SmallFont).Depth = 22;
        obj.vipUserObj = vip;
        vip.SetActive(false);

        // Left edge of the text column. The 92-wide picture centred at -w / 2 + 62 ends at -w / 2
        // + 108, which leaves a gap of 16.
        var x = -w / 2 + 124;
        obj.objectLabel = kit.Label(o.Transform, "Name", new Vector3(x, 30, 0), 26, "", EntryInk);
        obj.objectLabel.Pivot = Pivot.Left;
        InterfaceKit.OneLine(obj.objectLabel, w - 300);
        // The packet contents take the same height as the name label, so an entry can show one or
        // the other there; filling both would overlap. The cell width of 88 has to hold one line
        // from BuildPacketLine.
        var packet = InterfaceKit.Node(o.Transform, "Packet", new Vector3(x + 20, 30, 0)).AddComponent<Grid>();
        packet.CellWidth = 88;
        obj.goodsGrid = packet;
        obj.IconTex = ExchangePicture(kit, o.Transform, "ValueIcon", new Vector3(x + 14, -10, 0), 28);
        obj.IconName = kit.Label(o.Transform, "ValueName", new Vector3(x + 34, -10, 0), 20, "", InterfaceKit.Dusk, kit.SmallFont);
        obj.IconName.Pivot = Pivot.Left;
        // From x + 34 the name may run to w / 2 - 172, which is 24 units before the redemption
        // button begins at w / 2 - 148.
        InterfaceKit.OneLine(obj.IconName, w - 330);
        obj.objectValueLabel = kit.Label(o.Transform, "Price", new Vector3(x, -40, 0), 26, "", InterfaceKit.Gold);
        obj.objectValueLabel.Pivot = Pivot.Left;

        // Caption and number meet near w / 2 - 67: the caption ends at w / 2 - 70 and the number
        // starts 6 units later, so a translated caption grows to the left. The number's limit of
        // 56 keeps it 8 units inside the row.
        obj.label = kit.Label(o.Transform, "LeftText", new Vector3(w / 2 - 70, 34, 0), 20, InterfaceKit.Key("UIExchangeVC_Left"), InterfaceKit.Dusk, kit.SmallFont);
        obj.label.Pivot = Pivot.Right;
        obj.ObjNum = kit.Label(o.Transform, "Left", new Vector3(w / 2 - 64, 34, 0), 22, "-", EntryInk, kit.SmallFont);
        obj.ObjNum.Pivot = Pivot.Left;
        InterfaceKit.OneLine(obj.ObjNum, 56);
        // The button's name comes from a constant of UIExchangeViewController, so both sides agree
        // on it without repeating the text.
        kit.Button(o.Transform, UIExchangeViewController.RedeemButtonName, new Vector3(w / 2 - 80, -20, 0), new Vector2(136, 58), InterfaceKit.Key("UIExchangeVC_Redeem"), o,
            nameof(ExchangeObj.onBtnClick), "button_medium", 24);
        return o;
    }

    /// <summary>One good inside a packet entry: its picture, count and whether it comes by chance.</summary>
    private static SceneObject BuildPacketLine(InterfaceKit kit)
    {
        // No parent is given here; the code that asks the template for a line has to place it in a
        // packet's grid.
        var o = new SceneObject("ExchangeGoodsItem");
        var item = o.AddComponent<ExchangeGoodsItem>();
        // The line fits its 88-wide cell: the picture reaches from -39 to -5 and the count from -2
        // to 44 at most, 83 units in all. A larger icon or count limit needs a wider cell in
        // BuildGoodsEntry.
        item.goodsIconTexture = ExchangePicture(kit, o.Transform, "Icon", new Vector3(-22, 0, 0), 34);
        item.goodsCountLabel = kit.Label(o.Transform, "Count", new Vector3(-2, 4, 0), 20, "", EntryInk, kit.SmallFont);
        item.goodsCountLabel.Pivot = Pivot.Left;
        InterfaceKit.OneLine(item.goodsCountLabel, 46);
        item.goodsProbLabel = kit.Label(o.Transform, "Chance", new Vector3(-2, -14, 0), 14, "", InterfaceKit.Dusk, kit.SmallFont);
        item.goodsProbLabel.Pivot = Pivot.Left;
        return o;
    }

    /// <summary>The postal form for a real prize: name, phone number and address.</summary>
    private static UIExchangeRewardDialog BuildExchangeForm(InterfaceKit kit, Transform parent)
    {
        // Overlay returns two levels: o carries the component and receives the button messages,
        // and p is the parent for the contents.
        var (o, p) = ChampionshipBuilder.Overlay(kit, parent, "ExchangeRewardDialog", new Vector2(InterfaceKit.LayoutWidth - 40, 600), "UIExchangeVC_FormTitle", 46);
        var form = o.AddComponent<UIExchangeRewardDialog>();
        form.m_rewardTipsLabel = kit.Label(p, "Tips", new Vector3(0, 165, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        form.m_rewardTipsLabel.LineWidth = InterfaceKit.LayoutWidth - 120;
        // The fields stand 75 units apart, at 70, -5 and -80. The controller keeps a reference to
        // each one, so its handler can read what was typed.
        form.m_nameLabel = kit.Field(p, "Name", 70);
        form.m_phoneLabel = kit.Field(p, "Phone", -5);
        form.m_addressLabel = kit.Field(p, "Address", -80);
        form.m_nameLabel.MaxChars = 32;
        form.m_phoneLabel.MaxChars = 20;
        form.m_addressLabel.MaxChars = 80;
        kit.Button(p, "Send", new Vector3(0, -200, 0), new Vector2(240, 84), InterfaceKit.Key("UIExchangeVC_Send"), o, nameof(UIExchangeRewardDialog.OnGetRealReward), "button_medium", 34);
        kit.Button(p, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 46, 272, 0), new Vector2(70, 70), "X", o, nameof(UIExchangeRewardDialog.OnClose), "button_small_gold", 36);
        return form;
    }

    /// <summary>The exchange goods screen: the player's total over the goods list, scrolling over the whole height.</summary>
    internal static UIExchangeViewController BuildExchangeScreen(InterfaceKit kit, Transform parent, UIPaperViewController bar, UIActivityViewController activities)
    {
        // activities must already have its goods template, because the reference is taken once
        // below; a template set later would not reach this screen.
        var s = kit.TitledScreen<UIExchangeViewController>(parent, bar, "ExchangeGoods", "UIExchangeVC_Title");
        var height = InterfaceKit.RootHeight - 20;
        var (panel, drag) = InterfaceKit.Scroll(s.Transform, "List", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, height));
        s.draggablePanel = drag;
        // The table grows right and down from its origin, so it is placed in the view's top-left
        // corner: half the list's width to the left and RootHeight / 2 - 10 up, which is half of
        // height.
        var root = InterfaceKit.Node(panel.Transform, "Root", new Vector3(-(InterfaceKit.LayoutWidth - 40) / 2, InterfaceKit.RootHeight / 2 - 10, 0)).AddComponent<Table>();
        root.Columns = 1;
        root.Padding = new Vector2(0, 6);
        s.root = root;
        // the list starts at the top of the view, so its first row keeps clear of the top bar
        var space = kit.Sprite(root.Transform, "0 Space", Vector3.Zero, "white", new Vector2(InterfaceKit.LayoutWidth - 40, 150), null, SpriteKind.Simple, 0);
        // Alpha 0 makes the sprite invisible but leaves its size, and that size is what holds the
        // 150 units free in the table.
        space.Alpha = 0;
        // The digits in front of the row names follow the order in which the rows are made; keep
        // the two in step when adding a row.
        var head = InterfaceKit.Node(root.Transform, "1 Head", Vector3.Zero);
        kit.Panel(head.Transform, "Back", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 110), "panel");
        s.titleLabel = kit.Label(head.Transform, "Title", new Vector3(0, 24, 0), 30, InterfaceKit.Key("UIActivityVC_Collection"), EntryInk);
        // The caption ends at 10 and the total begins at 20, so both can grow without running into
        // each other.
        kit.Label(head.Transform, "TotalText", new Vector3(10, -22, 0), 24, InterfaceKit.Key("UIExchangeVC_Total"), InterfaceKit.Dusk, kit.SmallFont).Pivot = Pivot.Right;
        s.totalLabel = kit.Label(head.Transform, "Total", new Vector3(20, -22, 0), 30, "0", InterfaceKit.Gold);
        s.totalLabel.Pivot = Pivot.Left;
        // the rows sit inside a full-width strip, so the layout root keeps them centred under the head
        var strip = InterfaceKit.Node(root.Transform, "2 Goods", Vector3.Zero);
        var width = kit.Sprite(strip.Transform, "Width", Vector3.Zero, "white", new Vector2(InterfaceKit.LayoutWidth - 40, 1), null, SpriteKind.Simple, 0);
        // The sprite is one unit high and transparent; anchored at its top-left corner, it gives
        // the strip its full width starting at the table's left edge.
        width.Pivot = Pivot.TopLeft;
        width.Alpha = 0;
        // BuildCollectionBody made the rows 60 and then 20 units narrower than the layout, so they
        // are LayoutWidth - 80 wide. An inset of 20 gives equal margins in the strip of
        // LayoutWidth - 40.
        var goods = InterfaceKit.Node(strip.Transform, "Rows", new Vector3(20, 0, 0)).AddComponent<Table>();
        goods.Columns = 1;
        goods.Padding = new Vector2(0, 4);
        s.objRoot = goods;
        s.exchangeObjTemplate = activities.exchangeObjTemplate;
        s.phoneNumDialog = BuildPhoneNumDialog(kit, s.Transform);
        // Published here and not inside BuildPhoneNumDialog, so a dialog built by another caller
        // does not take this one's place by itself.
        UIPhoneNumDialog.SharedInstance = s.phoneNumDialog;
        s.Object.SetActive(false);
        return s;
    }

    /// <summary>The phone-number dialog: a title band, the number input and a confirm button.</summary>
    internal static UIPhoneNumDialog BuildPhoneNumDialog(InterfaceKit kit, Transform parent)
    {
        var (o, p) = ChampionshipBuilder.Overlay(kit, parent, "PhoneNumDialog", new Vector2(InterfaceKit.LayoutWidth - 60, 460), "UIComptePhoneNumDialog_1", 48);
        var dialog = o.AddComponent<UIPhoneNumDialog>();
        // The band covers heights 35 to 155 behind the prompt. The prompt's line width is 20 units
        // less than the band, so wrapped text keeps 10 units at each side.
        var band = kit.Sprite(p, "TitleBand", new Vector3(0, 95, 0), "white", new Vector2(InterfaceKit.LayoutWidth - 120, 120), null, SpriteKind.Simple, 6);
        band.Color = InterfaceKit.Night;
        dialog.titleLabel = kit.Label(p, "Prompt", new Vector3(0, 95, 0), 42, "", InterfaceKit.Cream);
        dialog.titleLabel.LineWidth = InterfaceKit.LayoutWidth - 140;
        // The dialog receives two fonts to choose from: one looked up by name and the kit's own.
        dialog.font46 = InterfaceFonts.Get("font46");
        dialog.font52 = kit.Font;
        dialog.PhoneNumLabel = kit.Field(p, "Phone", -20);
        dialog.PhoneNumLabel.MaxChars = 20;
        // This picture lies right over the phone field at depth 30, so it covers the input while
        // shown. It starts hidden.
        dialog.Loading = kit.Sprite(p, "Loading", new Vector3(0, -20, 0), "randombox", new Vector2(70, 70), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 30).Object;
        dialog.Loading.SetActive(false);
        kit.Button(p, "Confirm", new Vector3(0, -140, 0), new Vector2(240, 84), InterfaceKit.Key("UIPhoneCard_Confirm"), o, nameof(UIPhoneNumDialog.ConfirmButtonOnClick), "button_medium", 34);
        kit.Button(p, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 56, 202, 0), new Vector2(70, 70), "X", o, nameof(UIPhoneNumDialog.CloseButtonOnClick), "button_small_gold", 36);
        return dialog;
    }

    /// <summary>The phone-card entry: its header holds the folding body, which is the collection view.</summary>
    internal static void BuildPhoneCardEntry(InterfaceKit kit, UIActivityViewController screen, Transform table, SceneObject o, Transform screensRoot)
    {
        var w = InterfaceKit.LayoutWidth - 60;
        // Two components share the entry's object: ActivityUIManager gets the header, body and
        // arrow, and UIPhoneCardCollectionController gets the contents.
        var entry = InterfaceKit.Node(table, "05_PhoneCard", Vector3.Zero).AddComponent<ActivityUIManager>();
        var view = entry.Object.AddComponent<UIPhoneCardCollectionController>();
        // the entry is hidden until the activity runs, so the view is published now rather than when it first shows
        UIPhoneCardCollectionController.sharedInstance = view;
        // The view's panel is the entry as a whole, so switching it takes the header along with
        // the body.
        view.viewPanel = entry.Object;
        var bg = InterfaceKit.Node(entry.Transform, "PhoneCardBG", Vector3.Zero);
        kit.Panel(bg.Transform, "Plate", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 40, 90), "row");
        kit.Label(bg.Transform, "Name", new Vector3(-InterfaceKit.LayoutWidth / 2 + 50, 0, 0), 32, InterfaceKit.Key("UIPhoneCard_Title"), InterfaceKit.Ink).Pivot = Pivot.Left;
        view.cardIcon = CardPicture(kit, bg.Transform, "CardIcon", new Vector3(InterfaceKit.LayoutWidth / 2 - 120, 0, 0), new Vector2(70, 44));
        var arrow = kit.Sprite(bg.Transform, "Arrow", new Vector3(InterfaceKit.LayoutWidth / 2 - 70, 0, 0), "white", new Vector2(22, 22), null, SpriteKind.Simple, 12);
        arrow.Color = InterfaceKit.Gold;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        bg.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.LayoutWidth - 40, 90, 0);
        // A tap on the header goes to the activities screen's DropDown. The Rule and Claim buttons
        // below target the entry's object instead, because the view with their handlers sits
        // there.
        bg.AddComponent<ButtonMessage>().SetCallback(o, nameof(UIActivityViewController.DropDown));
        var info = InterfaceKit.Node(bg.Transform, "Info", new Vector3(0, -50, 0));
        // A y scale of 0 folds the body flat. Its origin at -50 lies just under the 90-high
        // header, whose lower edge is at -45, so it opens downward from there.
        info.Transform.LocalScale = new Vector3(1, 0, 1);
        (entry.Bg, entry.Info, entry.BackSprite) = (bg.Transform, info.Transform, arrow.Transform);
        screen.PhoneCardBG = bg.Transform;
        var t = info.Transform;

        // The height is fixed: from -4 the back reaches down to -574, which has to hold the award
        // rows placed further down.
        var back = kit.Sprite(t, "Back", new Vector3(0, -4, 0), "panel", new Vector2(w, 570), null, SpriteKind.Sliced, 1);
        back.Pivot = Pivot.Top;
        view.titleLabel = InterfaceKit.OneLine(kit.Label(t, "Title", new Vector3(0, -32, 0), 28, InterfaceKit.Key("UIPhoneCard_Title"), EntryInk), w - 40);
        view.startTimeLable = kit.Label(t, "Start", new Vector3(-14, -66, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        view.startTimeLable.Pivot = Pivot.Right;
        kit.Label(t, "Dash", new Vector3(0, -66, 0), 22, "-", InterfaceKit.Dusk, kit.SmallFont);
        view.endTimeLabel = kit.Label(t, "End", new Vector3(14, -66, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        view.endTimeLabel.Pivot = Pivot.Left;
        view.uiCardTexture = CardPicture(kit, t, "Card", new Vector3(-w / 2 + 110, -160, 0), new Vector2(180, 112));
        // Four kinds, A to D. Tiles are 64 wide at steps of 74, which leaves 10 between them: kind
        // C has k = 2 and is centred at -w / 2 + 408. Shadow is filled by index, so the view has
        // to bring room for four.
        for (var k = 0; k < 4; k++)
        {
            // The cast to char matters: 'A' + k is an int, and without the cast k = 1 would give
            // "Kind66" where "KindB" is wanted.
            var slot = InterfaceKit.Node(t, "Kind" + (char)('A' + k), new Vector3(-w / 2 + 260 + k * 74, -150, 0));
            kit.Panel(slot.Transform, "Tile", Vector3.Zero, new Vector2(64, 80), "row");
            kit.Label(slot.Transform, "Letter", Vector3.Zero, 40, ((char)('A' + k)).ToString(), InterfaceKit.Gold);
            // A dark cover of the tile's own size, 70 percent opaque. The view holds one for each
            // kind, so each can be shaded on its own.
            var cover = kit.Sprite(slot.Transform, "Shadow", Vector3.Zero, "white", new Vector2(64, 80), null, SpriteKind.Simple, 24);
            cover.Color = new Color(0.05f, 0.06f, 0.14f, 0.7f);
            view.Shadow[k] = cover;
        }
        kit.Button(t, "Rule", new Vector3(-w / 2 + 110, -242, 0), new Vector2(150, 52), InterfaceKit.Key("UIPhoneCard_Rule"), entry.Object,
            nameof(UIPhoneCardCollectionController.OnRuleBtn), "button_small_gold", 24);
        kit.Button(t, "Claim", new Vector3(w / 2 - 120, -242, 0), new Vector2(180, 52), InterfaceKit.Key("UIPhoneCard_Claim"), entry.Object,
            nameof(UIPhoneCardCollectionController.OnExchangeBtn), "button_medium", 24);
        kit.Label(t, "Winners", new Vector3(-w / 2 + 20, -290, 0), 24, InterfaceKit.Key("UIPhoneCard_Winners"), EntryInk, kit.SmallFont).Pivot = Pivot.Left;
        // The player's own row comes first and differs by colour; it is kept in its own field,
        // apart from the list of other winners.
        view.myAwardInfo = AwardRow(kit, t, "Mine", -326, w, InterfaceKit.Night);
        // A fixed set of six rows, 32 units apart from -360 to -520. A seventh at -552 would still
        // lie on the back, which ends at -574, but an eighth at -584 would not.
        for (var i = 0; i < 6; i++) view.playerAwardList.Add(AwardRow(kit, t, "Row" + i, -360 - i * 32, w, EntryInk));

        // Both dialogs hang from the screen object and not from the entry, so neither the body's
        // folding scale nor the entry's hidden state reaches them.
        view.ui_GetAwardDialog = BuildPhoneCardClaim(kit, o.Transform);
        view.ui_Rule = BuildPhoneCardRule(kit, o.Transform);

        var tips = InterfaceKit.Node(o.Transform, "ClaimTip", new Vector3(0, 600, 0));
        // A panel of its own gives the claim tip a drawing depth apart from the entry and its
        // dialogs.
        tips.AddComponent<Panel>().Depth = 50;
        view.tipbg = kit.Sprite(tips.Transform, "Back", Vector3.Zero, "white", new Vector2(InterfaceKit.LayoutWidth - 60, 84), null, SpriteKind.Simple, 1);
        view.tipbg.Color = InterfaceKit.Night;
        view.tipLabel = kit.Label(tips.Transform, "Text", Vector3.Zero, 26, "", InterfaceKit.Cream, kit.SmallFont);
        view.tipLabel.LineWidth = InterfaceKit.LayoutWidth - 100;
        var slide = tips.AddComponent<TweenPosition>();
        slide.Duration = 0.3f;
        // Start and end are both the resting place and the tween is disabled, so the tip stays put
        // until the tween gets other end points and is enabled.
        slide.From = slide.To = tips.Transform.LocalPosition;
        slide.Enabled = false;
        view.tips = tips.Transform;

        // the in-run tip hangs from the top of the view, outside the activities screen, so it shows during runs
        var top = InterfaceKit.Node(screensRoot, "PhoneCardTip", Vector3.Zero);
        InterfaceKit.AnchorTo(top, AnchorSide.Top, Vector2.Zero);
        top.AddComponent<Panel>().Depth = 30;
        // The anchor holds the top edge of the view, so a local height of 50 puts the label's
        // centre above that edge until it is moved down.
        view.phoneCardTipsLabel = kit.Label(top.Transform, "Text", new Vector3(0, 50, 0), 32, "", InterfaceKit.Gold);
        // between the power meter and the item buttons of the in-run display
        view.phoneCardTipsLabel.MaxWidth = 320;
        view.phoneCardTipsLabel.Object.SetActive(false);

        entry.Object.SetActive(false);
    }

    /// <summary>
    /// Works like ExchangePicture but for oblong cards. The drawn sprite is a square with the
    /// card's height, so on a 180 by 112 card it is 112 wide and leaves 34 units free on each side;
    /// the loaded picture then covers the full size.
    /// </summary>
    private static TextureWidget CardPicture(InterfaceKit kit, Transform parent, string name, Vector3 position, Vector2 size)
    {
        var node = InterfaceKit.Node(parent, name, position);
        kit.Sprite(node.Transform, "Stand-in", Vector3.Zero, "act_phonecard", new Vector2(size.Y, size.Y), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 11);
        var picture = new SceneObject("Picture", node.Transform).AddComponent<TextureWidget>();
        picture.Size = size;
        picture.Depth = 12;
        return picture;
    }

    /// <summary>
    /// One line of the winners' table: the name is aligned with the heading at -w / 2 + 20, the
    /// time stands near the middle, and the prize picture and count are at the right. y is measured
    /// inside the folding body, and ink colours the name and count but not the time.
    /// </summary>
    private static PhoneCardAwardInfo AwardRow(InterfaceKit kit, Transform parent, string name, float y, float w, Color ink)
    {
        var row = InterfaceKit.Node(parent, name, new Vector3(0, y, 0)).AddComponent<PhoneCardAwardInfo>();
        row.nameLabel = kit.Label(row.Transform, "Name", new Vector3(-w / 2 + 20, 0, 0), 22, "", ink, kit.SmallFont);
        row.nameLabel.Pivot = Pivot.Left;
        row.timeLable = kit.Label(row.Transform, "Time", new Vector3(70, 0, 0), 20, "", InterfaceKit.Dusk, kit.SmallFont);
        // The 26-wide prize picture ends at w / 2 - 87, 7 units before the count begins. As in
        // CardPicture, a drawn sprite lies under it and shows until an image is set.
        var icon = InterfaceKit.Node(row.Transform, "Prize", new Vector3(w / 2 - 100, 0, 0));
        kit.Sprite(icon.Transform, "Stand-in", Vector3.Zero, "act_phonecard", new Vector2(26, 26), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 11);
        row.CountTexture = new SceneObject("Picture", icon.Transform).AddComponent<TextureWidget>();
        row.CountTexture.Size = new Vector2(26, 26);
        row.CountTexture.Depth = 12;
        row.CountLabel = kit.Label(row.Transform, "Count", new Vector3(w / 2 - 80, 0, 0), 22, "", ink, kit.SmallFont);
        row.CountLabel.Pivot = Pivot.Left;
        return row;
    }

    /// <summary>
    /// Two pages share one frame: CanGet has the phone field and Confirm, CanNotGet the text about
    /// what is missing. Neither page is hidden here; the dialog holds both and has to pick one,
    /// since their buttons lie on the same spot at (0, -120).
    /// </summary>
    private static UIPhoneCardGetAwardDialog BuildPhoneCardClaim(InterfaceKit kit, Transform parent)
    {
        var (o, p) = ChampionshipBuilder.Overlay(kit, parent, "PhoneCardClaim", new Vector2(InterfaceKit.LayoutWidth - 60, 440), "UIPhoneCard_Claim", 46);
        var dialog = o.AddComponent<UIPhoneCardGetAwardDialog>();
        var can = InterfaceKit.Node(p, "CanGet", Vector3.Zero);
        kit.Label(can.Transform, "Hint", new Vector3(0, 80, 0), 26, InterfaceKit.Key("UIPhoneCard_Enter"), InterfaceKit.Ink, kit.SmallFont).LineWidth = InterfaceKit.LayoutWidth - 140;
        dialog.PhoneNumLabel = kit.Field(can.Transform, "Phone", 0);
        dialog.PhoneNumLabel.MaxChars = 20;
        kit.Button(can.Transform, "Confirm", new Vector3(0, -120, 0), new Vector2(240, 84), InterfaceKit.Key("UIPhoneCard_Confirm"), o,
            nameof(UIPhoneCardGetAwardDialog.GetAward), "button_medium", 34);
        dialog.CanGetAwardObj = can;
        var cannot = InterfaceKit.Node(p, "CanNotGet", Vector3.Zero);
        kit.Label(cannot.Transform, "Missing", new Vector3(0, 30, 0), 28, InterfaceKit.Key("UIPhoneCard_Missing"), InterfaceKit.Ink, kit.SmallFont).LineWidth = InterfaceKit.LayoutWidth - 140;
        kit.Button(cannot.Transform, "Ok", new Vector3(0, -120, 0), new Vector2(240, 84), InterfaceKit.Key("UIPhoneCard_Close"), o,
            nameof(UIPhoneCardGetAwardDialog.CloseDialong), "button_small_gold", 34);
        dialog.CanNotGetAwardObj = cannot;
        // Close belongs to the frame and not to a page, so it is there in both states. It calls
        // the same handler as the second page's Ok button.
        kit.Button(p, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 56, 192, 0), new Vector2(70, 70), "X", o, nameof(UIPhoneCardGetAwardDialog.CloseDialong), "button_small_gold", 36);
        return dialog;
    }

    private static UIPhoneCardRule BuildPhoneCardRule(InterfaceKit kit, Transform parent)
    {
        var (o, p) = ChampionshipBuilder.Overlay(kit, parent, "PhoneCardRule", new Vector2(InterfaceKit.LayoutWidth - 60, 600), "UIPhoneCard_Rule", 46);
        var rule = o.AddComponent<UIPhoneCardRule>();
        // Until other rules are set, the label shows the same text as the claim dialog's CanNotGet
        // page.
        rule.RuleLabel = kit.Label(p, "Text", new Vector3(0, 200, 0), 24, InterfaceKit.Key("UIPhoneCard_Missing"), InterfaceKit.Ink, kit.SmallFont);
        // The text grows down from 200 and the button's top edge is at -230 + 42 = -188. That
        // leaves 388 units for twelve lines, about 32 for each at font size 24; longer text is cut
        // with an ellipsis.
        rule.RuleLabel.Pivot = Pivot.Top;
        rule.RuleLabel.LineWidth = InterfaceKit.LayoutWidth - 140;
        // the server's rules stop above the button
        rule.RuleLabel.MaxLines = 12;
        rule.RuleLabel.Ellipsis = true;
        kit.Button(p, "Ok", new Vector3(0, -230, 0), new Vector2(240, 84), InterfaceKit.Key("UIPhoneCard_Close"), o, nameof(UIPhoneCardRule.OnCloseBtn), "button_small_gold", 34);
        return rule;
    }

    /// <summary>The post-run notice: one page at a time (phone cards, caught pets, coupon, exchange value) with its action.</summary>
    internal static UIExchangeDialog BuildExchangeNotice(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("ExchangeNotice", parent);
        // The notice has its own panel, and its component sits on the same object, which is the
        // target of both buttons.
        o.AddComponent<Panel>().Depth = 7;
        var notice = o.AddComponent<UIExchangeDialog>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(460, 460), "frame");
        var activity = InterfaceAtlases.Get("ActivityAtlas");
        // The pages' pictures are built on one spot at height 60 and are all left active, so the
        // notice has to switch off those that do not belong to the current page.
        notice.Sock_Bg = kit.Sprite(o.Transform, "Sock", new Vector3(0, 60, 0), "act_exchange", new Vector2(1, 1), activity, SpriteKind.Simple, 8).Transform;
        notice.Sock_Bg.LocalScale = new Vector3(200, 200, 1);
        notice.Baibao_Bg = kit.Sprite(o.Transform, "Coupon", new Vector3(0, 60, 0), "randombox", new Vector2(200, 200), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 8).Transform;
        notice.phoneCardUI = kit.Sprite(o.Transform, "PhoneCard", new Vector3(0, 60, 0), "act_phonecard", new Vector2(200, 200), activity, SpriteKind.Simple, 8).Transform;
        // The activity's own card picture, over the drawn card once its bundle brings one.
        notice.phoneCardTexture = new SceneObject("Picture", notice.phoneCardUI).AddComponent<TextureWidget>();
        // the card's unit box: the card sprite's scale gives it its size
        notice.phoneCardTexture.Size = Vector2.One;
        notice.phoneCardTexture.Depth = 9;
        // Hidden so that the drawn card shows until there is an image. As a child of the card it
        // also disappears with that page.
        notice.phoneCardTexture.Object.SetActive(false);
        var pets = InterfaceKit.Node(o.Transform, "Pets", new Vector3(0, 60, 0));
        notice.PetAnthor = pets.Transform;
        var petAtlas = InterfaceAtlases.Get("PetAtlas");
        // k runs from 0 to 3 for pets 5 to 8, so node "Pet5" shows "petatlas_1". The four icons
        // are created on top of each other at the node's centre; the notice receives each
        // transform and can spread them out.
        var icons = new Transform[4];
        for (var k = 0; k < 4; k++)
            icons[k] = kit.Sprite(pets.Transform, "Pet" + (k + 5), Vector3.Zero, "petatlas_" + (k + 1), new Vector2(120, 120), petAtlas, SpriteKind.Simple, 9).Transform;
        (notice.pet1, notice.pet2, notice.pet3, notice.pet4) = (icons[0], icons[1], icons[2], icons[3]);
        notice.PetTitleLabel = kit.Label(o.Transform, "PetTitle", new Vector3(0, 185, 0), 32, InterfaceKit.Key("UIExchangeDialog_PetTitle"), InterfaceKit.Gold);
        // The skill line and the value line share the height -60, so a page can use one of them at
        // a time.
        notice.skillLabel = kit.Label(o.Transform, "Skill", new Vector3(0, -60, 0), 22, InterfaceKit.Key("UIExchangeDialog_AllCaught"), InterfaceKit.Dusk, kit.SmallFont);
        notice.valueLabel = kit.Label(o.Transform, "Value", new Vector3(0, -60, 0), 34, "", InterfaceKit.Ink);
        // the exchange's name comes from the server
        InterfaceKit.OneLine(notice.valueLabel, 420);
        // One button and one handler serve the different pages, so the handler has to go by the
        // notice's state. The label starts empty and is handed over to be set along with the page.
        notice.buttonLabel = kit.Button(o.Transform, "Action", new Vector3(0, -165, 0), new Vector2(280, 90), "", o, nameof(UIExchangeDialog.ExchangBtnOnClick), "button_medium", 32);
        kit.Button(o.Transform, "Close", new Vector3(200, 200, 0), new Vector2(64, 64), "X", o, nameof(UIExchangeDialog.closeDialog), "button_small_gold", 32);
        o.SetActive(false);
        return notice;
    }
}
