/*
 * Links the settings screen to the account binding that cloud records depend on. A record button
 * stores its operation in currentDataOperateType, then AskForRecord opens the record screen, asks
 * the player to bind, or shows a network notice. A yes to binding sets isClickBindSina and calls
 * the kit, whose answer arrives later through OnUpdateSnsBindStatus, and that handler opens the
 * record screen for the stored operation. The account row uses the same handler but leaves the
 * flag alone, so it only changes the binding and its label.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// The microblog account row and the two cloud-record buttons.
public partial class UISettingsViewController
{
    public void OnSinaWeiboButtonClick()
    {
        if (!isBindToSinaWeibo)
        {
            Quilix.BindToSns(1);
            return;
        }
        Quilix.UnBindSns(1);
        // Reports the unbinding directly, so the flags and label change without waiting for the
        // kit's event.
        OnUpdateSnsBindStatus("3");
    }

    /// <summary>The kit's bind status: "1" bound, "2" a binding attempt finished, "3" unbound.</summary>
    public void OnUpdateSnsBindStatus(string type)
    {
        var text = StringZh.Txt("UISettingsViewController_snsBind");
        var profile = GameProfile.SharedInstance;
        bool bound;
        switch (type)
        {
            case "1":
                isBindToSinaWeibo = true;
                if (profile != null) profile.IsBindToSinaWeibo = true;
                bound = true;
                break;
            case "2":
                Quilix.HideProgressDialog();
                // "2" does not say how the attempt ended, so the result is read from the profile;
                // without a profile it counts as unbound.
                isBindToSinaWeibo = profile?.IsBindToSinaWeibo ?? false;
                bound = isBindToSinaWeibo;
                break;
            case "3":
                isBindToSinaWeibo = false;
                if (profile != null) profile.IsBindToSinaWeibo = false;
                bound = false;
                break;
            default:
                bound = isBindToSinaWeibo;
                break;
        }
        if (bound)
        {
            text = StringZh.Txt("UISettingsViewController_snsUnBind");
            // OnFrame also sends "1" when the screen appears already bound; appear has cleared the
            // flag and the operation by then, so that call only refreshes the label.
            if (isClickBindSina && currentDataOperateType != UIDataRecordOperate.DataOperateType.DataRecord_None && dataRecordVC != null)
                OpenRecordScreen();
        }
        // Cleared on failure too, or a later binding from the account row would open the record
        // screen.
        isClickBindSina = false;
        if (sinaBindLabel != null) sinaBindLabel.Text = text;
    }

    public void OnSubmitRecord()
    {
        currentDataOperateType = UIDataRecordOperate.DataOperateType.DataRecord_Submit;
        AskForRecord(nameof(OnSubmitRecord));
    }

    public void OnGetRecord()
    {
        currentDataOperateType = UIDataRecordOperate.DataOperateType.DataRecord_Get;
        AskForRecord(nameof(OnGetRecord));
    }

    private void AskForRecord(string logLine)
    {
        var ui = UIManager.SharedInstance;
        var dialog = ui?.confirmDialog;
        var bound = GameProfile.SharedInstance?.IsBindToSinaWeibo ?? false;
        if (UIManager.CheckNetworkStatus())
        {
            if (bound)
            {
                Quilix.QuilixDebugLog(logLine);
                if (dataRecordVC != null) OpenRecordScreen();
                return;
            }
            // Leaving before the subscriptions keeps a second press from adding the handlers
            // twice, as each answer detaches them only once.
            if (dialog == null || dialog.IsShown) return;
            UIConfirmDialog.onNegativeResponse += OnNegativePress;
            UIConfirmDialog.onPositiveResponse += OnPositivePress;
            dialog.ShowConfirmDialog(StringZh.Txt("UISettingsViewController_RecordNoticeDialogTitle"),
                StringZh.Txt("UISettingsViewController_RecordNoticeDialogDescriptionSina"),
                StringZh.Txt("UISettingsViewController_Dialog_NO"), StringZh.Txt("UISettingsViewController_Dialog_YES"));
            return;
        }
        if (dialog == null || dialog.IsShown) return;
        dialog.ShowGameRecordNoticeDialog(StringZh.Txt("UISettingsViewController_RecordNoticeDialogTitle"),
            StringZh.Txt("UISettingsViewController_RecordNoticeDialogDescriptionNetwork"), StringZh.Txt("UISettingsViewController_PurchaBtnTxt"));
    }

    public void OnPositivePress()
    {
        DetachRecordAnswers();
        if (GameProfile.SharedInstance is not { IsBindToSinaWeibo: true })
        {
            // Set before the call, so a status raised during it already finds the flag.
            isClickBindSina = true;
            Quilix.BindToSns(1);
        }
        else if (dataRecordVC != null) OpenRecordScreen();
    }

    public void OnNegativePress() => DetachRecordAnswers();

    private void DetachRecordAnswers()
    {
        UIConfirmDialog.onNegativeResponse -= OnNegativePress;
        UIConfirmDialog.onPositiveResponse -= OnPositivePress;
    }

    /// <summary>
    /// Callers check dataRecordVC first. The return screen and operation are handed over before
    /// appear runs.
    /// </summary>
    private void OpenRecordScreen()
    {
        var record = dataRecordVC!;
        disappear(false);
        record.previousViewController = this;
        record.currentDataOperateType = currentDataOperateType;
        record.appear();
    }
}
