namespace Zakidavos.Game.Matches;

/// <summary>
/// Which features a match run offers, one switch per feature. A new set has every switch on except the prop
/// store, props and special character powers.
/// </summary>
public sealed class PVPSetting
{
    public bool hasBonusItems = true;
    public bool hasMegaCoinBonusItems = true;
    public bool hasShieldBonusItems = true;
    public bool hasMagnetBonusItems = true;
    public bool hasBoostBonusItems = true;
    public bool hasBoxBonusItems = true;
    public bool hasSpecialBonusItems = true;
    public bool hasGemItems = true;
    public bool hasCoin = true;
    public bool hasPetCatch = true;
    public bool hasMission = true;
    public bool hasCharacterPower = true;
    public bool hasSkillItem = true;
    public bool hasCoinFrame = true;
    public bool hasScoreFrame = true;
    public bool hasPowerGroove = true;
    public bool hasStartHead = true;
    public bool hasTutorial = true;
    public bool hasBonusTime = true;
    public bool hasNormalPowerIcon = true;
    public bool hasTryPlay = true;
    public bool hasAchieve = true;
    public bool hasPortal = true;
    public bool hasPropStore;
    public bool hasProp;
    public bool hasSpecialCharacterPower;
}
