/*
 * Names the goods and ties each to an explicit number. Both halves matter: the member name serves
 * as the id text, so renaming a member changes the id, while the number is what a cast to int
 * gives. The numbers run from 0 to 87, with no member for 1 or 20.
 */
namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>Product ids of the game's goods: a member's name is the id text passed around.</summary>
    public enum ProductsEnum
    {
        /// <summary>
        /// Also the value of an unset variable, so a product field that was never assigned reads as
        /// None.
        /// </summary>
        None = 0,
        /// <summary>
        /// Numbering starts at 2; casting 1 to this type gives a value without a name, whose
        /// ToString is "1" and not a product id.
        /// </summary>
        Zakidavos2_2000Coins = 2, Zakidavos2_4500Coins = 3, Zakidavos2_8000Coins = 4, Zakidavos2_50000Coins = 5,
        Zakidavos2_60000Coins = 6, Zakidavos2_150000Coins = 7, Zakidavos2_400000Coins = 8,
        Zakidavos2_2Diamonds = 9, Zakidavos2_5Diamonds = 10, Zakidavos2_8Diamonds = 11, Zakidavos2_50Diamonds = 12,
        Zakidavos2_150Diamonds = 13, Zakidavos2_500Diamonds = 14,
        Zakidavos2_Relive = 15, Zakidavos2_freegift = 16, Zakidavos2_supergift = 17, Zakidavos2_luckysixgift = 18,
        /// <summary>
        /// 20 is skipped between these two, so a loop over the numbers meets an unnamed value here;
        /// Enum.GetValues does not.
        /// </summary>
        Zakidavos2_25000C_25D = 19, Zakidavos2_1000C_1D = 21,
        Zakidavos2_kestrel = 22, Zakidavos2_oressa = 23, Zakidavos2_oressa_skin1 = 24, Zakidavos2_oressa_skin2 = 25,
        Zakidavos2_kestrel_skin1 = 26, Zakidavos2_varrell_skin1 = 27,
        Zakidavos2_oressa_skin3 = 28, Zakidavos2_oressa_skin4 = 29, Zakidavos2_oressa_skin5 = 30, Zakidavos2_oressa_skin6 = 31,
        Zakidavos2_Eagle_pet = 32, Zakidavos2_Rabbit_pet = 33, Zakidavos2_Crane_pet = 34,
        Zakidavos2_Leopard_ride = 35, Zakidavos2_Deer_ride = 36, Zakidavos2_Leopard_MaxLevel = 37, Zakidavos2_Deer_MaxLevel = 38,
        Zakidavos2_tolvo = 39, Zakidavos2_Clothes_gift = 40, Zakidavos2_brannoch = 41, Zakidavos2_Lucky_Relive = 42,
        /// <summary>
        /// Numbers do not group the goods by kind: 20000 coins is 44, far from the other coin packs
        /// at 2 to 8, so a range test cannot pick out a kind.
        /// </summary>
        Zakidavos2_Santa = 43, Zakidavos2_20000Coins = 44, Zakidavos2_20Diamonds = 45, Zakidavos2_pelsu = 46,
        Zakidavos2_Family_gift = 47, Zakidavos2_yselle = 48, Zakidavos2_vazo = 49, Zakidavos2_nimbrey = 50,
        Zakidavos2_CharacterMaxLevel = 51, Zakidavos2_CharacterLevelUp = 52, Zakidavos2_Owl_pet = 53,
        Zakidavos2_MasterBall = 54, Zakidavos2_Succubus = 55, Zakidavos2_Halvesk = 56, Zakidavos2_ChongMing = 57,
        Zakidavos2_HuoFeng = 58, Zakidavos2_BiFang = 59, Zakidavos2_QingLuan = 60, Zakidavos2_Nian_ride = 61,
        Zakidavos2_Nian_MaxLevel = 62, Zakidavos2_TreasureModeUnlock_mode = 63, Zakidavos2_TreasureModeBonus_mode = 64,
        Zakidavos2_dravik1 = 65, Zakidavos2_dravik2 = 66, Zakidavos2_orrivane = 67, Zakidavos2_korvash = 68,
        Zakidavos2_pellam = 69, Zakidavos2_sevrin = 70, Zakidavos2_FreshMan = 71, Zakidavos2_CheapGift = 72,
        Zakidavos2_NormalGift = 73, Zakidavos2_ExpensiveGift = 74, Zakidavos2_PropMode = 75, Zakidavos2_marvoth = 76,
        Zakidavos2_treskal = 77, Zakidavos2_DiamondGift = 78, Zakidavos2_ResetChampionNick = 79,
        Zakidavos2_UpdateGift = 80, Zakidavos2_Quenlor = 81, Zakidavos2_VIP = 82, Zakidavos2_Zerafine = 83,
        /// <summary>
        /// 87 is the highest number in use; a new member needs a number of its own, since C# lets
        /// two names share a value without an error.
        /// </summary>
        Zakidavos2_WeXi1 = 84, Zakidavos2_WeXi2 = 85, Zakidavos2_WeXi3 = 86, Zakidavos2_YuSheWang = 87,
    }
}
