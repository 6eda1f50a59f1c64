/*
 * Builds the goal part of the interface in code: five screens, the mission dialog and the
 * achievement banner, made as trees of nodes, sprites, labels and bars. The two internal methods
 * are the ways in, and neither uses a result of the other. Each private Build method creates a
 * screen through the kit, stores the parts in the fields of that screen's controller and returns
 * it, so the UIManager fields are the route to the finished screens and dialog. Rows and cells are
 * built once as templates and handed over as prefab fields, except the challenge cell, which is
 * registered as a resource under a name. Texts left as empty strings and most choices between
 * overlapping parts are left to the controllers.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The goal screens: objectives, challenges, achievements and collectables, and the goal dialogs.</summary>
internal static class GoalsBuilder
{
    // The goal screens: objectives with today's tasks, challenges, achievements, the collectables and their
    // categories, the mission dialog and the achievement banner.
    internal static void BuildGoalScreens(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        // The mission dialog and the banner are not made here; they come from BuildGoalDialogs.
        // Until this method returns, some of these fields on ui may still be unset, so a builder
        // must not read a later screen through ui.
        ui.ObjectivesVC = BuildObjectives(kit, ui, parent, bar);
        ui.challengeVC = BuildChallenges(kit, parent, bar);
        ui.m_achievement2 = BuildAchievements(kit, parent, bar);
        ui.collectVC = BuildCollectablesOverview(kit, parent, bar);
        ui.collectCatVC = BuildCollectableCategory(kit, parent, bar);
        // The overview is built before the category screen, so it cannot receive the reference
        // while it is being built. The link has to come after both assignments; moved above the
        // previous line, it would copy a field that has not been filled by this method yet.
        ui.collectVC.collectCatVC = ui.collectCatVC;
    }

    private static UIObjectivesViewController BuildObjectives(InterfaceKit kit, UIManager ui, Transform parent, UIPaperViewController bar)
    {
        // The kit returns the controller component, and its Object is the node that carries it.
        // That is why o can serve as callback target below: the method names given to the tabs are
        // methods of this controller.
        var s = kit.TitledScreen<UIObjectivesViewController>(parent, bar, "Objectives", "UIMainMenu_Missions");
        var t = s.Transform;
        var o = s.Object;
        var top = InterfaceKit.Node(t, "Tabs", Vector3.Zero);
        // The tabs hang 205 units under the top edge, while the panels below are placed from the
        // screen's own root. On a root of another height the tabs follow the edge and the panels
        // do not, so check the gap between them when either number changes.
        InterfaceKit.AnchorTo(top, AnchorSide.Top, new Vector2(0, -205));
        s.todayButton = kit.Tab(top.Transform, "TodayTab", -170, 0, "UIObjectives_Today", o, nameof(UIObjectivesViewController.OnTodayButton));
        s.currentButton = kit.Tab(top.Transform, "CurrentTab", 0, 0, "UIObjectives_Current", o, nameof(UIObjectivesViewController.OnCurrentButton));
        s.collectButton = kit.Tab(top.Transform, "CollectTab", 170, 0, "UIObjectives_Collect", o, nameof(UIObjectivesViewController.OnCollectButton));
        // Both fields point to the same tab. Code that restyles or hides completedButton therefore
        // changes the current tab too, and when both are updated in turn the later update wins.
        s.completedButton = s.currentButton;
        // the rule under the tabs
        s.lineSprite = kit.Sprite(top.Transform, "Line", new Vector3(0, -48, 0), "white", new Vector2(500, 2), InterfaceKit.FirstHalf);
        // The position in this array is what counts: indexes 0 and 1 give the SecondHalf atlas and
        // index 2 the PropAtlas. Reordering it would pair a reward with an atlas that lacks its
        // sprite.
        s.todayAwardAtlas = new[] { InterfaceKit.SecondHalf, InterfaceKit.SecondHalf, InterfaceKit.PropAtlas };

        var templates = InterfaceKit.Templates(t);
        // The template lives under the templates node and not under the task grid, so the grid
        // does not lay it out as a row of its own.
        s.todayTaskCellPrefab = TaskCell(kit, templates.Transform);
        // Scroll returns the panel and its drag component; this screen keeps the panel and drops
        // the other. The challenges, achievements and collectables overview keep the drag
        // component as well.
        var (panel, _) = InterfaceKit.Scroll(t, "TodayPanel", new Vector3(0, 320, 0), new Vector2(520, 796));
        s.todayPanel = panel;
        var grid = InterfaceKit.Node(panel.Transform, "TaskGrid", new Vector3(0, -150, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        // The task cell's plates are 136 high, so a step of 150 leaves 14 units between rows. A
        // taller cell needs a larger step here.
        grid.CellHeight = 150;
        s.todayTaskGrid = grid;
        s.noNetworkLabel = kit.Label(t, "NoNetwork", new Vector3(0, 60, 0), 30, InterfaceKit.Key("UIObjectives_NoNetwork"), InterfaceKit.Cream, kit.SmallFont);
        s.noNetworkLabel.LineWidth = 440;
        // Starts hidden, so the message stays out of sight until the controller switches its
        // object on.
        s.noNetworkLabel.Object.SetActive(false);

        // The goals tab scrolls as one inside a clipped panel: the slots, the rank and the earned list below them,
        // which grows with every objective earned. The earned cells carry the drags to it.
        var tabPanel = InterfaceKit.Node(t, "GoalsPanel", Vector3.Zero).AddComponent<Panel>();
        tabPanel.Depth = 3;
        tabPanel.Clipping = ClipMode.Rectangle;
        tabPanel.ClipRange = new Vector4(0, -70, 520, 700);
        // The zeros for x and z hold the list still in those directions, so a drag moves it up and
        // down only.
        tabPanel.Object.AddComponent<DraggablePanel>().Scale = new Vector3(0, 1, 0);
        var tab = tabPanel.Transform;
        var current = InterfaceKit.Node(tab, "Current", new Vector3(0, 200, 0));
        // currentRoot covers the three slots and the heading of the earned list. The rank label,
        // its bar and the earned grid hang on the tab itself, so hiding currentRoot leaves those
        // visible.
        s.currentRoot = current;
        // The controller's arrays are filled by index and not created here, so they need room for
        // indexes 0 to 2 before this runs. Raising the count means enlarging all of them and
        // moving the rank row and earned list down.
        for (var i = 0; i < 3; i++)
        {
            // The slots sit at 0, -118 and -236. Their plates are 108 high, which leaves 10 units
            // between them. With the parent at 200, the third slot is centred at -36 on the tab
            // and ends at -90, above the rank row at -170.
            var y = -i * 118f;
            var slot = InterfaceKit.Node(current.Transform, "Slot" + i, new Vector3(0, y, 0));
            s.CurrentLine[i] = kit.Panel(slot.Transform, "Line", Vector3.Zero, new Vector2(500, 108), "row").Transform;
            s.CurrentIcon[i] = kit.Sprite(slot.Transform, "Icon", new Vector3(-200, 0, 0), "objective_open", new Vector2(72, 72), InterfaceKit.FirstHalf).Transform;
            var title = kit.Label(slot.Transform, "Title", new Vector3(-150, 24, 0), 30, "", InterfaceKit.Gold);
            title.Pivot = Pivot.Left;
            s.CurrentTitles[i] = title;
            var desc = kit.Label(slot.Transform, "Description", new Vector3(-150, -6, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
            desc.Pivot = Pivot.Left;
            // Lines wrap at 370, so a description that starts at -150 reaches 220 at most and
            // stays inside the 500 wide plate, whose right edge is at 250.
            desc.LineWidth = 370;
            s.CurrentDescriptoins[i] = desc;
            s.CurrentProgress[i] = kit.Bar(slot.Transform, "Progress", new Vector3(40, -36, 0), 340);
        }
        s.rankLabel = kit.Label(tab, "Rank", new Vector3(-150, -170, 0), 34, "", InterfaceKit.Gold);
        s.rankSlider = kit.Bar(tab, "RankBar", new Vector3(90, -170, 0), 280);
        // The position is relative to Current at 200, so the heading lands at -220 on the tab: 50
        // under the rank row and 40 above the origin of the earned grid at -260. Moving Current
        // moves this heading but not the grid.
        kit.Label(current.Transform, "EarnedTitle", new Vector3(0, -420, 0), 28, InterfaceKit.Key("UIObjectives_Earned"), InterfaceKit.Cream, kit.SmallFont);
        // Four columns of 120 centred on the screen: the first cell sits at the grid's origin.
        var earned = InterfaceKit.Node(tab, "Earned", new Vector3(-180, -260, 0)).AddComponent<Grid>();
        earned.Arrangement = Arrangement.Horizontal;
        // With the origin at -180 and a step of 120, the columns fall at -180, -60, 60 and 180. A
        // fifth earned cell starts the second row, 60 lower. Changing the count or the width also
        // means changing the origin, or the block is no longer centred.
        earned.MaxPerLine = 4;
        earned.CellWidth = 120;
        earned.CellHeight = 60;
        s.completedGrid = earned;
        s.holder = new SceneObject("Holder", t);
        s.EarnedCellTemplate = EarnedCell(kit, templates.Transform);
        return s;
    }

    // A task of today: description, reward, progress and the claim button; the claimed overlay on top.
    private static SceneObject TaskCell(InterfaceKit kit, Transform parent)
    {
        // The cell has two faces of the same size at the same spot: Completed, which holds the
        // whole working task with its bar and claim button, and Undone, a plate with a single
        // icon. Both are left active here, so whoever fills a copy has to switch one of them off.
        var o = new SceneObject("TaskCell", parent);
        var cell = o.AddComponent<CellData>();
        cell.cellParent = o;
        var done = InterfaceKit.Node(o.Transform, "Completed", Vector3.Zero);
        kit.Panel(done.Transform, "Back", Vector3.Zero, new Vector2(500, 136), "panel");
        cell.completed = done;
        var desc = kit.Label(done.Transform, "Description", new Vector3(-220, 30, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        desc.Pivot = Pivot.Left;
        // From its left edge at -220 the text may run to 70, and the reward icon, 52 wide around
        // 110, begins at 84. A wider line would run into the icon.
        desc.LineWidth = 290;
        cell.descript = desc;
        cell.slider = kit.Bar(done.Transform, "Progress", new Vector3(-75, -36, 0), 290);
        cell.awardSprite = kit.Sprite(done.Transform, "Reward", new Vector3(110, 0, 0), "coin", new Vector2(52, 52), InterfaceKit.SecondHalf);
        cell.awardCount = kit.Label(done.Transform, "RewardCount", new Vector3(110, -40, 0), 24, "", InterfaceKit.Gold, kit.SmallFont);
        var claim = InterfaceKit.Node(done.Transform, "Claim", new Vector3(190, 0, 0));
        kit.Sprite(claim.Transform, "Background", Vector3.Zero, "button_small_gold", new Vector2(110, 64), null, SpriteKind.Sliced, 10);
        // The tap area repeats the size of the background sprite. The two are separate numbers, so
        // a change to one needs the same change to the other, or the visible button and the
        // touchable one differ.
        claim.AddComponent<TapArea>().Size = new Vector3(110, 64, 0);
        // The message goes to the cell's root, because that is where CellData sits; the claim node
        // itself has no such method. Using nameof keeps the method name in step with a rename.
        claim.AddComponent<ButtonMessage>().SetCallback(o, nameof(CellData.OnClickAward));
        // No field of the cell keeps this label. Its text is empty here, so code that sets it has
        // to reach it through getAwardButton.
        kit.Label(claim.Transform, "Label", new Vector3(0, 2, 0), 24, "", InterfaceKit.Ink, kit.SmallFont);
        cell.getAwardButton = claim;
        // The plate covers the whole 500 by 136 face and is 35 percent black, so it dims the task
        // and leaves it readable. It is active in the template, so an unclaimed task needs it
        // switched off.
        var over = kit.Plate(done.Transform, "Claimed", new Color(0f, 0f, 0f, 0.35f), new Vector2(500, 136), false, 12);
        cell.forground = over.Object;
        var open = InterfaceKit.Node(o.Transform, "Undone", Vector3.Zero);
        kit.Panel(open.Transform, "Back", Vector3.Zero, new Vector2(500, 136), "row");
        kit.Sprite(open.Transform, "Lock", Vector3.Zero, "objective_open", new Vector2(64, 64), InterfaceKit.FirstHalf);
        cell.undone = open;
        return o;
    }

    /// <summary>
    /// Builds the small cell of the earned list, an icon over a title. Unlike TaskCell it fills no
    /// field of CellData, so the icon and title are reached as children, and their node names
    /// matter to the code that fills a copy.
    /// </summary>
    private static SceneObject EarnedCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("EarnedCell", parent);
        o.AddComponent<CellData>();
        // The area equals one grid step, 120 by 60, so neighbouring cells touch and a drag that
        // starts between two icons still lands on a cell. The drag component next to it relies on
        // this area to receive the touch.
        o.AddComponent<TapArea>().Size = new Vector3(120, 60, 0);
        o.AddComponent<DragContents>();
        kit.Sprite(o.Transform, "Icon", new Vector3(0, 8, 0), "objective_done", new Vector2(40, 40), InterfaceKit.FirstHalf);
        kit.Label(o.Transform, "Title", new Vector3(0, -20, 0), 16, "", InterfaceKit.Cream, kit.SmallFont);
        return o;
    }

    /// <summary>
    /// Builds the challenges screen: a daily part with today's card, the countdown card and a five
    /// day ladder, a weekly scroll list, and an empty root for friends. The weekly rows are not a
    /// field of the controller; the call near the end makes them available as a resource by name.
    /// </summary>
    private static UIChallengesViewController BuildChallenges(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UIChallengesViewController>(parent, bar, "Challenges", "UIMainMenu_Challenges");
        var t = s.Transform;
        var o = s.Object;
        var top = InterfaceKit.Node(t, "Tabs", Vector3.Zero);
        // The three tabs are children of this anchored node: two side by side at -130 and 130, the
        // third 80 lower in the middle. They move together when the anchor changes.
        InterfaceKit.AnchorTo(top, AnchorSide.Top, new Vector2(0, -205));
        s.topAnchor = top;
        s.dailyButton = kit.Tab(top.Transform, "DailyTab", -130, 0, "UIChallengesViewController_Daily", o, nameof(UIChallengesViewController.OnDailyButton));
        s.weeklyButton = kit.Tab(top.Transform, "WeeklyTab", 130, 0, "UIChallengesViewController_Weekly", o, nameof(UIChallengesViewController.OnWeeklyButton));
        s.friendsButton = kit.Tab(top.Transform, "FriendsTab", 0, -80, "UIChallengesViewController_Weekly", o, nameof(UIChallengesViewController.OnFriendsButton));
        // Here the rule hangs on the screen and not on the tabs as in the objectives, so it stays
        // at 104 from the root when the anchored tabs shift.
        s.lineSprite = kit.Sprite(t, "Line", new Vector3(0, 104, 0), "white", new Vector2(480, 2), InterfaceKit.FirstHalf);

        var daily = InterfaceKit.Node(t, "Daily", new Vector3(0, 120, 0));
        s.dailyRoot = daily;
        // Today's card and the Tomorrow card below share the same place and the same 500 by 170
        // size. Both are left active, so the controller must show one and hide the other through
        // todayCell and tomorrowCell.
        var today = InterfaceKit.Node(daily.Transform, "Today", new Vector3(0, 80, 0));
        kit.Panel(today.Transform, "Back", Vector3.Zero, new Vector2(500, 170), "panel");
        s.todayCell = today;
        s.todayTitle = kit.Label(today.Transform, "Title", new Vector3(0, 48, 0), 34, "", InterfaceKit.Gold);
        s.todayDesc = kit.Label(today.Transform, "Description", new Vector3(0, 0, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        s.todayDesc.LineWidth = 440;
        s.todayProgress = kit.Bar(today.Transform, "Progress", new Vector3(0, -50, 0), 400);
        var tomorrow = InterfaceKit.Node(daily.Transform, "Tomorrow", new Vector3(0, 80, 0));
        kit.Panel(tomorrow.Transform, "Back", Vector3.Zero, new Vector2(500, 170), "panel");
        s.tomorrowCell = tomorrow;
        kit.Label(tomorrow.Transform, "Caption", new Vector3(0, 50, 0), 28, InterfaceKit.Key("UIChallengesViewController_Tomorrow"), InterfaceKit.Ink, kit.SmallFont);
        s.tomorrowTimer = kit.Label(tomorrow.Transform, "Timer", new Vector3(0, 0, 0), 48, "", InterfaceKit.Gold, kit.BigFont);
        s.tomorrowIcon = kit.Sprite(tomorrow.Transform, "Icon", new Vector3(-60, -52, 0), "store_coins_small", new Vector2(48, 48), InterfaceKit.SecondHalf);
        s.tomorrowAmount = kit.Label(tomorrow.Transform, "Amount", new Vector3(20, -52, 0), 30, "", InterfaceKit.Ink);
        kit.Label(daily.Transform, "LadderTitle", new Vector3(0, -60, 0), 28, InterfaceKit.Key("UIChallengesViewController_Ladder"), InterfaceKit.Cream, kit.SmallFont);
        // Four days are built alike here and the fifth separately, so the day arrays need room for
        // indexes 0 to 3. An index of 4 has no entry in them; the last day has its own fields.
        for (var j = 0; j < 4; j++)
        {
            // Gives -216, -108, 0 and 108; the fifth day continues the step at 216, so the ladder
            // is centred. Plates are 90 wide, which leaves 18 between days. The node names count
            // from one: j = 0 is Day1.
            var x = -216 + j * 108f;
            var day = InterfaceKit.Node(daily.Transform, "Day" + (j + 1), new Vector3(x, -160, 0));
            kit.Panel(day.Transform, "Back", Vector3.Zero, new Vector2(90, 150), "row");
            s.dayLabels[j] = kit.Label(day.Transform, "Label", new Vector3(0, 54, 0), 20, "", InterfaceKit.Ink, kit.SmallFont);
            s.dayIcons[j] = kit.Sprite(day.Transform, "Icon", new Vector3(0, 8, 0), "store_coins_small", new Vector2(56, 56), InterfaceKit.SecondHalf);
            // The mark is placed over the upper right corner of the icon, so it needs to be drawn
            // above it; the 8 at the end is its depth.
            s.dayChecks[j] = kit.Sprite(day.Transform, "Check", new Vector3(24, 30, 0), "mewheckmark", new Vector2(36, 36), InterfaceKit.FirstHalf, SpriteKind.Simple, 8);
            s.dayCostIcons[j] = kit.Sprite(day.Transform, "CostIcon", new Vector3(-24, -48, 0), "coin", new Vector2(24, 24), InterfaceKit.SecondHalf);
            s.dayCosts[j] = kit.Label(day.Transform, "Cost", new Vector3(14, -48, 0), 20, "", InterfaceKit.Gold, kit.SmallFont);
        }
        // The last day shows a box in place of an icon with a price, and has no check mark or
        // cost. It keeps to the ladder's spacing by a fixed x of 216, so it must be moved by hand
        // if the step in the loop changes.
        var day5 = InterfaceKit.Node(daily.Transform, "Day5", new Vector3(216, -160, 0));
        kit.Panel(day5.Transform, "Back", Vector3.Zero, new Vector2(90, 150), "row");
        s.day5Label = kit.Label(day5.Transform, "Label", new Vector3(0, 54, 0), 20, "", InterfaceKit.Ink, kit.SmallFont);
        kit.Sprite(day5.Transform, "Box", new Vector3(0, 0, 0), "store_get_free_stuff", new Vector2(60, 60), InterfaceKit.SecondHalf);
        s.day5Plus = kit.Sprite(day5.Transform, "Plus", new Vector3(28, -40, 0), "star2", new Vector2(30, 30), InterfaceKit.FirstHalf, SpriteKind.Simple, 8);
        var (panel, drag) = InterfaceKit.Scroll(t, "WeeklyPanel", new Vector3(0, 0, 0), new Vector2(520, 600));
        s.weeklyPanel = panel;
        s.weeklyDragPanel = drag;
        var weekly = InterfaceKit.Node(panel.Transform, "WeeklyGrid", new Vector3(0, 130, 0)).AddComponent<Grid>();
        weekly.Arrangement = Arrangement.Vertical;
        // The registered challenge cell is 130 high, so rows stand 10 apart. The cell is built in
        // another method; change the two heights together.
        weekly.CellHeight = 140;
        s.weeklyGrid = weekly;
        s.nochallengecell = kit.Label(t, "NoChallenge", new Vector3(0, 0, 0), 28, InterfaceKit.Key("UIChallengesViewController_None"), InterfaceKit.Cream, kit.SmallFont).Object;
        // The field holds the object and not the label, so the width is set by fetching the
        // component again. It cannot be missing, since the object was taken from the label made on
        // the line before. Without a width the long message would not wrap.
        s.nochallengecell.GetComponent<Label>()!.LineWidth = 440;
        s.friendsRoot = new SceneObject("Friends", t);
        RegisterChallengeCell(kit);
        return s;
    }

    /// <summary>
    /// Builds the weekly challenge row and registers it under the name the challenges controller
    /// defines. The row's parts are not stored in CellData, so the child names are the handle that
    /// remains. Their mixed spelling and spaces have to stay as they are unless the code that looks
    /// them up changes too.
    /// </summary>
    private static void RegisterChallengeCell(InterfaceKit kit)
    {
        // A name that already exists ends the method, so building the screens a second time
        // neither adds a second template nor replaces the first.
        if (Resources.Exists(UIChallengesViewController.ChallengeCellResource)) return;
        var store = new SceneObject("ChallengeCellTemplate");
        // The switch is on the holder and not on the cell. The template is hidden through its
        // parent while its own flag stays on, so a copy placed under an active parent shows
        // without being activated.
        store.SetActive(false);
        var o = new SceneObject("ChallengeCell", store.Transform);
        o.AddComponent<CellData>();
        kit.Panel(o.Transform, "Back", Vector3.Zero, new Vector2(500, 130), "panel");
        kit.Sprite(o.Transform, "icon", new Vector3(-200, 0, 0), "objective_open", new Vector2(64, 64), InterfaceKit.FirstHalf);
        // Same place and size as the open icon, with depth 7, so while it is visible it covers
        // that icon. Hiding it brings the open icon back, with no need to swap sprites.
        kit.Sprite(o.Transform, "ObjectiveIconForeground", new Vector3(-200, 0, 0), "objective_done", new Vector2(64, 64), InterfaceKit.FirstHalf, SpriteKind.Simple, 7);
        var title = kit.Label(o.Transform, "ObjectiveTitle", new Vector3(-150, 32, 0), 28, "", InterfaceKit.Gold);
        title.Pivot = Pivot.Left;
        var desc = kit.Label(o.Transform, "ObjectiveDesc", new Vector3(-150, 0, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        desc.Pivot = Pivot.Left;
        kit.Bar(o.Transform, "Rank Progress Bar", new Vector3(20, -34, 0), 330);
        kit.Sprite(o.Transform, "amticon", new Vector3(170, 28, 0), "coin", new Vector2(32, 32), InterfaceKit.SecondHalf);
        kit.Label(o.Transform, "DayAmount", new Vector3(210, 28, 0), 24, "", InterfaceKit.Gold, kit.SmallFont);
        // Registration comes last, when the row has its children, so no one can load a half-built
        // cell by this name.
        Resources.RegisterInWorld(UIChallengesViewController.ChallengeCellResource, o);
    }

    /// <summary>
    /// Builds the achievements screen: a list of titles that unfold to show their reward and
    /// achievements, and over it an overlay for the moment a title is earned. The overlay is
    /// assembled fully and then switched off as one, so playing it begins with activating
    /// m_getTitleRoot.
    /// </summary>
    private static UIAchievement2 BuildAchievements(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UIAchievement2>(parent, bar, "Achievements", "UIMainMenu_Achievements");
        var t = s.Transform;
        s.m_stateLabel = kit.Label(t, "State", Vector3.Zero, 34, "", InterfaceKit.Gold);
        InterfaceKit.AnchorTo(s.m_stateLabel.Object, AnchorSide.Top, new Vector2(0, -165));
        var (panel, drag) = InterfaceKit.Scroll(t, "List", new Vector3(0, 0, 0), new Vector2(520, 730));
        s.m_dragPanel = drag;
        // A Table is used where the other lists use a Grid, because a Grid steps by one fixed
        // height while a title's height changes as its content unfolds. The x of -250 is half the
        // 500 wide title head.
        var table = InterfaceKit.Node(panel.Transform, "Table", new Vector3(-250, 230, 0)).AddComponent<Table>();
        table.Columns = 1;
        s.m_table = table;
        var templates = InterfaceKit.Templates(t);
        s.m_titleCellPrefab = TitleCell(kit, templates.Transform);
        s.m_achieveCellPrefab = AchieveCell(kit, templates.Transform);
        // The one unit sprite is a child of the dragged list, so its position is in the list's
        // coordinates and it scrolls along. It is hidden from the start.
        s.m_guideSprite = kit.Sprite(drag.Transform, "Guide", Vector3.Zero, "star2", new Vector2(1, 1), InterfaceKit.FirstHalf, SpriteKind.Simple, 30);
        s.m_guideSprite.Object.SetActive(false);

        var anim = InterfaceKit.Node(t, "TitleAnimation", new Vector3(0, 60, 0));
        s.m_getTitleRoot = anim;
        kit.Plate(anim.Transform, "Veil", new Color(0f, 0f, 0f, 0.6f), new Vector2(1200, 2000), true, 25);
        // Depths order the overlay: the veil at 25, the two side pieces at 26, the middle piece at
        // 27, the reward icons at 28 and the title text at 30. A new part needs a depth above 25
        // to show over the veil.
        s.m_leftSprite = kit.Sprite(anim.Transform, "Left", Vector3.Zero, "classic_title", new Vector2(220, 90), InterfaceKit.FirstHalf, SpriteKind.Simple, 26);
        s.m_rightSprite = kit.Sprite(anim.Transform, "Right", Vector3.Zero, "special_title", new Vector2(220, 90), InterfaceKit.FirstHalf, SpriteKind.Simple, 26);
        s.m_middleSprite = kit.Sprite(anim.Transform, "Middle", Vector3.Zero, "lingjiang", new Vector2(320, 110), InterfaceKit.FirstHalf, SpriteKind.Simple, 27);
        s.m_titleTipsLabel = kit.Label(anim.Transform, "Caption", new Vector3(0, 110, 0), 30, InterfaceKit.Key("UIAchieve_NewTitle"), InterfaceKit.Cream);
        // Built at size 1, against 30 for the caption above it, so the title cannot be read until
        // the controller enlarges it.
        s.m_titleLabel = kit.Label(anim.Transform, "Title", new Vector3(0, 0, 0), 1, "", InterfaceKit.Gold, kit.BigFont);
        s.m_titleLabel.Depth = 30;
        var rewards = InterfaceKit.Node(anim.Transform, "Rewards", new Vector3(0, -110, 0));
        s.m_rewardRoot = rewards;
        s.m_coinSprite = kit.Sprite(rewards.Transform, "Coin", new Vector3(-130, 0, 0), "coin", new Vector2(48, 48), InterfaceKit.SecondHalf, SpriteKind.Simple, 28);
        s.m_coinLabel = kit.Label(rewards.Transform, "CoinLabel", new Vector3(-70, 0, 0), 30, "", InterfaceKit.Gold);
        s.m_gemSprite = kit.Sprite(rewards.Transform, "Gem", new Vector3(20, 0, 0), "gem", new Vector2(48, 48), InterfaceKit.SecondHalf, SpriteKind.Simple, 28);
        s.m_gemLabel = kit.Label(rewards.Transform, "GemLabel", new Vector3(80, 0, 0), 30, "", InterfaceKit.Gold);
        // This icon comes from its own character atlas, looked up by name. The sprite name here
        // and the caption on the next label both name the same character, so change them together.
        s.m_characterSprite = kit.Sprite(rewards.Transform, "Character", new Vector3(160, 0, 0), "tolvo", new Vector2(56, 56), InterfaceAtlases.Get("CharactersIconAtlas"), SpriteKind.Simple, 28);
        s.m_characterLabel = kit.Label(rewards.Transform, "CharacterLabel", new Vector3(160, -44, 0), 22, "Tolvo", InterfaceKit.Ink, kit.SmallFont);
        s.m_effectRoot = InterfaceKit.Node(anim.Transform, "Effect", Vector3.Zero);
        s.m_effect = kit.Sprite(s.m_effectRoot.Transform, "Sparkle", Vector3.Zero, "star1", new Vector2(300, 300), InterfaceKit.FirstHalf, SpriteKind.Simple, 24).Object;
        // The sparkle has its own switch besides the root's. Activating the overlay does not show
        // it; the controller must turn it on separately.
        s.m_effect.SetActive(false);
        anim.SetActive(false);
        return s;
    }

    /// <summary>
    /// Builds a title row: a head that can be tapped and, below it, folded content with a reward
    /// face, an equip face and the title's achievements. The content is a child of the cell, so a
    /// copy carries its own folding state.
    /// </summary>
    private static SceneObject TitleCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("TitleCell", parent);
        var cell = o.AddComponent<UITitleCell>();
        o.AddComponent<TapArea>().Size = new Vector3(500, 90, 0);
        // Neither a target nor a method is set here, in contrast to the claim button of a task.
        // The code that makes a copy has to set the callback, or tapping the head does nothing.
        o.AddComponent<ButtonMessage>();
        kit.Panel(o.Transform, "Head", Vector3.Zero, new Vector2(500, 90), "panel");
        cell.m_titleLabel = kit.Label(o.Transform, "Name", new Vector3(-40, 0, 0), 32, "", InterfaceKit.Gold);
        cell.m_arrowSprite = kit.Sprite(o.Transform, "Arrow", new Vector3(-215, 0, 0), "star2", new Vector2(34, 34), InterfaceKit.FirstHalf, SpriteKind.Simple, 8);
        cell.m_flagSprite = kit.Sprite(o.Transform, "Flag", new Vector3(175, 18, 0), "tag_can_get_reward", new Vector2(107, 55), InterfaceKit.FirstHalf, SpriteKind.Simple, 9);
        // The offset of -45 is the lower edge of the 90 high head, so the content unfolds from
        // right beneath it. A higher head needs half its height here.
        var content = InterfaceKit.Node(o.Transform, "Content", new Vector3(0, -45, 0));
        // A y scale of 0 squashes the content and its children flat, which is the folded state.
        // Raising it to 1 unfolds them; at 0.5 the 180 high background would show at 90.
        content.Transform.LocalScale = new Vector3(1, 0, 1);
        cell.m_contentRoot = content.Transform;
        cell.m_contentBGSprite = kit.Sprite(content.Transform, "Back", new Vector3(0, 0, 0), "row", new Vector2(490, 180), InterfaceKit.FirstHalf, SpriteKind.Sliced, 1);
        // With the pivot at the top the sprite extends downward from the head. A centred pivot
        // would push half of it up behind the head.
        cell.m_contentBGSprite.Pivot = Pivot.Top;
        // The reward and equip faces share this spot, so the controller has to show one at a time.
        // Both are direct children of the content, which puts their buttons exactly three steps
        // below the cell; a node inserted between would break the lookup that climbs those steps.
        var reward = InterfaceKit.Node(content.Transform, "Reward", new Vector3(0, -85, 0));
        cell.m_rewardRoot = reward;
        cell.m_rewardProperty1Label = kit.Label(reward.Transform, "Bonus1", new Vector3(-110, 30, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        cell.m_rewardProperty2Label = kit.Label(reward.Transform, "Bonus2", new Vector3(-110, 2, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        cell.m_coinSprite = kit.Sprite(reward.Transform, "Coin", new Vector3(-200, -30, 0), "coin", new Vector2(32, 32), InterfaceKit.SecondHalf);
        cell.m_coinLabel = kit.Label(reward.Transform, "CoinLabel", new Vector3(-150, -30, 0), 22, "", InterfaceKit.Gold, kit.SmallFont);
        cell.m_gemSprite = kit.Sprite(reward.Transform, "Gem", new Vector3(-80, -30, 0), "gem", new Vector2(32, 32), InterfaceKit.SecondHalf);
        cell.m_gemLabel = kit.Label(reward.Transform, "GemLabel", new Vector3(-36, -30, 0), 22, "", InterfaceKit.Gold, kit.SmallFont);
        cell.m_characterLabel = kit.Label(reward.Transform, "Character", new Vector3(40, -30, 0), 22, "Tolvo", InterfaceKit.Gold, kit.SmallFont);
        // The button's great-grandparent is the cell: the claim finds its title through it.
        cell.m_rewardButtonLabel = kit.Button(reward.Transform, "Button", new Vector3(160, 0, 0), new Vector2(150, 64), "", null, "", "button_small_gold", 26);
        // The kit's Button returns the label, and the button object is the label's parent, hence
        // the step up. Hiding the label alone would leave the background and the tap area in
        // place.
        cell.m_rewardButton = cell.m_rewardButtonLabel.Transform.Parent!.Object;
        var equip = InterfaceKit.Node(content.Transform, "Equip", new Vector3(0, -85, 0));
        cell.m_equipRoot = equip;
        cell.m_equipProperty1Label = kit.Label(equip.Transform, "Bonus1", new Vector3(-110, 20, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        cell.m_equipProperty2Label = kit.Label(equip.Transform, "Bonus2", new Vector3(-110, -10, 0), 22, "", InterfaceKit.Ink, kit.SmallFont);
        cell.m_equipButtonLabel = kit.Button(equip.Transform, "Button", new Vector3(160, 0, 0), new Vector2(150, 64), "", null, "", "button_small_gold", 26);
        cell.m_equipButton = cell.m_equipButtonLabel.Transform.Parent!.Object;
        // The backing starts 130 high, the height of one achievement row, and grows downward from
        // its top pivot. A title with three achievements takes 390, so the backing has to be
        // resized when the rows are filled in.
        cell.m_achieveBGSprite = kit.Sprite(content.Transform, "AchievesBack", new Vector3(0, -170, 0), "white", new Vector2(470, 130), InterfaceKit.FirstHalf, SpriteKind.Simple, 1);
        cell.m_achieveBGSprite.Color = new Color(0.1f, 0.14f, 0.3f, 0.5f);
        cell.m_achieveBGSprite.Pivot = Pivot.Top;
        var grid = InterfaceKit.Node(content.Transform, "Achieves", new Vector3(0, -240, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellHeight = 130;
        // Despite its name the field holds a Grid: rows are placed by the fixed step of 130 and
        // not by their measured height.
        cell.m_achieveTable = grid;
        return o;
    }

    /// <summary>
    /// Builds one achievement row for the grid inside a title. The badge, texts and bar start with
    /// placeholders and are filled through the UIAchieve2Cell fields.
    /// </summary>
    private static SceneObject AchieveCell(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("AchieveCell", parent);
        var cell = o.AddComponent<UIAchieve2Cell>();
        cell.m_achieveSprite = kit.Sprite(o.Transform, "Badge", new Vector3(-190, 0, 0), "achieve_0", new Vector2(80, 80), InterfaceKit.FirstHalf);
        cell.m_introLabel = kit.Label(o.Transform, "Name", new Vector3(-135, 30, 0), 26, "", InterfaceKit.Gold);
        cell.m_introLabel.Pivot = Pivot.Left;
        cell.m_howLabel = kit.Label(o.Transform, "How", new Vector3(-135, 0, 0), 20, "", InterfaceKit.Ink, kit.SmallFont);
        cell.m_howLabel.Pivot = Pivot.Left;
        cell.m_progressSlider = kit.Bar(o.Transform, "Progress", new Vector3(20, -32, 0), 300);
        cell.m_finishLabel = kit.Label(o.Transform, "Done", new Vector3(195, 24, 0), 22, InterfaceKit.Key("UIAchieve_Done"), InterfaceKit.Gold, kit.SmallFont);
        // The tick is a child of the label, so one switch on m_finishLabel shows or hides both.
        // Its offset of -36 is taken from the label, not from the cell.
        kit.Sprite(cell.m_finishLabel.Transform, "Tick", new Vector3(0, -36, 0), "objective_done", new Vector2(36, 36), InterfaceKit.FirstHalf);
        return o;
    }

    /// <summary>
    /// Builds the overview of collectables: a progress meter and one scrolling list made of four
    /// sections, each with a root to move and a grid to fill. Two templates fill the grids, a
    /// category cell and an empty one of the same size.
    /// </summary>
    private static UICollectablesViewController BuildCollectablesOverview(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UICollectablesViewController>(parent, bar, "Collectables", "UIMainMenu_Collectables");
        var o = s.Object;
        var meter = InterfaceKit.Node(o.Transform, "Meter", Vector3.Zero);
        // The bar is placed at zero inside this node and the node is anchored, so the meter stays
        // 262 below the top edge whatever the height of the root.
        InterfaceKit.AnchorTo(meter, AnchorSide.Top, new Vector2(0, -262));
        s.CollectableProgressMeter = kit.Bar(meter.Transform, "ProgressMeter", Vector3.Zero, 400);
        // The screen places the list below this root, scaled with the root height, so it starts under the meter.
        var content = InterfaceKit.Node(o.Transform, "Content", Vector3.Zero);
        InterfaceKit.AnchorTo(content, AnchorSide.Top, new Vector2(0, -83));
        var (panel, drag) = InterfaceKit.Scroll(content.Transform, "List", Vector3.Zero, new Vector2(520, 840));
        s.CategoryPanel = drag;
        (s.Pet, s.PetGrid) = CollectSection(kit, panel.Transform, "Pet", "UICollectables_Pets", -10);
        (s.Clothes, s.ClothesGrid) = CollectSection(kit, panel.Transform, "Clothes", "UICollectables_Clothes", -10);
        (s.Category, s.CategoryGrid) = CollectSection(kit, panel.Transform, "Category", "UICollectables_Common", -10);
        (s.Speciall, s.SpecialCategoryGrid) = CollectSection(kit, panel.Transform, "Speciall", "UICollectables_Seasonal", -10);
        var templates = InterfaceKit.Templates(o.Transform);
        // The cell is 160 by 180 while the section grids step by 170 and 200, which leaves gaps of
        // 10 across and 20 down.
        var cellObject = new SceneObject("CategoryCell", templates.Transform);
        var cell = cellObject.AddComponent<CollectableCategoryCell>();
        kit.Panel(cellObject.Transform, "Back", Vector3.Zero, new Vector2(160, 180), "panel");
        cellObject.AddComponent<TapArea>().Size = new Vector3(160, 180, 0);
        // One tap area serves both the button and the drag component, so a touch on the cell can
        // open a category or scroll the list. The button has no callback yet; it is kept in
        // ButtonMsg so that it can be set for a copy.
        cell.ButtonMsg = cellObject.AddComponent<ButtonMessage>();
        cellObject.AddComponent<DragContents>();
        cell.Icon = kit.Sprite(cellObject.Transform, "Icon", new Vector3(0, 24, 0), "cat_0", new Vector2(90, 90), InterfaceKit.FirstHalf);
        cell.TitleLabel = kit.Label(cellObject.Transform, "Title", new Vector3(0, -40, 0), 18, "", InterfaceKit.Ink, kit.SmallFont);
        cell.TitleLabel.LineWidth = 150;
        cell.ProgressSlider = kit.Bar(cellObject.Transform, "Progress", new Vector3(0, -68, 0), 120);
        // The badge and its number share one position near the upper right corner, but they are
        // separate children of the cell. Hiding the badge means switching off both.
        cell.BadgeBG = kit.Sprite(cellObject.Transform, "Badge", new Vector3(60, 70, 0), "Blood", new Vector2(36, 36), InterfaceKit.FirstHalf, SpriteKind.Simple, 9);
        cell.BadgeLabel = kit.Label(cellObject.Transform, "BadgeLabel", new Vector3(60, 70, 0), 20, "", InterfaceKit.Ink, kit.SmallFont);
        s.CollectCatPrefab = cellObject;
        // Fills a place in a row without a category. It has the footprint of a category cell and a
        // faint plate, and no button, but it keeps the tap area and the drag component so that the
        // list still scrolls when a finger lands on it.
        var empty = new SceneObject("EmptyCell", templates.Transform);
        kit.Sprite(empty.Transform, "Back", Vector3.Zero, "white", new Vector2(160, 180), InterfaceKit.FirstHalf, SpriteKind.Simple, 1).Color = new Color(1f, 1f, 1f, 0.12f);
        empty.AddComponent<TapArea>().Size = new Vector3(160, 180, 0);
        empty.AddComponent<DragContents>();
        s.EmptyCatPrefab = empty;
        return s;
    }

    // A section of the overview: its heading, then rows of three cells from 100 below its top.
    private static (Transform Root, Grid Grid) CollectSection(InterfaceKit kit, Transform parent, string name, string titleKey, float y)
    {
        // The four calls pass the same y, so the sections start on top of one another. The
        // returned root is what the controller moves to stack them, once it knows how many rows
        // the sections above need.
        var root = InterfaceKit.Node(parent, name, new Vector3(0, y, 0));
        kit.Label(root.Transform, "Heading", new Vector3(0, -78, 0), 30, InterfaceKit.Key(titleKey), InterfaceKit.Gold);
        // The first cell is centred at -170, -200 and the columns fall at -170, 0 and 170. Seven
        // cells take three rows, at -200, -400 and -600, so a section grows by 200 for each row
        // begun.
        var grid = InterfaceKit.Node(root.Transform, "Grid", new Vector3(-170, -200, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Horizontal;
        grid.MaxPerLine = 3;
        grid.CellWidth = 170;
        grid.CellHeight = 200;
        return (root.Transform, grid);
    }

    /// <summary>
    /// Builds the screen for a single category: its progress at the top and a list of collectables.
    /// A row has a found and a not-found look, and a reward corner with its own root.
    /// </summary>
    private static UICollectableCategoryViewController BuildCollectableCategory(InterfaceKit kit, Transform parent, UIPaperViewController bar)
    {
        var s = kit.TitledScreen<UICollectableCategoryViewController>(parent, bar, "CollectableCategory", "UIObjectives_Collect");
        var t = s.Transform;
        s.ProgressBarLabel = kit.Label(t, "Progress", new Vector3(0, 300, 0), 30, "", InterfaceKit.Gold);
        s.ProgressBarSlider = kit.Bar(t, "ProgressBar", new Vector3(0, 260, 0), 400);
        // The screen places the list at its own height below this root, so the list starts under the progress bar.
        var listRoot = InterfaceKit.Node(t, "ListRoot", new Vector3(0, 500, 0));
        // The -270 is relative to the list root at 500, which puts the list at 230 on the screen,
        // 30 under the progress bar at 260. The two numbers have to be changed as a pair.
        var (panel, _) = InterfaceKit.Scroll(listRoot.Transform, "List", new Vector3(0, -270, 0), new Vector2(520, 700));
        s.CollectablePanel = panel;
        var grid = InterfaceKit.Node(panel.Transform, "Grid", new Vector3(0, -120, 0)).AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellHeight = 120;
        s.CollectableGrid = grid;
        var templates = InterfaceKit.Templates(t);
        var o = new SceneObject("CollectableCell", templates.Transform);
        var cell = o.AddComponent<CollectableCell>();
        // A dark plate: the not-found text is half-transparent white.
        kit.Sprite(o.Transform, "Back", Vector3.Zero, "white", new Vector2(500, 112), InterfaceKit.FirstHalf, SpriteKind.Simple, 1).Color = new Color(0.12f, 0.17f, 0.34f, 0.9f);
        // Half the grid step of 120 puts the line on the border between two rows. The plate is 112
        // high and ends at 56, so the line falls in the gap and not on the plate.
        cell.LineSprite = kit.Sprite(o.Transform, "Line", new Vector3(0, 60, 0), "white", new Vector2(480, 2), InterfaceKit.FirstHalf);
        cell.IconSprite = kit.Sprite(o.Transform, "Icon", new Vector3(-190, 0, 0), "notfound", new Vector2(90, 90), InterfaceKit.FirstHalf);
        cell.TitleLabel = kit.Label(o.Transform, "Title", new Vector3(-125, 28, 0), 28, "", InterfaceKit.Gold);
        cell.TitleLabel.Pivot = Pivot.Left;
        cell.DescriptionLabel = kit.Label(o.Transform, "Description", new Vector3(-125, -10, 0), 20, "", InterfaceKit.Cream, kit.SmallFont);
        cell.DescriptionLabel.Pivot = Pivot.Left;
        cell.DescriptionLabel.LineWidth = 250;
        // This text lies across the area of the title and description, so it is an alternative to
        // them. All three are active in the template, and the cell's code has to choose between
        // them.
        cell.NotFoundLabel = kit.Label(o.Transform, "NotFound", new Vector3(-40, 0, 0), 26, InterfaceKit.Key("CollectableCell_NotFound"), InterfaceKit.Ink, kit.SmallFont);
        var reward = InterfaceKit.Node(o.Transform, "Reward", new Vector3(180, 0, 0));
        cell.RewardPanel = reward;
        // The button gets no target or method here, and no field of the cell keeps it. It is found
        // under RewardPanel, which hides it together with the reward icon and amounts.
        var collect = kit.Button(reward.Transform, "Collect", new Vector3(0, -22, 0), new Vector2(120, 56), InterfaceKit.Key("CollectableCell_Collect"), null, "", "button_small_gold", 22);
        _ = collect;
        // The coin and the gem occupy the same place beside one amount label, so a row can show
        // one kind of reward. Both start active, and one has to be hidden for each row.
        cell.CoinSprite = kit.Sprite(reward.Transform, "Coin", new Vector3(-30, 28, 0), "coin", new Vector2(30, 30), InterfaceKit.SecondHalf);
        cell.GemSprite = kit.Sprite(reward.Transform, "Gem", new Vector3(-30, 28, 0), "gem", new Vector2(30, 30), InterfaceKit.SecondHalf);
        cell.RewardLabel = kit.Label(reward.Transform, "Amount", new Vector3(10, 28, 0), 22, "", InterfaceKit.Gold, kit.SmallFont);
        // Light on the dark row, after the amount: "100  x 2" is two finds of 100 still to collect.
        cell.UncollectedLabel = kit.Label(reward.Transform, "Uncollected", new Vector3(58, 28, 0), 20, "", InterfaceKit.Cream, kit.SmallFont);
        cell.BadgeBG = kit.Sprite(o.Transform, "Badge", new Vector3(-230, 40, 0), "Blood", new Vector2(30, 30), InterfaceKit.FirstHalf, SpriteKind.Simple, 9);
        cell.BadgeLabel = kit.Label(o.Transform, "BadgeLabel", new Vector3(-230, 40, 0), 20, "", InterfaceKit.Ink, kit.SmallFont);
        s.CollectablePrefab = o;
        return s;
    }

    /// <summary>
    /// Builds the mission dialog and the achievement banner, and leaves both hidden in different
    /// ways. The dialog is stored on ui and its whole object is off; the banner is not stored on
    /// ui, and its object stays on while just the visible root beneath it is off.
    /// </summary>
    internal static void BuildGoalDialogs(InterfaceKit kit, UIManager ui, Transform parent)
    {
        var o = new SceneObject("MissionDialog", parent);
        var d = o.AddComponent<UIMissionDialog>();
        // The veil is far larger than the 500 wide frame, so it covers the screen around it, and
        // depth 0 keeps it behind the dialog's contents.
        kit.Plate(o.Transform, "Veil", new Color(0f, 0f, 0f, 0.55f), new Vector2(1200, 2000), true, 0);
        kit.Panel(o.Transform, "Frame", new Vector3(0, 40, 0), new Vector2(500, 440), "panel");
        kit.Label(o.Transform, "Title", new Vector3(0, 215, 0), 40, InterfaceKit.Key("UIMissionDialog_Title"), InterfaceKit.Gold, kit.BigFont);
        d.NumLabel = kit.Label(o.Transform, "Num", new Vector3(0, 170, 0), 26, "", InterfaceKit.Ink, kit.SmallFont);
        d.InfoLabel = kit.Label(o.Transform, "Info", new Vector3(0, 110, 0), 30, "", InterfaceKit.Ink);
        d.InfoLabel.LineWidth = 440;
        // Groups the progress, the reward caption and both reward displays, so one switch on
        // OverClose removes them while the title, number, info text and buttons remain.
        var over = InterfaceKit.Node(o.Transform, "OverClose", Vector3.Zero);
        d.OverClose = over;
        d.finishedBar = kit.Bar(over.Transform, "Progress", new Vector3(0, 40, 0), 380);
        // the plain small font reads on the pale card only in a dark colour
        d.finishedNumLabel = kit.Label(over.Transform, "Count", new Vector3(0, 8, 0), 26, "", InterfaceKit.Dusk, kit.SmallFont);
        kit.Label(over.Transform, "RewardCaption", new Vector3(0, -36, 0), 24, InterfaceKit.Key("UIMissionDialog_Reward"), InterfaceKit.Ink, kit.SmallFont);
        var simple = InterfaceKit.Node(over.Transform, "Simple", new Vector3(0, -76, 0));
        d.SimpleDisplay = simple;
        kit.Sprite(simple.Transform, "Key", new Vector3(-110, 0, 0), "key", new Vector2(44, 44), InterfaceKit.SecondHalf);
        d.keyLabel = kit.Label(simple.Transform, "Keys", new Vector3(-60, 0, 0), 28, "0", InterfaceKit.Gold);
        kit.Sprite(simple.Transform, "Coin", new Vector3(30, 0, 0), "coin", new Vector2(44, 44), InterfaceKit.SecondHalf);
        d.coinLabel = kit.Label(simple.Transform, "Coins", new Vector3(90, 0, 0), 28, "0", InterfaceKit.Gold);
        // The special display takes the same place as the simple one and is switched off below, so
        // the dialog starts with keys and coins. Showing gems means turning this one on and
        // SimpleDisplay off; changing one alone leaves both or neither.
        var special = InterfaceKit.Node(over.Transform, "Special", new Vector3(0, -76, 0));
        d.SpecialDisplay = special;
        kit.Sprite(special.Transform, "Gem", new Vector3(-30, 0, 0), "gem", new Vector2(44, 44), InterfaceKit.SecondHalf);
        d.DiamondLabel = kit.Label(special.Transform, "Gems", new Vector3(30, 0, 0), 28, "0", InterfaceKit.Gold);
        special.SetActive(false);
        // This button is assembled by hand and not by the kit's Button, because the dialog needs
        // an ImageButton that points at the background sprite. The tap area therefore has to match
        // the sprite's 180 by 70 by hand.
        var award = InterfaceKit.Node(o.Transform, "AwardButton", new Vector3(-110, -140, 0));
        var back = kit.Sprite(award.Transform, "Background", Vector3.Zero, "button_small_gold", new Vector2(180, 70), null, SpriteKind.Sliced, 10);
        award.AddComponent<TapArea>().Size = new Vector3(180, 70, 0);
        award.AddComponent<ButtonMessage>().SetCallback(o, nameof(UIMissionDialog.OnAward));
        kit.Label(award.Transform, "Label", new Vector3(0, 3, 0), 28, InterfaceKit.Key("UIObjectives_Claim"), InterfaceKit.Ink);
        d.AwardButton = award.AddComponent<ImageButton>();
        d.AwardButton.Target = back;
        // The three states share one sprite, so hovering or pressing does not swap the picture. A
        // separate pressed look needs its own assignment here.
        d.AwardButton.NormalSprite = d.AwardButton.HoverSprite = d.AwardButton.PressedSprite = "button_small_gold";
        kit.Button(o.Transform, "Close", new Vector3(110, -140, 0), new Vector2(180, 70), InterfaceKit.Key("UIMissionDialog_Close"), o, nameof(UIMissionDialog.CloseUI), "button_medium", 28);
        ui.missionDialog = d;
        // Switched off after the parts are in place and the reference is stored, so the dialog is
        // opened through ui.missionDialog and does not appear when the interface is built.
        o.SetActive(false);

        var b = new SceneObject("FinishAchieve", parent);
        var banner = b.AddComponent<UIFinishAchieve>();
        var root = InterfaceKit.Node(b.Transform, "Banner", UIFinishAchieve.RestPosition);
        // The anchor is on the outer object and the visible banner is a child. The child's
        // position is thus measured from the right edge, and the controller can slide it without
        // working against the anchor.
        InterfaceKit.AnchorTo(b, AnchorSide.Right, Vector2.Zero);
        banner.m_finishAchieveRoot = root.Transform;
        // clear of the run's power meter, whose column ends 186 units left of the middle
        banner.m_leftmostX = 178;
        banner.m_achieveBGSprite = kit.Sprite(root.Transform, "Back", Vector3.Zero, "panel", new Vector2(400, 100), InterfaceKit.FirstHalf, SpriteKind.Sliced, 40);
        banner.m_achieveLevelSprite = kit.Sprite(root.Transform, "Badge", new Vector3(-100, 0, 0), "achieve_0", new Vector2(70, 70), InterfaceKit.FirstHalf, SpriteKind.Simple, 41);
        banner.m_tipsLabel = kit.Label(root.Transform, "Tip", new Vector3(-55, 22, 0), 20, InterfaceKit.Key("UIFinishAchieve_Tip"), InterfaceKit.Ink, kit.SmallFont);
        banner.m_tipsLabel.Pivot = Pivot.Left;
        banner.m_achieveLabel = kit.Label(root.Transform, "Name", new Vector3(-55, -12, 0), 28, "", InterfaceKit.Gold);
        banner.m_achieveLabel.Pivot = Pivot.Left;
        // Completes the stacking: background 40, badge 41, texts 42. At a depth below 40 the texts
        // would disappear behind the background.
        banner.m_tipsLabel.Depth = banner.m_achieveLabel.Depth = 42;
        // Hides the visible part alone. The outer object with UIFinishAchieve stays active, so the
        // component can still run and bring the banner in; switching off b would stop it too.
        root.SetActive(false);
    }
}
