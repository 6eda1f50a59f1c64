/*
 * Builds the store, a two-column list of product cells dragged up and down inside a clip, and the
 * free-stuff screen, a list of five rows. BuildStore is the way in: it registers the cell
 * templates, lays out the store, then has BuildFreeStuff make the second screen and keeps it in
 * the store's freeStuffVC. The store's grid is left empty here, its cells coming from the
 * templates through StoreCell, while the free-stuff rows are made at once by FreeRow. Both screens
 * are given the same top bar and are switched off when built.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The store and the free-stuff screen.</summary>
internal static class StoreBuilder
{
    // The currency store: a clipped, draggable grid of product cells, its status line, the feedback panel with the
    // service phone, and the two cell templates it fills.
    private const float StoreCellWidth = 360f, StoreCellHeight = 400f;

    /// <summary>
    /// Needs a current world, since the screen height is read from World.Current. The screen is
    /// returned switched off, with its free-stuff screen already attached.
    /// </summary>
    internal static UIIAPViewController BuildStore(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        RegisterStoreCells(kit);
        var o = new SceneObject("Store", parent);
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var store = o.AddComponent<UIIAPViewController>();
        store.paperViewController = bar;
        store.titleText = InterfaceKit.Key("UIMainMenu_Store");
        store.showPlayButton = false;

        // A screen height of 480, or of 960 and up, takes the smaller scale: 1080 gives 0.65 and
        // 720 gives 0.7. The height is read once, while building, and the column and row sizes
        // below follow from it.
        var cellScale = World.Current.Input.ScreenHeight is 480 or >= 960 ? 0.65f : 0.7f;
        store.cellScale = cellScale;
        // At scale 0.7 a column is 360 * 0.7 + 12 = 264 wide, the 12 being the gap between cells.
        // Half the layout width is the upper limit, so two columns fit on a narrow layout.
        var columnWidth = MathF.Min(InterfaceKit.LayoutWidth / 2f, StoreCellWidth * cellScale + 12f);
        // The grid lays its first column at its origin: the panel sits half a column left, its clip half a column right.
        var panelObject = InterfaceKit.Node(o.Transform, "StorePanel", new Vector3(-columnWidth / 2f, 0, 0));
        var panel = panelObject.AddComponent<Panel>();
        panel.Depth = 1;
        panel.Clipping = ClipMode.Rectangle;
        // With columns of 264 the panel is at -132 and the clip's centre at +132 within it, so the
        // two cancel out and the clip is centred on the screen. Changing one offset without the
        // other cuts off a side of the list.
        panel.ClipRange = new Vector4(columnWidth / 2f, 0, InterfaceKit.LayoutWidth, InterfaceKit.RootHeight - 305);
        var drag = panelObject.AddComponent<DraggablePanel>();
        // The zero x keeps the drag vertical.
        drag.Scale = new Vector3(0, 1, 0);
        drag.DragEffect = DragEffect.MomentumAndSpring;
        var grid = InterfaceKit.Node(panelObject.Transform, "Grid", new Vector3(0, store.gridRootY1, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Horizontal;
        grid.MaxPerLine = 2;
        grid.CellWidth = columnWidth;
        // The row pitch follows the scaled cell plus the same gap of 12: 292 at scale 0.7, 272 at
        // 0.65.
        grid.CellHeight = StoreCellHeight * cellScale + 12f;
        store.gridRoot = grid;
        // The goods marker: the middle of the rows of gem packs, two rows below the first of them, which is the sixth
        // product; the jump button springs the list to it.
        var marker = InterfaceKit.Node(panelObject.Transform, "GoodsMarker", new Vector3(columnWidth / 2f, store.gridRootY1 - 3.5f * grid.CellHeight, 0));
        // The first row is at gridRootY1, so 3.5 rows down is halfway between the fourth and fifth
        // rows, 1022 units at a pitch of 292. A change in the number or order of products before
        // the gem packs means changing that factor.
        store.moveObj = marker;
        store.moveTransform = marker.Transform;
        var jump = InterfaceKit.Node(o.Transform, "ToGoods", Vector3.Zero);
        InterfaceKit.AnchorTo(jump, AnchorSide.Top, new Vector2(InterfaceKit.LayoutWidth / 2f - 92, -124));
        // over the top bar, in its second row, where the bar keeps its own promotion button hidden on this screen
        jump.AddComponent<Panel>().Depth = 12;
        // The target can be set directly, as the store component is already on this object.
        kit.Button(jump.Transform, "Button", Vector3.Zero, new Vector2(150, 56), InterfaceKit.Key("UIIAPViewController_ToGems"), o,
            nameof(UIIAPViewController.LookAtGoods), "button_small_gold", 26);

        store.errorLabel = kit.Label(o.Transform, "Status", new Vector3(0, 100, 0), 34, "", InterfaceKit.Ink);
        store.errorLabel.LineWidth = InterfaceKit.LayoutWidth - 80;
        store.errorLabel.Object.SetActive(false);

        var bottom = InterfaceKit.Node(o.Transform, "Bottom", Vector3.Zero);
        InterfaceKit.AnchorTo(bottom, AnchorSide.Bottom, new Vector2(0, 56));
        var freeWidth = 170f;
        kit.Button(bottom.Transform, "FreeStuff", new Vector3(-InterfaceKit.LayoutWidth / 2f + 20 + freeWidth / 2f, 0, 0), new Vector2(freeWidth, 72),
            InterfaceKit.Key("UIFreeStuffViewController_Title"), o, nameof(UIIAPViewController.OnFreeStuff), "button_small_gold", 28);
        var feedback = InterfaceKit.Node(bottom.Transform, "FeedBack", new Vector3(freeWidth / 2f + 10, 0, 0));
        // The button takes 170 after a margin of 20. The row is 230 narrower than the layout and
        // centred at 95, so its left edge is 20 past the button and its right edge 20 from the
        // side; both formulas depend on freeWidth and must change together.
        var rowWidth = InterfaceKit.LayoutWidth - 60 - freeWidth;
        kit.Panel(feedback.Transform, "Frame", Vector3.Zero, new Vector2(rowWidth, 84), "row");
        store.ServerPhoneLabel = kit.Label(feedback.Transform, "Phone", new Vector3(-rowWidth / 2f + 95, 0, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        kit.Button(feedback.Transform, "Button", new Vector3(rowWidth / 2f - 80, 0, 0), new Vector2(140, 64),
            InterfaceKit.Key("UIIAPViewController_FeedBack"), o, nameof(UIIAPViewController.OnFeedBack), "button_medium", 26);
        store.FeedBackRoot = feedback;
        // The free-stuff screen goes under the store's parent, not under the store, so switching
        // the store off does not hide it.
        store.freeStuffVC = BuildFreeStuff(kit, parent, bar);
        o.SetActive(false);
        return store;
    }

    /// <summary>
    /// The distance from one row to the next. Frames and tap areas are 14 lower, 136, and that
    /// difference is the gap between rows.
    /// </summary>
    private const float FreeStuffRowHeight = 150f;

    /// <summary>The free-stuff screen: the like, follow and video gifts and the two challenge shortcuts, as rows.</summary>
    private static UIFreeStuffViewController BuildFreeStuff(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("FreeStuff", parent);
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var screen = o.AddComponent<UIFreeStuffViewController>();
        screen.paperViewController = bar;
        screen.titleText = InterfaceKit.Key("UIFreeStuffViewController_Title");
        screen.showPlayButton = false;
        var panelObject = InterfaceKit.Node(o.Transform, "Panel", Vector3.Zero);
        var panel = panelObject.AddComponent<Panel>();
        panel.Depth = 1;
        panel.Clipping = ClipMode.Rectangle;
        // The clip is centred 50 below the middle and 230 shorter than the root, which leaves 165
        // free at the top and 65 at the bottom.
        panel.ClipRange = new Vector4(0, -50, InterfaceKit.LayoutWidth, InterfaceKit.RootHeight - 230);
        var drag = panelObject.AddComponent<DraggablePanel>();
        drag.Scale = new Vector3(0, 1, 0);
        // While the rows fit inside the clip, the list can't be dragged.
        drag.DisableDragIfFits = true;
        // The first row starts two rows above the middle, so the five stand at 300, 150, 0, -150
        // and -300. Another row would need a new start to keep the list centred.
        var grid = InterfaceKit.Node(panelObject.Transform, "Grid", new Vector3(0, 2 * FreeStuffRowHeight, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellWidth = InterfaceKit.LayoutWidth;
        grid.CellHeight = FreeStuffRowHeight;
        screen.freestuffPanel = panelObject.Transform;
        screen.freestuffGrid = grid;
        var atlas = InterfaceAtlases.Get("InterfaceFirstHalf");
        (screen.facebookLikeCell, screen.faceBookDescText) = FreeRow(kit, grid.Transform, "1Facebook", "UIFreeStuff_Like", "achieve_1", atlas, o, nameof(UIFreeStuffViewController.OnLikeFacebook));
        (screen.twitterLikeCell, screen.twitterDescText) = FreeRow(kit, grid.Transform, "2Twitter", "UIFreeStuff_Follow", "achieve_2", atlas, o, nameof(UIFreeStuffViewController.OnLikeTwitter));
        (screen.videoClipRoot, screen.videoClipDescText) = FreeRow(kit, grid.Transform, "3Video", "UIFreeStuff_Video", "powerup_coin_bonus", atlas, o, nameof(UIFreeStuffViewController.OnVideoClip));
        // FreeRow returns the row and its text but not the icon, so the icon is looked up by its
        // child name. If that name changed in FreeRow, this field would become null without an
        // error.
        screen.videoClipRewarIcon = UIManager.GetChildByName("Icon", screen.videoClipRoot.Object)?.GetComponent<Sprite>();
        (screen.dailyChallengeCell, _) = FreeRow(kit, grid.Transform, "4Daily", "UIFreeStuff_Daily", "objective_done", atlas, o, nameof(UIFreeStuffViewController.OnDailyChallenges));
        (screen.weeklyChallengeCell, _) = FreeRow(kit, grid.Transform, "5Weekly", "UIFreeStuff_Weekly", "star2", atlas, o, nameof(UIFreeStuffViewController.OnWeeklyChallenges));
        // The digits that begin the row names, 1Facebook to 5Weekly, give the sorted order, so a
        // new row needs a name that sorts into its place.
        grid.Sorted = true;
        var none = kit.Label(o.Transform, "NoOffer", Vector3.Zero, 34, "", InterfaceKit.Ink);
        none.Object.SetActive(false);
        screen.noOfferLabel = none.Transform;
        // The veil is 40 wider than the layout, 20 past each side, and its depth of 40 puts it
        // over the row icons at 6 and 7.
        var veil = kit.Plate(o.Transform, "ClipBackground", new Color(0, 0, 0, 0.8f), new Vector2(InterfaceKit.LayoutWidth + 40, InterfaceKit.RootHeight), false, 40);
        veil.Object.SetActive(false);
        screen.clipBlackBackground = veil.Transform;
        o.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Makes one tappable row and returns its transform with the lower text line, which starts
    /// empty for the screen to fill. The method is called by name on the target, so it must exist
    /// on a component of that object.
    /// </summary>
    private static (Transform Row, Label Text) FreeRow(InterfaceKit kit, Transform grid, string name, string titleKey, string icon, Atlas? atlas,
        SceneObject target, string method)
    {
        var row = InterfaceKit.Node(grid, name, Vector3.Zero);
        var frame = kit.Panel(row.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 30, FreeStuffRowHeight - 14), "frame");
        var tap = row.AddComponent<TapArea>();
        tap.Size = new Vector3(InterfaceKit.LayoutWidth - 30, FreeStuffRowHeight - 14, 0);
        // The row itself has nothing to draw, so the tint on a press goes to its frame.
        row.AddComponent<ButtonColor>().TweenTarget = frame.Object;
        row.AddComponent<ButtonMessage>().SetCallback(target, method);
        // Lets a drag that starts on the row move the list; the row's tap area covers the list
        // there.
        row.AddComponent<DragContents>();
        var back = kit.Sprite(row.Transform, "IconBack", new Vector3(-InterfaceKit.LayoutWidth / 2f + 90, 0, 0), "icon_power_background", new Vector2(110, 110), null, SpriteKind.Simple, 6);
        back.Color = new Color(1f, 0.9f, 0.7f, 1f);
        kit.Sprite(row.Transform, "Icon", new Vector3(-InterfaceKit.LayoutWidth / 2f + 90, 0, 0), icon, new Vector2(90, 90), atlas, SpriteKind.Simple, 7);
        var title = kit.Label(row.Transform, "Title", new Vector3(-InterfaceKit.LayoutWidth / 2f + 165, 24, 0), 36, InterfaceKit.Key(titleKey), InterfaceKit.Ink);
        title.Pivot = Pivot.Left;
        var text = kit.Label(row.Transform, "Text", new Vector3(-InterfaceKit.LayoutWidth / 2f + 165, -24, 0), 28, "", new Color(0.55f, 0.35f, 0.1f, 1f), kit.SmallFont);
        text.Pivot = Pivot.Left;
        return (row.Transform, text);
    }

    /// <summary>The product cell and the big-package cell, with the named parts the store fills.</summary>
    private static void RegisterStoreCells(InterfaceKit kit)
    {
        // Each template is given a factory, not a finished cell. The two differ only in the
        // bigPackage flag, and both use the kit passed in here.
        Resources.RegisterInWorld(UIIAPViewController.CellTemplatePath, new Template("IAPStoreCell", () => StoreCell(kit, bigPackage: false)));
        Resources.RegisterInWorld(UIIAPViewController.BigPackageTemplatePath, new Template("IAPStoreBao", () => StoreCell(kit, bigPackage: true)));
    }

    /// <summary>
    /// Builds a cell at its full 360 by 400, without a parent; the grid's pitch counts on cells
    /// being shrunk by cellScale. The child names are how the parts are found, so they can't be
    /// changed here alone.
    /// </summary>
    private static SceneObject StoreCell(InterfaceKit kit, bool bigPackage)
    {
        var cell = new SceneObject(bigPackage ? "IAPStoreBao" : "IAPStoreCell");
        var t = cell.Transform;
        var contents = InterfaceKit.Node(t, "CellContents", Vector3.Zero);
        var frame = kit.Panel(contents.Transform, "Frame", Vector3.Zero, new Vector2(StoreCellWidth - 16, StoreCellHeight - 16), "frame");
        var tap = contents.AddComponent<TapArea>();
        tap.Size = new Vector3(StoreCellWidth - 16, StoreCellHeight - 16, 0);
        contents.AddComponent<ButtonColor>().TweenTarget = frame.Object;
        // Unlike in FreeRow, no target is set, because the product a tap stands for isn't known
        // while the template is built.
        contents.AddComponent<ButtonMessage>();
        contents.AddComponent<DragContents>();

        var title = kit.Label(t, "Title", new Vector3(0, 138, 0), 40, "", InterfaceKit.Ink);
        title.LineWidth = StoreCellWidth - 40;
        var halo = kit.Sprite(t, "IconBack", new Vector3(0, 20, 0), "icon_power_background", new Vector2(200, 200), null, SpriteKind.Simple, 6);
        halo.Color = new Color(1f, 0.9f, 0.7f, 1f);
        // The icon's size comes from its scale, which the store sets by whether gifts are shown.
        kit.Sprite(t, "Icon", new Vector3(0, 3, 0), bigPackage ? "store_coins_huge" : "unknown", Vector2.One, InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 7)
            .Transform.LocalScale = new Vector3(180, 180, 1);
        var given = InterfaceKit.Node(t, "givenParent", new Vector3(0, -80, 0));
        kit.Label(given.Transform, "givenText", Vector3.Zero, 26, "", InterfaceKit.Gold, kit.SmallFont).LineWidth = StoreCellWidth - 40;
        given.SetActive(false);
        var before = kit.Label(t, "Befprice", new Vector3(0, -96, 0), 26, "", new Color(0.45f, 0.42f, 0.40f, 1f), kit.SmallFont);
        // Depth 21 keeps this text over the buy button's plate at 10 and under the count badge at
        // 22 and 23.
        before.Depth = 21;
        var buy = InterfaceKit.Node(t, "BuyButton", new Vector3(0, -150, 0));
        kit.Sprite(buy.Transform, "Plate", Vector3.Zero, "button_small_gold", new Vector2(220, 72), null, SpriteKind.Sliced, 10);
        kit.Label(buy.Transform, "Cost", new Vector3(0, 3, 0), 34, "", InterfaceKit.Cream);
        // It takes the same place as the buy button, y -150, and starts hidden so the two don't
        // overlap.
        var description = kit.Label(t, "Description", new Vector3(0, -150, 0), 32, "", InterfaceKit.Ink);
        description.Object.SetActive(false);
        // A big package has no count badge, so code filling cells must expect CountBackground and
        // CountText to be absent there. The badge is centred at y 186 and 50 high, so its top,
        // 211, stands out over the frame's edge at 192.
        if (!bigPackage)
        {
            var badge = kit.Sprite(t, "CountBackground", new Vector3(118, 186, 0), "white", new Vector2(110, 50), null, SpriteKind.Simple, 22);
            badge.Color = new Color(0.85f, 0.2f, 0.15f, 1f);
            kit.Label(t, "CountText", new Vector3(118, 186, 0), 30, "", InterfaceKit.Cream, kit.SmallFont).Depth = 23;
        }
        return cell;
    }
}
