using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfileData
{
    /// <summary>
    /// Writes the JSON text of <see cref="ToDict"/>, member by member from the fields, so that a save made during a
    /// run builds no dictionary. The two must give the same text: each owner's WriteSave sits beside the method
    /// that fills its part of the dictionary.
    /// </summary>
    public void WriteSave(JsonStreamWriter w)
    {
        var profile = GameProfile.SharedInstance;
        var vip = VIPManager.ShareInstance;
        w.BeginObject();
        w.Member("version", Version);
        w.BeginArray("Players");
        foreach (var p in Players) p.WriteSave(w);
        w.EndArray();
        w.BeginArray("Challenges");
        foreach (var c in Challenges) c?.WriteSave(w);
        w.EndArray();
        w.Member("ShowTutorial", ShowTutorial);
        w.Member("SMT", ShowMineTutorial);
        w.Member("SWST", ShowWaterslideTutorial);
        w.Member("ESWST", HasEverShownWaterslideTutorial);
        w.Member("ShowFriendMarkers", ShowFriendMarkers);
        w.Member("SoundVolume", SoundVolume);
        w.Member("MusicVolume", MusicVolume);
        w.Member("LikeFB", HasLikedOnFacebook);
        w.Member("LikeTw", HasLikedOnTwitter);
        w.Member("LastPromoNumber", LastPromoNumber);
        w.Member("TwitterURL", TwitterURL);
        w.Member("TwitterMessage", TwitterMessage);
        w.Member("ReviewBegEnable", ReviewBegEnable);
        w.Member("HSCCI", HasShownCharacterCardInstructions);
        w.Member("HSAS", HasSeenArtifactStore);
        w.Member("HSPS", HasSeenPowerupStore);
        w.Member("HSNAS", HasSeenNagForArtifactStore);
        w.Member("HSNPS", HasSeenNagForPowerupStore);
        w.Member("HSGPGSN", HasSeenPlayGameNag);
        w.Key("LCD");
        PackedDate.Write(w, lastChallengeCompleteDate);
        w.Member("CCD", ConsectiveChallengeDays);
        w.MemberName("drt", dailyRewardType);
        Ints(w, "dra", dailyRewards);
        w.Member("IsUseLuckyRelive", isUseLuckyRelive);
        w.Member("IsVIP", vip.isVip);
        w.MemberName("VIPType", vip.vipType);
        w.Member("CurrentSkinBoxID", vip.currentSkinBoxID);
        Span<char> key = stackalloc char[32];
        for (var i = 0; i < vip.PvPStartTime.Length; i++)
        {
            "PvPStartTime[".CopyTo(key);
            i.TryFormat(key[13..], out var n, default, CultureInfo.InvariantCulture);
            key[13 + n] = ']';
            w.Key(key[..(14 + n)]);
            w.Value(vip.PvPStartTime[i]);
        }
        if (dailyIcons != null)
        {
            w.BeginArray("dricons");
            foreach (var icon in dailyIcons) w.Value(icon);
            w.EndArray();
        }
        w.BeginArray("mbrts");
        if (mysterBoxRewardTypes != null) foreach (var t in mysterBoxRewardTypes) w.Name(t);
        w.EndArray();
        Ints(w, "mbras", mysteryBoxRewardAmounts);
        Ints(w, "gps", gemProbabilities);
        Ints(w, "CollectProb", CollectableProbabilities);
        Ints(w, "CollectSpecProb", CollectableSpecialProbabilities);
        w.Member("Q", Quality);
        w.Member("gpgsa", SubmittedAchToPlayGameServices);
        WriteOverrides(w, CharacterDataOverrideList, "NumCharDataOverrides", "CharDataOverrides");
        WriteOverrides(w, CollectableDataOverrideList, "NumCollectDataOverrides", "CollectDataOverrides");
        if (MerchandisePromotionData != null) w.Member("Merchandise", MerchandisePromotionData);
        w.Member("MerchandiseNew", MerchandiseNewItemDateString);
        w.Member("BindSinaWeibo", profile?.IsBindToSinaWeibo ?? false);
        w.Member("FirstOpenOressa", profile?.bFirstOpenOressa ?? true);
        UIGamePropViewController.WriteSave(w);
        CharacterSkinCardPanelManager.SharedInstance?.WriteSave(w);
        w.Member("CharacterSkinVersion", profile?.nCharacterSkinVersion ?? 1);
        TryPlayManager.WriteSave(w);
        RideManager.WriteSave(w);
        PetCard.WriteSave(w);
        MissionController.SharedInstance?.WriteSave(w);
        PushManager.SharedInstance?.WriteSave(w);
        ActivityController.WriteSave(w);
        CharacterUpgradeManager.SharedInstance?.WriteSave(w);
        TreasureModeController.WriteSave(w);
        PropMode.WriteSave(w);
        Championship.GetInstance().WriteSave(w);
        UIUpdateGiftViewController.WriteSave(w);
        w.Member("numRunsBetweenAds", numRunsBetweenAds);
        w.MemberName("videoClipRewardType", videoClipRewardType);
        w.Member("videoClipRewardAmount", videoClipRewardAmount);
        w.Member("UseSaveMeWOR", UseSaveMeWOR);
        w.Member("RespinCost", RespinCost);
        if (SaveMeBonusItems.Count > 0)
        {
            var owner = profile?.Player;
            w.BeginArray("SaveMeWheelItems");
            foreach (var prize in SaveMeBonusItems)
            {
                var character = CharacterUnlockedBy(prize.BonusType);
                if (character != 0 && owner != null && owner.IsCharacterPurchased(character)) prize.Rarity = 0;
                prize.WriteSave(w);
            }
            w.EndArray();
        }
        var saveMe = UIManager.SharedInstance?.saveMeVC;
        if (saveMe != null)
        {
            w.Member("SaveMeFirstRespin", saveMe.bFirstRespin ? "1" : "0");
            w.Member("SaveMeWheelVersion", saveMe.nSaveMeWhellVersion);
        }
        w.Member("FreeSaveMesAllowed", FreeSaveMesAllowed);
        w.Member("FreeSaveMesUsed", FreeSaveMesUsed);
        w.Member("FreeSaveMesMinRuns", FreeSaveMesMinRuns);
        w.Member("FreeSaveMeScorePercentage", FreeSaveMeScorePercentage);
        w.Member("OverrideCoinPrefab_Normal", OverrideCoinPrefab_Normal);
        w.Member("OverrideCoinPrefab_Double", OverrideCoinPrefab_Double);
        w.Member("OverrideCoinPrefab_Triple", OverrideCoinPrefab_Triple);
        w.Member("BaiBaoBoxVoucher", SdkActivity.BaiBaoBoxVoucher);
        w.BeginObject("Achieve_stat");
        foreach (var kv in achieveStatDatas) w.Member(kv.Key, kv.Value);
        w.EndObject();
        // Walked by position: neither an enumerator nor the key and value views (made on first use) are needed.
        w.BeginObject("Achieve_finish_state");
        for (var i = 0; i < achieveFinishStates.Count; i++)
        {
            w.DecimalKey(achieveFinishStates.GetKeyAtIndex(i));
            w.Value(achieveFinishStates.GetValueAtIndex(i));
        }
        w.EndObject();
        w.BeginObject("Achieve_title_state");
        for (var i = 0; i < titleStates.Count; i++)
        {
            w.DecimalKey(titleStates.GetKeyAtIndex(i));
            w.Value(titleStates.GetValueAtIndex(i));
        }
        w.EndObject();
        w.EndObject();
    }

    // A missing list is written as an empty one, as ToDict copies it.
    private static void Ints(JsonStreamWriter w, string key, List<int>? list)
    {
        w.BeginArray(key);
        if (list != null) foreach (var v in list) w.Value(v);
        w.EndArray();
    }

    private static void WriteOverrides(JsonStreamWriter w, List<List<string>> overrides, string countKey, string lineKey)
    {
        if (overrides.Count == 0) return;
        w.Member(countKey, overrides.Count);
        Span<char> key = stackalloc char[64];
        for (var i = 0; i < overrides.Count; i++)
        {
            lineKey.CopyTo(key);
            i.TryFormat(key[lineKey.Length..], out var n, default, CultureInfo.InvariantCulture);
            w.Key(key[..(lineKey.Length + n)]);
            w.Value(overrides[i]);
        }
    }
}
