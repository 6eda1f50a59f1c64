namespace Zakidavos.Game.Goals;

/// <summary>What finding a collectable pays, once collected on the collectables screen.</summary>
public enum CollectableRewardType { None = 0, Coins = 1, Gems = 2 }

/// <summary>The kind of a collectable category; seasonal, clothes and pet categories switch the draw to its special weights.</summary>
public enum CollectableKindType
{
    CollectKind_Common = 0,
    CollectKind_Seasonal = 1,
    CollectKind_Clothes = 2,
    CollectKind_Pet = 3,
    CollectKind_PoliceShield = 4,
}
