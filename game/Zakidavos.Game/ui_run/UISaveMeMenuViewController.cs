using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

/// <summary>
/// The save-me screen. After a death it stands behind the in-run continue offer and holds the decision: the gem
/// payment, the free save-me, the skip and the return to the run. From the menus it is the prize drawing.
/// </summary>
public sealed partial class UISaveMeMenuViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public bool automaticStatic;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Where the screen is in its flow.</summary>
    public enum WheelState
    {
        WaitingForSaveMePress = 0, StartIdolOpen = 1, OpenningTheIdol = 2, WaitingForSpin = 3, Spinning = 4,
        PrepForStop = 5, Slowing = 6, Stopping = 7, Stopped = 8, PostSpin = 9, Respin = 10,
    }

    public SceneObject? SkipButton, SaveMeButton, SaveMeVideoPanel, SaveMeVideo_GemButton, SaveMeVideo_FreeButton, MessagePanel, PIRPanel;
    public Tweener? SaveMeSlider;
    public SceneObject? GemCountPanel, CloseButton;
    public float GemCountStartingY, GemCountEndingY;
    public Label? GemCountLabel;

    // The price and video-offer widgets of the save-me panel, and the message and spin captions.
    public Label? SaveCostLabel, SaveFreeLabel, SaveMeVideo_GemCostLabel, MessageDescription, SpinMsg;
    public Sprite? SaveCostIcon, SaveMeVideo_FreeBack, SaveMeVideo_GemBack, GemBackgroundSprite;

    public WheelState CurrentWheelState = WheelState.Spinning;
    public bool WaitingOnIAPStore;
    public int TotalSpins;
    public int WinningItemIndex = -1, LastSpinWinningItemIndex = -1;

    /// <summary>The last save-me taken was free.</summary>
    public bool FreeSaveMeUsed;

    public bool bFirstRespin;
    public int nSaveMeWhellVersion = 2;

    /// <summary>A prop-race run is in progress; the race charges its own continue.</summary>
    public bool propModeResurrect;

    private bool _firstStartDone;

    public override void appear()
    {
        base.appear();
        GemCountPanel?.SetActive(true);
        CloseButton?.SetActive(true);
    }

    public override void disappear(bool hidePaper = true)
    {
        HideMainCamera = false;
        base.disappear(hidePaper);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        TotalSpins = 0;
        WaitingOnIAPStore = false;
        if (_firstStartDone) return;
        _firstStartDone = true;
        LastSpinWinningItemIndex = -1;
        Bind(SkipButton, nameof(OnSkipSaveMe));
        Bind(SaveMeButton, nameof(OnSaveMe));
        Bind(SaveMeVideo_GemButton, nameof(OnSaveMeVideo_Gem));
        Bind(SaveMeVideo_FreeButton, nameof(OnSaveMeVideo_Watch));
        ResetWheel();
        LastSpinWinningItemIndex = -1;
        if (PIRWheelDrag != null)
        {
            WheelLastPositionUnclipped = PIRWheelDrag.Transform.LocalPosition;
            PIRWheelDrag.OnDragFinished = OnWheelDragFinished;
        }
        SetupWheelEntries();
        PlaceGemPanel(GemCountStartingY);
    }

    private void Bind(SceneObject? button, string method) => button?.GetComponent<ButtonMessage>()?.SetCallback(Object, method);

    private void PlaceGemPanel(float y)
    {
        if (GemCountPanel == null) return;
        var p = GemCountPanel.Transform.LocalPosition;
        GemCountPanel.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Prepares the screen after a death; an auto-kill death skips the save-me at once.</summary>
    public void ActivateSaveMe()
    {
        MessagePanel?.SetActive(false);
        LastSpinWinningItemIndex = -1;
        SetupWheelEntries();
        SkipButton?.SetActive(false);
        SaveMeButton?.SetActive(false);
        SaveMeVideoPanel?.SetActive(false);
        if (GemCountPanel != null)
        {
            PlaceGemPanel(GemCountStartingY);
            var p = GemCountPanel.Transform.LocalPosition;
            TweenPosition.Begin(GemCountPanel, 0.25f, new Vector3(p.X, GemCountEndingY, p.Z)).Method = EaseType.EaseInOut;
        }
        UpdateGemCount();
        PIRPanel?.SetActive(false);
        TotalSpins = 0;
        CurrentWheelState = WheelState.WaitingForSaveMePress;
        var player = GamePlayer.SharedInstance;
        if (player == null || !player.DeathByAutoKillTimer) return;
        BKAnalytics.logEventWithParameters("AutoDeathTimer",
            new Dictionary<string, string> { ["Type"] = player.IsOnMineCart ? "Mines" : "Space" }, true, false);
        OnSkipSaveMe();
    }

    /// <summary>The gems the player can spend now: those of the run plus the stored ones.</summary>
    public static int PlayerGemCount() =>
        (GamePlayer.SharedInstance?.GemCountTotal ?? 0) + (GameProfile.SharedInstance?.Player.specialCurrencyCount ?? 0);

    public void UpdateGemCount()
    {
        if (GemCountLabel != null) GemCountLabel.Text = PlayerGemCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A free save-me: few used yet, no continue in this run, enough runs played, and a run near the best.</summary>
    public bool IsFreeSaveMeAvailable()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return false;
        var data = profile.ProfileData;
        var stats = profile.Player;
        if (data.FreeSaveMesUsed >= data.FreeSaveMesAllowed) return false;
        if ((GameController.SharedInstance?.ResurrectsThisRun ?? 0) > 0) return false;
        if (stats.lifetimePlays < data.FreeSaveMesMinRuns) return false;
        if (stats.numberResurectsUsed > 0 && data.FreeSaveMesUsed == 0) return false;
        return IsRunWithinRecordRunScore(GamePlayer.SharedInstance?.Score ?? 0, stats.bestScore, data.FreeSaveMeScorePercentage);
    }

    /// <summary>Below the best score and at least the given share of it (the share rounded half to even).</summary>
    public static bool IsRunWithinRecordRunScore(int score, int best, float percentage)
    {
        var floor = (int)MathF.Round(percentage * best, MidpointRounding.ToEven);
        return score < best && score >= floor;
    }

    public bool IsFreeSaveMe() => FreeSaveMeUsed;

    /// <summary>The save-me: pays the continue (or takes it free) and returns to the run.</summary>
    public void OnSaveMe()
    {
        if (SaveMeSlider != null) SaveMeSlider.Enabled = false;
        switch (CurrentWheelState)
        {
            case WheelState.Respin:
                SetupRespinWheel(false);
                return;
            case WheelState.PostSpin:
                if (WaitingOnIAPStore)
                {
                    UpdateGemCount();
                    WaitingOnIAPStore = false;
                    if (PlayerGemCount() < (GameProfile.SharedInstance?.ProfileData.RespinCost ?? 1)) return;
                }
                OnRespin();
                return;
            case WheelState.WaitingForSaveMePress:
                break;
            default:
                OnRunAgain();
                return;
        }
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var free = IsFreeSaveMeAvailable();
        var cost = profile.GetResurrectionCost();
        var stats = profile.Player;
        if (!free && !propModeResurrect && !stats.CanAffordResurrect(GamePlayer.SharedInstance?.GemCountTotal ?? 0)) return;
        WaitingOnIAPStore = false;
        FreeSaveMeUsed = free;
        int reportedCost;
        if (free)
        {
            reportedCost = -1;
            profile.ProfileData.FreeSaveMesUsed++;
        }
        else if (propModeResurrect) reportedCost = 0;
        else
        {
            reportedCost = cost;
            Quilix.OnPexoMoneyFlow(2, cost, stats.specialCurrencyCount - cost, 1, 22, 0);
            stats.specialCurrencyCount -= cost;
        }
        profile.Serialize();
        UpdateGemCount();
        ReportAnalytics("savemeused", reportedCost, true);
        if (PVPController.SharedInstance is { m_state: not PVPState.None })
            Quilix.OnPexoCustomEvent("PVP", "bk2_trackevent_pvp", "relive_" + reportedCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        OnRunAgain();
    }

    public void OnSaveMeVideo_Gem() => OnSaveMe();

    /// <summary>The video save-me is not offered on this platform.</summary>
    public void OnSaveMeVideo_Watch() { }

    /// <summary>Back to the run: the in-run display continues it.</summary>
    public void OnRunAgain()
    {
        ReportAnalytics("savemerun", 0, true);
        disappear(true);
        UIManager.SharedInstance?.inGameVC?.OnResurrect();
        var store = UIManager.SharedInstance?.IAPStoreVC;
        if (store != null) store.isInRespinMode = false;
    }

    /// <summary>Declines the save-me: the run ends.</summary>
    public void OnSkipSaveMe()
    {
        disappear(true);
        previousViewController?.appear();
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame == null) return;
        inGame.chooseToResurrect = false;
        inGame.OnDiePostGame();
    }

    public void OnDieSaveMe() => OnSkipSaveMe();

    public override void OnNeedMoreGemsNo()
    {
        DetachNeedMoreGems();
        if (CurrentWheelState == WheelState.WaitingForSaveMePress) OnSkipSaveMe();
    }

    public override void OnNeedMoreGemsYes()
    {
        DetachNeedMoreGems();
        var store = UIManager.SharedInstance?.IAPStoreVC;
        if (store == null)
        {
            OnSkipSaveMe();
            return;
        }
        WaitingOnIAPStore = true;
        store.previousViewController = this;
        disappear(true);
        store.appear();
    }

    private void DetachNeedMoreGems()
    {
        UIConfirmDialog.onNegativeResponse -= OnNeedMoreGemsNo;
        UIConfirmDialog.onPositiveResponse -= OnNeedMoreGemsYes;
    }

    /// <summary>The continue button of the in-run offer: stops the offer's countdown and takes the save-me.</summary>
    public void OnResurrectAndSaveMe()
    {
        Timemeter.SharedInstance?.Reset();
        if (Timemeter.SharedInstance == null)
        {
            Timemeter.startTiming = false;
            Timemeter.clearEvent();
        }
        var ui = UIManager.SharedInstance;
        ui?.inGameVC?.disableResurrectMenu();
        var saveMe = ui?.saveMeVC;
        if (saveMe == null) return;
        var controller = GameController.SharedInstance;
        var distance = controller != null ? (int)controller.DistanceTraveled : 0;
        Quilix.GemResurrectTrackEvent("", CalcDistanceSegment(distance), GameProfile.SharedInstance?.GetResurrectionCost() ?? 1);
        saveMe.OnSaveMe();
    }

    private static readonly (int Start, int Step, int End)[] DistanceBands =
    {
        (0, 500, 10000), (10000, 1000, 20000), (20000, 2000, 30000), (30000, 3000, 40000), (40000, 5000, 100000),
        (100000, 100000, 500000), (500000, 200000, 1000000), (1000000, 500000, 5000000),
    };

    /// <summary>The distance band of a run for reports, "low-high".</summary>
    public static string CalcDistanceSegment(int distance)
    {
        foreach (var (start, step, end) in DistanceBands)
        {
            if (distance >= end) continue;
            var low = start;
            while (low + step < distance) low += step;
            var high = Math.Min(low + step, end);
            return low.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-" + high.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return "5000000+";
    }

    // The reports describe the wheel's current winner; without one there is nothing to report.
    private void ReportAnalytics(string eventName, int cost, bool withCommonStats)
    {
        var items = GameProfile.SharedInstance?.ProfileData.SaveMeBonusItems;
        if (items == null || WinningItemIndex < 0 || WinningItemIndex >= items.Count) return;
        var winner = items[WinningItemIndex];
        var quantity = GetWinningQuantity(WinningItemIndex);
        BKAnalytics.logEventWithParameters(eventName, new Dictionary<string, string>
        {
            ["Spins"] = TotalSpins.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Cost"] = cost switch { 0 => "VIDEO", -1 => "FREE", _ => cost.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            ["Item"] = winner.BonusType.ToString(),
            ["Quantity"] = quantity.ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, withCommonStats, false);
    }
}
