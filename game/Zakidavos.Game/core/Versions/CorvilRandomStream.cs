using System.Globalization;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Core;

/// <summary>A seeded pseudo-random stream whose sequence depends only on its seed.</summary>
public sealed class CorvilRandomStream
{
    public int SeedValue = -1;
    public RandomStream SysRandStream;

    /// <summary>Seeds from the tilt sensor, else from the last 8 digits of the local clock's tick count.</summary>
    public CorvilRandomStream()
    {
        SeedValue = SensorOrClockSeed(World.HasCurrent ? World.Current.Input.Acceleration.X : 0f);
        SysRandStream = new RandomStream(SeedValue);
    }

    public CorvilRandomStream(int inSeedValue)
    {
        SeedValue = inSeedValue;
        SysRandStream = new RandomStream(inSeedValue);
    }

    /// <summary>A float in [0, 1).</summary>
    public float value() => UnitOf(SysRandStream.NextUInt());

    /// <summary>
    /// 32 random bits as a float in [0, 1): the top draws, which would round up to 1, give the largest float
    /// below 1, so a float range never reaches its upper end.
    /// </summary>
    public static float UnitOf(uint bits)
    {
        var v = (float)(bits / 4294967296.0);
        return v < 1f ? v : MathF.BitDecrement(1f);
    }

    public float Range(float min, float max) => RangeOf(min, max, value());

    /// <summary>min + (max − min) × a unit draw, kept below max where float rounding would reach it.</summary>
    public static float RangeOf(float min, float max, float unit)
    {
        var v = min + (max - min) * unit;
        return min < max && v >= max ? MathF.BitDecrement(max) : v;
    }

    public float RandomRange(float min, float max) => Range(min, max);

    /// <summary>An integer from min up to but excluding max; max below min is an argument error.</summary>
    public int Range(int min, int max)
    {
        if (max < min) throw new ArgumentOutOfRangeException(nameof(max), "max is below min");
        if (max == min) return min;
        return min + (int)(SysRandStream.NextUInt() % (uint)(max - min));
    }

    public int RandomRange(int min, int max) => Range(min, max);

    public Vector3 insideUnitSphere() => throw new NotImplementedException("CorvilRandown." + nameof(insideUnitSphere));
    public Vector2 insideUnitCircle() => throw new NotImplementedException("CorvilRandown." + nameof(insideUnitCircle));
    public Vector3 onUnitSphere() => throw new NotImplementedException("CorvilRandown." + nameof(onUnitSphere));
    public Quaternion rotation() => throw new NotImplementedException("CorvilRandown." + nameof(rotation));
    public Quaternion rotationUniform() => throw new NotImplementedException("CorvilRandown." + nameof(rotationUniform));
    public void GetRandomUnitCircle(Vector2 output) => throw new NotImplementedException("CorvilRandown." + nameof(GetRandomUnitCircle));

    /// <summary>
    /// The development speed test of the draws: <paramref name="calls"/> draws each of the shared generator's kind
    /// of unit value and integer range 0 to 10000, and of this class's value, range and random range 0 to 10000,
    /// each timed into an information line. The shared generator itself is left alone: a stream of its own
    /// kind, seeded from the clock, stands in for it, so a run's draws go on as they would have.
    /// </summary>
    public static void TestRandomSeedTimes(int calls = 10_000_000)
    {
        var seed = SensorOrClockSeed(0f);
        var shared = new RandomStream(seed);
        var local = new CorvilRandomStream(seed);
        var sink = 0f;
        Time("Random.value", calls, () => { for (var i = 0; i < calls; i++) sink += shared.Value(); });
        Time("CorvilRandom.value", calls, () => { for (var i = 0; i < calls; i++) sink += local.value(); });
        Time("Random.Range", calls, () => { for (var i = 0; i < calls; i++) sink += shared.Range(0, 10000); });
        Time("CorvilRandom.Range", calls, () => { for (var i = 0; i < calls; i++) sink += local.Range(0, 10000); });
        Time("CorvilRandom.RandomRange", calls, () => { for (var i = 0; i < calls; i++) sink += local.RandomRange(0, 10000); });
        // keeps the draws from being optimised away
        if (float.IsNaN(sink)) Zakidavos.Engine.Diagnostics.Log.Info("");
    }

    private static void Time(string test, int calls, Action run)
    {
        // A development speed test: it measures the machine's time, which the engine's clock does not advance
        // within a frame.
#pragma warning disable RS0030
        var watch = System.Diagnostics.Stopwatch.StartNew();
        run();
        var seconds = watch.Elapsed.TotalSeconds;
#pragma warning restore RS0030
        Zakidavos.Engine.Diagnostics.Log.Info(test + " " + calls.ToString(CultureInfo.InvariantCulture) + " times took "
            + seconds.ToString(CultureInfo.InvariantCulture) + " seconds");
    }

    /// <summary>
    /// Tilt x × 2^31 truncated to an integer, clamped to the integer range (a tilt of 1 gives the largest seed);
    /// an infinite or undefined product gives −2^31. When that is 0, the last 8 digits of the local tick count.
    /// </summary>
    public static int SensorOrClockSeed(float tiltX)
    {
        var scaled = (double)tiltX * 2147483648.0;
        var seed = !double.IsFinite(scaled) ? int.MinValue
            : scaled >= int.MaxValue ? int.MaxValue
            : scaled <= int.MinValue ? int.MinValue
            : (int)scaled;
        if (seed != 0) return seed;
        var ticks = DateClock.Ticks.ToString(CultureInfo.InvariantCulture);
        return int.Parse(ticks.Length > 8 ? ticks[^8..] : ticks, CultureInfo.InvariantCulture);
    }
}
