/*
 * Plays the game with an automatic pilot in a real window and prints what each drawn frame cost,
 * as text with an exit code. Run parses the options, builds a world and a game session, and hangs
 * optional helper components on objects kept across scenes. The probe, the closing callback and
 * any capture are attached before host.Run, which takes the game through to its end. Only then are
 * the probe's samples summarised, so the order of setup, run and report matters. CaptureStop links
 * back into the running game by asking the world to quit once the capture is done, and LoadAverage
 * also serves the memory command.
 */
using System.Globalization;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Raylib.Capture;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>
/// `render`: the autopiloted game in a real 540×960 window (or `--window WxH`; under xvfb-run here) for some seconds of play,
/// printing frames per second, frame-time percentiles (from one frame shown to the next, and from one frame's
/// drawing to the next's) and draw calls per frame while a run is on screen.
/// Then the CPU per frame and the sleeps of each group of threads (the rasteriser's workers, the frame thread).
/// The window host's own draw-time figures follow on the error stream. With `--capture DIR` it records the
/// draw stream of some frames of the run (from its third second on) for `replay`, then stops.
/// </summary>
internal static class RenderCommand
{
    /// <summary>
    /// Nothing is parsed from this text, so an option added to the switch or the flag list in Run
    /// has to be added here by hand.
    /// </summary>
    public const string Usage = "render [--seconds N] [--seed S] [--skill 0..1] [--screenshot FILE] [--uncapped] [--compare] [--canvas] [--pet ID] [--mount CARD] [--reaction SECONDS] [--page pets|rides|upgrade|set|custom] [--rivals] [--capture DIR [--capture-frames N] [--capture-when run|mine|water|title]] [--stop-when mine|mine-exit|water|shield|letters|run] [--quality N [--quality-by-settings]] [--window WxH]";

    public static int Run(string[] args)
    {
        var seconds = 60;
        var seed = 2026;
        var skill = 0.9f;
        var reaction = 0f;
        string? screenshot = null;
        int pet = 0, mount = 0;
        string? page = null;
        string? captureDir = null;
        string? stopWhen = null;
        // -1 stands for no quality asked for; the option itself accepts only 0 to 2, so the test
        // for quality >= 0 further down tells the two apart.
        var quality = -1;
        var captureFrames = 300;
        int windowWidth = 540, windowHeight = 960;
        var captureWhen = "run";
        var uncapped = args.Contains("--uncapped");
        var compare = args.Contains("--compare");
        var offScreen = args.Contains("--canvas");
        var rivals = args.Contains("--rivals");
        var throughSettings = args.Contains("--quality-by-settings");
        // The flags that take no value are taken out first, which leaves strict name and value
        // pairs for the loop's steps of two. For example, "--uncapped --seconds 30" becomes
        // "--seconds 30"; with the flag left in, "--seconds" would be read as its value.
        args = args.Where(a => a is not ("--uncapped" or "--compare" or "--canvas" or "--rivals" or "--quality-by-settings")).ToArray();
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            // Each arm writes straight into its local and yields whether the value is usable. A
            // failed TryParse overwrites the default with 0, which does no harm because a false
            // result returns 2 at once. An option given twice keeps its last value.
            var ok = args[i] switch
            {
                "--seconds" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds) && seconds > 0,
                "--seed" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
                "--skill" => float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out skill) && skill is >= 0 and <= 1,
                "--screenshot" => (screenshot = args[i + 1]).Length > 0,
                "--pet" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out pet),
                "--mount" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out mount),
                "--reaction" => float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out reaction) && reaction >= 0,
                "--capture" => (captureDir = args[i + 1]).Length > 0,
                "--capture-frames" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out captureFrames) && captureFrames > 0,
                "--capture-when" => (captureWhen = args[i + 1]) is "run" or "mine" or "water" or "title",
                "--page" => (page = args[i + 1]) is "pets" or "rides" or "upgrade" or "set" or "custom",
                "--stop-when" => (stopWhen = args[i + 1]) is "mine" or "mine-exit" or "water" or "shield" or "letters" or "run",
                "--window" => WindowSize(args[i + 1], out windowWidth, out windowHeight),
                "--quality" => int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out quality) && quality is >= 0 and <= 2,
                _ => false,
            };
            if (ok) continue;
            Console.Error.WriteLine($"bad option '{args[i]}'\nusage: Zakidavos.Bench {Usage}");
            return 2;
        }
        // The loop stops before a last name that has no value, so that case is caught here:
        // "--seconds 30 --seed" leaves three arguments, and "--seed" was never looked at.
        if (args.Length % 2 != 0)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        if (!RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("render needs a display; run it under xvfb-run -a");
            return 2;
        }
        Environment.SetEnvironmentVariable("ZAKIDAVOS_STATS", "1");
        // Sound is switched off only when the caller has not set the variable, so a value from
        // outside is kept. Both variables are set before the world and the host are built, so code
        // reading them from then on sees them.
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO") == null) Environment.SetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO", "1");

        var world = new World();
        // The game is given the canvas size worked out from the window's, while the host below
        // gets the window size itself; the two need not be equal.
        var layout = Zakidavos.Engine.Hosting.CanvasLayout.For(windowWidth, windowHeight);
        world.Input.ScreenWidth = layout.CanvasWidth;
        world.Input.ScreenHeight = layout.CanvasHeight;
        using var session = new GameSession(world, seed, skill);
        session.Pilot.ReactionSeconds = reaction;
        // The title's backdrop is recorded before any run starts.
        if (page != null || (captureDir != null && captureWhen == "title")) session.Pilot.StartsRuns = false;
        // CompanionGrant waits over several frames for the profile and the card managers, so its
        // object is kept across scenes. It checks each id again for being above 0, so asking for a
        // mount alone leaves the pets as they are.
        if (pet > 0 || mount > 0 || page != null)
        {
            var grant = new SceneObject("CompanionGrant");
            world.KeepAcrossScenes(grant);
            var g = grant.AddComponent<CompanionGrant>();
            g.PetId = pet;
            g.MountCard = mount;
            g.Page = page;
        }
        // One component serves both options, and either one creates it; an empty Kind or a Quality
        // of -1 marks the one not given. The flag --quality-by-settings is passed on only here, so
        // it has no effect by itself.
        if (stopWhen != null || quality >= 0)
        {
            var moment = new SceneObject("ShotMoment");
            world.KeepAcrossScenes(moment);
            var m = moment.AddComponent<ShotMoment>();
            m.Kind = stopWhen ?? "";
            m.Quality = quality;
            m.ThroughSettings = throughSettings;
        }
        if (rivals)
        {
            var race = new SceneObject("RivalRace");
            world.KeepAcrossScenes(race);
            race.AddComponent<RivalRace>();
        }
        // The length is a frame limit at 60 to the second, so the default 60 seconds gives 3600
        // frames. Running uncapped sets TargetFps to 0 but leaves this limit unchanged.
        var host = new RaylibHost(new RaylibHostOptions { Width = windowWidth, Height = windowHeight, MaxFrames = seconds * 60, Title = "Zakidavos 2 (render bench)", ScreenshotPath = screenshot, TargetFps = uncapped ? 0 : 60, DrawToWindow = !offScreen });
        // The probe is handed the host only for --compare. It is hooked in twice, as an overlay
        // and through FrameShown, and both must be in place before the run starts.
        var probe = new RenderProbe(world, compare ? host : null);
        host.Overlays.Add(probe);
        host.FrameShown = probe.Shown;
        // The probe's fragment count runs from frame to frame: ended before the window closes, as the
        // rasteriser's threads are, so they are read first.
        Dictionary<string, ThreadGroups.Group>? threadsAtEnd = null;
        host.WindowClosing = () =>
        {
            threadsAtEnd = ThreadGroups.Read();
            GlQuery.Stop();
        };
        if (captureDir != null)
        {
            // Once the run has settled in (or the runner rides a mine cart or swims, or the title has stood a
            // second); the game stops when the frames are written.
            var titleFrames = 0;
            // The title's test keeps a count: && stops at the first false part, so titleFrames
            // grows only on calls made outside a run with a GameController present, and the 61st
            // such call is the first to pass. The other tests keep no state. The default arm is
            // "run", since parsing lets no other word through.
            Func<bool> start = captureWhen switch
            {
                "mine" => static () => GameSession.InRun && GamePlayer.SharedInstance is { IsOnMineCart: true },
                "water" => static () => GameSession.InRun && GamePlayer.SharedInstance is { IsSwimming: true },
                "title" => () => !GameSession.InRun && GameController.SharedInstance != null && ++titleFrames > 60,
                _ => static () => GameSession.InRun && GameController.SharedInstance is { TimeSinceGameStart: > 3f },
            };
            host.Capture = new DrawCapture(captureDir, captureFrames, start);
            host.Overlays.Add(new CaptureStop(world, host.Capture));
        }
        var rc = host.Run(world);
        // A capture error turns a successful exit code into 1 but never replaces a failure code
        // from the host. A capture with neither an error nor data prints nothing and leaves the
        // code alone.
        if (host.Capture is { } capture)
        {
            if (capture.Error != null)
            {
                Console.Error.WriteLine(capture.Error);
                rc = rc != 0 ? rc : 1;
            }
            else if (capture.Data is { } data)
            {
                var bytes = new FileInfo(Path.Combine(capture.Directory, CaptureFile.FileName)).Length;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"captured {data.Frames} frames into {capture.Directory}: {data.Records.Count} calls, {data.Meshes.Count} meshes, {data.Textures.Count} textures, {data.Programs.Count} programs, {bytes / 1048576.0:0.0} MB"));
            }
        }

        var frames = probe.FrameMs.Summarise();
        var calls = probe.DrawCalls.Summarise();
        var c = CultureInfo.InvariantCulture;
        // The rate comes only from frames drawn during a run, so 3000 frames in 50 seconds gives
        // 60. If no run was timed the result is 0 instead of a division by zero.
        var fps = probe.RunSeconds > 0 ? probe.RunFrames / probe.RunSeconds : 0;
        Console.WriteLine(string.Create(c, $"render {windowWidth}x{windowHeight}: {host.FramesRun} simulation frames, {probe.RunFrames} drawn during a run in {probe.RunSeconds:0.0} s: {fps:0.0} frames per second"));
        Console.WriteLine(string.Create(c, $"window frame time: {frames}"));
        Console.WriteLine(string.Create(c, $"draw to draw time: {probe.DrawToDrawMs.Summarise()}"));
        Console.WriteLine(string.Create(c, $"draw calls per frame: mean {calls.Mean:0.0}, p50 {calls.P50:0}, p99 {calls.P99:0}, max {calls.Max:0}"));
        // Modes[0] is the mode labelled "game shaders" in the comparison below, so with --compare
        // the CPU lines here describe that mode and not the minimal shader.
        Console.WriteLine(string.Create(c, $"CPU per frame: mean {probe.Modes[0].CpuMs.Summarise().Mean:0.00} ms (the whole process's, the rasteriser's threads included)"));
        if (probe.Modes[0].ThreadCpuMs.Count > 0)
            Console.WriteLine(string.Create(c, $"frame thread CPU per frame: mean {probe.Modes[0].ThreadCpuMs.Summarise().Mean:0.000} ms (the game's work and its GL calls)"));
        // Uncapped, some frames only redraw the same moment without a simulation step and would
        // pull the mean down, so the stepped frames get their own figure.
        if (uncapped && probe.Modes[0].SteppedCpuMs.Count > 0)
            Console.WriteLine(string.Create(c, $"CPU per frame drawn after a simulation step: mean {probe.Modes[0].SteppedCpuMs.Summarise().Mean:0.00} ms, frame thread {probe.Modes[0].SteppedThreadCpuMs.Summarise().Mean:0.000} ms ({probe.Modes[0].SteppedCpuMs.Count} of {probe.RunFrames} frames; the rest redrew the same moment)"));
        // Both thread readings must exist: the first from the probe, the second from the closing
        // callback. The difference spans all frames in between, so with --compare it would blend
        // the two shaders and is left out.
        if (probe.ThreadsAtStart is { } threadsAtStart && threadsAtEnd != null && !compare)
            Console.WriteLine($"by thread, per frame from the run's first on: {ThreadGroups.PerFrame(threadsAtStart, threadsAtEnd, probe.FramesSinceThreadsRead)}");
        if (compare)
        {
            Console.WriteLine(string.Create(c, $"alternating every {RenderProbe.SwitchEvery} frames, {Environment.ProcessorCount} cores, load {LoadAverage()}:"));
            string[] names = ["game shaders", "minimal shader"];
            for (var m = 0; m < 2; m++)
            {
                var mode = probe.Modes[m];
                var cpu = mode.CpuMs.Summarise();
                var frag = mode.Fragments.Summarise();
                Console.WriteLine(string.Create(c, $"  {names[m],-15} {mode.Fps,6:0.0} frames per second, frame {mode.FrameMs.Summarise().Mean:0.00} ms, CPU {cpu.Mean:0.00} ms per frame, {frag.Mean:0.00} screens of fragments per frame ({mode.FrameMs.Count} frames)"));
            }
            // Above 1 the game's shaders ran faster than the minimal one, below 1 slower: 45
            // against 60 frames per second prints 0.75x. It prints 0.00x when the minimal mode has
            // no frame rate.
            var ratio = probe.Modes[1].Fps > 0 ? probe.Modes[0].Fps / probe.Modes[1].Fps : 0;
            Console.WriteLine(string.Create(c, $"  game / minimal frame rate: {ratio:0.00}x"));
        }
        Console.WriteLine($"runs {session.Pilot.Runs}, deaths {session.Pilot.Deaths}, exceptions {session.ExceptionCount}");
        foreach (var (place, count) in session.Pilot.DeathPlaces) Console.WriteLine($"  {count} x {place}");
        foreach (var e in session.FirstExceptions) Console.WriteLine("  " + e);
        // A non-zero code from the host or the capture comes first. Otherwise the result is 1 if
        // the game raised exceptions or no frame was drawn during a run; the pilot's deaths are
        // reported but do not count as failure.
        return rc != 0 ? rc : session.ExceptionCount > 0 || probe.RunFrames == 0 ? 1 : 0;
    }

    /// <summary>
    /// Accepts two whole numbers joined by a lowercase x, at least 180 by 320, so "540x960" passes
    /// and "540X960" does not. Both results are zeroed first because the &amp;&amp; chain may stop
    /// before either is parsed.
    /// </summary>
    private static bool WindowSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out width) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out height) && width >= 180 && height >= 320;
    }

    /// <summary>Ends the game once its capture is written.</summary>
    private sealed class CaptureStop(World world, DrawCapture capture) : IRaylibOverlay
    {
        public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

        /// <summary>
        /// Polled with each overlay drawing; the HasQuit test avoids asking again once the world
        /// has quit.
        /// </summary>
        public void DrawOverlay(RaylibFrame frame)
        {
            if (capture.Done && !world.HasQuit) world.RequestQuit();
        }
    }

    /// <summary>The machine's 1-, 5- and 15-minute load averages, for reading figures taken on a shared machine.</summary>
    internal static string LoadAverage()
    {
        // The file holds more fields after the three averages, so a line such as "0.52 0.58 0.59
        // 1/389 12345" is cut to "0.52 0.58 0.59". A missing file also raises an IOException, so a
        // system without /proc gets "unknown" and the report still prints.
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }
}
