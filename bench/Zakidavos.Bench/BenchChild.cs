using System.Diagnostics;

namespace Zakidavos.Bench;

/// <summary>Starts this bench again as a child process, whether it was started by its own launcher or by `dotnet`.</summary>
internal static class BenchChild
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var host = Environment.ProcessPath!;
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under `dotnet Zakidavos.Bench.dll` the process is the runtime host, which needs the assembly first.
        if (Path.GetFileName(host) is "dotnet" or "dotnet.exe") info.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>
    /// Starts another program of this output folder (by its assembly's name), the way this bench was started: by
    /// its own launcher, or by `dotnet` with the assembly.
    /// </summary>
    public static ProcessStartInfo ProgramStartInfo(string name)
    {
        var host = Environment.ProcessPath!;
        var folder = Path.GetDirectoryName(typeof(BenchChild).Assembly.Location)!;
        var underDotnet = Path.GetFileName(host) is "dotnet" or "dotnet.exe";
        var launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
        if (!underDotnet && File.Exists(launcher)) return new ProcessStartInfo(launcher) { RedirectStandardOutput = true, UseShellExecute = false };
        var info = new ProcessStartInfo(underDotnet ? host : "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(folder, name + ".dll"));
        return info;
    }
}
