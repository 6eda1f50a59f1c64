namespace Zakidavos.Game.Goals;

/// <summary>Which runs feed an objective.</summary>
public enum ObjectiveFilterType { None = 0, WithoutCoins = 1, WithoutPowerups = 2, WithoutStumble = 3 }
