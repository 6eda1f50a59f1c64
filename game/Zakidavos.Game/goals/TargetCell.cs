/*
 * Draws a random distance for a run target and pays its reward to the player or to a pickup's
 * counter. InitTarget needs minDistance and maxDistance set beforehand, and clears the progress
 * fields for a new attempt. GetAward then chooses the reward from type alone.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Goals;

/// <summary>One distance target of a run, with the reward paid when it is reached.</summary>
public class TargetCell
{
    public int targetID;
    public string targetName = "";
    public Atlas? spriteAtlas;
    public string spriteName = "";
    public bool isActivated = true;
    public float minDistance, maxDistance;
    public float targetDistance, currentDistance;
    public bool isFinish;
    public int weigth;
    public TargetType type;

    public void InitTarget()
    {
        isFinish = false;
        currentDistance = 0;
        targetDistance = getRandomTargetDistance();
    }

    /// <summary>
    /// Each call draws anew and stores nothing; InitTarget is what keeps a result in
    /// targetDistance.
    /// </summary>
    public float getRandomTargetDistance() => GameRandom.Range(minDistance, maxDistance);

    /// <summary>
    /// isFinish is neither read nor set here, so each call pays again and the caller decides when a
    /// reward is due.
    /// </summary>
    public virtual void GetAward()
    {
        var player = GamePlayer.SharedInstance;
        switch (type)
        {
            case TargetType.shield: player?.ApplyShield(10); break;
            case TargetType.magnet: player?.ApplyVacuum(10); break;
            case TargetType.boost: player?.ApplyBoost(100, 1); break;
            case TargetType.coin: player?.AwardMegaCoinBuff(500); break;
            // Without a shared instance of the pickup nothing is counted, just as the cases above
            // do nothing without a player.
            case TargetType.mooncake: if (MoonCakeGameProp.sharedInstance != null) MoonCakeGameProp.sharedInstance.CountFromGame++; break;
            case TargetType.spinach: if (SpinachGameProp.sharedInstance != null) SpinachGameProp.sharedInstance.CountFromGame++; break;
            case TargetType.radar: if (RadarGameProp.sharedInstance != null) RadarGameProp.sharedInstance.CountFromGame++; break;
            case TargetType.medicine: if (MedicineGameProp.sharedInstance != null) MedicineGameProp.sharedInstance.CountFromGame++; break;
        }
    }
}
