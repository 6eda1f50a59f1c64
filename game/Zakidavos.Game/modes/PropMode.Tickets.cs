using System.Globalization;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

// Tickets: the price of the next race, buying one at the start, and the race's points.
public partial class PropMode
{
    /// <summary>May the race start now; short of tickets, one is bought with coins when they cover it (the start then continues by itself).</summary>
    public bool CanStartGame()
    {
        if (ticketsCount >= ticketCost) return true;
        costToEnterPropMode = (int)CalculateTheCost();
        var player = GameProfile.SharedInstance?.Player;
        if (player != null && player.coinCount >= costToEnterPropMode) BuyTicket();
        else OfferTicket();
        return false;
    }

    // Short of coins: the ticket dialog shows the price; buying with too few coins says how many a ticket takes.
    private void OfferTicket()
    {
        var dialog = EnterDialog?.buyTicketDialog ?? UIManager.SharedInstance?.buyTicketDialog;
        if (dialog == null) return;
        dialog.CloseDialog();
        UIPropModeBuyTicketDialog.AddSuccessListener(BuyTicket);
        UIPropModeBuyTicketDialog.AddFailedListener(TooFewCoins);
        dialog.openDialog(costToEnterPropMode);
    }

    private void TooFewCoins()
    {
        (EnterDialog?.buyTicketDialog ?? UIManager.SharedInstance?.buyTicketDialog)?.CloseDialog();
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPropMode_Buy_Title"),
            StringZh.Txt("UIPropMode_NoCoins").Replace("{0}", costToEnterPropMode.ToString(CultureInfo.InvariantCulture)), StringZh.Txt("UIPropMode_Close"), false);
    }

    /// <summary>The next race's ticket price in coins; fills the buy dialog's VIP line.</summary>
    public float CalculateTheCost() => PropModeTicketCalculater.Price(mPlayModeNetworkInfo);

    /// <summary>Buys a ticket bundle with coins and goes on with the start from the screen it was asked on.</summary>
    public void BuyTicket()
    {
        Quilix.OnPexoCustomEvent("PropMode", "BK2_TrackEvent_PropMode_BuyTicket", "Count:" + ticketsBuyCount.ToString(CultureInfo.InvariantCulture));
        var player = GameProfile.SharedInstance?.Player;
        if (player != null)
        {
            Quilix.OnPexoMoneyFlow(1, costToEnterPropMode, player.coinCount - costToEnterPropMode, 1, 33, 0);
            player.coinCount -= costToEnterPropMode;
        }
        ticketsCount += ticketsBuyCount;
        EnterDialog?.UpdateDialog(ticketsCount);
        (EnterDialog?.buyTicketDialog ?? UIManager.SharedInstance?.buyTicketDialog)?.CloseDialog();
        GameProfile.SharedInstance?.Serialize();

        var ui = UIManager.SharedInstance;
        if (ui?.inGameVC is { } inGame && inGame.Object.ActiveSelf) inGame.OnRestartGame();
        else if (ui?.propModeEnter is { } enter && enter.Object.ActiveSelf) PreparePlay();
        else if (ui?.propModeVC is { } result && result.Object.ActiveSelf) result.OnPlayClicked();
        else if (ui?.characterSelectVC is { } select && select.Object.ActiveSelf)
        {
            GameController.SharedInstance?.RestartGame(true);
            PreparePlay();
            select.disappear(true);
        }
        ui?.updateCurrency();
    }

    /// <summary>Shows or hides the entry screen's price of the next race.</summary>
    public void ShowCostThisRun(bool visible) => UIPropModeEnter.SharedInstance?.ShowCostThisRun(visible);

    /// <summary>The race's points: 10 for an unfinished race, 100, 50 and 30 for the first three places of a finished one.</summary>
    public static void GetPoint(int rank)
    {
        if (!finishGame)
        {
            thisRunPoint = 10;
            return;
        }
        switch (rank)
        {
            case 1: thisRunPoint = 100; break;
            case 2: thisRunPoint = 50; break;
            case 3: thisRunPoint = 30; break;
        }
    }
}
