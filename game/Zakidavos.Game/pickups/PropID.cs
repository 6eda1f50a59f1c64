namespace Zakidavos.Game.Pickups;

/// <summary>One entry of the gift screen's goods lists.</summary>
public sealed class PropID
{
    public bool isActive;
    public bool showInMenu;
    public int id;
    public string productID = "";
    public string spriteName = "";
}
