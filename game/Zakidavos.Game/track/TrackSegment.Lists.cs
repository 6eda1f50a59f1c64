/*
 * Spells out the fixed piece sequences that TrackSegment can queue, one method per segment. Each
 * method expands its runs with Seq and hands the list to Store, which files it under its segment
 * type and records its difficulty. They run from BuildSegments while the table is being built and
 * the lock is held; at other times Store has no table to write to. A new segment needs a
 * SegmentType value below Total, a method here and a call in BuildSegments. Reusing a type
 * replaces the list stored before it.
 */
using static Zakidavos.Game.Track.TrackPiece.PieceType;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Track;

public partial class TrackSegment
{
    // Runs of equal types read as (type, count) pairs.
    private static List<PT> Seq(params (PT type, int count)[] runs)
    {
        // Expands the pairs in order, so (A, 2), (B, 1) becomes A, A, B. A count of zero or less
        // adds nothing, and each call makes a new list that the table can keep.
        var list = new List<PT>();
        foreach (var (type, count) in runs)
            for (var i = 0; i < count; i++) list.Add(type);
        return list;
    }

    /// <summary>
    /// Eleven entries: ten straights, with the zip line at index 10.
    /// </summary>
    public static void IntroTrack() =>
        Store(SegmentType.Intro, SegmentDifficulty.Tutorial, Seq((kTPStraightFlatIntro, 10), (kTPZipLine, 1)));

    /// <summary>
    /// The one segment stored as Hard, so QueueSegmentWithDifficulty returns it for each Hard
    /// request. Both ledges are written out as start, middles and end, with a single jump between
    /// them.
    /// </summary>
    public static void RightLedgeGapLeftLedgeTrack() =>
        Store(SegmentType.RightLedgeGapLeftLedge, SegmentDifficulty.Hard, Seq(
            (kTPStraightFlatIntro, 4), (kTPLedgeRightStart, 1), (kTPLedgeRightMiddle, 2), (kTPLedgeRightEnd, 1), (kTPJumpOver, 1),
            (kTPLedgeLeftStart, 1), (kTPLedgeLeftMiddle, 3), (kTPLedgeLeftEnd, 1)));

    /// <summary>
    /// Also stored as Tutorial, so a draw by that difficulty can return this 101-piece run. The
    /// mine and forest stretches each carry their own entrance and exit; keep those pairs together
    /// when editing, since plain pieces follow the mine.
    /// </summary>
    public static void DemoTrack() =>
        Store(SegmentType.DEMO, SegmentDifficulty.Tutorial, Seq(
            (kTPStraightFlat, 2), (kTPZipLine, 1), (kTPStraightFlat, 1), (kTPCurveLeft, 1), (kTPJumpOver, 1), (kTPCurveLeft, 1),
            (kTPJumpOrSlide, 1), (kTPCurveRight, 1), (kTPJumpOver, 1), (kTPCurveRight, 1), (kTPSlideUnder, 1), (kTPCurveRight, 1),
            (kTPStraight, 1), (kTPBridge, 1), (kTPTurnLeft, 1), (kTPStraightFlat, 1), (kTPTurnRight, 1), (kTPStraightFlat, 1),
            (kTPCurveLeft, 1), (kTPJumpOver, 1), (kTPCurveLeft, 1),

            (kTPMineEntrance, 1), (kTPMineCurveLeft, 2), (kTPMineStraight, 5), (kTPMineCurveLeft, 2), (kTPMineCurveRight, 2),
            (kTPMineStraight, 4), (kTPMineLedgeLeftStart, 1), (kTPMineLedgeLeftMiddle, 6), (kTPMineLedgeLeftEnd, 1),
            (kTPMineStraight, 2), (kTPMineCurveLeft, 1), (kTPMineStraight, 4), (kTPMineLedgeRightStart, 1),
            (kTPMineLedgeRightMiddle, 6), (kTPMineLedgeRightEnd, 1), (kTPMineCurve, 1), (kTPMineCurveLeft, 1),
            (kTPMineCurveRight, 1), (kTPMineStraight, 1), (kTPMineExit, 1),

            (kTPStraightFlat, 4), (kTPSlideUnder, 1), (kTPStraight, 2), (kTPLedgeRightStart, 1), (kTPLedgeRightMiddle, 2),
            (kTPLedgeRightEnd, 1), (kTPJumpOver, 1), (kTPLedgeLeftStart, 1), (kTPLedgeLeftMiddle, 3), (kTPLedgeLeftEnd, 1),
            (kTPStraightFlat, 2),

            (kTPForestEntrance, 1), (kTPForestStraight, 5), (kTPForestTurnLeft, 1), (kTPForestStraight, 1),
            (kTPForestTurnRight, 1), (kTPForestStraight, 1), (kTPForestTurnRight, 1), (kTPForestStraight, 4), (kTPForestExit, 1)));

    /// <summary>
    /// Brings its own mine entrance and exit, unlike TutorialMineDuck. Two straights stand before
    /// and after each of the three ducks.
    /// </summary>
    public static void MineDuckTrack() =>
        Store(SegmentType.MineDuck, SegmentDifficulty.Tutorial, Seq(
            (kTPMineEntrance, 1), (kTPMineStraight, 2), (kTPMineSlideUnder, 1), (kTPMineStraight, 2), (kTPMineSlideUnder, 1),
            (kTPMineStraight, 2), (kTPMineSlideUnder, 1), (kTPMineStraight, 2), (kTPMineExit, 1)));

    /// <summary>
    /// Five straights separate the two jumps, and a left curve closes the segment.
    /// </summary>
    public static void TutorialJump() =>
        Store(SegmentType.TutorialJump, SegmentDifficulty.Tutorial, Seq(
            (kTPStraightFlatIntro, 10), (kTPZipLine, 1), (kTPStraightFlatIntro, 4), (kTPJumpOver, 1), (kTPStraightFlatIntro, 5),
            (kTPJumpOver, 1), (kTPCurveLeft, 1)));

    /// <summary>
    /// The turns come as right, right, left, left, with four pieces between the first three and two
    /// before the last.
    /// </summary>
    public static void TutorialTurn() =>
        Store(SegmentType.TutorialTurn, SegmentDifficulty.Tutorial, Seq(
            (kTPStraightFlatIntro, 4), (kTPStraight, 1), (kTPStraightFlatIntro, 2), (kTPTurnRight, 1), (kTPStraight, 1),
            (kTPStraightFlatIntro, 3), (kTPTurnRight, 1), (kTPStraightFlatIntro, 4), (kTPTurnLeft, 1), (kTPStraightFlatIntro, 2),
            (kTPTurnLeft, 1), (kTPCurveLeft, 1)));

    /// <summary>
    /// Two obstacles that are slide-only come first; the third is the jump-or-slide type, placed
    /// after four straights.
    /// </summary>
    public static void TutorialSlide() =>
        Store(SegmentType.TutorialSlide, SegmentDifficulty.Tutorial, Seq(
            (kTPStraightFlatIntro, 4), (kTPStraight, 1), (kTPStraightFlatIntro, 2), (kTPSlideUnder, 1), (kTPStraight, 1),
            (kTPStraightFlatIntro, 3), (kTPSlideUnder, 1), (kTPStraightFlatIntro, 4), (kTPJumpOrSlide, 1), (kTPStraight, 1),
            (kTPCurveLeft, 1)));

    /// <summary>
    /// Ledges alternate right, left, right, and a curve to each side is mixed in from the second
    /// ledge on.
    /// </summary>
    public static void TutorialTilt() =>
        Store(SegmentType.TutorialTilt, SegmentDifficulty.Tutorial, Seq(
            (kTPStraightFlatIntro, 2), (kTPStraight, 1), (kTPStraightFlatIntro, 2), (kTPStraight, 1), (kTPLedgeRightStart, 1),
            (kTPStraightFlatIntro, 4), (kTPStraight, 1), (kTPLedgeLeftStart, 1), (kTPCurveRight, 1), (kTPStraightFlatIntro, 2),
            (kTPLedgeRightStart, 1), (kTPCurveLeft, 1)));

    /// <summary>
    /// Four plain straights with no obstacle or turn.
    /// </summary>
    public static void TutorialMeter() =>
        Store(SegmentType.TutorialMeter, SegmentDifficulty.Tutorial, Seq((kTPStraight, 4)));

    /// <summary>
    /// Mine pieces only, with no entrance or exit, so it continues a mine that is already open. The
    /// turns go left, right, left, with four straights between them.
    /// </summary>
    public static void TutorialMineTurn() =>
        Store(SegmentType.TutorialMineTurn, SegmentDifficulty.Tutorial, Seq(
            (kTPMineCurveLeft, 1), (kTPMineStraight, 5), (kTPMineTurnLeft, 1), (kTPMineStraight, 4), (kTPMineTurnRight, 1),
            (kTPMineStraight, 4), (kTPMineTurnLeft, 1), (kTPMineStraight, 1), (kTPMineCurve, 1)));

    /// <summary>
    /// The straights before each duck shrink from seven to five to three, so the obstacles come
    /// closer together. Like TutorialMineTurn, it has no entrance or exit of its own.
    /// </summary>
    public static void TutorialMineDuck() =>
        Store(SegmentType.TutorialMineDuck, SegmentDifficulty.Tutorial, Seq(
            (kTPMineStraight, 7), (kTPMineSlideUnder, 1), (kTPMineStraight, 5), (kTPMineSlideUnder, 1), (kTPMineStraight, 3),
            (kTPMineSlideUnder, 1), (kTPMineCurve, 1)));

    /// <summary>
    /// Ends on the piece that begins the water slide. The four water slide segments below have no
    /// begin piece themselves, so one has to come before them.
    /// </summary>
    public static void TutorialWaterSlideIntro() =>
        Store(SegmentType.TutorialWaterSlideIntro, SegmentDifficulty.Tutorial, Seq((kTPStraightFlatIntro, 3), (kTPWaterSlideBegin, 1)));

    /// <summary>
    /// The 45 right and 45 left curves offset each other before the six tilt pieces.
    /// </summary>
    public static void TutorialWaterSlideTilt() =>
        Store(SegmentType.TutorialWaterSlideTilt, SegmentDifficulty.Tutorial, Seq(
            (kTPWaterSlideCurve45Right, 1), (kTPWaterSlideCurve45Left, 1), (kTPWaterSlideTiltTutorial, 6)));

    /// <summary>
    /// The single tilt piece has four straights before it and three after, and the closing curve
    /// undoes the opening one.
    /// </summary>
    public static void TutorialWaterSlideTiltLeft() =>
        Store(SegmentType.TutorialWaterSlideTiltLeft, SegmentDifficulty.Tutorial, Seq(
            (kTPWaterSlideCurve45Right, 1), (kTPWaterSlideStraight, 4), (kTPWaterSlideTiltLeft, 1), (kTPWaterSlideStraight, 3),
            (kTPWaterSlideCurve45Left, 1)));

    /// <summary>
    /// Mirrors TutorialWaterSlideTiltLeft, then adds a 90 left curve at the end.
    /// </summary>
    public static void TutorialWaterSlideTiltRight() =>
        Store(SegmentType.TutorialWaterSlideTiltRight, SegmentDifficulty.Tutorial, Seq(
            (kTPWaterSlideCurve45Left, 1), (kTPWaterSlideStraight, 4), (kTPWaterSlideTiltRight, 1), (kTPWaterSlideStraight, 3),
            (kTPWaterSlideCurve45Right, 1), (kTPWaterSlideCurve90Left, 1)));

    /// <summary>
    /// Opens with a 90 right curve, the counterpart of the 90 left that ends
    /// TutorialWaterSlideTiltRight. Each of the two ducks follows four straights, and three more
    /// close the run.
    /// </summary>
    public static void TutorialWaterSlideDuck() =>
        Store(SegmentType.TutorialWaterSlideDuck, SegmentDifficulty.Tutorial, Seq(
            (kTPWaterSlideCurve90Right, 1), (kTPWaterSlideStraight, 4), (kTPWaterSlideDuckAny, 1), (kTPWaterSlideCurve45Left, 1),
            (kTPWaterSlideCurve45Right, 1), (kTPWaterSlideStraight, 4), (kTPWaterSlideDuckAny, 1), (kTPWaterSlideStraight, 3)));
}
