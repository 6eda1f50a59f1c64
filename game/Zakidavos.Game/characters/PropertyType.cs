/*
 * Numbers the properties; PropertyStatValue.Set stores only 1 to 10, so Null, PureText and
 * InvincibilityTimeForRevival change nothing there.
 */
namespace Zakidavos.Game.Characters;

/// <summary>What one property of an upgrade level grants.</summary>
public enum PropertyType
{
    Null = 0,
    CoinMultiplier = 1,
    ScoreMultplier = 2,
    ShieldMultplier = 3,
    MagnetMultplier = 4,
    BoostMultplier = 5,
    KestrelMultplier = 6,
    HeadStartDistance = 7,
    ShieldTime = 8,
    FlyMultplier = 9,
    Policeshield = 10,
    PureText = 11,
    InvincibilityTimeForRevival = 12,
}
