using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

public partial class AIGamePlayer
{
    /// <summary>Measures the gap to the player and hands the rival's pose to its distance controller.</summary>
    public void UpdateDistance()
    {
        var dc = distanceController;
        if (dc == null) return;
        dc.currentDistance = GetDistanceInPiece();
        dc.currentPosition = currentPosition;
        // the facing it has now, which the track following turns along each segment
        dc.currentDirection = Transform.Forward;
        dc.currentTransformPosition = Transform.Position;
        dc.currentTransform = Transform;
        dc.currentOffsetX = PlayerXOffset;
    }

    /// <summary>
    /// The signed along-track gap to the player over the pieces' main paths. The previous gap's sign chooses which way
    /// to walk; a gap that cannot be measured stays as it was, and a gap of exactly 0 stays 0.
    /// </summary>
    public float GetDistanceInPiece()
    {
        var g = distanceController?.currentDistance ?? 0f;
        var player = GamePlayer.SharedInstance;
        var pr = OnTrackPiece;
        var pp = player?.OnTrackPiece;
        if (pr == null || player == null || pp == null) return g;
        if (pp.GeneratedPath is not { Count: > 0 } ppPath || pr.GeneratedPath is not { Count: > 0 } prPath) return g;
        var rivalName = pr.Object.Name;
        if (g > 0)
        {
            var s = pp.GeneratedPathLength - Vector3.Distance(player.currentPosition, ppPath[0]);
            var piece = pp;
            while (piece.Object.Name != rivalName)
            {
                piece = piece.NextTrackPiece;
                if (piece == null)
                {
                    s = 0;
                    break;
                }
                s += piece.GeneratedPathLength;
            }
            return s - (pr.GeneratedPathLength - Vector3.Distance(currentPosition, prPath[0]));
        }
        if (g < 0)
        {
            var s = -Vector3.Distance(player.currentPosition, ppPath[0]);
            var piece = pp;
            while (piece.Object.Name != rivalName)
            {
                piece = piece.PreviousTrackPiece;
                if (piece == null)
                {
                    s = 0;
                    break;
                }
                s -= piece.GeneratedPathLength;
            }
            return s + Vector3.Distance(currentPosition, prPath[0]);
        }
        return 0;
    }

    /// <summary>Signed count of pieces from the player's piece to the rival's, negative behind.</summary>
    public int GetDistancePieceCount()
    {
        var pp = GamePlayer.SharedInstance?.OnTrackPiece;
        var pr = OnTrackPiece;
        var d = distanceController?.currentDistance ?? 0f;
        if (pp == null || pr == null || d == 0) return 0;
        var count = 0;
        var piece = pp;
        while (piece != pr)
        {
            var next = d > 0 ? piece.NextTrackPiece : piece.PreviousTrackPiece;
            if (next == null)
            {
                count--;
                break;
            }
            piece = next;
            count++;
        }
        return d > 0 ? count : -count;
    }

    /// <summary>The piece at a distance along the track ahead of the player's piece, with the distance left on it.</summary>
    public TrackPiece? FindPieceInDistance(float distance, out float surplus)
    {
        surplus = 0;
        var piece = GamePlayer.SharedInstance?.OnTrackPiece;
        var before = 0f;
        while (piece != null)
        {
            var sum = before + piece.GeneratedPathLength;
            if (distance < sum)
            {
                surplus = distance - before;
                return piece;
            }
            before = sum;
            piece = piece.NextTrackPiece;
        }
        return null;
    }

    public TrackPiece? FindAITrackPiece(out float surplus) =>
        FindPieceInDistance(distanceController?.currentDistance ?? 0f, out surplus);
}
