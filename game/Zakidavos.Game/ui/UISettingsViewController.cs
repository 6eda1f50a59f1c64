using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The settings screen: music and sound volumes and the tutorial switch act at once, the picture quality is
/// applied when the player leaves, and the account row leads to the cloud record.
/// </summary>
public partial class UISettingsViewController : UIViewController
{
    public Slider? musicSlider, soundSlider;

    /// <summary>The tutorial switch, a slider used as a two-state switch (ends 0.25 and 0.75).</summary>
    public Slider? showTutorialSlider;

    /// <summary>Hidden whenever the screen is shown.</summary>
    public Slider? autoSubmitRecordSlider, showFriendMarkerSlider;

    /// <summary>Picture quality: 0, 0.5 and 1 for levels 0, 1 and 2.</summary>
    public Slider? qualtySlider;

    public ImageButton? tutorialThumb, FriendMarketThumb, autoSubmitRecordThumb;
    public Label? sinaBindLabel, tencentBindLabel, renrenBindLabel;
    public bool isBindToSinaWeibo;
    public SceneObject? sinaWeibo, sinaSaveBtn, sinaGetBtn;
    public ShadowQuality? shadowQualty;
    public UIDataRecordOperate? dataRecordVC;
    public Transform? submitGameDataButton, getGameDataButton;
    public Label? versionName;
    public UIViewController? CreditsVC;
    public UIDataRecordOperate.DataOperateType currentDataOperateType;

    /// <summary>A cloud-record button started a binding; the record screen opens when it succeeds.</summary>
    public bool isClickBindSina;

    /// <summary>The first frame after <see cref="appear"/> still has to check the binding.</summary>
    public bool checkApper;

    /// <summary>The quality level was changed and not yet applied.</summary>
    public bool qualityChanged;

    public int PreviousQuality;

    private static GameProfileData? Data => GameProfile.SharedInstance?.ProfileData;

    protected override void OnEnabled()
    {
        QuilixSDKController.UpdateSnsBindStatus += OnUpdateSnsBindStatus;
        if (showTutorialSlider != null) showTutorialSlider.Released += OnShowTutorialSliderDonePressed;
        if (qualtySlider != null) qualtySlider.Released += OnQualitySliderDonePressed;
    }

    protected override void OnDisabled()
    {
        QuilixSDKController.UpdateSnsBindStatus -= OnUpdateSnsBindStatus;
        if (showTutorialSlider != null) showTutorialSlider.Released -= OnShowTutorialSliderDonePressed;
        if (qualtySlider != null) qualtySlider.Released -= OnQualitySliderDonePressed;
    }

    public override void appear()
    {
        base.appear();
        if (versionName != null) versionName.Text = "V" + Quilix.GetVersionName();
        isClickBindSina = false;
        currentDataOperateType = UIDataRecordOperate.DataOperateType.DataRecord_None;
        autoSubmitRecordSlider?.Object.SetActive(false);
        checkApper = true;
        var audio = AudioManager.SharedInstance;
        if (audio != null)
        {
            if (musicSlider != null) musicSlider.Value = audio.MusicVolume;
            if (soundSlider != null) soundSlider.Value = audio.SoundVolume;
        }
        var data = Data;
        var tutorial = data?.ShowTutorial ?? false;
        if (showTutorialSlider != null) showTutorialSlider.Value = tutorial ? 1f : 0f;
        ShowEndThumb(tutorialThumb, tutorial);
        var auto = GameProfile.SharedInstance?.AutoSubmitRecord ?? false;
        if (autoSubmitRecordSlider != null) autoSubmitRecordSlider.Value = auto ? 1f : 0f;
        ShowEndThumb(autoSubmitRecordThumb, auto);
        if (showFriendMarkerSlider != null)
        {
            showFriendMarkerSlider.Value = data?.ShowFriendMarkers ?? false ? 1f : 0f;
            showFriendMarkerSlider.Object.SetActive(false);
        }
        if (qualtySlider != null)
        {
            qualtySlider.Object.SetActive(true);
            var q = data?.Quality ?? 0;
            qualtySlider.Value = q == 0 ? 0f : q == 1 ? 0.5f : 1f;
        }
    }

    protected override void OnFrame()
    {
        if (!checkApper) return;
        checkApper = false;
        if (Quilix.bShowSinaWeibo())
        {
            if (GameProfile.SharedInstance is { IsBindToSinaWeibo: true }) OnUpdateSnsBindStatus("1");
        }
        else if (sinaWeibo != null && showTutorialSlider != null)
        {
            var t = showTutorialSlider.Transform;
            t.LocalPosition = t.LocalPosition with { Y = sinaWeibo.Transform.LocalPosition.Y };
            sinaWeibo.SetActive(false);
            sinaGetBtn?.SetActive(false);
            sinaSaveBtn?.SetActive(false);
        }
    }

    /// <summary>Applies a pending quality change, saves the profile and goes back.</summary>
    public override void OnBackButton()
    {
        UpdateQuality();
        GameProfile.SharedInstance?.Serialize();
        base.OnBackButton();
    }

    public void OnMusicSliderChange(float v)
    {
        var audio = AudioManager.SharedInstance;
        if (audio == null) return;
        audio.MusicVolume = v;
        if (Quilix.IsMusicEnable() && Data is { } data) data.MusicVolume = v;
    }

    public void OnSoundSliderChange(float v)
    {
        var audio = AudioManager.SharedInstance;
        if (audio == null) return;
        audio.SoundVolume = v;
        if (Quilix.IsMusicEnable() && Data is { } data) data.SoundVolume = v;
    }

    public void OnShowTutorialSliderDonePressed(float v)
    {
        SnapSwitch(showTutorialSlider, v, 0.75f, 0.25f);
        OnShowTutorialSliderChange(v);
    }

    /// <summary>
    /// The tutorial switch, also called by the prop race and the match with 0 or 1: sets the tutorial for the
    /// next runs and resets the run controller's tutorial progress.
    /// </summary>
    public void OnShowTutorialSliderChange(float v)
    {
        v = Math.Clamp(v, 0.25f, 0.75f);
        if (showTutorialSlider != null) showTutorialSlider.Value = v;
        var on = v > 0.5f;
        var data = Data;
        if (data != null) data.ShowTutorial = on;
        var controller = GameController.SharedInstance;
        if (controller != null)
        {
            if (data != null) data.ShowWaterslideTutorial = data.ShowMineTutorial = on;
            controller.TutorialID = controller.TutorialMineID = controller.TutorialWaterslideID = -1;
            controller.TutorialSegmentID = controller.TutorialMineSegmentID = controller.TutorialWaterslideSegmentID = 0;
            controller.IsTutorialMode = data?.ShowTutorial ?? on;
        }
        ShowToggleThumb(tutorialThumb, on);
    }

    public void OnShowFriendsSliderChange(float v)
    {
        var on = v > 0.5f;
        if (Data is { } data) data.ShowFriendMarkers = on;
        ShowEndThumb(FriendMarketThumb, on);
    }

    public void OnAutoSubmitRecordSliderChange(float v)
    {
        var on = v > 0.05f;
        if (GameProfile.SharedInstance is { } profile) profile.AutoSubmitRecord = on;
        ShowEndThumb(autoSubmitRecordThumb, on);
    }

    public void OnShowFriendsSliderDonePressed(float v) => SnapSwitch(showFriendMarkerSlider, v, 1f, 0f);

    public void OnAutoSubmitRecordSliderDonePressed(float v) => SnapSwitch(autoSubmitRecordSlider, v, 1f, 0f);

    public void OnCreditsClicked()
    {
        if (CreditsVC == null) return;
        disappear(false);
        CreditsVC.previousViewController = this;
        CreditsVC.appear();
    }

    /// <summary>The privacy button: in the store demo the demo notice, otherwise what the game keeps and where.</summary>
    public void OnPrivacyButton()
    {
        var dialog = UIManager.SharedInstance?.confirmDialog;
        if (GameProfile.SharedInstance is not { isRetailDemo: true })
        {
            dialog?.ShowInfoDialog(StringZh.Txt("UISettingsViewController_Privacy"), StringZh.Txt("UISettingsViewController_PrivacyText"),
                StringZh.Txt("UISettingsViewController_PurchaBtnTxt"), false);
            return;
        }
        dialog?.ShowInfoDialog("Demo", "Feature not enabled for this demo", "Ok", false);
    }

    /// <summary>A switch let go of: tweened to its "on" end when above half, else to its "off" end.</summary>
    internal static void SnapSwitch(Slider? slider, float v, float on, float off)
    {
        if (slider == null) return;
        var target = v > 0.5f ? on : off;
        if (v == target) return;
        TweenSlider.Begin(slider.Object, v > 0.5f ? (1f - v) * 0.15f : v * 0.15f, target);
    }

    // The thumbs keep their centre pivot: the switch drawing is the whole switch, so moving its pivot to an
    // edge would make it jump by its own width.

    /// <summary>The thumb of a switch with ends 0 and 1: its pressed sprite when on, its normal sprite when off.</summary>
    internal static void ShowEndThumb(ImageButton? thumb, bool on)
    {
        var sprite = thumb?.Target;
        if (sprite == null) return;
        sprite.SpriteName = on ? thumb!.PressedSprite : thumb!.NormalSprite;
    }

    /// <summary>The thumb of a 0.25/0.75 switch: "toggle_on" when on, "toggle_off" when off, in every button state.</summary>
    internal static void ShowToggleThumb(ImageButton? thumb, bool on)
    {
        if (thumb == null) return;
        var name = on ? "toggle_on" : "toggle_off";
        if (thumb.Target != null) thumb.Target.SpriteName = name;
        thumb.HoverSprite = thumb.NormalSprite = thumb.PressedSprite = name;
    }
}
