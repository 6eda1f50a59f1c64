namespace Zakidavos.Game;

public partial class UIIdolMenuViewController
{
    /// <summary>The prop-race button.</summary>
    public SceneObject? PropModePlayButton;

    /// <summary>The two gift-package dialogs.</summary>
    public UITxPackageDialog? TxPackageDialog, TxPackageDialog2;

    /// <summary>The chooser between the classic and the special championship.</summary>
    public UIChampionshipMode? m_championshipMode;
}
