/*
 * Builds the pets and mounts of a run and the registries that list them. Build turns the Pets,
 * PetSkills and Rides tables into template models, which are tied together by position: a pet sits
 * at its id minus one, and a mount's id is its index plus one. Order matters inside Build, since
 * the pet sets and the catchable list take their entries out of the pet registry filled just
 * before. BuildCatcher then sets up the wild-pet chase and, when there are run screens, BuildHud
 * gives it a ball button and a tip.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Scenes;

/// <summary>The pets and mounts of "TheGame": templates, registries, the runner's pet anchor, the sets, the catcher and its display.</summary>
public static partial class CompanionScene
{
    /// <summary>
    /// Ids have to run from 1 without gaps in this order, because the sets and the catchable list
    /// look a pet up at index id - 1: id 5, the golden bird, is entry 4. The name feeds the
    /// appearance tip made in BuildCatcher.
    /// </summary>
    private static readonly (int Id, Quilix.ProductsEnum Product, string Name)[] Pets =
    {
        (1, Quilix.ProductsEnum.Zakidavos2_Eagle_pet, "eagle"), (2, Quilix.ProductsEnum.Zakidavos2_Rabbit_pet, "rabbit"),
        (3, Quilix.ProductsEnum.Zakidavos2_Crane_pet, "crane"), (4, Quilix.ProductsEnum.Zakidavos2_Owl_pet, "owl"),
        (5, Quilix.ProductsEnum.Zakidavos2_ChongMing, "golden bird"), (6, Quilix.ProductsEnum.Zakidavos2_HuoFeng, "flame phoenix"),
        (7, Quilix.ProductsEnum.Zakidavos2_BiFang, "fire crane"), (8, Quilix.ProductsEnum.Zakidavos2_QingLuan, "blue phoenix"),
    };

    /// <summary>
    /// Runs parallel to Pets by index, so inserting or moving an entry hands skills to other pets:
    /// entry 4, FireImmune, belongs to pet 5. With fewer entries than Pets, Build fails with an
    /// index out of range.
    /// </summary>
    private static readonly GamePetImpact[] PetSkills =
    {
        GamePetImpact.SaveFromFalling, GamePetImpact.FreeHeadStart, GamePetImpact.SuperMagnetOnBoost, GamePetImpact.HigherChanceCatchPet,
        GamePetImpact.FireImmune, GamePetImpact.ShieldStart, GamePetImpact.Tessarn, GamePetImpact.InvincibleInWater,
    };

    /// <summary>
    /// The index plus one becomes the mount's id, its card's CharacterId, the number given to
    /// RideModels.Build and the suffix of its name key, so the deer at index 1 is mount 2 with
    /// "UIRideName_2". Inserting a mount in the middle renumbers those after it.
    /// </summary>
    private static readonly (Quilix.ProductsEnum Product, string Name, GamePetImpact Skill)[] Rides =
    {
        (Quilix.ProductsEnum.Zakidavos2_Leopard_ride, "leopard", GamePetImpact.FreeMegaHeadStart),
        (Quilix.ProductsEnum.Zakidavos2_Deer_ride, "deer", GamePetImpact.InvincibleInWater),
        (Quilix.ProductsEnum.Zakidavos2_Nian_ride, "nian", GamePetImpact.Invincible5Sec),
    };

    public static void Build(World world, GamePlayer player, Transform? runScreens)
    {
        var root = new SceneObject("Companions");
        var templates = new SceneObject("CompanionTemplates", root.Transform);
        // The parent is switched off before the first template is added, so the models and cards
        // below it are not live in the scene while the registries hold references to them.
        templates.SetActive(false);

        // The mount panel comes before the mount registry, which writes its counts when it is made.
        var ridePanel = new SceneObject("RideCardPanel", root.Transform).AddComponent<RideCardPanel>();
        for (var i = 0; i < Rides.Length; i++)
        {
            var card = new SceneObject("RideCardTemplate" + (i + 1), templates.Transform).AddComponent<RideCard>();
            card.CharacterId = i + 1;
            card.productsID = Rides[i].Product;
            ridePanel.prefabList.Add(card);
        }

        var pets = new SceneObject("PetCard", root.Transform).AddComponent<PetCard>();
        pets.gamePlayer = player;
        var anchorObject = new SceneObject("PetPoint", player.Transform);
        var anchor = anchorObject.AddComponent<GamePet>();
        // The anchor gets its GamePet first and is switched off afterwards. It hangs from the
        // player's transform, so it travels with the runner.
        anchorObject.SetActive(false);
        pets.PetPoint = anchor;
        for (var i = 0; i < Pets.Length; i++)
        {
            var (id, product, _) = Pets[i];
            var model = PetModels.Build(id);
            model.Transform.SetParent(templates.Transform, false);
            // The bonuses cycle in threes instead of growing with the id. Pet 5 has i = 4 and i %
            // 3 = 1, which gives multiplier 2, CoinMultiplier 1.2 and magnet 2; its shield uses (i
            // + 1) % 3 = 2 and comes to 3.
            model.multiplier = 1 + i % 3;
            model.CoinMultiplier = 1.1f + 0.1f * (i % 3);
            model.MagnetDuration = 1 + i % 3;
            model.ShieldDuration = 1 + (i + 1) % 3;
            model.impacts.Add(PetSkills[i]);
            // Three of the skills need numbers of their own besides the impact; the other pets
            // keep the model's defaults in these fields.
            if (PetSkills[i] == GamePetImpact.FireImmune)
            {
                model.fireImmuneProbability = 0.5f;
                model.fireImmuneTimes = 1;
            }
            if (PetSkills[i] == GamePetImpact.ShieldStart) model.ShieldStartDuration = 5;
            if (PetSkills[i] == GamePetImpact.Tessarn) model.wingChunProbability = 0.1f;
            var show = new SceneObject("Pet" + id, templates.Transform).AddComponent<PetShow>();
            show.nPetID = id;
            show.PetProductsID = product;
            show.PetPrefab = model;
            // Pets 1 to 4 start activated. Pets 5 to 8 do not, and they are the same four that go
            // to the catcher below.
            show.Activated = id <= 4;
            pets.PetShowPrefabList.Add(show);
        }

        var sets = new SceneObject("PetCombosManager", root.Transform).AddComponent<PetCombosManager>();
        sets.petComboList.Add(Set(pets, new[] { 1, 2, 3, 4 }, score: 1, magnet: 2, shield: 0, "petset_1"));
        sets.petComboList.Add(Set(pets, new[] { 5, 6, 7, 8 }, score: 1, magnet: 0, shield: 2, "petset_2"));

        var catchable = new SceneObject("CatchPetManager", root.Transform).AddComponent<CatchPetManager>();
        // These are the same PetShow objects the pet card lists, not copies, so a state change
        // made through one registry is seen through the other.
        for (var id = 5; id <= 8; id++) catchable.PetShowPrefabList.Add(pets.PetShowPrefabList[id - 1]);

        var rides = new SceneObject("RideManager", root.Transform).AddComponent<RideManager>();
        for (var i = 0; i < Rides.Length; i++)
        {
            var model = RideModels.Build(i + 1);
            model.impacts.Add(Rides[i].Skill);
            // The mount component goes on the model's own object: the skill stays on the model,
            // the ids and names on the component, and visual links the two.
            var ride = model.Object.AddComponent<GameRide>();
            ride.visual = model;
            ride.productsID = Rides[i].Product;
            ride.rideID = i + 1;
            ride.rideName = "UIRideName_" + (i + 1);
            ride.spriteName = Rides[i].Name;
            model.Transform.SetParent(templates.Transform, false);
            rides.AllRideList.Add(ride);
        }

        // Reads the pet and mount registries above when it starts.
        new SceneObject("ProductIDManager", root.Transform).AddComponent<ProductIDManager>();

        BuildCatcher(root.Transform, templates.Transform, runScreens);
        BuildPanels(world, pets, ridePanel, templates.Transform);
    }

    /// <summary>
    /// Needs the pet registry filled and at least four ids: the list takes each id given, but the
    /// picture slots read ids[0] to ids[3], so a shorter array throws. The slots form a two by two
    /// block, 110 units either side of the middle.
    /// </summary>
    private static PetCombo Set(PetCard pets, int[] ids, int score, float magnet, float shield, string picture)
    {
        var set = new PetCombo { ScoreMultiplier = score, MagnetDuration = magnet, ShieldDuration = shield, petSpriteBackground = picture };
        set.PetComboAtlas = InterfaceAtlases.Get("PetAtlas");
        foreach (var id in ids) set.petShowList.Add(pets.PetShowPrefabList[id - 1]);
        (set.petSprite1Name, set.petSprite2Name, set.petSprite3Name, set.petSprite4Name) = (PetSprites[ids[0]], PetSprites[ids[1]], PetSprites[ids[2]], PetSprites[ids[3]]);
        (set.petSprite1Pos, set.petSprite2Pos, set.petSprite3Pos, set.petSprite4Pos) = (new Vector3(-110, 130, 0), new Vector3(110, 130, 0), new Vector3(-110, -10, 0), new Vector3(110, -10, 0));
        set.ComboSkillList.Add(new GameComboPetImpact { impact = GamePetImpact.ShieldStart, value = 3 });
        return set;
    }

    /// <summary>
    /// With null runScreens the catcher still gets its rules, tips and balls, but its button and
    /// label fields are left as the component made them.
    /// </summary>
    private static void BuildCatcher(Transform root, Transform templates, Transform? runScreens)
    {
        var catcher = new SceneObject("PetCatch", root).AddComponent<PetCatch>();
        catcher.m_isValid = true;
        catcher.m_runRangeSqr = 400;
        catcher.m_catchTime = 8;
        catcher.m_preparePieceTime = 3;
        catcher.m_velocityMultiple = 1.3f;
        // The ranges rise and do not touch: 3000 lies in the second one, 2000 in none.
        catcher.m_appearSegment = new[] { new PetAppearSegment(1000, 1600), new PetAppearSegment(2500, 3200), new PetAppearSegment(4500, 5500) };
        var tips = new List<PetAppearTips>();
        // Made for each pet in the table, although the catcher's registry lists 5 to 8; pet 7 gets
        // "A wild fire crane appears!".
        foreach (var (id, _, name) in Pets) tips.Add(new PetAppearTips { petID = id, tips = "A wild " + name + " appears!" });
        catcher.m_petTips = tips.ToArray();
        catcher.m_catchSuccessTips = "Caught!";
        catcher.m_catchFailedTips = "It got away!";
        catcher.m_noBallTips = "No balls left!";
        var poke = BallModels.Build(false);
        poke.Transform.SetParent(templates, false);
        var master = BallModels.Build(true);
        master.Transform.SetParent(templates, false);
        catcher.m_pokeBallPrefab = poke;
        catcher.m_masterBallPrefab = master;
        catcher.m_catchingEff = BallModels.BuildCatchingEffect();
        if (runScreens != null) BuildHud(catcher, runScreens);
    }

    /// <summary>Widest a catch tip prints: between the power meter on the left and the item buttons on the right.</summary>
    public const float TipMaxWidth = 360f;

    /// <summary>The ball button at the right edge with its stock, cooldown ring and guide, and the sliding tip at the top.</summary>
    private static void BuildHud(PetCatch catcher, Transform runScreens)
    {
        var font = InterfaceFonts.Get("TruCrimes46Pt");
        var props = InterfaceAtlases.Get("PropAtlas");
        var ui = InterfaceAtlases.Get("InterfaceFirstHalf");
        var button = new SceneObject("PetCatchButton", runScreens);
        // Bottom left, clear of the item buttons on the right and of the runner in the middle.
        button.Transform.LocalPosition = new Vector3(-185, -320, 0);
        var tap = button.AddComponent<TapArea>();
        tap.Size = new Vector3(130, 130, 0);
        // The tap is sent by method name to the catcher's object and not to the button, because
        // PetCatch sits there.
        button.AddComponent<ButtonMessage>().SetCallback(catcher.Object, nameof(PetCatch.OnTrowBall));
        var back = Sprite(button.Transform, "Back", Vector3.Zero, ui, "icon_power_background", new Vector2(130, 130), 30);
        back.Color = new Color(1f, 0.92f, 0.7f, 1f);
        // Depths stack the button from back to front: glow 29, plate 30, ball 31, cooldown ring
        // 32, count and guide 33. The half-transparent ring therefore darkens the ball but leaves
        // the stock number clear.
        catcher.m_uiEffect = Sprite(button.Transform, "Glow", Vector3.Zero, ui, "star2", new Vector2(170, 170), 29).Transform;
        catcher.m_ballSprite = Sprite(button.Transform, "Ball", Vector3.Zero, props, "pokeball", new Vector2(100, 100), 31);
        var ring = Sprite(button.Transform, "Cooldown", Vector3.Zero, ui, "white", new Vector2(130, 130), 32);
        ring.Kind = SpriteKind.Filled;
        ring.FillDirection = FillDirection.Radial360;
        ring.Color = new Color(0f, 0f, 0f, 0.5f);
        catcher.m_cdSprite = ring;
        var count = new SceneObject("Count", button.Transform).AddComponent<Label>();
        count.Transform.LocalPosition = new Vector3(40, -45, 0);
        count.Font = font;
        count.FontSize = 36;
        count.Depth = 33;
        count.Text = "0";
        catcher.m_ballNumLabel = count;
        catcher.m_guideSprite = Sprite(button.Transform, "Guide", new Vector3(70, 60, 0), ui, "star2", new Vector2(60, 60), 33);
        catcher.m_inGameUIRoot = button.Transform;
        // Switched off once wired; the catcher holds the button's transform as m_inGameUIRoot and
        // can show it from there.
        button.SetActive(false);

        // The anchor holds the place on screen and the tip a small offset inside it, so sliding
        // the tip changes local values alone. It starts at 420 + 50 = 470.
        var tipAnchor = new SceneObject("PetCatchTipAnchor", runScreens);
        tipAnchor.Transform.LocalPosition = new Vector3(0, 420, 0);
        var tip = new SceneObject("PetCatchTip", tipAnchor.Transform).AddComponent<Label>();
        tip.Font = font;
        tip.FontSize = 44;
        // under the in-run display: coming down from the top the tip passes behind the score and the coins
        tip.Depth = 1;
        tip.Color = new Color(1f, 0.95f, 0.7f, 1f);
        tip.Transform.LocalPosition = new Vector3(0, 50, 0);
        // A pet's name makes some tips wider than a narrow screen: those print smaller.
        tip.MaxWidth = TipMaxWidth;
        tip.Object.SetActive(false);
        catcher.m_inGameTips = tip;
    }

    private static Sprite Sprite(Transform parent, string name, Vector3 position, Atlas? atlas, string sprite, Vector2 size, int depth)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var s = o.AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Size = size;
        s.Depth = depth;
        return s;
    }
}
