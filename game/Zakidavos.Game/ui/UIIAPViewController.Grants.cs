using System.Globalization;

namespace Zakidavos.Game;

public partial class UIIAPViewController
{
    /// <summary>The store's grant for a paid product: coin and gem packs add their amount.</summary>
    public static void OnQuilixPurchaseSuccess(string productId)
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null || !productId.StartsWith("Zakidavos2_", StringComparison.Ordinal)) return;
        var rest = productId["Zakidavos2_".Length..];
        if (TryAmount(rest, "Coins", out var coins))
        {
            Quilix.OnPexoMoneyFlow(1, coins, stats.coinCount + coins, 0, 1, 0);
            stats.coinCount += coins;
        }
        else if (TryAmount(rest, "Diamonds", out var gems))
        {
            Quilix.OnPexoMoneyFlow(2, gems, stats.specialCurrencyCount + gems, 0, 1, 0);
            stats.specialCurrencyCount += gems;
        }
        else return;
        UIManager.SharedInstance?.updateCurrency();
    }

    private static bool TryAmount(string rest, string suffix, out int amount)
    {
        amount = 0;
        return rest.EndsWith(suffix, StringComparison.Ordinal)
            && int.TryParse(rest[..^suffix.Length], NumberStyles.None, CultureInfo.InvariantCulture, out amount);
    }
}
