using Zakidavos.Engine.Storage;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Goals;

// Start-up and the three records in the profile: counters, finishes and title states.
public sealed partial class AchieveManager
{
    public const string SelectedTitleKey = "key_selectedTitle";
    public const string RestoreKey = "restoreAchieve";

    /// <summary>Start-up, called by the profile once it has tried to read the save file, and by each record writer.</summary>
    public void init()
    {
        restoreAchieveOldData();
        if (isInit) return;
        // Set before the steps below: they write finish records, and each writer calls back in here.
        isInit = true;
        FillMaps();
        PrepareIdTexts();
        _selectedTitleID = Preferences.GetInt(SelectedTitleKey, DEFAULT_SELECTED_TITLE);
        initAchieveStat();
        initAllAchieveState();
        initAllTitleState();
        ReserveRecords();
    }

    // Room in the profile for a finish of every achievement and a state of every title, so one recorded in a
    // run does not grow its list.
    private void ReserveRecords()
    {
        var data = GameProfile.SharedInstance?.ProfileData;
        if (data == null) return;
        if (data.achieveFinishStates.Capacity < achieves.Count) data.achieveFinishStates.Capacity = achieves.Count;
        if (data.titleStates.Capacity < titles.Count) data.titleStates.Capacity = titles.Count;
    }

    private void FillMaps()
    {
        deathTypeMap[DeathTypes.Fall] = AchieveBean.Type.Death_Fall;
        deathTypeMap[DeathTypes.Eaten] = AchieveBean.Type.Death_Eaten;
        deathTypeMap[DeathTypes.Fire] = AchieveBean.Type.Death_Fire;
        deathTypeMap[DeathTypes.Mine] = AchieveBean.Type.Death_Mine;
        deathTypeMap[DeathTypes.MineLedge] = AchieveBean.Type.Death_MineLedge;
        deathTypeMap[DeathTypes.MineTurn] = AchieveBean.Type.Death_MineTurn;
        deathTypeMap[DeathTypes.Wheel] = AchieveBean.Type.Death_Wheel;
        deathTypeMap[DeathTypes.WaterFall] = AchieveBean.Type.Death_WaterFall;
        deathTypeMap[DeathTypes.Ledge] = AchieveBean.Type.Death_Ledge;
        deathTypeMap[DeathTypes.SceneryTree] = AchieveBean.Type.Death_SceneryTree;
        deathTypeMap[DeathTypes.SceneryRock] = AchieveBean.Type.Death_SceneryRock;
        deathTypeMap[DeathTypes.TreasureModeEnd] = AchieveBean.Type.Death_TreasureModeEnd;
        deathTypeMap[DeathTypes.Bayonet] = AchieveBean.Type.Death_Bayonet;
        foreach (var name in new[] { "bridge_gap_a", "gap_small_a", "gap_large_a", "narrow_jump_over_a", "narrow_jump_over_b", "greatwall_gap_small_a", "greatwall_gap_large_a" })
            trackPieceMap[name] = AchieveBean.Type.HaveXGap;
        trackPieceMap["jump_or_slide_a"] = AchieveBean.Type.HaveXFire;
        trackPieceMap["narrow_jump_or_slide_a"] = AchieveBean.Type.HaveXFire;
        trackPieceMap["slide_under_a"] = AchieveBean.Type.HaveXWall;
        trackPieceMap["wall_trap"] = AchieveBean.Type.HaveXWall;
    }

    /// <summary>Copies counters, finishes and title states kept by older versions in the preferences, once.</summary>
    public void restoreAchieveOldData()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || !GameProfile.isSerialize || Preferences.GetInt(RestoreKey) != 0) return;
        var data = profile.ProfileData;
        foreach (var a in achieves)
        {
            var name = TypeName(a.type);
            var old = Preferences.GetFloat(name);
            if (old != 0) data.achieveStatDatas[name] = old;
        }
        foreach (var a in achieves)
            if (Preferences.GetInt(getAchieveKey(a.id)) != 0) data.achieveFinishStates[a.id] = true;
        foreach (var t in titles)
        {
            var key = getTitleStateKey(t.id);
            if (Preferences.HasKey(key)) data.titleStates[t.id] = Preferences.GetInt(key);
        }
        profile.Serialize();
        Preferences.SetInt(RestoreKey, 1);
    }

    public void initAchieveStat()
    {
        statAchieveValues.Clear();
        singleStatAchieveValues.Clear();
        foreach (var a in achieves)
        {
            if (a.hasFinish()) continue;
            if (a.canAccumulative)
            {
                var name = TypeName(a.type);
                if (!statAchieveValues.ContainsKey(name)) statAchieveValues[name] = getClientAchieveStat(name);
            }
            else if (!singleStatAchieveValues.ContainsKey(a.type)) singleStatAchieveValues[a.type] = 0;
        }
    }

    public void initAllAchieveState()
    {
        foreach (var a in achieves)
        {
            if (a.canAccumulative) a.nowCount = (int)getStatAchieveValue(a.type);
            if (hasClientAchieveDone(a.id)) a.isFinish = true;
            else if (a.hasFinish())
            {
                a.isFinish = true;
                setClientAchieveFinish(a.id, true);
            }
            else a.isFinish = false;
        }
    }

    public float getClientAchieveStat(string key)
    {
        var data = GameProfile.SharedInstance?.ProfileData;
        return data != null && data.achieveStatDatas.TryGetValue(key, out var v) ? (float)v : 0f;
    }

    public void setClientAchieveStat(string key, float value) => setClientAchieveStat(key, value, save: true);

    /// <summary>Records a stat; without save the caller saves once after recording several (each save is a durable write).</summary>
    private bool setClientAchieveStat(string key, float value, bool save)
    {
        if (!Writable(out var profile)) return false;
        init();
        profile.ProfileData.achieveStatDatas[key] = value;
        if (save) profile.Serialize();
        return true;
    }

    public bool hasClientAchieveDone(int achieveID)
    {
        var data = GameProfile.SharedInstance?.ProfileData;
        return data != null && data.achieveFinishStates.TryGetValue(achieveID, out var done) && done;
    }

    public void setClientAchieveFinish(int achieveID, bool done)
    {
        if (!Writable(out var profile)) return;
        init();
        profile.ProfileData.achieveFinishStates[achieveID] = done;
        profile.Serialize();
    }

    public TitleBean.State getClientTitleState(int titleID)
    {
        var data = GameProfile.SharedInstance?.ProfileData;
        return data != null && data.titleStates.TryGetValue(titleID, out var s) ? (TitleBean.State)s : TitleBean.State.undone;
    }

    public void setClientTitleState(int titleID, TitleBean.State state)
    {
        if (!Writable(out var profile)) return;
        init();
        profile.ProfileData.titleStates[titleID] = (int)state;
        profile.Serialize();
    }

    public static string getAchieveKey(int achieveID) => "key_Achieve_" + Decimal(achieveID);

    public static string getTitleStateKey(int titleID) => "key_Achieve_title_state_" + Decimal(titleID);

    // Records are written once a save was read or written, or when start-up found none: a fresh installation then
    // keeps what it earns before the next start.
    private static bool Writable(out GameProfile profile)
    {
        profile = GameProfile.SharedInstance!;
        return profile != null && profile.CanWriteAchieveRecords;
    }
}
