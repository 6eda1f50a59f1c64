namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>The lanes a coin run may take on a piece.</summary>
    public enum CoinPlacement
    {
        Left = 0,
        Center = 1,
        Right = 2,
        None = 3,
        LeftOrCenter = 4,
        LeftOrRight = 5,
        CenterOrRight = 6,
        Any = 7,
        Total = 8,
    }
}
