namespace Zakidavos.Game.Tests;

/// <summary>
/// Tests that set something the whole process shares (the atomic-file hooks, the sound backend, the resource cache,
/// the shared atlas cache folder of the workers, the shared pickup pictures and rival models, the store's product
/// list), or that count what their thread allocates, run on their own, apart from the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideHooks
{
    public const string Name = "Process-wide hooks";
}
