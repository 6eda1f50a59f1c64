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
}
