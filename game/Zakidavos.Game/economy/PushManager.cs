using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Stock offers. Until they are built, the saved offer blocks are carried through unchanged.</summary>
public sealed partial class PushManager
{
    private static object? _pushGoods;
    private static object? _gameOverPush;

    internal static void ResetClassState()
    {
        _pushGoods = _gameOverPush = null;
    }

    public static void SavePushData(OrderedDict dict)
    {
        dict["PushGoods"] = _pushGoods ?? new List<object?>();
        dict["GameOverPush"] = _gameOverPush ?? new OrderedDict();
    }

    public static void ToRead(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("PushGoods", out var g)) _pushGoods = g;
        if (dict.TryGetValue("GameOverPush", out var p)) _gameOverPush = p;
    }
}
