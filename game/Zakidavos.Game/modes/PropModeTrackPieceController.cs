using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

/// <summary>The race's link to the track builder: times the wall-trap pieces and turns the track straight near the goal.</summary>
public partial class PropModeTrackPieceController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public TrackPiece.PieceType newTrackType = TrackPiece.PieceType.kTPMaxx;
        public PropModeTrackPieceController? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The straight piece the builder lays near the race's end; no piece until an environment was seen.</summary>
    public static TrackPiece.PieceType newTrackType { get => S.newTrackType; set => S.newTrackType = value; }

    /// <summary>A wall-trap piece is due.</summary>
    public bool callWallTrap;

    /// <summary>Seconds between wall-trap requests.</summary>
    public float callWallTrapTime = 20f;

    public float deltaTime;

    public static PropModeTrackPieceController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Does nothing: the controller needs no set-up per race.</summary>
    public void Init() { }

    /// <summary>The interval clock, run by the race each frame while its run goes.</summary>
    public void MyUpdate()
    {
        if (deltaTime >= callWallTrapTime)
        {
            deltaTime = 0;
            callWallTrap = true;
        }
        else deltaTime += Frame.DeltaTime;
    }

    /// <summary>Sets the builder's wall-piece request; a due wall waits for a piece of the base environment.</summary>
    public void CallWallTrap(TrackPiece.PieceType previousPieceType)
    {
        var builder = TrackBuilder.SharedInstance;
        if (builder == null) return;
        if (!callWallTrap)
        {
            builder.PropModeWallPieceType = TrackPiece.PieceType.kTPMaxx;
            return;
        }
        var wall = GetWallTrapType(previousPieceType);
        if (wall == TrackPiece.PieceType.kTPMaxx) return;
        builder.PropModeWallPieceType = wall;
        callWallTrap = false;
    }

    public static TrackPiece.PieceType GetWallTrapType(TrackPiece.PieceType previousPieceType) =>
        TrackBuilder.SharedInstance?.GetTypesFromTrackType(previousPieceType)?.Environment == TrackPieceEnvironment.Base
            ? TrackPiece.PieceType.kTPWallTrap
            : TrackPiece.PieceType.kTPMaxx;

    /// <summary>Listener of the builder's selection event during a race: the straight of the environment.</summary>
    public static void ChangePieceToStraight(TrackPieceEnvironment environment)
    {
        newTrackType = environment switch
        {
            TrackPieceEnvironment.GreatWall => TrackPiece.PieceType.kTPGreatWallStraight,
            TrackPieceEnvironment.Forest => TrackPiece.PieceType.kTPForestStraight,
            TrackPieceEnvironment.Base => TrackPiece.PieceType.kTPStraight,
            _ => newTrackType,
        };
    }
}
