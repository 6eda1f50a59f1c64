/*
 * Handles the confirm button and the kit's answers for a cloud record, and tells the player the
 * outcome through the shared confirm dialog. A submit takes a copy of the profile text and uploads
 * it; success or failure comes back later as a kit event. A get restores the record fetched
 * earlier, then a delayed routine shows the result and leads to the countdown or back out. The
 * static record and version hold what was last fetched or uploaded. The dialog's buttons are
 * static events, so handlers go on through Listen and must come off through StopListening once a
 * button is pressed.
 */
using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

public sealed partial class UIDataRecordOperate
{
    public void OnConfirmButtonPress()
    {
        // Both operations stop here when offline, before the progress dialog opens or the profile
        // is touched.
        if (!Device.IsInternetReachable)
        {
            if (!DialogShown)
                Dialog?.ShowGameRecordNoticeDialog(StringZh.Txt("UISettingsViewController_RecordNoticeDialogTitle"),
                    StringZh.Txt("UISettingsViewController_RecordNoticeDialogDescriptionNetwork"), StringZh.Txt("UISettingsViewController_PurchaBtnTxt"));
            return;
        }
        switch (currentDataOperateType)
        {
            case DataOperateType.DataRecord_Submit:
                ShowProgressDialog("OnProgressSliderGetRecord", 0, "UIDataRecordOperate_RecordDownLoadNotice_SubmitRecord",
                    "UIDataRecordOperate_RecordDownUploadingDescription");
                // The backup must hold the player's progress as of now, not as of the screen's first opening.
                localRecordData = GameProfile.SharedInstance?.jsonString;
                Upload("Json Data Error!");
                break;
            case DataOperateType.DataRecord_Get:
                ShowProgressDialog("OnProgressSliderRestoreRecord", 0, "UIDataRecordOperate_RecordRestoreTitle", "UIDataRecordOperate_RecordRestoreDescription");
                // The restore runs to its end here, before the routine starts, so the three
                // seconds only hold the progress dialog open. With no fetched record the argument
                // is null, the restore returns false and the failure notice follows.
                var restored = RestoreGameDataRecord(serverRecordData);
                StartRoutine(HideProgressDialogDeley(3f, restored));
                break;
        }
    }

    /// <summary>
    /// Sends the text in localRecordData, joined with the separator and the middle field; callers
    /// refresh that text first. An empty one goes straight to the failure handler, with
    /// missingReason for the log, so the progress dialog closes and the player is offered another
    /// try.
    /// </summary>
    private void Upload(string missingReason)
    {
        if (string.IsNullOrEmpty(localRecordData))
        {
            OnSubmitGameDataRecordFailed(missingReason);
            return;
        }
        var record = localRecordData + seperateChars + MiddleField;
        Quilix.QuilixDebugLog(record);
        StartRoutine(Quilix.SubmitGameDataRecord(record, 3f));
    }

    public IEnumerator HideProgressDialogDeley(float deleyTime, bool isCompleteRestore)
    {
        yield return new WaitForSeconds(deleyTime);
        // Must come before either outcome, because OnBackButton refuses to leave while the
        // progress dialog is up. If the confirm dialog is free, the player's press then moves
        // things on; if it is taken, the countdown or the way back starts at once.
        HideProgressDialog();
        if (isCompleteRestore)
        {
            if (DialogShown) StartCountTime();
            else ShowNotice("UIDataRecordOperate_RecordRestoreSuccessTitle", "UIDataRecordOperate_RecordRestoreSuccess",
                "UIDataRecordOperate_Dialog_OK", OnStartCounTime);
        }
        else
        {
            if (DialogShown) OnBackButton();
            else ShowNotice("UIDataRecordOperate_RecordRestoreFailedTitle", "UIDataRecordOperate_recordRestoreFailed",
                "UIDataRecordOperate_Dialog_OK", OnRestoreRecordFailed);
        }
    }

    public void OnGetGameDataRecordSuccess(string recordJson)
    {
        HideProgressDialog();
        // The answer is compared with the text "null", not with a null reference. The cached
        // record and version stay as they were, and a submit gets no notice because it does not
        // need the cloud copy.
        if (recordJson == "null")
        {
            if (currentDataOperateType == DataOperateType.DataRecord_Get && !DialogShown)
                ShowNotice("UIDataRecordOperate_RecordNoticeDialogTitle", "UIDataRecordOperate_RecordDownLoadNullNotice",
                    "UIDataRecordOperate_PurchaBtnTxt", OnRestoreRecordFailed);
            return;
        }
        Quilix.QuilixDebugLog("OnGetGameDataRecordSuccess != null");
        var parts = recordJson.Split(seperateChars);
        // Exactly three fields are expected: data, a middle field and a version. The first becomes
        // the record and the third the version, while the middle one is ignored. Any other count
        // leaves the cached pair untouched, and the label below then shows the earlier version if
        // there is one.
        if (parts.Length == 3)
        {
            serverRecordData = parts[0];
            serverVersion = parts[2];
        }
        Quilix.QuilixDebugLog("OnGetGameDataRecordSuccess != null" + serverVersion);
        if (serverVersion != null) SetText(serverRecordTime, serverVersion);
    }

    public void OnGetGameDataRecordFailed(string errorInfo)
    {
        HideProgressDialog();
        SetText(serverRecordTime, StringZh.Txt("UIDataRecordOperate_UnknowServer_Version"));
        // An upload can go ahead without the cloud copy, so in submit mode a failed fetch changes
        // only the label and offers no retry.
        if (currentDataOperateType == DataOperateType.DataRecord_Submit) return;
        if (!DialogShown)
            ShowChoice("UIDataRecordOperate_RecordDownLoadFailedTitle", "UIDataRecordOperate_RecordDownLoadFailedDescription",
                "UIDataRecordOperate_Dialog_NO", OnReloadNo, "UIDataRecordOperate_Dialog_YES", OnReLoadYes);
        Quilix.QuilixDebugLog("OnGetGameDataRecordFailed @errorInfo = " + errorInfo);
    }

    public void OnSubmitGameDataRecordSuccess(string currentServerVersion)
    {
        HideProgressDialog();
        SetText(serverRecordTime, currentServerVersion);
        serverVersion = currentServerVersion;
        // The uploaded text becomes the cached cloud record, so a restore after this can use it
        // without another fetch.
        serverRecordData = localRecordData;
        if (!DialogShown)
            Dialog?.ShowGameRecordNoticeDialog(StringZh.Txt("UIDataRecordOperate_RecordNoticeDialogTitle"),
                StringZh.Txt("UIDataRecordOperate_RecordNoticeDialogDescription_SubmitSuccess").Replace("{0}", currentServerVersion),
                StringZh.Txt("UIDataRecordOperate_PurchaBtnTxt"));
    }

    /// <summary>
    /// Reached from the kit's event and also directly from Upload when there is no text to send.
    /// </summary>
    public void OnSubmitGameDataRecordFailed(string errorInfo)
    {
        HideProgressDialog();
        Quilix.QuilixDebugLog("OnSubmitGameDataRecordFailed : @reason = " + errorInfo);
        if (!DialogShown)
            // The right-hand button uploads again, so it reads "yes" like the fetch-failed dialog's.
            ShowChoice("UIDataRecordOperate_RecordSubmitRecordFailedTitle", "UIDataRecordOperate_RecordNoticeDialogDescription_SubmitFailed",
                "Dialog_NO", OnReUploadingRecordNo, "UIDataRecordOperate_Dialog_YES", OnReUploadingRecordYes);
    }

    /// <summary>
    /// The handlers now subscribed to the dialog's static events, remembered so that StopListening
    /// removes exactly those. Both are null when no press is awaited.
    /// </summary>
    private Action? _positive, _negative;

    private void ShowNotice(string title, string text, string button, Action positive)
    {
        if (Dialog == null) return;
        Listen(positive, null);
        Dialog.ShowGameRecordNoticeDialog(StringZh.Txt(title), StringZh.Txt(text), StringZh.Txt(button));
    }

    private void ShowChoice(string title, string text, string negativeText, Action negative, string positiveText, Action positive)
    {
        if (Dialog == null) return;
        Listen(positive, negative);
        Dialog.ShowConfirmDialog(StringZh.Txt(title), StringZh.Txt(text), StringZh.Txt(negativeText), StringZh.Txt(positiveText));
    }

    private void Listen(Action positive, Action? negative)
    {
        // The previous pair goes first; otherwise one press would also run the handlers of an
        // earlier dialog.
        StopListening();
        _positive = positive;
        _negative = negative;
        UIConfirmDialog.onPositiveResponse += positive;
        if (negative != null) UIConfirmDialog.onNegativeResponse += negative;
    }

    private void StopListening()
    {
        if (_positive != null) UIConfirmDialog.onPositiveResponse -= _positive;
        if (_negative != null) UIConfirmDialog.onNegativeResponse -= _negative;
        _positive = _negative = null;
    }

    public void OnReUploadingRecordYes()
    {
        StopListening();
        ShowProgressDialog("OnProgressSliderGetRecord", 0, "UIDataRecordOperate_RecordDownLoadNotice_SubmitRecord",
            "UIDataRecordOperate_RecordDownLoadingDescription");
        // Copied again because the profile may have changed while the failure dialog was up.
        localRecordData = GameProfile.SharedInstance?.jsonString;
        Upload("json Data Error!");
    }

    public void OnReUploadingRecordNo() => StopListening();

    public void OnReLoadYes()
    {
        StopListening();
        Quilix.QuilixDebugLog("OnPostivePress Down!");
        ShowFetchProgress();
        StartRoutine(Quilix.GetGameDataRecord(3f));
    }

    public void OnReloadNo()
    {
        StopListening();
        // Without a record there is nothing to restore, so declining the retry leaves the screen.
        // In submit mode the player stays and can still upload.
        if (currentDataOperateType == DataOperateType.DataRecord_Get) OnBackButton();
    }

    /// <summary>
    /// Serves the notice for an empty cloud record as well as the one for a failed restore.
    /// </summary>
    public void OnRestoreRecordFailed()
    {
        StopListening();
        OnBackButton();
    }

    public void OnStartCounTime()
    {
        StopListening();
        StartCountTime();
    }
}
