namespace Zakidavos.Game.Matches;

/// <summary>The match the player is in.</summary>
public sealed class PVPCompetitionInfo
{
    /// <summary>A <see cref="CompetitionState"/>.</summary>
    public int m_state;

    public string m_applyID = "";

    /// <summary>The match's identifier on the service.</summary>
    public string m_roomID = "";

    public List<PVPPlayerInfo>? m_playerList;
}
