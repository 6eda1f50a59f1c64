/*
 * Finds props through the store's cells, uses and consumes them around a run, and saves and loads
 * their records. ClickBanProps rebuilds the ban list before props are used or consumed in bulk.
 * One save field, PropListKey, holds the dictionary, streaming and reading paths, which must agree
 * on the record layout. While no store exists, read records and grants wait in the shared state S;
 * ApplyUnappliedRecords later replays the records first and the grants second.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

public sealed partial class UIGamePropViewController
{
    /// <summary>
    /// Returns the first match, or null when no cell holds the id; a cell without a prop is logged
    /// and passed over.
    /// </summary>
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

    /// <summary>
    /// Saves the profile even when no prop matched or MinusCount refused.
    /// </summary>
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
            // Nothing is saved at this point; the replay in ApplyPendingGrants comes back through
            // this method and saves then.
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
        // Copied and cleared before the replay, because a grant made without a store would be
        // added to this same list while it is being walked.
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
        // The bans are fixed before the loop, since the stone's MinusCount clears its buff and a
        // later lookup would no longer find the prop that buff bans.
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
        // Uses the same ban rules as MinusAllProp, so a prop banned here is also not consumed
        // while the rolled buff and showProps stay unchanged.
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
        // The prop with id 5 adds a ban only if it is the stone, one is in hand, and its rolled
        // buff has a banPropID other than 0.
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

    // Explicit, so the key tables are built with the first store, never at the first save of a run.
    static UIGamePropViewController()
    {
    }

    // A cell's own member in its prop's record, next to the keys the prop writes.
    private static readonly SaveField<GamePropCell> AutoBuyKey = SaveFields<GamePropCell>.Custom("IsAutoBuy",
        static (cell, d, k) =>
        {
            if (cell.checkBox != null) d[k] = cell.checkBox.IsChecked;
        },
        static (cell, w, k) =>
        {
            if (cell.checkBox != null) w.Member(k, cell.checkBox.IsChecked);
        },
        static (cell, d, k) =>
        {
            // A present but unreadable value unticks the box, because auto stays false; a missing
            // key leaves the box as it is.
            var auto = false;
            if (cell.checkBox != null && PropRecord.ReadBool(d, k, ref auto)) cell.checkBox.IsChecked = auto;
        });

    // Without a store the records read earlier are written back as they were, never dropped.
    private static readonly SaveField<UIGamePropViewController?> PropListKey = SaveFields<UIGamePropViewController?>.Custom("GameProp",
        static (store, d, k) =>
        {
            if (store == null)
            {
                // An empty list is stored when no records are waiting, so the key is still
                // present.
                d[k] = _unappliedRecords ?? new List<object?>();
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
                // Added after the prop's own keys, matching the order of the streamed path.
                AutoBuyKey.Put(cell, record);
                list.Add(record);
            }
            d[k] = list;
        },
        static (store, w, k) =>
        {
            w.Key(k);
            if (store == null)
            {
                // Must give the same result as the dictionary path: the waiting records if there
                // are some, otherwise an empty array.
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
                // The object is opened here rather than in the prop, so that the prop's members
                // and IsAutoBuy land in one record.
                w.BeginObject();
                prop.WriteSave(w);
                AutoBuyKey.Write(cell, w);
                w.EndObject();
            }
            w.EndArray();
        },
        static (store, d, k) =>
        {
            // A save without this key changes nothing and does not count as a failure.
            if (!d.TryGetValue(k, out var value)) return;
            if (value is not IList<object?> list)
            {
                Log.Error("Prop toRead json error");
                // The reader returns no value, so failures travel to toRead through this shared
                // flag.
                S._readFailed = true;
                return;
            }
            if (store == null)
            {
                // Kept whole and unchecked until a store exists; bad entries are reported when
                // ApplyUnappliedRecords reads the list again.
                _unappliedRecords = list;
                return;
            }
            foreach (var entry in list)
            {
                if (entry is not IDictionary<string, object?> record)
                {
                    Log.Error("Prop toRead json error");
                    S._readFailed = true;
                    continue;
                }
                // The starting value is one a prop id is not expected to have, so a record without
                // a readable propID finds no cell and is passed over.
                var id = int.MinValue;
                PropRecord.ReadInt(record, "propID", ref id);
                foreach (var cell in store.cells)
                {
                    var prop = cell.propData;
                    if (prop == null)
                    {
                        Log.Warning("Prop toRead Miss propData");
                        // Marks the read as failed, yet the search goes on and the record can
                        // still reach its prop in a later cell.
                        S._readFailed = true;
                        continue;
                    }
                    if (prop.nPropID != id) continue;
                    // A record with missing keys sets the flag, but the values it did hold stay
                    // applied and its IsAutoBuy is still read.
                    if (!prop.toRead(record)) S._readFailed = true;
                    AutoBuyKey.Read(cell, record);
                    // Only the first cell with the id takes the record.
                    break;
                }
            }
        });

    /// <summary>The saved key (the props' records), shared by the dictionary, the streamed writer and the reader.</summary>
    public static readonly SaveFields<UIGamePropViewController?> SaveKeys = new(PropListKey);

    public static void toSave(OrderedDict data) => SaveKeys.Put(SharedInstance, data);

    /// <summary>Writes the member <see cref="toSave"/> sets, as its JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w) => SaveKeys.Write(SharedInstance, w);

    /// <summary>Reads the saved prop list; false when an entry is malformed, though every good entry is read.</summary>
    private static IList<object?>? _unappliedRecords { get => S._unappliedRecords; set => S._unappliedRecords = value; }

    /// <summary>Applies records that were read before the store existed.</summary>
    private static void ApplyUnappliedRecords()
    {
        // Taken out and cleared first, then wrapped under the saved key so that the ordinary
        // reader handles it. Grants must follow, since reading a record overwrites the counts: an
        // award stock of 2 read after a grant of 3 would end at 2 instead of 5.
        var pending = _unappliedRecords;
        _unappliedRecords = null;
        if (pending != null && !toRead(new Dictionary<string, object?> { [PropListKey.Name] = pending })) Log.Error("GameProp toRead error");
        ApplyPendingGrants();
    }

    public static bool toRead(IDictionary<string, object?> data)
    {
        // Reset on each call, so an earlier failure does not carry over. Without a store, a
        // well-formed list returns true although its records are only waiting.
        S._readFailed = false;
        SaveKeys.Read(SharedInstance, data);
        return !S._readFailed;
    }
}
