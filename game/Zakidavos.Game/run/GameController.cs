/*
 * Steps a run through a set of flags: IsGameStarted, IsPaused, IsInCountdown and IsGameOver decide
 * how far OnFrame gets. OnCreated loads the tables, then OnStarted builds the first track and
 * raises _firstFrameDone, without which OnFrame does nothing. The screens reach the controller
 * through class-wide events, hooked up while the component is enabled. A pause stops scaled time;
 * resuming goes through doUnPause into a countdown on real time, and OnCountDownCompleted lets the
 * run go on. A death first runs down EndGameDelayTime, then sets IsGameOver, and the same frame
 * hands over to doHandleEndGame.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using System.Collections;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Run;

/// <summary>
/// The spine of a run: decides whether the title shows, a run is going, paused, counting down or over,
/// and once per frame steps the input, the buffered actions, the distance, the pacing and the chasers.
/// </summary>
public partial class GameController : Component
{
    /// <summary>
    /// Seconds between OnFrame noticing a death and the end of the run, counted in scaled frame
    /// time.
    /// </summary>
    public const float EndGameDelay = 1.25f;

    /// <summary>The high-score board, the board of a score challenge that names none.</summary>
    public const string Leaderboard_HighScores = "Zakidavos2HighScores";

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public GameController? Instance;
        public Action? GameStart, CountDownCompleted;
    }

    /// <summary>
    /// Looked up on each access and not cached, so the static members below follow whichever world
    /// is current.
    /// </summary>
    private static Shared S => World.State<Shared>();

    /// <summary>
    /// Taken by the controller in OnCreated and again in OnStarted; OnDestroyed gives it up.
    /// </summary>
    public static GameController? SharedInstance { get => S.Instance; set => S.Instance = value; }

    /// <summary>Raised first thing in every run start.</summary>
    public static event Action? GameStartEvent { add => S.GameStart += value; remove => S.GameStart -= value; }

    /// <summary>Raised first thing when the resume countdown completes.</summary>
    public static event Action? CountDownCompletedEvent { add => S.CountDownCompleted += value; remove => S.CountDownCompleted -= value; }

    // ----- run state -----
    public bool IsGameStarted;
    public bool IsGameOver;
    public bool IsResurrecting;
    public bool IsPaused;
    public bool IsIntroScene;
    /// <summary>
    /// Set when a death is noticed: true for a tutorial death, false for an ordinary one. doEndGame
    /// can set it too.
    /// </summary>
    public bool AutoRestart = true;
    public bool IsTutorialMode;
    /// <summary>
    /// OnFrame calls doHandleEndGame only while this is false, which keeps the end of one run from
    /// being handled again each frame.
    /// </summary>
    public bool IsHandlingEndGame;
    public bool IsMineTutoriailMode;
    public bool IsWaterslideTutorialMode;
    public bool IsNewHighScore;
    public int PreviousHighScore;
    public bool IsStopMove;
    public bool IsInCountdown;
    /// <summary>
    /// Holds a point in real time and not a duration: doUnPause stores the resume moment plus 0.1
    /// seconds, and the countdown subtracts it from Frame.RealTime.
    /// </summary>
    public float TimeSinceCountdownStarted;
    /// <summary>
    /// Raised by doUnPause and cleared by the first countdown frame, which plays the opening sound
    /// and counts as zero elapsed time.
    /// </summary>
    public bool IsStartOfCountDown;
    public bool Has3SoundPlayed, Has2SoundPlayed, Has1SoundPlayed;
    /// <summary>
    /// Setting this to false skips one countdown; doHandleCountDown puts it back to true as it does
    /// so.
    /// </summary>
    public bool IsNeedCountdown = true;
    public float CurrentCountDownTime;

    // ----- timers, distances and counters -----
    public float TimeSinceGameStart;
    /// <summary>
    /// Runs like TimeSinceGameStart, but stands still while the resurrect screen is showing.
    /// </summary>
    public float TimeGameOperate;
    public float TimeSinceTutorialEnded;
    /// <summary>
    /// Seconds left until a death ends the run. Zero with a dead runner means the delay has not
    /// been armed yet.
    /// </summary>
    public float EndGameDelayTime;
    public float DistanceRemainder;
    public float DistanceTraveled;
    public float DistanceTraveledUnilateral;
    public float DistanceTraveledSinceLastTurnSection;
    public float MaxDistanceWithoutCoins;
    public int StumblesThisRun, ResurrectsThisRun, HeadStartsThisRun, QuickResurrectsThisRun;
    public int StumblesNum, JumpNum, SlideNum, CrossNum;
    /// <summary>
    /// Holds one counter for each index from 0 to the highest BonusItemType value.
    /// </summary>
    public List<int> collectedBonusItemPerRun = NewBonusItemCounts();
    public int ResurrectionCost = 1;
    public float EnemyFollowDistance = 7.5f;
    public bool isZeroTargetFollowDistance;
    public float EvalForceMag;
    public float speedUp = 21f;
    public int rank;
    public int gameitemclickcount_hufun, gameitemclickcount_citie, gameitemclickcount_baozou, gameitemclickcount_gaojibaozou;

    public int Rank { get => rank; set => rank = value; }
    public int GameItemClickCount_HuDun { get => gameitemclickcount_hufun; set => gameitemclickcount_hufun = value; }
    public int GameItemClickCount_CiTie { get => gameitemclickcount_citie; set => gameitemclickcount_citie = value; }
    public int GameItemClickCount_BaoZou { get => gameitemclickcount_baozou; set => gameitemclickcount_baozou = value; }
    public int GameItemClickCount_GaoJiBaoZou { get => gameitemclickcount_gaojibaozou; set => gameitemclickcount_gaojibaozou = value; }

    // ----- feature switches -----
    public bool isBanCoin;
    public bool isBanPower;
    public bool isBanTryPlay;
    public bool isUseBigMode;
    public bool isVipPortalEnabled = true;

    // ----- references -----
    public GamePlayer? Player;
    public Enemy? Monkey;
    public GameCamera? MainCamera;
    /// <summary>
    /// Stays null until WarmupResources picks the touch or PC input at the end of a frame, so its
    /// users check for null.
    /// </summary>
    public GameInput? InputController;
    public PCInput? PCInputController;
    public TouchInput? TouchInputController;
    public TrackPiece? trackRoot;
    public TrackPiece? LastTurnPiece;

    // Pieces are pooled: the same object comes back later as a new piece, told apart by its spawn index.
    private int _lastTurnPieceIndex = -1;
    /// <summary>
    /// The scenery of the intro, switched by doEnableIntroScene; OnFrame hides it once a run is
    /// more than 3 seconds old.
    /// </summary>
    public SceneObject? StartingSetPiece;
    public SceneObject? SkyboxGameObject;

    /// <summary>The base sky's material, whose "_AMultiplier" is the daylight.</summary>
    public Zakidavos.Engine.Rendering.Material? SkyboxMaterial;
    /// <summary>
    /// OnFrame updates it while mActive is true and calls LosePower as soon as its update returns
    /// false.
    /// </summary>
    public BasePower? activePower;
    public TryPlaying tryPlaying = new();
    /// <summary>
    /// Three slots, which may be empty; AwardPendingBuffs is called when a resume countdown
    /// completes.
    /// </summary>
    public SlotMachineBonusItem?[] PendingBuffs = new SlotMachineBonusItem?[3];
    public string m_platform = "";

    /// <summary>Whether the music may play; unset means always.</summary>
    public Func<bool>? CanPlayBackgroundMusic;

    // ----- settings -----
    public Material? TrackPieceOpaqueMaterial, TrackPieceAlphaMaterial;
    public Material? TrackPieceTalvenmorOpaqueMaterial, TrackPieceTalvenmorAlphaMaterial;
    /// <summary>
    /// Also sets the fade of the alpha track material in OnStarted: at 80 the fade lies between 72
    /// and 80.
    /// </summary>
    public float CullDistance = 80f;
    public float MaxTurnDistance = 10f;
    public float TrackGrowCount = 30f;
    public float TiltOffset = 1f;

    /// <summary>Letter bonus time is running.</summary>
    internal static bool BonusTimeActive => BonustimeController.sharedInstance is { activateBonustime: true };

    /// <summary>Bonus time is running or the runner is still on its flight over the last coin pieces.</summary>
    internal static bool RunnerInBonusTime => BonustimeController.sharedInstance is { activateBonustime: true } or { PlayerInBonusTime: true };

    /// <summary>
    /// Raised as the last step of OnStarted, so that no frame is stepped before the initial track
    /// has been created.
    /// </summary>
    private bool _firstFrameDone;

    private static List<int> NewBonusItemCounts()
    {
        // Sized by the highest enum value and not by the number of names, so gaps in the numbering
        // still get a slot: a highest value of 7 gives 8 counters.
        var count = 0;
        foreach (var v in Enum.GetValues<BonusItemType>()) count = Math.Max(count, (int)v + 1);
        var list = new List<int>(count);
        for (var i = 0; i < count; i++) list.Add(0);
        return list;
    }

    protected override void OnCreated()
    {
        SharedInstance = this;
        // The message and objective tables are class-wide, so they are loaded only when still
        // missing or empty.
        if (DeathMessage.Messages == null || DeathMessage.Messages.Count == 0) DeathMessage.LoadFile();
        // The load runs only for an empty table, and the error is logged only if that load reports
        // failure; start-up goes on either way.
        if ((ObjectivesManager.Objectives == null || ObjectivesManager.Objectives.Count == 0) && !ObjectivesManager.LoadFile())
            Log.Error("Objective table not loaded");
        GuardQualityLevel();
        InitPlatformSegment();
        LoadCatalogues();
        PushProtocol.instace.getServerPushList();
    }

    protected override void OnStarted()
    {
        if (TrackPieceAlphaMaterial != null)
        {
            // The fade ends exactly at the cull distance, so pieces are fully faded by the time
            // they reach it. The near value starts the fade at nine tenths of that distance.
            TrackPieceAlphaMaterial.SetFloat("_FadeOutDistFar", CullDistance);
            TrackPieceAlphaMaterial.SetFloat("_FadeOutDistNear", 0.9f * CullDistance);
        }
        SharedInstance = this;
        GrantRetailDemo();
        // Must come before CreateInitialTrack, so that whatever the track draws from GameRandom
        // follows the new seed. The demo grant above draws before the seeding.
        SeedRandom();
        TrackPiece.WarmResources();
        // Only starts here: the body waits for the end of the frame, so the input is still unset
        // while the rest of OnStarted runs.
        StartRoutine(WarmupResources());
        SetDaylight(1f);
        var builder = TrackBuilder.SharedInstance;
        // A debug track segment suppresses the tutorial even if the profile asks for it; without a
        // profile there is no tutorial.
        IsTutorialMode = GameProfile.SharedInstance != null && GameProfile.SharedInstance.ProfileData.ShowTutorial
                         && (builder == null || builder.DebugTrackSegment == null);
        ResetTutorialIds();
        ResetLevelInformation();
        CreateInitialTrack();
        _firstFrameDone = true;
    }

    // Set when the launch found an interrupted quality switch, so the run start does not switch back to it.
    private bool _qualitySwitchInterrupted;

    // A marker left behind means a quality switch was interrupted: start at the lowest level then.
    private void GuardQualityLevel()
    {
        const string key = "QualityLevel";
        var level = 1;
        if (Zakidavos.Engine.Storage.Preferences.HasKey(key))
        {
            Zakidavos.Engine.Storage.Preferences.DeleteKey(key);
            level = 0;
            _qualitySwitchInterrupted = true;
        }
        // The key is saved before the level is applied and deleted afterwards. If the process dies
        // in between, the key survives, and the next launch finds it and picks level 0 over level
        // 1. Moving either save breaks this detection.
        Zakidavos.Engine.Storage.Preferences.SetInt(key, level);
        Zakidavos.Engine.Storage.Preferences.Save();
        Zakidavos.Engine.Services.Device.QualityLevel = level;
        Zakidavos.Engine.Storage.Preferences.DeleteKey(key);
        Zakidavos.Engine.Storage.Preferences.Save();
    }

    // The store demo starts rich enough to show everything, then leaves an ordinary-looking balance.
    private static void GrantRetailDemo()
    {
        var profile = GameProfile.SharedInstance;
        // The pattern also fails for a null profile, so an ordinary or missing profile is left
        // untouched.
        if (profile is not { isRetailDemo: true }) return;
        var player = profile.Player;
        player.coinCount = GameRandom.Range(300000, 500000);
        player.specialCurrencyCount = GameRandom.Range(200, 400);
        for (var id = 1; id <= 3; id++)
            if (!player.IsCharacterPurchased(id)) player.CompleteCharacterPurchase(id);
        foreach (var progression in ArtifactStore.Progressions.Values)
        {
            // Capped by the length of the progression, so a short one is bought whole and the loop
            // does not index past its end.
            var take = Math.Min(GameRandom.Range(1, 4), progression.Count);
            for (var i = 0; i < take; i++)
            {
                // Tops up the coins once when the balance does not cover the price, so the
                // purchase below does not depend on the random starting balance.
                if (!player.CanAffordArtifact(progression[i])) player.coinCount += 50000;
                player.PurchaseArtifact(progression[i]);
            }
        }
        player.coinCount = GameRandom.Range(1, 10000);
        player.specialCurrencyCount = GameRandom.Range(1, 10);
    }

    // The engine's generator takes the sensor-or-clock seed, and the local player's record keeps it.
    private static void SeedRandom()
    {
        GameRandom.InitState(new CorvilRandomStream().SeedValue);
        // Reads the seed back from GameRandom, so this has to follow InitState to record the new
        // value.
        if (GameProfile.SharedInstance != null) GameProfile.SharedInstance.Player.randomSeed = GameRandom.Seed;
    }

    /// <summary>
    /// Sets up the input in two steps: the controller is chosen and initialised at the end of one
    /// frame, and touches are let through only at the end of the next, so none arrive before init
    /// has run.
    /// </summary>
    private IEnumerator WarmupResources()
    {
        yield return WaitForEndOfFrame.Instance;
        SetMainMenuAnimation();
        InputController = Zakidavos.Engine.Services.Device.IsPhonePlatform ? TouchInputController : PCInputController;
        // The PC input is switched on whenever it exists, even on a phone where the touch input
        // was chosen above.
        if (PCInputController != null)
        {
            PCInputController.Enabled = true;
            PCInputController.Object.SetActive(true);
        }
        if (InputController != null)
        {
            InputController.Object.SetActive(true);
            InputController.init(this);
        }
        yield return WaitForEndOfFrame.Instance;
        if (InputController != null) InputController.AllowTouches = true;
    }

    /// <summary>
    /// Each subscription here needs its counterpart in OnDisabled. The events are class-wide, so a
    /// handler left behind would keep this controller alive and receiving clicks. Enabling again
    /// after a disable adds each handler just once for the same reason.
    /// </summary>
    protected override void OnEnabled()
    {
        UIIdolMenuViewController.onPlayClickedHandler += OnPlayClickedEvent;
        UIMainMenuViewController.onPlayClickedHandler += OnRestartClickedEvent;
        UIPostGameViewController.onPlayClickedHandler += OnRestartClickedEvent;
        UIChallengesViewController.onPlayClickedHandler += OnRestartClickedEvent;
        UICharacterSelectViewController.onPlayClickedHandler += OnRestartClickedEvent;
        UIGamePropViewController.onPlayClickedHandler += OnPlayClickedEvent;
        UIGamePropViewController.onRestartClickedHandler += OnRestartClickedEvent;
        UIInGameViewController.onPauseClicked += OnPauseClickedEvent;
        UIInGameViewController.onUnPauseClicked += OnUnPauseClickedEvent;
        UIInGameViewController.onRebackTogame += OnBackToGameEvent;
    }

    protected override void OnDisabled()
    {
        UIIdolMenuViewController.onPlayClickedHandler -= OnPlayClickedEvent;
        UIMainMenuViewController.onPlayClickedHandler -= OnRestartClickedEvent;
        UIPostGameViewController.onPlayClickedHandler -= OnRestartClickedEvent;
        UIChallengesViewController.onPlayClickedHandler -= OnRestartClickedEvent;
        UICharacterSelectViewController.onPlayClickedHandler -= OnRestartClickedEvent;
        UIGamePropViewController.onPlayClickedHandler -= OnPlayClickedEvent;
        UIGamePropViewController.onRestartClickedHandler -= OnRestartClickedEvent;
        UIInGameViewController.onPauseClicked -= OnPauseClickedEvent;
        UIInGameViewController.onUnPauseClicked -= OnUnPauseClickedEvent;
        UIInGameViewController.onRebackTogame -= OnBackToGameEvent;
    }

    // The screens' click events are class-wide. A controller whose world is no longer the current one (a world
    // built after another without the first being torn down) must not start, restart or pause runs in the new one:
    // it would grow its own track there and draw from the shared random stream.
    private bool InCurrentWorld => World.HasCurrent && ReferenceEquals(Object.World, World.Current);
    /// <summary>
    /// These wrappers, and not the UI methods, are subscribed to the screens, so each click passes
    /// the world check first. A new click handler needs a wrapper of the same kind.
    /// </summary>
    private void OnPlayClickedEvent() { if (InCurrentWorld) OnPlayClickedUI(); }
    private void OnRestartClickedEvent() { if (InCurrentWorld) OnRestartClickedUI(); }
    private void OnPauseClickedEvent() { if (InCurrentWorld) OnPauseClickedUI(); }
    private void OnUnPauseClickedEvent() { if (InCurrentWorld) OnUnPauseClickedUI(); }
    private void OnBackToGameEvent() { if (InCurrentWorld) OnBackToGame(); }

    protected override void OnDestroyed()
    {
        // Cleared only if still this controller; a newer one that has already taken the place
        // keeps it.
        if (SharedInstance == this) SharedInstance = null;
    }

    // ----- application pause and quit -----
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            // Coming back to the foreground does not resume a paused run. It tells the versus
            // controller, checks the daily award during a live run and removes the notices
            // scheduled on leaving.
            PVPController.SharedInstance?.HandlePause(false);
            if (IsGameStarted && !IsGameOver) GameProfile.SharedInstance?.CheckForDailyAwardReset();
            PushNoticeManager.instance.removeAllPushNotice();
            return;
        }
        var player = Player;
        // The pause screen opens only in a live run whose runner is on the ground. A runner in
        // mid-air, falling or dead gets none; with no runner at all the screen does open.
        if (IsGameStarted && !IsGameOver
            && (player == null || (!player.IsFalling && !player.IsDead && player.IsOverGround && player.IsOnGround)))
            UIManager.SharedInstance?.inGameVC?.OnPause();
        PVPController.SharedInstance?.HandlePause(true);
        GameProfile.SharedInstance?.setLocalNotifications();
        PushNoticeManager.instance.scheduleAllPushNotice();
    }

    protected override void OnApplicationQuit()
    {
        TrackBuilder.LogEmptyChoice();
        // A run left inside a mine may have darkened the sky material, so full daylight is put
        // back.
        SetDaylight(1f);
        PushNoticeManager.instance.scheduleAllPushNotice();
    }

    // ----- the frame step -----
    protected override void OnFrame()
    {
        if (!_firstFrameDone) return;
        var ui = UIManager.SharedInstance;
        var inGame = ui?.inGameVC;
        if (inGame != null) inGame.SetTutorialSkipVisible(IsInAnyTutorialMode());

        // Must be tested before IsPaused: after a resume from the pause screen both flags are
        // true, and with the order swapped the countdown would never advance.
        if (IsInCountdown)
        {
            doHandleCountDown();
            doSetTrackPieceVisbility();
            return;
        }
        if (IsPaused) return;

        var dt = Frame.DeltaTime;
        if (IsGameStarted)
        {
            if (ui == null || !ui.IsResurrectScreenShowing) TimeGameOperate += dt;
            TimeSinceGameStart += dt;
        }

        HandleControls();

        if (TimeSinceGameStart > 3f && IsIntroScene) doEnableIntroScene(false);

        var player = Player;
        if (IsGameStarted && player != null)
        {
            // Cleared each frame before the buffered actions get their chance to run.
            player.Hold = false;
            var input = InputController;
            // JustTurned stays up until TimeSinceLastTurn passes a quarter of a second, then drops
            // by itself.
            if (input != null && input.JustTurned)
            {
                input.TimeSinceLastTurn += dt;
                if (input.TimeSinceLastTurn > 0.25f) input.JustTurned = false;
            }
            // Each call gets a chance to carry out a request that GameInput has buffered. They
            // come before the distance and pacing steps, so those already see the result of a
            // jump, slide or turn made in this frame.
            doHandleDelayedJumping();
            doHandleDelayedSliding();
            doHandleDelayedTurning();
            HandleDelayedUnderWaterSwim();
            HandleDelayedStopUnderWaterSwim();
            if (!player.IsDead)
            {
                // A frame of zero length or a falling runner adds no distance, but pacing still
                // runs for a living runner.
                if (dt > 0 && !player.IsFalling) ComputeDistanceTraveled();
                doHandlePacing();
            }
            SimulateEnemies();
        }

        // The first frame that finds the runner dead arms the delay, and later frames run it down.
        // With frames of 0.1 seconds, 1.25 drops below zero on the thirteenth frame after arming,
        // and IsGameOver is set there.
        if (player != null && player.IsDead && !IsGameOver)
        {
            if (EndGameDelayTime > 0)
            {
                EndGameDelayTime -= dt;
                if (EndGameDelayTime < 0) IsGameOver = true;
            }
            else
            {
                // Only these deaths repeat the mine tutorial. Any other death during it falls to
                // the branch below, which ends that tutorial and the run with it.
                var mineDeath = player.DeathType is DeathTypes.Mine or DeathTypes.MineLedge or DeathTypes.MineTurn;
                if (IsTutorialMode || IsWaterslideTutorialMode || (IsMineTutoriailMode && mineDeath))
                {
                    EndGameDelayTime = EndGameDelay;
                    AutoRestart = true;
                }
                else
                {
                    IsMineTutoriailMode = false;
                    EndGameDelayTime = EndGameDelay;
                    AutoRestart = false;
                }
            }
        }

        // Placed after the delay, so the end is handled in the same frame in which IsGameOver is
        // set.
        if (IsGameOver && !IsHandlingEndGame) doHandleEndGame();

        // The treasure sequence is used up: the run ends at once, without a continue offer.
        var treasure = TreasureModeController.sharedInstance;
        if (treasure is { isActivate: true, isEnd: true } && !IsHandlingEndGame && player != null)
        {
            // The kill alone would go through the end delay; calling doHandleEndGame directly
            // skips that wait.
            player.Kill(DeathTypes.TreasureModeEnd);
            doHandleEndGame();
            inGame?.OnSkipRes();
        }

        if (activePower != null && activePower.mActive && !activePower.update()) LosePower();

        // Also runs during the countdown, but not during a plain pause, where OnFrame has already
        // returned.
        doSetTrackPieceVisbility();
    }

    public void doSetTrackPieceVisbility()
    {
        var piece = Player?.OnTrackPiece;
        // The walk starts from the piece under the runner, so without one there is nothing to
        // refresh. After the run is over the track keeps the visibility it last had.
        if (piece == null || IsGameOver) return;
        piece.RecursiveVisibility(true, true, 0, -1, false, 0);
    }

    // ----- pause, resume and the countdown -----
    public void OnPauseClickedUI()
    {
        IsPaused = true;
        IsStopMove = true;
        // Lets the device fall asleep during a pause; both ways back into the run switch to
        // NeverSleep again.
        Zakidavos.Engine.Services.Device.SleepTimeout = Zakidavos.Engine.Services.Device.SystemSetting;
        Player?.doPauseAnimation(true);
        Monkey?.doPauseAnimation();
        MainCamera?.doPauseAnimation();
        AudioManager.SharedInstance?.StopMusic();
        // Stops everything driven by scaled time. The countdown reads Frame.RealTime, so it still
        // advances while this is zero.
        Frame.TimeScale = 0f;
        PetCatch.SharedInstance?.OnPause();
    }

    /// <summary>
    /// Leaves IsPaused true and the time scale at zero; both are released only when the countdown
    /// completes.
    /// </summary>
    public void OnUnPauseClickedUI()
    {
        Zakidavos.Engine.Services.Device.SleepTimeout = Zakidavos.Engine.Services.Device.NeverSleep;
        doUnPause();
    }

    public void doUnPause()
    {
        IsStopMove = false;
        IsStartOfCountDown = true;
        IsInCountdown = true;
        // The stamp lies slightly in the future, so the countdown lasts about 3.1 seconds from
        // here.
        TimeSinceCountdownStarted = Frame.RealTime + 0.1f;
        Has3SoundPlayed = Has2SoundPlayed = Has1SoundPlayed = false;
        // the countdown hides the short stall of a collection
        Zakidavos.Engine.Content.Resources.CollectGarbage();
    }

    /// <summary>
    /// Unlike OnUnPauseClickedUI, this clears the pause and restarts scaled time before the
    /// countdown begins. The run itself still waits, because OnFrame returns early while
    /// IsInCountdown is set.
    /// </summary>
    public void OnBackToGame()
    {
        IsPaused = false;
        Frame.TimeScale = 1f;
        Zakidavos.Engine.Services.Device.SleepTimeout = Zakidavos.Engine.Services.Device.NeverSleep;
        Monkey?.doUnPauseAnimation();
        MainCamera?.doUnPauseAnimation();
        doUnPause();
    }

    public void doHandleCountDown()
    {
        var audio = AudioManager.SharedInstance;
        float elapsed;
        // The first frame ignores the stamp and counts as zero, so a stall between the resume and
        // this frame does not matter here. StopFX also silences looping effects, which is why
        // OnCountDownCompleted starts the boost loop again.
        if (IsStartOfCountDown)
        {
            if (audio != null)
            {
                audio.StopFX();
                audio.PlayCoin();
            }
            IsStartOfCountDown = false;
            Has3SoundPlayed = true;
            Has2SoundPlayed = Has1SoundPlayed = false;
            elapsed = 0;
        }
        else
        {
            elapsed = Frame.RealTime - TimeSinceCountdownStarted;
        }
        CurrentCountDownTime = elapsed;
        Player?.doPauseAnimation(false);

        // Tested after the first-frame branch, so even a skipped countdown stops the effects and
        // plays one sound before it completes.
        if (!IsNeedCountdown)
        {
            IsNeedCountdown = true;
            OnCountDownCompleted();
            return;
        }
        // Rounds down to the number on show: 0.5 seconds elapsed gives 3, 1.5 gives 2 and 2.5
        // gives 1.
        UIManager.SharedInstance?.SetCountDownNumber((int)MathF.Floor(4f - elapsed));
        // At most one sound starts per frame. If a long frame jumps from 0.9 to 2.1 seconds, the
        // second sound plays now and the third on the next frame.
        if (elapsed > 1f && !Has2SoundPlayed)
        {
            Has2SoundPlayed = true;
            audio?.PlayCoin();
        }
        else if (elapsed > 2f && !Has1SoundPlayed)
        {
            Has1SoundPlayed = true;
            audio?.PlayCoin();
        }
        if (elapsed > 3f) OnCountDownCompleted();
    }

    public void OnCountDownCompleted()
    {
        // Handlers run before any flag changes, so they still see IsInCountdown as true and, after
        // a normal pause, the time scale at zero.
        S.CountDownCompleted?.Invoke();
        Frame.TimeScale = 1f;
        IsInCountdown = false;
        Player?.doUnPauseAnimation();
        Monkey?.doUnPauseAnimation();
        MainCamera?.doUnPauseAnimation();
        if (activePower != null && activePower.mActive) UIManager.SharedInstance?.BlinkPowerGlow();
        IsPaused = false;
        PetCatch.SharedInstance?.OnResume();
        UIManager.SharedInstance?.SetCountDownNumber(-1);
        StartGameMusic();
        AwardPendingBuffs();
        // A boost still in effect needs its loop sound started anew, since the countdown stopped
        // the effects.
        var player = Player;
        if (player != null && (player.mbBonusTypeBoostEffect || player.mbBonusTypeKestrelEffect))
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.boostLoop, 1f, 1f);
    }

    /// <summary>
    /// Only sets the delay; OnFrame runs it down once the runner is dead. A delay above zero also
    /// keeps OnFrame from arming its own and from choosing AutoRestart itself. After the run is
    /// over the call has no effect.
    /// </summary>
    public void doEndGame(float delayTime, bool autoRestart)
    {
        if (IsGameOver) return;
        EndGameDelayTime = delayTime;
        AutoRestart = autoRestart;
    }

    public void doEnableIntroScene(bool enable)
    {
        IsIntroScene = enable;
        StartingSetPiece?.SetActive(enable);
    }

    public bool IsInAnyTutorialMode() => IsTutorialMode || IsMineTutoriailMode || IsWaterslideTutorialMode;

    // ----- scene operations -----
    /// <summary>Darkens the sky (0 in a mine) or restores it (1): the sky material's "_AMultiplier".</summary>
    public void SetDaylight(float amount) => SkyboxMaterial?.SetFloat("_AMultiplier", amount);

    public void SetMonkeyVisible(bool visible) => Monkey?.SetVisible(visible);

    /// <summary>
    /// Both levels that GuardQualityLevel applies, 0 and 1, give false.
    /// </summary>
    public bool projectedShadowsEnabled() => Zakidavos.Engine.Services.Device.QualityLevel > 1;


    public void SetMSAAByDevice() { }
    public void parseLocalNotifications() { }

    public void SetMainMenuAnimation() => MainCamera?.StartMenuAniamtion(false);

    public void InitPlatformSegment() => m_platform = "andr";
    public string GetPlatformSegment() => m_platform;

    public void ResetEnemies() => Monkey?.Reset();

    /// <summary>
    /// Ignores height: (0, 5, 0) and (3, 9, 4) are 5 apart.
    /// </summary>
    public static float DistanceXZ(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    public void morespeed1()
    {
        speedUp += 1;
        Player?.SetPlayerVelocity(speedUp, false);
    }

    /// <summary>
    /// Raises only the stored value. From 21 this gives 26, and a following morespeed1 hands the
    /// runner 27.
    /// </summary>
    public void morespeed5() => speedUp += 5;
    public void morespeed10() => speedUp += 10;

    public const string Leaderboard_CoinsCollected = "Zakidavos2CoinsCollected";

    /// <summary>The setting that holds the leaderboard service's identifier of a leaderboard name.</summary>
    public static string LeaderboardSetting(string name) => "Services.Leaderboard." + name;

    /// <summary>The leaderboard service's identifier of one of the four leaderboards (a setting, the name by default); any other name unchanged.</summary>
    public static string GetLeaderBoardID(string name)
    {
        if (name is not (Leaderboard_HighScores or UIInGameViewController.Leaderboard_HighScoresNoResurrection
            or UIInGameViewController.Leaderboard_DistanceRun or Leaderboard_CoinsCollected)) return name;
        var key = LeaderboardSetting(name);
        // Registered on first use only, so a setting registered earlier under this key is not
        // registered over.
        if (!Zakidavos.Engine.Storage.Settings.IsRegistered(key)) Zakidavos.Engine.Storage.Settings.Register(key, name);
        return Zakidavos.Engine.Storage.Settings.GetText(key);
    }

    private void StartGameMusic()
    {
        if (CanPlayBackgroundMusic != null && !CanPlayBackgroundMusic()) return;
        AudioManager.SharedInstance?.StartGameMusic();
    }
}
