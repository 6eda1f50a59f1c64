namespace Zakidavos.Game.Companions;

/// <summary>Skills a companion pet or mount gives the runner.</summary>
public enum GamePetImpact
{
    SuperJump = 0,
    SaveFromFalling = 1,
    FreeHeadStart = 2,
    FreeMegaHeadStart = 3,
    SuperMagnetOnBoost = 4,
    InvincibleInWater = 5,
    DoubleChestsForSanta = 6,
    Tessarn = 7,
    FireImmune = 8,
    ShieldStart = 9,
    DoubleCoinsTreasureMode = 10,
    HigherChanceCatchPet = 11,
    Invincible5Sec = 12,
}
