/*
 * Numbers the run quantities that upgrades can change, with explicit values so that reordering the
 * members leaves their numbers alone.
 */
namespace Zakidavos.Game.Profile;

/// <summary>The run quantities that owned upgrades change.</summary>
public enum StatType
{
    MaxSpeed = 0,
    HeadStart = 1,
    BoostDistance = 2,
    MinSpeed = 3,
    CoinMultiplier = 4,
    ScoreMultplier = 5,
    MagnetDuration = 6,
    ResurrectionDiscount = 7,
    HeadStartDiscount = 8,
    MegaHeadStartDiscount = 9,
    ShieldDuration = 10,
    DoubleCoinStartDistance = 11,
    TripleCoinStartDistance = 12,
    CoinMeterFillCount = 13,
    DistanceBetweenBonusItems = 14,
    KestrelDistance = 15,
    WheelMultiplier = 16,
    TessarnDuration = 17,
    /// <summary>
    /// Not an upper bound: values run on to 23, so an array indexed by them needs 24 slots.
    /// </summary>
    Total = 18,
    FlyDistance = 19,
    EvilFlyDistance = 20,
    EightDiagramsPalmTimes = 21,
    RelayProbability = 22,
    PropModeVIPBoost = 23,
}
