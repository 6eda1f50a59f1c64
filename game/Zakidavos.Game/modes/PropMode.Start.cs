/*
 * Takes the prop race from the button press to its end. A press passes the play-setting check and
 * the ticket check; the set-up then saves the normal switches, applies the race's own, hooks the
 * run's events and hands over to the title menu's play. Either check can return false while the
 * start still goes on, because a settings reply or a ticket purchase re-enters the chain by
 * itself. OnPropModeEnd is one of the hooked handlers and undoes the set-up, so a change on one
 * side usually needs its counterpart on the other.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
namespace Zakidavos.Game.Modes;

// Entering, starting and ending a race, and the twenty hooked events.
public partial class PropMode
{
    /// <summary>The race play button and the play-setting request's success message.</summary>
    public void OnPropModePlay()
    {
        // Runs twice when the setting is not known yet: the first pass sends the request and
        // stops, the success message calls this method again, and PreparePlay follows once
        // isVisitServer is true.
        if (OnPropModeClickAndStart()) PreparePlay();
    }

    /// <summary>Whether the day's play setting is known; fetches it first when it is not.</summary>
    public bool OnPropModeClickAndStart()
    {
        var info = mPlayModeNetworkInfo;
        if (info == null)
        {
            Log.Error("missing mPlayModeNetworkInfo");
            return false;
        }
        // A known setting is enough: the connection is not checked again, so a later race can
        // start offline.
        if (info.isVisitServer) return true;
        if (!Device.IsInternetReachable)
        {
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"),
                StringZh.Txt("UIMissionInfo_3"), StringZh.Txt("UIIdolMenuViewController_2"), false);
            return false;
        }
        // The callback and its target are set before the request goes out, so that even an
        // immediate reply finds them.
        info.callFunctionWhenSucceed = nameof(OnPropModePlay);
        info.callTargetWhenSucceed = Transform;
        info.GetPlayModeSetting();
        // False means "not yet" here, not a refusal: the success message resumes the start.
        return false;
    }

    /// <summary>Starts the race when the tickets allow: the race set-up, then the title menu's play.</summary>
    public bool PreparePlay()
    {
        // False can also mean that the race has already started. With 0 tickets, a cost of 1 and
        // enough coins, CanStartGame calls BuyTicket, which adds ticketsBuyCount (1) and, on the
        // entry screen, calls PreparePlay again; that inner call starts the race, and this outer
        // one must stop.
        var can = CanStartGame();
        if (!can) return false;
        propModeOnClick = true;
        // The switches and hooks have to be in place before the title menu's play begins the run,
        // or its first events would find no race handlers.
        OnPropModeStart();
        UIManager.SharedInstance?.idolMenuVC?.OnPlayClicked();
        EnterDialog?.CloseDialog();
        return true;
    }

    /// <summary>Sets the race up: its switches, its hooks, the rivals on the start line and the race view.</summary>
    public void OnPropModeStart()
    {
        passThePropMode = false;
        if (UIManager.SharedInstance?.saveMeVC is { } saveMe) saveMe.propModeResurrect = true;
        resurrectGemCost = 1;
        // GetPoint has no case below third place, so a finished race in place 4 keeps this 0;
        // without the reset it would keep the previous race's points.
        thisRunPoint = 0;
        pointsCredited = false;
        // A finishGame left over from the last race would make GetPoint pay an unfinished race by
        // place, 100 for rank 1 instead of 10.
        finishGame = goingToEnd = startToCounterEnd = false;

        if (UIGamePropViewController.SharedInstance is { } store)
        {
            store.RightButtonUI = UIManager.SharedInstance?.propModeRule;
            store.RightButtonUITitle = StringZh.Txt("PropMode_1");
        }
        if (InGame is { } inGame) inGame.showDistanceTip = false;

        isPropModeStart = true;
        // the entry screen's race button belongs to the top bar, which outlives the entry screen
        UIManager.SharedInstance?.PaperVC?.ShowPropModeBtn(false);
        // Saving must come before OnPropModeInit, which overwrites the owners; the other way
        // round, the race's values would be saved and restored as the normal ones.
        OnPropModeSaveOldState();
        OnPropModeInit();
        // Adding a handler twice makes it run twice per event, so the flag keeps a repeated start
        // from hooking again.
        if (!hasHookEvent)
        {
            HookEvents();
            hasHookEvent = true;
        }
        playerManager?.InitAIPlayers();
        if (mPropBonusManager != null) mPropBonusManager.timeSum = 0;
        InGame?.PropModeView?.SetActive(true);
        // The ring is cloned from its template when none exists yet; later starts find the clone
        // and only reset it.
        if (IntensifierRing != null) IntensifierRing.Init();
        else if (_IntensifierRingObj != null) IntensifierRing = MakeRing(_IntensifierRingObj);
    }

    private IntensifierRingPropBonusItem? MakeRing(IntensifierRingPropBonusItem template)
    {
        var copy = World.Instantiate(template.Object, Transform);
        copy.SetActive(true);
        return copy.GetComponent<IntensifierRingPropBonusItem>();
    }

    /// <summary>Ends the race: the normal switches back, every hook off, the rivals put away.</summary>
    public void OnPropModeEnd()
    {
        if (UIManager.SharedInstance?.saveMeVC is { } saveMe) saveMe.propModeResurrect = false;
        // finishGame and thisRunPoint are left alone here, so they still describe the race just
        // ended until the next start resets them.
        goingToEnd = startToCounterEnd = propModeOnClick = playingPropMode = false;
        if (UIGamePropViewController.SharedInstance is { } store)
        {
            store.RightButtonUI = null;
            store.RightButtonUITitle = "";
        }
        isPropModeStart = false;
        OnPropModeRecover();
        if (hasHookEvent)
        {
            UnhookEvents();
            hasHookEvent = false;
        }
        playerManager?.GameModeEnd();
        if (mPropBonusManager != null)
        {
            mPropBonusManager.timeSum = 0;
            mPropBonusManager.playerPropBonusCtrler?.Clear();
            HideHeldItemIcon();
            mPropBonusManager.ResetChangePrefab();
        }
        Quilix.OnPexoCustomEvent("PropMode", "BK2_TrackEvent_PropMode_Play", "");
        InGame?.PropModeView?.SetActive(false);
        PropModePlayerBuffExplorer.ClearAllBuff();
        IntensifierRing?.Init();
        // Drops delayed calls still pending on this component, so that none of them fires into a
        // normal run.
        CancelInvoke();
    }

    private static void HideHeldItemIcon() => InGame?.eatPropIcon?.SetActive(false);

    // The twenty handlers, attached and detached in this order.
    private void HookEvents()
    {
        UIInGameViewController.RestartGameEvent += RestartGameEvent;
        UIInGameViewController.RestartGameClickEvent += RestartGameClick;
        // The race ends from the run screen or from the prop store's back button. The handler
        // unhooks itself while its event is being raised; delegates are immutable, so the raise in
        // progress still completes its list.
        UIInGameViewController.EndGameEvent += OnPropModeEnd;
        UIGamePropViewController.BackButtonEvent += OnPropModeEnd;
        GameController.GameStartEvent += OnGameStartEvent;
        GameController.CountDownCompletedEvent += OnCountDownCompletedEvent;
        UIInGameViewController.ResurrectGameEvent += OnPropModeResurrect;
        BonusItem.CollectBonusEvent += OnCollectBonusEvent;
        GameProfile.LoadBundleCompleted += OnLoadBundleCompleted;
        GameProfile.LoadBundleFailed += OnLoadBundleFailed;
        GameProfile.LoadBundleProgress += OnLoadBundleProgress;
        TouchInput.DoubleTapEvent += OnDoubleTap;
        TrackBuilder.SelecetTrackPieceEvent += PropModeTrackPieceController.ChangePieceToStraight;
        PropModeWallTrap.HitOnWallEvent += HitOnWall;
        TrackPiece.AddDestinationEvent += AddDestination;
        TrackPiece.AddIntensifierRingEvent += AddIntensifierRing;
        BonusItem.OverDestinationEvent += PropModeGameEnd;
        BonusItem.PropModeSpeedUpEvent += GamePlayerSpeedUp;
        UIInGameViewController.PropModeBuyResurrectEvent += PropModeBuyResurrect;
        GamePlayer.KillGameEvent += KillEvent;
    }

    private void UnhookEvents()
    {
        // Removal works by equality of target and method, so a hook must name the same method here
        // as in HookEvents; a lambda could not be removed this way.
        UIInGameViewController.RestartGameEvent -= RestartGameEvent;
        UIInGameViewController.RestartGameClickEvent -= RestartGameClick;
        UIInGameViewController.EndGameEvent -= OnPropModeEnd;
        UIGamePropViewController.BackButtonEvent -= OnPropModeEnd;
        GameController.GameStartEvent -= OnGameStartEvent;
        GameController.CountDownCompletedEvent -= OnCountDownCompletedEvent;
        UIInGameViewController.ResurrectGameEvent -= OnPropModeResurrect;
        BonusItem.CollectBonusEvent -= OnCollectBonusEvent;
        GameProfile.LoadBundleCompleted -= OnLoadBundleCompleted;
        GameProfile.LoadBundleFailed -= OnLoadBundleFailed;
        GameProfile.LoadBundleProgress -= OnLoadBundleProgress;
        TouchInput.DoubleTapEvent -= OnDoubleTap;
        TrackBuilder.SelecetTrackPieceEvent -= PropModeTrackPieceController.ChangePieceToStraight;
        PropModeWallTrap.HitOnWallEvent -= HitOnWall;
        TrackPiece.AddDestinationEvent -= AddDestination;
        TrackPiece.AddIntensifierRingEvent -= AddIntensifierRing;
        BonusItem.OverDestinationEvent -= PropModeGameEnd;
        BonusItem.PropModeSpeedUpEvent -= GamePlayerSpeedUp;
        UIInGameViewController.PropModeBuyResurrectEvent -= PropModeBuyResurrect;
        GamePlayer.KillGameEvent -= KillEvent;
    }
}
