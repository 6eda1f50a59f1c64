namespace Zakidavos.Game.Matches;

/// <summary>The award check of one match run: the match's room id and when the check falls due.</summary>
public sealed class PVPCompetitionAwardTask
{
    public string m_roomID = "";
    public PVPTimeNode m_time = new();
}
