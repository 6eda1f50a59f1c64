using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>A weighted prize of the save-me wheel.</summary>
public sealed partial class SlotMachineBonusItemInfo
{
    public BonusItemType BonusType = (BonusItemType)(-1);
    public string DisplayName = "*** NULL ***";
    public float Quantity;
    public int Rarity = 100;

    public SlotMachineBonusItemInfo() { }

    public SlotMachineBonusItemInfo(BonusItemType type, float quantity, int rarity, string displayName)
    {
        BonusType = type;
        Quantity = quantity;
        Rarity = rarity;
        DisplayName = displayName;
    }

    public SlotMachineBonusItemInfo(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("BonusType", out var t)) BonusType = Enum.Parse<BonusItemType>((string)t!);
        string? name = DisplayName;
        if (DictionaryHelper.ReadString(dict, "DisplayName", ref name)) DisplayName = name ?? "";
        DictionaryHelper.ReadFloat(dict, "Quantity", ref Quantity);
        DictionaryHelper.ReadInt(dict, "Rarity", ref Rarity);
    }

    public OrderedDict ToDict() => new()
    {
        ["BonusType"] = BonusType.ToString(),
        ["DisplayName"] = DisplayName,
        ["Quantity"] = Quantity,
        ["Rarity"] = Rarity,
    };
}
