/*
 * Carries the current run's numbers into the player's objectives and challenges. The methods are
 * static, read the shared profile, player and controller, and do nothing when one they need is
 * missing. SetObjectiveDataWithFilter adds a whole set of stats under one filter.
 * RefreshInGameStatProgress instead walks the active objectives and the challenges and passes each
 * to UpdateInGameStatValue, which picks the one value that fits and marks it as in-run through the
 * last argument of AddObjectiveStat. UpdateFriendChallenges bypasses those stats and writes the
 * earned value straight into the challenge data.
 */
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>
    /// These two ids are compared as whole strings with a challenge's _gameCenterID, so a changed
    /// character sends that challenge to the plain score branch.
    /// </summary>
    public const string Leaderboard_HighScoresNoResurrection = "Zakidavos2HighScoresNoResurrection";
    public const string Leaderboard_DistanceRun = "Zakidavos2DistanceRun";

    private static readonly ObjectiveTimeType[] AllTimes = { ObjectiveTimeType.PerRun, ObjectiveTimeType.OverTime, ObjectiveTimeType.LifeTime };

    /// <summary>The per-character distance objective of a character id; none for characters without one.</summary>
    public static ObjectiveType? CharacterDistanceType(int characterId) => characterId switch
    {
        0 => ObjectiveType.Distance_Dorvy,
        1 => ObjectiveType.Distance_Quarn,
        2 => ObjectiveType.Distance_Grumm,
        3 => ObjectiveType.Distance_Velisa,
        4 => ObjectiveType.Distance_Cadrem,
        5 => ObjectiveType.Distance_Vastreo,
        6 => ObjectiveType.Distance_Mirrel,
        7 => ObjectiveType.Distance_Kestrel,
        9 => ObjectiveType.Distance_Kettrin,
        17 => ObjectiveType.Distance_Succubus,
        _ => null,
    };

    /// <summary>Adds the run to the objectives and challenges of one filter.</summary>
    public static void SetObjectiveDataWithFilter(ObjectiveFilterType filter)
    {
        // Nothing here tests whether the run meets the filter; the caller must decide that before
        // calling.
        var stats = GameProfile.SharedInstance?.Player;
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (stats == null || player == null || controller == null) return;
        var c = controller.collectedBonusItemPerRun;
        // The cast drops the fraction, so 1234.9 counts as 1234.
        var metres = (int)controller.DistanceTraveled;
        // These three pickups are recorded per run only, unlike the stats that go through All
        // below.
        stats.AddObjectiveStat(ObjectiveType.getTheShield, ObjectiveTimeType.PerRun, filter, c[(int)BonusItemType.Shield], false);
        stats.AddObjectiveStat(ObjectiveType.getTheVacuum, ObjectiveTimeType.PerRun, filter, c[(int)BonusItemType.Vacuum], false);
        stats.AddObjectiveStat(ObjectiveType.getTheBigCoin, ObjectiveTimeType.PerRun, filter, c[(int)BonusItemType.MegaCoin], false);
        // Records one value under each of the three time spans: 120 coins make three calls, each
        // with 120. It captures stats, so it stands after the null check.
        void All(ObjectiveType type, int value)
        {
            foreach (var time in AllTimes) stats.AddObjectiveStat(type, time, filter, value, false);
        }
        All(ObjectiveType.CollectCoins, player.CoinCountTotal);
        All(ObjectiveType.CollectSpecialCurrency, player.GemCountTotal);
        All(ObjectiveType.Distance, metres);
        // The constant 1 is this run itself, so each call of the method records one run for its
        // filter.
        All(ObjectiveType.Runs, 1);
        All(ObjectiveType.Score, player.Score);
        All(ObjectiveType.CollectPowerups, controller.GetNumberofCollectedPowersupThisRun(true));
        All(ObjectiveType.Resurrects, controller.ResurrectsThisRun);
        All(ObjectiveType.HeadStarts, controller.HeadStartsThisRun);
        // A character without its own objective, such as id 8, gives null here and is recorded
        // under the general distance only.
        if (CharacterDistanceType(stats.activePlayerCharacter) is { } own) All(own, metres);
    }

    /// <summary>Refreshes the in-run value of one objective, so the pause pages show what the run would bring.</summary>
    public static void UpdateInGameStatValue(ObjectiveProtoData ObjData, int TotalPowerups)
    {
        var stats = GameProfile.SharedInstance?.Player;
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (stats == null || player == null || controller == null) return;
        // A run that has already broken the filter's condition returns before anything is written:
        // a single coin is enough to stop a WithoutCoins objective from being refreshed. Other
        // filters match no case and go on.
        switch (ObjData._filterType)
        {
            case ObjectiveFilterType.WithoutPowerups when controller.GetNumberofCollectedPowersupThisRun(false) > 0:
            case ObjectiveFilterType.WithoutCoins when player.CoinCountTotal > 0:
            case ObjectiveFilterType.WithoutStumble when controller.StumblesThisRun > 0:
                return;
        }
        var c = controller.collectedBonusItemPerRun;
        var metres = (int)controller.DistanceTraveled;
        // The range pattern compares the enum's numeric values, so a type placed between
        // Distance_Dorvy and Distance_Kestrel would be counted in metres as well. Types not
        // listed, such as Runs, give null and are left alone.
        int? value = ObjData._type switch
        {
            ObjectiveType.CollectCoins => player.CoinCountTotal,
            ObjectiveType.Distance => metres,
            >= ObjectiveType.Distance_Dorvy and <= ObjectiveType.Distance_Kestrel or ObjectiveType.Distance_Succubus => metres,
            ObjectiveType.Score => player.Score,
            ObjectiveType.CollectPowerups => TotalPowerups,
            ObjectiveType.CollectSpecialCurrency => player.GemCountTotal,
            ObjectiveType.HeadStarts => controller.HeadStartsThisRun,
            ObjectiveType.Resurrects => controller.ResurrectsThisRun,
            ObjectiveType.getTheShield => c[(int)BonusItemType.Shield],
            ObjectiveType.getTheVacuum => c[(int)BonusItemType.Vacuum],
            ObjectiveType.getTheBigCoin => c[(int)BonusItemType.MegaCoin],
            _ => null,
        };
        // Only null is skipped; a value of 0 is still passed on. The final true sets this in-run
        // refresh apart from the false used in SetObjectiveDataWithFilter.
        if (value is { } v) stats.AddObjectiveStat(ObjData._type, ObjData._timeType, ObjData._filterType, v, true);
    }

    /// <summary>Refreshes every active objective and challenge with the run so far.</summary>
    public static void RefreshInGameStatProgress()
    {
        var profile = GameProfile.SharedInstance;
        var controller = GameController.SharedInstance;
        if (profile == null || controller == null) return;
        // Counted once here and shared by all the objectives and challenges below.
        var total = controller.GetNumberofCollectedPowersupThisRun(true);
        // Both the list and its single entries may be null.
        if (profile.Player.objectivesActive != null)
            foreach (var o in profile.Player.objectivesActive)
                if (o != null) UpdateInGameStatValue(o, total);
        foreach (var challenge in profile.ProfileData.Challenges)
            if (challenge?._data != null) UpdateInGameStatValue(challenge._data, total);
    }

    /// <summary>Writes the run into the friend challenges: score, or distance for the distance board.</summary>
    public static void UpdateFriendChallenges(bool usedResurrection)
    {
        var ui = UIManager.SharedInstance;
        var profile = GameProfile.SharedInstance;
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        // The challenge view is only tested for presence; nothing below uses it.
        if (ui?.challengeVC == null || profile == null || player == null || controller == null) return;
        if (profile.ProfileData.Challenges.Count == 0) return;
        foreach (var challenge in profile.ProfileData.Challenges)
        {
            // Other challenge types are not touched here.
            if (challenge == null || challenge._type != ChallengeType.GameCenter) continue;
            var o = challenge._data;
            // The values are assigned, not added, so a second call replaces the first: 3000 and
            // then 5000 leaves 5000.
            if (o._gameCenterID == Leaderboard_HighScoresNoResurrection)
            {
                // After a resurrection the score does not qualify for this board, and the earlier
                // earned value stays.
                if (!usedResurrection) o._earnedStatValue = player.Score;
            }
            else if (o._gameCenterID == Leaderboard_DistanceRun) o._earnedStatValue = (int)controller.DistanceTraveled;
            else o._earnedStatValue = player.Score;
        }
    }
}
