using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Economy;

// Lookups in the gift pack screen's catalogue lists.
public sealed partial class GiftManager
{
    /// <summary>The first active entry with that product id, or null.</summary>
    public static PropID? GetPropID(List<PropID>? list, string productID)
    {
        if (list == null) return null;
        foreach (var p in list)
            if (p.isActive && p.productID == productID) return p;
        return null;
    }

    /// <summary>The first active entry with that id, or null.</summary>
    public static PropID? GetPropIDByID(List<PropID>? list, int id)
    {
        if (list == null) return null;
        foreach (var p in list)
            if (p.isActive && p.id == id) return p;
        return null;
    }
}
