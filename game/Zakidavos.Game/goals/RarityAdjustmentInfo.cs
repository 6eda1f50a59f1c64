namespace Zakidavos.Game.Goals;

/// <summary>How much rarer a collectable gets once found a number of times: entries in order, the first that fits applies.</summary>
public sealed class RarityAdjustmentInfo
{
    public sealed class InfoEntry
    {
        public int ItemMaxCount;
        public float RarityAdjustPercentage;

        public InfoEntry() { }

        public InfoEntry(int itemMaxCount, float rarityAdjustPercentage)
        {
            ItemMaxCount = itemMaxCount;
            RarityAdjustPercentage = rarityAdjustPercentage;
        }
    }

    public List<InfoEntry> RarityAdjustments = new();

    /// <summary>The factor for a collectable found <paramref name="count"/> times.</summary>
    public float GetItemAdjustmentPercentage(int count)
    {
        foreach (var e in RarityAdjustments)
        {
            if (e.ItemMaxCount < count) continue;
            if (e.RarityAdjustPercentage >= 0) return e.RarityAdjustPercentage;
            break;
        }
        if (RarityAdjustments.Count > 0 && count >= RarityAdjustments[^1].ItemMaxCount) return RarityAdjustments[^1].RarityAdjustPercentage;
        return 100f;
    }

    public void VerifyInfo() { }
}
