/*
 * Asks its question through the shared confirm dialog, subscribing to the dialog's static events
 * in Show and unsubscribing after either answer. A yes swaps the active title menu or post-game
 * screen for the settings and records where to return.
 */
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>
/// A queued alert asking whether to sign in to the platform's game service to show off a score; yes opens the
/// settings screen, where the sign-in is made.
/// </summary>
public class PlayGameServicesReminder : AlertMessage
{
    public PlayGameServicesReminder() => Type = AlertMessageType.PlayGameServicesReminder;

    public override void Show()
    {
        base.Show();
        UIConfirmDialog.onNegativeResponse += OnNegativeButton;
        UIConfirmDialog.onPositiveResponse += OnPositiveButton;
        // Marked as seen on showing, before any answer, so a no counts too; without a profile
        // nothing is marked.
        if (GameProfile.SharedInstance is { } profile) profile.ProfileData.HasSeenPlayGameNag = true;
        UIManager.SharedInstance?.ShowConfirmDialog(Title, Message, NegativeButtonText, PositiveButtonText);
    }

    public override void OnPositiveButton()
    {
        base.OnPositiveButton();
        Detach();
        var ui = UIManager.SharedInstance;
        var settings = ui?.settingsVC;
        if (ui == null || settings == null) return;
        // The title menu is tested first and returns to journalVC, while the post-game screen
        // returns to itself. With neither active, the settings stay closed.
        if (ui.idolMenuVC is { } title && title.Object.ActiveSelf)
        {
            settings.previousViewController = ui.journalVC;
            title.disappear(false);
            settings.appear();
        }
        else if (ui.postGameVC is { } postGame && postGame.Object.ActiveSelf)
        {
            settings.previousViewController = postGame;
            postGame.disappear(false);
            settings.appear();
        }
    }

    public override void OnNegativeButton()
    {
        base.OnNegativeButton();
        Detach();
    }

    private void Detach()
    {
        UIConfirmDialog.onNegativeResponse -= OnNegativeButton;
        UIConfirmDialog.onPositiveResponse -= OnPositiveButton;
    }
}
