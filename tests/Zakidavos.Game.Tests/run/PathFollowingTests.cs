/*
 * Checks how the runner moves over linked track pieces: following the path, bending at a turn
 * point, picking a junction branch, and searching ahead for a piece type. Each test lays its
 * pieces by hand and joins them with Link; the tests that move the runner then call StartOn before
 * any time passes. The expected piece follows from speed times stepped seconds, measured along the
 * path. Turn requests go in through the world's Input flags, and the outcome is read back from the
 * Player and the pieces.
 */
using Zakidavos.Engine;
using System.Numerics;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class PathFollowingTests : RunTestBase
{
    [Fact]
    public void The_runner_follows_the_path_across_pieces_and_keeps_a_short_history()
    {
        var w = new RunTestWorld();
        var pieces = new TrackPiece[6];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10, 3);
        RunTestWorld.Link(pieces);
        // The six pieces cover z 0 to 60. At 12 m/s, 3.5 s make 42 m, which falls in pieces[4],
        // from 40 to 50.
        w.StartOn(pieces[0], 12f);
        w.StepSeconds(3.5f);
        Assert.Same(pieces[4], w.Player.OnTrackPiece);
        Assert.Equal(0f, w.Player.Transform.Position.X, 3);
        Assert.InRange(w.Player.Transform.Position.Z, 40f, 50f);
        Assert.True(w.Player.OldTrackPieces!.Count <= w.Player.MinPieceHistoryToKeep);
    }

    [Fact]
    public void A_long_frame_crosses_several_segments_but_never_loops_past_its_start()
    {
        var w = new RunTestWorld();
        var piece = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 10, 11);
        var next = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10), Vector3.UnitZ, 50, 2);
        RunTestWorld.Link(piece, next);
        w.StartOn(piece, 200f);
        // One call has to carry the runner over several of the closely spaced path points; moving
        // on by a single segment per call would leave currentSegment short of 3.
        w.Player.CalcPointAlongTrackPiece(piece, 0);
        Assert.Equal(3, w.Player.currentSegment);
    }

    /// <summary>
    /// Builds a straight from z 0 to 10, a turn whose corner lies at z 16, and an exit piece that
    /// starts 6 m to the chosen side. The runner is already placed at 12 m/s, so callers only step
    /// time and set requests.
    /// </summary>
    private static (RunTestWorld w, TrackPiece turn, TrackPiece after) TurnScene(bool left)
    {
        var w = new RunTestWorld();
        var start = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 10);
        var turn = RunTestWorld.Turn(left ? PT.kTPTurnLeft : PT.kTPTurnRight, new Vector3(0, 0, 10), left);
        var after = RunTestWorld.Piece(PT.kTPStraight, new Vector3(left ? -6 : 6, 0, 16), new Vector3(left ? -1 : 1, 0, 0), 30);
        RunTestWorld.Link(start, turn, after);
        w.StartOn(start, 12f);
        return (w, turn, after);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_requested_turn_bends_the_path_at_the_turn_point(bool left)
    {
        var (w, _, after) = TurnScene(left);
        w.StepSeconds(0.5f);
        if (left) w.Input.ShouldTurnLeft = true;
        else w.Input.ShouldTurnRight = true;
        // The request is made 6 m in, still on the straight. After 2 s in all the runner has
        // covered 24 m: 10 + 6 to the corner, 6 sideways, then 2 m on the exit piece.
        w.StepSeconds(1.5f);
        Assert.Same(after, w.Player.OnTrackPiece);
        Assert.Equal(left ? -1f : 1f, w.Player.currentDirection.X, 3);
        Assert.False(w.Player.IsDead);
    }

    [Fact]
    public void Without_a_request_the_runner_runs_straight_past_the_turn_point()
    {
        var (w, turn, _) = TurnScene(left: true);
        // 1.6 s at 12 m/s reach z 19.2, beyond the corner at 16, yet the runner stays on the
        // turn's first segment and keeps its heading.
        w.StepSeconds(1.6f);
        Assert.Same(turn, w.Player.OnTrackPiece);
        Assert.Equal(0, w.Player.currentSegment);
        Assert.True(w.Player.Transform.Position.Z > 16.5f);
        Assert.Equal(1f, w.Player.currentDirection.Z, 3);
    }

    [Fact]
    public void A_turn_asked_for_the_wrong_side_stays_requested_until_it_expires()
    {
        var (w, turn, _) = TurnScene(left: true);
        // 0.9 s give 10.8 m, so the runner is on the turn piece but still short of its corner when
        // the wrong side is requested.
        w.StepSeconds(0.9f);
        Assert.Same(turn, w.Player.OnTrackPiece);
        w.Input.ShouldTurnRight = true;
        w.Step();
        Assert.True(w.Input.ShouldTurnRight);
        Assert.False(w.Player.turnRightNextSegment);
    }

    [Fact]
    public void A_right_turn_at_a_junction_takes_the_right_branch_and_drops_the_left()
    {
        var w = new RunTestWorld();
        var start = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 10);
        var junction = RunTestWorld.Turn(PT.kTPTJunction, new Vector3(0, 0, 10), left: true);
        junction.Alternate_GeneratedPath = new List<Vector3> { new(0, 0, 10), new(0, 0, 16), new(6, 0, 16) };
        var leftBranch = RunTestWorld.Piece(PT.kTPStraight, new Vector3(-6, 0, 16), -Vector3.UnitX, 30);
        var rightBranch = RunTestWorld.Piece(PT.kTPStraight, new Vector3(6, 0, 16), Vector3.UnitX, 30);
        RunTestWorld.Link(start, junction, leftBranch);
        // Link joins only the main path, so the right branch needs both its forward and its back
        // reference set by hand.
        junction.Alternate_NextTrackPiece = rightBranch;
        rightBranch.PreviousTrackPiece = junction;
        w.StartOn(start, 12f);
        w.StepSeconds(0.5f);
        w.Input.ShouldTurnRight = true;
        w.StepSeconds(1.5f);
        Assert.Same(rightBranch, w.Player.OnTrackPiece);
        Assert.True(junction.UseAlternatePath);
        Assert.Null(junction.NextTrackPiece);
    }

    [Fact]
    public void The_nearest_piece_search_returns_the_next_piece_even_when_it_is_long()
    {
        var w = new RunTestWorld();
        var a = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 10);
        var b = RunTestWorld.Piece(PT.kTPJumpOver, new Vector3(0, 0, 10), Vector3.UnitZ, 40);
        var c = RunTestWorld.Piece(PT.kTPSlideUnder, new Vector3(0, 0, 50), Vector3.UnitZ, 10);
        RunTestWorld.Link(a, b, c);
        // The limit of 5 does not rule out b, which directly follows a, but it does rule out c
        // behind the 40 m piece; c is found once the limit is 50.
        Assert.Same(b, w.Player.FindNearestPieceOfTypeWithInDistance(a, 5, PT.kTPJumpOver));
        Assert.Null(w.Player.FindNearestPieceOfTypeWithInDistance(a, 5, PT.kTPSlideUnder));
        Assert.Same(c, w.Player.FindNearestPieceOfTypeWithInDistance(a, 50, PT.kTPSlideUnder));
    }
}
