namespace Zakidavos.Game.Pickups;

/// <summary>Class-wide tables of item bans by runner id; the ban itself lives in each runner's race state.</summary>
public class PropBonusTotalController : Component
{
    public static readonly Dictionary<int, bool> propBonusBanDict = new();
    public static readonly Dictionary<int, BanPropBonusItem> banPropBonusItemDict = new();

    internal static void ResetClassState()
    {
        propBonusBanDict.Clear();
        banPropBonusItemDict.Clear();
    }

    /// <summary>Marks the runner as not banned and forgets every recorded ban item.</summary>
    public static void InitPropBonusBanDict(int ID)
    {
        propBonusBanDict[ID] = false;
        banPropBonusItemDict.Clear();
    }
}
