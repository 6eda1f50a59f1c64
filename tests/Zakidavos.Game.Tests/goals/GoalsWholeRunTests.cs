using Zakidavos.Bench;
using Zakidavos.Engine;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>Goals reached by playing the whole main scene, kept across a restart of the game.</summary>
public class GoalsWholeRunTests : RunTestBase
{
    private static (World World, RunAutopilot Pilot) Game(int seed)
    {
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        var pilot = new SceneObject("Autopilot").AddComponent<RunAutopilot>();
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(seed));
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        return (world, pilot);
    }

    [Fact]
    public void A_played_run_finishes_a_daily_mission_an_objective_and_an_achievement_and_all_survive_a_restart()
    {
        var (world, pilot) = Game(31);
        pilot.Enabled = false;
        // Today's task: play one run (the definitions ask for five; the service's day may ask for fewer).
        var missions = MissionController.SharedInstance!;
        missions.missionIDList = new List<int> { 20 };
        missions.missionList[20].MissionNum = 1;
        missions.DownLoadTime = Timetools.GetInstance().GetNowTimeNormal();
        missions.ActiveCurrentMission();
        // Four runs played before and one objective earned: this run finishes "play 5 runs" and reaches rank 2.
        var stats = GameProfile.SharedInstance!.Player;
        var runs = ObjectivesManager.Objectives!.Find(o => o._type == ObjectiveType.Runs && o._timeType == ObjectiveTimeType.OverTime)!;
        stats.objectivesEarned.Clear();
        stats.objectivesEarned.Add(ObjectivesManager.Objectives.Find(o => o._id != runs._id)!._id);
        stats.objectivesActive = new List<ObjectiveProtoData?> { runs };
        runs._earnedStatValue = runs._statValue - 1;
        var rankReward = stats.GetRankRewardTypeForLevel(1);
        var rewardItem = stats.GetRankRewardQuanityOrItemForLevel(1, rankReward);
        var achieve = AchieveManager.instance!;
        var finished = new List<int>();
        achieve.onFinishAchieveEvent += finished.Add;

        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var post = UIPostGameViewController.SharedInstance!;
        for (var i = 0; i < 120 * 60 && !inGame.IsResurrectMenuShowing && !post.IsShowing; i++) world.StepFrame();
        if (inGame.IsResurrectMenuShowing) inGame.OnSkipRes();
        for (var i = 0; i < 60; i++) world.StepFrame();

        Assert.True(missions.missionList[20].IsMissionOK);
        Assert.True(missions.IsAwardGetOrNot());
        var death = Assert.Single(finished, id => achieve.getAchieveBean(id)!.type.ToString().StartsWith("Death_"));
        Assert.True(UIFinishAchieve.instance!.m_achieveList!.Contains(death) || !UIFinishAchieve.instance.Object.ActiveSelf);
        Assert.Contains(runs._id, stats.objectivesEarned);
        Assert.Equal(2, stats.GetCurrentRank());
        // The player leaves the objectives page: the rank reached is paid.
        Assert.False(post.HaveGivenLevelRewards);
        var coinsBefore = stats.coinCount;
        post.OnMoveToStatPage();
        Assert.True(post.HaveGivenLevelRewards);
        if (rankReward == RankRewardType.Power) Assert.True(stats.IsPowerPurchased(rewardItem));
        else if (rankReward == RankRewardType.Coins) Assert.Equal(coinsBefore + rewardItem, stats.coinCount);
        var coinsAfter = stats.coinCount;
        GameProfile.SharedInstance!.Serialize();
        // The newcomer gift, waiting since the tutorial start, is not what this test counts.
        Zakidavos.Engine.Storage.Preferences.SetInt(UINewUserGift.QueuedKey, 1);

        // A fresh start of the game reads the same data folder.
        World.ResetState();
        AchieveManager.instance = GoalTables.TrackingEveryCounter();
        var (again, _) = Game(32);
        // The definitions come with the game again (five runs); the run played is kept.
        Assert.Equal(1, MissionController.SharedInstance!.missionList[20].CurrentNum);
        Assert.Equal(new[] { 20 }, MissionController.SharedInstance!.missionIDList);
        Assert.True(AchieveManager.instance!.getAchieveBean(death)!.isFinish);
        Assert.True(GameProfile.SharedInstance!.ProfileData.achieveFinishStates[death]);
        var restored = GameProfile.SharedInstance.Player;
        Assert.Contains(runs._id, restored.objectivesEarned);
        Assert.DoesNotContain(restored.objectivesActive!, o => o != null && o._id == runs._id);
        Assert.Equal(2, restored.GetCurrentRank());
        Assert.Equal(coinsAfter, restored.coinCount);
        if (rankReward == RankRewardType.Power) Assert.True(restored.IsPowerPurchased(rewardItem));
        Assert.NotNull(again);
    }
}
