using BenchmarkDotNet.Running;

namespace Zakidavos.Bench;

/// <summary>
/// Entry point: `frames` runs the per-frame measurements, `sim` plays the whole game headless (`allocstacks` reads its allocation traces), `render` in a window (`--capture DIR` records its draw stream), `replay` plays a capture back with the game's and the minimal shader, `scenes` plays scripted moments in a window and saves pictures, `newcomer` times a new player's first minutes headless, `save` times the profile's save and load against their floors, `startup` times start-up against a bare window, `pixdiff` compares two pictures, `widgets`,
/// `track` and `profile` run one area's measurements, `bdn` runs the BenchmarkDotNet suites.
/// </summary>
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
            case "sim":
                return SimCommand.Run(rest);
            case "allocstacks":
                return AllocStacks.Run(rest);
            case "render":
                return RenderCommand.Run(rest);
            case "save":
                return SaveCommand.Run(rest);
            case "startup":
                return StartupCommand.Run(rest);
            case "build":
                return BuildCommand.Run(rest);
            case "startup-once":
                return StartupCommand.Once(rest);
            case "replay":
                return ReplayCommand.Run(rest);
            case "pixdiff":
                return PixelDiffCommand.Run(rest);
            case "scenes":
                return ScenesCommand.Run(rest);
            case "newcomer":
                return NewcomerCommand.Run(rest);
            case "cards":
                return CardsCommand.Run(rest);
            case "bare":
                return BareCommand.Run(rest);
            case "widgets":
                return WidgetBench.Run(rest);
            case "track":
                TrackBench.Run();
                return 0;
            case "profile":
                ProfileBench.Run();
                return 0;
            case "bdn":
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(rest);
                return 0;
            default:
                Console.Error.WriteLine("usage: Zakidavos.Bench [frames [name…] | " + SimOptions.Usage + " | " + AllocStacks.Usage + " | " + RenderCommand.Usage + " | " + ScenesCommand.Usage + " | " + NewcomerCommand.Usage + " | " + SaveCommand.Usage + " | " + StartupCommand.Usage + " | " + BuildCommand.Usage + " | " + ReplayCommand.Usage + " | " + PixelDiffCommand.Usage + " | " + BareCommand.Usage + " | widgets [--png DIR] | track | profile | bdn [BenchmarkDotNet options]]");
                return 2;
        }
    }
}
