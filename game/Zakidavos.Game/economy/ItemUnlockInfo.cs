namespace Zakidavos.Game;

/// <summary>One price of a store item.</summary>
public sealed partial class ItemUnlockInfo
{
    public CostType CostType = CostType.Coin;
    public int Cost;
    public bool IsOnSale;
    public int SaleCost;

    public ItemUnlockInfo() { }

    public ItemUnlockInfo(CostType costType, int cost)
    {
        CostType = costType;
        Cost = cost;
    }

    /// <summary>The sale price while a sale runs, else the price.</summary>
    public int GetCost() => IsOnSale ? SaleCost : Cost;

    public ItemUnlockInfo Copy() => (ItemUnlockInfo)MemberwiseClone();
}
