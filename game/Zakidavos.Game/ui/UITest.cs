using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The developer test panel, drawn with the immediate-mode interface while it is open: currency, switches of
/// the class-wide test flags that the run, pickups, in-run display and goals read, and unlocks.
/// </summary>
public partial class UITest : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public bool cheatUnlock;
        public bool cheatCollect;
        public bool cheatBoxProbability;
        public bool cheatUnlockAllHat;
        public bool cheatBuyResurrect;
        public bool autoRunning;
        public bool autoUsePower;
        public bool pokeBallTest;
        public bool kestrelRunning;
        public bool superVacuum;
        public bool MaxScoreMultiplier;
        public bool autoUseGAOJIBAOZOU;
        public bool autoUseCiTie;
        public bool MissionTest;
        public bool finishObjective;
        public int AddScoreMultiplier;
        public string catchPettip = "";
    }

    private static Shared S => World.State<Shared>();

    public static bool cheatUnlock { get => S.cheatUnlock; set => S.cheatUnlock = value; }
    public static bool cheatCollect { get => S.cheatCollect; set => S.cheatCollect = value; }
    public static bool cheatBoxProbability { get => S.cheatBoxProbability; set => S.cheatBoxProbability = value; }
    public static bool cheatUnlockAllHat { get => S.cheatUnlockAllHat; set => S.cheatUnlockAllHat = value; }
    public static bool cheatBuyResurrect { get => S.cheatBuyResurrect; set => S.cheatBuyResurrect = value; }
    public static bool autoRunning { get => S.autoRunning; set => S.autoRunning = value; }
    public static bool autoUsePower { get => S.autoUsePower; set => S.autoUsePower = value; }
    public static bool pokeBallTest { get => S.pokeBallTest; set => S.pokeBallTest = value; }

    /// <summary>The sprint distance does not run down; pickups act as with a super magnet.</summary>
    public static bool kestrelRunning { get => S.kestrelRunning; set => S.kestrelRunning = value; }

    public static bool superVacuum { get => S.superVacuum; set => S.superVacuum = value; }

    /// <summary>The score multiplier is 80.</summary>
    public static bool MaxScoreMultiplier { get => S.MaxScoreMultiplier; set => S.MaxScoreMultiplier = value; }

    /// <summary>Full in-run super boost and magnet buttons use themselves for free.</summary>
    public static bool autoUseGAOJIBAOZOU { get => S.autoUseGAOJIBAOZOU; set => S.autoUseGAOJIBAOZOU = value; }
    public static bool autoUseCiTie { get => S.autoUseCiTie; set => S.autoUseCiTie = value; }

    /// <summary>Every special-mission report counts, whatever product it names.</summary>
    public static bool MissionTest { get => S.MissionTest; set => S.MissionTest = value; }

    /// <summary>The post-run screen counts every active objective as completed.</summary>
    public static bool finishObjective { get => S.finishObjective; set => S.finishObjective = value; }

    public static int AddScoreMultiplier { get => S.AddScoreMultiplier; set => S.AddScoreMultiplier = value; }

    /// <summary>Shown in the panel; nothing writes it.</summary>
    public static string catchPettip { get => S.catchPettip; set => S.catchPettip = value; }

    /// <summary>Whether the panel is drawn.</summary>
    public bool openTestUI;

    /// <summary>The character ids the card buttons leave alone.</summary>
    public List<int> _characters = new() { 0, 4, 8 };

    /// <summary>Clears every class-wide flag (a new run of the application starts with them off).</summary>
    public static void ResetFlags()
    {
        cheatUnlock = cheatCollect = cheatBoxProbability = cheatUnlockAllHat = cheatBuyResurrect = false;
        autoRunning = autoUsePower = pokeBallTest = kestrelRunning = superVacuum = MaxScoreMultiplier = false;
        autoUseGAOJIBAOZOU = autoUseCiTie = MissionTest = finishObjective = false;
        AddScoreMultiplier = 0;
        catchPettip = "";
    }

    public void OnTestPress()
    {
        openTestUI = !openTestUI;
        Log.Info("Press T");
    }

    protected override void OnImmediateGui()
    {
        if (!openTestUI) return;
        if (Button(0, 0, "Add 1000 Coins")) AddCurrency(1000, 0);
        if (Button(0, 50, "Add 1 Gems")) AddCurrency(0, 1);
        if (Button(0, 100, "Add 10000 Coins")) AddCurrency(10000, 0);
        if (Button(0, 150, "Add 10 Gems")) AddCurrency(0, 10);
        Switch(0, 200, "Collect Cheat :", ref S.cheatCollect);
        Switch(0, 250, "Unlock Cheat :", ref S.cheatUnlock);
        Switch(0, 300, "Box Probability Cheat :", ref S.cheatBoxProbability);
        Switch(0, 350, "Unlock All Hats Cheat :", ref S.cheatUnlockAllHat);
        if (Switch(0, 400, "AutoRunnig:", ref S.autoRunning)) ApplyAutoRunning();
        Switch(0, 450, "MaxScoreMultiplier:", ref S.MaxScoreMultiplier);
        if (Button(0, 500, "AddScoreMultiplier:")) AddScoreMultiplier += 5;
        if (Switch(0, 550, "KestrelRunning:", ref S.kestrelRunning)) ApplyKestrelRunning();
        Switch(0, 600, "autoUsePower:", ref S.autoUsePower);
        DebugGui.TextArea(new PixelRect(0, 650, 200, 50), catchPettip);

        Switch(200, 0, "autoUseGAOJIBAOZOU:", ref S.autoUseGAOJIBAOZOU);
        Switch(200, 50, "autoUseCiTie:", ref S.autoUseCiTie);
        Switch(200, 100, nameof(superVacuum) + ":", ref S.superVacuum);
        if (Button(200, 150, "UNLOCK ALL COLLECTED:")) OnCollectAllCollectables();
        if (Button(200, 200, "Unlock All Achieve:")) onUnlockAllAchieve();
        if (Button(200, 250, "Unload Great Wall")) TrackPiece.UnloadLevel(Levels.Greatwall);
        if (Button(200, 300, "Load Great Wall")) StartRoutine(TrackPiece.LoadLevelFromBundle(Levels.Greatwall));
        if (Button(200, 350, "Hide character card")) HideCharacterCard();
        if (Button(200, 400, "Show character card")) ShowCharacterCard();
        Switch(200, 450, "Mission Test : ", ref S.MissionTest);
        Switch(200, 550, "pokeBall Cheat 50%", ref S.pokeBallTest);
        Switch(200, 600, "Finish Objective:", ref S.finishObjective);
        if (Button(200, 650, "narrow")) TrackBuilder.SharedInstance?.ForceNextEnvironmentLevel(TrackPiece.PieceType.kTPNarrowStart);
        if (Button(200, 700, "IsShowOldResUI")) UIInGameViewController.IsShowOldResUI = !UIInGameViewController.IsShowOldResUI;
        if (Button(200, 750, "IsUseNewSaveme")) UIInGameViewController.IsUseNewSaveme = !UIInGameViewController.IsUseNewSaveme;
        if (Button(400, 0, "Prop: add 5 meter")) MoveRivals(0.5f);
        if (Button(400, 50, "Prop: minus 5 meter")) MoveRivals(-0.5f);
    }

    private static bool Button(float x, float y, string text) => DebugGui.Button(new PixelRect(x, y, 200, 50), text);

    /// <summary>A switch button labelled with its state; a press inverts the flag and answers true.</summary>
    private static bool Switch(float x, float y, string text, ref bool flag)
    {
        if (!Button(x, y, text + (flag ? "ON" : "OFF"))) return false;
        flag = !flag;
        return true;
    }

    /// <summary>Adds coins and gems to the local player, refreshes the counters and saves.</summary>
    public static void AddCurrency(int coins, int gems)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var player = profile.Player;
        if (coins != 0) player.coinCount += coins;
        if (gems != 0) player.specialCurrencyCount += gems;
        UIManager.SharedInstance?.updateCurrency();
        profile.Serialize();
    }

    private static void ApplyAutoRunning()
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return;
        runner.HasInvincibility = autoRunning;
        runner.InvincibilityTimeLeft = autoRunning ? 86400f : 0f;
    }

    private static void ApplyKestrelRunning()
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return;
        runner.mbBonusTypeKestrelEffect = kestrelRunning;
        runner.KestrelDistanceLeft = kestrelRunning ? 999f : -1f;
    }

    // The race's rival runners 1 and 2 speed up or slow down for 2 s; without a race there are none to move.
    /// <summary>Speeds both race rivals up (or slows them down) for two seconds: about five metres either way.</summary>
    public static void MoveRivals(float multi)
    {
        for (var rival = 1; rival <= 2; rival++) RankingExplorer.GetCurrentDistanceController(rival)?.SetSpeed(multi, 2f);
    }

    public virtual void OnCollectAllCollectables()
    {
        Log.Info("*** OnCollectAllCollectables START!!!!");
        var profile = GameProfile.SharedInstance;
        var collectables = CollectablesManager.SharedInstance;
        if (collectables != null && profile != null)
            for (var id = 0; id < collectables.Collectables.Count; id++) profile.Player.FoundCollectable(id);
        profile?.UnlockAllCharacterAttachments();
        Log.Info("*** OnCollectAllCollectables COMPLETED!!!!");
    }

    public void onUnlockAllAchieve()
    {
        var manager = AchieveManager.instance;
        if (manager == null) return;
        foreach (var achieve in manager.achieves.ToArray()) manager.finishAchieve(achieve);
    }

    public void HideCharacterCard() => ShowCards(false);

    public void ShowCharacterCard() => ShowCards(true);

    private void ShowCards(bool shown)
    {
        var screen = UIManager.SharedInstance?.characterSelectVC;
        if (screen == null) return;
        for (var id = 0; id <= 20; id++)
        {
            if (_characters.Contains(id)) continue;
            screen.findCardFromCardList(id)?.Object.SetActive(shown);
        }
    }
}
