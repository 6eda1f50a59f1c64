/*
 * Builds the pre-run item store in code and returns its controller with the screen still hidden.
 * BuildPropStore makes a vertical grid of seven rows; each row's object carries a prop, filled by
 * PropCatalog, and a cell, whose widgets BuildPropRow creates and hands over through the cell's
 * fields. The prop id from 1 to 7 ties it together: it picks the component types, the icon in
 * PropSprites and the entries of the shown list. The controller is added after the rows, so that
 * it can be given the grid, the stone and the shown ids before Publish is called.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The item store: its rows of run items with their buy and auto-buy controls.</summary>
internal static class PropStoreBuilder
{
    /// <summary>
    /// Distance between rows in the grid. The frame of a row is 12 lower than this, which leaves a
    /// 12 unit gap between neighbours.
    /// </summary>
    private const float PropRowHeight = 120f;

    /// <summary>
    /// Indexed by prop id. Entry 0 is empty because ids start at 1, and the other strings are
    /// sprite names looked up in the prop atlas, so their spelling must match it.
    /// </summary>
    internal static readonly string[] PropSprites = { "", "mooncake", "medecine", "radar", "spinage", "stone", "pokeball", "masterball" };

    /// <summary>The pre-run prop store: one row per prop, a buy button with its price, auto-buy boxes on the first four.</summary>
    internal static UIGamePropViewController BuildPropStore(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("PropStore", parent);
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var panelObject = InterfaceKit.Node(o.Transform, "PropsPanel", Vector3.Zero);
        panelObject.AddComponent<Panel>().Depth = 1;
        // Seven rows fit between the top bar and the Play button at a little under full size, a little above the
        // centre to leave a line for the stone's note under them.
        panelObject.Transform.LocalScale = new Vector3(0.89f, 0.89f, 1f);
        InterfaceKit.AnchorTo(panelObject, AnchorSide.Center, new Vector2(0, 12));
        // Three row heights above the centre puts the first of seven rows at y 360 and the last at
        // -360, with row 4 in the middle. A different number of rows needs a different offset.
        var gridObject = InterfaceKit.Node(panelObject.Transform, "PropsGrid", new Vector3(0, 3 * PropRowHeight, 0));
        var grid = gridObject.AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellWidth = InterfaceKit.LayoutWidth;
        grid.CellHeight = PropRowHeight;

        // One label serves all the rows: each cell gets this same object as its addEffectLabel, so
        // two rows cannot show it in different places at once.
        var addEffect = kit.Label(o.Transform, "AddEffect", new Vector3(-254, -63, -16), 44, "+1", InterfaceKit.Gold);
        addEffect.Object.SetActive(false);

        // Filled by the id 5 arm of the switch below, then handed to the controller as
        // specialProp.
        RandomBuffStoneGameProp? stone = null;
        // A new id needs an entry in PropSprites, an arm in both switches, a case in PropCatalog
        // and a place in defaultShowProps.
        for (var id = 1; id <= 7; id++)
        {
            var row = InterfaceKit.Node(gridObject.Transform, "Row" + id, Vector3.Zero);
            var cellObject = InterfaceKit.Node(row.Transform, "Cell", Vector3.Zero);
            // The prop and its cell are components of one object. The last arm stands for id 7, so
            // any further id would also become a MasterBall.
            BaseGameProp prop = id switch
            {
                1 => cellObject.AddComponent<MoonCakeGameProp>(),
                2 => cellObject.AddComponent<MedicineGameProp>(),
                3 => cellObject.AddComponent<RadarGameProp>(),
                4 => cellObject.AddComponent<SpinachGameProp>(),
                5 => stone = cellObject.AddComponent<RandomBuffStoneGameProp>(),
                6 => cellObject.AddComponent<PokeBall>(),
                _ => cellObject.AddComponent<MasterBall>(),
            };
            prop.nPropID = id;
            // Configure goes by the type just added, so a wrong type in the switch above would
            // also bring the wrong price and buffs.
            PropCatalog.Configure(prop);
            // The stone and the master ball have cells of their own type; the other five rows
            // share the plain cell.
            GamePropCell cell = id switch
            {
                5 => cellObject.AddComponent<RandomBuffPropCell>(),
                7 => cellObject.AddComponent<MasterPokeBallCell>(),
                _ => cellObject.AddComponent<GamePropCell>(),
            };
            cell.propData = prop;
            cell.addEffectLabel = addEffect.Object;
            BuildPropRow(kit, ui, cell, id, autoBuy: id <= 4);
        }

        // The glow is drawn once and shared by the rows. It is set here because BuildPropRow
        // leaves buyTipsTexture without a picture.
        var glow = BuyTipGlow();
        for (var i = 0; i < gridObject.Transform.ChildCount; i++)
            if (gridObject.Transform.GetChild(i).Object.GetComponentInChildren<GamePropCell>(true) is { buyTipsTexture: { } tip }) tip.Texture = glow;

        // Where the stone's rolled bonus shows: under the top bar, once bought or used.
        var bottom = InterfaceKit.Node(o.Transform, "BottomAnchor", Vector3.Zero);
        InterfaceKit.AnchorTo(bottom, AnchorSide.Bottom, new Vector2(0, 168));
        var note = kit.Label(bottom.Transform, "StoneNote", Vector3.Zero, 22, InterfaceKit.Key("UIPropStore_StoneNote"), InterfaceKit.Cream, kit.SmallFont);
        note.LineWidth = InterfaceKit.LayoutWidth - 60;

        // Today's tasks before the run: in the top bar's second row, where the bar keeps its support button hidden here.
        var tasks = InterfaceKit.Node(o.Transform, "Tasks", Vector3.Zero);
        InterfaceKit.AnchorTo(tasks, AnchorSide.TopLeft, new Vector2(86, -122));
        tasks.AddComponent<Panel>().Depth = 12;
        // The tap names a method of the controller on o, and that controller is added to o only
        // further down.
        kit.Button(tasks.Transform, "Button", Vector3.Zero, new Vector2(148, 54), InterfaceKit.Key("UIMainMenu_Tasks"), o,
            nameof(UIGamePropViewController.ShowMission), "button_small_gold", 26);

        // Added last, when the panel, the grid, the stone and the note's anchor exist to be
        // assigned.
        var store = o.AddComponent<UIGamePropViewController>();
        store.paperViewController = bar;
        store.titleText = InterfaceKit.Key("UICharacterSelectViewController_11");
        store.showPlayButton = true;
        store.propsPanel = panelObject;
        store.propsGrid = grid;
        store.specialProp = stone;
        store.BottomAnchor = bottom;
        // The catch balls are shown too: a ball the store does not show is banned from the run and cannot catch.
        store.defaultShowProps.AddRange(new[] { 1, 2, 3, 4, 5, 6, 7 });
        // Copies the ids, so later changes to showProps leave defaultShowProps as it is.
        store.showProps.AddRange(store.defaultShowProps);
        store.Publish();
        // Id 2 is the medicine. The lookup is taken to succeed, so id 2 must stay among the rows
        // and the lookup must stay after the setup above.
        store.TreasureLimitList.Add(store.GetPropByID(2)!);
        o.SetActive(false);
        return store;
    }

    /// <summary>
    /// Creates one row's widgets around the row's centre and stores them in the cell's fields.
    /// Title, description, price and badge start with empty text, because nothing here reads the
    /// prop's values. The depth numbers give the drawing order: icon background 6, icon 7, badge 8,
    /// badge number 9.
    /// </summary>
    private static void BuildPropRow(InterfaceKit kit, UIManager ui, GamePropCell cell, int id, bool autoBuy)
    {
        var t = cell.Transform;
        kit.Panel(t, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 20, PropRowHeight - 12), "frame");
        var halo = kit.Sprite(t, "IconBack", new Vector3(-225, 0, 0), "icon_power_background", new Vector2(100, 100), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.9f, 0.7f, 1f);
        // The id must be a valid index of PropSprites, which means 1 to 7 here.
        cell.Icon = kit.Sprite(t, "Icon", new Vector3(-225, 0, 0), PropSprites[id], new Vector2(86, 86), ui.PropAtlas, SpriteKind.Simple, 7);
        cell.BadgeBackground = kit.Sprite(t, "Badge", new Vector3(-180, 40, 0), "white", new Vector2(46, 36), null, SpriteKind.Simple, 8);
        cell.BadgeBackground.Color = new Color(0.85f, 0.2f, 0.15f, 1f);
        cell.BadgeNumber = kit.Label(t, "BadgeNumber", new Vector3(-180, 40, 0), 26, "", InterfaceKit.Cream, kit.SmallFont);
        cell.BadgeNumber.Depth = 9;
        // Title, buy button and auto-buy box all stay inside the frame's border.
        cell.Title = kit.Label(t, "Title", new Vector3(-150, 28, 0), 32, "", InterfaceKit.Ink);
        // With the left pivot the title starts at x -150. Its limit of 255 ends it at 105, which
        // is 15 short of the buy button's left edge at 120.
        cell.Title.Pivot = Pivot.Left;
        // up to the buy button
        cell.Title.MaxWidth = 255;
        cell.Description = kit.Label(t, "Description", new Vector3(-150, -16, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        cell.Description.Pivot = Pivot.Left;
        // The description wraps at 250, so its lines end at x 100, also clear of the buy button.
        cell.Description.LineWidth = 250;
        cell.offlineTip = kit.Label(t, "OfflineTip", new Vector3(-150, -44, 0), 22, InterfaceKit.Key("UIPropDialog_2"), new Color(0.7f, 0.1f, 0.1f, 1f), kit.SmallFont);
        cell.offlineTip.Pivot = Pivot.Left;

        var buyLabel = kit.Button(t, "BuyButton", new Vector3(205, 18, 0), new Vector2(170, 64), "", cell.Object, nameof(GamePropCell.OnPropItemPressed), "button_small_gold", 32);
        // The kit returns the button's caption, so the button object itself is reached as the
        // caption's parent.
        var buy = buyLabel.Transform.Parent!.Object;
        cell.BuyButton = buy;
        buyLabel.Object.Name = "Cost";
        // The price sits in the button's upper part, the VIP price line under it.
        buyLabel.Transform.LocalPosition = new Vector3(18, 10, 0);
        // The button's own caption doubles as the price label; it is moved right to leave room for
        // the coin icon.
        cell.Cost = buyLabel;
        cell.CostSprite = kit.Sprite(buy.Transform, "CoinDisplayIcon", new Vector3(-50, 7, 0), "coin", new Vector2(40, 40), null, SpriteKind.Simple, 15);
        // Centred in the button, where it overlaps the coin icon and the price label. It stays
        // empty here.
        cell.MoneyCost = kit.Label(buy.Transform, "MoneyCost", new Vector3(0, 10, 0), 30, "", InterfaceKit.Cream);
        cell.vipTips = InterfaceKit.Node(buy.Transform, "VipTips", new Vector3(0, -19, 0));
        cell.vipDisCountLabel = kit.Label(cell.vipTips.Transform, "Text", Vector3.Zero, 17, "", new Color(0.45f, 0.18f, 0.05f, 1f), kit.SmallFont);
        cell.vipDisCountLabel.Depth = 16;
        cell.vipDisCountLabel.MaxWidth = 160;
        cell.vipTips.SetActive(false);
        // The kit's button must have a child called Plate for this lookup. After the renaming, a
        // search on this button has to use Background and Cost.
        buy.Transform.Find("Plate")!.Object.Name = "Background";
        // The stone's cell gets the same label and icon under two more fields. They are the same
        // objects, so a change through either field shows in both.
        if (cell is RandomBuffPropCell stoneCell)
        {
            stoneCell.BuyButtonLabel = buyLabel;
            stoneCell.BuyButtonCoinIcon = cell.CostSprite;
        }

        // The tip lies over the middle of the row. Its depths of 29 and 30 put it above the row's
        // other widgets, whose explicit depths go no higher than 16.
        cell.buyTips = InterfaceKit.Node(t, "BuyTips", new Vector3(0, 0, 0));
        // a dark glow under the tip, which lies over the row's texts
        cell.buyTipsTexture = new SceneObject("Glow", cell.buyTips.Transform).AddComponent<TextureWidget>();
        cell.buyTipsTexture.Size = new Vector2(260, 70);
        cell.buyTipsTexture.Depth = 29;
        cell.buyTipsLabel = kit.Label(cell.buyTips.Transform, "Text", Vector3.Zero, 34, "", InterfaceKit.Gold);
        cell.buyTipsLabel.Depth = 30;
        cell.buyTips.SetActive(false);

        // Rows without auto-buy leave here, so their cell's checkBox is not set by this builder.
        if (!autoBuy) return;
        var box = InterfaceKit.Node(t, "AutoBuy", new Vector3(140, -32, 0));
        kit.Sprite(box.Transform, "Box", Vector3.Zero, "kuangbottom_2", new Vector2(26, 26), null, SpriteKind.Simple, 12);
        var on = kit.Sprite(box.Transform, "Mark", Vector3.Zero, "mewheckmark", new Vector2(26, 26), null, SpriteKind.Simple, 13);
        var caption = kit.Label(box.Transform, "Caption", new Vector3(20, 0, 0), 20, InterfaceKit.Key("UIPropAutoBuy"), InterfaceKit.Ink, kit.SmallFont);
        caption.MaxWidth = 120;
        caption.Pivot = Pivot.Left;
        // The tap area reaches from x -25 to 125 around the box, so the caption can be tapped too.
        // In the row its top edge is at y -14, exactly where the buy button ends, so the two do
        // not compete for a tap.
        var tap = box.AddComponent<TapArea>();
        tap.Size = new Vector3(150, 36, 0);
        tap.Center = new Vector3(50, 0, 0);
        var check = box.AddComponent<CheckBox>();
        check.Checkmark = on;
        // The box reports a click by calling the named method on the cell's object, where the cell
        // component sits.
        check.EventReceiver = cell.Object;
        check.FunctionName = nameof(GamePropCell.checkBoxOnClick);
        // Unchecked state and an invisible mark are set together, so that what is shown agrees
        // with the value at the start.
        check.IsChecked = false;
        on.Alpha = 0f;
        cell.checkBox = check;
    }

    // A soft dark oval, clear at its rim: the backing of a cell's buy tip.
    private static Texture2D BuyTipGlow()
    {
        const int w = 128, h = 36;
        var t = new Texture2D(w, h) { Name = "PropBuyTipGlow" };
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Maps pixel centres to the range -1 to 1 on each axis. The half pixel keeps the
                // picture symmetrical: column 0 gives about -0.99 and column 127 about 0.99.
                var dx = (x + 0.5f) / w * 2f - 1f;
                var dy = (y + 0.5f) / h * 2f - 1f;
                // Both axes are scaled to their own half size, so equal distances form an oval as
                // wide as the texture, not a circle.
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Beyond the rim the distance exceeds 1 and the difference is negative; the clamp
                // makes the corners fully clear.
                var a = Math.Clamp(1f - d, 0f, 1f);
                // The factor 2.2 keeps the middle at full strength 240 up to a distance of about
                // 0.55, then fades it. At 0.75, for example, a is 0.25 and the alpha is about 132.
                t.Pixels[y * w + x] = new Color32(20, 28, 56, (byte)(240 * MathF.Min(1f, a * 2.2f)));
            }
        t.Apply();
        return t;
    }
}
