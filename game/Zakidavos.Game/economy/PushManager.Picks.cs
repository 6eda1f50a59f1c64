using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// The picks the offer dialogs make among the offers of a place.
public sealed partial class PushManager
{
    /// <summary>Removes, from the list and from both special after-run lists, the offers whose goods the player has.</summary>
    public void ClearHadGameOverPush(List<IDictionary<string, object?>> list)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        list.RemoveAll(o => Owned(profile, o));
        if (list != assignDeadLimitUser) assignDeadLimitUser.RemoveAll(o => Owned(profile, o));
        if (list != assignHighScoreLimit) assignHighScoreLimit.RemoveAll(o => Owned(profile, o));
    }

    private static bool Owned(GameProfile profile, IDictionary<string, object?> offer) =>
        offer.TryGetValue(OverPushName.pushid, out var id) && profile.IsHave(JsonValue.Text(id));

    /// <summary>
    /// A pick weighted by "probability". The draw r lies in [0, total); the offer after whose weight r drops below
    /// zero is picked, so an offer of weight 0 is never picked while a weighted one exists. With every weight 0 the
    /// first offer that has the key is taken; none when no offer has it.
    /// </summary>
    public IDictionary<string, object?>? GetRandomGameOverPush(List<IDictionary<string, object?>> list)
    {
        var total = 0;
        IDictionary<string, object?>? firstWeighted = null;
        foreach (var o in list)
        {
            if (!o.TryGetValue(OverPushName.probability, out var w)) continue;
            firstWeighted ??= o;
            total += Math.Max(0, JsonValue.ToInt(w));
        }
        if (total <= 0) return firstWeighted;
        return PickByDraw(list, GameRandom.Range(0, total));
    }

    /// <summary>The weighted walk for a given draw, 0 &lt;= r &lt; total weight.</summary>
    public static IDictionary<string, object?>? PickByDraw(List<IDictionary<string, object?>> list, int r)
    {
        foreach (var o in list)
        {
            if (!o.TryGetValue(OverPushName.probability, out var w)) continue;
            r -= Math.Max(0, JsonValue.ToInt(w));
            if (r < 0) return o;
        }
        return null;
    }

    /// <summary>A uniform pick; none from an empty list.</summary>
    public IDictionary<string, object?>? getRandomGameOverGoods(List<IDictionary<string, object?>> list) => list.Count switch
    {
        0 => null,
        1 => list[0],
        _ => list[GameRandom.Range(0, list.Count)],
    };

    public IDictionary<string, object?>? getRandomAssignHighScoreLimitGoods() => getRandomGameOverGoods(assignHighScoreLimit);

    public IDictionary<string, object?>? getRandomAssignDeadLimitUserGoods() => getRandomGameOverGoods(assignDeadLimitUser);

    public bool isShowAssignDeadLimitUser() => assignDeadLimitUser.Count > 0;

    public bool isShowAssignHighScoreLimit() => assignHighScoreLimit.Count > 0;

    /// <summary>The first after-run offer whose goods the player does not have.</summary>
    public IDictionary<string, object?>? GetCurGameOverPush()
    {
        var profile = GameProfile.SharedInstance;
        foreach (var o in PushGameOverGoods)
            if (profile == null || !Owned(profile, o)) return o;
        return null;
    }

    /// <summary>True while some after-run offer names goods the player does not have.</summary>
    public bool IsShowGameOverPush() => GetCurGameOverPush() != null;

    /// <summary>
    /// Whole days since the offer's "modity_date" (Unix seconds); 0 without one, when not positive, or for a date
    /// no calendar holds.
    /// </summary>
    public int GetGameOverPushDays(IDictionary<string, object?>? offer)
    {
        if (offer == null || !offer.TryGetValue(OverPushName.modity_date, out var v)) return 0;
        if (!long.TryParse(JsonValue.Text(v), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)) return 0;
        if (seconds < DateTimeOffset.MinValue.ToUnixTimeSeconds() || seconds > DateTimeOffset.MaxValue.ToUnixTimeSeconds())
        {
            Log.Warning("An offer's date is out of range, read as none: " + seconds.ToString(CultureInfo.InvariantCulture));
            return 0;
        }
        var since = DateClock.UtcNow - DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
        return since > TimeSpan.Zero ? (int)since.TotalDays : 0;
    }

    /// <summary>The offer's "num" (sent as a number or as its text) is not 0 and that many offers were shown.</summary>
    public static bool LimitReached(IDictionary<string, object?> offer, int shownSoFar)
    {
        var limit = offer.TryGetValue(OverPushName.Num, out var nv) ? JsonValue.ToInt(nv) : 0;
        return limit != 0 && shownSoFar >= limit;
    }

    /// <summary>
    /// Rolls a companion panel's offer and shows it in the game-over offer dialog; <paramref name="closeColliders"/>
    /// quiets the panel under the dialog. A shown offer is counted in <paramref name="shownSoFar"/> and saved.
    /// </summary>
    public void ShowPanelOffer(IDictionary<string, object?>? info, List<IDictionary<string, object?>> goods, ref int shownSoFar, Action closeColliders)
    {
        var offer = RollPanelOffer(info, goods, shownSoFar, out var product);
        var dialog = UIManager.SharedInstance?.GameOverPushDialog;
        if (offer == null || dialog == null) return;
        dialog.Object.SetActive(true);
        closeColliders();
        dialog.SetOfferButton(product);
        dialog.pushGood = offer;
        shownSoFar++;
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>
    /// Rolls a panel's offer: its "probability" per cent, a pick among the goods not owned, the show limit against
    /// <paramref name="shownSoFar"/>, and the offer dialog's own check. Returns the offer to show, or none.
    /// </summary>
    public IDictionary<string, object?>? RollPanelOffer(IDictionary<string, object?>? info, List<IDictionary<string, object?>> goods,
        int shownSoFar, out string product)
    {
        product = "";
        if (info == null || !info.TryGetValue(OverPushName.probability, out var pv)) return null;
        if (!JsonValue.TryFloat(pv, out var p)) return null;
        var r = GameRandom.Range(0, 100);
        if (p == 0 || p < r) return null;
        ClearHadGameOverPush(goods);
        var offer = GetRandomGameOverPush(goods);
        if (offer == null) return null;
        product = offer.TryGetValue(OverPushName.pushid, out var idv) ? JsonValue.Text(idv) : "";
        var dialog = UIManager.SharedInstance?.GameOverPushDialog;
        if (dialog == null || LimitReached(offer, shownSoFar) || !dialog.UpdateUI(offer)) return null;
        return offer;
    }
}
