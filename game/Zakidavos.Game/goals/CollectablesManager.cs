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

    /// <summary>Whether the category was finished for the achievements, kept in the preferences across runs of the game.</summary>
    public bool hasFinishCategory(int categoryId) => Preferences.GetInt(FinishedCategoryKey(categoryId)) == 1;

    public void finishCategory(int categoryId) => Preferences.SetInt(FinishedCategoryKey(categoryId), 1);

    private static string FinishedCategoryKey(int categoryId) =>
        FinishedCategoryKeyPrefix + categoryId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
