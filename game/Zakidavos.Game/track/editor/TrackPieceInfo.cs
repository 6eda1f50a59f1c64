namespace Zakidavos.Game.Track;

/// <summary>One node of a chain while its text form is read.</summary>
public sealed class TrackPieceInfo
{
    public int Id;
    public string PrefabName = "";
    public int NextId;
    public int AltNextId;
    public TrackEditorPiece? Piece;

    public TrackEditorPiece GeneratePiece() => Piece = new TrackEditorPiece(PrefabName);
}
