namespace Zakidavos.Game.Matches;

/// <summary>One championship of the service's list, as its replies filled it.</summary>
public sealed class ChampionshipNode
{
    /// <summary>The championship's id on the service, sent as "sortid".</summary>
    public int m_id;
    public bool m_isInit;

    /// <summary>The rank lists must be asked for again before they are shown.</summary>
    public bool m_needRefresh = true;

    /// <summary>A <see cref="ChampionshipState"/>.</summary>
    public int m_state = -1;
    public int m_rank;
    public int m_integral;
    public int m_totalIntegral;

    /// <summary>Unix seconds; the end is the service's end plus one day.</summary>
    public double m_startTime;
    public double m_endTime;
    public double m_sysTime;

    /// <summary>Real seconds since start when the base info arrived.</summary>
    public float m_gotBaseInfoTime;
    public string m_title = "";
    public string m_subTitle = "";
    public string m_content = "";

    /// <summary>Product ids of the characters a special championship admits.</summary>
    public List<string>? m_ticketList;
    public string m_ticketDesc = "";

    /// <summary>A <see cref="ChampionshipType"/>.</summary>
    public int m_type = -1;
    public List<ChampRewardRule>? m_rewardRuleList;
    public List<ChampRewardVirtual>? m_virtualList;
    public List<ChampRewardReal>? m_realList;
    public int m_topNum;
    public List<ChampRankNode>? m_topRankList;
    public List<ChampRankNode>? m_myRankList;
    public List<ChampMultipleNode>? m_multipleList;
    public string m_scoreMultipleGroup = "";
    public int m_scoreMultiple;

    /// <summary>A <see cref="ChampionshipRewardState"/>.</summary>
    public int m_rewardState;
    public bool m_hasGotRewardData;

    /// <summary>A prize waits here: the chooser and the screen show a badge.</summary>
    public bool m_showRewardTips;

    /// <summary>Offered on the title menu: neither unset nor offline.</summary>
    public bool IsValid => m_state != (int)ChampionshipState.None && m_state != (int)ChampionshipState.Offline;
}
