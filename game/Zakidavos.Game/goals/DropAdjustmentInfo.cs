namespace Zakidavos.Game;

/// <summary>Duplicate-rarity table: how much rarer a collectable gets once held a number of times.</summary>
public sealed partial class DropAdjustmentInfo
{
    public readonly struct RarityAdjustment
    {
        public RarityAdjustment(int maxCount, double percentage) { MaxCount = maxCount; Percentage = percentage; }
        public int MaxCount { get; }
        public double Percentage { get; }
    }

    public List<RarityAdjustment> RarityAdjustments = new();
}
