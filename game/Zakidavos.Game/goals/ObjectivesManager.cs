using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

/// <summary>The objective table from "BKGameData/Objectives", in table order.</summary>
public static partial class ObjectivesManager
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public List<ObjectiveProtoData>? Objectives = new();
    }

    private static Shared S => World.State<Shared>();

    public const string AssetPath = "BKGameData/Objectives";

    public static List<ObjectiveProtoData>? Objectives { get => S.Objectives; set => S.Objectives = value; }

    /// <summary>(Re)loads the table; false, with the list empty, when the resource is missing, damaged or not in its envelope.</summary>
    public static bool LoadFile()
    {
        var asset = Resources.Load<TextAsset>(AssetPath);
        if (asset == null) return false;
        Objectives ??= new List<ObjectiveProtoData>();
        Objectives.Clear();
        object? parsed;
        bool canonical;
        try
        {
            parsed = JsonCodec.Parse(asset.Text, out canonical);
        }
        catch (JsonParseException e)
        {
            Log.Exception(e, "Objective table is not JSON");
            return false;
        }
        if (parsed is not IDictionary<string, object?> record || !SaveLoad.Load(record, asset.Text, canonical)) return false;
        if (record["data"] is not IList<object?> data) return false;
        foreach (var element in data)
        {
            // An element that is not an object cannot be a record; the shipped table has none.
            if (element is not IDictionary<string, object?> dict) continue;
            try
            {
                Objectives.Add(new ObjectiveProtoData(dict));
            }
            catch (InvalidCastException e)
            {
                Log.Exception(e, $"Objective table entry {Objectives.Count} has a field of the wrong type");
            }
        }
        return true;
    }

    public static ObjectiveProtoData? FindObjectiveByID(int id)
    {
        if (Objectives == null) return null;
        foreach (var o in Objectives)
            if (o._id == id) return o;
        return null;
    }

    public static bool DisplaysProgression(int id) => FindObjectiveByID(id) is { _displayProgression: true };

    /// <summary>Authoring: writes the table back under the data folder's "Resources".</summary>
    public static void SaveFile()
    {
        try
        {
            var list = new List<object?>();
            if (Objectives != null)
                foreach (var o in Objectives) list.Add(o.ToDict());
            var path = DataFolders.ApplicationDataPath + Path.DirectorySeparatorChar + "Resources" + Path.DirectorySeparatorChar + "BKGameData/Objectives.txt";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(JsonCodec.Write(SaveLoad.Save(list))));
        }
        catch (Exception e)
        {
            Log.Exception(e, "Writing the objective table");
        }
    }

    public static void ScrubForBadData() { }
}
