namespace Zakidavos.Game.Economy;

/// <summary>What a store item's price is paid in.</summary>
public enum CostType { Coin = 0, Special = 1, RealMoney = 2, None = 3, Draw = 4, Total = 5, Collectable = 6 }
