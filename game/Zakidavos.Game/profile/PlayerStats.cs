/*
 * Holds the fields of a player's record and builds its blank state. The constructor runs Reset
 * with _building set, then assigns the id; Reset can also be called later on a record in use. It
 * fills the character list only when there is none, rebuilds the attachment list and drops the
 * cached active character. GetHash fills the device id on first request and saves the profile.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Profile;

/// <summary>
/// The saved record of one player: best results, lifetime statistics, balances, owned characters, attachments,
/// upgrades, powers, objectives, collectables and buffs. The local player has id 1.
/// </summary>
public sealed partial class PlayerStats
{
    public const int Version = 2;
    /// <summary>
    /// Base price in coins, before GetHeadStartCost applies the pet and the profile's adjustment.
    /// </summary>
    public const int HeadStartCost = 2500;
    public const int MegaHeadStartCost = 10000;

    public int playerId;
    public int bestScore;
    public int bestScoreNoResurrection;
    public int bestCoinScore;
    public int bestSpecialCurrencyScore;
    public int bestDistanceScore;
    public int lifetimePlays;
    public int lifetimeCoins;
    public int lifetimeSpecialCurrency;
    public int lifetimeDistance;
    public int lifetimeDistance_Dorvy;
    public int lifetimeDistance_Quarn;
    public int lifetimeDistance_Grumm;
    public int lifetimeDistance_Velisa;
    public int lifetimeDistance_Vastreo;
    public int lifetimeDistance_Mirrel;
    public int lifetimeDistance_Kettrin;
    public int lifetimeDistance_Cadrem;
    public int lifetimeDistance_Kestrel;
    public int lifetimeDistance_Succubus;
    public int distanceTraveledIn;
    public int KeyCount;
    public int DebrisCount;
    public int PropModeTicketCount;
    public int _specialCurrencyCount;
    public int activePlayerCharacter;
    public bool gameCenterNeedsUpdate = true;
    public List<int> artifactsPurchased = new();
    public List<int> artifactsDiscovered = new();
    public List<int> objectivesEarned = new();
    /// <summary>
    /// Both the list and its entries may be null, so check each before use.
    /// </summary>
    public List<ObjectiveProtoData?>? objectivesActive;
    /// <summary>
    /// Power 0 is owned from the start, matching the power the initial character has equipped.
    /// </summary>
    public List<int> powersPurchased = new() { 0 };
    public List<Buff> buffs = new();
    public int randomSeed = 1;
    public int numberResurectsUsed;
    public int lifetimeDailyChallengesCompleted;
    public int lifetimeWeeklyChallengesCompleted;
    public int lifetimeInstantChallengesCompleted;
    public string? hashID;
    /// <summary>
    /// Null until InitializeCharacterList runs; the constructor gets there through Reset.
    /// </summary>
    public List<PlayableCharacter>? Characters;
    public PlayableCharacter? ActiveCharacterCache;
    public CharacterData? ActiveCharacterDataCache;
    public List<AvailableCharacterAttachment> CharacterAttachments = new();
    public List<CollectableFoundData> CollectablesFound = new();

    private int _coinCount;
    private int _matchCount;

    /// <summary>
    /// Gives id 0, which is not the local player's id.
    /// </summary>
    public PlayerStats() : this(0) { }

    public PlayerStats(int newPlayerId)
    {
        // A record being built has no balance to report a change of.
        _building = true;
        Reset();
        _building = false;
        // Reset does not touch playerId, so the id given here survives later resets.
        playerId = newPlayerId;
    }

    /// <summary>
    /// True only while the constructor runs Reset. A later Reset runs with it false, so its balance
    /// assignments count as ordinary changes.
    /// </summary>
    private bool _building;

    public int MatchCount
    {
        get => _matchCount;
        set => _matchCount = value;
    }

    public void Reset()
    {
        coinCount = 0;
        _specialCurrencyCount = 0;
        specialCurrencyCount = 0;
        bestScore = bestScoreNoResurrection = bestCoinScore = bestSpecialCurrencyScore = bestDistanceScore = 0;
        lifetimePlays = lifetimeCoins = lifetimeSpecialCurrency = lifetimeDistance = 0;
        lifetimeDistance_Dorvy = lifetimeDistance_Quarn = lifetimeDistance_Grumm = lifetimeDistance_Velisa = 0;
        lifetimeDistance_Vastreo = lifetimeDistance_Mirrel = lifetimeDistance_Kettrin = lifetimeDistance_Cadrem = 0;
        lifetimeDistance_Kestrel = lifetimeDistance_Succubus = 0;
        activePlayerCharacter = 0;
        lifetimeDailyChallengesCompleted = lifetimeWeeklyChallengesCompleted = lifetimeInstantChallengesCompleted = 0;
        numberResurectsUsed = 0;
        gameCenterNeedsUpdate = true;
        randomSeed = 1;
        // The lists from here to buffs are replaced, not emptied, so a reference taken before the
        // reset still points at the old contents.
        artifactsPurchased = new List<int>();
        artifactsDiscovered = new List<int>();
        objectivesEarned = new List<int>();
        powersPurchased = new List<int> { 0 };
        buffs = new List<Buff>();
        // Both caches are dropped because activePlayerCharacter has just gone back to 0 and they
        // could still hold the previous choice.
        ActiveCharacterCache = null;
        ActiveCharacterDataCache = null;
        // An existing list is kept, so owned characters with their skins and powers survive a
        // reset.
        if (Characters == null) InitializeCharacterList();
        CreateAttachmentList();
        // Emptied in place, unlike the lists above, so existing references see it become empty.
        CollectablesFound.Clear();
    }

    /// <summary>
    /// Replaces the whole list with character 0 alone and leaves the active character caches as
    /// they are; Reset clears those first.
    /// </summary>
    public void InitializeCharacterList() =>
        Characters = new List<PlayableCharacter> { new() { CharacterId = 0, CurrSkinId = 0, CurrPowerId = 0 } };

    /// <summary>
    /// Starts with one entry carrying the invalid id, so the list is not empty and readers must
    /// expect that id.
    /// </summary>
    public void CreateAttachmentList() =>
        CharacterAttachments = new List<AvailableCharacterAttachment> { new(CharacterAttachmentData.InvalidId) };

    /// <summary>
    /// Drops only the cached data; ActiveCharacterCache stays.
    /// </summary>
    public void ClearCharacterDataCache() => ActiveCharacterDataCache = null;

    /// <summary>The device the record was first used on; set and saved once.</summary>
    public string GetHash()
    {
        if (string.IsNullOrEmpty(hashID))
        {
            // Stored before Serialize is called, so that the save can include it. Without a
            // running profile it stays in memory only.
            hashID = GameProfile.DeviceIdentifier();
            Log.Info("GetHash " + hashID);
            GameProfile.SharedInstance?.Serialize();
        }
        return hashID!;
    }

    /// <summary>The local player's record when a profile runs, else this one (records used on their own).</summary>
    private PlayerStats LocalPlayer => GameProfile.SharedInstance?.Player ?? this;
}
