using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;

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

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public DoTurnHandler? DoTurn;
        public DoZipLineGrabHandler? DoZipLineGrab;
        public DoZipLineHangHandler? DoZipLineHang;
        public SegmentChangedHandler? NextSegment;
        public Action<TrackPiece>? AddDestination, AddIntensifierRing, AddSpeedField;
        public int Count;
        public BonusItemType CoinPrefabWantToChange = (BonusItemType)(-1);
        public int CoinPrefabWantToChangeCount = 3;
        public Dictionary<string, List<string>> PrefabNamesForLevels = new(StringComparer.Ordinal);
        public Dictionary<string, Zakidavos.Engine.Content.AssetBundle> Bundles = new(StringComparer.Ordinal);
        public Zakidavos.Engine.Rendering.Material? InvulnerableMaterial;
        public bool MaterialAlpha = true;
        // The path generator's control points and spline, reused by every piece of the world.
        public Vector3[] TempPath;
        public CRSpline SplinePath;

        public Shared()
        {
            TempPath = new Vector3[64];
            SplinePath = new CRSpline(TempPath, 64);
        }
    }

    private static Shared S => World.State<Shared>();

    public static event DoTurnHandler? onDoTurn { add => S.DoTurn += value; remove => S.DoTurn -= value; }
    public static event DoZipLineGrabHandler? onDoZipLineGrab { add => S.DoZipLineGrab += value; remove => S.DoZipLineGrab -= value; }
    public static event DoZipLineHangHandler? onDoZipLineHang { add => S.DoZipLineHang += value; remove => S.DoZipLineHang -= value; }
    public static event SegmentChangedHandler? onNextSegment { add => S.NextSegment += value; remove => S.NextSegment -= value; }

    /// <summary>A piece with a predecessor received a successor on its main route.</summary>
    public static event Action<TrackPiece>? AddDestinationEvent { add => S.AddDestination += value; remove => S.AddDestination -= value; }

    /// <summary>Raised right after <see cref="AddDestinationEvent"/>.</summary>
    public static event Action<TrackPiece>? AddIntensifierRingEvent { add => S.AddIntensifierRing += value; remove => S.AddIntensifierRing -= value; }

    /// <summary>Listeners may be added and removed; nothing raises it.</summary>
    public static event Action<TrackPiece>? AddSpeedFieldEvent { add => S.AddSpeedField += value; remove => S.AddSpeedField -= value; }

    /// <summary>Pieces spawned so far in this world.</summary>
    public static int COUNT { get => S.Count; set => S.Count = value; }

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
