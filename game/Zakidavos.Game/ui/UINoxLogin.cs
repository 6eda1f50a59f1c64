using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Ui;

/// <summary>The popup inviting the player to sign in with the app store's platform account.</summary>
public sealed class UINoxLogin : Component
{
    public Label? inviteLabel, loginLabel, cancelLabel;

    /// <summary>Shows the popup unless the account is signed in already, listening for the sign-in answer.</summary>
    public void Appear()
    {
        if (Quilix.IsNoxAuthorized()) return;
        if (inviteLabel != null) inviteLabel.Text = StringZh.Txt("UINoxLogin_1");
        if (loginLabel != null) loginLabel.Text = StringZh.Txt("UINoxLogin_2");
        if (cancelLabel != null) cancelLabel.Text = StringZh.Txt("UINoxLogin_3");
        QuilixSDKController.LoginNoxSuccessEvent += OnLoginSuccess;
        QuilixSDKController.LoginNoxFailedEvent += OnLoginFailed;
        Object.SetActive(true);
    }

    /// <summary>Opens the kit's sign-in view; the answer handlers stay subscribed.</summary>
    public void LoginButtonClick()
    {
        Quilix.LoginNoxView();
        Object.SetActive(false);
    }

    public void CancelButtonClick()
    {
        Finish();
        Object.SetActive(false);
    }

    public void OnLoginSuccess() => Finish();

    public void OnLoginFailed() => Finish();

    private void Finish()
    {
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.LoginNox);
        QuilixSDKController.LoginNoxSuccessEvent -= OnLoginSuccess;
        QuilixSDKController.LoginNoxFailedEvent -= OnLoginFailed;
    }
}
