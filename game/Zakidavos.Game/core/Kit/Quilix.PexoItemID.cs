/*
 * Gives items explicit numbers, 0 to 14 without a gap, so reordering the members changes no value;
 * an unset variable reads as Null.
 */
namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>Item ids of the event log's item flows.</summary>
    public enum PexoItemID
    {
        Null = 0, PokeBall = 1, MasterBall = 2, RamdonStone = 3, Medicine = 4, Rader = 5, Spinach = 6, MoonCake = 7,
        GameItem_SuperKestrel = 8, GameItem_Citie = 9, Headstart = 10, MegaHeadstart = 11, PureInHeart = 12,
        StartShield = 13, Photoscope = 14,
    }
}
