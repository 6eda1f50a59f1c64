using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    private static readonly float[] ThreeLanes = { 0f, 1f, -1f };
    private static readonly float[] TwoLanes = { 0.5f, -0.5f };

    /// <summary>
    /// Lays this piece's coin run, one item per frame along the generated path: the lane fits the piece, coins rise
    /// in an arc over jumps, follow the ground probe elsewhere, and the run stops at its limits.
    /// </summary>
    public IEnumerator AddCoinsToTrack() => new CoinRunStepper().Begin(this, Frame.Count);

    // Runs this piece steps for its predecessors (normally one), and finished ones kept for the next completion.
    private List<CoinRunStepper>? _coinRuns, _spareCoinRuns;

    // The run belongs to the piece that just got its successor, so hiding or returning that piece stops it. Its first
    // step runs even when that piece is hidden already (culled, or past a second turn): the step marks bonus-time
    // pieces and counts the buffer pieces, which must not be skipped; only the coins laid frame by frame need the owner.
    private void StartCoinRun(TrackPiece p)
    {
        var spare = _spareCoinRuns;
        var run = spare is { Count: > 0 } ? spare[^1] : new CoinRunStepper();
        if (spare is { Count: > 0 }) spare.RemoveAt(spare.Count - 1);
        (_coinRuns ??= new List<CoinRunStepper>(2)).Add(run.Begin(p, Frame.Count));
        StepCoinRun(run);
        if (!Object.ActiveInHierarchy) run.Abandon();
        SweepCoinRuns();
    }

    // One item per run and frame, in the order the runs started; a run started this frame waits for the next.
    private void StepCoinRuns()
    {
        var runs = _coinRuns;
        if (runs == null || runs.Count == 0) return;
        var frame = Frame.Count;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.Running && run.StartFrame < frame) StepCoinRun(run);
        }
        SweepCoinRuns();
    }

    private void StepCoinRun(CoinRunStepper run)
    {
        try
        {
            run.MoveNext();
        }
        catch (Exception e)
        {
            run.Abandon();
            Log.Exception(e, $"coin run on {this}");
        }
    }

    private void SweepCoinRuns()
    {
        var runs = _coinRuns!;
        for (var i = runs.Count - 1; i >= 0; i--)
        {
            var run = runs[i];
            if (run.Running) continue;
            runs.RemoveAt(i);
            (_spareCoinRuns ??= new List<CoinRunStepper>(2)).Add(run);
        }
    }

    private void StopCoinRuns()
    {
        var runs = _coinRuns;
        if (runs == null) return;
        for (var i = 0; i < runs.Count; i++) runs[i].Abandon();
        SweepCoinRuns();
    }

    protected override void OnDisabled() => StopCoinRuns();

    // Positions one item; false (and back to its pool) when the ground probe finds nothing under the spot.
    private bool PlaceCoin(BonusItem item, Vector3 x, float h, bool arc, ref float? arcBase, bool b, BonusItemType swap)
    {
        float y;
        if (arc)
        {
            arcBase ??= x.Y;
            y = arcBase.Value + h;
        }
        else if (trackPieceData?.TieToGroundCollider is { } ground)
        {
            var from = x + Vector3.UnitY * 4.48f;
            if (!World.Physics.Raycast(from, -Vector3.UnitY, out var hit, hitTriggers: false))
            {
                item.DestroySelf();
                return false;
            }
            if (hit.Collider == ground) x = hit.Point;
            y = x.Y + h * 0.5f;
        }
        else y = x.Y + h;
        if (b) y += 1.7f;
        if (swap == BonusItemType.SpeedField) y -= 0.49f;
        if (swap == BonusItemType.PROP_RamdonBox)
        {
            y += 0.3f;
            item.Transform.LocalScale = new Vector3(0.6f);
        }
        item.Transform.Position = new Vector3(x.X, y, x.Z);
        return true;
    }

    private float LaneOffset(CoinPlacement lane, bool laneChange, bool b, BonustimeController? bonus, float[] lanes, ref int lanesLeft, int atSpot)
    {
        var prevLane = PreviousTrackPiece?.LastCoinPlacement ?? CoinPlacement.None;
        if (laneChange && prevLane != LastCoinPlacement)
        {
            return prevLane switch
            {
                CoinPlacement.Right => 0.5f,
                CoinPlacement.Center => lane == CoinPlacement.Left ? -0.5f : 0.5f,
                CoinPlacement.Left => -0.5f,
                _ => 0f,
            };
        }
        var o = lane == CoinPlacement.Right ? 1f : lane == CoinPlacement.Left ? -1f : 0f;
        if (b && bonus != null) bonus.RandomCoinsInHorizontal(lanes, ref lanesLeft, ref o, this);
        var swap = CoinPrefabWantToChange;
        var n = atSpot;
        if (swap == BonusItemType.PROP_RamdonBox)
        {
            if (CoinPrefabWantToChangeCount == 3) return n - 1;
            if (CoinPrefabWantToChangeCount == 2) return lane == CoinPlacement.Right ? n - 1 : lane == CoinPlacement.Center ? 2 * n - 1 : n;
            return SpeedFieldOffset(lane);
        }
        if (swap == BonusItemType.SpeedField)
        {
            CoinPrefabWantToChangeCount = 1;
            return SpeedFieldOffset(lane);
        }
        return o;
    }

    private static float SpeedFieldOffset(CoinPlacement lane) => lane switch
    {
        CoinPlacement.Right => GameRandom.Range(-1, 1),
        CoinPlacement.Center => GameRandom.Range(0, 2) == 0 ? -1 : 1,
        _ => GameRandom.Range(0, 2),
    };
}
