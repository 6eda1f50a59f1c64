using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>Reading of the numbered-record data files in their integrity envelope.</summary>
internal static class GameDataFile
{
    public const string Folder = "BKGameData";

    public static string PathOf(string file) => Folder + Path.DirectorySeparatorChar + file;

    /// <summary>
    /// The "data" object of the file at a resource path when its envelope checks out, else null (nothing is logged:
    /// a missing or tampered file only leaves its records out).
    /// </summary>
    public static IDictionary<string, object?>? LoadData(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset == null) return null;
        IDictionary<string, object?>? record;
        var canonical = false;
        try
        {
            record = JsonCodec.Parse(asset.Text, out canonical) as IDictionary<string, object?>;
        }
        catch (JsonParseException)
        {
            record = null;
        }
        if (!SaveLoad.Load(record, asset.Text, canonical)) return null;
        return record!["data"] as IDictionary<string, object?>;
    }

    /// <summary>Walks the records "{prefix}0", "{prefix}1", … up to the first missing key; values that are not objects are skipped.</summary>
    public static void ForEachRecord(IDictionary<string, object?> data, string prefix, Action<IDictionary<string, object?>> add)
    {
        for (var i = 0; ; i++)
        {
            if (!data.TryGetValue(prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture), out var value)) return;
            if (value is IDictionary<string, object?> entry) add(entry);
        }
    }
}
