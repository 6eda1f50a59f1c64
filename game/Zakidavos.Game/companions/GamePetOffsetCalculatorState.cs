/*
 * Decides how freely the pet may move sideways, for GamePetOffsetCalculator to read in the same
 * frame. Update settles sticking and returning first, derives the step cap and side limits from
 * them and from the track flags, and then makes the random draws. A change of sticking drawn there
 * therefore affects the target at once but the step cap only on the next frame. The draws share
 * one timer, so a granted change starts the pause for the others too.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>Which follow behaviour the pet is in: sticking to the runner, wandering, returning, dodging.</summary>
public sealed class GamePetOffsetCalculatorState
{
    public const float LeftmostOffsetDefault = -0.85f;
    public const float RightmostOffsetDefault = 0.85f;

    public float leftmostOffset = LeftmostOffsetDefault, rightmostOffset = RightmostOffsetDefault;
    /// <summary>
    /// The largest value stands for no cap, so the pet closes on the runner in proportion to the
    /// full gap.
    /// </summary>
    public float maxOffsetDifferenceToUseForLerpX = float.MaxValue;
    public bool sticksToPlayer = true;
    public bool returningToPlayer;
    public bool prevHasObstaclesSoon;
    public bool changeAllowed;
    public float timeAfterChange;
    private readonly GamePlayer _player;
    private readonly GamePet _pet;

    public bool GenerateRandomX, GenerateRandomY;

    public GamePetOffsetCalculatorState(GamePlayer player, GamePet pet)
    {
        _player = player;
        _pet = pet;
    }

    public bool ForcedToCenter => _player.IsOnAZipline();
    public bool AvoidCenter => _player.IsOnMineCart;
    public bool OverrideMakeDetached => _player.IsOnMineCart;
    public bool SticksToPlayer => sticksToPlayer && !_player.IsOnMineCart;
    public bool PlayerAlwaysCenteredOnTrackPiece => _player.IsOnAZipline() || _player.IsOnMineCart;
    /// <summary>
    /// Mine carts are absent here, since the calculator ignores sticking on a cart.
    /// </summary>
    public bool CanDetachFromPlayer => !_player.IsOnAZipline() && !_player.IsSwimming;
    public float LeftmostOffset => leftmostOffset;
    public float RightmostOffset => rightmostOffset;
    public float MaxOffsetDifferenceToUseForLerpX => maxOffsetDifferenceToUseForLerpX;

    public void Update()
    {
        if (!CanDetachFromPlayer) sticksToPlayer = true;
        var calc = _pet.OffsetCalculator!;
        // Uses the gap left by the previous frame's offsets; below 0.25 the return is over and the
        // cap can be lifted.
        if (returningToPlayer && MathF.Abs(calc.ActualFromTargetDifferenceX) < _pet.maxOffsetLerpX) returningToPlayer = false;

        var track = _pet.TrackAnalyzer!;
        var side = track.HasLeftObstacleSoon || track.HasRightObstacleSoon || track.HasSidesObstacleSoon;
        // Fires only on the frame in which the side obstacles disappear, so the pet drifts back
        // under a cap instead of rushing to the runner.
        if (!side && prevHasObstaclesSoon) returningToPlayer = true;
        prevHasObstaclesSoon = side;

        maxOffsetDifferenceToUseForLerpX = sticksToPlayer && !returningToPlayer ? float.MaxValue : _pet.maxOffsetLerpX;
        // Dodging and swimming back use the wider cap of 0.35, which makes each step larger than
        // the usual 0.25 does.
        if (track.HasLeftObstacleSoon || track.HasRightObstacleSoon || (returningToPlayer && _player.IsSwimming))
            maxOffsetDifferenceToUseForLerpX = _pet.maxOffsetSwimAvoidLerpX;

        leftmostOffset = LeftmostOffsetDefault;
        rightmostOffset = RightmostOffsetDefault;
        if (_player.IsSwimming)
        {
            // An obstacle on the left lifts the left limit to 0.75, leaving only 0.75 to 0.85 for
            // the pet.
            if (track.HasLeftObstacleSoon) leftmostOffset = _pet.offsetExtremeOnSideObstacle;
            if (track.HasRightObstacleSoon) rightmostOffset = -_pet.offsetExtremeOnSideObstacle;
        }
        if (track.HasSidesObstacleSoon)
        {
            // Obstacles on both sides leave a narrow lane around the centre.
            leftmostOffset = -0.1f;
            rightmostOffset = 0.1f;
        }

        UpdateRandomizedSettings();
        UpdateTimers();
    }

    private void UpdateRandomizedSettings()
    {
        // The height draw is asked first and restarts the shared pause if granted, so with a
        // positive pause the later draws of that frame are refused.
        GenerateRandomY = Allowed(_pet.keepRandomOffsetYProbability);
        GenerateRandomX = Allowed(_pet.keepRandomOffsetXProbability);
        // On a zipline or in water the pet must stay attached, so only the random offsets may
        // change.
        if (!CanDetachFromPlayer) return;
        if (sticksToPlayer)
        {
            if (Allowed(_pet.keepStickingToPlayerProbability)) sticksToPlayer = false;
        }
        else if (Allowed(_pet.keepNotStickingToPlayerProbability))
        {
            sticksToPlayer = true;
            returningToPlayer = true;
        }
    }

    // A change is allowed once the pause between changes is over and the draw beats the keep chance.
    private bool Allowed(float keepProbability)
    {
        changeAllowed = false;
        if (timeAfterChange < _pet.minTimeBetweenChanges) return false;
        if (!(GameRandom.Value > keepProbability)) return false;
        // Restarts the pause for all the settings, not just the one that asked.
        timeAfterChange = 0;
        changeAllowed = true;
        return true;
    }

    public void UpdateTimers() => timeAfterChange += Frame.DeltaTime;
}
