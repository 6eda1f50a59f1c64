/*
 * Loads the upgrade catalogue into state owned by the current world and answers lookups on it.
 * LoadFile has to succeed first, since the lookups read the two shared collections and find
 * nothing while these are empty. It parses the asset, passes it through SaveLoad.Load, then
 * accepts "data" either as a bare list of upgrades or as an object with "list" and "progressions".
 * Lookups go from an upgrade id to its record, from there to its progression id, and on to the
 * chain of levels.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The upgrade catalogue from "BKGameData/Artifacts": the definitions and the progressions chaining their levels.</summary>
public static partial class ArtifactStore
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly List<ArtifactProtoData> Artifacts = new();
        public readonly Dictionary<int, List<int>> Progressions = new();
    }

    private static Shared S => World.State<Shared>();

    public const string AssetPath = "BKGameData/Artifacts";

    public static List<ArtifactProtoData> Artifacts => S.Artifacts;

    /// <summary>Progression id to its upgrade ids in level order.</summary>
    public static Dictionary<int, List<int>> Progressions => S.Progressions;

    public static bool LoadFile()
    {
        var asset = Resources.Load<TextAsset>(AssetPath);
        if (asset == null) return false;
        // Cleared after the asset check, so a missing asset keeps the catalogue already loaded,
        // while a failure further down leaves both collections empty. Without clearing, a second
        // load would append every upgrade again.
        Artifacts.Clear();
        Progressions.Clear();
        IDictionary<string, object?> record;
        bool canonical;
        try
        {
            if (JsonCodec.Parse(asset.Text, out canonical) is not IDictionary<string, object?> parsed) return false;
            record = parsed;
        }
        catch (JsonParseException e)
        {
            Log.Exception(e, "Upgrade catalogue is not JSON");
            return false;
        }
        // The check receives the original text and the parser's canonical flag along with the
        // record; when it refuses them, nothing is added.
        if (!SaveLoad.Load(record, asset.Text, canonical)) return false;
        var data = record["data"];
        // The bare list form carries no progressions, so every chain lookup then returns null.
        if (data is IList<object?> plain)
        {
            AddAll(plain);
            return true;
        }
        if (data is not IDictionary<string, object?> d || !d.TryGetValue("list", out var list)) return false;
        if (d.TryGetValue("progressions", out var progressions) && progressions is IDictionary<string, object?> table)
            foreach (var (key, value) in table)
            {
                // JSON keys are text, so the id is parsed with fixed rules: "-3" is accepted, " 3"
                // and "1,000" are not. A bad entry is skipped and the others still load.
                if (!int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) || value is not IList<object?> ids)
                {
                    Log.Warning($"Upgrade catalogue progression '{key}' skipped");
                    continue;
                }
                var chain = new List<int>(ids.Count);
                foreach (var e in ids) chain.Add(JSONTools.ReadInt(e));
                // Assigning through the indexer lets a later key win where Add would throw: "1"
                // and "01" both parse to 1.
                Progressions[id] = chain;
            }
        if (list is IList<object?> entries) AddAll(entries);
        return true;
    }

    private static void AddAll(IList<object?> entries)
    {
        // Entries that are not objects take up no place, so an index in Artifacts can be lower
        // than the entry's position in the asset.
        foreach (var e in entries)
        {
            if (e is IDictionary<string, object?> entry) Artifacts.Add(new ArtifactProtoData(entry));
            else Log.Warning("Upgrade catalogue entry is not an object");
        }
    }

    public static int GetNumberOfArtifacts() => Artifacts.Count;

    public static ArtifactProtoData? GetArtifactProtoDataByIndex(int index) =>
        index >= 0 && index < Artifacts.Count ? Artifacts[index] : null;

    public static ArtifactProtoData? GetArtifactProtoData(int id)
    {
        if (id < 0) return null;
        // A linear scan in catalogue order; if two records share an id, the first one is returned.
        foreach (var a in Artifacts) if (a._id == id) return a;
        return null;
    }

    public static List<int>? GetProgressionFromArtifactData(ArtifactProtoData? data)
    {
        if (data == null || data._progressionID == -1) return null;
        return Progressions.TryGetValue(data._progressionID, out var chain) ? chain : null;
    }

    public static List<int>? GetProgressionFromArtifact(int id) => GetProgressionFromArtifactData(GetArtifactProtoData(id));

    public static int GetBoundCharacterFromArtifact(int id)
    {
        var a = GetArtifactProtoData(id);
        return a == null || a._boundCharacterId < 0 ? -1 : a._boundCharacterId;
    }

    /// <summary>The upgrade's level: its 1-based place in its progression, -1 when it has none.</summary>
    public static int GetProgressionSequenceIndexFromArtifact(int id)
    {
        var chain = GetProgressionFromArtifact(id);
        if (chain == null) return -1;
        // With the chain 10, 11, 12, id 11 is found at index 1 and gives level 2. An id whose
        // record names a chain that does not list it gives -1.
        var i = chain.IndexOf(id);
        return i < 0 ? -1 : i + 1;
    }

    public static Dictionary<int, List<int>> getProgression() => Progressions;

    public static void SaveFile() { }
}
