namespace Zakidavos.Game;

/// <summary>The upgrade catalogue: definitions and the progressions that chain their levels.</summary>
public static partial class ArtifactStore
{
    public static readonly List<ArtifactProtoData> Artifacts = new();

    /// <summary>Per progression id, its ordered artifact ids, and the character it is bound to (-1 none).</summary>
    public static readonly Dictionary<int, (List<int> Ids, int BoundCharacter)> Progressions = new();

    public static int GetNumberOfArtifacts() => Artifacts.Count;

    public static ArtifactProtoData? GetArtifactProtoDataByIndex(int index) =>
        index >= 0 && index < Artifacts.Count ? Artifacts[index] : null;

    public static ArtifactProtoData? GetArtifactProtoData(int id)
    {
        if (id < 0) return null;
        foreach (var a in Artifacts) if (a.id == id) return a;
        return null;
    }

    public static List<int>? GetProgressionFromArtifactData(ArtifactProtoData? definition)
    {
        if (definition == null || definition.progressionId == -1) return null;
        return Progressions.TryGetValue(definition.progressionId, out var p) ? p.Ids : null;
    }

    public static int GetBoundCharacterFromArtifact(int id)
    {
        var a = GetArtifactProtoData(id);
        if (a == null || !Progressions.TryGetValue(a.progressionId, out var p)) return -1;
        return p.BoundCharacter;
    }

    public static int GetProgressionSequenceIndexFromArtifact(int id)
    {
        var ids = GetProgressionFromArtifactData(GetArtifactProtoData(id));
        return ids == null ? 0 : ids.IndexOf(id);
    }
}
