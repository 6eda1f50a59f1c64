using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

// The server's gift list as the title menu and the main menu's gift button need it.
public sealed partial class GiftManager
{
    /// <summary>The packs of the last gift-info reply; none until one was read.</summary>
    public List<GiftNode>? m_giftList;

    /// <summary>At least one pack is on offer.</summary>
    public bool m_haveValidGift;

    /// <summary>Reads the packs of a gift-info reply ("data"."giftinfo"); a reply it cannot read leaves the list as it was.</summary>
    public void SetGiftInfo(string text)
    {
        if (JsonCodec.Parse(text) is not IDictionary<string, object?> reply) return;
        if (reply.TryGetValue("code", out var code) && JsonValue.ToInt(code, -1) != 0) return;
        if (!reply.TryGetValue("data", out var data) || data is not IDictionary<string, object?> d) return;
        var list = new List<GiftNode>();
        if (d.TryGetValue("giftinfo", out var info) && info is IDictionary<string, object?> packs)
            foreach (var (_, value) in packs)
            {
                if (value is not IDictionary<string, object?> pack) continue;
                var node = new GiftNode { productID = pack.TryGetValue("productid", out var p) ? JsonValue.Text(p) : "" };
                if (pack.TryGetValue("priceCoins", out var coins) && JsonValue.ToInt(coins) > 0)
                {
                    node.price = JsonValue.ToInt(coins);
                    node.priceType = GiftPriceType.Coin;
                }
                list.Add(node);
            }
        m_giftList = list;
    }

    /// <summary>Whether any pack is on offer.</summary>
    public void CheckValidGift() => m_haveValidGift = m_giftList is { Count: > 0 };

    /// <summary>Whether the list holds packs not seen before; kept as it is until the packs' versions are stored.</summary>
    public void CheckNewContent() { }
}
