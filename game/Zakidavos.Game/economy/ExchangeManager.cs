namespace Zakidavos.Game;

/// <summary>The collection exchange activity.</summary>
public static partial class ExchangeManager
{
    /// <summary>Starts the request for the exchange activity.</summary>
    public static void ActivityInfomation() { }
}
