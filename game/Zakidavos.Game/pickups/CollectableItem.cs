namespace Zakidavos.Game.Pickups;

/// <summary>The collectable chest pickup.</summary>
public class CollectableItem : BonusItem { }
