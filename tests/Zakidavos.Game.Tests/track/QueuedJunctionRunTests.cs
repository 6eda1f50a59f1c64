/*
 * Plays a run through a queued T junction and checks that a right turn puts the runner on the
 * junction's alternate branch and keeps it there. The models and level pools must be ready before
 * the first piece is instantiated, and the track must be laid before StartOn.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class QueuedJunctionRunTests : RunTestBase
{
    [Fact]
    public void A_runner_turning_right_at_a_queued_junction_runs_on_along_the_right_route()
    {
        var w = new RunTestWorld();
        TrackModels.Register(w.Builder);
        TrackPiece.WarmEmbeddedResources();
        TrackPiece.ForgetLevelBundles();
        TrackPiece.InitLevelPools();
        var load = TrackPiece.LoadLevelFromBundle(Levels.Greatwall);
        // Runs the loading routine to its end at once, since no frames are stepped here to drive
        // it.
        while (load.MoveNext()) { }
        w.Builder.isBanJunction = true; // only the queued one
        var root = TrackPiece.InstantiateTrackPiece(PT.kTPStraightFlat)!;
        root.Transform.Position = Vector3.Zero;
        var q = w.Builder.QueuedPiecesToAdd;
        q.AddRange(new[] { PT.kTPStraightFlat, PT.kTPStraightFlat, PT.kTPTJunction });
        root.AttachRandomPiecesOverDistance(0, false, q);
        // The junction is third in the queue, hence three steps from the root.
        var junction = root.NextTrackPiece!.NextTrackPiece!.NextTrackPiece!;
        Assert.Equal(PT.kTPTJunction, junction.TrackType);
        var right = junction.Alternate_NextTrackPiece;
        Assert.NotNull(right);
        w.StartOn(root, 12f);

        w.StepSeconds(1.5f);
        w.Input.ShouldTurnRight = true;
        w.StepSeconds(2.5f);

        Assert.False(w.Player.IsDead);
        Assert.True(junction.UseAlternatePath);
        // The runner may have passed the branch's first piece by now, so the walk goes back until
        // it meets that piece or runs out of track.
        var p = w.Player.OnTrackPiece;
        while (p != null && p != right) p = p.PreviousTrackPiece;
        Assert.Same(right, p);
        // Heading along the right branch, not swung back toward the left route.
        Assert.True(Vector3.Dot(w.Player.Transform.Forward, right.Transform.Forward) > 0.95f, $"{w.Player.Transform.Forward}");
    }
}
