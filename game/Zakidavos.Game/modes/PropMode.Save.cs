using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The prop race's save block; until the race is built it is carried through unchanged.</summary>
public static partial class PropMode
{
    public static bool isCDNActive;
    private static object? _saved;

    internal static void ResetClassState()
    {
        _saved = null;
        isCDNActive = false;
        canRestartGame = firstTimeToPlay = true;
        totalDistance = 0;
        propModeOnClick = startToCounterEnd = false;
    }

    public static void Save(OrderedDict dict) => dict["PropMode"] = _saved ?? new OrderedDict();

    public static void Read(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("PropMode", out var v)) _saved = v;
    }
}
