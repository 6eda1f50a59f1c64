/*
 * Measures what the track costs without a window: attaching a piece, stepping a frame while a
 * point moves along the paths, and stepping the pursuing monkeys. Each measurement calls
 * MakeWorld, which resets static pools and shared instances, so measurements have to follow one
 * another and cannot overlap. Measure wraps a step with allocation counting, and Print writes the
 * result with the note left in _note. Walker moves the runner's position; entering a piece grows
 * the track ahead and removes it behind. If ZAKIDAVOS_TRACK_SHOT names a file, Shot plays the game
 * in a window instead, and ShotDirector chooses when it ends.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Bench;

/// <summary>
/// The track's costs: attaching one piece (spawn from the pool, place, count, complete its predecessor) and a
/// whole frame of track upkeep while a runner moves along it (entering pieces grows, prunes and returns them;
/// every frame walks the visibility and switches materials).
/// </summary>
internal static class TrackBench
{
    /// <summary>Both measurements, printed; the bench program calls it.</summary>
    public static void Run()
    {
        // An empty variable counts as unset. The shot's result becomes the exit code: 2 without a
        // display, otherwise what the host returned.
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_TRACK_SHOT") is { Length: > 0 } shot)
        {
            Environment.ExitCode = Shot(shot);
            return;
        }
        Print(MeasureAttach());
        Print(MeasureStep());
        // The long warm-up takes the runner past pieces that 2000 frames may not reach, so more
        // first uses of models fall before the measured frames.
        Print(MeasureStep(warmup: 40000, name: "track: frame step, every model used"));
        Print(MeasureStep(environmentChanges: true, name: "track: frame step, environments"));
        Print(MeasureMonkeys());
    }

    private static void Print((FrameMeasure.Result Result, AllocProfile Alloc) m)
    {
        Console.WriteLine($"{m.Result}\n    {m.Alloc}");
        if (_note.Length > 0) Console.WriteLine("    " + _note);
        // The note belongs to one measurement; left in place, it would be printed again under a
        // later one that sets none.
        _note = "";
    }

    // What a measurement saw besides its figures, printed under them.
    private static string _note = "";

    /// <summary>How the measured frames allocated: the worst frame and how many frames allocated at all.</summary>
    public readonly record struct AllocProfile(long WorstFrameBytes, int FramesAllocating, int Frames)
    {
        /// <summary>
        /// Both figures come from the same byte counts, so a worst frame of 0 B goes with 0 frames
        /// allocating.
        /// </summary>
        public override string ToString() => $"worst frame {WorstFrameBytes} B, frames allocating {FramesAllocating}/{Frames}";
    }

    // Times the step like every frame bench, and also records each measured frame's bytes. With ZAKIDAVOS_ALLOC_TRACE=1
    // the runtime's allocation samples (one per ~100 KB) are counted by type over many more frames instead.
    private static (FrameMeasure.Result, AllocProfile) Measure(string name, Action step, int warmup, int frames)
    {
        // The traced steps run on the same state as the timing and come first: a warm-up of 2000
        // and 6000 frames give 2000 untraced and 120000 traced steps. The ordinary measurement
        // below still follows, from wherever those steps left the track.
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_ALLOC_TRACE") == "1")
        {
            using var trace = new AllocTrace();
            for (var i = 0; i < warmup; i++) step();
            // Sampling starts after the warm-up, so that first-use allocations stay out of the
            // counts.
            trace.On = true;
            for (var i = 0; i < frames * 20; i++) step();
            trace.On = false;
            Console.WriteLine(name + ": allocation samples by type");
            trace.Print();
        }
        var calls = 0;
        long worst = 0;
        var allocating = 0;
        var result = FrameMeasure.Run(name, () =>
        {
            // This counter covers the current thread only; what a step allocates on another thread
            // does not show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The post-increment lets calls 0 to warmup - 1 pass unrecorded; with a warm-up of
            // 500, the 501st call is the first to count. This has to match the warm-up given to
            // FrameMeasure.Run, or the allocation figures and the timing would describe different
            // frames.
            if (calls++ < warmup) return;
            if (bytes > 0) allocating++;
            worst = Math.Max(worst, bytes);
        }, warmup, frames);
        return (result, new AllocProfile(worst, allocating, frames));
    }

    public static FrameMeasure.Result RunAttach() => MeasureAttach().Item1;

    private static (FrameMeasure.Result, AllocProfile) MeasureAttach()
    {
        var (_, builder) = MakeWorld();
        var chain = new Queue<TrackPiece>();
        var last = TrackPiece.InstantiateTrackPiece(PT.kTPStraightFlat)!;
        chain.Enqueue(last);
        PT[] types = { PT.kTPStraightFlat, PT.kTPCurveLeft, PT.kTPJumpOver, PT.kTPTurnRight, PT.kTPMineCurve, PT.kTPStraight };
        var n = 0;
        return Measure("track: attach one piece", () =>
        {
            // n goes through the six types in turn, and each piece is attached to the one before
            // it, so the same sequence repeats every six steps.
            last = last.AttachPiece(types[n++ % types.Length], false, false, TrackPiece.CoinPlacement.Any)!;
            chain.Enqueue(last);
            // The chain starts with one piece, so the 12th attach makes 13 and removes the oldest.
            // From then on each step is one attach plus one removal with 12 pieces alive, a state
            // reached well inside the 500 warm-up steps.
            if (chain.Count > 12) chain.Dequeue().DestroySelf();
        }, warmup: 500, frames: 5000);
    }

    public static FrameMeasure.Result RunStep() => MeasureStep().Item1;

    private static (FrameMeasure.Result, AllocProfile) MeasureStep(int warmup = 2000, bool environmentChanges = false, string name = "track: frame step (15 m/s)")
    {
        var (world, builder) = MakeWorld();
        var run = GameController.SharedInstance!;
        var runner = GamePlayer.SharedInstance!;
        TrackMaterials.AssignTo(run);
        builder.AllowTurns = builder.AllowObstacles = true;
        builder.MaxTrackPieceDifficulty = 7;
        if (environmentChanges)
        {
            // Every environment as short as it may be, and a change as soon as one may come.
            builder.MinDistanceBetweenDefaultEnvironmentChange = 0;
            builder.ForestMinLength = builder.MineMinLength = builder.WaterSlideMinLength = builder.NarrowsMinLength = 20;
            builder.GreatWallMinLength = 40;
        }
        var root = TrackPiece.InstantiateTrackPiece(PT.kTPStraightFlatIntro)!;
        run.trackRoot = root;
        // The first stretch is laid before the walker enters root; Enter then only tops it up
        // through Grow.
        root.AttachRandomPiecesOverDistance(run.TrackGrowCount, false, builder.QueuedPiecesToAdd);
        var walker = new Walker(builder, run, runner);
        walker.Enter(root);
        var walked = 0;
        var result = Measure(name, () =>
        {
            // Advance comes first because it may enter another piece and destroy old ones. The
            // visibility walk therefore reads OnTrackPiece afresh instead of keeping a piece from
            // an earlier frame.
            walker.Advance(15f * Clock.FrameLength);
            world.StepFrame();
            runner.OnTrackPiece!.RecursiveVisibility(true, true, 0, -1, false, 0);
            walked++;
        }, warmup: warmup, frames: 6000);
        // These counters also run during warm-up and tracing, and Entered includes root, so the
        // note covers more frames than the allocation profile.
        _note = $"pieces entered {walker.Entered}, environment changes {walker.EnvironmentChanges}, in {walked} frames";
        return result;
    }

    // The monkeys' step behind a runner moving at 15 m/s, with a jump every two seconds and a turn every five.
    private static (FrameMeasure.Result, AllocProfile) MeasureMonkeys()
    {
        var (world, _) = MakeWorld();
        var run = GameController.SharedInstance!;
        var runner = GamePlayer.SharedInstance!;
        var monkeys = world.Instantiate(MonkeyModel.Template).GetComponent<Enemy>()!;
        run.Monkey = monkeys;
        run.Player = runner;
        runner.Hold = false;
        monkeys.Reset();
        var frame = 0;
        var jumps = 0;
        var result = Measure("track: monkeys' step", () =>
        {
            frame++;
            // frame counts warm-up steps too. At 60 frames a second, 300 frames are five seconds
            // and 120 are two; at frame 600 a turn and a jump fall together.
            if (frame % 300 == 0) runner.Transform.Rotate(Vector3.UnitY, 90f);
            // MakeWorld leaves the runner disabled, so it is moved by hand along its own forward
            // direction. No track is laid for this measurement.
            runner.currentPosition += runner.Transform.Forward * (15f * Clock.FrameLength);
            if (frame % 120 == 0) monkeys.Jump(0.2f);
            world.StepFrame();
            // The controller is disabled as well, so its enemy step is called explicitly, after
            // the world's frame.
            run.SimulateEnemies();
            runner.StumbleKillTimer += Clock.FrameLength;
            // Going back to 0 every 900 frames, or 15 seconds, makes the measurement cover small
            // and large timer values alike.
            if (frame % 900 == 0) runner.StumbleKillTimer = 0;
            if (monkeys.IsJumping) jumps++;
        }, warmup: 600, frames: 6000);
        _note = $"frames in the air {jumps}, follow distance at the end {run.EnemyFollowDistance}";
        return result;
    }

    // A window screenshot of one moment of a played run: ZAKIDAVOS_TRACK_SHOT=FILE, with ZAKIDAVOS_TRACK_SHOT_ENV (an
    // environment to steer the track into: Forest, Mine, WaterSlide, Narrows, GreatWall, VIPEntrance; Base by default),
    // ZAKIDAVOS_TRACK_SHOT_MODE (in: some frames after the runner entered it; transition: when the entrance comes in
    // view; start: after the run starts; jump: the monkeys jump just after the start; catch: they catch the runner just
    // after the start; bonus: all letters are handed over just after the start and the shot waits for the bonus-time
    // flight) and ZAKIDAVOS_TRACK_SHOT_DELAY (frames before the shot).
    private static int Shot(string file)
    {
        // Checked before a world or session is built, so a missing display ends at once with a
        // message.
        if (!Zakidavos.Engine.Raylib.RaylibHost.HasDisplay())
        {
            Console.Error.WriteLine("a track shot needs a display; run it under xvfb-run -a");
            return 2;
        }
        Environment.SetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO", "1");
        // Missing or unreadable settings fall back without a message: Base here, "in" for the
        // mode, 90 frames for the delay. An unknown mode is not rejected either; ShotDirector
        // handles it like "in".
        var env = Enum.TryParse<TrackPieceEnvironment>(Environment.GetEnvironmentVariable("ZAKIDAVOS_TRACK_SHOT_ENV"), out var e) ? e : TrackPieceEnvironment.Base;
        var mode = Environment.GetEnvironmentVariable("ZAKIDAVOS_TRACK_SHOT_MODE") ?? "in";
        var delay = int.TryParse(Environment.GetEnvironmentVariable("ZAKIDAVOS_TRACK_SHOT_DELAY"), out var dl) ? dl : 90;
        var skill = 1f;
        var world = new World();
        world.Input.ScreenWidth = 540;
        world.Input.ScreenHeight = 960;
        using var session = new GameSession(world, 7, skill);
        var director = new SceneObject("ShotDirector");
        // The director has to outlive scene changes, because it waits from the program's start
        // until a run is under way.
        world.KeepAcrossScenes(director);
        var d = director.AddComponent<ShotDirector>();
        d.Target = env;
        d.Mode = mode;
        d.Delay = delay;
        // Pieces to lay once the runner is in the environment, and the piece whose entry is the moment of the shot.
        foreach (var name in (Environment.GetEnvironmentVariable("ZAKIDAVOS_TRACK_SHOT_QUEUE") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (Enum.TryParse<PT>(name, out var t)) d.Queue.Add(t);
        // Used by the mode "piece" only. Without a valid name OnPiece stays null, that mode never
        // comes due, and the run goes on to the frame limit.
        if (Enum.TryParse<PT>(Environment.GetEnvironmentVariable("ZAKIDAVOS_TRACK_SHOT_PIECE"), out var on)) d.OnPiece = on;
        // MaxFrames is 9000, 150 seconds at 60 frames a second, and bounds a run whose moment
        // never comes.
        var host = new Zakidavos.Engine.Raylib.RaylibHost(new Zakidavos.Engine.Raylib.RaylibHostOptions
        {
            Width = 540, Height = 960, MaxFrames = 60 * 150, Title = "Zakidavos 2 (track shot)", ScreenshotPath = file,
        });
        var errors = 0;
        var firstErrors = new List<string>();
        // Counts log entries of level Error and above, except the bare text "false". Only the
        // first five texts are kept, with the frame they came in.
        void Count(string text, string trace, Zakidavos.Engine.Diagnostics.LogLevel level)
        {
            if (level < Zakidavos.Engine.Diagnostics.LogLevel.Error || text == "false") return;
            errors++;
            if (firstErrors.Count < 5) firstErrors.Add($"frame {Frame.Count} bonus {BonustimeController.sharedInstance?.activateBonustime}: {text}");
        }
        Zakidavos.Engine.Diagnostics.Log.Hook += Count;
        var rc = host.Run(world);
        // Log.Hook is static and Count holds this call's locals, so it is detached once the host
        // returns.
        Zakidavos.Engine.Diagnostics.Log.Hook -= Count;
        Console.WriteLine($"{file}: {env} {mode} after {host.FramesRun} frames, {d.Outcome}; exceptions {session.ExceptionCount}, errors {errors}");
        foreach (var x in firstErrors) Console.WriteLine("  " + x);
        foreach (var x in session.FirstExceptions) Console.WriteLine("  " + x);
        return rc;
    }

    /// <summary>Steers the track into the wanted environment once a run goes, and ends the window at the wanted moment.</summary>
    private sealed class ShotDirector : Component
    {
        public TrackPieceEnvironment Target;
        public string Mode = "in";
        public int Delay;
        /// <summary>
        /// Stays so unless OnFrame gets through the delay, which lets the summary tell a found
        /// moment from a run cut off by the frame limit.
        /// </summary>
        public string Outcome = "time ran out";
        public readonly List<PT> Queue = new();
        public PT? OnPiece;
        private bool _steered;
        /// <summary>
        /// -1 until the wanted moment has come, then the number of frames since.
        /// </summary>
        private int _since = -1;
        private int _running;

        protected override void OnFrame()
        {
            var run = GameController.SharedInstance;
            var runner = GamePlayer.SharedInstance;
            var builder = TrackBuilder.SharedInstance;
            // Frames before the start and in the intro end here, so _running counts only frames of
            // a run in progress.
            if (run == null || runner == null || builder == null || !run.IsGameStarted || run.IsIntroScene) return;
            if (!_steered)
            {
                // Set before steering so that it happens once; otherwise each frame would queue or
                // force the environment again.
                _steered = true;
                builder.MinDistanceBetweenDefaultEnvironmentChange = 60;
                // VIPEntrance is reached through a queued segment, the others through their
                // entrance piece. Base has no entrance, so for it nothing is forced.
                if (Target == TrackPieceEnvironment.VIPEntrance) TrackSegment.QueueSegmentWithVIP(builder.QueuedPiecesToAdd);
                else if (EntranceOf(Target) is { } entrance) builder.ForceNextEnvironmentLevel(entrance);
            }
            var piece = runner.OnTrackPiece;
            var here = piece != null ? builder.GetTypesFromTrackType(piece.TrackType)?.Environment : null;
            // Waiting for an empty builder queue keeps the requested pieces from mixing with those
            // already queued. A null environment never equals Target, so nothing is laid while the
            // runner has no piece.
            if (Queue.Count > 0 && here == Target && builder.QueuedPiecesToAdd.Count == 0)
            {
                builder.QueuedPiecesToAdd.AddRange(Queue);
                Queue.Clear();
            }
            _running++;
            // Evaluated before the forced events below, so a jump or death set off at frame 40 is
            // noticed in the next frame at the earliest.
            var due = Mode switch
            {
                "transition" => AheadWithin(piece, 45f),
                "jump" => AnyMonkeyJumping(),
                "catch" => runner.IsDead,
                "start" => true,
                "piece" => piece != null && piece.TrackType == OnPiece,
                "bonus" => runner.IsFlying && BonustimeController.sharedInstance is { PlayerInBonusTime: true },
                _ => here == Target,
            };
            // Just after the start the monkeys run close behind: make them jump, or let them catch the runner.
            if (_running == 40 && Mode == "jump") run.Monkey?.Jump(0);
            if (_running == 40 && Mode == "catch" && !runner.IsDead) runner.Kill(DeathTypes.Eaten);
            if (_running == 40 && Mode == "bonus" && LetterController.sharedInstance is { } letters)
                foreach (var letter in letters.letterList) letters.CollectLetter(letter, out _);
            // The moment is latched: once due has been true, the delay runs on even if the
            // condition ends, as a short jump does.
            if (_since < 0 && due) _since = 0;
            if (_since < 0) return;
            // With a delay of 90 this returns while _since is 0 to 89 and passes at 90; with a
            // delay of 0 the quit is requested in the frame the moment came.
            if (_since++ < Delay) return;
            Outcome = $"runner on {piece}, {runner.currentPosition}, dead {runner.IsDead} ({runner.DeathType}), monkeys {Monkeys(runner)}";
            World.RequestQuit();
        }

        // The first piece of the target environment lies within that distance ahead of the runner.
        private bool AheadWithin(TrackPiece? piece, float distance)
        {
            var builder = TrackBuilder.SharedInstance!;
            var runner = GamePlayer.SharedInstance!;
            // Follows NextTrackPiece only, so alternate branches are not searched, and measures
            // straight lines to each piece's start. With a limit of 45 and starts at 10, 30 and 60
            // metres, a target at 30 gives true, while one at 60 ends the search with false. The
            // runner's own piece never counts as the target.
            for (var p = piece; p != null; p = p.NextTrackPiece)
            {
                var start = p.GeneratedPath is { Count: > 0 } g ? g[0] : p.Transform.Position;
                if (Vector3.Distance(start, runner.currentPosition) > distance) return false;
                if (p != piece && builder.GetTypesFromTrackType(p.TrackType)?.Environment == Target) return true;
            }
            return false;
        }

        private string Monkeys(GamePlayer runner)
        {
            var text = $"follow {GameController.SharedInstance?.EnemyFollowDistance}:";
            foreach (var m in World.FindObjectsOfType<Enemy>())
                text += $" [{m.Object.Name} {(m.IsVisible ? "shown" : "hidden")} {(m.Object.ActiveInHierarchy ? "active" : "inactive")} at {m.Transform.Position - runner.currentPosition}{(m.IsJumping ? " jumping" : "")}{(m.IsTaunting ? " taunting" : "")}]";
            return text;
        }

        /// <summary>
        /// A hidden monkey's jump does not count, since the picture would not show it.
        /// </summary>
        private bool AnyMonkeyJumping()
        {
            foreach (var m in World.FindObjectsOfType<Enemy>())
                if (m.IsJumping && m.IsVisible) return true;
            return false;
        }

        /// <summary>
        /// Null means there is no entrance piece to force, which the caller takes as nothing to do.
        /// </summary>
        private static PT? EntranceOf(TrackPieceEnvironment e) => e switch
        {
            TrackPieceEnvironment.Forest => PT.kTPForestEntrance,
            TrackPieceEnvironment.Mine => PT.kTPMineEntrance,
            TrackPieceEnvironment.WaterSlide => PT.kTPWaterSlideBegin,
            TrackPieceEnvironment.Narrows => PT.kTPNarrowStart,
            TrackPieceEnvironment.GreatWall => PT.kTPGreatWallEntrance,
            _ => null,
        };
    }

    internal static (World, TrackBuilder) MakeWorld()
    {
        var world = new World();
        // The fixed seed makes the random choice of pieces repeat from run to run, so that figures
        // can be compared.
        GameRandom.InitState(2026);
        // These statics outlive a world. Cleared here, they cannot hand a new measurement the
        // previous one's count, prefabs or pool.
        TrackPiece.COUNT = 0;
        DynamicElement.loaded_prefabs.Clear();
        DynamicElement.trackmeshpool = null;
        var builder = new SceneObject("TrackBuilder").AddComponent<TrackBuilder>();
        var run = new SceneObject("GameController").AddComponent<GameController>();
        // Controller and runner exist for their data and methods; they stay disabled because the
        // benches drive them by hand.
        run.Enabled = false;
        var runner = new SceneObject("Player").AddComponent<GamePlayer>();
        runner.Enabled = false;
        BonusItemProtoData.SharedInstance = new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
        GameController.SharedInstance = run;
        GamePlayer.SharedInstance = runner;
        TrackModels.Register(builder);
        TrackPiece.WarmEmbeddedResources();
        TrackPiece.ForgetLevelBundles();
        TrackPiece.InitLevelPools();
        var load = TrackPiece.LoadLevelFromBundle(Levels.Greatwall);
        // The loader is an iterator, so its work is done only as it is advanced; it is run to the
        // end here, before a piece is requested.
        while (load.MoveNext()) { }
        return (world, builder);
    }

    /// <summary>Moves a point along the generated paths and enters pieces the way the runner does.</summary>
    private sealed class Walker
    {
        private readonly TrackBuilder _builder;
        private readonly GameController _run;
        private readonly GamePlayer _runner;
        /// <summary>
        /// Entered pieces, oldest first; Enter keeps at most three, the current one and two behind
        /// it.
        /// </summary>
        private readonly List<TrackPiece> _history = new();
        private int _segment;
        /// <summary>
        /// Distance covered within the current segment, not from the start of the piece.
        /// </summary>
        private float _along;

        public Walker(TrackBuilder builder, GameController run, GamePlayer runner)
        {
            _builder = builder;
            _run = run;
            _runner = runner;
        }

        public void Advance(float distance)
        {
            var piece = _runner.OnTrackPiece!;
            var path = piece.GeneratedPath;
            // With fewer than two points there is no segment to move along, so the walker passes
            // straight to the next piece and leaves the position as it was.
            if (path is not { Count: >= 2 })
            {
                if (piece.NextTrackPiece != null) Enter(piece.NextTrackPiece);
                return;
            }
            _along += distance;
            // Carries the distance over as many segments as it covers. With segments of 2 and 3
            // metres, 1.9 already covered and a step of 0.25, _along becomes 2.15; the first
            // segment takes 2, and the remaining 0.15 puts the runner 5% into the second. A
            // segment of length 0 fails the test and is skipped, so the division never sees 0.
            while (_segment < path.Count - 1)
            {
                var len = Vector3.Distance(path[_segment], path[_segment + 1]);
                if (_along < len)
                {
                    _runner.currentPosition = Vector3.Lerp(path[_segment], path[_segment + 1], _along / len);
                    return;
                }
                _along -= len;
                _segment++;
                piece.CurrentSegment = _segment;
            }
            // Any distance left at the end is dropped, as Enter restarts at 0. Without a next
            // piece the walker stays here and tries again in the next frame.
            var next = piece.NextTrackPiece;
            if (next != null) Enter(next);
        }

        public int EnvironmentChanges, Entered;

        public void Enter(TrackPiece piece)
        {
            var from = _runner.OnTrackPiece;
            // The first piece entered has no predecessor and is not counted as a change.
            if (from != null && _builder.GetTypesFromTrackType(from.TrackType)?.Environment != _builder.GetTypesFromTrackType(piece.TrackType)?.Environment)
                EnvironmentChanges++;
            _runner.OnTrackPiece = piece;
            Entered++;
            _segment = 0;
            _along = 0;
            piece.SetCurrentSegmentAndSkipLogic(0);
            Grow(piece, 0, _run.TrackGrowCount);
            _history.Add(piece);
            var prev = piece.PreviousTrackPiece;
            var alt = prev?.Alternate_NextTrackPiece;
            if (prev != null && alt != null)
            {
                // At a fork the branch not taken is removed: the alternate if the walker entered
                // the other piece, the normal next piece if it entered the alternate.
                var drop = piece.PieceIndex != alt.PieceIndex ? alt : prev.NextTrackPiece;
                if (drop != null)
                {
                    drop.RecursiveRemove();
                    drop.DestroySelf();
                    // The link is cleared as well, so that no later walk through prev reaches the
                    // removed piece.
                    if (drop == alt) prev.Alternate_NextTrackPiece = null;
                    else prev.NextTrackPiece = null;
                }
            }
            while (_history.Count > 3)
            {
                _history[0].DestroySelf();
                _history.RemoveAt(0);
            }
        }

        private void Grow(TrackPiece p, int count, float lengthToAdd)
        {
            // Goes at least three pieces deep even when the length is used up, then on while
            // length remains. With 100 metres to fill and pieces of 40, the calls receive 100,
            // 100, 60, 20 and -20, and the fifth returns.
            if (count >= 3 && lengthToAdd <= 0) return;
            if (p.NextTrackPiece == null && p.Alternate_NextTrackPiece == null)
                p.AttachRandomPiecesOverDistance(lengthToAdd, false, _builder.QueuedPiecesToAdd);
            // The entered piece itself is not deducted, so the length is measured from its end.
            // Each branch of a fork gets its own copy of what remains.
            if (count > 0) lengthToAdd -= p.EstimatedPathLength;
            if (p.NextTrackPiece != null) Grow(p.NextTrackPiece, count + 1, lengthToAdd);
            if (p.Alternate_NextTrackPiece != null) Grow(p.Alternate_NextTrackPiece, count + 1, lengthToAdd);
        }
    }
}
