/*
 * Turns the follow state and the runner's situation into the pet's local position. Each Update
 * refreshes the random offsets when the state asks for it, then works out centre, context and
 * target in that order, and finally moves the actual offsets part of the way to the target. The
 * context step still sees last frame's sideways position. The gaps between actual and target are
 * also what the rotation, animator and follow state read.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>Where the pet should hover beside and above the runner, and how far it gets there this frame.</summary>
public sealed class GamePetOffsetCalculator
{
    public const float OffsetMultiplier = 0.85f;

    public float randomOffsetY, contextOffsetY, actualOffsetY, targetOffsetY;
    public float randomOffsetX, actualOffsetX, targetOffsetX, centerOffsetX;
    private readonly GamePet _pet;
    private readonly GamePetOffsetCalculatorState _state;
    private readonly GamePlayer _player;

    public GamePetOffsetCalculator(GamePet pet, GamePetOffsetCalculatorState state, GamePlayer player)
    {
        _pet = pet;
        _state = state;
        _player = player;
    }

    /// <summary>
    /// The centre part counters the runner's own sideways offset, since the pet is the runner's
    /// child; the actual part then moves the pet across the track.
    /// </summary>
    public Vector3 LocalPosition => new(OffsetMultiplier * (centerOffsetX + actualOffsetX), actualOffsetY, 0);
    public float ActualFromTargetDifferenceX => actualOffsetX - targetOffsetX;
    public float ActualFromTargetDifferenceY => actualOffsetY - targetOffsetY;
    public bool CloseToTarget => MathF.Abs(actualOffsetX - targetOffsetX) < _pet.maxOffsetLerpX;

    public void Update()
    {
        if (_state.GenerateRandomX) randomOffsetX = (GameRandom.Value - 0.5f) * 2f;
        // With a magnitude of 0.2 the vertical offset stays within 0.1 of zero; without a new draw
        // the old value is kept.
        if (_state.GenerateRandomY) randomOffsetY = (GameRandom.Value - 0.5f) * _pet.verticalRandomOffsetMagnitude;
        CalculateCenterOffset();
        CalculateContextOffset();
        CalculateTargetOffset();
        CalculateActualOffset();
    }

    public void Reset()
    {
        // Equal actual and target values leave no gap, so neither a lean nor a forced clip carries
        // over.
        actualOffsetX = targetOffsetX = actualOffsetY = targetOffsetY = 0;
        CalculateCenterOffset();
    }

    public void CalculateCenterOffset() =>
        centerOffsetX = _player.IsOnAZipline() || _player.IsOnMineCart ? 0f : -OffsetMultiplier * _player.PlayerXOffset;

    public void CalculateContextOffset()
    {
        if (_player.IsJumpingUpPhase) contextOffsetY = _pet.jumpOffsetY;
        else if (_player.IsOnMineCart) contextOffsetY = _pet.cartOffsetY;
        else
        {
            var d = MathF.Abs(actualOffsetX - _player.PlayerXOffset);
            var small = _pet.smallOverlapThreshold;
            var big = _pet.bigOverlapThreshold;
            if (d < small) contextOffsetY = _pet.maxOverlapOffsetY;
            else if (d < big) contextOffsetY = (1f - (d - small) / (big - small)) * _pet.maxOverlapOffsetY;
            else contextOffsetY = 0;
        }
    }

    public void CalculateTargetOffset()
    {
        targetOffsetY = _pet.defaultOffsetY + contextOffsetY + randomOffsetY;
        // Later assignments win: sliding replaces the summed height, swimming replaces sliding,
        // and riding adds to whichever is left.
        if (_player.IsSliding) targetOffsetY = _player.IsOnMineCart ? _pet.cartSlidingY : _pet.slidingY;
        if (_player.IsSwimming) targetOffsetY = _pet.TrackAnalyzer!.HasFullObstacleSoon ? _pet.swimmingObstacleY : _pet.swimmingY;
        if (_player.GameRide is { IsRiding: true }) targetOffsetY += _pet.rideOffsetY;

        if (_player.IsOnAZipline()) targetOffsetX = 0;
        else if (_state.sticksToPlayer && !_player.IsOnMineCart) targetOffsetX = CalculateTargetOffsetXStickToPlayer();
        else targetOffsetX = randomOffsetX;

        // The left limit is tested first; with limits 0.75 and 0.85 a target of -0.3 becomes 0.75.
        if (targetOffsetX < _state.LeftmostOffset) targetOffsetX = _state.LeftmostOffset;
        else if (targetOffsetX > _state.RightmostOffset) targetOffsetX = _state.RightmostOffset;

        if (_player.IsOnMineCart)
        {
            var zone = _pet.centralZoneSize;
            // Keeps the middle of the cart free: 0.1 becomes 0.4, and 0 goes to the left as -0.4.
            // It runs after the limits and so overrides narrower ones.
            if (targetOffsetX > 0 && targetOffsetX < zone) targetOffsetX = zone;
            else if (targetOffsetX > -zone && targetOffsetX <= 0) targetOffsetX = -zone;
        }
    }

    /// <summary>Keeps the pet a little to one side of the runner, the left unless there is no room.</summary>
    public float CalculateTargetOffsetXStickToPlayer()
    {
        var p = _player.PlayerXOffset;
        var a = actualOffsetX;
        var d = _pet.targetDistanceFromPlayer;
        var m = _pet.minAllowedDistanceFromPlayer;
        if (p >= 0 && a <= p) return p - d;
        if (p <= 0 && a >= p) return p - d;
        // Only a runner right of centre with the pet further right gets here. At 0.6 the smaller
        // distance fits (0.8 against 0.85), so the target is 0.9, which the limit later trims to
        // 0.85; at 0.7 it does not fit and the pet goes left to 0.4.
        if (a > p) return p + m <= _state.RightmostOffset ? p + d : p - d;
        return p - m >= _state.LeftmostOffset ? p - d : p + d;
    }

    public void CalculateActualOffset()
    {
        var dt = Frame.DeltaTime;
        actualOffsetX = NextActualOffset(actualOffsetX, targetOffsetX, _state.MaxOffsetDifferenceToUseForLerpX, dt);
        actualOffsetY = NextActualOffset(actualOffsetY, targetOffsetY, _pet.maxOffsetDifferenceToUseForLerpY, dt);
    }

    private float NextActualOffset(float actual, float target, float limit, float dt)
    {
        var restricted = RestrictTargetOffsetDifference(actual, target, limit);
        // The share grows with the square of the frame time: 0.048 at 0.016 seconds, 0.192 at
        // 0.032. The clamp to 1 prevents overshooting on long frames.
        var t = Math.Clamp(_pet.positionChangeRate * dt * (dt / GamePet.StandardFrame), 0f, 1f);
        return actual + (restricted - actual) * t;
    }

    public static float RestrictTargetOffsetDifference(float actual, float target, float limit)
    {
        var diff = target - actual;
        // A limit of float.MaxValue means no cap. With a limit of 0.25, going from 0 towards 0.8
        // aims at 0.25 only.
        if (MathF.Abs(diff) <= limit) return target;
        return actual + limit * (diff >= 0 ? 1f : -1f);
    }

    public void DisplayDebugInfo()
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "center: {0}; actual: {1}; target: {2}", centerOffsetX, actualOffsetX, targetOffsetX));
        Log.Info("zipline: " + _player.IsOnAZipline());
    }
}
