namespace Zakidavos.Game;

public partial class UICharacterSelectViewController
{
    /// <summary>
    /// Unlocks goods bought outside the store (a key exchange) for the character selection: a character named by
    /// its product id is granted when not yet owned.
    /// </summary>
    public static void Unlock(string productsID, bool save)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || string.IsNullOrEmpty(productsID)) return;
        foreach (var c in profile.GetCharacterDataList())
        {
            if (c == null || c.ProductId != productsID) continue;
            if (!profile.Player.IsCharacterPurchased(c.CharacterId)) profile.Player.CompleteCharacterPurchase(c.CharacterId);
            if (save) profile.Serialize();
            return;
        }
    }
}
