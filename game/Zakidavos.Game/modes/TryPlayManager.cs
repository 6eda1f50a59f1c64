using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Modes;

/// <summary>
/// Try-outs: the per-item card try counters, and the in-run offer of a character the player does not own,
/// from a weighted list the game web service sends once a day.
/// </summary>
public sealed partial class TryPlayManager : Component, ICharacterTryOut
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public TryPlayManager? Instance;
    }

    private static Shared S => World.State<Shared>();

    public const string DicKeyProbability = "probability";
    public const string DicKeyProductid = "productid";
    public const string DicKeyMessage = "message";
    public const string OfferPath = "/item/getontrailitem";

    /// <summary>The main scene's manager, published when it is created; none before that.</summary>
    public static TryPlayManager? sharedInstance { get => S.Instance; set => S.Instance = value; }

    /// <summary>Card tries allowed per item; 0 or less hides every try button.</summary>
    public int maxTime = 1;

    public List<TryPlayingData> characterTryPlayList = Counters("character", 4, 10, 13, 18);
    public List<TryPlayingData> petTryPlayList = Counters("pet", 1, 2, 3, 4);
    public List<TryPlayingData> rideTryPlayList = new()
    {
        new() { name = "ride_1", ID = Quilix.ProductsEnum.Zakidavos2_Leopard_ride.ToString() },
        new() { name = "ride_2", ID = Quilix.ProductsEnum.Zakidavos2_Deer_ride.ToString() },
        new() { name = "ride_3", ID = Quilix.ProductsEnum.Zakidavos2_Nian_ride.ToString() },
    };

    /// <summary>The character picked for an in-run offer; -1 when none.</summary>
    public int characterID = -1;
    public bool IsTryCharacterDown;
    public bool IsRandomUse;
    /// <summary>The runner is currently the offered character.</summary>
    public bool IsCharacterTryPlay;
    /// <summary>0 before the in-run try-out, 1 while it runs.</summary>
    public int IngameTryplayNum;
    /// <summary>A try-out has just ended: the runner's model is rebuilt at the next continue.</summary>
    public bool IsResurrectDosetCharacter;

    public int TryPlayProbability;
    public string TryPlayCharacterProID = "";
    public string TryPlayCharacterMessage = "";
    public List<Dictionary<string, string>> TryCharacterList = new();
    public string DownLoadDataTime = "000000000";
    public int CurrentDisplayNum;
    public int NeedDisplayNum;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public int TryInGameActerID
    {
        get => characterID;
        set => characterID = value;
    }

    private static List<TryPlayingData> Counters(string kind, params int[] ids) =>
        ids.Select(id => new TryPlayingData { name = kind + "_" + id.ToString(CultureInfo.InvariantCulture), ID = id.ToString(CultureInfo.InvariantCulture) }).ToList();

    // ----- saving -----
    // Explicit, so the key tables are built with the first manager, never at the first save of a run.
    static TryPlayManager()
    {
        ICharacterTryOut.Current = static () => sharedInstance;
    }

    bool ICharacterTryOut.IsCharacterTryPlay => IsCharacterTryPlay;

    int ICharacterTryOut.characterID => characterID;

    // The offer state's members, inside the TryPlayData object. A value of the wrong form is a format error that fails the load.
    private static readonly SaveFields<TryPlayManager> OfferKeys = new(
        SaveFields<TryPlayManager>.Int("NeedDisplayNum", static s => s.NeedDisplayNum, static (s, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) s.NeedDisplayNum = Int(v);
        }),
        SaveFields<TryPlayManager>.Int("CurrentDisplayNum", static s => s.CurrentDisplayNum, static (s, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) s.CurrentDisplayNum = Int(v);
        }),
        SaveFields<TryPlayManager>.Int("RoleProbability", static s => s.TryPlayProbability, static (s, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) s.TryPlayProbability = Int(v);
        }),
        SaveFields<TryPlayManager>.Text("DownLoadDataTime", static s => s.DownLoadDataTime, static (s, d, k) =>
        {
            if (d.TryGetValue(k, out var v)) s.DownLoadDataTime = JsonValue.Text(v);
        }),
        SaveFields<TryPlayManager>.Custom("TryCharacterList", static (s, d, k) =>
        {
            var offers = new List<object?>();
            foreach (var entry in s.TryCharacterList)
            {
                var e = new OrderedDict();
                foreach (var (key, v) in entry) e[key] = v;
                offers.Add(e);
            }
            d[k] = offers;
        }, static (s, w, k) =>
        {
            w.BeginArray(k);
            foreach (var entry in s.TryCharacterList)
            {
                w.BeginObject();
                foreach (var (key, v) in entry) w.Member(key, v);
                w.EndObject();
            }
            w.EndArray();
        }, static (s, d, k) =>
        {
            if (d.TryGetValue(k, out var l) && l is IEnumerable<object?> offers)
                s.TryCharacterList = offers.OfType<IDictionary<string, object?>>().Select(TextEntry).ToList();
        }));

    /// <summary>The saved keys, shared by the dictionary, the streamed writer and the reader.</summary>
    public static readonly SaveFields<TryPlayManager> SaveKeys = new(
        CounterKey("characterTryPlayList", static s => s.characterTryPlayList),
        CounterKey("petTryPlayList", static s => s.petTryPlayList),
        CounterKey("rideTryPlayList", static s => s.rideTryPlayList),
        SaveFields<TryPlayManager>.Custom("TryPlayData", static (s, d, k) =>
        {
            var data = new OrderedDict();
            OfferKeys.Put(s, data);
            d[k] = data;
        }, static (s, w, k) =>
        {
            w.BeginObject(k);
            OfferKeys.Write(s, w);
            w.EndObject();
        }, static (s, d, k) =>
        {
            if (d.TryGetValue(k, out var v) && v is IDictionary<string, object?> data) OfferKeys.Read(s, data);
        }));

    private static SaveField<TryPlayManager> CounterKey(string name, Func<TryPlayManager, List<TryPlayingData>> list) =>
        SaveFields<TryPlayManager>.Custom(name, (s, d, k) => d[k] = ToDict(list(s)), (s, w, k) => WriteCounters(w, k, list(s)),
            (s, d, k) => ReadData(list(s), d, k));

    /// <summary>The counters and the offer state; nothing before the manager exists.</summary>
    public static void AddDataToJson(OrderedDict dict)
    {
        if (sharedInstance is { } s) SaveKeys.Put(s, dict);
    }

    public static OrderedDict ToDict(List<TryPlayingData>? list)
    {
        var d = new OrderedDict();
        if (list == null) return d;
        foreach (var e in list) d[e.name] = new OrderedDict { ["ID"] = e.ID, ["time"] = e.time };
        return d;
    }

    /// <summary>Writes the members <see cref="AddDataToJson"/> sets, as their JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w)
    {
        if (sharedInstance is { } s) SaveKeys.Write(s, w);
    }

    // As ToDict(list): a name met again keeps its first place and takes the later entry.
    private static void WriteCounters(JsonStreamWriter w, string key, List<TryPlayingData>? list)
    {
        w.BeginObject(key);
        if (list != null)
            for (var i = 0; i < list.Count; i++)
            {
                var name = list[i].name;
                var seen = false;
                for (var j = 0; j < i && !seen; j++) seen = list[j].name == name;
                if (seen) continue;
                var last = list[i];
                for (var j = i + 1; j < list.Count; j++)
                    if (list[j].name == name) last = list[j];
                w.BeginObject(name);
                w.Member("ID", last.ID);
                w.Member("time", last.time);
                w.EndObject();
            }
        w.EndObject();
    }

    /// <summary>Each present key; a value of the wrong form is a format error that fails the load. Nothing before the manager exists.</summary>
    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        if (sharedInstance is { } s) SaveKeys.Read(s, dict);
    }

    /// <summary>Saved counters matched to the list's entries by name; unknown names are ignored.</summary>
    public static void ReadData(List<TryPlayingData> list, IDictionary<string, object?> inDict, string name)
    {
        if (!inDict.TryGetValue(name, out var v) || v is not IDictionary<string, object?> saved) return;
        foreach (var entry in list)
        {
            if (!saved.TryGetValue(entry.name, out var e) || e is not IDictionary<string, object?> item) continue;
            if (item.TryGetValue("ID", out var id)) entry.ID = JsonValue.Text(id);
            if (item.TryGetValue("time", out var time)) entry.time = Int(time);
        }
    }

    private static int Int(object? v) => int.Parse(JsonValue.Text(v), CultureInfo.InvariantCulture);

    private static Dictionary<string, string> TextEntry(IDictionary<string, object?> o) =>
        o.ToDictionary(kv => kv.Key, kv => JsonValue.Text(kv.Value));

    // ----- the daily offer list -----
    /// <summary>Downloads the offer list once per calendar day, on the profile's routines; nothing before the manager exists.</summary>
    public static void DownLoadData()
    {
        if (sharedInstance is not { } s) return;
        var today = DayOf(Timetools.GetInstance().GetNowTimeNormal());
        if (today <= DayOf(s.DownLoadDataTime)) return;
        var profile = GameProfile.SharedInstance;
        if (profile != null) profile.StartRoutine(s.DownLoadTryPlayData());
        s.CurrentDisplayNum = 0;
    }

    private static int DayOf(string stamp) =>
        int.TryParse(stamp.Length > 8 ? stamp[..8] : stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var day) ? day : 0;

    public IEnumerator DownLoadTryPlayData()
    {
        if (GameProfile.NumericUserIdText() is not { } user) yield break;
        var form = GameProfile.SignedClientForm(user);
        KitSettings.Register();
        var request = WebRequest.Post(Settings.GetText(KitSettings.GameWebBaseUrl), OfferPath, form);
        yield return request;
        if (!request.Succeeded) yield break;
        try
        {
            ReadOffers(request.Text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or JsonParseException)
        {
            Log.Warning("DownLoadTryPlayData() error : " + e.Message);
        }
    }

    private void ReadOffers(string text)
    {
        if (JsonCodec.Parse(text) is not IDictionary<string, object?> top || !top.TryGetValue("data", out var d)
            || d is not IDictionary<string, object?> data) return;
        if (data.TryGetValue("typelist", out var tl) && tl is IDictionary<string, object?> typelist && typelist.TryGetValue("RoleOnTrail", out var r))
        {
            if (r is not IDictionary<string, object?> role) throw new InvalidCastException("RoleOnTrail is not an object");
            // a chance in percent and a count of offers, both read before either is kept
            var chance = ServerAmount.ReadOr(role, "probability", 0, 100, TryPlayProbability);
            var offers = ServerAmount.ReadOr(role, "num", 0, ServerAmount.MaxCount, NeedDisplayNum);
            (TryPlayProbability, NeedDisplayNum) = (chance, offers);
        }
        if (data.TryGetValue("list", out var list))
        {
            TryCharacterList = new List<Dictionary<string, string>>();
            if (list is IDictionary<string, object?> lists && lists.TryGetValue("RoleOnTrail", out var arr) && arr is IEnumerable<object?> entries
                && arr is not string)
                foreach (var e in entries)
                    if (e is IDictionary<string, object?> entry) TryCharacterList.Add(TextEntry(entry));
        }
        DownLoadDataTime = Timetools.GetInstance().GetNowTimeNormal();
    }
}
