namespace Zakidavos.Game.Matches;

/// <summary>One row of a weekly ranking.</summary>
public sealed class PVPRankInfo
{
    public PVPPlayerBaseInfo m_base = new();

    /// <summary>The amount won this week.</summary>
    public int m_won;

    public int m_rank;
}
