/*
 * Carries the runner through jumps, slides, swims, zip lines and mine carts. Each move lives in
 * flags on the player: a starting method checks the flags of conflicting moves, sets its own, then
 * changes pose, collider height or effect height, and the matching stop method puts those back.
 * StepActionClocks ends slides and dives by time and starts swims on water slides, while the other
 * Step methods pose the model from the track position. Zip line and cart leaning share
 * lastZiplineRotation, the side offset already turned into the model.
 */
using Zakidavos.Engine.Physics;
using System.Collections;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    /// <summary>
    /// Effects that drop to -0.6 with the body in a slide or swim and return to 0 after it; slide
    /// dust, swim trail and ripples are left out and keep their own height.
    /// </summary>
    private static readonly PlayerParticleEffect[] LoweredEffects =
    {
        PlayerParticleEffect.Activate, PlayerParticleEffect.ObjectGrab, PlayerParticleEffect.CoinMagnet,
        PlayerParticleEffect.SuperMagnet, PlayerParticleEffect.Shield, PlayerParticleEffect.Boost, PlayerParticleEffect.Kestrel,
    };

    public bool IsOnAZipline() => OnTrackPiece != null && OnTrackPiece.IsAZipLine;

    /// <summary>
    /// Returns true when the jump is accepted, which includes a delayed one: that only records the
    /// delay and leaves the current move, a slide for instance, untouched.
    /// </summary>
    public bool Jump(float withDelay)
    {
        if (IsJumping || IsFlying || IsStumbling || StumbleAfterDelay || IsFalling || IsHangingFromWire || IsOnMineCart || IsSwimming)
            return false;
        if (withDelay > 0)
        {
            JumpAfterDelay = true;
            JumpDelay = withDelay;
            return true;
        }
        // A jump cuts a slide short without StopSliding, which would play the run pose, so the
        // effects are raised here while IsSliding still tells that they were lowered.
        if (IsSliding) SetAllPlayerParticleEffectsYPositions(0);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.gruntJump, 1f, GetSoundFrequencyMult());
        // Take-off speed follows run speed within limits: a runner slower than MinJumpVelocity
        // still leaves the ground at MinJumpVelocity.
        CurrentJumpVelocity = Mathf.Clamp(getRunVelocity(), MinJumpVelocity, MaxJumpVelocity);
        IsJumping = true;
        JumpAfterDelay = false;
        IsSliding = false;
        doPlayAnimation(AnimType.kJump, false, false, 0);
        // Only segments 3 to 5 of a zip line piece let a jump catch the wire. IsJumping must
        // already be set, because onStartZipLineHang takes it as the reason to hang on.
        if (IsOnAZipline() && currentSegment >= 3 && currentSegment <= 5)
        {
            IsOverGround = true;
            onStartZipLineHang(OnTrackPiece!, currentSegment);
        }
        var controller = GameController.SharedInstance;
        if (controller != null) controller.JumpNum++;
        return true;
    }

    /// <summary>
    /// On a mine cart the same move becomes a duck, marked by IsDucking so that StopSliding knows
    /// which pose to leave.
    /// </summary>
    public bool Slide()
    {
        if (IsSliding || IsFalling || IsJumping || IsSwimming || IsOnAZipline() || IsFlying) return false;
        IsSliding = true;
        TimeSinceSlideStart = 0;
        if (IsOnMineCart)
        {
            SlideDuration = 1f;
            doPlayAnimation(AnimType.kMinecartDuck, false, true, 0.1f);
            IsDucking = true;
        }
        else
        {
            // Faster runs slide longer, up to 0.75: with a factor of 0.05, a speed of 10 gives 0.5
            // and a speed of 20 is cut from 1 to 0.75.
            SlideDuration = MathF.Min(getRunVelocity() * SlideDurationFactor, 0.75f);
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.slide, 1f, 1f);
            doPlayAnimation(AnimType.kSlide, false, true, 0.1f);
            // RidingType has no riding form for kSlideIdle, so queueing it on a mount would put
            // the rider into the pose of a runner on foot.
            if (GameRide == null || !GameRide.IsRiding) doPlayAnimation(AnimType.kSlideIdle, true, true, 0.1f);
            SpawnPlayerParticleEffect(PlayerParticleEffect.DustSlide, 1f, true);
        }
        ColliderCenterY = 0.2f;
        if (!IsOnMineCart) SetAllPlayerParticleEffectsYPositions(-0.6f);
        var controller = GameController.SharedInstance;
        if (controller != null) controller.SlideNum++;
        return true;
    }

    /// <summary>
    /// Reached when the slide time runs out, and from onStartZipLineHang when a powered runner
    /// slides onto the wire.
    /// </summary>
    public void StopSliding()
    {
        IsSliding = false;
        ColliderCenterY = 0.6f;
        SetAllPlayerParticleEffectsYPositions(0);
        if (IsSwimming)
        {
            // Swim can begin during a slide, and it refuses while IsSwimming is set. Clearing the
            // flag first lets it run again and restore the swim poses and the lowered collider.
            IsSwimming = false;
            Swim();
            return;
        }
        if (IsOnMineCart)
        {
            // A slide begun before boarding never set IsDucking, so its end leaves the cart's pose
            // alone.
            if (!IsDucking) return;
            IsDucking = false;
            doPlayAnimation(AnimType.kMinecartIdle, false, true, 0.1f);
            return;
        }
        doPlayAnimation(AnimType.kRun, false, true, 0.1f);
    }

    public bool Swim()
    {
        if (IsSwimming || IsFalling || IsJumping || IsOnAZipline()) return false;
        IsSwimming = true;
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.splashEntry, 1f, 1f);
        // Entering the water drops a stumble that was still waiting for its delay.
        if (StumbleAfterDelay) StumbleAfterDelay = false;
        doPlayAnimation(AnimType.kSwim, false, true, 0.1f);
        doPlayAnimation(AnimType.kSwimIdle, true, true, 0.1f);
        StartSwimTrailEffect();
        ColliderCenterY = 0.2f;
        SetAllPlayerParticleEffectsYPositions(-0.6f);
        // Only the first piece of a water slide adds the delayed splash; a swim picked up further
        // along has just the sound above.
        if (OnTrackPiece != null && OnTrackPiece.TrackType == TrackPiece.PieceType.kTPWaterSlideBegin) RunRoutine(_enterWater ??= new EnterWater(this), nameof(PlayEnterWater));
        return true;
    }

    public void StopSwimming()
    {
        ResetModelPose();
        // StepSwimmingPose moves the mount in world space, so its local pose has to be zeroed to
        // bring it back under the runner.
        GameRide?.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        IsSwimming = false;
        ColliderCenterY = 0.6f;
        SetAllPlayerParticleEffectsYPositions(0);
        lastZiplineRotation = 0;
        doPlayAnimation(AnimType.kRun, false, true, 0.1f);
        GameCamera.SharedInstance?.ResetSwimCameraParams();
        // The slide can end during a dive; a flag left set would make StartUnderWaterSwim refuse
        // on the next slide.
        IsUnderWaterSwimming = false;
        PlayerInitiatedUnderWaterStop = false;
        RestoreVelocityPostTutorial();
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.splashEntry, 1f, 0.8f);
        ResetEffect(PlayerParticleEffect.SwimTrail);
        ResetEffect(PlayerParticleEffect.SwimRipples);
    }

    public void StartSwimTrailEffect()
    {
        // An occupied slot means the trail is already playing, so repeated calls keep a single
        // one.
        if (EffectSlot(PlayerParticleEffect.SwimTrail) == null) SpawnPlayerParticleEffect(PlayerParticleEffect.SwimTrail, 0, false);
    }

    /// <summary>The splash a quarter second after entering a water slide.</summary>
    public void PlayEnterWater()
    {
        SpawnPlayerParticleEffect(PlayerParticleEffect.SwimSplashIn, 1f, true);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.splashEntry, 1f, 1f);
    }

    // Every water slide starts one: a reusable routine body, so entering the water allocates nothing.
    private EnterWater? _enterWater;
    private static readonly WaitForSeconds SplashAfter = new(0.25f);

    private sealed class EnterWater : RoutineSteps
    {
        private readonly GamePlayer _player;

        public EnterWater(GamePlayer player) => _player = player;

        /// <summary>
        /// Step 0 hands back the wait; the step after it plays the splash and ends the routine.
        /// </summary>
        protected override object? Step(int step)
        {
            if (step == 0) return SplashAfter;
            _player.PlayEnterWater();
            return Done;
        }
    }

    /// <summary>
    /// Works only from a surface swim, lowering the collider centre from 0.2 to 0.05 and swapping
    /// the trail for ripples.
    /// </summary>
    public bool StartUnderWaterSwim()
    {
        if (!IsSwimming || IsUnderWaterSwimming) return false;
        TimeSinceUnderWaterSwimStarted = 0;
        IsUnderWaterSwimming = true;
        ColliderCenterY = 0.05f;
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.splashEntry, 0.5f, 0.8f);
        ResetEffect(PlayerParticleEffect.SwimTrail);
        if (EffectSlot(PlayerParticleEffect.SwimRipples) == null) SpawnPlayerParticleEffect(PlayerParticleEffect.SwimRipples, 0, false);
        return true;
    }

    /// <summary>
    /// The argument picks how long the rise takes in StepSwimmingPose; StepActionClocks passes
    /// false when the dive's time is up.
    /// </summary>
    public bool StopUnderWaterSwimming(bool playerInitiated)
    {
        if (!IsSwimming || !IsUnderWaterSwimming) return false;
        IsUnderWaterSwimming = false;
        TimeSinceUnderWaterSwimStopped = 0;
        PlayerInitiatedUnderWaterStop = playerInitiated;
        ColliderCenterY = 0.2f;
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.splashEntry, 0.5f, 0.7f);
        ResetEffect(PlayerParticleEffect.SwimRipples);
        StartSwimTrailEffect();
        return true;
    }

    // ----- zip lines -----
    public void onStartZipLineGrab(TrackPiece trackPiece, int segmentIndex)
    {
        if (trackPiece != OnTrackPiece) return;
        ClearedZipBase = false;
        // Stumble kills only while this timer is below DeathByMonkeyTime, so twice that value
        // closes the chase window.
        StumbleKillTimer = 2f * DeathByMonkeyTime;
        DisableTessarnBuffShadow();
    }

    /// <summary>
    /// A jumping or powered runner takes the wire; anyone else loses the ground and drops. A call
    /// for a piece the runner is not on does nothing.
    /// </summary>
    public void onStartZipLineHang(TrackPiece trackPiece, int segmentIndex)
    {
        if (trackPiece != OnTrackPiece) return;
        var powered = mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect || HasInvincibility || CompanionGivesInvincibility;
        if (IsJumping || powered)
        {
            // Kept for LetGoOfZipline, which gives this speed back at the end of the wire.
            VelocityStartZipline = getRunVelocity();
            IsHangingFromWire = true;
            if (!IsJumping && powered && IsSliding) StopSliding();
        }
        else
        {
            IsOverGround = false;
        }
    }

    /// <summary>The let-go contact at the end of a zip line: drop onto the path.</summary>
    public void LetGoOfZipline()
    {
        IsHangingFromWire = false;
        // The wire's pull gathered this frame ends with the wire; applied after the let-go it would add to the
        // restored speed.
        doResetForce();
        var v = PlayerVelocity;
        // Keeps the direction and restores the saved speed: (0, -3, 4) with a saved 10 becomes (0,
        // -6, 8). A near-zero velocity has no direction to normalize and stays zero.
        PlayerVelocity = v.LengthSquared() < 1e-10f ? Vector3.Zero : Vector3.Normalize(v) * VelocityStartZipline;
        doPlayAnimation(AnimType.kRun, false, true, 0.1f);
        IsJumping = true;
        IsOverGround = true;
        var model = CharacterModelCacheTransform;
        if (model != null)
        {
            // The root takes over the model's swung pose before the model is reset, so the drop
            // starts where the body is seen.
            CachedTransform.Position = model.Position;
            CachedTransform.Rotation = model.Rotation;
        }
        ResetCharacterModelXform();
        lastZiplineRotation = 0;
    }

    private void StepZiplineHang()
    {
        // A runner still in the air towards the wire is left to the jump.
        if (!IsHangingFromWire || IsJumping) return;
        CachedTransform.Position = currentPosition;
        var model = CharacterModelCacheTransform;
        if (model == null) return;
        var h = currentPosition + new Vector3(0, 3.8f, 0);
        if (PlayerXOffset != lastZiplineRotation && PlayerXOffset != 0)
        {
            // The turn adds to the current pose, so only the change in offset is applied: from 0.2
            // to 0.5 turns 0.3 * 45 = 13.5 about the wire point.
            model.RotateAround(h, model.Forward, (PlayerXOffset - lastZiplineRotation) * 45f);
            lastZiplineRotation = PlayerXOffset;
        }
        if (CharacterLHand != null && CharacterRHand != null)
        {
            // Done after the turn, which moves the hands: the model is shifted until the midpoint
            // between them lies on the wire point.
            var mid = (CharacterLHand.Position + CharacterRHand.Position) * 0.5f;
            model.Position += h - mid;
        }
        ColliderCenterY = model.LocalPosition.Y;
    }

    // ----- mine carts -----
    /// <summary>The start-stop contact on a mine piece: get into or out of the cart.</summary>
    public void ToggleMineCart()
    {
        if (!IsOnMineCart)
        {
            IsOnMineCart = true;
            doPlayAnimation(AnimType.kMinecartEnter, false, true, 0.1f);
            doPlayAnimation(AnimType.kMinecartIdle, true, true, 0.1f);
            ShowMineCart(true);
            return;
        }
        IsOnMineCart = false;
        doPlayAnimation(AnimType.kMinecartExit, false, true, 0.1f);
        doPlayAnimation(AnimType.kRun, true, true, 0.1f);
        ShowMineCart(false);
        ResetCharacterModelXform();
        lastZiplineRotation = 0;
        RestoreVelocityPostTutorial();
    }

    private void StepMineCartTilt()
    {
        if (!IsOnMineCart) return;
        var model = CharacterModelCacheTransform;
        if (model == null) return;
        var x = PlayerXOffset;
        // Offsets within 0.1 of the centre count as upright, and an unchanged offset adds no
        // further turn.
        if ((x < -0.1f || x > 0.1f) && x != lastZiplineRotation)
        {
            // The cart tips over the back wheel on the side it leans to, or about the model's own
            // position when that wheel is missing.
            var wheel = x < 0 ? MineWheelBackLeft : MineWheelBackRight;
            var pivot = wheel != null ? wheel.Position : model.Position;
            model.RotateAround(pivot, model.Forward, (x - lastZiplineRotation) * -22f);
            lastZiplineRotation = x;
        }
        else if (x >= -0.1f && x <= 0.1f)
        {
            model.LocalPosition = Vector3.Zero;
            model.LocalRotation = Quaternion.Identity;
        }
    }

    private void StepSwimmingPose()
    {
        if (!IsSwimming || IsJumping) return;
        var piece = OnTrackPiece;
        var model = CharacterModelCacheTransform;
        if (piece == null || model == null || piece.TieToGroundCollider == null) return;
        var origin = currentPosition + new Vector3(0, 4.48f, 0);
        var direction = CachedTransform.Position - origin;
        if (direction.LengthSquared() < 1e-10f) return;
        // The ray runs from high above the path through the runner to the slide's surface; a miss
        // keeps the last pose.
        if (!piece.TieToGroundCollider.Raycast(new Ray(origin, Vector3.Normalize(direction)), out var hit)) return;
        var point = hit.Point;
        var normal = hit.Normal;
        var target = VectorMath.LookRotation(model.Forward, normal);
        // Each call covers a twentieth of the remaining turn, so an error of 40 degrees shrinks to
        // 38 and the body eases over bends.
        model.Rotation = VectorMath.Slerp(model.Rotation, target, 0.05f);
        float f;
        // f is the share of the full dive depth. It climbs from 0 to 1 after the dive starts and
        // falls back after it stops: halfway through the rise it is 0.5. A zero duration goes
        // straight to the end value without dividing.
        if (IsUnderWaterSwimming)
            f = TimeSinceUnderWaterSwimStarted < StartUnderWaterSwimDuration ? TimeSinceUnderWaterSwimStarted / StartUnderWaterSwimDuration : 1f;
        else
        {
            var g = PlayerInitiatedUnderWaterStop ? UserInitiatedStopUnderWaterSwimDuration : DefaultStopUnderWaterSwimDuration;
            f = TimeSinceUnderWaterSwimStopped < g ? 1f - TimeSinceUnderWaterSwimStopped / g : 0f;
        }
        model.Position = point + new Vector3(0, f * UnderWaterSwimmingYOffset, 0);
        // The mount hangs from the runner, not from the model: it takes the model's pose so the rider stays on it.
        if (GameRide is { IsRiding: true } ride) ride.Transform.SetPositionAndRotation(model.Position, model.Rotation);
    }

    private void StepActionClocks(float dt)
    {
        if (IsSliding)
        {
            TimeSinceSlideStart += dt;
            if (TimeSinceSlideStart > SlideDuration) StopSliding();
        }
        var piece = OnTrackPiece;
        // Catches a runner who reached the slide while jumping or sliding, when no entry contact
        // may follow. The end piece is left out, or the swim would restart right after
        // StopSwimming.
        if (piece != null && piece.IsWaterSlide() && piece.TrackType != TrackPiece.PieceType.kTPWaterSlideEnd
            && !IsSliding && !IsJumping && !IsSwimming)
            Swim();
        if (!IsSwimming) return;
        if (IsUnderWaterSwimming)
        {
            TimeSinceUnderWaterSwimStarted += dt;
            if (TimeSinceUnderWaterSwimStarted > UnderWaterSwimDuration) StopUnderWaterSwimming(false);
        }
        else
        {
            TimeSinceUnderWaterSwimStopped += dt;
            var trail = EffectSlot(PlayerParticleEffect.SwimTrail);
            var model = CharacterModelCacheTransform;
            if (trail != null && model != null)
            {
                // Hung on the model again at each surface step, so the trail follows the pose that
                // StepSwimmingPose gives the body.
                trail.Transform.SetParent(model, false);
                trail.Transform.LocalPosition = SwimTrailOffset;
                trail.Transform.LocalRotation = Quaternion.Identity;
            }
        }
    }

    public void SetAllPlayerParticleEffectsYPositions(float inYPosition)
    {
        if (playingParticleFX == null) return;
        for (var i = 0; i < LoweredEffects.Length; i++) SetPlayerParticleEffectYPosition(LoweredEffects[i], inYPosition);
    }

    public void SetPlayerParticleEffectYPosition(PlayerParticleEffect inEffect, float inYPosition)
    {
        var fx = EffectSlot(inEffect);
        if (fx == null) return;
        var p = fx.Transform.LocalPosition;
        fx.Transform.LocalPosition = new Vector3(p.X, inYPosition, p.Z);
    }
}
