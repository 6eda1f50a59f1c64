namespace Zakidavos.Game;

/// <summary>The lucky draw.</summary>
public static partial class LuckyDrawManager
{
    /// <summary>Starts the request that loads the server's prize list.</summary>
    public static void GetLuckyDrawPrize() { }
}
