namespace Zakidavos.Game.Ui;

/// <summary>The three upgrade slots of a character; <see cref="Total"/> when no slot is meant.</summary>
public enum ArtifactSlotType { One = 0, Two = 1, Three = 2, Total = 3 }
