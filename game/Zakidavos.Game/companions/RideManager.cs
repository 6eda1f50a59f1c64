using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

/// <summary>
/// The mount registry: every mount template, which mounts the player owns, which one is called and at which level
/// each stands; grants, calls, lends and saves them.
/// </summary>
public partial class RideManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public RideManager? sharedInstance;
        public object? _carriedList;
        public object? _carriedOld;
    }

    private static Shared S => World.State<Shared>();

    public static RideManager? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    /// <summary>The mount templates, in scene order; their objects stay inactive.</summary>
    public List<GameRide> AllRideList = new();

    private GameRide? _originalRide;
    public GameRide? originalRide => _originalRide;

    /// <summary>Not read: the lists in use are <see cref="ProductIDManager"/>'s.</summary>
    public List<string> rideIdList = new(), rideLevelMaxIdList = new();

    protected override void OnCreated()
    {
        sharedInstance = this;
        InitTheRideList();
        if (RideCardPanel.sharedInstance != null) RideCardPanel.sharedInstance.NewCount = AllRideList.Count;
    }

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    private void InitTheRideList()
    {
        foreach (var r in AllRideList)
        {
            r.alreadyBuyed = false;
            r.alreadyCalled = false;
            r.level = 1;
        }
    }

    private static GamePlayer? Runner => GamePlayer.SharedInstance;

    // ----- queries -----
    public GameRide? FindFromRideList(string id, bool searchAll = true)
    {
        if (!searchAll || !isListNotEmpty(AllRideList)) return null;
        foreach (var r in AllRideList)
            if (r.ProductText == id) return r;
        return null;
    }

    public GameRide? FindFromRideList(int rideID)
    {
        foreach (var r in AllRideList)
            if (r.rideID == rideID) return r;
        return null;
    }

    public bool IsBuyThisRide(string id) => FindFromRideList(id, true) is { alreadyBuyed: true };

    public static bool isListNotEmpty<T>(List<T>? list) => list is { Count: > 0 };

    // ----- calling and dismissing -----
    /// <summary>Calls the mount with that product id and saves.</summary>
    public void ChangeRides(string id)
    {
        var template = FindFromRideList(id, true);
        if (template == null) return;
        ChangeRides(template);
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>Puts a copy of the template under the runner; it rides at once.</summary>
    public void ChangeRides(GameRide template)
    {
        var runner = Runner;
        if (runner == null) return;
        var copy = World.Instantiate(template, runner.Transform);
        copy.Object.Name = "Ride";
        copy.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        copy.Transform.LocalScale = Vector3.One;
        copy.Object.SetActive(true);
        copy.Initialize();
        template.ChangeRide();
        runner.GameRide = copy;
        runner.AdjustAnimationsToRide();
        runner.PrepareClips();
    }

    public void ChangeOtherRidesToNotCall(string id)
    {
        foreach (var r in AllRideList)
            if (r.ProductText != id) r.alreadyCalled = false;
    }

    /// <summary>Clears the called flag and takes the runner off its mount at once; the caller destroys the copy.</summary>
    public void CallBackRide(string id)
    {
        var template = FindFromRideList(id, true);
        if (template != null) template.alreadyCalled = false;
        var runner = Runner;
        if (runner?.GameRide == null) return;
        runner.GameRide.StopRide(true);
        runner.GameRide = null;
    }

    /// <summary>Destroys the runner's mount copy and calls it back; nothing without one.</summary>
    private void DismissRunnerMount()
    {
        var current = Runner?.GameRide;
        if (current == null) return;
        var id = current.ProductText;
        SceneObject.Destroy(current.Object);
        CallBackRide(id);
    }

    public void UpdateAllRideCard() => RideCardPanel.sharedInstance?.UpdateUI();

    // ----- granting -----
    public void BuyRideSuccess(string id)
    {
        var template = FindFromRideList(id, true);
        if (template == null) return;
        template.UnlockRide();
        if (!template.alreadyCalled && template.callImmediately)
        {
            DismissRunnerMount();
            ChangeOtherRidesToNotCall(id);
            ChangeRides(template);
        }
        UpdateAllRideCard();
        GetGiven(template);
        CloseTryOutOfferIfBoughtThere();
        GameProfile.SharedInstance?.Serialize();
    }

    public bool GetTheRide(string id)
    {
        var ids = ProductIDManager.sharedInstance?.rideIdList;
        if (ProductIDManager.IsEmptyList(ids) || !ids!.Contains(id)) return false;
        BuyRideSuccess(id);
        return true;
    }

    /// <summary>Gives the mount's unlock gift once: the gems, or else the coins.</summary>
    public void GetGiven(GameRide template)
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player != null)
        {
            if (template.rebateGems > 0)
            {
                Quilix.OnPexoMoneyFlow(2, template.rebateGems, player.specialCurrencyCount + template.rebateGems, 0, 17, 0);
                player.specialCurrencyCount += template.rebateGems;
            }
            else if (template.rebateCoin > 0)
            {
                Quilix.OnPexoMoneyFlow(1, template.rebateCoin, player.coinCount + template.rebateCoin, 0, 17, 0);
                player.coinCount += template.rebateCoin;
            }
        }
        if (template.rebateGems > 0 || template.rebateCoin > 0) template.rebateGems = template.rebateCoin = 0;
        UIManager.SharedInstance?.updateCurrency();
    }

    // ----- try-outs and races -----
    /// <summary>Lends a mount for one run, setting the runner's own aside.</summary>
    public void TryPlayRides(string id)
    {
        SetAside();
        ChangeRides(id);
    }

    /// <summary>Sets the runner's mount aside without calling another.</summary>
    public void DestoryAndCallBack(string id) => SetAside();

    private void SetAside()
    {
        var current = Runner?.GameRide;
        if (current == null) return;
        _originalRide = FindFromRideList(current.ProductText, true);
        DismissRunnerMount();
    }

    /// <summary>After a try-out: a lent mount the player does not own goes, and the set-aside mount comes back.</summary>
    public void RestoreFromTryPlay()
    {
        var runner = Runner;
        var lent = runner?.GameRide;
        if (lent != null)
        {
            var template = FindFromRideList(lent.ProductText, true);
            if (template is { alreadyBuyed: true }) return;
            if (template != null) template.alreadyCalled = false;
            if (lent.IsRiding) lent.StopRide(false);
            SceneObject.Destroy(lent.Object);
            runner!.GameRide = null;
        }
        if (_originalRide != null) ChangeRides(_originalRide.ProductText);
        _originalRide = null;
    }

    // ----- saving -----
    // Explicit, so the key table is built with the first ride registry, never at the first save of a run.
    static RideManager()
    {
    }

    /// <summary>
    /// The two saved keys, shared by the dictionary, the streamed writer and the reader. Without a registry (the
    /// owner is null) the blocks read are carried through unchanged.
    /// </summary>
    public static readonly SaveFields<RideManager?> SaveKeys = new(
        SaveFields<RideManager?>.Custom("RideBuyList",
            static (o, d, k) => d[k] = o != null ? o.ToDict() : _carriedList ?? new OrderedDict(),
            static (o, w, k) =>
            {
                if (o == null)
                {
                    w.Key(k);
                    if (_carriedList != null) w.Value(_carriedList);
                    else
                    {
                        w.BeginObject();
                        w.EndObject();
                    }
                    return;
                }
                WriteRides(w, k, o.AllRideList);
            },
            static (o, d, k) =>
            {
                if (o == null)
                {
                    if (d.TryGetValue(k, out var carried)) _carriedList = carried;
                    return;
                }
                if (!d.TryGetValue(k, out var list) || list is not IDictionary<string, object?> rides) return;
                foreach (var kv in rides)
                {
                    if (kv.Value is not IDictionary<string, object?> e || !e.TryGetValue("rideID", out var idValue)) continue;
                    var template = o.FindFromRideList(JsonValue.Text(idValue), true);
                    if (template == null) continue;
                    if (e.TryGetValue("alreadyBuyed", out var bought)) template.alreadyBuyed = ParseBool(bought);
                    if (e.TryGetValue("alreadyCalled", out var called)) template.alreadyCalled = ParseBool(called);
                    if (e.TryGetValue("level", out var level)) template.level = JSONTools.ReadInt(level);
                    if (template.alreadyCalled) o.ChangeRides(template);
                }
            }),
        SaveFields<RideManager?>.Custom("OldRideCount",
            static (o, d, k) => d[k] = o != null ? RideCardPanel.sharedInstance?.OldCount ?? o._savedOldCount : _carriedOld ?? 0,
            static (o, w, k) =>
            {
                w.Key(k);
                if (o != null) w.Value(RideCardPanel.sharedInstance?.OldCount ?? o._savedOldCount);
                else if (_carriedOld != null) w.Value(_carriedOld);
                else w.Value(0);
            },
            static (o, d, k) =>
            {
                if (!d.TryGetValue(k, out var old)) return;
                if (o == null)
                {
                    _carriedOld = old;
                    return;
                }
                o._savedOldCount = JSONTools.ReadInt(old);
                if (RideCardPanel.sharedInstance is { } panel) panel.OldCount = o._savedOldCount;
            }));

    public void AddDataToJson(OrderedDict dict) => SaveKeys.Put(this, dict);

    public OrderedDict ToDict()
    {
        var d = new OrderedDict();
        foreach (var r in AllRideList)
        {
            if (!r.alreadyBuyed) continue;
            d["Ride_" + r.ProductText] = new OrderedDict
            {
                ["rideID"] = r.ProductText,
                ["alreadyBuyed"] = true,
                ["alreadyCalled"] = r.alreadyCalled,
                ["level"] = r.level,
            };
        }
        return d;
    }

    private int _savedOldCount;

    public void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        InitTheRideList();
        SaveKeys.Read(this, dict);
        if (RideCardPanel.sharedInstance is { } panel) panel.NewCount = AllRideList.Count - panel.OldCount;
    }

    private static bool ParseBool(object? v) => v is bool b ? b : bool.TryParse(JsonValue.Text(v), out var p) && p;

    // ----- the profile's calls, which carry the saved blocks through unchanged while no registry exists -----
    private static object? _carriedList { get => S._carriedList; set => S._carriedList = value; }
    private static object? _carriedOld { get => S._carriedOld; set => S._carriedOld = value; }

    public static void WriteProfile(OrderedDict dict) => SaveKeys.Put(sharedInstance, dict);

    /// <summary>Writes the members <see cref="WriteProfile"/> sets, as their JSON text.</summary>
    public static void WriteSave(JsonStreamWriter w) => SaveKeys.Write(sharedInstance, w);

    private static void WriteRides(JsonStreamWriter w, string key, List<GameRide> rides)
    {
        w.BeginObject(key);
        for (var i = 0; i < rides.Count; i++)
        {
            var r = rides[i];
            if (!r.alreadyBuyed || BoughtBefore(rides, i)) continue;
            // As in ToDict, a product met again keeps its first place and takes the later ride's values.
            for (var j = i + 1; j < rides.Count; j++)
                if (rides[j].alreadyBuyed && rides[j].productsID == r.productsID) r = rides[j];
            w.KeyName("Ride_", r.productsID);
            w.BeginObject();
            w.Key("rideID");
            w.Name(r.productsID);
            w.Member("alreadyBuyed", true);
            w.Member("alreadyCalled", r.alreadyCalled);
            w.Member("level", r.level);
            w.EndObject();
        }
        w.EndObject();
    }

    private static bool BoughtBefore(List<GameRide> rides, int i)
    {
        for (var j = 0; j < i; j++)
            if (rides[j].alreadyBuyed && rides[j].productsID == rides[i].productsID) return true;
        return false;
    }

    public static void ReadProfile(IDictionary<string, object?> dict)
    {
        if (sharedInstance != null) sharedInstance.ReadDataFromDict(dict);
        else SaveKeys.Read(null, dict);
    }
}
