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

    public float GetStatValue(AchieveBean.Type statType, bool accumulative) =>
        (accumulative ? LifetimeStats : RunStats).TryGetValue(statType, out var v) ? v : 0;
}
