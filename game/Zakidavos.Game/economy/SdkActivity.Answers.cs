/*
 * Applies what the kit's treasure-box view reports back: prizes won, currency spent and the wish
 * to buy more gems. OnStarted subscribes the three handlers to the controller's events and
 * OnDestroyed removes them. Awards go entry by entry through Grant, payments straight to the
 * balances, and both end with one save of the profile. Coins and Gems also report the change as a
 * money flow, so balance changes here should go through them.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

public partial class SdkActivity
{
    public void OnBaiBaoBoxAward(string text)
    {
        if (string.IsNullOrEmpty(text) || text == "{}") return;
        try
        {
            if (JsonCodec.Parse(text) is not IDictionary<string, object?> award) return;
            if (award.TryGetValue("prizes", out var prizes) && prizes is List<object?> list)
            {
                foreach (var entry in list)
                {
                    if (entry is not IDictionary<string, object?> prize || !prize.TryGetValue("pz_identity", out var identity)) continue;
                    // An entry without an identity is passed over, but one without a count stops
                    // the whole award: later prizes, the save and the event tracking below are all
                    // skipped.
                    if (!prize.TryGetValue("pz_num", out var num)) throw new FormatException("prize without pz_num");
                    Grant(JsonValue.Text(identity), Whole(num));
                }
                GameProfile.SharedInstance?.Serialize();
            }
            if (award.TryGetValue("custom_event_id", out var activity)) Quilix.ActivtiyTrackEvent(JsonValue.Text(activity));
        }
        catch (FormatException e)
        {
            // What was granted before the bad entry stays and goes out with the next save.
            Log.Exception(e, "SdkActivity.OnBaiBaoBoxAward");
        }
    }

    public void OnBaiBaoBoxPay(string text)
    {
        if (string.IsNullOrEmpty(text) || text == "{}") return;
        try
        {
            if (JsonCodec.Parse(text) is not IDictionary<string, object?> pay || !pay.TryGetValue("pay_coins", out var coins) ||
                coins is not List<object?> list) return;
            foreach (var entry in list)
            {
                if (entry is not IDictionary<string, object?> item || !item.TryGetValue("id", out var idValue)) continue;
                var id = JsonValue.Text(idValue);
                // Unknown ids are dropped before their number is read, so an unreadable number on
                // one of them cannot stop the rest of the list.
                if (id is not ("coins" or "gems" or "coupon")) continue;
                var n = Whole(item.TryGetValue("number", out var number) ? number : null);
                // The kit sends the amount spent as a positive number, so it is negated: 30 gems
                // become Gems(-30), reported as an outflow of 30.
                if (id == "coins") Coins(-n);
                else if (id == "gems") Gems(-n);
                else BaiBaoBoxVoucher -= n;
            }
            GameProfile.SharedInstance?.Serialize();
        }
        catch (FormatException e)
        {
            Log.Exception(e, "SdkActivity.OnBaiBaoBoxPay");
        }
    }

    /// <summary>"1": the player asks for more gems, so the currency store opens over the title screen.</summary>
    public void OnBaiBaoBoxReturn(string text)
    {
        if (text != "1") return;
        var ui = UIManager.SharedInstance;
        UIIdolMenuViewController.SharedInstance?.disappear();
        var store = ui?.IAPStoreVC;
        if (store == null) return;
        // The store was reached through ui, so a store that is not null proves ui is not null
        // either. The way back is set before the store appears.
        store.previousViewController = ui!.journalVC;
        store.appear();
    }

    /// <summary>
    /// The named bundles have fixed contents and ignore count; gems, coins, coupon and single props
    /// use it. An identity that matches nothing grants nothing.
    /// </summary>
    private static void Grant(string identity, int count)
    {
        switch (identity)
        {
            case "Zakidavos2_GroupBuy_1": Coins(10000); Prop(6, 1); break;
            case "Zakidavos2_GroupBuy_2": Coins(8000); Prop(1, 2); break;
            case "Zakidavos2_GroupBuy_3": Prop(4, 2); Prop(3, 2); Prop(2, 4); break;
            case "Zakidavos2_DisCount_1": Coins(10000); Prop(4, 5); break;
            case "Zakidavos2_DisCount_2": Coins(10000); Prop(3, 5); break;
            case "Zakidavos2_DisCount_3": Coins(10000); Prop(2, 10); break;
            case "gems": Gems(count); break;
            case "coins": Coins(count); break;
            case "coupon":
                BaiBaoBoxVoucher += count;
                Quilix.OnPexoCustomEvent("NetWorkActivity", "BK2_TrackEvent_BaiBaoBoxBuyCouponSuccess", "");
                break;
            default:
                // The digits after the prefix are the prop id: "Zakidavos2_Prop_3" with count 2
                // gives two of prop 3, while "Zakidavos2_Prop_8" is outside 1 to 7 and gives none.
                if (identity.StartsWith("Zakidavos2_Prop_", StringComparison.Ordinal) &&
                    int.TryParse(identity["Zakidavos2_Prop_".Length..], out var propId) && propId is >= 1 and <= 7)
                    Prop(propId, count);
                break;
        }
    }

    private static void Prop(int id, int count) => UIGamePropViewController.LuckyDrawGainPropByID(id, count);

    /// <summary>A coin change reported as a treasure-box flow before the balance is set.</summary>
    private static void Coins(int delta)
    {
        var player = Player;
        if (player == null) return;
        // The flow carries the size, the balance afterwards and the direction (0 in, 1 out): 500
        // coins with delta -200 report 200, 300 and 1. Run after the addition below, it would
        // count delta twice.
        Quilix.OnPexoMoneyFlow(1, Math.Abs(delta), player.coinCount + delta, delta >= 0 ? 0 : 1, 20, 0);
        player.coinCount += delta;
    }

    /// <summary>
    /// Works as Coins does, but on the special currency and with flow type 2; without a loaded
    /// player the change is dropped.
    /// </summary>
    private static void Gems(int delta)
    {
        var player = Player;
        if (player == null) return;
        Quilix.OnPexoMoneyFlow(2, Math.Abs(delta), player.specialCurrencyCount + delta, delta >= 0 ? 0 : 1, 20, 0);
        player.specialCurrencyCount += delta;
    }
}
