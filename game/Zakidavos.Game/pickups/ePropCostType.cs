namespace Zakidavos.Game.Pickups;

/// <summary>The currency a prop is bought with.</summary>
public enum ePropCostType { COIN = 0, GEM = 1, MONEY = 2, FREE = 3 }
