namespace Zakidavos.Game.Goals;

/// <summary>What reaching an in-run distance target pays.</summary>
public enum TargetType { shield = 0, magnet = 1, boost = 2, coin = 3, mooncake = 4, spinach = 5, radar = 6, medicine = 7 }
