namespace Zakidavos.Game.Economy;

/// <summary>Whether a gift pack can be taken.</summary>
public enum GiftState
{
    Valid = 0,
    Got = 1,
    InValid = 2,
    Unknow = 3,
}

/// <summary>The kinds of goods a gift pack holds.</summary>
public enum PropTypeForGift
{
    Giftbox = 0,
    Character = 1,
    Pet = 2,
    Ride = 3,
    Tools = 4,
    Coins = 5,
    Diamonds = 6,
}

/// <summary>One gift pack as the server describes it.</summary>
public sealed class GiftNode
{
    public int id;
    public int priority;
    public int version;
    public bool repeatFlag;
    public string productID = "";
    public string caption = "";
    public string desc = "";
    public List<PropNodeForGift> propList = new();
    public string filter = "";
    public string conditional = "";
    public GiftState state = GiftState.Unknow;
    public int price;
    public GiftPriceType priceType;
    public bool showInMenu;
    public string startTime = "";
    public string EndTime = "";
}

/// <summary>One item of a gift pack.</summary>
public sealed class PropNodeForGift
{
    public int id;
    public string productID = "";
    public string caption = "";
    public string propType = "";
    public int num;
}

/// <summary>A pack the player has seen, by id and content version.</summary>
public readonly record struct GiftFlagNode(int id, int version);
