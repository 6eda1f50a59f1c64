using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    private List<Vector3>? _spareGeneratedPath, _spareAlternatePath;
    private List<BonusItem?>? _spareBonusItems;

    /// <summary>Spawns a pooled model of the type's next variation and prepares its piece; none when it has no model.</summary>
    public static SceneObject? Instantiate(PieceType trackType) => InstantiateTrackPiece(trackType)?.Object;

    public static TrackPiece? InstantiateTrackPiece(PieceType trackType)
    {
        var variation = Builder?.GetTrackDefinitionFromTrackType(trackType);
        if (variation == null) return null;
        var obj = SetTrackMesh(variation.PieceName);
        if (obj == null) return null;
        var piece = obj.GetComponent<TrackPiece>() ?? obj.AddComponent<TrackPiece>();
        piece.SelectedVariationDefinition = variation;
        piece.Pool = PoolToUseFor(variation.PieceName);
        piece.prefabPool = loaded_prefabs.GetValueOrDefault(variation.PieceName);
        piece.OnSpawnedTrackPiece();
        piece.SetTrackTypeAndMesh(trackType, obj);
        piece.CachedTransform = obj.Transform;
        if (piece.trackPieceData != null) piece.trackPieceData.preFabPool = piece.prefabPool;
        COUNT++;
        piece.PieceIndex = COUNT;
        return piece;
    }

    /// <summary>Resets the per-use state of a reused piece (coin lanes, bonus flags and flag10 carry over).</summary>
    public void OnSpawnedTrackPiece()
    {
        TrackType = PieceType.kTPMaxx;
        PieceIndex = -1;
        PreviousTrackPiece = null;
        NextTrackPiece = null;
        Alternate_NextTrackPiece = null;
        IsAZipLine = false;
        BackToBackObstacleCount = 0;
        CoinRunCoinCount = 0;
        LastRenderState = RenderState.NotSet;
        DistanceSinceLastTurn = DistanceSinceLastObstacle = DistanceSinceLastEnvironmentChange = 0;
        DistanceSinceLastZipline = DistanceSinceLastBonusItem = DistanceSinceLastCoinRun = 0;
        LastCoinPlacementHeight = 0.5f;
        UseAlternatePath = false;
        ResetGeneratedData();
        EnsureBonusItems();
        PathLocations ??= new List<Vector3>();
        GeneratedPath ??= _spareGeneratedPath ?? new List<Vector3>();
        Alternate_PathLocations ??= new List<Vector3>();
        Alternate_GeneratedPath ??= _spareAlternatePath ?? new List<Vector3>();
        _spareGeneratedPath = _spareAlternatePath = null;
        wallTrap = Object.GetComponentInChildren<PropModeWallTrap>(includeInactive: true);
        OnSpawnedModelParts();
    }

    public void SetTrackTypeAndMesh(PieceType trackType, SceneObject obj)
    {
        TrackType = trackType;
        ClearMeshPieces();
        IsAZipLine = trackType == PieceType.kTPZipLine;
        var data = obj.GetComponentInChildren<TrackPieceData>(includeInactive: true);
        if (data != null)
        {
            PathLocations = data.PathLocationVectors;
            LastPathLocationYRot = data.LastLocationYRot;
            Alternate_LastPathLocationYRot = data.AltLastLocationYRot;
            Alternate_PathLocations = data.AltPathLocationVectors;
            EstimatedPathLength = data.EstimatedPathLength;
            CopyRenderData(data);
            trackPieceData = data;
        }
        if (PathLocations.Count > 1) SetRendering(true, false);
    }

    /// <summary>Drops the generated paths; the next spawn makes new lists.</summary>
    public void ResetGeneratedData()
    {
        GeneratedPathLength = 0;
        Alternate_GeneratedPathLength = 0;
        // Keep the emptied lists aside: the next spawn takes them instead of allocating.
        if (GeneratedPath != null) { GeneratedPath.Clear(); _spareGeneratedPath = GeneratedPath; }
        if (Alternate_GeneratedPath != null) { Alternate_GeneratedPath.Clear(); _spareAlternatePath = Alternate_GeneratedPath; }
        GeneratedPath = null;
        Alternate_GeneratedPath = null;
        Cleared = true;
    }

    // The item list, made on first use; a list emptied by a reset is taken up again instead of a new one.
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(BonusItems))]
    private List<BonusItem?> EnsureBonusItems()
    {
        if (BonusItems != null) return BonusItems;
        BonusItems = _spareBonusItems ?? new List<BonusItem?>();
        _spareBonusItems = null;
        return BonusItems;
    }

    public void RemoveBonusItems()
    {
        if (BonusItems == null) return;
        foreach (var item in BonusItems)
            if (item != null && Component.Exists(item)) item.DestroySelf();
        BonusItems.Clear();
        _spareBonusItems = BonusItems;
        BonusItems = null;
    }

    public void ClearMeshPieces()
    {
        if (BonusItems != null) RemoveBonusItems();
        ClearAllChildren();
        PreviousTrackPiece = null;
    }

    // Items one piece usually holds (a coin run and a pickup or two); more only grows the list on that piece.
    private const int ItemsPerPieceCapacity = 32;

    // A pooled piece is made while loading: its lists get their working size now, so its first use in a run does
    // not grow them. The sampled path count follows SamplePath (curved models sample five times as densely).
    protected override void OnCreated()
    {
        var data = GetComponent<TrackPieceData>();
        if (data == null) return;
        var points = data.PathLocationVectors.Count;
        var samples = points < 2 ? points : 3 * (points - 1) + 1;
        if (Object.Name.Contains("curve", StringComparison.OrdinalIgnoreCase)) samples = samples * 5 - 4;
        GeneratedPath = new List<Vector3>(Math.Max(samples, points));
        Alternate_GeneratedPath = new List<Vector3>(data.AltPathLocationVectors.Count);
        BonusItems = new List<BonusItem?>(ItemsPerPieceCapacity);
        _coinRuns = new List<CoinRunStepper>(2);
        // Two runs: a piece now and then steps a second run before its first one ends.
        _spareCoinRuns = new List<CoinRunStepper>(2) { new CoinRunStepper(), new CoinRunStepper() };
        // Room for every part bonus time may hide, made with the pooled piece rather than at its first bonus time.
        _hiddenParts = new List<SceneObject>(Math.Max(1, Transform.ChildCount));
    }

    protected override void OnDespawned()
    {
        PreviousTrackPiece = null;
        var run = GameController.SharedInstance;
        if (run != null && run.trackRoot == this) run.trackRoot = NextTrackPiece;
        NextTrackPiece = null;
        Alternate_NextTrackPiece = null;
        LastRenderState = RenderState.NotSet;
        UseAlternatePath = false;
        IsAZipLine = false;
        // Bonus time marks the pieces it hides; a mark kept into the next use would hide that piece at its spawn, and
        // the coin run it then owns could not start.
        forceInvisible = bonustimeLastPiece = false;
        if (BonusItems != null) RemoveBonusItems();
        ResetGeneratedData();
        Pool = null;
    }
}
