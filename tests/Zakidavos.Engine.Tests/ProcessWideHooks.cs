namespace Zakidavos.Engine.Tests;

/// <summary>
/// Tests that set something the whole process shares (the window, the sound and drawing backends, the log's sink,
/// the atomic-file hooks, the resource cache and loaded bundles, the browser and image hooks, the workers' world
/// fallback) run on their own, apart from the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideHooks
{
    public const string Name = "Process-wide hooks";
}
