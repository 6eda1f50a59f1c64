using Zakidavos.Engine.Storage;

namespace Zakidavos.Game;

/// <summary>The collectables catalogue.</summary>
public sealed partial class CollectablesManager
{
    public static CollectablesManager? SharedInstance;

    public readonly List<CollectableData> Collectables = new();
    public readonly List<CollectableCategory> Categories = new();
    public DropAdjustmentInfo NormalDropAdjustmentInfo = new();
    public DropAdjustmentInfo SpecialDropAdjustmentInfo = new();
    public int NumPickedUpCollectablesThisRun;
    public const string FinishedCategoryKeyPrefix = "Category_id_";

    /// <summary>Collectables the track may still offer this run.</summary>
    public int NumPossibleCollectablesThisRun = 1;

    public CollectableData? GetCollectable(int id)
    {
        foreach (var c in Collectables) if (c.Id == id) return c;
        return null;
    }

    public CollectableCategory? GetCollectableCategory(int id)
    {
        foreach (var c in Categories) if (c.Id == id) return c;
        return null;
    }

    public CollectableCategory? GetCollectableCategoryByObjType(ObjectiveType objType)
    {
        foreach (var c in Categories) if (c.UniqueCollectObjType == objType) return c;
        return null;
    }

    /// <summary>Whether an active seasonal, clothes or pet category still has collectables to find.</summary>
    public bool HasUnfoundActiveSeasonalCollectables()
    {
        var player = GameProfile.SharedInstance?.Player;
        foreach (var category in Categories)
        {
            // Seasonal 1, clothes 2 and pet 3 are the special kinds.
            if (!category.IsActiveCategory || category.KindType is < 1 or > 3) continue;
            var found = 0;
            foreach (var id in category.CollectableIdList)
                if (player?.GetCollectableFoundData(id) is { NumFound: > 0 }) found++;
            if (found < category.CollectableIdList.Count) return true;
        }
        return false;
    }

    /// <summary>Whether the category was finished for the achievements, kept in the preferences across runs of the game.</summary>
    public bool hasFinishCategory(int categoryId) => Preferences.GetInt(FinishedCategoryKey(categoryId)) == 1;

    public void finishCategory(int categoryId) => Preferences.SetInt(FinishedCategoryKey(categoryId), 1);

    private static string FinishedCategoryKey(int categoryId) =>
        FinishedCategoryKeyPrefix + categoryId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
