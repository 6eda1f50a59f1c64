/*
 * Carries the player in and out of the pause screen, and runs the pause advert shown on it.
 * OnPause puts up the buttons and raises S.onPauseClicked; OnUnPaused takes them down and raises
 * S.onUnPauseClicked, and the listeners of those events do the rest. The menu and restart buttons
 * first ask through a dialog whose answers are static events, so handlers are attached just before
 * the question and have to come off after it. Leaving and restarting both bring time, camera, sky
 * scale and tutorial bookkeeping back to a neutral state. The advert is downloaded by a routine
 * whose handle is kept so that it can be stopped.
 */
using System.Collections;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    public Transform? resumeButton, restartButton, menuButton, pauseSprite, pauseClickedSprite;
    public TextureWidget? BgTexture;
    public Transform? pauseAdView, pauseAdWithFrameView;
    public TextureWidget? pauseAdTexture;
    /// <summary>
    /// Passed by reference to AdvertImage.Request when an advert is requested, and sent back by
    /// onAdClicked so that a click is reported for the advert on display.
    /// </summary>
    public string adID = "";

    /// <summary>
    /// Half grey laid over the face sprites by OnPauseRelease; RestoreFace turns the visible ones
    /// white again on resuming.
    /// </summary>
    private static readonly Color PausedFaceColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Pauses the run and shows the pause screen; does nothing while the run is already paused.</summary>
    public void OnPause()
    {
        var controller = GameController.SharedInstance;
        // A second pause would raise S.onPauseClicked again. Without a controller the method goes
        // on and still shows the screen.
        if (controller != null && controller.IsPaused) return;
        // True when there is no PVP controller or its state is None. During a PVP match the pause
        // menu stays away, but the steps after this block still run.
        if (PVPController.SharedInstance is not { m_state: not PVPState.None })
        {
            pauseSprite?.Object.SetActive(false);
            pauseClickedSprite?.Object.SetActive(false);
            headStartRoot?.SetActive(false);
            megaHeadStartRoot?.SetActive(false);
            resumeButton?.Object.SetActive(true);
            restartButton?.Object.SetActive(true);
            menuButton?.Object.SetActive(true);
            BgTexture?.Object.SetActive(true);
            ShowMenus();
            ShowMissionDisplay();
            if (Quilix.CanDisplayPauseAd() && Quilix.hasAd(Quilix.M_AD_PAUSE_F)) showPauseAd();
        }
        // From here on the steps apply to PVP matches too: the head-start blinking stops and the
        // item row is hidden until OnUnPaused brings it back.
        blinking = false;
        turnOffHeadStartBlink();
        S.onPauseClicked?.Invoke();
        HideSkillItemButtons();
        SkillItemsBG?.Object.SetActive(false);
        refreshPauseAd();
        UIFinishAchieve.instance?.OnPause();
    }

    public void OnPausePress() => pauseClickedSprite?.Object.SetActive(true);

    /// <summary>
    /// Ends the pressed look and greys the face sprites. It does not pause the run; that is the
    /// work of OnPause.
    /// </summary>
    public void OnPauseRelease()
    {
        pauseClickedSprite?.Object.SetActive(false);
        if (playerFacebg != null) playerFacebg.Color = PausedFaceColor;
        if (playerFaceIcon != null) playerFaceIcon.Color = PausedFaceColor;
        if (playerFacePowerIcon != null) playerFacePowerIcon.Color = PausedFaceColor;
        Quilix.BaiDuPause();
    }

    /// <summary>Leaves the pause screen; the run controller resumes after its 3-2-1 countdown.</summary>
    public void OnUnPaused()
    {
        // These five states are read before appear() and written back after it, so whatever
        // appear() shows or hides among them is overruled. A glow that was off during the pause is
        // off again afterwards; a missing object counts as off.
        var glow = coinMeterGlow?.ActiveSelf ?? false;
        var icon = activePowerIcon?.ActiveSelf ?? false;
        var bg = playerFacebg?.Object.ActiveSelf ?? false;
        var face = playerFaceIcon?.Object.ActiveSelf ?? false;
        var power = playerFacePowerIcon?.Object.ActiveSelf ?? false;
        appear();
        coinMeterGlow?.SetActive(glow);
        // The icon returns if it was on before and normal power icons are not banned, so a ban
        // that came into force in the meantime wins.
        activePowerIcon?.SetActive(icon && !isBanNormalPowerIcon);
        RestoreFace(playerFacebg, bg);
        RestoreFace(playerFaceIcon, face);
        RestoreFace(playerFacePowerIcon, power);
        resumeButton?.Object.SetActive(false);
        restartButton?.Object.SetActive(false);
        menuButton?.Object.SetActive(false);
        BgTexture?.Object.SetActive(false);
        ClickScreenTexture?.Object.SetActive(false);
        // In a tutorial the item and prop buttons stay as they are. A missing controller counts as
        // no tutorial. Passing false shows the items without refilling their bars.
        if (!(GameController.SharedInstance?.IsInAnyTutorialMode() ?? false))
        {
            InitGameSkillItems(false);
            SetPropButtonActive(true);
        }
        S.onUnPauseClicked?.Invoke();
    }

    /// <summary>
    /// Sets visibility from the saved state and takes the pause grey off a sprite that is visible;
    /// a hidden one keeps its colour.
    /// </summary>
    private static void RestoreFace(Sprite? sprite, bool active)
    {
        if (sprite == null) return;
        sprite.Object.SetActive(active);
        if (active) sprite.Color = Color.White;
    }

    /// <summary>Resumes without the 3-2-1 countdown.</summary>
    public void OnUnPauseDontCount()
    {
        var controller = GameController.SharedInstance;
        // Switched off before OnUnPaused raises S.onUnPauseClicked, so that whoever answers the
        // event already finds the countdown cancelled.
        if (controller != null) controller.IsNeedCountdown = false;
        OnUnPaused();
    }

    public void OnBackToGame() => S.onRebackTogame?.Invoke();

    // ----- main menu -----
    public void OnMenuButton()
    {
        var select = UIManager.SharedInstance?.characterSelectVC;
        if (select != null) select.bFromGame = true;
        var championship = Championship.GetInstance();
        if (championship.m_isPlayed)
        {
            championship.m_isPlayed = false;
            if (championship.m_currentChampionship != null) championship.m_currentChampionship.m_needRefresh = false;
        }
        var dialog = UIManager.SharedInstance?.confirmDialog;
        // Leaving here, before anything is attached, keeps the static events free of handlers for
        // a question that was not asked.
        if (dialog == null) return;
        // The events are static and the restart question uses the same dialog. A handler left
        // behind would also answer the next question, so a yes to restarting would lead to the
        // main menu as well.
        UIConfirmDialog.onPositiveResponse += OnReturnTOMainMenu;
        UIConfirmDialog.onNegativeResponse += OnCancelReturnTOMainMenu;
        dialog.ShowConfirmDialog(StringZh.Txt("UIInGameViewController_7"), StringZh.Txt("UIInGameViewController_8"),
            StringZh.Txt("UIInGameViewController_9"), StringZh.Txt("UIInGameViewController_10"));
    }

    public void OnCancelReturnTOMainMenu() => DetachMainMenuAnswers();

    /// <summary>
    /// Takes off both handlers whichever answer came. Removing a handler that is not attached does
    /// nothing, so OnReturnTOMainMenu may also run without the dialog.
    /// </summary>
    private void DetachMainMenuAnswers()
    {
        UIConfirmDialog.onPositiveResponse -= OnReturnTOMainMenu;
        UIConfirmDialog.onNegativeResponse -= OnCancelReturnTOMainMenu;
    }

    /// <summary>Abandons the run for the main menu; nothing of it is folded into the profile.</summary>
    public void OnReturnTOMainMenu()
    {
        var prop = UIGameOverUseProp.SharedInstance;
        var player = GamePlayer.SharedInstance;
        // If a prop use was open, PropDialogKill may still be waiting on the player's timer;
        // cancelling it by name keeps the kill from striking after the run has been left.
        if (prop != null && prop.bUse)
        {
            prop.bUse = false;
            player?.CancelInvoke(nameof(GamePlayer.PropDialogKill));
        }
        var ui = UIManager.SharedInstance;
        if (ui != null) ui.isShowPropDialog = false;
        if (player != null) player.bHaveMedicine = player.bTempHaveMedicine = false;
        if (S.EndGameEvent != null)
        {
            // Set before the event, so its listeners already find the run-start state. While it is
            // true SetPropModeRankLabel shows rank 3 instead of asking for the ranking.
            trueFirstUpdate = true;
            S.EndGameEvent();
        }
        if (GamePlayer.isRelayResurrect)
        {
            // The relay resurrection is undone once: the flag is cleared, the character id is put
            // into the profile, and then the player's character is set up with that id in place.
            GamePlayer.isRelayResurrect = false;
            var stats = GameProfile.SharedInstance?.Player;
            if (stats != null) stats.activePlayerCharacter = CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID;
            player?.doSetupCharacter();
        }
        // Time runs at full speed again, whatever scale the run was left at.
        Frame.TimeScale = 1f;
        DetachMainMenuAnswers();
        var controller = GameController.SharedInstance;
        if (controller != null)
        {
            ResetTutorialBookkeeping(controller, true);
            controller.LosePower();
            controller.IsGameOver = true;
            controller.tryPlaying.Restore();
            controller.Monkey?.doUnPauseAnimation();
            var treasure = TreasureModeController.sharedInstance;
            // The treasure mode is reset if it is active; otherwise it is left alone.
            if (treasure is { isActivate: true }) treasure.Reset();
            controller.MainCamera?.doUnPauseAnimation();
            controller.MainCamera?.Reset();
        }
        if (player != null) player.Hold = true;
        ResetSkyScale();
        SpecialSkillManager.SharedInstance?.OverAll();
        disappear(false);
        var menu = mainMenuVC;
        // The run's display is already hidden at this point, even if there is no main menu to
        // show.
        if (menu == null) return;
        // Cleared before the menu appears, so that it holds no link back to a screen of the
        // abandoned run.
        menu.previousViewController = null;
        menu.appear();
    }

    /// <summary>
    /// Sets the ids of each active tutorial to -1 and its segment to 0, then clears the mine and
    /// waterslide flags. The ids go first because the flags decide whether they are reset.
    /// IsTutorialMode itself is left alone. With keepTutorialMode true, TutorialID is reset only
    /// during the main tutorial; with false it is reset in either case.
    /// </summary>
    private static void ResetTutorialBookkeeping(GameController controller, bool keepTutorialMode)
    {
        if (controller.IsMineTutoriailMode)
        {
            controller.TutorialMineID = -1;
            controller.TutorialMineSegmentID = 0;
        }
        controller.IsMineTutoriailMode = false;
        if (controller.IsWaterslideTutorialMode)
        {
            controller.TutorialWaterslideID = -1;
            controller.TutorialWaterslideSegmentID = 0;
        }
        controller.IsWaterslideTutorialMode = false;
        if (controller.IsTutorialMode || !keepTutorialMode)
        {
            controller.TutorialID = -1;
            controller.TutorialSegmentID = 0;
        }
    }

    /// <summary>
    /// Gives the sky box its normal size of one on every axis; without a world or a ManageSkyBox in
    /// it nothing happens.
    /// </summary>
    private static void ResetSkyScale()
    {
        var sky = World.Current?.FindObjectOfType<ManageSkyBox>();
        if (sky != null) sky.Transform.LocalScale = Vector3.One;
    }

    // ----- restart -----
    public void OnRestartButton()
    {
        // Listeners on this event decide which question is asked. With any attached, the prop
        // mode's own confirmation is opened and the method ends before the common dialog.
        if (S.PropModeBuyResurrectEvent != null)
        {
            var confirm = UIManager.SharedInstance?.propModeRestartConfirm;
            if (confirm == null) return;
            UIPropModeRestartConfirm.onPositiveResponse += OnRestartGame;
            UIPropModeRestartConfirm.onNegativeResponse += OnCancelRestartGame;
            confirm.ShowConfirm();
            return;
        }
        var dialog = UIManager.SharedInstance?.confirmDialog;
        if (dialog == null) return;
        // Attached once the dialog is known to exist, as in OnMenuButton, so that no handler waits
        // on a question that was not shown.
        UIConfirmDialog.onPositiveResponse += OnRestartGame;
        UIConfirmDialog.onNegativeResponse += OnCancelRestartGame;
        dialog.ShowConfirmDialog(StringZh.Txt("UIInGameViewController_11"), StringZh.Txt("UIInGameViewController_12"),
            StringZh.Txt("UIInGameViewController_13"), StringZh.Txt("UIInGameViewController_14"));
    }

    /// <summary>
    /// Also called by OnRestartGame once the restart goes ahead. If the handlers stayed on the
    /// shared dialog, a yes to the main-menu question would restart the run too.
    /// </summary>
    public void OnCancelRestartGame()
    {
        UIConfirmDialog.onPositiveResponse -= OnRestartGame;
        UIConfirmDialog.onNegativeResponse -= OnCancelRestartGame;
    }

    /// <summary>Abandons the run and begins a new one; nothing of the old run is folded into the profile.</summary>
    public void OnRestartGame()
    {
        if (S.RestartGameClickEvent != null)
        {
            S.RestartGameClickEvent();
            // Read after the listeners have run, so one of them can refuse the restart and leave
            // the screen as it is. Without listeners the flag is not consulted.
            if (!PropMode.canRestartGame) return;
        }
        appear();
        Frame.TimeScale = 1f;
        resumeButton?.Object.SetActive(false);
        restartButton?.Object.SetActive(false);
        menuButton?.Object.SetActive(false);
        BgTexture?.Object.SetActive(false);
        ClickScreenTexture?.Object.SetActive(false);
        UIManager.SharedInstance?.propModeRestartConfirm?.CloseConfirm();
        RetrieveMissionDisPlay();
        pauseSprite?.Object.SetActive(false);
        // Unlike OnUnPaused, this does not look at the icon's earlier state: a new run begins with
        // it shown unless it is banned.
        activePowerIcon?.SetActive(!isBanNormalPowerIcon);
        OnCancelRestartGame();
        var controller = GameController.SharedInstance;
        if (controller != null)
        {
            if (controller.IsTutorialMode)
            {
                controller.TutorialID = -1;
                controller.TutorialSegmentID = 0;
            }
            ResetTutorialBookkeeping(controller, true);
            controller.Monkey?.doUnPauseAnimation();
            controller.MainCamera?.doUnPauseAnimation();
            var player = GamePlayer.SharedInstance;
            if (player != null) player.Hold = true;
            controller.MainCamera?.Reset();
            // Called after the animations are released, the player is held and the camera is
            // reset, so the controller begins the new run from that state.
            controller.OnRestartClickedUI();
        }
        ResetSkyScale();
        SpecialSkillManager.SharedInstance?.OverAll();
        S.RestartGameEvent?.Invoke();
        // Set after the listeners of RestartGameEvent, so the first frame of the new run finds it
        // true whatever they did to it.
        trueFirstUpdate = true;
        ShowPlayerFace(true);
    }

    // ----- the pause advert -----
    /// <summary>Frames the pause advert's download is waited for.</summary>
    public const int PauseAdMaxChecks = 500;

    /// <summary>
    /// Handle of the latest download, kept so that a new advert or hidePauseAd can stop it. It is
    /// not cleared when the routine ends by itself.
    /// </summary>
    private Routine? _pauseAdDownload;

    public void showPauseAd()
    {
        if (!Quilix.canShowAnyAdInGame() || pauseAdView == null) return;
        pauseAdView.Object.SetActive(true);
        // Two downloads at once would both write to pauseAdTexture, and the slower one would win;
        // the earlier one is therefore stopped first.
        if (_pauseAdDownload != null) StopRoutine(_pauseAdDownload);
        _pauseAdDownload = StartRoutine(showImageAd());
    }

    /// <summary>Downloads the pause advert's image (or the built-in fallback without the kit) and frames it.</summary>
    public IEnumerator showImageAd()
    {
        // The frame stays hidden until a picture is ready, so a failed or slow download shows no
        // empty frame.
        pauseAdWithFrameView?.Object.SetActive(false);
        var request = AdvertImage.Request(Quilix.M_AD_PAUSE_F, ref adID);
        // Without the kit its request is replaced. The settings are registered before the fallback
        // address is read, and an empty address means no request, which ends the routine below.
        if (!Quilix.IsEnabled)
        {
            KitSettings.Register();
            var fallback = Settings.GetText(KitSettings.FallbackAdImageUrl);
            request = fallback.Length == 0 ? null : WebRequest.GetImage(fallback);
        }
        if (request == null) yield break;
        // One check a frame, so the game goes on while the picture loads. At 60 frames a second,
        // 500 checks are about 8.3 seconds; a request still unfinished then is treated like a
        // failed one.
        for (var checks = 0; !request.IsDone && checks < PauseAdMaxChecks; checks++) yield return null;
        if (!request.IsDone || request.Error.Length > 0)
        {
            Log.Error("www no file");
            yield break;
        }
        // C# allows no yield return inside a try that has a catch, so all the waiting has to be
        // over before this block; yield break is allowed.
        try
        {
            if (pauseAdTexture == null) yield break;
            var source = pauseAdTexture.Material;
            // The picture goes onto a copy, so other users of the source material keep their own
            // texture. Without a source a new material is made, with the lit shader if the unlit
            // transparent one cannot be found.
            var material = source != null ? new Material(source) : new Material(Shader.Find(Shader.UnlitTransparentName) ?? Shader.Lit, "PauseAdvert");
            material.MainTexture = request.GetTexture<Texture>();
            pauseAdTexture.Material = material;
            pauseAdWithFrameView?.Object.SetActive(true);
        }
        catch (Exception e)
        {
            Log.Error(e.StackTrace + " " + e.Source + " " + e.Message);
        }
    }

    /// <summary>
    /// Leaving early without pauseAdView is enough for showPauseAd, which starts no download when
    /// that view is missing.
    /// </summary>
    public void hidePauseAd()
    {
        if (pauseAdView == null) return;
        // The display's only long routine is this download; the hint and head-start routines run on their own objects.
        if (_pauseAdDownload != null) StopRoutine(_pauseAdDownload);
        _pauseAdDownload = null;
        pauseAdView.Object.SetActive(false);
    }

    public void refreshPauseAd()
    {
        // Refreshes an advert that is actually on display; showImageAd turns this view on after
        // the picture has loaded.
        if (pauseAdWithFrameView != null && pauseAdWithFrameView.Object.ActiveSelf) Quilix.RefreshPromotionAd(Quilix.M_AD_PAUSE_F);
    }

    public void onAdClicked()
    {
        Log.Info("OnAdClicked");
        Quilix.PromotionClicked(Quilix.M_AD_PAUSE_F, adID);
    }
}
