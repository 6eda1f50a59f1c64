/*
 * Runs the mission, achievement, collectable and challenge screens inside a headless main scene
 * and reads back the labels, bars and active flags they leave. Each test builds that scene with
 * Game, and the two mission tests then call Tasks to put three known tasks and a special mission
 * into the shared controller. Screens and records are reached through static shared instances, so
 * a record has to be in place before its screen is opened. What a screen shows is usually checked
 * after at least one StepFrame; movements such as banners and drop-downs get a longer run of
 * frames.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>The goal screens in the whole main scene, headless, filled from real records.</summary>
public class GoalScreenTests : RunTestBase
{
    /// <summary>
    /// Reachability is set once the scene stands at its title, so the tests open their screens as
    /// on a connected device. The returned world is the one whose frames they step.
    /// </summary>
    private static World Game()
    {
        var world = MainSceneAtTitle();
        Settings.Set(Device.ReachableSetting, true);
        return world;
    }

    /// <summary>
    /// Leaves task 4 finished, task 1 partly done and task 6 open, with special mission 104 behind
    /// them. Task 1 is therefore the active one, second of four.
    /// </summary>
    private static MissionController Tasks()
    {
        var m = MissionController.SharedInstance!;
        m.missionIDList = new List<int> { 4, 1, 6 };
        // Rows pair with missionIDList by position, not by task number: task 4 pays 500 coins,
        // task 1 one key, task 6 two keys and 300 coins. Reordering one list without the other
        // changes which reward a screen shows.
        m.missionAward = new List<Dictionary<string, int>>
        {
            new() { ["coins"] = 500 }, new() { ["key"] = 1 }, new() { ["key"] = 2, ["coins"] = 300 },
        };
        // Progress equal to the target already counts as finished, which passes the active place
        // on to task 1.
        m.missionList[4].CurrentNum = m.missionList[4].MissionNum;
        m.missionList[1].CurrentNum = 1200;
        m.PlayerSpecialMisList = new List<SpecialMission> { new() { ID = 104, MissionNum = 5000, ProductsID = "Zakidavos2_Santa", Info = "Run {0} m as Santa" } };
        m.specialDiamondAward = new List<int> { 5 };
        // Comes after the list and the progress are set, so that the first unfinished task, number
        // 1, is made current.
        m.ActiveCurrentMission();
        return m;
    }

    [Fact]
    public void The_mission_dialog_shows_the_active_task_its_progress_and_reward()
    {
        var world = Game();
        var m = Tasks();
        // A round target makes the bar easy to check: 1200 of 3000 is 0.4.
        m.missionList[1].MissionNum = 3000;
        var dialog = UIManager.SharedInstance!.missionDialog!;
        dialog.ShowMission();
        world.StepFrame();
        Assert.True(dialog.IsShowing);
        // Task 1 is second in a count of four, which takes in the special mission beside the three
        // daily tasks.
        Assert.Equal("(2/4)", dialog.NumLabel!.Text);
        Assert.Equal("1200/3000", dialog.finishedNumLabel!.Text);
        Assert.Equal(0.4f, dialog.finishedBar!.Value, 3);
        Assert.Equal("1", dialog.keyLabel!.Text);
        // At 1200 of 3000 the task is unfinished, so its reward cannot be claimed yet.
        Assert.False(dialog.AwardButton!.IsEnabled);
        // The prop store leaves the back press to the dialog.
        UIManager.SharedInstance.gamePropVC!.OnBackButton();
        Assert.True(dialog.IsShowing);
    }

    [Fact]
    public void Today_s_list_holds_finished_current_and_open_tasks_and_a_claimed_task_is_greyed()
    {
        var world = Game();
        var m = Tasks();
        // Finished and claimed are separate states: the progress from Tasks finishes task 4, and
        // this flag is what turns its button text to "Claimed".
        m.missionList[4].IsAwarded = true;
        // A task number the definitions lack is no mission: its row shows nothing.
        m.missionIDList = new List<int> { 4, 98, 1 };
        var screen = UIManager.SharedInstance!.ObjectivesVC!;
        screen.appear();
        world.StepFrame();
        var cells = screen.todayTaskGrid!.Transform.Children.Select(c => c.Object.GetComponent<CellData>()!).ToList();
        // Three listed numbers and one special mission would make four cells; number 98 adds none,
        // which leaves task 4, task 1 and special 104.
        Assert.Equal(3, cells.Count);
        Assert.True(cells[0].completed!.ActiveSelf && cells[0].forground!.ActiveSelf);
        Assert.Equal("Claimed", cells[0].getAwardButton!.Transform.Find("Label")!.Object.GetComponent<Label>()!.Text);
        Assert.DoesNotContain(cells, c => c.Data == 98);
        Assert.True(cells[1].undone!.ActiveSelf);
        Assert.Equal(104, cells[2].Data);
        Assert.Equal("x500", cells[0].awardCount!.Text);

        // Two presses leave showCurrent at 2, and the earned list is then checked with its sixty
        // cells.
        screen.OnCurrentButton();
        screen.OnCurrentButton();
        world.StepFrame();
        Assert.Equal(2, screen.showCurrent);
        Assert.True(screen.CurrentTitles[0]!.Object.ActiveSelf);
        Assert.Equal(60, screen.EarnedCells.Count);
        // Sixty cells overflow the screen: the earned list scrolls in its own window below the slots.
        var earnedPanel = screen.completedGrid!.Transform.Parent!.Object.GetComponent<Panel>()!;
        // Scrolling to the start moves the panel and its clip against each other; the window stays where it was put.
        Assert.Equal(screen.TyOffset, earnedPanel.Transform.LocalPosition.Y + earnedPanel.ClipRange.Y, 3);
        var input = world.Input;
        // The expected window height follows the screen's shape: a fixed 700 when height over
        // width exceeds TallScreenRatio, otherwise the root height less Toffset. The cast matters,
        // since 1920 / 1080 in whole numbers would be 1 instead of about 1.78.
        var expected = (float)input.ScreenHeight / input.ScreenWidth > UIObjectivesViewController.TallScreenRatio ? 700f : UIManager.GetRootHeight() - screen.Toffset;
        Assert.Equal(expected, earnedPanel.ClipRange.W);
        Assert.NotNull(earnedPanel.Object.GetComponent<DraggablePanel>());
    }

    [Fact]
    public void The_achievement_list_opens_a_title_and_claims_and_equips_it()
    {
        var world = Game();
        var manager = AchieveManager.instance!;
        var title = manager.titles[0];
        // A title is complete only through its achievements, so all of them are finished here; the
        // title then waits in done_noReward, earned but not yet paid.
        foreach (var a in title.achieves) manager.finishAchieve(a);
        Assert.Equal(TitleBean.State.done_noReward, title.state);
        var screen = UIManager.SharedInstance!.m_achievement2!;
        screen.appear();
        world.StepFrame();
        Assert.Equal("1 / 8", screen.m_stateLabel!.Text);
        var cell = screen.GetSelectedUITitleCell(title.id)!;
        screen.OnDropDown(cell.Object);
        // The content unfolds over several frames; thirty are enough for its vertical scale to
        // arrive at exactly 1.
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.Equal(1f, cell.m_contentRoot!.LocalScale.Y);
        Assert.Equal(title.achieves.Count, cell.m_achieveTable!.ChildCount);
        var coins = GameProfile.SharedInstance!.Player.coinCount;
        // Claiming pays 1000 coins and brings up the equip controls, so it has to come before
        // OnEquip.
        screen.OnGetReward(cell.m_rewardButton);
        Assert.Equal(coins + 1000, GameProfile.SharedInstance.Player.coinCount);
        Assert.True(cell.m_equipRoot!.ActiveSelf);
        screen.OnEquip(cell.m_equipButton);
        Assert.Equal(title.id, manager.selectedTitleID);
        // Equipping does more than store the selected id: the title's bonus must show up in the
        // shared property values, here 0.1 on the magnet.
        Assert.Equal(0.1f, TitlePropertyValue.MagnetMultplier, 4);
        Assert.Equal("title_0002", cell.Object.Name);
    }

    [Fact]
    public void Finished_achievements_queue_their_banners_and_a_pause_drops_them()
    {
        var world = Game();
        var banner = UIFinishAchieve.instance!;
        var manager = AchieveManager.instance!;
        // Two finishes before any frame is stepped put both ids in the queue in the order they
        // came; the label shows the first one's name.
        manager.finishAchieve(manager.achieves[0]);
        manager.finishAchieve(manager.achieves[1]);
        world.StepFrame();
        Assert.True(banner.Object.ActiveSelf);
        Assert.Equal(new[] { manager.achieves[0].id, manager.achieves[1].id }, banner.m_achieveList);
        Assert.Equal("Jogger", banner.m_achieveLabel!.Text);
        // A pause empties the queue as well as hiding the banner, so neither banner is left to
        // appear later.
        banner.OnPause();
        Assert.Empty(banner.m_achieveList!);
        Assert.False(banner.Object.ActiveSelf);
    }

    // The continue offer fills the screen's middle, where a banner slides in over its title.
    [Fact]
    public void Banners_wait_for_the_continue_offer_and_one_on_show_comes_again_after_it()
    {
        var world = Game();
        var banner = UIFinishAchieve.instance!;
        var root = banner.m_finishAchieveRoot!.Object;
        var manager = AchieveManager.instance!;
        // The banner is expected to react to this object's active flag, so the test switches the
        // object directly and needs no death in a run.
        var offer = UIManager.SharedInstance!.inGameVC!.resurrectMenu!.Object;
        manager.finishAchieve(manager.achieves[0]);
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.True(root.ActiveSelf);
        offer.SetActive(true);
        world.StepFrame();
        Assert.False(root.ActiveSelf);
        manager.finishAchieve(manager.achieves[1]);
        // These 480 frames outlast the 450 within which the first banner leaves the queue once the
        // offer is gone. If hidden banners kept running down their time, the queue would have lost
        // an entry here.
        for (var i = 0; i < 60 * 8; i++) world.StepFrame();
        Assert.False(root.ActiveSelf);
        // The interrupted banner keeps its place at the head, and the one finished during the
        // offer lines up behind it.
        Assert.Equal(new[] { manager.achieves[0].id, manager.achieves[1].id }, banner.m_achieveList);
        offer.SetActive(false);
        for (var i = 0; i < 30; i++) world.StepFrame();
        Assert.True(root.ActiveSelf);
        Assert.Equal("Jogger", banner.m_achieveLabel!.Text);
        // then the second, after the first flew out
        for (var i = 0; i < 60 * 7; i++) world.StepFrame();
        Assert.Equal(new[] { manager.achieves[1].id }, banner.m_achieveList);
        Assert.True(root.ActiveSelf);
    }

    [Fact]
    public void A_collectable_found_three_times_with_one_paid_pays_twice_more()
    {
        var world = Game();
        var stats = GameProfile.SharedInstance!.Player;
        // Three finds with one already rewarded leave 3 - 1 = 2 unpaid, which the cell shows as "x
        // 2".
        for (var i = 0; i < 3; i++) stats.FoundCollectable(3);
        stats.GetCollectableFoundData(3)!.NumRewarded = 1;
        var screen = UIManager.SharedInstance!.collectCatVC!;
        screen.CategoryId = 0;
        screen.appear();
        world.StepFrame();
        var cells = screen.CollectableGrid!.Transform.Children.Select(c => c.Object.GetComponent<CollectableCell>()!).ToList();
        Assert.Equal(6, cells.Count);
        Assert.False(cells[0].LineSprite!.Object.ActiveSelf);
        // Collectable 3 sits in the third cell, at index 2.
        var cell = cells[2];
        Assert.Equal("x 2", cell.UncollectedLabel!.Text);
        var coins = stats.coinCount;
        // After the two clicks the two unpaid finds have brought 200 coins, and the reward panel
        // closes because nothing is owed any more.
        cell.OnRewardClicked(null);
        cell.OnRewardClicked(null);
        Assert.Equal(coins + 200, stats.coinCount);
        Assert.False(cell.RewardPanel!.ActiveSelf);
        // Collectable 3 is the only one the test finds, so the first cell must still carry its
        // not-found label.
        Assert.True(cells[0].NotFoundLabel!.Object.ActiveSelf);
    }

    [Fact]
    public void The_daily_tab_shows_today_s_challenge_with_grouped_progress_and_the_ladder()
    {
        var world = Game();
        var profile = GameProfile.SharedInstance!;
        var now = profile.ChallengeNow;
        var goal = new ObjectiveProtoData("Long legs") { _id = 9001, _type = ObjectiveType.Distance, _timeType = ObjectiveTimeType.OverTime, _statValue = 20000, _earnedStatValue = 12345 };
        // Goes in at the front, ahead of any challenge the profile already holds, and runs from
        // today's midnight to the next. The checks below confirm that opening the screen keeps it
        // and that it is picked as today's.
        profile.ProfileData.Challenges.Insert(0, new ChallengeProtoData { _data = goal, _type = ChallengeType.Daily, _startDate = now.Date, _endDate = now.Date.AddDays(1) });
        profile.ProfileData.ConsectiveChallengeDays = 2;
        // Today's midnight less twelve hours is noon yesterday, so the streak of two days is still
        // unbroken. That puts today on the third step: index 1 is ticked, index 2 is not and reads
        // "Today".
        profile.ProfileData.lastChallengeCompleteDate = Timetools.LocalNow.Date.AddHours(-12);
        var screen = UIManager.SharedInstance!.challengeVC!;
        screen.appear();
        world.StepFrame();
        Assert.Contains(profile.ProfileData.Challenges, c => c != null && c._data._id == 9001);
        Assert.Equal(9001, UIChallengesViewController.TodaysChallenge(profile)!._data._id);
        Assert.True(screen.todayCell!.ActiveSelf);
        // The label shows the earned 12345, not the target of 20000, with its thousands grouped.
        Assert.Equal("12,345 m", screen.todayDesc!.Text);
        Assert.True(screen.dayChecks[1]!.Object.ActiveSelf && !screen.dayChecks[2]!.Object.ActiveSelf);
        Assert.Equal("Today", screen.dayLabels[2]!.Text);
        Assert.Equal("1050", screen.tomorrowAmount!.Text);
    }

    [Fact]
    public void The_weekly_list_scrolls_between_the_tabs_and_the_play_button()
    {
        var world = Game();
        var profile = GameProfile.SharedInstance!;
        var now = profile.ChallengeNow;
        for (var i = 0; i < 4; i++)
        {
            var goal = new ObjectiveProtoData("Week " + i) { _id = 9100 + i, _type = ObjectiveType.CollectCoins, _timeType = ObjectiveTimeType.OverTime, _statValue = 1000 };
            profile.ProfileData.Challenges.Add(new ChallengeProtoData { _data = goal, _type = ChallengeType.Weekly, _startDate = now.Date, _endDate = now.Date.AddDays(7) });
        }
        var screen = UIManager.SharedInstance!.challengeVC!;
        screen.appear();
        // The weekly list is opened from its tab after the screen has appeared; the four
        // challenges added above must each give one cell.
        screen.OnWeeklyButton();
        world.StepFrame();
        Assert.Equal(4, screen.weeklyGrid!.Transform.ChildCount);
        var clip = screen.weeklyPanel!.ClipRange;
        // The panel, the button and the cells hang under different parents, so their heights are
        // compared in the screen's own space, where larger means higher up.
        float Y(Transform t) => screen.Transform.InverseTransformPoint(t.Position).Y;
        // ClipRange.Y is the window's centre relative to the panel and W its full height, so the
        // upper edge lies half a height above the centre. With the panel at 0, a centre of -50 and
        // a height of 400 would put it at 150.
        var top = Y(screen.weeklyPanel.Transform) + clip.Y + clip.W / 2;
        var tabBottom = Y(screen.weeklyButton!.Transform) - 32;
        Assert.True(top <= tabBottom, $"the list's window reaches {top}, over the tabs ending at {tabBottom}");
        // The first cell starts at the window's top, so it stays clear of the tabs too.
        var first = screen.weeklyGrid.Transform.GetChild(0);
        Assert.True(Y(first) < tabBottom);
    }

    [Fact]
    public void The_weekly_pause_page_fills_its_bars_with_the_run_s_progress()
    {
        // No frame is stepped in this test, so the world is not kept; InitializeMenuContent fills
        // the page directly.
        Game();
        var profile = GameProfile.SharedInstance!;
        var now = profile.ChallengeNow;
        // The two progress values differ on purpose: the bar must read 420 / 1000 = 0.42 from the
        // in-game value, not 0.3 from the earned one nor 0.72 from their sum.
        var goal = new ObjectiveProtoData("Coin week") { _id = 9200, _type = ObjectiveType.CollectCoins, _timeType = ObjectiveTimeType.OverTime, _statValue = 1000, _earnedStatValue = 300, _inGameStatValue = 420 };
        profile.ProfileData.Challenges.Add(new ChallengeProtoData { _data = goal, _type = ChallengeType.Weekly, _startDate = now.Date, _endDate = now.Date.AddDays(7) });
        // Entries of MenuList may be null or carry another kind of page, so the first one with a
        // WeeklyMenu component is taken.
        var page = UIManager.SharedInstance!.inGameVC!.MenuList.Select(t => t?.Object.GetComponent<WeeklyMenu>()).First(m => m != null)!;
        page.InitializeMenuContent();
        var bar = page.Challenges[0].ProgressSlider!;
        Assert.True(bar.Object.ActiveSelf && bar.Foreground!.Object.ActiveSelf);
        Assert.Equal(0.42f, bar.Value, 3);
        // With a single weekly challenge the second row has nothing to measure, and its bar stays
        // hidden.
        Assert.False(page.Challenges[1].ProgressSlider!.Object.ActiveSelf);
    }
}
