/*
 * Builds the main menu in one pass and wires each part to the menu controller, which owns the
 * fields that later show, hide or fill them. The tiles and the smaller entries come from two
 * tables, where a handler's name serves both as the tap message and as the key that decides which
 * controller field gets the built object. The character card comes first because the entry step
 * hangs two more buttons on it, and the entries must exist before the fitting component is bound
 * to them. Badges, offers and the prize dialog start hidden.
 */
using System.Globalization;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The main menu: the character card, the menu tiles and entries, their badges and the quiz prize.</summary>
internal static class MainMenuBuilder
{
    /// <summary>
    /// Table order is screen order, three to a row. The method names are plain strings, matched
    /// again by the checks in BuildMainMenu, so a renamed handler has to be changed in both places;
    /// otherwise the tap or the controller field is lost without a compile error.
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

    internal static UIMainMenuViewController BuildMainMenu(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        // The menu's object is both the parent of the whole screen and the target of its button
        // messages. It is not switched off here, so the caller decides when it is visible.
        var o = new SceneObject("MainMenu", parent);
        var menu = o.AddComponent<UIMainMenuViewController>();
        menu.paperViewController = bar;
        menu.titleText = InterfaceKit.Key("UIMainMenu_Title");
        InterfaceKit.Backdrop(o.Transform, InterfaceKit.RootHeight);

        var card = InterfaceKit.Node(o.Transform, "CharacterCard", Vector3.Zero);
        InterfaceKit.AnchorTo(card, AnchorSide.Top, new Vector2(0, -262));
        kit.Panel(card.Transform, "Frame", Vector3.Zero, new Vector2(InterfaceKit.LayoutWidth - 10, 200), "frame");
        var ring = kit.Sprite(card.Transform, "PortraitBack", new Vector3(-190, 0, 0), "icon_power_background", new Vector2(150, 150), null, SpriteKind.Simple, 6);
        ring.Color = new Color(1f, 0.85f, 0.55f, 1f);
        menu.currentCharacterSprite = kit.Sprite(card.Transform, "Portrait", new Vector3(-190, 0, 0), "dorvy_vorrimel", new Vector2(136, 136), ui.CharactersIconAtlas, SpriteKind.Simple, 7);
        menu.currentCharacterLabel = kit.Label(card.Transform, "Name", new Vector3(-95, 44, 0), 36, InterfaceKit.Key("Character_DisplayName_0"), InterfaceKit.Ink);
        menu.currentCharacterLabel.Pivot = Pivot.Left;
        kit.Button(card.Transform, "Characters", new Vector3(40, -36, 0), new Vector2(250, 80), InterfaceKit.Key("UIMainMenu_Characters"), o, "OnCharacterSelectButtonClicked", "button_medium", 34);
        kit.Button(card.Transform, "Mounts", new Vector3(210, -36, 0), new Vector2(80, 80), "", o, "OnRideClicked", "button_small_gold", 30);
        // The mount button has no caption, only this picture. The lookup depends on the button
        // having just been created under the card with the name "Mounts".
        kit.Sprite(card.Transform.Find("Mounts")!, "Icon", Vector3.Zero, "leopard", new Vector2(64, 64), ui.CharactersIconAtlas, SpriteKind.Simple, 15);
        (menu.badgeBackground, menu.badgeCount) = Badge(kit, card.Transform, new Vector3(268, 84, 0));

        const float h = 140f, gap = 12f;
        // Three tiles and two gaps come out 6 units narrower than the layout. With a width of 600,
        // w is 576 / 3 - 2 = 190, and the row takes 3 * 190 + 24 = 594.
        var w = (InterfaceKit.LayoutWidth - 2 * gap) / 3f - 2f;
        // Three tiles a row from the top left one; a hidden tile leaves no hole, the ones after it move up.
        var tiles = InterfaceKit.Node(o.Transform, "Tiles", Vector3.Zero);
        // Anchors the centre of the top left tile. One step to the left puts the middle column on
        // the centre line, and the three rows come to lie at 106, -46 and -198.
        InterfaceKit.AnchorTo(tiles, AnchorSide.Center, new Vector2(-(w + gap), -46 + h + gap));
        // The cell size equals the step used for x and y in the loop, so a layout by the grid with
        // no tile hidden leaves the tiles where they were built.
        var grid = tiles.AddComponent<Grid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (w + gap, h + gap, 3);
        menu.tilesGrid = grid;
        for (var i = 0; i < MenuTiles.Length; i++)
        {
            var (key, atlas, sprite, method) = MenuTiles[i];
            // Column times step, and row times step below. Tile 5 gets column 2 and, by whole
            // division, row 1, so it lies at 2 * (w + gap) and -152.
            var x = i % 3 * (w + gap);
            var y = -(i / 3) * (h + gap);
            var tile = Tile(kit, tiles.Transform, "Tile" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, y, 0), new Vector2(w, h),
                InterfaceKit.Key(key), InterfaceAtlases.Get(atlas), sprite, o, method);
            // The checks from here on pick out tiles the controller needs to reach later; a tile
            // without a match only sends its tap message.
            if (method == "OnIAPStore")
            {
                menu.storeButton = tile;
                menu.storeNewIcon = kit.Sprite(tile.Transform, "New", new Vector3(-w / 2 + 24, h / 2 - 22, 0), "star2", new Vector2(40, 40), null, SpriteKind.Simple, 25);
                menu.storeNewIcon.Object.SetActive(false);
            }
            if (method == "OnChallengesClicked")
            {
                menu.challengeButton = tile;
                (menu.challengebadgeBackground, menu.challengebadgeCount) = Badge(kit, tile.Transform, new Vector3(w / 2 - 18, h / 2 - 18, 0));
            }
            if (method == "OnCollectables")
            {
                var (bg, label) = Badge(kit, tile.Transform, new Vector3(w / 2 - 18, h / 2 - 18, 0));
                // This field takes the sprite component, while the other badge fields take the
                // scene object, so the two can't be filled the same way.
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
                var (bg, label) = Badge(kit, tile.Transform, new Vector3(w / 2 - 18, h / 2 - 18, 0));
                // A fixed mark stands in place of a number. Setting the text doesn't show it:
                // Badge leaves both parts switched off.
                label.Text = "!";
                (menu.mGiftBadgeBg, menu.mGiftBadgeNum) = (bg, label.Object);
            }
        }
        // Must run before the next line, which finds the "Entries" node by name and would fail on
        // a null result.
        BuildMainMenuEntries(kit, menu, card.Transform);
        // The fitting component gets an object of its own with no parent, outside the menu's tree.
        // It is handed the three blocks it works on: card, tiles and entries.
        new SceneObject("MainMenuFit").AddComponent<MenuBlockFit>().Bind(menu, card, tiles, o.Transform.Find("Entries")!.Object);
        return menu;
    }

    private static SceneObject Tile(InterfaceKit kit, Transform parent, string name, Vector3 position, Vector2 size, string caption,
        Atlas? atlas, string sprite, SceneObject target, string method)
    {
        // The returned root holds plate, icon, caption and tap area together, so switching it off
        // removes the whole tile. Only the plate is tinted on a press, because it alone is the
        // colour target.
        var tile = InterfaceKit.Node(parent, name, position);
        var plate = kit.Panel(tile.Transform, "Plate", Vector3.Zero, size, "panel");
        plate.Depth = 8;
        kit.Sprite(tile.Transform, "Icon", new Vector3(0, 20, 0), sprite, new Vector2(84, 84), atlas, SpriteKind.Simple, 12);
        // Measured from the bottom edge, so the caption stays 25 units above it for any tile
        // height; at 140 that is y = -45.
        kit.Label(tile.Transform, "Caption", new Vector3(0, -size.Y / 2 + 25, 0), 25, caption, InterfaceKit.Ink, kit.SmallFont);
        tile.AddComponent<TapArea>().Size = new Vector3(size.X, size.Y, 0);
        tile.AddComponent<ButtonColor>().TweenTarget = plate.Object;
        tile.AddComponent<ButtonMessage>().SetCallback(target, method);
        return tile;
    }

    internal static (SceneObject Background, Label Count) Badge(InterfaceKit kit, Transform parent, Vector3 position)
    {
        // Background and count are made as siblings, not nested. Hiding one leaves the other
        // visible, which is why both are returned and a caller has to switch them together.
        var bg = kit.Sprite(parent, "Badge", position, "rank_item", new Vector2(44, 44), null, SpriteKind.Sliced, 25);
        bg.Color = new Color(1f, 0.36f, 0.36f, 1f);
        var count = kit.Label(bg.Transform.Parent!, "BadgeCount", position + new Vector3(0, 1, 0), 26, "", Color.White, kit.SmallFont);
        count.Depth = 26;
        bg.Object.SetActive(false);
        count.Object.SetActive(false);
        return (bg.Object, count);
    }

    // The main menu's row of smaller entries, its quiz and kit-activity buttons and the quiz prize dialog.
    private static readonly (string Key, string Method)[] MenuEntries =
    {
        ("UIMainMenu_Events", nameof(UIMainMenuViewController.OnActivity)),
        ("UIMainMenu_Tasks", nameof(UIMainMenuViewController.ShowMission)),
        ("UIMainMenu_Free", nameof(UIMainMenuViewController.OnFreeStore)),
        ("UIMainMenu_GiftShop", nameof(UIMainMenuViewController.OnGiftStore)),
        ("UIMainMenu_Leaderboard", nameof(UIMainMenuViewController.OnShowLeaderboards)),
        ("UIMainMenu_Credits", nameof(UIMainMenuViewController.OnCredits)),
        ("UIMainMenu_MoreGames", nameof(UIMainMenuViewController.OnMoreGames)),
    };

    /// <summary>The row under the tiles, laid out by the menu's table so hidden entries leave no gap.</summary>
    private static void BuildMainMenuEntries(InterfaceKit kit, UIMainMenuViewController menu, Transform card)
    {
        // Handlers sit on the controller's object, so the buttons target that and not their own
        // entry.
        var o = menu.Object;
        // the entries the player sees share the row's width: the menu hides the leaderboard, and More stays hidden
        var shown = MenuEntries.Count(e => e.Method is not (nameof(UIMainMenuViewController.OnShowLeaderboards) or nameof(UIMainMenuViewController.OnMoreGames)));
        // a whole, even width keeps each corner badge exactly inside its button
        var w = MathF.Min(120f, 2 * MathF.Floor(((InterfaceKit.LayoutWidth - 10) / shown - 4f) / 2));
        // The width above is shared by five of the seven entries. With a layout width of 605 that
        // is 595 / 5 - 4 = 115, rounded down to the even 114; wider layouts stop at 120.
        const float h = 62f;
        var row = InterfaceKit.Node(o.Transform, "Entries", Vector3.Zero);
        // The table starts at the left end of the row and fills to the right, so the anchor is
        // half the row's width left of the centre.
        InterfaceKit.AnchorTo(row, AnchorSide.Center, new Vector2(-(InterfaceKit.LayoutWidth - 10) / 2, -280));
        menu.table = row.AddComponent<Table>();
        // Two units on each side of an entry are the 4 taken off in the width above: five entries
        // of 114 need 5 * 118 = 590 units.
        menu.table.Padding = new Vector2(2, 0);
        for (var i = 0; i < MenuEntries.Length; i++)
        {
            var (key, method) = MenuEntries[i];
            // Each button gets a wrapper node, so an entry and its badge are hidden together and
            // the table sees them as one item.
            var entry = InterfaceKit.Node(row.Transform, "Entry" + i.ToString(CultureInfo.InvariantCulture), Vector3.Zero);
            kit.Button(entry.Transform, "Button", Vector3.Zero, new Vector2(w, h), InterfaceKit.Key(key), o, method, "button_small_gold", 19);
            // Only entries the controller must reach later have a case. Events and the gift shop
            // fall through with just their button.
            switch (method)
            {
                case nameof(UIMainMenuViewController.ShowMission):
                    // Shows a mark rather than a count, so the controller gets the label's object
                    // to switch and not the label itself.
                    var (dot, label) = EntryBadge(kit, entry.Transform, w, h);
                    (menu.todayTaskRedPointBg, menu.todayTaskRedPointLabel) = (dot, label.Object);
                    label.Text = "!";
                    break;
                case nameof(UIMainMenuViewController.OnFreeStore):
                    menu.freeStuffButton = entry;
                    (menu.freeStuffbadgeBackground, menu.freeStuffbadgeCount) = EntryBadge(kit, entry.Transform, w, h);
                    break;
                case nameof(UIMainMenuViewController.OnShowLeaderboards): menu.leaderboardButton = entry; break;
                case nameof(UIMainMenuViewController.OnCredits): menu.creditsButton = entry; break;
                case nameof(UIMainMenuViewController.OnMoreGames):
                    // its handler only answers a store demo, where the menu hides it: elsewhere it would be a dead button
                    menu.moreGamesButton = entry;
                    entry.SetActive(false);
                    break;
            }
        }

        // the kit's activity and its quiz, on the card's left corners; each shows only when the kit offers it
        var activity = InterfaceKit.Node(card, "SdkActivity", new Vector3(-272, 70, 0));
        kit.Button(activity.Transform, "Button", Vector3.Zero, new Vector2(64, 64), "", o, nameof(UIMainMenuViewController.OnSdkActivity), "button_small_gold", 20);
        kit.Sprite(activity.Transform, "Icon", Vector3.Zero, "act_gift", new Vector2(50, 50), InterfaceAtlases.Get("ActivityAtlas"), SpriteKind.Simple, 15);
        // One node serves both controller fields set on the next line, so switching either one
        // switches the same button.
        activity.SetActive(false);
        (menu.SdkActivityTransform, menu.mSDKActivityButton) = (activity, activity);
        var quiz = InterfaceKit.Node(card, "Question", new Vector3(-272, -70, 0));
        kit.Button(quiz.Transform, "Button", Vector3.Zero, new Vector2(64, 64), "?", o, nameof(UIMainMenuViewController.OnClickQuestionButton), "button_medium", 40);
        quiz.SetActive(false);
        menu.QuestionButton = quiz;
        // The dialog hangs under the menu's object and not under the card, so it is centred on the
        // screen.
        menu.QuestionPrizeDialog = BuildQuestionPrize(kit, o);
    }

    // The table lays the row out by each entry's extent, so a shown badge must stay inside its button's corner:
    // one reaching past it would move its entry and push the ones after it.
    private static (SceneObject Background, Label Count) EntryBadge(InterfaceKit kit, Transform entry, float w, float h)
    {
        // The centre is set in by half this size, so the badge's outer edges meet the button's
        // corner. With w = 114 the centre is at 42 and the right edge at 57, which is w / 2.
        const float size = 30f;
        var (dot, count) = Badge(kit, entry, new Vector3(w / 2 - size / 2, h / 2 - size / 2, 0));
        // Badge makes its picture 44 wide. Without this it would reach 42 + 22 = 64, past the
        // button's edge at 57.
        dot.GetComponent<Sprite>()!.Size = new Vector2(size, size);
        count.FontSize = 20;
        return (dot, count);
    }

    private static SceneObject BuildQuestionPrize(InterfaceKit kit, SceneObject menu)
    {
        // Gives the dialog its own panel, with the veil behind the frame by depth. Its button
        // messages the menu, which gets the root back in QuestionPrizeDialog.
        var dialog = InterfaceKit.Node(menu.Transform, "QuestionPrize", Vector3.Zero);
        dialog.AddComponent<Panel>().Depth = 30;
        kit.Plate(dialog.Transform, "Veil", InterfaceKit.Night with { A = 0.55f }, new Vector2(InterfaceKit.RootHeight * 1.2f, InterfaceKit.RootHeight), true, 1);
        kit.Panel(dialog.Transform, "Frame", Vector3.Zero, new Vector2(440, 360), "panel").Depth = 2;
        kit.Label(dialog.Transform, "Title", new Vector3(0, 120, 0), 36, InterfaceKit.Key("UIMainMenu_QuizPrizeTitle"), InterfaceKit.Ink, kit.BigFont);
        kit.Sprite(dialog.Transform, "Gem", new Vector3(-40, 20, 0), "gem", new Vector2(80, 80), null, SpriteKind.Simple, 12);
        // The amount is fixed text in this layout and isn't read from the prize, so a change to
        // the prize needs a change here too.
        kit.Label(dialog.Transform, "Amount", new Vector3(40, 20, 0), 48, "x2", InterfaceKit.Ink, kit.BigFont);
        kit.Label(dialog.Transform, "Text", new Vector3(0, -55, 0), 24, InterfaceKit.Key("UIMainMenu_QuizPrizeText"), InterfaceKit.Dusk, kit.SmallFont).LineWidth = 380;
        kit.Button(dialog.Transform, "Ok", new Vector3(0, -130, 0), new Vector2(200, 76), InterfaceKit.Key("UIIdolMenuViewController_2"), menu,
            nameof(UIMainMenuViewController.OnGetPrize), "button_medium", 34);
        dialog.SetActive(false);
        return dialog;
    }
}
