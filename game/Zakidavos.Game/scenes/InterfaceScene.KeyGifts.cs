/*
 * Builds the key-gift screen, where goods are paid for with keys, and its way in from the main
 * menu. BuildKeyGifts lays out the key count and an empty three-column grid, then gives the screen
 * a template whose factory calls KeyGiftCell whenever a cell is needed. It also puts a key button
 * on the main menu's character card, so the main menu has to be built and stored in the UIManager
 * first.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    /// <summary>The key-gift screen: the key count over a grid of goods cells, each with its picture, title, price and button.</summary>
    private static UIKeyGiftViewController BuildKeyGifts(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("KeyGifts", parent);
        var screen = o.AddComponent<UIKeyGiftViewController>();
        screen.paperViewController = bar;
        screen.titleText = InterfaceKit.Key("UIKeyGift_Title");
        screen.showPlayButton = false;
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);
        var body = InterfaceKit.Node(o.Transform, "Body", Vector3.Zero);
        InterfaceKit.AnchorTo(body, AnchorSide.Center, new Vector2(0, 20));
        var keys = InterfaceKit.Node(body.Transform, "Keys", new Vector3(0, 330, 0));
        kit.Panel(keys.Transform, "Plate", Vector3.Zero, new Vector2(260, 70), "row");
        kit.Sprite(keys.Transform, "Key", new Vector3(-80, 0, 0), "act_key", new Vector2(54, 54), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 12);
        screen.keyNumLabel = kit.Label(keys.Transform, "Count", new Vector3(30, 0, 0), 36, "0", InterfaceKit.Ink);
        // The grid's origin is the centre of its first cell. With a LayoutWidth of 660, for
        // example, the cells are 200 wide and the columns stand at -200, 0 and 200.
        var grid = InterfaceKit.Node(body.Transform, "Grid", new Vector3(-(InterfaceKit.LayoutWidth - 60) / 2 + 100, 200, 0)).AddComponent<Grid>();
        grid.CellWidth = (InterfaceKit.LayoutWidth - 60) / 3;
        // The plates are 228 high, which leaves 12 between rows.
        grid.CellHeight = 240;
        grid.MaxPerLine = 3;
        screen.Grid = grid;
        var slots = InterfaceAtlases.Get("SlotAtlas");
        // The first place holds no atlas, so code that indexes this array has to expect null
        // there.
        screen.atlas = [null, slots, slots, slots];
        screen.giftTemplate = new Template("KeyGift", () => KeyGiftCell(kit));
        // the main menu's character card carries the way in: a key at the portrait's corner
        if (ui.journalVC is { } menu && menu.Transform.Find("CharacterCard") is { } card)
        {
            // Without the menu or its card, the button is left out silently. The press goes to the
            // menu's object, not to this screen.
            kit.Button(card, "KeyGifts", new Vector3(-120, -62, 0), new Vector2(60, 60), "", menu.Object, nameof(UIMainMenuViewController.OnKeyGift), "button_small_gold", 24);
            // The lookup relies on the button having just been made under this name.
            kit.Sprite(card.Find("KeyGifts")!, "Icon", Vector3.Zero, "act_key", new Vector2(46, 46), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 15);
        }
        return screen;
    }

    private static SceneObject KeyGiftCell(InterfaceKit kit)
    {
        var o = new SceneObject("KeyGift");
        var cell = o.AddComponent<KeyGift>();
        kit.Panel(o.Transform, "Plate", Vector3.Zero, new Vector2(170, 228), "row");
        cell.Icon = kit.Sprite(o.Transform, "Icon", new Vector3(0, 40, 0), "act_key", new Vector2(110, 110), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 12);
        cell.Title = kit.Label(o.Transform, "Title", new Vector3(0, -30, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        cell.Title.LineWidth = 160;
        cell.info = kit.Label(o.Transform, "Info", new Vector3(0, 102, 0), 18, "", InterfaceKit.Dusk, kit.SmallFont);
        // The label of the button doubles as the price. The press goes to the cell's own KeyGift,
        // so a cell needs no lookup to know which goods were chosen.
        cell.priceLabel = kit.Button(o.Transform, "Buy", new Vector3(0, -80, 0), new Vector2(140, 56), "", o, nameof(KeyGift.ButtonClick), "button_small_gold", 26);
        var buy = cell.priceLabel.Transform.Parent!.Object;
        // The search starts at the button, so it finds the button's plate and not the cell's own
        // child of the same name.
        cell.buttonSprite = buy.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        cell.button = buy.AddComponent<ImageButton>();
        cell.button.Target = cell.buttonSprite;
        cell.KeySprite = kit.Sprite(buy.Transform, "Key", new Vector3(-48, 0, 0), "act_key", new Vector2(30, 30), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 14);
        return o;
    }
}
