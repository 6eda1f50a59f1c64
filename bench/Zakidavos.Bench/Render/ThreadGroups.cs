using System.Globalization;

namespace Zakidavos.Bench;

/// <summary>
/// The process's threads' CPU time and voluntary context switches (each a sleep: a wait, a blocked call), summed by
/// thread name with its number left off (Linux, /proc), so the rasteriser's workers count as one. Read twice, at the
/// start and the end of what is measured (the rasteriser's threads end with the window, so before it closes), on
/// the frame thread, which is told apart from the rest as "frame thread".
/// </summary>
internal static class ThreadGroups
{
    public readonly record struct Group(int Threads, double CpuMs, long Sleeps);

    public static Dictionary<string, Group> Read()
    {
        var result = new Dictionary<string, Group>(StringComparer.Ordinal);
        if (!OperatingSystem.IsLinux()) return result;
        string[] tasks;
        string? self;
        try
        {
            tasks = Directory.GetDirectories("/proc/self/task");
            // "PID/task/TID"
            self = Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget);
        }
        catch (IOException) { return result; }
        foreach (var dir in tasks)
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                var open = stat.IndexOf('(');
                var close = stat.LastIndexOf(')');
                if (open < 0 || close < open) continue;
                var name = Path.GetFileName(dir) == self ? "frame thread" : stat[(open + 1)..close].TrimEnd("0123456789:-_ ".ToCharArray());
                var fields = stat[(close + 2)..].Split(' ');
                // utime and stime, in clock ticks of 10 ms
                var ms = (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * 10.0;
                long sleeps = 0;
                foreach (var line in File.ReadLines(Path.Combine(dir, "status")))
                    if (line.StartsWith("voluntary_ctxt_switches:", StringComparison.Ordinal))
                        sleeps = long.Parse(line.AsSpan(24).Trim(), CultureInfo.InvariantCulture);
                var g = result.GetValueOrDefault(name);
                result[name] = new Group(g.Threads + 1, g.CpuMs + ms, g.Sleeps + sleeps);
            }
            catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException) { }
        }
        return result;
    }

    /// <summary>The groups that used the most CPU between two readings, per frame: "name (threads) ms, sleeps".</summary>
    public static string PerFrame(Dictionary<string, Group> start, Dictionary<string, Group> end, int frames, int top = 3)
    {
        if (frames <= 0 || end.Count == 0) return "unknown";
        var c = CultureInfo.InvariantCulture;
        return string.Join("; ", end
            .Select(kv => (kv.Key, kv.Value.Threads, Cpu: kv.Value.CpuMs - start.GetValueOrDefault(kv.Key).CpuMs, Sleeps: kv.Value.Sleeps - start.GetValueOrDefault(kv.Key).Sleeps))
            .OrderByDescending(g => g.Cpu)
            .Take(top)
            .Select(g => string.Create(c, $"{g.Key} ({g.Threads}) {g.Cpu / frames:0.00} ms, {g.Sleeps / (double)frames:0.0} sleeps")));
    }
}
