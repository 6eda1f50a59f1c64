/*
 * Holds the saved profile in memory as public fields whose initial values stand until a load
 * overwrites them. ToDict passes the object to SaveKeys to be turned into a dictionary, and dates
 * have their own text form in PackedDate. A load changes the object in place, so CopyForPutBack
 * has to be called before reading starts, while the values are still whole. ResolveConflicts folds
 * a second copy into this one, pairing players by position and keeping flags that either side has
 * set.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Profile;

/// <summary>The saved state of the game; filled with defaults, then loaded into key by key, then written on every save.</summary>
public sealed partial class GameProfileData
{
    public static readonly int Version = 7;

    /// <summary>
    /// Position matters here: ResolveConflicts pairs the players of two copies by index, so
    /// reordering one list would merge unrelated records.
    /// </summary>
    public List<PlayerStats> Players = new();
    public List<ChallengeProtoData?> Challenges = new();
    public bool ShowTutorial = true;
    public bool ShowMineTutorial = true;
    public bool ShowWaterslideTutorial = true;
    public bool HasEverShownWaterslideTutorial;
    public bool ShowFriendMarkers = true;
    public float SoundVolume = 0.75f;
    public float MusicVolume = 0.5f;
    public bool HasLikedOnFacebook;
    public bool HasLikedOnTwitter;
    public int LastPromoNumber;
    public string TwitterURL = "";
    public string TwitterMessage = "";
    public bool ReviewBegEnable;
    public bool HasShownCharacterCardInstructions;
    public bool HasSeenArtifactStore;
    public bool HasSeenPowerupStore;
    public bool HasSeenNagForArtifactStore;
    public bool HasSeenNagForPowerupStore;
    public bool HasSeenPlayGameNag;
    public DateTime lastChallengeCompleteDate = DateTime.MinValue;
    public int ConsectiveChallengeDays;
    public RankRewardType dailyRewardType = RankRewardType.Coins;
    public List<int>? dailyRewards = new();
    public List<string?>? dailyIcons = new();
    public List<RankRewardType>? mysterBoxRewardTypes = new();
    public List<int>? mysteryBoxRewardAmounts = new();
    public List<int>? gemProbabilities = new();
    /// <summary>
    /// This list and the next start as null, not empty like the probability list above, so code
    /// that runs before a load has to allow for null.
    /// </summary>
    public List<int>? CollectableProbabilities;
    public List<int>? CollectableSpecialProbabilities;
    public int Quality;
    public bool SubmittedAchToPlayGameServices;
    public List<List<string>> CharacterDataOverrideList = new();
    public List<List<string>> CollectableDataOverrideList = new();
    public List<string>? MerchandisePromotionData;
    public string MerchandiseNewItemDateString = "";
    public RankRewardType videoClipRewardType = RankRewardType.Coins;
    public int videoClipRewardAmount = 100;
    public bool UseSaveMeWOR = true;
    public int RespinCost = 1;
    public List<SlotMachineBonusItemInfo> SaveMeBonusItems = new();
    public string OverrideCoinPrefab_Normal = "";
    public string OverrideCoinPrefab_Double = "";
    public string OverrideCoinPrefab_Triple = "";
    /// <summary>
    /// PlayerStats reads this while constructing a record older than version 2, so it must be
    /// filled before such players are read. Null makes that migration do nothing.
    /// </summary>
    public List<object?>? SavedOldCharacterStats;
    public int numRunsBetweenAds;
    public int FreeSaveMesAllowed = 3;
    public int FreeSaveMesUsed;
    public int FreeSaveMesMinRuns = 5;
    public float FreeSaveMeScorePercentage = 0.75f;
    public List<CharacterDataBundleInfo> CharacterDataBundleInfoList = new();
    public int NumberOfLoadedCharactersInMenus = 13;
    public bool isUseLuckyRelive;
    /// <summary>
    /// The copy from CopyForPutBack shares this table and the two below, so a load has to assign
    /// new ones; filling them in place would change the copy too.
    /// </summary>
    public Dictionary<string, double> achieveStatDatas = new();
    public SortedList<int, bool> achieveFinishStates = new();
    public SortedList<int, int> titleStates = new();

    /// <summary>
    /// A copy to put in this one's place when a read fails half-way. A read replaces every list and table it sets,
    /// except the three it empties and refills, which the copy holds apart.
    /// </summary>
    public GameProfileData CopyForPutBack()
    {
        // A shallow clone: numbers, flags and strings become independent, while each list or table
        // field still points at the same object as here.
        var copy = (GameProfileData)MemberwiseClone();
        // The new lists still hold the same elements. Replacing or removing a player leaves the
        // copy alone, but a change made inside a shared PlayerStats shows in both.
        copy.Players = new List<PlayerStats>(Players);
        copy.Challenges = new List<ChallengeProtoData?>(Challenges);
        copy.SaveMeBonusItems = new List<SlotMachineBonusItemInfo>(SaveMeBonusItems);
        return copy;
    }

    /// <summary>Merges another copy of the profile; true only when every player merge succeeded.</summary>
    public bool ResolveConflicts(GameProfileData other)
    {
        var result = true;
        // Players beyond the shorter list are left as they are, and extra ones in the other copy
        // are not added. The &= does not short-circuit, so later players are still merged after
        // one fails.
        for (var i = 0; i < Players.Count; i++)
            if (i < other.Players.Count) result &= Players[i].ResolveConflicts(other.Players[i]);
        // Has the same effect as the |= lines below: the flag ends up true when either copy has it
        // true.
        if (!ShowFriendMarkers) ShowFriendMarkers = other.ShowFriendMarkers;
        HasLikedOnFacebook |= other.HasLikedOnFacebook;
        HasLikedOnTwitter |= other.HasLikedOnTwitter;
        ReviewBegEnable |= other.ReviewBegEnable;
        HasShownCharacterCardInstructions |= other.HasShownCharacterCardInstructions;
        HasSeenArtifactStore |= other.HasSeenArtifactStore;
        HasSeenPowerupStore |= other.HasSeenPowerupStore;
        HasSeenNagForArtifactStore |= other.HasSeenNagForArtifactStore;
        HasSeenNagForPowerupStore |= other.HasSeenNagForPowerupStore;
        HasSeenPlayGameNag |= other.HasSeenPlayGameNag;
        // Takes the larger count, not the sum, so uses known to both copies are not counted twice:
        // 2 here and 3 there give 3.
        FreeSaveMesUsed = Math.Max(FreeSaveMesUsed, other.FreeSaveMesUsed);
        return result;
    }

    /// <summary>The character a wheel prize unlocks, or 0 for none.</summary>
    public static int CharacterUnlockedBy(BonusItemType type) => type switch
    {
        BonusItemType.WomenPoliceUnlock => CharacterIDDefine.kHACK_NVJING_CHARACTER_ID,
        BonusItemType.DemonUnlock => CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID,
        BonusItemType.OressaUnlock => CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID,
        BonusItemType.KestrelUnlock => CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID,
        BonusItemType.GrummUnlock => CharacterIDDefine.kHACK_GRUMM_CHARACTER_ID,
        BonusItemType.QuarnUnlock => CharacterIDDefine.kHACK_QUARN_CHARACTER_ID,
        BonusItemType.MirrelUnlock => CharacterIDDefine.kHACK_MIRREL_CHARACTER_ID,
        BonusItemType.BraskUnlock => CharacterIDDefine.kHACK_BRASK_CHARACTER_ID,
        BonusItemType.YorrUnlock => CharacterIDDefine.kHACK_YORR_CHARACTER_ID,
        BonusItemType.VastreoUnlock => CharacterIDDefine.kHACK_VASTREO_CHARACTER_ID,
        _ => 0,
    };
}
