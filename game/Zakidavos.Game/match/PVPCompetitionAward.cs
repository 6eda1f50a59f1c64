namespace Zakidavos.Game.Matches;

/// <summary>The awards of one finished match that the service holds for the player.</summary>
public sealed class PVPCompetitionAward
{
    public string m_roomID = "";
    public List<PVPProp>? m_awards;
}
