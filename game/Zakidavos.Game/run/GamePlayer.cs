/*
 * Holds the state that the runner's movement, scoring, power and set-up code shares, together with
 * its lifecycle and its basic speed and force operations. OnCreated publishes the runner as
 * SharedInstance and notes the collider's resting height; OnStarted then records the start
 * position and normal gravity that Reset later restores. Class-wide values and events live in the
 * current world's state, reached through S. Speed changes go through SetPlayerVelocity, which
 * keeps PlayerMagnitude and PlayerVelocity in step, while forces add up in PlayerForce until
 * doResetForce clears them.
 */
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Run;

/// <summary>
/// The one runner of a run. Each frame it counts down its timers, integrates speed and vertical velocity,
/// follows the current piece's path, applies the sideways offset, lands or falls, and keeps its poses.
/// </summary>
public partial class GamePlayer : Component
{
    // An explicit type initialiser: the class's static waits are made with its first instance, as the scene is
    // built, rather than at their first use, which may fall in a run.
    static GamePlayer()
    {
    }

    /// <summary>
    /// Stands 47,483,647 below the int limit; the Score setter falls back to it when a sum has
    /// wrapped negative.
    /// </summary>
    public const int MAX_SCORE = 2100000000;
    /// <summary>
    /// Looked up by name in the character model. A model without this bone logs an error, and
    /// BuildModel then leaves the wings unattached to it.
    /// </summary>
    public const string WingsBoneName = "Bone Spine1";
    public const float GroundModelY = 0.8f;
    public const float FlyingModelY = 2f;

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public GamePlayer? Instance;
        public bool RelayResurrect;
        public Action? KillGame;
        public Action<Collider>? TriggerEnter;
    }

    /// <summary>
    /// Fetched from the world on every access, so nothing here should be kept in a static field,
    /// where it would outlive its world.
    /// </summary>
    private static Shared S => World.State<Shared>();

    /// <summary>
    /// Set by OnCreated and cleared by OnDestroyed, so it is null when no runner exists and callers
    /// must check.
    /// </summary>
    public static GamePlayer? SharedInstance { get => S.Instance; set => S.Instance = value; }

    /// <summary>The runner was just swapped by a relay; the next relay swaps back.</summary>
    public static bool isRelayResurrect { get => S.RelayResurrect; set => S.RelayResurrect = value; }

    /// <summary>Raised when the runner is killed.</summary>
    public static event Action? KillGameEvent { add => S.KillGame += value; remove => S.KillGame -= value; }

    /// <summary>Raised after every trigger contact with the touched collider.</summary>
    public static event Action<Collider>? onTriggerEnterEvent { add => S.TriggerEnter += value; remove => S.TriggerEnter -= value; }

    // ----- track position -----
    public TrackPiece? OnTrackPiece;
    public int currentSegment;
    public Vector3 currentPosition;
    public Vector3 currentDirection;
    public float num5;
    public bool autoTurn;
    public bool turnLeftNextSegment, turnRightNextSegment;
    public TrackPiece? LastTrackPiece;
    /// <summary>
    /// Reset empties this list, and creates it first if it has been set to null.
    /// </summary>
    public List<TrackPiece>? OldTrackPieces = new();
    public int MinPieceHistoryToKeep = 3;
    public bool canMoveScene = true;
    public int turnCount, obstacleCount;
    public float timeSinceLastCountRefesh;
    public bool HaveHitWall;

    // ----- speed and force -----
    public Vector3 PlayerVelocity = new(0, 0, 1);
    public Vector3 PlayerForce;
    /// <summary>
    /// Goes with PlayerForce: both apply methods set it, even for a zero force, and only
    /// doResetForce here clears it.
    /// </summary>
    public bool HasForce;
    /// <summary>
    /// The speed last given to SetPlayerVelocity. Writing PlayerVelocity directly leaves it out of
    /// date.
    /// </summary>
    public float PlayerMagnitude;
    public float currentVelocity;
    public float _MaxRunVelocity;
    /// <summary>
    /// The floor SetPlayerVelocity applies; Reset replaces it with the profile's value when there
    /// is a profile.
    /// </summary>
    public float minSpeed = 10f;
    /// <summary>
    /// -1 means that no speed is saved, and RestoreVelocityPostTutorial then does nothing.
    /// </summary>
    public float PlayerVelocityBeforeTutorial = -1f;
    public float DeathRunVelocity;
    public Vector3 StartingPosition;
    public Vector3 PreviousLocation;

    // ----- vertical motion -----
    public float PlayerGravity = -32f;
    /// <summary>
    /// Zero until OnStarted, which Reset reads as not yet recorded.
    /// </summary>
    public float _regularGravity;
    public float MaxJumpVelocity = 11f, MinJumpVelocity = 9f;
    public float CurrentJumpVelocity;
    public float newPlayerY;
    public bool IsOnGround;
    public bool IsOverGround = true;
    public bool IsFalling;
    public float TimeSinceFallStart;
    public bool IsJumping, IsJumpingUpPhase;
    public bool JumpAfterDelay;
    public float JumpDelay;

    // ----- sideways -----
    public float PlayerXOffset;
    public float PreviousPlayerXOffset;
    public float lastZiplineRotation;

    // ----- actions -----
    public bool IsSliding, IsDucking;
    public float TimeSinceSlideStart, SlideDuration;
    public float SlideDurationFactor = 0.07f;
    public bool IsPathSliding;
    public bool IsSwimming;
    public bool IsUnderWaterSwimming, PlayerInitiatedUnderWaterStop;
    public float StartUnderWaterSwimDuration = 0.25f;
    public float DefaultStopUnderWaterSwimDuration = 0.5f;
    public float UserInitiatedStopUnderWaterSwimDuration = 0.25f;
    public float TimeSinceUnderWaterSwimStarted, TimeSinceUnderWaterSwimStopped;
    public float UnderWaterSwimDuration = 1f;
    public float UnderWaterSwimmingYOffset = -0.3f;
    public Vector3 SwimTrailOffset = new(0, 0, 0.6f);
    public bool IsHangingFromWire, ClearedZipBase;
    public float VelocityStartZipline;
    public bool IsOnMineCart;
    public bool IsFlying;

    // ----- stumbles and the chase -----
    public bool IsStumbling, StumbleAfterDelay;
    public float StumbleDelay, TimeSinceStumbleStart, StumbleDuration;
    public float StumbleKillTimer;
    public float DeathByMonkeyTime = 10f;
    public float AnimationPlaybackRateMin = 0.75f, AnimationPlaybackRateMax = 1f;
    public int UseEightDiagramsPalmCount;
    public float eightDiagramsPalmTimes = 1f;
    public bool IsTessarnBuffOn, IsTessarnBuffShadowOn;
    public bool hasTessarnPet, isHittingProbability;
    public int fireImmuneTimes;
    public bool isBanSpecialPower;
    public float relayProbability = 1.1f;

    // ----- deaths and holds -----
    public bool Hold = true;
    public bool IsDead;
    public float TimeSinceDeath;
    /// <summary>
    /// Fall is also the resting value after a reset, so this says something only together with
    /// IsDead.
    /// </summary>
    public DeathTypes DeathType = DeathTypes.Fall;
    public float AutoKillTimer;
    public bool DeathByAutoKillTimer;
    public float TimeSinceLastPowerup;
    public int lastCollidedLayer;
    public bool HasDeathRotation;
    public Quaternion DeathRotationQuat = Quaternion.Identity;
    public byte IsZerafineOnStunt;
    public Vector3 vZerafineDidPosition;
    public float ZerafineCount;
    /// <summary>
    /// Reset copies bTempHaveMedicine into bHaveMedicine, so a value meant to hold for the next run
    /// has to be in the temporary field before the reset.
    /// </summary>
    public bool bHaveMedicine, bTempHaveMedicine;
    public float fMedicineTime = 10f, fMinusMedicineTime, fPropDialogTime = 3f;
    public int relayCount, relayAllowCount = 1;

    // ----- collider layers (one layer each, as masks) -----
    public int CameraTransitionLayerMask, WaterColliderLayerMask, TurnColliderLayerMask, ObstacleColliderLayerMask,
        StumbleColliderLayerMask, FallSaverColliderLayerMask, ShadowBoxLayerMask, EnvironmentStartStopMask, LetGoMask,
        TrackPieceAnimationMask;

    // ----- power effects -----
    public bool mbBonusTypeVacuumEffect;
    public float VacuumDuration;
    public bool IsSuperVacuumOn;
    public bool mbBonusTypeBoostEffect;
    /// <summary>
    /// Worn down by UpdateDistanceTraveled, and only while mbBonusTypeBoostEffect is on.
    /// </summary>
    public float _bootDistanceLeft;
    public float VelocityBeforeBoost;
    public bool IsMegaBoost;
    public bool mbBonusTypeKestrelEffect;
    public float KestrelDistanceLeft = 250f;
    public float VelocityBeforeKestrel;
    public bool mbBonusTypeShieldEffect;
    public float ShieldDuration;
    public float shieldPSStartSize = -1f;

    /// <summary>The particle system of the live shield bubble, while a shield is on.</summary>
    public Zakidavos.Engine.Rendering.ParticleSystem? shieldPS;
    public bool mbBonusTypeFlyEffect;
    public float _flyDistanceLeft;
    public float _targetY;
    public bool _endingFlying, _flyingDisplayed;
    public SceneObject? ActiveWings;
    public bool HasInvincibility;
    public float InvincibilityTimeLeft;

    public float BoostDistanceLeft { get => _bootDistanceLeft; set => _bootDistanceLeft = value; }
    public float FlyDistanceLeft { get => _flyDistanceLeft; set => _flyDistanceLeft = value; }

    // ----- coins, score and meters -----
    public int RealCoinCount;
    public int DistanceForFirstCoin = -1;
    public int CoinCountForPowerup, CoinCountForPowerupThreshold = 200;
    public int BonusLevel = 1, BonusLevelMax = 1;
    /// <summary>
    /// The meter is cut by the threshold when it fills, not zeroed, so surplus coins count towards
    /// the next level.
    /// </summary>
    public int CoinCountForBonus, CoinCountForBonusThreshold = 100;
    public int scoreMultiplier = 1, coinMultiplierBoost = 1;
    /// <summary>
    /// Skips only coinMultiplierBoost; the companion's doubling in treasure mode still applies.
    /// </summary>
    public bool IgnoreCoinMultiplerBoost;
    public Vector3 positionForCoinCollection;
    public int timeToReCalcCoinCollectScreenPosition;
    public Vector3 coinCollectScreenPosition;
    public bool canGetTheExchage, getTheExchange;
    public float exchangeValue;
    public string m_nickName = "";
    public float CatchPetProbabilityIncreaseWithSkill = 0.01f;

    // ----- tint -----
    public Color ShadowColor = new(0.55f, 0.55f, 0.65f, 1f);
    public float ShadowFadeSpeed = 20f;
    public bool IsShadow;
    public Color tintToColor = Color.White;
    public float tintLerpAmount, lerpSpeed = 1f;
    public bool IsShow;
    public bool _materialTransparent;
    public Color debugColor = Color.White;
    public bool ColorDebugging;

    // ----- references -----
    public Transform? _cachedTransform;
    public SceneObject? LightRoot;
    public SceneObject? BlobShadow;

    /// <summary>The camera that sees the runner as a silhouette for the projected shadow; none without that rig.</summary>
    public Zakidavos.Engine.Rendering.Camera? ShadowCamera;
    public SceneObject? idolRoot;
    public GamePet? GamePet;
    public GameRide? GameRide;
    public BonusManager BonusManager = new();

    /// <summary>
    /// Filled on first use, so it also works for code that runs before OnCreated has set the field.
    /// </summary>
    public Transform CachedTransform => _cachedTransform ??= Transform;

    public SphereCollider? PlayerCollider;
    private float _colliderCenterY = 0.6f;
    /// <summary>
    /// The height to return to after sliding or diving. OnCreated takes it from the current
    /// collider height, and Reset and ResetCharacterModelXform write it back.
    /// </summary>
    public float oldPlayerColliderCenterY = 0.6f;

    /// <summary>The height of the runner's sphere collider centre (0.6 running, 0.2 low, 0.05 diving).</summary>
    public float ColliderCenterY
    {
        get => _colliderCenterY;
        set
        {
            // The value is kept even without a collider. A collider assigned afterwards takes this
            // height only at the next set.
            _colliderCenterY = value;
            if (PlayerCollider != null)
            {
                var c = PlayerCollider.Center;
                // Only Y changes; the centre's X and Z stay as the collider was configured.
                PlayerCollider.Center = new Vector3(c.X, value, c.Z);
            }
        }
    }

    protected override void OnCreated()
    {
        SharedInstance = this;
        _enterWater = new EnterWater(this);
        FillInAnimTypesDorvyDAnimsTypes();
        _cachedTransform = Transform;
        ShadowCamera = GetComponentInChildren<Zakidavos.Engine.Rendering.Camera>(true);
        OnRunnerCreated();
        // Read after OnRunnerCreated, so a collider height set by that hook becomes the resting
        // one.
        oldPlayerColliderCenterY = ColliderCenterY;
    }

    protected override void OnEnabled()
    {
        // These events belong to the TrackPiece class, not to an instance, so they would go on
        // calling a disabled runner. Each handler added here has its removal in OnDisabled; add
        // and remove them in pairs.
        TrackPiece.onDoTurn += onTrackPieceTurnEvent;
        TrackPiece.onDoZipLineGrab += onStartZipLineGrab;
        TrackPiece.onDoZipLineHang += onStartZipLineHang;
        SubscribeShowEvent();
    }

    protected override void OnDisabled()
    {
        TrackPiece.onDoTurn -= onTrackPieceTurnEvent;
        TrackPiece.onDoZipLineGrab -= onStartZipLineGrab;
        TrackPiece.onDoZipLineHang -= onStartZipLineHang;
    }

    protected override void OnDestroyed()
    {
        // If another runner has taken the shared place in the meantime, destroying this one must
        // not clear it.
        if (SharedInstance == this) SharedInstance = null;
    }

    protected override void OnStarted()
    {
        // Has to run before the first Reset, which moves the runner to this point; until then the
        // field is the world origin.
        StartingPosition = Transform.Position;
        DeathRunVelocity = 0;
        RealCoinCount = 0;
        CoinCountTotal = 0;
        DistanceForFirstCoin = -1;
        GemCountTotal = 0;
        CoinCountForBonusThreshold = 100;
        CoinCountForPowerupThreshold = 200;
        BonusLevel = 1;
        BonusLevelMax = 1;
        HasInvincibility = false;
        InvincibilityTimeLeft = 0;
        DeathByAutoKillTimer = false;
        // Taken before play can alter PlayerGravity; a later capture could make a changed gravity
        // the normal one.
        _regularGravity = PlayerGravity;
        // A companion whose object is inactive in the scene is dropped altogether, so the
        // null-conditional calls elsewhere, such as those in Reset, pass over it. The ride is
        // treated alike.
        if (GamePet != null && !GamePet.Object.ActiveInHierarchy) GamePet = null;
        else GamePet?.Initialize();
        if (GameRide != null && !GameRide.Object.ActiveInHierarchy) GameRide = null;
        else GameRide?.Initialize();
    }

    // ----- speed operations -----
    public float getRunVelocity() => PlayerVelocity.Length();

    public void SetPlayerVelocity(float newVelocity, bool skipMinCheck)
    {
        // With minSpeed 10, a request for 6 gives 10; with skipMinCheck it stays 6, which is how a
        // caller goes below the floor.
        if (!skipMinCheck && newVelocity < minSpeed) newVelocity = minSpeed;
        PlayerMagnitude = newVelocity;
        // Abs removes the signs, so the vector carries speed per axis but not heading: direction
        // (0, 0, -1) at speed 10 gives (0, 0, 10). Read the heading from currentDirection. If that
        // is zero, the velocity is zero too, although PlayerMagnitude holds the new speed.
        PlayerVelocity = Vector3.Abs(currentDirection) * newVelocity;
    }

    public float getModfiedMaxRunVelocity()
    {
        // Tested first because a mega boost outranks the others when flags overlap: a maximum of
        // 20 becomes 50 here, against 40 for an ordinary boost or sprint.
        if (IsMegaBoost) return _MaxRunVelocity * 2.5f;
        if (mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect) return _MaxRunVelocity * 2f;
        return _MaxRunVelocity;
    }

    public void SetMaxRunVelocity(float v) => _MaxRunVelocity = v;

    public void doApplyForcef(float deltaForce)
    {
        // The same amount goes on all three axes, so 1 adds (1, 1, 1), a force of length about
        // 1.73.
        PlayerForce += new Vector3(deltaForce, deltaForce, deltaForce);
        HasForce = true;
    }

    public void doApplyForce(Vector3 deltaForce)
    {
        PlayerForce += deltaForce;
        HasForce = true;
    }

    public void doResetForce()
    {
        PlayerForce = Vector3.Zero;
        HasForce = false;
    }

    public void SetVelocityForTutorial()
    {
        // Saves the speed before slowing down. A second call before the restore would save the
        // already slowed speed and lose the real one.
        PlayerVelocityBeforeTutorial = getRunVelocity();
        var speed = GameProfile.SharedInstance?.GetMinSpeed() ?? minSpeed;
        // The larger of the profile's minimum and the current floor is used, so the result is
        // never under minSpeed.
        SetPlayerVelocity(MathF.Max(speed, minSpeed), false);
    }

    public void RestoreVelocityPostTutorial()
    {
        if (PlayerVelocityBeforeTutorial == -1f) return;
        // Only ever speeds the runner up: with 18 saved, a runner at 10 goes back to 18, while one
        // already at 20 keeps its 20.
        if (getRunVelocity() < PlayerVelocityBeforeTutorial) SetPlayerVelocity(MathF.Max(PlayerVelocityBeforeTutorial, minSpeed), false);
        // Clearing the saved value makes a repeated call harmless.
        PlayerVelocityBeforeTutorial = -1f;
    }

    public bool IsAffectedByGravity()
    {
        // A jump or missing ground wins over the track: a runner who jumps in a mine cart is
        // pulled down, while one riding it on solid ground is not.
        if (IsJumping || !IsOverGround) return true;
        var onZip = OnTrackPiece != null && OnTrackPiece.IsAZipLine;
        return !onZip && !IsOnMineCart;
    }

    public void doSetX(float x)
    {
        // The position is read whole and written back with one axis replaced. currentPosition is
        // not updated, so code that depends on it must set it separately.
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    public void doSetZ(float z)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, z);
    }

    public void SetNickName(string nickName) => m_nickName = nickName;
    public string GetNickName() => m_nickName;

    /// <summary>
    /// Both switches do nothing when no idol is assigned.
    /// </summary>
    public void TurnOffIdol() => idolRoot?.SetActive(false);
    public void TurnOnIdol() => idolRoot?.SetActive(true);

    /// <summary>Vulnerable to edges and obstacles: no boost, sprint or invincibility, alive, companion not protecting.</summary>
    public bool IsVulnerable =>
        !mbBonusTypeBoostEffect && !mbBonusTypeKestrelEffect && !HasInvincibility && !IsDead && !CompanionGivesInvincibility;

    /// <summary>
    /// Reaches only handlers subscribed in the current world, and does nothing when there are none.
    /// </summary>
    private static void RaiseKillGameEvent() => S.KillGame?.Invoke();
    private static void RaiseTriggerEnter(Collider c) => S.TriggerEnter?.Invoke(c);
}
