using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// The update gift's view inside the activities screen.
public partial class UIActivityViewController
{
    public void OnUpdateGift() => UIUpdateGiftViewController.sharedInstance?.OpenView();

    /// <summary>Shows the update-gift view while it is on offer and the device is online, else hides it.</summary>
    public void OpenUpdateGiftView()
    {
        var view = UIUpdateGiftViewController.sharedInstance;
        if (view == null) return;
        if (UIUpdateGiftViewController.CanShowUpdateView() && UIManager.CheckNetworkStatus()) view.OpenView();
        else view.CloseView();
    }
}
