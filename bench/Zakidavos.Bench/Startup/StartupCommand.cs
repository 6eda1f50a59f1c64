using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Core;
using Zakidavos.Game.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// `startup`: time from process start to the game's first frames, against a bare Raylib window's open and
/// first frame, each in its own process (start-up is a cold thing), alternating. The bare window is a program of
/// its own (Zakidavos.BareWindow), so its process loads nothing of the bench's. Three moments of the game:
/// the loading screen's first frame, the title scene's first frame (the camera's intro flight starts) and
/// the title menu, which shows when that 4 s flight ends. The game runs in one data folder kept across its
/// runs, so the first run is cold and the rest find what it cached.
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
        var loading = new List<double>();
        var scene = new List<double>();
        var menu = new List<double>();
        var games = new List<Dictionary<string, double>>();
        try
        {
            // One cold game start, then alternating pairs.
            var cold = Game(folder);
            for (var i = 0; i < Math.Max(1, runs); i++)
            {
                bare.Add(Bare());
                var t = Game(folder);
                games.Add(t);
                loading.Add(t[Loading]);
                scene.Add(t[Scene]);
                menu.Add(t[Menu]);
            }
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c, $"start-up, process start to first frame, {runs} alternating runs, {Environment.ProcessorCount} cores, load {RenderCommand.LoadAverage()}:"));
            Console.WriteLine(string.Create(c, $"  bare Raylib window          {Figures(bare)}"));
            Console.WriteLine(string.Create(c, $"  game: loading screen        {Figures(loading)}   {Median(loading) / Median(bare),5:0.0}x"));
            Console.WriteLine(string.Create(c, $"  game: title scene           {Figures(scene)}   {Median(scene) / Median(bare),5:0.0}x   (cold, empty data folder: {cold[Scene]:0} ms)"));
            Console.WriteLine(string.Create(c, $"  game: title menu            {Figures(menu)}   {Median(menu) / Median(bare),5:0.0}x   (after the intro flight)"));
            Console.WriteLine(string.Create(c, $"  game / bare (medians): {Median(scene) / Median(bare):0.0}x to the title scene's first frame"));
            PrintStages(games);
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private const string Window = "first-step-ms", Loading = "loading-ms", Scene = "main-scene-ms", Menu = "first-frame-ms";

    private static readonly (string Name, string Label)[] StageNames =
    [
        ("runtime-ms", "runtime up, start-up code entered"),
        ("startup-scene-ms", "start-up scene built (while the window opens)"),
        (Loading, "window open, loading screen drawn"),
        (Window, "first frame stepped"),
        ("build-begin-ms", "main scene build begins"),
        ("build-end-ms", "main scene built"),
        ("activate-begin-ms", "the wait over, main scene activates"),
        ("activate-end-ms", "its created hooks run"),
        ("starts-end-ms", "its start hooks run"),
        ("frames-end-ms", "frames stepped before its first picture"),
        (Scene, "title scene's first picture drawn"),
    ];

    /// <summary>Each stage's moment and its own share (medians over the warm runs).</summary>
    private static void PrintStages(List<Dictionary<string, double>> games)
    {
        Console.WriteLine("  stages (warm runs, medians: since process start / the stage's own time):");
        var previous = new double[games.Count];
        foreach (var (name, label) in StageNames)
        {
            var at = new List<double>();
            var own = new List<double>();
            for (var i = 0; i < games.Count; i++)
            {
                var t = games[i].GetValueOrDefault(name);
                at.Add(t);
                own.Add(t - previous[i]);
                previous[i] = t;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {label,-44} {Median(at),7:0} ms  {Median(own),+7:0} ms"));
        }
    }

    private static double Median(List<double> ms)
    {
        var s = ms.ToArray();
        Array.Sort(s);
        return s[s.Length / 2];
    }

    private static string Figures(List<double> ms)
    {
        var s = ms.ToArray();
        Array.Sort(s);
        return string.Create(CultureInfo.InvariantCulture, $"min {s[0],6:0} ms  median {s[s.Length / 2],6:0} ms  max {s[^1],6:0} ms");
    }

    /// <summary>The bare window program's time to its first frame.</summary>
    private static double Bare()
    {
        using var p = Process.Start(BenchChild.ProgramStartInfo("Zakidavos.BareWindow"))!;
        var times = ReadTimes(p);
        return times.TryGetValue(Menu, out var ms) ? ms : throw new InvalidOperationException($"the bare window did not print its time (exit {p.ExitCode})");
    }

    /// <summary>Runs one game start-up and reads the times it printed, by name.</summary>
    private static Dictionary<string, double> Game(string folder)
    {
        var psi = BenchChild.StartInfo(["startup-once"]);
        psi.Environment["ZAKIDAVOS_DATA_DIR"] = folder;
        psi.Environment["ZAKIDAVOS_NO_AUDIO"] = "1";
        using var p = Process.Start(psi)!;
        var times = ReadTimes(p);
        if (!times.ContainsKey(Menu) || !times.ContainsKey(Loading) || !times.ContainsKey(Scene))
            throw new InvalidOperationException($"startup-once did not print its times (exit {p.ExitCode})");
        return times;
    }

    private static Dictionary<string, double> ReadTimes(Process p)
    {
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var times = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in output.Split('\n'))
        {
            var space = line.IndexOf(' ');
            if (space > 0 && line[..space].EndsWith("-ms", StringComparison.Ordinal) &&
                double.TryParse(line[(space + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                times[line[..space]] = ms;
        }
        return times;
    }

    /// <summary>The child: starts the game and prints the times to its first frames.</summary>
    public static int Once(string[] args)
    {
        var stages = new Stages();
        stages.Mark("runtime-ms");
        // As the game's own start does.
        CodeWarmup.Allow(typeof(RaylibHost).Assembly);
        StartupPreload.Start(typeof(RaylibHost).Assembly);
        var world = new World();
        StartupScene.Register();
        world.Profiler = stages;
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, MaxFrames = 60 * 60 });
        host.Overlays.Add(new TitleWatch(world, stages));
        return host.Run(world, () =>
        {
            world.BuildScene(StartupScene.Name);
            stages.Mark("startup-scene-ms");
        });
    }

    private static void Print(string what, double ms) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what} {ms:0.0}"));

    /// <summary>Milliseconds since the process started, read off one clock.</summary>
    private static class Clock
    {
        private static readonly double StartedMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        private static readonly long Origin = Stopwatch.GetTimestamp();

        public static double Now() => StartedMs + Stopwatch.GetElapsedTime(Origin).TotalMilliseconds;
    }

    /// <summary>
    /// The moments between the loading screen and the title scene's first picture, from the frame steps: the
    /// main scene's build (the first long scene step), its activation (the next long scene step, running its
    /// created hooks; none when the build replaced the old scene itself), the start hooks of the frame after
    /// it, and the frames stepped before that scene is first drawn.
    /// </summary>
    private sealed class Stages : Zakidavos.Engine.Diagnostics.IFrameProfiler
    {
        private const double Long = 10;
        private double _startsStart, _scenesStart, _firstStep;
        private double _buildBegin, _buildEnd, _activateBegin, _activateEnd, _startsEnd, _lastDone;
        private int _phase;
        private Zakidavos.Engine.Diagnostics.FrameStep _step = Zakidavos.Engine.Diagnostics.FrameStep.Done;
        private bool _stopped;

        public void Mark(string name) => Print(name, Clock.Now());

        public void EnterStep(Zakidavos.Engine.Diagnostics.FrameStep step)
        {
            if (_stopped) return;
            var now = Clock.Now();
            if (_step == Zakidavos.Engine.Diagnostics.FrameStep.Starts && _phase == 2 && now - _startsStart > Long)
            {
                _startsEnd = now;
                _phase = 3;
            }
            _step = step;
            switch (step)
            {
                case Zakidavos.Engine.Diagnostics.FrameStep.Starts:
                    _startsStart = now;
                    if (_firstStep == 0) _firstStep = now;
                    break;
                case Zakidavos.Engine.Diagnostics.FrameStep.Scenes:
                    _scenesStart = now;
                    break;
                case Zakidavos.Engine.Diagnostics.FrameStep.Done:
                    _lastDone = now;
                    if (now - _scenesStart <= Long) break;
                    if (_phase == 0)
                    {
                        (_buildBegin, _buildEnd) = (_scenesStart, now);
                        _phase = 1;
                        // A build that replaced the scene itself ran its created hooks too.
                        if (Zakidavos.Game.Run.GameController.SharedInstance != null)
                        {
                            (_activateBegin, _activateEnd) = (now, now);
                            _phase = 2;
                        }
                    }
                    else if (_phase == 1)
                    {
                        (_activateBegin, _activateEnd) = (_scenesStart, now);
                        _phase = 2;
                    }
                    break;
            }
        }

        public void BeginHook(Component component) { }

        public void EndHook(Component component) { }

        /// <summary>Prints the moments, when the title scene's first picture is out.</summary>
        public void PrintTitle(double drawn)
        {
            _stopped = true;
            Print(Window, _firstStep);
            Print("build-begin-ms", _buildBegin);
            Print("build-end-ms", _buildEnd);
            Print("activate-begin-ms", _activateBegin);
            Print("activate-end-ms", _activateEnd);
            Print("starts-end-ms", _startsEnd);
            Print("frames-end-ms", _lastDone);
            Print(Scene, drawn);
        }
    }

    /// <summary>Prints the times of the loading screen's, the main scene's and the title menu's first drawn frames, and ends the game.</summary>
    private sealed class TitleWatch(World world, Stages stages) : IRaylibOverlay
    {
        // ZAKIDAVOS_STARTUP_SHOTS=DIR keeps the first pictures of the loading screen and of the title scene there.
        private readonly string? _shots = Environment.GetEnvironmentVariable("ZAKIDAVOS_STARTUP_SHOTS");
        private bool _done, _mainDrawn, _loadingDrawn;
        private int _drawn, _titleDrawn;

        public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

        private void Shot(string name, RaylibFrame frame)
        {
            if (_shots == null) return;
            var image = frame.LoadCanvasPicture();
            Directory.CreateDirectory(_shots);
            Rl.ExportImage(image, Path.Combine(_shots, name + ".png"));
            Rl.UnloadImage(image);
        }

        public void DrawOverlay(RaylibFrame frame)
        {
            if (_drawn < 3) Shot($"loading-{_drawn}-after-{world.Clock.FrameCount}-frames", frame);
            _drawn++;
            if (_mainDrawn && _titleDrawn < 3) Shot($"title-{_titleDrawn++}", frame);
            if (!_loadingDrawn)
            {
                _loadingDrawn = true;
                Rlgl.DrawRenderBatchActive();
                Print(Loading, Clock.Now());
            }
            if (!_mainDrawn && Zakidavos.Game.Run.GameController.SharedInstance != null)
            {
                _mainDrawn = true;
                Rlgl.DrawRenderBatchActive();
                stages.PrintTitle(Clock.Now());
                Shot($"title-{_titleDrawn++}", frame);
            }
            if (_done || !GameSession.AtTitle) return;
            _done = true;
            Rlgl.DrawRenderBatchActive();
            Print(Menu, Clock.Now());
            world.RequestQuit();
        }
    }
}
