using System.Diagnostics;
using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Hosting;
using Zakidavos.Game;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>
/// `build`: the main scene's build and first frame on the headless host, timed from the frame that switches
/// to it to the end of its first started frame, several times in one process: the first run pays for
/// compiling, the rest show what the build itself costs.
/// </summary>
internal static class BuildCommand
{
    public const string Usage = "build [--runs N]";

    public static int Run(string[] args)
    {
        var runs = 5;
        if (args.Length == 2 && args[0] == "--runs") int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out runs);
        var times = new List<(double Switch, double Start)>();
        for (var r = 0; r < Math.Max(1, runs); r++)
        {
            World.ResetState();
            var host = new HeadlessHost();
            using var session = new GameSession(host.World, 2026, 0.9f);
            var world = host.World;
            double switchMs = 0, startMs = 0;
            for (var frame = 0; frame < 600 && GameController.SharedInstance == null; frame++) switchMs = Timed(world);
            startMs = Timed(world);
            times.Add((switchMs, startMs));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {r + 1}: scene switch {switchMs,7:0.0} ms, first frame {startMs,7:0.0} ms, together {switchMs + startMs,7:0.0} ms"));
        }
        return 0;
    }

    private static double Timed(World world)
    {
        var t0 = Stopwatch.GetTimestamp();
        world.StepFrame();
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
}
