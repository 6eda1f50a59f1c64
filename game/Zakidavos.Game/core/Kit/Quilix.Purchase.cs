using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>
    /// Asks the purchase service for a good sold for money; the answer says whether it was paid. The desktop has no
    /// payment: its stand-in refuses, unless the free-build setting is on.
    /// </summary>
    public static void RequestPurchase(string productId, Action<bool> answer)
    {
        KitSettings.Register();
        var approved = Settings.GetBool(KitSettings.FreeBuild, false);
        Record(nameof(RequestPurchase), ("productId", productId), ("approved", approved ? "1" : "0"));
        answer(approved);
    }
}
