/*
 * Checks how track pieces are placed, linked, paced and removed, mostly on small chains built by
 * hand from a root at the origin. AttachPiece adds one chosen piece, while
 * AttachRandomPiecesOverDistance takes types from a queue or chooses them itself. Links run
 * forward through NextTrackPiece and, at a junction, also through Alternate_NextTrackPiece, and
 * back through PreviousTrackPiece. A piece gets its generated path only once its successor has a
 * successor, so several tests attach extra pieces before they read a path.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class TrackGraphTests : TrackTestBase
{
    /// <summary>
    /// The tolerance absorbs the rounding that rotations add to positions and directions.
    /// </summary>
    private static void Close(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{expected} vs {actual}");

    [Fact]
    public void A_new_piece_starts_on_the_last_point_and_turns_by_the_accumulated_yaw()
    {
        var w = new TrackModelWorld();
        var turn = w.Root(PT.kTPTurnLeft);
        var a = turn.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        // The left turn ends 6 ahead and 6 to the left of its start, and its yaw of -90 makes +Z
        // into -X for the next piece.
        Close(new Vector3(-6, 0, 6), a.Transform.Position);
        Close(new Vector3(-1, 0, 0), a.Transform.Forward);
        Assert.Equal(-90f, a.LastPathLocationYRot, 3);
        var b = a.AttachPiece(PT.kTPTurnLeft, false, false, CP.Any)!;
        // The straight is 10 long and heads along -X, so x goes from -6 to -16.
        Close(new Vector3(-16, 0, 6), b.Transform.Position);
        Assert.Equal(-180f, b.LastPathLocationYRot, 3);
        var c = b.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        // Heading -X, the second left turn adds 6 along -X and 6 along -Z: (-16, 0, 6) becomes
        // (-22, 0, 0).
        Close(new Vector3(-22, 0, 0), c.Transform.Position);
        Close(new Vector3(0, 0, -1), c.Transform.Forward);
        Assert.Same(b, c.PreviousTrackPiece);
        Assert.Same(c, b.NextTrackPiece);
    }

    [Fact]
    public void Completing_a_piece_generates_its_path_copy_or_sampled()
    {
        var w = new TrackModelWorld();
        var root = w.Root(PT.kTPStraightFlat);
        var turn = root.AttachPiece(PT.kTPTurnRight, false, false, CP.Any)!;
        var curve = turn.AttachPiece(PT.kTPMineCurve, false, false, CP.Any)!;
        Assert.Equal(2, root.GeneratedPath!.Count); // completed when the turn got its successor
        Assert.Equal(10f, root.GeneratedPathLength, 3);
        var after = curve.AttachPiece(PT.kTPMineStraight, false, false, CP.Any)!;
        // This piece is there only to complete the curve, whose path is read below.
        after.AttachPiece(PT.kTPMineStraight, false, false, CP.Any);
        Assert.Equal(3, turn.GeneratedPath!.Count);
        // A plain turn has three path points, and the middle one is its centre.
        Close(turn.GeneratedPath[1], turn.getTurnCenter());
        Assert.Equal(3 * 4 * 5 + 1, curve.GeneratedPath!.Count); // 5 markers, a mine curve: 5 × 3(m−1) + 1
        // PathLocations are local to the piece and GeneratedPath is in world space, so the markers
        // are transformed before comparing. Sampling must keep both ends exactly, or neighbouring
        // pieces would not meet.
        Close(curve.Transform.TransformPoint(curve.PathLocations[0]), curve.GeneratedPath[0]);
        Close(curve.Transform.TransformPoint(curve.PathLocations[^1]), curve.GeneratedPath[^1]);
        Assert.False(curve.Cleared);
        Assert.True(after.Cleared); // no successor's successor yet
    }

    [Fact]
    public void Counters_pace_turns_obstacles_and_rows_of_obstacles()
    {
        var w = new TrackModelWorld();
        var turn = w.Root(PT.kTPTurnLeft);
        var straight = turn.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        Assert.Equal(0, turn.DistanceSinceLastTurn);
        // The counter includes the piece's own length: 0 at the turn plus 10 for this straight.
        Assert.Equal(10f, straight.DistanceSinceLastTurn, 3);
        var o1 = straight.AttachPiece(PT.kTPJumpOver, false, false, CP.Any)!;
        var o2 = o1.AttachPiece(PT.kTPStumble, false, false, CP.Any)!;
        var o3 = o2.AttachPiece(PT.kTPSlideUnder, false, false, CP.Any)!;
        // The count tells how many obstacles stand directly before this one, so the first of a row
        // has 0.
        Assert.Equal((0, 1, 2), (o1.BackToBackObstacleCount, o2.BackToBackObstacleCount, o3.BackToBackObstacleCount));
        Assert.Equal(0, o3.DistanceSinceLastObstacle);
        var entrance = o3.AttachPiece(PT.kTPMineEntrance, false, false, CP.Any)!;
        // Going from the open track into the mine is a change of environment, which restarts this
        // counter.
        Assert.Equal(0, entrance.DistanceSinceLastEnvironmentChange);
        Assert.Equal(CP.Any, entrance.CurrCoinPlacement);
        var lane = entrance.AttachPiece(PT.kTPMineStraight, false, true, CP.Left)!;
        Assert.Equal(CP.Left, lane.CurrCoinPlacement);
    }

    [Fact]
    public void Attaching_to_a_piece_without_path_leaves_the_new_one_at_the_origin_but_linked()
    {
        var w = new TrackModelWorld();
        var root = w.Root(PT.kTPStraightFlat);
        root.Transform.Position = new Vector3(5, 0, 5);
        root.PathLocations = new List<Vector3>();
        var x = root.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        // With no last point to start from, the new piece stays at the origin; the root's own
        // position (5, 0, 5) is not used instead.
        Close(Vector3.Zero, x.Transform.Position);
        Assert.Same(root, x.PreviousTrackPiece);
        var y = root.AttachPiece(PT.kTPBridge, false, false, CP.Any)!;
        Assert.Same(y, root.NextTrackPiece); // the first child is replaced
    }

    [Fact]
    public void A_junction_gets_a_branch_piece_and_one_group_on_each_route_and_no_post_pieces()
    {
        var w = new TrackModelWorld(3);
        w.Builder.AllowTurns = false;
        var root2 = w.Root(PT.kTPStraightFlat);
        root2.DistanceSinceLastTurn = 100;
        w.Builder.AllowTurns = true;
        w.Builder.MaxTrackPieceDifficulty = 1;
        w.Builder.MaxDistanceBetweenTurns = 0; // a turn is due
        TrackPiece? junction = null;
        // The generator picks the kind of turn at random, so fresh roots are tried until one chain
        // holds a junction.
        for (var i = 0; i < 200 && junction == null; i++)
        {
            var s = w.Root(PT.kTPStraightFlat);
            // A distance of 100 since the last turn lies above the maximum of 0 set above, which
            // makes the turn due at once.
            s.DistanceSinceLastTurn = 100;
            s.AttachRandomPiecesOverDistance(30, false, null);
            var x = s.NextTrackPiece;
            while (x != null && x.Alternate_NextTrackPiece == null && x.NextTrackPiece != null && !x.IsTurn()) x = x.NextTrackPiece;
            // The walk above stops at the first branching piece, the first turn or the end of the
            // chain. A plain turn does not count, and the next root is tried.
            if (x != null && w.Builder.IsJunctionType(x.TrackType)) junction = x;
        }
        Assert.NotNull(junction);
        Assert.Equal(PT.kTPStraightFlat, junction!.NextTrackPiece!.TrackType);
        Assert.Equal(PT.kTPStraightFlat, junction.Alternate_NextTrackPiece!.TrackType);
        // The flat piece directly after the junction is the branch piece; a further piece behind
        // it shows that the route also got its group.
        Assert.NotNull(junction.NextTrackPiece.NextTrackPiece);
        Assert.NotNull(junction.Alternate_NextTrackPiece.NextTrackPiece);
    }

    [Fact]
    public void A_queued_junction_gets_both_branches_and_the_queue_goes_on_along_the_left_one()
    {
        var w = new TrackModelWorld(3);
        var root = w.Root(PT.kTPStraightFlat);
        var q = w.Builder.QueuedPiecesToAdd;
        // The flat pieces that open both branches are added by the junction and do not come from
        // this queue, so the bridge ends up second on the left route.
        q.AddRange(new[] { PT.kTPTJunction, PT.kTPBridge, PT.kTPStraightFlat });
        root.AttachRandomPiecesOverDistance(30, false, q);
        Assert.Empty(q);
        var j = root.NextTrackPiece!;
        Assert.Equal(PT.kTPTJunction, j.TrackType);
        var left = j.NextTrackPiece!;
        var right = j.Alternate_NextTrackPiece!;
        Assert.Equal((PT.kTPStraightFlat, PT.kTPStraightFlat), (left.TrackType, right.TrackType));
        Assert.Equal(PT.kTPBridge, left.NextTrackPiece!.TrackType);
        Assert.Equal(PT.kTPStraightFlat, left.NextTrackPiece.NextTrackPiece!.TrackType);
        Assert.NotNull(right.NextTrackPiece); // a chosen group of its own
        Assert.Same(j, right.PreviousTrackPiece);
        // Each branch starts where its route leaves the junction and heads that way.
        Close(j.Transform.TransformPoint(j.PathLocations[^1]), left.Transform.Position);
        Close(j.Transform.TransformPoint(j.Alternate_PathLocations[^1]), right.Transform.Position);
        // The junction faces +Z, so left is -X and right is +X.
        Close(-Vector3.UnitX, left.Transform.Forward);
        Close(Vector3.UnitX, right.Transform.Forward);
    }

    [Fact]
    public void A_compound_start_gets_each_middle_count_in_its_range_then_its_end()
    {
        var w = new TrackModelWorld(9);
        var counts = new HashSet<int>();
        // Sixty draws give each of the three possible counts ample chance to turn up with this
        // seed.
        for (var i = 0; i < 60; i++)
        {
            var root = w.Root(PT.kTPStraightFlat);
            // The call returns the last piece it laid, a flat one behind the stairs' end, so the
            // compound is read backwards from there.
            var last = root.AttachRandomPieceWithType(PT.kTPUpStairsStart)!;
            Assert.Equal(PT.kTPStraightFlat, last.TrackType);
            var end = last.PreviousTrackPiece!;
            Assert.Equal(PT.kTPUpStairsEnd, end.TrackType);
            var n = 0;
            for (var p = end.PreviousTrackPiece; p!.TrackType == PT.kTPUpStairsMiddle; p = p.PreviousTrackPiece) n++;
            counts.Add(n);
            // Successors go first: DestroySelf clears the root's forward link, and they could not
            // be reached afterwards.
            root.RecursiveRemove();
            root.DestroySelf();
        }
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, counts);
    }

    [Fact]
    public void The_queue_lays_six_a_call_waits_when_foreign_and_is_ignored_in_bonus_time()
    {
        var w = new TrackModelWorld();
        var q = w.Builder.QueuedPiecesToAdd;
        for (var i = 0; i < 8; i++) q.Add(PT.kTPStraightFlatIntro);
        var root = w.Root(PT.kTPStraightFlat);
        root.AttachRandomPiecesOverDistance(30, false, q);
        // One call takes at most six queued types: 8 - 6 = 2 stay for the next call.
        Assert.Equal(2, q.Count);
        // Chain counts the root as well, hence the - 1.
        Assert.Equal(6, Chain(root) - 1);
        var end = Last(root);
        end.AttachRandomPiecesOverDistance(30, false, q);
        Assert.Empty(q);

        q.Add(PT.kTPMineStraight);
        var before = Chain(root);
        Last(root).AttachRandomPiecesOverDistance(30, false, q);
        Assert.Single(q); // foreign environment: a chosen type instead
        Assert.True(Chain(root) > before);

        // The mine piece would wait in any case. A flat piece fits the environment here, so if it
        // stays queued, only bonus time can be the reason.
        q.Clear();
        q.Add(PT.kTPStraightFlat);
        new SceneObject("bonus").AddComponent<BonustimeController>().activateBonustime = true;
        Last(root).AttachRandomPiecesOverDistance(30, false, q);
        Assert.Single(q);
        // In bonus time the track is continued with the flat intro piece instead of the queued
        // type.
        Assert.Equal(PT.kTPStraightFlatIntro, Last(root).TrackType);
    }

    [Fact]
    public void A_queued_type_that_cannot_be_laid_empties_the_queue()
    {
        var w = new TrackModelWorld();
        var q = w.Builder.QueuedPiecesToAdd;
        q.Add(PT.kTPStraightFlat);
        // This type cannot be laid. The valid one behind it is dropped too, so a bad entry cannot
        // block the queue for good.
        q.Add(PT.kTPMaxx);
        q.Add(PT.kTPStraightFlat);
        w.Root(PT.kTPStraightFlat).AttachRandomPiecesOverDistance(30, false, q);
        Assert.Empty(q);
    }

    [Fact]
    public void Removing_branches_returns_them_to_the_pool_and_the_root_moves_on()
    {
        var w = new TrackModelWorld();
        var root = w.Root(PT.kTPStraightFlat);
        var pool = DynamicElement.trackmeshpool!;
        var j = root.AttachPiece(PT.kTPTJunction, false, false, CP.Any)!;
        var l = j.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        // The second argument puts the piece on the junction's alternate route; with false it
        // would replace l.
        var r = j.AttachPiece(PT.kTPStraightFlat, true, false, CP.Any)!;
        r.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        var outBefore = pool.SpawnedCount;
        j.Alternate_NextTrackPiece!.RecursiveRemove();
        r.DestroySelf();
        j.Alternate_NextTrackPiece = null;
        // Two pieces went back: r itself through DestroySelf and its one successor through
        // RecursiveRemove.
        Assert.Equal(outBefore - 2, pool.SpawnedCount);
        r.DestroySelf(); // already back: nothing happens
        Assert.Equal(outBefore - 2, pool.SpawnedCount);

        root.DestroySelf();
        // Destroying the current root hands that role to its successor, so the run never keeps a
        // root that is back in the pool.
        Assert.Same(j, w.Run.trackRoot);
        Assert.Null(root.NextTrackPiece);
        Assert.Null(root.GeneratedPath);
        Assert.Same(l, j.NextTrackPiece);
    }

    [Fact]
    public void Segment_writes_raise_the_turn_and_zip_line_events()
    {
        var w = new TrackModelWorld();
        var turns = new List<int>();
        var zips = new List<string>();
        // The events are static and would keep handlers beyond this test. Holding the delegates in
        // locals lets the finally block remove exactly these.
        TrackPiece.DoTurnHandler onTurn = (_, k) => turns.Add(k);
        TrackPiece.DoZipLineGrabHandler onGrab = (_, k) => zips.Add("grab" + k);
        TrackPiece.DoZipLineHangHandler onHang = (_, k) => zips.Add("hang" + k);
        TrackPiece.onDoTurn += onTurn;
        TrackPiece.onDoZipLineGrab += onGrab;
        TrackPiece.onDoZipLineHang += onHang;
        try
        {
            var turn = w.Root(PT.kTPTurnLeft);
            turn.CurrentSegment = 0;
            turn.CurrentSegment = 1;
            turn.CurrentSegment = 1;
            turn.SetCurrentSegmentAndSkipLogic(1);
            // Segment 0 raises nothing, both writes of 1 raise the event even though the value
            // repeats, and the skipping setter stays silent.
            Assert.Equal(new[] { 1, 1 }, turns);
            var zip = w.Root(PT.kTPZipLine);
            for (var k = 1; k <= 4; k++) zip.CurrentSegment = k;
            // Of segments 1 to 4, only 2 raises the grab and only 3 the hang.
            Assert.Equal(new[] { "grab2", "hang3" }, zips);
        }
        finally
        {
            TrackPiece.onDoTurn -= onTurn;
            TrackPiece.onDoZipLineGrab -= onGrab;
            TrackPiece.onDoZipLineHang -= onHang;
        }
    }

    [Fact]
    public void Turn_reach_is_strictly_inside_the_run_controllers_distance()
    {
        var w = new TrackModelWorld();
        var root = w.Root(PT.kTPStraightFlat);
        // With no turn ahead there is no centre to measure to, so the answer is false.
        Assert.False(root.CloseEnoughToTurn(Vector3.Zero));
        var turn = root.AttachPiece(PT.kTPTurnRight, false, false, CP.Any)!;
        // The second piece behind the turn completes it, so its path exists before the centre is
        // read.
        turn.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        var centre = turn.getTurnCenter();
        // The root is 10 long and the turn's centre lies 6 into the turn: z = 16.
        Close(new Vector3(0, 0, 16), centre);
        Assert.True(root.CloseEnoughToTurn(centre - new Vector3(0, 0, 9.99f)));
        // At exactly 10 the turn is still out of reach, while 9.99 is enough.
        Assert.False(root.CloseEnoughToTurn(centre - new Vector3(0, 0, 10f)));
    }

    /// <summary>
    /// Follows the main route only, so pieces on alternate branches are not counted.
    /// </summary>
    private static int Chain(TrackPiece root)
    {
        var n = 0;
        for (var p = root; p != null; p = p.NextTrackPiece) n++;
        return n;
    }

    /// <summary>
    /// Gives the open end of the main route, where the next attach call has to start.
    /// </summary>
    private static TrackPiece Last(TrackPiece root)
    {
        var p = root;
        while (p.NextTrackPiece != null) p = p.NextTrackPiece;
        return p;
    }
}
