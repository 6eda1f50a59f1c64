namespace Zakidavos.Game.Economy;

/// <summary>What a gift pack is paid with.</summary>
public enum GiftPriceType
{
    RMB = 0,
    Coin = 1,
    Diamond = 2,
}
