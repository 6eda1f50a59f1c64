using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;

namespace Zakidavos.Game.Ui;

// The title menu's network-fed entries: fields set in the scene.
public partial class UIIdolMenuViewController
{
    /// <summary>The prop-race button.</summary>
    public SceneObject? PropModePlayButton;

    /// <summary>The two gift-package dialogs; the second may be absent.</summary>
    public UITxPackageDialog? TxPackageDialog, TxPackageDialog2;

    /// <summary>Chooser shown when both gift packages are on offer.</summary>
    public UITXGiftDialog? TxGiftDlg;

    public SceneObject? TXGiftPackageButton;

    /// <summary>Entries of the kit's score competition, the online match and the championships, and the championship badge.</summary>
    public SceneObject? CompetitionButton, PVPButton, m_championshipButton, m_championshipTips;

    /// <summary>A championship prize waits to be claimed.</summary>
    public bool m_canShowChampionshipTips;

    /// <summary>The next championship the reward sweep asks about.</summary>
    public int m_champNodeIndex;

    /// <summary>The chooser between the classic and the special championship.</summary>
    public UIChampionshipMode? m_championshipMode;
}
