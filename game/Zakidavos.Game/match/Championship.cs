using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The championship model: the service's list of championships, the one the screens work on, every reply the
/// service gave about them, the score multiple of the next upload, the last service error worth telling the
/// player and the count of paid nickname resets, which alone is saved. Replies are read in Championship.Replies.cs.
/// </summary>
public sealed partial class Championship
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Championship? m_shareInstance;
        public bool _resending;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Service error: no score is accepted now.</summary>
    public const int NoScoreNowError = 2020;

    /// <summary>Service error: no prize can be claimed now.</summary>
    public const int NoRewardNowError = 2015;

    public static Championship? m_shareInstance { get => S.m_shareInstance; set => S.m_shareInstance = value; }

    public bool m_hasGotChampionshipList;

    /// <summary>The coming or current run counts for the championship; its score is uploaded after it.</summary>
    public bool m_isPlayed;

    public ChampionshipNode? m_currentChampionship;
    public List<ChampionshipNode>? m_championshipList;

    /// <summary>2020 or 2015 once the service said so; kept until the application restarts.</summary>
    public int m_serverErr;

    /// <summary>Paid nickname resets not yet used: 0 or 1.</summary>
    public int m_resetNickNum;

    /// <summary>Gems one nickname reset costs.</summary>
    public int m_resetNickCost = 10;

    public static Championship GetInstance() => m_shareInstance ??= new Championship();

    // The screens below ask and tell the championship through these; none made in this world counts as none played.
    static Championship()
    {
        TryPlayManager.IsChampionshipRun = static () => m_shareInstance?.m_isPlayed == true;
        UIGamePropViewController.ChampionshipRunStarts = static () =>
        {
            if (m_shareInstance is { m_isPlayed: true, m_currentChampionship: { } current }) current.m_needRefresh = true;
        };
        UIGamePropViewController.ChampionshipRunLeft = static () =>
        {
            if (m_shareInstance is { } championship) championship.m_isPlayed = false;
        };
    }


    /// <summary>How many championships are offered: state neither unset nor offline.</summary>
    public int HaveValidChampionship()
    {
        if (m_championshipList == null) return 0;
        var n = 0;
        foreach (var node in m_championshipList)
            if (node.IsValid) n++;
        return n;
    }

    public int GetFirstValidChampionship()
    {
        if (m_championshipList == null) return -1;
        for (var i = 0; i < m_championshipList.Count; i++)
            if (m_championshipList[i].IsValid) return i;
        return -1;
    }

    /// <summary>The first championship whose base info is not read yet, or −1.</summary>
    public int GetUninitChampNodeIndex()
    {
        if (m_championshipList == null) return -1;
        for (var i = 0; i < m_championshipList.Count; i++)
            if (!m_championshipList[i].m_isInit) return i;
        return -1;
    }

    public int GetChampNodeIndexByType(int type)
    {
        if (m_championshipList == null) return -1;
        for (var i = 0; i < m_championshipList.Count; i++)
            if (m_championshipList[i].m_type == type) return i;
        return -1;
    }

    /// <summary>Every championship asks for its rank lists again before showing them.</summary>
    public void NeedRefreshRankInfo()
    {
        if (m_championshipList == null) return;
        foreach (var node in m_championshipList) node.m_needRefresh = true;
    }

    /// <summary>Stores the paid reset count clamped to 0…1 and saves the profile at once.</summary>
    public void SetNickNum(int resetNickNum)
    {
        m_resetNickNum = Math.Clamp(resetNickNum, 0, 1);
        GameProfile.SharedInstance?.Serialize();
    }

    // The members of the "Championship" object. Before SaveKeys: it uses them.
    private static readonly SaveFields<Championship> ChampionshipKeys = new(
        SaveFields<Championship>.Int("ResetNickNum", static c => c.m_resetNickNum,
            static (c, d, k) => DictionaryHelper.ReadInt(d, k, ref c.m_resetNickNum)));

    /// <summary>The saved key, shared by both writers and the reader.</summary>
    public static readonly SaveFields<Championship> SaveKeys = new(
        SaveFields<Championship>.Custom("Championship", static (c, d, k) =>
        {
            var map = new OrderedDict();
            ChampionshipKeys.Put(c, map);
            d[k] = map;
        }, static (c, w, k) =>
        {
            w.BeginObject(k);
            ChampionshipKeys.Write(c, w);
            w.EndObject();
        }, static (c, d, k) =>
        {
            if (d.TryGetValue(k, out var v) && v is IDictionary<string, object?> map) ChampionshipKeys.Read(c, map);
        }));

    public void ToSave(OrderedDict dict) => SaveKeys.Put(this, dict);

    /// <summary>Writes the member <see cref="ToSave"/> sets, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w) => SaveKeys.Write(this, w);

    public void ToRead(IDictionary<string, object?> dict) => SaveKeys.Read(this, dict);

    /// <summary>The first object below <paramref name="go"/> named <paramref name="name"/>: direct children first, then depth first.</summary>
    public static SceneObject? GetChildByName(string name, SceneObject? go)
    {
        if (go == null) return null;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).Object.Name == name) return t.GetChild(i).Object;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = GetChildByName(name, t.GetChild(i).Object);
            if (found != null) return found;
        }
        return null;
    }
}
