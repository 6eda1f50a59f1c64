/*
 * Turns the gift lists attached to products into pairs of counts, coins in slot 0 and diamonds in
 * slot 1. GetGivens reads one product's list on request, while DeserListGivens fills
 * ProductsGivensData from a list of objects keyed by product id. Both wrap the text under "data"
 * so that a bare array can pass through ParseObject, then hand the list to ReadGifts.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>Per product id, the coins and gems it grants.</summary>
    public Dictionary<string, int[]>? ProductsGivensData { get; set; }

    public int[] GetGivens(string productId) => DeserGivens(Quilix.GetGivensForProduct(productId));

    public int[] DeserGivens(string text)
    {
        var pair = new int[2];
        if (string.IsNullOrEmpty(text) || text == "[]") return pair;
        try
        {
            // ReadGifts fills the pair in place, so counts read before a failure are still
            // returned.
            ReadGifts(JsonCodec.ParseObject("{\"data\":" + text + "}")["data"], pair);
        }
        catch (Exception e)
        {
            Log.Error("GetGivens error:" + e.Message);
        }
        return pair;
    }

    public void DeserListGivens(string text)
    {
        if (string.IsNullOrEmpty(text) || text == "[]") return;
        try
        {
            foreach (var element in (IList)JsonCodec.ParseObject("{\"data\":" + text + "}")["data"]!)
                foreach (var kv in (IDictionary<string, object?>)element!)
                {
                    var pair = new int[2];
                    // The pair is stored only once its list is read. A failure keeps the products
                    // already stored and skips the rest.
                    ReadGifts(kv.Value, pair);
                    (ProductsGivensData ??= new Dictionary<string, int[]>())[kv.Key] = pair;
                }
        }
        catch (Exception e)
        {
            Log.Error("DeserListGivens error:" + e.Message);
        }
    }

    private static void ReadGifts(object? list, int[] pair)
    {
        foreach (var e in (IList)list!)
        {
            if (e is not IDictionary<string, object?> gift
                || !gift.TryGetValue("gift_identifier", out var id) || !gift.TryGetValue("gift_count", out var count)) continue;
            // Only the two known gifts have their count read: an ignored gift's count cannot stop the list.
            var slot = id is "coins" ? 0 : id is "diamonds" ? 1 : -1;
            // A count is assigned, not added: coins 50 then coins 20 gives 20.
            if (slot >= 0) pair[slot] = int.Parse(JsonValue.Text(count), NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
    }
}
