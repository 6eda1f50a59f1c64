namespace Zakidavos.Game.Goals;

/// <summary>One achievement: the stat counter it watches, its target and whether it is finished.</summary>
public sealed partial class AchieveBean
{
    /// <summary>The stat counters; the member name is the key of a lifetime counter in the profile.</summary>
    public enum Type
    {
        None = 0,
        RunXMeter = 1,
        RunXScore = 2,
        RunXCoin = 3,
        LevelX = 8,
        UnlockXCharacter = 9,
        HaveXGem = 13,
        HaveXPet = 14,
        HaveUseMedicine = 21,
        HaveXGemBoost = 26,
        HaveUseXShield = 27,
        HaveUseXSprint = 28,
        HaveXRevive = 30,
        HaveXJump = 31,
        HaveXSlide = 32,
        HaveXTurn = 33,
        HaveXGap = 34,
        HaveXFire = 35,
        HaveXWall = 36,
        FullUpgradeXArtifact = 50,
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

    public int id;
    public Type type;

    /// <summary>Text key of the name.</summary>
    public string name = "";

    /// <summary>Text key of the description; "{0}" stands for the target.</summary>
    public string description = "";

    /// <summary>Badge level from 1; its picture is "achieve_" + (level − 1).</summary>
    public int level;

    public int nowCount;
    public int finishCount = 1;

    /// <summary>True: watches the lifetime counter of the type; false: the per-run counter.</summary>
    public bool canAccumulative;

    public bool isFinish;
    public TitleBean? titleBean;

    /// <summary>Finished; a count at the target marks it finished.</summary>
    public bool hasFinish()
    {
        if (isFinish) return true;
        if (nowCount < finishCount) return false;
        isFinish = true;
        return true;
    }

    /// <summary>The badge sprite of its level, named once per level: a banner shown mid-run names one.</summary>
    public string BadgeSprite
    {
        get
        {
            if (_badge == null || _badgeLevel != level)
            {
                _badgeLevel = level;
                _badge = "achieve_" + (level - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            return _badge;
        }
    }

    private string? _badge;
    private int _badgeLevel;
}
