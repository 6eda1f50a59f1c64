using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>One prize: a kind, a display name and a quantity; saved as a small record.</summary>
public class SlotMachineBonusItem
{
    public BonusItemType BonusType = BonusItemType.None;
    public string? DisplayName = "*** NULL ***";
    public float Quantity;

    public virtual OrderedDict ToDict() => new()
    {
        ["BonusType"] = BonusType.ToString(),
        ["DisplayName"] = DisplayName,
        ["Quantity"] = Quantity,
    };

    /// <summary>Reads the record; true only when every key was present. A kind that is no member throws.</summary>
    public virtual bool FromDict(IDictionary<string, object?> dict)
    {
        var all = true;
        if (dict.TryGetValue("BonusType", out var t))
        {
            var text = t as string ?? PropRecord.Text(t) ?? "";
            if (EnumName.TryParse<BonusItemType>(text, out var named)) BonusType = named;
            else if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n))
                BonusType = (BonusItemType)n;
            else throw new FormatException($"'{text}' is not a prize kind");
        }
        else all = false;
        if (dict.TryGetValue("DisplayName", out var name)) DisplayName = name as string;
        else all = false;
        if (dict.TryGetValue("Quantity", out var q)) Quantity = (float)JSONTools.ReadDouble(q);
        else all = false;
        return all;
    }
}
