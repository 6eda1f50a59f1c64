using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The in-run display: score, coins, power meter, pause, tips and the continue flow.</summary>
public partial class UIInGameViewController : Component
{
    public static event Action? onPauseClicked;
    public static event Action? onUnPauseClicked;
    public static event Action? onRebackTogame;

    /// <summary>Raised after every continue.</summary>
    public static event Action? onResurrect;

    public bool canShowTopText = true;
    public Label? Hud, Tip, Countdown, Prompt;
    private int _hudScore = -1, _hudCoins = -1, _hudMetres = -1;
    public float MessageBoardLastDistance;
    public bool isNeedResurrect = true;
    public bool TutorialSkipVisible { get; private set; }
    public bool PauseButtonVisible { get; private set; }
    public bool SkillItemsVisible { get; private set; } = true;
    public string? TopText { get; private set; }
    public int CountDownNumber { get; private set; } = -1;
    public int ShownScore { get; private set; }
    public int ShownCoins { get; private set; }
    public float PowerProgress { get; private set; }

    /// <summary>Set when the results have been shown for the run.</summary>
    public bool ResultsShown { get; private set; }

    public void SetTutorialSkipVisible(bool visible) => TutorialSkipVisible = visible;
    public void ShowPauseButton(bool show) => PauseButtonVisible = show;
    public void ShowSkillItems() => SkillItemsVisible = true;
    public void HideSkillItems() => SkillItemsVisible = false;
    public void ShowTopText(string text)
    {
        TopText = text;
        if (Tip != null) Tip.Text = text;
        CancelInvoke(nameof(HideTopText));
        Invoke(nameof(HideTopText), 3f);
    }

    public void HideTopText()
    {
        TopText = null;
        if (Tip != null) Tip.Text = "";
    }
    public void ShowHighScoreMessage() => ShowTopText(StringZh.Txt("UIInGameViewController_6"));
    public void ShowTutorialMessage(string text) => ShowTopText(text);
    public void ShowPlayerFace(bool show) { }
    public void SetCountDownNumber(int n)
    {
        var shown = n is >= 1 and <= 3 ? n : -1;
        if (shown == CountDownNumber) return;
        CountDownNumber = shown;
        if (Countdown != null) Countdown.Text = shown > 0 ? Digits[shown] : "";
    }

    private static readonly string[] Digits = { "", "1", "2", "3" };

    // The score line re-formats only when one of its numbers changes.
    protected override void OnFrame()
    {
        var hud = Hud;
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (hud == null || player == null || controller == null) return;
        if (!controller.IsGameStarted)
        {
            if (_hudScore != -2) hud.Text = "";
            _hudScore = -2;
            return;
        }
        var metres = (int)controller.DistanceTraveled;
        if (player.Score == _hudScore && player.CoinCountTotal == _hudCoins && metres == _hudMetres) return;
        _hudScore = player.Score;
        _hudCoins = player.CoinCountTotal;
        _hudMetres = metres;
        hud.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, StringZh.Txt("UIInGameViewController_Hud"), _hudScore, _hudCoins, _hudMetres);
    }
    public void SetScore(int score) => ShownScore = score;
    public void SetCoinCount(int coins) => ShownCoins = coins;
    public void SetPowerProgress(float progress) => PowerProgress = progress;

    public void OnGameStart()
    {
        ResultsShown = false;
        isNeedResurrect = true;
        var controller = GameController.SharedInstance;
        if (controller != null) controller.QuickResurrectsThisRun = 0;
        ApplyRunStartProps();
    }

    public void OnPause()
    {
        var controller = GameController.SharedInstance;
        if (controller != null && controller.IsPaused) return;
        onPauseClicked?.Invoke();
    }

    public void OnUnPaused() => onUnPauseClicked?.Invoke();

    public void OnBackToGame() => onRebackTogame?.Invoke();

    public void OnUnPauseDontCount()
    {
        var controller = GameController.SharedInstance;
        if (controller != null) controller.IsNeedCountdown = false;
        OnUnPaused();
    }

    /// <summary>The continue: the runner on the next safe piece at half its speed, invincible, after a countdown.</summary>
    public void Resurrect(bool isFreeSaveMe)
    {
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (player == null || controller == null) return;
        if (!player.MovePlayerToNextSafeSpot())
        {
            OnDiePostGame();
            return;
        }
        if (!isFreeSaveMe) controller.ResurrectionCost *= 2;
        controller.IsResurrecting = true;
        controller.ResurrectsThisRun++;
        player.SetPlayerVelocity(MathF.Max(player.DeathRunVelocity * 0.5f, player.minSpeed), false);
        player.HasInvincibility = true;
        player.InvincibilityTimeLeft = 3f;
        player.doSetVisibility(true);
        player.IsDead = false;
        // A continue after the sixty-second timer would otherwise be eaten again on its first frame.
        player.AutoKillTimer = 0;
        player.DeathByAutoKillTimer = false;
        controller.IsHandlingEndGame = false;
        controller.IsGameOver = false;
        controller.RemoveMagnetizedCoins();
        controller.OnPauseClickedUI();
        controller.OnUnPauseClickedUI();
        onResurrect?.Invoke();
    }

    public void OnSkipRes()
    {
        var controller = GameController.SharedInstance;
        if (controller != null) controller.IsPaused = false;
        OnDiePostGame();
    }

    public void OnSkipTutorial()
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        controller.endTutorial();
        controller.endMineTutorial();
        controller.EndWaterslideTutorial();
    }

    /// <summary>Shows the results of the run and folds it into the profile.</summary>
    public void OnDiePostGame()
    {
        if (ResultsShown) return;
        ResultsShown = true;
        AfterRunProps();
        GameController.SharedInstance?.UpdateAndSaveRecords();
        UIPostGameViewController.SharedInstance?.appear();
    }

    // ----- tutorial prompts: text on the prompt line, faded by the run controller -----
    private TutorialPrompt Show(string key)
    {
        var text = StringZh.Txt(key);
        return new TutorialPrompt(Prompt, text);
    }

    private TutorialPrompt ShowArrow(string arrow) => new(Prompt, arrow);

    public TutorialPrompt ShowJumpInstruction() => ShowArrow("^");
    public TutorialPrompt ShowTurnInstruction() => ShowArrow("<   >");
    public TutorialPrompt ShowSlideInstruction(bool mine, bool isWaterslide) => Show(mine || isWaterslide ? "UIInGameViewController_1" : "UIInGameViewController_2");
    public TutorialPrompt ShowTiltInstruction(bool mine, bool isWaterslide) =>
        Show(mine ? "UIInGameViewController_3" : isWaterslide ? "UIInGameViewController_24" : "UIInGameViewController_4");
    public TutorialPrompt ShowTiltLeftRightInstruction(bool isLeft) => Show(isLeft ? "UIInGameViewController_25" : "UIInGameViewController_26");

    public TutorialPrompt ShowMeterInstruction()
    {
        var prompt = Show("UIInGameViewController_5");
        GamePlayer.SharedInstance?.AddPointsToPowerMeterImmediate(1000, true);
        return prompt;
    }

    public void ShowSwipeUp() { }
    public void ShowSwipeDown() { }
    public void ShowSwipeLeft() { }
    public void ShowSwipeRight() { }

    /// <summary>Re-evaluates the run's objectives under a filter.</summary>
    public static void SetObjectiveDataWithFilter(ObjectiveFilterType filter) { }
}
