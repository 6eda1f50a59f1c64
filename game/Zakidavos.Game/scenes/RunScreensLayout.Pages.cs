/*
 * Builds three sets of widgets for the moments after a run: the objectives page, the challenge
 * page with the collectable card inside it, and the post-run offer dialog. The methods create
 * nodes under a given parent and store the pieces that change later in fields of the view
 * controller or dialog, which fills them in when the screen is used. The two pages are called from
 * BuildPostGame, and the tabs built after them hang a button on objectivesRoot, so the objectives
 * page has to come first. The daily and collectable cards take their chests from OpeningChest.
 * Each of the three roots is switched off at the end of its method, so nothing shows until other
 * code turns it on.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class RunScreensLayout
{
    // The objectives page: a title, three objective rows with a tick box and a progress bar, the rank bar under them.
    private static void BuildObjectivesPage(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        // The page stands at y -20 with a 480 by 360 frame, exactly where the statistics page
        // stands, so the two swap without a shift and must not be shown together.
        var root = InterfaceKit.Node(t, "Objectives", new Vector3(0, -20, 0));
        post.objectivesRoot = root.Transform;
        var r = root.Transform;
        kit.Panel(r, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        var title = kit.Label(r, "Title", new Vector3(0, 145, 0), 36, InterfaceKit.Key("RunScreens_Objectives"), InterfaceKit.RunInk, font: kit.BigFont);
        title.Depth = 8;
        post.objectivesTitle = title.Transform;
        // Builds one row and hands back its transform, with the tick box and slider as out values.
        // Rows step down by 76 and are 70 high, which leaves 6 between them: i = 0, 1, 2 gives y
        // 88, 12 and -64. The last row ends at -99, above the rank bar that starts at -118.
        Transform Slot(int i, out Sprite check, out Slider bar)
        {
            var slot = InterfaceKit.Node(r, "Objective" + i, new Vector3(0, 88 - 76 * i, 0));
            kit.Panel(slot.Transform, "Row", Vector3.Zero, new Vector2(440, 70), "row", 4);
            check = kit.Sprite(slot.Transform, "Check", new Vector3(-188, 0, 0), "kuangbottom_2", new Vector2(44, 44), depth: 9);
            // The two texts start empty and are not handed back; they can only be reached through
            // the slot's transform. Look for lookups by node name before renaming "ObjectiveTitle"
            // or "ObjectiveDesc".
            var name = kit.Label(slot.Transform, "ObjectiveTitle", new Vector3(-155, 16, 0), 24, "", InterfaceKit.RunInk);
            name.Pivot = Pivot.Left;
            name.Depth = 8;
            var desc = kit.Label(slot.Transform, "ObjectiveDesc", new Vector3(-155, -6, 0), 18, "", InterfaceKit.RunAccent);
            desc.Pivot = Pivot.Left;
            desc.Depth = 8;
            // Back and fill share one centre, and the fill is smaller, 344 by 7 inside 350 by 12,
            // so a rim of 3 at the ends and 2.5 above and below stays visible.
            var back = kit.Panel(slot.Transform, "BarBack", new Vector3(25, -25, 0), new Vector2(350, 12), "panel", 6);
            var fill = kit.Sprite(slot.Transform, "Bar", new Vector3(25, -25, 0), "button_small_gold", new Vector2(344, 7), depth: 7);
            fill.Kind = SpriteKind.Filled;
            // The slider lives on the back and moves the fill, which is why the fill is made a
            // Filled sprite before it becomes the Foreground.
            bar = back.Object.AddComponent<Slider>();
            bar.Foreground = fill;
            return slot.Transform;
        }
        post.objectiveOne = Slot(0, out var c0, out var s0);
        post.objectiveTwo = Slot(1, out var c1, out var s1);
        post.objectiveThree = Slot(2, out var c2, out var s2);
        post.objecttiveOneCheckBox = c0;
        post.objecttiveTwoCheckBox = c1;
        post.objecttiveThreeCheckBox = c2;
        // The order matters: index 0 belongs to objectiveOne, 1 to objectiveTwo and 2 to
        // objectiveThree.
        post.objectiveSliders = new Slider?[] { s0, s1, s2 };
        var rankBack = kit.Panel(r, "RankBack", new Vector3(0, -128, 0), new Vector2(300, 20), "panel", 5);
        var rankFill = kit.Sprite(r, "RankFill", new Vector3(0, -128, 0), "button_small_gold", new Vector2(292, 13), depth: 6);
        rankFill.Kind = SpriteKind.Filled;
        var rank = rankBack.Object.AddComponent<Slider>();
        rank.Foreground = rankFill;
        post.RankProgress = rank;
        root.SetActive(false);
    }

    // The challenge page: the daily streak card and the weekly card; the collectable page: a chest and the find.
    private static void BuildChallengeAndCollectablePages(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        // Friend, daily, weekly and collectable cards are siblings with the same 480 by 360 frame
        // at the same place. None of them is switched off on its own here, only this root, so the
        // code that shows the page has to leave just one of them on.
        var root = InterfaceKit.Node(t, "Challenge", new Vector3(0, -20, 0));
        post.challengeRoot = root.Transform;
        var r = root.Transform;
        post.ChallengeHeadingText = kit.Label(r, "Heading", new Vector3(0, 145, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        post.GCChallengeRoot = InterfaceKit.Node(r, "Friend", Vector3.Zero).Transform;
        kit.Panel(post.GCChallengeRoot, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);

        var daily = InterfaceKit.Node(r, "Daily", Vector3.Zero);
        post.dailyChallengeRoot = daily.Transform;
        var d = daily.Transform;
        kit.Panel(d, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        post.dailyChallengeTitleType = kit.Label(d, "Type", new Vector3(0, 145, 0), 30, "", InterfaceKit.RunAccent);
        post.dailyChallengeTitle = kit.Label(d, "Title", new Vector3(0, 105, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        // Wrapping at 420 keeps 30 free on either side of the 480 frame.
        post.dailyChallengeTitle.LineWidth = 420;
        post.dayNumber = kit.Label(d, "Day", new Vector3(-110, 50, 0), 30, "", InterfaceKit.RunInk);
        post.dayIcon = kit.Sprite(d, "DayIcon", new Vector3(-110, -20, 0), "store_coins_small", new Vector2(96, 96), depth: 6);
        post.dayAmtIcon = kit.Sprite(d, "AmountIcon", new Vector3(-150, -95, 0), "coin", new Vector2(36, 36), depth: 7);
        post.dayAmtLabel = kit.Label(d, "Amount", new Vector3(-90, -95, 0), 32, "", InterfaceKit.RunInk);
        // Laid over the upper right corner of the day icon, with depth 9 against the icon's 6 so
        // the tick is drawn in front.
        post.dayCheckMark = kit.Sprite(d, "Check", new Vector3(-60, 20, 0), "mewheckmark", new Vector2(70, 70), depth: 9);
        // The tomorrow cell and the chest below share the point (110, -10), so they are
        // alternatives: show one and hide the other.
        var tomorrow = InterfaceKit.Node(d, "Tomorrow", new Vector3(110, -10, 0));
        post.tomorrowCell = tomorrow.Transform;
        kit.Panel(tomorrow.Transform, "Back", Vector3.Zero, new Vector2(170, 190), "row", 5);
        kit.Label(tomorrow.Transform, "Caption", new Vector3(0, 70, 0), 24, InterfaceKit.Key("RunScreens_Tomorrow"), InterfaceKit.RunAccent).Depth = 8;
        post.tomorrowDayIcon = kit.Sprite(tomorrow.Transform, "Icon", new Vector3(0, 10, 0), "store_coins_small", new Vector2(72, 72), depth: 7);
        post.tomorrowDayAmt = kit.Label(tomorrow.Transform, "Amount", new Vector3(0, -45, 0), 28, "", InterfaceKit.RunInk);
        post.tomorrowDayAmt.Depth = 8;
        post.tomorrowTimer = kit.Label(tomorrow.Transform, "Timer", new Vector3(0, -75, 0), 22, "", InterfaceKit.RunAccent);
        post.tomorrowTimer.Depth = 8;
        // OpeningChest gives back two things, the player for its "idle" and "open" clips and the
        // sparkles object, which is inactive until the page turns it on.
        post.chestRoot = InterfaceKit.Node(d, "Chest", new Vector3(110, -10, 0)).Transform;
        (post.openChest, post.openChestSystem) = OpeningChest(kit, post.chestRoot, Vector3.Zero, 140);

        var weekly = InterfaceKit.Node(r, "Weekly", Vector3.Zero);
        post.weeklyChallengeRoot = weekly.Transform;
        var w = weekly.Transform;
        kit.Panel(w, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        kit.Label(w, "Type", new Vector3(0, 145, 0), 30, InterfaceKit.Key("RunScreens_WeeklyChallenge"), InterfaceKit.RunAccent).Depth = 8;
        post.weeklyChallengeTitle = kit.Label(w, "Title", new Vector3(0, 100, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        post.weeklyChallengeTitle.LineWidth = 420;
        post.weeklyIcon = kit.Sprite(w, "Icon", new Vector3(0, 10, 0), "objective_done", new Vector2(110, 110), depth: 6);
        post.weeklyAmtIcon = kit.Sprite(w, "AmountIcon", new Vector3(-40, -90, 0), "gem", new Vector2(40, 40), depth: 7);
        post.weeklyAmtLabel = kit.Label(w, "Amount", new Vector3(30, -90, 0), 34, "", InterfaceKit.RunInk);
        post.weeklyCheckMark = kit.Sprite(w, "Check", new Vector3(60, 40, 0), "mewheckmark", new Vector2(70, 70), depth: 9);

        // The collectable card hangs under the challenge root, so it can only be seen while that
        // root is active too.
        var collectable = InterfaceKit.Node(r, "Collectable", Vector3.Zero);
        post.CollectableRoot = collectable.Transform;
        var c = collectable.Transform;
        kit.Panel(c, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        kit.Label(c, "Title", new Vector3(0, 145, 0), 32, InterfaceKit.Key("RunScreens_Collectable"), InterfaceKit.RunInk, font: kit.BigFont).Depth = 8;
        var chest = InterfaceKit.Node(c, "Chest", new Vector3(0, -10, 0));
        post.CollectableChestRoot = chest.Transform;
        (post.CollectableOpenChestAnim, post.CollectableOpenChestSystem) = OpeningChest(kit, chest.Transform, new Vector3(0, -30, 0), 170);
        // A sibling of the chest, not its child, so the rocking and stretching of the chest leave
        // the find alone. Depth 8 puts it in front of the chest at 7 and the glow at 5.
        post.CollectableIcon = kit.Sprite(c, "Icon", new Vector3(0, 40, 0), "star2", new Vector2(120, 120), depth: 8);
        root.SetActive(false);
    }

    // The post-run offer: icon, name, title, description, taker count and the accept button.
    private static void BuildOfferDialog(InterfaceKit kit, UIManager ui, Transform root)
    {
        var node = InterfaceKit.Node(root, "GameOverPush", Vector3.Zero);
        // Both buttons below send their message to this node by method name, so the dialog
        // component has to sit on the node itself.
        var dialog = node.AddComponent<UIGameOverPushDialog>();
        var t = node.Transform;
        InterfaceKit.Veil(t, "Veil", 80);
        kit.Panel(t, "Back", new Vector3(0, 20, 0), new Vector2(440, 560), "frame", 81);
        dialog.TitleLabel = kit.Label(t, "Title", new Vector3(0, 255, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        // clear of the close button
        dialog.TitleLabel.MaxWidth = 290;
        dialog.IconSprite = kit.Sprite(t, "Icon", new Vector3(0, 59.4f, -1), "coin", new Vector2(1, 1), kit.Faces, depth: 84);
        // Atlases are told apart by position alone. kit.Atlas stands at both 3 and 4 on purpose of
        // the index: dropping the repeat would move the last atlas from 5 to 4.
        dialog.IconAtlas = new[] { kit.Faces, InterfaceAtlases.Get("PetAtlas"), kit.Props, kit.Atlas, kit.Atlas, InterfaceAtlases.Get("InterfaceSecondHalf") };
        dialog.NameLabel = kit.Label(t, "Name", new Vector3(0, -60, 0), 36, "", InterfaceKit.RunInk);
        dialog.InfoLabel = kit.Label(t, "Info", new Vector3(0, -110, 0), 24, "", InterfaceKit.RunAccent);
        dialog.InfoLabel.LineWidth = 380;
        // a gift pack's contents come from the server: two lines at most
        dialog.InfoLabel.MaxLines = 2;
        dialog.InfoLabel.Ellipsis = true;
        dialog.UserNumLabel = kit.Label(t, "Users", new Vector3(0, -160, 0), 22, "", InterfaceKit.RunInk);
        // The texts go to 86, over the back at 81 and the icon at 84.
        foreach (var l in new[] { dialog.TitleLabel, dialog.NameLabel, dialog.InfoLabel, dialog.UserNumLabel }) l.Depth = 86;
        var accept = kit.PlainButton(t, "Accept", new Vector3(0, -215, 0), new Vector2(260, 84), "", node, nameof(UIGameOverPushDialog.OnUnlockButton), textSize: 36);
        dialog.BtnLabel = accept.Caption;
        // The button covers x 158 to 222, while a title of 290 centred on 0 ends at 145, so 13
        // stay free between them.
        var close = kit.PlainButton(t, "Close", new Vector3(190, 270, 0), new Vector2(64, 60), "X", node, nameof(UIGameOverPushDialog.CloseUI), "button_medium", 30);
        // Depths are raised by 80 instead of set to one value, so the parts of a button keep their
        // order among themselves: 5 and 6 would become 85 and 86, above the veil at 80.
        foreach (var b in new[] { accept.Root, close.Root })
            foreach (var w in b.GetComponentsInChildren<Widget>(true)) w.Depth += 80;
        // The manager keeps the reference, which is how the dialog is reached once its node is
        // inactive.
        ui.GameOverPushDialog = dialog;
        node.SetActive(false);
    }
}
