using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfileData
{
    /// <summary>The profile dictionary, keys in the save format's fixed order; other owners add their own blocks.</summary>
    public OrderedDict ToDict()
    {
        var profile = GameProfile.SharedInstance;
        var vip = VIPManager.ShareInstance;
        var d = new OrderedDict(96);
        d["version"] = Version;
        var players = new List<object?>(Players.Count);
        foreach (var p in Players) players.Add(p.ToDict());
        d["Players"] = players;
        var challenges = new List<object?>(Challenges.Count);
        foreach (var c in Challenges) if (c != null) challenges.Add(c.ToDict());
        d["Challenges"] = challenges;
        d["ShowTutorial"] = ShowTutorial;
        d["SMT"] = ShowMineTutorial;
        d["SWST"] = ShowWaterslideTutorial;
        d["ESWST"] = HasEverShownWaterslideTutorial;
        d["ShowFriendMarkers"] = ShowFriendMarkers;
        d["SoundVolume"] = SoundVolume;
        d["MusicVolume"] = MusicVolume;
        d["LikeFB"] = HasLikedOnFacebook;
        d["LikeTw"] = HasLikedOnTwitter;
        d["LastPromoNumber"] = LastPromoNumber;
        d["TwitterURL"] = TwitterURL;
        d["TwitterMessage"] = TwitterMessage;
        d["ReviewBegEnable"] = ReviewBegEnable;
        d["HSCCI"] = HasShownCharacterCardInstructions;
        d["HSAS"] = HasSeenArtifactStore;
        d["HSPS"] = HasSeenPowerupStore;
        d["HSNAS"] = HasSeenNagForArtifactStore;
        d["HSNPS"] = HasSeenNagForPowerupStore;
        d["HSGPGSN"] = HasSeenPlayGameNag;
        d["LCD"] = PackedDate.Write(lastChallengeCompleteDate);
        d["CCD"] = ConsectiveChallengeDays;
        d["drt"] = dailyRewardType.ToString();
        d["dra"] = new List<int>(dailyRewards ?? new List<int>());
        d["IsUseLuckyRelive"] = isUseLuckyRelive;
        d["IsVIP"] = vip.isVip;
        d["VIPType"] = vip.vipType.ToString();
        d["CurrentSkinBoxID"] = vip.currentSkinBoxID;
        for (var i = 0; i < vip.PvPStartTime.Length; i++)
            d["PvPStartTime[" + i.ToString(CultureInfo.InvariantCulture) + "]"] = vip.PvPStartTime[i];
        if (dailyIcons != null) d["dricons"] = new List<string?>(dailyIcons);
        var types = new List<string>();
        if (mysterBoxRewardTypes != null) foreach (var t in mysterBoxRewardTypes) types.Add(t.ToString());
        d["mbrts"] = types;
        d["mbras"] = new List<int>(mysteryBoxRewardAmounts ?? new List<int>());
        d["gps"] = new List<int>(gemProbabilities ?? new List<int>());
        d["CollectProb"] = new List<int>(CollectableProbabilities ?? new List<int>());
        d["CollectSpecProb"] = new List<int>(CollectableSpecialProbabilities ?? new List<int>());
        d["Q"] = Quality;
        d["gpgsa"] = SubmittedAchToPlayGameServices;
        WriteOverrides(d, CharacterDataOverrideList, "NumCharDataOverrides", "CharDataOverrides");
        WriteOverrides(d, CollectableDataOverrideList, "NumCollectDataOverrides", "CollectDataOverrides");
        if (MerchandisePromotionData != null) d["Merchandise"] = new List<string>(MerchandisePromotionData);
        d["MerchandiseNew"] = MerchandiseNewItemDateString;
        d["BindSinaWeibo"] = profile?.IsBindToSinaWeibo ?? false;
        d["FirstOpenOressa"] = profile?.bFirstOpenOressa ?? true;
        UIGamePropViewController.toSave(d);
        CharacterSkinCardPanelManager.SharedInstance?.SaveDataToJson(d);
        d["CharacterSkinVersion"] = profile?.nCharacterSkinVersion ?? 1;
        TryPlayManager.AddDataToJson(d);
        RideManager.WriteProfile(d);
        PetCard.WriteProfile(d);
        MissionController.SharedInstance?.ToSave(d);
        PushManager.SharedInstance?.SavePushData(d);
        ActivityController.ToSave(d);
        CharacterUpgradeManager.SharedInstance?.SaveDataToJson(d);
        TreasureModeController.AddDataToJson(d);
        PropMode.Save(d);
        Championship.GetInstance().ToSave(d);
        UIUpdateGiftViewController.AddToJson(d);
        d["numRunsBetweenAds"] = numRunsBetweenAds;
        d["videoClipRewardType"] = videoClipRewardType.ToString();
        d["videoClipRewardAmount"] = videoClipRewardAmount;
        d["UseSaveMeWOR"] = UseSaveMeWOR;
        d["RespinCost"] = RespinCost;
        if (SaveMeBonusItems.Count > 0)
        {
            var owner = profile?.Player;
            var items = new List<object?>(SaveMeBonusItems.Count);
            foreach (var prize in SaveMeBonusItems)
            {
                var character = CharacterUnlockedBy(prize.BonusType);
                if (character != 0 && owner != null && owner.IsCharacterPurchased(character)) prize.Rarity = 0;
                items.Add(prize.ToDict());
            }
            d["SaveMeWheelItems"] = items;
        }
        var saveMe = UIManager.SharedInstance?.saveMeVC;
        if (saveMe != null)
        {
            d["SaveMeFirstRespin"] = saveMe.bFirstRespin ? "1" : "0";
            d["SaveMeWheelVersion"] = saveMe.nSaveMeWhellVersion;
        }
        d["FreeSaveMesAllowed"] = FreeSaveMesAllowed;
        d["FreeSaveMesUsed"] = FreeSaveMesUsed;
        d["FreeSaveMesMinRuns"] = FreeSaveMesMinRuns;
        d["FreeSaveMeScorePercentage"] = FreeSaveMeScorePercentage;
        d["OverrideCoinPrefab_Normal"] = OverrideCoinPrefab_Normal;
        d["OverrideCoinPrefab_Double"] = OverrideCoinPrefab_Double;
        d["OverrideCoinPrefab_Triple"] = OverrideCoinPrefab_Triple;
        d["BaiBaoBoxVoucher"] = SdkActivity.BaiBaoBoxVoucher;
        var stats = new OrderedDict();
        foreach (var kv in achieveStatDatas) stats[kv.Key] = kv.Value;
        d["Achieve_stat"] = stats;
        var finished = new OrderedDict();
        foreach (var kv in achieveFinishStates) finished[kv.Key.ToString(CultureInfo.InvariantCulture)] = kv.Value;
        d["Achieve_finish_state"] = finished;
        var titles = new OrderedDict();
        foreach (var kv in titleStates) titles[kv.Key.ToString(CultureInfo.InvariantCulture)] = kv.Value;
        d["Achieve_title_state"] = titles;
        return d;
    }

    private static void WriteOverrides(OrderedDict d, List<List<string>> overrides, string countKey, string lineKey)
    {
        if (overrides.Count == 0) return;
        d[countKey] = overrides.Count;
        for (var i = 0; i < overrides.Count; i++)
            d[lineKey + i.ToString(CultureInfo.InvariantCulture)] = new List<string>(overrides[i]);
    }
}
