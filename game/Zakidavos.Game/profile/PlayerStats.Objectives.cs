/*
 * Tracks a player's goals from progress through completion to rank and rewards. AddObjectiveStat
 * advances the challenges of the shared profile and the goals in objectivesActive, but it does not
 * retire finished ones; RefillObjectives does that, moving their ids to objectivesEarned and
 * filling up to three slots from the catalogue. A newly chosen goal passes through SeedProgress,
 * so that it starts from what the player has already achieved. The number of earned ids alone
 * determines the rank, from which VerifyLevelRewards grants powers and the reward methods derive
 * type, amount, text and icon.
 */
using System.Globalization;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Profile;

public sealed partial class PlayerStats
{
    /// <summary>The single entry through which runs, purchases, collectables and challenges advance goals.</summary>
    public void AddObjectiveStat(ObjectiveType objType, ObjectiveTimeType timeType, ObjectiveFilterType filterType,
        int incrementValue, bool inGameStatRefresh)
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null)
        {
            // The time is read once, so every challenge in this pass is compared with the same
            // moment.
            var now = profile.ChallengeNow;
            foreach (var challenge in profile.ProfileData.Challenges)
            {
                var o = challenge?._data;
                if (o == null || o._type != objType || o._timeType != timeType || o._filterType != filterType) continue;
                // Challenges that have not started, are already awarded or are of the GameCenter
                // type gain no progress here.
                if (challenge!._startDate > now || challenge._awarded || challenge._type == ChallengeType.GameCenter) continue;
                if (timeType == ObjectiveTimeType.PerRun) ApplyPerRun(o, incrementValue, inGameStatRefresh);
                else if (inGameStatRefresh) o._inGameStatValue = o._earnedStatValue + incrementValue;
                else
                {
                    o._earnedStatValue += incrementValue;
                    o._inGameStatValue = o._earnedStatValue;
                }
                // Caps progress at the target, with 0 as the cap for a negative target, so the
                // committed value ends up at zero or above.
                if (o._earnedStatValue > o._statValue) o._earnedStatValue = o._statValue < 0 ? 0 : o._statValue;
                if (o._earnedStatValue < 0) o._earnedStatValue = 0;
                if (o._inGameStatValue > o._statValue) o._inGameStatValue = o._statValue;
            }
        }
        if (objectivesActive == null) return;
        foreach (var o in objectivesActive)
        {
            if (o == null || o._type != objType || o._timeType != timeType || o._filterType != filterType) continue;
            switch (timeType)
            {
                case ObjectiveTimeType.PerRun:
                    ApplyPerRun(o, incrementValue, inGameStatRefresh);
                    break;
                case ObjectiveTimeType.OverTime:
                    // The sum is committed only outside a refresh. With 40 earned, a target of 50
                    // and an increment of 15, a refresh leaves 40 earned and shows 50 after the
                    // cap below, while a commit sets both to 50.
                    var v = o._earnedStatValue + incrementValue;
                    if (!inGameStatRefresh) o._earnedStatValue = v;
                    o._inGameStatValue = v;
                    break;
                default:
                    if (inGameStatRefresh) o._inGameStatValue = o._earnedStatValue + incrementValue;
                    else
                    {
                        // Where a lifetime statistic exists it replaces the goal's value and the
                        // increment is ignored, so that counter has to be up to date before this
                        // call. NumHats is the exception, adding the increment to the unlocked
                        // count, and types without a statistic accumulate on the goal itself.
                        var lifetime = objType == ObjectiveType.NumHats
                            ? GetNumAttachmentsUnlocked() + incrementValue
                            : LifetimeValue(objType) ?? o._earnedStatValue + incrementValue;
                        o._earnedStatValue = o._inGameStatValue = lifetime;
                    }
                    break;
            }
            if (o._earnedStatValue > o._statValue) o._earnedStatValue = o._statValue;
            if (o._inGameStatValue > o._statValue) o._inGameStatValue = o._statValue;
        }
    }

    /// <summary>
    /// Here the increment is the whole amount for the run, not a step. A refresh shows it as it is;
    /// a commit counts only if this one run reaches the target. For a target of 500, committing 400
    /// changes nothing, while 650 sets both values, which the caller then caps at 500.
    /// </summary>
    private static void ApplyPerRun(ObjectiveProtoData o, int increment, bool refresh)
    {
        if (refresh) o._inGameStatValue = increment;
        else if (increment >= o._statValue) o._earnedStatValue = o._inGameStatValue = increment;
    }

    /// <summary>The lifetime statistic behind a type, or null for a type without one.</summary>
    internal int? LifetimeValue(ObjectiveType type) => type switch
    {
        ObjectiveType.CollectCoins => lifetimeCoins,
        ObjectiveType.Distance => lifetimeDistance,
        ObjectiveType.Runs => lifetimePlays,
        ObjectiveType.CollectSpecialCurrency => lifetimeSpecialCurrency,
        ObjectiveType.Distance_Dorvy => lifetimeDistance_Dorvy,
        ObjectiveType.Distance_Quarn => lifetimeDistance_Quarn,
        ObjectiveType.Distance_Grumm => lifetimeDistance_Grumm,
        ObjectiveType.Distance_Velisa => lifetimeDistance_Velisa,
        ObjectiveType.Distance_Vastreo => lifetimeDistance_Vastreo,
        ObjectiveType.Distance_Mirrel => lifetimeDistance_Mirrel,
        ObjectiveType.Distance_Kettrin => lifetimeDistance_Kettrin,
        ObjectiveType.Distance_Cadrem => lifetimeDistance_Cadrem,
        ObjectiveType.Distance_Kestrel => lifetimeDistance_Kestrel,
        ObjectiveType.Distance_Succubus => lifetimeDistance_Succubus,
        ObjectiveType.NumHats => GetNumAttachmentsUnlocked(),
        ObjectiveType.NumPets => PetCard.sharedInstance?.GetButPetCount() ?? 0,
        _ => null,
    };

    /// <summary>
    /// Unawarded challenges of the type are cleared on every call, but the active goals only when
    /// ForceReset is true.
    /// </summary>
    public void ResetObjectiveStat(ObjectiveType objType, bool ForceReset)
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null)
            foreach (var c in profile.ProfileData.Challenges)
                if (c != null && !c._awarded && c._data._type == objType) c._data._earnedStatValue = c._data._inGameStatValue = 0;
        if (!ForceReset || objectivesActive == null) return;
        foreach (var o in objectivesActive)
            if (o != null && o._type == objType) o._earnedStatValue = o._inGameStatValue = 0;
    }

    public bool HasActiveObjectiveOfType(ObjectiveType objType)
    {
        if (objectivesActive == null) return false;
        foreach (var o in objectivesActive) if (o != null && o._type == objType) return true;
        return false;
    }

    /// <summary>
    /// Snapshots committed progress as the baseline for a run. Called after that run's amounts are
    /// committed, it would include them in the baseline.
    /// </summary>
    public void PrepareActiveObjectivesForRun()
    {
        if (objectivesActive == null) return;
        foreach (var o in objectivesActive) if (o != null) o._startRunStatValue = o._earnedStatValue;
    }

    public bool IsObjectiveComplete(int objectiveID) => objectivesEarned.Contains(objectiveID);

    public void RefillObjectives()
    {
        var catalogue = ObjectivesManager.Objectives;
        // Without a catalogue there is nothing to choose from, so the current goals are left
        // alone, finished ones included.
        if (catalogue == null || catalogue.Count == 0) return;
        objectivesActive ??= new List<ObjectiveProtoData?>();
        for (var slot = 0; slot < 3; slot++)
        {
            var o = slot < objectivesActive.Count ? objectivesActive[slot] : null;
            if (o == null)
            {
                RefillObjectiveForIndex(slot);
            }
            else if (o._earnedStatValue >= o._statValue)
            {
                // The id is recorded before the slot is refilled, because selection skips earned
                // ids and the rank counts them. A replacement whose seeded progress already meets
                // its target stays in the slot until the next call.
                if (!objectivesEarned.Contains(o._id)) objectivesEarned.Add(o._id);
                RefillObjectiveForIndex(slot);
            }
            else if (o._isPrioritySwappable && !IsLowestPriorityObjectiveAvailable(slot))
            {
                RefillObjectiveForIndex(slot);
            }
        }
    }

    /// <summary>
    /// Returns true when no eligible catalogue goal has a lower difficulty than the one in this
    /// slot, and false for an empty or missing slot. Types already active are ruled out, including
    /// the slot's own, so an easier goal of the same type does not trigger a swap. The catalogue
    /// must not be null when the slot holds a goal.
    /// </summary>
    public bool IsLowestPriorityObjectiveAvailable(int activeIdx)
    {
        if (objectivesActive == null || activeIdx >= objectivesActive.Count || objectivesActive[activeIdx] == null) return false;
        var current = objectivesActive[activeIdx]!;
        var activeTypes = new HashSet<ObjectiveType>();
        foreach (var o in objectivesActive) if (o != null) activeTypes.Add(o._type);
        foreach (var c in ObjectivesManager.Objectives!)
        {
            if (IsObjectiveComplete(c._id) || IsActive(c) || activeTypes.Contains(c._type)) continue;
            if (c._difficulty < current._difficulty) return false;
        }
        return true;
    }

    /// <summary>
    /// Comparing ids as well as references recognises an active goal that is a different object
    /// from its catalogue entry.
    /// </summary>
    private bool IsActive(ObjectiveProtoData candidate)
    {
        if (objectivesActive == null) return false;
        foreach (var o in objectivesActive) if (o != null && (ReferenceEquals(o, candidate) || o._id == candidate._id)) return true;
        return false;
    }

    public void RefillObjectiveForIndex(int slot)
    {
        var catalogue = ObjectivesManager.Objectives;
        if (catalogue == null) return;
        objectivesActive ??= new List<ObjectiveProtoData?>();
        var otherTypes = new HashSet<ObjectiveType>();
        // The type of the goal being replaced is left out, so its successor may have the same
        // type. The goal itself cannot return, since IsActive still finds it in the slot.
        for (var i = 0; i < objectivesActive.Count; i++)
            if (i != slot && objectivesActive[i] != null) otherTypes.Add(objectivesActive[i]!._type);
        var candidates = new List<ObjectiveProtoData>();
        foreach (var c in catalogue)
            if (!IsObjectiveComplete(c._id) && !IsActive(c) && !otherTypes.Contains(c._type)) candidates.Add(c);
        // If keeping the types distinct leaves no candidate, that rule is dropped and a type may
        // appear twice.
        if (candidates.Count == 0)
            foreach (var c in catalogue)
                if (!IsObjectiveComplete(c._id) && !IsActive(c)) candidates.Add(c);
        if (candidates.Count == 0)
        {
            // The slot is emptied rather than removed, so the other goals keep their positions.
            if (slot < objectivesActive.Count) objectivesActive[slot] = null;
            return;
        }
        // Stable, so equal difficulties keep catalogue order.
        var chosen = candidates[0];
        // The strict comparison keeps the first of equals: difficulties 3, 1, 1 select the second
        // entry.
        foreach (var c in candidates) if (c._difficulty < chosen._difficulty) chosen = c;
        // The chosen goal is the catalogue's own object, so seeding and later progress are written
        // to that entry.
        SeedProgress(chosen);
        if (slot < objectivesActive.Count) objectivesActive[slot] = chosen;
        else objectivesActive.Add(chosen);
    }

    /// <summary>
    /// Sets the committed value from existing achievements, without capping it at the target. A
    /// type with no source here keeps the value it already carries.
    /// </summary>
    private void SeedProgress(ObjectiveProtoData o)
    {
        var profile = GameProfile.SharedInstance;
        switch (o._type)
        {
            case ObjectiveType.UnlockPowerups:
                o._earnedStatValue = powersPurchased.Count;
                return;
            case ObjectiveType.UnlockArtifacts:
                o._earnedStatValue = artifactsPurchased.Count;
                return;
            case ObjectiveType.UnlockCharacters:
                var owned = 0;
                if (profile != null)
                    foreach (var c in profile.GetCharacterDataList())
                        if (c != null && IsCharacterPurchased(c.CharacterId)) owned++;
                o._earnedStatValue = owned;
                return;
            case ObjectiveType.DailyChallengesTotal:
                if (profile == null) return;
                // The reset check runs before the completion state and the streak are read. If
                // today's challenge is done, the value is at least 1: a streak of 0 gives 1, a
                // streak of 4 gives 4.
                profile.CheckForDailyAwardReset();
                if (profile.HasCompletedDailyChallengeToday())
                    o._earnedStatValue = Math.Max(1, profile.ProfileData.ConsectiveChallengeDays);
                return;
            case ObjectiveType.DailyChallengesConsecutive:
                if (profile == null) return;
                profile.CheckForDailyAwardReset();
                o._earnedStatValue = profile.ProfileData.ConsectiveChallengeDays;
                return;
            case ObjectiveType.WeeklyChallengesTotal:
                if (profile != null && profile.HasCompletedAWeeklyChallenge()) o._earnedStatValue = 1;
                return;
            case ObjectiveType.WeeklyChallengesAllTotal:
                if (profile != null && profile.HasCompletedAllWeeklyChallenges()) o._earnedStatValue = 1;
                return;
            case ObjectiveType.CollectablesTotal:
                GetNumCollectablesFound(out var total, out _);
                o._earnedStatValue = total;
                return;
            case ObjectiveType.CollectablesUnique:
                o._earnedStatValue = CollectablesFound.Count;
                return;
        }
        // This test relies on the category types being contiguous in the enum. It returns even
        // when no category is found, leaving the progress as it was.
        if (o._type >= ObjectiveType.CollectablesUniqueCategory_0 && o._type <= ObjectiveType.CollectablesUniqueCategory_10)
        {
            var category = CollectablesManager.SharedInstance?.GetCollectableCategoryByObjType(o._type);
            if (category != null) o._earnedStatValue = GetNumUniqueCollectablesFoundInCategory(category.Id);
            return;
        }
        if (o._timeType == ObjectiveTimeType.LifeTime && LifetimeValue(o._type) is { } lifetime) o._earnedStatValue = lifetime;
    }

    /// <summary>
    /// Gives the number of earned goals at which a rank begins: 0, 2, 5, 9 and 14 for ranks 1 to 5,
    /// so each step needs one goal more than the step before.
    /// </summary>
    private static int RankThreshold(int rank) => rank * (rank + 1) / 2 - 1;

    /// <summary>
    /// Climbs while the next rank's threshold is met. For a count of 5, thresholds 2 and 5 pass and
    /// 9 does not, which gives rank 3.
    /// </summary>
    public int LevelFromCount(int count)
    {
        if (count < 2) return 1;
        var rank = 1;
        while (RankThreshold(rank + 1) <= count) rank++;
        return rank;
    }

    /// <summary>
    /// Besides returning the rank, this reports it to AchieveManager once two goals are earned.
    /// LevelFromCount gives the same number without that side effect.
    /// </summary>
    public int GetCurrentRank()
    {
        if (objectivesEarned.Count < 2) return 1;
        var rank = LevelFromCount(objectivesEarned.Count);
        AchieveManager.instance?.setStatValue(AchieveBean.Type.LevelX, rank, false, true);
        return rank;
    }

    /// <summary>
    /// The highest rank reachable by earning the whole catalogue, or 1 before it is loaded.
    /// </summary>
    public int GetMaxRank() => ObjectivesManager.Objectives == null ? 1 : LevelFromCount(ObjectivesManager.Objectives.Count);

    /// <summary>
    /// Yields the fraction of the current rank completed, from 0 up to but not including 1. With 7
    /// goals the rank is 3 and the result is (7 - 5) / (9 - 5) = 0.5; the float cast prevents
    /// integer division.
    /// </summary>
    public float GetCurrentRankProgress()
    {
        var count = objectivesEarned.Count;
        var rank = LevelFromCount(count);
        return (count - RankThreshold(rank)) / (float)(RankThreshold(rank + 1) - RankThreshold(rank));
    }

    /// <summary>
    /// Only adds powers, so it can be run repeatedly. Level unlocks compare with at least the
    /// required value, which also grants those of ranks that were jumped over; character unlocks
    /// depend on the character active at the time of the call.
    /// </summary>
    public void VerifyLevelRewards()
    {
        var rank = GetCurrentRank();
        foreach (var power in PowerStore.Powers)
        {
            if (IsPowerPurchased(power.mPowerID)) continue;
            if ((power.mUnlockType == UnlockType.Character && power.mUnlockValue == activePlayerCharacter)
                || (power.mUnlockType == UnlockType.Level && rank >= power.mUnlockValue))
                powersPurchased.Add(power.mPowerID);
        }
    }

    /// <summary>
    /// The first match in PowerStore order wins, and -1 means that the level unlocks no power.
    /// </summary>
    public int GetPowerIDUnlockedByLevel(int level)
    {
        foreach (var p in PowerStore.Powers)
            if (p.mUnlockType == UnlockType.Level && p.mUnlockValue == level) return p.mPowerID;
        return -1;
    }

    /// <summary>
    /// A power unlocked by the following level takes precedence, so level 3 looks for an unlock
    /// value of 4. Otherwise odd levels give coins and even levels gems.
    /// </summary>
    public RankRewardType GetRankRewardTypeForLevel(int level)
    {
        if (GetPowerIDUnlockedByLevel(level + 1) != -1) return RankRewardType.Power;
        return level % 2 != 0 ? RankRewardType.Coins : RankRewardType.Gems;
    }

    /// <summary>
    /// The result is a power id whenever the following level unlocks one, whatever reward is
    /// passed, so the reward should come from GetRankRewardTypeForLevel for the same level.
    /// Otherwise it is an amount: level 3 gives 3000 coins, level 4 gives 8 gems.
    /// </summary>
    public int GetRankRewardQuanityOrItemForLevel(int level, RankRewardType reward)
    {
        var power = GetPowerIDUnlockedByLevel(level + 1);
        if (power != -1) return power;
        return reward switch
        {
            RankRewardType.Coins => level * 1000,
            RankRewardType.Gems => level * 2,
            _ => 0,
        };
    }

    /// <summary>
    /// For a power the number is an id that doubles as the text key of its name; for coins and gems
    /// it is the amount shown.
    /// </summary>
    public string GetRewardTextFor(RankRewardType reward, int QtyOrItemID) => reward switch
    {
        RankRewardType.Coins => string.Format(CultureInfo.InvariantCulture, "{0}" + StringZh.Txt("PlayerStats_Coins_Reward"), QtyOrItemID),
        RankRewardType.Gems => string.Format(CultureInfo.InvariantCulture, "{0}" + StringZh.Txt("PlayerStats_Gems_Reward"), QtyOrItemID),
        RankRewardType.Power => StringZh.Txt(QtyOrItemID.ToString(CultureInfo.InvariantCulture)) + " " + StringZh.Txt("PlayerStats_Power_Reward"),
        _ => "",
    };

    /// <summary>
    /// The number matters only for a power, and an id that yields no power or icon name gives an
    /// empty string.
    /// </summary>
    public string GetRewardIconFor(RankRewardType reward, int QtyOrItemID) => reward switch
    {
        RankRewardType.Coins => "powerup_coin_bonus",
        RankRewardType.Gems => "powerup_gem_bonus_meter",
        RankRewardType.Power => PowerStore.PowerFromID(QtyOrItemID)?.mIconName ?? "",
        _ => "",
    };
}
