using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    private static readonly int[] CoinThresholds = { 0, 5000, 10000, 20000, 50000, 100000, 500000, 1000000, 5000000 };
    private static readonly int[] GemThresholds = { 0, 50, 100, 200, 500, 1000, 5000, 10000, 50000 };

    /// <summary>Defaults, load, then everything that needs the loaded state, in a fixed order.</summary>
    private void StartUp()
    {
        deviceIMEIMD5 = Quilix.GetDeviceIMEIMD5();
        Quilix.QuilixDebugLog("deviceIMIEMD5:" + deviceIMEIMD5);
        UIIAPViewController.LoadProductIdentifiers();
        try
        {
            if (UnThroughControl.instance != null) UnThroughControl.instance.IsShowContent = Quilix.GetUserType() == 0;
            FillInDefaultCharacterDataBundleInfo();
            InstanceCharacterAttachmentDatas();
            SetupDefaultDailyRewards();
            SetupDefaultGemProbabilities();
            SetupDefaultCollectableProbabilities();
            FillLuckyWheelItems();
            FillDefaultRideData();
            FillDefaultPetData();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Building the profile defaults");
            ReportDeserializeFailure("PreDeserialize_" + e.Message);
        }
        try
        {
            ApplyVolumes(ProfileData.SoundVolume, ProfileData.MusicVolume);
        }
        catch (Exception e)
        {
            Log.Exception(e, "gameprofile get muisc from sdk error");
        }
        Deserialize();
        AchieveManager.instance?.init();
        VIPManager.LoadFromLocalFile();
        sevenDayState = 0;
        LoadedProfileData = true;
        QuilixSDKController.GetPlayerUserId += sendUserLogin;
        QuilixSDKController.OnSDKInitSucceedEvent += sdkInitSuccess;
        ConfigureBundleManager();
        LoadCoinDrops();
        BuildCharacterDatas();
        ReplaceGemPowerWithShieldForCharacters();
        InstanceCharacterAttachmentDatas();
        try
        {
            GamePlayer.SharedInstance?.Reset();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Resetting the runner for the loaded character");
        }
        RebuildCharacterCards();
        WearSavedOutfits();
        if (bReserializeAfterLoad)
        {
            bReserializeAfterLoad = false;
            Serialize();
        }
        Player.RefillObjectives();
        SendGameCurrencyToPexo();
        Quilix.OnLoadingCompleted();
    }

    private static void RebuildCharacterCards()
    {
        var screen = CharacterScreen;
        if (screen == null) return;
        screen.InitializeCharacterCards();
        // Showing means on screen and bound to the top bar; a screen still waiting for the registry to hide it is not.
        if (!screen.Object.ActiveInHierarchy || (screen.paperViewController != null && screen.paperViewController.ViewControl != screen)) return;
        screen.disappear(false);
        screen.appear();
    }

    // The outfits worn when the game was left go on again now, not first when the character screen opens, so the
    // runner at the title and a run started before that screen wear them too. Opening the screen later wears
    // nothing twice: each panel puts its outfit on once.
    private void WearSavedOutfits()
    {
        var store = CharacterSkinCardPanelManager.SharedInstance;
        if (store == null || CharacterScreen == null) return;
        var look = ActiveCharacterData?.GetSkinInfo(0);
        var model = look?.GameDataPrefab;
        store.DoSkinCardUpdateFromGameStart();
        if (look != null && !ReferenceEquals(look.GameDataPrefab, model)) GamePlayer.SharedInstance?.doSetupCharacter();
    }

    public void sendUserLogin(string userId)
    {
        sdkUserId = userId;
        FreeSevenDayManager.GetTheSevenDayTime();
        MissionController.SharedInstance?.DownLoadData();
        ExchangeManager.ActivityInfomation();
        LuckyDrawManager.GetLuckyDrawPrize();
        TreasureModeController.Gettreasurehunt();
        foreach (var mode in PlayModeNetworkInfo.playModeList) mode.GetPlayModeSetting();
        UINoticeManager.GetNotice();
        ActivityController.DownLoadData();
        YearGiftManager.SharedInstance?.ToReadYearGiftState();
        TryPlayManager.DownLoadData();
        LuckyDrawManager.GetLuckyDrawPrize();
        // the run controller asks before any login, when no user id exists yet
        PushProtocol.instace.getServerPushList();
        PhoneCardManager.SharedInstance.ReadEntityActivity("");
        // The goods offers need the user id too; the desktop has no pay channel, so the pay type is empty.
        PushManager.SharedInstance?.UpdatePushBillingData("");
    }

    public void sdkInitSuccess()
    {
        if (!Quilix.IsMusicEnable()) ApplyVolumes(0f, 0f);
    }

    /// <summary>In every record of the local player, the retired gem power (5) becomes the shield power (0).</summary>
    public void ReplaceGemPowerWithShieldForCharacters()
    {
        if (Player.Characters == null) return;
        foreach (var c in Player.Characters) if (c.CurrPowerId == 5) c.CurrPowerId = 0;
    }

    /// <summary>Once a calendar day, the ranges of the coin and gem balances go to the event log.</summary>
    public void SendGameCurrencyToPexo()
    {
        try
        {
            var last = Preferences.GetString("LastSignDate", "");
            var today = LocalNow.ToString("d", CultureInfo.InvariantCulture);
            if (last != today)
            {
                Quilix.OnPexoCustomEvent("GameCurrency", "bk2_trackevent_gamecoin", GetGameCurrencyRange(CoinThresholds, Player.coinCount));
                Quilix.OnPexoCustomEvent("GameCurrency", "bk2_trackevent_gamegem", GetGameCurrencyRange(GemThresholds, Player.specialCurrencyCount));
            }
            Preferences.SetString("LastSignDate", today);
        }
        catch (Exception e)
        {
            Log.Exception(e, "SendGameCurrencyToPexo failed!");
        }
    }

    /// <summary>
    /// Puts the three coin models (a promotion's override when set and found) at the front of the pickup pool, when
    /// it exists: the normal, double and triple coin at positions 0, 1 and 2, the templates of those pickup kinds.
    /// </summary>
    public void LoadCoinDrops()
    {
        var world = World.Current;
        if (!world.HasPool(BonusItem.PoolName)) return;
        LoadCoinDrops(world.Pool(BonusItem.PoolName),
            [ProfileData.OverrideCoinPrefab_Normal, ProfileData.OverrideCoinPrefab_Double, ProfileData.OverrideCoinPrefab_Triple],
            [CoinPrefabName_Normal, CoinPrefabName_Double, CoinPrefabName_Triple]);
    }

    /// <summary>The coin positions of a pool from the override and default model names, normal to triple.</summary>
    public static void LoadCoinDrops(SpawnPool pool, string[] overrides, string[] defaults)
    {
        var kinds = Enum.GetValues<BonusItemType>().Length;
        int[] preloads = [200, 30, 20];
        for (var i = 0; i < 3; i++)
        {
            if (pool.Entries.Count > kinds - 4 + i) continue;
            var model = overrides[i].Length > 0 ? Resources.Load<Template>(BonusItem.ResourceFolder + overrides[i]) : null;
            model ??= Resources.Load<Template>(BonusItem.ResourceFolder + defaults[i]);
            if (model == null) continue;
            BonusItem.Publish(BonusItemType.Coin + i, pool.InsertEntry(i, model, preloads[i]));
        }
    }

    public static string GetGameCurrencyRange(int[] thresholds, int balance)
    {
        for (var i = 1; i < thresholds.Length; i++)
        {
            var lower = i == 1 ? 0 : thresholds[i - 1];
            if (lower <= balance && balance < thresholds[i])
                return lower.ToString(CultureInfo.InvariantCulture) + "-" + thresholds[i].ToString(CultureInfo.InvariantCulture);
        }
        var top = thresholds[^1];
        return balance > top ? top.ToString(CultureInfo.InvariantCulture) + "-?" : "";
    }
}
