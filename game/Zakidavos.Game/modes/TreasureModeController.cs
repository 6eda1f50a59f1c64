using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

/// <summary>
/// Treasure mode: a run along a fixed sequence of environments that ends on its own when the sequence is used
/// up. The controller does not drive the run; it spends a play at run start and answers the track builder's
/// question on each piece choice whether an environment may end or the next one start.
/// </summary>
public sealed partial class TreasureModeController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public TreasureModeController? Instance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>One stretch of the sequence.</summary>
    public sealed class Environment
    {
        /// <summary>Position in the sequence, 1 to N; 0 in the current record means before the first entry.</summary>
        public int ID;
        public TrackPieceEnvironment type;
        /// <summary>Metres the track runs in the environment before its end is allowed.</summary>
        public float distance;
        /// <summary>Metres of base track after this environment before the next may start.</summary>
        public float baseDistance;
        /// <summary>The entrance piece that opens the environment.</summary>
        public TrackPiece.PieceType pieceType = TrackPiece.PieceType.kTPMaxx;

        public TrackPiece.PieceType getEntrancePieceType() => pieceType;
    }

    public const int MagnetWeight = 100;
    public const float DefaultEnvironmentSpacing = 450f;

    /// <summary>The main scene's controller, published when it is created; none before that.</summary>
    public static TreasureModeController? sharedInstance { get => S.Instance; set => S.Instance = value; }

    /// <summary>The next or current run is a treasure run.</summary>
    public bool isActivate;

    /// <summary>The sequence is used up in this run.</summary>
    public bool isEnd;

    /// <summary>The sequence, IDs 1 to N without gaps.</summary>
    public List<Environment> AreaList = DefaultAreaList();

    /// <summary>The current stretch; entries of <see cref="AreaList"/> are copied into it.</summary>
    public Environment CurrentEnvironment = new();

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    /// <summary>
    /// Mine, 600 m of base track, water slide, narrows and the great wall. Only environments are entries: an
    /// entry's start lets the builder open an entrance, so base stretches are the entries' base distances.
    /// </summary>
    public static List<Environment> DefaultAreaList()
    {
        Environment E(int id, TrackPieceEnvironment type, float distance, float baseDistance, TrackPiece.PieceType entrance) =>
            new() { ID = id, type = type, distance = distance, baseDistance = baseDistance, pieceType = entrance };
        return new List<Environment>
        {
            E(1, TrackPieceEnvironment.Mine, 600, 600, TrackPiece.PieceType.kTPMineEntrance),
            E(2, TrackPieceEnvironment.WaterSlide, 600, 0, TrackPiece.PieceType.kTPWaterSlideBegin),
            E(3, TrackPieceEnvironment.Narrows, 600, 0, TrackPiece.PieceType.kTPNarrowStart),
            E(4, TrackPieceEnvironment.GreatWall, 1000, 0, TrackPiece.PieceType.kTPGreatWallEntrance),
        };
    }

    /// <summary>Run start of a treasure run: prepares the run and spends a daily play, else a bonus play.</summary>
    public void StartTopSpeedMode()
    {
        Init();
        if (Count > 0) Count--;
        else if (BonusCount > 0) BonusCount--;
    }

    /// <summary>Zeroes the current record (its entrance piece stays), and turns off magnets and the builder's own changes.</summary>
    public void Init()
    {
        if (AreaList.Count > 0)
        {
            CurrentEnvironment.ID = 0;
            CurrentEnvironment.type = TrackPieceEnvironment.Base;
            CurrentEnvironment.distance = 0;
            CurrentEnvironment.baseDistance = 0;
        }
        isEnd = false;
        var builder = TrackBuilder.SharedInstance;
        if (builder != null) builder.MinDistanceBetweenDefaultEnvironmentChange = 0;
        var tuning = BonusItemProtoData.SharedInstance;
        if (tuning != null) tuning.ProbabilityVacuum = 0;
    }

    /// <summary>Ends the mode: magnets and the builder's environment spacing back, the mode off.</summary>
    public void Reset()
    {
        var tuning = BonusItemProtoData.SharedInstance;
        if (tuning != null) tuning.ProbabilityVacuum = MagnetWeight;
        isActivate = false;
        isEnd = false;
        var builder = TrackBuilder.SharedInstance;
        if (builder != null) builder.MinDistanceBetweenDefaultEnvironmentChange = DefaultEnvironmentSpacing;
    }

    /// <summary>
    /// Before each piece choice: lets the current environment end once its length has run, and the next start
    /// once the base stretch after it has run. Distances compare strictly. Does nothing outside a treasure run.
    /// </summary>
    public void AllowChangeEnvironment(TrackPiece previousTrackPiece, TrackPieceTypeDefinition previousPieceType,
        ref bool doAllowEnvironmentStart, ref bool doAllowEnvironmentEnd)
    {
        if (sharedInstance is not { isActivate: true }) return;
        if (previousPieceType.IsEntrance || previousPieceType.IsExit)
            previousTrackPiece.DistanceSinceLastEnvironmentChange = 0;
        var current = CurrentEnvironment;
        var environment = previousPieceType.Environment;
        var d = previousTrackPiece.DistanceSinceLastEnvironmentChange;
        if (environment != current.type) return;
        if (d > current.distance)
        {
            Log.Info("doAllowEnvironmentEnd");
            doAllowEnvironmentEnd = true;
            current.type = TrackPieceEnvironment.Base;
        }
        if (environment != TrackPieceEnvironment.Base) return;
        if (d > current.baseDistance)
        {
            Log.Info("doAllowEnvironmentStart");
            doAllowEnvironmentStart = true;
            CallNextEnvironment();
        }
    }

    /// <summary>Moves on to the next stretch and has the builder open it; at the end of the sequence ends the run.</summary>
    public void CallNextEnvironment()
    {
        if (!isActivate) return;
        Environment? next;
        try
        {
            next = GetNextEnvironment();
        }
        catch (InvalidOperationException e)
        {
            // A gap in the sequence's IDs: the run keeps its current stretch rather than fail the frame.
            Log.Error(e.Message);
            return;
        }
        if (next == null)
        {
            isEnd = true;
            GamePlayer.SharedInstance?.Kill(DeathTypes.Eaten);
            return;
        }
        InitCurrentEnvironment(next);
        TrackBuilder.SharedInstance?.ForceNextEnvironmentLevel(next.getEntrancePieceType());
    }

    /// <summary>The entry after the current one, or null when the sequence is used up.</summary>
    public Environment? GetNextEnvironment()
    {
        var id = CurrentEnvironment.ID;
        if (id == 0) return AreaList.Count > 0 ? AreaList[0] : null;
        foreach (var entry in AreaList)
        {
            if (entry.ID == id + 1) return entry;
            if (id == AreaList.Count) return null;
        }
        throw new InvalidOperationException("Can't find the next Environment");
    }

    public void InitCurrentEnvironment(Environment environment)
    {
        CurrentEnvironment.ID = environment.ID;
        CurrentEnvironment.type = environment.type;
        CurrentEnvironment.distance = environment.distance;
        CurrentEnvironment.baseDistance = environment.baseDistance;
        CurrentEnvironment.pieceType = environment.pieceType;
    }
}
