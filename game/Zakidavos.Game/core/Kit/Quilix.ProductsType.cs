/*
 * Sorts products into kinds with explicit numbers from 0 to 18; 10 and 13 have no member.
 */
namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>Kinds of products.</summary>
    public enum ProductsType
    {
        None = 0, Coin = 1, Gem = 2, Role = 3, Pet = 4, Ride = 5, Prop = 6, Gift = 7, Level = 8, Resurrect = 9,
        RightPro = 11, RoleSkill = 12, RideLevel = 14, LuckResurrect = 15, VIP = 16, WeXiGift = 17, SingleLevel = 18,
    }
}
