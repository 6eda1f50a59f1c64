/*
 * Feeds the runner's progress into achievement stats through the shared manager, one path adding
 * and the other overwriting; both do nothing when the manager is null or its in-game counting is
 * off.
 */
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Run;

public partial class GameController
{
    /// <summary>Adds to an achievement stat's lifetime and single-run counters while in-run counting is on.</summary>
    public static void CountRunStat(AchieveBean.Type stat, float value)
    {
        var achieve = AchieveManager.instance;
        if (achieve is not { inGameStatEnable: true }) return;
        achieve.gainStatValue(stat, value, true, false);
        achieve.gainStatValue(stat, value, false, false);
    }

    private void CountUnilateralDistance(GameInput.PositionType side)
    {
        var achieve = AchieveManager.instance;
        if (achieve is not { inGameStatEnable: true }) return;
        // A side other than kLeft lands in the right-hand stat; the cast below drops the fraction,
        // so 12.9 is stored as 12.
        var stat = side == GameInput.PositionType.kLeft ? AchieveBean.Type.RunXMeterUnilateralLeft : AchieveBean.Type.RunXMeterUnilateralRight;
        achieve.setStatValue(stat, (int)DistanceTraveledUnilateral, false, false);
    }
}
