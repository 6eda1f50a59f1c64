/*
 * Builds the gift screens and dialogs in code: a builder makes a tree of scene objects, adds the
 * controller component and stores the labels, sprites and buttons it creates in that controller's
 * fields. The finished controller is returned, or handed to the title controller or UIManager the
 * caller passes in. Button presses reach their handlers through a target object and a method name,
 * so the target must be the object that carries the controller. The class holds just constants and
 * read-only tables; the state lives in the controllers. BuildKitGiftDialogs and BuildKitGifts each
 * fill part of the same title controller.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The gift screens and dialogs: the gift screen, key gifts, the platform kit's gifts, the year, new-player and seven-day gifts.</summary>
internal static class GiftsBuilder
{
    // The gift pack screen: its fold-out list, the cell templates and the local catalogue of packs and goods.
    private static readonly (int Id, Quilix.ProductsEnum Product, string Sprite)[] GiftPets =
    {
        (1, Quilix.ProductsEnum.Zakidavos2_Eagle_pet, "pet_1"), (2, Quilix.ProductsEnum.Zakidavos2_Rabbit_pet, "pet_2"),
        (3, Quilix.ProductsEnum.Zakidavos2_Crane_pet, "pet_3"), (4, Quilix.ProductsEnum.Zakidavos2_Owl_pet, "owl_pet"),
        (5, Quilix.ProductsEnum.Zakidavos2_ChongMing, "petatlas_3"), (6, Quilix.ProductsEnum.Zakidavos2_HuoFeng, "petatlas_2"),
        (7, Quilix.ProductsEnum.Zakidavos2_BiFang, "petatlas_1"), (8, Quilix.ProductsEnum.Zakidavos2_QingLuan, "petatlas_4"),
    };

    /// <summary>
    /// Ids start again at 1 here, so pet 1 and ride 1 are different goods. An id means something
    /// only together with its list; the product id is what tells goods apart across lists.
    /// </summary>
    private static readonly (int Id, Quilix.ProductsEnum Product, string Sprite)[] GiftRides =
    {
        (1, Quilix.ProductsEnum.Zakidavos2_Leopard_ride, "leopard"), (2, Quilix.ProductsEnum.Zakidavos2_Deer_ride, "deer"),
        (3, Quilix.ProductsEnum.Zakidavos2_Nian_ride, "nian"),
    };

    /// <summary>
    /// The order here is the order in which the packs enter the screen's gift list. A pack has no
    /// id or sprite of its own in this table, so its product id is the one thing that identifies
    /// it.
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

    /// <summary>
    /// Makes the screen, then two cell templates, then the catalogue lists, which are written
    /// straight into the new controller. Prop ids double as indexes into
    /// PropStoreBuilder.PropSprites: the loop starts at 1, so entry 0 is skipped, and prop 3 gets
    /// sprite 3 and the product id "Zakidavos2_Prop_3". Lengthening that sprite array adds props to
    /// the catalogue without any change here.
    /// </summary>
    internal static UIGiftMain BuildGiftMain(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UIGiftMain>(parent, bar, "GiftPacks", "UIMainMenu_Gifts");
        var t = s.Transform;
        // The scroll area is 520 wide for cells of 500, and the table starts at x -250, half a
        // cell to the left of the middle. Change these together with the sizes in GiftCell.
        var (panel, drag) = InterfaceKit.Scroll(t, "List", Vector3.Zero, new Vector2(520, 700));
        s.m_dragPanel = drag;
        var table = InterfaceKit.Node(panel.Transform, "Table", new Vector3(-250, 230, 0)).AddComponent<Table>();
        table.Columns = 1;
        s.m_table = table;
        s.m_emptyLabel = kit.Label(t, "Empty", new Vector3(0, 60, 0), 32, InterfaceKit.Key("UIGiftMain_NoPacks"), InterfaceKit.Cream);
        s.m_emptyLabel.LineWidth = 440;
        // Starts hidden, so the notice for an empty list stays out of sight until something
        // switches it on.
        s.m_emptyLabel.Object.SetActive(false);
        var slots = InterfaceAtlases.Get("SlotAtlas");
        // The array carries no names, so a position is all that identifies an atlas: 0 characters,
        // 1 pets, 2 slots, 3 the second interface half. Keep the order when adding one.
        s.m_atlases = new[] { InterfaceAtlases.Get("CharactersIconAtlas"), InterfaceAtlases.Get("PetAtlas"), slots, InterfaceKit.SecondHalf };
        var templates = InterfaceKit.Templates(t);
        // One pack cell and one goods cell are made here as patterns, not one for each pack. A
        // change to either builder therefore shows in the whole list.
        s.m_giftCellTemplate = GiftCell(kit, templates.Transform);
        s.m_propCellTemplate = GiftPropCell(kit, templates.Transform);

        // The product id is the enum member's own name, so renaming a member in ProductsEnum also
        // changes the id used here. PropID's id and spriteName are left at their defaults for
        // packs.
        foreach (var pack in GiftPacks)
            s.m_giftList.Add(new PropID { isActive = true, showInMenu = true, productID = pack.ToString() });
        // Unlike the packs, pets and rides carry an id and a sprite name beside the product, since
        // the tables above supply all three.
        foreach (var (id, product, sprite) in GiftPets)
            s.m_petList.Add(new PropID { isActive = true, showInMenu = true, id = id, productID = product.ToString(), spriteName = sprite });
        foreach (var (id, product, sprite) in GiftRides)
            s.m_rideList.Add(new PropID { isActive = true, showInMenu = true, id = id, productID = product.ToString(), spriteName = sprite });
        // props go by the kit's prop words, which carry the prop's id
        for (var id = 1; id < PropStoreBuilder.PropSprites.Length; id++)
            s.m_toolList.Add(new PropID { isActive = true, showInMenu = true, id = id, productID = ToolProductPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture), spriteName = PropStoreBuilder.PropSprites[id] });
        // Currency goods are picked by the end of the enum member's name, with case counting, so a
        // new product ending in "Coins" or "Diamonds" joins this list by itself. A name ending in
        // "Coins" gets the coin picture, and what remains gets the gem. Zakidavos2_1000C_1D ends
        // in neither and stays out, though it is listed as a pack above.
        foreach (var name in Enum.GetNames<Quilix.ProductsEnum>())
            if (name.EndsWith("Coins", StringComparison.Ordinal) || name.EndsWith("Diamonds", StringComparison.Ordinal))
                s.m_coinAndGemList.Add(new PropID { isActive = true, showInMenu = true, productID = name, spriteName = name.EndsWith("Coins", StringComparison.Ordinal) ? "coin" : "gem" });
        return s;
    }

    /// <summary>
    /// A pack's cell has two parts: a head of 500 by 100 and a fold-out content node under it.
    /// Texts and sprite names are left empty, because they depend on the pack shown.
    /// </summary>
    private static SceneObject GiftCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("GiftCell", parent);
        var cell = o.AddComponent<UIGiftCell>();
        // The tap area matches the head alone, not the fold-out. The ButtonMessage is added
        // without a callback, so whoever uses a copy of this cell has to set one.
        o.AddComponent<TapArea>().Size = new Vector3(500, 100, 0);
        o.AddComponent<ButtonMessage>();
        kit.Panel(o.Transform, "Head", Vector3.Zero, new Vector2(500, 100), "panel");
        cell.m_iconSprite = kit.Sprite(o.Transform, "Icon", new Vector3(-195, 0, 0), "", new Vector2(80, 80), InterfaceAtlases.Get("PackAtlas"), SpriteKind.Simple, 8);
        cell.m_titleLabel = kit.Label(o.Transform, "Title", new Vector3(10, 0, 0), 32, "", InterfaceKit.Gold);
        // between the icon and the fold arrow
        InterfaceKit.OneLine(cell.m_titleLabel, 320);
        cell.m_arrowSprite = kit.Sprite(o.Transform, "Arrow", new Vector3(215, 0, 0), "star2", new Vector2(34, 34), InterfaceKit.FirstHalf, SpriteKind.Simple, 8);
        // The node sits at y -50, the lower edge of the 100-high head. Its vertical scale of 0 is
        // the folded state; because the content hangs downward from this point, raising the scale
        // to 1 unfolds it from under the head.
        var content = InterfaceKit.Node(o.Transform, "Content", new Vector3(0, -50, 0));
        content.Transform.LocalScale = new Vector3(1, 0, 1);
        cell.m_contentRoot = content.Transform;
        cell.m_contentBGSprite = kit.Sprite(content.Transform, "Back", Vector3.Zero, "row", new Vector2(490, 200), InterfaceKit.FirstHalf, SpriteKind.Sliced, 1);
        // With the pivot at the top, a change of height moves the lower edge and leaves the upper
        // edge joined to the head. The 200 is a starting height.
        cell.m_contentBGSprite.Pivot = Pivot.Top;
        cell.m_introLabel = kit.Label(content.Transform, "Intro", new Vector3(0, -15, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        // The same top pivot makes extra lines of the description grow downward, away from the
        // title.
        cell.m_introLabel.Pivot = Pivot.Top;
        cell.m_introLabel.LineWidth = 440;
        // a long description stops after a few lines, so the contents and the button stay near the title
        cell.m_introLabel.MaxLines = GiftIntroLines;
        cell.m_introLabel.Ellipsis = true;
        // Fixed cells, three to a row: the cell's layout counts rows of 120.
        var items = InterfaceKit.Node(content.Transform, "Items", new Vector3(-160, -80, 0)).AddComponent<Grid>();
        items.MaxPerLine = 3;
        items.CellWidth = 160;
        items.CellHeight = 120;
        cell.m_propTable = items;
        // The button's grandparent is the cell: a press finds its pack through it.
        var label = kit.Button(content.Transform, "Get", new Vector3(0, -180, 0), new Vector2(200, 64), "", null, "", "button_small_gold", 26);
        // kit.Button returns the button's label, so the button object itself is the label's
        // parent. This one was made with no target and an empty method name, and m_getButton is
        // the handle through which it can be wired later. Putting another node between content and
        // button would break the lookup through the grandparent.
        cell.m_getButton = label.Transform.Parent!.Object;
        return o;
    }

    /// <summary>
    /// The goods cell that goes into a pack's item grid: a plate, a picture and one line of text.
    /// </summary>
    private static SceneObject GiftPropCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("PropCell", parent);
        var cell = o.AddComponent<UIPropCellForGift>();
        cell.m_bgSprite = kit.Sprite(o.Transform, "Back", Vector3.Zero, "row", new Vector2(140, 110), InterfaceKit.FirstHalf, SpriteKind.Sliced, 2);
        // Neither atlas nor sprite name is given, because the goods in a pack come from different
        // atlases. Both have to be set before the cell can show a picture.
        cell.m_iconSprite = kit.Sprite(o.Transform, "Icon", new Vector3(0, 12, 0), "", new Vector2(64, 64), null, SpriteKind.Simple, 4);
        cell.m_introLabel = kit.Label(o.Transform, "Intro", new Vector3(0, -38, 0), 18, "", InterfaceKit.Ink, kit.SmallFont);
        InterfaceKit.OneLine(cell.m_introLabel, 130);
        return o;
    }

    /// <summary>The year gift's dialog: what it gives, the claim button, the flight of coins and gem, and the way to the pets.</summary>
    internal static YearGiftDialog BuildYearGiftDialog(InterfaceKit kit, Transform parent)
    {
        // The parts are made while the dialog object is active and it is hidden at the very end.
        // The controller is added before the labels because they read the gift amounts from it.
        var o = new SceneObject("YearGiftDialog", parent);
        o.AddComponent<Panel>().Depth = 8;
        var dialog = o.AddComponent<YearGiftDialog>();
        // The plate spans the full root height and 1.2 times that in width, and the true argument
        // makes it take taps, so that a press beside the frame does not reach the screen below.
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(460, 520), "frame");
        kit.Label(o.Transform, "Title", new Vector3(0, 210, 0), 40, InterfaceKit.Key("YearGift_Title"), InterfaceKit.Gold);
        var text = kit.Label(o.Transform, "Text", new Vector3(0, 140, 0), 26, InterfaceKit.Key("YearGift_Text"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 400;
        kit.Sprite(o.Transform, "Coins", new Vector3(-90, 30, 0), "store_coins_medium", new Vector2(110, 110), null, SpriteKind.Simple, 12);
        // The amount is turned into text once, during the build. Changing yearGiftConis afterwards
        // does not alter this label; the same holds for the gem count below.
        kit.Label(o.Transform, "CoinCount", new Vector3(-90, -40, 0), 30, "x" + dialog.yearGiftConis.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        kit.Sprite(o.Transform, "Gems", new Vector3(90, 30, 0), "store_gems_small", new Vector2(110, 110), null, SpriteKind.Simple, 12);
        kit.Label(o.Transform, "GemCount", new Vector3(90, -40, 0), 30, "x" + dialog.yearGiftDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        // The press goes to o, where YearGiftDialog sits. The returned label is kept too, so the
        // caption can be changed apart from the button.
        dialog.GetButtonLabel = kit.Button(o.Transform, "Get", new Vector3(0, -120, 0), new Vector2(260, 80), InterfaceKit.Key("YearGift_Claim"), o,
            nameof(YearGiftDialog.ClickGetYearGiftButton), "button_medium", 32);
        dialog.GetButton = dialog.GetButtonLabel.Transform.Parent!.Object;
        // The plate is found by the child name "Plate" that the kit's buttons use. If that name
        // changes, Find has nothing to return and this line throws during the build.
        dialog.GetButtonBg = dialog.GetButton.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        kit.Button(o.Transform, "Pets", new Vector3(0, -210, 0), new Vector2(260, 70), InterfaceKit.Key("YearGift_Pets"), o,
            nameof(YearGiftDialog.ClickGetPetButton), "button_small_gold", 28);
        kit.Button(o.Transform, "Close", new Vector3(190, 220, 0), new Vector2(64, 64), "X", o, nameof(YearGiftDialog.ClickCloseButton), "button_small_gold", 30);

        // the coins and the gem fly to the top bar's counters, shrinking and turning
        var effect = InterfaceKit.Node(o.Transform, "Effect", Vector3.Zero);
        // The target is an empty node 40 below the top edge of the view, on the middle line. It
        // serves as a mark for the flight's end and draws nothing.
        var target = InterfaceKit.Node(o.Transform, "EffectTarget", new Vector3(0, InterfaceKit.RootHeight / 2 - 40, 0));
        dialog.EffectTransform = target.Transform;
        dialog.EffectGift = effect;
        // Makes one flying picture with three tweens for moving, scaling and turning, all of 0.8
        // seconds so that they end together. The end values are not set here, so they must be
        // supplied before the tweens run.
        SceneObject Flyer(string name, string sprite, Vector3 from)
        {
            var s = kit.Sprite(effect.Transform, name, from, sprite, new Vector2(90, 90), null, SpriteKind.Simple, 30);
            var move = s.Object.AddComponent<TweenPosition>();
            // The flight begins where the sprite was placed, so it does not jump when the tween
            // takes over.
            move.From = from;
            move.Duration = 0.8f;
            var scale = s.Object.AddComponent<TweenScale>();
            scale.From = Vector3.One;
            scale.Duration = 0.8f;
            var turn = s.Object.AddComponent<TweenRotation>();
            turn.Duration = 0.8f;
            // Tweens are switched off through their shared base type, which reaches all three at
            // once. Left on, they could run as soon as the effect is shown, before their end
            // values are set.
            foreach (var tween in s.Object.GetComponents<Tweener>()) tween.Enabled = false;
            return s.Object;
        }
        // The flyers start at the same points as the still pictures of coins and gem, x -90 and 90
        // at y 30, and at depth 30 instead of 12, so they seem to lift off from those pictures.
        // Move both pairs together.
        dialog.CoinEffect = Flyer("Coin", "store_coins_medium", new Vector3(-90, 30, 0));
        dialog.DiamondEffect = Flyer("Gem", "store_gems_small", new Vector3(90, 30, 0));
        // The effect has its own switch besides the dialog's, so opening the dialog does not show
        // the flyers. Both must be active for the flight to be visible.
        effect.SetActive(false);
        o.SetActive(false);
        return dialog;
    }

    /// <summary>The newcomer gift popup: what it gave, and a button that closes it.</summary>
    internal static UINewUserGift BuildNewUserGift(InterfaceKit kit, Transform parent)
    {
        // Laid out like the year gift's dialog but simpler: there is one button and no flight, so
        // the controller needs no references to its labels or sprites.
        var o = new SceneObject("NewUserGift", parent);
        o.AddComponent<Panel>().Depth = 8;
        var gift = o.AddComponent<UINewUserGift>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(440, 420), "frame");
        kit.Label(o.Transform, "Title", new Vector3(0, 160, 0), 40, InterfaceKit.Key("NewUserGift_Title"), InterfaceKit.Gold);
        var text = kit.Label(o.Transform, "Text", new Vector3(0, 100, 0), 26, InterfaceKit.Key("NewUserGift_Text"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 380;
        kit.Sprite(o.Transform, "Coins", new Vector3(-80, 10, 0), "store_coins_medium", new Vector2(100, 100), null, SpriteKind.Simple, 12);
        // The amounts are static members of UINewUserGift, unlike the year gift's, which are read
        // from the dialog instance. They too become fixed text at build time.
        kit.Label(o.Transform, "CoinCount", new Vector3(-80, -60, 0), 30, "x" + UINewUserGift.newUserGiftCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        kit.Sprite(o.Transform, "Gems", new Vector3(80, 10, 0), "store_gems_small", new Vector2(100, 100), null, SpriteKind.Simple, 12);
        kit.Label(o.Transform, "GemCount", new Vector3(80, -60, 0), 30, "x" + UINewUserGift.newUserGiftDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture), InterfaceKit.Ink);
        kit.Button(o.Transform, "OK", new Vector3(0, -150, 0), new Vector2(240, 80), InterfaceKit.Key("NewUserGift_OK"), o, nameof(UINewUserGift.OnClickButton), "button_medium", 32);
        o.SetActive(false);
        return gift;
    }

    /// <summary>The update gift's view over the activities screen: the egg, the hammer, the dates and the one button.</summary>
    internal static void BuildUpdateGiftView(InterfaceKit kit, Transform screen)
    {
        // the controller lives outside the screen so it exists before the screen is first shown
        var o = new SceneObject("UpdateGift");
        // The controller's object has no parent and stays active, while the panel it steers is a
        // child of the activities screen. Buttons in the panel therefore name o as their target,
        // not the panel, which has no controller on it.
        var view = o.AddComponent<UIUpdateGiftViewController>();
        var panel = InterfaceKit.Node(screen, "UpdateGiftView", Vector3.Zero);
        panel.AddComponent<Panel>().Depth = 6;
        view.viewPanel = panel;
        kit.Plate(panel.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.55f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(panel.Transform, "Frame", Vector3.Zero, new Vector2(460, 560), "frame");
        view.infoLabel = kit.Label(panel.Transform, "Info", new Vector3(0, 200, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        view.infoLabel.LineWidth = 400;
        // The text is cut at two lines with an ellipsis, because the dates stand just 70 units
        // below it and a longer text would run into them.
        view.infoLabel.MaxLines = 2;
        view.infoLabel.Ellipsis = true;
        // The dates are kept to one line of 200 each. Centred on x -120 and 120 they cover -220 to
        // -20 and 20 to 220, which leaves a gap between them and keeps both inside the 460-wide
        // frame.
        view.startTime = InterfaceKit.OneLine(kit.Label(panel.Transform, "Start", new Vector3(-120, 130, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont), 200);
        view.EndTime = InterfaceKit.OneLine(kit.Label(panel.Transform, "End", new Vector3(120, 130, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont), 200);
        var props = InterfaceAtlases.Get("PropModeAtlas");
        view.eggSprite = kit.Sprite(panel.Transform, "Egg", new Vector3(0, 0, 0), "randombox", new Vector2(180, 180), props, SpriteKind.Simple, 12);
        // Both eggs use the same "randombox" sprite. The broken one differs by its flatter size,
        // its gold tint and its place 10 lower, and it starts hidden so that the two are not seen
        // at once.
        view.breakEggSprite = kit.Sprite(panel.Transform, "BrokenEgg", new Vector3(0, -10, 0), "randombox", new Vector2(200, 150), props, SpriteKind.Simple, 12);
        view.breakEggSprite.Color = InterfaceKit.Gold;
        view.breakEggSprite.Object.SetActive(false);
        // The hammer is a plain white sprite of 30 by 120 tinted brown, drawn one depth above the
        // eggs so that it passes in front of them.
        view.hammerSprite = kit.Sprite(panel.Transform, "Hammer", new Vector3(110, 90, 0), "white", new Vector2(30, 120), null, SpriteKind.Simple, 13);
        view.hammerSprite.Color = new Color(0.55f, 0.35f, 0.2f, 1);
        // One swing turns the hammer by 70 degrees in 0.35 seconds. It is switched off here and
        // has to be enabled to run.
        var swing = view.hammerSprite.Object.AddComponent<TweenRotation>();
        swing.From = Vector3.Zero;
        swing.To = new Vector3(0, 0, 70);
        swing.Duration = 0.35f;
        swing.Enabled = false;
        var sparks = InterfaceKit.Node(panel.Transform, "Sparks", Vector3.Zero);
        view.particle = sparks.AddComponent<Zakidavos.Engine.Rendering.ParticleSystem>();
        // A single burst: the particles do not repeat, and showing the node does not start them.
        // The sparks have to be both activated and played.
        view.particle.Looping = false;
        view.particle.PlayOnActivation = false;
        sparks.SetActive(false);
        view.btnLabel = kit.Button(panel.Transform, "Button", new Vector3(0, -170, 0), new Vector2(280, 84), "", o, nameof(UIUpdateGiftViewController.OnButtonClick), "button_medium", 32);
        // The label's parent is the button object, and the ImageButton is added there so the
        // controller can reach the button as well as its caption, which starts empty.
        view.button = view.btnLabel.Transform.Parent!.Object.AddComponent<ImageButton>();
        kit.Button(panel.Transform, "Close", new Vector3(190, 240, 0), new Vector2(64, 64), "X", o, nameof(UIUpdateGiftViewController.CloseView), "button_small_gold", 30);
        // Only the panel is hidden. The controller's object stays active, so it can go on working
        // while nothing of the view is shown.
        panel.SetActive(false);
    }

    /// <summary>The key-gift screen: the key count over a grid of goods cells, each with its picture, title, price and button.</summary>
    internal static UIKeyGiftViewController BuildKeyGifts(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        // This screen does not go through TitledScreen as the gift pack screen does, so the bar,
        // the title, the play-button flag and the backdrop are set by hand.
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
        // The column step is a third of the layout width less 60, and the first column stands 100
        // right of that strip's left edge. If the layout width were 660, the step would be 200 and
        // the columns would stand at -200, 0 and 200. The cell's plate is 170 by 228, so the step
        // must stay larger than that.
        var grid = InterfaceKit.Node(body.Transform, "Grid", new Vector3(-(InterfaceKit.LayoutWidth - 60) / 2 + 100, 200, 0)).AddComponent<Grid>();
        grid.CellWidth = (InterfaceKit.LayoutWidth - 60) / 3;
        grid.CellHeight = 240;
        grid.MaxPerLine = 3;
        screen.Grid = grid;
        var slots = InterfaceAtlases.Get("SlotAtlas");
        // Entry 0 is null and entries 1 to 3 are the same atlas, so code that indexes this array
        // has to allow for the empty first place.
        screen.atlas = [null, slots, slots, slots];
        // The template holds a function instead of a finished object: KeyGiftCell runs when the
        // template is asked for a cell. The function keeps hold of kit, which must remain usable
        // for as long as cells are made.
        screen.giftTemplate = new Template("KeyGift", () => KeyGiftCell(kit));
        // the main menu's character card carries the way in: a key at the portrait's corner
        if (ui.journalVC is { } menu && menu.Transform.Find("CharacterCard") is { } card)
        {
            // This is reached only if the main menu is already set on ui and has a child named
            // "CharacterCard"; otherwise the way in is left out without an error. Build the menu
            // first. The handler belongs to the menu, hence the target menu.Object.
            kit.Button(card, "KeyGifts", new Vector3(-120, -62, 0), new Vector2(60, 60), "", menu.Object, nameof(UIMainMenuViewController.OnKeyGift), "button_small_gold", 24);
            // The button's caption is empty, so the key picture is its only marking. It is hung on
            // the button by looking up the name "KeyGifts" given just above, and the two names
            // must match.
            kit.Sprite(card.Find("KeyGifts")!, "Icon", Vector3.Zero, "act_key", new Vector2(46, 46), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 15);
        }
        return screen;
    }

    /// <summary>
    /// Builds one goods cell without a parent; placing it in the grid is left to the template's
    /// user. The key shown as its icon is a starting picture that the goods can replace.
    /// </summary>
    private static SceneObject KeyGiftCell(InterfaceKit kit)
    {
        var o = new SceneObject("KeyGift");
        var cell = o.AddComponent<KeyGift>();
        kit.Panel(o.Transform, "Plate", Vector3.Zero, new Vector2(170, 228), "row");
        cell.Icon = kit.Sprite(o.Transform, "Icon", new Vector3(0, 40, 0), "act_key", new Vector2(110, 110), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 12);
        cell.Title = kit.Label(o.Transform, "Title", new Vector3(0, -30, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        cell.Title.LineWidth = 160;
        cell.info = kit.Label(o.Transform, "Info", new Vector3(0, 102, 0), 18, "", InterfaceKit.Dusk, kit.SmallFont);
        cell.priceLabel = kit.Button(o.Transform, "Buy", new Vector3(0, -80, 0), new Vector2(140, 56), "", o, nameof(KeyGift.ButtonClick), "button_small_gold", 26);
        // The price is the button's own label, so its parent is the button. From there the plate
        // is found by name and made the ImageButton's target, which ties the button's changes of
        // look to the plate and not to the goods picture.
        var buy = cell.priceLabel.Transform.Parent!.Object;
        cell.buttonSprite = buy.Transform.Find("Plate")!.Object.GetComponent<Sprite>();
        cell.button = buy.AddComponent<ImageButton>();
        cell.button.Target = cell.buttonSprite;
        // The small key hangs on the button, not on the cell, so it moves and hides with the
        // button. At x -48 it stands left of the price.
        cell.KeySprite = kit.Sprite(buy.Transform, "Key", new Vector3(-48, 0, 0), "act_key", new Vector2(30, 30), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 14);
        return o;
    }

    // The platform kit's gift activities on the title: the two gift-package dialogs, their chooser and the title's
    // package button; and the firecracker activity's dialog, made from a template each time its icon is tapped.
    private static readonly Color DialogDim = new(0.03f, 0.02f, 0.08f, 0.6f);

    /// <summary>
    /// The lowest panel depth of the title's gift dialogs. The two package dialogs use it as it is,
    /// the chooser adds 1 and the firecracker dialog adds 2, which fixes which one draws on top
    /// when several are open.
    /// </summary>
    private const int TitleDialogDepth = 8;

    /// <summary>
    /// How far the dialogs are moved from the middle, negative being down. DialogFrame and
    /// BuildMatchGiftDialog both use it, each in its own way of keeping the dim plate centred.
    /// </summary>
    private const float TitleDialogY = -120f;

    /// <summary>The package dialogs and their chooser sit in the dialog layer, over the title's scrolling notice.</summary>
    internal static void BuildKitGiftDialogs(InterfaceKit kit, UIIdolMenuViewController title, Transform dialogs)
    {
        // Both package dialogs must exist before the chooser is made, because it is handed the
        // same two instances. They are alike apart from their names; what each shows is decided by
        // the title and the controllers.
        title.TxPackageDialog = BuildTxPackageDialog(kit, dialogs, "TxPackageDialog");
        title.TxPackageDialog2 = BuildTxPackageDialog(kit, dialogs, "TxPackageDialog2");
        title.TxGiftDlg = BuildTxGiftChooser(kit, dialogs, title.TxPackageDialog, title.TxPackageDialog2);
    }

    /// <summary>
    /// Adds the package button to the title and registers the firecracker dialog. It builds none of
    /// the package dialogs, so the title also needs a call to BuildKitGiftDialogs to have its
    /// dialog fields filled.
    /// </summary>
    internal static void BuildKitGifts(InterfaceKit kit, UIIdolMenuViewController title, Transform buttons)
    {
        var o = title.Object;

        // left of the play button, where the icons of the corners do not reach
        var button = InterfaceKit.Node(buttons, "TxGiftPackage", Vector3.Zero);
        InterfaceKit.AnchorTo(button, AnchorSide.BottomLeft, new Vector2(58, 262));
        // The tap area is 30 taller than the icon, 15 at each end. The caption band reaches 17
        // below the icon's square, so nearly all of it answers to a tap as well.
        button.AddComponent<TapArea>().Size = new Vector3(TitleMenuBuilder.ActivityIconSize, TitleMenuBuilder.ActivityIconSize + 30, 0);
        button.AddComponent<ButtonMessage>().SetCallback(o, nameof(UIIdolMenuViewController.OnTxGiftButton));
        var picture = kit.Sprite(button.Transform, "Icon", Vector3.Zero, "act_gift", new Vector2(TitleMenuBuilder.ActivityIconSize - 8, TitleMenuBuilder.ActivityIconSize - 8),
            InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 14);
        // The colour change on a press goes to the picture alone; the caption and its band keep
        // their colours.
        button.AddComponent<ButtonColor>().TweenTarget = picture.Object;
        var band = kit.Sprite(button.Transform, "CaptionBack", new Vector3(0, -TitleMenuBuilder.ActivityIconSize / 2 - 2, 0), "white", new Vector2(TitleMenuBuilder.ActivityIconSize, 30), null, SpriteKind.Simple, 15);
        // The with expression makes a changed copy, so the shared Night colour keeps its own
        // alpha. Depths 14, 15 and 16 put the band over the icon and the caption over the band.
        band.Color = InterfaceKit.Night with { A = 0.7f };
        kit.Label(button.Transform, "Caption", new Vector3(0, -TitleMenuBuilder.ActivityIconSize / 2 - 2, 0), 24, InterfaceKit.Key("UIIdolMenuViewController_TxGift"), InterfaceKit.Cream, kit.SmallFont).Depth = 16;
        // The button starts hidden, so whatever learns that a package is running has to show it
        // through TXGiftPackageButton.
        button.SetActive(false);
        title.TXGiftPackageButton = button;

        // The dialog is registered under the resource name that ActivityIcoManager defines, and is
        // built from scratch when the template is used. Nothing of it exists until then.
        Resources.RegisterInWorld(ActivityIcoManager.MatchGiftDialogResource, new Template("UIMatchGiftDialog", () => BuildMatchGiftDialog(kit)));
    }

    /// <summary>
    /// The shared base of the package dialogs and their chooser: a panel with dim plate, frame and
    /// title. It adds no controller and leaves the node active, so the caller completes it and
    /// decides whether it starts hidden.
    /// </summary>
    private static SceneObject DialogFrame(InterfaceKit kit, Transform parent, string name, string titleKey, Vector2 size, int depth)
    {
        // low enough to clear the title's scrolling notice, which draws over every layer; the dim still covers the view
        var o = InterfaceKit.Node(parent, name, new Vector3(0, TitleDialogY, 0));
        o.AddComponent<Panel>().Depth = depth;
        // The plate is a child of the lowered node, so it is raised by the same amount: -120 and
        // 120 add up to 0, and the dim is centred on the view again.
        kit.Plate(o.Transform, "Dim", DialogDim, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5).Transform.LocalPosition = new Vector3(0, -TitleDialogY, 0);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, size, "frame");
        // The title keeps 60 below the frame's upper edge for any size: a height of 470 puts it at
        // 175, and 420 puts it at 150.
        kit.Label(o.Transform, "Title", new Vector3(0, size.Y / 2 - 60, 0), 40, InterfaceKit.Key(titleKey), InterfaceKit.Gold);
        return o;
    }

    /// <summary>One kit gift-package dialog: the won prize's two items with their amounts and the claim, or the no-prize page.</summary>
    private static UITxPackageDialog BuildTxPackageDialog(InterfaceKit kit, Transform parent, string name)
    {
        var o = DialogFrame(kit, parent, name, "UITxPackageDialog_Title", new Vector2(460, 470), TitleDialogDepth);
        var dialog = o.AddComponent<UITxPackageDialog>();
        // The prize sprites are made without an atlas. The dialog holds these two so that one can
        // be chosen to suit the prize, currency or prop.
        dialog.MoneyAtals = InterfaceAtlases.Get("InterfaceSecondHalf");
        dialog.PropAtals = InterfaceAtlases.Get("PropAtlas");
        kit.Button(o.Transform, "Close", new Vector3(190, 195, 0), new Vector2(64, 64), "X", o, nameof(UITxPackageDialog.CloseDialog), "button_small_gold", 30);

        // The prize page and the no-prize page share the frame and overlap. Both are active after
        // the build, and GiftParent and NoGiftParent are the handles for showing one at a time.
        // The close button lies outside both, so it is there on either page.
        var gift = InterfaceKit.Node(o.Transform, "Gift", Vector3.Zero);
        dialog.GiftParent = gift;
        kit.Label(gift.Transform, "Won", new Vector3(0, 105, 0), 28, InterfaceKit.Key("UITxPackageDialog_Won"), InterfaceKit.Ink, kit.SmallFont);
        // Builds one prize slot around x and returns its amount label. Each slot takes two places
        // in PrizeSprite, the large picture first and the small one after it: slot 0 fills 0 and
        // 1, slot 1 fills 2 and 3. The controller must therefore already hold four places.
        Label Item(int index, float x)
        {
            kit.Panel(gift.Transform, "Slot" + index, new Vector3(x, 0, 0), new Vector2(160, 170), "row");
            dialog.PrizeSprite[index * 2] = kit.Sprite(gift.Transform, "Icon" + index, new Vector3(x, 20, 0), "", new Vector2(100, 100), null, SpriteKind.Simple, 12);
            dialog.PrizeSprite[index * 2 + 1] = kit.Sprite(gift.Transform, "Small" + index, new Vector3(x - 34, -55, 0), "", new Vector2(36, 36), null, SpriteKind.Simple, 12);
            var amount = kit.Label(gift.Transform, "Amount" + index, new Vector3(x - 12, -55, 0), 28, "", InterfaceKit.Ink);
            // A left pivot lets longer amounts grow to the right. The small picture ends at x - 16
            // and the text starts at x - 12, so they do not touch whatever the number.
            amount.Pivot = Pivot.Left;
            return amount;
        }
        dialog.CoinLable = Item(0, -95);
        dialog.GemLable = Item(1, 95);
        // The button sits on the prize page but calls o, since that is where the controller is.
        // The no-prize page's OK button does the same.
        kit.Button(gift.Transform, "Claim", new Vector3(0, -150, 0), new Vector2(260, 80), InterfaceKit.Key("UITxPackageDialog_Claim"), o,
            nameof(UITxPackageDialog.OnGetGift), "button_medium", 32);

        var none = InterfaceKit.Node(o.Transform, "NoGift", Vector3.Zero);
        dialog.NoGiftParent = none;
        // The grey tint on the gift picture sets the no-prize page apart without a picture of its
        // own.
        kit.Sprite(none.Transform, "Box", new Vector3(0, 50, 0), "act_gift", new Vector2(120, 120), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 12).Color = new Color(0.7f, 0.7f, 0.7f, 1);
        var text = kit.Label(none.Transform, "Text", new Vector3(0, -50, 0), 28, InterfaceKit.Key("UITxPackageDialog_None"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 380;
        kit.Button(none.Transform, "OK", new Vector3(0, -150, 0), new Vector2(220, 80), InterfaceKit.Key("UITxPackageDialog_OK"), o,
            nameof(UITxPackageDialog.OnOKButton), "button_small_gold", 32);
        o.SetActive(false);
        return dialog;
    }

    /// <summary>The chooser between the two kit packages, shown while both run.</summary>
    private static UITXGiftDialog BuildTxGiftChooser(InterfaceKit kit, Transform parent, UITxPackageDialog day, UITxPackageDialog take)
    {
        // One depth above the package dialogs, and with a lower frame, since it holds no more than
        // two large buttons and the close button.
        var o = DialogFrame(kit, parent, "TxGiftDialog", "UITXGiftDialog_Title", new Vector2(460, 420), TitleDialogDepth + 1);
        var chooser = o.AddComponent<UITXGiftDialog>();
        // These are the title's own dialogs, not copies, so their state is shared with it. The
        // order matters: day is the title's first package dialog and take its second, and swapping
        // them would exchange what the two buttons lead to.
        chooser.TxPackageDialog = day;
        chooser.TxPackageDialog2 = take;
        kit.Button(o.Transform, "Close", new Vector3(190, 170, 0), new Vector2(64, 64), "X", o, nameof(UITXGiftDialog.OnCloseButtonPress), "button_small_gold", 30);
        kit.Button(o.Transform, "DayGift", new Vector3(0, 40, 0), new Vector2(340, 90), InterfaceKit.Key("UITXGiftDialog_Day"), o,
            nameof(UITXGiftDialog.OnChickDayGift), "button_medium", 32);
        kit.Button(o.Transform, "TakeGift", new Vector3(0, -90, 0), new Vector2(340, 90), InterfaceKit.Key("UITXGiftDialog_Take"), o,
            nameof(UITXGiftDialog.OnChickTakeGift), "button_medium", 32);
        return chooser;
    }

    /// <summary>The firecracker dialog: what the activity is, and a button that closes it.</summary>
    private static SceneObject BuildMatchGiftDialog(InterfaceKit kit)
    {
        // The root has no parent, and it is built anew for each use of the template, so it is not
        // hidden at the end as the standing dialogs are.
        var o = new SceneObject("UIMatchGiftDialog");
        o.AddComponent<Panel>().Depth = TitleDialogDepth + 2;
        o.AddComponent<UIMatchGiftDialog>();
        kit.Plate(o.Transform, "Dim", DialogDim, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        // Here the root stays centred and only this inner node is lowered, so the dim plate needs
        // no shift back, unlike in DialogFrame. Whatever belongs to the visible dialog must hang
        // on frame, not on o.
        var frame = InterfaceKit.Node(o.Transform, "Content", new Vector3(0, TitleDialogY, 0)).Transform;
        kit.Panel(frame, "Frame", Vector3.Zero, new Vector2(460, 460), "frame");
        // The texts are looked up while the dialog is being built, which is each time it is
        // opened, whereas the standing dialogs pass InterfaceKit.Key.
        kit.Label(frame, "Title", new Vector3(0, 170, 0), 40, StringZh.Txt("UIMatchGiftDialog_Title"), InterfaceKit.Gold);
        var props = InterfaceAtlases.Get("PropAtlas");
        for (var i = 0; i < 3; i++)
        {
            // The three crackers form a fan: x -80, 0 and 80, the middle one 15 higher, turned by
            // 15, 0 and -15 degrees.
            var s = kit.Sprite(frame, "Cracker" + i, new Vector3((i - 1) * 80, 60 + (i == 1 ? 15 : 0), 0), "fire", new Vector2(90, 90), props, SpriteKind.Simple, 12);
            s.Transform.LocalEulerAngles = new Vector3(0, 0, (1 - i) * 15);
        }
        var text = kit.Label(frame, "Text", new Vector3(0, -50, 0), 26, StringZh.Txt("UIMatchGiftDialog_Text"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 390;
        kit.Button(frame, "OK", new Vector3(0, -160, 0), new Vector2(220, 80), StringZh.Txt("UIMatchGiftDialog_OK"), o,
            nameof(UIMatchGiftDialog.OnClose), "button_small_gold", 32);
        return o;
    }

    /// <summary>
    /// Eight places, one more than the name suggests, because the grid is two full rows of four.
    /// The placing below counts four to a row, so another number needs a look at the row positions
    /// and at what stands beneath them.
    /// </summary>
    private const int SevenDayPlaces = 8;

    /// <summary>The seven-day award dialog (a grid of day places, today and the normal prize) and its reward dialog.</summary>
    internal static void BuildSevenDayDialogs(InterfaceKit kit, UIManager ui, Transform parent)
    {
        // Builds the award dialog, a hook that supplies the manager's atlases, and the reward
        // dialog. Both dialogs are handed over through ui, so nothing is returned.
        var o = new SceneObject("SevenDayAward", parent);
        o.AddComponent<Panel>().Depth = 4;
        var award = o.AddComponent<UIFreeSevenDayStoreLogic>();
        kit.Plate(o.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.62f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, -5);
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 30, 700), "frame");
        var ribbon = kit.Sprite(o.Transform, "TitleBack", new Vector3(0, 310, 0), "button_small_gold", new Vector2(InterfaceKit.LayoutWidth - 150, 78), null, SpriteKind.Sliced, 8);
        ribbon.Color = new Color(1f, 0.95f, 0.85f, 1f);
        kit.Label(o.Transform, "Title", new Vector3(0, 312, 0), 38, InterfaceKit.Key("UIEveryDayLogin_Title"), InterfaceKit.Cream);
        // Four cells with three gaps of 8 take the layout width less 66, and the frame is the
        // layout width less 30, which leaves 18 free at each side. The divisor is 4f so that the
        // width is not cut to a whole number.
        var cell = new Vector2((InterfaceKit.LayoutWidth - 90) / 4f, 170);
        for (var i = 0; i < SevenDayPlaces; i++)
        {
            // The column runs from -1.5 to 1.5, which centres the row. For i = 5 the remainder is
            // 1, so x is -0.5 times the cell width plus gap.
            var x = (i % 4 - 1.5f) * (cell.X + 8);
            // Whole-number division gives the row and has to come before the multiplication:
            // places 0 to 3 get y 165 and places 4 to 7 get 165 - 182 = -17.
            var y = 165 - i / 4 * (cell.Y + 12);
            var place = InterfaceKit.Node(o.Transform, "Day" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, y, 0));
            kit.Panel(place.Transform, "Back", Vector3.Zero, cell, "row");
            // Each pass adds exactly one entry to each of the five lists, so index i means the
            // same place in all of them. Skipping an addition for one place would shift the later
            // ones against each other.
            award.everyDayLabel.Add(kit.Label(place.Transform, "Name", new Vector3(0, 60, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont));
            var icon = kit.Sprite(place.Transform, "Icon", new Vector3(0, 4, 0), "coin", Vector2.One, null, SpriteKind.Simple, 12);
            // The picture's size lies in the transform's scale, 80 over a sprite of size one, not
            // in the sprite's size as elsewhere. Code that resets or animates the scale changes
            // the visible size directly.
            icon.Transform.LocalScale = new Vector3(80, 80, 80);
            award.everyDayAwardIconSprite.Add(icon);
            award.everyDayAwardCountLabel.Add(kit.Label(place.Transform, "Count", new Vector3(0, -58, 0), 26, "", InterfaceKit.Ink));
            // The mark for a passed day covers the prize picture at a higher depth and starts
            // hidden. The list keeps its scene object, because it is switched on and off as a
            // whole.
            var passed = kit.Sprite(place.Transform, "Passed", new Vector3(0, 4, 0), "objective_done", new Vector2(90, 90), null, SpriteKind.Simple, 14);
            passed.Object.SetActive(false);
            award.everyDayGoGoSprite.Add(passed.Object);
            // Day names count from 1 while the lists count from 0, so place 0 is "Day 1".
            award.everyDayString.Add("Day " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // below the second row of places, which reaches down to -102
        award.bottomCurrentDayLabel = kit.Label(o.Transform, "Today", new Vector3(0, -130, 0), 30, "", InterfaceKit.Ink);
        kit.Label(o.Transform, "NormalTitle", new Vector3(-120, -182, 0), 26, InterfaceKit.Key("UIEveryDayLogin_Normal"), InterfaceKit.Dusk, kit.SmallFont);
        // The coin is a starting picture, as on the day places. Title, icon and count share the
        // line at y -182, so their x positions must leave room for one another.
        award.bottomNormalAwardSprite = kit.Sprite(o.Transform, "NormalIcon", new Vector3(30, -182, 0), "coin", new Vector2(56, 56), null, SpriteKind.Simple, 12);
        award.bottomNormalAwardLabel = kit.Label(o.Transform, "NormalCount", new Vector3(100, -182, 0), 28, "", InterfaceKit.Ink);
        award.bottomUpdateLabel = kit.Label(o.Transform, "Update", new Vector3(0, -224, 0), 24, "", InterfaceKit.Dusk, kit.SmallFont);
        kit.Button(o.Transform, "Claim", new Vector3(0, -290, 0), new Vector2(280, 96), InterfaceKit.Key("UIEveryDayLogin_Claim"), o,
            nameof(UIFreeSevenDayStoreLogic.OnClickGetAward), "button_medium", 36);
        kit.Button(o.Transform, "Close", new Vector3(InterfaceKit.LayoutWidth / 2 - 40, 332, 0), new Vector2(70, 70), "X", o,
            nameof(UIFreeSevenDayStoreLogic.CloseUI), "button_small_gold", 36);
        o.SetActive(false);
        // The dialog is reached through ui from here on, and since it starts inactive it has to be
        // shown from there.
        ui.freeSevenDayDialog = award;
        // The prize icons' atlases by the manager's slots: currencies, props, characters and mounts, the newer
        // pets, the first pets. The manager is made with the platform services, so they are handed over once
        // the whole scene is there.
        InterfaceKit.Node(parent, "SevenDayAtlases", Vector3.Zero).AddComponent<SceneCreatedHook>().Action = () =>
        {
            // The manager is looked up when the hook runs, not during the build. If there is none
            // by then, the action ends quietly and no atlases are set.
            if (FreeSevenDayManager.ShareInstance is not { } days) return;
            var pets = InterfaceAtlases.Get("PetAtlas");
            // Position decides which atlas a prize uses, so the order must match the manager's
            // slots. The last two, 3 and 4, hold the same pet atlas, yet both entries are needed
            // to keep the numbering complete.
            days.atlas = new List<Atlas?> { kit.Atlas, InterfaceAtlases.Get("PropAtlas"), InterfaceAtlases.Get("CharactersIconAtlas"), pets, pets };
        };

        var r = new SceneObject("SevenDayReward", parent);
        // Depth 6 against the award dialog's 4, so the reward appears in front when both are open.
        r.AddComponent<Panel>().Depth = 6;
        var reward = r.AddComponent<UIGetFreeDialog>();
        // the dialog's own tap area takes every tap, so its dim plate must not
        kit.Plate(r.Transform, "Dim", new Color(0.03f, 0.02f, 0.08f, 0.5f), new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), false, -5);
        kit.Panel(r.Transform, "Frame", Vector3.Zero, new Vector2(440, 300), "frame");
        reward.mTitleLabel = kit.Label(r.Transform, "Title", new Vector3(0, 100, 0), 36, InterfaceKit.Key("UIGetFreeDialog_1"), InterfaceKit.Gold);
        reward.mMsgLabel = kit.Label(r.Transform, "Message", new Vector3(0, 20, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        reward.mMsgLabel.LineWidth = 380;
        // Three lines at most, with an ellipsis, because the prizes are drawn shortly below the
        // message and a longer text would cover them.
        reward.mMsgLabel.MaxLines = 3;
        reward.mMsgLabel.Ellipsis = true;
        // Both prizes hang on this one node, so mFreeInfo can hide or show them together and leave
        // a plain message.
        var info = InterfaceKit.Node(r.Transform, "Prizes", new Vector3(0, 60, 0));
        reward.mFreeInfo = info;
        // Fills both places of the controller's sprite and label arrays, which must already exist.
        // Each prize is moved 150 to the right of the one before: icons stand at x -110 and 40,
        // amounts at -50 and 100.
        for (var k = 0; k < 2; k++)
        {
            var icon = kit.Sprite(info.Transform, "Icon" + k, new Vector3(-110 + k * 150, -72, 4), "coin", new Vector2(64, 64), null, SpriteKind.Simple, 12);
            reward.mAwardSprite[k] = icon;
            reward.mAwardLabel[k] = kit.Label(info.Transform, "Amount" + k, new Vector3(-50 + k * 150, -70, 4), 30, "", InterfaceKit.Ink);
        }
        // The area is as large as the dim plate, so a tap anywhere on the view closes the dialog,
        // including on the frame. The callback names r because the controller and the tap area
        // share that object.
        r.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight, 0);
        r.AddComponent<ButtonMessage>().SetCallback(r, nameof(UIGetFreeDialog.onCloseDialog));
        r.SetActive(false);
        ui.freeAffirmDialog = reward;
    }
}
