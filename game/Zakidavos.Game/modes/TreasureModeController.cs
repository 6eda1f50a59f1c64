namespace Zakidavos.Game;

/// <summary>The treasure mode: the parts of it the track reads.</summary>
public sealed partial class TreasureModeController
{
    /// <summary>One area of a treasure run.</summary>
    public sealed class Environment
    {
        public int ID;
        public TrackPieceEnvironment type;
        public float distance, baseDistance;
        public TrackPiece.PieceType pieceType = TrackPiece.PieceType.kTPMaxx;
    }

    public static TreasureModeController sharedInstance { get; set; } = new();

    public bool isActivate;

    /// <summary>The current area; never absent, kept between runs.</summary>
    public Environment CurrentEnvironment = new();

    /// <summary>Starts the mode's run on one of its plays; the plays are counted with the mode's screens.</summary>
    public void StartTopSpeedMode() { }

    /// <summary>Lets a treasure run open and close its areas; does nothing outside one.</summary>
    public void AllowChangeEnvironment(TrackPiece previousTrackPiece, TrackPieceTypeDefinition previousPieceType,
        ref bool doAllowEnvironmentStart, ref bool doAllowEnvironmentEnd)
    {
        if (!isActivate) return;
    }
}
