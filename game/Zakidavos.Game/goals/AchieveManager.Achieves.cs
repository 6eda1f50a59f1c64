namespace Zakidavos.Game;

public sealed partial class AchieveManager
{
    /// <summary>The achievements in list order; empty until the achievement table is loaded.</summary>
    public readonly List<AchieveBean> achieves = new();

    /// <summary>Marks an achievement finished; the finish event and titles follow with the achievement records.</summary>
    public void finishAchieve(AchieveBean bean) => Log.Info("finishAchieve: " + bean);
}
