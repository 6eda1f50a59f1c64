using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game;
using PT = Zakidavos.Game.TrackPiece.PieceType;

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
        Print(MeasureAttach());
        Print(MeasureStep());
    }

    private static void Print((FrameMeasure.Result Result, AllocProfile Alloc) m) => Console.WriteLine($"{m.Result}\n    {m.Alloc}");

    /// <summary>How the measured frames allocated: the worst frame and how many frames allocated at all.</summary>
    public readonly record struct AllocProfile(long WorstFrameBytes, int FramesAllocating, int Frames)
    {
        public override string ToString() => $"worst frame {WorstFrameBytes} B, frames allocating {FramesAllocating}/{Frames}";
    }

    // Times the step like every frame bench, and also records each measured frame's bytes. With ZAKIDAVOS_ALLOC_TRACE=1
    // the runtime's allocation samples (one per ~100 KB) are counted by type over many more frames instead.
    private static (FrameMeasure.Result, AllocProfile) Measure(string name, Action step, int warmup, int frames)
    {
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_ALLOC_TRACE") == "1")
        {
            using var trace = new AllocTrace();
            for (var i = 0; i < warmup; i++) step();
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
            var before = GC.GetAllocatedBytesForCurrentThread();
            step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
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
            last = last.AttachPiece(types[n++ % types.Length], false, false, TrackPiece.CoinPlacement.Any)!;
            chain.Enqueue(last);
            if (chain.Count > 12) chain.Dequeue().DestroySelf();
        }, warmup: 500, frames: 5000);
    }

    public static FrameMeasure.Result RunStep() => MeasureStep().Item1;

    private static (FrameMeasure.Result, AllocProfile) MeasureStep()
    {
        var (world, builder) = MakeWorld();
        var run = GameController.SharedInstance!;
        var runner = GamePlayer.SharedInstance!;
        TrackMaterials.AssignTo(run);
        builder.AllowTurns = builder.AllowObstacles = true;
        builder.MaxTrackPieceDifficulty = 7;
        var root = TrackPiece.InstantiateTrackPiece(PT.kTPStraightFlatIntro)!;
        run.trackRoot = root;
        root.AttachRandomPiecesOverDistance(run.TrackGrowCount, false, builder.QueuedPiecesToAdd);
        var walker = new Walker(builder, run, runner);
        walker.Enter(root);
        return Measure("track: frame step (15 m/s)", () =>
        {
            walker.Advance(15f * Clock.FrameLength);
            world.StepFrame();
            runner.OnTrackPiece!.RecursiveVisibility(true, true, 0, -1, false, 0);
        }, warmup: 2000, frames: 6000);
    }

    internal static (World, TrackBuilder) MakeWorld()
    {
        var world = new World();
        GameRandom.InitState(2026);
        TrackPiece.COUNT = 0;
        DynamicElement.loaded_prefabs.Clear();
        DynamicElement.trackmeshpool = null;
        var builder = new SceneObject("TrackBuilder").AddComponent<TrackBuilder>();
        var run = new SceneObject("GameController").AddComponent<GameController>();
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
        while (load.MoveNext()) { }
        return (world, builder);
    }

    /// <summary>Moves a point along the generated paths and enters pieces the way the runner does.</summary>
    private sealed class Walker
    {
        private readonly TrackBuilder _builder;
        private readonly GameController _run;
        private readonly GamePlayer _runner;
        private readonly List<TrackPiece> _history = new();
        private int _segment;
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
            if (path is not { Count: >= 2 })
            {
                if (piece.NextTrackPiece != null) Enter(piece.NextTrackPiece);
                return;
            }
            _along += distance;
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
            var next = piece.NextTrackPiece;
            if (next != null) Enter(next);
        }

        public void Enter(TrackPiece piece)
        {
            _runner.OnTrackPiece = piece;
            _segment = 0;
            _along = 0;
            piece.SetCurrentSegmentAndSkipLogic(0);
            Grow(piece, 0, _run.TrackGrowCount);
            _history.Add(piece);
            var prev = piece.PreviousTrackPiece;
            var alt = prev?.Alternate_NextTrackPiece;
            if (prev != null && alt != null)
            {
                var drop = piece.PieceIndex != alt.PieceIndex ? alt : prev.NextTrackPiece;
                if (drop != null)
                {
                    drop.RecursiveRemove();
                    drop.DestroySelf();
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
            if (count >= 3 && lengthToAdd <= 0) return;
            if (p.NextTrackPiece == null && p.Alternate_NextTrackPiece == null)
                p.AttachRandomPiecesOverDistance(lengthToAdd, false, _builder.QueuedPiecesToAdd);
            if (count > 0) lengthToAdd -= p.EstimatedPathLength;
            if (p.NextTrackPiece != null) Grow(p.NextTrackPiece, count + 1, lengthToAdd);
            if (p.Alternate_NextTrackPiece != null) Grow(p.Alternate_NextTrackPiece, count + 1, lengthToAdd);
        }
    }
}
