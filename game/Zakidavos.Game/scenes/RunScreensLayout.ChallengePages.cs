/*
 * Builds three pages of the pause carousel and hands their widgets to the components that drive
 * them. Each builder gets a page component and a content node from PageBase, scales the content
 * with FitToPage, fills it with rows or slots while storing each widget the component needs in its
 * fields, and returns the page's transform. PageBar supplies the progress bars. Positions are
 * written for 360-wide content, and depths decide what covers what: row backs at 33, bars at 35
 * and 36, icons and marks at 36 and 37, labels at 38.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The objectives, daily and weekly challenge pages of the pause carousel.
public static partial class RunScreensLayout
{
    /// <summary>
    /// The track is centred on the node, while the fill is pivoted on its left edge and shifted by
    /// half the length, so it grows to the right from the track's left end. With length 300 the
    /// fill starts at x = -150 and reaches 150 when full. Its depth of 36 keeps it above the track
    /// at 35.
    /// </summary>
    private static Slider PageBar(InterfaceKit kit, Transform parent, string name, Vector3 position, float length)
    {
        var node = InterfaceKit.Node(parent, name, position);
        kit.Sprite(node.Transform, "Track", Vector3.Zero, "white", new Vector2(length, 14), null, SpriteKind.Simple, 35).Color = new Color(0.1f, 0.12f, 0.25f, 0.6f);
        var fill = kit.Sprite(node.Transform, "Fill", new Vector3(-length / 2, 0, 0), "button_small_gold", new Vector2(length, 14), null, SpriteKind.Sliced, 36);
        fill.Pivot = Pivot.Left;
        var slider = node.AddComponent<Slider>();
        slider.Foreground = fill;
        return slider;
    }

    // The challenge rows are laid out 360 wide; the carousel's pages are narrower.
    private static void FitToPage(Transform content)
    {
        // Leaves 40 units of each page step free, 20 on either side of centred content. A step of
        // 400 would give a scale of 1, and a step of 310 would give 0.75. Only x and y shrink, by
        // the same factor, so nothing is distorted.
        var k = (PageStep - 40) / 360f;
        content.LocalScale = new Vector3(k, k, 1);
    }

    /// <summary>
    /// The three title keys passed to PageBase are the page's own and those of its neighbours, here
    /// the current run before it and the daily page after it. They have to follow the carousel's
    /// order, so moving a page means changing its neighbours' keys too.
    /// </summary>
    private static Transform BuildObjectivesPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<ObjectivesMenu>(kit, grid, position, "ObjectivesMenu_Title", "CurrentRunMenu_Title", "DailyMenu_Title", out var c);
        FitToPage(c);
        page.RankLabel = kit.Label(c, "Rank", new Vector3(0, 150, 0), 30, "", InterfaceKit.RunAccent);
        page.RankSlider = PageBar(kit, c, "RankProgress", new Vector3(0, 118, 0), 300);
        // Rows step down by 105 from y = 50, giving 50, -55, -160 and so on. The panels are 96
        // high, which leaves a gap of 9 between them. The component's arrays need room for
        // NumObjectives entries before this loop runs.
        for (var i = 0; i < ObjectivesMenu.NumObjectives; i++)
        {
            var row = InterfaceKit.Node(c, "Objective" + i, new Vector3(0, 50 - i * 105f, 0));
            page.BoxImages[i] = kit.Panel(row.Transform, "Back", Vector3.Zero, new Vector2(360, 96), "row", 33).Transform;
            // The sprite name is read from the new component, so changing it there also changes
            // the mark each row starts with.
            page.CompleteImages[i] = kit.Sprite(row.Transform, "Mark", new Vector3(-148, 0, 0), page.uncompleteSpriteName, new Vector2(40, 40), null, SpriteKind.Simple, 37).Transform;
            page.TitleLabels[i] = kit.Label(row.Transform, "Title", new Vector3(20, 26, 0), 24, "", InterfaceKit.RunAccent);
            page.DescriptionLabels[i] = kit.Label(row.Transform, "Description", new Vector3(20, -2, 0), 19, "", InterfaceKit.RunInk);
            // Centred on x = 20, a width of 290 covers -125 to 165. That clears the mark, which
            // ends at -128, and stays inside the panel's right edge at 180.
            page.DescriptionLabels[i]!.LineWidth = 290;
            page.ProgressSliders[i] = PageBar(kit, row.Transform, "Progress", new Vector3(20, -32, 0), 260);
            // The panel ends at -48 and the next row's begins at -57, so the line at -50 falls in
            // the gap between them.
            page.LineImages[i] = kit.Sprite(row.Transform, "Line", new Vector3(0, -50, 0), "white", new Vector2(340, 2), null, SpriteKind.Simple, 34).Transform;
        }
        // This block covers y = -110 to 10, where rows also lie, and its back shares their depth
        // of 33. It and the rows are therefore readable only when one of them is hidden, which is
        // why the root is stored on the page.
        var done = InterfaceKit.Node(c, "AllComplete", new Vector3(0, -50, 0));
        page.AllCompleteRoot = done.Transform;
        page.AllCompleteBG = kit.Panel(done.Transform, "Back", Vector3.Zero, new Vector2(360, 120), "row", 33);
        page.AllCompleteText = kit.Label(done.Transform, "Text", Vector3.Zero, 22, InterfaceKit.Key("ObjectivesMenu_AllComplete"), InterfaceKit.RunInk);
        page.AllCompleteText.LineWidth = 320;
        // Lifts the labels above bars and marks. It runs last because it reaches only labels that
        // already exist under the content node; one added after it would keep its own depth.
        foreach (var l in c.Object.GetComponentsInChildren<Label>(true)) l.Depth = 38;
        return page.Transform;
    }

    private static Transform BuildDailyPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<DailyMenu>(kit, grid, position, "DailyMenu_Title", "ObjectivesMenu_Title", "WeeklyMenu_Title", out var c);
        FitToPage(c);
        // Sprites passed this atlas are looked up by name in it, so an icon's name and its atlas
        // argument have to be changed together.
        var second = InterfaceAtlases.Get("InterfaceSecondHalf");
        var today = InterfaceKit.Node(c, "Today", new Vector3(0, 100, 0));
        page.TodayRoot = today;
        page.TodayBGSprite = kit.Panel(today.Transform, "Back", Vector3.Zero, new Vector2(360, 130), "row", 33);
        page.TodayTitleLabel = kit.Label(today.Transform, "Title", new Vector3(0, 36, 0), 30, "", InterfaceKit.RunAccent);
        page.TodayDescLabel = kit.Label(today.Transform, "Description", new Vector3(0, 0, 0), 24, "", InterfaceKit.RunInk);
        page.TodayProgressSlider = PageBar(kit, today.Transform, "Progress", new Vector3(0, -36, 0), 300);
        // Sits at the same position as the Today block, so the two overlap unless one is hidden;
        // the page receives both roots for that.
        var tomorrow = InterfaceKit.Node(c, "Tomorrow", new Vector3(0, 100, 0));
        page.TomRoot = tomorrow;
        page.TomChallengeLabel = kit.Label(tomorrow.Transform, "Caption", new Vector3(0, 40, 0), 24, InterfaceKit.Key("UIChallengesViewController_Tomorrow"), InterfaceKit.RunInk);
        page.TomTimeLabel = kit.Label(tomorrow.Transform, "Timer", new Vector3(0, 4, 0), 40, "", InterfaceKit.RunAccent, kit.BigFont);
        page.TomRewardLabel = kit.Label(tomorrow.Transform, "Reward", new Vector3(-80, -40, 0), 22, InterfaceKit.Key("UIMissionDialog_Reward"), InterfaceKit.RunInk);
        page.TomRewardSprite = kit.Sprite(tomorrow.Transform, "Icon", new Vector3(10, -40, 0), "store_coins_small", new Vector2(40, 40), second, SpriteKind.Simple, 36);
        page.TomRewardAmtLabel = kit.Label(tomorrow.Transform, "Amount", new Vector3(70, -40, 0), 24, "", InterfaceKit.RunAccent);
        page.RewardLabel = kit.Label(c, "Ladder", new Vector3(0, 10, 0), 24, InterfaceKit.Key("UIChallengesViewController_Ladder"), InterfaceKit.RunInk);
        page.RewardLineSprite = kit.Sprite(c, "Line", new Vector3(0, -8, 0), "white", new Vector2(340, 2), null, SpriteKind.Simple, 34);
        // Slots for days 1 to 4 stand at x = -150, -75, 0 and 75. The fifth, built separately
        // below, continues the step of 75 at 150. Panels 70 wide leave a gap of 5.
        for (var j = 0; j < 4; j++)
        {
            var slot = InterfaceKit.Node(c, "Day" + (j + 1), new Vector3(-150 + j * 75f, -80, 0));
            page.SmallBGSprites[j] = kit.Panel(slot.Transform, "Back", Vector3.Zero, new Vector2(70, 110), "row", 33);
            page.SmallTitleLabels[j] = kit.Label(slot.Transform, "Label", new Vector3(0, 40, 0), 16, "", InterfaceKit.RunInk);
            page.SmallPicSprites[j] = kit.Sprite(slot.Transform, "Icon", new Vector3(0, 6, 0), "store_coins_small", new Vector2(40, 40), second, SpriteKind.Simple, 36);
            // Placed at the icon's upper right corner and one depth above it, so the check covers
            // only part of the picture.
            page.SmallCompletedSprites[j] = kit.Sprite(slot.Transform, "Check", new Vector3(18, 22, 0), "mewheckmark", new Vector2(26, 26), null, SpriteKind.Simple, 37);
            page.SmallAmtSprites[j] = kit.Sprite(slot.Transform, "CostIcon", new Vector3(-18, -34, 0), "coin", new Vector2(18, 18), second, SpriteKind.Simple, 36);
            page.SmallAmtLabels[j] = kit.Label(slot.Transform, "Cost", new Vector3(10, -34, 0), 15, "", InterfaceKit.RunAccent);
        }
        var big = InterfaceKit.Node(c, "Day5", new Vector3(150, -80, 0));
        page.BigBGSprite = kit.Panel(big.Transform, "Back", Vector3.Zero, new Vector2(70, 110), "row", 33);
        page.BigTitleLabel = kit.Label(big.Transform, "Label", new Vector3(0, 40, 0), 16, "", InterfaceKit.RunInk);
        // Not stored on the page, unlike its neighbours, so the component gets no direct reference
        // to this picture.
        kit.Sprite(big.Transform, "Box", Vector3.Zero, "store_get_free_stuff", new Vector2(44, 44), second, SpriteKind.Simple, 36);
        page.BigPlusSprite = kit.Sprite(big.Transform, "Plus", new Vector3(20, -30, 0), "star2", new Vector2(22, 22), null, SpriteKind.Simple, 37);
        foreach (var l in c.Object.GetComponentsInChildren<Label>(true)) l.Depth = 38;
        return page.Transform;
    }

    private static Transform BuildWeeklyPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<WeeklyMenu>(kit, grid, position, "WeeklyMenu_Title", "DailyMenu_Title", "StatsMenu_Title", out var c);
        FitToPage(c);
        var second = InterfaceAtlases.Get("InterfaceSecondHalf");
        for (var i = 0; i < 3; i++)
        {
            // The component has to arrive with three entries already in Challenges. The widgets
            // are written into the entry itself, not into arrays on the page as on the other two
            // pages.
            var e = page.Challenges[i];
            // Rows stand at y = 110, 0 and -110; with panels 100 high that leaves 10 between them.
            var row = InterfaceKit.Node(c, "Challenge" + i, new Vector3(0, 110 - i * 110f, 0));
            e.IconBGSprite = kit.Panel(row.Transform, "Back", Vector3.Zero, new Vector2(360, 100), "row", 33);
            e.IconSprite = kit.Sprite(row.Transform, "Icon", new Vector3(-145, 0, 0), "objective_open", new Vector2(48, 48), null, SpriteKind.Simple, 36);
            // Shares the icon's position one depth higher, so it draws over the icon when both are
            // visible.
            e.IconCheckSprite = kit.Sprite(row.Transform, "Check", new Vector3(-145, 0, 0), "mewheckmark", new Vector2(40, 40), null, SpriteKind.Simple, 37);
            e.TitleLabel = kit.Label(row.Transform, "Title", new Vector3(-20, 28, 0), 24, "", InterfaceKit.RunAccent);
            e.DescriptionLabel = kit.Label(row.Transform, "Description", new Vector3(-20, 0, 0), 20, "", InterfaceKit.RunInk);
            e.ProgressSlider = PageBar(kit, row.Transform, "Progress", new Vector3(-20, -28, 0), 200);
            e.AmtSprite = kit.Sprite(row.Transform, "AmountIcon", new Vector3(120, 28, 0), "coin", new Vector2(24, 24), second, SpriteKind.Simple, 36);
            e.AmtLabel = kit.Label(row.Transform, "Amount", new Vector3(150, 28, 0), 20, "", InterfaceKit.RunAccent);
        }
        // Centred on the middle row and 20 units taller than its panel, so this message needs the
        // rows hidden to be legible.
        page.NoChallengeRoot = InterfaceKit.Node(c, "None", Vector3.Zero);
        page.NoChallengeBGSprite = kit.Panel(page.NoChallengeRoot.Transform, "Back", Vector3.Zero, new Vector2(360, 120), "row", 33);
        page.NoChallengeLabel = kit.Label(page.NoChallengeRoot.Transform, "Text", Vector3.Zero, 22, InterfaceKit.Key("UIChallengesViewController_None"), InterfaceKit.RunInk);
        page.NoChallengeLabel.LineWidth = 320;
        foreach (var l in c.Object.GetComponentsInChildren<Label>(true)) l.Depth = 38;
        return page.Transform;
    }
}
