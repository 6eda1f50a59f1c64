namespace Zakidavos.Game;

/// <summary>The character unlock overlay.</summary>
public partial class UIBuyCharacter : Component
{
    public static UIBuyCharacter? SharedInstance;

    /// <summary>The price of the offered unlock.</summary>
    public int cost;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}

public partial class UIBuyCharacter
{
    /// <summary>The character a store product id names; 0 when no character has it.</summary>
    public static int GetCharacterIDbyProductsID(string productsID)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || string.IsNullOrEmpty(productsID)) return 0;
        foreach (var c in profile.GetCharacterDataList())
            if (c != null && c.ProductId == productsID) return c.CharacterId;
        return 0;
    }
}
