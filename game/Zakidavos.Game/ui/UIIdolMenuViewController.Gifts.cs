namespace Zakidavos.Game;

public partial class UIIdolMenuViewController
{
    /// <summary>The prop-race button.</summary>
    public SceneObject? PropModePlayButton;

    /// <summary>The two gift-package dialogs.</summary>
    public UITxPackageDialog? TxPackageDialog, TxPackageDialog2;
}
