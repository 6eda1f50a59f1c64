/*
 * Loads, replaces and unloads character definitions kept in asset bundles. LoadCharacterList
 * decides which records to act on, LoadCharacterBundle puts a skinless placeholder in the list
 * where no full definition stands and asks the bundle manager for the bundle, and the three
 * CharacterData_ callbacks report back by bundle name. On success
 * ProcessLoadedCharacterDataMainAsset turns the asset into a live definition that takes the
 * placeholder's place. Here CharacterDatas is indexed by character id, and an entry counts as
 * loaded when it has at least one skin. ConfigureBundleManager sets the extension and root paths,
 * so it has to run before the first request.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>
    /// No bundle record carries this name by default, so the callbacks for it resolve to id -1 and
    /// touch no character entry.
    /// </summary>
    public const string SharedCharacterBundleName = "CharacterData_Shared";

    /// <summary>
    /// Set when the shared bundle is requested, not when it arrives, so a second character load
    /// does not ask for it again in the meantime.
    /// </summary>
    public bool SharedCharacterBundleLoaded;

    /// <summary>
    /// The subscribers are held by S, and these three events just pass add and remove through to
    /// it.
    /// </summary>
    public static event Action<float>? LoadBundleProgress { add => S.LoadBundleProgress += value; remove => S.LoadBundleProgress -= value; }
    public static event Action? LoadBundleCompleted { add => S.LoadBundleCompleted += value; remove => S.LoadBundleCompleted -= value; }
    public static event Action? LoadBundleFailed { add => S.LoadBundleFailed += value; remove => S.LoadBundleFailed -= value; }

    /// <summary>The content server's folder of this version's character bundles.</summary>
    public string GetAssetBundleRemotePath() => PropControllData.GetCDNRoot() + "/Bundles/" + BundleVersion + "/";

    /// <summary>
    /// Makes the next LoadCharacterBundle request the shared bundle again ahead of the character's
    /// own.
    /// </summary>
    public void ClearSharedCharacterBundleLoadedFlag() => SharedCharacterBundleLoaded = false;

    /// <summary>
    /// The first record with the id wins. With addIfNotFound an unknown id gets a new record at the
    /// end that holds just the id, so the result is a valid index; without it the answer is -1 and
    /// callers must check.
    /// </summary>
    public int GetBundleInfoIndexForCharacterID(int id, bool addIfNotFound)
    {
        var list = ProfileData.CharacterDataBundleInfoList;
        for (var i = 0; i < list.Count; i++) if (list[i].CharacterID == id) return i;
        if (!addIfNotFound) return -1;
        list.Add(new CharacterDataBundleInfo { CharacterID = id });
        Log.Error("CharacterDataBundleInfoList:Add");
        return list.Count - 1;
    }

    /// <summary>
    /// Unlike the index lookup this one never adds a record, and an unknown id gives null.
    /// </summary>
    public CharacterDataBundleInfo? GetBundleInfoFromCharacterID(int id)
    {
        foreach (var info in ProfileData.CharacterDataBundleInfoList) if (info.CharacterID == id) return info;
        return null;
    }

    public CharacterDataBundleInfo? GetBundleInfoFromBundleName(string bundleName)
    {
        // Requests go out with the extension appended while records store the bare name, so the
        // extension is cut before comparing: "CharacterData_Santa" plus the extension finds the
        // record named "CharacterData_Santa".
        var name = Path.GetFileNameWithoutExtension(bundleName);
        foreach (var info in ProfileData.CharacterDataBundleInfoList) if (info.BundleName == name) return info;
        return null;
    }

    /// <summary>
    /// An unknown bundle gives -1, which EntryAt turns into null, so callers can chain the two
    /// without a check of their own.
    /// </summary>
    public int GetCharacterIDFromBundleName(string bundleName) => GetBundleInfoFromBundleName(bundleName)?.CharacterID ?? -1;

    /// <summary>
    /// An id without a record is ignored silently, and no callback or event follows.
    /// </summary>
    public void LoadCharacterBundleForID(int id, bool localOnly)
    {
        var info = GetBundleInfoFromCharacterID(id);
        if (info != null) LoadCharacterBundle(info, localOnly);
    }

    public void LoadCharacterBundle(CharacterDataBundleInfo info, bool localOnly)
    {
        // The shared bundle is requested ahead of the first character bundle, and later calls skip
        // it until the flag is cleared.
        if (!SharedCharacterBundleLoaded)
        {
            RequestCharacterBundle(SharedCharacterBundleName, true, false);
            SharedCharacterBundleLoaded = true;
        }
        // A full definition stays while its bundle loads again: a stand-in would take the character's look away meanwhile.
        var entry = EntryAt(info.CharacterID);
        var definition = entry is { Skins.Count: > 0 } ? entry : CreateTemporaryCharacterDataForBundleInfo(info, true, true, true);
        // A placeholder takes over the count of the entry it replaces, so this adds up over
        // repeated tries. LoadCharacterList reads it to stop retrying records that do not download
        // by themselves.
        definition.AttemptedLoadCount++;
        var downloadable = info.BundleType == CharacterDataBundleType.Downloadable;
        // The local restriction reaches the manager when the caller asks for it, the bundle is
        // downloadable and the record has AutoDownload off. A downloadable record with
        // AutoDownload on therefore passes false even when localOnly is true.
        RequestCharacterBundle(info.BundleName, !downloadable, localOnly && downloadable && !info.AutoDownload);
    }

    /// <summary>
    /// The shared and the character bundles go through the same three callbacks, which have to tell
    /// them apart by name.
    /// </summary>
    private void RequestCharacterBundle(string bundleName, bool shipped, bool forceLocal) =>
        CorvilAssetBundleManager.LoadAssetBundle(bundleName + CorvilAssetBundleManager.DefaultBundleExtension,
            CorvilAssetBundleManager.DefaultBundleVersion, shipped, forceLocal, false,
            CharacterData_AssetBundleLoadProgress, CharacterData_AssetBundleLoadCompleted, CharacterData_AssetBundleLoadFailed);

    /// <summary>
    /// Points the bundle manager at this version's local cache, content server and shipped folders, and serves
    /// the character bundles of the records (the loaded ones included) from the game itself.
    /// </summary>
    public void ConfigureBundleManager()
    {
        CorvilAssetBundleManager.DefaultBundleExtension = AssetBundles.Extension;
        CorvilAssetBundleManager.LocalRootPath = Path.Combine(DataFolders.PersistentDataPath, "Bundles") + Path.DirectorySeparatorChar;
        // Taken once as a string here, so a later change of the content root or bundle version
        // needs this method to run again.
        CorvilAssetBundleManager.OnlineRootPath = GetAssetBundleRemotePath();
        CorvilAssetBundleManager.ShippedRootPath = Path.Combine(DataFolders.StreamingAssetsPath, "Bundles");
        CharacterDataTemplates.RegisterBundles(ProfileData.CharacterDataBundleInfoList, SharedCharacterBundleName);
    }

    /// <summary>
    /// Pads with nulls until the id is a valid index: id 28 on an empty list leaves 29 places, the
    /// first 28 of them gaps. Readers of CharacterDatas must therefore expect null entries.
    /// </summary>
    private void GrowCharacterList(int id)
    {
        CharacterDatas ??= new List<CharacterData?>();
        while (CharacterDatas.Count <= id) CharacterDatas.Add(null);
    }

    /// <summary>
    /// Treats the id as an index and does not check the entry's own CharacterId. A missing list, a
    /// negative id or one past the end gives null.
    /// </summary>
    private CharacterData? EntryAt(int id) => CharacterDatas != null && id >= 0 && id < CharacterDatas.Count ? CharacterDatas[id] : null;

    /// <summary>Puts a definition in its id's place, destroying the one it replaces (the player's cached active one with it).</summary>
    private void ReplaceEntry(int id, CharacterData definition)
    {
        GrowCharacterList(id);
        var old = CharacterDatas![id];
        // Putting the same definition back must not destroy it, hence the second test.
        if (old != null && old != definition) SceneObject.Destroy(old.Object);
        CharacterDatas[id] = definition;
        // The player's cached definition may be the one just destroyed, so it is dropped to be
        // looked up again.
        FindPlayerStats(1)?.ClearCharacterDataCache();
    }

    /// <summary>
    /// Builds a definition from the record alone, with no skins added, which is how the other
    /// methods know it as not loaded. With putInList false the caller gets a detached object, and
    /// nothing of the current entry is carried over.
    /// </summary>
    public CharacterData CreateTemporaryCharacterDataForBundleInfo(CharacterDataBundleInfo info, bool isLoading, bool putInList, bool updateCard)
    {
        Log.Info("CreateTemporaryCharacterDataForBundleInfo");
        var holder = new SceneObject("CharacterData_Temp(" + info.DisplayName + ")");
        var definition = holder.AddComponent<CharacterData>();
        definition.CharacterId = info.CharacterID;
        definition.ProductId = info.ProductID;
        definition.DisplayName = info.DisplayName;
        definition.DisplayDescription = info.DisplayDescription;
        definition.bDisplayCard = info.bDisplayCard;
        // Copied one by one, so changes to the live definition's offers do not reach the record.
        foreach (var u in info.UnlockInfos) definition.UnlockInfos.Add(u.Copy());
        definition.IsLoading = isLoading;
        definition.IsDownloadable = info.BundleType == CharacterDataBundleType.Downloadable;
        if (!putInList) return definition;
        // Read before ReplaceEntry, which destroys the old entry. Its unlock offers win over the
        // record's when it has any, and its load count goes on.
        var old = EntryAt(info.CharacterID);
        if (old != null)
        {
            if (old.UnlockInfos.Count > 0) definition.UnlockInfos = old.UnlockInfos;
            definition.AttemptedLoadCount = old.AttemptedLoadCount;
        }
        ReplaceEntry(info.CharacterID, definition);
        if (updateCard) RefreshCard(info.CharacterID, true);
        return definition;
    }

    /// <summary>The character screen of the current world, when it has one.</summary>
    internal static UICharacterSelectViewController? CharacterScreen
    {
        get
        {
            // The shared screen can belong to a world other than the current one, and in that case
            // the callers are told there is none.
            var screen = UIManager.SharedInstance?.characterSelectVC ?? UICharacterSelectViewController.SharedInstance;
            return screen != null && World.HasCurrent && screen.World == World.Current ? screen : null;
        }
    }

    /// <summary>
    /// Initialising binds the card again after its definition object was replaced; a mere change of
    /// state on the same object needs just updateUI.
    /// </summary>
    private static void RefreshCard(int id, bool initialize)
    {
        var card = CharacterScreen?.findCardFromCardList(id);
        if (card == null) return;
        if (initialize) card.Initialize(id, CharacterScreen!.Object);
        card.updateUI();
    }

    public void CharacterData_AssetBundleLoadProgress(string bundleName, float progress, bool downloading)
    {
        // The shared bundle has no entry, so its progress changes nothing and raises no event.
        var entry = EntryForBundle(bundleName);
        if (entry == null) return;
        entry.LoadingProgress = progress;
        entry.bDownloading = downloading;
        S.LoadBundleProgress?.Invoke(progress);
    }

    public void CharacterData_AssetBundleLoadCompleted(string bundleName)
    {
        var id = GetCharacterIDFromBundleName(bundleName);
        // The shared bundle ends here, without a LoadBundleCompleted event.
        if (id < 0) return;
        var entry = EntryForBundle(bundleName);
        if (entry != null) entry.LoadingProgress = 1f;
        // The main asset is fetched before its bundle is unloaded. The unload passes false as its
        // last argument, where UnloadCharacterData passes true.
        var mainAsset = CorvilAssetBundleManager.GetAssetBundleMainAsset(bundleName, CorvilAssetBundleManager.DefaultBundleVersion);
        if (CorvilAssetBundleManager.GetAssetBundle(bundleName, CorvilAssetBundleManager.DefaultBundleVersion) != null)
            CorvilAssetBundleManager.UnloadAssetBundle(bundleName, CorvilAssetBundleManager.DefaultBundleVersion, false);
        // With no usable asset the list stays as it was, yet the steps below still run and the
        // completed event is still raised.
        ProcessLoadedCharacterDataMainAsset(id, mainAsset);
        // The running character has just had its definition replaced. The runner is reset only
        // when it has no model cache, so a run with a model in place is not restarted.
        if (Player.ActiveCharacter?.CharacterId == id)
        {
            var runner = GamePlayer.SharedInstance;
            if (runner != null && runner.CharacterModelCacheTransform == null) runner.Reset();
            UIManager.SharedInstance?.journalVC?.RefreshCharacterPortrait();
        }
        // Raised after the new definition is in the list, so handlers that look the character up
        // get the loaded one.
        S.LoadBundleCompleted?.Invoke();
        if (TryPlayManager.sharedInstance is { } tryOut && tryOut.characterID == id) tryOut.IsTryCharacterDown = true;
        // Has to follow ProcessLoadedCharacterDataMainAsset, because it judges the entry by its
        // skins and unlock offers.
        AnswerPreview(id);
    }

    /// <summary>
    /// A preview whose character loaded but still has no way to be had (no skins or no unlock offer: the "Coming
    /// soon" cards) says so, as a failed load does, rather than leaving the press unanswered.
    /// </summary>
    private void AnswerPreview(int id)
    {
        var screen = CharacterScreen;
        if (screen is not { isClickPreviewButton: true }) return;
        // Cleared before the checks, so one press is answered once, even when no dialog follows.
        screen.isClickPreviewButton = false;
        // Silent when the character can be had, or when the try-out manager picked a random
        // character.
        if (EntryAt(id) is { Skins.Count: > 0, UnlockInfos.Count: > 0 } || TryPlayManager.sharedInstance is { IsRandomUse: true }) return;
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("UICharacterSelectViewController_20"),
            StringZh.Txt("UIConfirmDialog_PurchaBtnTxt"), false);
    }

    /// <summary>
    /// Marks the entry as failed but keeps it in the list, so the card can show the state. A failed
    /// shared bundle has no entry, but still answers a pending preview and raises the event.
    /// </summary>
    public void CharacterData_AssetBundleLoadFailed(string bundleName, string error)
    {
        var id = GetCharacterIDFromBundleName(bundleName);
        var entry = EntryForBundle(bundleName);
        if (entry != null)
        {
            // Normal progress ends at 1, so -1 sets a failed load apart from one that has not
            // begun.
            entry.LoadingProgress = -1f;
            entry.IsLoading = false;
            entry.FailedToLoad = true;
            RefreshCard(id, false);
        }
        Log.Warning("Character bundle failed: " + bundleName + " " + error);
        var screen = CharacterScreen;
        if (screen != null && screen.isClickPreviewButton)
        {
            screen.isClickPreviewButton = false;
            // The pattern also holds when there is no try-out manager, so the dialog is shown then
            // too.
            if (TryPlayManager.sharedInstance is not { IsRandomUse: true })
                UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("UICharacterSelectViewController_20"),
                    StringZh.Txt("UIConfirmDialog_PurchaBtnTxt"), false);
        }
        S.LoadBundleFailed?.Invoke();
    }

    private CharacterData? EntryForBundle(string bundleName) => EntryAt(GetCharacterIDFromBundleName(bundleName));

    /// <summary>Takes the definition a bundle's main asset (a template or a live definition) carries into the list.</summary>
    public void ProcessLoadedCharacterDataMainAsset(int id, object? mainAsset)
    {
        // Each case ends in a fresh live copy, so the bundle's own asset is not put in the list.
        // Other kinds of asset, null included, give null.
        var copy = mainAsset switch
        {
            Template template => World.Current.Instantiate(template).GetComponentInChildren<CharacterData>(true),
            CharacterData definition => World.Current.Instantiate(definition),
            SceneObject holder when holder.GetComponentInChildren<CharacterData>(true) is { } definition => World.Current.Instantiate(definition),
            _ => null,
        };
        // Leaving before ReplaceEntry keeps the current entry, placeholder or full, in place.
        if (copy == null) return;
        copy.InitializeData();
        var old = EntryAt(id);
        if (old != null)
        {
            // Product id and name come from the entry being replaced, so a placeholder built from
            // the record passes the record's values on to the loaded definition. The asset's
            // unlock offers survive only when the old entry has none.
            copy.ProductId = old.ProductId;
            copy.DisplayName = old.DisplayName;
            if (old.UnlockInfos.Count > 0) copy.UnlockInfos = old.UnlockInfos;
        }
        ReplaceEntry(id, copy);
        UpdateCharacterAttachmentDataForCharacter(copy);
        var screen = CharacterScreen;
        // Cards of characters that are neither bought nor available are left alone; the definition
        // itself is already in the list.
        if (screen == null || (!Player.IsCharacterPurchased(id) && !copy.IsAvailable())) return;
        var card = screen.findCardFromCardList(id);
        if (card == null) return;
        card.Initialize(id, screen.Object);
        card.updateUI();
        screen.UpdateCardTimes();
    }

    /// <summary>The menu window: N available ids centred on the active one, clamped to the ends of the list.</summary>
    public List<int> DetermineLoadedCharacterList(int activeId)
    {
        var available = new List<int>();
        foreach (var id in GetCharacterOrder()) if (IsCharacterAvailable(id)) available.Add(id);
        // The active id is appended even when it is not available, so that the window can be
        // placed around it.
        if (!available.Contains(activeId)) available.Add(activeId);
        var n = ProfileData.NumberOfLoadedCharactersInMenus;
        var i = available.IndexOf(activeId);
        var h = n / 2;
        // With 12 ids and n = 5, h is 2: place 6 gives the start min(4, 7) = 4 and places 4 to 8,
        // and place 11 gives min(9, 7) = 7 and places 7 to 11. Place 2 fails i - h >= 1 and takes
        // the first five below. With n = 0 the result is empty, which LoadCharacterList reads as
        // every record.
        if (activeId != -1 && n < available.Count && i >= 0 && i - h >= 1 && n >= 1)
            return available.GetRange(Math.Min(i - h, available.Count - n), n);
        return available.GetRange(0, Math.Min(n, available.Count));
    }

    /// <summary>
    /// An empty loadList means all records. Records outside the list are unloaded on request or
    /// given a placeholder, but the active character's is left as it is. Nothing in the loop may
    /// add a bundle record, since foreach throws once its list has changed.
    /// </summary>
    public void LoadCharacterList(List<int> loadList, bool unloadOthers)
    {
        var active = Player.ActiveCharacter?.CharacterId ?? -1;
        foreach (var info in ProfileData.CharacterDataBundleInfoList)
        {
            var id = info.CharacterID;
            var entry = EntryAt(id);
            var present = entry != null && entry.Skins.Count > 0;
            if (loadList.Count == 0 || loadList.Contains(id))
            {
                if (info.BundleType == CharacterDataBundleType.Downloadable && !info.AutoDownload)
                {
                    // Without AutoDownload one try is enough, so a failed load is not repeated at
                    // each call; the other records are requested again for as long as they have no
                    // skins.
                    if (present || (entry != null && entry.AttemptedLoadCount > 0)) continue;
                }
                else if (present) continue;
                LoadCharacterBundle(info, true);
            }
            else if (id != active)
            {
                // A loaded definition stays when unloadOthers is false. An id with no entry gets a
                // placeholder that is not marked as loading, so its card has something to show.
                if (present && unloadOthers) UnloadCharacterData(id);
                else if (entry == null) CreateTemporaryCharacterDataForBundleInfo(info, false, true, true);
            }
        }
    }

    /// <summary>
    /// With no player record or active character, id 0 is loaded instead. The others are unloaded.
    /// </summary>
    public void LoadActiveCharacterOnly() =>
        LoadCharacterList(new List<int> { FindPlayerStats(1)?.ActiveCharacter?.CharacterId ?? 0 }, true);

    public void LoadRequiredCharacters(bool unloadOthers) =>
        LoadCharacterList(DetermineLoadedCharacterList(Player.ActiveCharacter?.CharacterId ?? -1), unloadOthers);

    /// <summary>Loads the characters around the given one (the one the character screen has come to).</summary>
    public void LoadRequiredCharacters(int characterId, bool unloadOthers) =>
        LoadCharacterList(DetermineLoadedCharacterList(characterId), unloadOthers);

    /// <summary>
    /// True only when a full definition was swapped for a placeholder. Placeholders, entries still
    /// loading and ids without a record give false, as there is nothing to unload or no record to
    /// rebuild from.
    /// </summary>
    public bool UnloadCharacterData(int id)
    {
        var entry = EntryAt(id);
        if (entry == null) return false;
        var info = GetBundleInfoFromCharacterID(id);
        if (entry.Skins.Count > 0 && info != null)
        {
            // The placeholder goes in first, which destroys the live definition before its bundle
            // is unloaded.
            CreateTemporaryCharacterDataForBundleInfo(info, false, true, true);
            CorvilAssetBundleManager.UnloadAssetBundle(info.BundleName + CorvilAssetBundleManager.DefaultBundleExtension,
                CorvilAssetBundleManager.DefaultBundleVersion, true);
            return true;
        }
        if (entry.IsLoading) Log.Warning("*** UnloadCharacterData: " + id + " --- IsLoading!!!!");
        return false;
    }

    /// <summary>Unloads every loaded definition but the active character's and the prop race's random one.</summary>
    public void UnloadAllInactiveCharacterDatas()
    {
        var active = Player.ActiveCharacter;
        // Without an active character nothing is unloaded, as there would be no telling which one
        // to keep.
        if (active == null || CharacterDatas == null) return;
        for (var id = 0; id < CharacterDatas.Count; id++)
            if (CharacterDatas[id] != null && id != active.CharacterId && id != PropBuff.randomCharacterID) UnloadCharacterData(id);
    }

    public static int GetCharacterBundleVersionForEngineVersion()
    {
        var version = Device.EngineVersion;
        Log.Info(version);
        var parts = version.Split('.');
        // A part that is not a plain number counts as 0, because TryParse sets its out value to 0
        // on failure.
        int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var major);
        var minor = 0;
        if (parts.Length > 1) int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out minor);
        Log.Info("\tMajor: " + major);
        Log.Info("\tMinor: " + minor);
        // Gives 1 from 4.5 upwards: "5.0" and "4.10" give 1, "4.4" gives 0. The parts are compared
        // as numbers, so 4.10 ranks above 4.4.
        return major > 4 || (major == 4 && minor > 4) ? 1 : 0;
    }
}
