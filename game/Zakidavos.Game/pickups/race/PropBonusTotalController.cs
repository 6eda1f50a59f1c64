namespace Zakidavos.Game.Pickups;

/// <summary>Class-wide tables of item bans by runner id; the ban itself lives in each runner's race state.</summary>
public class PropBonusTotalController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly Dictionary<int, bool> propBonusBanDict = new();
        public readonly Dictionary<int, BanPropBonusItem> banPropBonusItemDict = new();
    }

    private static Shared S => World.State<Shared>();

    public static Dictionary<int, bool> propBonusBanDict => S.propBonusBanDict;
    public static Dictionary<int, BanPropBonusItem> banPropBonusItemDict => S.banPropBonusItemDict;

    /// <summary>Marks the runner as not banned and forgets every recorded ban item.</summary>
    public static void InitPropBonusBanDict(int ID)
    {
        propBonusBanDict[ID] = false;
        banPropBonusItemDict.Clear();
    }
}
