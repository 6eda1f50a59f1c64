namespace Zakidavos.Game;

// The pet and mount offers of the character screen's panels. Until offers are fetched, none is set.
public sealed partial class PushManager
{
    public static PushManager? SharedInstance { get; set; } = new();

    /// <summary>Entry names of an offer.</summary>
    public static class OverPushName
    {
        public const string Num = "num";
        public const string pushid = "pushid";
    }

    /// <summary>Offer settings with "probability", a per-cent text; none until fetched.</summary>
    public IDictionary<string, object?>? PetPushInfo, RidePushInfo;

    public readonly List<IDictionary<string, object?>> petPushGoods = new(), ridePushGoods = new();

    /// <summary>Offers shown.</summary>
    public int PetPushNum, RidePushNum;

    /// <summary>
    /// Rolls a panel's offer: its "probability" per cent, a pick among the goods not owned, the show limit against
    /// <paramref name="shownSoFar"/>, and the offer dialog's own check. Returns the offer to show, or none.
    /// </summary>
    public IDictionary<string, object?>? RollPanelOffer(IDictionary<string, object?>? info, List<IDictionary<string, object?>> goods,
        int shownSoFar, out string product)
    {
        product = "";
        if (info == null || !info.TryGetValue("probability", out var pv)) return null;
        if (!float.TryParse(Zakidavos.Engine.Json.JsonValue.Text(pv), System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture, out var p)) return null;
        var r = Zakidavos.Engine.Services.GameRandom.Range(0, 100);
        if (p == 0 || p < r) return null;
        ClearHadGameOverPush(goods);
        var offer = GetRandomGameOverPush(goods);
        if (offer == null) return null;
        var limit = offer.TryGetValue(OverPushName.Num, out var nv) ? JSONTools.ReadInt(nv) : 0;
        product = offer.TryGetValue(OverPushName.pushid, out var idv) ? Zakidavos.Engine.Json.JsonValue.Text(idv) : "";
        var dialog = UIManager.SharedInstance?.GameOverPushDialog;
        if (dialog == null || (limit != 0 && shownSoFar >= limit) || !dialog.UpdateUI(offer)) return null;
        return offer;
    }

    /// <summary>Removes offers of goods the player owns.</summary>
    public void ClearHadGameOverPush(List<IDictionary<string, object?>> list)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        list.RemoveAll(o => o.TryGetValue(OverPushName.pushid, out var id) && profile.IsHave(Zakidavos.Engine.Json.JsonValue.Text(id)));
    }

    /// <summary>A weighted pick by "weight" (1 without), or none.</summary>
    public IDictionary<string, object?>? GetRandomGameOverPush(List<IDictionary<string, object?>> list)
    {
        if (list.Count == 0) return null;
        var total = 0;
        foreach (var o in list) total += Weight(o);
        if (total <= 0) return null;
        var r = Zakidavos.Engine.Services.GameRandom.Range(0, total);
        foreach (var o in list)
        {
            r -= Weight(o);
            if (r < 0) return o;
        }
        return null;
    }

    private static int Weight(IDictionary<string, object?> o) => o.TryGetValue("weight", out var w) ? JSONTools.ReadInt(w) : 1;
}
