namespace Zakidavos.Game;

/// <summary>Achievement definitions; the stat kinds that the rest of the game counts.</summary>
public sealed partial class AchieveBean
{
    public enum Type
    {
        None = 0,
        RunXMeter = 1,
        RunXScore = 2,
        LevelX = 8,
        UnlockXCharacter = 9,
        HaveXGem = 13,
        HaveUseMedicine = 21,
        HaveXGemBoost = 26,
        HaveUseXShield = 27,
        HaveUseXSprint = 28,
        HaveXRevive = 30,
        HaveXJump = 31,
        HaveXSlide = 32,
        FullUpgradeXCharacter = 51,
        UpgradeXShield = 52,
        UpgradeXSprint = 53,
        PickUpXShield = 54,
        PickUpXSprint = 55,
        PickUpCollectable = 56,
        RunXMeterUnilateralLeft = 57,
        RunXMeterUnilateralRight = 58,
        FinishXObjective = 59,
        FinishXCollectableObjective = 60,
        Death_Fall = 80,
        Death_Eaten = 81,
        Death_Fire = 82,
        Death_Mine = 83,
        Death_MineLedge = 84,
        Death_MineTurn = 85,
        Death_Wheel = 86,
        Death_WaterFall = 87,
        Death_Ledge = 88,
        Death_SceneryTree = 89,
        Death_SceneryRock = 90,
        Death_TreasureModeEnd = 91,
        Death_Bayonet = 92,
    }
}
