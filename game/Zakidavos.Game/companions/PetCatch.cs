using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Companions;

/// <summary>A run-distance range in which one wild pet may appear.</summary>
public sealed class PetAppearSegment
{
    public float minDistance, maxDistance;
    public PetAppearSegment() { }
    public PetAppearSegment(float min, float max) { minDistance = min; maxDistance = max; }
}

/// <summary>The announcement text of one pet.</summary>
public sealed class PetAppearTips
{
    public int petID;
    public string tips = "";
}

/// <summary>
/// Wild pets in a run: announced, placed at the far end of the built track, running ahead once the runner comes
/// close, caught with the best ball in stock by an outcome fixed at the throw. One state machine stepped each frame.
/// </summary>
public partial class PetCatch : Component
{
    // An explicit type initialiser: the class's static waits are made with its first instance, as the scene is
    // built, rather than at their first use, which may fall in a run.
    static PetCatch()
    {
    }

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PetCatch? SharedInstance;
        public bool m_canBuyMasterBall;
    }

    private static Shared S => World.State<Shared>();

    public enum PetState
    {
        None = 0, Prepare = 1, Idle = 2, Running = 3, BallGo = 4, EffStay = 5, BeSmall = 6, BallBack = 7, RunOut = 8,
        Disappear = 9, NeverAppear = 10,
    }

    public enum BallType { None = 0, Go = 1, Back = 2, Arrived = 3 }

    public enum TipsType { Appear = 0, Success = 1, Failed = 2, NoBall = 3 }

    public const string GuideTimesKey = "PetCatchGuideTimes";

    public static PetCatch? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Remote switch: master balls are given when the player has none.</summary>
    public static bool m_canBuyMasterBall { get => S.m_canBuyMasterBall; set => S.m_canBuyMasterBall = value; }

    public bool m_isValid = true;
    public PetState m_state;
    public Transform? m_transform, m_modelTransform;
    public Vector3 m_currentPosition, m_currentDirection;
    public Vector3 m_velocity;
    public TrackPiece? m_currentPiece;
    public ClipPlayer? m_animation;
    public float m_runRangeSqr = 400f;
    public float m_catchTime = 8f;
    public float m_preparePieceTime = 3f;
    public float m_velocityMultiple = 1.3f;
    public int m_currentSegment;
    public float m_preFrameTime;
    public float m_catchTimeLeft, m_preparePieceTimeLeft;
    public float m_idleTime = 10f, m_idleTimeLeft;
    public float m_ballBackTime = 3f, m_ballBackTimeLeft;
    public PetAppearSegment[] m_appearSegment = Array.Empty<PetAppearSegment>();
    public float m_appearDistance = 1000f;
    public int m_appearSegmentIndex;
    public Transform? m_inGameUIRoot;
    public Sprite? m_ballSprite;
    public Label? m_ballNumLabel;
    public Transform? m_uiEffect;
    public Label? m_inGameTips;
    public Sprite? m_cdSprite;
    public Sprite? m_guideSprite;
    public SceneObject? m_pokeBallPrefab, m_masterBallPrefab;
    public SceneObject? m_catchingEff;
    public PetAppearTips[] m_petTips = Array.Empty<PetAppearTips>();
    public string m_catchSuccessTips = "", m_catchFailedTips = "", m_noBallTips = "";
    public List<PetShow> m_petList = new();
    public int m_petAppearIndex;
    public float m_CDTimeLeft, m_preFrameTimeForCD;
    public BallType m_ballType;
    public Transform? m_ballTransform;
    public Vector3 m_ballVelocity;
    public bool m_catchSuccess;
    public ClipPlayer? m_ballAnimation;
    public List<int> m_caughtList = new();
    public bool m_cdFlag;
    public float m_cdFillAmountForTime;
    public Vector3 m_upPosition, m_downPosition;

    public PetState State
    {
        get => m_state;
        set
        {
            if (m_isValid) m_state = value;
        }
    }

    /// <summary>A wild pet is on the track: any state but idle and never-appear.</summary>
    public static bool IsWildPetOnTrack => SharedInstance is { } p && p.m_state is not (PetState.None or PetState.NeverAppear);

    public static int GuideTimes
    {
        get => Zakidavos.Engine.Storage.Preferences.GetInt(GuideTimesKey, 0);
        set => Zakidavos.Engine.Storage.Preferences.SetInt(GuideTimesKey, value);
    }

    protected override void OnCreated()
    {
        SharedInstance = this;
        m_transform = Transform;
        _tipSlide = new TipSlide(this);
    }

    protected override void OnStarted() => StartInit();

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Hides the catch display when catching is not available, and the tip in any case.</summary>
    public void StartInit()
    {
        if (!m_isValid)
        {
            m_inGameUIRoot?.Object.SetActive(false);
            m_catchingEff?.SetActive(false);
        }
        m_inGameTips?.Object.SetActive(false);
        // The tip's slide tween, added stopped now rather than at the run's first tip.
        if (m_inGameTips != null && m_inGameTips.Object.GetComponent<TweenPosition>() == null)
            m_inGameTips.Object.AddComponent(new TweenPosition { Enabled = false });
    }

    public bool IsCaughtInGame(int id) => m_caughtList.Contains(id);

    public List<int> GetCaughtList() => m_caughtList;

    private PetShow? AppearingPet => m_petAppearIndex >= 0 && m_petAppearIndex < m_petList.Count ? m_petList[m_petAppearIndex] : null;
}
