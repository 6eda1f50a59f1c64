/*
 * Ends the runner's life and, where something allows it, brings the runner back. Kill records the
 * death, then tries a rescue flight, try-out screens, a relay to a second character and a
 * companion's save before it plays the death out. IsDead holds back the frame step meanwhile, and
 * the flight, the relay and the save each finish through the in-game UI's Resurrect.
 * MedicineAndKill is a separate way back: it moves the runner to a later piece, grants a timed
 * buff and schedules PropDialogKill to end the run. Delayed steps are invoked by method name, and
 * flags such as isRelayResurrect and bUse tell a later death what the earlier one started.
 */
using Zakidavos.Engine.Services;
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
    /// <summary>Ends the runner's life, unless a character's rescue steps in first.</summary>
    public void Kill(DeathTypes deathType)
    {
        RaiseKillGameEvent();
        IsDead = true;
        DeathType = deathType;
        // Taken at the moment of death, because MedicineAndKill later restarts the runner from
        // half this speed.
        DeathRunVelocity = getRunVelocity();
        AudioManager.SharedInstance?.StopMusic();
        ResetTint();
        ResetBonusTypeEffect(-1);
        EndSuperVacuum();
        ResetFlyInBonustimeData();
        PetCatch.SharedInstance?.Reset();

        var profile = GameProfile.SharedInstance;
        var activeId = profile?.Player?.activePlayerCharacter ?? 0;
        // The rescue needs a fall from a known piece outside the mine, no ban on special powers,
        // no try-out and no tutorial. The random draw stands last, so it is made once the other
        // conditions hold; a draw of 59 passes, 60 does not.
        if (IsFalling && OnTrackPiece != null && !OnTrackPiece.IsMine() && !isBanSpecialPower && !IsCharacterTryOut
            && TryPlayManager.sharedInstance is not { IsCharacterTryPlay: true }
            && activeId == CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID && profile != null && !profile.ProfileData.ShowTutorial
            && GameRandom.Range(1, 100) <= 59)
        {
            var inGame = UIManager.SharedInstance?.inGameVC;
            if (inGame != null)
            {
                inGame.ShowTopText(StringZh.Txt("UIInGameViewController_32"));
                inGame.canShowTopText = false;
            }
            // IsDead stays true during the flight: OnFrame moves the runner before its dead-runner
            // return and calls Resurrect on arrival. Returning here keeps the relay, the
            // statistics and the death sound out of a death that is about to be undone.
            SetZerafineOnStunt(true);
            return;
        }

        // activeId was read before Relay can swap the active character. Orrivane with relays left
        // skips the try-out screens, so they do not come up over a possible relay.
        if (activeId != CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID || relayCount >= relayAllowCount) TryPlayIngame();
        Relay();

        // This save answers the type Fall, not Ledge or MineLedge. It returns before
        // EndMedicinePhase, so a running phase keeps its scheduled end.
        if (deathType == DeathTypes.Fall && CompanionHasSkill(GamePetImpact.SaveFromFalling))
        {
            UIManager.SharedInstance?.inGameVC?.Resurrect(true);
            return;
        }

        EndMedicinePhase();
        Quilix.KillTypeTrackEvent(deathType.ToString());
        PlaySoundAndAnimationForDeathType(deathType);
        var controller = GameController.SharedInstance;
        if (controller != null && !controller.IsInAnyTutorialMode()) TrackBuilder.SharedInstance?.QueuedPiecesToAdd.Clear();
        var achieve = AchieveManager.instance;
        if (achieve is { inGameStatEnable: true })
        {
            achieve.gainStatValueByDeathType(deathType, 1, true, false);
            achieve.gainStatValueByDeathType(deathType, 1, false, false);
        }
        Zakidavos.Engine.Content.Resources.CollectGarbage();
    }

    /// <summary>After a try-out's death its result page; before one, the offer when a try-out may be made.</summary>
    public void TryPlayIngame()
    {
        var tries = TryPlayManager.sharedInstance;
        if (tries == null) return;
        // A count of 1 leads to the result page and 0 to the offer, with the game paused before
        // the offer goes up. With another count a death shows neither.
        if (tries.IngameTryplayNum == 1) tries.ShowTryPlayResult();
        else if (tries.IngameTryplayNum == 0 && tries.IsCanTryPlay())
        {
            GameController.SharedInstance?.OnPauseClickedUI();
            tries.ShowTryPlayUI();
        }
    }

    /// <summary>A death without rescue or continue offer.</summary>
    public void CatchNPC(DeathTypes deathType)
    {
        // Repeats Kill's teardown but raises no kill event, tries no rescue or relay and adds
        // nothing to the death statistics.
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame != null) inGame.isNeedResurrect = false;
        IsDead = true;
        DeathType = deathType;
        DeathRunVelocity = getRunVelocity();
        AudioManager.SharedInstance?.StopMusic();
        ResetTint();
        ResetBonusTypeEffect(-1);
        EndSuperVacuum();
        ResetFlyInBonustimeData();
        PlaySoundAndAnimationForDeathType(deathType);
        Zakidavos.Engine.Content.Resources.CollectGarbage();
    }

    /// <summary>
    /// IsZerafineOnStunt has three values: 0 for no rescue, 1 while OnFrame flies the runner back,
    /// and 2 from arrival until the next full frame clears it. ZerafineCount restarts from 0 either
    /// way, so a new flight begins at its starting point.
    /// </summary>
    public void SetZerafineOnStunt(bool on)
    {
        IsZerafineOnStunt = (byte)(on ? 1 : 0);
        if (on)
        {
            doPlayAnimation(AnimType.kJump, false, true, 0.1f);
            CachedTransform.Rotate(VectorMath.Up, 180f);
        }
        ZerafineCount = 0;
    }

    public byte GetZerafineOnStunt() => IsZerafineOnStunt;

    public float GetSoundFrequencyMult() => GameProfile.SharedInstance?.ActiveCharacterData?.SoundFrequencyMult ?? 1f;

    /// <summary>
    /// Without an audio manager this returns at once, so the animation, particles and hiding are
    /// skipped along with the sound. A type not listed, such as Eaten from OnFrame's timer, passes
    /// through with no effect.
    /// </summary>
    public void PlaySoundAndAnimationForDeathType(DeathTypes deathType)
    {
        var audio = AudioManager.SharedInstance;
        if (audio == null) return;
        var pitch = GetSoundFrequencyMult();
        switch (deathType)
        {
            case DeathTypes.Fall:
            case DeathTypes.MineLedge:
            case DeathTypes.Ledge:
            case DeathTypes.TreasureModeEnd:
                // No animation starts here; where the runner slips off a side, the edge checks of
                // the frame step have already started kDeathFall.
                audio.PlayFX(AudioManager.Effects.scream, 1f, pitch);
                break;
            case DeathTypes.Fire:
                audio.PlayFX(AudioManager.Effects.sizzle, 1f, pitch);
                doPlayAnimation(AnimType.kDeathFall, false, true, 0.1f);
                SpawnPlayerParticleEffect(PlayerParticleEffect.DeathByFire, 1f, true);
                // The runner is hidden once the fire effect is spawned; MedicineAndKill makes it
                // visible again.
                doSetVisibility(false);
                break;
            case DeathTypes.Mine:
            case DeathTypes.MineTurn:
                audio.PlayFX(AudioManager.Effects.splat, 1f, pitch);
                doPlayAnimation(AnimType.kDeathMineDuck, false, true, 0.1f);
                break;
            case DeathTypes.Wheel:
            case DeathTypes.SceneryTree:
            case DeathTypes.SceneryRock:
            case DeathTypes.Bayonet:
                audio.PlayFX(AudioManager.Effects.splat, 1f, pitch);
                doPlayAnimation(AnimType.kDeathSplat, false, true, 0.1f);
                GameCamera.SharedInstance?.Shake(0.15f, 1f, 1f, 0f);
                break;
            case DeathTypes.WaterFall:
                audio.PlayFX(AudioManager.Effects.splash, 1f, pitch);
                if (CharacterModelx != null) TweenWaterfallDeath(CharacterModelx);
                break;
        }
    }

    public void TweenWaterfallDeath(SceneObject body)
    {
        var model = CharacterModelCacheTransform;
        if (model != null) model.LocalPosition = new Vector3(0, -0.5f, 0);
        // Read after the model was lowered, so if body is that same model the move starts from the
        // lowered spot: from (0, -0.5, 0) it ends at (-6, -1.5, 0), or at (6, 0.5, 0) on a forest
        // jump piece.
        var from = body.Transform.LocalPosition;
        var forest = OnTrackPiece != null && OnTrackPiece.TrackType == TrackPiece.PieceType.kTPForestJumpOver;
        StartModelMove(from, from + (forest ? new Vector3(6, 1, 0) : new Vector3(-6, -1, 0)), 1f);
    }

    // ----- relay between the courier and the kung-fu kid -----
    public void Relay()
    {
        // relayCount goes up when the relay character dies, not when the relay starts, so with
        // relayAllowCount at 1 the way back still passes this test.
        if (isBanSpecialPower || relayCount >= relayAllowCount) return;
        var r = GameRandom.Value;
        var profile = GameProfile.SharedInstance;
        // The stat is 1 plus the chance: 1.25 gives p = 0.25, and a draw below that can start a
        // relay.
        var p = profile != null ? profile.GetStatValue(StatType.RelayProbability, relayProbability) - 1f : 0f;
        var stats = profile?.Player;
        // The relay character has died: Orrivane becomes active again and the model is rebuilt.
        // Returning here means this death cannot start another relay.
        if (isRelayResurrect)
        {
            isRelayResurrect = false;
            relayCount++;
            if (stats != null) stats.activePlayerCharacter = CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID;
            GameController.SharedInstance?.Player?.doSetupCharacter();
            return;
        }
        if (r < p && stats != null && stats.activePlayerCharacter == CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID
            && !PropBuff.IsUseCharacterBuff && stats.IsHeroPurchased(CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID))
        {
            // The active character changes at once, but the model follows in doRelay a second
            // later, so the current death still plays out on the old one.
            stats.activePlayerCharacter = CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID;
            if (GameController.SharedInstance?.Player != null) Invoke(nameof(doRelay), 1f);
        }
    }

    public void doRelay()
    {
        if (GameRide != null && !GameRide.IsRiding) GameRide.StartRide();
        doSetupCharacter();
        // Marks the new life as a relayed one, so the next call of Relay switches back instead of
        // drawing again.
        isRelayResurrect = true;
        var inGame = UIManager.SharedInstance?.inGameVC;
        inGame?.Resurrect(true);
        if (inGame != null)
        {
            inGame.ShowTopText(StringZh.Txt("UIInGameViewController_31"));
            inGame.canShowTopText = false;
        }
        // Clearing the pending calls has to come before DisableTip is scheduled, or the tip's own
        // timer would be cancelled with them.
        CancelInvoke();
        Invoke(nameof(DisableTip), 3f);
        if (GameRide == null) return;
        // The mount may have been sent off by a death's tween: it comes back under the new rider.
        var tween = GameRide.GetComponent<Zakidavos.Engine.Tweens.TweenPosition>();
        if (tween != null) tween.Enabled = false;
        GameRide.Transform.LocalPosition = Vector3.Zero;
    }

    public void DisableTip() => UIManager.SharedInstance?.inGameVC?.HideTopText();

    // ----- the revive item -----
    public void ShowMedicineDialog()
    {
        UIGameOverUseProp.SharedInstance?.Show(fPropDialogTime);
        // Refills the countdown that StepMedicineFade divides by fMedicineTime, so the fade starts
        // from a ratio of 1.
        fMinusMedicineTime = fMedicineTime;
    }

    public void MedicineAndKill()
    {
        // Moving comes first because the steps below rely on its result: the piece the runner
        // stands on, the cart and swimming state and the cleared death rotation.
        if (!MovePlayerToNextSafeSpot())
        {
            // No safe piece ahead: the run ends here instead of leaving a dead runner in a resumed game.
            var prop = UIGameOverUseProp.SharedInstance;
            if (prop != null) prop.bUse = false;
            bHaveMedicine = false;
            var controller = GameController.SharedInstance;
            if (controller != null) controller.IsGameOver = true;
            UIManager.SharedInstance?.inGameVC?.OnDiePostGame();
            return;
        }
        // Buff and phase last equally long: the invincibility time is fMedicineTime, and
        // PropDialogKill is scheduled for the same moment.
        ApplyMedicineBuff(2000f, fMedicineTime);
        Invoke(nameof(PropDialogKill), fMedicineTime);
        // Half the speed at death, but not below minSpeed: with minSpeed 8, a death at 20 restarts
        // at 10 and one at 12 restarts at 8.
        SetPlayerVelocity(MathF.Max(minSpeed, DeathRunVelocity * 0.5f), false);
        IsDead = false;
        doSetVisibility(true);
        doResetForce();
        // Gives the revived runner the full 60 seconds before OnFrame's obstacle-free timer can
        // kill it.
        AutoKillTimer = 0;
        var gc = GameController.SharedInstance;
        if (gc != null)
        {
            gc.IsGameOver = false;
            gc.RemoveMagnetizedCoins();
        }
        OnTrackPiece?.PreviousTrackPiece?.SetRendering(true, true);
        StartAppropriateAnimation();
    }

    /// <summary>
    /// A death while the revive item's phase runs ends the phase with it, as the phase's own end would: left
    /// pending, that end would run the end-of-game step a second time over the screens this death brings.
    /// </summary>
    private void EndMedicinePhase()
    {
        var prop = UIGameOverUseProp.SharedInstance;
        // bUse marks a running phase; without it there is nothing scheduled to cancel and the
        // skill items are left alone.
        if (prop == null || !prop.bUse) return;
        CancelInvoke(nameof(PropDialogKill));
        UIManager.SharedInstance?.inGameVC?.ShowSkillItems();
        prop.bUse = false;
        bHaveMedicine = false;
    }

    public void PropDialogKill()
    {
        UIManager.SharedInstance?.EndGame();
        CancelInvoke(nameof(PropDialogKill));
        UIManager.SharedInstance?.inGameVC?.ShowSkillItems();
        var prop = UIGameOverUseProp.SharedInstance;
        // The game is ended either way, but the runner is marked dead here only if the phase is
        // still in use. This path does not go through Kill, so no rescue, relay or death sound
        // follows.
        if (prop == null || !prop.bUse) return;
        SetAlpha(0);
        var controller = GameController.SharedInstance;
        if (controller != null && controller.projectedShadowsEnabled() && RenderObjects != null)
            foreach (var r in RenderObjects) r?.GetComponent<RenderBlack>()?.SetColor(new Color(1f, 1f, 1f, 1f));
        if (controller != null) controller.IsGameOver = true;
        prop.bUse = false;
        bHaveMedicine = false;
        IsDead = true;
        DeathRunVelocity = getRunVelocity();
    }

    public void ApplyMedicineBuff(float distance, float time)
    {
        // With the effect already running, distance and time are refreshed and
        // VelocityBeforeKestrel is left alone; taking it again would store the speed under the
        // effect as the one from before it.
        if (mbBonusTypeKestrelEffect)
        {
            KestrelDistanceLeft = distance;
            HasInvincibility = true;
            InvincibilityTimeLeft = time;
            if (EffectSlot(PlayerParticleEffect.Kestrel) == null) SpawnPlayerParticleEffect(PlayerParticleEffect.Kestrel, 0, false);
            return;
        }
        SetKestrelTexture();
        // Under a boost or on the wire the current speed is not the normal one, so the speed
        // stored when that state began is used, the boost's ahead of the wire's.
        VelocityBeforeKestrel = mbBonusTypeBoostEffect ? VelocityBeforeBoost : IsHangingFromWire ? VelocityStartZipline : getRunVelocity();
        KestrelDistanceLeft = distance;
        mbBonusTypeKestrelEffect = true;
        SpawnPlayerParticleEffect(PlayerParticleEffect.Kestrel, 0, false);
        HasInvincibility = true;
        InvincibilityTimeLeft = time;
        if (CompanionGivesSuperVacuumOnBoost()) StartSuperVacuum();
    }

    /// <summary>Places the runner on the next safe piece: no zip line, obstacle or turn; false when the track ends first.</summary>
    public bool MovePlayerToNextSafeSpot()
    {
        ResetTint();
        var result = false;
        var p = OnTrackPiece;
        TrackPiece? safe = null;
        var grow = GameController.SharedInstance?.TrackGrowCount ?? 30f;
        // A pass tests one piece and advances by two. From A, with B an obstacle, the walk goes on
        // from C and tests D next.
        while (p != null)
        {
            // Moving on grows the track; a piece at the very end grows it first, so the walk never stops short.
            if (p.NextTrackPiece == null && p.Alternate_NextTrackPiece == null) AddTrackPieceToEnd(p, 0, grow);
            var next = p.NextTrackPiece;
            if (next == null) break;
            ChooseNextTrackPiece(next);
            if (!next.IsAZipLine && !next.IsObstacle() && !next.IsTurn())
            {
                safe = next;
                break;
            }
            if (next.NextTrackPiece == null && next.Alternate_NextTrackPiece == null) AddTrackPieceToEnd(next, 0, grow);
            var after = next.NextTrackPiece;
            if (after == null) break;
            ChooseNextTrackPiece(after);
            p = after;
        }

        // A piece without path points counts as no safe spot, so the result stays false.
        if (safe != null && safe.GeneratedPath != null && safe.GeneratedPath.Count > 0)
        {
            var path = safe.GeneratedPath;
            currentPosition = path[0];
            // The heading comes from the first two path points. A single point gives a zero
            // vector, which the length check below keeps out of Forward.
            currentDirection = path.Count > 1 ? (path[1] - path[0]).Normalized() : Vector3.Zero;
            if (CharacterModelCacheTransform != null) CharacterModelCacheTransform.LocalRotation = Quaternion.Identity;
            // While this flag is set, OnFrame keeps turning the model toward DeathRotationQuat and
            // StepLanding refuses to land.
            HasDeathRotation = false;
            DeathRotationQuat = Quaternion.Identity;
            OnTrackPiece = safe;
            HaveHitWall = safe.TrackType == TrackPiece.PieceType.kTPWallTrap && HaveHitWall;
            currentSegment = 0;
            var t = CachedTransform;
            t.SetParent(null);
            ResetCharacterModelXform();
            ReattachRenderers();
            IsStumbling = StumbleAfterDelay = false;
            StumbleKillTimer = 2f * DeathByMonkeyTime;
            var controller = GameController.SharedInstance;
            if (controller != null) controller.EnemyFollowDistance = 7.5f;
            t.Position = currentPosition;
            if (currentDirection.LengthSquared() > 1e-10f) t.Forward = currentDirection;
            IsFalling = IsOnMineCart = IsHangingFromWire = false;
            DeathType = DeathTypes.Fall;
            // IsOverGround must be restored here: while it is false, StepLanding clears IsOnGround
            // on each step and the runner would drop again.
            IsOnGround = IsOverGround = true;
            IsJumping = false;
            CurrentJumpVelocity = 0;
            Hold = false;
            ShowMineCart(false);
            // On a transition-start piece the mine, water-slide and path setup is skipped. Without
            // a track builder or type entry the comparison is false, and the piece is treated as
            // an ordinary one.
            var transitionStart = TrackBuilder.SharedInstance?.GetTypesFromTrackType(safe.TrackType)?.TrackCategory
                                  == TrackPieceTypeCategory.kTrackPieceCategoryEnvironmentTransitionStart;
            if (safe.IsMine() && !transitionStart)
            {
                IsOnMineCart = true;
                doPlayAnimation(AnimType.kMinecartIdle, false, true, 0.1f);
                ShowMineCart(true);
            }
            else if (safe.IsWaterSlide() && !transitionStart)
            {
                IsSwimming = false;
                Swim();
            }
            else if (safe.IsPath() && !transitionStart) IsPathSliding = false;
            else if (!safe.IsMine() && !safe.IsWaterSlide() && !safe.IsPath()) doPlayAnimation(AnimType.kRun, false, true, 0.1f);
            result = true;
        }

        // Runs on failure too, so a false result still leaves the tint, enemies, pet and ride
        // reset and perhaps new track added.
        ParentLightRootTo(CachedTransform);
        GameController.SharedInstance?.ResetEnemies();
        GamePet?.Reset();
        GameRide?.Reset(false);
        return result;
    }

    public void StartAppropriateAnimation()
    {
        // The piece is tested before IsSwimming, so on a mine piece the cart pose wins.
        if (OnTrackPiece != null && OnTrackPiece.IsMine()) doPlayAnimation(AnimType.kMinecartIdle, false, false, 0);
        else if (IsSwimming) doPlayAnimation(AnimType.kSwimIdle, false, false, 0);
        else doPlayAnimation(AnimType.kRun, false, false, 0);
    }
}
