/*
 * Creates the inventory screen's scene objects and stores the parts its controller works with in
 * that controller's fields. It first makes sure the power and upgrade data is loaded, then makes a
 * scrolling list for each, fills both through one cell routine that varies by kind, and adds the
 * panel for the equipped power. Texts that depend on game data start empty and the progress bars
 * start hidden, so they have to be filled in after the build. Taps reach the controller by method
 * name, with the screen's object as target. The result is handed back switched off.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The inventory screen: the upgrade rows and the equipped panel.</summary>
internal static class InventoryBuilder
{
    // The powers and upgrades screen: two clipped, draggable lists of cells (one per power, one per upgrade chain) and the
    // equipped-power panel with its charge stars and gem button above the powers list.
    private const float InventoryRowHeight = 170f;

    /// <summary>
    /// Sets both the length of m_starsSprite and the number of sprites drawn, so no slot stays
    /// null. A sixth star would be centred at left + 294 and run into the buff text, which starts
    /// at left + 300.
    /// </summary>
    private const int InventoryStars = 5;

    internal static UIInventoryViewController BuildInventory(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        // Both stores are read only while they are empty, so an earlier load is reused. This has
        // to come before the loops below: cells are made once, from what the stores hold at that
        // moment, and an empty store gives an empty list.
        if (PowerStore.Powers.Count == 0) PowerStore.LoadFile();
        if (ArtifactStore.Artifacts.Count == 0) ArtifactStore.LoadFile();
        var o = new SceneObject("Inventory", parent);
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var screen = o.AddComponent<UIInventoryViewController>();
        screen.paperViewController = bar;
        screen.titleText = InterfaceKit.Key("UIMainMenu_Powers");
        screen.powerupsTitleKey = "UIMainMenu_Powers";
        screen.artifactsTitleKey = "RunScreens_Upgrades";
        screen.showPlayButton = false;

        // Window centre and margin are constants of the controller, so a change there moves the
        // built list as well. The height is the root height less the margin, so a taller root
        // shows more rows.
        var (powerPanel, powerGrid) = InventoryList(o.Transform, "PowerupPanel", UIInventoryViewController.PowerupClipCentre, InterfaceKit.RootHeight - UIInventoryViewController.PowerupClipMargin);
        // The name holds the power's id, padded to two digits: id 7 gives "Power_07". The padding
        // keeps name order equal to number order up to 99.
        foreach (var power in PowerStore.Powers)
            InventoryCell(kit, powerGrid.Transform, "Power_" + power.mPowerID.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
                power.mPowerID, o, nameof(UIInventoryViewController.OnPowerItemPressed), breakThrough: false);
        screen.powerupPanel = powerPanel;
        screen.powerupGrid = powerGrid;

        var (artifactPanel, artifactGrid) = InventoryList(o.Transform, "ArtifactPanel", UIInventoryViewController.ArtifactClipCentre, InterfaceKit.RootHeight - UIInventoryViewController.ArtifactClipMargin);
        // Counts rows, not ids. If the first chain begins with upgrade 12, its cell is named
        // "Artifact_00" while its CellData holds 12, so the id must be taken from the data and not
        // from the name.
        var n = 0;
        foreach (var first in UpgradeCellIds())
            InventoryCell(kit, artifactGrid.Transform, "Artifact_" + (n++).ToString("00", System.Globalization.CultureInfo.InvariantCulture),
                first, o, nameof(UIInventoryViewController.OnArtifactCellPressed), breakThrough: true);
        screen.artifactPanel = artifactPanel;
        screen.artifactGrid = artifactGrid;

        EquippedPanel(kit, o, screen);
        // The top bar's back button is hidden on this screen, so it carries its own.
        var back = InterfaceKit.Node(o.Transform, "Back", Vector3.Zero);
        InterfaceKit.AnchorTo(back, AnchorSide.Bottom, new Vector2(0, 56));
        // above the lists, which scroll under it
        back.AddComponent<Panel>().Depth = 5;
        kit.Button(back.Transform, "BackButton", Vector3.Zero, new Vector2(220, 72), InterfaceKit.Key("UIViewController1"), o,
            nameof(UIInventoryViewController.OnBackButton), "button_medium", 32);
        o.SetActive(false);
        return screen;
    }

    // One cell per upgrade chain at its first step, then one per upgrade outside every chain.
    private static IEnumerable<int> UpgradeCellIds()
    {
        // Gathers the ids of all chain steps while the first loop runs, so the second loop can
        // leave them out. With chains 4-5-6 and 9-10 and a store of 4, 5, 6, 7, 9, 10, the result
        // is 4, 9, 7.
        var inChains = new HashSet<int>();
        // Sorting by key fixes the row order, whatever order the collection enumerates in.
        foreach (var (_, chain) in ArtifactStore.Progressions.OrderBy(p => p.Key))
        {
            // An empty chain has no first step, and chain[0] would throw on it.
            if (chain.Count == 0) continue;
            inChains.UnionWith(chain);
            yield return chain[0];
        }
        foreach (var a in ArtifactStore.Artifacts)
            if (!inChains.Contains(a._id)) yield return a._id;
    }

    private static (DraggablePanel, Grid) InventoryList(Transform parent, string name, float clipY, float clipHeight)
    {
        // The window and its content are separate nodes: the outer one clips and drags, the inner
        // grid holds the rows. The caller gets the drag component and the grid, and adds the cells
        // itself.
        var panelObject = InterfaceKit.Node(parent, name, Vector3.Zero);
        var panel = panelObject.AddComponent<Panel>();
        panel.Depth = 1;
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, clipY, InterfaceKit.LayoutWidth, clipHeight);
        var drag = panelObject.AddComponent<DraggablePanel>();
        // Only the vertical factor is set, so the list can't be pulled sideways.
        drag.Scale = new Vector3(0, 1, 0);
        drag.DragEffect = DragEffect.MomentumAndSpring;
        // Rows are centred on their grid position, so the first one sits half a row below the
        // window's top edge. With a centre of 0 and a height of 800 that is 400 - 85 = 315, and
        // the row runs from 230 to 400.
        var top = clipY + clipHeight / 2f - InventoryRowHeight / 2f;
        var grid = InterfaceKit.Node(panelObject.Transform, "Grid", new Vector3(0, top, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellWidth = InterfaceKit.LayoutWidth;
        grid.CellHeight = InventoryRowHeight;
        return (drag, grid);
    }

    private static void InventoryCell(InterfaceKit kit, Transform grid, string name, int id, SceneObject screen, string method, bool breakThrough)
    {
        // Builds either kind of cell. A power cell puts its tap handling on the row and its price
        // straight under it; an upgrade cell puts both on the buy button and also gets a red bar
        // and a breakthrough button.
        var row = InterfaceKit.Node(grid, name, Vector3.Zero);
        var t = row.Transform;
        var width = InterfaceKit.LayoutWidth - 30;
        var frame = kit.Panel(t, "Frame", Vector3.Zero, new Vector2(width, InventoryRowHeight - 14), "frame");
        // A power cell answers anywhere on it; an upgrade cell only on its buy button, which hides at the breakthrough gate.
        row.AddComponent<TapArea>().Size = new Vector3(width, InventoryRowHeight - 14, 0);
        row.AddComponent<DragContents>();
        if (!breakThrough)
        {
            row.AddComponent<ButtonColor>().TweenTarget = frame.Object;
            row.AddComponent<ButtonMessage>().SetCallback(screen, method);
            row.AddComponent<ButtonSound>();
        }
        row.AddComponent<CellData>().Data = id;
        // Parts on the left are placed from this edge and the price from the matching right one,
        // so the cell follows the layout width.
        var left = -width / 2f;
        var halo = kit.Sprite(t, "IconBack", new Vector3(left + 80, 0, 0), "icon_power_background", new Vector2(120, 120), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.9f, 0.7f, 1f);
        kit.Sprite(t, "Icon", new Vector3(left + 80, 0, 0), "unknown", new Vector2(100, 100), InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 7);
        // The title runs above the price button; a very long one is drawn smaller rather than leave the row.
        var title = kit.Label(t, "Title", new Vector3(left + 160, 44, 0), 30, "", InterfaceKit.Ink);
        title.Pivot = Pivot.Left;
        // The title starts 160 units in, so this limit ends it 30 units short of the row's right
        // edge.
        title.MaxWidth = width - 190;
        var text = kit.Label(t, "Description", new Vector3(left + 160, -4, 0), 21, "", new Color(0.55f, 0.35f, 0.1f, 1f), kit.SmallFont);
        text.Pivot = Pivot.Left;
        // Ends the text 210 units short of the right edge. The price plate, 170 wide and centred
        // 100 in, begins 185 from that edge, which leaves 25 units between them.
        text.LineWidth = width - 370;
        text.MaxLines = 3;
        var right = width / 2f - 100;
        kit.Sprite(t, "Background", new Vector3(right, 0, 0), "row", new Vector2(170, 60), null, SpriteKind.Sliced, 8);
        var buy = InterfaceKit.Node(t, "BuyButton", new Vector3(right, 0, 0));
        // A tap goes to the area whose pictures lie in front. An upgrade cell's row takes no tap, so its buy button
        // carries its price and lies in front of the row's texts (depth 20), or the row would take the button's taps.
        var front = breakThrough ? 11 : 0;
        // Coin and cost stay two layers above the plate in both kinds: 10 and 12 for a power, 21
        // and 23 for an upgrade.
        var plate = kit.Sprite(buy.Transform, "Plate", Vector3.Zero, "button_small_gold", new Vector2(170, 64), null, SpriteKind.Sliced, 10 + front);
        if (breakThrough)
        {
            buy.AddComponent<TapArea>().Size = new Vector3(170, 64, 0);
            buy.AddComponent<ButtonColor>().TweenTarget = plate.Object;
            buy.AddComponent<ButtonMessage>().SetCallback(screen, method);
            buy.AddComponent<ButtonSound>();
            // The button's tap area lies over the row's, so it carries the same drag component as
            // the row.
            buy.AddComponent<DragContents>();
        }
        // Under the button, the price is hidden along with it. The offsets change with the parent,
        // so the price appears at the same place in both kinds of cell.
        var price = breakThrough ? buy.Transform : t;
        var at = breakThrough ? Vector3.Zero : new Vector3(right, 0, 0);
        kit.Sprite(price, "CoinDisplayIcon", at + new Vector3(-56, 0, 0), "coin", new Vector2(40, 40), InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 12 + front);
        kit.Label(price, "Cost", at + new Vector3(16, 2, 0), 28, "", InterfaceKit.Ink, kit.SmallFont).Depth = 12 + front;
        InventoryBar(kit, t, "Progress Bar", new Vector3(left + 160, -52, 0), UiPalette.Green, 9);
        if (!breakThrough) return;
        // Lies exactly over the green bar, one layer in front, so the red one covers it if both
        // are shown.
        InventoryBar(kit, t, "Red Progress Bar", new Vector3(left + 160, -52, 0), new Color(0.85f, 0.2f, 0.15f, 1f), 10);
        kit.Button(t, "BreakThroughButton", new Vector3(right, 0, 0), new Vector2(190, 64), InterfaceKit.Key("UIInventory_BreakThrough"), screen,
            nameof(UIInventoryViewController.OnArtifactCellBreakThroughPressed), "button_medium", 26).Depth = 12;
        // The button's object is fetched by name, because the value kit.Button returned is used
        // above only to set a depth.
        var gate = UIManager.GetChildByName("BreakThroughButton", row)!;
        // Lifts the whole gate by the same 11 layers as the buy button. It has to follow the depth
        // set above, so that 12 becomes 23 and the order inside the button is kept.
        foreach (var w in gate.GetComponentsInChildren<Widget>(true)) w.Depth += front;
        gate.SetActive(false);
        row.AddComponent<BreakThrougher>();
    }

    private static void InventoryBar(InterfaceKit kit, Transform parent, string name, Vector3 at, Color color, int depth)
    {
        // The fill grows from its left end, which stands at the node's position, so a full bar in
        // a cell runs from left + 160 to left + 460.
        const float length = 300f;
        var node = InterfaceKit.Node(parent, name, at);
        var fill = kit.Sprite(node.Transform, "Fill", Vector3.Zero, "white", new Vector2(length, 14), null, SpriteKind.Filled, depth);
        fill.Pivot = Pivot.Left;
        fill.Color = color;
        node.AddComponent<Slider>().Foreground = fill;
        node.SetActive(false);
    }

    private static void EquippedPanel(InterfaceKit kit, SceneObject o, UIInventoryViewController screen)
    {
        // Fits between the top bar and the powers list, under its group title.
        var root = InterfaceKit.Node(o.Transform, "EquippedCell", Vector3.Zero);
        // The anchor point is the frame's centre. At 112 units high the frame runs from 190 to 302
        // below the top, with the group title 72 above the centre.
        InterfaceKit.AnchorTo(root, AnchorSide.Top, new Vector2(0, -246));
        var t = root.Transform;
        var width = InterfaceKit.LayoutWidth - 30;
        kit.Panel(t, "Frame", Vector3.Zero, new Vector2(width, 112), "panel");
        var left = -width / 2f;
        screen.equippedCellGroupTitle = kit.Label(t, "GroupTitle", new Vector3(left + 16, 72, 0), 24, InterfaceKit.Key("UICharacterSelectViewController_6"), InterfaceKit.Cream, kit.SmallFont);
        screen.equippedCellGroupTitle.Pivot = Pivot.Left;
        var halo = kit.Sprite(t, "IconBack", new Vector3(left + 62, 0, 0), "icon_power_background", new Vector2(88, 88), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.9f, 0.7f, 1f);
        screen.equippedCellIcon = kit.Sprite(t, "Icon", new Vector3(left + 62, 0, 0), "unknown", new Vector2(74, 74), InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 7);
        screen.equippedCellTitle = kit.Label(t, "Title", new Vector3(left + 120, 30, 0), 28, "", InterfaceKit.Ink);
        screen.equippedCellTitle.Pivot = Pivot.Left;
        screen.equippedCellDesc = kit.Label(t, "Description", new Vector3(left + 120, 2, 0), 19, "", new Color(0.55f, 0.35f, 0.1f, 1f), kit.SmallFont);
        screen.equippedCellDesc.Pivot = Pivot.Left;
        // Stops the text 200 units short of the right edge; the gem button reaches 165 units in
        // from it.
        screen.equippedCellDesc.LineWidth = width - 320;
        screen.equippedCellDesc.MaxLines = 1;
        var stars = new Sprite[InventoryStars];
        // Star centres are 32 apart, from left + 134 to left + 262.
        for (var i = 0; i < InventoryStars; i++)
            stars[i] = kit.Sprite(t, "Star" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(left + 134 + i * 32, -30, 0), "star2",
                new Vector2(28, 28), InterfaceAtlases.Get("InterfaceFirstHalf"), SpriteKind.Filled, 8);
        screen.m_starsSprite = stars;
        screen.equippedCellBuff = kit.Label(t, "Buff", new Vector3(left + 300, -30, 0), 17, "", InterfaceKit.Ink, kit.SmallFont);
        screen.equippedCellBuff.Pivot = Pivot.Left;
        screen.equippedCellBuff.LineWidth = width - 480;
        screen.equippedCellBuff.MaxLines = 1;
        var costRoot = InterfaceKit.Node(t, "BuffCost", new Vector3(width / 2f - 90, 0, 0));
        var gem = kit.Button(costRoot.Transform, "GemButton", Vector3.Zero, new Vector2(150, 64), "", o,
            nameof(UIInventoryViewController.OnGemItemPressed), "button_small_gold", 28);
        kit.Sprite(costRoot.Transform, "Gem", new Vector3(-44, 0, 0), "gem", new Vector2(36, 36), InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 12);
        // Moves the cost to the right to make room for the gem picture at -44.
        gem.Transform.LocalPosition = new Vector3(16, 3, 0);
        screen.equippedCellBuffCost = gem;
        screen.panelForequippedCellBuffCost = costRoot;
        // The cost field above takes what kit.Button returned; the pressable object itself has to
        // be looked up by its name.
        screen.equippedCellEquipButton = UIManager.GetChildByName("GemButton", costRoot);
        screen.equioeedCellRoot = root;
    }
}
