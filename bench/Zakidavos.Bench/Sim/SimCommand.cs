/*
 * Run parses the options, builds a HeadlessHost and a GameSession on its world, and drives both
 * through the local Step, which advances the world and the frame counter together. A first loop
 * steps to the title menu; the second steps until the frame budget is spent, an exception occurs
 * or the game quits, sorting each frame by whether it was profiled, in a run and steady. Those
 * samples, the profiler's totals, the autopilot's tallies, the pool figures and the save check
 * then fill one SimReport, whose list of problems decides the exit code.
 */
using System.Diagnostics;
using Zakidavos.Engine;
using Zakidavos.Engine.Hosting;
using Zakidavos.Game;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Bench;

/// <summary>
/// `sim`: the whole game on the headless host, played by the autopilot for some simulated minutes, timed frame
/// by frame. Every fourth frame is split by subsystem (the splitting costs time, so the whole-frame figures
/// come from the other frames). Exits 1 on any exception or a save that does not read back the same.
/// </summary>
internal static class SimCommand
{
    private const int ProfileEvery = 4;
    // ZAKIDAVOS_ALLOC_FRAMES=1: every frame is split, and each steady frame that allocates is printed with its sources.
    private static readonly bool DumpAllocFrames = Environment.GetEnvironmentVariable("ZAKIDAVOS_ALLOC_FRAMES") == "1";
    // A steady frame is one of a run under way: the runner alive and not paused both before and after it (so a
    // frame in which the runner dies, the run ends or the pause menu opens is not steady), and the run older than
    // its first seconds, which fill pools and caches.
    private const float SteadyAfterSeconds = 5f;
    /// <summary>
    /// One simulated minute, 3600 frames; a session not at the title by then skips the measured
    /// loop and reports a problem.
    /// </summary>
    private const int StartupFrameLimit = 60 * 60;
    // ZAKIDAVOS_SLOW_FRAMES=MS: each frame slower than that is printed with the game's state and the collections it ran.
    private static readonly double SlowFrameMs =
        double.TryParse(Environment.GetEnvironmentVariable("ZAKIDAVOS_SLOW_FRAMES"), System.Globalization.CultureInfo.InvariantCulture, out var ms) ? ms : 0;

    /// <summary>
    /// Prints the frame's total, then each of the profiler's sources for it as name=bytes. The
    /// caller has already taken the profiler's own allocations off the total.
    /// </summary>
    private static void PrintAllocFrame(int frame, long bytes, SubsystemProfiler profiler)
    {
        var line = new System.Text.StringBuilder().Append("alloc frame ").Append(frame).Append(": ").Append(bytes).Append(" B:");
        foreach (var (source, b) in profiler.FrameSources) line.Append(' ').Append(SubsystemProfiler.SourceName(source)).Append('=').Append(b);
        Console.WriteLine(line.ToString());
    }

    public static int Run(string[] args)
    {
        var options = SimOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error + "\nusage: Zakidavos.Bench " + SimOptions.Usage);
            return 2;
        }
        // Sixty frames to the second, so 10 minutes is 36000 frames. Start-up frames count towards
        // this total, as the frame counter is not reset at the title.
        var totalFrames = (int)Math.Round(options.Minutes * 60 * 60);
        var report = new SimReport { Seed = options.Seed, Skill = options.Skill, Minutes = options.Minutes };
        // Read before the host exists, so the reported collection counts include start-up, whereas
        // the pause time below starts after it.
        var gcBefore = GcCounts();
        var wall = Stopwatch.StartNew();
        var host = new HeadlessHost();
        // Disposed when Run returns, which deletes the scratch folder, so the save check and all
        // reads of the session have to come before that.
        using var session = new GameSession(host.World, options.Seed, options.Skill);
        // ZAKIDAVOS_SIM_COMPANIONS=1: the runs have a called pet and a mount.
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_SIM_COMPANIONS") == "1")
        {
            var grant = new SceneObject("CompanionGrant");
            host.World.KeepAcrossScenes(grant);
            var g = grant.AddComponent<CompanionGrant>();
            g.PetId = 1;
            g.MountCard = 1;
        }
        var world = host.World;
        // The piece counter is static, so its value here is taken off at the end to leave the
        // pieces this session spawned after its set-up.
        var trackPiecesBefore = TrackPiece.COUNT;

        var frame = 0;
        var failed = false;
        // Steps one frame and says whether to go on. An exception is recorded with its frame
        // number rather than thrown, so the report is still written; the frame counts even when it
        // fails, and the failed flag is not cleared again.
        bool Step()
        {
            try
            {
                world.StepFrame();
            }
            catch (Exception e)
            {
                session.CountException(e, $"frame {frame}");
                failed = true;
            }
            frame++;
            return !failed && !world.HasQuit;
        }

        while (!GameSession.AtTitle && frame < StartupFrameLimit && Step()) { }
        // The frame that switched to the main scene shows the title's widgets, but the scene's start hooks run in
        // its first frame: start-up ends with that frame, the title's first whole one.
        report.ReachedTitle = GameSession.AtTitle;
        if (report.ReachedTitle && !failed) Step();
        report.StartupToTitleMs = wall.Elapsed.TotalMilliseconds;
        report.StartupFrames = frame;
        report.ProcessStartToTitleMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        var profiler = new SubsystemProfiler();
        var allFrames = new Samples(totalFrames);
        var runFrames = new Samples(totalFrames);
        var bySubsystem = new Samples[SubsystemProfiler.Count];
        // Sized for one frame in four, 9000 of 36000; when every frame is split the arrays grow as
        // needed.
        for (var i = 0; i < bySubsystem.Length; i++) bySubsystem[i] = new Samples(totalFrames / ProfileEvery);
        long steadyBytes = 0, allBytes = 0;
        var steadyFrames = 0;
        var profiledSteadyFrames = 0;
        var steadyAllocatingFrames = 0;
        long steadyMaxBytes = 0;
        var simStart = wall.Elapsed;
        // The baseline for pauses is taken here so that collections during start-up stay out of
        // the pause figure.
        var gcPauseBefore = GC.GetTotalPauseDuration();
        using var trace = options.TracePath != null ? new RunTrace(options.TracePath, options.TraceEvery) : null;
        var growth = new GrowthCheck(frame, totalFrames);
        // The most instances each pool had out at once after any frame.
        var poolPeaks = new Dictionary<string, int>(StringComparer.Ordinal);

        while (frame < totalFrames && report.ReachedTitle)
        {
            // Either diagnostic variable splits every frame. The whole-frame samples, the steady
            // averages and the growth timings then stay empty, since they take only unsplit
            // frames.
            var profiled = frame % ProfileEvery == 0 || DumpAllocFrames || SlowFrameMs > 0;
            world.Profiler = profiled ? profiler : null;
            // Read before the step, because the step itself may end the run; the frame is steady
            // only if InRun still holds afterwards.
            var steadyBefore = GameSession.InRun && GameController.SharedInstance!.TimeSinceGameStart > SteadyAfterSeconds;
            profiler.CountingBytes = steadyBefore;
            profiler.CountingTime = GameSession.InRun;
            SimMarks.Log.FrameStart(frame);
            var gen0 = GC.CollectionCount(0);
            var gen2 = GC.CollectionCount(2);
            var own0 = profiler.OwnBytes;
            var bytes0 = GC.GetAllocatedBytesForCurrentThread();
            // The timestamp is taken last before the step and read first after it, which keeps the
            // other counter reads out of the time measured.
            var t0 = Stopwatch.GetTimestamp();
            var go = Step();
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Counts this thread only, so what the background file writer allocates on its worker
            // is not charged to the frame.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            if (SlowFrameMs > 0 && ms > SlowFrameMs)
                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"slow frame {frame - 1}: {ms:0.00} ms, {bytes} B, gen0 {GC.CollectionCount(0) - gen0}, gen2 {GC.CollectionCount(2) - gen2}, {(GameSession.InRun ? "in run" : GameSession.AtTitle ? "title" : "other")}, run {GameController.SharedInstance?.TimeSinceGameStart:0.0} s; slowest hook {profiler.SlowestHook.Type?.Name}.{profiler.SlowestHook.Step} {profiler.SlowestHook.Ms:0.00} ms, step {profiler.SlowestStep.Step} {profiler.SlowestStep.Ms:0.00} ms"));
            var inRun = GameSession.InRun;
            var steady = steadyBefore && inRun;
            // Step has already advanced the counter, so the frame just run is frame - 1, matching
            // FrameStart. The second value tells AllocStacks whether to keep the allocations
            // sampled since that start or drop them.
            SimMarks.Log.FrameEnd(frame - 1, steady ? 1 : 0);
            if (steady && profiled) profiler.CommitFrame();
            allBytes += bytes;
            if (!profiled)
            {
                allFrames.Add(ms);
                if (inRun) runFrames.Add(ms);
            }
            else if (inRun)
            {
                // Taken for each split frame in a run, steady or not, so the length of any of
                // these lists is the number of split run frames, used as a divisor below.
                for (var i = 0; i < bySubsystem.Length; i++) bySubsystem[i].Add(profiler.LastFrameMs[i]);
            }
            if (steady && profiled) profiledSteadyFrames++;
            // The profiler's own books are left out of the frames it splits.
            if (DumpAllocFrames && steady && bytes - (profiler.OwnBytes - own0) > 0) PrintAllocFrame(frame, bytes - (profiler.OwnBytes - own0), profiler);
            // Split frames are left out because the profiler allocates too; these totals describe
            // the game alone.
            if (steady && !profiled)
            {
                steadyFrames++;
                steadyBytes += bytes;
                if (bytes > 0) steadyAllocatingFrames++;
                steadyMaxBytes = Math.Max(steadyMaxBytes, bytes);
            }
            trace?.Sample(frame);
            foreach (var pool in world.Pools)
                if (pool.SpawnedCount > poolPeaks.GetValueOrDefault(pool.PoolName)) poolPeaks[pool.PoolName] = pool.SpawnedCount;
            // A split frame passes null for its time, so it still counts for the pool samples but
            // not for the frame averages.
            growth.Frame(world, frame, inRun, profiled ? null : ms);
            if (!go) break;
        }
        world.Profiler = null;
        var simReal = (wall.Elapsed - simStart).TotalSeconds;
        report.GcPauseMs = (GC.GetTotalPauseDuration() - gcPauseBefore).TotalMilliseconds;

        report.Frames = frame;
        report.SimulatedSeconds = frame / 60.0;
        report.RealSeconds = wall.Elapsed.TotalSeconds;
        // Simulated seconds after start-up over real seconds: 35400 frames are 590 s, and played
        // in 59 s they give 10.
        report.SpeedRatio = simReal > 0 ? (frame - report.StartupFrames) / 60.0 / simReal : 0;
        report.AllFrames = allFrames.Summarise();
        report.RunFrames = runFrames.Summarise();
        for (var i = 0; i < bySubsystem.Length; i++) report.Subsystems[((Subsystem)i).ToString().ToLowerInvariant()] = bySubsystem[i].Summarise();
        report.BytesPerFrame = frame > 0 ? (double)allBytes / frame : 0;
        report.SteadyFrames = steadyFrames;
        report.SteadyBytesPerFrame = steadyFrames > 0 ? (double)steadyBytes / steadyFrames : 0;
        report.SteadyAllocatingFrames = steadyAllocatingFrames;
        report.SteadyMaxBytes = steadyMaxBytes;
        var profiledRunFrames = bySubsystem[0].Count;
        // Stopwatch ticks become microseconds per split run frame: at 10,000,000 ticks a second,
        // 50,000 ticks over 10 frames are 500. The floor of 1 avoids dividing by zero when no run
        // was split.
        foreach (var (source, ticks) in profiler.TicksBySource())
            report.RunMicrosBySource[SubsystemProfiler.SourceName(source)] = ticks * 1e6 / Stopwatch.Frequency / Math.Max(1, profiledRunFrames);
        foreach (var (source, bytes) in profiler.BytesBySource)
            report.SteadyBytesBySource[SubsystemProfiler.SourceName(source)] = bytes / (double)Math.Max(1, profiledSteadyFrames);
        var gcAfter = GcCounts();
        for (var g = 0; g < 3; g++) report.GcCollections[g] = gcAfter[g] - gcBefore[g];

        var pilot = session.Pilot;
        pilot.FinishRun();
        report.Runs = pilot.Runs;
        report.Deaths = pilot.Deaths;
        report.Continues = pilot.Continues;
        report.Turns = pilot.Turns;
        report.Jumps = pilot.Jumps;
        report.Slides = pilot.Slides;
        report.PowersUsed = pilot.PowersUsed;
        report.PilotErrors = pilot.Errors;
        report.Pauses = pilot.Pauses;
        report.DeathsWithoutScreen = pilot.DeathsWithoutScreen;
        foreach (var (type, n) in pilot.DeathsByType) report.DeathsByType[type.ToString()] = n;
        foreach (var (place, n) in pilot.DeathPlaces) report.DeathPlaces[place] = n;
        report.Distance = pilot.Distance;
        report.Score = pilot.Score;
        report.Coins = pilot.Coins;
        report.TopSpeed = pilot.TopSpeed;

        report.PiecesSpawned = TrackPiece.COUNT - trackPiecesBefore;
        report.PiecesLive = world.FindObjectsOfType<TrackPiece>().Length;
        foreach (var pool in world.Pools)
        {
            var made = 0;
            var idle = 0;
            foreach (var entry in pool.Entries)
            {
                made += entry.TotalCount;
                idle += entry.IdleCount;
                report.Templates[pool.PoolName + "/" + entry.Name] = (entry.PreloadCount, entry.PeakSpawnedCount);
                // Lists only templates that had to make more than they preloaded: 11 made against
                // 8 preloaded is listed, 8 against 8 is not.
                if (entry.TotalCount > entry.PreloadCount) report.GrownPastPreload[pool.PoolName + "/" + entry.Name] = (entry.TotalCount, entry.PreloadCount);
            }
            report.Pools[pool.PoolName] = new SimReport.PoolFigures(made, pool.SpawnedCount, poolPeaks.GetValueOrDefault(pool.PoolName), idle, pool.DoubleReturns);
        }

        report.GrowthJudged = growth.Judged;
        report.EarlyRunFrameMs = growth.EarlyRunFrameMs;
        report.LateRunFrameMs = growth.LateRunFrameMs;
        foreach (var (name, n) in growth.EarlyPeakOut) report.EarlyPeakOut[name] = n;
        // Compares what the pools have out now with their early peaks, so it belongs after the
        // last step.
        report.Problems.AddRange(growth.Problems(world));

        // Runs before the exception count is read, so exceptions the game logs while saving are
        // counted as well.
        SaveCheck.Run(report);
        report.Exceptions = session.ExceptionCount;
        report.FirstExceptions.AddRange(session.FirstExceptions);
        if (!report.ReachedTitle) report.Problems.Add($"the title menu did not show within {StartupFrameLimit} frames");
        if (report.Exceptions > 0) report.Problems.Add($"{report.Exceptions} exceptions");
        if (!report.SaveRoundTrip) report.Problems.Add("the save file did not read back the same: " + report.SaveFailure);

        report.Print(Console.Out);
        if (options.ReportPath != null) report.WriteJson(options.ReportPath);
        // Any single problem gives 1; bad arguments have already returned 2.
        return report.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Indexed by generation. Collecting an older generation also raises the counts of the younger
    /// ones, so the three figures overlap and should not be summed.
    /// </summary>
    private static int[] GcCounts() => new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
}
