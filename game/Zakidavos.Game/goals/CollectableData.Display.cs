namespace Zakidavos.Game;

public sealed partial class CollectableData
{
    /// <summary>Display name of the collectable.</summary>
    public string Title = "";

    /// <summary>Sprite of its icon in its category's atlas.</summary>
    public string IconName = "";
}
