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
    private readonly HashSet<int> _finished = new();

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

    public bool hasFinishCategory(int categoryId) => _finished.Contains(categoryId);

    public void finishCategory(int categoryId) => _finished.Add(categoryId);
}
