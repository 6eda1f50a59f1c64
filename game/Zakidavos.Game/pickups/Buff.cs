using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>A held power upgrade or upgrade bonus: its type, item, uses left and stat change; saved as a small record.</summary>
public sealed partial class Buff
{
    public const int BaseCost = 120;
    public const int BaseUses = 10;
    public const int Version = 1;

    public int cost;
    public BuffType buffType = BuffType.Powerup;
    public int itemID;
    public int usesLeft;
    public StatValueType statValueType = StatValueType.Percent;
    public double statValue;

    /// <summary>A default power upgrade: no item yet, base price and uses, +100 %.</summary>
    public Buff()
    {
        itemID = -1;
        cost = BaseCost;
        usesLeft = BaseUses;
        statValue = 1;
    }

    public Buff(IDictionary<string, object?> dict)
    {
        if (!dict.TryGetValue("v", out var v) || JSONTools.ReadInt(v) < 1) return;
        DictionaryHelper.ReadInt(dict, "c", ref cost);
        DictionaryHelper.ReadInt(dict, "id", ref itemID);
        DictionaryHelper.ReadInt(dict, "u", ref usesLeft);
        buffType = dict.TryGetValue("t", out var t) && EnumName.TryParse<BuffType>(t, out var bt) ? bt : BuffType.Powerup;
        statValueType = dict.TryGetValue("StatValueType", out var st) && EnumName.TryParse<StatValueType>(st, out var svt)
            ? svt : StatValueType.Percent;
        statValue = dict.TryGetValue("StatValue", out var sv) ? sv switch
        {
            long l => l,
            int i => i,
            double d => d,
            _ => 0,
        } : 0;
    }

    public OrderedDict ToDict() => new()
    {
        ["v"] = Version,
        ["c"] = cost,
        ["t"] = buffType.ToString(),
        ["id"] = itemID,
        ["u"] = usesLeft,
        ["StatValueType"] = statValueType.ToString(),
        ["StatValue"] = statValue,
    };

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject();
        w.Member("v", Version);
        w.Member("c", cost);
        w.MemberName("t", buffType);
        w.Member("id", itemID);
        w.Member("u", usesLeft);
        w.MemberName("StatValueType", statValueType);
        w.Member("StatValue", statValue);
        w.EndObject();
    }

    /// <summary>Two artifact buffs of one item and value type: keep the larger cost, uses and value.</summary>
    public bool ResolveConflicts(Buff other)
    {
        if (buffType != BuffType.Artifact || other.buffType != BuffType.Artifact
            || itemID != other.itemID || statValueType != other.statValueType) return false;
        cost = Math.Max(cost, other.cost);
        usesLeft = Math.Max(usesLeft, other.usesLeft);
        statValue = Math.Max((float)statValue, (float)other.statValue);
        return true;
    }
}
