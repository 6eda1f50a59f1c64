namespace Zakidavos.Game;

/// <summary>One title cell of the achievements screen.</summary>
public class UITitleCell : Component
{
    /// <summary>The title id.</summary>
    public int m_id;
}
