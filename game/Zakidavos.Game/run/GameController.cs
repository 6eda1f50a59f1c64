namespace Zakidavos.Game;

/// <summary>The run controller: the parts of it the track reads and writes.</summary>
public partial class GameController : Component
{
    public static GameController? SharedInstance;

    public float DistanceTraveled;
    public TrackPiece? trackRoot;
    public GamePlayer? Player;
    public SceneObject? SkyboxGameObject;
    public float CullDistance = 80f;
    public float MaxTurnDistance = 10f;
    public float TrackGrowCount = 30f;
    public float EnemyFollowDistance = 7.5f;
    public bool isVipPortalEnabled = true;
    public int CrossNum;
    public bool isBanCoin;
    public bool IsPaused;
    public bool IsStopMove;
    public bool IsTutorialMode, IsMineTutoriailMode, IsWaterslideTutorialMode;
    public int TutorialSegmentID, TutorialMineSegmentID, TutorialWaterslideSegmentID;
    public bool canShowNextTutorialStep;

    /// <summary>Scene daylight, 1 full, 0 dark.</summary>
    public float Daylight { get; private set; } = 1f;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public void SetDaylight(float value) => Daylight = value;
}
