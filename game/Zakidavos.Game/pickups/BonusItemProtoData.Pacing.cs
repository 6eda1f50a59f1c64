/*
 * Holds pacing defaults in a type of the Zakidavos.Game namespace, distinct from the component of
 * the same name in Zakidavos.Game.Pickups. Changing a value here leaves that component's own
 * defaults, which the pickup code reads, as they are.
 */
namespace Zakidavos.Game;

public sealed partial class BonusItemProtoData
{
    public bool AllowCoins = true, AllowDoubleCoins, AllowTripleCoins, AllowBonusItems;
    public int MaxCoinsPerRun = 25;
    public float MinDistanceBetweenCoinRuns = 80f;
    public float MinDistanceBetweenBonusItems = 500f;
    public float MaxTimeBetweenBonusItems = 15f;
    public float DistanceToChangeDoubleCoins = 9999999f, DistanceToChangeTripleCoins = 9999990f;
    public float BoostAcceleration = 100f, KestrelAcceleration = 100f;
    public float BoostStartSlowDownDistance = 50f, KestrelStartSlowDownDistance = 50f;
    public float BoostAlphaBlinkSpeed = 1f, KestrelAlphaBlinkSpeed = 1f;
    public int MegaCoinValue = 50;

    /// <summary>When set, the mega coin adds no power-meter points.</summary>
    public static bool BackwardsPowerMeter;
}
