using System.Collections;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

/// <summary>
/// The screen shown while a run is played: counters, power meter and portrait, the resume digits, the pause
/// carousel, the continue offer and the end of the run. Its class-wide events let the run controller pause and
/// resume, and a prop race take over restarts, continues and the end of its runs.
/// </summary>
public partial class UIInGameViewController : UIViewController
{
    // An explicit type initialiser: the class's static waits are made with its first instance, as the scene is
    // built, rather than at their first use, which may fall in a run.
    static UIInGameViewController()
    {
    }

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public voidClickedHandler? onPauseClicked;
        public voidClickedHandler? onUnPauseClicked;
        public voidClickedHandler? onRebackTogame;
        public Action? RestartGameClickEvent;
        public Action? RestartGameEvent;
        public Action? ResurrectGameEvent;
        public Action? PropModeBuyResurrectEvent;
        public Action? EndGameEvent;
        public Action? PropComingTipsEvent;
        public bool IsShowOldResUI;
        public bool IsUseNewSaveme;
        public Action? PropModeTutorialPauseEvent;
        public Action? PropModeTutorialOnUnPauseEvent;
    }

    private static Shared S => World.State<Shared>();

    public static event voidClickedHandler? onPauseClicked { add => S.onPauseClicked += value; remove => S.onPauseClicked -= value; }
    public static event voidClickedHandler? onUnPauseClicked { add => S.onUnPauseClicked += value; remove => S.onUnPauseClicked -= value; }

    /// <summary>Subscribed by the run controller; nothing raises it.</summary>
    public static event voidClickedHandler? onRebackTogame { add => S.onRebackTogame += value; remove => S.onRebackTogame -= value; }

    public static event Action? RestartGameClickEvent { add => S.RestartGameClickEvent += value; remove => S.RestartGameClickEvent -= value; }
    public static event Action? RestartGameEvent { add => S.RestartGameEvent += value; remove => S.RestartGameEvent -= value; }
    public static event Action? ResurrectGameEvent { add => S.ResurrectGameEvent += value; remove => S.ResurrectGameEvent -= value; }
    public static event Action? PropModeBuyResurrectEvent { add => S.PropModeBuyResurrectEvent += value; remove => S.PropModeBuyResurrectEvent -= value; }
    public static event Action? EndGameEvent { add => S.EndGameEvent += value; remove => S.EndGameEvent -= value; }
    public static event Action? PropComingTipsEvent { add => S.PropComingTipsEvent += value; remove => S.PropComingTipsEvent -= value; }

    // ----- run start and switches -----
    public bool firstUpdate = true;

    public bool blinking;
    public bool isBanNormalPowerIcon;
    public bool canShowTopText { get; set; } = true;
    public bool isTopLeftAnthorVisible = true, isCoinFrameVisible = true, isSkillItemVisible = true, isScoreFrameVisible = true;
    public bool isNeedResurrect = true;
    public int rank;
    public float MaxTimeForHeadStart = 8f;
    public bool canShowHeadStart = true, allowPetHeadstart = true, allowRideHeadstart = true, showDistanceTip;
    public int MessageBoardLastDistance;
    public int EarlyMessageBoardSpan = 250, LateMessageBoardSpan = 500, EarlyToLateDistance = 1249;

    // ----- widgets set in the scene -----
    public SceneObject? topLeftAnchor, topRightAnchor, bottomLeftAnchor, bottomRightAnchor;
    public SceneObject? headStartRoot, megaHeadStartRoot, SkillItemsParent, hitTipRoot;
    public Sprite? SkillItemsBG;
    public Sprite? playerFacebg, playerFaceIcon, playerFacePowerIcon;
    public TextureWidget? ClickScreenTexture;
    public UIPostGameViewController? postGameVC;
    public UIViewController? mainMenuVC;

    /// <summary>The top tip line (a run's one-off messages).</summary>
    public Label? TipTextLabel;

    public Vector3 startingHeadStartPosition;

    /// <summary>The top tip object; <see cref="TipTextLabel"/> is its label.</summary>
    public SceneObject? TopText;

    public UIPropModeInGameView? propModeInGameView;

    protected override void OnCreated()
    {
        // The run's reusable routine bodies, made here rather than at their first use in a run.
        _distanceBoardSlide = new BoardSlide(this, letters: false);
        _letterBoardSlide = new BoardSlide(this, letters: true);
        _onHideTutorialMessage = OnHideTutorialMessage;
        for (var i = 0; i < MenuList.Length; i++)
            if (MenuList[i] != null) MenuScripts[i] = MenuList[i]!.Object.GetComponent<PauseMenuElement>();
        if (MenuPanel != null) MenuPanel.OnDragFinished = OnMenuPanelDragFinished;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (headStartRoot != null) startingHeadStartPosition = headStartRoot.Transform.LocalPosition;
        // The names its tweens call back when they end: looked up now rather than on a run's first tip or board.
        foreach (var name in FinishCallbacks) Messages.Prepare(Object, name);
        // The tweens of the power glow's pulse, the growing message and the boards' slides, added stopped now
        // rather than in a run.
        AddStopped<TweenAlpha>(coinMeterGlow);
        AddStopped<TweenScale>(tutorialLabel?.Object);
        AddStopped<TweenColor>(tutorialLabel?.Object);
        // The growing message's fade hides the label through a finish handler.
        tutorialLabel?.Object.GetComponent<TweenColor>()?.ReserveFinishHandlers(1);
        AddStopped<TweenPosition>(tutorialLabel?.Object);
        AddStopped<TweenPosition>(distanceMeter);
        AddStopped<TweenPosition>(LetterTipsBoard);
    }

    private static void AddStopped<T>(SceneObject? obj) where T : Tweener, new()
    {
        if (obj != null && obj.GetComponent<T>() == null) obj.AddComponent(new T { Enabled = false });
    }

    private static readonly string[] FinishCallbacks =
    [
        nameof(DistanceMeterFinishHideAnimation), nameof(LetterTipsFinishHideAnimation), nameof(ChangeCountNumber),
        nameof(CloseMissionDisplay), nameof(CloseDamageTip), nameof(TipFlyOut), nameof(TitleFlyIn), nameof(ResetTitleUI),
    ];

    protected override void OnEnabled() => GameController.CountDownCompletedEvent += ShowPauseButtonAfterCountdown;

    protected override void OnDisabled() => GameController.CountDownCompletedEvent -= ShowPauseButtonAfterCountdown;

    // The run controller's resume ends here: the pause button comes back for the live run.
    private void ShowPauseButtonAfterCountdown()
    {
        var controller = GameController.SharedInstance;
        if (controller != null && controller.IsGameStarted && !controller.IsGameOver) ShowPauseButton(true);
    }

    /// <summary>Shows the display and resets it for a run or after a pause.</summary>
    public override void appear()
    {
        base.appear();
        firstUpdate = true;
        blinking = false;
        HideTutorial();
        rank = GameProfile.SharedInstance?.Player.GetCurrentRank() ?? 0;
        isNeedResurrect = true;
        hidePauseAd();
        HideSkillItemButtons();
        if (damageTipTween == null || !damageTipTween.Enabled) CloseDamageTip();
        SetPropButtonActive(false);
        SkillItemsBG?.Object.SetActive(false);
        resumeButton?.Object.SetActive(false);
        restartButton?.Object.SetActive(false);
        menuButton?.Object.SetActive(false);
        BgTexture?.Object.SetActive(false);
        ClickScreenTexture?.Object.SetActive(false);
        HideMenus();
        RetrieveMissionDisPlay();
        if (CountDownSprite != null) CountDownSprite.Enabled = false;
        if (ResurrectCountDownSprite != null) ResurrectCountDownSprite.Enabled = false;
        pauseClickedSprite?.Object.SetActive(false);
        pauseSprite?.Object.SetActive(false);
        coinGlow?.SetActive(false);
        coinMeterGlow?.SetActive(false);
        if (activePowerIcon != null)
        {
            activePowerIcon.SetActive(false);
            var power = CurrentCharacterPower();
            if (power?.mIconName != null) SetPowerIcon(power.mIconName);
        }
        headStartRoot?.SetActive(false);
        megaHeadStartRoot?.SetActive(false);
        FillHeadStartCosts();
        propModeDistanceLabel?.Object.SetActive(false);
        propModeTipLabel?.Object.SetActive(false);
        propModeBottomTipLabel?.Object.SetActive(false);
        disableResurrectMenu();
        ScoreBarPos.X = CoinBarPos.X = 0;
        PrevScoreBarX = PrevCoinBarX = 0;
        DistanceMeterFinishHideAnimation();
        LetterTipsFinishHideAnimation();
        Device.SleepTimeout = Device.NeverSleep;
        ClosePropComingTip();
        CloseDirectionTip();
        hitTipRoot?.SetActive(false);
        propModeInGameView?.InitView();
    }

    private static BasePower? CurrentCharacterPower()
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null || PowerStore.Powers == null) return null;
        return PowerStore.PowerFromID(stats.GetPowerIdOfCharacter(stats.activePlayerCharacter));
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        Device.SleepTimeout = Device.SystemSetting;
        ScoreBarPos.X = CoinBarPos.X = 0;
        PrevScoreBarX = PrevCoinBarX = 0;
        CancelInvoke(nameof(HideTitleTips));
        ResetTitleUI();
        CloseDamageTip();
    }

    /// <summary>The character-upgrade screen opened over the display closes first.</summary>
    public override void OnBackButton()
    {
        var upgrade = UIManager.SharedInstance?.characterUpgradeVC;
        if (upgrade != null && upgrade.Object.ActiveSelf)
        {
            upgrade.disappear();
            return;
        }
        base.OnBackButton();
    }

    /// <summary>The display's share of the start of a run.</summary>
    public void OnGameStart()
    {
        if (MenuList.Length > 0 && MenuList[0] != null) CenterMenuOnChild(MenuList[0]!, true);
        maxReliveWithDiamond = 5;
        ResultsShown = false;
        var controller = GameController.SharedInstance;
        if (controller != null) controller.QuickResurrectsThisRun = 0;
        StopRoutine(_missionAtStart);
        _missionAtStart = Object.ActiveInHierarchy ? StartRoutine(ShowMissionAtStart()) : null;
    }

    /// <summary>Shows the current mission for a while at the start of a run outside the tutorial.</summary>
    public IEnumerator ShowMissionAtStart()
    {
        yield return null;
        if (GameProfile.SharedInstance?.ProfileData.ShowTutorial ?? false) yield break;
        // "No missions yet" and "all done" tell nothing new after the first time: once, briefly.
        var noNews = MissionHasNoNews;
        if (noNews && _noNewsShown) yield break;
        MissionDisplay?.Object.SetActive(MissionsOpen);
        if (!MissionsOpen || MissionDisplay == null) yield break;
        _noNewsShown |= noNews;
        UpdateMissionUI();
        TweenPosition.Begin(MissionDisplay.Object, 0.25f, MissionDisplayDownPos);
        yield return new WaitForSeconds(noNews ? NoNewsSeconds : displayTime);
        // The raised position is still under the score on a tall screen, so the display closes once it is up.
        RetrieveMissionDisPlay();
    }

    public bool HasFirstUpdate() => trueFirstUpdate;

    /// <summary>Turns the display's own camera on, when it has one.</summary>
    public void show() => SetOwnCamera(true);

    /// <summary>Turns the display's own camera off, when it has one.</summary>
    public void hide() => SetOwnCamera(false);

    private void SetOwnCamera(bool on)
    {
        var camera = GetComponentInChildren<Camera>(true);
        if (camera != null) camera.Enabled = on;
    }

    protected override void OnFrame()
    {
        S.PropComingTipsEvent?.Invoke();
        StepBackKey();
        DirectionTimeCounter();
        SetPropModeRankLabel();
        ShowPropModeTutorial();
        StepCarousel();
        StepDistanceBoard();
        var controller = GameController.SharedInstance;
        var player = GamePlayer.SharedInstance;
        if (controller == null || player == null) return;
        if (controller.IsIntroScene || controller.TimeSinceGameStart > MaxTimeForHeadStart || controller.IsInCountdown
            || !player.IsOverGround || controller.IsTutorialMode || player.IsDead)
        {
            headStartRoot?.SetActive(false);
            megaHeadStartRoot?.SetActive(false);
            return;
        }
        if (firstUpdate)
        {
            showDistanceTip = true;
            trueFirstUpdate = false;
            firstUpdate = false;
            blinking = true;
            DoRunStartWork(player);
            UIManager.SharedInstance?.ResetFinalMeter();
            return;
        }
        if (controller.TimeSinceGameStart > 0.6f * MaxTimeForHeadStart && !blinking) StartHeadStartBlink();
    }

    // Escape is the back key: it pauses a live run and resumes from the pause screen.
    private void StepBackKey()
    {
        if (!World.Input.GetKeyDown(Key.Escape)) return;
        var controller = GameController.SharedInstance;
        var player = GamePlayer.SharedInstance;
        if (controller == null || player == null || !controller.IsGameStarted || controller.IsGameOver || player.IsDead) return;
        if (controller.IsInCountdown || IsResurrectMenuShowing) return;
        // a match run races the clock and has no pause menu to come back from
        if (PVPController.SharedInstance is { m_state: not PVPState.None }) return;
        if (!controller.IsPaused) OnPause();
        else if (bMenusEnabled) OnUnPaused();
    }

    /// <summary>Shows or hides the runner's portrait.</summary>
    public void ShowPlayerFace(bool show)
    {
        if (!show || isBanNormalPowerIcon)
        {
            playerFacebg?.Object.SetActive(false);
            playerFaceIcon?.Object.SetActive(false);
            playerFacePowerIcon?.Object.SetActive(false);
            return;
        }
        playerFacebg?.Object.SetActive(true);
        playerFacePowerIcon?.Object.SetActive(true);
        var faceName = FaceSpriteName(PortraitCharacterId());
        if (playerFaceIcon != null && faceName != null)
        {
            playerFaceIcon.Object.SetActive(true);
            playerFaceIcon.SpriteName = faceName;
        }
        if (playerFacebg != null) playerFacebg.Color = Color.White;
        if (playerFacePowerIcon != null) playerFacePowerIcon.Color = Color.White;
        if (playerFaceIcon != null) playerFaceIcon.Color = Color.White;
        activePowerIcon?.SetActive(false);
        coinMeterGlow?.SetActive(false);
    }

    private static int PortraitCharacterId()
    {
        var buff = PropBuff.IsUseCharacterBuff;
        var tries = TryPlayManager.sharedInstance;
        var tryOut = tries is { IsCharacterTryPlay: true };
        if (buff && tryOut) return 0;
        if (tryOut) return tries!.characterID;
        if (buff) return PropBuff.randomCharacterID;
        return GameProfile.SharedInstance?.Player.activePlayerCharacter ?? 0;
    }

    /// <summary>The portrait sprite of a character from the face records (the last match wins); null for an id without one.</summary>
    public static string? FaceSpriteName(int characterId)
    {
        string? name = null;
        var faces = FaceManager.SharedInstance?.faces;
        if (faces == null) return null;
        foreach (var f in faces) if (f != null && f.characterID == characterId) name = f.spriteName;
        return name;
    }

    public void SetTopLeftAnthorVisible(bool visible)
    {
        if (topLeftAnchor == null) return;
        topLeftAnchor.SetActive(visible);
        isTopLeftAnthorVisible = visible;
    }

    public void SetCoinFrameVisible(bool visible)
    {
        if (coinBar == null || coinBarIcon == null || CoinLabel == null) return;
        coinBar.SetActive(visible);
        coinBarIcon.SetActive(visible);
        CoinLabel.Object.SetActive(visible);
        isCoinFrameVisible = visible;
    }

    public void SetScoreFrameVisible(bool visible)
    {
        if (ScoreLabel == null || scoreBar == null) return;
        ScoreLabel.Object.SetActive(visible);
        scoreBar.SetActive(visible);
        isScoreFrameVisible = visible;
    }

    public void SetSkillItemVisible(bool visible)
    {
        if (SkillItemsParent == null) return;
        SkillItemsParent.SetActive(visible);
        isSkillItemVisible = visible;
    }

    /// <summary>True when the track builder counts the piece's type as a wall type (the wall sky).</summary>
    public bool SkyForTrackPiece(TrackPiece trackPiece) =>
        TrackBuilder.SharedInstance?.IsGreatWallType(trackPiece.TrackType) ?? false;

    // ----- the runner's one top tip of a run -----
    public bool TutorialSkipVisible => tutorialSkip?.ActiveSelf ?? false;

    public void SetTutorialSkipVisible(bool visible) => tutorialSkip?.SetActive(visible);

    /// <summary>Shows or hides the pause button; it stays hidden through an online match, which has no pause menu to leave.</summary>
    public void ShowPauseButton(bool show) => pauseSprite?.Object.SetActive(show && PVPController.SharedInstance is not { m_state: not PVPState.None });

    public void ShowTopText(string text)
    {
        TopText?.SetActive(true);
        if (TipTextLabel != null) TipTextLabel.Text = text;
        CancelInvoke(nameof(HideTopText));
        Invoke(nameof(HideTopText), 3f);
    }

    public void HideTopText()
    {
        if (TipTextLabel != null) TipTextLabel.Text = "";
        TopText?.SetActive(false);
    }

    internal static bool HasEndGameSubscriber => S.EndGameEvent != null;
    internal static bool HasBuyResurrectSubscriber => S.PropModeBuyResurrectEvent != null;
}
