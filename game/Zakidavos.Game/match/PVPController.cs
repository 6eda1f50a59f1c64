namespace Zakidavos.Game;

/// <summary>The online match client: its matching screen and its in-run screen.</summary>
public sealed partial class PVPController
{
    /// <summary>The match client, while one runs.</summary>
    public static PVPController? SharedInstance;

    /// <summary>0 outside an online match, non-zero while one is in progress.</summary>
    public int m_state;

    /// <summary>The matching screen, while one exists.</summary>
    public SceneObject? m_matchUI;

    /// <summary>The match's in-run screen, while one exists.</summary>
    public SceneObject? m_inGameUI;

    /// <summary>Either match screen is showing.</summary>
    public bool IsMatchScreenActive =>
        (m_matchUI != null && m_matchUI.ActiveInHierarchy) || (m_inGameUI != null && m_inGameUI.ActiveInHierarchy);
}
