using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Goals;

/// <summary>
/// Achievements and their stat counters: a lifetime counter per type kept in the profile, and a per-run counter
/// set back to 0 at each run. In-run sources feed lifetime counters as pending gains, stored once per run at the
/// flush; finishes and rare menu events are stored at once.
/// </summary>
public sealed partial class AchieveManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public AchieveManager? Instance;
    }

    private static Shared S => World.State<Shared>();

    public delegate void finishAchieveEvent(int aID);

    /// <summary>Raised with the id of each achievement finished after start-up.</summary>
    public event finishAchieveEvent? onFinishAchieveEvent;

    /// <summary>The scene's achievement manager, published when it is created; none before.</summary>
    public static AchieveManager? instance { get => S.Instance; set => S.Instance = value; }

    public const int DEFAULT_SELECTED_TITLE = -1;

    /// <summary>Counting switch of the in-run sources; the race and the match replace and restore it.</summary>
    public bool inGameStatEnable = true;

    public List<AchieveBean> achieves = new();
    public List<TitleBean> titles = new();

    /// <summary>Tracked lifetime counters: stored total per type name.</summary>
    public Dictionary<string, float> statAchieveValues = new();

    /// <summary>Lifetime gains since the last flush, not yet stored; sized for every type so a run's first gain of
    /// a type does not grow it.</summary>
    public Dictionary<AchieveBean.Type, float> statCacheAchieveValues = new(Enum.GetValues<AchieveBean.Type>().Length);

    /// <summary>Tracked per-run counters.</summary>
    public Dictionary<AchieveBean.Type, float> singleStatAchieveValues = new();

    public Dictionary<DeathTypes, AchieveBean.Type> deathTypeMap = new();
    public Dictionary<string, AchieveBean.Type> trackPieceMap = new();
    public bool isInit;
    public int _nowTitleCount;
    public int _selectedTitleID = DEFAULT_SELECTED_TITLE;

    protected override void OnCreated() => S.Instance = this;

    public int nowTitleCount => _nowTitleCount;
    public int selectedTitleID => _selectedTitleID;

    public void gainStatValue(AchieveBean.Type statType, float value, bool accumulative, bool forceSave)
    {
        if (value == 0) return;
        if (accumulative)
        {
            if (!statAchieveValues.ContainsKey(TypeName(statType))) return;
            var total = getStatAchieveValue(statType);
            if (!forceSave) addStatCacheAchieveValue(statType, value);
            setStatValue(statType, total + value, true, forceSave);
        }
        else
        {
            if (!singleStatAchieveValues.TryGetValue(statType, out var current)) return;
            setStatValue(statType, current + value, false, forceSave);
        }
    }

    public void setStatValue(AchieveBean.Type statType, float value, bool accumulative, bool forceSave)
    {
        if (accumulative)
        {
            var name = TypeName(statType);
            if (!statAchieveValues.ContainsKey(name)) return;
            if (forceSave)
            {
                setClientAchieveStat(name, value);
                statAchieveValues[name] = value;
            }
        }
        else
        {
            if (!singleStatAchieveValues.ContainsKey(statType)) return;
            singleStatAchieveValues[statType] = value;
        }
        changeStat(statType, value, accumulative);
    }

    public void gainStatValueByDeathType(DeathTypes dType, int value, bool accumulative, bool forceSave)
    {
        if (deathTypeMap.TryGetValue(dType, out var type)) gainStatValue(type, value, accumulative, forceSave);
    }

    public void gainStatValueByTrackPiece(TrackPiece? trackPiece, int value, bool accumulative, bool forceSave)
    {
        var name = trackPiece?.SelectedVariationDefinition?.PieceName;
        if (name != null && trackPieceMap.TryGetValue(name, out var type)) gainStatValue(type, value, accumulative, forceSave);
    }

    public void clearSingleStatAchieveValues()
    {
        var keys = new List<AchieveBean.Type>(singleStatAchieveValues.Keys);
        foreach (var k in keys) singleStatAchieveValues[k] = 0;
    }

    /// <summary>Stores the pending lifetime gains (once per run, when the results are shown).</summary>
    public void forceSvaeAllStatAchieve()
    {
        if (statCacheAchieveValues.Count == 0) return;
        // One save for the whole batch: saving after each stat wrote the profile durably once per stat.
        var recorded = false;
        foreach (var kv in statCacheAchieveValues)
        {
            var name = TypeName(kv.Key);
            var total = kv.Value + (statAchieveValues.TryGetValue(name, out var stored) ? stored : 0);
            recorded |= setClientAchieveStat(name, total, save: false);
            statAchieveValues[name] = total;
        }
        statCacheAchieveValues.Clear();
        if (recorded) GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>The stored lifetime total plus the pending gain.</summary>
    public float getStatAchieveValue(AchieveBean.Type type)
    {
        var stored = statAchieveValues.TryGetValue(TypeName(type), out var v) ? v : 0;
        return stored + (statCacheAchieveValues.TryGetValue(type, out var p) ? p : 0);
    }

    /// <summary>The per-run counter of a type; 0 when untracked.</summary>
    public float getSingleStatValue(AchieveBean.Type type) => singleStatAchieveValues.TryGetValue(type, out var v) ? v : 0;

    public void addStatCacheAchieveValue(AchieveBean.Type type, float value) =>
        statCacheAchieveValues[type] = (statCacheAchieveValues.TryGetValue(type, out var v) ? v : 0) + value;

    public void changeStat(AchieveBean.Type type, float value, bool accumulative)
    {
        foreach (var a in achieves)
        {
            if (a.type != type || a.canAccumulative != accumulative || a.isFinish) continue;
            if (a.nowCount >= a.finishCount)
            {
                a.isFinish = true;
                continue;
            }
            a.nowCount = (int)value;
            if (a.nowCount < a.finishCount) continue;
            finishAchieve(a);
            if (!hasFinishAchieveType(type, accumulative)) continue;
            if (accumulative) statAchieveValues.Remove(TypeName(type));
            else singleStatAchieveValues.Remove(type);
        }
    }

    public bool hasFinishAchieveType(AchieveBean.Type type, bool isSingle)
    {
        foreach (var a in achieves)
            if (a.type == type && a.canAccumulative == isSingle && !a.hasFinish()) return false;
        return true;
    }

    /// <summary>Finishes an achievement outright, with its notification, record and reports.</summary>
    public void finishAchieve(AchieveBean bean)
    {
        bean.isFinish = true;
        onFinishAchieveEvent?.Invoke(bean.id);
        setClientAchieveFinish(bean.id, true);
        var title = bean.titleBean;
        if (title is { state: TitleBean.State.undone } && title.hasFinish())
        {
            _nowTitleCount++;
            title.state = TitleBean.State.done_noReward;
            setClientTitleState(title.id, title.state);
            Quilix.OnPexoCustomEvent("Achieve2", "BK2_TrackEvent_Achieve_finishTitle", IdText(title.id));
        }
        Quilix.OnPexoCustomEvent("Achieve2", "BK2_TrackEvent_Achieve_finishAchieve", IdText(bean.id));
    }

    // The ids as the event log's text, made when the tables are first used rather than as an achievement
    // finishes during a run; the counters' names likewise.
    private readonly Dictionary<int, string> _idTexts = new();

    private string IdText(int id)
    {
        if (!_idTexts.TryGetValue(id, out var text)) _idTexts[id] = text = Decimal(id);
        return text;
    }

    private void PrepareIdTexts()
    {
        // The counters' names too, which the run's first jump or slide would otherwise make, and the badges' names,
        // which the banner of an achievement finished in a run would.
        foreach (var type in Enum.GetValues<AchieveBean.Type>()) TypeName(type);
        foreach (var a in achieves)
        {
            _ = a.BadgeSprite;
            IdText(a.id);
            if (a.titleBean != null) IdText(a.titleBean.id);
        }
    }

    public AchieveBean? getAchieveBean(int id)
    {
        foreach (var a in achieves) if (a.id == id) return a;
        return null;
    }

    public List<AchieveBean> getAchieveBeans(AchieveBean.Type type)
    {
        var list = new List<AchieveBean>();
        foreach (var a in achieves) if (a.type == type) list.Add(a);
        return list;
    }

    public bool isFinishAchieve(int achieveID) => getAchieveBean(achieveID)?.hasFinish() ?? false;

    public bool isFinishAchieve(AchieveBean achieve) => achieve.hasFinish();

    // Every world counts through it, so worlds on several threads fill it at once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<AchieveBean.Type, string> Names = new();

    /// <summary>The member name, the key of a lifetime counter; cached so counting allocates nothing.</summary>
    public static string TypeName(AchieveBean.Type type) => Names.GetOrAdd(type, static t => t.ToString());

    internal static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
