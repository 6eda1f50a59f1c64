namespace Zakidavos.Engine.Services;

/// <summary>
/// The world's one shared random generator, seeded once at start-up; tests inject their own stream. Each world
/// has its own, so worlds run side by side draw the same numbers from the same seed.
/// </summary>
public static class GameRandom
{
    private sealed class Shared
    {
        public RandomStream Stream = new(1);
    }

    public static RandomStream Stream { get => World.State<Shared>().Stream; private set => World.State<Shared>().Stream = value; }

    /// <summary>The seed the shared stream was started from.</summary>
    public static int Seed => Stream.Seed;

    /// <summary>Seeds the shared stream (start-up, replays).</summary>
    public static void InitState(int seed) => Stream.Reset(seed);

    /// <summary>Replaces the shared stream; null puts back a fresh one seeded with 1.</summary>
    public static void Use(RandomStream? stream) => Stream = stream ?? new RandomStream(1);

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float Value => Stream.Value();

    /// <summary>An integer in [min, max); an empty range gives min.</summary>
    public static int Range(int min, int max) => Stream.Range(min, max);

    /// <summary>A float in [min, max], both ends possible.</summary>
    public static float Range(float min, float max) => Stream.Range(min, max);

    /// <summary>True with the given chance in [0, 1].</summary>
    public static bool Odds(float odds) => Stream.Odds(odds);
}
