/*
 * Advances the runner by one frame: timers and powers first, then gravity, placement on the track,
 * landing, sideways offset and fall detection, and last the death check and display updates.
 * currentPosition is the runner's point on the track, while the transform holds the place where
 * the runner is drawn, and newPlayerY carries the height gravity asks for from one step to the
 * next. The order matters: StepLanding must settle newPlayerY before StepFallDetection compares it
 * with the track. A held, paused or dead runner leaves early through StepWhileHeld. IsOverGround,
 * IsOnGround and IsFalling link the edge checks to the landing and, half a second into a fall, to
 * Kill.
 */
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    protected override void OnFrame()
    {
        var dt = Frame.DeltaTime;
        var controller = GameController.SharedInstance;
        var t = CachedTransform;

        // Rescue flight of the winged character back to the ledge.
        if (IsZerafineOnStunt == 1)
        {
            // The flight advances by frames, not by time: at 0.01 a frame it takes about a hundred
            // frames to reach the target.
            ZerafineCount += 0.01f;
            var pos = Vector3.Lerp(currentPosition, vZerafineDidPosition, Mathf.Clamp01(ZerafineCount));
            t.Position = pos;
            if (Vector3.DistanceSquared(pos, vZerafineDidPosition) < 1e-10f)
            {
                UIManager.SharedInstance?.inGameVC?.Resurrect(true);
                IsZerafineOnStunt = 2;
                ZerafineCount = 0;
            }
        }

        doTintPlayer();
        UpdateCompanionMaterial();
        UpdateFlightDisplay(dt);
        SyncMonkeyColour();

        // Placed ahead of the early return, so a dead runner's model goes on tipping over.
        if (HasDeathRotation && CharacterModelCacheTransform != null)
            CharacterModelCacheTransform.Rotation = VectorMath.Slerp(CharacterModelCacheTransform.Rotation, DeathRotationQuat, 0.06f);

        if (Hold || IsDead || (controller != null && controller.IsPaused))
        {
            StepWhileHeld(dt);
            // A dead runner's shadow goes with it, even when the death hid the runner (fire) or left it mid-air.
            if (IsDead) UpdateBlobShadow();
            return;
        }

        CheckEdgeFalls();

        if (StumbleAfterDelay)
        {
            StumbleDelay -= dt;
            if (StumbleDelay <= 0) Stumble(0);
        }
        if (JumpAfterDelay)
        {
            JumpDelay -= dt;
            if (JumpDelay <= 0)
            {
                // Cleared before the call, so the delayed jump is made once.
                JumpAfterDelay = false;
                Jump(0);
            }
        }

        StepPowers(dt);
        BonustimeController.sharedInstance?.FlyInBonustime();
        SyncMonkeyColour();

        TimeSinceLastPowerup += dt;
        AutoKillTimer += dt;
        // The bonus-time track has no obstacles by design: its flight must not run the timer out.
        if ((OnTrackPiece != null && OnTrackPiece.IsObstacle()) || GameController.RunnerInBonusTime) AutoKillTimer = 0;
        else if (AutoKillTimer > 60f)
        {
            // Reached after more than 60 seconds in a row without an obstacle piece. The return
            // leaves out the rest of the frame, so the dead runner is not moved or landed.
            DeathByAutoKillTimer = true;
            Kill(DeathTypes.Eaten);
            return;
        }

        var wasOnGround = IsOnGround;
        // A force acts for one frame: it is added to the velocity and then reset.
        if (HasForce)
        {
            PlayerVelocity += PlayerForce * dt;
            doResetForce();
        }

        // Gravity counts double in the air. With PlayerGravity at -30 and a step of 0.02 s, a
        // grounded runner gains -0.6 and an airborne one -1.2. The grounded pull puts newPlayerY
        // just under a level track, and StepLanding undoes it.
        CurrentJumpVelocity += (wasOnGround ? PlayerGravity : 2f * PlayerGravity) * dt;
        PreviousLocation = t.Position;
        newPlayerY = t.Position.Y + CurrentJumpVelocity * dt;

        if (OnTrackPiece == null)
        {
            if (controller?.trackRoot != null) ChooseNextTrackPiece(controller.trackRoot);
        }
        if (OnTrackPiece != null)
        {
            CalcPointAlongTrackPiece(OnTrackPiece, currentPosition.Y);
            if (autoTurn && currentDirection != Vector3.Zero)
            {
                // Each frame closes half of the remaining angle, so a 90 degree turn leaves 45,
                // then 22.5. The speed is then set again to suit the new facing, with minSpeed as
                // its floor.
                var facing = VectorMath.Slerp(t.Forward, currentDirection, 0.5f);
                if (facing.LengthSquared() > 1e-10f) t.Forward = facing;
                SetPlayerVelocity(MathF.Max(getRunVelocity(), minSpeed), false);
            }
            var placed = currentPosition;
            // The track gives X and Z; the height comes from gravity where it applies, otherwise
            // from the track as well.
            if (IsAffectedByGravity()) placed.Y = newPlayerY;
            t.Position = placed;
        }

        // Sampled right before StepLanding, so the check further down can tell a touchdown in this
        // frame from a runner already on the ground.
        var onGroundBeforeLanding = IsOnGround;
        StepLanding();
        StepZiplineHang();
        StepMineCartTilt();

        // In a jump or on stairs the facing is levelled, so the runner stays upright whatever the
        // slope. A facing straight up or down has no level part and is kept.
        if (IsJumping || (OnTrackPiece != null && OnTrackPiece.IsStairs()))
        {
            var f = t.Forward;
            f.Y = 0;
            if (f.LengthSquared() > 1e-10f) t.Forward = Vector3.Normalize(f);
        }

        ApplySidewaysOffset();
        StepSwimmingPose();
        StepFallDetection(dt);

        if (IsJumping && newPlayerY > PreviousLocation.Y) IsJumpingUpPhase = true;

        StepActionClocks(dt);

        if (!onGroundBeforeLanding && IsOnGround && !IsStumbling && !IsSliding && !IsOnAZipline() && !IsOnMineCart && !IsSwimming)
        {
            GameRide?.SyncRideAnimationStartGame();
            doPlayAnimation(AnimType.kRun, false, false, 0);
        }

        if (IsStumbling)
        {
            TimeSinceStumbleStart += dt;
            if (TimeSinceStumbleStart > StumbleDuration) IsStumbling = false;
        }
        StumbleKillTimer += dt;

        // Half a second of falling is fatal; until then a landing can still end the fall.
        if (IsFalling && TimeSinceFallStart > 0.5f && !IsDead)
        {
            var piece = OnTrackPiece;
            DeathTypes type;
            if (piece == null) type = DeathTypes.Fall;
            else if (piece.IsLedge()) type = piece.IsMine() ? DeathTypes.MineLedge : DeathTypes.Ledge;
            else type = lastCollidedLayer != 0 && lastCollidedLayer == WaterColliderLayerMask ? DeathTypes.WaterFall : DeathTypes.Fall;
            Kill(type);
        }

        doAdjustAnimationSpeed();

        timeSinceLastCountRefesh += dt;
        // LastTrackPiece makes a piece count once, on entry. Both counts start over every 30
        // seconds.
        if (OnTrackPiece != null && OnTrackPiece != LastTrackPiece)
        {
            LastTrackPiece = OnTrackPiece;
            if (OnTrackPiece.IsTurn()) turnCount++;
            if (OnTrackPiece.IsObstacle()) obstacleCount++;
        }
        if (timeSinceLastCountRefesh >= 30f)
        {
            turnCount = obstacleCount = 0;
            timeSinceLastCountRefesh = 0;
        }

        UpdateBlobShadow();
        UpdateCoinCollectionPoint();
        StepMedicineFade(dt);

        currentVelocity = getRunVelocity();
        // The rescue is over once a full frame has run, so the value 2 lasts through frames that
        // are held or paused.
        if (IsZerafineOnStunt == 2)
        {
            IsZerafineOnStunt = 0;
            UIManager.SharedInstance?.inGameVC?.HideTopText();
        }
    }

    private void StepWhileHeld(float dt)
    {
        var t = CachedTransform;
        if (IsDead && IsJumping)
        {
            CurrentJumpVelocity += PlayerGravity * dt;
            PreviousLocation = t.Position;
            var y = t.Position.Y + CurrentJumpVelocity * dt;
            // A runner killed in mid-jump finishes its arc straight down over its track point and
            // stops before dropping below it. During the rescue flight OnFrame sets the position,
            // so this stays out.
            if (y >= currentPosition.Y && IsZerafineOnStunt == 0)
                t.Position = new Vector3(currentPosition.X, y, currentPosition.Z);
        }
        else if (IsDead && IsOnMineCart && DeathType == DeathTypes.Mine)
        {
            // The cart loses 39 percent of its speed each frame: 10 becomes 6.1, then about 3.7,
            // so it soon rolls to a stop.
            var speed = getRunVelocity() * 0.61f;
            SetPlayerVelocity(speed, true);
            currentPosition += currentDirection * speed * dt;
            t.Position = currentPosition;
        }
    }

    private void CheckEdgeFalls()
    {
        var piece = OnTrackPiece;
        if (piece == null || !IsVulnerable || !IsOverGround) return;
        var x = PlayerXOffset;
        var builder = TrackBuilder.SharedInstance;
        // Tested before the jump return, so a mine cart must lean even in the air: to at least 0.4
        // on the right ledge and at most -0.4 on the left.
        if ((piece.TrackType == TrackPiece.PieceType.kTPMineLedgeRightMiddle && x < 0.4f)
            || (piece.TrackType == TrackPiece.PieceType.kTPMineLedgeLeftMiddle && x > -0.4f))
        {
            IsOverGround = false;
            // StepFallDetection ignores a runner in a cart, so without this the fall would not be
            // noticed and would not kill.
            IsOnMineCart = false;
            doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
            StartDeathRotation(piece.TrackType == TrackPiece.PieceType.kTPMineLedgeRightMiddle ? -1 : 1, false);
            return;
        }
        // A jumping runner may pass over the edges below; LandingEdgeFails judges it when it comes
        // down.
        if (IsJumping) return;
        if (piece.IsNarrows() && !piece.IsTransition())
        {
            // An offset of exactly 0.8 still holds. The sign of the offset picks the side the body
            // tips to.
            if (x < -0.8f || x > 0.8f)
            {
                IsOnGround = false;
                doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
                StartDeathRotation(x < 0 ? -1 : 1, false);
            }
        }
        else if (piece.IsLedge() && !piece.IsMine() && builder != null)
        {
            // A right ledge needs an offset of at least 0.1 and a left one at most -0.1, so a
            // runner in the middle, at 0, falls from both.
            if (x < 0.1f && builder.IsAnyRightLedgeType(piece.TrackType))
            {
                IsOnGround = false;
                doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
                StartDeathRotation(-1, false);
            }
            else if (x > -0.1f && builder.IsAnyLeftLedgeType(piece.TrackType))
            {
                IsOnGround = false;
                doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
                StartDeathRotation(1, false);
            }
        }
    }

    /// <summary>
    /// More than a test: on failure it clears IsOverGround and starts the fall animation, so call
    /// it only when a landing is due. The limits match CheckEdgeFalls for pieces outside the mine.
    /// </summary>
    private bool LandingEdgeFails()
    {
        var piece = OnTrackPiece;
        if (piece == null || !IsVulnerable) return false;
        var x = PlayerXOffset;
        var fails = false;
        if (piece.IsNarrows() && !piece.IsTransition()) fails = x < -0.8f || x > 0.8f;
        else if (piece.IsLedge() && !piece.IsMine())
        {
            var builder = TrackBuilder.SharedInstance;
            if (builder != null)
                fails = (x < 0.1f && builder.IsAnyRightLedgeType(piece.TrackType)) || (x > -0.1f && builder.IsAnyLeftLedgeType(piece.TrackType));
        }
        if (!fails) return false;
        IsOverGround = false;
        doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
        return true;
    }

    private void StepLanding()
    {
        if (!IsOverGround)
        {
            IsOnGround = false;
            return;
        }
        var y = currentPosition.Y;
        bool due;
        // With the track at 10, a jumping runner lands at 10 or below, while a plain running one
        // is also pulled down from up to 13, which keeps it on downward slopes. Once falling, it
        // lands from 4 to 10; deeper than that the fall goes on.
        if (!IsFalling)
            due = newPlayerY <= y || (newPlayerY <= y + 3f && ((!IsJumping && !IsFlying) || IsHangingFromWire));
        else
            due = y - 6f <= newPlayerY && newPlayerY <= y;
        // LandingEdgeFails has side effects, so it must stay behind the due check.
        if (!due || LandingEdgeFails() || HasDeathRotation) return;

        var powered = mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect || HasInvincibility || CompanionGivesInvincibility;
        if (IsJumping)
        {
            IsJumping = false;
            IsJumpingUpPhase = false;
            if (IsHangingFromWire) LandOnZipline();
            else if (IsOnMineCart)
            {
                if (IsSliding && !IsDucking) StopSliding();
                doPlayAnimation(AnimType.kMinecartIdle, false, false, 0);
                doPauseAnimation(false);
                doSetAnimationTime(0.5f);
            }
            else if (OnTrackPiece != null && OnTrackPiece.IsWaterSlide())
            {
                IsSwimming = false;
                Swim();
            }
            else
            {
                if (!IsFlying) doPlayAnimation(AnimType.kRun, false, false, 0);
                SpawnPlayerParticleEffect(PlayerParticleEffect.DustLand, 1f, true);
                // Forgets an earlier water contact, which would otherwise turn a later fall into a
                // WaterFall death.
                lastCollidedLayer = 0;
                AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.gruntJumpLand, 1f, GetSoundFrequencyMult());
            }
        }
        else if (IsHangingFromWire && powered)
        {
            // Covers a runner that reaches the wire without a jump while a power or invincibility
            // is active.
            LandOnZipline();
        }
        CachedTransform.Position = currentPosition;
        CurrentJumpVelocity = 0;
        IsOnGround = true;
        // StepFallDetection runs later in the frame and would take the old height, just under the
        // track, for the start of a fall.
        newPlayerY = y;
    }

    private void LandOnZipline()
    {
        IsJumping = false;
        GameRide?.NotifyGotOnZipline();
        if (_flyingDisplayed) HideFlying();
        doPlayAnimation(AnimType.kZiplineIdle, false, false, 0);
    }

    private void ApplySidewaysOffset()
    {
        if (IsFalling || IsOnMineCart) return;
        var t = CachedTransform;
        var reach = PlayerXOffset * (IsSwimming ? 1.15f : 0.85f) * ZiplineOffsetFactor();
        var right = t.Right;
        right.Y = 0;
        if (right.LengthSquared() < 1e-10f) return;
        right = Vector3.Normalize(right);
        var p = t.Position;
        // Measures how far to the side the runner already is, so just the difference is added. An
        // offset of 0.5 gives a reach of 0.425; from 0.4 the runner moves 0.025. With right
        // levelled, the height stays untouched.
        var along = (p.X - currentPosition.X) * right.X + (p.Z - currentPosition.Z) * right.Z;
        t.Position = p + right * (reach - along);
    }

    /// <summary>On zip-line pieces the offset narrows toward the wire.</summary>
    private float ZiplineOffsetFactor()
    {
        var piece = OnTrackPiece;
        if (piece == null || !piece.IsAZipLine) return 1f;
        var s = currentSegment;
        var n = piece.GeneratedPath?.Count ?? 0;
        var tt = num5;
        // The first two segments draw the runner in: with num5 at 1 the factor is 0.75 on segment
        // 0 and 0 on segment 1. The last two let it out again, from 0 to 0.5 and from 0.5 to 1.
        // These first two come before the wire test, so they apply while hanging too.
        if (s == 0) return 1f - 0.5f * Mathf.Clamp01(tt / 2f);
        if (s == 1) return 0.5f * (1f - Mathf.Clamp01(tt / 2f + 0.5f));
        if (IsHangingFromWire) return 0f;
        if (s == n - 2) return 0.5f * Mathf.Clamp01(tt);
        if (s == n - 1) return 0.5f + 0.5f * Mathf.Clamp01(tt);
        return 0f;
    }

    private void StepFallDetection(float dt)
    {
        if (newPlayerY < currentPosition.Y && !IsOnMineCart)
        {
            if (!IsFalling)
            {
                TimeSinceFallStart = 0;
                IsFalling = true;
                // The rescue flight's target is fixed as the fall begins, 2 above the track point.
                vZerafineDidPosition = currentPosition + new Vector3(0, 2, 0);
            }
            else
            {
                TimeSinceFallStart += dt;
                // The scream starts a quarter second into the fall, before OnFrame kills at half a
                // second.
                if (TimeSinceFallStart > 0.25f) AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.scream, 1f, GetSoundFrequencyMult());
            }
        }
        else if (IsFalling)
        {
            doPlayAnimation(AnimType.kRun, false, false, 0);
            IsFalling = false;
        }
    }

    private void UpdateBlobShadow()
    {
        var blob = BlobShadow;
        if (blob == null) return;
        var controller = GameController.SharedInstance;
        // The blob stands in where projected shadows are off, and is hidden when the runner has no
        // ground right below.
        var show = !IsHangingFromWire && !IsDead && !IsFalling && !IsSwimming && (controller == null || !controller.projectedShadowsEnabled());
        if (blob.ActiveSelf != show) blob.SetActive(show);
        if (!show) return;
        var bt = blob.Transform;
        // Offsets the runner's own height to keep the shadow 0.075 above the track: for a runner 2
        // up, the local height is -1.925.
        bt.LocalPosition = new Vector3(0, currentPosition.Y - CachedTransform.Position.Y + 0.075f, 0);
        if (currentDirection.LengthSquared() > 1e-10f) bt.Forward = currentDirection;
    }

    private void UpdateCoinCollectionPoint()
    {
        var model = CharacterModelCacheTransform;
        var basePos = model != null ? model.Position : CachedTransform.Position;
        float lift;
        if (IsOnMineCart)
        {
            if (CharacterHead != null) basePos = CharacterHead.Position;
            lift = 0;
        }
        else lift = OnTrackPiece != null && OnTrackPiece.IsAZipLine ? 0.25f : 0.5f;
        positionForCoinCollection = basePos + new Vector3(0, lift, 0);
        // A countdown of frames on which to project: set to 3, it projects on two frames, and
        // after that the last screen position stands.
        timeToReCalcCoinCollectScreenPosition--;
        if (timeToReCalcCoinCollectScreenPosition > 0) coinCollectScreenPosition = ProjectCoinPoint(positionForCoinCollection);
    }

    private void StepMedicineFade(float dt)
    {
        var controller = GameController.SharedInstance;
        // The test on fMedicineTime also protects the division below from zero.
        if (!bHaveMedicine || controller == null || controller.IsInAnyTutorialMode() || !UIGameOverUseProp.IsInUse || fMedicineTime <= 0) return;
        fMinusMedicineTime = MathF.Max(fMinusMedicineTime - dt, 0);
        // With 2 of 5 seconds left the ratio is 0.4: the runner is at 40 percent alpha and the
        // silhouette colour is multiplied by 2.5. The ratio > 0 test keeps the last frame from
        // dividing by zero.
        var ratio = fMinusMedicineTime / fMedicineTime;
        SetAlpha(ratio);
        // The silhouette brightens as the phase runs out; at its very end the phase's own close sets it white.
        if (ratio > 0 && controller.projectedShadowsEnabled() && RenderObjects != null)
        {
            var d = RenderBlack.defaultColor;
            var faded = new Color(d.R / ratio, d.G / ratio, d.B / ratio, d.A);
            foreach (var r in RenderObjects) r?.GetComponent<RenderBlack>()?.SetColor(faded);
        }
        // Repeated on each frame of the phase; EndMedicinePhase or PropDialogKill shows the items
        // again.
        UIManager.SharedInstance?.inGameVC?.HideSkillItems();
    }
}
