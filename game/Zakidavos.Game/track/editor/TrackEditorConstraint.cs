namespace Zakidavos.Game.Track;

/// <summary>Which templates may follow a piece whose name starts with one of the prefixes.</summary>
public sealed class TrackEditorConstraint
{
    public string[] prefabNames = Array.Empty<string>();
    public string[] allowedPrefabNames = Array.Empty<string>();
}
