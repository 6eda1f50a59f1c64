namespace Zakidavos.Game.Matches;

/// <summary>A player of the current match.</summary>
public sealed class PVPPlayerInfo
{
    public PVPPlayerBaseInfo m_base = new();

    /// <summary>The score the player last reported to the service.</summary>
    public int m_score;

    public int m_rank;
    public PVPProp? m_award;
    public int m_awardState;
}
