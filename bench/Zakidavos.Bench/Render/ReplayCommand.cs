using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Raylib.Capture;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// `replay DIR`: plays a capture made by `render --capture DIR` in a bare Raylib loop, first once with the
/// game's programs to check the picture against the game's own frames, then in alternating passes with the
/// game's programs and with the minimal one, printing frames per second, CPU per frame and fragments shaded
/// per frame for each. `--against-game` instead alternates whole processes: the game uncapped
/// (`render --uncapped`) and this replay with the minimal shader, and prints the ratios of their frame rates
/// and of their frames per CPU second. `--costs` times what each part of the frames costs (see
/// <see cref="ReplayCosts"/>), `--interface` what the interface's texture switches, fragments and draws cost (see
/// <see cref="ReplayInterface"/>); `--without OP` checks whether the calls of one kind change any frame's picture,
/// `--undefine NAME` whether a shader feature does.
/// </summary>
internal static class ReplayCommand
{
    public const string Usage = "replay DIR [--rounds N] [--only game|minimal] [--costs [--group TEXT]] [--interface] [--calls] [--window-check] [--clear-reach] [--without OP | --undefine NAME] [--against-game [--runs N] [--seconds S]]";

    public static int Run(string[] args)
    {
        var rounds = 3;
        var runs = 3;
        var seconds = 40;
        string? only = null;
        string? without = null;
        string? group = null;
        string? undefine = null;
        var against = args.Contains("--against-game");
        var costs = args.Contains("--costs");
        var calls = args.Contains("--calls");
        var ui = args.Contains("--interface");
        var windowCheck = args.Contains("--window-check");
        var clearReach = args.Contains("--clear-reach");
        args = args.Where(a => a is not ("--against-game" or "--costs" or "--calls" or "--window-check" or "--interface" or "--clear-reach")).ToArray();
        if (args.Length == 0 || args.Length % 2 == 0)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        var dir = args[0];
        for (var i = 1; i + 1 < args.Length; i += 2)
        {
            var ok = args[i] switch
            {
                "--rounds" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out rounds) && rounds > 0,
                "--runs" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out runs) && runs > 0,
                "--seconds" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds) && seconds > 0,
                "--only" => (only = args[i + 1]) is "game" or "minimal",
                "--without" => (without = args[i + 1]).Length > 0,
                "--group" => (group = args[i + 1]).Length > 0,
                "--undefine" => (undefine = args[i + 1]).Length > 0,
                _ => false,
            };
            if (ok) continue;
            Console.Error.WriteLine($"bad option '{args[i]}'\nusage: Zakidavos.Bench {Usage}");
            return 2;
        }
        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("replay needs a display; run it under xvfb-run -a");
            return 2;
        }
        if (against) return AgainstGame(dir, runs, seconds);

        DrawCaptureData data;
        try { data = CaptureFile.Read(Path.Combine(dir, CaptureFile.FileName)); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"could not read the capture in {dir}: {e.Message}");
            return 2;
        }
        if (data.Frames == 0)
        {
            Console.Error.WriteLine($"the capture in {dir} holds no whole frame");
            return 2;
        }
        if (calls)
        {
            // What the frames ask of the driver, most frequent first: where per-call overhead would lie.
            var counts = new Dictionary<DrawOp, int>();
            foreach (var r in data.Records) counts[r.Op] = counts.GetValueOrDefault(r.Op) + 1;
            Console.WriteLine($"calls per frame in {dir} ({data.Frames} frames):");
            foreach (var kv in counts.OrderByDescending(k => k.Value))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {kv.Key,-24} {kv.Value / (double)data.Frames,9:0.0}"));
            return 0;
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(data.WindowWidth, data.WindowHeight, "Zakidavos 2 (replay bench)");
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("could not open the window");
            return 3;
        }
        Rl.SetTargetFPS(0);
        var rc = 0;
        if (windowCheck)
        {
            try { return ReplayWindowCheck.Run(data, dir); }
            finally { Rl.CloseWindow(); }
        }
        if (ui)
        {
            try { return ReplayInterface.Run(data, rounds); }
            finally { Rl.CloseWindow(); }
        }
        if (clearReach)
        {
            try { return ReplayClearReach.Run(data); }
            finally { Rl.CloseWindow(); }
        }
        if (without != null || undefine != null)
        {
            try { return undefine != null ? ReplayWithout.Undefine(data, undefine) : ReplayWithout.Run(data, without!); }
            finally { Rl.CloseWindow(); }
        }
        try
        {
            using var replay = new DrawReplay(data);
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"replay of {dir}: {replay.Frames} frames, {data.Records.Count} calls, {data.Meshes.Count} meshes, {data.Textures.Count} textures, {data.Programs.Count} programs, {Environment.ProcessorCount} cores, load {RenderCommand.LoadAverage()}"));
            if (only != "minimal") rc = CheckPictures(replay, dir);
            if (costs)
            {
                ReplayCosts.Run(replay, data, rounds, group);
                return rc;
            }

            // Untimed passes first: programs link lazily in the driver and the first frames pay for it.
            var modes = only switch { "game" => new[] { false }, "minimal" => new[] { true }, _ => new[] { false, true } };
            foreach (var m in modes) Pass(replay, m, null);
            var results = new[] { new ModeFigures(), new ModeFigures() };
            for (var r = 0; r < rounds; r++)
            {
                // ABBA order, so a drift in the machine's load falls on both alike.
                for (var k = 0; k < modes.Length; k++)
                {
                    var minimal = modes[r % 2 == 0 ? k : modes.Length - 1 - k];
                    Pass(replay, minimal, results[minimal ? 1 : 0]);
                }
            }
            string[] names = ["game shaders", "minimal shader"];
            for (var m = 0; m < 2; m++)
            {
                var f = results[m];
                if (f.Fps.Count == 0) continue;
                var frag = f.Fragments.Count > 0 ? f.Fragments.Average() / (replay.CanvasWidth * (double)replay.CanvasHeight) : double.NaN;
                Console.WriteLine(string.Create(c,
                    $"  {names[m],-15} {Median(f.Fps),6:0.0} frames per second (min {f.Fps.Min():0.0}, max {f.Fps.Max():0.0}), CPU {Median(f.CpuMs):0.00} ms per frame (frame thread {(f.ThreadCpuMs.Count > 0 ? Median(f.ThreadCpuMs) : double.NaN):0.000}), {frag:0.00} screens of fragments per frame ({f.Fps.Count} passes)"));
            }
            if (results[0].Fps.Count > 0 && results[1].Fps.Count > 0)
                Console.WriteLine(string.Create(c, $"  game / minimal frame rate: {Median(results[0].Fps) / Median(results[1].Fps):0.00}x"));
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"could not replay {dir}: {e.Message}");
            rc = 2;
        }
        finally
        {
            Rl.CloseWindow();
        }
        return rc;
    }

    private sealed class ModeFigures
    {
        public List<double> Fps { get; } = new();
        public List<double> CpuMs { get; } = new();
        public List<double> ThreadCpuMs { get; } = new();
        public List<double> Fragments { get; } = new();
    }

    /// <summary>Replays the frames once with the game's programs and compares the first and last with the game's pictures.</summary>
    private static int CheckPictures(DrawReplay replay, string dir)
    {
        var worst = 0;
        for (var f = 0; f < replay.Frames; f++)
        {
            replay.PlayFrame(f, false);
            string? picture = f == 0 ? DrawCapture.FirstPicture : f == replay.Frames - 1 ? DrawCapture.LastPicture : null;
            if (picture == null) continue;
            var mine = Path.Combine(dir, "replay-" + picture);
            replay.SaveCanvas(mine);
            var differ = PixelDiffCommand.Compare(Path.Combine(dir, picture), mine, 4, out var summary);
            Console.WriteLine($"  frame {f + 1} replayed with the game's shaders against the game's own picture: {summary}");
            worst = differ != 0 ? 1 : worst;
            if (f == 0 && replay.Frames == 1) break;
        }
        return worst;
    }

    /// <summary>Plays every frame once; with figures to fill, times the pass and counts its fragments.</summary>
    private static void Pass(DrawReplay replay, bool minimal, ModeFigures? into)
    {
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var threadCpu = ThreadCpu.Milliseconds();
        replay.Rewind();
        var start = Stopwatch.GetTimestamp();
        try
        {
            GlQuery.Turn();
            for (var f = 0; f < replay.Frames; f++)
            {
                replay.PlayFrame(f, minimal);
                var fragments = GlQuery.Turn();
                // The count read now is the frame before's: the pass's own from its second frame on.
                if (into != null && f > 0 && fragments >= 0) into.Fragments.Add(fragments);
            }
            if (into == null) return;
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            process.Refresh();
            into.Fps.Add(replay.Frames / seconds);
            into.CpuMs.Add((process.TotalProcessorTime - cpu).TotalMilliseconds / replay.Frames);
            var threadNow = ThreadCpu.Milliseconds();
            if (!double.IsNaN(threadNow)) into.ThreadCpuMs.Add((threadNow - threadCpu) / replay.Frames);
        }
        finally
        {
            // The last frame's count is never read; left running, the window's closing would free it under the rasteriser.
            GlQuery.Stop();
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// The game uncapped and the minimal replay in alternating processes: per pair, the ratio of their frame
    /// rates, and of their frames per second of CPU (steadier than the wall clock on a loaded machine).
    /// </summary>
    private static int AgainstGame(string dir, int runs, int seconds)
    {
        var c = CultureInfo.InvariantCulture;
        var ratios = new List<double>();
        var cpuRatios = new List<double>();
        var threadGaps = new List<double>();
        var shadedRatios = new List<double>();
        var games = new List<double>();
        var replays = new List<double>();
        Console.WriteLine(string.Create(c, $"the game uncapped ({seconds} s) against the minimal-shader replay of {dir}, {runs} alternating runs, {Environment.ProcessorCount} cores, load {RenderCommand.LoadAverage()}"));
        for (var run = 0; run < runs; run++)
        {
            // Alternate which goes first, so a drift in the machine's load falls on both alike.
            Figures game = default, minimal = default, shaded = default;
            for (var k = 0; k < 2; k++)
            {
                if ((k == 0) == (run % 2 == 0)) game = ParseRender(Child(["render", "--uncapped", "--seconds", seconds.ToString(c)]));
                else
                {
                    // Both replays in one process: the same stream with the game's programs and with the minimal one.
                    var lines = Child(["replay", dir, "--rounds", "3"]);
                    minimal = ParseReplay(lines, ReplayMinimal);
                    shaded = ParseReplay(lines, ReplayShaded);
                }
            }
            if (game.Fps <= 0 || minimal.Fps <= 0)
            {
                Console.Error.WriteLine("a run printed no frame rate");
                return 1;
            }
            games.Add(game.Fps);
            replays.Add(minimal.Fps);
            ratios.Add(game.Fps / minimal.Fps);
            var cpuRatio = game.Cpu > 0 ? minimal.Cpu / game.Cpu : double.NaN;
            cpuRatios.Add(cpuRatio);
            var gap = game.ThreadCpu - minimal.ThreadCpu;
            if (!double.IsNaN(gap)) threadGaps.Add(gap);
            var shadedRatio = game.Cpu > 0 && shaded.Cpu > 0 ? shaded.Cpu / game.Cpu : double.NaN;
            if (!double.IsNaN(shadedRatio)) shadedRatios.Add(shadedRatio);
            Console.WriteLine(string.Create(c,
                $"  run {run + 1}: game {game.Fps:0.0} frames per second ({game.Cpu:0.00} ms CPU per frame, frame thread {game.ThreadCpu:0.000}), minimal replay {minimal.Fps:0.0} ({minimal.Cpu:0.00} ms, frame thread {minimal.ThreadCpu:0.000}): {game.Fps / minimal.Fps:0.00}x by frame rate, {cpuRatio:0.00}x by CPU; the replay with the game's programs {shaded.Cpu:0.00} ms: {shadedRatio:0.00}x by CPU"));
        }
        Console.WriteLine(string.Create(c, $"game uncapped / minimal replay by frame rate: min {ratios.Min():0.00}x, median {Median(ratios):0.00}x, max {ratios.Max():0.00}x (game median {Median(games):0.0}, replay median {Median(replays):0.0} frames per second)"));
        Console.WriteLine(string.Create(c, $"game uncapped / minimal replay by frames per CPU second: min {cpuRatios.Min():0.00}x, median {Median(cpuRatios):0.00}x, max {cpuRatios.Max():0.00}x (load {RenderCommand.LoadAverage()})"));
        // Against the same stream shaded by the game's own programs, what is left is the game's own work
        // (and how far its frames differ from the captured ones).
        if (shadedRatios.Count > 0)
            Console.WriteLine(string.Create(c, $"game uncapped / replay with the game's programs by frames per CPU second: min {shadedRatios.Min():0.00}x, median {Median(shadedRatios):0.00}x, max {shadedRatios.Max():0.00}x"));
        if (threadGaps.Count > 0)
            Console.WriteLine(string.Create(c, $"frame thread CPU per frame, game less replay: min {threadGaps.Min():0.000}, median {Median(threadGaps):0.000}, max {threadGaps.Max():0.000} ms"));
        return 0;
    }

    private readonly record struct Figures(double Fps, double Cpu, double ThreadCpu);

    private static readonly System.Text.RegularExpressions.Regex RenderFps = new(@"drawn during a run in [0-9.]+ s: ([0-9.]+) frames per second");
    private static readonly System.Text.RegularExpressions.Regex RenderCpu = new(@"^CPU per frame: mean ([0-9.]+) ms");
    private static readonly System.Text.RegularExpressions.Regex RenderThreadCpu = new(@"^frame thread CPU per frame: mean ([0-9.]+) ms");
    private static readonly System.Text.RegularExpressions.Regex ReplayMinimal = new(@"minimal shader\s+([0-9.]+) frames per second.*CPU ([0-9.]+) ms per frame \(frame thread ([0-9.]+|NaN)\)");
    private static readonly System.Text.RegularExpressions.Regex ReplayShaded = new(@"game shaders\s+([0-9.]+) frames per second.*CPU ([0-9.]+) ms per frame \(frame thread ([0-9.]+|NaN)\)");

    private static Figures ParseRender(List<string> lines)
    {
        double fps = 0, cpu = 0, thread = double.NaN;
        foreach (var line in lines)
        {
            if (RenderFps.Match(line) is { Success: true } f) fps = double.Parse(f.Groups[1].Value, CultureInfo.InvariantCulture);
            if (RenderCpu.Match(line) is { Success: true } m) cpu = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            if (RenderThreadCpu.Match(line) is { Success: true } t) thread = double.Parse(t.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        return new Figures(fps, cpu, thread);
    }

    private static Figures ParseReplay(List<string> lines, System.Text.RegularExpressions.Regex mode)
    {
        foreach (var line in lines)
            if (mode.Match(line) is { Success: true } m)
                return new Figures(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture),
                    double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture));
        return default;
    }

    /// <summary>Runs this bench again with the arguments; returns what it printed.</summary>
    private static List<string> Child(string[] args)
    {
        var info = BenchChild.StartInfo(args);
        info.RedirectStandardError = true;
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginErrorReadLine();
        var lines = new List<string>();
        while (p.StandardOutput.ReadLine() is { } line) lines.Add(line);
        p.WaitForExit();
        return lines;
    }
}
