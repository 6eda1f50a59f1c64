/*
 * Builds the companion pages inside the character screen: the sliding pet and mount cards, the
 * mount upgrade screen and the pet-set panel. BuildPanels finds the existing interface, makes a
 * kit from its fonts and atlas, lays out the shared card window and then calls the other builders,
 * which store their widgets in the controllers' fields. The pet and mount card templates must
 * already be listed in PetCard and RideCardPanel, because they are dressed here rather than
 * created. Pages, arrows and pop-up panels are left inactive after wiring. Texts are filled in
 * later by a hook that runs when the scene is created.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

// The character screen's pet and mount pages, the mount upgrade screen and the pet-set panel.
public static partial class CompanionScene
{
    /// <summary>
    /// Indexed by pet id, with the pets at 1 to 8, in the same order as the pet faces in
    /// CharacterScene.FillFaces.
    /// </summary>
    private static readonly string[] PetSprites = { "", "pet_1", "pet_2", "pet_3", "owl_pet", "petatlas_3", "petatlas_2", "petatlas_1", "petatlas_4" };
    /// <summary>
    /// Indexed by mount id, with the mounts at 1 to 3.
    /// </summary>
    private static readonly string[] RideSprites = { "", "leopard", "deer", "nian" };
    /// <summary>
    /// Width of the clipping window; the card frame is drawn 30 narrower, at 370.
    /// </summary>
    private const float CardWidth = 400;

    // Wide enough that the neighbouring cards wait off the side of a portrait screen, clear of the arrows.
    private const float CardSpacing = 580;

    /// <summary>
    /// Needs the UIManager and its character screen to exist already; without them, or without a
    /// usable font or atlas, it returns and builds no pages at all.
    /// </summary>
    private static void BuildPanels(World world, PetCard pets, RideCardPanel ridePanel, Transform templates)
    {
        var ui = world.FindObjectOfType<UIManager>(true);
        var screen = ui?.characterSelectVC;
        if (ui == null || screen == null) return;
        // Each font has a fallback: the main one to the manager's reference font, the small and
        // large ones to the main one. Only when the main font and its fallback are both absent
        // does the build stop.
        var font = InterfaceFonts.Get("TruCrimes46Pt") ?? ui.Refernece46Pt;
        var small = InterfaceFonts.Get("font28") ?? font;
        if (font == null || small == null || ui.InterfaceFirstHalf == null) return;
        var kit = new InterfaceKit(font, InterfaceFonts.Get("TruCrimes82Pt") ?? font, small, ui.InterfaceFirstHalf);
        var root = InterfaceKit.Node(screen.Transform, "CompanionPages", Vector3.Zero);
        // The pages hang from one centred root, 20 units up, so the fit component can treat them
        // as a single block.
        InterfaceKit.AnchorTo(root, AnchorSide.Center, new Vector2(0, 20));
        new SceneObject("CompanionPagesFit").AddComponent<MenuBlockFit>().Bind(screen, root);
        // The backdrop starts hidden, and the screen keeps its object so it can be switched with
        // the pages.
        var backdrop = kit.Plate(root.Transform, "PageBackdrop", new Color(0.11f, 0.16f, 0.3f, 0.96f), new Vector2(540, 760), true, 1);
        backdrop.Object.SetActive(false);
        screen.companionBackdrop = backdrop.Object;
        // One card shows at a time: the lists slide under a clipping window.
        var window = InterfaceKit.Node(root.Transform, "CardWindow", Vector3.Zero);
        var clip = window.AddComponent<Panel>();
        clip.Depth = 2;
        clip.Clipping = ClipMode.Rectangle;
        // The window spans 200 to each side of its centre. With cards 580 apart and 370 wide, a
        // neighbour's near edge lies at 580 - 185 = 395, so it stays clipped while one card is
        // centred.
        clip.ClipRange = new Vector4(0, 0, CardWidth, 620);
        // The lists' scrollers spring the window sideways to the centred card.
        var slide = window.AddComponent<DraggablePanel>();
        // Movement is limited to the horizontal axis, and the panel is not held to its content's
        // bounds, which could keep the first or last card from reaching the centre.
        slide.Scale = new Vector3(1, 0, 0);
        slide.RestrictWithinPanel = false;

        // pets
        var petGrid = InterfaceKit.Node(window.Transform, "PetGrid", Vector3.Zero);
        // Pets and mounts have separate grids under the same window. Both start inactive, since
        // showing them together would lay their cards over each other.
        var grid = petGrid.AddComponent<Grid>();
        grid.Arrangement = Arrangement.Horizontal;
        grid.CellWidth = CardSpacing;
        grid.CellHeight = 600;
        pets.centeredPet = petGrid.AddComponent<UICenterOnChild>();
        petGrid.SetActive(false);
        screen.ChangePetGrid = petGrid;
        // This changes the templates themselves and puts nothing in the grid, so cards made from
        // them afterwards carry the layout.
        foreach (var template in pets.PetShowPrefabList) BuildPetCard(kit, ui, template);

        // mounts
        var rideGrid = InterfaceKit.Node(window.Transform, "RideGrid", Vector3.Zero);
        var rgrid = rideGrid.AddComponent<Grid>();
        rgrid.Arrangement = Arrangement.Horizontal;
        rgrid.CellWidth = CardSpacing;
        rgrid.CellHeight = 600;
        ridePanel.centeredRide = rideGrid.AddComponent<UICenterOnChild>();
        ridePanel.parentRoot = rideGrid;
        rideGrid.SetActive(false);
        // The list is typed more loosely than the card builder needs: an entry that is not a
        // RideCard makes the cast throw and ends the build.
        foreach (var card in ridePanel.prefabList) BuildRideCard(kit, ui, (RideCard)card);

        // the arrows step through the centred list
        var left = kit.Button(root.Transform, "Left", new Vector3(-251, -50, 0), new Vector2(38, 110), "<", screen.Object, nameof(UICharacterSelectViewController.OnLeftClick), "button_small_gold", 48);
        var right = kit.Button(root.Transform, "Right", new Vector3(251, -50, 0), new Vector2(38, 110), ">", screen.Object, nameof(UICharacterSelectViewController.OnRightClick), "button_small_gold", 48);
        // The kit's Button returns the label, and the button itself is the label's parent. The
        // same step up is used throughout to reach a button's message component or to hide the
        // whole button.
        screen.left = left.Transform.Parent!.Object.GetComponent<ButtonMessage>();
        screen.right = right.Transform.Parent!.Object.GetComponent<ButtonMessage>();
        // The arrows sit over the neighbouring cards.
        left.Transform.Parent!.Object.AddComponent<Panel>().Depth = 12;
        right.Transform.Parent!.Object.AddComponent<Panel>().Depth = 12;
        left.Transform.Parent!.Object.SetActive(false);
        right.Transform.Parent!.Object.SetActive(false);

        // These two are built under the same root as the cards, so they are fitted with the pages,
        // and the UIManager keeps them for opening later.
        ui.ridesSkillVC = BuildUpgradeScreen(kit, ui, root.Transform, font);
        ui.petAtlas = BuildSetPanel(kit, ui, root.Transform);
        // Labels were created with keys, and the texts are looked up only once the scene is
        // created. The empty array means there are no screen titles to resolve here.
        new SceneObject("CompanionTexts", root.Transform).AddComponent<SceneCreatedHook>().Action = () =>
        {
            kit.ResolveTexts(Array.Empty<UIViewController>());
            // The mount panel's title is a plain text (the kit looks up screen titles, not card panels').
            ridePanel.titile = StringZh.Txt("UIRideCard_1");
            // Without a pet-set manager only the set texts are skipped; the labels and the mount
            // title are already done by this point.
            var sets = PetCombosManager.SharedInstance;
            if (sets == null) return;
            for (var i = 0; i < sets.petComboList.Count; i++)
            {
                // Keys count from 1 while the list counts from 0: the first set reads
                // "UIPetSet_1", "UIPetSet_1_Text" and "UIPetSet_1_Locked". Reordering the list
                // would give the sets each other's texts.
                var set = sets.petComboList[i];
                var key = "UIPetSet_" + (i + 1);
                set.skillTitle = StringZh.Txt(key);
                set.skillDescribe = StringZh.Txt(key + "_Text");
                set.skillDescribeDontUnlockAll = StringZh.Txt(key + "_Locked");
            }
        };
    }

    /// <summary>
    /// At 370 by 580 inside the 400 by 620 window, the frame keeps 15 units clear at each side and
    /// 20 above and below, so its border is not clipped.
    /// </summary>
    private static void Frame(InterfaceKit kit, Transform card)
    {
        kit.Panel(card, "Frame", Vector3.Zero, new Vector2(CardWidth - 30, 580), "panel");
    }

    /// <summary>
    /// Dresses one pet template and stores the widgets in the card's fields. Positions are relative
    /// to the card's centre, with the name at the top and the buttons in the lower half.
    /// </summary>
    private static void BuildPetCard(InterfaceKit kit, UIManager ui, PetShow card)
    {
        var t = card.Transform;
        Frame(kit, t);
        // Halo and picture share this node, so the bobbing clip moves them together. Its height of
        // 90 is repeated in Bob, and the two must stay equal or the picture jumps when the clip
        // plays.
        var obj = InterfaceKit.Node(t, "PetObj", new Vector3(0, 90, 0));
        kit.Sprite(obj.Transform, "Halo", Vector3.Zero, "icon_power_background", new Vector2(250, 250), null, SpriteKind.Simple, 6).Color = new Color(1f, 0.9f, 0.7f, 1f);
        // The clamp keeps an unexpected id inside the table: 12 would show the picture of pet 8.
        kit.Sprite(obj.Transform, "Picture", Vector3.Zero, PetSprites[Math.Clamp(card.nPetID, 0, 8)], new Vector2(210, 210), ui.PetAtlas, SpriteKind.Simple, 7);
        var player = obj.AddComponent<ClipPlayer>();
        player.AddClip(Bob("show", 1.6f, 14));
        card.PetObj = obj;
        // The voice clamp starts at 1 instead of 0, so an id of 0 loads pet 1's voice. The name
        // key below uses the id unclamped.
        card.PetSound = Resources.Load<AudioClip>(SoundContent.PetVoicePath(Math.Clamp(card.nPetID, 1, 8)));
        card.NameLabel = kit.Label(t, "Name", new Vector3(0, 245, 0), 40, InterfaceKit.Key("UIPetName_" + card.nPetID), InterfaceKit.Ink);
        card.SaleImage = kit.Sprite(t, "Gift", new Vector3(-120, -70, 0), "coin", new Vector2(50, 50), null, SpriteKind.Simple, 8);
        card.UnLockGiftLabel = kit.Label(t, "GiftText", new Vector3(20, -70, 0), 28, "", InterfaceKit.Ink, kit.SmallFont);
        card.PurchaseLabel = kit.Button(t, "ChooseButton", new Vector3(0, -150, 0), new Vector2(280, 84), "", card.Object, nameof(PetShow.OnChoosePet), "button_small_gold", 36);
        kit.Button(t, "SetButton", new Vector3(-80, -235, 0), new Vector2(150, 64), InterfaceKit.Key("UIPetCard_5"), card.Object, nameof(PetShow.OnAtlasClicked), "button_small_gold", 28);
        // The try button names a method of the character screen but is given no receiver here. The
        // card keeps its message component so that one can be set, and the button stays hidden
        // until then.
        var tryLabel = kit.Button(t, "TryButton", new Vector3(80, -235, 0), new Vector2(150, 64), InterfaceKit.Key("UIPetCard_6"), null, nameof(UICharacterSelectViewController.onPetTryPlayBtn), "button_small_gold", 28);
        card.tryPlayBtn = tryLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>();
        tryLabel.Transform.Parent!.Object.SetActive(false);
    }

    /// <summary>
    /// Same layout as the pet card, but the picture sits directly on the card because mounts have
    /// no bobbing clip, and there are separate unlock, power and skill buttons.
    /// </summary>
    private static void BuildRideCard(InterfaceKit kit, UIManager ui, RideCard card)
    {
        var t = card.Transform;
        Frame(kit, t);
        kit.Sprite(t, "Halo", new Vector3(0, 90, 0), "icon_power_background", new Vector2(250, 250), null, SpriteKind.Simple, 6).Color = new Color(1f, 0.9f, 0.7f, 1f);
        // An id above 3 shows the nian, and the voice below is clamped the same way at the top, so
        // picture and sound still agree.
        kit.Sprite(t, "Picture", new Vector3(0, 90, 0), RideSprites[Math.Clamp(card.CharacterId, 0, 3)], new Vector2(210, 210), ui.CharactersIconAtlas, SpriteKind.Simple, 7);
        card.DisplayName = kit.Label(t, "Name", new Vector3(0, 245, 0), 40, InterfaceKit.Key("UIRideName_" + card.CharacterId), InterfaceKit.Ink);
        card.RideSound = Resources.Load<AudioClip>(SoundContent.RideVoicePath(Math.Clamp(card.CharacterId, 1, 3)));
        card.Lable_SkillDescription = kit.Label(t, "Level", new Vector3(0, -40, 0), 32, "", InterfaceKit.Ink);
        card.SaleImage = kit.Sprite(t, "Gift", new Vector3(-120, -85, 0), "coin", new Vector2(44, 44), null, SpriteKind.Simple, 8);
        card.UnLockGiftLabel = kit.Label(t, "GiftText", new Vector3(20, -85, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        // Both show only with an unlock gift to name.
        card.SaleImage.Object.SetActive(false);
        card.UnLockGiftLabel.Object.SetActive(false);
        card.UnlockPurchaseLabel = kit.Button(t, "UnlockButton", new Vector3(0, -150, 0), new Vector2(280, 84), "", card.Object, nameof(RideCard.OnUnlockCharacter), "button_small_gold", 36);
        // Label and button are stored separately: one to change the caption, the other to reach
        // the button's message or hide it.
        card.UnlockButton = card.UnlockPurchaseLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>();
        card.powerUpLabel = kit.Button(t, "PowerButton", new Vector3(-80, -235, 0), new Vector2(150, 64), "", card.Object, nameof(RideCard.OnSpecialPowerEquipClicked), "button_small_gold", 28);
        card.PowerupButton = card.powerUpLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>();
        kit.Button(t, "SkillButton", new Vector3(80, -235, 0), new Vector2(150, 64), InterfaceKit.Key("UIRideCard_4"), card.Object, nameof(RideCard.OnCharacterEquipSlotOnePressed), "button_small_gold", 28);
        // Beside the picture: the card's two button rows fill its lower part.
        var tryLabel = kit.Button(t, "TryButton", new Vector3(118, 0, 0), new Vector2(112, 56), InterfaceKit.Key("UIPetCard_6"), null,
            nameof(UICharacterSelectViewController.onRideTryPlayBtn), "button_small_gold", 28);
        card.TryPlayBtn = tryLabel.Transform.Parent!.Object.GetComponent<ButtonMessage>();
        tryLabel.Transform.Parent!.Object.SetActive(false);
    }

    /// <summary>
    /// Lays out the mount upgrade screen from top to bottom: portrait and name, progress bar, bonus
    /// rows, skills, then the buttons. The returned controller is inactive and already holds its
    /// widgets.
    /// </summary>
    private static UIRidesSkillViewController BuildUpgradeScreen(InterfaceKit kit, UIManager ui, Transform parent, BitmapFont font)
    {
        var o = InterfaceKit.Node(parent, "RideUpgrade", Vector3.Zero);
        // Depth 10 puts the screen above the card window, which is at 2.
        o.AddComponent<Panel>().Depth = 10;
        var s = o.AddComponent<UIRidesSkillViewController>();
        kit.Plate(o.Transform, "Shade", new Color(0.05f, 0.08f, 0.16f, 0.85f), new Vector2(540, 960), true, 0);
        var bg = kit.Panel(o.Transform, "Background", Vector3.Zero, new Vector2(480, 808), "panel");
        bg.Depth = 1;
        s.BGSprite = bg.Object;
        var t = o.Transform;
        // The leopard is only a starting picture; the controller keeps the sprite so it can show
        // the chosen mount.
        s.headPortraits = kit.Sprite(t, "Portrait", new Vector3(-150, 320, 0), "leopard", new Vector2(110, 110), ui.CharactersIconAtlas, SpriteKind.Simple, 32);
        // Name and level start right of the portrait and stop short of the close button in the corner.
        s.nameLabel = kit.Label(t, "Name", new Vector3(-80, 345, 0), 40, "", InterfaceKit.Ink);
        // With a left pivot, x is where the text begins. The portrait ends at -150 + 55 = -95, the
        // name starts at -80 and reaches 170 at most, and the close button begins at 214 - 30 =
        // 184.
        s.nameLabel.Pivot = Pivot.Left;
        // A long name is drawn smaller rather than cut.
        s.nameLabel.MaxWidth = 250;
        s.level = kit.Label(t, "Level", new Vector3(-80, 295, 0), 32, "", InterfaceKit.Ink);
        s.level.Pivot = Pivot.Left;
        // Track and bar share place and size, with the bar one depth higher, so the dark track
        // shows wherever the filled sprite is not drawn.
        var barBack = kit.Sprite(t, "BarBack", new Vector3(0, 240, 0), "white", new Vector2(400, 22), null, SpriteKind.Simple, 31);
        barBack.Color = new Color(0.3f, 0.25f, 0.2f, 1f);
        s.upgradeSprite = kit.Sprite(t, "Bar", new Vector3(0, 240, 0), "white", new Vector2(400, 22), null, SpriteKind.Filled, 32);
        s.upgradeSprite.Color = InterfaceKit.Gold;
        // Rows, skills and buttons closely set: with the buttons the screen still fits between the top bar and
        // the hint line above Play.
        var rows = InterfaceKit.Node(t, "Bonuses", new Vector3(0, 185, 0));
        s.attributeContents = rows;
        // The order here must match the cell assignment after the loop: coin, score, acceleration,
        // vaccum, shield. Swapping two captions alone would label a bonus with another one's name.
        string[] captions = { "UIRideBonus_0", "UIRideBonus_1", "UIRideBonus_2", "UIRideBonus_3", "UIRideBonus_4" };
        var cells = new RideAttributeCell[5];
        for (var i = 0; i < 5; i++)
        {
            // Rows step down by 48 from the node at 185, so the fifth lies at 185 - 192 = -7,
            // above the skills at -50.
            var row = InterfaceKit.Node(rows.Transform, "Row" + i, new Vector3(0, -48 * i, 0));
            var cell = row.AddComponent<RideAttributeCell>();
            kit.Label(row.Transform, "Caption", new Vector3(-120, 0, 0), 28, InterfaceKit.Key(captions[i]), InterfaceKit.Ink, kit.SmallFont).Depth = 33;
            cell.currentBonusLabel = kit.Label(row.Transform, "Now", new Vector3(30, 0, 0), 32, "", InterfaceKit.Ink);
            cell.currentBonusLabel.Depth = 33;
            cell.arrowSprite = kit.Sprite(row.Transform, "Arrow", new Vector3(95, 0, 0), "white", new Vector2(30, 5), null, SpriteKind.Simple, 33);
            cell.arrowSprite.Color = InterfaceKit.Ink;
            cell.nextBonusLabel = kit.Label(row.Transform, "Next", new Vector3(165, 0, 0), 32, "", new Color(0.15f, 0.55f, 0.2f, 1f));
            cell.nextBonusLabel.Depth = 33;
            // The maximum text takes nearly the same place as the next value, 150 against 165, so
            // only one of the two can be read at a time; the cell keeps the object to switch it.
            var max = kit.Label(row.Transform, "Max", new Vector3(150, 0, 0), 28, InterfaceKit.Key("CharacterCard_9_9"), new Color(0.7f, 0.2f, 0.1f, 1f), kit.SmallFont);
            max.Depth = 33;
            cell.maxBouns = max.Object;
            cells[i] = cell;
        }
        (s.coinCell, s.scoreCell, s.accelerationCell, s.vaccumCell, s.shieldCell) = (cells[0], cells[1], cells[2], cells[3], cells[4]);
        // This node is left empty: the controller gets it as a parent, together with the small
        // font, for skill entries added later.
        s.parent = InterfaceKit.Node(t, "Skills", new Vector3(0, -50, 0)).Transform;
        s.font = kit.SmallFont;
        var up = kit.Button(t, "UpgradeButton", new Vector3(-95, -160, 0), new Vector2(190, 80), "", o, nameof(UIRidesSkillViewController.OnUpgradeBtn), "button_small_gold", 32);
        s.upgradeBtn = up.Transform.Parent!.Object;
        // The caption moves right of the button's centre to leave room for the cost icon at -55.
        // Moving the label does not move the button, which is its parent.
        up.Transform.LocalPosition = new Vector3(20, 3, 0);
        s.CostLabel = up;
        // Parented to the button, not the screen, so the icon hides with it; upgradeBtn must
        // therefore be set first.
        s.CostSprite = kit.Sprite(s.upgradeBtn.Transform, "CostIcon", new Vector3(-55, 0, 0), "coin", new Vector2(38, 38), null, SpriteKind.Simple, 15);
        var maxButton = kit.Button(t, "MaxLevelButton", new Vector3(105, -160, 0), new Vector2(190, 80), InterfaceKit.Key("UIRideCard_5"), o, nameof(UIRidesSkillViewController.OnMaxLevelBtn), "button_small_gold", 28);
        s.maxLevelButon = maxButton.Transform.Parent!.Object;
        kit.Button(t, "Close", new Vector3(214, 378, 0), new Vector2(60, 60), "X", o, nameof(UIRidesSkillViewController.OnCloseClicked), "button_small_gold", 34);
        // Deactivated last, once every widget is wired, so the screen stays out of sight until it
        // is opened.
        o.SetActive(false);
        return s;
    }

    /// <summary>
    /// Builds the panel that shows one pet set: a background, up to four pet pictures, and the
    /// title and text of the set's skill.
    /// </summary>
    private static UIPetAtlas BuildSetPanel(InterfaceKit kit, UIManager ui, Transform parent)
    {
        var o = InterfaceKit.Node(parent, "PetSet", Vector3.Zero);
        o.AddComponent<Panel>().Depth = 10;
        var set = o.AddComponent<UIPetAtlas>();
        kit.Panel(o.Transform, "Frame", Vector3.Zero, new Vector2(480, 560), "panel").Depth = 0;
        set.petSpriteBackground = kit.Sprite(o.Transform, "Background", new Vector3(0, 60, 0), "petset_1", new Vector2(400, 300), ui.PetAtlas, SpriteKind.Simple, 1);
        var pictures = new Sprite[4];
        // All four pictures start at the panel's centre with no sprite chosen, because which pets
        // appear and where depends on the set being shown.
        for (var i = 0; i < 4; i++) pictures[i] = kit.Sprite(o.Transform, "Pet" + (i + 1), Vector3.Zero, "", new Vector2(120, 120), ui.PetAtlas, SpriteKind.Simple, 2);
        (set.petSprite1, set.petSprite2, set.petSprite3, set.petSprite4) = (pictures[0], pictures[1], pictures[2], pictures[3]);
        set.CombosSkillTitleText = kit.Label(o.Transform, "Title", new Vector3(0, 240, 0), 38, "", InterfaceKit.Ink);
        // Raised well above the background at 1 and the pictures at 2, so neither can cover the
        // title or the text.
        set.CombosSkillTitleText.Depth = 43;
        set.CombosSkillText = kit.Label(o.Transform, "Text", new Vector3(0, -160, 0), 28, "", InterfaceKit.Ink, kit.SmallFont);
        set.CombosSkillText.Depth = 43;
        // Wrapping at 420 keeps the text 30 units inside each side of the 480 wide frame.
        set.CombosSkillText.LineWidth = 420;
        kit.Button(o.Transform, "Close", new Vector3(200, 240, 0), new Vector2(64, 64), "X", o, nameof(UIPetAtlas.OnCloseClicked), "button_small_gold", 34);
        o.SetActive(false);
        return set;
    }

    /// <summary>
    /// Makes a looping clip that floats a node up and down around y = 90 in one sine wave. The
    /// heights are absolute local positions, so it suits only nodes resting at that height.
    /// </summary>
    private static AnimationClip Bob(string name, float length, float height)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        var keys = new Key<Vector3>[5];
        // Five keys a quarter of the length apart: for 1.6 seconds and height 14 they fall at 0,
        // 0.4, 0.8, 1.2 and 1.6 with y at 90, 104, 90, 76 and 90. First and last match, so the
        // loop has no jump. The 4f matters, since whole-number division would give 0 for every key
        // before the last.
        for (var k = 0; k < 5; k++) keys[k] = new Key<Vector3>(length * k / 4, new Vector3(0, 90 + height * MathF.Sin(k / 4f * MathF.Tau), 0));
        clip.Add(new TransformTrack("", positions: keys));
        return clip;
    }
}
