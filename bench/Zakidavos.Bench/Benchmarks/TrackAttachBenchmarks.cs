using BenchmarkDotNet.Attributes;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Bench;

/// <summary>
/// Attaching a piece to the track (and returning the oldest), in iterations of 512 with frames stepped between
/// them as the game steps frames between attaches: without frames the world's deferred work piles up and each
/// attach gets slower.
/// </summary>
[Config(typeof(BenchConfig))]
[InvocationCount(512)]
public class TrackAttachBenchmarks
{
    private static readonly PT[] Types = { PT.kTPStraightFlat, PT.kTPCurveLeft, PT.kTPJumpOver, PT.kTPTurnRight, PT.kTPMineCurve, PT.kTPStraight };
    private readonly Queue<TrackPiece> _chain = new();
    private World? _world;
    private TrackPiece? _last;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        TrackBuilder builder;
        (_world, builder) = TrackBench.MakeWorld();
        PickupModels.CreatePool(_world);
        builder.AllowTurns = builder.AllowObstacles = true;
        _last = TrackPiece.InstantiateTrackPiece(PT.kTPStraightFlat)!;
        _chain.Enqueue(_last);
    }

    [IterationSetup]
    public void StepFrames()
    {
        _world!.StepFrame();
        _world.StepFrame();
    }

    [Benchmark(Description = "track: attach a piece (and return the oldest)")]
    public void AttachPiece()
    {
        _last = _last!.AttachPiece(Types[_n++ % Types.Length], false, false, TrackPiece.CoinPlacement.Any)!;
        _chain.Enqueue(_last);
        if (_chain.Count > 12) _chain.Dequeue().DestroySelf();
    }
}
