/*
 * Checks how long the track stays in one environment before leaving it. The first test walks a
 * fixed-seed track for 40000 m, notes where the environment changes and compares each stretch with
 * the builder's minimum. It also switches bonus time on in the second wall and off again later, to
 * see that the wall still ends. The second test asks the builder directly for bonus time pieces
 * after a very long stretch.
 */
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class EnvironmentLengthTests : TrackTestBase
{
    // Far beyond the longest stretch the draw gives on this seed, far below a stretch that never ends.
    private const float Stuck = 5000f;

    /// <summary>
    /// Base and environments not listed give 0, so no minimum is demanded of them.
    /// </summary>
    private static float MinLength(TrackBuilder b, E e) => e switch
    {
        E.Forest => b.ForestMinLength,
        E.Mine => b.MineMinLength,
        E.WaterSlide => b.WaterSlideMinLength,
        E.Narrows => b.NarrowsMinLength,
        E.GreatWall => b.GreatWallMinLength,
        _ => 0f,
    };

    [Fact]
    public void Every_environment_entered_on_a_long_fixed_seed_run_lasts_its_minimum_and_then_ends()
    {
        var w = new TrackModelWorld(2026);
        var b = w.Builder;
        TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.Intro, b.QueuedPiecesToAdd);
        var walker = new TrackWalker(w, w.Root());
        var env = E.Base;
        var start = 0f;
        var left = new Dictionary<E, int>();
        BonustimeController? bonus = null;
        var bonusSteps = 0;
        // The walk also stops at the first fault, which the assertion after the loop then reports.
        for (var steps = 0; walker.Distance < 40000 && walker.Faults.Count == 0; steps++)
        {
            walker.TakeRight = steps % 3 == 0;
            walker.Step();
            var p = walker.Current;
            var e = b.GetTypesFromTrackType(p.TrackType)!.Environment;
            if (e != env)
            {
                // Length runs from the step on which the environment was first seen to the step on
                // which another is seen. Leaving Base only moves the start mark.
                var length = walker.Distance - start;
                if (env != E.Base)
                {
                    Assert.True(length >= MinLength(b, env), $"{env} left after {length:F0} m");
                    left[env] = left.GetValueOrDefault(env) + 1;
                }
                env = e;
                start = walker.Distance;
            }
            Assert.True(env == E.Base || walker.Distance - start < Stuck, $"still in {env} after {walker.Distance - start:F0} m at {p}");

            // A bonus time in the wall holds it to wall straights; once over, the wall ends as before.
            if (bonus == null && env == E.GreatWall && left.GetValueOrDefault(E.GreatWall) == 1)
            {
                bonus = new SceneObject("bonus").AddComponent<BonustimeController>();
                bonus.activateBonustime = true;
            }
            // Counting begins on the step that starts bonus time, so the 41st step ends it and the
            // counter rests at 41.
            if (bonus is { activateBonustime: true } && ++bonusSteps > 40) bonus.activateBonustime = false;
        }
        Assert.Empty(walker.Faults);
        Assert.True(bonusSteps > 40, "the walk never met a second wall");
        foreach (var e in new[] { E.Mine, E.Forest, E.WaterSlide, E.Narrows, E.GreatWall })
            Assert.True(left.GetValueOrDefault(e) >= 2, $"{e} left {left.GetValueOrDefault(e)} times");
    }

    [Theory]
    [InlineData(PT.kTPGreatWallStraight, PT.kTPGreatWallStraight)]
    [InlineData(PT.kTPNarrowStraight, PT.kTPNarrowStraight)]
    [InlineData(PT.kTPMineStraight, PT.kTPMineStraight)]
    public void During_bonus_time_an_environment_lays_its_straights_however_long_it_has_lasted(PT previous, PT expected)
    {
        var w = new TrackModelWorld(4);
        var p = w.Root(previous);
        p.DistanceSinceLastEnvironmentChange = 10000;
        TrackWalker.Pace(w.Builder, 6000);
        new SceneObject("bonus").AddComponent<BonustimeController>().activateBonustime = true;
        // The choice may be random, so it is repeated 200 times; a single way out of the
        // environment would probably show up.
        for (var i = 0; i < 200; i++) Assert.Equal(expected, w.Builder.ChooseThePieceForBonustime(p));
    }
}
