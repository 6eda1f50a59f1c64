namespace Zakidavos.Game;

/// <summary>Achievement definitions; the stat kinds that the rest of the game counts.</summary>
public sealed partial class AchieveBean
{
    public enum Type
    {
        RunXScore = 2,
        LevelX = 8,
        UnlockXCharacter = 9,
        HaveXGem = 13,
        UpgradeXShield = 52,
        UpgradeXSprint = 53,
        PickUpXShield = 54,
        PickUpXSprint = 55,
        PickUpCollectable = 56,
        FinishXObjective = 59,
        FinishXCollectableObjective = 60,
    }
}
