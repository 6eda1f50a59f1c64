using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Mounts. Until mounts are built, the saved mount blocks are carried through unchanged.</summary>
public static partial class RideManager
{
    private static object? _rideBuyList;
    private static object? _oldRideCount;

    internal static void ResetClassState() => _rideBuyList = _oldRideCount = null;

    public static void AddDataToJson(OrderedDict dict)
    {
        dict["RideBuyList"] = _rideBuyList ?? new OrderedDict();
        dict["OldRideCount"] = _oldRideCount ?? 0;
    }

    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("RideBuyList", out var list)) _rideBuyList = list;
        if (dict.TryGetValue("OldRideCount", out var count)) _oldRideCount = count;
    }
}
