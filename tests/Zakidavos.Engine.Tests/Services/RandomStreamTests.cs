/*
 * Checks the seeded generator: repeatable sequences, range limits and odds, and the shared
 * GameRandom built on it. Most tests use a fixed seed, so they draw the same numbers on each run.
 * GameRandom is static, so its test removes the injected stream in a finally block.
 */
using Zakidavos.Engine.Services;

namespace Zakidavos.Engine.Tests.Services;

public class RandomStreamTests
{
    [Fact]
    public void SequenceDependsOnlyOnTheSeed()
    {
        var a = new RandomStream(20261227);
        var b = new RandomStream(7);
        // Reset must match construction with the same seed, whatever seed the stream had before.
        b.Reset(20261227);
        for (var i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        Assert.Equal(20261227, b.Seed);
        // Pinned values: a change of generator would silently change every seeded track.
        var c = new RandomStream(42);
        Assert.Equal(new uint[] { 3270867926u, 1795671209u, 1924641435u }, new[] { c.NextUInt(), c.NextUInt(), c.NextUInt() });
    }

    /// <summary>
    /// When max is not above min the result is min, even for the reversed 5 to 4.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    [InlineData(5, 4)]
    public void EmptyRangeGivesMin(int min, int max) => Assert.Equal(min, new RandomStream(1).Range(min, max));

    [Fact]
    public void IntegerRangeExcludesMaxAndReachesEveryValue()
    {
        var r = new RandomStream(3);
        var seen = new bool[4];
        for (var i = 0; i < 1000; i++)
        {
            var v = r.Range(-2, 2);
            Assert.InRange(v, -2, 1);
            // Adding 2 maps -2..1 onto the indexes 0..3.
            seen[v + 2] = true;
        }
        Assert.All(seen, Assert.True);
        // This range spans 4294967295 values, more than an int can hold, so its width must not
        // overflow.
        Assert.InRange(r.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void FloatRangeStaysInsideBothEnds()
    {
        var r = new RandomStream(9);
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(r.Range(0f, 100f), 0f, 100f);
            Assert.InRange(r.Value(), 0f, 1f);
        }
        Assert.Equal(2.5f, r.Range(2.5f, 2.5f));
    }

    [Fact]
    public void OddsAtTheEnds()
    {
        var r = new RandomStream(11);
        // Repeated draws, because a single one could miss an error at either end.
        for (var i = 0; i < 200; i++)
        {
            Assert.True(r.Odds(1f));
            Assert.False(r.Odds(0f));
        }
    }

    [Fact]
    public void SharedGeneratorIsInjectable()
    {
        try
        {
            GameRandom.Use(new RandomStream(5));
            // A separate stream with the same seed foretells the first number that the shared
            // generator should give.
            var expected = new RandomStream(5).Range(0, 1000);
            Assert.Equal(expected, GameRandom.Range(0, 1000));
            GameRandom.InitState(77);
            Assert.Equal(77, GameRandom.Seed);
        }
        finally { GameRandom.Use(null); }
    }
}
