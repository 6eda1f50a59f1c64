/*
 * Checks how PlayerStats turns earned objectives into ranks and rewards, refills objective slots
 * and adds progress. The refill tests fill the static ObjectivesManager.Objectives catalogue
 * first, because replacements are drawn from it, then set the player's slots and call the refill.
 * Progress lives on the objective objects themselves, so a test completes one by writing
 * _earnedStatValue and reads results back from the same instances.
 */
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class ObjectiveTests
{
    /// <summary>
    /// With the default target of 10, setting _earnedStatValue to 10 completes an objective, which
    /// the refill tests rely on.
    /// </summary>
    private static ObjectiveProtoData Objective(int id, ObjectiveType type, int difficulty, int target = 10,
        ObjectiveTimeType time = ObjectiveTimeType.OverTime) =>
        new("o" + id) { _id = id, _type = type, _difficulty = difficulty, _statValue = target, _timeType = time };

    /// <summary>
    /// The rows give the first and last count of ranks 1 to 4 and the first of rank 5. Each rank
    /// needs one more objective than the one before, so rank 4 starts at 2 + 3 + 4 = 9.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    [InlineData(13, 4)]
    [InlineData(14, 5)]
    public void Rank_follows_the_triangular_thresholds(int earned, int rank) => Assert.Equal(rank, new PlayerStats(1).LevelFromCount(earned));

    [Fact]
    public void Rank_rewards_alternate_coins_and_gems_unless_a_power_unlocks()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        Assert.Equal((RankRewardType.Coins, 1000), (p.GetRankRewardTypeForLevel(1), p.GetRankRewardQuanityOrItemForLevel(1, RankRewardType.Coins)));
        Assert.Equal((RankRewardType.Gems, 4), (p.GetRankRewardTypeForLevel(2), p.GetRankRewardQuanityOrItemForLevel(2, RankRewardType.Gems)));
        Assert.Equal(3000, p.GetRankRewardQuanityOrItemForLevel(3, RankRewardType.Coins));
        // An unlock value of 5 makes the power the reward of level 4, so the lookup is one level
        // ahead. The power also overrides the Gems argument below: the result is its id 7, not an
        // amount.
        PowerStore.Powers.Add(new BasePower { mPowerID = 7, mUnlockType = UnlockType.Level, mUnlockValue = 5 });
        Assert.Equal(RankRewardType.Power, p.GetRankRewardTypeForLevel(4));
        Assert.Equal(7, p.GetRankRewardQuanityOrItemForLevel(4, RankRewardType.Gems));
        p.objectivesEarned.AddRange(new[] { 1, 2, 3 });
        // Three earned objectives are rank 2, which runs from 2 up to 5, so progress is (3 - 2) /
        // 3.
        Assert.Equal(1f / 3f, p.GetCurrentRankProgress(), 4);
    }

    [Fact]
    public void Refill_avoids_other_slots_types_and_takes_the_easiest()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        var a = Objective(1, ObjectiveType.CollectCoins, 5);
        var b = Objective(2, ObjectiveType.Runs, 1);
        var c = Objective(3, ObjectiveType.Score, 1);
        var sameTypeEasy = Objective(4, ObjectiveType.CollectCoins, 0);
        var otherHard = Objective(5, ObjectiveType.Resurrects, 9);
        var otherEasy = Objective(6, ObjectiveType.HeadStarts, 7);
        ObjectivesManager.Objectives = new List<ObjectiveProtoData> { a, b, c, sameTypeEasy, otherHard, otherEasy };
        p.objectivesActive = new List<ObjectiveProtoData?> { a, b, c };
        b._earnedStatValue = 10;
        // Slot 1 is complete. The candidate of difficulty 0 is passed over because slot 0 already
        // collects coins, and of the two others difficulty 7 beats 9.
        p.RefillObjectiveForIndex(1);
        Assert.Same(otherEasy, p.objectivesActive[1]);
    }

    [Fact]
    public void Refill_records_completed_slots_and_swaps_an_unfinished_one_for_an_easier_type()
    {
        using var f = new ProfileFixture();
        var p = f.Start().Player;
        var hard = Objective(1, ObjectiveType.CollectCoins, 9);
        var done = Objective(2, ObjectiveType.Runs, 1);
        var easy = Objective(3, ObjectiveType.Score, 2);
        var lifetime = Objective(4, ObjectiveType.Distance, 3, 5000, ObjectiveTimeType.LifeTime);
        ObjectivesManager.Objectives = new List<ObjectiveProtoData> { hard, done, easy, lifetime };
        p.lifetimeDistance = 1234;
        p.objectivesActive = new List<ObjectiveProtoData?> { hard, done };
        done._earnedStatValue = 10;
        // The finished slot puts id 2 in the earned list, while the unfinished one of difficulty 9
        // gives way to an easier type. The lifetime objective starts from the player's 1234 metres
        // of history rather than from zero.
        p.RefillObjectives();
        Assert.Contains(2, p.objectivesEarned);
        Assert.Equal(new[] { 3, 4 }, p.objectivesActive.Take(2).Select(o => o!._id).OrderBy(i => i));
        Assert.Equal(1234, lifetime._earnedStatValue);
        Assert.Equal(3, p.objectivesActive.Count);
    }

    [Fact]
    public void Progress_by_time_type_and_challenge_clamps()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var p = profile.Player;
        var perRun = Objective(1, ObjectiveType.CollectCoins, 0, 500, ObjectiveTimeType.PerRun);
        var overTime = Objective(2, ObjectiveType.Runs, 0, 10);
        overTime._earnedStatValue = 8;
        p.objectivesActive = new List<ObjectiveProtoData?> { perRun, overTime };
        // With false as the last argument a per-run amount counts only once it reaches the target:
        // 499 of 500 leaves nothing, 600 is stored as 500. With true it goes to _inGameStatValue
        // instead.
        p.AddObjectiveStat(ObjectiveType.CollectCoins, ObjectiveTimeType.PerRun, ObjectiveFilterType.None, 499, false);
        Assert.Equal(0, perRun._earnedStatValue);
        p.AddObjectiveStat(ObjectiveType.CollectCoins, ObjectiveTimeType.PerRun, ObjectiveFilterType.None, 320, true);
        Assert.Equal(320, perRun._inGameStatValue);
        p.AddObjectiveStat(ObjectiveType.CollectCoins, ObjectiveTimeType.PerRun, ObjectiveFilterType.None, 600, false);
        Assert.Equal(500, perRun._earnedStatValue);
        // Over-time progress adds up and stops at the target: 8 + 5 is stored as 10.
        p.AddObjectiveStat(ObjectiveType.Runs, ObjectiveTimeType.OverTime, ObjectiveFilterType.None, 5, false);
        Assert.Equal(10, overTime._earnedStatValue);

        var challenge = new ChallengeProtoData { _endDate = profile.ChallengeNow.AddDays(1) };
        challenge._data = Objective(9, ObjectiveType.Runs, 0, 10);
        var awarded = new ChallengeProtoData { _awarded = true, _data = Objective(10, ObjectiveType.Runs, 0, 10) };
        profile.ProfileData.Challenges.Add(challenge);
        profile.ProfileData.Challenges.Add(awarded);
        // The challenges join after the call with 5, so they still stand at 0 here, and a change
        // of -4 must not take them below that.
        p.AddObjectiveStat(ObjectiveType.Runs, ObjectiveTimeType.OverTime, ObjectiveFilterType.None, -4, false);
        Assert.Equal(0, challenge._data._earnedStatValue);
        Assert.Equal(0, awarded._data._earnedStatValue);
    }
}
