namespace Zakidavos.Game;

/// <summary>The master catch ball's cell, shown as any cell.</summary>
public class MasterPokeBallCell : GamePropCell { }
