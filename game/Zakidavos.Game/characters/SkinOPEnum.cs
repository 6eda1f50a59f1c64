namespace Zakidavos.Game.Characters;

/// <summary>The operations queued on a skin until a panel holding it carries them out.</summary>
public enum SkinOPEnum
{
    Null = 0,
    Get_True = 1,
    New_True = 2,
    BuySucceed = 3,
    Active_True = 4,
    Active_False = 5,
    GameStartUpdate = 20,
    SendCollectMsgToTalkingData = 30,
}
