using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// `startup`: time from process start to the first drawn title frame of the game, against a bare Raylib
/// window's open and first frame, each in its own process (start-up is a cold thing), alternating. The game
/// runs in one data folder kept across its runs, so the first run is cold and the rest find what it cached.
/// </summary>
internal static class StartupCommand
{
    public const string Usage = "startup [--runs N]";

    public static int Run(string[] args)
    {
        var runs = 3;
        if (args.Length == 2 && args[0] == "--runs") int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out runs);
        else if (args.Length != 0)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("startup needs a display; run it under xvfb-run -a");
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "zk-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var bare = new List<double>();
        var game = new List<double>();
        try
        {
            // One cold game start, then alternating pairs.
            var cold = Child("game", folder);
            MainScene.Clear();
            for (var i = 0; i < Math.Max(1, runs); i++)
            {
                bare.Add(Child("bare", folder));
                game.Add(Child("game", folder));
            }
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"start-up, process start to first frame, {runs} alternating runs, {Environment.ProcessorCount} cores, load {RenderCommand.LoadAverage()}:"));
            Console.WriteLine(string.Create(c, $"  bare Raylib window   {Figures(bare)}"));
            Console.WriteLine(string.Create(c, $"  game to its title    {Figures(game)}   (cold, empty data folder: {cold:0} ms)"));
            if (MainScene.Count > 0) Console.WriteLine(string.Create(c, $"  game to the main scene's first frame {Figures(MainScene)}"));
            bare.Sort();
            game.Sort();
            Console.WriteLine(string.Create(c, $"  game / bare (medians): {game[game.Count / 2] / bare[bare.Count / 2]:0.0}x"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static string Figures(List<double> ms)
    {
        var s = ms.ToArray();
        Array.Sort(s);
        return string.Create(CultureInfo.InvariantCulture, $"min {s[0],6:0} ms  median {s[s.Length / 2],6:0} ms  max {s[^1],6:0} ms");
    }

    private static double Child(string what, string folder) => ChildTimes(what, folder).First;

    private static List<double> MainScene { get; } = new();

    private static (double First, double Main) ChildTimes(string what, string folder)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add("startup-once");
        psi.ArgumentList.Add(what);
        psi.Environment["ZAKIDAVOS_DATA_DIR"] = folder;
        psi.Environment["ZAKIDAVOS_NO_AUDIO"] = "1";
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        double first = -1, main = -1;
        foreach (var line in output.Split('\n'))
        {
            if (line.StartsWith("first-frame-ms ", StringComparison.Ordinal))
                first = double.Parse(line["first-frame-ms ".Length..], CultureInfo.InvariantCulture);
            else if (line.StartsWith("main-scene-ms ", StringComparison.Ordinal))
                main = double.Parse(line["main-scene-ms ".Length..], CultureInfo.InvariantCulture);
        }
        if (first < 0) throw new InvalidOperationException($"startup-once {what} printed no time (exit {p.ExitCode})");
        if (main >= 0 && what == "game") MainScene.Add(main);
        return (first, main);
    }

    /// <summary>The child: opens a bare window or starts the game, and prints the time to its first frame.</summary>
    public static int Once(string[] args)
    {
        var what = args.Length > 0 ? args[0] : "game";
        if (what == "bare")
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
                Rl.InitWindow(540, 960, "bare");
            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.Black);
            Rl.EndDrawing();
            Print();
            Rl.CloseWindow();
            return 0;
        }
        // As the game's own start does.
        CodeWarmup.Allow(typeof(RaylibHost).Assembly);
        var world = new World();
        StartupScene.Register();
        world.BuildScene(StartupScene.Name);
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, MaxFrames = 60 * 60 });
        host.Overlays.Add(new TitleWatch(world));
        return host.Run(world);
    }

    private static void Print(string what = "first-frame-ms")
    {
        var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {ms:0.0}"));
    }

    /// <summary>Prints the time of the main scene's first drawn frame and of the title menu's, and ends the game.</summary>
    private sealed class TitleWatch(World world) : IRaylibOverlay
    {
        private bool _done, _mainDrawn;

        public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

        public void DrawOverlay(RaylibFrame frame)
        {
            if (!_mainDrawn && Zakidavos.Game.GameController.SharedInstance != null)
            {
                _mainDrawn = true;
                Rlgl.DrawRenderBatchActive();
                Print("main-scene-ms");
            }
            if (_done || !GameSession.AtTitle) return;
            _done = true;
            Rlgl.DrawRenderBatchActive();
            Print();
            world.RequestQuit();
        }
    }
}
