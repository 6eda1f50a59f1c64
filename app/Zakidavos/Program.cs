/*
 * Turns the command line into host options, checks for a display, then hands a new world to the
 * host, whose result becomes the exit code. An unknown option ends with 64 and a missing display
 * with 2, both before any world or window exists. The warm-up and preload calls come ahead of
 * both.
 */
using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Raylib;
using Zakidavos.Game.Core;
using Zakidavos.Game.Scenes;

namespace Zakidavos.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = new RaylibHostOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Needs a following whole number above 0; "--frames 0" or a trailing "--frames"
                // falls through to the default case and exits with 64.
                case "--frames" when i + 1 < args.Length &&
                                     int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0:
                    options.MaxFrames = n;
                    // Steps over the number just read, which the next pass would otherwise reject
                    // as an unknown option.
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    options.ScreenshotPath = args[++i];
                    break;
                // The same picture drawn off-screen and copied into the window, for a driver that draws windows wrong.
                case "--canvas":
                    options.DrawToWindow = false;
                    break;
                case "--help" or "-h":
                    Console.WriteLine("Usage: Zakidavos [--frames N] [--screenshot FILE.png] [--canvas]");
                    return 0;
                default:
                    Console.Error.WriteLine($"Unknown option '{args[i]}'. Usage: Zakidavos [--frames N] [--screenshot FILE.png] [--canvas]");
                    return 64;
            }
        }

        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("Zakidavos 2 needs a display (DISPLAY or WAYLAND_DISPLAY); without one, run it under xvfb-run -a.");
            return 2;
        }

        AppDomain.CurrentDomain.UnhandledException += static (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Log.Exception(ex, "Unhandled");
        };
        CodeWarmup.Allow(typeof(RaylibHost).Assembly);
        StartupMemory.Allow();
        StartupPreload.Start(typeof(RaylibHost).Assembly);
        var world = new World();
        // The scene is registered before the host receives the callback that builds it by name.
        StartupScene.Register();
        // The start-up scene builds while the window opens.
        return new RaylibHost(options).Run(world, () => world.BuildScene(StartupScene.Name));
    }
}
