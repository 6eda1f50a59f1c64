namespace Zakidavos.Game;

/// <summary>Prompts that invite the player to spend a currency just received.</summary>
public static partial class StockUser
{
    /// <summary>Offers the gem-spending prompt, returning to <paramref name="returnTo"/>; false when none shows (the prompt itself comes with the store screens).</summary>
    public static bool dialogStockUserByGem(UIViewController? returnTo) => false;
}
