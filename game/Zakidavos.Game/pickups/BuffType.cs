namespace Zakidavos.Game.Pickups;

/// <summary>What a bought buff strengthens.</summary>
public enum BuffType { Powerup = 0, Artifact = 1, Total = 2 }
