/*
 * Times two track operations with BenchmarkDotNet on a world built once in Setup: choosing a
 * successor for a fixed last piece, and running a straight's coin-laying routine to its end. Setup
 * attaches a short chain of pieces, takes from it a straight that has a path, and tries the coin
 * run on it, so a benchmark that would measure nothing throws before timing starts.
 */
using BenchmarkDotNet.Attributes;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Bench;

/// <summary>Choosing the next piece, and laying a straight's coin run (its items then returned to the pool).</summary>
[Config(typeof(BenchConfig))]
public class TrackBenchmarks
{
    private static readonly PT[] Types = { PT.kTPStraightFlat, PT.kTPCurveLeft, PT.kTPJumpOver, PT.kTPTurnRight, PT.kTPMineCurve, PT.kTPStraight };
    private TrackBuilder? _builder;
    private TrackPiece? _last, _straight;

    [GlobalSetup]
    public void Setup()
    {
        (var world, _builder) = TrackBench.MakeWorld();
        PickupModels.CreatePool(world);
        _builder.AllowTurns = _builder.AllowObstacles = true;
        _builder.MaxTrackPieceDifficulty = 7;
        _last = TrackPiece.InstantiateTrackPiece(PT.kTPStraightFlat)!;
        var pieces = new List<TrackPiece> { _last };
        // Types is gone through twice, so kTPStraight comes up at i = 5 and i = 11. The second
        // ends the chain as _last and has no successor.
        for (var i = 0; i < 12; i++) pieces.Add(_last = _last.AttachPiece(Types[i % Types.Length], false, false, TrackPiece.CoinPlacement.Any)!);
        // A piece's path is made when its successor is attached.
        foreach (var piece in pieces)
            if (piece.TrackType == PT.kTPStraight && piece.GeneratedPath is { Count: >= 2 }) _straight = piece;
        if (_straight is not { GeneratedPath.Count: >= 2 }) throw new InvalidOperationException("No straight with a path to lay coins on");
        var laid = 0;
        // The loop ends at the first run that lays a coin, and gives up after twenty empty ones.
        for (var i = 0; i < 20 && laid == 0; i++) laid = PlaceCoinRun();
        if (laid == 0) throw new InvalidOperationException($"The coin-run benchmark laid no coins: {_straight.CurrCoinPlacement}, {_straight.GeneratedPath.Count} points");
    }

    [Benchmark(Description = "track: choose the next piece")]
    public PT ChooseNextPiece() => _builder!.ChooseNextTrackPiece(_last!);

    [Benchmark(Description = "track: lay a coin run on a straight (and return it)")]
    public int PlaceCoinRun()
    {
        var piece = _straight!;
        // Set anew on each call, so the distance left by the call before does not decide the
        // result.
        piece.DistanceSinceLastCoinRun = 1e6f;
        var run = piece.AddCoinsToTrack();
        // The routine comes as an enumerator and is drained here, so that its whole work falls
        // inside one measured call.
        while (run.MoveNext()) { }
        var items = piece.BonusItems;
        if (items == null) return 0;
        var laid = items.Count;
        // Null entries are counted in laid but have nothing to return. Clearing the list makes the
        // next call count its own items only.
        for (var i = 0; i < items.Count; i++) items[i]?.DestroySelf();
        items.Clear();
        return laid;
    }
}
