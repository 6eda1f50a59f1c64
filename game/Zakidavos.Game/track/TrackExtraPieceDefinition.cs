namespace Zakidavos.Game.Track;

/// <summary>A piece attached before or after a chosen type, optionally with its own coin lanes.</summary>
public sealed class TrackExtraPieceDefinition
{
    public TrackPiece.PieceType PieceType;
    public bool OverrideCoinPlacement;
    public TrackPiece.CoinPlacement CoinPlacement;

    public TrackExtraPieceDefinition(TrackPiece.PieceType pieceType, bool overrideCoinPlacement, TrackPiece.CoinPlacement coinPlacement)
    {
        PieceType = pieceType;
        OverrideCoinPlacement = overrideCoinPlacement;
        CoinPlacement = coinPlacement;
    }
}
