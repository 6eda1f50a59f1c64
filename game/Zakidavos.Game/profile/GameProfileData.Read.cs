using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfileData
{
    /// <summary>The error that stopped the last <see cref="FromDict"/>, for logs where the failure text stays empty.</summary>
    public string LastReadError { get; private set; } = "";

    /// <summary>Checks the version and reads a version-7 dictionary into this object; false with a failure text otherwise.</summary>
    public bool FromDict(IDictionary<string, object?> data, string fileName, ref string failure, GameProfile? profile)
    {
        LastReadError = "";
        bool result;
        try
        {
            if (!data.TryGetValue("version", out var versionValue))
            {
                failure = "VersionKeyNotFound_" + fileName;
                GameProfile.Report("Failed 15");
                return false;
            }
            if (versionValue is not long and not int)
                throw new FormatException("the version " + JsonValue.Text(versionValue) + " is not a whole number");
            var version = JSONTools.ReadInt(versionValue);
            if (version == 7)
            {
                result = DeseralizeVersion7(data, fileName, ref failure, profile);
            }
            else
            {
                failure = "InvalidVersion_" + version.ToString(CultureInfo.InvariantCulture);
                result = false;
            }
            GameProfile.isSerialize = true;
        }
        catch (Exception e)
        {
            LastReadError = "Failed 17 : " + e.Message;
            GameProfile.Report(LastReadError);
            result = false;
        }
        if (result) return true;
        GameProfile.Report("Failed 16");
        return false;
    }

    /// <summary>Reads a version-7 dictionary over the current values; absent keys keep them.</summary>
    public bool DeseralizeVersion7(IDictionary<string, object?> d, string fileName, ref string failure, GameProfile? profile)
    {
        var result = true;
        var vip = VIPManager.ShareInstance;
        ReadBool(d, "IsUseLuckyRelive", ref isUseLuckyRelive);
        if (d.TryGetValue("CurrentSkinBoxID", out var box)) vip.currentSkinBoxID = int.Parse(JsonValue.Text(box), CultureInfo.InvariantCulture);
        // every player holds VIP: a stored "off" reads as on
        if (d.ContainsKey("IsVIP")) vip.isVip = true;
        if (d.TryGetValue("VIPType", out var vipType))
        {
            var type = Enum.Parse<VIPType>(JsonValue.Text(vipType));
            vip.vipType = type == VIPType.NotBuy ? VIPType.Purchased : type;
        }
        if (d.TryGetValue("CurrentSkinBoxID", out box)) vip.currentSkinBoxID = int.Parse(JsonValue.Text(box), CultureInfo.InvariantCulture);
        for (var i = 0; i < 4; i++)
            if (d.TryGetValue("PvPStartTime[" + i.ToString(CultureInfo.InvariantCulture) + "]", out var t))
                vip.PvPStartTime[i] = long.Parse(JsonValue.Text(t), CultureInfo.InvariantCulture);
        if (d.TryGetValue("Characters", out var oldChars) && oldChars is List<object?> oldList) SavedOldCharacterStats = oldList;

        if (!d.TryGetValue("Players", out var players))
        {
            failure = "DeseralizeVersion7_PlayersKeyMissing";
            result = false;
        }
        else if (players is not IList playerList)
        {
            failure = "DeseralizeVersion7_loadedPlayersNull";
            result = false;
        }
        else
        {
            Players.Clear();
            foreach (var p in playerList) Players.Add(new PlayerStats((IDictionary<string, object?>)p!));
        }

        if (d.TryGetValue("dricons", out var icons))
        {
            dailyIcons = new List<string?>();
            foreach (var e in (IList)icons!) dailyIcons.Add(e as string);
        }
        if (d.TryGetValue("dra", out var dra)) dailyRewards = ReadIntList(dra);
        if (d.TryGetValue("mbrts", out var mbrts))
        {
            mysterBoxRewardTypes = new List<RankRewardType>();
            foreach (var e in (IList)mbrts!) mysterBoxRewardTypes.Add(Enum.Parse<RankRewardType>((string)e!));
        }
        if (d.TryGetValue("mbras", out var mbras)) mysteryBoxRewardAmounts = ReadIntList(mbras);
        if (d.TryGetValue("gps", out var gps)) gemProbabilities = ReadIntList(gps);
        if (d.TryGetValue("Achieve_stat", out var stats))
        {
            var statMap = (IDictionary<string, object?>)stats!;
            achieveStatDatas = new Dictionary<string, double>(statMap.Count);
            foreach (var kv in statMap) achieveStatDatas[kv.Key] = JSONTools.ReadDouble(kv.Value);
        }
        if (d.TryGetValue("Achieve_finish_state", out var finished))
        {
            achieveFinishStates = new SortedList<int, bool>();
            foreach (var kv in (IDictionary<string, object?>)finished!)
                achieveFinishStates[int.Parse(kv.Key, CultureInfo.InvariantCulture)] = JSONTools.ReadBool(kv.Value);
        }
        if (d.TryGetValue("Achieve_title_state", out var titles))
        {
            titleStates = new SortedList<int, int>();
            foreach (var kv in (IDictionary<string, object?>)titles!)
                titleStates[int.Parse(kv.Key, CultureInfo.InvariantCulture)] = JSONTools.ReadInt(kv.Value);
        }
        if (d.TryGetValue("CollectProb", out var cp)) CollectableProbabilities = ReadIntList(cp);
        if (d.TryGetValue("CollectSpecProb", out var csp)) CollectableSpecialProbabilities = ReadIntList(csp);
        if (d.TryGetValue("drt", out var drt)) dailyRewardType = Enum.Parse<RankRewardType>((string)drt!);
        ReadText(d, "TwitterURL", ref TwitterURL);
        ReadText(d, "TwitterMessage", ref TwitterMessage);
        ReadBool(d, "HSCCI", ref HasShownCharacterCardInstructions);
        ReadBool(d, "HSAS", ref HasSeenArtifactStore);
        ReadBool(d, "HSPS", ref HasSeenPowerupStore);
        ReadBool(d, "HSNAS", ref HasSeenNagForArtifactStore);
        ReadBool(d, "HSNPS", ref HasSeenNagForPowerupStore);
        ReadBool(d, "HSGPGSN", ref HasSeenPlayGameNag);
        ReadBool(d, "ShowTutorial", ref ShowTutorial);
        ReadBool(d, "gpgsa", ref SubmittedAchToPlayGameServices);
        ReadBool(d, "SMT", ref ShowMineTutorial);
        ReadBool(d, "SWST", ref ShowWaterslideTutorial);
        ReadBool(d, "ESWST", ref HasEverShownWaterslideTutorial);
        ReadBool(d, "ReviewBegEnable", ref ReviewBegEnable);
        ReadBool(d, "ShowFriendMarkers", ref ShowFriendMarkers);
        ReadBool(d, "LikeFB", ref HasLikedOnFacebook);
        ReadBool(d, "LikeTw", ref HasLikedOnTwitter);
        if (d.TryGetValue("SoundVolume", out var sound))
        {
            SoundVolume = (float)JSONTools.ReadDouble(sound);
            GameProfile.ApplyVolumes(SoundVolume, null);
        }
        if (d.TryGetValue("LastPromoNumber", out var promo)) LastPromoNumber = JSONTools.ReadInt(promo);
        Quality = 0;
        if (d.TryGetValue("Q", out var q))
        {
            Quality = JSONTools.ReadInt(q);
            if (Preferences.HasKey("QualityLevel"))
            {
                Quality = 0;
                Preferences.DeleteKey("QualityLevel");
                Preferences.Save();
            }
        }
        CharacterDataOverrideList = new List<List<string>>();
        if (d.TryGetValue("NumCharDataOverrides", out var numOverrides))
        {
            var n = JSONTools.ReadInt(numOverrides);
            for (var i = 0; i < n; i++)
                if (d.TryGetValue("CharDataOverrides" + i.ToString(CultureInfo.InvariantCulture), out var line))
                    CharacterDataOverrideList.Add(ReadTextList(line));
        }
        if (d.TryGetValue("Merchandise", out var merch))
        {
            MerchandisePromotionData = merch == null ? null : ReadTextList(merch);
            profile?.ProcessMerchandisePromotion();
        }
        ReadText(d, "MerchandiseNew", ref MerchandiseNewItemDateString);
        ReadText(d, "OverrideCoinPrefab_Normal", ref OverrideCoinPrefab_Normal);
        ReadText(d, "OverrideCoinPrefab_Double", ref OverrideCoinPrefab_Double);
        ReadText(d, "OverrideCoinPrefab_Triple", ref OverrideCoinPrefab_Triple);
        if (d.TryGetValue("videoClipRewardType", out var vct) && d.TryGetValue("videoClipRewardAmount", out var vca))
        {
            videoClipRewardType = Enum.Parse<RankRewardType>((string)vct!);
            videoClipRewardAmount = JSONTools.ReadInt(vca);
        }
        ReadBool(d, "UseSaveMeWOR", ref UseSaveMeWOR);
        if (d.TryGetValue("RespinCost", out var respin)) RespinCost = JSONTools.ReadInt(respin);
        var saveMe = UIManager.SharedInstance?.saveMeVC;
        if (d.TryGetValue("SaveMeFirstRespin", out var firstRespin) && saveMe != null)
            saveMe.bFirstRespin = firstRespin is "1" || (firstRespin is long l && l == 1);
        if (d.TryGetValue("SaveMeWheelVersion", out var wheelVersion) && saveMe != null
            && JSONTools.ReadInt(wheelVersion) == saveMe.nSaveMeWhellVersion && d.TryGetValue("SaveMeWheelItems", out var wheel))
        {
            if (wheel is IList items)
            {
                SaveMeBonusItems.Clear();
                foreach (var e in items) SaveMeBonusItems.Add(new SlotMachineBonusItemInfo((IDictionary<string, object?>)e!));
            }
            else
            {
                failure = "DeseralizeVersion7_loadedSaveMeBonusItemsNull";
                result = false;
            }
        }
        if (d.TryGetValue("FreeSaveMesAllowed", out var fa)) FreeSaveMesAllowed = JSONTools.ReadInt(fa);
        if (d.TryGetValue("FreeSaveMesUsed", out var fu)) FreeSaveMesUsed = JSONTools.ReadInt(fu);
        if (d.TryGetValue("FreeSaveMesMinRuns", out var fm)) FreeSaveMesMinRuns = JSONTools.ReadInt(fm);
        if (d.TryGetValue("FreeSaveMeScorePercentage", out var fp)) FreeSaveMeScorePercentage = (float)JSONTools.ReadDouble(fp);
        if (d.TryGetValue("MusicVolume", out var music))
        {
            MusicVolume = (float)JSONTools.ReadDouble(music);
            GameProfile.ApplyVolumes(null, MusicVolume);
        }
        lastChallengeCompleteDate = DateTime.MinValue;
        if (d.TryGetValue("LCD", out var lcd)) lastChallengeCompleteDate = PackedDate.Read(lcd);
        ConsectiveChallengeDays = 0;
        if (d.TryGetValue("CCD", out var ccd)) ConsectiveChallengeDays = JSONTools.ReadInt(ccd);
        Challenges.Clear();
        if (d.TryGetValue("Challenges", out var challenges) && challenges is IList challengeList)
            foreach (var e in challengeList) Challenges.Add(new ChallengeProtoData((IDictionary<string, object?>)e!));
        if (d.TryGetValue("numRunsBetweenAds", out var ads)) numRunsBetweenAds = JSONTools.ReadInt(ads);
        if (profile != null)
        {
            ReadBool(d, "BindSinaWeibo", ref profile.IsBindToSinaWeibo);
            ReadBool(d, "FirstOpenOressa", ref profile.bFirstOpenOressa);
            profile.nCharacterSkinVersion = d.TryGetValue("CharacterSkinVersion", out var skinVersion) ? JSONTools.ReadInt(skinVersion) : 0;
        }
        if (d.TryGetValue("CharacterSkin", out var skins) && skins is IDictionary<string, object?> skinDict)
            CharacterSkinCardPanelManager.SharedInstance?.ReadDataToTempFromDict(skinDict);
        else
            CharacterSkinCardPanelManager.SharedInstance?.ReadDataFromDictToTemp(d);
        MissionController.SharedInstance?.ToRead(d);
        PushManager.SharedInstance?.ToRead(d);
        ActivityController.ToRead(d);
        PropMode.Read(d);
        TryPlayManager.ReadDataFromDict(d);
        PetCard.ReadProfile(d);
        RideManager.ReadProfile(d);
        CharacterUpgradeManager.SharedInstance?.ReadDataFromDict(d);
        TreasureModeController.ReadDataFromDict(d);
        Championship.GetInstance().ToRead(d);
        UIUpdateGiftViewController.ReadDataFromDict(d);
        if (d.TryGetValue("BaiBaoBoxVoucher", out var voucher))
            SdkActivity.BaiBaoBoxVoucher = int.Parse(JsonValue.Text(voucher), CultureInfo.InvariantCulture);
        if (!UIGamePropViewController.toRead(d)) Log.Error("GameProp toRead error");
        return result;
    }

    private static void ReadBool(IDictionary<string, object?> d, string key, ref bool field)
    {
        if (d.TryGetValue(key, out var v)) field = (bool)v!;
    }

    private static void ReadText(IDictionary<string, object?> d, string key, ref string field)
    {
        if (d.TryGetValue(key, out var v)) field = (string?)v ?? "";
    }

    private static List<int> ReadIntList(object? value)
    {
        var list = new List<int>();
        foreach (var e in (IList)value!) list.Add(JSONTools.ReadInt(e));
        return list;
    }

    private static List<string> ReadTextList(object? value)
    {
        var list = new List<string>();
        foreach (var e in (IList)value!) list.Add((string?)e ?? "");
        return list;
    }
}
