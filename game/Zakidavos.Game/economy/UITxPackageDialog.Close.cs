namespace Zakidavos.Game;

public partial class UITxPackageDialog
{
    /// <summary>Hides the dialog.</summary>
    public void CloseDialog() => Object.SetActive(false);
}
