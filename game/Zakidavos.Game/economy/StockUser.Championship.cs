namespace Zakidavos.Game;

public static partial class StockUser
{
    /// <summary>A championship's coin and gem prize was just granted; closing its dialog may prompt to spend it.</summary>
    public static bool HAS_CHAMPIONSHIP_REWARD;

    /// <summary>Offers the coin-spending prompt, returning to <paramref name="returnTo"/>; false when none shows.</summary>
    public static bool dialogStockUserByCoin(UIViewController? returnTo) => false;
}
