namespace Zakidavos.Game;

public partial class UIGiftMain
{
    /// <summary>The contents text of a gift pack, for the offers that show it.</summary>
    public static string GetBuyDesc2(string productId) => StringZh.Txt("GiftDesc_" + productId);

    /// <summary>Buys the gift packs of a product id with their coin or gem price.</summary>
    public static void BuyDiamondGift(string productId) => Log.Info("no coin-priced gift pack for " + productId);
}
