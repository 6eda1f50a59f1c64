namespace Zakidavos.Game.Matches;

/// <summary>One result notice.</summary>
public sealed class PVPNoticeInfo
{
    /// <summary>A <see cref="PVPNoticeType"/>.</summary>
    public int m_type;

    /// <summary>The award time as the service writes it.</summary>
    public string m_roomTime = "";

    public string m_opponentName = "";
    public int m_gameType;

    /// <summary>The place or the ranking position.</summary>
    public int m_rank;

    public List<PVPProp>? m_awards;
}
