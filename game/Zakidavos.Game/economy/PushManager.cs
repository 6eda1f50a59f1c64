using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The goods offers the game web service picks for the after-run dialog and the offer panels (store, character
/// select, pet and mount panels): fetched once a day, kept by place, with per-place show counters saved with the
/// profile. An offer is a record of texts ("pushid", "num", "imgurl", "modity_date", "probability").
/// </summary>
public sealed partial class PushManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PushManager? SharedInstance = new();
    }

    private static Shared S => World.State<Shared>();

    /// <summary>
    /// Until the scene's manager exists, a detached one holds what the profile reads, so the saved offers and
    /// counters survive the start-up order; the scene's manager takes them over when it is created.
    /// </summary>
    public static PushManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The keys of an offer record.</summary>
    public static class OverPushName
    {
        public const string pushid = "pushid";
        public const string imgurl = "imgurl";
        public const string Num = "num";
        public const string modity_date = "modity_date";
        public const string probability = "probability";
    }

    /// <summary>Carried through the save unchanged.</summary>
    public List<IDictionary<string, object?>> PushGoods = new();

    public List<IDictionary<string, object?>> PushGameOverGoods = new();
    public readonly List<IDictionary<string, object?>> assignDeadLimitUser = new(), assignHighScoreLimit = new();
    public readonly List<IDictionary<string, object?>> storePushGoods = new(), rolePushGoods = new(), petPushGoods = new(), ridePushGoods = new();

    /// <summary>Place settings; the panels read "probability", the per-cent chance of an offer on entering.</summary>
    public IDictionary<string, object?>? StorePushInfo = new Dictionary<string, object?>(),
        RolePushInfo = new Dictionary<string, object?>(),
        PetPushInfo = new Dictionary<string, object?>(),
        RidePushInfo = new Dictionary<string, object?>();

    /// <summary>Offers shown per place since the last daily refresh.</summary>
    public int GameOverPushNum, StorePushNum, RolePushNum, RidePushNum, PetPushNum;

    protected override void OnCreated()
    {
        var earlier = SharedInstance;
        if (earlier != null && earlier != this && earlier.Object == null) AdoptSavedState(earlier);
        SharedInstance = this;
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    private void AdoptSavedState(PushManager from)
    {
        PushGoods = from.PushGoods;
        PushGameOverGoods = from.PushGameOverGoods;
        (GameOverPushNum, StorePushNum, RolePushNum, RidePushNum, PetPushNum) =
            (from.GameOverPushNum, from.StorePushNum, from.RolePushNum, from.RidePushNum, from.PetPushNum);
    }

    // ----- save -----
    // Explicit, so the key tables are built with the first manager, never at the first save of a run.
    static PushManager()
    {
    }

    // The after-run offers and the places' counters, the members of "GameOverPush". Before SaveKeys: it uses them.
    private static readonly SaveFields<PushManager> OverKeys = new(
        SaveFields<PushManager>.Custom("PushData", static (p, d, k) => d[k] = ToArray(p.PushGameOverGoods),
            static (p, w, k) => { w.Key(k); WriteArray(w, p.PushGameOverGoods); },
            static (p, d, k) => { if (d.TryGetValue(k, out var v)) p.PushGameOverGoods = FromArray(v); }),
        SaveFields<PushManager>.Long("GameOverPushNum", static p => p.GameOverPushNum, static (p, d, k) => ReadCount(d, k, ref p.GameOverPushNum)),
        SaveFields<PushManager>.Long("StorePushNum", static p => p.StorePushNum, static (p, d, k) => ReadCount(d, k, ref p.StorePushNum)),
        SaveFields<PushManager>.Long("RolePushNum", static p => p.RolePushNum, static (p, d, k) => ReadCount(d, k, ref p.RolePushNum)),
        SaveFields<PushManager>.Long("RidePushNum", static p => p.RidePushNum, static (p, d, k) => ReadCount(d, k, ref p.RidePushNum)),
        SaveFields<PushManager>.Long("PetPushNum", static p => p.PetPushNum, static (p, d, k) => ReadCount(d, k, ref p.PetPushNum)));

    /// <summary>The saved keys, shared by both writers and the reader.</summary>
    public static readonly SaveFields<PushManager> SaveKeys = new(
        SaveFields<PushManager>.Custom("PushGoods", static (p, d, k) => d[k] = ToArray(p.PushGoods),
            static (p, w, k) => { w.Key(k); WriteArray(w, p.PushGoods); },
            static (p, d, k) => { if (d.TryGetValue(k, out var v)) p.PushGoods = FromArray(v); }),
        SaveFields<PushManager>.Custom("GameOverPush", static (p, d, k) =>
        {
            var over = new OrderedDict();
            OverKeys.Put(p, over);
            d[k] = over;
        }, static (p, w, k) =>
        {
            w.BeginObject(k);
            OverKeys.Write(p, w);
            w.EndObject();
        }, static (p, d, k) =>
        {
            if (d.TryGetValue(k, out var o) && o is IDictionary<string, object?> over) OverKeys.Read(p, over);
        }));

    public void SavePushData(OrderedDict dict) => SaveKeys.Put(this, dict);

    /// <summary>Writes the members <see cref="SavePushData"/> sets, as their JSON text.</summary>
    public void WriteSave(JsonStreamWriter w) => SaveKeys.Write(this, w);

    private static void WriteArray(JsonStreamWriter w, List<IDictionary<string, object?>> records)
    {
        w.BeginArray();
        foreach (var r in records)
        {
            w.BeginObject();
            // Records as read are dictionaries: walked as such, their enumerator is not boxed.
            if (r is Dictionary<string, object?> d)
                foreach (var (k, v) in d) w.Member(k, JsonValue.Text(v));
            else
                foreach (var (k, v) in r) w.Member(k, JsonValue.Text(v));
            w.EndObject();
        }
        w.EndArray();
    }

    public void ToRead(IDictionary<string, object?> dict) => SaveKeys.Read(this, dict);

    private static void ReadCount(IDictionary<string, object?> over, string key, ref int counter)
    {
        if (over.TryGetValue(key, out var v)) counter = JsonValue.ToInt(JsonValue.Text(v), counter);
    }

    private static List<object?> ToArray(List<IDictionary<string, object?>> records)
    {
        var list = new List<object?>(records.Count);
        foreach (var r in records)
        {
            var o = new OrderedDict();
            foreach (var (k, v) in r) o[k] = JsonValue.Text(v);
            list.Add(o);
        }
        return list;
    }

    private static List<IDictionary<string, object?>> FromArray(object? array)
    {
        var list = new List<IDictionary<string, object?>>();
        if (array is not List<object?> items) return list;
        foreach (var item in items)
        {
            if (item is not IDictionary<string, object?> element) continue;
            var record = new Dictionary<string, object?>();
            foreach (var (k, v) in element) record[k] = JsonValue.Text(v);
            list.Add(record);
        }
        return list;
    }
}
