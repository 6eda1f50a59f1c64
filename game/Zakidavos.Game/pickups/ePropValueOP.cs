namespace Zakidavos.Game.Pickups;

/// <summary>How a prop buff combines its value with the run value.</summary>
public enum ePropValueOP { ADD = 0, MULT = 1, EQUAL = 2 }
