namespace Zakidavos.Game;

/// <summary>Prompts that invite the player to spend a currency just received.</summary>
public static partial class StockUser
{
    /// <summary>Offers the gem-spending prompt, returning to <paramref name="returnTo"/>; the prompt itself comes with the store screens.</summary>
    public static void dialogStockUserByGem(UIViewController? returnTo) { }
}
