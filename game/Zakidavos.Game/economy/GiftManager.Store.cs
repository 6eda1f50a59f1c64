namespace Zakidavos.Game.Economy;

// What the currency store asks of the gift packs.
public sealed partial class GiftManager
{
    /// <summary>The first-pay gift may still be offered; cleared once the big package is bought.</summary>
    public bool m_canPush01Gift = true;
}
