namespace Zakidavos.Game;

/// <summary>One collectable of the catalogue.</summary>
public sealed partial class CollectableData
{
    public int Id;
    public int CategoryId;
    public int RarityChance;
    public int RarityChanceSpecial;
    public int RewardType = -1;
    public int RewardAmount;

    public bool HasReward() => RewardType >= 0 && RewardAmount > 0;
}
