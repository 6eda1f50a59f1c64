using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The update gift: whether its reward may still be taken.</summary>
public static partial class UIUpdateGiftViewController
{
    public static bool canGetUpdateReward;

    public static void AddToJson(OrderedDict dict) => dict["canGetUpdateReward"] = canGetUpdateReward;

    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("canGetUpdateReward", out var v)) canGetUpdateReward = bool.Parse(JsonValue.Text(v));
    }
}
