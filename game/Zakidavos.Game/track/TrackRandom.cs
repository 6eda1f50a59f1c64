namespace Zakidavos.Game;

/// <summary>
/// The draws the track makes, in one place: integers from [min, max) (an empty range gives min), floats from [0, 1].
/// Backed by a seedable generator until the engine's shared one is wired in here.
/// </summary>
internal static class TrackRandom
{
    private static ulong _state = 0x9E3779B97F4A7C15UL;

    public static void Seed(int seed) => _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float Value() => (Next() >> 40) / (float)((1UL << 24) - 1);

    private static ulong Next()
    {
        // SplitMix64: small, fast, and reproducible from a seed.
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
