/*
 * Records which collectables a player has found and answers counting questions about them.
 * FoundCollectable raises the count of an existing record or adds a new one, and only a new one
 * can advance the unique, category and hat objectives. The counting methods walk
 * CollectablesFound, most of them asking CollectablesManager for definitions and categories.
 * Unviewed and unrewarded counts share CountCollectables, which takes the test as a delegate.
 */
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Profile;

public sealed partial class PlayerStats
{
    private static readonly ObjectiveTimeType[] AllTimeTypes =
        { ObjectiveTimeType.PerRun, ObjectiveTimeType.OverTime, ObjectiveTimeType.LifeTime };

    /// <summary>Records one find; the caller saves.</summary>
    public void FoundCollectable(int collectId)
    {
        var record = GetCollectableFoundData(collectId);
        if (record != null)
        {
            // A repeat find only raises the number; the viewed state stays, and the unique and
            // category objectives below are skipped.
            record.NumFound++;
        }
        else
        {
            // Added before the category is counted further down, so that count already includes
            // this find.
            CollectablesFound.Add(new CollectableFoundData
            {
                CollectableId = collectId,
                NumFound = 1,
                NumRewarded = 0,
                FoundState = CollectableFoundData.CollectableFoundState.CollectFound_FoundNotViewed,
            });
            var local = LocalPlayer;
            foreach (var t in AllTimeTypes) local.AddObjectiveStat(ObjectiveType.CollectablesUnique, t, ObjectiveFilterType.None, 1, false);
            var manager = CollectablesManager.SharedInstance;
            var collectable = manager?.GetCollectable(collectId);
            var category = collectable == null ? null : manager!.GetCollectableCategory(collectable.CategoryId);
            if (category != null)
            {
                foreach (var t in AllTimeTypes) local.AddObjectiveStat(category.UniqueCollectObjType, t, ObjectiveFilterType.None, 1, false);
                var found = GetNumUniqueCollectablesFoundInCategory(category.Id);
                // In a category of 5 with 4 found before, this find makes 5 >= 5 and completes it.
                var complete = found >= category.CollectableIdList.Count;
                if (complete && category.AttachmentId >= 0)
                    foreach (var t in AllTimeTypes) AddObjectiveStat(ObjectiveType.NumHats, t, ObjectiveFilterType.None, 1, false);
                // hasFinishCategory keeps a category from being credited twice. The manager cannot
                // be null here, since the category came from it.
                if (AchieveManager.instance is { inGameStatEnable: true } && complete && !manager!.hasFinishCategory(category.Id))
                {
                    manager.finishCategory(category.Id);
                    AchieveManager.instance?.gainStatValue(AchieveBean.Type.FinishXObjective, 1, true, true);
                    AchieveManager.instance?.gainStatValue(AchieveBean.Type.FinishXCollectableObjective, 1, true, true);
                }
            }
        }
        // Runs for new and repeated finds alike, unlike the unique counts above.
        foreach (var t in AllTimeTypes) LocalPlayer.AddObjectiveStat(ObjectiveType.CollectablesTotal, t, ObjectiveFilterType.None, 1, false);
    }

    public CollectableFoundData? GetCollectableFoundData(int collectId)
    {
        foreach (var c in CollectablesFound) if (c.CollectableId == collectId) return c;
        return null;
    }

    /// <summary>
    /// The total adds up the finds and numTypes counts the records: one item found 3 times and
    /// another twice give 5 and 2.
    /// </summary>
    public void GetNumCollectablesFound(out int total, out int numTypes)
    {
        total = 0;
        foreach (var c in CollectablesFound) total += c.NumFound;
        numTypes = CollectablesFound.Count;
    }

    public void GetNumNormalCollectablesFound(out int total, out int numTypes)
    {
        total = numTypes = 0;
        var manager = CollectablesManager.SharedInstance;
        if (manager == null) return;
        foreach (var c in CollectablesFound)
        {
            var data = manager.GetCollectable(c.CollectableId);
            var category = data == null ? null : manager.GetCollectableCategory(data.CategoryId);
            // A record whose definition or category is missing is left out of both numbers, as is
            // a category of another kind.
            if (category == null || category.KindType != CollectableKindType.CollectKind_Common) continue;
            total += c.NumFound;
            numTypes++;
        }
    }

    /// <summary>
    /// Goes through the ids the category lists, not through the records, so the result cannot
    /// exceed the length of that list. An unknown category gives 0.
    /// </summary>
    public int GetNumUniqueCollectablesFoundInCategory(int catId)
    {
        var category = CollectablesManager.SharedInstance?.GetCollectableCategory(catId);
        if (category == null) return 0;
        var n = 0;
        foreach (var id in category.CollectableIdList) if (GetCollectableFoundData(id) != null) n++;
        return n;
    }

    public int GetNumUnviewedCollectables() => CountCollectables(-1, c => c.FoundState == CollectableFoundData.CollectableFoundState.CollectFound_FoundNotViewed, false);

    public int GetNumUnviewedCollectablesInCategory(int categoryId) =>
        CountCollectables(categoryId, c => c.FoundState == CollectableFoundData.CollectableFoundState.CollectFound_FoundNotViewed, false);

    /// <summary>
    /// Counts collectables, not finds: one found 5 times and rewarded twice adds 1. Passing -1
    /// takes in all categories.
    /// </summary>
    public int GetNumUnRewardedCollectables() => CountCollectables(-1, c => c.NumFound > c.NumRewarded, true);

    public int GetNumUnrewardedCollectablesInCategory(int categoryId) => CountCollectables(categoryId, c => c.NumFound > c.NumRewarded, true);

    /// <summary>
    /// Counts the records that pass the test, optionally limited to one category (0 or above) and
    /// to collectables that have a reward.
    /// </summary>
    private int CountCollectables(int categoryId, Func<CollectableFoundData, bool> test, bool needsReward)
    {
        var manager = CollectablesManager.SharedInstance;
        var n = 0;
        foreach (var c in CollectablesFound)
        {
            if (!test(c)) continue;
            // Definitions are looked up only when a filter needs them. The plain unviewed count
            // therefore includes records without a definition, while the filtered counts drop
            // them, and give 0 when there is no manager.
            if (categoryId >= 0 || needsReward)
            {
                var data = manager?.GetCollectable(c.CollectableId);
                if (data == null) continue;
                if (categoryId >= 0 && data.CategoryId != categoryId) continue;
                if (needsReward && !data.HasReward()) continue;
            }
            n++;
        }
        return n;
    }
}
