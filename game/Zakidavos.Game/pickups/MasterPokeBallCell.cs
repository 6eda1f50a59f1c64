namespace Zakidavos.Game.Pickups;

/// <summary>The master catch ball's cell, shown as any cell.</summary>
public class MasterPokeBallCell : GamePropCell { }
