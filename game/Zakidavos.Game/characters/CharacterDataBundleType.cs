namespace Zakidavos.Game.Characters;

/// <summary>Whether a character bundle ships with the game or is downloaded.</summary>
public enum CharacterDataBundleType { Shipped = 0, Downloadable = 1 }
