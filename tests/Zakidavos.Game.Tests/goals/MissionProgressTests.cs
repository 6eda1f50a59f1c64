/*
 * Checks how MissionController counts progress, chooses the active task, and saves and reads its
 * state. Counting tests get a controller with one task from GoalTables.Counting and feed it
 * through ReportRunEnd or AddMissionNum; the others use ThreeTasks or a bare controller. In
 * ThreeTasks the task numbers are indexes into missionList, and their order decides which task is
 * active. Only the first test needs a world, because it checks the shared instances that a scene
 * publishes.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Goals;

public class MissionProgressTests
{
    /// <summary>
    /// Totals of one finished run; a test names the figures it cares about and the rest stay zero.
    /// </summary>
    private static MissionController.RunTotals Run(float distance = 0, int coins = 0, int score = 0) =>
        new() { Distance = distance, Coins = coins, Score = score, RideProduct = "", PetProduct = "" };

    [Fact]
    public void Mission_and_achievement_reports_reach_only_the_scenes_own_services()
    {
        using var f = new ProfileFixture();
        // The fixture's stand-in managers go; the scene publishes its own when it builds them.
        MissionController.SharedInstance = null;
        AchieveManager.instance = null;
        Assert.Null(MissionController.SharedInstance);
        Assert.Null(AchieveManager.instance);
        // Reports from before the goals are built go nowhere, and nothing breaks.
        GameController.CountRunStat(AchieveBean.Type.RunXScore, 5);

        Zakidavos.Game.Scenes.GoalsScene.Build(f.World);
        // Finding the component in the fixture's world shows that the shared instance belongs to
        // this scene and is not one left from elsewhere.
        Assert.Same(f.World.FindObjectOfType<MissionController>(), MissionController.SharedInstance);
        Assert.Same(f.World.FindObjectOfType<AchieveManager>(), AchieveManager.instance);
    }

    // One run per entry; the mission is the only task and is fed by the end-of-run report.
    [Theory]
    [InlineData(MissionType.DistanceEndLittleThan_2, CompareType.Lesser, 2, new[] { 1231f }, 1, true)]
    [InlineData(MissionType.DistanceEndLittleThan_2, CompareType.Lesser, 2, new[] { 1237f }, 3, false)]
    [InlineData(MissionType.OnceDistance_5000, CompareType.Once, 5000, new[] { 3000f, 4000f }, 0, false)]
    [InlineData(MissionType.OnceDistance_5000, CompareType.Once, 5000, new[] { 3000f, 5200f }, 5200, true)]
    [InlineData(MissionType.CumsumDistance_20000, CompareType.Normal, 5000, new[] { 3000f, 1500f }, 4500, false)]
    [InlineData(MissionType.CumsumDistance_20000, CompareType.Normal, 5000, new[] { 3000f, 1500f, 600f }, 5100, true)]
    public void Distance_reports_commit_by_compare_type(MissionType type, CompareType compare, int target, float[] runs, int progress, bool finished)
    {
        var m = GoalTables.Counting(type, compare, target);
        // Clearing a Lesser mission sets its progress to one above the target, here 3 for a target
        // of 2, because zero would already count as finished. That is the 3 expected when a run
        // does not qualify.
        m.currentMission.ClearData();
        m.currentMission.ClearTemporaryNum();
        // A Lesser mission of this type looks at the last digit: 1231 gives 1 and finishes, while
        // 1237 gives 7 and leaves the starting 3. Once keeps only a run that reaches the target
        // alone, so 3000 and 4000 leave 0. Normal adds up: 3000 + 1500 + 600 = 5100 passes 5000.
        foreach (var d in runs) m.ReportRunEnd(Run(distance: d));
        Assert.Equal((progress, finished), (m.missionList[0].CurrentNum, m.missionList[0].IsMissionOK));
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(7, false)]
    [InlineData(17, false)]
    public void A_greater_than_mission_finishes_only_on_a_last_digit_above_its_target(int coins, bool finished)
    {
        // With a target of 7 only the last digits 8 and 9 pass. Seven itself fails because the
        // comparison is strict, and 17 fails because its last digit is 7, although the whole
        // number is larger.
        var m = GoalTables.Counting(MissionType.CoinEndBigThan_7, CompareType.Biger, 7);
        m.currentMission.ClearData();
        m.ReportRunEnd(Run(distance: 100, coins: coins));
        Assert.Equal(finished, m.currentMission.IsMissionOK);
    }

    [Fact]
    public void Reports_for_other_types_negative_amounts_or_with_counting_off_are_dropped()
    {
        // Three reports are dropped in turn, for a wrong type, a negative amount and counting
        // switched off. The last report, which is accepted, proves that the zero before it came
        // from those rules and not from a mission that cannot count.
        var m = GoalTables.Counting(MissionType.GameNum_20, CompareType.Normal, 5);
        m.AddMissionNum(MissionType.BuyGameProp_3, 1, true, false);
        m.AddMissionNum(MissionType.GameNum_20, -1, true, false);
        m.isOpenMission = false;
        m.AddMissionNum(MissionType.GameNum_20, 1, true, false);
        Assert.Equal(0, m.currentMission.CurrentNum);
        m.isOpenMission = true;
        m.AddMissionNum(MissionType.GameNum_20, 1, true, false);
        Assert.Equal(1, m.currentMission.CurrentNum);
    }

    [Fact]
    public void Without_tasks_the_simple_missions_count_as_finished_and_the_specials_become_active()
    {
        var m = new MissionController();
        var special = new SpecialMission { ID = 101, ProductsID = "Zakidavos2_vazo", MissionNum = 5000 };
        m.PlayerSpecialMisList.Add(special);
        Assert.True(m.IsNoData());
        Assert.True(m.IsFinishedSimpleMis());
        // No simple task is left to name, and -1 says so; zero could not, as it is a valid task
        // number.
        Assert.Equal(-1, m.GetActiveSimpleMissionID());
        // With the simple tasks out of the way the current mission falls to the special one, which
        // is marked active.
        Assert.Same(special, m.GetCurrentMission());
        Assert.True(special.IsActiveMission);
        // A special mission counts only for its own product: the first report names another one
        // and is dropped, so the total is 3000 and not 6000. The amount lands in TemporaryNum.
        m.AddCurSpecialMisNum(3000, "Zakidavos2_pelsu");
        m.AddCurSpecialMisNum(3000, "Zakidavos2_vazo");
        Assert.Equal(3000, special.TemporaryNum);
    }

    [Fact]
    public void The_first_unfinished_task_is_active_and_the_reward_check_walks_the_finished_ones()
    {
        var m = ThreeTasks();
        Assert.Equal(4, m.GetActiveSimpleMissionID());
        // Position 3 is one past the last of the three tasks, and the simple missions then all
        // count as finished.
        m.SetCurrentMission(3);
        Assert.True(m.IsFinishedSimpleMis());
        // Once every task is claimed there is nothing left to collect, until the finished special
        // mission below makes the check true again.
        foreach (var id in m.missionIDList) m.missionList[id].IsAwarded = true;
        Assert.False(m.IsAwardGetOrNot());
        var special = new SpecialMission { ID = 102, MissionNum = 10 };
        special.CurrentNum = 10;
        m.PlayerSpecialMisList.Add(special);
        Assert.True(m.IsAwardGetOrNot());
        // Three simple missions and one special make four, both in the finished count and in the
        // maximum.
        Assert.Equal(4, m.GetAllFinishedNum());
        Assert.Equal(4, m.MissionMaxNum);
    }

    [Fact]
    public void Clearing_a_finished_claimed_mission_leaves_it_open_with_no_progress()
    {
        var lesser = new MissionEveryDay { ID = 0, ComType = CompareType.Lesser, MissionNum = 2 };
        var normal = new MissionEveryDay { ID = 1, ComType = CompareType.Normal, MissionNum = 2 };
        foreach (var mission in new[] { lesser, normal })
        {
            // Sets finished and claimed together, so that ClearData has both to undo.
            mission.SetMissionIsOkOrNot(true);
            Assert.True(mission.IsMissionOK && mission.IsAwarded);
            mission.ClearData();
            Assert.False(mission.IsMissionOK || mission.IsAwarded);
        }
        // The cleared value depends on the compare type: the Lesser mission rests at target + 1 =
        // 3, where it is not finished, and the Normal one at 0.
        Assert.Equal((3, 0), (lesser.CurrentNum, normal.CurrentNum));
    }

    [Fact]
    public void A_task_number_outside_the_list_is_no_mission_and_nothing_throws()
    {
        var m = ThreeTasks();
        m.missionIDList = new List<int> { 0, 98, 1 };
        m.missionList[0].CurrentNum = m.missionList[0].MissionNum;
        // The first unfinished number is returned as listed, even without a definition behind it,
        // so callers have to expect null from GetSimpleMission.
        Assert.Equal(98, m.GetActiveSimpleMissionID());
        Assert.Null(m.GetSimpleMission(98));
        Assert.Null(m.ClaimedMission(98));
        Assert.Equal(1, m.GetSimpleFinishedNum());
        Assert.True(m.IsAwardGetOrNot());
        // The unknown number is the active one while this run is reported; getting past the call
        // without an exception is the check.
        m.ReportRunEnd(Run(distance: 500));
        var saved = new OrderedDict();
        m.ToSave(saved);
        Assert.False(((IDictionary<string, object?>)saved["Mission"]!).ContainsKey("98"));
    }

    [Fact]
    public void Progress_claims_and_special_missions_survive_a_save_and_read()
    {
        var m = ThreeTasks();
        m.VersionID = 7;
        m.DownLoadTime = "20260610100000";
        m.missionAward.Add(new Dictionary<string, int> { ["coins"] = 500, ["key"] = 1 });
        m.keyGoods.Add(new Dictionary<string, string> { ["goodsid"] = "Zakidavos2_key_to_coin", ["keynum"] = "20" });
        m.missionList[4].CurrentNum = 1200;
        m.missionList[1].CurrentNum = m.missionList[1].MissionNum;
        m.missionList[1].IsAwarded = true;
        m.AllSpecialMisList.Add(new SpecialMission { ID = 101, ProductsID = "Zakidavos2_vazo", Info = "Run {0} m as Vazo" });
        // Carries no Info text. The text expected after reading comes from the entry with the same
        // id in AllSpecialMisList.
        m.PlayerSpecialMisList.Add(new SpecialMission { ID = 101, ProductsID = "Zakidavos2_vazo", MissionNum = 5000, _currentNum = 5000 });
        m.specialDiamondAward.Add(5);
        var saved = new OrderedDict();
        m.ToSave(saved);

        var back = ThreeTasks();
        // Emptied so that the task numbers checked below can only come from the saved data.
        back.missionIDList.Clear();
        // The special definitions must be there before ToRead, which takes the missing Info text
        // from them.
        back.AllSpecialMisList.AddRange(m.AllSpecialMisList);
        // Passing through JSON text gives the reader the value types of a parsed save instead of
        // the objects ToSave put in.
        back.ToRead(JsonCodec.ParseObject(JsonCodec.Write(saved)));
        Assert.Equal(new[] { 4, 1, 6 }, back.missionIDList);
        Assert.Equal((7, "20260610100000"), (back.VersionID, back.DownLoadTime));
        Assert.Equal(1200, back.missionList[4].CurrentNum);
        Assert.True(back.missionList[1].IsAwarded && back.missionList[1].IsMissionOK);
        Assert.Equal(500, back.missionAward[0]["coins"]);
        Assert.Equal("20", back.keyGoods[0]["keynum"]);
        var special = Assert.Single(back.PlayerSpecialMisList);
        Assert.True(special.IsMissionOK);
        Assert.False(special.IsAwarded);
        Assert.Equal("Run {0} m as Vazo", special.Info);
        Assert.Equal(new[] { 5 }, back.specialDiamondAward);
    }

    [Fact]
    public void A_mission_value_that_is_not_an_object_logs_and_reads_nothing()
    {
        using var logs = new Core.LogCapture();
        var m = ThreeTasks();
        m.PlayerSpecialMisList.Add(new SpecialMission { ID = 101 });
        // Both values have the wrong shape: a number where the mission object belongs and a list
        // as the special data. The controller must keep the tasks and the special mission it
        // already had.
        m.ToRead(new Dictionary<string, object?> { ["Mission"] = 3L, ["SpecialMission"] = new OrderedDict { ["SpecialData"] = new List<object?>() } });
        Assert.Equal(3, m.missionIDList.Count);
        Assert.Single(m.PlayerSpecialMisList);
        Assert.Contains(logs.Lines, l => l.Text == " read data is null ");
    }

    /// <summary>
    /// A controller with the game's mission definitions and tasks 4, 1 and 6, all unfinished. The
    /// definitions go in first because activating a task looks its number up in them; task 4
    /// becomes current.
    /// </summary>
    private static MissionController ThreeTasks()
    {
        var m = new MissionController();
        Scenes.GoalsScene.FillMissions(m);
        m.missionIDList.AddRange(new[] { 4, 1, 6 });
        m.ActiveCurrentMission();
        return m;
    }
}
