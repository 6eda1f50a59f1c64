using Zakidavos.Engine.Input;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The title menu over the runner at the start of the track, shown when the camera's intro flight ends:
/// starts a run, a treasure-mode run or the prop race, and leads to the main menu and the store.
/// </summary>
public partial class UIIdolMenuViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIIdolMenuViewController? SharedInstance;
        public Action? onPlayClickedHandler;
    }

    private static Shared S => World.State<Shared>();

    public static UIIdolMenuViewController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Raised when a run starts from this screen without the prop store.</summary>
    public static event Action? onPlayClickedHandler { add => S.onPlayClickedHandler += value; remove => S.onPlayClickedHandler -= value; }

    public UIViewController? mainMenuVC;
    public UICustomSettingsViewController? customSettingVC;
    public UIViewController? inGameVC;

    /// <summary>The logo block that drops in when the screen appears, and where it comes to rest.</summary>
    public SceneObject? scrollRoot, topAnchor;

    /// <summary>Fades in while the screen is shown.</summary>
    public GroupAlpha? fadeRoot;

    public Vector3 scrollRootStartPosition;
    public UIViewController? characterSelectVC;
    public SceneObject? LiBaoButton, moreGameButton, LoginButtonOfNox, BadgeBackground, BadgeNumber;
    public SceneObject? activityButton;
    public TweenPosition? logoTween;
    public bool fade;

    /// <summary>The stored preference set once the first prop-race start from this screen has happened.</summary>
    public const string PropModeShowedKey = "PropModeShowedString";

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public override void viewDidLoad()
    {
        base.viewDidLoad();
        if (fadeRoot != null) fadeRoot.Alpha = 0f;
    }

    private int _shownFrame = -1;

    public override void appear()
    {
        _shownFrame = Frame.Count;
        base.appear();
        // A run that ended in a mine (a treasure run starts in one) leaves the sky darkened behind the title.
        GameController.SharedInstance?.SetDaylight(1f);
        if (PropMode.isCDNActive && UIManager.SharedInstance != null) PropModePlayButton?.SetActive(true);
        if (PhoneCardManager.isShowEntityActivity && PhoneCardManager.SharedInstance is { } cards && cards.IsCollectAllPhoneCard())
            ActivityIcoManager.ActivityIcoManagerInstance?.ActivityBadge?.SetActive(true);
        DropLogo();
        fade = true;
        if (fadeRoot != null)
        {
            fadeRoot.Alpha = 0f;
            fadeRoot.Enabled = true;
        }
        InitEvent();
        Quilix.showTXAGNotice();
        PopupManager.ShowPopup();
        moreGameButton?.SetActive(Quilix.CanDisplayMoreGame());
        LiBaoButton?.SetActive(false);
        ShowTxGiftButton();
        CheckCompetition();
        AskChampionshipList();
        ActivityIcoManager.ActivityIcoManagerInstance?.ShowIcoList();
        if (!AskRunNotice()) UIManager.SharedInstance?.ShowRunNotice(BossMenu.Idol);
        AskGiftInfo();
        CheckNick();
        if (Quilix.GetDataConfig("OpenPVP") == "true") PVPController.SharedInstance?.GetRoomInfo();
        if (UnThroughControl.ShowsContent) Quilix.ShowLogoPexo();
        ShowOfflineTip();
    }

    /// <summary>Seconds the offline tip stays before it fades.</summary>
    public const float OfflineTipSeconds = 4f;

    private bool _offlineTipShown;

    // Offline, the title says once that its network-fed entries wait for a connection; once the connection has
    // been seen again, the next offline appearance says it again.
    private void ShowOfflineTip()
    {
        if (Device.IsInternetReachable)
        {
            _offlineTipShown = false;
            return;
        }
        if (_offlineTipShown || UIManager.SharedInstance?.offlineTip is not { } tip) return;
        _offlineTipShown = true;
        tip.setTheTip(StringZh.Txt("UIOfflineTip_Title"), OfflineTipSeconds);
        tip.show();
    }

    // The logo block starts three screen heights up and drops to its anchor in a quarter second.
    private void DropLogo()
    {
        if (scrollRoot == null) return;
        var height = topAnchor?.Transform.LocalPosition.Y ?? 0f;
        scrollRoot.Transform.LocalPosition = new Vector3(scrollRootStartPosition.X, 3f * World.Input.ScreenHeight, scrollRootStartPosition.Z);
        logoTween = TweenPosition.Begin(scrollRoot, 0.25f, new Vector3(0f, height, 0f));
        logoTween.Method = EaseType.EaseInOut;
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        fade = false;
        TxPackageDialog?.CloseDialog();
        TxPackageDialog2?.CloseDialog();
        UnInitEvent();
        UIManager.SharedInstance?.HideRunNotice();
        // the tip speaks of the title's entries: it leaves with them instead of fading over the next screen
        UIManager.SharedInstance?.offlineTip?.Object.SetActive(false);
        m_championshipMode?.Close();
    }

    protected override void OnFrame()
    {
        // The back press that brought the player here from another screen is not a second one.
        if (World.Input.GetKeyDown(Key.Escape) && Frame.Count != _shownFrame) Quilix.ShowExit("0");
        if (fade && fadeRoot != null) fadeRoot.Alpha += Frame.DeltaTime;
        // Once the menu has stood still a moment (its fade-in over), start-up's memory is given back.
        if (Frame.Count - _shownFrame > 120) StartupMemory.AtTitle(World);
    }

    protected override void OnAfterFrame()
    {
        if (scrollRoot == null || topAnchor == null) return;
        var anchor = topAnchor.Transform.LocalPosition;
        if (logoTween != null && logoTween.Enabled) logoTween.To = new Vector3(logoTween.To.X, anchor.Y, logoTween.To.Z);
        else scrollRoot.Transform.LocalPosition = anchor;
    }

    /// <summary>The play button: through the prop store when it takes over, else straight into the run.</summary>
    public void OnPlayClicked()
    {
        if (Preferences.GetInt(PropModeShowedKey, 0) == 0 && PropMode.propModeOnClick)
        {
            Preferences.SetInt(PropModeShowedKey, 1);
            Preferences.Save();
            UICharacterSelectViewController.SharedInstance?.setActiveCharacter(0);
        }
        var store = UIManager.SharedInstance?.gamePropVC;
        if (store != null && store.ShowStore(false, Object)) return;
        if (MainGameCamera != null)
        {
            MainGameCamera.Enabled = true;
            ApplyShadowCamera(true);
        }
        disappear(true);
        UIMainMenuViewController.ShowInGameDisplay(inGameVC);
        S.onPlayClickedHandler?.Invoke();
        UIManager.SharedInstance?.propModeEnter?.Object.SetActive(false);
    }

    /// <summary>A treasure-mode run when the day's plays allow it; asks the server first when the state is unknown.</summary>
    public void OnTreasureModePlay()
    {
        var treasure = TreasureModeController.sharedInstance;
        if (treasure == null) return;
        if (treasure.isVisitServer)
        {
            if (!treasure.isUnlock || (treasure.Count <= 0 && treasure.BonusCount <= 0)) return;
            treasure.isActivate = true;
            OnPlayClicked();
            return;
        }
        if (UIManager.CheckNetworkStatus())
        {
            treasure.needToStartAgain = true;
            TreasureModeController.Gettreasurehunt();
            return;
        }
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"),
            StringZh.Txt("UIMissionInfo_3"), StringZh.Txt("UIIdolMenuViewController_2"), false);
    }

    public void OnPropModeEnterClick()
    {
        var entry = UIManager.SharedInstance?.propModeEnter ?? UIPropModeEnter.SharedInstance;
        if (entry == null) return;
        entry.previousViewController = this;
        entry.appear();
    }

    public void OnMainMenuClicked()
    {
        disappear(true);
        if (mainMenuVC == null) return;
        mainMenuVC.previousViewController = this;
        mainMenuVC.appear();
    }

    public void OnCustomSettingClicked()
    {
        disappear(true);
        if (customSettingVC == null) return;
        customSettingVC.previousViewController = this;
        customSettingVC.appear();
    }

    /// <summary>Through the main menu and its activities to the lucky draw.</summary>
    public void OnLuckyDrawClicked()
    {
        disappear(fade);
        OnMainMenuClicked();
        UIManager.SharedInstance?.journalVC?.OnActivity();
        UIManager.SharedInstance?.mActivityVC?.OnLucky();
        Quilix.ClickLuckyBoxTrackEvent();
    }

    public void ClickYearGiftButton() => UIManager.SharedInstance?.yearGiftDialog?.appear();

    /// <summary>The store, with the main menu as its back link.</summary>
    public void OnOpenStroe()
    {
        disappear(fade);
        var store = UIManager.SharedInstance?.IAPStoreVC;
        if (store == null) return;
        store.previousViewController = mainMenuVC;
        store.appear();
    }

    public void OnActivityIconClick()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_Activity", "LogoPage");
        disappear(false);
        var activities = UIManager.SharedInstance?.mActivityVC;
        if (activities == null) return;
        activities.previousViewController = this;
        activities.appear();
    }

    public void LoginNox()
    {
        UIManager.SharedInstance?.leaderboardVC?.appear();
        disappear(false);
    }

    public void OnMoreGameClicked() => Quilix.showAdGamelist();

    /// <summary>The gift-package button: through the main menu to the gift packs.</summary>
    public void OnLiBaoClicked()
    {
        OnMainMenuClicked();
        UIManager.SharedInstance?.journalVC?.OnGift();
    }
}
