using System.Diagnostics;
using System.Globalization;

namespace Zakidavos.Bench;

/// <summary>
/// `memory`: the resident memory of the shipped game's window standing at the title, against a bare Raylib
/// window's (`bare`), each in its own process, alternating. The game is the app's own executable, with its own
/// runtime settings, run for some seconds of frames: the title menu shows after the intro flight and gives
/// start-up's memory back over the next seven seconds, so the last seconds of the run are the title at rest. Each
/// process's figure is the median of its samples over its last three seconds. Linux only (it reads /proc).
/// </summary>
internal static class MemoryCommand
{
    public const string Usage = "memory [--runs N] [--seconds N] [--app PATH]";

    private const int BareSeconds = 8;
    private const double TailSeconds = 3;

    public static int Run(string[] args)
    {
        var runs = 3;
        var seconds = 20;
        string? app = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var ok = args[i] switch
            {
                "--runs" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out runs) && runs > 0,
                "--seconds" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds) && seconds >= 10,
                "--app" => (app = args[i + 1]).Length > 0,
                _ => false,
            };
            if (!ok) return UsageError();
        }
        if (args.Length % 2 != 0) return UsageError();
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("memory reads /proc: Linux only");
            return 2;
        }
        if (!Zakidavos.Engine.Raylib.RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("memory needs a display; run it under xvfb-run -a");
            return 2;
        }
        app ??= FindApp();
        if (app == null || !File.Exists(app))
        {
            Console.Error.WriteLine($"the game's executable was not found{(app != null ? $" at {app}" : "")}; build it first (dotnet build -c Release app/Zakidavos) or name it with --app");
            return 2;
        }

        var folder = Path.Combine(Path.GetTempPath(), "zk-memory-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var bare = new List<double>();
        var game = new List<Sample>();
        var c = CultureInfo.InvariantCulture;
        try
        {
            // A first game run fills the data folder's caches, as a player's second start finds them.
            Game(app, folder, seconds);
            Console.WriteLine(string.Create(c, $"resident memory at rest, {runs} alternating pairs, {Environment.ProcessorCount} cores, load {RenderCommand.LoadAverage()}:"));
            for (var i = 0; i < runs; i++)
            {
                var b = Measure(BenchChild.StartInfo(["bare", "--seconds", BareSeconds.ToString(c)]));
                var g = Game(app, folder, seconds);
                bare.Add(b.Rss);
                game.Add(g);
                Console.WriteLine(string.Create(c, $"  pair {i + 1}: bare {b.Rss,6:0.0} MiB   game at the title {g.Rss,6:0.0} MiB   {g.Rss / b.Rss:0.00}x   (game: anonymous {g.Anon:0.0}, files {g.File:0.0}, shared {g.Shmem:0.0})"));
            }
            var gameRss = game.Select(g => g.Rss).ToList();
            Console.WriteLine(string.Create(c, $"  bare Raylib window   {Figures(bare)}"));
            Console.WriteLine(string.Create(c, $"  game at the title    {Figures(gameRss)}"));
            Console.WriteLine(string.Create(c, $"  game / bare (medians): {Median(gameRss) / Median(bare):0.00}x"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static int UsageError()
    {
        Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
        return 2;
    }

    private static Sample Game(string app, string folder, int seconds)
    {
        var psi = new ProcessStartInfo(app) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add("--frames");
        psi.ArgumentList.Add((seconds * 60).ToString(CultureInfo.InvariantCulture));
        psi.Environment["ZAKIDAVOS_DATA_DIR"] = folder;
        psi.Environment["ZAKIDAVOS_NO_AUDIO"] = "1";
        return Measure(psi);
    }

    /// <summary>The resident figures of a process (MiB): {Rss, anonymous, file-backed, shared memory}.</summary>
    private readonly record struct Sample(double Rss, double Anon, double File, double Shmem);

    /// <summary>Runs a process to its end, sampling its memory every 100 ms; the median of the last seconds' samples.</summary>
    private static Sample Measure(ProcessStartInfo psi)
    {
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        using var p = Process.Start(psi)!;
        // Drained, so a chatty child never blocks on a full pipe.
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var samples = new List<(double At, Sample Value)>();
        var clock = Stopwatch.StartNew();
        while (!p.WaitForExit(100))
            if (Read(p.Id) is { } s) samples.Add((clock.Elapsed.TotalSeconds, s));
        p.WaitForExit();
        if (samples.Count == 0) throw new InvalidOperationException($"{psi.FileName} ended before it could be measured (exit {p.ExitCode})");
        if (p.ExitCode != 0) throw new InvalidOperationException($"{psi.FileName} failed (exit {p.ExitCode})");
        var end = samples[^1].At;
        var tail = samples.Where(s => s.At >= end - TailSeconds).Select(s => s.Value).ToList();
        return new Sample(Median(tail.Select(s => s.Rss).ToList()), Median(tail.Select(s => s.Anon).ToList()),
            Median(tail.Select(s => s.File).ToList()), Median(tail.Select(s => s.Shmem).ToList()));
    }

    private static Sample? Read(int pid)
    {
        string[] lines;
        try { lines = File.ReadAllLines($"/proc/{pid}/status"); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
        double Field(string name)
        {
            foreach (var line in lines)
                if (line.StartsWith(name, StringComparison.Ordinal) && line.Length > name.Length && line[name.Length] == ':')
                    return long.Parse(line.AsSpan(name.Length + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
            return double.NaN;
        }
        var rss = Field("VmRSS");
        return double.IsNaN(rss) || rss == 0 ? null : new Sample(rss, Field("RssAnon"), Field("RssFile"), Field("RssShmem"));
    }

    /// <summary>The app's executable built in the bench's own configuration, found from the bench's folder up.</summary>
    private static string? FindApp()
    {
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)) ?? "Release";
        for (var dir = new DirectoryInfo(here); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "app", "Zakidavos", "bin", configuration, framework, "Zakidavos");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static double Median(List<double> values)
    {
        var s = values.ToArray();
        Array.Sort(s);
        return s.Length == 0 ? double.NaN : s[s.Length / 2];
    }

    private static string Figures(List<double> mib)
    {
        var s = mib.ToArray();
        Array.Sort(s);
        return string.Create(CultureInfo.InvariantCulture, $"min {s[0],6:0.0} MiB  median {s[s.Length / 2],6:0.0} MiB  max {s[^1],6:0.0} MiB");
    }
}
