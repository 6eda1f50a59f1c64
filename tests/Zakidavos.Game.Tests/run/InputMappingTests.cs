/*
 * Checks how tilt, swipes and the lean keys become runner input. The pure functions TiltToOffset,
 * SwipeAngle and SwipeSector are called with plain numbers; the key tests step a RunTestWorld and
 * read SimulatedTiltAmount, which TiltToOffset then turns into a sideways target. The sign changes
 * on the way: a positive tilt gives a negative offset.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.Run;

public class InputMappingTests : RunTestBase
{
    /// <summary>
    /// The rows fit 20 times the tilt squared with the sign turned, held within 1: 0.1 gives 0.2,
    /// and 0.224 gives just over 1, so anything beyond it stays at the limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, -0.2f)]
    [InlineData(-0.1f, 0.2f)]
    [InlineData(0.224f, -1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(-1f, 1f)]
    public void Tilt_maps_quadratically_to_the_sideways_target(float tilt, float expected)
    {
        Assert.Equal(expected, GameInput.TiltToOffset(tilt, false, false), 2);
    }

    [Fact]
    public void Reversed_controls_swap_the_tilt_and_narrows_shrink_it()
    {
        Assert.Equal(1f, GameInput.TiltToOffset(0.5f, true, false), 3);
        Assert.Equal(-0.85f, GameInput.TiltToOffset(0.5f, false, true), 3);
    }

    /// <summary>
    /// Each sector is 90 degrees wide and owns its upper edge: an exact diagonal of 45 degrees
    /// still counts as up, and slightly more to the right makes it sector 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0)]
    [InlineData(10f, 0f, 1)]
    [InlineData(0f, -10f, 2)]
    [InlineData(-10f, 0f, 3)]
    [InlineData(10f, 10f, 0)]
    [InlineData(10f, 9.9f, 1)]
    public void Swipes_fall_in_four_sectors_clockwise_from_up(float dx, float dy, int sector)
    {
        var angle = TouchInput.SwipeAngle(new System.Numerics.Vector2(dx, dy));
        Assert.Equal(sector, TouchInput.SwipeSector(angle, 0f));
    }

    [Fact]
    public void A_tilt_turns_the_sectors()
    {
        // A raw tilt of 0.2 turns them by -0.4 degrees: up covers above 314.6 and up to 44.6.
        var c = -2f * 0.2f;
        Assert.Equal(0, TouchInput.SwipeSector(314.7f, c));
        Assert.Equal(3, TouchInput.SwipeSector(314.5f, c));
        Assert.Equal(0, TouchInput.SwipeSector(44.6f, c));
        Assert.Equal(1, TouchInput.SwipeSector(44.7f, c));
    }

    [Fact]
    public void Side_held_reads_middle_at_exactly_half_a_tilt()
    {
        var w = new RunTestWorld();
        w.Input.SimulatedTiltAmount = 0.5f;
        w.Input.update(false);
        Assert.Equal(GameInput.PositionType.kMiddle, w.Input.currentPosition);
        w.Input.SimulatedTiltAmount = 0.51f;
        w.Input.update(false);
        Assert.Equal(GameInput.PositionType.kLeft, w.Input.currentPosition);
    }

    [Fact]
    public void Holding_z_reaches_full_tilt_after_one_second_and_letting_go_eases_back()
    {
        var w = new RunTestWorld();
        w.Controller.IsIntroScene = false;
        w.World.Input.ReportKey(Zakidavos.Engine.Input.Key.Z, true);
        w.StepSeconds(0.5f);
        Assert.Equal(0.5f, w.Input.SimulatedTiltAmount, 1);
        // Two seconds of holding in all, so this also shows that the tilt stops at 1.
        w.StepSeconds(1.5f);
        Assert.Equal(1f, w.Input.SimulatedTiltAmount, 3);
        w.World.Input.ReportKey(Zakidavos.Engine.Input.Key.Z, false);
        // A key let go a moment early still holds the full lean (a tilt above about 0.22 is a full offset).
        w.StepSeconds(0.5f);
        Assert.InRange(w.Input.SimulatedTiltAmount, 0.4f, 0.6f);
        Assert.Equal(-1f, GameInput.TiltToOffset(w.Input.SimulatedTiltAmount, false, false));
        w.StepSeconds(0.6f);
        Assert.Equal(0f, w.Input.SimulatedTiltAmount);
    }

    /// <summary>
    /// A full offset to the other side needs a tilt near -0.224, a change of about 1.22 in 0.75
    /// seconds. The one unit per second of a plain hold would be too slow, so the opposite key must
    /// act faster.
    /// </summary>
    [Fact]
    public void The_other_key_swings_a_full_lean_to_the_other_side_within_three_quarters_of_a_second()
    {
        var w = new RunTestWorld();
        w.Controller.IsIntroScene = false;
        w.Input.SimulatedTiltAmount = 1f;
        w.World.Input.ReportKey(Zakidavos.Engine.Input.Key.X, true);
        w.StepSeconds(0.75f);
        Assert.Equal(1f, GameInput.TiltToOffset(w.Input.SimulatedTiltAmount, false, false));
    }
}
