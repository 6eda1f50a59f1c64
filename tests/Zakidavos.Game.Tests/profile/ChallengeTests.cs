/*
 * Checks daily and weekly challenges and the bookkeeping after a run, on a profile started by
 * ProfileFixture. The tests change the fixture's clock, the server time or the last completion
 * date to move between days. Awards are written into the challenge object passed in, while the
 * streak and the best scores stay on the profile, so the steps within a test build on each other.
 */
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class ChallengeTests
{
    private static ChallengeProtoData Daily() => new() { _type = ChallengeType.Daily };

    /// <summary>
    /// The clock holds UTC but the streak works with local dates; converting here gives the same
    /// local date in whatever time zone the tests run.
    /// </summary>
    private static void SetLocalNow(ProfileFixture f, DateTime local) => f.Clock.UtcNow = DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime();

    [Fact]
    public void The_daily_streak_grows_resets_and_pays_by_day()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var data = profile.ProfileData;
        SetLocalNow(f, new DateTime(2026, 6, 10, 9, 0, 0));

        var first = Daily();
        profile.AwardChallenge(first);
        Assert.Equal(1, data.ConsectiveChallengeDays);
        Assert.Equal((RankRewardType.Coins, 500), (first._rewardType, first._rewwardAmount));

        var sameDay = Daily();
        profile.AwardChallenge(sameDay);
        Assert.True(sameDay._awarded);
        Assert.Equal(0, sameDay._rewwardAmount);
        Assert.Equal(1, data.ConsectiveChallengeDays);
        Assert.True(profile.HasCompletedDailyChallengeToday());

        // Calendar days count, not hours: 23:00 yesterday is only ten hours ago, yet it raises the
        // streak to 2 and pays 750.
        data.lastChallengeCompleteDate = DateTime.SpecifyKind(new DateTime(2026, 6, 9, 23, 0, 0), DateTimeKind.Local);
        var nextDay = Daily();
        profile.AwardChallenge(nextDay);
        Assert.Equal(2, data.ConsectiveChallengeDays);
        Assert.Equal(750, nextDay._rewwardAmount);

        // Two dates back, so a day was missed: the streak falls to 0, not 1, and nothing is paid.
        data.lastChallengeCompleteDate = DateTime.SpecifyKind(new DateTime(2026, 6, 8, 23, 30, 0), DateTimeKind.Local);
        var late = Daily();
        profile.AwardChallenge(late);
        Assert.Equal(0, data.ConsectiveChallengeDays);
        Assert.Equal(0, late._rewwardAmount);
    }

    [Fact]
    public void Day_nine_of_five_draws_the_mystery_box()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.ProfileData.mysterBoxRewardTypes = null;
        var c = Daily();
        profile.GiveDailyAwardForDay(9, c);
        // The draw is random, so three rewards are accepted. Day 9 does not wrap round to day 4,
        // whose 1500 is not among them.
        Assert.Contains((c._rewardType, c._rewwardAmount), new[] { (RankRewardType.Coins, 100), (RankRewardType.Gems, 10), (RankRewardType.Coins, 500) });
        var day4 = Daily();
        profile.GiveDailyAwardForDay(4, day4);
        Assert.Equal(1500, day4._rewwardAmount);
    }

    [Fact]
    public void Weekly_tests_ignore_future_challenges_and_the_clock_follows_server_time()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var now = profile.ChallengeNow;
        var future = new ChallengeProtoData { _type = ChallengeType.Weekly, _startDate = now.AddDays(1), _endDate = now.AddDays(8) };
        future._data._statValue = 5;
        profile.ProfileData.Challenges.Add(future);
        Assert.True(profile.HasCompletedAllWeeklyChallenges());
        Assert.False(profile.HasCompletedAWeeklyChallenge());

        var expiring = new ChallengeProtoData { _type = ChallengeType.Daily, _endDate = now.AddHours(2) };
        profile.ProfileData.Challenges.Add(expiring);
        // Server time moves three hours on while the fixture's clock stands still, so the two-hour
        // challenge goes only if expiry follows the server.
        profile.LocalServerTime = now.AddHours(3);
        profile.UpdateChallengeTimers();
        Assert.DoesNotContain(expiring, profile.ProfileData.Challenges);
    }

    [Fact]
    public void A_run_updates_bests_strictly_and_counts_short_runs()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var p = profile.Player;
        profile.UpdateStatsForSession(100, 10, 1, 999, false);
        Assert.True(profile.IsBestScoreRecord);
        profile.UpdateStatsForSession(100, 5, 0, 1000, true);
        Assert.False(profile.IsBestScoreRecord);
        profile.UpdateStatsForSession(200, 0, 0, 1000, true);
        // The last argument marks a run with a resurrection: 200 raises bestScore but not the best
        // without one. The equal 100 before it was no record, as a best must be exceeded.
        Assert.Equal(100, p.bestScoreNoResurrection);
        Assert.Equal(200, p.bestScore);
        Assert.Equal(15, p.coinCount);
        Assert.Equal(3, p.lifetimePlays);
        Assert.Equal(2999, p.lifetimeDistance_Dorvy);
        // Counts runs below 1000 since the last longer one: the first, at 999, is wiped by the
        // 1000 after it, and the next 999 starts again at 1.
        Assert.Equal(0, p.distanceTraveledIn);
        profile.UpdateStatsForSession(1, 0, 0, 999, false);
        Assert.Equal(1, p.distanceTraveledIn);
    }
}
