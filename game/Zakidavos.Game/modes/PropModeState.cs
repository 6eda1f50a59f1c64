namespace Zakidavos.Game.Modes;

/// <summary>
/// The feature switches a prop race sets for its run: pickups, track kinds, display parts, companions, props and
/// the rest. The race keeps its own values and the normal run's, saved at every race start.
/// </summary>
public class PropModeState
{
    public bool hasBonusItems = true;
    public bool hasMegaCoinBonusItems = true;
    public bool hasShieldBonusItems = true;
    public bool hasMagnetBonusItems = true;
    public bool hasBoostBonusItems = true;
    public bool hasBoxBonusItems = true;
    public bool hasSpecialBonusItems = true;
    public bool hasJunction = true;
    public bool hasZipLine = true;
    public bool hasMine = true;
    public bool hasWater = true;
    public bool hasNarrows = true;
    public bool hasForest = true;
    public bool hasGreatWall = true;
    public bool hasPorch = true;
    public bool hasPath = true;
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
    public bool hasBackwardsPowerGroove = true;
    public bool hasNormalPowerIcon = true;
    public bool hasPet = true;
    public bool hasRide = true;
    public bool hasPetHeadStart = true;
    public bool hasRideHeadStart = true;
    public bool hasTryPlay = true;
    public bool hasAchieve = true;
    public bool hasPortal = true;

    /// <summary>The pet to call for the run, or -1 for none; the mount likewise.</summary>
    public int petCallID = -1;
    public int rideCallID = -1;

    public bool hasPropStore;
    public bool hasProp;

    /// <summary>The prop ids the prop store offers during the run.</summary>
    public List<int>? showProps;

    public bool hasSpecialCharacterPower;
}
