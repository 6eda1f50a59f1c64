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
