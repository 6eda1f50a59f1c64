/*
 * Assembles the title menu as a tree of nodes and fills in the fields of its controller, which
 * BuildTitle returns to the caller. Buttons reach the controller by object and method name, so the
 * component sits on the same object that is passed as the target. BuildTitle lays out the logo and
 * main buttons, then calls BuildActivityIcons and BuildTitleEntries to add theirs under the same
 * "Buttons" node. Several entries are built hidden and handed over as whole nodes, so that showing
 * one later needs a single switch. The activity icons go to a separate manager object outside the
 * menu tree.
 */
using System.Globalization;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The title menu: the logo, the start and side buttons, the activity icons and the championship chooser.</summary>
internal static class TitleMenuBuilder
{
    internal static UIIdolMenuViewController BuildTitle(InterfaceKit kit, UIManager ui, Transform parent, Camera mainCamera)
    {
        var o = new SceneObject("TitleMenu", parent);
        var title = o.AddComponent<UIIdolMenuViewController>();
        title.MainGameCamera = mainCamera;
        title.HideMainCamera = false;
        title.showPlayButton = false;

        // a soft shade behind the logo keeps it readable over a bright sky
        var shade = kit.Plate(o.Transform, "LogoShade", InterfaceKit.Night with { A = 0.28f }, new Vector2(InterfaceKit.RootHeight, 300), false, -5);
        // The plate is 300 high and centred 150 below the top, so it covers the strip from the top
        // edge down to -300, with the logo anchor at -170 inside it.
        InterfaceKit.AnchorTo(shade.Object, AnchorSide.Top, new Vector2(0, -150));

        var anchor = InterfaceKit.Node(o.Transform, "LogoAnchor", Vector3.Zero);
        InterfaceKit.AnchorTo(anchor, AnchorSide.Top, new Vector2(0, -170));
        title.topAnchor = anchor;
        var logo = InterfaceKit.Node(o.Transform, "Logo", Vector3.Zero);
        // LogoAnchor holds only a position, while the Logo node beside it carries the visible
        // parts and starts at the origin without an anchor. The controller receives both. New logo
        // artwork belongs under Logo, or it will not follow when scrollRoot is moved.
        title.scrollRoot = logo;
        kit.Label(logo.Transform, "Name", new Vector3(0, 30, 0), 76, InterfaceKit.Key("UIIdolMenuViewController_Title"), InterfaceKit.Gold, kit.BigFont);
        var rule = kit.Plate(logo.Transform, "Rule", InterfaceKit.Gold, new Vector2(360, 6), false, 1);
        rule.Transform.LocalPosition = new Vector3(0, -40, 0);
        kit.Label(logo.Transform, "Tagline", new Vector3(0, -80, 0), 30, InterfaceKit.Key("UIIdolMenuViewController_Tagline"), InterfaceKit.Cream, kit.SmallFont);

        var buttons = InterfaceKit.Node(o.Transform, "Buttons", Vector3.Zero);
        // The alpha group covers what hangs under "Buttons": the main buttons, the gifts, the
        // entries row and the activity icons. The shade and the logo are siblings of this node, so
        // a fade of the group leaves them alone.
        title.fadeRoot = buttons.AddComponent<GroupAlpha>();
        var play = InterfaceKit.Node(buttons.Transform, "Play", Vector3.Zero);
        InterfaceKit.AnchorTo(play, AnchorSide.Bottom, new Vector2(0, 250));
        // The click is bound by the method's name as plain text on the "TitleMenu" object.
        // Renaming the controller method compiles without complaint but leaves this button
        // pointing at the old name, so change both together.
        kit.Button(play.Transform, "Button", Vector3.Zero, new Vector2(400, 128), InterfaceKit.Key("UIIdolMenuViewController_Play"), o, "OnPlayClicked", "button_medium", 60);
        var menu = InterfaceKit.Node(buttons.Transform, "Menu", Vector3.Zero);
        InterfaceKit.AnchorTo(menu, AnchorSide.Bottom, new Vector2(-140, 110));
        kit.Button(menu.Transform, "Button", Vector3.Zero, new Vector2(250, 92), InterfaceKit.Key("UIIdolMenuViewController_Menu"), o, "OnMainMenuClicked", "button_small_gold", 40);
        var store = InterfaceKit.Node(buttons.Transform, "Store", Vector3.Zero);
        InterfaceKit.AnchorTo(store, AnchorSide.Bottom, new Vector2(140, 110));
        kit.Button(store.Transform, "Button", Vector3.Zero, new Vector2(250, 92), InterfaceKit.Key("UIIdolMenuViewController_Store"), o, "OnOpenStroe", "button_small_gold", 40);
        var race = InterfaceKit.Node(buttons.Transform, "Race", Vector3.Zero);
        InterfaceKit.AnchorTo(race, AnchorSide.Bottom, new Vector2(0, 390));
        kit.Button(race.Transform, "Button", Vector3.Zero, new Vector2(300, 84), InterfaceKit.Key("UIIdolMenuViewController_Race"), o, "OnPropModeEnterClick", "button_small_gold", 38);
        // The controller gets the anchored outer node and not the button inside it, so switching
        // that node takes the button along. It starts hidden here, as the match, championship and
        // competition entries below do.
        title.PropModePlayButton = race;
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
        // Both parts of the badge are switched on while their holder is switched off just after.
        // Activating the holder alone then shows the dot and its "!" together; leaving either part
        // inactive would keep it hidden even with the holder on.
        var (dot, mark) = MainMenuBuilder.Badge(kit, tips.Transform, new Vector3(94, 28, 0));
        mark.Text = "!";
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
        // Built under the caller's parent and not under "TitleMenu", so the chooser is a sibling
        // of the title menu and can stay visible when the menu's own object is switched off.
        title.m_championshipMode = ChampionshipBuilder.BuildChampionshipMode(kit, parent);
        BuildActivityIcons(kit, o, buttons.Transform);
        GiftsBuilder.BuildKitGifts(kit, title, buttons.Transform);
        BuildTitleEntries(kit, title, buttons.Transform);
        var custom = InterfaceKit.Node(buttons.Transform, "Custom", Vector3.Zero);
        InterfaceKit.AnchorTo(custom, AnchorSide.TopRight, new Vector2(-96, -56));
        kit.Button(custom.Transform, "Button", Vector3.Zero, new Vector2(168, 68), InterfaceKit.Key("UIIdolMenuViewController_Custom"), o, "OnCustomSettingClicked", "button_small_gold", 28);
        return title;
    }

    // The title menu's treasure, lucky-draw, leaderboard, more-games and gift-package buttons.
    private static void BuildTitleEntries(InterfaceKit kit, UIIdolMenuViewController title, Transform buttons)
    {
        // The same "TitleMenu" object that BuildTitle uses as its click target; the methods named
        // below live on the controller attached to it.
        var o = title.Object;
        // a row under the logo, clear of the activity icons in the corners below it
        TitleButton(kit, buttons, "Treasure", AnchorSide.Top, new Vector2(-200, -297), "UIIdolMenuViewController_Treasure", o, nameof(UIIdolMenuViewController.OnTreasureModePlay));
        TitleButton(kit, buttons, "LuckyDraw", AnchorSide.Top, new Vector2(0, -297), "UIIdolMenuViewController_LuckyDraw", o, nameof(UIIdolMenuViewController.OnLuckyDrawClicked));
        // The three buttons of this row are 196 wide with centres 200 apart, which leaves a gap of
        // 4 between neighbours. A wider button in TitleButton needs wider spacing here. The
        // returned node is kept because the badge below hangs on it.
        title.LoginButtonOfNox = TitleButton(kit, buttons, "Leaderboard", AnchorSide.Top, new Vector2(200, -297), "UIIdolMenuViewController_Leaderboard", o, nameof(UIIdolMenuViewController.LoginNox));
        // shown while the kit offers its games; the title hides the gift-package button whenever it appears
        title.moreGameButton = TitleButton(kit, buttons, "MoreGames", AnchorSide.TopRight, new Vector2(-104, -590), "UIIdolMenuViewController_MoreGames", o, nameof(UIIdolMenuViewController.OnMoreGameClicked));
        // Sits under the championship button in the same column: centres at -510 and -590 with
        // heights of 68 and 64 leave 80 - 34 - 32 = 14 units between them.
        title.LiBaoButton = TitleButton(kit, buttons, "LiBao", AnchorSide.TopLeft, new Vector2(110, -590), "UIIdolMenuViewController_LiBao", o, nameof(UIIdolMenuViewController.OnLiBaoClicked));
        (title.BadgeBackground, var count) = MainMenuBuilder.Badge(kit, title.LoginButtonOfNox.Transform, new Vector3(88, 26, 0));
        // The controller keeps the background and the number as separate objects, so unlike the
        // championship dot they have no holder of their own that switches both at once.
        title.BadgeNumber = count.Object;
    }

    /// <summary>
    /// Makes an anchored node with the real button as its child and returns the outer node, so
    /// callers can store it, hide it or hang a badge on it without touching the button. The key is
    /// looked up through InterfaceKit.Key, while the method name is passed on as it is.
    /// </summary>
    private static SceneObject TitleButton(InterfaceKit kit, Transform parent, string name, AnchorSide side, Vector2 offset, string key, SceneObject target, string method)
    {
        var node = InterfaceKit.Node(parent, name, Vector3.Zero);
        InterfaceKit.AnchorTo(node, side, offset);
        kit.Button(node.Transform, "Button", Vector3.Zero, new Vector2(196, 64), InterfaceKit.Key(key), target, method, "button_small_gold", 24);
        return node;
    }

    /// <summary>
    /// Drives the whole icon layout: the tap area becomes 120 by 134, the caption band 120 wide,
    /// the caption limit 114, and the caption centre falls at -104 / 2 - 6 = -58, just below the
    /// picture. Changing it moves these together, but not the corner positions, which are fixed
    /// numbers.
    /// </summary>
    internal const float ActivityIconSize = 104f;

    /// <summary>
    /// The title menu's activity icons, each hidden until its feature runs, and the manager that deals them the
    /// corners. The activities icon is the title's "Events" entry: it takes the first corner.
    /// </summary>
    private static void BuildActivityIcons(InterfaceKit kit, SceneObject title, Transform parent)
    {
        // The using declaration keeps this build scope open until the method returns, so the icons
        // and the manager created below are made inside it.
        using var build = World.Current.BeginBuild();
        var atlas = InterfaceAtlases.Get("ActivityAtlas");
        SceneObject Icon(string name, string sprite, string key, SceneObject? target, string method)
        {
            var icon = InterfaceKit.Node(parent, name, Vector3.Zero);
            // An icon past the four corners shows where the scene puts it: at the right edge, beside the play button.
            var fifth = new Vector3(-78, -265, 0);
            // The node itself rests on the right edge with no offset; the tap area and the
            // "Picture" holder carry the shift instead. Both must use the same value, or taps
            // would land beside the picture. At x -78 with a tap area 120 wide, 18 units stay free
            // up to the edge.
            InterfaceKit.AnchorTo(icon, AnchorSide.Right, Vector2.Zero);
            var tap = icon.AddComponent<TapArea>();
            tap.Size = new Vector3(ActivityIconSize + 16, ActivityIconSize + 30, 0);
            tap.Center = fifth;
            // Without a target the icon is still built and returned, only with no click callback
            // attached. This keeps the assignments below valid when the component they look for is
            // absent.
            if (target != null) icon.AddComponent<ButtonMessage>().SetCallback(target, method);
            var holder = InterfaceKit.Node(icon.Transform, "Picture", fifth);
            var picture = kit.Sprite(holder.Transform, "Icon", Vector3.Zero, sprite, new Vector2(ActivityIconSize, ActivityIconSize), atlas, SpriteKind.Simple, 14);
            // The colour feedback is aimed at the picture alone, so the caption and its dark band
            // keep their colours while the icon is pressed.
            icon.AddComponent<ButtonColor>().TweenTarget = picture.Object;
            // a dark band under the caption keeps it readable over the pale sky
            var band = kit.Sprite(holder.Transform, "CaptionBack", new Vector3(0, -ActivityIconSize / 2 - 6, 0), "white", new Vector2(ActivityIconSize + 16, 30), null, SpriteKind.Simple, 15);
            band.Color = InterfaceKit.Night with { A = 0.7f };
            var caption = kit.Label(holder.Transform, "Caption", new Vector3(0, -ActivityIconSize / 2 - 6, 0), 24, InterfaceKit.Key(key), InterfaceKit.Cream, kit.SmallFont);
            caption.Depth = 16;
            caption.MaxWidth = ActivityIconSize + 10;
            // Returned inactive, so nothing appears until other code switches the icon on.
            icon.SetActive(false);
            return icon;
        }

        // outside the title menu, so it exists and queues requests while the title menu is hidden
        var manager = new SceneObject("ActivityIcoManager");
        var icons = manager.AddComponent<ActivityIcoManager>();
        // the corners sit between the entries row, the championship and competition buttons and the play button
        icons._topLeftPos = new Vector3(78, -390, 0);
        // The x values mirror the left corners, -78 against 78, and match the x of the fifth place
        // inside Icon. Move them together to keep the columns symmetrical.
        icons._topRightPos = new Vector3(-78, -390, 0);
        icons._bottomLeftPos = new Vector3(78, -125, 0);
        icons._bottomRightPos = new Vector3(-78, -125, 0);
        // The click target differs between icons: this one and the year gift call the title
        // controller, the fire crackers call the manager itself, and the last two call the kit
        // activities object. The method name has to exist on a component of that target.
        icons.ActivityIcon = Icon("Events", "act_exchange", "UIActivityVC_Title", title, nameof(UIIdolMenuViewController.OnActivityIconClick));
        var badge = kit.Sprite(icons.ActivityIcon.Transform, "Badge", Vector3.Zero, "new", new Vector2(44, 44), atlas, SpriteKind.Simple, 16);
        icons.ActivityBadge = badge.Object;
        // Hidden separately from its icon, so making the Events icon visible does not bring up the
        // "new" badge; that takes its own switch.
        badge.Object.SetActive(false);
        icons.UpdateWelfare = Icon("YearGift", "act_gift", "ActivityIco_YearGift", title, nameof(UIIdolMenuViewController.ClickYearGiftButton));
        icons.FireCrackers = Icon("FireCrackers", "act_lucky", "ActivityIco_FireCrackers", manager, nameof(ActivityIcoManager.OnClickFireWelfare));
        // the kit runs these two activities in views of its own, which the kit activities component opens
        var kitActivities = World.Current.FindObjectOfType<SdkActivity>(true)?.Object;
        // The object is looked up once, while the menu is built. If no SdkActivity is in the world
        // by then, the target is null and both icons end up without a callback, and one created
        // later is not picked up. The component therefore has to be built before the title menu.
        icons.BaiBaoBox = Icon("BaiBaoBox", "act_chest", "ActivityIco_BaiBaoBox", kitActivities, nameof(SdkActivity.OnClickBaiBaoBox));
        icons.DisCount = Icon("DisCount", "act_deal", "ActivityIco_DisCount", kitActivities, nameof(SdkActivity.OnClickDisCount));
    }
}
