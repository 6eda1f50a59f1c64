using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// `bare`: the floor the game's window is measured against. A bare Raylib window of the game's size that only
/// clears and swaps, for N seconds, capped at 60 frames per second as the game ships or uncapped, printed in
/// the same figures as `render` (window frame time, the process's CPU per frame) plus its resident memory.
/// </summary>
internal static class BareCommand
{
    public const string Usage = "bare [--seconds N] [--uncapped]";

    public static int Run(string[] args)
    {
        var seconds = 20;
        var uncapped = args.Contains("--uncapped");
        args = args.Where(a => a != "--uncapped").ToArray();
        if (args.Length == 2 && args[0] == "--seconds" && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) && s > 0)
            seconds = s;
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(540, 960, "bare");
        Rl.SetTargetFPS(uncapped ? 0 : 60);
        var process = Process.GetCurrentProcess();
        var frames = new Samples(seconds * 1000);
        var cpu = new Samples(seconds * 1000);
        var start = Stopwatch.GetTimestamp();
        long last = 0;
        var lastCpu = TimeSpan.Zero;
        var settleUntil = Stopwatch.Frequency; // the first second is the window settling in
        while (!Rl.WindowShouldClose() && Stopwatch.GetElapsedTime(start).TotalSeconds < seconds + 1)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.Black);
            Rl.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            process.Refresh();
            var used = process.TotalProcessorTime;
            if (last != 0 && now - start > settleUntil)
            {
                frames.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                cpu.Add((used - lastCpu).TotalMilliseconds);
            }
            last = now;
            lastCpu = used;
        }
        process.Refresh();
        var rss = process.WorkingSet64 / (1024.0 * 1024.0);
        Rl.CloseWindow();
        var c = CultureInfo.InvariantCulture;
        var f = frames.Summarise();
        Console.WriteLine(string.Create(c, $"bare 540x960 {(uncapped ? "uncapped" : "capped at 60")}: {f.Count} frames, {1000.0 / Math.Max(0.001, f.Mean):0.0} frames per second"));
        Console.WriteLine(string.Create(c, $"window frame time: {f}"));
        Console.WriteLine(string.Create(c, $"CPU per frame: mean {cpu.Summarise().Mean:0.00} ms (the whole process's)"));
        Console.WriteLine(string.Create(c, $"resident memory: {rss:0} MiB"));
        return 0;
    }
}
