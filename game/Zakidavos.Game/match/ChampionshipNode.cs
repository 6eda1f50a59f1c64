namespace Zakidavos.Game;

/// <summary>One championship of the list.</summary>
public sealed class ChampionshipNode
{
    public int m_id;
    public bool m_needRefresh;
    public bool m_showRewardTips;
}
