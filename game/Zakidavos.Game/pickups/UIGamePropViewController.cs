using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The pre-run prop store. Until the store is built, its saved prop records are carried through unchanged.</summary>
public sealed partial class UIGamePropViewController
{
    public static UIGamePropViewController SharedInstance { get; set; } = new();

    private List<object?>? _props;

    public static void toSave(OrderedDict dict) => dict["GameProp"] = SharedInstance._props ?? new List<object?>();

    public static bool toRead(IDictionary<string, object?> dict)
    {
        if (!dict.TryGetValue("GameProp", out var value)) return true;
        if (value is not List<object?> list) return false;
        foreach (var entry in list)
            if (entry is not IDictionary<string, object?>)
            {
                Log.Error("Prop toRead json error");
                return false;
            }
        SharedInstance._props = list;
        return true;
    }
}
