namespace Zakidavos.Game;

public sealed partial class GameProfile
{
    /// <summary>
    /// Whether the player owns what a product id names. Characters are recognised by their definitions' product
    /// ids; pets, mounts and skins join once their registries keep owned lists.
    /// </summary>
    public bool IsHave(string productsID)
    {
        if (string.IsNullOrEmpty(productsID)) return false;
        foreach (var c in GetCharacterDataList())
            if (c != null && c.ProductId == productsID) return Player.IsCharacterPurchased(c.CharacterId);
        return false;
    }
}
