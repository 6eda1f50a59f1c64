using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>Small achievement and mission set-ups for tests that count through them.</summary>
internal static class GoalTables
{
    /// <summary>An achievement manager with one out-of-reach achievement per counter and kind, so every counter is tracked.</summary>
    public static AchieveManager TrackingEveryCounter()
    {
        var m = new AchieveManager();
        var id = 1;
        foreach (var type in Enum.GetValues<AchieveBean.Type>())
        {
            m.achieves.Add(new AchieveBean { id = id++, type = type, canAccumulative = true, finishCount = int.MaxValue });
            m.achieves.Add(new AchieveBean { id = id++, type = type, canAccumulative = false, finishCount = int.MaxValue });
        }
        m.init();
        return m;
    }

    /// <summary>A mission controller whose one task is a mission of the given type, active and counting.</summary>
    public static MissionController Counting(MissionType type, CompareType compare = CompareType.Normal, int target = 1000)
    {
        var c = new MissionController();
        c.missionList.Add(new MissionEveryDay { ID = 0, type = type, ComType = compare, MissionNum = target, Info = "Do it {0} times" });
        c.missionIDList.Add(0);
        c.ActiveCurrentMission();
        return c;
    }
}
