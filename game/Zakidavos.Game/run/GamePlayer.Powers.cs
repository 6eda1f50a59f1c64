/*
 * Runs the player's powers: magnet, boost, sprint, shield, super magnet and flight, plus the coin
 * power meter and pickup awards. Start methods work out a duration or distance, and the Apply
 * methods set a flag and the amount left and spawn effects, or only refill a power that is already
 * on. StepPowers then runs the clocks, blinks the runner and ends powers, while
 * UpdateFlightDisplay moves the model and shows or hides the wings. Boost, sprint and flight share
 * the invincibility timer, the player material and the super magnet, so ending one tests whether
 * boost or sprint still runs before dropping the super magnet.
 */
using Zakidavos.Engine.Rendering;
using System.Collections;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    public bool HasBoost => mbBonusTypeBoostEffect;
    public bool HasKestrel => mbBonusTypeKestrelEffect;
    public bool HasVacuum => mbBonusTypeVacuumEffect;
    public bool HasShield => mbBonusTypeShieldEffect;
    public bool HasFly => mbBonusTypeFlyEffect;
    public bool AnyTypeOfBoostEnabled => mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect;

    public bool HasBonusEffect(BonusItemType bonusType) => bonusType switch
    {
        BonusItemType.Vacuum => mbBonusTypeVacuumEffect,
        BonusItemType.Boost => mbBonusTypeBoostEffect,
        BonusItemType.Shield => mbBonusTypeShieldEffect,
        BonusItemType.Kestrel => mbBonusTypeKestrelEffect,
        BonusItemType.Fly => mbBonusTypeFlyEffect,
        _ => false,
    };

    /// <summary>Logs a line led by the real time since start-up.</summary>
    public static void DebugLog(string text) => Log.Info(Frame.RealTime, text);

    /// <summary>
    /// A pet counts whenever its visual exists, but a ride counts only while it is being ridden.
    /// The pet is asked first, so a match there skips the ride.
    /// </summary>
    public bool CompanionHasSkill(GamePetImpact skill)
    {
        var pet = GamePet?.visual;
        if (pet != null && pet.impacts.Contains(skill)) return true;
        var ride = GameRide;
        return ride != null && ride.IsRiding && ride.visual != null && ride.visual.impacts.Contains(skill);
    }

    public bool CompanionGivesSuperVacuumOnBoost() => CompanionHasSkill(GamePetImpact.SuperMagnetOnBoost);

    /// <summary>
    /// Worked out on each read from the current track piece, so the protection starts and stops
    /// with the water slide and needs no timer or reset.
    /// </summary>
    public bool CompanionGivesInvincibility =>
        OnTrackPiece != null && OnTrackPiece.IsWaterSlide() && CompanionHasSkill(GamePetImpact.InvincibleInWater);

    /// <summary>
    /// HasInvincibility is only one of the sources. Boost, sprint and flight protect by their own
    /// flags, so the runner stays protected while one of them is on even if the timer has run out.
    /// </summary>
    public bool IsInvicible() => HasInvincibility || mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect || CompanionGivesInvincibility || IsFlying;

    public bool CheckQuenlorSkill() =>
        GameProfile.SharedInstance?.Player?.activePlayerCharacter == CharacterIDDefine.kHACK_QUENLOR_CHARACTER_ID && mbBonusTypeVacuumEffect;

    // ----- magnet -----
    public void StartVacuum() =>
        ApplyVacuum(BonusManager.GetMagnetDuration() * (1f + PropertyStatValue.MagnetMultplier + TitlePropertyValue.MagnetMultplier));

    /// <summary>
    /// Takes a final duration in seconds and adds only the pet bonus. That bonus is not scaled by
    /// the stat multipliers of StartVacuum: a base of 10 with multipliers 0.2 and 0.1 gives 13, and
    /// a pet worth 2 makes it 15.
    /// </summary>
    public void ApplyVacuum(float inDuration)
    {
        var d = inDuration + PetDurationBonus(magnet: true);
        // A second pickup replaces the time left and does not add to it: with 9 seconds left, a
        // pickup worth 8 sets the clock to 8. Effects and the special skill are not triggered
        // again.
        if (mbBonusTypeVacuumEffect)
        {
            VacuumDuration = d;
            return;
        }
        mbBonusTypeVacuumEffect = true;
        VacuumDuration = d;
        SpecialSkillManager.SharedInstance?.UseWhenVacuum();
        SpawnPlayerParticleEffect(PlayerParticleEffect.CoinMagnet, 0, false);
        StartEffect(PlayerParticleEffect.Activate);
    }

    /// <summary>
    /// Sums the pet's own bonus and its combo bonus, in seconds. Without a called pet it gives 0
    /// and logs nothing.
    /// </summary>
    private float PetDurationBonus(bool magnet)
    {
        if (!PetFigures(magnet, out var own, out var combos)) return 0;
        Log.Info(PetBonusLine(magnet, own, combos));
        return own + combos;
    }

    /// <summary>
    /// Returns false, with both figures at 0, when there is no pet visual or no called pet card. A
    /// missing combo manager still counts as success and just leaves combos at 0.
    /// </summary>
    private bool PetFigures(bool magnet, out float own, out float combos)
    {
        own = combos = 0;
        var pet = GamePet?.visual;
        if (pet == null || PetCard.sharedInstance?.PetCall == null) return false;
        own = magnet ? pet.MagnetDuration : pet.ShieldDuration;
        combos = PetCombosManager.SharedInstance is { } sets
            ? magnet ? sets.FindMagnetDurationByID(pet.nPetID) : sets.FindShieldDurationByID(pet.nPetID)
            : 0f;
        return true;
    }

    // Each pickup with a pet logs its line: made again only when the pet's figures change.
    private string PetBonusLine(bool magnet, float own, float combos)
    {
        // The ref points into the array itself, so assigning to kept below stores the new line for
        // the next pickup.
        ref var kept = ref _petBonusLines[magnet ? 0 : 1];
        // A null Line marks a slot that was never filled. Without that test, a pet whose figures
        // are both 0 would match the default slot and a null line would be returned.
        if (kept.Line == null || kept.Own != own || kept.Combos != combos)
            kept = (own, combos, magnet ? $"vacuum time added {own} and Combos {combos}" : $"Shield time added {own} and Combos {combos}");
        return kept.Line;
    }

    /// <summary>
    /// Slot 0 holds the magnet line and slot 1 the shield line, each with the figures it was built
    /// from.
    /// </summary>
    private readonly (float Own, float Combos, string? Line)[] _petBonusLines = new (float, float, string?)[2];

    /// <summary>Makes the called pet's pickup lines now, rather than at a run's first pickups.</summary>
    public void PreparePetBonusLines()
    {
        // Index 0 asks for the magnet and index 1 for the shield, matching the slots of the line
        // cache. The returned text is dropped, as the call is made only to fill the cache.
        for (var i = 0; i < 2; i++)
            if (PetFigures(i == 0, out var own, out var combos)) PetBonusLine(i == 0, own, combos);
    }

    public void ResetVacuumData()
    {
        mbBonusTypeVacuumEffect = false;
        ResetEffect(PlayerParticleEffect.CoinMagnet);
        ResetEffect(PlayerParticleEffect.Activate);
    }

    // ----- boost -----
    public void StartBoost() =>
        ApplyBoost(BonusManager.GetBoostDistance(), 1f + PropertyStatValue.BoostMultplier + TitlePropertyValue.BoostMultplier);

    /// <summary>
    /// The boost length is inDistance times multi, so 200 with a multiplier of 1.5 gives 300.
    /// ApplyBuff passes 1 to use a distance unscaled.
    /// </summary>
    public void ApplyBoost(float inDistance, float multi)
    {
        if (mbBonusTypeBoostEffect)
        {
            // A refill restores distance and invincibility but leaves VelocityBeforeBoost alone,
            // because the speed saved at the first start is still the one from before the boost.
            HasInvincibility = true;
            BoostDistanceLeft = inDistance * multi;
            InvincibilityTimeLeft = 4f;
            // StepPowers drops the trail once the distance falls under the slow-down mark, so a
            // refill that late has to spawn it again. An earlier refill still finds it in its
            // slot.
            if (EffectSlot(PlayerParticleEffect.Boost) == null)
            {
                SpawnPlayerParticleEffect(PlayerParticleEffect.Boost, 0, false);
                StartEffect(PlayerParticleEffect.Activate);
            }
            return;
        }
        SetBoostTexture();
        // With a sprint already on, the speed saved by the sprint is taken over, since the current
        // speed may already be raised. On a wire the speed from the start of the zipline is used
        // instead. This must be read before the boost flag is set.
        VelocityBeforeBoost = mbBonusTypeKestrelEffect ? VelocityBeforeKestrel : IsHangingFromWire ? VelocityStartZipline : getRunVelocity();
        BoostDistanceLeft = inDistance * multi;
        mbBonusTypeBoostEffect = true;
        SpawnPlayerParticleEffect(PlayerParticleEffect.Boost, 0, false);
        StartEffect(PlayerParticleEffect.Activate);
        HasInvincibility = true;
        InvincibilityTimeLeft = 4f;
        if (CompanionGivesSuperVacuumOnBoost()) StartSuperVacuum();
    }

    public void ResetBoostData()
    {
        // The material is shared with the sprint, so it is put back only when no sprint is left to
        // need it.
        if (!mbBonusTypeKestrelEffect) SetPlayerMaterial(false);
        mbBonusTypeBoostEffect = false;
        IsMegaBoost = false;
        ResetEffect(PlayerParticleEffect.Boost);
        ResetEffect(PlayerParticleEffect.Activate);
    }

    public void EndBoost()
    {
        ResetBoostData();
        SetAlpha(1);
        // ResetBoostData has already cleared the boost flag, so in effect this asks whether a
        // sprint is still on. If so, the super magnet stays until the sprint ends.
        if (!mbBonusTypeBoostEffect && !mbBonusTypeKestrelEffect) EndSuperVacuum();
        DebugLog("boost ended");
    }

    // ----- sprint -----
    public void StartKestrel()
    {
        // Without a profile the sprint is 250 long.
        var distance = GameProfile.SharedInstance?.GetKestrelDistance() ?? 250f;
        // Refilling works as in ApplyBoost: distance and the 4 second invincibility are renewed,
        // the trail returns only if it was dropped, and the saved speed is kept.
        if (mbBonusTypeKestrelEffect)
        {
            HasInvincibility = true;
            KestrelDistanceLeft = distance;
            InvincibilityTimeLeft = 4f;
            if (EffectSlot(PlayerParticleEffect.Kestrel) == null)
            {
                SpawnPlayerParticleEffect(PlayerParticleEffect.Kestrel, 0, false);
                StartEffect(PlayerParticleEffect.Activate);
            }
            return;
        }
        SetKestrelTexture();
        // Mirror of the choice in ApplyBoost. Whichever of the two powers starts second inherits
        // the first one's saved speed, so both remember the same speed from before any power.
        VelocityBeforeKestrel = mbBonusTypeBoostEffect ? VelocityBeforeBoost : IsHangingFromWire ? VelocityStartZipline : getRunVelocity();
        KestrelDistanceLeft = distance;
        mbBonusTypeKestrelEffect = true;
        SpawnPlayerParticleEffect(PlayerParticleEffect.Kestrel, 0, false);
        StartEffect(PlayerParticleEffect.Activate);
        HasInvincibility = true;
        InvincibilityTimeLeft = 4f;
        if (CompanionGivesSuperVacuumOnBoost()) StartSuperVacuum();
        DebugLog("sprint started");
    }

    public void ResetKestrelData()
    {
        if (!mbBonusTypeBoostEffect) SetPlayerMaterial(false);
        mbBonusTypeKestrelEffect = false;
        IsMegaBoost = false;
        ResetEffect(PlayerParticleEffect.Kestrel);
        ResetEffect(PlayerParticleEffect.Activate);
    }

    public void EndKestrel()
    {
        ResetKestrelData();
        SetAlpha(1);
        if (!mbBonusTypeBoostEffect && !mbBonusTypeKestrelEffect) EndSuperVacuum();
        DebugLog("sprint ended");
    }

    // ----- shield -----
    public void StartShield() =>
        ApplyShield(PropertyStatValue.ShieldTime + BonusManager.GetShieldDuration() * (1f + PropertyStatValue.ShieldMultplier) + TitlePropertyValue.ShieldTime);

    /// <summary>
    /// Takes seconds and adds the pet's shield bonus on top. A pickup during a running shield
    /// replaces the time left and only grows the bubble back, as StepPowers may already have begun
    /// to shrink it.
    /// </summary>
    public void ApplyShield(float inDuration)
    {
        var d = inDuration + PetDurationBonus(magnet: false);
        if (mbBonusTypeShieldEffect)
        {
            ShieldDuration = d;
            RestoreShieldSize();
            return;
        }
        mbBonusTypeShieldEffect = true;
        ShieldDuration = d;
        var fx = SpawnPlayerParticleEffect(PlayerParticleEffect.Shield, 0, false);
        StartEffect(PlayerParticleEffect.Activate);
        // The pooled bubble may come back shrunk by the end of an earlier shield: learn its size once, restore it.
        shieldPS = fx?.GetComponentInChildren<ParticleSystem>(true);
        if (shieldPS == null) return;
        // A negative size means not learned yet. The size is read here before StepPowers can
        // shrink this bubble, and later shields reuse the stored value.
        if (shieldPSStartSize < 0) shieldPSStartSize = shieldPS.StartSize;
        RestoreShieldSize();
        shieldPS.Stop(true);
        shieldPS.Play(true);
    }

    private void RestoreShieldSize()
    {
        if (shieldPS != null && shieldPSStartSize >= 0) shieldPS.StartSize = shieldPSStartSize;
    }

    /// <summary>
    /// StepPowers passes false when the time runs out, so a shield that simply expires ends without
    /// the pop.
    /// </summary>
    public void EndShield(bool playSound)
    {
        ResetShieldData();
        SetAlpha(1);
        if (playSound) AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.shieldPop, 1f, 1f);
    }

    public void ResetShieldData()
    {
        shieldPS = null;
        mbBonusTypeShieldEffect = false;
        ResetEffect(PlayerParticleEffect.Shield);
        ResetEffect(PlayerParticleEffect.Activate);
    }

    // ----- super magnet -----
    public void StartSuperVacuum()
    {
        // Boost, sprint and flight can each ask for the super magnet, so a repeated start must not
        // spawn its effect twice. There is no count of users: the powers' endings check each
        // other's flags before calling EndSuperVacuum.
        if (IsSuperVacuumOn) return;
        IsSuperVacuumOn = true;
        SpawnPlayerParticleEffect(PlayerParticleEffect.SuperMagnet, 0, false);
        StartEffect(PlayerParticleEffect.Activate);
    }

    public void EndSuperVacuum()
    {
        if (IsSuperVacuumOn) ResetSuperVacuumData();
    }

    public void ResetSuperVacuumData()
    {
        IsSuperVacuumOn = false;
        ResetEffect(PlayerParticleEffect.SuperMagnet);
        ResetEffect(PlayerParticleEffect.Activate);
    }

    // ----- flight -----
    public void StartFly(bool evil) => StartFlyByDistance(400f, evil);

    public void StartFlyByDistance(float distance, bool evil)
    {
        // A runner already in the air gets new wings and a renewed sprint instead of a second
        // flight.
        if (IsFlying || IsDead)
        {
            UseFlySkillInBonustime(evil);
            return;
        }
        ActiveWings = evil ? EvilWings : Wings;
        IsFlying = true;
        _endingFlying = false;
        if (mbBonusTypeFlyEffect) return;
        mbBonusTypeFlyEffect = true;
        DebugLog("flight started");
        FlyDistanceLeft = 400f;
        _targetY = FlyingModelY;
        // On a mine, zip line or water slide, flight begins without being shown.
        // UpdateFlightDisplay shows it on the first piece that allows it.
        if (PieceAllowsFlight()) DisplayFlying();
        if (CompanionGivesSuperVacuumOnBoost()) StartSuperVacuum();
        // Flight rides on a sprint for its invincibility. StartKestrel fills in its own distance,
        // so the flight's distance has to be written after the call or it would be overwritten.
        StartKestrel();
        KestrelDistanceLeft = distance;
    }

    public void StartFlyInBonustime(bool evil)
    {
        if (IsFlying || IsDead) return;
        ActiveWings = evil ? EvilWings : Wings;
        IsFlying = true;
        _endingFlying = false;
        if (mbBonusTypeFlyEffect) return;
        mbBonusTypeFlyEffect = true;
        DebugLog("flight started in bonus time");
        FlyDistanceLeft = 400f;
        _targetY = FlyingModelY;
        if (PieceAllowsFlight()) DisplayFlying();
        // One particular character gets the super magnet in bonus time without needing the
        // companion skill.
        if (CompanionGivesSuperVacuumOnBoost()
            || GameProfile.SharedInstance?.Player?.activePlayerCharacter == CharacterIDDefine.kHACK_SEVRIN_CHARACTER_ID)
            StartSuperVacuum();
        // While bonus time is active no sprint is started here. Otherwise the flight is paired
        // with a sprint of the same 400 distance.
        if (!GameController.BonusTimeActive)
        {
            StartKestrel();
            KestrelDistanceLeft = 400f;
        }
    }

    public void UseFlySkillInBonustime(bool evil)
    {
        // The old wings must be hidden before ActiveWings is replaced, or they would stay visible
        // with nothing pointing at them.
        ActiveWings?.SetActive(false);
        ActiveWings = evil ? EvilWings : Wings;
        ActiveWings?.SetActive(true);
        UpdateFlyingAnimation();
        StartKestrel();
        // Matches the renewed sprint to what is left of the flight, so with 150 left to fly the
        // sprint also has 150 and not its usual full length.
        KestrelDistanceLeft = FlyDistanceLeft;
    }

    /// <summary>
    /// No current piece counts as not allowing flight. In that case, as on a mine, zip line or
    /// water slide, UpdateFlightDisplay hides a flight that is on show.
    /// </summary>
    private bool PieceAllowsFlight()
    {
        var p = OnTrackPiece;
        return p != null && !p.IsMine() && !p.IsAZipLine && !p.IsWaterSlide();
    }

    public void DisplayFlying()
    {
        DebugLog("flight shown");
        _flyingDisplayed = true;
        ActiveWings?.SetActive(true);
        UpdateFlyingAnimation();
        // Gravity is saved here and put back by HideFlying or FlyEnded. Call this only while the
        // flight is not displayed: a second call in a row would save the flight value as the
        // regular one, and normal gravity would be lost.
        _regularGravity = PlayerGravity;
        PlayerGravity = -10000f;
    }

    /// <summary>
    /// Takes the wings and flight gravity away but leaves IsFlying set, so the flight can be shown
    /// again on a later piece. Only a flight that is already descending is finished here.
    /// </summary>
    public void HideFlying()
    {
        DebugLog("flight hidden");
        _flyingDisplayed = false;
        if (CharacterModelCacheTransform != null) CharacterModelCacheTransform.LocalPosition = Vector3.Zero;
        ActiveWings?.SetActive(false);
        // The displayed flag is already false at this point, so FlyEnded skips its own cleanup of
        // wings and gravity. The last line of this method restores gravity in both cases.
        if (_endingFlying) FlyEnded();
        SetPlayerMaterial(true);
        PlayerGravity = _regularGravity;
    }

    public void MakeOpaqueIfFlying()
    {
        if (_flyingDisplayed && _materialTransparent) SetPlayerMaterial(false);
    }

    public void UpdateFlyingAnimation()
    {
        if (!_flyingDisplayed) return;
        var y = CharacterModelCacheTransform?.LocalPosition.Y ?? 0f;
        // The animation follows from height and target: at flying height and staying there, fly;
        // heading for another height, land; still below but aiming for flying height, take off.
        // The take-off clip is entered a fifth of the way in.
        if (y == FlyingModelY && _targetY == FlyingModelY) doPlayAnimation(AnimType.kFly, false, true, 0.1f);
        else if (_targetY != FlyingModelY) doPlayAnimation(AnimType.kLanding, false, true, 0.1f);
        else
        {
            doPlayAnimation(AnimType.kTakeOff, false, false, 0);
            SetClipNormalizedTime(AnimTypeMap[(int)AnimType.kTakeOff], 0.2f);
        }
    }

    public void EndFly()
    {
        var next = OnTrackPiece?.NextTrackPiece;
        // Does nothing unless the next piece exists and is active, so the flight goes on and the
        // caller may ask again later.
        if (next == null || !next.Object.ActiveInHierarchy) return;
        // With no wings on show there is no descent to play, so the flight ends at once.
        if (!_flyingDisplayed)
        {
            FlyEnded();
            return;
        }
        if (!_endingFlying) DebugLog("flight descending");
        // The 100 seconds cover the whole descent. FlyEnded cuts them to 2 once the model reaches
        // the ground, which leads straight into the closing blink.
        HasInvincibility = true;
        InvincibilityTimeLeft = 100f;
        _targetY = GroundModelY;
        _endingFlying = true;
        UpdateFlyingAnimation();
    }

    public void FlyEnded()
    {
        DebugLog("flight ended");
        SetAllPlayerParticleEffectsYPositions(0);
        ResetFlyData();
        SetAlpha(1);
        if (!mbBonusTypeKestrelEffect && !mbBonusTypeBoostEffect) EndSuperVacuum();
        _endingFlying = false;
        HasInvincibility = true;
        InvincibilityTimeLeft = 2f;
        SetBoostTexture();
        if (CharacterModelCacheTransform != null) CharacterModelCacheTransform.LocalPosition = Vector3.Zero;
        IsFlying = false;
        // Needed when the descent finishes normally. On the way through HideFlying the flag is
        // already false and that method does this work.
        if (_flyingDisplayed)
        {
            _flyingDisplayed = false;
            ActiveWings?.SetActive(false);
            PlayerGravity = _regularGravity;
        }
        StartAppropriateAnimation();
    }

    /// <summary>
    /// Clears the bonus flag and shared visuals only. IsFlying, the wings and gravity are put back
    /// by FlyEnded.
    /// </summary>
    public void ResetFlyData()
    {
        if (!mbBonusTypeBoostEffect && !mbBonusTypeKestrelEffect) SetPlayerMaterial(false);
        mbBonusTypeFlyEffect = false;
        IsMegaBoost = false;
        ResetEffect(PlayerParticleEffect.Activate);
    }

    public void ResetFlyInBonustimeData()
    {
        ResetEffect(PlayerParticleEffect.FlyInBonustime);
        ResetEffect(PlayerParticleEffect.Activate);
    }

    /// <summary>
    /// Takes a BonusItemType as an int, or -1 for all. With -1 the boost is reset while the sprint
    /// flag may still be set and so leaves the material alone; the sprint's reset after it then
    /// restores it.
    /// </summary>
    public void ResetBonusTypeEffect(int specificType)
    {
        var all = specificType == -1;
        if (all || specificType == (int)BonusItemType.Vacuum) ResetVacuumData();
        if (all || specificType == (int)BonusItemType.Boost) ResetBoostData();
        if (all || specificType == (int)BonusItemType.Shield) ResetShieldData();
        if (all || specificType == (int)BonusItemType.Kestrel) ResetKestrelData();
        if (all || specificType == (int)BonusItemType.Fly) ResetFlyData();
        if (all) ResetEffect(PlayerParticleEffect.Activate);
        SetAlpha(1);
    }

    private void UpdateFlightDisplay(float dt)
    {
        var model = CharacterModelCacheTransform;
        if (_flyingDisplayed)
        {
            if (model != null)
            {
                var y = model.LocalPosition.Y;
                // Two steps per frame: a share dt of the remaining gap, then up to dt units more.
                // With a gap of 5 and dt of 0.02 that is 0.1 and then 0.02. The second step keeps
                // the end from crawling, and a gap under 0.05 snaps to the target so the equality
                // tests here and in UpdateFlyingAnimation can succeed.
                y += (_targetY - y) * Mathf.Clamp01(dt);
                y = Mathf.MoveTowards(y, _targetY, dt);
                if (MathF.Abs(y - _targetY) < 0.05f) y = _targetY;
                model.LocalPosition = new Vector3(0, y, 0);
                // Fires once per arrival: _arrivedAt remembers the height reached and is cleared
                // when the model is off its target again.
                if (y == _targetY && _arrivedAt != _targetY)
                {
                    _arrivedAt = _targetY;
                    if (_targetY == FlyingModelY) UpdateFlyingAnimation();
                    else if (_targetY == GroundModelY) FlyEnded();
                }
                else if (y != _targetY) _arrivedAt = float.NaN;
            }
            if (_flyingDisplayed && !PieceAllowsFlight())
            {
                HideFlying();
                if (!IsHangingFromWire) StartAppropriateAnimation();
            }
            if (_flyingDisplayed) MakeOpaqueIfFlying();
        }
        else if (IsFlying && PieceAllowsFlight())
        {
            DisplayFlying();
        }
    }

    /// <summary>
    /// NaN equals nothing, itself included, so it stands for not arrived and lets the next arrival
    /// through whatever the target height is.
    /// </summary>
    private float _arrivedAt = float.NaN;

    private static void SetInvulnerableTrackBlink(float value) => TrackPiece.InvulnerableMatieral?.SetFloat("_AMultiplier", value);

    /// <summary>The magnet, shield, trails, glow and invincibility clocks of the frame step.</summary>
    private void StepPowers(float dt)
    {
        var pickups = BonusItemProtoData.SharedInstance;
        var boostSlow = pickups?.BoostStartSlowDownDistance ?? 50f;
        var kestrelSlow = pickups?.KestrelStartSlowDownDistance ?? 50f;

        if (mbBonusTypeVacuumEffect)
        {
            VacuumDuration -= dt;
            if (VacuumDuration < 0)
            {
                ResetVacuumData();
                SetAlpha(1);
            }
        }
        if (mbBonusTypeShieldEffect)
        {
            ShieldDuration -= dt;
            // Over the last 2 seconds the bubble shrinks in step with the time left: size 0.6 at 2
            // seconds, 0.4 at 1 and 0.2 at 0.
            if (ShieldDuration <= 2f && EffectSlot(PlayerParticleEffect.Shield) is { } bubble)
            {
                shieldPS ??= bubble.GetComponentInChildren<ParticleSystem>(true);
                if (shieldPS != null) shieldPS.StartSize = 0.2f + 0.4f * Mathf.Clamp01(ShieldDuration / 2f);
            }
            if (ShieldDuration < 0) EndShield(false);
        }

        var alpha = GetAlpha();
        // Trails vanish at the slow-down mark, before the power itself is over. ApplyBoost and
        // StartKestrel look for the empty slot when they refill.
        if (BoostDistanceLeft < boostSlow) ResetEffect(PlayerParticleEffect.Boost);
        if (KestrelDistanceLeft < kestrelSlow) ResetEffect(PlayerParticleEffect.Kestrel);

        var controller = GameController.SharedInstance;
        if (controller != null && controller.IsPowerActive()) UIManager.SharedInstance?.SetPowerGlowBlinkSpeed(GlowBlinkSpeed(boostSlow, kestrelSlow));

        if (HasInvincibility)
        {
            var boost = mbBonusTypeBoostEffect;
            var kestrel = mbBonusTypeKestrelEffect;
            // The invincibility clock stands still while a single boost or sprint is in full run
            // and starts once its distance drops under the slow-down mark. With a mark of 50, a
            // boost with 60 left holds the clock at 4 seconds, and at 49 it begins to fall.
            bool countDown;
            if (!boost && !kestrel) countDown = true;
            else if (boost && !kestrel) countDown = BoostDistanceLeft < boostSlow;
            else if (!boost) countDown = KestrelDistanceLeft < kestrelSlow || (IsFlying && FlyDistanceLeft < kestrelSlow);
            else countDown = false;
            if (countDown) InvincibilityTimeLeft -= dt;

            // With both on, the one that reaches its mark first is ended at once without a blink,
            // and the clock waits. The remaining power then runs it down alone in later frames.
            if (boost && kestrel)
            {
                if (BoostDistanceLeft < boostSlow) EndBoost();
                else if (KestrelDistanceLeft < kestrelSlow)
                {
                    EndKestrel();
                    if (IsFlying) EndFly();
                }
                else if (IsFlying && FlyDistanceLeft < kestrelSlow) EndFly();
            }

            // The power outlasts its clock while losing it now would leave the runner over a drop or too close to
            // something to answer; it still blinks, and ends on the first frame that is clear.
            if (InvincibilityTimeLeft < 0 && !ClearToLosePowers()) InvincibilityTimeLeft = 0;
            if (InvincibilityTimeLeft < 0)
            {
                _blinkStart = -1;
                HasInvincibility = false;
                // Tested before the End calls below, since they clear the flags it reads.
                if (!(mbBonusTypeBoostEffect && mbBonusTypeKestrelEffect && IsFlying)) alpha = 1f;
                SetPlayerMaterial(false);
                if (mbBonusTypeBoostEffect) EndBoost();
                if (mbBonusTypeKestrelEffect) EndKestrel();
                // Comes after HasInvincibility was cleared, because EndFly may set it again to
                // protect the descent.
                if (IsFlying) EndFly();
                SetInvulnerableTrackBlink(1f);
            }
            else if (InvincibilityTimeLeft < 2f)
            {
                // Starts the descent when the blink would begin. If EndFly accepts, it raises the
                // timer to 100, so later frames leave this branch until the landing.
                if (_flyingDisplayed && !_endingFlying) EndFly();
                var blinkSpeed = mbBonusTypeKestrelEffect ? pickups?.KestrelAlphaBlinkSpeed ?? 1f : pickups?.BoostAlphaBlinkSpeed ?? 1f;
                var v = BlinkValue(blinkSpeed);
                SetPlayerColor(v, v, v, 1f);
                SetInvulnerableTrackBlink(v);
            }
            else
            {
                SetInvulnerableTrackBlink(1f);
            }
        }
        // Writes the value read earlier or set on expiry, and so has the last word over the
        // SetAlpha calls made by the End methods in between.
        SetAlpha(alpha);
    }

    /// <summary>A player's reaction to what the screen shows, and the move that answers it, in seconds.</summary>
    public const float ReactionTime = 0.6f, AnswerTime = 0.4f;

    /// <summary>
    /// Whether the runner may turn vulnerable now: on the ground of the piece in a lane that holds it, with nothing to
    /// answer (an obstacle, a gap, a turn not yet taken, a ledge or narrows that its lane falls off) within a
    /// reaction and a move at its speed.
    /// </summary>
    public bool ClearToLosePowers()
    {
        var piece = OnTrackPiece;
        // With no piece to judge, or a dead runner, nothing should hold the powers back.
        if (piece == null || IsDead) return true;
        if (IsFalling || !IsOverGround || DropsAt(piece, PlayerXOffset)) return false;
        // Reaction and answer add up to one second, so at a speed of 20 the reach is 20 units. The
        // floor of 1 keeps a small look-ahead for a runner who is standing still.
        var reach = MathF.Max(getRunVelocity(), 1f) * (ReactionTime + AnswerTime);
        var from = CachedTransform.Position;
        var forward = CachedTransform.Forward;
        var turned = GameController.SharedInstance?.LastTurnPiece;
        var p = piece;
        // Follows the track piece by piece, at most 12 of them, which also bounds the walk if
        // pieces link in a circle.
        for (var depth = 0; p != null && depth < 12; depth++)
        {
            if (p.GeneratedPath is not { Count: >= 2 } path) break;
            if (depth > 0 && Vector3.DistanceSquared(from, path[0]) > reach * reach) break;
            // Assumes the runner keeps the present sideways offset, so a ledge ahead blocks only
            // if this lane falls off it.
            if (depth > 0 && DropsAt(p, PlayerXOffset)) return false;
            if (p.IsTurn())
            {
                // The last turn taken is skipped, or the corner just passed would keep the powers
                // alive.
                if (p != turned && Ahead(p.getTurnCenter(), from, forward, reach)) return false;
            }
            else if ((p.IsObstacle() || p.IsJumpOver() || p.IsStumble()) && Ahead(PathMiddle(path), from, forward, reach)) return false;
            // A junction is a turn: its branches lie beyond it.
            p = p.UseAlternatePath && p.Alternate_NextTrackPiece != null ? p.Alternate_NextTrackPiece : p.NextTrackPiece;
        }
        return true;
    }

    private static bool Ahead(Vector3 point, Vector3 from, Vector3 forward, float reach)
    {
        var d = point - from;
        d.Y = 0;
        // Distance is measured flat, ignoring height. A point up to 1 unit behind still counts, so
        // an obstacle being passed is not dropped too soon: 0.5 behind blocks, 1.5 behind does
        // not.
        return Vector3.Dot(d, forward) > -1f && d.LengthSquared() < reach * reach;
    }

    // Whether a runner at this sideways offset falls off the piece (the edge tests of the frame step).
    private static bool DropsAt(TrackPiece piece, float x)
    {
        var builder = TrackBuilder.SharedInstance;
        if (piece.TrackType == TrackPiece.PieceType.kTPMineLedgeRightMiddle) return x < 0.4f;
        if (piece.TrackType == TrackPiece.PieceType.kTPMineLedgeLeftMiddle) return x > -0.4f;
        if (piece.IsNarrows() && !piece.IsTransition()) return x < -0.8f || x > 0.8f;
        // The centre lane at 0 falls off both kinds of ledge: a right ledge holds only from 0.1
        // upward and a left one only from -0.1 downward. Without a track builder these ledges
        // count as holding.
        if (piece.IsLedge() && !piece.IsMine() && builder != null)
            return (x < 0.1f && builder.IsAnyRightLedgeType(piece.TrackType)) || (x > -0.1f && builder.IsAnyLeftLedgeType(piece.TrackType));
        return false;
    }

    /// <summary>
    /// Finds the point halfway along the path by length, not by index. With segments of 2 and 6 the
    /// half is 4: the first segment uses up 2, and the point lies 2/6 into the second. If all
    /// points coincide, the last one is returned.
    /// </summary>
    private static Vector3 PathMiddle(List<Vector3> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector3.Distance(path[i - 1], path[i]);
        var left = total * 0.5f;
        for (var i = 1; i < path.Count; i++)
        {
            var step = Vector3.Distance(path[i - 1], path[i]);
            if (step >= left && step > 0) return Vector3.Lerp(path[i - 1], path[i], left / step);
            left -= step;
        }
        return path[^1];
    }

    // The blink of the last two seconds of invincibility: ease in and out between 1 and 0.25, ping-ponging.
    private float _blinkStart = -1, _blinkPeriod;

    private float BlinkValue(float blinkSpeed)
    {
        // Start and period are fixed on the first blinking frame and kept until invincibility runs
        // out. With 2 seconds left and a speed of 4, the period is 0.5, so brightness falls from 1
        // to 0.25 in half a second and rises again in the next. The small floors prevent division
        // by zero.
        if (_blinkStart < 0)
        {
            _blinkStart = Frame.Time;
            _blinkPeriod = MathF.Max(InvincibilityTimeLeft / MathF.Max(blinkSpeed, 1e-3f), 1e-3f);
        }
        var phase = Mathf.PingPong((Frame.Time - _blinkStart) / _blinkPeriod, 1f);
        var eased = phase * phase * (3f - 2f * phase);
        return Mathf.Clamp01(1f + (0.25f - 1f) * eased);
    }

    /// <summary>
    /// Gives 2, the fast blink, only when no more than one power is on and it is close to its end.
    /// A magnet alone with 1.5 seconds left gives 2, but a magnet and a shield together give 1
    /// however little time they have.
    /// </summary>
    private float GlowBlinkSpeed(float boostSlow, float kestrelSlow)
    {
        var on = (mbBonusTypeVacuumEffect ? 1 : 0) + (mbBonusTypeShieldEffect ? 1 : 0) + (mbBonusTypeBoostEffect ? 1 : 0)
                 + (mbBonusTypeKestrelEffect ? 1 : 0) + (mbBonusTypeFlyEffect ? 1 : 0);
        if (on > 1 || (mbBonusTypeBoostEffect && BoostDistanceLeft > boostSlow) || (mbBonusTypeKestrelEffect && KestrelDistanceLeft > kestrelSlow)
            || (mbBonusTypeFlyEffect && FlyDistanceLeft > kestrelSlow)) return 1f;
        if (mbBonusTypeShieldEffect)
        {
            if (ShieldDuration > 2f) return 1f;
            return mbBonusTypeVacuumEffect && VacuumDuration > 2f ? 1f : 2f;
        }
        return mbBonusTypeVacuumEffect && VacuumDuration > 2f ? 1f : 2f;
    }

    // ----- the power meter -----
    public IEnumerator AddPointsToPowerMeter(int count, bool updateUI, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        AddPointsToPowerMeterImmediate(count, updateUI);
    }

    /// <summary>
    /// The power is granted only by the addition that crosses the threshold. With a threshold of
    /// 100, going from 90 to 105 creates the power and scores 500; adding 5 more raises the count
    /// and does nothing else.
    /// </summary>
    public void AddPointsToPowerMeterImmediate(int count, bool updateUI)
    {
        if (count <= 0) return;
        var before = CoinCountForPowerup;
        CoinCountForPowerup += count;
        if (CoinCountForPowerup < CoinCountForPowerupThreshold)
        {
            if (updateUI) UIManager.SharedInstance?.SetPowerProgress(CoinCountForPowerup / (float)CoinCountForPowerupThreshold);
        }
        else if (before < CoinCountForPowerupThreshold)
        {
            GameController.SharedInstance?.CreateOrShowPower();
            AddScore(500);
        }
    }

    /// <summary>
    /// Only draws the given fraction and leaves the coin count alone. A max of 0 shows an empty
    /// meter.
    /// </summary>
    public void AddPointsToPowerMeterImmediate(float now, float max) => UIManager.SharedInstance?.SetPowerProgress(max != 0 ? now / max : 0);

    // ----- awards -----
    public void ApplyBuff(BonusItemType inType, float inQuantity)
    {
        var controller = GameController.SharedInstance;
        // The meaning of inQuantity depends on the type: a number of coins or gems, seconds for
        // magnet and shield, a distance for boost. These amounts skip the stat multipliers of the
        // Start methods, though magnet and shield still gain the pet bonus. Types without a case
        // do nothing.
        switch (inType)
        {
            case BonusItemType.Coin:
            case BonusItemType.CoinDouble:
            case BonusItemType.CoinTriple:
                AddCoinsToScore((int)inQuantity);
                CountCollected(inType, (int)inQuantity);
                break;
            case BonusItemType.Vacuum:
                // Called before CountCollected, because the refresh acts only while the run's
                // number of collected power-ups is still zero.
                RefreshPowerupObjectives();
                ApplyVacuum(inQuantity);
                AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusPickup, 1f, 1f);
                CountCollected(inType, 1);
                break;
            case BonusItemType.Boost:
                RefreshPowerupObjectives();
                ApplyBoost(inQuantity, 1f);
                AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusPickup, 1f, 1f);
                CountCollected(inType, 1);
                break;
            case BonusItemType.Gem:
                AddGemsToScore((int)inQuantity);
                AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusPickup, 1f, 1f);
                AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.angelWings, 1f, 1f);
                CountCollected(inType, (int)inQuantity);
                SpawnPlayerParticleEffect(PlayerParticleEffect.ObjectGrab, 1f, true);
                break;
            case BonusItemType.MegaCoin:
                RefreshPowerupObjectives();
                AwardMegaCoinBuff((int)inQuantity);
                break;
            case BonusItemType.Shield:
                RefreshPowerupObjectives();
                ApplyShield(inQuantity);
                AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusPickup, 1f, 1f);
                CountCollected(inType, 1);
                break;
        }
        _ = controller;
    }

    public void AwardMegaCoinBuff(int inQuantity)
    {
        // Without pickup data the value is 0: no points reach the meter, yet the effect, the
        // sounds and the count still happen.
        var value = BonusItemProtoData.SharedInstance?.MegaCoinValue ?? 0;
        AddCoinsToScore(value);
        // Undelayed, the routine would add the points in its first step: adding them here makes no routine.
        if (!BonusItem.BackwardsPowerMeter) AddPointsToPowerMeterImmediate(value, true);
        SpawnPlayerParticleEffect(PlayerParticleEffect.ObjectGrab, 1f, true);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusPickup, 1f, 1f);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cymbalCrash, 1f, 1f);
        CountCollected(BonusItemType.MegaCoin, 1);
    }

    private static void CountCollected(BonusItemType type, int amount)
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        var i = (int)type;
        // Types outside the list's range are ignored, so the per-run list must be long enough for
        // a type to be counted.
        if (i >= 0 && i < controller.collectedBonusItemPerRun.Count) controller.collectedBonusItemPerRun[i] += amount;
    }

    private static void RefreshPowerupObjectives()
    {
        var controller = GameController.SharedInstance;
        if (controller != null && controller.GetNumberofCollectedPowersupThisRun(false) == 0)
            UIInGameViewController.SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutPowerups);
    }
}
