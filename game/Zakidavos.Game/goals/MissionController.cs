using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>
/// Daily and special missions: the definitions, the day's task ids from the game web service, progress
/// reported by the rest of the game, the one active mission and the saved state.
/// </summary>
public sealed partial class MissionController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public MissionController? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The scene's mission controller, published when it is created; none before.</summary>
    public static MissionController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Simple mission definitions; the one at position k has <c>ID</c> k.</summary>
    public List<MissionEveryDay> missionList = new();

    /// <summary>The day's task ids (the service's numbers minus one), in the order sent.</summary>
    public List<int> missionIDList = new();

    public MissionEveryDay currentMission = new();
    public List<SpecialMission> AllSpecialMisList = new();
    public List<SpecialMission> ServerSpecialMisList = new();
    public List<SpecialMission> PlayerSpecialMisList = new();
    public SpecialMission currentSpecialMis = new();
    public List<int> specialDiamondAward = new();
    public Dictionary<int, int> specialWeight = new();
    public int VersionID;

    /// <summary>Forces the next download test to say yes; nothing in the game sets it.</summary>
    public bool IsGoodsNeedUpdata;

    /// <summary>Mission counting is on; the race and the match switch it.</summary>
    public bool isOpenMission = true;

    /// <summary>When the tasks were last downloaded, "yyyyMMddHHmmss" local time.</summary>
    public string DownLoadTime = "00000000000000";

    /// <summary>Each task's reward, in task order: reward kind to amount.</summary>
    public List<Dictionary<string, int>> missionAward = new();

    /// <summary>The goods keys can be exchanged for, as sent.</summary>
    public List<Dictionary<string, string>> keyGoods = new();

    /// <summary>A prop was used in this run.</summary>
    public bool IsUsedProp;

    public BeforeNum MissionBeforeNum = new();

    protected override void OnCreated() => SharedInstance = this;

    /// <summary>
    /// Progress from the rest of the game. Dropped while counting is off, for negative amounts and for any type
    /// but the current simple mission's.
    /// </summary>
    public void AddMissionNum(MissionType type, int num, bool countNow, bool save)
    {
        if (!isOpenMission || num < 0 || type != currentMission.type) return;
        if (countNow) currentMission.AddFinishedNum(num, true, save);
        else currentMission.AddTemporaryNum(num);
    }

    /// <summary>Special-mission progress, for the product the current special mission names.</summary>
    public void AddCurSpecialMisNum(int Num, string productsID)
    {
        if (productsID != currentSpecialMis.ProductsID && !UITest.MissionTest) return;
        currentSpecialMis.AddTemporaryNum(Num);
    }

    /// <summary>Commits the pending count of the active mission.</summary>
    public void MissionCount() => GetCurrentMission()?.AddFinishedNum(1, false, false);

    /// <summary>Re-selects the active mission and starts a fresh run snapshot.</summary>
    public void ResetMission()
    {
        ActiveCurrentMission();
        IsUsedProp = false;
        MissionBeforeNum = new BeforeNum();
    }

    /// <summary>The simple definition with this id, or none (a task id outside the list is no mission).</summary>
    public MissionEveryDay? GetSimpleMission(int id)
    {
        if (id < 0 || id >= missionList.Count) return null;
        var m = missionList[id];
        if (m.ID == id) return m;
        foreach (var d in missionList) if (d.ID == id) return d;
        return null;
    }

    /// <summary>The first task id whose definition is missing or unfinished; -1 when all are finished.</summary>
    public int GetActiveSimpleMissionID()
    {
        foreach (var id in missionIDList)
        {
            var m = GetSimpleMission(id);
            if (m == null || !m.IsMissionOK) return id;
        }
        return -1;
    }

    public void ActiveCurrentMission()
    {
        var active = GetActiveSimpleMissionID();
        foreach (var m in missionList)
        {
            m.IsActiveMission = m.ID == active;
            if (m.IsActiveMission) currentMission = m;
        }
        ActiveCurSpecialMission();
    }

    /// <summary>Once the simple missions are finished, the first unfinished special mission becomes active.</summary>
    public SpecialMission? ActiveCurSpecialMission()
    {
        if (!IsFinishedSimpleMis()) return null;
        foreach (var s in PlayerSpecialMisList) s.IsActiveMission = false;
        foreach (var s in PlayerSpecialMisList)
        {
            if (s.IsMissionOK) continue;
            currentSpecialMis = s;
            s.IsActiveMission = true;
            return s;
        }
        return null;
    }

    /// <summary>The active simple mission, made current; else the active special mission; else none.</summary>
    public MissionEveryDay? GetCurrentMission()
    {
        var active = GetActiveSimpleMissionID();
        foreach (var m in missionList)
        {
            if (m.ID != active) continue;
            currentMission = m;
            m.IsActiveMission = true;
            return m;
        }
        return ActiveCurSpecialMission();
    }

    public int MissionMaxNum => missionIDList.Count + PlayerSpecialMisList.Count;

    public bool IsNoData() => missionIDList.Count == 0;

    public int GetSimpleFinishedNum()
    {
        var n = 0;
        foreach (var id in missionIDList)
            if (GetSimpleMission(id) is { IsMissionOK: true }) n++;
        return n;
    }

    public int GetSpecialFinishedNum()
    {
        var n = 0;
        foreach (var s in PlayerSpecialMisList) if (s.IsMissionOK) n++;
        return n;
    }

    public int GetAllFinishedNum() => GetSimpleFinishedNum() + GetSpecialFinishedNum();

    public bool IsFinishedSimpleMis() => GetSimpleFinishedNum() == missionIDList.Count;

    public bool IsFinishAllMission() => IsFinishedSimpleMis() && GetSpecialFinishedNum() == PlayerSpecialMisList.Count;

    public float GetCurrentPoint()
    {
        var m = GetCurrentMission();
        return m == null ? 0f : Math.Min(1f, (float)m.CurrentNum / m.MissionNum);
    }

    public float GetMissionPoint(MissionEveryDay mis)
    {
        if (mis.ComType == CompareType.Normal) return Math.Min(1f, (float)mis.CurrentNum / mis.MissionNum);
        return mis.IsMissionOK ? 1f : 0f;
    }

    public int GetCurSpeMisAwardNum()
    {
        var p = GetSpecialFinishedNum();
        return p < specialDiamondAward.Count ? specialDiamondAward[p] : 0;
    }

    /// <summary>A finished mission's reward is waiting: positions 1 to 3 are the simple tasks, later ones the first special mission.</summary>
    public bool IsAwardGetOrNot()
    {
        var f = GetSimpleFinishedNum() + GetSpecialFinishedNum();
        if (f <= 0) return false;
        for (var p = 1; p <= f; p++)
        {
            MissionEveryDay? m;
            if (p <= 3) m = p - 1 < missionIDList.Count ? GetSimpleMission(missionIDList[p - 1]) : null;
            else m = PlayerSpecialMisList.Count > 0 ? PlayerSpecialMisList[0] : null;
            if (m != null && !m.IsAwarded) return true;
        }
        return false;
    }

    public List<int> GetMissionIDList() => missionIDList;

    public List<int> GetSpecialDiamondAward() => specialDiamondAward;

    /// <summary>Forces the first <paramref name="num"/> tasks finished.</summary>
    public void SetCurrentMission(int num)
    {
        if (num == 0 || num > missionIDList.Count) return;
        for (var i = 0; i < num; i++) GetSimpleMission(missionIDList[i])?.SetMissionIsOkOrNot(true);
    }

    public void SetSpeCurrentMission(int num)
    {
        if (num == 0 || num > PlayerSpecialMisList.Count) return;
        for (var i = 0; i < num; i++) PlayerSpecialMisList[i].SetMissionIsOkOrNot(true);
    }

    public void ClearMissionData()
    {
        foreach (var m in missionList) m.ClearData();
        missionIDList = new List<int>();
    }
}
