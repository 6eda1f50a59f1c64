using Zakidavos.Engine.Services;

namespace Zakidavos.Game;

public static partial class ExchangeManager
{
    public static bool isOpenActivity;

    /// <summary>The exchange items of the activity, drawn by weight.</summary>
    public static readonly List<ExchangeItem> items = new();

    /// <summary>One item drawn by weight; none while the activity has no items.</summary>
    public static ExchangeItem? RandomItem()
    {
        var total = 0f;
        foreach (var i in items) total += i.weight;
        if (items.Count == 0 || total <= 0) return null;
        var r = GameRandom.Range(0f, total);
        foreach (var i in items)
        {
            r -= i.weight;
            if (r <= 0) return i;
        }
        return items[^1];
    }
}
