using System.Globalization;

namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>Armed by a coin money flow, cleared by the coin balance setter.</summary>
    public static bool hasOnPexoMoneyFlow_Coin { get => S.HasOnPexoMoneyFlowCoin; set => S.HasOnPexoMoneyFlowCoin = value; }

    /// <summary>Armed by a gem money flow, cleared by the gem balance setter.</summary>
    public static bool hasOnPexoMoneyFlow_Gem { get => S.HasOnPexoMoneyFlowGem; set => S.HasOnPexoMoneyFlowGem = value; }

    public static void OnPexoCustomEvent(string actionId, string key, string value)
    {
        Ignored(nameof(OnPexoCustomEvent));
        var standIn = StandIn;
        if (standIn == null) return;
        // Reported from a run's frames (an achievement, a letter): the fields go in a reused list.
        var fields = Fields();
        fields.Add(new("actionId", actionId));
        fields.Add(new("key", key));
        fields.Add(new("value", value));
        standIn.Record(nameof(OnPexoCustomEvent), fields);
        fields.Clear();
    }

    /// <summary>
    /// Reports a coin (1) or gem (2) balance change before the caller sets the balance: arms that currency's
    /// guard flag (warning when it is still armed), and with reason 0 does nothing more.
    /// </summary>
    public static void OnPexoMoneyFlow(int iMoneyType, int iMoney, int afterMoney, int addOrReduce, int reason, int subReason)
    {
        if (iMoneyType == 2)
        {
            if (hasOnPexoMoneyFlow_Gem) Log.Error("Are You Forget To AddOrReduce Gem After You Call OnPexoMoneyFlow");
            hasOnPexoMoneyFlow_Gem = true;
        }
        else if (iMoneyType == 1)
        {
            if (hasOnPexoMoneyFlow_Coin) Log.Error("Are You Forget To AddOrReduce Coin After You Call OnPexoMoneyFlow");
            hasOnPexoMoneyFlow_Coin = true;
        }
        if (reason == 0) return;
        Ignored(nameof(OnPexoMoneyFlow));
        Record(nameof(OnPexoMoneyFlow), ("moneyType", iMoneyType), ("amount", iMoney), ("balanceAfter", afterMoney),
            ("addOrReduce", addOrReduce), ("reason", reason), ("subReason", subReason));
    }

    public static void OnPexoItemMoneyFlow(int iGoodsType, int iGoodsId, int Count, int iMoney, int Level, int iMoneyType)
    {
        Ignored(nameof(OnPexoItemMoneyFlow));
        Record(nameof(OnPexoItemMoneyFlow), ("goodsType", iGoodsType), ("goodsId", iGoodsId), ("count", Count),
            ("price", iMoney), ("level", Level), ("moneyType", iMoneyType));
    }

    /// <summary>A track event with the single parameter "BK2_TrackEvent_Record".</summary>
    public static void RecoedTrackEvent(string record) =>
        SendTrackEvent(nameof(RecoedTrackEvent), new Dictionary<string, string> { ["BK2_TrackEvent_Record"] = record });

    public static void ShowLogoPexo() => OnPexoCustomEvent("Logo", "bk2_trackevent_showlogo", "");

    public static void ShowCoinsPexo(int coins) =>
        OnPexoCustomEvent("Coins", "bk2_trackevent_showcoins", "count=" + coins.ToString(CultureInfo.InvariantCulture));

    public static void ShowMapLogoPexo(int distance) =>
        OnPexoCustomEvent("MapLogo", "bk2_trackevent_showmaplogo", "distance=" + distance.ToString(CultureInfo.InvariantCulture));

    private static void SendTrackEvent(string builder, Dictionary<string, string> parameters)
    {
        Ignored(builder);
        var fields = new List<KeyValuePair<string, object?>>(parameters.Count + 1) { new("builder", builder) };
        foreach (var p in parameters) fields.Add(new(p.Key, p.Value));
        StandIn?.Record("TrackEvent", fields);
    }

    // The fields of a report, lent to the stand-in for the call (it keeps none of them).
    [ThreadStatic] private static List<KeyValuePair<string, object?>>? _fields;

    private static List<KeyValuePair<string, object?>> Fields()
    {
        var fields = _fields ??= new List<KeyValuePair<string, object?>>(8);
        fields.Clear();
        return fields;
    }

    private static void Record(string operation, params (string Name, object? Value)[] fields)
    {
        var standIn = StandIn;
        if (standIn == null) return;
        var list = new List<KeyValuePair<string, object?>>(fields.Length);
        foreach (var (name, value) in fields) list.Add(new(name, value));
        standIn.Record(operation, list);
    }
}
