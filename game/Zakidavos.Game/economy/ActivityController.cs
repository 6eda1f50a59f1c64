using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Live activities: the server's order of the entries and the activity ids already seen.</summary>
public static partial class ActivityController
{
    internal static void ResetClassState()
    {
        ActivitySortID = new List<string>();
        ActivityCurrIdDic = new Dictionary<string, string>();
        ActivityIdDic = new Dictionary<string, string>();
        ExchangeImgUrlList = new List<string>();
    }

    public static void ToSave(OrderedDict dict)
    {
        var seen = new OrderedDict();
        foreach (var (key, id) in ActivityIdDic) seen[key] = id;
        dict["ActivityConID"] = seen;
    }

    public static void ToRead(IDictionary<string, object?> dict)
    {
        try
        {
            if (!dict.TryGetValue("ActivityConID", out var v) || v is not IDictionary<string, object?> seen) return;
            ActivityIdDic.Clear();
            foreach (var (key, id) in seen) ActivityIdDic[key] = JsonValue.Text(id);
        }
        catch (Exception e)
        {
            Log.Exception(e, "ActivityController.ToRead");
        }
    }

    public static void DownLoadData() { }
}
