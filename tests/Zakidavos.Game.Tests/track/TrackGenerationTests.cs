/*
 * Runs the track generator over long distances and over the scripted segments, and checks the
 * rules that random choice must not break. The two long tests queue the intro, let a TrackWalker
 * enter one piece after another until 5000 pieces have been made, and collect the environments
 * met. The segment test needs no walker: it keeps attaching at the end of the chain until the
 * queue is empty.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class TrackGenerationTests : TrackTestBase
{
    [Fact]
    public void Five_thousand_pieces_under_the_pacing_bands_keep_their_spacing_and_go_back_to_the_pools()
    {
        var w = new TrackModelWorld(2026);
        TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.Intro, w.Builder.QueuedPiecesToAdd);
        var walker = new TrackWalker(w, w.Root());
        var environments = new HashSet<E>();
        var turns = 0;
        var obstacles = 0;
        var steps = 0;
        // COUNT is static and starts at 0 because TrackTestWorld resets it. A fault must end the
        // loop, since Step then stays on the same piece.
        while (TrackPiece.COUNT < 5000 && walker.Faults.Count == 0)
        {
            walker.TakeRight = steps % 3 == 0;
            walker.Step();
            steps++;
            var p = walker.Current;
            // The walker keeps the current piece and the two before it, so the predecessor has not
            // gone back to the pool yet.
            var prev = p.PreviousTrackPiece!;
            var b = w.Builder;
            environments.Add(b.GetTypesFromTrackType(p.TrackType)!.Environment);
            Assert.True(p.GeneratedPath is { Count: >= 2 }, $"{p} entered without a path");
            if (p.IsTurn())
            {
                turns++;
                Assert.True(prev.DistanceSinceLastTurn >= 5f, $"{p} only {prev.DistanceSinceLastTurn} after a turn");
                Assert.False(prev.IsTurn(), $"{p} right after {prev}");
            }
            // Spacing after a turn is checked for the first obstacle of a row; those that directly
            // follow another obstacle are exempt.
            if (p.IsObstacle() && !prev.IsObstacle())
            {
                obstacles++;
                Assert.False(prev.IsTurn(), $"{p} right after the turn {prev}");
                Assert.True(prev.DistanceSinceLastTurn >= b.MinDistanceAfterTurnForObstacle, $"{p} {prev.DistanceSinceLastTurn} after a turn");
            }
        }
        Assert.Empty(walker.Faults);
        Assert.True(TrackPiece.COUNT >= 5000);
        Assert.True(turns > 50 && obstacles > 100, $"{turns} turns, {obstacles} obstacles");
        foreach (var e in new[] { E.Base, E.Mine, E.Forest, E.WaterSlide, E.Narrows, E.GreatWall }) Assert.Contains(e, environments);
        Assert.InRange(DynamicElement.trackmeshpool!.SpawnedCount, 3, 150); // pieces behind went back
    }

    [Fact]
    public void A_closed_content_gate_leaves_the_great_wall_out_of_the_track()
    {
        var w = new TrackModelWorld(2026);
        // The gate has to exist before the walker is built, because its constructor already lays
        // the first pieces.
        new SceneObject("Gate").AddComponent<UnThroughControl>().IsShowContent = false;
        TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.Intro, w.Builder.QueuedPiecesToAdd);
        var walker = new TrackWalker(w, w.Root());
        var environments = new HashSet<E>();
        for (var steps = 0; TrackPiece.COUNT < 5000 && walker.Faults.Count == 0; steps++)
        {
            walker.TakeRight = steps % 3 == 0;
            walker.Step();
            environments.Add(w.Builder.GetTypesFromTrackType(walker.Current.TrackType)!.Environment);
        }
        Assert.Empty(walker.Faults);
        Assert.DoesNotContain(E.GreatWall, environments);
        foreach (var e in new[] { E.Base, E.Mine, E.Forest, E.WaterSlide, E.Narrows }) Assert.Contains(e, environments);
    }

    [Fact]
    public void Every_scripted_segment_can_be_laid_from_its_environment()
    {
        foreach (var (type, list) in TrackSegment.SegmentTable)
        {
            var w = new TrackModelWorld(1);
            // The root must share the environment of the first queued type, otherwise the queue
            // would wait and the segment would never start.
            var start = w.Builder.GetTypesFromTrackType(list[0])!.Environment switch
            {
                E.Mine => PT.kTPMineStraight,
                E.WaterSlide => PT.kTPWaterSlideStraight,
                _ => PT.kTPStraightFlat,
            };
            var s = w.Root(start);
            var q = w.Builder.QueuedPiecesToAdd;
            TrackSegment.QueueSegmentWithType(type, q);
            var guard = 0;
            while (q.Count > 0 && guard++ < 50)
            {
                var before = q.Count;
                var head = q[0];
                while (s.NextTrackPiece != null) s = s.NextTrackPiece;
                // One call lays a limited number of queued pieces, so long segments need several.
                // Each call must shorten the queue, which pins a stall to the type at its head.
                s.AttachRandomPiecesOverDistance(30, false, q);
                Assert.True(q.Count < before, $"{type} stalled at {head}");
            }
            Assert.Empty(q);
        }
    }
}
