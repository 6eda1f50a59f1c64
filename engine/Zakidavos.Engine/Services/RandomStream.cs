namespace Zakidavos.Engine.Services;

/// <summary>
/// A small seeded generator (PCG32) whose sequence depends only on its seed, on every runtime, so a run replays
/// from its seed. Integer ranges exclude their upper end; float ranges include both ends.
/// </summary>
public sealed class RandomStream
{
    private const ulong Multiplier = 6364136223846793005UL;
    private const ulong Increment = 1442695040888963407UL;

    private ulong _state;

    public RandomStream(int seed) => Reset(seed);

    /// <summary>The seed the stream was last started from.</summary>
    public int Seed { get; private set; }

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reset(int seed)
    {
        Seed = seed;
        _state = 0;
        Step();
        _state += unchecked((ulong)(uint)seed);
        Step();
    }

    /// <summary>The next 32 uniformly random bits.</summary>
    public uint NextUInt()
    {
        var old = _state;
        Step();
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public float Value() => (float)(NextUInt() * (1.0 / uint.MaxValue));

    /// <summary>An integer in [min, max); an empty range (max ≤ min) gives min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max], both ends possible.</summary>
    public float Range(float min, float max)
    {
        var v = min + (max - min) * Value();
        if (min <= max) return v > max ? max : v < min ? min : v;
        return v;
    }

    /// <summary>True with the given chance in [0, 1]: a draw from [0, 1000) below odds × 1000.</summary>
    public bool Odds(float odds) => Range(0, 1000) < odds * 1000f;

    private void Step() => _state = unchecked(_state * Multiplier + Increment);
}
