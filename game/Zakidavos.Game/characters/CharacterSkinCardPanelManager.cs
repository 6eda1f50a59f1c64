using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Character skins. Until the skin feature is built, the saved skin dictionary is carried through unchanged.</summary>
public static partial class CharacterSkinCardPanelManager
{
    private static OrderedDict _skins = new();

    public static void SaveDataToJson(OrderedDict dict) => dict["CharacterSkin"] = _skins;

    public static void ReadDataToTempFromDict(IDictionary<string, object?> skinDict)
    {
        var copy = new OrderedDict();
        foreach (var kv in skinDict) copy[kv.Key] = kv.Value;
        _skins = copy;
    }

    /// <summary>Older saves kept each skin entry at the top level.</summary>
    public static void ReadDataFromDictToTemp(IDictionary<string, object?> profileDict)
    {
        foreach (var kv in profileDict)
            if (kv.Key.EndsWith("SkinID", StringComparison.Ordinal) || kv.Key.EndsWith("SelectSkin", StringComparison.Ordinal))
                _skins[kv.Key] = kv.Value;
    }

    internal static void ResetForTests() => _skins = new OrderedDict();
}
