namespace Zakidavos.Game;

/// <summary>One gift pack the server offers.</summary>
public sealed class GiftNode
{
    public string productID = "";
    public int price;
    public GiftPriceType priceType;
}
