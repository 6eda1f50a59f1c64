/*
 * Loads the collectables and their categories from a JSON asset and decides which ones a run's
 * pickups become. OnCreated registers the instance, loads the table and fills the
 * duplicate-adjustment tables. PrepareNextRun sets the allowance and clears the pickup count;
 * AwardCollectables later turns that count into ids by a weighted draw over active categories. The
 * weights depend on the player's found counts and on whether a special category is still
 * incomplete. The remaining methods look up entries and categories or keep finished-category flags
 * in the preferences.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

/// <summary>
/// The collectable table, the per-run allowance drawn before a run and the rarity-weighted draw of what the
/// picked-up collectables turn out to be after it.
/// </summary>
public sealed partial class CollectablesManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public CollectablesManager? SharedInstance;
        public int PoliceShieldCategoriesID = 20;
    }

    private static Shared S => World.State<Shared>();

    public const string AssetPath = "BKGameData/Collectables";
    public const string FinishedCategoryKeyPrefix = "Category_id_";

    public static CollectablesManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public List<CollectableData> Collectables = new();
    public List<CollectableCategory> CollectableCategories = new();
    public int CurrHighestCollectableId = -1, CurrHighestCategoryId = -1;
    public int MaxCollectablesPerRun = 1;

    /// <summary>Collectables the track may still offer this run.</summary>
    public int NumPossibleCollectablesThisRun = 1;

    /// <summary>
    /// Number of draws AwardCollectables makes; PrepareNextRun sets it back to 0.
    /// </summary>
    public int NumPickedUpCollectablesThisRun;
    public RarityAdjustmentInfo NormalDropAdjustmentInfo = new();
    public RarityAdjustmentInfo SpecialDropAdjustmentInfo = new();
    public int randIndex = 122;

    /// <summary>The categories, by their old name.</summary>
    public List<CollectableCategory> Categories => CollectableCategories;

    protected override void OnCreated()
    {
        // Registered before loading, and the adjustment tables are filled even if loading fails,
        // so lookups then work on empty lists.
        SharedInstance = this;
        if (!LoadFile()) Log.Error("Collectable table not loaded");
        FillInDefaultAdjustmentInfo();
    }

    protected override void OnStarted() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        // Clears the reference only if it is still this instance, so destroying an older manager
        // does not unregister a newer one.
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>
    /// A missing asset leaves the current lists alone, but any later failure leaves them empty,
    /// since they are replaced before parsing.
    /// </summary>
    public bool LoadFile()
    {
        var asset = Resources.Load<TextAsset>(AssetPath);
        if (asset == null) return false;
        Collectables = new List<CollectableData>();
        CollectableCategories = new List<CollectableCategory>();
        object? parsed;
        bool canonical;
        try
        {
            parsed = JsonCodec.Parse(asset.Text, out canonical);
        }
        catch (JsonParseException e)
        {
            Log.Exception(e, "Collectable table is not JSON");
            return false;
        }
        if (parsed is not IDictionary<string, object?> record || !SaveLoad.Load(record, asset.Text, canonical)) return false;
        if (record["data"] is not IDictionary<string, object?> data) return false;
        // Entries sit under numbered keys, Collectables0, Collectables1 and so on. Reading stops
        // at the first missing number, so a gap hides everything after it; a value that is not a
        // dictionary is skipped without ending the loop.
        for (var i = 0; data.TryGetValue("Collectables" + Decimal(i), out var c); i++)
            if (c is IDictionary<string, object?> dict) Collectables.Add(new CollectableData(dict));
        // Must follow the loop above, because each category is built against the filled
        // Collectables list.
        for (var i = 0; data.TryGetValue("CollectableCategories" + Decimal(i), out var c); i++)
            if (c is IDictionary<string, object?> dict) CollectableCategories.Add(new CollectableCategory(dict, Collectables));
        // PoliceShieldCategoriesID is used as a position in the list, not matched against a
        // category's Id; the default of 20 needs at least 21 categories. The weights are copied
        // now, while they still hold their loaded values, for ResetPoliceShiled to restore.
        if (CollectableCategories.Count > PoliceShieldCategoriesID)
        {
            PoliceShieldCategory = CollectableCategories[PoliceShieldCategoriesID];
            foreach (var c in PoliceShieldCategory.CollectableList)
            {
                PoliceShieldRarityList[c.Id] = c.RarityChance;
                PoliceShieldSpecialRarityList[c.Id] = c.RarityChanceSpecial;
            }
        }
        return true;
    }

    public void FillInDefaultAdjustmentInfo()
    {
        foreach (var info in new[] { NormalDropAdjustmentInfo, SpecialDropAdjustmentInfo })
        {
            // Cleared first so a repeated call does not add the entries twice.
            info.RarityAdjustments.Clear();
            info.RarityAdjustments.Add(new RarityAdjustmentInfo.InfoEntry(1, 1f));
            info.RarityAdjustments.Add(new RarityAdjustmentInfo.InfoEntry(2, 0.01f));
        }
    }

    /// <summary>This run's allowance: 1 up to the maximum, the maximum itself excluded (a maximum of 1 gives 1).</summary>
    public void PrepareNextRun()
    {
        NumPossibleCollectablesThisRun = GameRandom.Range(1, MaxCollectablesPerRun);
        NumPickedUpCollectablesThisRun = 0;
    }

    /// <summary>Fills <paramref name="ids"/> with one drawn collectable per pickup of the run.</summary>
    public void AwardCollectables(List<int>? ids)
    {
        if (ids == null) return;
        var special = HasUnfoundActiveSeasonalCollectables();
        ids.Clear();
        var total = 0;
        // The total has to cover the same entries and weights as the draw loop below; if they
        // differed, some draws would end without a pick.
        for (var i = 0; i < Collectables.Count; i++)
            if (InActiveCategory(Collectables[i])) total += GetCollectableRarityChance(i, special);
        for (var n = 0; n < NumPickedUpCollectablesThisRun; n++)
        {
            // With no weight at all r stays 0, no subtraction makes it negative, and the pickup
            // adds no id. The list can therefore be shorter than the pickup count.
            var r = total > 0 ? GameRandom.Range(0, total) : 0;
            for (var i = 0; i < Collectables.Count; i++)
            {
                if (!InActiveCategory(Collectables[i])) continue;
                r -= GetCollectableRarityChance(i, special);
                if (r >= 0) continue;
                ids.Add(Collectables[i].Id);
                break;
            }
        }
    }

    private bool InActiveCategory(CollectableData c) => GetCollectableCategory(c.CategoryId) is { IsActiveCategory: true };

    /// <summary>The weight of the collectable at <paramref name="index"/>, made rarer by the times the player found it.</summary>
    public int GetCollectableRarityChance(int index, bool special)
    {
        var c = Collectables[index];
        var baseChance = special ? c.RarityChanceSpecial : c.RarityChance;
        // Without a profile or a progress record the collectable counts as never found.
        var count = GameProfile.SharedInstance?.Player.GetCollectableFoundData(c.Id)?.NumFound ?? 0;
        var factor = (special ? SpecialDropAdjustmentInfo : NormalDropAdjustmentInfo).GetItemAdjustmentPercentage(count);
        var weight = (int)(float)(factor * baseChance);
        return baseChance > 0 && weight < 1 ? 1 : weight;
    }

    /// <summary>Whether an active seasonal, clothes or pet category still has collectables to find.</summary>
    public bool HasUnfoundActiveSeasonalCollectables()
    {
        var player = GameProfile.SharedInstance?.Player;
        foreach (var category in CollectableCategories)
        {
            if (!category.IsActiveCategory || category.KindType is not (CollectableKindType.CollectKind_Seasonal
                    or CollectableKindType.CollectKind_Clothes or CollectableKindType.CollectKind_Pet)) continue;
            // Without a player the found count is 0, so a listed category with any ids counts as
            // incomplete, while an empty one does not.
            var found = player?.GetNumUniqueCollectablesFoundInCategory(category.Id) ?? 0;
            if (found < category.CollectableIdList.Count) return true;
        }
        return false;
    }

    public bool CollectableIsValid(CollectableData? data) => data != null && GetCollectableCategory(data.CategoryId) is { IsActiveCategory: true };

    /// <summary>
    /// Searches in table order and returns the first match, or null when the id is unknown.
    /// </summary>
    public CollectableData? GetCollectable(int id)
    {
        foreach (var c in Collectables) if (c.Id == id) return c;
        return null;
    }

    public CollectableCategory? GetCollectableCategory(int id)
    {
        foreach (var c in CollectableCategories) if (c.Id == id) return c;
        return null;
    }

    public CollectableCategory? GetCollectableCategoryByObjType(ObjectiveType type)
    {
        foreach (var c in CollectableCategories) if (c.UniqueCollectObjType == type) return c;
        return null;
    }

    /// <summary>
    /// With the flag set this is the size of the whole table; without it only the ids listed by
    /// common categories count, which leaves out police-shield ones as well as seasonal, clothes
    /// and pet.
    /// </summary>
    public int GetTotalNumCollectables(bool includingSeasonal)
    {
        if (includingSeasonal) return Collectables.Count;
        var n = 0;
        foreach (var c in CollectableCategories)
            if (c.KindType == CollectableKindType.CollectKind_Common) n += c.CollectableIdList.Count;
        return n;
    }

    /// <summary>
    /// The test for 0 or more keeps a category with a negative AttachmentId from matching a
    /// negative argument.
    /// </summary>
    public bool AttachmentUnlockIsAvailable(int attachmentId)
    {
        foreach (var c in CollectableCategories)
            if (c.IsActiveCategory && c.AttachmentId >= 0 && c.AttachmentId == attachmentId) return true;
        return false;
    }

    public bool AnyAttachmentUnlockIsAvailable()
    {
        foreach (var c in CollectableCategories)
            if (c.IsActiveCategory && c.AttachmentId >= 0) return true;
        return false;
    }

    /// <summary>
    /// Newest means the highest AttachmentId among active categories; on a tie the earlier one
    /// stays, and with no candidate the result is null.
    /// </summary>
    public CollectableCategory? GetNewestActiveCategoryWithLockedAttachment()
    {
        CollectableCategory? best = null;
        foreach (var c in CollectableCategories)
            if (c.IsActiveCategory && c.AttachmentId >= 0 && (best == null || c.AttachmentId > best.AttachmentId)) best = c;
        return best;
    }

    /// <summary>Whether the category was finished for the achievements, kept in the preferences across runs of the game.</summary>
    public bool hasFinishCategory(int categoryId) => Preferences.GetInt(FinishedCategoryKey(categoryId)) == 1;

    public void finishCategory(int categoryId) => Preferences.SetInt(FinishedCategoryKey(categoryId), 1);

    /// <summary>
    /// The key is stored in the player's preferences, for example Category_id_5, so changing its
    /// form would make flags already set unreadable.
    /// </summary>
    private static string FinishedCategoryKey(int categoryId) => FinishedCategoryKeyPrefix + Decimal(categoryId);

    public void PrintAdjustmentInfo()
    {
        foreach (var (name, info) in new[] { ("Normal", NormalDropAdjustmentInfo), ("Special", SpecialDropAdjustmentInfo) })
            foreach (var e in info.RarityAdjustments)
                Log.Info($"{name} rarity adjustment: up to {e.ItemMaxCount} found x {e.RarityAdjustPercentage.ToString(CultureInfo.InvariantCulture)}");
    }

    public void DebugPrintCollectableData()
    {
        foreach (var c in Collectables)
            Log.Info($"Collectable {c.Id} in {c.CategoryId}: {c.Title} chance {c.RarityChance}/{c.RarityChanceSpecial}");
        foreach (var c in CollectableCategories)
            Log.Info($"Category {c.Id}: {c.Title} {c.KindType} active {c.IsActiveCategory} seasonal {c.IsSeasonalCategory} ids {c.CollectableIdList.Count}");
    }

    /// <summary>
    /// Culture-independent digits, because the results form table and preference keys that must
    /// match exactly.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
