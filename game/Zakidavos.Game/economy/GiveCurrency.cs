using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>Tells the player of coins or gems already credited to them; its one button goes on to the next alert.</summary>
public class GiveCurrency : AlertMessage
{
    public int Amount;

    /// <summary>0 coins, 1 gems.</summary>
    public int CurrencyType;

    public GiveCurrency() => Type = AlertMessageType.GiveCurrency;

    public override void Show()
    {
        base.Show();
        UIConfirmDialog.onPositiveResponse += OnPositiveButton;
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(Title, Message, PositiveButtonText, false);
    }

    public override void OnPositiveButton()
    {
        base.OnPositiveButton();
        UIConfirmDialog.onPositiveResponse -= OnPositiveButton;
    }
}
