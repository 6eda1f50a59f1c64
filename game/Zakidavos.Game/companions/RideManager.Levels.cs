using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

public partial class RideManager
{
    /// <summary>Coins up to level 10, gems above.</summary>
    public static CostType CurrencyToUpgradeToLevel(int level) => level <= 10 ? CostType.Coin : CostType.Special;

    /// <summary>2000 × L − 2000 coins up to level 10; 2 × L − 21 gems above.</summary>
    public static int PriceToUpgradeToLevel(int level) => level <= 10 ? 2000 * level - 2000 : 2 * level - 21;

    /// <summary>"Zakidavos2_Leopard_ride" gives "Zakidavos2_Leopard_MaxLevel"; anything else none.</summary>
    public static string? GetRideLevelMaxID(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        var parts = id.Split('_');
        return parts.Length == 3 && parts[2] == "ride" ? parts[0] + "_" + parts[1] + "_MaxLevel" : null;
    }

    /// <summary>The mount template a max-level product id names, or none.</summary>
    public GameRide? GetTheUpgradeRide(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        var parts = id.Split('_');
        if (parts.Length < 3 || parts[2] != "MaxLevel") return null;
        return FindFromRideList(parts[0] + "_" + parts[1] + "_ride", true);
    }

    public static bool HaveThisLevelMaxID(string id)
    {
        var ids = ProductIDManager.sharedInstance?.rideLevelMaxIdList;
        return !ProductIDManager.IsEmptyList(ids) && ids!.Contains(id);
    }

    /// <summary>The grant of a max-level product.</summary>
    public void UpgradeToMax(string rideUpgradeID)
    {
        var ride = GetTheUpgradeRide(rideUpgradeID) ?? throw new InvalidOperationException("no such ride");
        if (!ride.UpgradeToMax()) throw new InvalidOperationException("upgrade failed");
    }

    /// <summary>Closes the try-out offer when the grant was bought from it.</summary>
    private static void CloseTryOutOfferIfBoughtThere()
    {
        var offer = UIManager.SharedInstance?.TryPlayPurchaseMenu;
        if (offer is not { isBuyFromHere: true }) return;
        offer.isBuyFromHere = false;
        offer.disappear();
    }
}
