using Zakidavos.Engine.Services;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Track;

/// <summary>
/// Hand-made sequences of piece types (the intro, the tutorials, showcase stretches) that the track is
/// built from before random choice resumes. Queueing copies a segment onto the builder's queue.
/// </summary>
public partial class TrackSegment
{
    public enum SegmentType
    {
        NONE = 0, Intro = 1, RightLedgeGapLeftLedge = 2, DEMO = 3, MineDuck = 4, TutorialJump = 5, TutorialTurn = 6,
        TutorialSlide = 7, TutorialTilt = 8, TutorialMeter = 9, TutorialMineTurn = 10, TutorialMineDuck = 11,
        TutorialWaterSlideIntro = 12, TutorialWaterSlideTilt = 13, TutorialWaterSlideTiltLeft = 14,
        TutorialWaterSlideTiltRight = 15, TutorialWaterSlideDuck = 16, VIP = 17, Total = 18,
    }

    public enum SegmentDifficulty
    {
        Tutorial = 0, Easy = 1, Medium = 2, Hard = 3, Impossible = 4,
    }

    // Built from code alone and the same in every world. A build fills the pair below under the lock and
    // publishes the table last, so a reader on another thread never sees it half filled.
    private static Dictionary<SegmentType, List<PT>>? mSegmentTable;
    private static List<SegmentDifficulty> mDifficultyBySegmentType = new();
    private static readonly object BuildLock = new();
    private static Dictionary<SegmentType, List<PT>>? _building;

    /// <summary>The pieces of an editable segment asset; only its presence as a debug segment matters.</summary>
    public List<PT> Pieces = new();

    public static IReadOnlyDictionary<SegmentType, List<PT>> SegmentTable
    {
        get
        {
            if (mSegmentTable == null) PopulateSegmentDictionary();
            return mSegmentTable!;
        }
    }

    public static IReadOnlyList<SegmentDifficulty> DifficultyBySegmentType
    {
        get
        {
            if (mSegmentTable == null) PopulateSegmentDictionary();
            return mDifficultyBySegmentType;
        }
    }

    public static void PopulateSegmentDictionary()
    {
        lock (BuildLock)
        {
            if (mSegmentTable != null) return;
            _building = new Dictionary<SegmentType, List<PT>>();
            var difficulty = new List<SegmentDifficulty>((int)SegmentType.Total);
            for (var i = 0; i < (int)SegmentType.Total; i++) difficulty.Add(SegmentDifficulty.Impossible);
            mDifficultyBySegmentType = difficulty;
            BuildSegments();
            Volatile.Write(ref mSegmentTable, _building);
            _building = null;
        }
    }

    private static void BuildSegments()
    {
        IntroTrack();
        RightLedgeGapLeftLedgeTrack();
        DemoTrack();
        MineDuckTrack();
        TutorialJump();
        TutorialTurn();
        TutorialSlide();
        TutorialTilt();
        TutorialMeter();
        TutorialMineTurn();
        TutorialMineDuck();
        TutorialWaterSlideIntro();
        TutorialWaterSlideTilt();
        TutorialWaterSlideTiltLeft();
        TutorialWaterSlideTiltRight();
        TutorialWaterSlideDuck();
    }

    /// <summary>Appends the segment's types to the queue; a type without a list appends nothing.</summary>
    public static void QueueSegmentWithType(SegmentType segmentType, List<PT> queueList)
    {
        if (SegmentTable.TryGetValue(segmentType, out var list)) queueList.AddRange(list);
    }

    /// <summary>Appends the VIP portal run-in: three intro straights, the portal and one of three entrances.</summary>
    public static void QueueSegmentWithVIP(List<PT> queueList)
    {
        var list = new List<PT> { PT.kTPStraightFlatIntro, PT.kTPStraightFlatIntro, PT.kTPStraightFlatIntro, PT.kTPVIPEntrance };
        var entrances = new[] { PT.kTPMineEntrance, PT.kTPWaterSlideBegin, PT.kTPNarrowStart };
        list.Add(entrances[GameRandom.Range(0, entrances.Length)]);
        queueList.AddRange(list);
    }

    /// <summary>Appends one segment drawn from those of that difficulty; nothing when none has it.</summary>
    public static void QueueSegmentWithDifficulty(SegmentDifficulty difficulty, List<PT> queueList)
    {
        var found = new List<SegmentType>();
        var table = DifficultyBySegmentType;
        for (var i = 0; i < (int)SegmentType.Total; i++)
            if (table[i] == difficulty) found.Add((SegmentType)i);
        if (found.Count == 0) return;
        QueueSegmentWithType(found[GameRandom.Range(0, found.Count)], queueList);
    }

    private static void Store(SegmentType type, SegmentDifficulty difficulty, List<PT> pieces)
    {
        _building![type] = pieces;
        mDifficultyBySegmentType[(int)type] = difficulty;
    }
}
