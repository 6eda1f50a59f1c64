namespace Zakidavos.Game.Matches;

/// <summary>One match room as the service describes it.</summary>
public sealed class PVPRoomInfo
{
    /// <summary>The room's identifier on the service.</summary>
    public int m_gameType;

    /// <summary>The ticket currency, a <see cref="PVPPropType"/>.</summary>
    public int m_propType;

    public string m_name = "";

    /// <summary>Players in one match.</summary>
    public int m_maxPlayerNum;

    /// <summary>Seconds the search for rivals may take.</summary>
    public int m_matchTime;

    /// <summary>Seconds of the match run.</summary>
    public int m_runTime;

    /// <summary>The entry price.</summary>
    public PVPProp? m_ticket;

    public List<PVPRoomAward>? m_awardList;
}
