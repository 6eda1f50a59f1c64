/*
 * Checks the pull of a zip line and the letting go on a single straight wire piece, without
 * playing a run. Each test puts the runner on the wire and sets the hanging state, speed and force
 * by hand, so only the call under test changes them.
 */
using System.Numerics;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class ZiplineTests : RunTestBase
{
    [Fact]
    public void The_wire_pull_grows_along_the_wire_and_stops_at_twice_the_top_speed()
    {
        var w = new RunTestWorld();
        // Twenty-one points over a length of 40 make 20 segments, so segment 4 lies near the start
        // and 16 near the end.
        var wire = RunTestWorld.Piece(PT.kTPZipLine, Vector3.Zero, Vector3.UnitZ, 40, points: 21);
        w.StartOn(wire, 14f);
        w.Player.IsHangingFromWire = true;

        // The force is reset first, so each reading holds the pull of one HandleControls call and
        // not a sum of several.
        float PullAt(int segment, float speed)
        {
            w.Player.doResetForce();
            w.Player.currentSegment = segment;
            w.Player.SetPlayerVelocity(speed, false);
            w.Controller.HandleControls();
            return w.Player.HasForce ? w.Player.PlayerForce.Z : 0f;
        }

        var early = PullAt(4, 14f);
        var late = PullAt(16, 14f);
        Assert.InRange(early, 1f, 20f);
        Assert.InRange(late, early + 1f, 20f);
        // Above the run's top speed the wire still pulls, up to the boosted top speed.
        Assert.True(PullAt(16, 30f) > 0f);
        Assert.Equal(0f, PullAt(16, 2f * 21f));
    }

    [Fact]
    public void Letting_go_restores_the_grab_speed_and_drops_the_pull_gathered_this_frame()
    {
        var w = new RunTestWorld();
        var wire = RunTestWorld.Piece(PT.kTPZipLine, Vector3.Zero, Vector3.UnitZ, 40, points: 21);
        w.StartOn(wire, 14f);
        w.Player.IsHangingFromWire = true;
        w.Player.VelocityStartZipline = 14f;
        w.Player.SetPlayerVelocity(27f, false);
        // Gives the runner a force to lose; without it the HasForce check would prove nothing.
        w.Player.doApplyForcef(20f);
        w.Player.LetGoOfZipline();
        Assert.False(w.Player.HasForce);
        Assert.Equal(14f, w.Player.getRunVelocity(), 3);
        Assert.False(w.Player.IsHangingFromWire);
    }
}
