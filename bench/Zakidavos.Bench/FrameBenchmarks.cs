/*
 * Holds the table of named per-frame measurements and runs those asked for, printing each result
 * as soon as it is ready.
 */
namespace Zakidavos.Bench;

/// <summary>The per-frame measurements, by name.</summary>
internal static class FrameBenchmarks
{
    private static readonly (string Name, Func<FrameMeasure.Result> Run)[] All =
    {
        ("empty", EngineSceneBench.RunEmpty),
        ("scene", EngineSceneBench.Run),
        ("physics", PhysicsBench.Run),
        ("engine", EngineSceneBench.RunCombined),
        ("track-attach", TrackBench.RunAttach),
        ("track-step", TrackBench.RunStep),
        ("pickups-step", PickupBench.RunStep),
        ("sound-step", SoundBench.RunStep),
        ("sound-synth", SoundBench.RunSynthesis),
    };

    public static int Run(string[] names)
    {
        foreach (var (name, run) in All)
        {
            // An empty list selects the whole table. Otherwise names must match exactly, case
            // included, and the table's order holds, not the caller's.
            if (names.Length > 0 && !names.Contains(name)) continue;
            Console.WriteLine(run());
        }
        return 0;
    }
}
