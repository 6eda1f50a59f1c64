using Zakidavos.Game.Economy;

namespace Zakidavos.Game.Ui;

/// <summary>The display record of one store product, copied in and out of the store's table.</summary>
public struct IAP_DATA
{
    public string iconname;
    public CostType costType;

    /// <summary>Coins or gems the pack grants.</summary>
    public int costValueOrID;

    /// <summary>Discount badge text; "-1" means no badge.</summary>
    public string priceDiscount;

    public string title;
    public string description;
    public string price;

    /// <summary>Extra gems and coins the platform kit gives with the product.</summary>
    public int GiftDiamonCounts;
    public int GiftCoinCounts;

    public bool DisplayBefprice;
    public string BefPrice;

    /// <summary>The record of a product the store has no row for: no icon, no texts, coins, amount 0.</summary>
    public static IAP_DATA Empty => new()
    {
        iconname = "",
        costType = CostType.Coin,
        priceDiscount = "",
        title = "",
        description = "",
        price = "",
        BefPrice = "",
    };
}
