/*
 * Turns slider releases into on/off switches for the runner's models and big mode. While the
 * screen is enabled, each slider's release goes through a common routine that snaps the slider and
 * then calls that switch's change handler. The handler clamps the value, decides on or off, tells
 * the event hub or the game controller, and updates the thumb. Switches are addressed by an index
 * from 0 to 4, where 4 is big mode. Leaving by the back button saves the player profile first.
 */
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Five switches that change how the runner is shown and played: four pick one of the extra character models
/// through the event hub's show and choose events, the fifth turns on big mode. A button opens the home page.
/// </summary>
public partial class UICustomSettingsViewController : UIViewController
{
    /// <summary>Setting: the https address the home-page button opens; empty means the button does nothing.</summary>
    public const string HomePageSetting = "Services.HomePageUrl";

    public Slider? showModelSlider, showModelSlider1, showModelSlider2, showModelSlider3, showModelSlider4;
    public ImageButton? modelThumb, modelThumb1, modelThumb2, modelThumb3, modelThumb4;
    /// <summary>
    /// Last on/off reading of each switch, stored by its change handler.
    /// </summary>
    public bool istrue, istrue1, istrue2, istrue3, istrue4;

    /// <summary>
    /// Maps a switch index to its slider; any index outside 0 to 3 falls to the big-mode slider, so
    /// callers must stay within 0 to 4. ThumbOf and Release use the same order and must change
    /// together with this.
    /// </summary>
    private Slider? SliderOf(int k) => k switch
    {
        0 => showModelSlider,
        1 => showModelSlider1,
        2 => showModelSlider2,
        3 => showModelSlider3,
        _ => showModelSlider4,
    };

    private ImageButton? ThumbOf(int k) => k switch
    {
        0 => modelThumb,
        1 => modelThumb1,
        2 => modelThumb2,
        3 => modelThumb3,
        _ => modelThumb4,
    };

    /// <summary>
    /// Subscribes once per enable, and OnDisabled removes the same methods. Without that pairing,
    /// each reopening would add another handler and one release would run the switch several times.
    /// Unassigned sliders are skipped.
    /// </summary>
    protected override void OnEnabled()
    {
        if (showModelSlider != null) showModelSlider.Released += OnShowTutorialSliderDonePressed;
        if (showModelSlider1 != null) showModelSlider1.Released += OnShowTutorialSliderDonePressed1;
        if (showModelSlider2 != null) showModelSlider2.Released += OnShowTutorialSliderDonePressed2;
        if (showModelSlider3 != null) showModelSlider3.Released += OnShowTutorialSliderDonePressed3;
        if (showModelSlider4 != null) showModelSlider4.Released += OnShowTutorialSliderDonePressed4;
    }

    /// <summary>
    /// Named methods are used on both sides because removal only works with a delegate equal to the
    /// one added; a fresh lambda would not match.
    /// </summary>
    protected override void OnDisabled()
    {
        if (showModelSlider != null) showModelSlider.Released -= OnShowTutorialSliderDonePressed;
        if (showModelSlider1 != null) showModelSlider1.Released -= OnShowTutorialSliderDonePressed1;
        if (showModelSlider2 != null) showModelSlider2.Released -= OnShowTutorialSliderDonePressed2;
        if (showModelSlider3 != null) showModelSlider3.Released -= OnShowTutorialSliderDonePressed3;
        if (showModelSlider4 != null) showModelSlider4.Released -= OnShowTutorialSliderDonePressed4;
    }

    public override void appear() => base.appear();

    public override void OnBackButton()
    {
        // Saves before the base class handles the back navigation; without a profile the step is
        // skipped.
        GameProfile.SharedInstance?.Serialize();
        base.OnBackButton();
    }

    /// <summary>
    /// The release event carries only the slider's value, so each slider needs a handler of its own
    /// to supply the index.
    /// </summary>
    public void OnShowTutorialSliderDonePressed(float v) => Release(0, v);
    public void OnShowTutorialSliderDonePressed1(float v) => Release(1, v);
    public void OnShowTutorialSliderDonePressed2(float v) => Release(2, v);
    public void OnShowTutorialSliderDonePressed3(float v) => Release(3, v);
    public void OnShowTutorialSliderDonePressed4(float v) => Release(4, v);

    /// <summary>
    /// Can also be called directly, which applies the switch without the snap that a release does
    /// first.
    /// </summary>
    public void OnShowTutorialSliderChange(float v) => istrue = ModelSwitch(0, v);
    public void OnShowTutorialSliderChange1(float v) => istrue1 = ModelSwitch(1, v);
    public void OnShowTutorialSliderChange2(float v) => istrue2 = ModelSwitch(2, v);
    public void OnShowTutorialSliderChange3(float v) => istrue3 = ModelSwitch(3, v);

    /// <summary>The big-mode switch: while on, a double tap (P on the desktop) also starts the runner's boost.</summary>
    public void OnShowTutorialSliderChange4(float v)
    {
        var on = Clamp(4, v);
        istrue4 = on;
        // Big mode is a flag on the controller and sends no hub events. Without a controller the
        // switch still moves and its thumb updates, but no flag is set.
        if (GameController.SharedInstance is { } controller) controller.isUseBigMode = on;
        UISettingsViewController.ShowToggleThumb(modelThumb4, on);
    }

    /// <summary>
    /// Common path of all releases: the snap comes first, then the change handler receives the same
    /// released value, not the snapped one.
    /// </summary>
    private void Release(int k, float v)
    {
        UISettingsViewController.SnapSwitch(SliderOf(k), v, 0.75f, 0.25f);
        // Calls the public handlers and not ModelSwitch directly, so that the matching istrue
        // field is stored as well.
        switch (k)
        {
            case 0: OnShowTutorialSliderChange(v); break;
            case 1: OnShowTutorialSliderChange1(v); break;
            case 2: OnShowTutorialSliderChange2(v); break;
            case 3: OnShowTutorialSliderChange3(v); break;
            default: OnShowTutorialSliderChange4(v); break;
        }
    }

    // Clamps the switch to its ends' range and answers whether it reads on.
    private bool Clamp(int k, float v)
    {
        // The clamp never changes the answer, as 0.5 lies inside the range: 0.9 becomes 0.75 and
        // reads on, 0.1 becomes 0.25 and reads off. Exactly 0.5 reads off.
        v = Math.Clamp(v, 0.25f, 0.75f);
        if (SliderOf(k) is { } slider) slider.Value = v;
        return v > 0.5f;
    }

    /// <summary>
    /// Expects k from 0 to 3, since the index itself is sent out as the choice of model.
    /// </summary>
    private bool ModelSwitch(int k, float v)
    {
        var on = Clamp(k, v);
        var hub = EventCenter.Instance;
        hub?.Broadcast(EventMsgCommon.event1, on);
        // The second event carries the switch's index when on and -1 for no choice when off.
        // Turning on switch 2 sends true and then 2; turning it off sends false and then -1.
        hub?.Broadcast(EventMsgCommon.event2, on ? k : -1);
        UISettingsViewController.ShowToggleThumb(ThumbOf(k), on);
        return on;
    }

    /// <summary>Opens the configured home page in the system's browser.</summary>
    public void OnMyHomePageClick()
    {
        // Registers an empty default only when nothing has registered the setting yet, so an
        // existing registration is left alone and the read below has an entry to find.
        if (!Settings.IsRegistered(HomePageSetting)) Settings.Register(HomePageSetting, "");
        var address = Settings.GetText(HomePageSetting);
        // An empty address is a normal state, not an error: it is logged and the button does
        // nothing more.
        if (address.Length == 0)
        {
            Log.Info("UICustomSettingsViewController: no home-page address is set");
            return;
        }
        Zakidavos.Engine.Services.Device.OpenUrl(address);
    }
}
