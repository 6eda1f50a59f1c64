/*
 * Adds a draw weight to the prize record and carries it through saving and loading. ToDict and
 * WriteSave must keep the same keys in the same order, and FromDict reads them back over the
 * current field values.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Pickups;

/// <summary>A prize with a whole-number weight for weighted draws; the weight is at least 1.</summary>
public sealed class SlotMachineBonusItemInfo : SlotMachineBonusItem
{
    public int Rarity = 100;

    public SlotMachineBonusItemInfo() { }

    public SlotMachineBonusItemInfo(BonusItemType type, float quantity, int rarity, string displayName)
    {
        BonusType = type;
        Quantity = quantity;
        Rarity = rarity;
        DisplayName = displayName;
    }

    /// <summary>
    /// Missing keys keep their defaults, such as Rarity 100, and an unknown prize kind throws out
    /// of the constructor.
    /// </summary>
    public SlotMachineBonusItemInfo(IDictionary<string, object?> dict) => FromDict(dict);

    public override OrderedDict ToDict()
    {
        var d = base.ToDict();
        d["Rarity"] = Rarity;
        return d;
    }

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject();
        w.MemberName("BonusType", BonusType);
        w.Member("DisplayName", DisplayName);
        w.Member("Quantity", Quantity);
        w.Member("Rarity", Rarity);
        w.EndObject();
    }

    public override bool FromDict(IDictionary<string, object?> dict)
    {
        var all = base.FromDict(dict);
        if (!dict.TryGetValue("Rarity", out var r)) return false;
        var rarity = JSONTools.ReadInt(r);
        // A read weight of 0 or -5 becomes 1; 2 and above stay as read.
        Rarity = rarity < 2 ? 1 : rarity;
        return all;
    }
}
