namespace Zakidavos.Game.Ui;

public sealed partial class UIManager
{
    /// <summary>The post-run notice's next page, shown a moment after the last one closed.</summary>
    public void ShowExchangeDialogAgain() => exchangeDialog?.appear();
}
