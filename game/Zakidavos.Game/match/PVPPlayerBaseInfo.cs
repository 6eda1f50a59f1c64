namespace Zakidavos.Game.Matches;

/// <summary>A player as the match service shows it; the ids are decimal texts, "0" for no pet or mount.</summary>
public sealed class PVPPlayerBaseInfo
{
    public string m_uid = "";
    public string m_name = "";
    public string m_role = "";
    public string m_pet = "";
    public string m_ride = "";
    public string m_skin = "";
}
