using Zakidavos.Engine.Services;
namespace Zakidavos.Game;

// The store's share of the stock offers: its place settings, its offer list and its show counter.
public static partial class PushManager
{
    /// <summary>The store's offer settings ("probability" = percent chance); null until the offers are downloaded.</summary>
    public static Dictionary<string, string>? StorePushInfo;

    /// <summary>The store's offer records, each a text dictionary ("pushid", "num", …).</summary>
    public static readonly List<Dictionary<string, string>> storePushGoods = new();

    /// <summary>Store offers shown since the offers were last downloaded.</summary>
    public static int StorePushNum;

    /// <summary>Forgets which of the list's records were already shown; the offer download keeps no such marks yet.</summary>
    public static void ClearHadGameOverPush(List<Dictionary<string, string>> list) { }

    /// <summary>A record of the list drawn by its "probability" weight; null for an empty list.</summary>
    public static Dictionary<string, string>? GetRandomGameOverPush(List<Dictionary<string, string>> list)
    {
        if (list.Count == 0) return null;
        var total = 0f;
        foreach (var r in list) total += Weight(r);
        if (total <= 0) return list[0];
        var pick = GameRandom.Range(0f, total);
        foreach (var r in list)
        {
            pick -= Weight(r);
            if (pick < 0) return r;
        }
        return list[^1];
    }

    private static float Weight(Dictionary<string, string> record) =>
        record.TryGetValue("probability", out var p) && float.TryParse(p, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var w) ? Math.Max(0, w) : 0;
}
