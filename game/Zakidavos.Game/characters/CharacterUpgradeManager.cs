using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Character upgrade levels, saved as "UpgradeDatas" {"charId": {"Level": n}}.</summary>
public static partial class CharacterUpgradeManager
{
    public static readonly SortedDictionary<int, int> Levels = new();

    public static void SaveDataToJson(OrderedDict dict)
    {
        try
        {
            var map = new OrderedDict();
            foreach (var kv in Levels) map[kv.Key.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new OrderedDict { ["Level"] = kv.Value };
            dict["UpgradeDatas"] = map;
        }
        catch (Exception e)
        {
            Log.Error("Save the character upgrade data failed:" + e.Message);
        }
    }

    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        try
        {
            if (!dict.TryGetValue("UpgradeDatas", out var v) || v is not IDictionary<string, object?> map) return;
            foreach (var kv in map)
                if (int.TryParse(kv.Key, out var id) && kv.Value is IDictionary<string, object?> rec && rec.TryGetValue("Level", out var level))
                    Levels[id] = JSONTools.ReadInt(level);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Read the character upgrade data failed");
        }
    }
}
