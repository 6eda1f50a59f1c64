using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The main menu, between the title and the feature screens: starts a run from the top bar's play button,
/// opens every feature screen with itself as the back link, and shows the challenge, upgrade and
/// collectable badges and the active character.
/// </summary>
public partial class UIMainMenuViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public voidClickedHandler? onPlayClickedHandler;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Raised when a run starts from this screen (or the home button rebuilds the title scene).</summary>
    public static event voidClickedHandler? onPlayClickedHandler { add => S.onPlayClickedHandler += value; remove => S.onPlayClickedHandler -= value; }

    /// <summary>Starts a run as this screen's play button does, for a screen reached from it that shows the same button.</summary>
    internal static void RaisePlayClicked() => S.onPlayClickedHandler?.Invoke();

    public UIViewController? characterSelectVC, freeStoreVC, inGameVC;
    public UIIAPViewController? IAPStoreVC;
    public UIGIftsViewController? GiftsVC;
    public UIViewController? CreditsVC;
    public UIObjectivesViewController? ObjectivesVC;
    public UISettingsViewController? settingsVC;
    public UIStatViewController? statsVC;
    public UILeaderboardViewController? leaderboardVC;
    public Label? currentCharacterLabel;
    public Sprite? currentCharacterSprite;
    public UIChallengesViewController? challengeVC;
    public UICollectablesViewController? collectVC;
    public UIActivityViewController? mActivityVC;
    public Label? badgeCount;
    public SceneObject? badgeBackground;
    public SceneObject? leaderboardButton, creditsButton, challengeButton, settingsButton, mSDKActivityButton, mGiftButton;
    /// <summary>Lays out the feature tiles; re-laid whenever one of them is shown or hidden.</summary>
    public Grid? tilesGrid;
    public SceneObject? mGiftBadgeBg, mGiftBadgeNum;
    public Label? freeStuffbadgeCount;
    public SceneObject? freeStuffbadgeBackground;
    public Label? challengebadgeCount;
    public SceneObject? challengebadgeBackground;
    public SceneObject? storeButton;
    public Sprite? storeNewIcon;
    public SceneObject? moreGamesButton, freeStuffButton, statsButton;
    public Sprite? CollectBadgeBG;
    public Label? CollectBadgeLabel;
    public SceneObject? QuestionButton;
    public bool mIsShowActivityNum = true;
    public Table? table;
    public SceneObject? todayTaskRedPointBg, todayTaskRedPointLabel;
    public int numberOfGCChallenges;
    public int _activityID;
    public SceneObject? SdkActivityTransform;
    public int QuestionActivityID;
    public SceneObject? QuestionPrizeDialog;

    public override void appear()
    {
        if (todayTaskRedPointBg != null && todayTaskRedPointLabel != null)
        {
            var waiting = MissionController.SharedInstance?.IsAwardGetOrNot() == true;
            todayTaskRedPointBg.SetActive(waiting);
            todayTaskRedPointLabel.SetActive(waiting);
        }
        RefreshCharacterPortrait();
        tilesGrid?.Reposition();
        base.appear();
        leaderboardButton?.SetActive(false);
        var paper = paperViewController;
        if (paper != null)
        {
            paper.SetPlayButtonCallback(Object, "OnPlayClicked");
            paper.SetBackButtonLabel(StringZh.Txt("UIMainMenuViewController_1"), 1f);
            paper.ShowBackButton(true);
            paper.ShowPromoButton(true);
            paper.SetPromoButtonCallBack(Object, "OnPromoClick");
            paper.SetPromoButtonLabel(StringZh.Txt("UIMainMenuViewController_2"), 1f, 1f);
        }
        HookEvents();
        UIManager.SharedInstance?.ShowRunNotice(BossMenu.MainMenu);
        var player = GameProfile.SharedInstance?.Player;
        var profile = GameProfile.SharedInstance;
        if (player != null && profile != null)
            ShowUpgradeBadgeWithCount(true, player.GetBadgeCountForArtifacts() + profile.GetNumUnpurchasedSpecialCharacters() + player.GetBadgeCountForAttachments());
        ComputeChallengeBadgeCount();
        UpdateCollectableBadge();
        SdkActivityTransform?.SetActive(_activityID > 0);
        if (profile != null && profile.isRestrictedDemoBuild)
        {
            storeButton?.SetActive(false);
            challengeButton?.SetActive(false);
            moreGamesButton?.SetActive(false);
            freeStuffButton?.SetActive(false);
            leaderboardButton?.SetActive(false);
        }
        ResetIconProsition();
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        UnHookEvents();
        UIManager.SharedInstance?.HideRunNotice();
        ClosePrizeDialog();
    }

    /// <summary>The top bar's play button: through the prop store when it takes over, else straight into the run.</summary>
    public void OnPlayClicked()
    {
        var store = UIManager.SharedInstance?.gamePropVC;
        if (store != null && store.ShowStore(true, Object)) return;
        if (MainGameCamera != null)
        {
            MainGameCamera.Enabled = true;
            ApplyShadowCamera(true);
        }
        disappear(true);
        ShowInGameDisplay(inGameVC);
        S.onPlayClickedHandler?.Invoke();
        var championship = Championship.GetInstance();
        if (championship.m_isPlayed && championship.m_currentChampionship != null) championship.m_currentChampionship.m_needRefresh = true;
    }

    /// <summary>Shows the in-run display: its own appearing when it is a screen, else its object.</summary>
    internal static void ShowInGameDisplay(UIViewController? screen)
    {
        if (screen != null)
        {
            screen.appear();
            return;
        }
        UIManager.SharedInstance?.inGameVC?.Object.SetActive(true);
    }

    /// <summary>Back to the title scene with a fresh track, without the start sounds of a run.</summary>
    public void OnHomeButton()
    {
        if (MainGameCamera != null)
        {
            MainGameCamera.Enabled = true;
            ApplyShadowCamera(true);
        }
        disappear(true);
        var audio = AudioManager.SharedInstance;
        var fxVolume = audio?.SoundVolume ?? 1f;
        if (audio != null) audio.SoundVolume = 0f;
        S.onPlayClickedHandler?.Invoke();
        disappear(true);
        GameCamera.SharedInstance?.StartMenuAniamtion(true);
        var controller = GameController.SharedInstance;
        if (controller != null)
        {
            controller.IsGameStarted = false;
            controller.IsIntroScene = true;
        }
        var player = GamePlayer.SharedInstance;
        if (player != null)
        {
            player.Hold = true;
            player.TurnOnIdol();
        }
        if (audio != null)
        {
            audio.StartMainMenuMusic();
            audio.StopFX();
            audio.SoundVolume = fxVolume;
        }
    }

    public override void OnBackButton()
    {
        var missions = UIManager.SharedInstance?.missionDialog;
        if (missions != null && missions.IsShowing)
        {
            missions.HideMission();
            return;
        }
        OnHomeButton();
        World.Clock.TimeScale = 1f;
    }

    /// <summary>The top bar's offers button: the gift packs.</summary>
    public void OnPromoClick() => OnGift();

    public void HookEvents()
    {
        if (IsRegisterEvents) return;
        IsRegisterEvents = true;
        QuilixSDKController.QuestionResultEvent += OnQuestionResult;
    }

    public void UnHookEvents()
    {
        if (!IsRegisterEvents) return;
        IsRegisterEvents = false;
        QuilixSDKController.QuestionResultEvent -= OnQuestionResult;
    }
}
