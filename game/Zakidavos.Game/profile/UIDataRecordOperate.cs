/*
 * Runs the screen that uploads the profile to the cloud record or restores it from there: its
 * texts, its progress dialog and its link to the kit's events. The operation must be chosen before
 * appear, which picks the texts by it, subscribes the answer handlers and starts a fetch when
 * nothing is cached. While the screen is up, OnFrame moves the progress bar and drives the
 * countdown. The cached records and versions belong to the world and not to this object, so they
 * outlast a closing of the screen. The handlers come off again in disappear.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Profile;

/// <summary>
/// Backs the profile up to the kit's cloud record, or restores it from there and quits after a 3-2-1 countdown so
/// the next start reads the restored save. Coins and gems always stay as the device has them.
/// </summary>
public sealed partial class UIDataRecordOperate : UIViewController
{
    /// <summary>
    /// With None the confirm button starts nothing, and appear treats it like Get when it picks the
    /// notices.
    /// </summary>
    public enum DataOperateType { DataRecord_None = 0, DataRecord_Submit = 1, DataRecord_Get = 2 }

    /// <summary>
    /// Joins the fields on upload and splits them on download, so changing it would stop records
    /// stored with the old value from splitting into three.
    /// </summary>
    public const string seperateChars = Quilix.CloudRecordSeparator;

    /// <summary>The one-character middle field of an uploaded record.</summary>
    private const string MiddleField = "0";

    public DataOperateType currentDataOperateType;
    public SceneObject? recordDataNoticeDialog;
    public Label? serverRecordText, serverRecordTime, recordOperateNotice, recordOperateWarningNotice;
    public Label? GemCoinTipText;
    public SceneObject? loadDataProgressDialog;
    public Slider? progressSlider;
    public Label? progressTitle, progressMessage, progress;
    /// <summary>
    /// Frame.Time at the slider's last step or at the opening of the progress dialog; OnFrame
    /// measures the next half second from it.
    /// </summary>
    public float startTime;
    public Sprite? countTimeSprite;
    public TextureWidget? backGroundTexture;
    public bool IsInCountdown;
    public float TimeSinceCountdownStarted;
    public bool IsStartOfCountDown, Has3SoundPlayed, Has2SoundPlayed, Has1SoundPlayed;
    public SceneObject? confirmButton;
    /// <summary>
    /// The device's amounts as appear found them. A restore writes these over the record's amounts,
    /// so they must be set before it runs.
    /// </summary>
    public int currentCoins, currentDiamonds;
    /// <summary>
    /// Seconds elapsed in the countdown, stored by DoHandleCountDown on each of its frames.
    /// </summary>
    public float tscs;

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public string? ServerVersion, ServerRecordData, LocalVersion, LocalRecordData;
    }

    private static Shared S => World.State<Shared>();

    public static string? serverVersion { get => S.ServerVersion; set => S.ServerVersion = value; }
    public static string? serverRecordData { get => S.ServerRecordData; set => S.ServerRecordData = value; }
    public static string? localVersion { get => S.LocalVersion; set => S.LocalVersion = value; }
    public static string? localRecordData { get => S.LocalRecordData; set => S.LocalRecordData = value; }

    /// <summary>
    /// Name of the method to run after a slider step. OnSliderChanged matches it in a switch, so a
    /// name without a case there does nothing.
    /// </summary>
    private string _sliderHandler = "";

    public DataOperateType CurrentDataOperateType
    {
        get => currentDataOperateType;
        set => currentDataOperateType = value;
    }

    private static UIConfirmDialog? Dialog => UIManager.SharedInstance?.confirmDialog;

    /// <summary>
    /// Also false when there is no manager or no dialog, so callers still have to allow for a null
    /// Dialog.
    /// </summary>
    private static bool DialogShown => Dialog is { IsShown: true };

    private bool ProgressShown => loadDataProgressDialog != null && loadDataProgressDialog.ActiveSelf;

    public override void appear()
    {
        base.appear();
        var player = GameProfile.SharedInstance?.Player;
        currentCoins = player?.coinCount ?? 0;
        currentDiamonds = player?.specialCurrencyCount ?? 0;
        Quilix.QuilixDebugLog("currentCoins:" + currentCoins + ",currentDiamons:" + currentDiamonds);
        startTime = 0;
        progressSlider?.SetValueSilently(0);
        // Without this guard a second appear, with no disappear between, would subscribe the
        // handlers twice and each answer would be handled twice.
        if (!IsRegisterEvents)
        {
            QuilixSDKController.GetGameDataRecordSuccessEvent += OnGetGameDataRecordSuccess;
            QuilixSDKController.GetGameDataRecordFailedEvent += OnGetGameDataRecordFailed;
            QuilixSDKController.SubmitGameDataRecordsuccessEvent += OnSubmitGameDataRecordSuccess;
            QuilixSDKController.SubmitGameDataRecordFailedEvent += OnSubmitGameDataRecordFailed;
            IsRegisterEvents = true;
        }
        SetShown(countTimeSprite, false);
        SetShown(backGroundTexture, false);
        SetText(serverRecordTime, serverVersion ?? StringZh.Txt("UIDataRecordOperate_UnknowServer_Version"));
        if (serverRecordText != null)
        {
            serverRecordText.Text = StringZh.Txt("UIDataRecordOperate_ServerRecordText");
            serverRecordText.Alignment = TextAlignment.Left;
            if (serverRecordTime != null)
            {
                // Puts the caption at the mirror image of the time label: a label at x = 120 gives
                // a caption at x = -120, at the same height.
                var p = serverRecordTime.Transform.LocalPosition;
                serverRecordText.Transform.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
            }
        }
        var submit = currentDataOperateType == DataOperateType.DataRecord_Submit;
        SetText(recordOperateWarningNotice, StringZh.Txt(submit
            ? "UIDataRecordOperate_ServerOperateNotice_submit" : "UIDataRecordOperate_ServerOperateNotice_download"));
        SetText(recordOperateNotice, StringZh.Txt(submit ? "UIDataRecordOperate_GemCoinTip" : "UIDataRecordOperate_ServerOperateWarningNotice"));
        // Fetches only while neither value is cached. After a failed fetch or an empty cloud
        // record both are still unset, so the next opening asks again; after a good fetch or
        // upload it does not.
        if (serverVersion == null && serverRecordData == null)
        {
            ShowFetchProgress();
            StartRoutine(Quilix.GetGameDataRecord(3f));
            localRecordData = GameProfile.SharedInstance?.jsonString;
            Quilix.QuilixDebugLog("localRecordData:" + localRecordData);
        }
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        // Lets a repeated call, such as the one from OnDestroyed after a normal close, skip the
        // unsubscribing.
        if (!IsRegisterEvents) return;
        QuilixSDKController.GetGameDataRecordSuccessEvent -= OnGetGameDataRecordSuccess;
        QuilixSDKController.GetGameDataRecordFailedEvent -= OnGetGameDataRecordFailed;
        QuilixSDKController.SubmitGameDataRecordsuccessEvent -= OnSubmitGameDataRecordSuccess;
        QuilixSDKController.SubmitGameDataRecordFailedEvent -= OnSubmitGameDataRecordFailed;
        IsRegisterEvents = false;
    }

    protected override void OnDestroyed() => disappear();

    protected override void OnFrame()
    {
        // Moves the bar by a tenth at most every half second, so from 0 it needs about five
        // seconds to fill. The bar measures time, not how far the transfer has come.
        if (ProgressShown && progressSlider != null && Frame.Time - startTime >= 0.5f)
        {
            startTime = Frame.Time;
            if (progressSlider.Value < 1f)
            {
                progressSlider.SetValueSilently(progressSlider.Value + 0.1f);
                ShowPercent();
                OnSliderChanged();
            }
        }
        if (IsInCountdown) DoHandleCountDown();
    }

    private void ShowFetchProgress() => ShowProgressDialog("OnProgressSliderGetRecord", 0,
        "UIDataRecordOperate_RecordDownLoadNotice_GetRecord", "UIDataRecordOperate_RecordDownLoadingDescription");

    /// <summary>
    /// Restarts the step timer too, so the first step comes half a second after opening. The dialog
    /// opens even without a slider, but then no timed step can close it.
    /// </summary>
    public void ShowProgressDialog(string sliderChangeFuctionName, float sliderValue, string title, string description)
    {
        if (progressSlider != null)
        {
            progressSlider.SetValueSilently(sliderValue);
            startTime = Frame.Time;
            SetText(progressTitle, StringZh.Txt(title));
            SetText(progressMessage, StringZh.Txt(description));
            SetText(progress, "0%");
            _sliderHandler = sliderChangeFuctionName;
        }
        if (loadDataProgressDialog != null && !loadDataProgressDialog.ActiveSelf) loadDataProgressDialog.SetActive(true);
    }

    /// <summary>
    /// May be called when the dialog is already closed, as when an answer arrives after the bar has
    /// filled; it then only sets the bar to full.
    /// </summary>
    public void HideProgressDialog()
    {
        if (progressSlider != null)
        {
            progressSlider.SetValueSilently(1f);
            SetText(progress, "100%");
        }
        if (ProgressShown) loadDataProgressDialog!.SetActive(false);
    }

    private void OnSliderChanged()
    {
        switch (_sliderHandler)
        {
            case "OnProgressSliderGetRecord": OnProgressSliderGetRecord(); break;
            case "OnProgressSliderSubmitRecord": OnProgressSliderSubmitRecord(); break;
            case "OnProgressSliderRestoreRecord": OnProgressSliderRestoreRecord(); break;
            case "OnProgressSliderChanged": OnProgressSliderChanged(); break;
        }
    }

    /// <summary>
    /// Acts as a timeout for a fetch or an upload: if the bar fills before an answer comes, the
    /// dialog closes without a message. The kit's events stay subscribed, so a late answer is still
    /// handled while the screen is up.
    /// </summary>
    public void OnProgressSliderGetRecord()
    {
        if (progressSlider == null || progressSlider.Value < 1f) return;
        SetText(progress, "100%");
        HideProgressDialog();
    }

    public void OnProgressSliderSubmitRecord() => OnProgressSliderGetRecord();

    /// <summary>
    /// Does nothing, so a full bar does not close the dialog during a restore;
    /// HideProgressDialogDeley closes it after its delay.
    /// </summary>
    public void OnProgressSliderRestoreRecord() { }

    /// <summary>
    /// Makes the bar loop: when full it shows the percentage and goes back to 0.
    /// </summary>
    public void OnProgressSliderChanged()
    {
        if (progressSlider == null || progressSlider.Value < 1f) return;
        ShowPercent();
        progressSlider.SetValueSilently(0);
    }

    /// <summary>
    /// Callers must have checked the slider for null. Three significant digits hide the rounding
    /// error of repeated float steps, so three steps of a tenth print as 30%.
    /// </summary>
    private void ShowPercent() =>
        SetText(progress, string.Format(CultureInfo.InvariantCulture, "{0:G3}", progressSlider!.Value * 100f) + "%");

    /// <summary>
    /// Refuses during progress or the countdown, so code that wants to leave must hide the progress
    /// dialog first. The profile is saved before the base class takes over.
    /// </summary>
    public override void OnBackButton()
    {
        if (ProgressShown || IsInCountdown) return;
        GameProfile.SharedInstance?.Serialize();
        base.OnBackButton();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>
    /// Calls SetActive only when the state differs, so the countdown can call this every frame
    /// without repeating it.
    /// </summary>
    private static void SetShown(Component? widget, bool shown)
    {
        if (widget != null && widget.Object.ActiveSelf != shown) widget.Object.SetActive(shown);
    }
}
