using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Profile;

/// <summary>
/// Owns the saved state: builds the default tables, loads the save file at start, answers for the local player,
/// and writes the file whenever any part of the game asks (<see cref="Serialize"/>).
/// </summary>
public sealed partial class GameProfile : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public GameProfile? Instance;
        public bool IsSerialize;
        public Competition CompetitionInfo = new();
        public Action<float>? LoadBundleProgress;
        public Action? LoadBundleCompleted, LoadBundleFailed;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The live profile; one left behind by a world that is gone (a finished test, a previous run) counts as none.</summary>
    public static GameProfile? SharedInstance
    {
        get => S.Instance is { } p && World.HasCurrent && p.World == World.Current ? p : null;
        set => S.Instance = value;
    }

    /// <summary>True once a save file with a version key has been read.</summary>
    public static bool isSerialize { get => S.IsSerialize; set => S.IsSerialize = value; }

    public const string LastChallengePushFireDateKey = "LCLPFD";
    public const string LastComeBackFireDateKey = "LCBPFD";

    public bool LoadedProfileData;
    public GameProfileData ProfileData = new();
    public string SaveFilePath = "profile.sav";
    public string BundleVersion = "1.11.4";
    public string CoinPrefabName_Normal = "coin_gold_prefab";
    public string CoinPrefabName_Double = "coin_red_prefab";
    public string CoinPrefabName_Triple = "coin_blue_prefab";
    public string BuildVersion = "";
    public bool bReserializeAfterLoad;
    public string deviceIMEIMD5 = "null";
    public bool IsBindToSinaWeibo;
    public bool bFirstOpenOressa = true;
    public int nCharacterSkinVersion = 1;
    public bool isRetailDemo;
    public int sevenDayState;
    public string? sdkUserId;

    /// <summary>The platform kit's score competition, refilled from the kit each time the title menu shows.</summary>
    public static Competition CompetitionInfo { get => S.CompetitionInfo; set => S.CompetitionInfo = value; }

    /// <summary>The text of the save file last written or read (made from the written bytes when first asked for).</summary>
    public string jsonString
    {
        get => _jsonString ??= System.Text.Encoding.UTF8.GetString(_savedBytes.WrittenSpan[..Math.Max(0, _savedBytes.WrittenCount - 1)]);
        set => _jsonString = value;
    }

    private string? _jsonString = "";
    public string? AssetBundle_RemotePath { get; set; }

    /// <summary>A second restricted-demo flag; nothing in the game sets it.</summary>
    public bool isRestrictedDemoBuild { get; private set; }

    public PlayerStats Player => FindOrCreatePlayerStats(1);

    public PlayableCharacter? ActiveCharacter => Player.ActiveCharacter;

    public CharacterData? ActiveCharacterData => Player.ActiveCharacterData;

    public string? SdkUserID => sdkUserId;

    public bool isRestrictedDemo => isRetailDemo || isRestrictedDemoBuild;

    public void setIsRetailDemo(bool value) => isRetailDemo = value;

    public bool CanShowPlayGameServicesNag => false;

    public bool AutoSubmitRecord
    {
        get => Preferences.GetInt("autosubmitrecord", 0) != 0;
        set => Preferences.SetInt("autosubmitrecord", value ? 1 : 0);
    }

    public bool CanShowArtifactStoreNag
    {
        get
        {
            var p = FindPlayerStats(1);
            return p != null && !ProfileData.HasSeenArtifactStore && !ProfileData.HasSeenNagForArtifactStore
                && p.lifetimePlays > 3 && p.GetBadgeCountForArtifacts() != 0 && !isRetailDemo;
        }
    }

    public bool CanShowPowerupStoreNag
    {
        get
        {
            var p = FindPlayerStats(1);
            return p != null && !ProfileData.HasSeenPowerupStore && !ProfileData.HasSeenNagForPowerupStore
                && p.lifetimePlays > 3 && p.specialCurrencyCount != 0 && !isRetailDemo;
        }
    }

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnEnabled() => SharedInstance = this;

    protected override void OnStarted() => StartUp();

    protected override void OnDestroyed()
    {
        QuilixSDKController.GetPlayerUserId -= sendUserLogin;
        QuilixSDKController.OnSDKInitSucceedEvent -= sdkInitSuccess;
        if (S.Instance == this) S.Instance = null;
    }

    public PlayerStats FindOrCreatePlayerStats(int id)
    {
        var found = FindPlayerStats(id);
        if (found != null) return found;
        var created = new PlayerStats(id);
        ProfileData.Players.Add(created);
        SetupDefaultDailyRewards();
        SetupDefaultGemProbabilities();
        SetupDefaultCollectableProbabilities();
        return created;
    }

    public PlayerStats? FindPlayerStats(int playerID)
    {
        foreach (var p in ProfileData.Players) if (p.playerId == playerID) return p;
        return null;
    }

    public void ReportDeserializeFailure(string text) =>
        BKAnalytics.logEventWithParameters("GameProfileDeserialize", new Dictionary<string, string> { ["GameProfileDeserialize"] = text }, false, false);

    /// <summary>A load report to the kit's event log, and to our own log so the failure is never silent.</summary>
    internal static void Report(string text)
    {
        Log.Warning("Profile load: " + text);
        Quilix.RecoedTrackEvent(text);
    }

    /// <summary>Applies saved volumes to the sound manager, or silence when the kit forbids sound.</summary>
    internal static void ApplyVolumes(float? sound, float? music)
    {
        var audio = AudioManager.SharedInstance;
        if (audio == null) return;
        var allowed = Quilix.IsMusicEnable();
        if (sound.HasValue) audio.SoundVolume = allowed ? sound.Value : 0f;
        if (music.HasValue) audio.MusicVolume = allowed ? music.Value : 0f;
    }

    /// <summary>The device identifier.</summary>
    internal static string DeviceIdentifier() => Device.UniqueIdentifier;

    /// <summary>The device clock's local now.</summary>
    internal static DateTime LocalNow => DateClock.Now;
}
