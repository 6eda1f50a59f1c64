namespace Zakidavos.Game.Track;

/// <summary>One node of a hand-laid chain of track pieces.</summary>
public sealed class TrackEditorPiece
{
    public string PrefabName;
    public TrackEditorPiece? Next;
    public TrackEditorPiece? AlternateNext;

    public TrackEditorPiece(string prefabName) => PrefabName = prefabName;

    public override string ToString() => PrefabName;
}
