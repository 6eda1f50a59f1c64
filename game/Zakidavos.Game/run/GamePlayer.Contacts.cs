/*
 * Turns collider contacts into what happens to the runner. HandleContact sorts a contact by layer
 * and passes barriers to HitBarrier and obstacles to HitObstacle, which use the current track
 * piece to choose the death, while lighter hits go to Stumble. Stumble weighs shield, character
 * skills and pet against StumbleKillTimer: a stumble while that timer is below DeathByMonkeyTime
 * is fatal unless something absorbs it, and a survived one normally restarts the timer. Shadow
 * contacts and the Tessarn skill share the tint fields, so each checks the other's flag before
 * brightening the runner.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    protected override void OnTriggerEnter(Collider other) => HandleContact(other);
    protected override void OnTriggerExit(Collider other) => HandleContactExit(other);

    /// <summary>
    /// Matches only a mask holding exactly this layer: layer 9 matches 512, but not 768, which also
    /// has bit 8. An unset mask of 0 matches nothing.
    /// </summary>
    private bool Is(int mask, int layer) => mask != 0 && mask == 1 << layer;

    /// <summary>What touching a track collider does; the layer says what it is, the piece which death it brings.</summary>
    public void HandleContact(Collider other)
    {
        var obj = other.Object;
        if (obj == null)
        {
            RaiseTriggerEnter(other);
            return;
        }
        var layer = obj.Layer;
        var mask = 1 << layer;
        var piece = OnTrackPiece;
        // Read once before anything reacts, so a shield ended by this contact does not change how
        // the rest of it is judged.
        var vulnerable = IsVulnerable;

        if ((Is(TurnColliderLayerMask, layer) || Is(WaterColliderLayerMask, layer)) && vulnerable)
        {
            // A fatal barrier ends the contact here, so the piece's animation, its event collider
            // and the trigger event below are skipped.
            if (HitBarrier(mask)) return;
        }
        else if (Is(StumbleColliderLayerMask, layer) && vulnerable)
        {
            // The shield takes the trip instead of the runner; the piece's own animation plays
            // either way.
            if (mbBonusTypeShieldEffect) EndShield(true);
            else
            {
                Stumble(0);
                lastCollidedLayer = mask;
            }
            obj.GetComponent<TrackPieceAnimation>()?.PlayAnimation(1f);
        }
        else if (Is(FallSaverColliderLayerMask, layer) && IsJumping && vulnerable)
        {
            // A jump that clips this collider is saved: the fall is cancelled and costs a stumble
            // instead.
            IsFalling = false;
            IsOverGround = true;
            Stumble(0);
            lastCollidedLayer = mask;
        }
        else if (Is(ShadowBoxLayerMask, layer))
        {
            tintToColor = ShadowColor;
            lerpSpeed = 1f;
            tintLerpAmount = Frame.DeltaTime * ShadowFadeSpeed;
            IsShadow = true;
        }
        else if (Is(EnvironmentStartStopMask, layer) && !IsDead && !IsFalling)
        {
            // Mines and water slides share this layer, so the piece decides. In the water, further
            // contacts do nothing until the end piece.
            if (piece != null && piece.IsMine()) ToggleMineCart();
            else if (piece != null && piece.IsWaterSlide())
            {
                if (!IsSwimming) Swim();
                else if (piece.TrackType == TrackPiece.PieceType.kTPWaterSlideEnd) StopSwimming();
            }
        }
        else if (Is(CameraTransitionLayerMask, layer) && IsSwimming)
        {
            GameCamera.SharedInstance?.transitionFromSwimToRun();
        }
        else if (Is(LetGoMask, layer))
        {
            LetGoOfZipline();
        }
        else if (Is(ObstacleColliderLayerMask, layer) && vulnerable)
        {
            HitObstacle(mask);
        }

        // Stands outside the chain above, so it is tested whatever the contact did there.
        if (Is(TrackPieceAnimationMask, layer))
        {
            var top = _MaxRunVelocity * (IsMegaBoost ? 2.5f : mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect ? 2f : 1f);
            var r = top > 0 ? getRunVelocity() / top : 0f;
            // Playback speeds up with the run: half the top speed gives 1.5, and 1.25 times it
            // gives 2.5. Both formulas meet at 2 when r is 1, so there is no jump between them.
            obj.GetComponent<TrackPieceAnimation>()?.PlayAnimation(r <= 1f ? 1f + r : 2f * r);
        }
        obj.GetComponent<TrackPieceEventCollider>()?.OnContact(other);
        RaiseTriggerEnter(other);
    }

    /// <summary>Turn and water barriers; true when the contact ended in a fall or water death.</summary>
    private bool HitBarrier(int mask)
    {
        var piece = OnTrackPiece;
        var builder = TrackBuilder.SharedInstance;
        // On ledges the runner only loses the ground and takes the falling pose; Kill is not
        // called here. The side of the ledge sets which way the body rolls.
        if (piece != null && piece.IsLedge())
        {
            IsOnGround = false;
            doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
            if (builder != null && builder.IsAnySpecialLeftLedgeType(piece.TrackType)) StartDeathRotation(1, false);
            if (builder != null && builder.IsAnySpecialRightLedgeType(piece.TrackType)) StartDeathRotation(-1, false);
            return true;
        }
        if (piece != null && piece.IsJumpOver())
        {
            IsOnGround = false;
            IsOverGround = false;
            doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
            return true;
        }
        // A jump still on its way up clears the barrier, except on a turn, where the hit counts in
        // any phase.
        if ((piece != null && piece.IsTurn()) || !IsJumping || !IsJumpingUpPhase)
        {
            IsOverGround = false;
            var water = mask == WaterColliderLayerMask;
            // Has to be tested before IsOnMineCart is cleared below, or a runner in a cart would
            // take the pose of one on foot.
            if (!IsOnMineCart) doPlayAnimation(water ? AnimType.kDeathWaterfall : AnimType.kDeathFall, false, true, 0.1f);
            IsOnMineCart = false;
            lastCollidedLayer = mask;
            // Only water kills at once; a turn barrier takes the ground away and returns false, so
            // the contact's remaining reactions still run.
            if (water)
            {
                Kill(DeathTypes.WaterFall);
                return true;
            }
        }
        return false;
    }

    private void HitObstacle(int mask)
    {
        var piece = OnTrackPiece;
        if (piece != null && piece.IsObstacle() && mbBonusTypeShieldEffect)
        {
            // A water slide also grants a brief invincibility, so the runner is covered for 0.2
            // after the shield is gone.
            if (piece.IsWaterSlide() && !HasInvincibility)
            {
                HasInvincibility = true;
                InvincibilityTimeLeft = 0.2f;
            }
            EndShield(true);
            return;
        }
        lastCollidedLayer = mask;
        // A death set on the piece wins over the switch. With no piece the type is None and the
        // default case gives SceneryRock.
        var type = piece?.DeathType ?? DeathTypes.None;
        if (type != DeathTypes.None)
        {
            Kill(type);
            return;
        }
        var camera = GameCamera.SharedInstance;
        switch (piece?.TrackType)
        {
            case TrackPiece.PieceType.kTPJumpOrSlide:
            case TrackPiece.PieceType.kTPNarrowJumpOrSlide:
                var pet = GamePet?.visual;
                // The pet saves the runner if the roll succeeds, it has the impact and saves are
                // left: with fireImmuneTimes of 2 on the pet, a third hit is fatal.
                if (pet != null && GameRandom.Value < pet.fireImmuneProbability && pet.impacts.Contains(GamePetImpact.FireImmune)
                    && fireImmuneTimes < pet.fireImmuneTimes)
                {
                    fireImmuneTimes++;
                    camera?.Shake(0.15f, 1, 1, 0);
                }
                else Kill(DeathTypes.Fire);
                break;
            case TrackPiece.PieceType.kTPMineSlideUnder:
                Kill(DeathTypes.Mine);
                camera?.Shake(0.05f, 1, 1, 0);
                break;
            case TrackPiece.PieceType.kTPForestSlideUnder:
                Kill(DeathTypes.SceneryTree);
                break;
            case TrackPiece.PieceType.kTPForestJumpOver:
                Kill(DeathTypes.Wheel);
                break;
            case TrackPiece.PieceType.kTPRunBetween:
                Kill(DeathTypes.Fall);
                IsOverGround = false;
                camera?.Shake(0.05f, 1, 1, 0);
                doPlayAnimation(AnimType.kDeathSplat, false, true, 0.1f);
                StartDeathThrow(false);
                break;
            case TrackPiece.PieceType.kTPGreatWallJumpRight:
                Kill(DeathTypes.Bayonet);
                break;
            default:
                Kill(piece != null && piece.IsMine() ? DeathTypes.MineTurn : DeathTypes.SceneryRock);
                break;
        }
    }

    public void HandleContactExit(Collider other)
    {
        IsShadow = false;
        var obj = other.Object;
        // While the Tessarn shadow is on, leaving a collider must not brighten the runner;
        // DisableTessarnBuffShadow does that later.
        if (IsTessarnBuffShadowOn || !HasRenderers || obj == null) return;
        tintToColor = Color.White;
        lerpSpeed = obj.Layer >= 0 && Is(ShadowBoxLayerMask, obj.Layer) ? 1f : 0.5f;
        tintLerpAmount = Is(ShadowBoxLayerMask, obj.Layer) ? Frame.DeltaTime * ShadowFadeSpeed : 0.01f;
    }

    /// <summary>The chase window the Tessarn skill leaves after a stumble; 0 without the upgrade.</summary>
    private float TessarnDuration()
    {
        var profile = GameProfile.SharedInstance;
        // The stat is read on top of DeathByMonkeyTime and the base taken off again, leaving the
        // bonus: a result of 12 on a base of 10 gives 2.
        return profile == null ? 0f : profile.GetStatValue(StatType.TessarnDuration, DeathByMonkeyTime) - DeathByMonkeyTime;
    }

    /// <summary>A character try-out is running.</summary>
    private static bool IsCharacterTryOut => GameController.SharedInstance?.tryPlaying.type == TryPlayingType.Character;

    /// <summary>
    /// Stumble does not test this itself, so a caller that wants these states spared has to ask
    /// first.
    /// </summary>
    public bool canIgnoreStumble() =>
        IsJumping || JumpAfterDelay || IsSliding || mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect || IsHangingFromWire
        || IsOnMineCart || HasInvincibility || IsSwimming || CompanionGivesInvincibility;

    /// <summary>Trips the runner; a second stumble inside the chase window lets the monkeys catch it.</summary>
    public void Stumble(float delay)
    {
        var ui = UIManager.SharedInstance;
        ui?.inGameVC?.ShowPlayerFace(true);
        // A delayed stumble is only noted; shield, counters and chase are judged when it is called
        // again without delay.
        if (delay > 0)
        {
            StumbleAfterDelay = true;
            StumbleDelay = delay;
            return;
        }
        StumbleAfterDelay = false;
        if (mbBonusTypeShieldEffect)
        {
            EndShield(true);
            return;
        }
        var controller = GameController.SharedInstance;
        if (controller != null) controller.StumblesNum++;
        var profile = GameProfile.SharedInstance;
        var activeId = profile?.Player?.activePlayerCharacter ?? 0;
        var camera = GameCamera.SharedInstance;

        // On this piece the two characters shrug off a stumble while uses remain: with a stat of
        // 3, the first three pass and the fourth goes on below.
        if (!isBanSpecialPower && OnTrackPiece != null && OnTrackPiece.TrackType == TrackPiece.PieceType.kTPNarrowStumble
            && (activeId == CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID || activeId == CharacterIDDefine.kHACK_NIMBREY_CHARACTER_ID)
            && profile != null && profile.GetStatValue(StatType.EightDiagramsPalmTimes, eightDiagramsPalmTimes) > UseEightDiagramsPalmCount)
        {
            UseEightDiagramsPalmCount++;
            camera?.Shake(0.15f, 1, 1, 0);
            return;
        }

        // No new roll while the buff is on, so the second stumble of a pair is judged by the roll
        // that armed it.
        if (!IsTessarnBuffOn && GamePet != null)
        {
            var pet = GamePet.visual;
            hasTessarnPet = pet != null && pet.impacts.Contains(GamePetImpact.Tessarn);
            // Each roll replaces the last one, so a lucky roll does not outlive its pet.
            isHittingProbability = pet != null && GameRandom.Value < pet.wingChunProbability;
        }

        var tessarnDuration = TessarnDuration();
        var buff = PropBuff.IsUseCharacterBuff;
        // Under a prop buff only the character it drew counts; otherwise it takes the active
        // character, or a Tessarn pet whose roll succeeded.
        var tessarn = !isBanSpecialPower
                      && ((!buff && (activeId == CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID || (hasTessarnPet && isHittingProbability)))
                          || (buff && PropBuff.randomCharacterID == CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID));
        if (tessarn)
        {
            // Outside the chase window the skill is only armed, and the ordinary stumble still
            // follows.
            if (StumbleKillTimer > DeathByMonkeyTime)
            {
                IsTessarnBuffOn = true;
                IsTessarnBuffShadowOn = true;
                tintToColor = ShadowColor;
                lerpSpeed = 1f;
                var inGame = UIManager.SharedInstance?.inGameVC;
                if (inGame is { TopText: not null } && !inGame.TutorialSkipVisible && inGame.canShowTopText)
                {
                    inGame.ShowTopText(StringZh.Txt(hasTessarnPet ? "UIInGameViewController_30" : "UIInGameViewController_29"));
                    inGame.canShowTopText = false;
                }
                tintLerpAmount = Frame.DeltaTime * ShadowFadeSpeed;
                CancelInvoke();
                Invoke(nameof(DisableTip), 3f);
                // Ends the shadow with the chase window: with DeathByMonkeyTime 10 and a bonus of
                // 2, the timer restarts at 2 and the shadow lasts 8.
                Invoke(nameof(DisableTessarnBuffShadow), DeathByMonkeyTime - tessarnDuration);
            }
            else if (IsTessarnBuffOn)
            {
                // A second stumble inside the window spends the buff and returns before the fatal
                // check, restarting the window with no loss of speed or power.
                IsTessarnBuffOn = false;
                StumbleKillTimer = tessarnDuration;
                IsTessarnBuffShadowOn = false;
                ResetTint();
                DisableTip();
                CancelInvoke();
                camera?.Shake(0.15f, 1, 1, 0);
                PlayStumbleSoundsAndAnimation();
                return;
            }
        }

        // The comparison is strict, so a timer exactly at DeathByMonkeyTime gives an ordinary
        // stumble.
        if (StumbleKillTimer < DeathByMonkeyTime)
        {
            Kill(DeathTypes.Eaten);
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.monkeyRoar, 0.75f, 1f);
            return;
        }
        // In a cart a survived stumble costs no speed or power and opens no chase window.
        if (IsOnMineCart) return;

        camera?.Shake(0.15f, 1, 1, 0);
        // The objective is told at the first stumble of the run only, so this must come before the
        // counter goes up.
        if (controller is { StumblesThisRun: 0 }) UIInGameViewController.SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutStumble);
        if (controller != null) controller.StumblesThisRun++;
        ApplyStumbleSlowDown();
        if (!AnyPowerActive())
        {
            controller?.LosePower();
            CoinCountForBonus = 0;
            BonusLevel = 1;
        }
        StumbleKillTimer = tessarnDuration;
        PlayStumbleSoundsAndAnimation();
    }

    private bool AnyPowerActive() =>
        mbBonusTypeVacuumEffect || mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect || mbBonusTypeShieldEffect || mbBonusTypeFlyEffect;

    private void ApplyStumbleSlowDown()
    {
        // Takes 15 percent off but not below minSpeed: 10 becomes 8.5, or 9 when minSpeed is 9.
        var speed = MathF.Max(0.85f * getRunVelocity(), minSpeed);
        SetPlayerVelocity(speed, false);
        TimeSinceStumbleStart = 0;
        IsStumbling = true;
        var r = _MaxRunVelocity > 0 ? Mathf.Clamp01(speed / _MaxRunVelocity) : 0f;
        // Uses the same formula as the clip rate in doAdjustAnimationSpeed: with rates from 1 to
        // 2, half the top speed gives 1.5.
        StumbleDuration = AnimationPlaybackRateMin + (AnimationPlaybackRateMax - AnimationPlaybackRateMin) * r;
    }

    private void PlayStumbleSoundsAndAnimation()
    {
        var audio = AudioManager.SharedInstance;
        audio?.PlayFX(AudioManager.Effects.gruntTrip, 1f, GetSoundFrequencyMult());
        audio?.PlayFX(AudioManager.Effects.monkeys, 0.75f, 1f);
        doPlayAnimation(AnimType.kStumble, false, false, 0);
        // Queued, so running resumes once the trip has played out.
        doPlayAnimation(AnimType.kRun, true, true, 0.1f);
    }

    /// <summary>
    /// Slows and trips the runner without sounds, counters, shield or chase timer, so it cannot be
    /// fatal.
    /// </summary>
    public void CleanlyStumble()
    {
        ApplyStumbleSlowDown();
        doPlayAnimation(AnimType.kStumble, false, false, 0);
        doPlayAnimation(AnimType.kRun, true, true, 0.1f);
    }

    public void DisableTessarnBuffShadow()
    {
        // The zip line grab also calls this early, and the pending timed call would otherwise fire
        // later and reset the tint again.
        CancelInvoke(nameof(DisableTessarnBuffShadow));
        IsTessarnBuffShadowOn = false;
        // Inside a shadow box the runner stays dark, and leaving the box restores the tint.
        if (IsShadow) return;
        tintToColor = Color.White;
        tintLerpAmount = Frame.DeltaTime * ShadowFadeSpeed;
        lerpSpeed = 1f;
    }

    public void StartDeathRotation(float direction, bool force)
    {
        // The first rotation holds, and it also rules out a later StartDeathThrow.
        if (HasDeathRotation) return;
        if (!force && (OnTrackPiece == null || !OnTrackPiece.IsLedge())) return;
        var t = CachedTransform;
        var yaw = VectorMath.AngleAxis(225f, VectorMath.Up);
        // A direction of 0 rolls the same way as a positive one.
        var roll = VectorMath.AngleAxis(direction >= 0 ? -90f : 90f, VectorMath.Right);
        DeathRotationQuat = t.Rotation * yaw * roll;
        HasDeathRotation = true;
    }

    public void StartDeathThrow(bool force)
    {
        if (HasDeathRotation) return;
        if (!force && (OnTrackPiece == null || OnTrackPiece.TrackType != TrackPiece.PieceType.kTPRunBetween)) return;
        var model = CharacterModelCacheTransform;
        if (model == null) return;
        model.LocalPosition = new Vector3(0, -0.5f, 0);
        // Throws the model away from the centre on the side it runs: an offset of 0.3 goes from
        // (0, -0.5, 0) to (6, 3.5, -2), while 0 or less goes to -6.
        StartModelMove(model.LocalPosition, model.LocalPosition + new Vector3(PlayerXOffset > 0 ? 6f : -6f, 4f, -2f), 1f);
    }
}
