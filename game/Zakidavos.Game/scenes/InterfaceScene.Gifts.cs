/*
 * Builds the gift pack screen and fills it from the local tables of pets, rides and packs.
 * BuildGiftMain makes the titled screen with a scrolling one-column table, has GiftCell and
 * GiftPropCell build one template apiece under a shared templates node, and then turns the tables,
 * the kit's prop sprites and the coin and diamond products into PropID entries in the screen's
 * lists. The screen works from those templates and lists afterwards, so both have to be in place
 * before it is returned. Products are passed on by their enum names, not by their numbers.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The gift pack screen: its fold-out list, the cell templates and the local catalogue of packs and goods.
public static partial class InterfaceScene
{
    /// <summary>
    /// The id and the sprite go into a PropID as they are, but the product goes in as its enum
    /// name, so renaming a ProductsEnum member also changes the product id that the screen sees.
    /// </summary>
    private static readonly (int Id, Quilix.ProductsEnum Product, string Sprite)[] GiftPets =
    {
        (1, Quilix.ProductsEnum.Zakidavos2_Eagle_pet, "pet_1"), (2, Quilix.ProductsEnum.Zakidavos2_Rabbit_pet, "pet_2"),
        (3, Quilix.ProductsEnum.Zakidavos2_Crane_pet, "pet_3"), (4, Quilix.ProductsEnum.Zakidavos2_Owl_pet, "owl_pet"),
        (5, Quilix.ProductsEnum.Zakidavos2_ChongMing, "petatlas_3"), (6, Quilix.ProductsEnum.Zakidavos2_HuoFeng, "petatlas_2"),
        (7, Quilix.ProductsEnum.Zakidavos2_BiFang, "petatlas_1"), (8, Quilix.ProductsEnum.Zakidavos2_QingLuan, "petatlas_4"),
    };

    /// <summary>
    /// Ids start again at 1 here, so an id names a gift only together with its list: 1 is the eagle
    /// among the pets and the leopard among the rides.
    /// </summary>
    private static readonly (int Id, Quilix.ProductsEnum Product, string Sprite)[] GiftRides =
    {
        (1, Quilix.ProductsEnum.Zakidavos2_Leopard_ride, "leopard"), (2, Quilix.ProductsEnum.Zakidavos2_Deer_ride, "deer"),
        (3, Quilix.ProductsEnum.Zakidavos2_Nian_ride, "nian"),
    };

    /// <summary>
    /// The packs are added to the screen's list in this order. They have no id or sprite here, so
    /// those fields of their PropID keep their defaults.
    /// </summary>
    private static readonly Quilix.ProductsEnum[] GiftPacks =
    {
        Quilix.ProductsEnum.Zakidavos2_FreshMan, Quilix.ProductsEnum.Zakidavos2_1000C_1D, Quilix.ProductsEnum.Zakidavos2_CheapGift,
        Quilix.ProductsEnum.Zakidavos2_NormalGift, Quilix.ProductsEnum.Zakidavos2_ExpensiveGift, Quilix.ProductsEnum.Zakidavos2_DiamondGift,
    };

    /// <summary>Product ids of the props in gift packs: this prefix and the prop's id, 1 to 7.</summary>
    public const string ToolProductPrefix = "Zakidavos2_Prop_";

    /// <summary>Most lines of a pack's description on its cell.</summary>
    public const int GiftIntroLines = 6;

    private static UIGiftMain BuildGiftMain(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UIGiftMain>(parent, bar, "GiftPacks", "UIMainMenu_Gifts");
        var t = s.Transform;
        var (panel, drag) = InterfaceKit.Scroll(t, "List", Vector3.Zero, new Vector2(520, 700));
        s.m_dragPanel = drag;
        // With one column the cells stack downwards, so a cell that unfolds can push the ones
        // below it.
        var table = InterfaceKit.Node(panel.Transform, "Table", new Vector3(-250, 230, 0)).AddComponent<Table>();
        table.Columns = 1;
        s.m_table = table;
        var slots = InterfaceAtlases.Get("SlotAtlas");
        // A PropID entry names a sprite but no atlas, so the atlases reach the screen in this
        // separate array.
        s.m_atlases = new[] { InterfaceAtlases.Get("CharactersIconAtlas"), InterfaceAtlases.Get("PetAtlas"), slots, InterfaceKit.SecondHalf };
        var templates = InterfaceKit.Templates(t);
        // Both templates hang under the templates node, outside the scrolling table, so they do
        // not take up a line in the list.
        s.m_giftCellTemplate = GiftCell(kit, templates.Transform);
        s.m_propCellTemplate = GiftPropCell(kit, templates.Transform);

        foreach (var pack in GiftPacks)
            s.m_giftList.Add(new PropID { isActive = true, showInMenu = true, productID = pack.ToString() });
        foreach (var (id, product, sprite) in GiftPets)
            s.m_petList.Add(new PropID { isActive = true, showInMenu = true, id = id, productID = product.ToString(), spriteName = sprite });
        foreach (var (id, product, sprite) in GiftRides)
            s.m_rideList.Add(new PropID { isActive = true, showInMenu = true, id = id, productID = product.ToString(), spriteName = sprite });
        // props go by the kit's prop words, which carry the prop's id
        for (var id = 1; id < PropSprites.Length; id++)
            s.m_toolList.Add(new PropID { isActive = true, showInMenu = true, id = id, productID = ToolProductPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture), spriteName = PropSprites[id] });
        // The coin and diamond products are found by the end of their enum names, with case
        // mattering, so a new member with such an ending joins the list without a change here.
        // Zakidavos2_1000C_1D and Zakidavos2_DiamondGift end otherwise and stay out. What passes
        // the test without ending in "Coins" must end in "Diamonds", hence the plain choice
        // between "coin" and "gem".
        foreach (var name in Enum.GetNames<Quilix.ProductsEnum>())
            if (name.EndsWith("Coins", StringComparison.Ordinal) || name.EndsWith("Diamonds", StringComparison.Ordinal))
                s.m_coinAndGemList.Add(new PropID { isActive = true, showInMenu = true, productID = name, spriteName = name.EndsWith("Coins", StringComparison.Ordinal) ? "coin" : "gem" });
        return s;
    }

    /// <summary>
    /// The template of one pack: a head of 500 by 100 that takes the tap, and under it the content
    /// that folds out. Texts and the icon's sprite name stay empty, as they differ from pack to
    /// pack.
    /// </summary>
    private static SceneObject GiftCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("GiftCell", parent);
        var cell = o.AddComponent<UIGiftCell>();
        // The tap area has the size of the head alone, so a press on the unfolded content does not
        // count as a press on the head.
        o.AddComponent<TapArea>().Size = new Vector3(500, 100, 0);
        o.AddComponent<ButtonMessage>();
        kit.Panel(o.Transform, "Head", Vector3.Zero, new Vector2(500, 100), "panel");
        cell.m_iconSprite = kit.Sprite(o.Transform, "Icon", new Vector3(-195, 0, 0), "", new Vector2(80, 80), InterfaceAtlases.Get("PackAtlas"), SpriteKind.Simple, 8);
        // The icon covers x from -235 to -155 and the arrow from 198 to 232. A title 320 wide
        // centred on 10 runs from -150 to 170, so it meets neither.
        cell.m_titleLabel = kit.Label(o.Transform, "Title", new Vector3(10, 0, 0), 32, "", InterfaceKit.Gold);
        // between the icon and the fold arrow
        InterfaceKit.OneLine(cell.m_titleLabel, 320);
        cell.m_arrowSprite = kit.Sprite(o.Transform, "Arrow", new Vector3(215, 0, 0), "star2", new Vector2(34, 34), InterfaceKit.FirstHalf, SpriteKind.Simple, 8);
        // The origin of the content is the lower edge of the head, which is 100 high and centred
        // on the cell: 0 - 50 = -50.
        var content = InterfaceKit.Node(o.Transform, "Content", new Vector3(0, -50, 0));
        // A Y scale of 0 flattens the content with all its children, so the cell starts folded
        // although its nodes are active.
        content.Transform.LocalScale = new Vector3(1, 0, 1);
        cell.m_contentRoot = content.Transform;
        cell.m_contentBGSprite = kit.Sprite(content.Transform, "Back", Vector3.Zero, "row", new Vector2(490, 200), InterfaceKit.FirstHalf, SpriteKind.Sliced, 1);
        // Hung by its top, the background keeps its upper edge at the head and grows downwards
        // when its height changes.
        cell.m_contentBGSprite.Pivot = Pivot.Top;
        cell.m_introLabel = kit.Label(content.Transform, "Intro", new Vector3(0, -15, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        cell.m_introLabel.Pivot = Pivot.Top;
        cell.m_introLabel.LineWidth = 440;
        // a long description stops after a few lines, so the contents and the button stay near the title
        cell.m_introLabel.MaxLines = GiftIntroLines;
        cell.m_introLabel.Ellipsis = true;
        // Fixed cells, three to a row: the cell's layout counts rows of 120.
        var items = InterfaceKit.Node(content.Transform, "Items", new Vector3(-160, -80, 0)).AddComponent<Grid>();
        // Starting at x -160 with steps of 160, the columns stand at -160, 0 and 160, centred
        // under the head.
        items.MaxPerLine = 3;
        items.CellWidth = 160;
        items.CellHeight = 120;
        cell.m_propTable = items;
        // The button's grandparent is the cell: a press finds its pack through it.
        var label = kit.Button(content.Transform, "Get", new Vector3(0, -180, 0), new Vector2(200, 64), "", null, "", "button_small_gold", 26);
        // Button returns its label, and the label's parent is the button node itself, which is
        // what the cell has to keep.
        cell.m_getButton = label.Transform.Parent!.Object;
        return o;
    }

    private static SceneObject GiftPropCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("PropCell", parent);
        var cell = o.AddComponent<UIPropCellForGift>();
        // In the grid's cells of 160 by 120, this size leaves a gap of 20 between neighbours and
        // of 10 between rows.
        cell.m_bgSprite = kit.Sprite(o.Transform, "Back", Vector3.Zero, "row", new Vector2(140, 110), InterfaceKit.FirstHalf, SpriteKind.Sliced, 2);
        cell.m_iconSprite = kit.Sprite(o.Transform, "Icon", new Vector3(0, 12, 0), "", new Vector2(64, 64), null, SpriteKind.Simple, 4);
        cell.m_introLabel = kit.Label(o.Transform, "Intro", new Vector3(0, -38, 0), 18, "", InterfaceKit.Ink, kit.SmallFont);
        // A width of 130 keeps the text 5 inside the plate on both sides.
        InterfaceKit.OneLine(cell.m_introLabel, 130);
        return o;
    }
}
