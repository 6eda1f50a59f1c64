/*
 * Drives a pickup's per-frame life, from idle spin through magnet pull to collection and a coin's
 * flight to the meter. OnFrame first handles a flight in progress and returns, so a collected
 * pickup is not pulled or collected again. Otherwise it spins the pickup, asks IsPulled whether
 * Pull should move it, and calls Collect once the squared distance is within CollectThreshold.
 * IsMagnetized links these steps: Pull sets it, and both the pull test and the threshold read it.
 */
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

public partial class BonusItem
{
    /// <summary>Progress per frame of a coin's flight to the meter; fixed, not scaled by frame time.</summary>
    private const float FlyToMeterStep = 0.033f;

    protected override void OnFrame()
    {
        var run = GameController.SharedInstance;
        // Hidden pickups sit on the skybox layer, so this test also keeps parked ones from
        // spinning or being collected.
        if (run == null || run.IsPaused || !Enabled || Object.Layer == skyboxLayerMask) return;
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return;
        if (runner.IsDead)
        {
            // A death cuts the flight short: the coin is parked here without the meter point that
            // HitLeftMeter would add.
            if (AnimatingPostCollection) ParkAfterFlight();
            return;
        }
        var t = CachedTransform ?? Transform;
        if (!RotateBonusItem)
        {
            t.LocalRotation = Quaternion.Identity;
            t.Rotation = Quaternion.Identity;
        }
        if (AnimatingPostCollection)
        {
            // Counted from zero, 30 frames give 0.99 and the 31st gives 1.023, which ends the
            // flight. The count advances even without a UIManager.
            flyToMeterAlpha += FlyToMeterStep;
            var registry = UIManager.SharedInstance;
            if (registry != null)
                t.LocalPosition = Vector3.Lerp(flyToMeterStartingPositon, registry.finalMeterLocation, Mathf.Clamp01(flyToMeterAlpha));
            if (flyToMeterAlpha > 1f && !BackwardsPowerMeter) HitLeftMeter();
            return;
        }
        if (HasBeenCollected) return;

        var letters = LetterController.sharedInstance;
        var isCoin = BonusType is BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple;
        var isLetter = letters != null && letters.TheTypeIsLetter(BonusType);
        if (RotateBonusItem)
        {
            // AngularVelocity acts only as an on/off switch here; the turn itself is the fixed
            // sDeltaRotation, applied on every second frame because updateRotation flips below.
            if (AngularVelocity != 0 && (isCoin || isLetter || BonusType == BonusItemType.PROP_RamdonBox) && updateRotation)
                t.Rotation *= sDeltaRotation;
            updateRotation = !updateRotation;
        }

        // Measured before the pull, so this frame's step counts only in the next frame's distance
        // test.
        var d = runner.positionForCoinCollection - t.Position;
        var s = d.LengthSquared();
        if (IsPulled(runner, isCoin || isLetter)) Pull(d, s, t);
        if (IsMagnetized && _bob is { Enabled: true }) _bob.Enabled = false;
        if (s > CollectThreshold(runner, isCoin || isLetter)) return;
        Collect(runner, letters, isCoin);
    }

    private bool IsPulled(GamePlayer runner, bool coinOrLetter)
    {
        if (coinOrLetter)
        {
            if (runner.HasBonusEffect(BonusItemType.Vacuum) && runner.VacuumDuration > 1f) return true;
            if (runner.HasBonusEffect(BonusItemType.Kestrel) && runner.InvincibilityTimeLeft > 1f) return true;
            // Once caught, a coin or letter stays pulled after the effect has run out.
            if (IsMagnetized) return true;
        }
        return UITest.kestrelRunning || UITest.superVacuum || runner.IsSuperVacuumOn;
    }

    private void Pull(Vector3 d, float s, Transform t)
    {
        var tuning = BonusItemProtoData.SharedInstance;
        // Compared with the squared distance: 1200 reaches about 34.6 units.
        var range = tuning?.VacuumRangeRadius2 ?? 1200f;
        if (s > range) return;
        var length = MathF.Sqrt(s);
        var direction = length <= 0.00001f ? Vector3.Zero : d / length;
        var fixedStep = Frame.FixedDeltaTime;
        // Speed falls with the squared distance up to a cap. With 500 and 25, a squared distance
        // of 100 gives 5 units per second, and 20 or less gives the full 25.
        var strength = tuning?.VacuumStrength ?? 500f;
        var max = tuning?.VacuumCoinVelocityMax ?? 25f;
        // A pickup sitting on the point gets the capped step rather than a division by zero.
        var step = s > 0 ? MathF.Min(strength / s * fixedStep, max * fixedStep) : max * fixedStep;
        t.Position += direction * step;
        IsMagnetized = true;
    }

    /// <summary>Squared distance within which the runner takes the pickup.</summary>
    public float CollectThreshold(GamePlayer runner, bool coinOrLetter)
    {
        float threshold;
        // Under water the threshold is 0 until a magnet has caught the pickup, so merely swimming
        // near it does not collect it.
        if (runner.IsSwimming && runner.IsUnderWaterSwimming) threshold = IsMagnetized ? 2.5f : 0f;
        else if (BonusType == BonusItemType.DestinationTips) threshold = 2.5f;
        else if (coinOrLetter || HasCollectListeners) threshold = IsMagnetized ? 2.5f : 0.5f;
        else threshold = 1.75f;
        // Scales whichever case was chosen: 2.5 becomes 3.125, while the underwater 0 stays 0.
        if (runner.mbBonusTypeBoostEffect) threshold *= 1.25f;
        return threshold;
    }

    /// <summary>The end of a coin's flight: one point on the meter, then parked hidden under the pool.</summary>
    public void HitLeftMeter()
    {
        GamePlayer.SharedInstance?.AddPointsToPowerMeterImmediate(1, true);
        ParkAfterFlight();
    }

    private void ParkAfterFlight()
    {
        // Must be cleared before SetVisibility below, which keeps a collected pickup on its
        // visible layer while this flag is set.
        AnimatingPostCollection = false;
        visibleLayerMask = defaultLayerMask;
        SetLayer(defaultLayerMask);
        var pool = sPickupPool ?? Pool;
        if (pool != null) Transform.SetParent(pool.Transform, false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
        if (Coin != null) Coin.LocalScale = Vector3.One;
        SetVisibility(false);
    }
}
