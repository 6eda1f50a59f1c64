/*
 * Decides which lane a piece's coins take and wakes inactive ground long enough to be probed.
 * ChooseLane returns false when no coins may be laid, otherwise a lane and whether the run moves
 * over to it. ActivatePieceForCoinPlacement and FixPieceFromCoinPlacement work as a pair through
 * _activatedForProbe: the second needs the same ground object and the level count from the first,
 * before another activation clears the list.
 */
using Zakidavos.Engine.Services;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    // The coin run's lane: carried over, forced by a ledge or the mine's rails, or drawn; on water slides steered by the model.
    private bool ChooseLane(out CP lane, out bool laneChange)
    {
        laneChange = false;
        lane = CurrCoinPlacement;
        var b = Builder;
        if (b == null) return false;
        if (!IsWaterSlide())
        {
            // A running lane outranks the ledges here, and the checks below then refuse a
            // mismatch: a run in the right lane that meets a left ledge gets no coins.
            if (CoinRunCoinCount >= 1) lane = LastCoinPlacement;
            else if (b.IsAnyLeftLedgeType(TrackType)) lane = CP.Left;
            else if (b.IsAnyRightLedgeType(TrackType)) lane = CP.Right;
            else if (b.IsAnyCenterLedgeType(TrackType)) lane = CP.Center;
            else if (IsMine()) lane = GameRandom.Range(0, 2) == 0 ? CP.Left : CP.Right;
            else lane = (CP)GameRandom.Range(0, 3);
            if ((b.IsAnyLeftLedgeType(TrackType) || b.IsAnySpecialLeftLedgeType(TrackType)) && lane != CP.Left) return false;
            if ((b.IsAnyRightLedgeType(TrackType) || b.IsAnySpecialRightLedgeType(TrackType)) && lane != CP.Right) return false;
            if (b.IsAnyCenterLedgeType(TrackType) && lane != CP.Center) return false;
            // A new mine run draws a side lane, so this mainly stops a centre run carried in from
            // an earlier piece.
            return !(IsMine() && lane == CP.Center);
        }
        if (CoinRunCoinCount == 0)
        {
            // The first coin needs one definite lane, so combined placements are narrowed by a
            // draw and single ones pass unchanged.
            lane = lane switch
            {
                CP.LeftOrCenter => GameRandom.Range(0, 2) == 0 ? CP.Left : CP.Center,
                CP.LeftOrRight => GameRandom.Range(0, 2) == 0 ? CP.Left : CP.Right,
                CP.CenterOrRight => GameRandom.Range(0, 2) == 0 ? CP.Center : CP.Right,
                CP.Any => (CP)GameRandom.Range(0, 3),
                _ => lane,
            };
            return true;
        }
        var k = LastCoinPlacement;
        if (lane == k) return true;
        switch (k)
        {
            case CP.Right:
                // Staying in lane is preferred, and a move goes one lane at most: from Right,
                // LeftOrCenter becomes Center with a lane change, while Left alone is refused.
                if (lane is CP.CenterOrRight or CP.LeftOrRight or CP.Any) lane = CP.Right;
                else if (lane is CP.Center or CP.LeftOrCenter) { lane = CP.Center; laneChange = true; }
                else return false;
                break;
            case CP.Center:
                if (lane is CP.LeftOrCenter or CP.CenterOrRight or CP.Any) lane = CP.Center;
                else if (lane is CP.Left or CP.Right) laneChange = true;
                else if (lane == CP.LeftOrRight) { lane = GameRandom.Range(0, 2) == 0 ? CP.Left : CP.Right; laneChange = true; }
                else return false;
                break;
            case CP.Left:
                if (lane is CP.LeftOrCenter or CP.LeftOrRight or CP.Any) lane = CP.Left;
                else if (lane is CP.Center or CP.CenterOrRight) { lane = CP.Center; laneChange = true; }
                else return false;
                break;
            default:
                return true;
        }
        // Only a change of lane has to pass the coin history; staying put does not.
        return !laneChange || b.CanPlaceCoinBasedOnHistory(lane);
    }

    /// <summary>Activates the ground's object and its inactive ancestors so the probe can hit it; reports how many levels it walked.</summary>
    public bool ActivatePieceForCoinPlacement(SceneObject groundObject, out int levels)
    {
        levels = 0;
        _activatedForProbe.Clear();
        for (var t = groundObject.Transform; t != null; t = t.Parent)
        {
            // The state is recorded before it is changed. With an active ground under an inactive
            // parent, the list becomes false, true with two levels, and the undo switches off just
            // the parent.
            _activatedForProbe.Add(!t.Object.ActiveSelf);
            levels++;
            if (!t.Object.ActiveSelf) t.Object.SetActive(true);
            // Stops at the first level that makes the ground active, leaving higher ancestors
            // alone.
            if (groundObject.ActiveInHierarchy) return true;
        }
        return groundObject.ActiveInHierarchy;
    }

    /// <summary>Deactivates again, walking up from the ground's object, every level the probe switched on.</summary>
    public void FixPieceFromCoinPlacement(SceneObject groundObject, int levels)
    {
        var t = groundObject.Transform;
        for (var i = 0; i < levels && t != null && i < _activatedForProbe.Count; i++, t = t.Parent)
            if (_activatedForProbe[i]) t.Object.SetActive(false);
    }

    // Sized for the ground's usual depth under the piece root, so the probe never grows it mid-run.
    private readonly List<bool> _activatedForProbe = new(8);
}
