using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The prop race: a ticketed run against rival runners to a destination <see cref="totalDistance"/> metres away.
/// Idle between races. While a race lasts it replaces the run's feature switches with the race's own, hooks twenty
/// class-wide events of the run, places the destination, runs the finish and hands the run's end to the race's
/// continue and result screens; at the end it restores everything. Its class-wide fields are the race's shared state.
/// </summary>
public partial class PropMode : Component
{
    public static PropMode? SharedInstance;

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
    public static bool isCDNActive;

    public static bool hasTutorialTip0, hasTutorialTip1, hasTutorialTip2, hasTutorialTip3, hasTutorialTip4,
        hasTutorialTip5, hasTutorialTip6, hasTutorialTip7, hasTutorialTip8;

    /// <summary>A race start from a menu is under way; the title menu and the prop store read it.</summary>
    public static bool propModeOnClick;

    /// <summary>The answer to the last in-run restart request.</summary>
    public static bool canRestartGame = true;

    /// <summary>Race tickets held, race points held, and tickets one start needs.</summary>
    public static float ticketsCount, propModePoints, ticketCost = 1;

    /// <summary>Coin price of the ticket being bought.</summary>
    public static int costToEnterPropMode = 1;

    /// <summary>Tickets one purchase adds.</summary>
    public static int ticketsBuyCount = 1;

    /// <summary>Gem price of the next continue in this race.</summary>
    public static int resurrectGemCost = 1;

    /// <summary>The race's length in metres.</summary>
    public static int totalDistance = 5000;

    /// <summary>The next race start is free: no ticket, no play counted.</summary>
    public static bool firstTimeToPlay;

    /// <summary>The destination marker is placed.</summary>
    public static bool goingToEnd;

    /// <summary>The finish plays.</summary>
    public static bool startToCounterEnd;

    /// <summary>The runner reached the destination in this race.</summary>
    public static bool finishGame;

    public static bool passThePropMode;

    /// <summary>Points this race earned.</summary>
    public static int thisRunPoint;

    /// <summary>This race's points have been added to the total (they are credited once per race end).</summary>
    public static bool pointsCredited;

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
