using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Track;

/// <summary>
/// The track generator: owns the piece-type table, the queue of scripted types, the pacing fields the run
/// rewrites by distance, the environment bans, a pending forced type and the coin-lane history.
/// </summary>
public partial class TrackBuilder : Component
{
    public const int MaxCoinHistorySize = 25;
    public const int MinCoinsToRepeatPlacement = 15;

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public TrackBuilder? Instance;
        public bool LoggedEmptyChoice;
        public (PT? After, PT Straight)? EmptyChoice;
        public Action<TrackPieceEnvironment>? SelectTrackPiece;
    }

    private static Shared S => World.State<Shared>();

    public static TrackBuilder? SharedInstance { get => S.Instance; set => S.Instance = value; }

    /// <summary>Raised when the prop race replaces a choice near its goal; the race listens while it runs.</summary>
    public static event Action<TrackPieceEnvironment>? SelecetTrackPieceEvent { add => S.SelectTrackPiece += value; remove => S.SelectTrackPiece -= value; }

    public TrackSegment? DebugTrackSegment;
    public List<PT> QueuedPiecesToAdd = new();
    public Dictionary<PT, TrackPieceTypeDefinition> PieceTypes = new();
    public List<TrackPieceTypeDefinition?> pieceTypesLookupArray = new();
    public TrackPieceTypeDefinition?[] AvailablePieceTypes = Array.Empty<TrackPieceTypeDefinition?>();

    public float ForestMinLength = 100;
    public float MineMinLength = 120;
    public float WaterSlideMinLength = 100;
    public float NarrowsMinLength = 100;
    public float GreatWallMinLength = 400;
    public float UTPathMinLength = 100;
    public float UTPorchMinLength = 400;
    public float UTPathExitMinLength = 100;
    public float MinDistanceBetweenTurns = 30;
    public float MaxDistanceBetweenTurns = 60;
    public float MinDistanceBetweenObstacles = 20;
    public float MaxDistanceBetweenObstacles = 40;
    public float MinDistanceAfterTurnForObstacle = 10;
    public float DistanceToTurnSection = 1000;
    public float DistanceToTurnSectionEnd = 100;
    public bool AllowTurns;
    public bool AllowObstacles;
    public int MaxTrackPieceDifficulty;
    public float MinDistanceBetweenDefaultEnvironmentChange = 350;
    public bool IsFastTurnSection;
    public bool AllowTurnAfterObstacle;
    public int MaxBackToBackObstacles = 1;
    public float DoubleObstaclePercent;
    public float MaxZiplineForce = 2000;
    public float ZiplinePerSegmentForce = 100;
    public List<TrackPiece.CoinPlacement>? CoinHistory;
    public int CurrCoinHistoryIdx = -1;
    public PT m_cheatForceNextLevel = PT.kTPMaxx;
    public bool isBanJunction, isBanZipLine, isBanMine, isBanWater, isBanNarrows, isBanForest, isBanGreatWall,
        isBanPath, isBanPorch, isBanPathExit;
    public PT PropModeWallPieceType = PT.kTPMaxx;

    public PT cheatForceNextLevel
    {
        get => m_cheatForceNextLevel;
        set => m_cheatForceNextLevel = value;
    }

    protected override void OnCreated()
    {
        SharedInstance = this;
        PopulatePieceTypes();
    }

    protected override void OnStarted() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Registers a definition (normalising its weights); a missing definition is ignored.</summary>
    public void AddPieceType(PT pieceType, TrackPieceTypeDefinition? pieceDef)
    {
        if (pieceDef == null) return;
        pieceDef.Initialize();
        PieceTypes.Add(pieceType, pieceDef);
    }

    public TrackPieceTypeDefinition? GetTypesFromTrackType(PT trackType)
    {
        var i = (int)trackType;
        return i >= 0 && i < pieceTypesLookupArray.Count ? pieceTypesLookupArray[i] : null;
    }

    /// <summary>The model variation to spawn next for a type, or none when it has no model.</summary>
    public TrackVariationDefinition? GetTrackDefinitionFromTrackType(PT trackType)
    {
        var d = GetTypesFromTrackType(trackType);
        return d != null && d.Variations.Count > 0 ? d.GetVariation() : null;
    }

    /// <summary>Makes both choices return this type at the next possible environment change.</summary>
    public void ForceNextEnvironmentLevel(PT pieceStart)
    {
        m_cheatForceNextLevel = pieceStart;
        Log.Info("NEXT LEVEL " + pieceStart);
    }

    private static bool HasSelectListener => S.SelectTrackPiece != null;
}
