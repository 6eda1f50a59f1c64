namespace Zakidavos.Game;

/// <summary>The collectable chest pickup.</summary>
public class CollectableItem : BonusItem { }
