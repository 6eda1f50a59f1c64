using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// The title letters of a run: when and which letter is placed, what has been collected, and the per-set stages.
/// Ten letters make a set; a complete set starts the letter bonus time.
/// </summary>
public partial class LetterController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public LetterController? sharedInstance;
        public bool IsFinalOneSurplus;
    }

    private static Shared S => World.State<Shared>();

    public static LetterController? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    /// <summary>Letters searched back from a piece for an earlier letter pickup.</summary>
    private const int LetterSpacingPieces = 25;

    public List<BonusItemType> letterList = new()
    {
        BonusItemType.Letter_Z, BonusItemType.Letter_A, BonusItemType.Letter_K, BonusItemType.Letter_A, BonusItemType.Letter_I,
        BonusItemType.Letter_D, BonusItemType.Letter_V, BonusItemType.Letter_O, BonusItemType.Letter_S, BonusItemType.Letter_2,
    };

    public List<BonusItemType> letterGainList = new();

    public List<TrackPieceEnvironment> LastLetterLimitEnvironments = new()
    {
        TrackPieceEnvironment.Mine, TrackPieceEnvironment.WaterSlide, TrackPieceEnvironment.Forest,
        TrackPieceEnvironment.Porch, TrackPieceEnvironment.Path, TrackPieceEnvironment.PathExit,
    };

    public List<LetterCreateCell> letterCreateList = new();
    public int curRun;
    public LetterCreateCell? curLetterCreateCell;
    public int curLetterCount = 1;
    public BonusItemType lastCreateLetter = BonusItemType.None;

    private readonly List<BonusItemType> _need = new();

    /// <summary>Exactly one letter of the current set is missing (kept current for the track chooser).</summary>
    public static bool IsFinalOneSurplus { get => S.IsFinalOneSurplus; set => S.IsFinalOneSurplus = value; }

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public void Init()
    {
        foreach (var cell in letterCreateList) cell.isFinishThisRun = false;
        curRun = 0;
        curLetterCount = 1;
        curLetterCreateCell = letterCreateList.Count > 0 ? letterCreateList[0] : _finishedCell;
        letterGainList.Clear();
        // Room for a whole set, and the letter names' table looked up once, before the run's first letter.
        letterGainList.Capacity = Math.Max(letterGainList.Capacity, letterList.Count + 1);
        _need.Capacity = Math.Max(_need.Capacity, letterList.Count);
        _ = ChangeTheItemTypeToString(BonusItemType.None);
        RefreshFinalOne();
    }

    public bool TheTypeIsLetter(BonusItemType type) => letterList.Contains(type);

    public bool IsGetAllLetter() => letterGainList.Count == letterList.Count;

    /// <summary>Instance form of the last-letter question.</summary>
    public bool FinalOneSurplus() => letterList.Count > 0 && letterList.Count == letterGainList.Count + 1;

    public bool IsInLimitEnvironment(TrackPieceEnvironment environment) => LastLetterLimitEnvironments.Contains(environment);

    /// <summary>The letters still missing from the set, in set order; each collected letter cancels one entry.</summary>
    public List<BonusItemType> LetterPlayerNeed()
    {
        _need.Clear();
        _need.AddRange(letterList);
        foreach (var held in letterGainList) _need.Remove(held);
        return _need;
    }

    public bool CanCreateLetter(TrackPiece trackPiece)
    {
        var cell = curLetterCreateCell;
        if (BonustimeController.sharedInstance is { switching: false }) return false;
        if (cell == null || cell.isFinishThisRun) return false;
        if (HasLetterHereOrBefore(trackPiece)) return false;
        if (BonustimeController.sharedInstance is { activateBonustime: true }) return false;
        if (!CanCreateTheLastLetter(trackPiece)) return false;
        var collected = letterGainList.Count;
        var threshold = cell.distanceStartCreate + (cell.totalDistanceToCreate - cell.distanceStartCreate) / 10f * collected;
        cell.minDistanceCreateCoins = threshold;
        cell.letterCount = letterList.Count;
        cell.curLetterCount = collected;
        var distance = GameController.SharedInstance?.DistanceTraveled ?? 0f;
        if (threshold > distance) return false;
        if (collected >= letterList.Count) return false;
        curLetterCount++;
        return true;
    }

    /// <summary>False when this is the last missing letter and the piece lies in an environment that never carries it.</summary>
    public bool CanCreateTheLastLetter(TrackPiece trackPiece)
    {
        if (!FinalOneSurplus()) return true;
        var def = TrackBuilder.SharedInstance?.GetTypesFromTrackType(trackPiece.TrackType);
        return def == null || !IsInLimitEnvironment(def.Environment);
    }

    public BonusItem? CreateLetter()
    {
        var need = LetterPlayerNeed();
        if (need.Count == 0) return null;
        BonusItemType pick;
        do pick = letterList[GameRandom.Range(0, letterList.Count)];
        while (!need.Contains(pick));
        lastCreateLetter = pick;
        return BonusItem.Instantiate(pick);
    }

    public bool CollectLetter(BonusItemType itemType, out bool getItem)
    {
        getItem = false;
        if (!TheTypeIsLetter(itemType)) return false;
        if (letterGainList.Contains(itemType) && (itemType != BonusItemType.Letter_A || CountHeld(BonusItemType.Letter_A) >= 2))
            return false;
        letterGainList.Add(itemType);
        BonustimeController.sharedInstance?.ShowTheCollectLetter(itemType);
        if (IsGetAllLetter())
        {
            curRun++;
            curLetterCount = 1;
            letterGainList.Clear();
            BonustimeController.sharedInstance?.Activate();
            var runner = GamePlayer.SharedInstance;
            if (runner != null)
            {
                runner.HasInvincibility = true;
                runner.InvincibilityTimeLeft = 86400f;
            }
        }
        RefreshFinalOne();
        var controller = GameController.SharedInstance;
        var i = (int)itemType;
        if (controller != null && i >= 0 && i < controller.collectedBonusItemPerRun.Count) controller.collectedBonusItemPerRun[i]++;
        getItem = true;
        return true;
    }

    private int CountHeld(BonusItemType type)
    {
        var n = 0;
        foreach (var t in letterGainList) if (t == type) n++;
        return n;
    }

    private void RefreshFinalOne() => IsFinalOneSurplus = FinalOneSurplus();

    public bool HasLetter(TrackPiece trackPiece)
    {
        var items = trackPiece.BonusItems;
        if (items == null) return false;
        foreach (var item in items)
            if (item != null && TheTypeIsLetter(item.BonusType)) return true;
        return false;
    }

    public bool HasLetterBefore(TrackPiece trackPiece)
    {
        var p = trackPiece.PreviousTrackPiece;
        for (var n = 0; p != null && n < LetterSpacingPieces; n++, p = p.PreviousTrackPiece)
            if (HasLetter(p)) return true;
        return false;
    }

    public bool HasLetterHereOrBefore(TrackPiece trackPiece) => HasLetter(trackPiece) || HasLetterBefore(trackPiece);

    public LetterCreateCell GetNextCell() => curRun < letterCreateList.Count ? letterCreateList[curRun] : _finishedCell;

    // The cell past the list's end: nothing is laid from it, so one serves every run that gets there.
    private readonly LetterCreateCell _finishedCell = new() { isFinishThisRun = true };

    public void SetNextCell() => curLetterCreateCell = GetNextCell();

    public void BrightenTheletter(BonusItemType type) => GetLetterIcons(type)?.ShowInGame(0);

    public void FlashAllLetter()
    {
        var icons = UIManager.SharedInstance?.inGameVC?.LetterLabelList;
        if (icons == null) return;
        foreach (var icon in icons) icon.Flash();
    }

    public LetterIcon? GetLetterIcons(BonusItemType type)
    {
        var text = ChangeTheItemTypeToString(type);
        var icons = UIManager.SharedInstance?.inGameVC?.LetterLabelList;
        if (text.Length == 0 || icons == null) return null;
        foreach (var icon in icons)
            if (icon.letter == text && !icon.activate) return icon;
        return null;
    }

    private static readonly Dictionary<BonusItemType, string> LetterTexts = BuildLetterTexts();

    /// <summary>The part of the kind's name after its underscore when the name has exactly one; else empty.</summary>
    public static string ChangeTheItemTypeToString(BonusItemType type) => LetterTexts.GetValueOrDefault(type, "");

    private static Dictionary<BonusItemType, string> BuildLetterTexts()
    {
        var texts = new Dictionary<BonusItemType, string>();
        foreach (var kind in Enum.GetValues<BonusItemType>())
        {
            var parts = kind.ToString().Split('_');
            if (parts.Length == 2) texts[kind] = parts[1];
        }
        return texts;
    }
}
