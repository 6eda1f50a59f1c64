namespace Zakidavos.Game.Companions;

/// <summary>Kinds of mount bonus.</summary>
public enum BonusType { CoinMultiplier = 0, ScoreMultiplier = 1, BoostDistance = 2, MagnetTime = 3, ShieldTime = 4 }
