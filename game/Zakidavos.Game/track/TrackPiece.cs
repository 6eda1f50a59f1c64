namespace Zakidavos.Game.Track;

/// <summary>
/// One spawned piece of the endless track: its type, its links in the track graph, the path the runner
/// follows across it, the distance counters that pace the next choice, its pickups and its visibility.
/// </summary>
public partial class TrackPiece : DynamicElement
{
    public delegate void DoTurnHandler(TrackPiece piece, int segmentIndex);
    public delegate void DoZipLineGrabHandler(TrackPiece piece, int segmentIndex);
    public delegate void DoZipLineHangHandler(TrackPiece piece, int segmentIndex);
    public delegate void SegmentChangedHandler(TrackPiece piece, int segmentIndex);

    public static event DoTurnHandler? onDoTurn;
    public static event DoZipLineGrabHandler? onDoZipLineGrab;
    public static event DoZipLineHangHandler? onDoZipLineHang;
    public static event SegmentChangedHandler? onNextSegment;

    /// <summary>A piece with a predecessor received a successor on its main route.</summary>
    public static event Action<TrackPiece>? AddDestinationEvent;

    /// <summary>Raised right after <see cref="AddDestinationEvent"/>.</summary>
    public static event Action<TrackPiece>? AddIntensifierRingEvent;

    private static Action<TrackPiece>? _addSpeedField;

    internal static void ResetClassState()
    {
        _addSpeedField = null;
        COUNT = 0;
        CoinPrefabWantToChange = (BonusItemType)(-1);
        CoinPrefabWantToChangeCount = 3;
        PrefabNamesForLevels = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        Bundles = new Dictionary<string, Zakidavos.Engine.Content.AssetBundle>(StringComparer.Ordinal);
        InvulnerableMatieral = null;
        MaterialAlpha = true;
    }

    /// <summary>Listeners may be added and removed; nothing raises it.</summary>
    public static event Action<TrackPiece>? AddSpeedFieldEvent
    {
        add => _addSpeedField += value;
        remove => _addSpeedField -= value;
    }

    /// <summary>Pieces spawned so far in this process.</summary>
    public static int COUNT;

    public PieceType TrackType = PieceType.kTPMaxx;
    public int PieceIndex = -1;
    public TrackVariationDefinition? SelectedVariationDefinition;
    public bool IsAZipLine;
    public TrackPiece? PreviousTrackPiece;
    public TrackPiece? NextTrackPiece;
    public TrackPiece? Alternate_NextTrackPiece;
    public List<Vector3> PathLocations = new();
    public List<Vector3> Alternate_PathLocations = new();
    public float LastPathLocationYRot, Alternate_LastPathLocationYRot;
    public float EstimatedPathLength;
    public List<Vector3>? GeneratedPath = new();
    public List<Vector3>? Alternate_GeneratedPath = new();
    public float GeneratedPathLength, Alternate_GeneratedPathLength;
    public bool UseAlternatePath;
    public bool Cleared = true;
    public int mCurrentSegment;
    public float DistanceSinceLastTurn, DistanceSinceLastObstacle, DistanceSinceLastEnvironmentChange, DistanceSinceLastZipline;
    public float DistanceSinceLastBonusItem, DistanceSinceLastCoinRun;
    public int BackToBackObstacleCount;
    public List<BonusItem?>? BonusItems = new();
    public int CoinRunCoinCount;
    public float LastCoinPlacementHeight = 0.5f;
    public CoinPlacement CurrCoinPlacement = CoinPlacement.Any;
    public CoinPlacement LastCoinPlacement = CoinPlacement.None;

    /// <summary>Coin runs carry across into this piece; authored per model.</summary>
    public bool flag10;

    public bool IsTutorialPiece;
    public bool forceInvisible, bonustimeLastPiece;
    public RenderState LastRenderState = RenderState.NotSet;
    public TrackPieceData? trackPieceData;

    /// <summary>The prop race's wall carried by this model, or none.</summary>
    public PropModeWallTrap? wallTrap;
    public Transform? CachedTransform;

    private static TrackBuilder? Builder => TrackBuilder.SharedInstance;

    /// <summary>The segment the runner is on; writing it raises the segment events.</summary>
    public int CurrentSegment
    {
        get => mCurrentSegment;
        set
        {
            mCurrentSegment = value;
            doSegmentLogic();
        }
    }

    public void SetCurrentSegmentAndSkipLogic(int segment) => mCurrentSegment = segment;

    public override string ToString() => $"TrackPiece({TrackType} #{PieceIndex})";
}
