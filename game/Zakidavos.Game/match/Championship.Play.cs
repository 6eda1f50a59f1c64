namespace Zakidavos.Game;

public sealed partial class Championship
{
    /// <summary>The current championship was entered from its screen.</summary>
    public bool m_isPlayed;

    public ChampionshipNode? m_currentChampionship;
}
