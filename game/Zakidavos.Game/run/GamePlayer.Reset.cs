/*
 * Returns the runner to the state a new run starts from, in one ordered pass. Reset first ends
 * leftovers of the last run (dialogs, wings, companion, tint), then has doSetupCharacter rebuild
 * the model from the profile, and repairs renderers and pose on that new model. Speeds, action
 * flags, counters and power effects follow, and the runner is placed at its start last. It relies
 * on OnStarted having recorded StartingPosition and on OnCreated having recorded the resting
 * collider height.
 */
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    /// <summary>The per-run reset: the runner held at its start, every action, death and power state cleared.</summary>
    public void Reset()
    {
        // _regularGravity stays zero until OnStarted copies the configured gravity into it; an
        // earlier reset keeps the current PlayerGravity instead of switching gravity off.
        PlayerGravity = _regularGravity != 0 ? _regularGravity : PlayerGravity;
        var prop = UIGameOverUseProp.SharedInstance;
        if (prop != null && prop.bUse)
        {
            prop.bUse = false;
            // A kill still pending from the last run's dialog would otherwise strike in the new
            // one.
            CancelInvoke(nameof(PropDialogKill));
        }
        bHaveMedicine = bTempHaveMedicine;
        if (UIManager.SharedInstance != null) UIManager.SharedInstance.isShowPropDialog = false;
        if (RenderObjects != null && GameController.SharedInstance?.projectedShadowsEnabled() == true)
            foreach (var r in RenderObjects) r?.GetComponent<RenderBlack>()?.SetMaterialDefaultColor();
        Wings?.SetActive(false);
        EvilWings?.SetActive(false);
        GamePet?.Reset();
        GameRide?.Reset(true);

        DisableTip();
        tintLerpAmount = 0;
        UseEightDiagramsPalmCount = 0;
        IsTessarnBuffOn = IsTessarnBuffShadowOn = IsShadow = false;
        // A lucky roll of one run does not carry into the next.
        isHittingProbability = false;
        VisualQualtyUpdate();
        CachedTransform.SetParent(null);
        ParentLightRootTo(CachedTransform);
        OldTrackPieces ??= new List<TrackPiece>();
        OldTrackPieces.Clear();
        // This may leave no model at all, for instance when the active character has no data,
        // hence the null check that follows.
        doSetupCharacter();
        if (CharacterModelCacheTransform != null)
        {
            ReattachRenderers();
            HasDeathRotation = false;
            DeathRotationQuat = Quaternion.Identity;
        }
        ResetCharacterModelXform();

        var profile = GameProfile.SharedInstance;
        minSpeed = profile?.GetMinSpeed() ?? minSpeed;
        // Set here as well because doSetupCharacter can return before it reaches its own
        // ResetScoreMultiplier call.
        scoreMultiplier = BonusManager.GetScoreMultiplier();
        // The cast drops any fraction, so a boost of 1.5 counts as 1.
        coinMultiplierBoost = (int)(profile?.GetCoinMultiplierBoost() ?? 1f);

        PlayerXOffset = 0;
        PreviousPlayerXOffset = 0;
        Hold = true;
        OnTrackPiece = null;
        currentSegment = 0;
        IsDead = false;
        TimeSinceDeath = 0;
        DeathType = DeathTypes.Fall;
        IsFalling = IsJumping = JumpAfterDelay = IsDucking = false;
        IsJumpingUpPhase = false;
        TimeSinceSlideStart = TimeSinceUnderWaterSwimStarted = TimeSinceUnderWaterSwimStopped = 0;
        IsOnGround = false;
        IsOverGround = true;
        IsSliding = IsSwimming = IsPathSliding = IsUnderWaterSwimming = PlayerInitiatedUnderWaterStop = false;
        IsStumbling = StumbleAfterDelay = IsOnMineCart = IsHangingFromWire = false;
        CurrentJumpVelocity = 0;
        ColliderCenterY = oldPlayerColliderCenterY;
        ShowMineCart(false);

        ResetCoinCountForPowerup();
        CoinCountForBonus = 0;
        IsFlying = false;
        BonusLevel = BonusLevelMax = 1;
        _flyingDisplayed = false;
        Score = 0;
        RealCoinCount = 0;
        CoinCountTotal = 0;
        // -1 means no coin yet; AddCoinsToScore tests for exactly this value.
        DistanceForFirstCoin = -1;
        GemCountTotal = 0;
        LastTrackPiece = null;
        turnCount = obstacleCount = 0;
        timeSinceLastCountRefesh = 0;
        IsZerafineOnStunt = 0;
        ZerafineCount = 0;
        UIManager.SharedInstance?.SetCoinCount(CoinCountTotal);
        // The Score setter skips the display when the score was already 0, so the counter is
        // written explicitly.
        UIManager.SharedInstance?.SetScore(Score);
        fireImmuneTimes = 0;

        EndSuperVacuum();
        ResetFlyInBonustimeData();
        ResetEffect(PlayerParticleEffect.DustSlideLoop);
        ResetBonusTypeEffect(-1);
        ResetEffect(PlayerParticleEffect.SwimTrail);
        ResetEffect(PlayerParticleEffect.SwimRipples);

        HasInvincibility = false;
        InvincibilityTimeLeft = 0;
        _blinkStart = -1;
        DeathByAutoKillTimer = false;
        AutoKillTimer = 0;
        TimeSinceLastPowerup = 0;
        StumbleKillTimer = 7f;
        DeathRunVelocity = 0;

        // The three stored positions must agree, so that no movement is left over between them.
        CachedTransform.Position = StartingPosition;
        currentPosition = StartingPosition;
        CachedTransform.Forward = VectorMath.Back;
        PreviousLocation = CachedTransform.Position;
        doResetForce();
        SetPlayerColor(0, 0, 0, 1);
    }
}
