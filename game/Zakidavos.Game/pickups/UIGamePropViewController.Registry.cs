using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

public sealed partial class UIGamePropViewController
{
    public BaseGameProp? GetPropByID(int id)
    {
        foreach (var cell in cells)
        {
            var prop = cell.propData;
            if (prop == null)
            {
                Log.Warning("GetPropByID Miss propData");
                continue;
            }
            if (prop.nPropID == id) return prop;
        }
        return null;
    }

    public void UsePropByID(int id) => ForEachProp(id, "UsePropByID Miss propData", p => p.UseProp());

    public void MinusPropByID(int id)
    {
        ForEachProp(id, "MinusPropByID Miss propData", p => p.MinusCount());
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>Grants of gifts, draws and rewards; a grant made before the store exists is kept until it does.</summary>
    public static void LuckyDrawGainPropByID(int id, int quantity)
    {
        var store = SharedInstance;
        if (store == null)
        {
            PendingGrants.Add((id, quantity));
            return;
        }
        store.ForEachProp(id, "GainPropByID Miss propData", p => p.AddCountFromLuckyDraw(quantity));
        GameProfile.SharedInstance?.Serialize();
    }

    private static List<(int Id, int Quantity)> PendingGrants => S.PendingGrants;

    private static void ApplyPendingGrants()
    {
        if (PendingGrants.Count == 0) return;
        var grants = PendingGrants.ToArray();
        PendingGrants.Clear();
        foreach (var (id, quantity) in grants) LuckyDrawGainPropByID(id, quantity);
    }

    private void ForEachProp(int id, string miss, Action<BaseGameProp> act)
    {
        foreach (var cell in cells)
        {
            var prop = cell.propData;
            if (prop == null) Log.Warning(miss);
            else if (prop.nPropID == id) act(prop);
        }
    }

    /// <summary>End of a run: one of every allowed prop is consumed.</summary>
    public void MinusAllProp()
    {
        ClickBanProps();
        if (isBanUseAllProp) return;
        foreach (var cell in cells)
        {
            var prop = cell.propData;
            if (prop == null) Log.Warning("MinusPropByID Miss propData");
            else if (!IsBan(prop.nPropID)) prop.MinusCount();
        }
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>Run start: every allowed prop is used.</summary>
    public void UseAllProp()
    {
        ClickBanProps();
        if (isBanUseAllProp) return;
        foreach (var cell in cells)
        {
            var prop = cell.propData;
            if (prop == null) Log.Warning("UseAllProp Miss propData");
            else if (!IsBan(prop.nPropID)) prop.UseProp();
        }
    }

    public bool IsBan(int id) => _banProps.Contains(id);

    /// <summary>Props not shown in this run are banned, and so is the prop the stone's rolled buff names.</summary>
    public void ClickBanProps()
    {
        _banProps.Clear();
        if (GetPropByID(5) is RandomBuffStoneGameProp { nCount: > 0, buff: { banPropID: not 0 } buff }) _banProps.Add(buff.banPropID);
        foreach (var cell in cells)
        {
            var prop = cell.propData;
            if (prop != null && !showProps.Contains(prop.nPropID)) _banProps.Add(prop.nPropID);
        }
    }

    public void AutoBuy()
    {
        foreach (var cell in cells) cell.AutoBuy();
    }

    public static void toSave(OrderedDict data)
    {
        var store = SharedInstance;
        if (store == null)
        {
            // Without a store the records read earlier are written back as they were, never dropped.
            data["GameProp"] = _unappliedRecords ?? new List<object?>();
            return;
        }
        var list = new List<object?>();
        foreach (var cell in store.cells)
        {
            var prop = cell.propData;
            if (prop == null)
            {
                Log.Warning("Prop toSave Miss propData");
                continue;
            }
            var record = prop.toSave();
            if (cell.checkBox != null) record["IsAutoBuy"] = cell.checkBox.IsChecked;
            list.Add(record);
        }
        data["GameProp"] = list;
    }

    /// <summary>Writes the member <see cref="toSave"/> sets, as its JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w)
    {
        var store = SharedInstance;
        w.Key("GameProp");
        if (store == null)
        {
            if (_unappliedRecords != null) w.Value(_unappliedRecords);
            else
            {
                w.BeginArray();
                w.EndArray();
            }
            return;
        }
        w.BeginArray();
        foreach (var cell in store.cells)
        {
            var prop = cell.propData;
            if (prop == null)
            {
                Log.Warning("Prop toSave Miss propData");
                continue;
            }
            w.BeginObject();
            prop.WriteSave(w);
            if (cell.checkBox != null) w.Member("IsAutoBuy", cell.checkBox.IsChecked);
            w.EndObject();
        }
        w.EndArray();
    }

    /// <summary>Reads the saved prop list; false when an entry is malformed, though every good entry is read.</summary>
    private static IList<object?>? _unappliedRecords { get => S._unappliedRecords; set => S._unappliedRecords = value; }

    /// <summary>Applies records that were read before the store existed.</summary>
    private static void ApplyUnappliedRecords()
    {
        var pending = _unappliedRecords;
        _unappliedRecords = null;
        if (pending != null && !toRead(new Dictionary<string, object?> { ["GameProp"] = pending })) Log.Error("GameProp toRead error");
        ApplyPendingGrants();
    }

    public static bool toRead(IDictionary<string, object?> data)
    {
        if (!data.TryGetValue("GameProp", out var value)) return true;
        if (value is not IList<object?> list)
        {
            Log.Error("Prop toRead json error");
            return false;
        }
        var store = SharedInstance;
        if (store == null)
        {
            _unappliedRecords = list;
            return true;
        }
        var result = true;
        foreach (var entry in list)
        {
            if (entry is not IDictionary<string, object?> record)
            {
                Log.Error("Prop toRead json error");
                result = false;
                continue;
            }
            var id = int.MinValue;
            PropRecord.ReadInt(record, "propID", ref id);
            foreach (var cell in store.cells)
            {
                var prop = cell.propData;
                if (prop == null)
                {
                    Log.Warning("Prop toRead Miss propData");
                    result = false;
                    continue;
                }
                if (prop.nPropID != id) continue;
                result &= prop.toRead(record);
                var auto = false;
                if (cell.checkBox != null && PropRecord.ReadBool(record, "IsAutoBuy", ref auto)) cell.checkBox.IsChecked = auto;
                break;
            }
        }
        return result;
    }
}
