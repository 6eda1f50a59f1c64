/*
 * Checks how player input becomes movement: requests for jumps and turns wait for a limited time,
 * and the runner's state decides what a command means. Commands set flags on Input, and stepping
 * the world lets the player use them or lets them run out.
 */
using System.Numerics;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class BufferedActionTests : RunTestBase
{
    /// <summary>
    /// At 60 frames a second these are 0.4 and 0.6 seconds, one on each side of the limit.
    /// </summary>
    [Theory]
    [InlineData(24, true)]
    [InlineData(36, false)]
    public void A_jump_request_lives_half_a_second(int framesBeforeLanding, bool jumps)
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root);
        w.Step(2);
        // While the runner cannot jump the request waits.
        w.Input.JumpCommand();
        // Set after the request, because up means surfacing while swimming, and before any step,
        // so that the jump is not used at once.
        w.Player.IsSwimming = true;
        w.Step(framesBeforeLanding);
        Assert.Equal(jumps, w.Input.ShouldJump);
        w.Player.IsSwimming = false;
        // One frame is enough for a waiting request to be taken up.
        w.Step();
        Assert.Equal(jumps, w.Player.IsJumping);
    }

    [Fact]
    public void A_turn_request_lives_one_second()
    {
        var w = new RunTestWorld();
        w.Input.ShouldTurnLeft = true;
        w.StepSeconds(0.9f);
        Assert.True(w.Input.ShouldTurnLeft);
        w.StepSeconds(0.2f);
        Assert.False(w.Input.ShouldTurnLeft);
    }

    [Fact]
    public void Swimming_turns_up_into_surfacing_and_down_into_diving()
    {
        var w = new RunTestWorld();
        w.Player.IsSwimming = true;
        // Both commands come in the same frame, and each must set its own swimming flag without
        // touching jump or slide.
        w.Input.WCommand();
        w.Input.SCommand();
        Assert.False(w.Input.ShouldJump);
        Assert.False(w.Input.ShouldSlide);
        Assert.True(w.Input.ShouldEndUnderWaterSwim);
        Assert.True(w.Input.ShouldUnderWaterSwim);
    }

    [Fact]
    public void Reversed_controls_slide_on_up_and_a_path_slide_ignores_slides()
    {
        var w = new RunTestWorld();
        w.Input.Rollback(5f);
        w.Input.WCommand();
        Assert.True(w.Input.ShouldSlide);
        Assert.False(w.Input.ShouldJump);
        w.Input.Recover();
        // Cleared by hand because the reversed command above set it; otherwise the last check
        // could not tell what the path slide ignored.
        w.Input.ShouldSlide = false;
        w.Player.IsPathSliding = true;
        w.Input.SCommand();
        Assert.False(w.Input.ShouldSlide);
    }

    [Fact]
    public void A_slide_lasts_with_the_speed_but_at_most_three_quarters_of_a_second()
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root, 20f);
        Assert.True(w.Player.Slide());
        Assert.Equal(0.75f, w.Player.SlideDuration, 3);
        // Ends the first slide so that the next one starts anew with a duration for the new speed.
        w.Player.StopSliding();
        w.Player.SetPlayerVelocity(8f, true);
        Assert.True(w.Player.Slide());
        // 0.56 is 0.07 × 8; the same factor at speed 20 would give 1.4, which is why the first
        // slide stops at 0.75.
        Assert.Equal(0.56f, w.Player.SlideDuration, 3);
    }

    [Fact]
    public void Tilting_eases_the_offset_a_tenth_of_the_way_each_frame()
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root);
        // The offset has the opposite sign to the tilt, so -1 heads for +1. Speed and recovery are
        // zero to hold the tilt steady.
        w.Input.SimulatedTiltAmount = -1f;
        w.Input.SimulatedTiltSpeed = 0;
        w.Input.SimulatedTiltRecovery = 0;
        w.Step();
        Assert.Equal(0.1f, w.Player.PlayerXOffset, 3);
        w.Step(59);
        // Each frame leaves nine tenths of the gap, so after 60 frames 0.9^60, about 0.002,
        // remains.
        Assert.True(w.Player.PlayerXOffset > 0.99f);
        // The offset is a share and not a distance: nearly 1 moves the runner about 0.85 sideways
        // from the path.
        Assert.InRange(Vector3.Dot(w.Player.Transform.Position - w.Player.currentPosition, Vector3.UnitX), 0.83f, 0.86f);
    }
}
