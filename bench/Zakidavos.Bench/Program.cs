using BenchmarkDotNet.Running;

namespace Zakidavos.Bench;

/// <summary>Entry point: `frames` runs the per-frame measurements, `bdn` runs the BenchmarkDotNet suites.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "frames";
        var rest = args.Skip(1).ToArray();
        switch (command)
        {
            case "frames":
                return FrameBenchmarks.Run(rest);
            case "profile":
                ProfileBench.Run();
                return 0;
            case "bdn":
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(rest);
                return 0;
            default:
                Console.Error.WriteLine("usage: Zakidavos.Bench [frames [name…] | bdn [BenchmarkDotNet options]]");
                return 2;
        }
    }
}
