/*
 * Checks how a challenge is made from a promotion row, a copy, or its saved form, and how long it
 * stays valid. Promotion rows go through CreateFromPromotion, which adds to or updates the list it
 * is given; its last argument makes the challenge daily when true and weekly when false. The first
 * test walks one daily through creation, updates in place and expiry, so each step relies on the
 * state left by the one before. The others cover the weekly form and the kind names a saved
 * challenge accepts.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Goals;

public class ChallengeDateTests
{
    /// <summary>
    /// Formats a date as the promotion rows expect it. The invariant culture keeps the text the
    /// same on machines with other regional settings.
    /// </summary>
    private static string Day(DateTime d) => d.ToString(ChallengeProtoData.DateFormat, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_promoted_daily_lasts_from_local_midnight_to_the_next_and_then_expires()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var today = Timetools.LocalNow.Date;
        var list = profile.ProfileData.Challenges;
        list.Clear();
        // Fields used here by position: 0 id, 2 time type, 3 objective type, 4 target, 5 filter, 6
        // reward kind, 7 reward amount, 8 start day, 9 title, 10 description. Kind names are in
        // lower case and still match.
        ChallengeProtoData.CreateFromPromotion(list, new[] { "77", "x", "overtime", "distance", "3000", "none", "gems", "5", Day(today), "Go far", "Run 3,000 m" }, true);
        var c = Assert.Single(list)!;
        Assert.Equal((ChallengeType.Daily, ObjectiveType.Distance, ObjectiveTimeType.OverTime, RankRewardType.Gems), (c._type, c._data._type, c._data._timeType, c._rewardType));
        Assert.Equal((today, today.AddDays(1)), (c._startDate, c._endDate));
        Assert.True(c.IsInDate(today.AddHours(23).AddMinutes(59)));
        // One tick past the end is already out of date; the exact end moment is not tested.
        Assert.False(c.IsInDate(today.AddDays(1).AddTicks(1)));

        // Listed again with the same id: updated in place, its progress kept; a bad date only clears the start.
        c._data._earnedStatValue = 1200;
        // This row stops after the title, so the description may be left out. The target moves
        // from 3000 to 4000 while the earned 1200 stays.
        ChallengeProtoData.CreateFromPromotion(list, new[] { "77", "x", "overtime", "distance", "4000", "none", "coins", "500", Day(today), "Go further" }, true);
        Assert.Equal((1, 1200, 4000), (list.Count, c._data._earnedStatValue, c._data._statValue));
        ChallengeProtoData.CreateFromPromotion(list, new[] { "77", "x", "overtime", "distance", "4000", "none", "coins", "500", "someday", "Go further" }, true);
        Assert.Equal(DateTime.MinValue, c._startDate);
        // Id 78 is not in the list yet, and with an unreadable date no entry is added for it,
        // unlike the update of 77 above.
        ChallengeProtoData.CreateFromPromotion(list, new[] { "78", "x", "perrun", "score", "9", "none", "coins", "5", "someday", "t" }, false);
        Assert.Single(list);
        // Kinds are member names only: a number or a list of names is no kind and leaves the one in place.
        ChallengeProtoData.CreateFromPromotion(list, new[] { "77", "x", "0", "distance", "4000", "none", "Coins,Gems", "500", Day(today), "Go further" }, true);
        Assert.Equal((ObjectiveTimeType.OverTime, RankRewardType.Coins), (c._data._timeType, c._rewardType));
        ChallengeProtoData.CreateFromPromotion(list, new[] { "77", "x", "overtime", "distance", "4000", "none", "99", "500", Day(today), "Go further" }, true);
        Assert.Equal(RankRewardType.Coins, c._rewardType);

        // The end date is one day after today, so moving the clock two days puts it in the past
        // and the timer update drops the entry.
        f.Clock.UtcNow = f.Clock.UtcNow.AddDays(2);
        profile.UpdateChallengeTimers();
        Assert.Empty(list);
    }

    [Fact]
    public void A_weekly_lasts_seven_days_with_its_icon_and_survives_a_copy_and_the_saved_form()
    {
        var list = new List<ChallengeProtoData?>();
        var start = new DateTime(2026, 6, 8, 0, 0, 0, DateTimeKind.Local);
        ChallengeProtoData.CreateFromPromotion(list, new[] { "80", "x", "OverTime", "CollectCoins", "9000", "None", "Coins", "2000", Day(start), "Coin week" }, false);
        var c = list[0]!;
        Assert.Equal((start.AddDays(7), ChallengeProtoData.DefaultWeeklyIcon), (c._endDate, c._data._iconNameEarned));
        c._data._inGameStatValue = 55;
        var copy = new ChallengeProtoData(c);
        // A copy keeps the dates but starts its in-run count at 0, although the source held 55.
        Assert.Equal((c._endDate.Ticks, 0), (copy._endDate.Ticks, copy._data._inGameStatValue));
        var back = new ChallengeProtoData(JsonCodec.ParseObject(c.ToJson()));
        Assert.Equal((c._startDate, c._endDate, ChallengeType.Weekly), (back._startDate, back._endDate, back._type));
        // A challenge with no dates set saves both of them as the text "0" and is not active.
        var empty = new ChallengeProtoData().ToDict();
        Assert.Equal(("0", "0", false), ((string)empty["SD"]!, (string)empty["ED"]!, (bool)empty["A"]!));
    }

    /// <summary>
    /// Letter case is ignored, but the whole text must be one member name. Enum.Parse by itself
    /// would also take "1" or "Daily, Weekly", so those rows guard the stricter rule.
    /// </summary>
    [Theory]
    [InlineData("weekly", "gems", true)]
    [InlineData("WEEKLY", "Coins", true)]
    [InlineData("1", "gems", false)]
    [InlineData("Weekly", "1", false)]
    [InlineData("Daily, Weekly", "gems", false)]
    [InlineData("Monthly", "gems", false)]
    public void A_saved_challenge_reads_only_member_names(string type, string reward, bool readable)
    {
        var dict = new Dictionary<string, object?> { ["T"] = type, ["RT"] = reward };
        if (!readable)
        {
            // An unreadable type or reward makes the constructor throw, whereas a promotion row
            // with a bad kind keeps the old value.
            Assert.Throws<FormatException>(() => new ChallengeProtoData(dict));
            return;
        }
        var c = new ChallengeProtoData(dict);
        Assert.Equal(ChallengeType.Weekly, c._type);
        Assert.Equal(reward.ToLowerInvariant() == "gems" ? RankRewardType.Gems : RankRewardType.Coins, c._rewardType);
    }
}
