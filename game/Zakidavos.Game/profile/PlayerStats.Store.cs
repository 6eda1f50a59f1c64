namespace Zakidavos.Game.Profile;

// What the currency store counts in the player's record.
public sealed partial class PlayerStats
{
    /// <summary>Products delivered by the store.</summary>
    public int iapPurchaseCount;

    /// <summary>The estimated retail price of those products; every product's estimate is 0.</summary>
    public int iapMoneySpent;
}
