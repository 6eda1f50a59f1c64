namespace Zakidavos.Game;

/// <summary>Product id lists of the goods the game grants by product id.</summary>
public static class ProductIDManager
{
    /// <summary>The mount product ids.</summary>
    public static readonly List<string> rideIdList = new()
    {
        nameof(Quilix.ProductsEnum.Zakidavos2_Leopard_ride),
        nameof(Quilix.ProductsEnum.Zakidavos2_Deer_ride),
        nameof(Quilix.ProductsEnum.Zakidavos2_Nian_ride),
    };

    /// <summary>Their max-level product ids.</summary>
    public static readonly List<string> rideLevelMaxIdList = BuildMaxLevelIds();

    private static List<string> BuildMaxLevelIds()
    {
        var list = new List<string>();
        foreach (var id in rideIdList)
            if (RideManager.GetRideLevelMaxID(id) is { } max) list.Add(max);
        return list;
    }

    /// <summary>Grants the pet of a product id with the full grant; false for no known pet.</summary>
    public static bool BuyPetSuccess(string productId)
    {
        var pet = PetCard.sharedInstance?.GetPetByPetProductID(productId);
        if (pet == null) return false;
        pet.BuyPetSucceed();
        return true;
    }

    /// <summary>The same by pet id.</summary>
    public static bool BuyPetSuccess(int petId)
    {
        var pet = PetCard.sharedInstance?.GetPetByPetID(petId);
        if (pet == null) return false;
        pet.BuyPetSucceed();
        return true;
    }
}
