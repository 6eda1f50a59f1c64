/*
 * Builds character and skin cards in code, adding sprites, labels and buttons under one scene
 * object and storing the parts in the card component's fields for later use. SkinCard and
 * LayOutCard both go through LayOut, whose flag picks the skin variant or the full character card;
 * BareSkinCard skips it and makes only the model node. LayOut builds the parts both variants
 * share, branches for the levels and the main button, then returns early for a skin card before
 * the try button, side buttons, abilities and skin box. Many parts are created switched off or
 * with empty text, so a fresh card shows little until other code fills and enables them. Positions
 * are measured from the card's centre, and a higher depth draws in front.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The character card and skin card layouts and the upgrade screen: a card is a framed column with its model on
/// a plinth in a picture window, the name, the level bars, the two top-level properties, the skill line and the
/// unlock, preview or upgrade button with its price and marks.
/// </summary>
public static class CharacterCardLayouts
{
    /// <summary>
    /// Half of this, 220 by 330, gives the card's edges from its centre; the skill line's width,
    /// the skin box rim and the corner sparks are derived from it, but most other positions are
    /// fixed numbers that must be moved by hand if it changes.
    /// </summary>
    public static readonly Vector2 CardSize = new(440, 660);
    /// <summary>
    /// Shared by the texture widget and the stage that renders into it, so the two keep the same
    /// proportions. The frame is 24 larger each way, which leaves a 12 unit border around the
    /// picture.
    /// </summary>
    private const int PictureWidth = 300, PictureHeight = 340;

    private static readonly Color Ink = InterfaceKit.Ink;

    /// <summary>A bare card template (model node only) for a scene without an interface.</summary>
    public static Template BareSkinCard { get; } = new("SkinCardBare", () =>
    {
        // Only CharacterNode is set on this card; its labels, sprites and buttons are not built
        // here, so code that handles a bare card has to allow for their absence.
        var o = new SceneObject("SkinCard");
        var card = o.AddComponent<OressaCharacterCard>();
        card.CharacterNode = new SceneObject("CharacterNode", o.Transform).Transform;
        return o;
    });

    /// <summary>
    /// Each call makes a new template tied to the given kit, while BareSkinCard is one shared
    /// instance. The layout runs inside the factory, not when this method is called.
    /// </summary>
    public static Template SkinCard(InterfaceKit kit) => new("SkinCard", () =>
    {
        var o = new SceneObject("SkinCard");
        var card = o.AddComponent<OressaCharacterCard>();
        LayOut(kit, card, o, true);
        return o;
    });

    /// <summary>Lays a character card out on an object.</summary>
    public static CharacterCard LayOutCard(InterfaceKit kit, SceneObject o)
    {
        // Works at once on the caller's object, with no template between, and adds a fresh
        // component and a fresh set of children on each call, so call it once per object.
        var card = o.AddComponent<CharacterCard>();
        LayOut(kit, card, o, false);
        return card;
    }

    /// <summary>
    /// The flag and the component's type must agree: with skinCard true the card is cast to
    /// OressaCharacterCard further down, and any other type would throw there. The card's fields
    /// are the only result.
    /// </summary>
    private static void LayOut(InterfaceKit kit, CharacterCard card, SceneObject o, bool skinCard)
    {
        var t = o.Transform;
        var back = kit.Sprite(t, "Back", Vector3.Zero, "card_back", CardSize, null, SpriteKind.Sliced, 1);
        back.Color = new Color(1f, 0.98f, 0.94f, 1f);
        var window = kit.Sprite(t, "Window", new Vector3(0, 98, 0), "frame", new Vector2(PictureWidth + 24, PictureHeight + 24), null, SpriteKind.Sliced, 2);
        window.Color = new Color(0.95f, 0.8f, 0.45f, 1f);
        var picture = InterfaceKit.Node(t, "Picture", new Vector3(0, 98, 0)).AddComponent<TextureWidget>();
        picture.Size = new Vector2(PictureWidth, PictureHeight);
        picture.Depth = 3;
        var stage = o.AddComponent<CardStage>();
        // Build takes the finished picture widget, so the picture has to exist first. What it
        // returns becomes the card's CharacterNode, the counterpart of the plain child node a bare
        // card gets.
        card.CharacterNode = stage.Build(picture, PictureWidth, PictureHeight, PlinthModel.Template);

        card.DisplayName = kit.Label(t, "Name", new Vector3(0, 302, 0), 38, "", Ink);
        // A caption along the picture's lower edge, clear of the skill line below the picture.
        card.DisplayDescription = kit.Label(t, "Description", new Vector3(0, -50, 0), 26, "", InterfaceKit.Cream, kit.SmallFont);
        // Limits the caption to 280 units, 10 short of the picture's edge on either side.
        InterfaceKit.OneLine(card.DisplayDescription, PictureWidth - 20);
        card.DisplayDescription.Depth = 6;
        // On a dark plate of its own: the plinth and sky behind it are pale.
        card.DisplayDescriptionPlate = kit.Sprite(t, "DescriptionPlate", new Vector3(0, -50, 0), "rank_item", Vector2.One, null, SpriteKind.Sliced, 5);
        // The with expression makes a changed copy, so the shared ink colour keeps its own alpha.
        card.DisplayDescriptionPlate.Color = Ink with { A = 0.85f };
        // Plate and caption are separate siblings, so showing or hiding one does not affect the
        // other; switch them together.
        card.DisplayDescriptionPlate.Object.SetActive(false);
        card.DisplayDescription.Object.SetActive(false);
        card.Lable_SkillDescription = kit.Label(t, "Skill", new Vector3(30, -112, 0), 24, "", Ink, kit.SmallFont);
        // Wraps at 440 - 120 = 320 units, leaving room for the icon at the left, whose right edge
        // is at -175 + 26 = -149.
        card.Lable_SkillDescription.LineWidth = CardSize.X - 120;
        card.PowerIcon = kit.Sprite(t, "SkillIcon", new Vector3(-175, -112, 0), "powerup_shield_meter", new Vector2(52, 52), null, SpriteKind.Simple, 6);

        if (!skinCard)
        {
            card.stars = LevelStars(InterfaceKit.Node(t, "Levels", new Vector3(-120, -150, 0)), 30);
            // The two property rows are 28 units apart. Names are anchored at -185 and values at
            // 185, 35 units inside the card's edges, so longer text grows towards the middle.
            card.upgradeDescription1 = Left(kit, t, "Upgrade1", new Vector3(-185, -176, 0));
            card.upgradeDescriptionValue1 = Right(kit, t, "Upgrade1Value", new Vector3(185, -176, 0));
            card.upgradeDescription2 = Left(kit, t, "Upgrade2", new Vector3(-185, -204, 0));
            card.upgradeDescriptionValue2 = Right(kit, t, "Upgrade2Value", new Vector3(185, -204, 0));
            card.secondDescription = kit.Label(t, "Second", new Vector3(0, -228, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);

            var slot = InterfaceKit.Node(t, "PowerSlot", new Vector3(-160, 235, 0));
            var slotIcon = kit.Sprite(slot.Transform, "Icon", Vector3.Zero, "coin", new Vector2(1, 1), InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 8);
            var slotFrame = kit.Sprite(slot.Transform, "Frame", Vector3.Zero, "icon_power_background", new Vector2(80, 80), null, SpriteKind.Simple, 7);
            // The order is icon, then frame; keep it for code that reads this list by index.
            card.PowerSlot.Add(slotIcon.Transform);
            card.PowerSlot.Add(slotFrame.Transform);
            // The icon starts one unit square, and this scale applies on top of any size it is
            // given later: a width of 100 would show as 60.
            slotIcon.Transform.LocalScale = new Vector3(0.6f);
            card.PowerGemSlider = Bar(kit, slot.Transform, new Vector3(0, -52, 0), new Vector2(80, 10));
            card.DownloadProgress = Bar(kit, t, new Vector3(0, -60, 0), new Vector2(300, 16));
        }

        // The button is 88 high, so it spans -334 to -246 and hangs 4 units over the card's lower
        // edge at -330. The tap area repeats the plate's size; change both together.
        var unlock = InterfaceKit.Node(t, "Unlock", new Vector3(0, -290, 0));
        kit.Sprite(unlock.Transform, "Plate", Vector3.Zero, "button_medium", new Vector2(300, 88), null, SpriteKind.Sliced, 10);
        unlock.AddComponent<TapArea>().Size = new Vector3(300, 88, 0);
        var message = unlock.AddComponent<ButtonMessage>();
        if (skinCard)
        {
            var skin = (OressaCharacterCard)card;
            skin.ClothBtn = message;
            // The skin button is bound to its own card object here, by method name. The other
            // variant's unlock button gets no callback in this method.
            message.SetCallback(o, nameof(OressaCharacterCard.OnChooseCharacter));
            skin.ClothBtnLabel = kit.Label(unlock.Transform, "Label", new Vector3(0, 3, 0), 38, "", InterfaceKit.Cream);
        }
        else
        {
            card.UnlockButton = message;
            // The price icon and price share the middle of the plate with the purchase wording, so
            // filling both at once would overlap them. The small word sits at 60, above the
            // plate's top edge at 44.
            card.UnlockPriceIcon = kit.Sprite(unlock.Transform, "PriceIcon", new Vector3(-70, 0, 0), "coin", new Vector2(48, 48), InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 12);
            card.UnlockPriceLabel = kit.Label(unlock.Transform, "Price", new Vector3(20, 3, 0), 38, "", InterfaceKit.Cream);
            card.UnlockPurchaseLabel = kit.Label(unlock.Transform, "Purchase", new Vector3(0, 3, 0), 36, "", InterfaceKit.Cream);
            card.UnlockUnlockLabel = kit.Label(unlock.Transform, "UnlockWord", new Vector3(0, 60, 0), 22, "", Ink, kit.SmallFont);
            (card.BadgeBackground, card.BadgeCount) = Badge(kit, unlock.Transform, new Vector3(140, 38, 0));
        }

        card.SaleImage = kit.Sprite(t, "GiftMark", new Vector3(160, 280, 0), "store_get_free_stuff", new Vector2(64, 64), InterfaceAtlases.Get("InterfaceSecondHalf"), SpriteKind.Simple, 9);
        card.UnLockGiftLabel = kit.Label(t, "Gift", new Vector3(120, 236, 0), 22, "", InterfaceKit.Dusk, kit.SmallFont);
        // Lies at the same point as the regular price below it, with a higher position in the
        // depths used here, so it reads as a line through the old price. Move the two together.
        card.SaleStrikeImage = kit.Sprite(t, "Strike", new Vector3(0, -250, 0), "white", new Vector2(110, 4), null, SpriteKind.Simple, 13);
        card.SaleStrikeImage.Color = UiPalette.Red;
        card.SaleCostLabel = kit.Label(t, "RegularPrice", new Vector3(0, -250, 0), 26, "", UiPalette.Red, kit.SmallFont);
        card.LimitedBGImage = kit.Sprite(t, "LimitedBack", new Vector3(-150, 200, 0), "rank_item", new Vector2(120, 44), null, SpriteKind.Sliced, 9);
        card.LimitedBGImage.Color = UiPalette.Red;
        card.LimitedClockImage = kit.Sprite(t, "LimitedClock", new Vector3(-190, 200, 0), "objective_open", new Vector2(30, 30), null, SpriteKind.Simple, 10);
        card.LimitedLabel = kit.Label(t, "Limited", new Vector3(-140, 200, 0), 22, "SALE", Color.White, kit.SmallFont);
        card.TimerLabel = kit.Label(t, "Timer", new Vector3(0, -58, 0), 26, "", UiPalette.Red, kit.SmallFont);
        // These offer parts start hidden in both card variants. A new one has to join this list,
        // or it would show on a card that has no offer.
        foreach (var w in new Component?[] { card.SaleImage, card.UnLockGiftLabel, card.SaleStrikeImage, card.SaleCostLabel, card.LimitedBGImage,
                     card.LimitedClockImage, card.LimitedLabel, card.TimerLabel })
            w?.Object.SetActive(false);
        // A skin card ends here, so the fields set below stay untouched on it.
        if (skinCard) return;

        // On the picture's left, under the power slot: the caption and the unlock button below keep their places.
        var tryLabel = kit.Button(t, "TryButton", new Vector3(-95, 160, 0), new Vector2(120, 52), InterfaceKit.Key("UIPetCard_6"), null,
            nameof(UICharacterSelectViewController.onCharacterTryPlayBtn), "button_small_gold", 26);
        // The kit hands back the button's label; the ButtonMessage sits on the label's parent.
        // That parent is also what gets switched off, since hiding the label alone would leave the
        // rest of the button visible.
        card.TryPlayBtn = tryLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>();
        tryLabel.Transform.Parent!.Object.SetActive(false);

        // The side buttons: hat, outfits, pet and mount, each with its badge.
        var side = InterfaceKit.Node(t, "Side", new Vector3(178, 120, 0));
        // The side buttons are 80 units apart and 72 high, which leaves gaps of 8. With the column
        // at 120, they stand at 240, 160, 80 and 0 on the card.
        card.HatPanel = SideButton(kit, side.Transform, "Hat", new Vector3(0, 120, 0), "hat_icon", nameof(UICharacterSelectViewController.OnHatEquipClicked),
            out card.HatButton, out var hatBadge, out var hatCount);
        (card.AttachmentBadgeBackground, card.AttachmentBadgeCount) = (hatBadge, hatCount);
        // This method name is a plain string, as are the pet and ride ones, so the compiler will
        // not catch a rename as it does for the nameof callbacks.
        card.ChangeClothPanel = SideButton(kit, side.Transform, "Cloth", new Vector3(0, 40, 0), "cloth_icon2", "OnChangeClothClicked",
            out card.ChangeClothButton, out var clothBadge, out var clothCount, InterfaceAtlases.Get("SkinIconAtlas"));
        (card.ChangeClothBadgeBackground, card.ChangeClothBadgeCount) = (clothBadge, clothCount);
        // Found by the child name SideButton gives its icon; if that name changes, this silently
        // becomes null.
        card.ChangeClothIcon = card.ChangeClothPanel.Transform.Find("Icon")?.Object.GetComponent<Sprite>();
        card.ChangePetPanel = SideButton(kit, side.Transform, "Pet", new Vector3(0, -40, 0), "pet_1", "OnChangePetClicked",
            out card.ChangePetButton, out var petBadge, out var petCount, InterfaceAtlases.Get("PetAtlas"));
        (card.ChangePetBadgeBackground, card.ChangePetBadgeCount) = (petBadge, petCount);
        card.ChangeRidePanel = SideButton(kit, side.Transform, "Ride", new Vector3(0, -120, 0), "leopard", "OnChangeRideClicked",
            out card.ChangeRideBtn, out var rideBadge, out var rideCount, InterfaceAtlases.Get("CharactersIconAtlas"));
        (card.ChangeRideBadgeBG, card.ChangeRideBadgeCount) = (rideBadge, rideCount);

        // Under the card: its character's power-ups and abilities.
        // The grid lays its cells out rightwards from its first, so it starts half a cell left of the middle.
        card.AbilitiesGrid = InterfaceKit.Node(t, "Abilities", new Vector3(-112, -392, 0)).AddComponent<Grid>();
        // Two cells of 224 put the buttons at -112 and 112, centred under the card. Each is 212
        // wide, which leaves 12 between them. Their tops are at -392 + 40 = -352, 22 below the
        // card.
        card.AbilitiesGrid.CellWidth = 224;
        card.PowerupButton = CardButton(kit, card.AbilitiesGrid.Transform, "Powerup", nameof(UICharacterSelectViewController.OnSpecialPowerEquipClicked));
        card.AbilitiesButton = CardButton(kit, card.AbilitiesGrid.Transform, "Abilities", nameof(UICharacterSelectViewController.OnCharacterEquipSlotOnePressed));

        // The worn skin box: a rim around the card and sparks at its corners, both shown only while one is worn.
        card.skinBoxSprite = kit.Sprite(t, "SkinBox", Vector3.Zero, "skinbox_0", CardSize + new Vector2(30, 30), InterfaceAtlases.Get("FrameAtlas"), SpriteKind.Sliced, 0);
        // The rim is 30 larger than the card and at depth 0, behind the back at 1, so 15 units
        // show on each side. It is hidden through Enabled, but the sparks through SetActive, so
        // both switches are needed to show the box.
        card.skinBoxSprite.Enabled = false;
        var effect = InterfaceKit.Node(t, "SkinBoxEffect", Vector3.Zero);
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
        {
            var spark = kit.Sprite(effect.Transform, "Spark", new Vector3(x * (CardSize.X / 2 - 4), y * (CardSize.Y / 2 - 4), 0), "star2", new Vector2(40, 40), null, SpriteKind.Simple, 2);
            // The sign product makes diagonal corners match: top right and bottom left turn by 15,
            // the other two by -15. The sparks sit 4 units inside the corners, at 216 and 326 from
            // the centre.
            spark.Transform.LocalEulerAngles = new Vector3(0, 0, x * y * 15);
        }
        effect.SetActive(false);
        card.skinBoxEffect = effect;
    }

    // A button without a caption: the card names it as it is initialised, as it does its try button.
    private static ButtonMessage CardButton(InterfaceKit kit, Transform grid, string name, string method)
    {
        // Every button is made at zero because the grid places its cells. Width and height must
        // stay within the cell width set on the grid and the room below the card.
        var label = kit.Button(grid, name, Vector3.Zero, new Vector2(212, 80), "", null, method, "button_medium", 34);
        return label.Transform.Parent!.Object.GetComponent<ButtonMessage>()!;
    }

    /// <summary>
    /// A star row read from the left: the painter grows its row leftwards, so its node is mirrored and starts at
    /// the row's left end. The art's full star is "star2", its empty one "star1".
    /// </summary>
    public static StarPainter LevelStars(SceneObject node, float size)
    {
        // Anything else placed under this node is mirrored too, and code that rescales the row has
        // to keep x negative.
        node.Transform.LocalScale = new Vector3(-1, 1, 1);
        var stars = node.AddComponent<StarPainter>();
        stars.scale = size;
        stars.Depth = 6;
        (stars.openSpriteName, stars.closeSpriteName) = ("star2", "star1");
        return stars;
    }

    /// <summary>
    /// The left pivot fixes the text's start at the given point, so rows of different lengths line
    /// up.
    /// </summary>
    private static Label Left(InterfaceKit kit, Transform t, string name, Vector3 at)
    {
        var l = kit.Label(t, name, at, 26, "", Ink, kit.SmallFont);
        l.Pivot = Pivot.Left;
        return l;
    }

    /// <summary>
    /// The right pivot fixes the text's end, so values of different lengths stay flush with the
    /// card's right side.
    /// </summary>
    private static Label Right(InterfaceKit kit, Transform t, string name, Vector3 at)
    {
        var l = kit.Label(t, name, at, 26, "", UiPalette.Green, kit.SmallFont);
        l.Pivot = Pivot.Right;
        return l;
    }

    /// <summary>
    /// The fill has the same size as its back and lies one depth above it; being a Filled sprite,
    /// it can be shown in part by the slider. The bar's node starts inactive, so it has to be
    /// activated, not just given a value.
    /// </summary>
    private static Slider Bar(InterfaceKit kit, Transform parent, Vector3 at, Vector2 size)
    {
        var node = InterfaceKit.Node(parent, "Bar", at);
        var back = kit.Sprite(node.Transform, "Back", Vector3.Zero, "white", size, null, SpriteKind.Simple, 14);
        back.Color = UiPalette.Slate;
        var fill = kit.Sprite(node.Transform, "Fill", Vector3.Zero, "white", size, null, SpriteKind.Filled, 15);
        fill.Color = UiPalette.Green;
        var slider = node.AddComponent<Slider>();
        slider.Foreground = fill;
        node.SetActive(false);
        return slider;
    }

    /// <summary>
    /// Background and count are siblings, not parent and child, and both start hidden, so a caller
    /// must switch both. Depths 25 and 26 put them above the other depths set in this class.
    /// </summary>
    private static (Widget, Label) Badge(InterfaceKit kit, Transform parent, Vector3 at)
    {
        var bg = kit.Sprite(parent, "Badge", at, "rank_item", new Vector2(40, 40), null, SpriteKind.Sliced, 25);
        bg.Color = new Color(1f, 0.36f, 0.36f, 1f);
        var count = kit.Label(parent, "BadgeCount", at + new Vector3(0, 1, 0), 24, "", Color.White, kit.SmallFont);
        count.Depth = 26;
        bg.Object.SetActive(false);
        count.Object.SetActive(false);
        return (bg, count);
    }

    /// <summary>
    /// Returns the whole button object, so hiding it also hides its plate, icon and badge. The
    /// message component comes back separately for the card to keep.
    /// </summary>
    private static SceneObject SideButton(InterfaceKit kit, Transform parent, string name, Vector3 at, string icon, string method,
        out ButtonMessage? button, out Widget badge, out Label count, Atlas? atlas = null)
    {
        var o = InterfaceKit.Node(parent, name, at);
        kit.Sprite(o.Transform, "Plate", Vector3.Zero, "button_small_gold", new Vector2(72, 72), null, SpriteKind.Sliced, 10);
        // A null atlas is passed straight on to the kit, as for the hat icon. The child must keep
        // the name Icon, which the outfit button's lookup relies on.
        kit.Sprite(o.Transform, "Icon", Vector3.Zero, icon, new Vector2(52, 52), atlas, SpriteKind.Simple, 12);
        o.AddComponent<TapArea>().Size = new Vector3(72, 72, 0);
        button = o.AddComponent<ButtonMessage>();
        // Only the function name is set here; unlike the skin card's button, no receiver is given
        // with it.
        button.FunctionName = method;
        (badge, count) = Badge(kit, o.Transform, new Vector3(30, 30, 0));
        return o;
    }
}
