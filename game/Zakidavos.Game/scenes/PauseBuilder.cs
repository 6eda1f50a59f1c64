/*
 * Builds the pause screen's objects under the in-game controller and stores them in its fields: a
 * veil, a sideways carousel of six pages, three buttons and an advert area. BuildPauseScreen makes
 * the frame and calls one builder for each page; those start from PageBase, which gives a page its
 * card, title, side labels and content node, and then add their own widgets. Pages are handed back
 * as transforms in carousel order. Nearly all texts that depend on the run start empty or at zero,
 * and the parts are left inactive for the controller to show.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Scenes;

/// <summary>The pause screen: its carousel of pages (this run, objectives, daily and weekly challenges, stats, keys) and buttons.</summary>
internal static class PauseBuilder
{
    // The pause carousel's page width and spacing.
    private const float PageStep = 340;

    // The carousel's clip width: a neighbouring page shows its outer 130 units at the edge, where its side label
    // fits inside its card.
    private const float ClipWidth = 620;
    /// <summary>
    /// Half a card is (340 - 20) / 2 = 160 units, so the label's outer edge stays 10 units inside
    /// the card.
    /// </summary>
    private const float SideLabelInset = 150;
    /// <summary>
    /// The next page is centred at 340, so its left label starts at 340 - 150 = 190 and ends at 300
    /// at most, 10 units short of the clip's edge at 310. Widening this, or changing the inset,
    /// page step or clip width alone, can cut the label off.
    /// </summary>
    private const float SideLabelWidth = 110;

    /// <summary>
    /// Expects a controller that is already in the scene, since everything is hung from its
    /// transform and the button callbacks go to its object by method name. Nothing built here is
    /// visible when it returns.
    /// </summary>
    internal static void BuildPauseScreen(InterfaceKit kit, UIInGameViewController inGame)
    {
        var t = inGame.Transform;
        var target = inGame.Object;
        inGame.BgTexture = InterfaceKit.Veil(t, "PauseVeil", 30);
        inGame.BgTexture.Object.SetActive(false);

        // A little smaller than the view, so that the mission display shows whole above the pages. The scale is the
        // holder's: the panel moves its contents and its clip in its own units, which must be its parent's.
        var holder = InterfaceKit.Node(t, "PauseCarousel", new Vector3(0, 25, 0));
        // On screen the 620 by 480 clip shrinks to 496 by 384, while the page builders go on
        // working in unscaled units.
        holder.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var panelObject = InterfaceKit.Node(holder.Transform, "Pages", Vector3.Zero);
        var clip = panelObject.AddComponent<Panel>();
        clip.Depth = 3;
        clip.Clipping = ClipMode.Rectangle;
        clip.ClipRange = new Vector4(0, 0, ClipWidth, 480);
        var drag = panelObject.AddComponent<DraggablePanel>();
        drag.Scale = new Vector3(1, 0, 0);
        // With the first page in the middle, its card begins at -160 while the clip begins at
        // -310. Holding the contents to the clip would pull the first and last pages away from the
        // centre, so the restriction is off.
        drag.RestrictWithinPanel = false;
        drag.DragEffect = DragEffect.Momentum;
        var grid = InterfaceKit.Node(panelObject.Transform, "Grid", Vector3.Zero).AddComponent<Grid>();
        // Narrow enough that the neighbouring page's side label shows whole at the edge, as its tap target.
        grid.CellWidth = PageStep;
        grid.Arrangement = Arrangement.Horizontal;
        inGame.MenuPanel = drag;
        inGame.MenuGrid = grid;
        // The two arrays run in parallel: index i is the page at x = i * PageStep, and the script
        // at i belongs to the transform at i. A new page needs a longer length in both, its own
        // builder call and the next multiple of the step, which matches the grid's cell width.
        inGame.MenuList = new Transform?[6];
        inGame.MenuScripts = new PauseMenuElement?[6];
        inGame.MenuList[0] = BuildCurrentRunPage(kit, grid.Transform, new Vector3(0, 0, 0));
        inGame.MenuList[1] = BuildObjectivesPage(kit, grid.Transform, new Vector3(PageStep, 0, 0));
        inGame.MenuList[2] = BuildDailyPage(kit, grid.Transform, new Vector3(2 * PageStep, 0, 0));
        inGame.MenuList[3] = BuildWeeklyPage(kit, grid.Transform, new Vector3(3 * PageStep, 0, 0));
        inGame.MenuList[4] = BuildStatsPage(kit, grid.Transform, new Vector3(4 * PageStep, 0, 0));
        inGame.MenuList[5] = BuildControlsPage(kit, grid.Transform, new Vector3(5 * PageStep, 0, 0));
        // Looks each page up by the base type, which also finds the derived page components. It
        // must come after all six entries are set, because an empty one would throw here.
        for (var i = 0; i < inGame.MenuList.Length; i++) inGame.MenuScripts[i] = inGame.MenuList[i]!.Object.GetComponent<PauseMenuElement>();
        panelObject.SetActive(false);

        inGame.resumeButton = kit.PlainButton(t, "Resume", new Vector3(0, -222, 0), new Vector2(300, 96), InterfaceKit.Key("UIInGameViewController_Resume"),
            target, nameof(UIInGameViewController.OnUnPaused), textSize: 44).Root.Transform;
        inGame.restartButton = kit.PlainButton(t, "Restart", new Vector3(-120, -320, 0), new Vector2(220, 84), InterfaceKit.Key("UIInGameViewController_11"),
            target, nameof(UIInGameViewController.OnRestartButton), "button_medium", 34).Root.Transform;
        inGame.menuButton = kit.PlainButton(t, "MainMenu", new Vector3(120, -320, 0), new Vector2(220, 84), InterfaceKit.Key("UIInGameViewController_7"),
            target, nameof(UIInGameViewController.OnMenuButton), "button_medium", 34).Root.Transform;
        // The roots are collected in one place so that the three buttons get the same treatment; a
        // fourth button has to be added to this array as well.
        foreach (var b in new[] { inGame.resumeButton, inGame.restartButton, inGame.menuButton })
        {
            // Adding 30 instead of setting one fixed depth keeps a button's plate and text in
            // their own order while lifting them together. The search includes inactive children,
            // so no widget stays behind.
            foreach (var w in b.Object.GetComponentsInChildren<Widget>(true)) w.Depth += 30;
            b.Object.SetActive(false);
        }

        // the advert area of the pause screen and its framed image
        var adView = InterfaceKit.Node(t, "PauseAdvert", new Vector3(0, -420, 0));
        inGame.pauseAdView = adView.Transform;
        // The framed picture is a child of the advert area and both end up inactive, so both have
        // to be switched on before the picture shows.
        var framed = InterfaceKit.Node(adView.Transform, "Framed", Vector3.Zero);
        inGame.pauseAdWithFrameView = framed.Transform;
        // The frame is 12 units larger than the 480 by 100 picture each way, which leaves a border
        // of 6 units. Its depth of 62 lies just under the picture's 63.
        kit.Panel(framed.Transform, "Frame", Vector3.Zero, new Vector2(492, 112), "frame", 62);
        var picture = InterfaceKit.Node(framed.Transform, "Picture", Vector3.Zero).AddComponent<TextureWidget>();
        picture.Size = new Vector2(480, 100);
        picture.Depth = 63;
        // The picture needs an area to be tapped as well as the message that carries the tap to
        // the controller.
        picture.Object.AddComponent<TapArea>();
        picture.Object.AddComponent<ButtonMessage>().SetCallback(target, nameof(UIInGameViewController.onAdClicked));
        inGame.pauseAdTexture = picture;
        framed.SetActive(false);
        adView.SetActive(false);
    }

    /// <summary>
    /// Gives a page everything except its own rows. Callers put those under content, which is also
    /// the page's DisplayRoot, while the title, side labels and card hang from the page node
    /// outside it. Anything that scales or hides the content therefore leaves the title and card
    /// alone.
    /// </summary>
    private static T PageBase<T>(InterfaceKit kit, Transform grid, Vector3 position, string titleKey, out Transform content)
        where T : PauseMenuElement, new()
    {
        var node = InterfaceKit.Node(grid, typeof(T).Name, position);
        var page = node.AddComponent<T>();
        page.TitleLabel = kit.Label(node.Transform, "Title", new Vector3(0, 190, 0), 42, InterfaceKit.Key(titleKey), InterfaceKit.RunInk);
        page.TitleLabel.Depth = 36;
        // The title is content: the centred page fades it in, and a neighbour showing at the carousel's edge shows its
        // side label only, not a title cut by the edge.
        page.TitleLabel.Alpha = 0f;
        // A page showing at the carousel's edge names itself on the side that shows, inside its own card.
        var title = InterfaceKit.Key(titleKey);
        page.LeftSideLabel = SideLabel(kit, node.Transform, new Vector3(-SideLabelInset, -205, 0), title, Pivot.Left, page);
        page.RightSideLabel = SideLabel(kit, node.Transform, new Vector3(SideLabelInset, -205, 0), title, Pivot.Right, page);
        // The card is 20 units narrower than the page step, which is the gap between neighbouring
        // cards. Depth 31 keeps it behind the page's texts at 36.
        page.BackgroundImage = kit.Panel(node.Transform, "Back", Vector3.Zero, new Vector2(PageStep - 20, 470), "panel", 31);
        // The page itself is where a drag of the carousel starts.
        page.BackgroundImage.Object.AddComponent<TapArea>();
        // The tap area receives the touch and this component passes the drag on to the carousel's
        // panel.
        page.BackgroundImage.Object.AddComponent<DragContents>();
        content = InterfaceKit.Node(node.Transform, "Content", Vector3.Zero).Transform;
        page.DisplayRoot = content;
        return page;
    }

    /// <summary>
    /// The pivot makes position the outer edge of the text, so a long title grows towards the
    /// middle of the card, up to the width limit. The tap goes to the page itself, not to the
    /// controller; the handler is declared on PauseMenuElement, so it works for all page types.
    /// </summary>
    private static Label SideLabel(InterfaceKit kit, Transform parent, Vector3 position, string text, Pivot pivot, PauseMenuElement page)
    {
        var label = kit.Label(parent, "Side", position, 26, text, InterfaceKit.RunInk);
        label.Pivot = pivot;
        label.MaxWidth = SideLabelWidth;
        label.Depth = 36;
        label.Object.AddComponent<TapArea>();
        label.Object.AddComponent<ButtonMessage>().SetCallback(page.Object, nameof(PauseMenuElement.OnSideLabelClick));
        return label;
    }

    /// <summary>
    /// Makes one line of a name and its number, at the same height y in the given parent. The value
    /// is set 2 units larger than its title and shows "0" until the page writes to it. Both are
    /// lifted to 36 to stand over the card.
    /// </summary>
    private static (Label Title, Label Value) StatRow(InterfaceKit kit, Transform parent, float y, string titleKey, float size = 30)
    {
        var title = kit.Label(parent, "Title", new Vector3(-55, y, 0), size, InterfaceKit.Key(titleKey), InterfaceKit.RunInk);
        var value = kit.Label(parent, "Value", new Vector3(100, y, 0), size + 2, "0", new Color(0.55f, 0.25f, 0.05f, 1f));
        title.Depth = value.Depth = 36;
        return (title, value);
    }

    private static Transform BuildCurrentRunPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<CurrentRunMenu>(kit, grid, position, "CurrentRunMenu_Title", out var c);
        (page.CurrScoreTitle, page.CurrScoreValue) = StatRow(kit, c, 100, "RunScreens_Score");
        (page.CurrDistTitle, page.CurrDistValue) = StatRow(kit, c, 40, "RunScreens_Distance");
        (page.CurrCoinTitle, page.CurrCoinValue) = StatRow(kit, c, -20, "RunScreens_Coins");
        (page.CurrSpecialCurrencyTitle, page.CurrSpecialCurrencyValue) = StatRow(kit, c, -80, "RunScreens_Gems");
        // The four rows above are 60 units apart, from 100 down to -80, and the multiplier takes
        // the next step at -140. Its text is empty until the page fills it.
        page.MultiplierLabel = kit.Label(c, "Multiplier", new Vector3(0, -140, 0), 30, "", InterfaceKit.RunInk);
        page.MultiplierLabel.Depth = 36;
        return page.Transform;
    }

    private static Transform BuildStatsPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<StatsMenu>(kit, grid, position, "StatsMenu_Title", out var c);
        // Raised from the 190 set in PageBase, because this page carries more lines than the
        // others and its first heading already stands at 140.
        page.TitleLabel!.Transform.LocalPosition = new Vector3(0, 196, 0);
        page.MultiplierLabel = kit.Label(c, "Multiplier", new Vector3(0, -190, 0), 26, "", InterfaceKit.RunInk);
        page.MultiplierLabel.Depth = 36;
        // Rows inside a group are 28 units apart and the first follows 32 under its heading. The
        // best-run group goes from 108 to -4, the lifetime group from -76 to -160. Another row
        // means moving everything below it, and the multiplier at -190 is already near the card's
        // bottom edge at -235.
        page.SingleTitle = kit.Label(c, "Best", new Vector3(0, 140, 0), 28, InterfaceKit.Key("StatsMenu_Best"), InterfaceKit.RunAccent);
        (page.SingleScoreTitle, page.SingleScoreValue) = StatRow(kit, c, 108, "RunScreens_Score", 26);
        (page.SingleScoreNoSaveMeTitle, page.SingleScoreNoSaveMeValue) = StatRow(kit, c, 80, "StatsMenu_NoContinue", 26);
        (page.SingleDistTitle, page.SingleDistValue) = StatRow(kit, c, 52, "RunScreens_Distance", 26);
        (page.SingleCoinTitle, page.SingleCoinValue) = StatRow(kit, c, 24, "RunScreens_Coins", 26);
        (page.SingleSpecialCurrencyTitle, page.SingleSpecialCurrencyValue) = StatRow(kit, c, -4, "RunScreens_Gems", 26);
        page.LifeTitle = kit.Label(c, "Lifetime", new Vector3(0, -44, 0), 28, InterfaceKit.Key("StatsMenu_Lifetime"), InterfaceKit.RunAccent);
        (page.LifeGamesTitle, page.LifeGamesValue) = StatRow(kit, c, -76, "StatsMenu_Games", 26);
        (page.LifeDistTitle, page.LifeDistValue) = StatRow(kit, c, -104, "RunScreens_Distance", 26);
        (page.LifeCoinTitle, page.LifeCoinValue) = StatRow(kit, c, -132, "RunScreens_Coins", 26);
        (page.LifeSpecialCurrencyTitle, page.LifeSpecialCurrencyValue) = StatRow(kit, c, -160, "RunScreens_Gems", 26);
        page.SingleTitle.Depth = page.LifeTitle.Depth = 36;
        return page.Transform;
    }

    // The last page: the keys of the run.
    private static Transform BuildControlsPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        // Uses the base page type directly, as the rows are fixed texts and no field has to be
        // filled later.
        var page = PageBase<PauseMenuElement>(kit, grid, position, "PauseControls_Title", out var c);
        // Counts from 1 because the number is part of the text key. Row 1 stands at 150 - 62 = 88
        // and row 5 at 150 - 310 = -160.
        for (var i = 1; i <= 5; i++)
        {
            var row = kit.Label(c, "Row" + i, new Vector3(0, 150 - 62 * i, 0), 28, InterfaceKit.Key("PauseControls_" + i), InterfaceKit.RunInk);
            // 290 units of text on a card 320 wide, so wrapped lines keep 15 units to both sides.
            row.LineWidth = PageStep - 50;
            row.Depth = 36;
        }
        return page.Transform;
    }

    // The objectives, daily and weekly challenge pages of the pause carousel.
    private static Slider PageBar(InterfaceKit kit, Transform parent, string name, Vector3 position, float length)
    {
        // Builds a bar centred on position. No tap area is added, so it has nothing of its own to
        // receive a touch.
        var node = InterfaceKit.Node(parent, name, position);
        kit.Sprite(node.Transform, "Track", Vector3.Zero, "white", new Vector2(length, 14), null, SpriteKind.Simple, 35).Color = new Color(0.1f, 0.12f, 0.25f, 0.6f);
        // The fill starts at the track's left end and has its pivot there, so it grows to the
        // right as the slider's value rises. For a length of 300 that end is at -150.
        var fill = kit.Sprite(node.Transform, "Fill", new Vector3(-length / 2, 0, 0), "button_small_gold", new Vector2(length, 14), null, SpriteKind.Sliced, 36);
        fill.Pivot = Pivot.Left;
        var slider = node.AddComponent<Slider>();
        slider.Foreground = fill;
        return slider;
    }

    // The challenge rows are laid out 360 wide; the carousel's pages are narrower.
    private static void FitToPage(Transform content)
    {
        // With a page step of 340 this is 300 / 360, about 0.83, so a 360 wide row comes out 300
        // wide and leaves 10 units on each side of the 320 card.
        var k = (PageStep - 40) / 360f;
        content.LocalScale = new Vector3(k, k, 1);
    }

    private static Transform BuildObjectivesPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<ObjectivesMenu>(kit, grid, position, "ObjectivesMenu_Title", out var c);
        FitToPage(c);
        page.RankLabel = kit.Label(c, "Rank", new Vector3(0, 150, 0), 30, "", InterfaceKit.RunAccent);
        page.RankSlider = PageBar(kit, c, "RankProgress", new Vector3(0, 118, 0), 300);
        // The page's arrays are filled by index, so they must already hold NumObjectives places.
        // Rows are 96 high and 105 apart, which leaves gaps of 9; the separating line at -50 falls
        // into the gap, just below the row's edge at -48.
        for (var i = 0; i < ObjectivesMenu.NumObjectives; i++)
        {
            var row = InterfaceKit.Node(c, "Objective" + i, new Vector3(0, 50 - i * 105f, 0));
            page.BoxImages[i] = kit.Panel(row.Transform, "Back", Vector3.Zero, new Vector2(360, 96), "row", 33).Transform;
            page.CompleteImages[i] = kit.Sprite(row.Transform, "Mark", new Vector3(-148, 0, 0), page.uncompleteSpriteName, new Vector2(40, 40), null, SpriteKind.Simple, 37).Transform;
            page.TitleLabels[i] = kit.Label(row.Transform, "Title", new Vector3(20, 26, 0), 24, "", InterfaceKit.RunAccent);
            page.DescriptionLabels[i] = kit.Label(row.Transform, "Description", new Vector3(20, -2, 0), 19, "", InterfaceKit.RunInk);
            page.DescriptionLabels[i]!.LineWidth = 290;
            page.ProgressSliders[i] = PageBar(kit, row.Transform, "Progress", new Vector3(20, -32, 0), 260);
            page.LineImages[i] = kit.Sprite(row.Transform, "Line", new Vector3(0, -50, 0), "white", new Vector2(340, 2), null, SpriteKind.Simple, 34).Transform;
        }
        // This block lies over the space of the rows, the second of which is centred at -55. Both
        // are left active here, so which of them is seen depends on the page.
        var done = InterfaceKit.Node(c, "AllComplete", new Vector3(0, -50, 0));
        page.AllCompleteRoot = done.Transform;
        page.AllCompleteBG = kit.Panel(done.Transform, "Back", Vector3.Zero, new Vector2(360, 120), "row", 33);
        page.AllCompleteText = kit.Label(done.Transform, "Text", Vector3.Zero, 22, InterfaceKit.Key("ObjectivesMenu_AllComplete"), InterfaceKit.RunInk);
        page.AllCompleteText.LineWidth = 320;
        // Runs last so that it catches all labels under the content and puts them over the bars at
        // 36 and the marks at 37. A label added after this line would keep the depth the kit gave
        // it. The title and side labels are outside the content and stay at 36.
        foreach (var l in c.Object.GetComponentsInChildren<Label>(true)) l.Depth = 38;
        return page.Transform;
    }

    private static Transform BuildDailyPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<DailyMenu>(kit, grid, position, "DailyMenu_Title", out var c);
        FitToPage(c);
        // Some icons here come from this atlas and have to be passed it explicitly; the other
        // sprites pass null.
        var second = InterfaceAtlases.Get("InterfaceSecondHalf");
        var today = InterfaceKit.Node(c, "Today", new Vector3(0, 100, 0));
        page.TodayRoot = today;
        page.TodayBGSprite = kit.Panel(today.Transform, "Back", Vector3.Zero, new Vector2(360, 130), "row", 33);
        page.TodayTitleLabel = kit.Label(today.Transform, "Title", new Vector3(0, 36, 0), 30, "", InterfaceKit.RunAccent);
        page.TodayDescLabel = kit.Label(today.Transform, "Description", new Vector3(0, 0, 0), 24, "", InterfaceKit.RunInk);
        page.TodayProgressSlider = PageBar(kit, today.Transform, "Progress", new Vector3(0, -36, 0), 300);
        // Stands at exactly the same place as the block for today, so the two are alternatives:
        // shown together they would overlap. Each has its own root to be switched by.
        var tomorrow = InterfaceKit.Node(c, "Tomorrow", new Vector3(0, 100, 0));
        page.TomRoot = tomorrow;
        page.TomChallengeLabel = kit.Label(tomorrow.Transform, "Caption", new Vector3(0, 40, 0), 24, InterfaceKit.Key("UIChallengesViewController_Tomorrow"), InterfaceKit.RunInk);
        page.TomTimeLabel = kit.Label(tomorrow.Transform, "Timer", new Vector3(0, 4, 0), 40, "", InterfaceKit.RunAccent, kit.BigFont);
        page.TomRewardLabel = kit.Label(tomorrow.Transform, "Reward", new Vector3(-80, -40, 0), 22, InterfaceKit.Key("UIMissionDialog_Reward"), InterfaceKit.RunInk);
        page.TomRewardSprite = kit.Sprite(tomorrow.Transform, "Icon", new Vector3(10, -40, 0), "store_coins_small", new Vector2(40, 40), second, SpriteKind.Simple, 36);
        page.TomRewardAmtLabel = kit.Label(tomorrow.Transform, "Amount", new Vector3(70, -40, 0), 24, "", InterfaceKit.RunAccent);
        page.RewardLabel = kit.Label(c, "Ladder", new Vector3(0, 10, 0), 24, InterfaceKit.Key("UIChallengesViewController_Ladder"), InterfaceKit.RunInk);
        page.RewardLineSprite = kit.Sprite(c, "Line", new Vector3(0, -8, 0), "white", new Vector2(340, 2), null, SpriteKind.Simple, 34);
        for (var j = 0; j < 4; j++)
        {
            // Slots are 70 wide and 75 apart: x is -150, -75, 0 and 75 for j from 0 to 3. The
            // names count from 1, so j = 0 is "Day1".
            var slot = InterfaceKit.Node(c, "Day" + (j + 1), new Vector3(-150 + j * 75f, -80, 0));
            page.SmallBGSprites[j] = kit.Panel(slot.Transform, "Back", Vector3.Zero, new Vector2(70, 110), "row", 33);
            page.SmallTitleLabels[j] = kit.Label(slot.Transform, "Label", new Vector3(0, 40, 0), 16, "", InterfaceKit.RunInk);
            page.SmallPicSprites[j] = kit.Sprite(slot.Transform, "Icon", new Vector3(0, 6, 0), "store_coins_small", new Vector2(40, 40), second, SpriteKind.Simple, 36);
            page.SmallCompletedSprites[j] = kit.Sprite(slot.Transform, "Check", new Vector3(18, 22, 0), "mewheckmark", new Vector2(26, 26), null, SpriteKind.Simple, 37);
            page.SmallAmtSprites[j] = kit.Sprite(slot.Transform, "CostIcon", new Vector3(-18, -34, 0), "coin", new Vector2(18, 18), second, SpriteKind.Simple, 36);
            page.SmallAmtLabels[j] = kit.Label(slot.Transform, "Cost", new Vector3(10, -34, 0), 15, "", InterfaceKit.RunAccent);
        }
        // The fifth slot takes the next step, 75 + 75 = 150, but is built apart from the loop
        // because it has a box and a plus sign in place of the cost, icon and check. The box is
        // not stored on the page, so its picture stays as set here.
        var big = InterfaceKit.Node(c, "Day5", new Vector3(150, -80, 0));
        page.BigBGSprite = kit.Panel(big.Transform, "Back", Vector3.Zero, new Vector2(70, 110), "row", 33);
        page.BigTitleLabel = kit.Label(big.Transform, "Label", new Vector3(0, 40, 0), 16, "", InterfaceKit.RunInk);
        kit.Sprite(big.Transform, "Box", Vector3.Zero, "store_get_free_stuff", new Vector2(44, 44), second, SpriteKind.Simple, 36);
        page.BigPlusSprite = kit.Sprite(big.Transform, "Plus", new Vector3(20, -30, 0), "star2", new Vector2(22, 22), null, SpriteKind.Simple, 37);
        foreach (var l in c.Object.GetComponentsInChildren<Label>(true)) l.Depth = 38;
        return page.Transform;
    }

    private static Transform BuildWeeklyPage(InterfaceKit kit, Transform grid, Vector3 position)
    {
        var page = PageBase<WeeklyMenu>(kit, grid, position, "WeeklyMenu_Title", out var c);
        FitToPage(c);
        var second = InterfaceAtlases.Get("InterfaceSecondHalf");
        for (var i = 0; i < 3; i++)
        {
            // The entries come with the page component and are only filled in here, so it must
            // hold at least three before this loop.
            var e = page.Challenges[i];
            // Rows stand at 110, 0 and -110. At a height of 100 that leaves 10 units between them.
            var row = InterfaceKit.Node(c, "Challenge" + i, new Vector3(0, 110 - i * 110f, 0));
            e.IconBGSprite = kit.Panel(row.Transform, "Back", Vector3.Zero, new Vector2(360, 100), "row", 33);
            e.IconSprite = kit.Sprite(row.Transform, "Icon", new Vector3(-145, 0, 0), "objective_open", new Vector2(48, 48), null, SpriteKind.Simple, 36);
            // The check shares the icon's place and lies one depth above it, so it covers the icon
            // whenever it is shown.
            e.IconCheckSprite = kit.Sprite(row.Transform, "Check", new Vector3(-145, 0, 0), "mewheckmark", new Vector2(40, 40), null, SpriteKind.Simple, 37);
            e.TitleLabel = kit.Label(row.Transform, "Title", new Vector3(-20, 28, 0), 24, "", InterfaceKit.RunAccent);
            e.DescriptionLabel = kit.Label(row.Transform, "Description", new Vector3(-20, 0, 0), 20, "", InterfaceKit.RunInk);
            e.ProgressSlider = PageBar(kit, row.Transform, "Progress", new Vector3(-20, -28, 0), 200);
            e.AmtSprite = kit.Sprite(row.Transform, "AmountIcon", new Vector3(120, 28, 0), "coin", new Vector2(24, 24), second, SpriteKind.Simple, 36);
            e.AmtLabel = kit.Label(row.Transform, "Amount", new Vector3(150, 28, 0), 20, "", InterfaceKit.RunAccent);
        }
        // Centred on the content, where the middle challenge row also stands, with a root of its
        // own so that the message and its card can be switched as one.
        page.NoChallengeRoot = InterfaceKit.Node(c, "None", Vector3.Zero);
        page.NoChallengeBGSprite = kit.Panel(page.NoChallengeRoot.Transform, "Back", Vector3.Zero, new Vector2(360, 120), "row", 33);
        page.NoChallengeLabel = kit.Label(page.NoChallengeRoot.Transform, "Text", Vector3.Zero, 22, InterfaceKit.Key("UIChallengesViewController_None"), InterfaceKit.RunInk);
        page.NoChallengeLabel.LineWidth = 320;
        foreach (var l in c.Object.GetComponentsInChildren<Label>(true)) l.Depth = 38;
        return page.Transform;
    }
}
