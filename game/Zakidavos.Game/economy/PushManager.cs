using Zakidavos.Engine.Json;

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
    public void SavePushData(OrderedDict dict)
    {
        dict["PushGoods"] = ToArray(PushGoods);
        var over = new OrderedDict
        {
            ["PushData"] = ToArray(PushGameOverGoods),
            ["GameOverPushNum"] = (long)GameOverPushNum,
            ["StorePushNum"] = (long)StorePushNum,
            ["RolePushNum"] = (long)RolePushNum,
            ["RidePushNum"] = (long)RidePushNum,
            ["PetPushNum"] = (long)PetPushNum,
        };
        dict["GameOverPush"] = over;
    }

    /// <summary>Writes the members <see cref="SavePushData"/> sets, as their JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.Key("PushGoods");
        WriteArray(w, PushGoods);
        w.BeginObject("GameOverPush");
        w.Key("PushData");
        WriteArray(w, PushGameOverGoods);
        w.Member("GameOverPushNum", (long)GameOverPushNum);
        w.Member("StorePushNum", (long)StorePushNum);
        w.Member("RolePushNum", (long)RolePushNum);
        w.Member("RidePushNum", (long)RidePushNum);
        w.Member("PetPushNum", (long)PetPushNum);
        w.EndObject();
    }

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

    public void ToRead(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("PushGoods", out var goods)) PushGoods = FromArray(goods);
        if (!dict.TryGetValue("GameOverPush", out var o) || o is not IDictionary<string, object?> over) return;
        if (over.TryGetValue("PushData", out var data)) PushGameOverGoods = FromArray(data);
        ReadCount(over, "GameOverPushNum", ref GameOverPushNum);
        ReadCount(over, "StorePushNum", ref StorePushNum);
        ReadCount(over, "RolePushNum", ref RolePushNum);
        ReadCount(over, "RidePushNum", ref RidePushNum);
        ReadCount(over, "PetPushNum", ref PetPushNum);
    }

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
