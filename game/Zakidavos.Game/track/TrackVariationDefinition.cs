namespace Zakidavos.Game.Track;

/// <summary>One model that may stand for a piece type, with its weight and coin lanes.</summary>
public sealed class TrackVariationDefinition
{
    public string PieceName;
    public int Frequency;
    public TrackPiece.CoinPlacement CoinPlacement;
    public bool CanSpawnPowerup;

    public TrackVariationDefinition(string pieceName, int frequency, TrackPiece.CoinPlacement coinPlacement, bool canSpawnPowerup)
    {
        PieceName = pieceName;
        Frequency = frequency;
        CoinPlacement = coinPlacement;
        CanSpawnPowerup = canSpawnPowerup;
    }

    public override string ToString() => $"{PieceName} ({Frequency})";
}
