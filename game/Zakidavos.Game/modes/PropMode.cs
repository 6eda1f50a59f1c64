using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The prop race: a ticketed run against rival runners to a destination <see cref="totalDistance"/> metres away.
/// Idle between races. While a race lasts it replaces the run's feature switches with the race's own, hooks twenty
/// class-wide events of the run, places the destination, runs the finish and hands the run's end to the race's
/// continue and result screens; at the end it restores everything. Its class-wide fields are the race's shared state.
/// </summary>
public partial class PropMode : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PropMode? SharedInstance;
        public bool isCDNActive;
        public bool hasTutorialTip0;
        public bool hasTutorialTip1;
        public bool hasTutorialTip2;
        public bool hasTutorialTip3;
        public bool hasTutorialTip4;
        public bool hasTutorialTip5;
        public bool hasTutorialTip6;
        public bool hasTutorialTip7;
        public bool hasTutorialTip8;
        public bool propModeOnClick;
        public bool canRestartGame = true;
        public float ticketsCount;
        public float propModePoints;
        public float ticketCost = 1;
        public int costToEnterPropMode = 1;
        public int ticketsBuyCount = 1;
        public int resurrectGemCost = 1;
        public int totalDistance = 5000;
        public bool firstTimeToPlay;
        public bool goingToEnd;
        public bool startToCounterEnd;
        public bool finishGame;
        public bool passThePropMode;
        public int thisRunPoint;
        public bool pointsCredited;
    }

    private static Shared S => World.State<Shared>();

    public static PropMode? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The race is offered; with <see cref="isCDNActive"/> it shows the title menu's race button.</summary>
    public bool isActive = true;

    /// <summary>A race is set up, from its start to its end.</summary>
    public bool isPropModeStart;

    /// <summary>The race's run has begun.</summary>
    public bool playingPropMode;

    /// <summary>The race's switch values.</summary>
    public PropModeState state = new();

    /// <summary>The normal run's switch values, saved at every race start.</summary>
    public PropModeState? oldState;

    public bool hasHookEvent;

    public PropModePlayerManager? playerManager;
    public PropBonusManager? mPropBonusManager;
    public PlayModeNetworkInfo? mPlayModeNetworkInfo;
    public PropModeTrackPieceController? trackPieceController;
    public UIPropModeEnterDialog? EnterDialog;

    /// <summary>The camera shown while the finish plays, or none.</summary>
    public Camera? focusCamera;

    public IntensifierRingPropBonusItem? _IntensifierRingObj;
    public IntensifierRingPropBonusItem? IntensifierRing;

    public float endMaxTime = 2f;
    public float endTime;

    /// <summary>The 0.2 s pickup cool-down runs.</summary>
    public bool isCollectBonusCDOK;

    // ----- class-wide race state -----
    /// <summary>The remote configuration's race switch.</summary>
    public static bool isCDNActive { get => S.isCDNActive; set => S.isCDNActive = value; }

    public static bool hasTutorialTip0 { get => S.hasTutorialTip0; set => S.hasTutorialTip0 = value; }
    public static bool hasTutorialTip1 { get => S.hasTutorialTip1; set => S.hasTutorialTip1 = value; }
    public static bool hasTutorialTip2 { get => S.hasTutorialTip2; set => S.hasTutorialTip2 = value; }
    public static bool hasTutorialTip3 { get => S.hasTutorialTip3; set => S.hasTutorialTip3 = value; }
    public static bool hasTutorialTip4 { get => S.hasTutorialTip4; set => S.hasTutorialTip4 = value; }
    public static bool hasTutorialTip5 { get => S.hasTutorialTip5; set => S.hasTutorialTip5 = value; }
    public static bool hasTutorialTip6 { get => S.hasTutorialTip6; set => S.hasTutorialTip6 = value; }
    public static bool hasTutorialTip7 { get => S.hasTutorialTip7; set => S.hasTutorialTip7 = value; }
    public static bool hasTutorialTip8 { get => S.hasTutorialTip8; set => S.hasTutorialTip8 = value; }

    /// <summary>A race start from a menu is under way; the title menu and the prop store read it.</summary>
    public static bool propModeOnClick { get => S.propModeOnClick; set => S.propModeOnClick = value; }

    /// <summary>The answer to the last in-run restart request.</summary>
    public static bool canRestartGame { get => S.canRestartGame; set => S.canRestartGame = value; }

    /// <summary>Race tickets held, race points held, and tickets one start needs.</summary>
    public static float ticketsCount { get => S.ticketsCount; set => S.ticketsCount = value; }
    public static float propModePoints { get => S.propModePoints; set => S.propModePoints = value; }
    public static float ticketCost { get => S.ticketCost; set => S.ticketCost = value; }

    /// <summary>Coin price of the ticket being bought.</summary>
    public static int costToEnterPropMode { get => S.costToEnterPropMode; set => S.costToEnterPropMode = value; }

    /// <summary>Tickets one purchase adds.</summary>
    public static int ticketsBuyCount { get => S.ticketsBuyCount; set => S.ticketsBuyCount = value; }

    /// <summary>Gem price of the next continue in this race.</summary>
    public static int resurrectGemCost { get => S.resurrectGemCost; set => S.resurrectGemCost = value; }

    /// <summary>The race's length in metres.</summary>
    public static int totalDistance { get => S.totalDistance; set => S.totalDistance = value; }

    /// <summary>The next race start is free: no ticket, no play counted.</summary>
    public static bool firstTimeToPlay { get => S.firstTimeToPlay; set => S.firstTimeToPlay = value; }

    /// <summary>The destination marker is placed.</summary>
    public static bool goingToEnd { get => S.goingToEnd; set => S.goingToEnd = value; }

    /// <summary>The finish plays.</summary>
    public static bool startToCounterEnd { get => S.startToCounterEnd; set => S.startToCounterEnd = value; }

    /// <summary>The runner reached the destination in this race.</summary>
    public static bool finishGame { get => S.finishGame; set => S.finishGame = value; }

    public static bool passThePropMode { get => S.passThePropMode; set => S.passThePropMode = value; }

    /// <summary>Points this race earned.</summary>
    public static int thisRunPoint { get => S.thisRunPoint; set => S.thisRunPoint = value; }

    /// <summary>This race's points have been added to the total (they are credited once per race end).</summary>
    public static bool pointsCredited { get => S.pointsCredited; set => S.pointsCredited = value; }

    protected override void OnCreated()
    {
        SharedInstance = this;
        var button = UIManager.SharedInstance?.idolMenuVC?.PropModePlayButton;
        button?.SetActive(isActive && isCDNActive);
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    private static UIInGameViewController? InGame => UIManager.SharedInstance?.inGameVC;
}
