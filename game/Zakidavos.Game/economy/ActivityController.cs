using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Live activities: the map of activity ids already seen.</summary>
public static partial class ActivityController
{
    private static object? _seen;

    internal static void ResetClassState() => _seen = null;

    public static void ToSave(OrderedDict dict) => dict["ActivityConID"] = _seen ?? new OrderedDict();

    public static void ToRead(IDictionary<string, object?> dict)
    {
        try
        {
            if (dict.TryGetValue("ActivityConID", out var v)) _seen = v;
        }
        catch (Exception e)
        {
            Log.Exception(e, "ActivityController.ToRead");
        }
    }

    public static void DownLoadData() { }
}
