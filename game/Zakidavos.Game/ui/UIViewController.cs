using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Base of every full menu screen: shown with <see cref="appear"/>, hidden with <see cref="disappear"/>,
/// it drives the shared top bar while it shows and keeps one back link to the screen that opened it.
/// </summary>
public partial class UIViewController : Component
{
    /// <summary>A notification without arguments, the type of the screens' play events.</summary>
    public delegate void voidClickedHandler();

    /// <summary>The shared top bar this screen drives while it shows; may be absent.</summary>
    public UIPaperViewController? paperViewController;

    /// <summary>The one back link: the screen shown again when this one goes back.</summary>
    public UIViewController? previousViewController;

    /// <summary>Title put on the top bar when the screen appears.</summary>
    public string titleText = "";

    public bool showPlayButton = true;
    public bool allowSupportClick;

    /// <summary>The 3D camera that draws the run scene behind the menus; may be absent.</summary>
    public Camera? MainGameCamera;

    /// <summary>Whether the game camera is off while this screen shows.</summary>
    public bool HideMainCamera = true;

    /// <summary>A subclass's own guard: true while its event subscriptions are in place.</summary>
    public bool IsRegisterEvents;

    private bool _loaded;

    // Whether the screen is up (between appear and disappear), and the frames it came up and went.
    private bool _up;
    private int _upFrame = -1, _leftFrame = -1;

    // The screen the player left in this frame (it was up before the frame began), for the screens opened now;
    // owned by the current world.
    private sealed class LeftScreen
    {
        public UIViewController? Screen;
        public int Frame = -1;
        public bool GoingBack;
    }

    private static LeftScreen Left => World.State<LeftScreen>();

    /// <summary>Whether the player had this screen in front of them when the current frame began.</summary>
    private bool WasUpAtFrameStart(int frame) =>
        _up ? _upFrame < frame && Object.ActiveSelf : _leftFrame == frame && _upFrame < frame;

    /// <summary>Runs once, on the screen's first active frame.</summary>
    public virtual void viewDidLoad() { }

    protected override void OnStarted()
    {
        if (_loaded) return;
        _loaded = true;
        viewDidLoad();
    }

    /// <summary>Hides the screen; the top bar stays shown exactly when <paramref name="hidePaper"/> is false.</summary>
    public virtual void disappear(bool hidePaper = true)
    {
        if (_up && World.HasCurrent)
        {
            var frame = Frame.Count;
            if (_upFrame < frame)
            {
                Left.Screen = this;
                Left.Frame = frame;
            }
            _up = false;
            _leftFrame = frame;
        }
        Object.SetActive(false);
        var paper = paperViewController;
        if (paper != null)
        {
            paper.SetBackButtonLabel(StringZh.Txt("UIViewController1"), 1f);
            paper.ShowPromoButton(false);
            paper.Object.SetActive(!hidePaper);
        }
        UIManager.SharedInstance?.CloseLoadingDialog();
    }

    /// <summary>Shows the screen, binds the top bar to it and switches the game camera.</summary>
    public virtual void appear()
    {
        var paper = paperViewController;
        if (paper != null)
        {
            paper.Object.SetActive(true);
            paper.SetBackButtonCallback(Object, "OnBackButton");
            paper.SetTitle(titleText);
            paper.ShowPlayButton(showPlayButton, "");
            paper.ViewControl = this;
            if (paper.SupportButton != null) paper.SupportButton.SetActive(allowSupportClick);
            updateCurrency(false, 0, 0);
        }
        Object.SetActive(true);
        SwitchGameCamera();
        if (World.HasCurrent) CameUp(Frame.Count);
    }

    /// <summary>
    /// Back goes to the screen the player came from: a back link to a screen they were not on (one passed through
    /// on the way here, or one named in place of the screen that opened this one) becomes the screen they left in
    /// this frame.
    /// </summary>
    private void CameUp(int frame)
    {
        if (!_up)
        {
            _up = true;
            _upFrame = frame;
        }
        var left = Left.Frame == frame ? Left.Screen : null;
        var link = previousViewController;
        // Going back (the screen left leads here) keeps the link this screen had.
        if (left == null || left == this || Left.GoingBack || left.previousViewController == this) return;
        if (link == null || link == left || link.WasUpAtFrameStart(frame)) return;
        previousViewController = left;
    }

    // The camera is touched only when it is in the wrong state, so screens that agree leave it alone.
    private void SwitchGameCamera()
    {
        var camera = MainGameCamera;
        if (camera == null || camera.Enabled != HideMainCamera) return;
        camera.Enabled = !HideMainCamera;
        ApplyShadowCamera(!HideMainCamera);
    }

    /// <summary>Turns the runner's shadow camera (the camera under its light rig) on when projected shadows are enabled, or off.</summary>
    internal static void ApplyShadowCamera(bool on)
    {
        var shadow = GamePlayer.SharedInstance?.LightRoot?.GetComponentInChildren<Camera>(true);
        if (shadow == null) return;
        var projected = GameController.SharedInstance?.projectedShadowsEnabled() ?? false;
        shadow.Enabled = projected && on;
    }

    /// <summary>The back action: closes the unlock overlay when it is open, else shows the previous screen.</summary>
    public virtual void OnBackButton()
    {
        var overlay = UIBuyCharacter.SharedInstance;
        if (overlay != null && overlay.Object.ActiveSelf)
        {
            overlay.Object.SetActive(false);
            return;
        }
        var previous = previousViewController;
        if (previous == null) return;
        var title = UIManager.SharedInstance?.idolMenuVC;
        disappear(title != null && previous.Object == title.Object);
        var rideSkill = UIRidesSkillViewController.SharedInstance;
        if (rideSkill != null && rideSkill.Object == Object) return;
        Left.GoingBack = true;
        try { previous.appear(); }
        finally { Left.GoingBack = false; }
        // A tap meant for where the player expected to land (the title's Menu, after the store's Back leads to the
        // main menu) must not hit a button of the screen that just came up in its place.
        World.Widgets.IgnorePressesFor(BackLandingSeconds);
    }

    /// <summary>How long a screen reached by Back takes no press.</summary>
    public const float BackLandingSeconds = 0.4f;

    /// <summary>Hides this screen and opens the currency store with this screen as its back link.</summary>
    public void OnShowIAPStore()
    {
        var store = UIManager.SharedInstance?.IAPStoreVC;
        if (store == null) return;
        disappear(true);
        store.previousViewController = this;
        store.appear();
    }

    public virtual void OnNeedMoreCoinsNo() => DetachCoinAnswers();

    public virtual void OnNeedMoreCoinsYes()
    {
        DetachCoinAnswers();
        OnShowIAPStore();
    }

    public virtual void OnNeedMoreGemsNo() => DetachGemAnswers();

    public virtual void OnNeedMoreGemsYes()
    {
        DetachGemAnswers();
        OnShowIAPStore();
    }

    private void DetachCoinAnswers()
    {
        UIConfirmDialog.onNegativeResponse -= OnNeedMoreCoinsNo;
        UIConfirmDialog.onPositiveResponse -= OnNeedMoreCoinsYes;
    }

    private void DetachGemAnswers()
    {
        UIConfirmDialog.onNegativeResponse -= OnNeedMoreGemsNo;
        UIConfirmDialog.onPositiveResponse -= OnNeedMoreGemsYes;
    }
}
