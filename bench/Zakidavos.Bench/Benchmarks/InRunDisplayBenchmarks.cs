/*
 * Times how long the whole interface's draw list takes to build during a run. Setup lets the
 * autopilot play without a window until a run is under way, and the benchmark then rebuilds the
 * list without stepping the world.
 */
using BenchmarkDotNet.Attributes;
using Zakidavos.Engine;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>The widget draw list of the whole interface while a run shows its in-run display.</summary>
[Config(typeof(BenchConfig))]
public class InRunDisplayBenchmarks
{
    private GameSession? _session;
    private World? _world;
    private readonly DrawList _drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        _world = host.World;
        _session = new GameSession(_world, 2026, 1f);
        // Waits for a run more than 10 seconds old; a false result stops the benchmark instead of
        // timing some other screen.
        if (!host.StepUntil(static () => GameSession.InRun && GameController.SharedInstance!.TimeSinceGameStart > 10f, 60 * 60))
            throw new InvalidOperationException("The autopilot did not get a run going");
        if (InRunDrawList() == 0) throw new InvalidOperationException("The in-run display drew nothing");
    }

    [GlobalCleanup]
    public void Cleanup() => _session?.Dispose();

    [Benchmark(Description = "run: widget draw list of the in-run display")]
    public int InRunDrawList()
    {
        _world!.Widgets.BuildDrawList(_drawList);
        // Returning the count keeps the result in use and lets Setup reject an empty list.
        return _drawList.CommandCount;
    }
}
