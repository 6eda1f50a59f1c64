using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

/// <summary>
/// One computer-controlled rival of the prop race. It runs on the player's own track pieces at the player's run
/// speed plus its distance controller's timed bonus or malus, and measures its signed along-track gap to the
/// player every frame; special pieces are handled by its current action state.
/// </summary>
public partial class AIGamePlayer : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Action<AIGamePlayer, Collider>? onTriggerEnterEvent;
    }

    private static Shared S => World.State<Shared>();

    public const float LaneWidth = 0.85f;

    /// <summary>Raised on every contact of any rival, after the rival's own handling; wall traps listen.</summary>
    public static event Action<AIGamePlayer, Collider>? onTriggerEnterEvent { add => S.onTriggerEnterEvent += value; remove => S.onTriggerEnterEvent -= value; }

    /// <summary>The runner id of the rival's registry entries; never 0 (the player).</summary>
    public int aiPlayerID = 1;

    public bool isActive;
    public SceneObject? model;

    /// <summary>Where the rival is parked while inactive.</summary>
    public Vector3 startPosition;

    public TrackPiece? OnTrackPiece;

    /// <summary>Index i of the path segment from point i to i + 1 of the piece's path.</summary>
    public int currentSegment;

    public SceneObject? BlobShadow;
    public AIGamePlayerAnimController? animController;
    public AIPlayerActionState? curState;

    /// <summary>The point of the piece's path the rival has reached; the drawn position is beside and above it.</summary>
    public Vector3 currentPosition;

    public Vector3 currentDirection = Vector3.UnitZ;

    /// <summary>Drawn in colour and shaded in shadow boxes; otherwise a black silhouette.</summary>
    public bool isNeedColor;

    public Dictionary<string, AIPlayerActionState>? playerStates;
    public AIDistanceController? distanceController;
    public MistakeCounter? mistakeCounter;
    public PropModePlayerBuff? playerBuff;
    public AIPlayerModelFactory modelFactory = new();
    public List<SkinnedMeshRenderer>? RenderObjects;
    public int startDistance = 20;
    public Vector3 startTransformPosition = new(0, 0, 9);

    /// <summary>The lane the rival steers to (-1 left, 0 centre, 1 right).</summary>
    public float myFavoriteXOffest;

    /// <summary>The rival's lateral offset in lane units; one unit is 0.85 m.</summary>
    public float PlayerXOffset;

    public AIPlayerPropBonusController? mPropBonusController;

    /// <summary>Cleared whenever the rival runs on a piece that is not a wall trap.</summary>
    public bool HaveHitWall;

    public int activeCharacterID;
    public List<int> selectCharacterIDList = new();
    public AIPlayerThinking? thinkingUse;
    public Template? IntensifierRingObj;
    public IntensifierRingPropBonusItem? IntensifierRing;
    public float deathFlashTime = 5f;
    public bool needToFlash;

    /// <summary>The rival follows the track; cleared while a zip-line catch holds it.</summary>
    public bool canMove = true;

    public float clickOutOfTrackPieceTime;
    public float clickOutOfTrackPieceTimeSum = 3f;
    public TrackPiece? oldTrackPiece;
    public int oldCurrentSegment;
    public float fFlashSumTime;
    public Camera? focusCamera;

    /// <summary>A random box was taken less than 0.2 s ago.</summary>
    public bool isCollectBonusCDOK;

    protected override void OnStarted()
    {
        distanceController ??= new AIDistanceController(aiPlayerID);
        mPropBonusController?.SetPlayerID(aiPlayerID);
        distanceController.InitDistance(startDistance);
    }

    protected override void OnFrame()
    {
        if (distanceController != null) UpdateDistance();
        if (!isActive || IsHeldByPause()) return;
        if (OnTrackPiece != null)
        {
            NormalMove();
            curState = SelectState(OnTrackPiece);
            curState.Update(currentSegment, currentPosition);
            animController?.doPlayAnimation(curState.animType, curState.queued, curState.bleen, 0.1f);
        }
        else
        {
            var player = GamePlayer.SharedInstance;
            if (player != null && player.OnTrackPiece != null && !player.IsDead) OnTrackPiece = player.OnTrackPiece;
        }
        UpdateFlash();
        IntensifierRing?.EffectUpdate();
        ClickRunOutOfTrackPiece();
    }

    // Rivals stand still while the run is paused, except in the resume countdown after a continue of this race.
    private static bool IsHeldByPause()
    {
        var gc = GameController.SharedInstance;
        if (gc == null || !gc.IsPaused) return false;
        return !(gc.IsInCountdown && PropModePlayerManager.hasResurrect);
    }

    // ----- set-up and lifecycle -----

    public void InitDistance()
    {
        distanceController ??= new AIDistanceController(aiPlayerID);
        distanceController.InitDistance(startDistance);
        distanceController.SetCharacterID(activeCharacterID);
        PlayerXOffset = myFavoriteXOffest;
        Transform.Position = startTransformPosition;
        if (IntensifierRing != null) IntensifierRing.Init();
        else if (IntensifierRingObj != null)
            IntensifierRing = World.Instantiate(IntensifierRingObj).GetComponent<IntensifierRingPropBonusItem>();
    }

    public void InitMistake() => mistakeCounter ??= new MistakeCounter(aiPlayerID, this);

    public void InitPlayerBuff() => playerBuff ??= new PropModePlayerBuff(aiPlayerID);

    public void ActiveGamePlayer()
    {
        isActive = true;
        animController ??= new AIGamePlayerAnimController(Object);
        InitPlayerStates();
        SetDefaultState();
        animController.InitAnimateObject();
        currentPosition = Transform.Position;
        currentDirection = Transform.Forward;
        PropModeWallTrap.HitOnWallEventForAI -= HitOnWall;
        PropModeWallTrap.HitOnWallEventForAI += HitOnWall;
    }

    public void InactiveGamePlayer()
    {
        isActive = false;
        OnTrackPiece = null;
        Transform.Position = startPosition;
        currentPosition = startPosition;
        if (model != null)
        {
            model.SetActive(false);
            modelFactory.DestroyOld();
            model = null;
        }
        RenderObjects = null;
        CollectMaterials();
        PropModeWallTrap.HitOnWallEventForAI -= HitOnWall;
        mPropBonusController?.Clear();
    }

    public void SetDefaultState() => curState = playerStates?.GetValueOrDefault(BaseStateKey);

    public AIPlayerActionState? GetActionState() => curState;

    protected override void OnDestroyed() => PropModeWallTrap.HitOnWallEventForAI -= HitOnWall;

    // ----- called by others during a race -----

    /// <summary>A wall-trap hit: a shield takes it; otherwise the mistake allowance is consulted and the hit passes.</summary>
    public void HitOnWall(AIGamePlayer hit)
    {
        if (hit != this) return;
        var buff = PropModePlayerBuffExplorer.GetBuffByPlayerID(aiPlayerID);
        if (buff != null && buff.hasShield)
        {
            buff.hasShield = false;
            return;
        }
        if (buff != null && buff.hasInvincible) return;
        if (MistakeExplorer.IsAllowMistake(aiPlayerID)) MistakeExplorer.Mistake(aiPlayerID);
    }

    public void Kill()
    {
        StartFlash(deathFlashTime);
        mistakeCounter?.ClearMistake();
    }

    public void Invincible(float seconds) => StartFlash(seconds);

    public void CloseFlash() => needToFlash = false;

    private void StartFlash(float seconds)
    {
        needToFlash = true;
        Invoke(nameof(CloseFlash), seconds);
    }

    /// <summary>Called by name by the thinking timer: a new lane and one try to use a held race item.</summary>
    public void ThinkingOver()
    {
        myFavoriteXOffest = GameRandom.Range(-1f, 1f);
        mPropBonusController?.Use();
    }

    public void CollectBonusCDOK() => isCollectBonusCDOK = false;
}
