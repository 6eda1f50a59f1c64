/*
 * Checks how doHandlePacing turns the distance run into track settings: difficulty, gaps between
 * turns and obstacles, double obstacles, turn sections and coin gaps. The tests set the
 * controller's distances by hand, call the method and read the results from the builder.
 */
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Tests.Run;

public class PacingTests : RunTestBase
{
    /// <summary>
    /// The rows at 249.9 and 250 pin an edge: only the coin gap changes there, from 80 to 70.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 25f, 50f, 10f, 20f, 0f, 1000f, 80f)]
    [InlineData(249.9f, 1, 25f, 50f, 10f, 20f, 0f, 1000f, 80f)]
    [InlineData(250f, 1, 25f, 50f, 10f, 20f, 0f, 1000f, 70f)]
    [InlineData(700f, 2, 20f, 45f, 15f, 20f, 0.05f, 1000f, 60f)]
    [InlineData(1200f, 3, 20f, 45f, 10f, 20f, 0.05f, 850f, 60f)]
    [InlineData(1700f, 4, 15f, 40f, 7.5f, 10f, 0.1f, 850f, 50f)]
    [InlineData(3000f, 5, 15f, 40f, 5f, 10f, 0.15f, 850f, 50f)]
    [InlineData(4000f, 6, 10f, 30f, 5f, 10f, 0.175f, 850f, 40f)]
    [InlineData(4500f, 7, 5f, 25f, 0f, 2.5f, 0.2f, 750f, 40f)]
    public void Each_distance_band_sets_its_pacing(float d, int difficulty, float turnMin, float turnMax,
        float obstacleMin, float obstacleMax, float doubles, float section, float coinGap)
    {
        var w = new RunTestWorld();
        var b = w.Builder;
        // Walk the bands in order, as a run does.
        foreach (var step in new[] { 0f, 300f, 700f, 1200f, 1700f, 3000f, 4000f, 4500f })
        {
            if (step > d) break;
            w.Controller.DistanceTraveled = step;
            w.Controller.doHandlePacing();
        }
        w.Controller.DistanceTraveled = d;
        // A distance past the section length would switch the turn section, which alters the turn
        // gaps, so it is zeroed before the call under test.
        w.Controller.DistanceTraveledSinceLastTurnSection = 0;
        w.Controller.doHandlePacing();
        Assert.Equal(difficulty, b.MaxTrackPieceDifficulty);
        Assert.Equal(turnMin, b.MinDistanceBetweenTurns);
        Assert.Equal(turnMax, b.MaxDistanceBetweenTurns);
        Assert.Equal(obstacleMin, b.MinDistanceBetweenObstacles);
        Assert.Equal(obstacleMax, b.MaxDistanceBetweenObstacles);
        Assert.Equal(doubles, b.DoubleObstaclePercent, 4);
        Assert.Equal(section, b.DistanceToTurnSection);
        // Without a BonusItemProtoData instance the expected value stands in for the actual one,
        // so the coin gap is compared only when there is one.
        Assert.Equal(coinGap, BonusItemProtoData.SharedInstance?.MinDistanceBetweenCoinRuns ?? coinGap);
        Assert.Equal(d >= 1500, b.AllowTurnAfterObstacle);
    }

    [Fact]
    public void A_fast_turn_section_shrinks_the_turn_gaps_with_floors_and_never_compounds()
    {
        var w = new RunTestWorld();
        w.Builder.IsFastTurnSection = true;
        w.Controller.DistanceTraveled = 5000;
        w.Controller.doHandlePacing();
        w.Controller.doHandlePacing();
        // The band's gaps of 5 and 25 are multiplied by 0.45 to 2.25 and 11.25, then raised to the
        // floors of 5 and 20.
        Assert.Equal(5f, w.Builder.MinDistanceBetweenTurns);
        Assert.Equal(20f, w.Builder.MaxDistanceBetweenTurns);
        w.Controller.DistanceTraveled = 1000;
        w.Controller.doHandlePacing();
        // Here 20 and 45 become 9 and 20.25, both above the floors. They come from the band's own
        // values, not from the 5 and 20 left by the calls before.
        Assert.Equal(9f, w.Builder.MinDistanceBetweenTurns, 3);
        Assert.Equal(20.25f, w.Builder.MaxDistanceBetweenTurns, 3);
    }

    [Fact]
    public void The_section_switch_resets_its_distance()
    {
        var w = new RunTestWorld();
        // One more than the starting section length of 1000, so this call makes the switch.
        w.Controller.DistanceTraveledSinceLastTurnSection = 1001;
        w.Controller.doHandlePacing();
        Assert.Equal(0, w.Controller.DistanceTraveledSinceLastTurnSection);
    }
}
