/*
 * Keeps pickup tuning as plain mutable fields on a component that registers itself as the current
 * world's shared instance. Other code reads and rewrites the fields through SharedInstance, which
 * is null when no record exists, so readers such as the magnet pull carry their own fallback
 * numbers. PrepareNextRun turns the base gem and collectable weights into the ThisRun ones.
 */
namespace Zakidavos.Game.Pickups;

/// <summary>
/// The one scene record of pickup tuning: which kinds may appear, the magnet's reach, power distances, coin-run
/// spacing and the weights a piece chooses its pickup with. Pacing, modes and activities rewrite parts of it.
/// </summary>
public sealed partial class BonusItemProtoData : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public BonusItemProtoData? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static BonusItemProtoData? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public bool AllowBonusItems = true;
    public bool canAllowBonusItems = true;
    public bool canAllowMegaCoin = true;
    public bool canAllowShield = true;
    public bool canAllowMagnet = true;
    public bool canAllowBoost = true;
    public bool canAllowBox = true;
    public bool canAllowSpecialBonusItems = true;
    public bool canAllowGem = true;
    public float BonusItemPlacementHeight = 2.75f;
    /// <summary>
    /// Already squared, so doubling the reach means multiplying this by four.
    /// </summary>
    public float VacuumRangeRadius2 = 1200f;
    /// <summary>
    /// Divided by the squared distance to give a speed, then limited by VacuumCoinVelocityMax.
    /// </summary>
    public float VacuumStrength = 500f;
    public float VacuumCoinVelocityMax = 25f;
    /// <summary>
    /// BonusManager uses this only when there is no profile to supply a boost distance.
    /// </summary>
    public float BoostRunDistance = 250f;
    public float BoostAcceleration = 150f;
    public float BoostAlphaBlinkSpeed = 2f;
    public float BoostStartSlowDownDistance = 50f;
    public float BoostTextureOffsetSpeed = 2f;
    public float KestrelRunDistance = 250f;
    public float KestrelAcceleration = 150f;
    public float KestrelAlphaBlinkSpeed = 2f;
    public float KestrelStartSlowDownDistance = 50f;
    public float KestrelTextureOffsetSpeed = 2f;
    public float FlyRunDistance = 250f;
    public float MaxTimeBetweenBonusItems = 15f;
    public int MaxCoinsPerRun = 25;
    /// <summary>
    /// A starting value only: BonustimeController sets it to 80 in Init and to 0 when its flight
    /// begins.
    /// </summary>
    public float MinDistanceBetweenCoinRuns = 50f;
    public float MinDistanceBetweenBonusItems = 500f;
    public float MinDistanceAfterTurn = 20f;
    public float MinDistanceAfterZipline = 20f;
    public int MegaCoinValue = 25;
    public float DistanceToChangeDoubleCoins = 500f;
    public float DistanceToChangeTripleCoins = 1000f;
    public bool AllowCoins = true;
    public bool AllowDoubleCoins;
    public bool AllowTripleCoins;
    public bool AllowCenterCoins = true;
    public float SwirlPlacementChance = 0.5f;
    public float ArcMaxHeight = 2.5f;
    public float ProbabilityBonusItem;
    public int ProbabilityCoinBonus;
    public int ProbabilityVacuum;
    public int ProbabilityBoost;
    public int ProbabilityKestrel;
    public int ProbabilityShield;
    public int ProbabilityGem;
    /// <summary>
    /// Stays 0 until PrepareNextRun fills it, as do the other ThisRun weights.
    /// </summary>
    public int ProbabilityGemThisRun;
    /// <summary>
    /// Used for the run when the profile offers no candidates.
    /// </summary>
    public int ProbabilityCollectable = 10;
    public int ProbabilityCollectableThisRun;
    public int ProbabilityCollectableSpecial = 100;
    public int ProbabilityCollectableSpecialThisRun;
    public int ProbabilityExchange;
    public int ProbabilityBaiBaoBxoVoucher = 100;
    public int ProbabilityPhoneCardA = 100;
    public int ProbabilityPhoneCardB = 100;
    public int ProbabilityPhoneCardC = 100;
    public int ProbabilityPhoneCardD = 100;

    protected override void OnCreated() => SharedInstance = this;

    /// <summary>
    /// Registers again at start, so if several records exist, the last one to start is the shared
    /// one.
    /// </summary>
    protected override void OnStarted() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        // Only the registered record clears the slot, so destroying a replaced one leaves its
        // successor in place.
        if (SharedInstance == this) SharedInstance = null;
    }
}
