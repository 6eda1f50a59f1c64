namespace Zakidavos.Game.Pickups;

/// <summary>Marks a letter pickup's template.</summary>
public sealed class BonusitemLetter : Component { }
