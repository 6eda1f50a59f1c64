namespace Zakidavos.Game;

// What the currency store asks of the gift packs.
public sealed partial class GiftManager
{
    /// <summary>The first-pay gift may still be offered; cleared once the big package is bought.</summary>
    public bool m_canPush01Gift = true;

    /// <summary>
    /// Grants the gift pack sold as this product. The server's gift list is not fetched into the manager yet, so
    /// no pack is known and nothing is granted; the request is logged so a missing grant can be traced.
    /// </summary>
    public void GetGift(string productID) => Log.Warning("GetGift: no gift pack known for " + productID);
}
