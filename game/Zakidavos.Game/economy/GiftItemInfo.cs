namespace Zakidavos.Game.Economy;

/// <summary>One item of an update gift, granted and shown by its face kind, id and count.</summary>
public sealed class GiftItemInfo
{
    public bool Available = true;
    public string ID = "";
    public int numberID;
    public string name = "";
    public string type = "";
    public string productID = "";
    public int count;
}
