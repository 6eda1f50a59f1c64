/*
 * Puts a challenge alert into the shared confirm dialog and handles its answer. Show subscribes
 * both handlers to the dialog's static events; either answer runs the base handling and then
 * detaches them. A yes goes on to the daily tab only while the title menu is active.
 */
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Ui;

/// <summary>An alert about a new challenge that leads to the challenges screen's daily tab.</summary>
public class NewChallenge : AlertMessage
{
    public NewChallenge() => Type = AlertMessageType.NewChallenge;

    public override void Show()
    {
        base.Show();
        UIConfirmDialog.onNegativeResponse += OnNegativeButton;
        UIConfirmDialog.onPositiveResponse += OnPositiveButton;
        UIManager.SharedInstance?.ShowConfirmDialog(Title, Message, NegativeButtonText, PositiveButtonText);
    }

    public override void OnNegativeButton()
    {
        base.OnNegativeButton();
        Detach();
    }

    public override void OnPositiveButton()
    {
        base.OnPositiveButton();
        Detach();
        var ui = UIManager.SharedInstance;
        var title = ui?.idolMenuVC;
        var challenges = ui?.challengeVC;
        if (title == null || !title.Object.ActiveSelf || challenges == null) return;
        challenges.previousViewController = ui!.journalVC;
        title.disappear(false);
        challenges.currentState = UIChallengesViewController.TabState.daily;
        challenges.appear();
    }

    protected void Detach()
    {
        // Delegates match by target and method, so only this alert's own handlers go, and removing
        // one that is not subscribed does nothing.
        UIConfirmDialog.onNegativeResponse -= OnNegativeButton;
        UIConfirmDialog.onPositiveResponse -= OnPositiveButton;
    }
}
