namespace Zakidavos.Game;

/// <summary>Effects a companion pet gives.</summary>
public enum GamePetImpact
{
    SaveFromFalling = 1,
    FreeHeadStart = 2,
    SuperMagnetOnBoost = 4,
    InvincibleInWater = 5,
    Tessarn = 7,
    FireImmune = 8,
    DoubleCoinsTreasureMode = 10,
    DoubleChestsForSanta = 6,
    HigherChanceCatchPet = 11,
}
