/*
 * Folds a finished run into the saved player's records and balances, and runs the life of
 * challenges: adding, expiring, checking and rewarding them. The methods change ProfileData and
 * Player in memory, and none calls Serialize directly. For rewards, DidCompleteChallenge prunes
 * the list and looks for a completed entry, GetNextCompletedChallenge hands one out, and
 * AwardChallenge marks it and, for a daily one, moves the streak and sets the reward. Challenge
 * dates are compared with ChallengeNow, while the daily streak runs on the device's calendar day.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>
    /// These describe the latest UpdateStatsForSession call only, so read them before another run
    /// is folded in.
    /// </summary>
    public bool IsBestScoreRecord, IsBestScoreNoResurrectionRecord, IsBestCoinScoreRecord,
        IsBestSpecialCurrencyScoreRecord, IsBestDistanceScoreRecord;

    /// <summary>Server time as last learned; the challenge clock is the later of it and the device clock.</summary>
    public DateTime LocalServerTime = DateTime.MinValue;

    /// <summary>
    /// Setting the device clock back behind the last server time does not revive an expired
    /// challenge. Until a server time is known, MinValue loses the comparison and the device clock
    /// is used.
    /// </summary>
    internal DateTime ChallengeNow
    {
        get
        {
            var now = LocalNow;
            return LocalServerTime.Ticks > now.Ticks ? LocalServerTime : now;
        }
    }

    private static DateTime Today => LocalNow.Date;

    /// <summary>Folds a finished run into the lifetime records and credits its coins and gems; the caller saves.</summary>
    public void UpdateStatsForSession(int score, int coins, int gems, int distance, bool usedResurrection)
    {
        IsBestScoreRecord = IsBestScoreNoResurrectionRecord = IsBestCoinScoreRecord = false;
        IsBestSpecialCurrencyScoreRecord = IsBestDistanceScoreRecord = false;
        var p = Player;
        p.lifetimePlays++;
        p.lifetimeCoins += coins;
        p.lifetimeSpecialCurrency += gems;
        p.lifetimeDistance += distance;
        // The character's own distance is kept beside the lifetime total. An id without a case,
        // such as 8, adds to the total only.
        switch (p.activePlayerCharacter)
        {
            case 0: p.lifetimeDistance_Dorvy += distance; break;
            case 1: p.lifetimeDistance_Quarn += distance; break;
            case 2: p.lifetimeDistance_Grumm += distance; break;
            case 3: p.lifetimeDistance_Velisa += distance; break;
            case 4: p.lifetimeDistance_Cadrem += distance; break;
            case 5: p.lifetimeDistance_Vastreo += distance; break;
            case 6: p.lifetimeDistance_Mirrel += distance; break;
            case 7: p.lifetimeDistance_Kestrel += distance; break;
            case 9: p.lifetimeDistance_Kettrin += distance; break;
            case 17: p.lifetimeDistance_Succubus += distance; break;
        }
        // The comparisons are strict, so equalling a best is no record: with a best of 500, a
        // score of 500 leaves the flag false and 501 sets it.
        if (score > p.bestScore) { p.bestScore = score; IsBestScoreRecord = true; }
        if (!usedResurrection && score > p.bestScoreNoResurrection) { p.bestScoreNoResurrection = score; IsBestScoreNoResurrectionRecord = true; }
        if (coins > p.bestCoinScore) { p.bestCoinScore = coins; IsBestCoinScoreRecord = true; }
        if (gems > p.bestSpecialCurrencyScore) { p.bestSpecialCurrencyScore = gems; IsBestSpecialCurrencyScoreRecord = true; }
        if (distance > p.bestDistanceScore) { p.bestDistanceScore = distance; IsBestDistanceScoreRecord = true; }
        // The report takes the balance after the credit, so it is computed before coinCount
        // changes: 300 held plus 50 earned reports 350. Crediting first would count the run's
        // coins twice in the report. The gems below follow the same order.
        Quilix.OnPexoMoneyFlow(1, coins, p.coinCount + coins, 0, 16, 0);
        p.coinCount += coins;
        Quilix.OnPexoMoneyFlow(2, gems, p.specialCurrencyCount + gems, 0, 16, 0);
        p.specialCurrencyCount += gems;
        var travelled = GameController.SharedInstance?.DistanceTraveled ?? distance;
        // Counts short runs in a row, not a distance: runs of 400, 999 and 1000 leave it at 1, 2
        // and 0.
        if (travelled < 1000) p.distanceTraveledIn++;
        else p.distanceTraveledIn = 0;
        p.gameCenterNeedsUpdate = true;
    }

    public void UpdateChallengeTimers()
    {
        var list = ProfileData.Challenges;
        var now = ChallengeNow;
        // Walks backwards so that RemoveAt does not shift entries still to be visited. An end date
        // equal to now survives, matching the inclusive end in IsWeeklyInDate.
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i] == null || list[i]!._endDate.Ticks < now.Ticks) list.RemoveAt(i);
    }

    public void ClearGameCenterChallenges()
    {
        var list = ProfileData.Challenges;
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i]?._type == ChallengeType.GameCenter) list.RemoveAt(i);
    }

    public void TryAddGameCenterChallenge(int score, uint id, string? category)
    {
        // The id is the key: a repeated id only refreshes the target score and keeps the dates and
        // progress of the existing entry, so no duplicate is added.
        foreach (var c in ProfileData.Challenges)
            if (c != null && c._data._gchash == id)
            {
                c._data._statValue = score;
                return;
            }
        var now = ChallengeNow;
        var challenge = new ChallengeProtoData { _type = ChallengeType.GameCenter, _startDate = now, _endDate = now.AddYears(1) };
        challenge._data._statValue = score;
        challenge._data._earnedStatValue = 0;
        challenge._data._gchash = id;
        challenge._data._gameCenterID = category ?? GameController.Leaderboard_HighScores;
        ProfileData.Challenges.Add(challenge);
    }

    /// <summary>
    /// Measured from today's midnight, so over 24 means a whole calendar day was missed. Done
    /// yesterday at 10:00 gives 14, the day before at 10:00 gives 38, and today gives a negative
    /// number.
    /// </summary>
    private double HoursSinceLastAward => (Today - ProfileData.lastChallengeCompleteDate).TotalHours;

    /// <summary>
    /// A streak of 0 makes the next daily AwardChallenge start again at day 1.
    /// </summary>
    public void CheckForDailyAwardReset()
    {
        if (HoursSinceLastAward > 24) ProfileData.ConsectiveChallengeDays = 0;
    }

    public void CheckConsecutiveChallengeReset()
    {
        if (HoursSinceLastAward > 24) Player.ResetObjectiveStat(ObjectiveType.DailyChallengesConsecutive, true);
    }

    public bool HasCompletedDailyChallengeToday()
    {
        // The subtraction is the reverse of HoursSinceLastAward: a completion today lies from 0 up
        // to 24 hours after midnight. A date in the future, as after the clock is set back a day,
        // does not count.
        var span = ProfileData.lastChallengeCompleteDate - Today;
        return span.TotalSeconds >= 0 && span.TotalHours < 24;
    }

    private bool IsWeeklyInDate(ChallengeProtoData? c, DateTime now) =>
        c != null && c._type == ChallengeType.Weekly && c._startDate.Ticks <= now.Ticks && now.Ticks <= c._endDate.Ticks;

    /// <summary>
    /// True as well when no weekly challenge is in date, whereas HasCompletedAWeeklyChallenge is
    /// false then.
    /// </summary>
    public bool HasCompletedAllWeeklyChallenges()
    {
        var now = ChallengeNow;
        foreach (var c in ProfileData.Challenges)
            if (IsWeeklyInDate(c, now) && !c!.IsComplete) return false;
        return true;
    }

    public bool HasCompletedAWeeklyChallenge()
    {
        var now = ChallengeNow;
        foreach (var c in ProfileData.Challenges)
            if (IsWeeklyInDate(c, now) && c!.IsComplete) return true;
        return false;
    }

    public string iconForDailyRewardDay(int i)
    {
        var icons = ProfileData.dailyIcons;
        if (icons != null)
        {
            // A negative day is raised to 0 only when an icon list exists. A day past the list's
            // end falls through to the names by reward type, and one past those gets the generic
            // icon.
            if (i < 0) i = 0;
            if (i < icons.Count) return icons[i] ?? "";
        }
        string[]? names = ProfileData.dailyRewardType switch
        {
            RankRewardType.Gems => new[] { "store_gems_small", "store_gems_medium", "store_gems_large", "store_gems_huge" },
            RankRewardType.Coins => new[] { "store_coins_small", "store_coins_medium", "store_coins_large", "store_coins_huge" },
            _ => null,
        };
        return names != null && i >= 0 && i < names.Length ? names[i] : "store_get_free_stuff";
    }

    public void AwardChallenge(ChallengeProtoData challenge)
    {
        // Set for every type, because this flag stops GetNextCompletedChallenge from returning the
        // same challenge again.
        challenge._awarded = true;
        if (challenge._type != ChallengeType.Daily) return;
        var span = Today - ProfileData.lastChallengeCompleteDate;
        if (ProfileData.ConsectiveChallengeDays == 0)
        {
            ProfileData.ConsectiveChallengeDays = 1;
            GiveDailyAwardForDay(1, challenge);
        }
        else if (span.TotalHours > 24)
        {
            ProfileData.ConsectiveChallengeDays = 0;
        }
        else if (span.TotalSeconds > 0)
        {
            ProfileData.ConsectiveChallengeDays++;
            GiveDailyAwardForDay(ProfileData.ConsectiveChallengeDays, challenge);
        }
        ProfileData.lastChallengeCompleteDate = LocalNow;
    }

    /// <summary>
    /// Writes the reward type and amount into the challenge and credits no balance itself.
    /// </summary>
    public void GiveDailyAwardForDay(int day, ChallengeProtoData challenge)
    {
        var rewards = ProfileData.dailyRewards;
        if (day == 0 || rewards == null || rewards.Count == 0) return;
        // Days count from 1 and stay on the last entry once past it. With 5 rewards, day 2 uses
        // index 1, while day 5 and day 9 both use index 4, the mystery box.
        var index = Math.Max(0, Math.Min(day - 1, rewards.Count - 1));
        if (index == rewards.Count - 1)
        {
            // Type and amount are paired by index, so if either list is missing both are replaced.
            // In the default pair, pick 1 means 10 gems.
            if (ProfileData.mysterBoxRewardTypes == null || ProfileData.mysteryBoxRewardAmounts == null)
            {
                ProfileData.mysterBoxRewardTypes = new List<RankRewardType> { RankRewardType.Coins, RankRewardType.Gems, RankRewardType.Coins };
                ProfileData.mysteryBoxRewardAmounts = new List<int> { 100, 10, 500 };
            }
            var types = ProfileData.mysterBoxRewardTypes;
            var amounts = ProfileData.mysteryBoxRewardAmounts;
            // Lists of unequal length are cut to the shorter one, so the pick is drawn for indexes
            // both lists have.
            var count = Math.Min(types.Count, amounts.Count);
            if (count == 0) return;
            var pick = Zakidavos.Engine.Services.GameRandom.Range(0, count);
            challenge._rewardType = types[pick];
            challenge._rewwardAmount = amounts[pick];
            return;
        }
        challenge._rewardType = ProfileData.dailyRewardType;
        challenge._rewwardAmount = rewards[index];
    }

    public bool DidCompleteChallenge()
    {
        // Expiry runs first, so a completed challenge whose end date has passed is dropped
        // unrewarded and not reported.
        UpdateChallengeTimers();
        var list = ProfileData.Challenges;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (c == null) { list.RemoveAt(i); continue; }
            if (c.IsComplete && !c._awarded) return true;
        }
        return false;
    }

    public ChallengeProtoData? GetNextCompletedChallenge()
    {
        var list = ProfileData.Challenges;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (c == null) { list.RemoveAt(i); continue; }
            if (!c.IsComplete || c._awarded) continue;
            // A GameCenter challenge leaves the list as it is handed out, so the caller holds the
            // only reference from this list. Other types stay and are returned again until
            // AwardChallenge marks them.
            if (c._type == ChallengeType.GameCenter) list.RemoveAt(i);
            return c;
        }
        return null;
    }

    public void Reset()
    {
        // Players are reset in place and stay in the list; the shared tables are then rebuilt from
        // their defaults.
        foreach (var p in ProfileData.Players) p.Reset();
        SetupDefaultDailyRewards();
        SetupDefaultGemProbabilities();
        SetupDefaultCollectableProbabilities();
        ClearCollectableOverrides();
        ClearMerchandisePromotion();
        ProfileData.MerchandiseNewItemDateString = "";
        ProfileData.SaveMeBonusItems.Clear();
        FillLuckyWheelItems();
        ProfileData.FreeSaveMesUsed = 0;
    }

    public void setLocalNotifications() { }
}
