using Zakidavos.Game.Companions;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>
    /// Whether the player owns what a product id names: an owned mount, a pet in the owned-pet list, or a character
    /// recognised by its definition's product id; skins join once their registry keeps an owned list.
    /// </summary>
    public bool IsHave(string productsID)
    {
        if (string.IsNullOrEmpty(productsID)) return false;
        if (RideManager.sharedInstance?.IsBuyThisRide(productsID) == true) return true;
        if (PetCard.sharedInstance?.IsPetInBuyList(productsID) == true) return true;
        foreach (var c in GetCharacterDataList())
            if (c != null && c.ProductId == productsID) return Player.IsCharacterPurchased(c.CharacterId);
        return false;
    }
}
