namespace Zakidavos.Game;

/// <summary>Turns the track straight as the prop race nears its goal.</summary>
public partial class PropModeTrackPieceController : Component
{
    public static TrackPiece.PieceType newTrackType = TrackPiece.PieceType.kTPMaxx;

    /// <summary>Listener of the builder's selection event: the straight of the environment.</summary>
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
