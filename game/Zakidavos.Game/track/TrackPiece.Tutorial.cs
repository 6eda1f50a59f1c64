/*
 * Decides which new pieces belong to a tutorial and queues the track segments its lessons are made
 * of. The profile's flags tell which tutorials are still pending, while the run controller holds
 * the number of the next lesson. The builder's queue links the two: pieces are marked while it
 * holds enough entries, and once it runs low the next lesson is added and the number moves on.
 */
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    // The player's pending tutorials, as the profile keeps them; none without a profile.
    private static GameProfileData? Tutorials => GameProfile.SharedInstance?.ProfileData;

    /// <summary>
    /// Stands in when there is no profile, so the three flags read as false. It is one shared
    /// object, so writing to it would change the answer for later callers.
    /// </summary>
    private static readonly GameProfileData NoTutorials = new()
    {
        ShowTutorial = false,
        ShowMineTutorial = false,
        ShowWaterslideTutorial = false,
    };

    private static bool InAnyTutorialMode => GameController.SharedInstance is { } r &&
                                            (r.IsTutorialMode || r.IsMineTutoriailMode || r.IsWaterslideTutorialMode);

    // The water-slide lesson opens at a zip line once the basics are done and the player has some runs behind them.
    private static void QueueIntroductions(PT newTrackType)
    {
        var f = Tutorials;
        if (newTrackType != PT.kTPZipLine || f == null || f.ShowTutorial || !f.ShowWaterslideTutorial || f.HasEverShownWaterslideTutorial) return;
        var plays = GameProfile.SharedInstance?.Player?.lifetimePlays ?? 0;
        // A missing profile or player counts as 0 plays, so nothing is queued; 10 plays are still
        // too few and 11 are enough.
        if (plays <= 10) return;
        var builder = Builder;
        if (builder != null) TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.TutorialWaterSlideIntro, builder.QueuedPiecesToAdd);
    }

    /// <summary>
    /// The branches exclude each other and their order matters: while the basic tutorial runs, mine
    /// and water-slide pieces get no lessons of their own.
    /// </summary>
    private void MarkTutorial(TrackPiece x)
    {
        x.IsTutorialPiece = false;
        var builder = Builder;
        var run = GameController.SharedInstance;
        if (builder == null || run == null) return;
        var queue = builder.QueuedPiecesToAdd;
        var f = Tutorials ?? NoTutorials;
        if (run.IsTutorialMode)
        {
            // Entries left in the queue mean the current lesson is still being laid, so the piece
            // belongs to it. The piece that finds the queue empty stays unmarked and queues the
            // next lesson.
            if (queue.Count > 0)
            {
                x.IsTutorialPiece = true;
                return;
            }
            // Numbers 0 to 3 each give one lesson. After the last the number is 4, which gives
            // NONE, so nothing more is queued.
            var next = run.TutorialSegmentID switch
            {
                0 => TrackSegment.SegmentType.TutorialTurn,
                1 => TrackSegment.SegmentType.TutorialSlide,
                2 => TrackSegment.SegmentType.TutorialTilt,
                3 => TrackSegment.SegmentType.TutorialMeter,
                _ => TrackSegment.SegmentType.NONE,
            };
            if (next == TrackSegment.SegmentType.NONE) return;
            TrackSegment.QueueSegmentWithType(next, queue);
            run.TutorialSegmentID++;
        }
        else if (x.TrackType == PT.kTPMineEntrance)
        {
            if (!f.ShowMineTutorial) return;
            x.IsTutorialPiece = true;
            // The entrance queues the first mine lesson itself and resets the mine lesson number
            // to 0.
            TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.TutorialMineTurn, queue);
            run.TutorialMineSegmentID = 0;
        }
        else if (f.ShowMineTutorial && IsMine())
        {
            if (queue.Count > 0) x.IsTutorialPiece = true;
        }
        else if (f.ShowWaterslideTutorial && x.IsWaterSlide())
        {
            // The first slide piece opens the lessons: it queues the tilt segment and sets the
            // number to 0, so the left tilt follows, then the right tilt and the duck.
            if (x.TrackType == PT.kTPWaterSlideBegin)
            {
                x.IsTutorialPiece = true;
                run.canShowNextTutorialStep = true;
                TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.TutorialWaterSlideTilt, queue);
                run.TutorialWaterslideSegmentID = 0;
            }
            else if (queue.Count >= 2) x.IsTutorialPiece = true;
            else
            {
                // Reached with one entry or none left, so the next lesson is queued before the
                // queue runs dry. This piece stays unmarked.
                var next = run.TutorialWaterslideSegmentID switch
                {
                    0 => TrackSegment.SegmentType.TutorialWaterSlideTiltLeft,
                    1 => TrackSegment.SegmentType.TutorialWaterSlideTiltRight,
                    2 => TrackSegment.SegmentType.TutorialWaterSlideDuck,
                    _ => TrackSegment.SegmentType.NONE,
                };
                if (next == TrackSegment.SegmentType.NONE) return;
                TrackSegment.QueueSegmentWithType(next, queue);
                run.TutorialWaterslideSegmentID++;
            }
        }
    }

    /// <summary>
    /// True when the last piece is of a kind tied to a tutorial still pending: a mine piece, a left
    /// curve for the basic one, or a water slide. Without a profile it is false.
    /// </summary>
    private static bool EndsTutorialStretch(TrackPiece last)
    {
        var f = Tutorials ?? NoTutorials;
        return (f.ShowMineTutorial && last.IsMine()) || (f.ShowTutorial && last.TrackType == PT.kTPCurveLeft) ||
               (f.ShowWaterslideTutorial && last.IsWaterSlide());
    }
}
