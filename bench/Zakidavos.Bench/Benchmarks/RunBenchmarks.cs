using BenchmarkDotNet.Attributes;
using Zakidavos.Engine;
using Zakidavos.Engine.Hosting;
using Zakidavos.Game;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>
/// The whole game in a run, played by the autopilot: one frame step. After two minutes of play to warm up,
/// each iteration is ten seconds of play that starts in a run at least five seconds old.
/// </summary>
[Config(typeof(BenchConfig))]
[InvocationCount(600)]
public class RunBenchmarks
{
    private HeadlessHost? _host;
    private GameSession? _session;
    private World? _world;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _world = _host.World;
        _session = new GameSession(_world, 2026, 1f);
        _host.Step(2 * 60 * 60);
        InRun();
    }

    [IterationSetup]
    public void InRun()
    {
        if (!_host!.StepUntil(static () => GameSession.InRun && GameController.SharedInstance!.TimeSinceGameStart > 5f, 60 * 60))
            throw new InvalidOperationException("The autopilot did not get a run going");
    }

    [GlobalCleanup]
    public void Cleanup() => _session?.Dispose();

    [Benchmark(Description = "run: whole-game frame step")]
    public void FrameStep() => _world!.StepFrame();
}
