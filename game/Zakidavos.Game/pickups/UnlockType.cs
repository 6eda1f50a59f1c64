namespace Zakidavos.Game.Pickups;

/// <summary>How a power becomes owned without buying it.</summary>
public enum UnlockType { None = 0, Character = 1, Level = 2 }
