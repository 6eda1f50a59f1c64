using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>Length of the continue offer in seconds.</summary>
    public const float ResurrectOfferSeconds = 5f;

    public Transform? resurrectMenu, propModeResurrectMenu, resurrectProgressBar;
    public SceneObject? resurrectPanel, resurrectSimplePanel;
    public Label? resurrectionCostLabel, resurrectionSimpleCostLabel, m_currentScoreLabel, m_currentCoinLabel;
    public Sprite? ResurrectCountDownSprite;

    /// <summary>The race continue menu's digit; the race sets it.</summary>
    public Sprite? PropModeCountDownSprite;

    /// <summary>The race continue menu's close handler, the end of its countdown.</summary>
    public Action? PropModeCloseMenu;

    public TweenScale? resSlider;
    public bool chooseToResurrect;
    public int countNumber = 5, countMinNumber = 1;
    public TweenAlpha? countDonwTweenAlpha;
    public TweenScale? countDonwTweenScale;
    public int maxReliveWithDiamond = 5;
    public int game_over_ad_type;

    public bool IsResurrectMenuShowing => resurrectMenu != null && resurrectMenu.Object.ActiveSelf;

    /// <summary>After a death: the continue offer of this display, the race's own, or nothing.</summary>
    public void StartResurrectTimer()
    {
        chooseToResurrect = false;
        // nothing of the run stays over the offer: its mission notice and its top message go
        DropMissionAtStart();
        HideTopText();
        hide();
        var player = GamePlayer.SharedInstance;
        if (player != null && player.DeathByAutoKillTimer)
        {
            // An auto-kill death is ended by the save-me screen when it was shown for this death (it may have
            // ended the run and hidden itself already); without it nothing else would end it.
            if (UIManager.SharedInstance is not { SaveMeMenuActivated: true }) OnSkipRes();
            return;
        }
        if (S.PropModeBuyResurrectEvent != null)
        {
            S.PropModeBuyResurrectEvent();
            return;
        }
        enableResurrectMenu();
    }

    private static bool IsSaveMeWanted() => GameProfile.SharedInstance?.ProfileData.UseSaveMeWOR ?? false;

    public void enableResurrectMenu()
    {
        if (resurrectMenu == null) return;
        var controller = GameController.SharedInstance;
        if (controller != null) controller.IsPaused = true;
        GamePlayer.SharedInstance?.doPauseAnimation(true);
        game_over_ad_type = 0;
        if (CanAffordContinue()) UpdateResurrectMenuUI();
        else OnSkipRes();
    }

    private static bool CanAffordContinue()
    {
        var stats = GameProfile.SharedInstance?.Player;
        var player = GamePlayer.SharedInstance;
        return stats != null && stats.CanAffordResurrect(player?.GemCountTotal ?? 0);
    }

    public void UpdateResurrectMenuUI()
    {
        AddTimemeter(false);
        resurrectMenu?.Object.SetActive(true);
        pauseSprite?.Object.SetActive(false);
        resurrectSimplePanel?.SetActive(IsShowOldResUI);
        resurrectPanel?.SetActive(!IsShowOldResUI);
        // The simple layout shows the offer's time as a bar that runs down with it.
        if (IsShowOldResUI && resSlider != null)
        {
            resSlider.ResetToBeginning();
            resSlider.PlayForward();
        }
        var profile = GameProfile.SharedInstance;
        if (profile != null && GameController.SharedInstance != null)
        {
            var cost = profile.GetResurrectionCost().ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (resurrectionCostLabel != null) resurrectionCostLabel.Text = cost;
            if (resurrectionSimpleCostLabel != null) resurrectionSimpleCostLabel.Text = cost;
        }
        var player = GamePlayer.SharedInstance;
        if (player != null)
        {
            if (m_currentScoreLabel != null) m_currentScoreLabel.Text = PauseMenuElementFormat(player.Score);
            if (m_currentCoinLabel != null) m_currentCoinLabel.Text = PauseMenuElementFormat(player.CoinCountTotal);
        }
    }

    private static string PauseMenuElementFormat(int value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#,###0}", value);

    /// <summary>Starts the five-second offer on this display's digit, or on the race menu's digit.</summary>
    public void AddTimemeter(bool isPropMode)
    {
        var digit = isPropMode ? PropModeCountDownSprite : ResurrectCountDownSprite;
        var pulseRoot = digit?.Transform.Parent?.Object;
        countDonwTweenAlpha = pulseRoot?.GetComponent<TweenAlpha>();
        countDonwTweenScale = pulseRoot?.GetComponent<TweenScale>();
        if (countDonwTweenAlpha != null) countDonwTweenAlpha.Enabled = true;
        if (countDonwTweenScale != null) countDonwTweenScale.Enabled = true;
        ResetCountNumber();
        countNumber = 5;
        if (digit != null)
        {
            digit.SpriteName = CountdownSprites[countNumber];
            digit.Enabled = true;
        }
        if (countDonwTweenAlpha != null)
        {
            countDonwTweenAlpha.EventReceiver = Object;
            countDonwTweenAlpha.CallWhenFinished = nameof(ChangeCountNumber);
        }
        var meter = Timemeter.SharedInstance;
        meter?.Init();
        if (meter == null) Timemeter.clearEvent();
        Timemeter.startTiming = true;
        Timemeter.maxTime = ResurrectOfferSeconds;
        if (isPropMode)
        {
            var close = PropModeCloseMenu;
            if (close != null) Timemeter.endTimingEvent += close;
        }
        else Timemeter.endTimingEvent += OnSkipRes;
    }

    public void ResetCountNumber()
    {
        countDonwTweenAlpha?.ResetToBeginning();
        countDonwTweenScale?.ResetToBeginning();
    }

    /// <summary>The digit's pulse ended: show the next lower digit, down to 1.</summary>
    public void ChangeCountNumber()
    {
        ResetCountNumber();
        if (countMinNumber < countNumber)
        {
            countNumber--;
            var name = CountdownSprites[Math.Clamp(countNumber, 0, 5)];
            if (ResurrectCountDownSprite != null) ResurrectCountDownSprite.SpriteName = name;
            if (PropModeCountDownSprite != null) PropModeCountDownSprite.SpriteName = name;
            countDonwTweenAlpha?.PlayForward();
            countDonwTweenScale?.PlayForward();
            return;
        }
        if (countDonwTweenAlpha != null) countDonwTweenAlpha.Enabled = false;
        if (countDonwTweenScale != null) countDonwTweenScale.Enabled = false;
    }

    /// <summary>Holds the offer's countdown (another screen covers it).</summary>
    public void PauseCountNumber()
    {
        Timemeter.pause = true;
        if (countDonwTweenAlpha != null) countDonwTweenAlpha.Enabled = false;
        if (countDonwTweenScale != null) countDonwTweenScale.Enabled = false;
    }

    /// <summary>Lets the offer's countdown run on.</summary>
    public void RecoverCountNumber()
    {
        Timemeter.pause = false;
        if (countDonwTweenAlpha == null || countDonwTweenScale == null) return;
        countDonwTweenAlpha.Enabled = true;
        countDonwTweenScale.Enabled = true;
    }

    /// <summary>Declines the continue and ends the run.</summary>
    public void OnSkipRes()
    {
        Timemeter.SharedInstance?.Reset();
        if (Timemeter.SharedInstance == null)
        {
            Timemeter.startTiming = false;
            Timemeter.clearEvent();
        }
        UIManager.SharedInstance?.saveMeVC?.disappear(false);
        if (resSlider != null) resSlider.Enabled = false;
        chooseToResurrect = false;
        var controller = GameController.SharedInstance;
        if (controller != null && controller.IsPaused) controller.IsPaused = false;
        game_over_ad_type = Quilix.displayAdType();
        OnDiePostGame();
    }

    /// <summary>The race's end of run.</summary>
    public void PropModeOnSkipRes()
    {
        UIManager.SharedInstance?.saveMeVC?.disappear(false);
        chooseToResurrect = false;
        OnDiePostGame();
    }

    public void disableResurrectMenu()
    {
        resurrectMenu?.Object.SetActive(false);
        propModeResurrectMenu?.Object.SetActive(false);
    }

    public bool IsSaveMeMenuAvailable() => IsSaveMeWanted() && UIManager.SharedInstance?.saveMeVC != null;

    public void ShowSaveMeMenu()
    {
        if (!IsSaveMeWanted()) return;
        var saveMe = UIManager.SharedInstance?.saveMeVC;
        if (saveMe == null) return;
        saveMe.previousViewController = this;
        saveMe.appear();
        saveMe.ActivateSaveMe();
    }

    /// <summary>
    /// The offer's Continue: the save-me screen charges the continue when it holds the offer; without it this display
    /// charges the cost in gems itself. A continue the gems do not cover does nothing.
    /// </summary>
    public void OnContinuePressed()
    {
        var saveMe = UIManager.SharedInstance?.saveMeVC;
        if (IsSaveMeMenuAvailable() && saveMe!.Object.ActiveSelf)
        {
            saveMe.OnResurrectAndSaveMe();
            return;
        }
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var stats = profile.Player;
        var cost = profile.GetResurrectionCost();
        if (!stats.CanAffordResurrect(GamePlayer.SharedInstance?.GemCountTotal ?? 0)) return;
        Timemeter.SharedInstance?.Reset();
        if (Timemeter.SharedInstance == null)
        {
            Timemeter.startTiming = false;
            Timemeter.clearEvent();
        }
        Quilix.OnPexoMoneyFlow(2, cost, stats.specialCurrencyCount - cost, 1, 22, 0);
        stats.specialCurrencyCount -= cost;
        OnResurrect();
    }

    /// <summary>The player chose to continue (the save-me screen has charged it, when it charges).</summary>
    public void OnResurrect()
    {
        chooseToResurrect = true;
        bool free;
        if (IsSaveMeMenuAvailable()) free = UIManager.SharedInstance!.saveMeVC!.FreeSaveMeUsed;
        else
        {
            free = false;
            var bar = resurrectProgressBar?.Object.GetComponent<TweenScale>();
            if (bar != null) bar.Enabled = false;
        }
        GameProfile.SharedInstance?.Serialize();
        var controller = GameController.SharedInstance;
        if (controller != null && controller.ResurrectsThisRun == 1)
            Quilix.FirstResurrectTrackEvent((int)controller.DistanceTraveled, controller.TimeGameOperate);
        var achieve = AchieveManager.instance;
        // A try-out ended at this death: the player's own character runs on.
        if (TryPlayManager.sharedInstance is { IsResurrectDosetCharacter: true }) GamePlayer.SharedInstance?.doSetupCharacter();
        if (achieve is { inGameStatEnable: true }) achieve.gainStatValue(AchieveBean.Type.HaveXRevive, 1, true, false);
        Resurrect(free);
    }

    /// <summary>The continue: the runner back on the next safe piece at half its speed, invincible, through the resume countdown.</summary>
    public void Resurrect(bool isFreeSaveMe)
    {
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (player == null || controller == null) return;
        ShowPlayerFace(true);
        if (player.RenderObjects != null && controller.projectedShadowsEnabled())
            foreach (var r in player.RenderObjects) r?.GetComponent<RenderBlack>()?.SetMaterialDefaultColor();
        if (!player.MovePlayerToNextSafeSpot())
        {
            // Nothing ahead to continue on: end the run properly and give back a continue already paid for.
            RefundContinue(isFreeSaveMe);
            chooseToResurrect = false;
            OnDiePostGame();
            UIManager.SharedInstance?.saveMeVC?.disappear(false);
            return;
        }
        ResultsShown = false;
        if (!isFreeSaveMe) controller.ResurrectionCost *= 2;
        controller.IsResurrecting = true;
        controller.ResurrectsThisRun++;
        var stats = GameProfile.SharedInstance?.Player;
        if (stats != null) stats.numberResurectsUsed++;
        player.SetPlayerVelocity(player.DeathRunVelocity * 0.5f, false);
        player.HasInvincibility = true;
        var invincibility = GameProfile.SharedInstance?.GetStatValue(StatType.WheelMultiplier, 4f) ?? 4f;
        var ride = player.GameRide;
        if (ride is { IsRiding: true, visual: not null } && ride.visual.impacts.Contains(GamePetImpact.Invincible5Sec)) invincibility += 5f;
        player.InvincibilityTimeLeft = invincibility;
        player.KestrelDistanceLeft = 0;
        player.InvincibilityTimeLeft += TitlePropertyValue.InvincibilityTimeForRevival;
        player.SetPlayerMaterial(true);
        player.IsDead = false;
        player.doSetVisibility(true);
        player.doResetForce();
        player.AutoKillTimer = 0;
        // A continue after the sixty-second timer would otherwise be eaten again on its first frame.
        player.DeathByAutoKillTimer = false;
        controller.IsHandlingEndGame = false;
        controller.IsGameOver = false;
        controller.RemoveMagnetizedCoins();
        var piece = player.OnTrackPiece;
        if (piece != null)
        {
            piece.PreviousTrackPiece?.SetRendering(true, true);
            var wall = SkyForTrackPiece(piece);
            World.FindObjectOfType<ManageSkyBox>()?.EnableSky(wall ? ManageSkyBox.SkyLevels.GreatWall : ManageSkyBox.SkyLevels.Zedad_normal);
            if (wall) controller.CrossNum++;
        }
        show();
        OnPause();
        OnUnPaused();
        disableResurrectMenu();
        player.ResetCoinCountForPowerup();
        player.ResetCoinCountForBonus();
        var anim = player.IsOnMineCart ? GamePlayer.AnimType.kMinecartIdle : player.IsSwimming ? GamePlayer.AnimType.kSwimIdle : GamePlayer.AnimType.kRun;
        player.doPlayAnimation(anim, false, true, 0.01f);
        SpecialSkillManager.SharedInstance?.OverAll();
        S.ResurrectGameEvent?.Invoke();
    }

    private void RefundContinue(bool isFreeSaveMe)
    {
        if (!chooseToResurrect || isFreeSaveMe) return;
        // The race charges its continue itself and is not refunded here.
        if (UIManager.SharedInstance?.saveMeVC is { propModeResurrect: true }) return;
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var stats = profile.Player;
        var cost = profile.GetResurrectionCost();
        Quilix.OnPexoMoneyFlow(2, cost, stats.specialCurrencyCount + cost, 0, 22, 0);
        stats.specialCurrencyCount += cost;
        profile.Serialize();
    }
}
