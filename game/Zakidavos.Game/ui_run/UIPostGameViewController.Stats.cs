/*
 * Shows the closing statistics page of a run and handles the ways out of it. ShowStatsPage lays
 * out the page, slides the objectives away, and on its first showing after a run also drops the
 * best-score badge and starts at most one follow-up prompt. Pages are moved by parking them three
 * screen widths to the side. The store nags subscribe to static dialog events and unsubscribe on
 * either answer. Leaving, whether to play, menu, store or leaderboard, hides this screen before
 * the next one appears.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIPostGameViewController
{
    /// <summary>The last page: the run's figures with the best-score badge; play and leave from here.</summary>
    public void ShowStatsPage(bool animate)
    {
        if (UIExchangeDialog.SharedInstance is { } notice)
        {
            notice.hadShowPetCatchDialog = false;
            notice.appear();
        }
        m_titleGuideButton?.SetActive(AchieveManager.instance?.getNoRewardTitleBean() != null);
        Collider?.SetActive(true);
        CurrentState = State.Stats;
        // Treasure runs have their own statistics root, so the normal statistics and the portrait
        // are hidden whenever it is shown.
        var treasure = TreasureModeController.sharedInstance is { isActivate: true };
        statsRoot?.Object.SetActive(!treasure);
        portraitRoot?.Object.SetActive(!treasure);
        TreasureModeStatsRoot?.Object.SetActive(treasure);
        challengeRoot?.Object.SetActive(false);
        CollectableRoot?.Object.SetActive(false);
        if (portraitRoot != null) portraitRoot.LocalPosition = portraitStartPosition;
        positionRunAgainButton();
        PlaceAtAnchorX(objectivesTabButton, bottomLeftAnchor);
        // Three screen widths put a page well outside the view; on a screen 1080 wide that is 3240
        // to the side.
        var away = 3f * World.Input.ScreenWidth;
        if (animate)
        {
            if (statsRoot != null)
            {
                // The page is first set down on the right and then moved to its resting place,
                // while the objectives leave to the left.
                statsRoot.LocalPosition = new Vector3(away, statsRootStartPosition.Y, statsRootStartPosition.Z);
                TweenPosition.Begin(statsRoot.Object, 0.5f, statsRootStartPosition);
            }
            if (objectivesRoot != null)
                TweenPosition.Begin(objectivesRoot.Object, 0.5f, new Vector3(-away, objectivesRootStartPosition.Y, objectivesRootStartPosition.Z));
            if (objectivesTitle != null)
                TweenPosition.Begin(objectivesTitle.Object, 0.5f, new Vector3(-away, objectivesTitleStartPostion.Y, objectivesTitleStartPostion.Z));
        }
        else
        {
            // Without animation the same end positions are set directly: objectives parked on the
            // left, statistics in place.
            if (objectivesRoot != null)
            {
                objectivesRoot.Object.SetActive(true);
                objectivesRoot.LocalPosition = new Vector3(-away, objectivesRootStartPosition.Y, objectivesRootStartPosition.Z);
            }
            if (objectivesTitle != null)
            {
                objectivesTitle.Object.SetActive(true);
                objectivesTitle.LocalPosition = new Vector3(-away, objectivesTitleStartPostion.Y, objectivesTitleStartPostion.Z);
            }
            if (statsRoot != null) statsRoot.LocalPosition = statsRootStartPosition;
            // Covers the three objective rows, so both slider arrays need at least three entries.
            for (var i = 0; i < 3; i++)
            {
                getCheckBoxForObjectiveRootFromIndex(i)?.Object.SetActive(false);
                objectiveSliders[i]?.Object.SetActive(showObjectiveSliders[i]);
            }
        }
        backButton?.Object.SetActive(true);
        upgradesButton?.Object.SetActive(true);
        ShowUpgradeBadgeWithCount(true, GameProfile.SharedInstance?.Player.GetBadgeCountForArtifacts() ?? 0);
        var profile = GameProfile.SharedInstance;
        // The share button appears only when the kit allows it and the profile is not a retail
        // demo.
        if (Quilix.bShowSinaWeibo() && !(profile?.isRetailDemo ?? false)) PointPageButton(nameof(OnShareButton), "UIPostGameViewController2");
        else shareButton?.Object.SetActive(false);
        // Only a challenge run reports its upload: state 2 shows the failure notice, state 1 opens
        // the rank dialog, and other values show nothing.
        if (IsChangllenge && upLoadScoreState == 2) ShowUploadFailed();
        else if (IsChangllenge && upLoadScoreState == 1) CompteRankDialog?.OpenDialog();
        HandOverChampionship();
        var best = GameProfile.SharedInstance?.IsBestScoreRecord ?? false;
        // True for the first statistics page after a run. Cleared at once, so coming back to the
        // page puts the badge in place without a drop and repeats no prompts.
        if (doFirstTimeDeathStuff)
        {
            doFirstTimeDeathStuff = false;
            if (best) DropPersonalBestBadge(true);
            else HidePersonalBestBadge();
            StartRoutine(ShowRunAgainButton());
            AfterRunPrompts();
        }
        else if (best) DropPersonalBestBadge(false);
        else HidePersonalBestBadge();
        // These two flags have to be cleared last, because the upload notice, AfterRunPrompts and
        // ShowStoreNag above still read them.
        IsChangllenge = false;
        Championship.GetInstance().m_isPlayed = false;
    }

    private void ShowUploadFailed() =>
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPostGameViewController17"), StringZh.Txt("UIPostGameViewController18"),
            StringZh.Txt("UIPostGameViewController19"), false);

    // After the first statistics page of a run: a store nag, else a promotion alert, else the post-run offer.
    private void AfterRunPrompts()
    {
        // The stock dialog is tried only after a reward was collected, and if it opens nothing
        // else follows.
        if (hasGetReawrd && StockUser.sharedInstance.dialogStockUserByCoin(this)) return;
        var exchange = UIExchangeDialog.SharedInstance is { ShowBaiBaoBox: true };
        var championship = Championship.GetInstance().m_isPlayed;
        // The order of the tests matters: with the exchange notice open or a championship just
        // played, ShowStoreNag is not called, so its once-only flag is not used up.
        if (!exchange && !championship && ShowStoreNag()) return;
        var profile = GameProfile.SharedInstance;
        // The promotion alert belongs to this case alone; after an ordinary run without a nag the
        // post-run offer below is shown instead.
        if (exchange || championship)
        {
            if (Promotion.SharedInstance is { alertQueue.Count: > 0 } promotion) promotion.ShowAlertMessage();
            else if (profile?.ProfileData.ReviewBegEnable ?? false) Log.Info("*** ReviewBegEnabled");
            else ShowInterstitialIfValid();
            return;
        }
        UIManager.SharedInstance?.GameOverPushDialog?.ShowUI();
    }

    /// <summary>The interstitial advert hook; it shows nothing.</summary>
    public void ShowInterstitialIfValid() { }

    private System.Collections.IEnumerator ShowRunAgainButton()
    {
        // The button becomes visible half a second after the page opens; OnStoreButton sets the
        // same alpha at once for a player who leaves sooner.
        yield return new WaitForSeconds(0.5f);
        if (runAgainButton != null) runAgainButton.Alpha = 1f;
    }

    private void HidePersonalBestBadge()
    {
        personalBestBadge?.Object.SetActive(false);
        personalBestBadgeShadow?.Object.SetActive(false);
    }

    // The store nags: each at most once per profile, its seen-flag set before the dialog opens.
    private bool ShowStoreNag()
    {
        var profile = GameProfile.SharedInstance;
        var dialog = UIManager.SharedInstance?.confirmDialog;
        // Without a dialog the method leaves before any flag is set, so the nag remains available
        // for another run.
        if (profile == null || dialog == null || IsChangllenge) return false;
        // The artifact nag goes first, and since it returns at once, the powerup nag has to wait
        // for a later run.
        if (profile.CanShowArtifactStoreNag)
        {
            profile.ProfileData.HasSeenNagForArtifactStore = true;
            // Both answers are hooked, and either one removes the pair; otherwise the next confirm
            // dialog would open the store as well.
            UIConfirmDialog.onPositiveResponse += NagOpenArtifactScreen;
            UIConfirmDialog.onNegativeResponse += CancelNagOpenArtifactScreen;
            dialog.ShowConfirmDialog(StringZh.Txt("UIPostGameViewController3"), StringZh.Txt("UIPostGameViewController4"),
                StringZh.Txt("UIPostGameViewController5"), StringZh.Txt("UIPostGameViewController6"));
            IsChangllenge = false;
            Championship.GetInstance().m_isPlayed = false;
            return true;
        }
        if (!profile.CanShowPowerupStoreNag) return false;
        profile.ProfileData.HasSeenNagForPowerupStore = true;
        UIConfirmDialog.onPositiveResponse += NagOpenPowerupScreen;
        UIConfirmDialog.onNegativeResponse += CancelNagOpenPowerupScreen;
        dialog.ShowConfirmDialog(StringZh.Txt("UIPostGameViewController7"), StringZh.Txt("UIPostGameViewController8"),
            StringZh.Txt("UIPostGameViewController5"), StringZh.Txt("UIPostGameViewController6"));
        IsChangllenge = false;
        Championship.GetInstance().m_isPlayed = false;
        return true;
    }

    public void NagOpenArtifactScreen()
    {
        // The cancel handler serves here purely to detach both events. The select screen must then
        // be opened before its slot is pressed.
        CancelNagOpenArtifactScreen();
        OnStoreButton();
        var select = UICharacterSelectViewController.SharedInstance;
        select?.ClosePushDialog();
        select?.OnCharacterEquipSlotOnePressed();
    }

    public void CancelNagOpenArtifactScreen()
    {
        UIConfirmDialog.onPositiveResponse -= NagOpenArtifactScreen;
        UIConfirmDialog.onNegativeResponse -= CancelNagOpenArtifactScreen;
    }

    public void NagOpenPowerupScreen()
    {
        // Same order as for artifacts: detach, open the select screen, then go to the special
        // power slot.
        CancelNagOpenPowerupScreen();
        OnStoreButton();
        var select = UICharacterSelectViewController.SharedInstance;
        select?.ClosePushDialog();
        select?.OnSpecialPowerEquipClicked();
    }

    public void CancelNagOpenPowerupScreen()
    {
        UIConfirmDialog.onPositiveResponse -= NagOpenPowerupScreen;
        UIConfirmDialog.onNegativeResponse -= CancelNagOpenPowerupScreen;
    }

    /// <summary>The best-score badge: dropped in with a bounce, or put in place at once.</summary>
    public void DropPersonalBestBadge(bool animate)
    {
        // The shadow marks where the badge comes to rest and at what size, so both the animation
        // and the direct placement copy its position and scale. Without a shadow the badge is
        // merely switched on where it stands.
        var badge = personalBestBadge;
        var shadow = personalBestBadgeShadow;
        if (badge == null) return;
        badge.Object.SetActive(true);
        dust?.Object.SetActive(false);
        if (animate && shadow != null)
        {
            shadow.Object.SetActive(true);
            var s = shadow.LocalScale;
            // Starts one screen height up at a tenth of the final size; a shadow scale of 200
            // gives a start of 20. The depth is kept from the badge.
            badge.LocalPosition = new Vector3(0f, World.Input.ScreenHeight, badge.LocalPosition.Z);
            badge.LocalScale = new Vector3(0.1f * s.X, 0.1f * s.Y, s.Z);
            var move = TweenPosition.Begin(badge.Object, 0.5f, shadow.LocalPosition);
            move.Method = EaseType.BounceIn;
            TweenScale.Begin(badge.Object, 0.5f, s).Method = EaseType.BounceIn;
            move.AddOnFinished(OnDroppedBadge);
            // the dust rises a quarter second into the drop
            Invoke(nameof(PlayDust), 0.25f);
            return;
        }
        if (shadow == null) return;
        badge.LocalPosition = shadow.LocalPosition;
        badge.LocalScale = shadow.LocalScale;
        shadow.Object.SetActive(false);
    }

    private void OnDroppedBadge(Tweener tween)
    {
        // Removes itself first, so another finish of the same tween cannot replay the sound. The
        // shadow stays visible during the fall and is hidden only on landing.
        tween.RemoveOnFinished(OnDroppedBadge);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusMeterFull, 1f, 1f);
        personalBestBadgeShadow?.Object.SetActive(false);
    }

    /// <summary>The upgrade badge: shown with a positive count, capped at 99.</summary>
    public void ShowUpgradeBadgeWithCount(bool show, int count)
    {
        // A count of 0 hides the badge even when show is true; 120 is displayed as 99.
        var visible = show && count > 0;
        badgeCount?.Object.SetActive(visible);
        badgeBackground?.Object.SetActive(visible);
        if (visible && badgeCount != null) badgeCount.Text = Plain(Math.Min(count, 99));
    }

    public void positionRunAgainButton()
    {
        if (runAgainButton != null)
        {
            var p = runAgainButton.Transform.LocalPosition;
            // Centres the button across the screen while keeping its height and depth, now that
            // the challenge button beside it is hidden.
            runAgainButton.Transform.LocalPosition = new Vector3(0f, p.Y, p.Z);
        }
        gcChallengeButton?.Object.SetActive(false);
    }

    private static void PlaceAtAnchorX(Transform? target, Transform? anchor)
    {
        if (target == null || anchor == null) return;
        var p = target.LocalPosition;
        // Takes over the X alone. These are local positions, so the two line up on screen only if
        // their parents share the same horizontal origin and scale.
        target.LocalPosition = new Vector3(anchor.LocalPosition.X, p.Y, p.Z);
    }

    // ----- tabs and navigation -----
    public void OnShowObjectivesTab()
    {
        var away = 3f * World.Input.ScreenWidth;
        if (statsTabButton != null)
        {
            statsTabButton.Object.SetActive(true);
            PlaceAtAnchorX(statsTabButton, bottomRightAnchor);
        }
        if (objectivesRoot != null)
        {
            objectivesRoot.Object.SetActive(true);
            // Set off to the left before the tween starts, so the objectives enter from that side
            // wherever they were left. The statistics make way to the right, and OnShowStatsTab
            // reverses both moves.
            objectivesRoot.LocalPosition = new Vector3(-away, objectivesRootStartPosition.Y, objectivesRootStartPosition.Z);
            TweenPosition.Begin(objectivesRoot.Object, 0.5f, objectivesRootStartPosition);
        }
        if (statsRoot != null) TweenPosition.Begin(statsRoot.Object, 0.5f, new Vector3(away, statsRootStartPosition.Y, statsRootStartPosition.Z));
    }

    public void OnShowStatsTab()
    {
        var away = 3f * World.Input.ScreenWidth;
        if (objectivesRoot != null) TweenPosition.Begin(objectivesRoot.Object, 0.5f, new Vector3(-away, objectivesRootStartPosition.Y, objectivesRootStartPosition.Z));
        if (statsRoot != null) TweenPosition.Begin(statsRoot.Object, 0.5f, statsRootStartPosition);
        PlaceAtAnchorX(objectivesTabButton, bottomLeftAnchor);
    }

    public void OnShowFriendRankTab()
    {
        var board = leaderboardViewController;
        // Checked before disappear, so a missing board leaves the player on this page and not on
        // an empty screen.
        if (board == null) return;
        disappear(false);
        board.appear();
        paperViewController?.SetBackButtonCallback(board.Object, "OnBackFromPostGameView");
    }

    /// <summary>Runs again: through the pre-run prop store when it takes over, else straight into the run.</summary>
    public void OnPlayClicked()
    {
        if (gameOverHalfAdView != null && gameOverHalfAdView.Object.ActiveSelf) Quilix.RefreshPromotionAd(Quilix.M_AD_GAME_OVER_H);
        // Another treasure run only while a play is left; otherwise a normal run.
        var treasure = TreasureModeController.sharedInstance;
        // Decided before the prop store is tried, because the method may end there and the run
        // that follows must already know its mode. With Count 0 and BonusCount 1 the treasure mode
        // is switched on again; with both at 0 it is reset.
        if (treasure != null && TreasureModeStatsRoot != null && TreasureModeStatsRoot.Object.ActiveSelf)
        {
            if (treasure.Count > 0 || treasure.BonusCount > 0) treasure.isActivate = true;
            else treasure.Reset();
        }
        var store = UIManager.SharedInstance?.gamePropVC;
        // True means the store has taken over, so this screen is not hidden here and the run is
        // not started here.
        if (store != null && store.ShowStore(true, Object)) return;
        if (MainGameCamera != null)
        {
            MainGameCamera.Enabled = true;
            ApplyShadowCamera(true);
        }
        // The page goes away before the in-game view appears, and the play handler is told last.
        disappear(true);
        inGameVC?.appear();
        S.onPlayClickedHandler?.Invoke();
    }

    /// <summary>Back to the main menu; an open exchange notice or offer only closes first.</summary>
    public void OnPostGameJournalClicked()
    {
        var exchange = UIExchangeDialog.SharedInstance;
        // One click closes one thing: the exchange notice first, then the offer, and only a click
        // with neither open leads to the menu.
        if (exchange is { ShowBaiBaoBox: true })
        {
            exchange.SetUIExchangeDialogFalse();
            return;
        }
        var offer = UIManager.SharedInstance?.GameOverPushDialog;
        if (offer != null && offer.IsShowing)
        {
            offer.CloseUI();
            return;
        }
        var menu = mainMenuVC;
        if (menu == null) return;
        disappear(false);
        // Set before appear, so the menu already knows which screen it was opened from.
        menu.previousViewController = this;
        menu.appear();
        // Treasure mode is reset only when the menu is really opened; closing a notice leaves it
        // as it was.
        TreasureModeController.sharedInstance?.Reset();
    }

    public void OnStoreButton()
    {
        // Done even if no select screen exists, so the button does not depend on the delayed
        // reveal.
        if (runAgainButton != null) runAgainButton.Alpha = 1f;
        var select = inCharacterSelectVC;
        if (select == null) return;
        disappear(false);
        select.previousViewController = this;
        select.appear();
    }
}
