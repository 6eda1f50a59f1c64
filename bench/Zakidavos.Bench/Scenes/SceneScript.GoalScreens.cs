/*
 * Walks the game through its goal screens and takes a numbered picture at each stop. GoalScreens
 * is an iterator: each click, wait or shot it yields hands control back to its runner, so the
 * steps happen in order over many frames. SeedGoals has to run first, because later steps look up
 * what it planted, such as the category of collectable 3 and the finished achievements of the
 * first title. Inventory supplies a second series of steps, which GoalScreens passes on one by one
 * before it starts a run for the pause pages.
 */
using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The goal screens with records to show: today's tasks, objectives, achievements with a title to claim,
// challenges, collectables, the mission dialog and the achievement banner.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--goal-screens`: the script shoots the goal screens instead of the run's moments.</summary>
    public bool GoalScreensOnly;

    /// <summary>
    /// Clicks name the handler a button carries, so the screen that owns the handler must be up
    /// when its click comes. Where a screen is left by a direct call instead, the wait after it
    /// gives the next one time to settle before it is clicked or shot.
    /// </summary>
    private IEnumerator GoalScreens()
    {
        Settings.Set(Device.ReachableSetting, true);
        SeedGoals();
        yield return Frames(2);
        // The seeded finishes would queue their banners over every picture; the banner gets its own.
        UIFinishAchieve.instance?.OnPause();
        yield return Seconds(1f);
        // Clicks only while the main menu is still inactive and gives up after three tries, so a
        // click that had no effect is repeated and a menu that is already open is left alone.
        for (var i = 0; i < 3 && !UIManager.SharedInstance!.journalVC!.Object.ActiveSelf; i++)
        {
            yield return Click("OnMainMenuClicked", "Menu on the title");
            yield return Seconds(1.5f);
        }
        yield return Click("OnObjectives", "Goals on the main menu");
        yield return Seconds(1f);
        yield return Shot("gs-01-objectives-today");
        yield return Click("OnCurrentButton", "the goals tab");
        yield return Seconds(0.8f);
        yield return Shot("gs-02-objectives-current");
        yield return Click("OnCollectButton", "the collection tab");
        yield return Seconds(0.8f);
        yield return Shot("gs-03-collectables");
        yield return Click("OnCategoryClicked", "the first category");
        yield return Seconds(0.8f);
        var overview = UIManager.SharedInstance!.collectVC!;
        if (!UIManager.SharedInstance.collectCatVC!.Object.ActiveSelf)
        {
            // The binding holds the object that carries the cell's click, which is not always the cell's root.
            Miss("the first category", "the click opened no category; opening it directly");
            // The lists are joined in this order, so a clothes category is taken only when there
            // are no pets, and a general one only when both are empty. If all three are empty,
            // ButtonObject is null, nothing is opened and the picture below is still taken.
            var first = overview.PetCategoryList.Concat(overview.ClothesCategoryList).Concat(overview.CategoryList).FirstOrDefault();
            if (first.ButtonObject != null) overview.OnCategoryClicked(first.ButtonObject);
            yield return Seconds(0.8f);
        }
        yield return Shot("gs-04-collectable-category");
        // A category with finds, a reward to claim and the ones still missing.
        UIManager.SharedInstance.collectCatVC!.OnBackButton();
        yield return Seconds(0.8f);
        // SeedGoals marks collectable 3 as found twice, so its category has finds to show. Looking
        // the category up through the collectable keeps this step right if the categories are
        // renumbered, but the id 3 must stay among the seeded ones.
        var seeded = CollectablesManager.SharedInstance!.GetCollectable(3)!.CategoryId;
        var found = overview.CategoryList.Concat(overview.SpecialCategoryList).FirstOrDefault(b => b.CollectCategory.Id == seeded);
        if (found.ButtonObject != null)
        {
            overview.OnCategoryClicked(found.ButtonObject);
            yield return Seconds(0.8f);
            yield return Shot("gs-04b-collectable-category-found");
        }
        else Miss("the seeded category", "not listed on the overview");
        // Steps back through the screens by hand: out of the category, then the overview and the
        // objectives are hidden and the main menu shown. Without this the Achievements click below
        // would have no main menu to land on.
        UIManager.SharedInstance!.collectCatVC!.OnBackButton();
        UIManager.SharedInstance.collectVC!.disappear(true);
        UIManager.SharedInstance.ObjectivesVC!.disappear(false);
        UIManager.SharedInstance.journalVC!.appear();
        yield return Seconds(0.8f);
        yield return Click("OnClickAchievement", "Achievements on the main menu");
        yield return Seconds(1f);
        yield return Shot("gs-05-achievements");
        var screen = UIManager.SharedInstance.m_achievement2!;
        // SeedGoals finished each achievement of this first title, which is why its cell is the
        // one opened and claimed. If the cell is missing, the drop-down and the claim are skipped
        // but the pictures are still taken.
        var cell = screen.GetSelectedUITitleCell(AchieveManager.instance!.titles[0].id);
        if (cell != null) screen.OnDropDown(cell.Object);
        yield return Seconds(1.2f);
        yield return Shot("gs-06-achievements-open");
        if (cell != null) screen.OnGetReward(cell.m_rewardButton);
        yield return Seconds(1.6f);
        yield return Shot("gs-07-title-animation");
        yield return Seconds(3f);
        screen.OnBackButton();
        yield return Seconds(0.8f);
        yield return Click("OnChallengesClicked", "Challenges on the main menu");
        yield return Seconds(1f);
        yield return Shot("gs-08-challenges-daily");
        yield return Click("OnWeeklyButton", "the weekly tab");
        yield return Seconds(0.8f);
        yield return Shot("gs-09-challenges-weekly");
        UIManager.SharedInstance.challengeVC!.OnBackButton();
        yield return Seconds(0.8f);
        UIManager.SharedInstance.journalVC!.ShowMission();
        yield return Seconds(0.6f);
        yield return Shot("gs-10-mission-dialog");
        UIManager.SharedInstance.missionDialog!.CloseUI();
        var manager = AchieveManager.instance!;
        // Finishing one more achievement by hand raises the banner for the picture. The index must
        // exist in the achievement list, and an achievement outside the first title suits best,
        // since those were already finished by SeedGoals.
        manager.finishAchieve(manager.achieves[19]);
        yield return Seconds(1.2f);
        yield return Shot("gs-11-achievement-banner");
        yield return Seconds(6f);
        // Inventory yields steps rather than running them, so each one is handed on to this
        // iterator's own runner. Calling Inventory without the loop would do nothing at all.
        foreach (var step in Inventory()) yield return step;

        // The challenge pages of the pause carousel, with the run's live progress.
        SkipTutorials();
        yield return Click("OnPlayClicked", "Play on the main menu");
        yield return Seconds(1f);
        // From rank 2 on, which the seeded goals reach, the prop store comes before the run.
        if (UIManager.SharedInstance!.gamePropVC is { } store && store.Object.ActiveInHierarchy)
            yield return Click("OnPlayClicked", "Play in the prop store");
        // The pause pages need a run in progress. Waiting on the flag copes with a slow start, and
        // the seconds after it let the run make some progress before it is paused.
        yield return Until(() => Controller.IsGameStarted, 10, "the run to start");
        yield return Seconds(4f);
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.OnPause();
        yield return Seconds(1f);
        // Entries 1, 2 and 3 of the pause menu's list are the objectives, daily and weekly pages,
        // matching the names of the three pictures. Each gets a wait after centring so that the
        // carousel has stopped moving.
        inGame.CenterMenuOnChild(inGame.MenuList[1]!, false);
        yield return Seconds(1.5f);
        yield return Shot("gs-12-pause-objectives");
        inGame.CenterMenuOnChild(inGame.MenuList[2]!, false);
        yield return Seconds(1.5f);
        yield return Shot("gs-13-pause-daily");
        inGame.CenterMenuOnChild(inGame.MenuList[3]!, false);
        yield return Seconds(1.5f);
        yield return Shot("gs-14-pause-weekly");
    }

    // The inventory's two views, with a few upgrades bought along their chains and some gems to spend.
    private IEnumerable<IEnumerator> Inventory()
    {
        // Starts from the main menu, which it hides, and shows it again at the end, because the
        // caller clicks Play there next.
        var ui = UIManager.SharedInstance!;
        var stats = GameProfile.SharedInstance!.Player;
        stats.coinCount = 60000;
        stats.specialCurrencyCount = 40;
        // Sorting by key fixes the position of each chain, and the number of upgrades bought
        // depends on that position, so the pictures stay the same from one session to the next.
        var chains = ArtifactStore.Progressions.OrderBy(p => p.Key).Select(p => p.Value).ToList();
        // Buys the first c * 3 % 8 upgrades of chain c, which gives neighbouring chains different
        // depths: 0, 3, 6, 1, 4, 7, 2, 5 and then 0 again. Taking from the front keeps each chain
        // unbroken, Take stops early on a short chain, and the Contains check avoids adding an id
        // twice.
        for (var c = 0; c < chains.Count; c++)
            foreach (var id in chains[c].Take(c * 3 % 8)) if (!stats.artifactsPurchased.Contains(id)) stats.artifactsPurchased.Add(id);
        ui.journalVC!.disappear(false);
        ui.characterSelectVC!.appear();
        yield return Seconds(1f);
        ui.characterSelectVC.OnSpecialPowerEquipClicked();
        yield return Seconds(1f);
        yield return Shot("gs-15-inventory-powers");
        ui.invenotryVC!.OnBackButton();
        yield return Seconds(0.8f);
        ui.characterSelectVC.OnCharacterEquipSlotOnePressed();
        yield return Seconds(1f);
        yield return Shot("gs-16-inventory-upgrades");
        ui.invenotryVC.OnBackButton();
        ui.characterSelectVC.disappear(false);
        ui.journalVC.appear();
        yield return Seconds(0.8f);
    }

    /// <summary>
    /// Writes straight into the live managers and the player's profile, so it changes the state the
    /// rest of the session plays on. The screens read these values later, so it must finish before
    /// the first of them is opened.
    /// </summary>
    private static void SeedGoals()
    {
        var profile = GameProfile.SharedInstance!;
        var m = MissionController.SharedInstance!;
        m.missionIDList = new List<int> { 0, 16, 9 };
        m.missionAward = new List<Dictionary<string, int>>
        {
            new() { ["coins"] = 500, ["key"] = 1 }, new() { ["key"] = 2 }, new() { ["diamonds"] = 3 },
        };
        // The ids listed above also serve as indexes into missionList. Mission 0 is filled to its
        // own target and so is complete, mission 16 gets a partial count, and mission 9 keeps the
        // progress it had.
        m.missionList[0].CurrentNum = m.missionList[0].MissionNum;
        m.missionList[16].CurrentNum = 64;
        m.specialWeight = new Dictionary<int, int> { [104] = 50 };
        m.specialDiamondAward = new List<int> { 5 };
        m.CreatePlayerSpecialList();
        m.DownLoadTime = Timetools.GetInstance().GetNowTimeNormal();
        m.ActiveCurrentMission();

        var stats = profile.Player;
        // The repeated 3 is deliberate input: that collectable is found twice, the others once.
        // GoalScreens relies on 3 being here when it looks for a category with finds.
        foreach (var id in new[] { 1, 2, 3, 3, 5, 11, 14, 203 }) stats.FoundCollectable(id);
        // Enough earned goals to fill the earned list past its window.
        foreach (var o in ObjectivesManager.Objectives!.Take(30))
            if (!stats.objectivesEarned.Contains(o._id) && !(stats.objectivesActive?.Any(a => a?._id == o._id) ?? false)) stats.objectivesEarned.Add(o._id);
        var manager = AchieveManager.instance!;
        foreach (var a in manager.titles[0].achieves) manager.finishAchieve(a);
        manager.gainStatValue(AchieveBean.Type.HaveXJump, 420, true, true);

        // Each challenge date is counted from the profile's own clock, so the seeded challenges
        // are current by the same time the profile uses.
        var now = profile.ChallengeNow;
        var daily = new ObjectiveProtoData("Marathon day") { _id = 9001, _type = ObjectiveType.Distance, _timeType = ObjectiveTimeType.OverTime, _statValue = 5000, _earnedStatValue = 3120 };
        // Inserted at the front, ahead of challenges already in the profile, while the weekly ones
        // are appended. It runs from midnight today to midnight tomorrow, with 3120 of 5000 done,
        // so it shows as unfinished.
        profile.ProfileData.Challenges.Insert(0, new ChallengeProtoData { _data = daily, _type = ChallengeType.Daily, _startDate = now.Date, _endDate = now.Date.AddDays(1), _rewwardAmount = 750 });
        profile.ProfileData.ConsectiveChallengeDays = 1;
        // Ten hours before today's midnight is 14:00 yesterday, which agrees with the streak of
        // one day set above.
        profile.ProfileData.lastChallengeCompleteDate = now.Date.AddHours(-10);
        (string Title, ObjectiveType Type, int Target, int Done, RankRewardType Reward, int Amount)[] weekly =
        {
            ("Coin hoarder", ObjectiveType.CollectCoins, 10000, 4200, RankRewardType.Coins, 2000),
            ("Power hour", ObjectiveType.CollectPowerups, 30, 30, RankRewardType.Gems, 5),
            ("Head first", ObjectiveType.HeadStarts, 5, 1, RankRewardType.Coins, 1500),
        };
        // Numbers the weekly goals 9100, 9101 and 9102, clear of the daily goal's 9001.
        var n = 0;
        foreach (var w in weekly)
        {
            var goal = new ObjectiveProtoData(w.Title) { _id = 9100 + n++, _type = w.Type, _timeType = ObjectiveTimeType.OverTime, _statValue = w.Target, _earnedStatValue = w.Done, _iconNameEarned = "objective_open" };
            // The window opened two days ago and closes in five, so today falls inside its seven
            // days. The award flag follows from the numbers: 30 of 30 power-ups is awarded, while
            // 4200 of 10000 coins and 1 of 5 head starts are not.
            profile.ProfileData.Challenges.Add(new ChallengeProtoData { _data = goal, _type = ChallengeType.Weekly, _startDate = now.Date.AddDays(-2), _endDate = now.Date.AddDays(5), _rewardType = w.Reward, _rewwardAmount = w.Amount, _awarded = w.Done >= w.Target });
        }
    }
}
