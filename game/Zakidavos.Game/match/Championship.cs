using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The championship model.</summary>
public sealed partial class Championship
{
    private static Championship? _instance;

    public int ResetNickNum;

    public static Championship GetInstance() => _instance ??= new Championship();

    public void ToSave(OrderedDict dict) => dict["Championship"] = new OrderedDict { ["ResetNickNum"] = ResetNickNum };

    public void ToRead(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("Championship", out var c) && c is IDictionary<string, object?> map)
            DictionaryHelper.ReadInt(map, "ResetNickNum", ref ResetNickNum);
    }

    internal static void ResetForTests() => _instance = null;
}
