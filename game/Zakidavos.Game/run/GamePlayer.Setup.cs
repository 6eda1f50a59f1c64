namespace Zakidavos.Game;

public partial class GamePlayer
{
    // ----- the character model, filled by the set-up -----
    public SceneObject? CharacterModelx;
    public Transform? CharacterModelCacheTransform;
    public Transform? CharacterLHand, CharacterRHand, CharacterHead;
    public Transform? MineWheelBackLeft, MineWheelBackRight;
    public SceneObject? MineCartObject;
    public SceneObject? Wings, EvilWings;
    public Vector3 WingsOffset = new(0, 0.05f, -0.12f);
    public Vector3 WingsRotation;
    public Vector3 WingsScale = Vector3.One;
    public Dictionary<CharacterAttachmentLocation, Transform> AttachPoints = new();

    /// <summary>Builds the character model; the content supplies it by character id.</summary>
    public Func<int, SceneObject?>? ModelFactory;

    /// <summary>Builds the mine cart model.</summary>
    public Func<SceneObject?>? MineCartFactory;

    partial void OnRunnerCreated();

    /// <summary>Builds the visible character for the active (or tried-out, or buff) character.</summary>
    public void doSetupCharacter()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        if (CharacterModelCacheTransform != null)
        {
            Wings?.Transform.SetParent(CachedTransform, false);
            EvilWings?.Transform.SetParent(CachedTransform, false);
            if (CharacterModelx != null) SceneObject.Destroy(CharacterModelx, true);
            CharacterModelx = null;
            CharacterModelCacheTransform = null;
            CharacterLHand = CharacterRHand = CharacterHead = null;
            MineCartObject = null;
            AttachPoints.Clear();
            Attachments.Clear();
        }
        var stats = profile.Player;
        var activeId = stats?.activePlayerCharacter ?? 0;
        // The relay hands the run between these two, so the partner's model must be at hand.
        if (activeId == CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID) profile.LoadCharacterBundleForID(CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID, false);
        else if (activeId == CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID) profile.LoadCharacterBundleForID(CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID, false);
        var characterId = activeId;
        if (PropBuff.IsUseCharacterBuff && !IsCharacterTryOut) characterId = PropBuff.randomCharacterID;
        else if (IsCharacterTryOut && !PropBuff.IsUseCharacterBuff) characterId = TryPlayManager.sharedInstance.characterID;
        if (characterId != activeId)
        {
            var chosen = profile.GetCharacterDataByCharacterId(characterId);
            if (chosen == null) Log.Error($"No character definition for the tried or buffed character {characterId}");
            else if (!chosen.IsLoading) profile.LoadCharacterBundleForID(characterId, false);
        }

        UIManager.SharedInstance?.inGameVC?.ShowPlayerFace(true);
        var model = ModelFactory?.Invoke(characterId);
        if (model != null)
        {
            CharacterModelx = model;
            var mt = model.Transform;
            mt.SetParent(CachedTransform, false);
            mt.LocalPosition = Vector3.Zero;
            mt.LocalRotation = Quaternion.Identity;
            // The body's own renderers only: the cart, wings and attachments join below.
            BindModel(model);
            LoadMineCart();
            if (MineCartObject != null)
            {
                var ct = MineCartObject.Transform;
                ct.SetParent(mt, false);
                ct.LocalPosition = Vector3.Zero;
                ct.LocalRotation = VectorMath.Euler(0, 180, 0);
                ct.LocalScale = Vector3.One;
            }
            CharacterRHand = mt.FindDeep("Bone R Hand");
            CharacterLHand = mt.FindDeep("Bone L Hand");
            FindAttachPoints(mt);
            CharacterModelCacheTransform = mt;
            var bone = FindBoneForWings();
            if (bone != null)
            {
                if (Wings != null) AssignWingsToBone(Wings, bone);
                if (EvilWings != null) AssignWingsToBone(EvilWings, bone);
            }
            SetPlayerMaterial(false);
            if (PokeBall.sharedInstance != null)
                PokeBall.sharedInstance.pokeBallProbabilityIncreased =
                    CompanionHasSkill(GamePetImpact.HigherChanceCatchPet) ? CatchPetProbabilityIncreaseWithSkill : 0f;
            FillInAnimTypesDorvyDAnimsTypes();
            ShowMineCart(false);
            var record = profile.ActiveCharacter;
            if (record != null) WearAttachments(record, record.CharacterId);
            VisualQualtyUpdate();
        }
        if (IsCharacterTryOut) CharacterUpgradeManager.ProcessThisCharacterPropertiesMax(characterId);
        else CharacterUpgradeManager.ProcessThisCharacterProperties(activeId);
        ResetScoreMultiplier();
        PropertyStatValue.hasDoHeadStartThisRun = false;
    }

    partial void BindModel(SceneObject model);

    public void ResetCharacterModelXform()
    {
        var model = CharacterModelCacheTransform;
        if (model == null) return;
        model.SetParent(CachedTransform, false);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        ColliderCenterY = oldPlayerColliderCenterY;
    }

    private void ResetModelPose()
    {
        var model = CharacterModelCacheTransform;
        if (model == null) return;
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
    }

    public void ClearOldPieces() => OldTrackPieces?.Clear();

    public void onNextSegment(TrackPiece piece, int segment) { }

    public Transform? FindBoneForWings()
    {
        var bone = CharacterModelCacheTransform?.FindDeep(WingsBoneName);
        if (bone == null) Log.Error($"Cannot find bone for wings: {WingsBoneName}");
        return bone;
    }

    public void AssignWingsToBone(SceneObject wings, Transform bone)
    {
        var t = wings.Transform;
        t.SetParent(bone, false);
        t.LocalPosition = WingsOffset;
        t.LocalEulerAngles = WingsRotation;
        t.LocalScale = WingsScale;
    }

    public void LoadMineCart()
    {
        if (MineCartObject != null) return;
        var cart = MineCartFactory?.Invoke();
        if (cart == null)
        {
            Log.Error("Mine cart template Prefabs/Zakida/environments/zedad/mine_cart_a_prefab is missing");
            return;
        }
        MineCartObject = cart;
        MineWheelBackLeft = cart.Transform.FindDeep("wheel_back_left");
        MineWheelBackRight = cart.Transform.FindDeep("wheel_back_right");
    }

    public void ShowMineCart(bool show) => MineCartObject?.SetActive(show);

    /// <summary>The per-run reset: the runner held at its start, every action, death and power state cleared.</summary>
    public void Reset()
    {
        PlayerGravity = _regularGravity != 0 ? _regularGravity : PlayerGravity;
        var prop = UIGameOverUseProp.SharedInstance;
        if (prop != null && prop.bUse)
        {
            prop.bUse = false;
            CancelInvoke(nameof(PropDialogKill));
        }
        bHaveMedicine = bTempHaveMedicine;
        if (UIManager.SharedInstance != null) UIManager.SharedInstance.isShowPropDialog = false;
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
        scoreMultiplier = BonusManager.GetScoreMultiplier();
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
        DistanceForFirstCoin = -1;
        GemCountTotal = 0;
        LastTrackPiece = null;
        turnCount = obstacleCount = 0;
        timeSinceLastCountRefesh = 0;
        IsZerafineOnStunt = 0;
        ZerafineCount = 0;
        UIManager.SharedInstance?.SetCoinCount(CoinCountTotal);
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

        CachedTransform.Position = StartingPosition;
        currentPosition = StartingPosition;
        CachedTransform.Forward = VectorMath.Back;
        PreviousLocation = CachedTransform.Position;
        doResetForce();
        SetPlayerColor(0, 0, 0, 1);
    }
}
