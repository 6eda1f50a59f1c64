using System.Globalization;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The title menu's treasure, lucky-draw, leaderboard, more-games and gift-package buttons, and the main menu's
// row of smaller entries, its quiz and kit-activity buttons and the quiz prize dialog.
public static partial class InterfaceScene
{
    private static void BuildTitleEntries(InterfaceKit kit, UIIdolMenuViewController title, Transform buttons)
    {
        var o = title.Object;
        // a row under the logo, clear of the activity icons in the corners below it
        TitleButton(kit, buttons, "Treasure", AnchorSide.Top, new Vector2(-200, -297), "UIIdolMenuViewController_Treasure", o, nameof(UIIdolMenuViewController.OnTreasureModePlay));
        TitleButton(kit, buttons, "LuckyDraw", AnchorSide.Top, new Vector2(0, -297), "UIIdolMenuViewController_LuckyDraw", o, nameof(UIIdolMenuViewController.OnLuckyDrawClicked));
        title.LoginButtonOfNox = TitleButton(kit, buttons, "Leaderboard", AnchorSide.Top, new Vector2(200, -297), "UIIdolMenuViewController_Leaderboard", o, nameof(UIIdolMenuViewController.LoginNox));
        // shown while the kit offers its games; the title hides the gift-package button whenever it appears
        title.moreGameButton = TitleButton(kit, buttons, "MoreGames", AnchorSide.TopRight, new Vector2(-104, -590), "UIIdolMenuViewController_MoreGames", o, nameof(UIIdolMenuViewController.OnMoreGameClicked));
        title.LiBaoButton = TitleButton(kit, buttons, "LiBao", AnchorSide.TopLeft, new Vector2(110, -590), "UIIdolMenuViewController_LiBao", o, nameof(UIIdolMenuViewController.OnLiBaoClicked));
        (title.BadgeBackground, var count) = Badge(kit, title.LoginButtonOfNox.Transform, new Vector3(88, 26, 0));
        title.BadgeNumber = count.Object;
    }

    private static SceneObject TitleButton(InterfaceKit kit, Transform parent, string name, AnchorSide side, Vector2 offset, string key, SceneObject target, string method)
    {
        var node = InterfaceKit.Node(parent, name, Vector3.Zero);
        InterfaceKit.AnchorTo(node, side, offset);
        kit.Button(node.Transform, "Button", Vector3.Zero, new Vector2(196, 64), InterfaceKit.Key(key), target, method, "button_small_gold", 24);
        return node;
    }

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
        var o = menu.Object;
        // the entries the player sees share the row's width: the menu hides the leaderboard, and More stays hidden
        var shown = MenuEntries.Count(e => e.Method is not (nameof(UIMainMenuViewController.OnShowLeaderboards) or nameof(UIMainMenuViewController.OnMoreGames)));
        // a whole, even width keeps each corner badge exactly inside its button
        var w = MathF.Min(120f, 2 * MathF.Floor(((LayoutWidth - 10) / shown - 4f) / 2));
        const float h = 62f;
        var row = InterfaceKit.Node(o.Transform, "Entries", Vector3.Zero);
        InterfaceKit.AnchorTo(row, AnchorSide.Center, new Vector2(-(LayoutWidth - 10) / 2, -280));
        menu.table = row.AddComponent<Table>();
        menu.table.Padding = new Vector2(2, 0);
        for (var i = 0; i < MenuEntries.Length; i++)
        {
            var (key, method) = MenuEntries[i];
            var entry = InterfaceKit.Node(row.Transform, "Entry" + i.ToString(CultureInfo.InvariantCulture), Vector3.Zero);
            kit.Button(entry.Transform, "Button", Vector3.Zero, new Vector2(w, h), InterfaceKit.Key(key), o, method, "button_small_gold", 19);
            switch (method)
            {
                case nameof(UIMainMenuViewController.ShowMission):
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
        activity.SetActive(false);
        (menu.SdkActivityTransform, menu.mSDKActivityButton) = (activity, activity);
        var quiz = InterfaceKit.Node(card, "Question", new Vector3(-272, -70, 0));
        kit.Button(quiz.Transform, "Button", Vector3.Zero, new Vector2(64, 64), "?", o, nameof(UIMainMenuViewController.OnClickQuestionButton), "button_medium", 40);
        quiz.SetActive(false);
        menu.QuestionButton = quiz;
        menu.QuestionPrizeDialog = BuildQuestionPrize(kit, o);
    }

    // The table lays the row out by each entry's extent, so a shown badge must stay inside its button's corner:
    // one reaching past it would move its entry and push the ones after it.
    private static (SceneObject Background, Label Count) EntryBadge(InterfaceKit kit, Transform entry, float w, float h)
    {
        const float size = 30f;
        var (dot, count) = Badge(kit, entry, new Vector3(w / 2 - size / 2, h / 2 - size / 2, 0));
        dot.GetComponent<Sprite>()!.Size = new Vector2(size, size);
        count.FontSize = 20;
        return (dot, count);
    }

    private static SceneObject BuildQuestionPrize(InterfaceKit kit, SceneObject menu)
    {
        var dialog = InterfaceKit.Node(menu.Transform, "QuestionPrize", Vector3.Zero);
        dialog.AddComponent<Panel>().Depth = 30;
        kit.Plate(dialog.Transform, "Veil", InterfaceKit.Night with { A = 0.55f }, new Vector2(RootHeight * 1.2f, RootHeight), true, 1);
        kit.Panel(dialog.Transform, "Frame", Vector3.Zero, new Vector2(440, 360), "panel").Depth = 2;
        kit.Label(dialog.Transform, "Title", new Vector3(0, 120, 0), 36, InterfaceKit.Key("UIMainMenu_QuizPrizeTitle"), InterfaceKit.Ink, kit.BigFont);
        kit.Sprite(dialog.Transform, "Gem", new Vector3(-40, 20, 0), "gem", new Vector2(80, 80), null, SpriteKind.Simple, 12);
        kit.Label(dialog.Transform, "Amount", new Vector3(40, 20, 0), 48, "x2", InterfaceKit.Ink, kit.BigFont);
        kit.Label(dialog.Transform, "Text", new Vector3(0, -55, 0), 24, InterfaceKit.Key("UIMainMenu_QuizPrizeText"), InterfaceKit.Dusk, kit.SmallFont).LineWidth = 380;
        kit.Button(dialog.Transform, "Ok", new Vector3(0, -130, 0), new Vector2(200, 76), InterfaceKit.Key("UIIdolMenuViewController_2"), menu,
            nameof(UIMainMenuViewController.OnGetPrize), "button_medium", 34);
        dialog.SetActive(false);
        return dialog;
    }
}
