/*
 * Builds the title screen and the main menu and hands their controllers the nodes they later show,
 * hide or fill. BuildTitle lays out the logo and puts the buttons under one fading group, then
 * calls the builders for the activity icons, kit gifts and further entries with that same group.
 * BuildMainMenu builds the character card, then a grid of tiles from the MenuTiles table, and last
 * the row of smaller entries. Tile and Badge are the shared pieces. Presses are bound by method
 * name, so a handler's name has to agree with the string or nameof given here.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    private static UIIdolMenuViewController BuildTitle(InterfaceKit kit, UIManager ui, Transform parent, Camera mainCamera)
    {
        var o = new SceneObject("TitleMenu", parent);
        var title = o.AddComponent<UIIdolMenuViewController>();
        title.MainGameCamera = mainCamera;
        title.HideMainCamera = false;
        title.showPlayButton = false;

        // a soft shade behind the logo keeps it readable over a bright sky
        var shade = kit.Plate(o.Transform, "LogoShade", InterfaceKit.Night with { A = 0.28f }, new Vector2(RootHeight, 300), false, -5);
        // The shade is 300 high and centred 150 below the top, so its upper edge meets the edge of
        // the view.
        InterfaceKit.AnchorTo(shade.Object, AnchorSide.Top, new Vector2(0, -150));

        // The resting place and the logo are separate nodes: this one is anchored to the top,
        // while the logo starts at the origin without an anchor, which leaves the title free to
        // move it.
        var anchor = InterfaceKit.Node(o.Transform, "LogoAnchor", Vector3.Zero);
        InterfaceKit.AnchorTo(anchor, AnchorSide.Top, new Vector2(0, -170));
        title.topAnchor = anchor;
        var logo = InterfaceKit.Node(o.Transform, "Logo", Vector3.Zero);
        title.scrollRoot = logo;
        kit.Label(logo.Transform, "Name", new Vector3(0, 30, 0), 76, InterfaceKit.Key("UIIdolMenuViewController_Title"), InterfaceKit.Gold, kit.BigFont);
        var rule = kit.Plate(logo.Transform, "Rule", InterfaceKit.Gold, new Vector2(360, 6), false, 1);
        rule.Transform.LocalPosition = new Vector3(0, -40, 0);
        kit.Label(logo.Transform, "Tagline", new Vector3(0, -80, 0), 30, InterfaceKit.Key("UIIdolMenuViewController_Tagline"), InterfaceKit.Cream, kit.SmallFont);

        // The fade works on this group, so a button has to hang somewhere under this node to fade
        // with the others.
        var buttons = InterfaceKit.Node(o.Transform, "Buttons", Vector3.Zero);
        title.fadeRoot = buttons.AddComponent<GroupAlpha>();
        // The buttons below follow one pattern: an anchored holder with the button inside. The
        // holder is what the title keeps, so hiding it takes the whole button away and leaves the
        // anchor alone.
        var play = InterfaceKit.Node(buttons.Transform, "Play", Vector3.Zero);
        InterfaceKit.AnchorTo(play, AnchorSide.Bottom, new Vector2(0, 250));
        // The handler is named by a plain string, so the compiler will not notice when the method
        // is renamed.
        kit.Button(play.Transform, "Button", Vector3.Zero, new Vector2(400, 128), InterfaceKit.Key("UIIdolMenuViewController_Play"), o, "OnPlayClicked", "button_medium", 60);
        var menu = InterfaceKit.Node(buttons.Transform, "Menu", Vector3.Zero);
        InterfaceKit.AnchorTo(menu, AnchorSide.Bottom, new Vector2(-140, 110));
        kit.Button(menu.Transform, "Button", Vector3.Zero, new Vector2(250, 92), InterfaceKit.Key("UIIdolMenuViewController_Menu"), o, "OnMainMenuClicked", "button_small_gold", 40);
        var store = InterfaceKit.Node(buttons.Transform, "Store", Vector3.Zero);
        InterfaceKit.AnchorTo(store, AnchorSide.Bottom, new Vector2(140, 110));
        // The spelling of the handler's name is part of the binding; correcting it here alone
        // would break the link to the method.
        kit.Button(store.Transform, "Button", Vector3.Zero, new Vector2(250, 92), InterfaceKit.Key("UIIdolMenuViewController_Store"), o, "OnOpenStroe", "button_small_gold", 40);
        // The button spans 348 to 432 above the bottom edge and Play spans 186 to 314, so the two
        // do not touch when this one is shown.
        var race = InterfaceKit.Node(buttons.Transform, "Race", Vector3.Zero);
        InterfaceKit.AnchorTo(race, AnchorSide.Bottom, new Vector2(0, 390));
        kit.Button(race.Transform, "Button", Vector3.Zero, new Vector2(300, 84), InterfaceKit.Key("UIIdolMenuViewController_Race"), o, "OnPropModeEnterClick", "button_small_gold", 38);
        title.PropModePlayButton = race;
        // Hidden until the title turns it on, like the match, championship and competition buttons
        // below.
        race.SetActive(false);
        var match = InterfaceKit.Node(buttons.Transform, "Match", Vector3.Zero);
        InterfaceKit.AnchorTo(match, AnchorSide.TopLeft, new Vector2(96, -56));
        kit.Button(match.Transform, "Button", Vector3.Zero, new Vector2(168, 68), InterfaceKit.Key("UIIdolMenuViewController_Match"), o, "ShowPVPHall", "button_small_gold", 28);
        title.PVPButton = match;
        match.SetActive(false);
        var championship = InterfaceKit.Node(buttons.Transform, "Championship", Vector3.Zero);
        InterfaceKit.AnchorTo(championship, AnchorSide.TopLeft, new Vector2(110, -510));
        kit.Button(championship.Transform, "Button", Vector3.Zero, new Vector2(204, 68), InterfaceKit.Key("UIIdolMenuViewController_Championship"), o, "OnChampionship", "button_small_gold", 23);
        // the title shows and hides the dot as one, so the dot and its mark share a holder
        var tips = InterfaceKit.Node(championship.Transform, "PrizeDot", Vector3.Zero);
        var (dot, mark) = Badge(kit, tips.Transform, new Vector3(94, 28, 0));
        mark.Text = "!";
        // Badge returns both of its parts hidden. They are switched on here and the holder is
        // switched off instead; without these two calls, showing the holder would show nothing.
        dot.SetActive(true);
        mark.Object.SetActive(true);
        tips.SetActive(false);
        title.m_championshipTips = tips;
        title.m_championshipButton = championship;
        championship.SetActive(false);
        var competition = InterfaceKit.Node(buttons.Transform, "Competition", Vector3.Zero);
        InterfaceKit.AnchorTo(competition, AnchorSide.TopRight, new Vector2(-110, -510));
        kit.Button(competition.Transform, "Button", Vector3.Zero, new Vector2(204, 68), InterfaceKit.Key("UIIdolMenuViewController_Competition"), o, "OnCompetition", "button_small_gold", 23);
        title.CompetitionButton = competition;
        competition.SetActive(false);
        // Built under the screen's parent and not under the buttons, so neither the fade nor a
        // hidden title button affects it.
        title.m_championshipMode = BuildChampionshipMode(kit, parent);
        // The next three builders receive the buttons node, so what they add to it fades together
        // with the buttons made here.
        BuildActivityIcons(kit, o, buttons.Transform);
        BuildKitGifts(kit, title, buttons.Transform);
        BuildTitleEntries(kit, title, buttons.Transform);
        var custom = InterfaceKit.Node(buttons.Transform, "Custom", Vector3.Zero);
        InterfaceKit.AnchorTo(custom, AnchorSide.TopRight, new Vector2(-96, -56));
        kit.Button(custom.Transform, "Button", Vector3.Zero, new Vector2(168, 68), InterfaceKit.Key("UIIdolMenuViewController_Custom"), o, "OnCustomSettingClicked", "button_small_gold", 28);
        return title;
    }

    /// <summary>
    /// The order here is the order on screen, three to a row, so the nine entries fill three rows.
    /// BuildMainMenu recognises special tiles by the method string, so entries can change places
    /// freely, but a renamed method has to be changed there too.
    /// </summary>
    private static readonly (string Key, string Atlas, string Sprite, string Method)[] MenuTiles =
    {
        ("UIMainMenu_Store", "InterfaceSecondHalf", "store_coins_large", "OnIAPStore"),
        ("UIMainMenu_Missions", "InterfaceFirstHalf", "objective_done", "OnObjectives"),
        ("UIMainMenu_Challenges", "InterfaceFirstHalf", "star2", "OnChallengesClicked"),
        ("UIMainMenu_Achievements", "InterfaceFirstHalf", "achieve_2", "OnClickAchievement"),
        ("UIMainMenu_Collectables", "ArtifactRingsAtlas_Low", "ring_3", "OnCollectables"),
        ("UIMainMenu_Gifts", "ActivityAtlas", "act_gift", "OnGift"),
        ("UIMainMenu_Pets", "PetAtlas", "pet_eagle", "OnPetClicked"),
        ("UIMainMenu_Stats", "InterfaceFirstHalf", "rank_1", "OnShowStats"),
        ("UIMainMenu_Settings", "InterfaceFirstHalf", "toggle_on", "OnSettings"),
    };

    /// <summary>
    /// The menu's object must keep its child named CharacterCard, because the key-gift screen looks
    /// that name up to add its own button.
    /// </summary>
    private static UIMainMenuViewController BuildMainMenu(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        var o = new SceneObject("MainMenu", parent);
        var menu = o.AddComponent<UIMainMenuViewController>();
        menu.paperViewController = bar;
        menu.titleText = InterfaceKit.Key("UIMainMenu_Title");
        Backdrop(o.Transform, RootHeight);

        var card = InterfaceKit.Node(o.Transform, "CharacterCard", Vector3.Zero);
        InterfaceKit.AnchorTo(card, AnchorSide.Top, new Vector2(0, -262));
        kit.Panel(card.Transform, "Frame", Vector3.Zero, new Vector2(LayoutWidth - 10, 200), "frame");
        var ring = kit.Sprite(card.Transform, "PortraitBack", new Vector3(-190, 0, 0), "icon_power_background", new Vector2(150, 150), null, SpriteKind.Simple, 6);
        ring.Color = new Color(1f, 0.85f, 0.55f, 1f);
        // The portrait and the name are starting values; the menu keeps both references so that it
        // can replace them.
        menu.currentCharacterSprite = kit.Sprite(card.Transform, "Portrait", new Vector3(-190, 0, 0), "dorvy_vorrimel", new Vector2(136, 136), ui.CharactersIconAtlas, SpriteKind.Simple, 7);
        menu.currentCharacterLabel = kit.Label(card.Transform, "Name", new Vector3(-95, 44, 0), 36, InterfaceKit.Key("Character_DisplayName_0"), InterfaceKit.Ink);
        // Held by its left end, a longer name grows away from the portrait.
        menu.currentCharacterLabel.Pivot = Pivot.Left;
        kit.Button(card.Transform, "Characters", new Vector3(40, -36, 0), new Vector2(250, 80), InterfaceKit.Key("UIMainMenu_Characters"), o, "OnCharacterSelectButtonClicked", "button_medium", 34);
        kit.Button(card.Transform, "Mounts", new Vector3(210, -36, 0), new Vector2(80, 80), "", o, "OnRideClicked", "button_small_gold", 30);
        // The button was made on the line before, so the lookup by name finds it.
        kit.Sprite(card.Transform.Find("Mounts")!, "Icon", Vector3.Zero, "leopard", new Vector2(64, 64), ui.CharactersIconAtlas, SpriteKind.Simple, 15);
        (menu.badgeBackground, menu.badgeCount) = Badge(kit, card.Transform, new Vector3(268, 84, 0));

        // Three tiles and two gaps share the layout's width, less 2 a tile. With a LayoutWidth of
        // 630, for example, w is 606 / 3 - 2 = 200, and the row takes 624.
        const float h = 140f, gap = 12f;
        var w = (LayoutWidth - 2 * gap) / 3f - 2f;
        // Three tiles a row from the top left one; a hidden tile leaves no hole, the ones after it move up.
        var tiles = InterfaceKit.Node(o.Transform, "Tiles", Vector3.Zero);
        // The origin is the centre of the first tile. One step to the left puts the second column
        // on the middle of the view, and the rows stand at 106, -46 and -198.
        InterfaceKit.AnchorTo(tiles, AnchorSide.Center, new Vector2(-(w + gap), -46 + h + gap));
        var grid = tiles.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (w + gap, h + gap, 3);
        menu.tilesGrid = grid;
        for (var i = 0; i < MenuTiles.Length; i++)
        {
            var (key, atlas, sprite, method) = MenuTiles[i];
            // The starting places use the same steps as the grid, so laying it out with every tile
            // shown moves nothing. Tile 4, for example, is in column 1 and row 1: x is w + gap and
            // y is -152.
            var x = i % 3 * (w + gap);
            var y = -(i / 3) * (h + gap);
            var tile = Tile(kit, tiles.Transform, "Tile" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, y, 0), new Vector2(w, h),
                InterfaceKit.Key(key), InterfaceAtlases.Get(atlas), sprite, o, method);
            if (method == "OnIAPStore")
            {
                menu.storeButton = tile;
                // The mark sits in the upper left corner, while the count badges of other tiles
                // take the upper right.
                menu.storeNewIcon = kit.Sprite(tile.Transform, "New", new Vector3(-w / 2 + 24, h / 2 - 22, 0), "star2", new Vector2(40, 40), null, SpriteKind.Simple, 25);
                menu.storeNewIcon.Object.SetActive(false);
            }
            if (method == "OnChallengesClicked")
            {
                // The badge below is 44 wide and centred 18 inside the tile's corner, so it sticks
                // out by 4 on both sides.
                menu.challengeButton = tile;
                (menu.challengebadgeBackground, menu.challengebadgeCount) = Badge(kit, tile.Transform, new Vector3(w / 2 - 18, h / 2 - 18, 0));
            }
            if (method == "OnCollectables")
            {
                // The menu wants the sprite itself for this badge, not the object as with the
                // others, so it is fetched from the object that Badge returns.
                var (bg, label) = Badge(kit, tile.Transform, new Vector3(w / 2 - 18, h / 2 - 18, 0));
                menu.CollectBadgeBG = bg.GetComponent<Sprite>();
                menu.CollectBadgeLabel = label;
            }
            if (method == "OnSettings") menu.settingsButton = tile;
            if (method == "OnShowStats") menu.statsButton = tile;
            if (method == "OnGift")
            {
                menu.mGiftButton = tile;
                // the title shows it once the gift list holds a pack on offer
                tile.SetActive(false);
                // The badge parts are hidden on their own as well, so showing the tile does not
                // bring up the badge. Its text is set now, so later it needs no more than to be
                // shown.
                var (bg, label) = Badge(kit, tile.Transform, new Vector3(w / 2 - 18, h / 2 - 18, 0));
                label.Text = "!";
                (menu.mGiftBadgeBg, menu.mGiftBadgeNum) = (bg, label.Object);
            }
        }
        // The card is passed along because the activity and quiz buttons hang from its left
        // corners.
        BuildMainMenuEntries(kit, menu, card.Transform);
        return menu;
    }

    /// <summary>
    /// A tile is put together from single parts because it needs a picture above its caption. The
    /// returned node is the holder of all of them, so hiding it hides the tile and frees its place
    /// in the grid.
    /// </summary>
    private static SceneObject Tile(InterfaceKit kit, Transform parent, string name, Vector3 position, Vector2 size, string caption,
        Atlas? atlas, string sprite, SceneObject target, string method)
    {
        var tile = InterfaceKit.Node(parent, name, position);
        var plate = kit.Panel(tile.Transform, "Plate", Vector3.Zero, size, "panel");
        plate.Depth = 8;
        kit.Sprite(tile.Transform, "Icon", new Vector3(0, 20, 0), sprite, new Vector2(84, 84), atlas, SpriteKind.Simple, 12);
        // The caption stays 25 above the lower edge: with a height of 140 it stands at -70 + 25 =
        // -45.
        kit.Label(tile.Transform, "Caption", new Vector3(0, -size.Y / 2 + 25, 0), 25, caption, InterfaceKit.Ink, kit.SmallFont);
        // The tap area covers the tile's full size, while the press tints the plate and leaves the
        // picture and caption as they are.
        tile.AddComponent<TapArea>().Size = new Vector3(size.X, size.Y, 0);
        tile.AddComponent<ButtonColor>().TweenTarget = plate.Object;
        tile.AddComponent<ButtonMessage>().SetCallback(target, method);
        return tile;
    }

    /// <summary>
    /// Makes a red dot and its count, both hidden. They are siblings under the same parent, so
    /// showing the dot does not show the count: a caller has to switch both, or put them in a
    /// holder and switch that.
    /// </summary>
    private static (SceneObject Background, Label Count) Badge(InterfaceKit kit, Transform parent, Vector3 position)
    {
        var bg = kit.Sprite(parent, "Badge", position, "rank_item", new Vector2(44, 44), null, SpriteKind.Sliced, 25);
        bg.Color = new Color(1f, 0.36f, 0.36f, 1f);
        var count = kit.Label(bg.Transform.Parent!, "BadgeCount", position + new Vector3(0, 1, 0), 26, "", Color.White, kit.SmallFont);
        // One above the dot's depth of 25, so the text is drawn over it.
        count.Depth = 26;
        bg.Object.SetActive(false);
        count.Object.SetActive(false);
        return (bg.Object, count);
    }
}
