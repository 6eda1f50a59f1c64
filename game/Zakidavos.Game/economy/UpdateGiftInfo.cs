namespace Zakidavos.Game.Economy;

/// <summary>One prize of the update gift's egg: its weight and the items it grants.</summary>
public sealed class UpdateGiftInfo
{
    public string ID = "";
    public float probability;
    public List<GiftItemInfo> itemList = new();
}
