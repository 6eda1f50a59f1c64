namespace Zakidavos.Game;

/// <summary>Achievement counters, lifetime and per run.</summary>
public sealed partial class AchieveManager
{
    public static AchieveManager instance { get; set; } = new();

    public bool inGameStatEnable;
    public readonly Dictionary<AchieveBean.Type, float> LifetimeStats = new();
    public readonly Dictionary<AchieveBean.Type, float> RunStats = new();

    public void init() { }

    public void gainStatValue(AchieveBean.Type statType, float value, bool accumulative, bool forceSave)
    {
        if (value == 0) return;
        var map = accumulative ? LifetimeStats : RunStats;
        map[statType] = (map.TryGetValue(statType, out var v) ? v : 0) + value;
    }

    public void setStatValue(AchieveBean.Type statType, float value, bool accumulative, bool forceSave)
    {
        (accumulative ? LifetimeStats : RunStats)[statType] = value;
    }

    /// <summary>Gains the counter of a death type; a type without a counter counts nothing.</summary>
    public void gainStatValueByDeathType(DeathTypes dType, int value, bool accumulative, bool forceSave)
    {
        var stat = dType switch
        {
            DeathTypes.Fall => AchieveBean.Type.Death_Fall,
            DeathTypes.Eaten => AchieveBean.Type.Death_Eaten,
            DeathTypes.Fire => AchieveBean.Type.Death_Fire,
            DeathTypes.Mine => AchieveBean.Type.Death_Mine,
            DeathTypes.MineLedge => AchieveBean.Type.Death_MineLedge,
            DeathTypes.MineTurn => AchieveBean.Type.Death_MineTurn,
            DeathTypes.Wheel => AchieveBean.Type.Death_Wheel,
            DeathTypes.WaterFall => AchieveBean.Type.Death_WaterFall,
            DeathTypes.Ledge => AchieveBean.Type.Death_Ledge,
            DeathTypes.SceneryTree => AchieveBean.Type.Death_SceneryTree,
            DeathTypes.SceneryRock => AchieveBean.Type.Death_SceneryRock,
            DeathTypes.TreasureModeEnd => AchieveBean.Type.Death_TreasureModeEnd,
            DeathTypes.Bayonet => AchieveBean.Type.Death_Bayonet,
            _ => AchieveBean.Type.None,
        };
        if (stat != AchieveBean.Type.None) gainStatValue(stat, value, accumulative, forceSave);
    }

    /// <summary>Every single-run counter back to 0.</summary>
    public void clearSingleStatAchieveValues() => RunStats.Clear();

    public float GetStatValue(AchieveBean.Type statType, bool accumulative) =>
        (accumulative ? LifetimeStats : RunStats).TryGetValue(statType, out var v) ? v : 0;
}
