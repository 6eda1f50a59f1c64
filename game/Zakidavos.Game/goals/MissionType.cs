namespace Zakidavos.Game.Goals;

/// <summary>
/// Daily mission kinds. The number in a name is the target the kind was made for; the definition's
/// <c>MissionNum</c> is the target in force.
/// </summary>
public enum MissionType
{
    None = 0,
    OnceDistance_5000 = 1,
    CumsumDistance_20000 = 2,
    OnceGameProp_MegaCoin_3 = 3,
    CumsumGameProp_MegaCoin_10 = 4,
    UsePropOnGame_3 = 5,
    UsePropDistance_20000 = 6,
    BuyGameProp_3 = 7,
    DistanceEndLittleThan_2 = 8,
    CoinEndBigThan_7 = 9,
    OnceScore_50W = 10,
    OnceCoin_3000 = 11,
    UseManGameDistance_10000 = 12,
    UseWomanGameDistance_10000 = 13,
    UsePetGameDistance_20000 = 14,
    UseRideGameDistance_20000 = 15,
    DontUseRideDistance_10000 = 16,
    UseJumpNum_500 = 17,
    UseSlideNum_500 = 18,
    CrossNum_15 = 19,
    PVPGameNum_10 = 20,
    GameNum_20 = 21,
    OnceTrip_8 = 22,
    OnceGameProp_Vacuum_3 = 23,
    OnceGameProp_Shield_3 = 24,
    OnceGameProp_Boost_3 = 25,
    CumsumGameProp_Vacuum_10 = 26,
    CumsumGameProp_Shield_10 = 27,
    CumsumGameProp_Boost_10 = 28,
    Mission_Max = 29,
}
