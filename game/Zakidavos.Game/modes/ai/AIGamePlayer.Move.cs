using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

public partial class AIGamePlayer
{
    public const string BaseStateKey = "Base";
    public const string ZipLineStateKey = "ZipLine";
    public const string GreatWallStateKey = "TheGreatWall";
    public const string MineStateKey = "Mine";
    public const string WaterStateKey = "Water";

    /// <summary>The state of the piece under the rival: zip line first, then the piece's environment.</summary>
    private AIPlayerActionState SelectState(TrackPiece piece)
    {
        var states = playerStates!;
        var key = BaseStateKey;
        if (piece.IsAZipLine) key = ZipLineStateKey;
        else
        {
            switch (TrackBuilder.SharedInstance?.GetTypesFromTrackType(piece.TrackType)?.Environment)
            {
                case TrackPieceEnvironment.GreatWall: key = GreatWallStateKey; break;
                case TrackPieceEnvironment.Mine: key = MineStateKey; break;
                case TrackPieceEnvironment.WaterSlide: key = WaterStateKey; break;
            }
        }
        return states[key];
    }

    /// <summary>Builds the five action states afresh, in table order.</summary>
    public void InitPlayerStates()
    {
        playerStates ??= new Dictionary<string, AIPlayerActionState>(5, StringComparer.Ordinal);
        playerStates.Clear();
        playerStates[BaseStateKey] = new AIPlayerActionState(this);
        playerStates[ZipLineStateKey] = new AIPlayerZipLineState(this);
        playerStates[GreatWallStateKey] = new AIPlayerTheGreatWallState(this);
        playerStates[MineStateKey] = new AIPlayerMineState(this);
        playerStates[WaterStateKey] = new AIPlayerWaterState(this);
    }

    // Rule A: the alternate branch when the piece takes it and it leads somewhere; else the main path.
    private static List<Vector3>? PathByRuleA(TrackPiece piece) =>
        piece.UseAlternatePath && piece.Alternate_NextTrackPiece != null && piece.Alternate_GeneratedPath is { Count: > 0 }
            ? piece.Alternate_GeneratedPath
            : piece.GeneratedPath;

    // Rule B, for a piece just entered: its alternate path, else its main path, else the list used so far.
    private static List<Vector3> PathByRuleB(TrackPiece piece, List<Vector3> usedSoFar)
    {
        if (piece.Alternate_GeneratedPath is { Count: > 0 } alt) return alt;
        if (piece.GeneratedPath is { Count: > 0 } main) return main;
        return usedSoFar;
    }

    /// <summary>Follows the track for one frame; the answer is how far along the current segment the rival stands.</summary>
    public float NormalMove()
    {
        if (!canMove) return 0;
        var piece = OnTrackPiece;
        if (piece == null) return 0;
        if (piece.GeneratedPath is not { Count: > 0 })
        {
            RecoverPaths(piece);
            return 0;
        }
        var path = PathByRuleA(piece)!;
        if (currentSegment + 1 >= path.Count)
        {
            piece = piece.Alternate_NextTrackPiece ?? piece.NextTrackPiece ?? piece;
            OnTrackPiece = piece;
            currentSegment = 0;
            path = PathByRuleB(piece, path);
        }
        return CalcPointAlongTrackPiece(piece, path);
    }

    private float CalcPointAlongTrackPiece(TrackPiece piece, List<Vector3> path)
    {
        var run = GamePlayer.SharedInstance?.getRunVelocity() ?? 0f;
        var step = Frame.DeltaTime * (run + (distanceController?.GetSpeed() ?? 0f));
        var drawn = Transform.Position;
        var facing = Transform.Forward;
        var q = new Vector3(drawn.X, currentPosition.Y, drawn.Z) + facing * step;
        if (currentSegment + 1 >= path.Count) return 0;
        Segment(path, currentSegment, q, facing, out var a, out var u, out var l, out var t);
        var start = currentSegment;
        while (t > l)
        {
            currentSegment++;
            if (currentSegment + 1 >= path.Count)
            {
                var next = piece.Alternate_GeneratedPath is { Count: > 0 } && piece.Alternate_NextTrackPiece != null
                    ? piece.Alternate_NextTrackPiece
                    : piece.NextTrackPiece;
                currentSegment = 0;
                if (next == null) return 0;
                piece = next;
                OnTrackPiece = next;
                path = PathByRuleB(next, path);
                if (path.Count < 2) return 0;
            }
            Segment(path, currentSegment, q, u, out a, out u, out l, out t);
            if (currentSegment == start) break;
        }
        currentPosition = a + u * t;
        if (u.LengthSquared() > 1e-10f) Transform.Forward = u;
        if (t != 0) Transform.Position = currentPosition;
        return t;
    }

    // A segment of no length keeps the last direction, so a doubled path point never gives a NaN position.
    private static void Segment(List<Vector3> path, int i, Vector3 q, Vector3 fallback, out Vector3 a, out Vector3 u, out float l, out float t)
    {
        a = path[i];
        var d = path[i + 1] - a;
        l = d.Length();
        u = l > 1e-6f ? d / l : fallback;
        t = Vector3.Dot(q - a, u);
    }

    /// <summary>A piece without a main path: its paths are rebuilt and, unless the rival is ahead, it is put back.</summary>
    private void RecoverPaths(TrackPiece piece)
    {
        var t = piece.CachedTransform ?? piece.Transform;
        if (piece.PathLocations is { Count: > 0 } locations)
        {
            piece.GeneratedPath ??= new List<Vector3>();
            piece.GeneratedPath.Clear();
            TrackPiece.SetListCapacity(locations.Count, piece.GeneratedPath);
            foreach (var p in locations) piece.GeneratedPath.Add(t.TransformPoint(p));
        }
        if (piece.Alternate_PathLocations is { Count: > 0 } alt)
        {
            piece.Alternate_GeneratedPath ??= new List<Vector3>();
            piece.Alternate_GeneratedPath.Clear();
            TrackPiece.SetListCapacity(alt.Count, piece.Alternate_GeneratedPath);
            foreach (var p in alt) piece.Alternate_GeneratedPath.Add(t.TransformPoint(p));
        }
        if ((distanceController?.currentDistance ?? 0f) > 0) return;
        PutBehindPlayer();
    }

    /// <summary>Puts the rival on the piece two before the player's (fewer when the chain is shorter).</summary>
    private bool PutBehindPlayer()
    {
        var piece = GamePlayer.SharedInstance?.OnTrackPiece;
        if (piece == null) return false;
        for (var i = 0; i < 2 && piece.PreviousTrackPiece != null; i++) piece = piece.PreviousTrackPiece;
        OnTrackPiece = piece;
        currentSegment = piece.Alternate_GeneratedPath?.Count ?? 0;
        var path = PathByRuleA(piece);
        if (piece.GeneratedPath is not { Count: > 0 } || path == null)
        {
            Log.Error("No generatedPath Error");
            return false;
        }
        if (currentSegment >= 0 && currentSegment < path.Count) currentPosition = path[currentSegment];
        return true;
    }

    /// <summary>Every 3 s, a rival that did not change piece or segment (or stands on the last piece) is put back.</summary>
    public void ClickRunOutOfTrackPiece()
    {
        if (OnTrackPiece != null && OnTrackPiece.NextTrackPiece == null) clickOutOfTrackPieceTime = clickOutOfTrackPieceTimeSum + 1;
        if (clickOutOfTrackPieceTime > clickOutOfTrackPieceTimeSum)
        {
            clickOutOfTrackPieceTime = 0;
            if (OnTrackPiece == oldTrackPiece && currentSegment == oldCurrentSegment)
            {
                if (PutBehindPlayer()) Transform.Position = currentPosition;
            }
            else
            {
                oldTrackPiece = OnTrackPiece;
                oldCurrentSegment = currentSegment;
            }
        }
        else clickOutOfTrackPieceTime += Frame.DeltaTime;
    }

    /// <summary>After the player's continue: back on the track at the rival's current distance ahead of the player.</summary>
    public void ResetPosition()
    {
        var player = GamePlayer.SharedInstance;
        if (player != null)
        {
            Transform.Position = player.Transform.Position;
            currentPosition = player.Transform.Position;
        }
        InitPosition();
        Transform.Position = currentPosition;
        var dc = distanceController;
        if (dc != null)
        {
            dc.speedMulti = dc.speedDuration = dc.positiveDistance = dc.negativeDistance = 0;
            dc.targetDistance = dc.currentDistance;
        }
        PlayerXOffset = myFavoriteXOffest;
    }

    private void InitPosition()
    {
        var piece = FindAITrackPiece(out var r);
        OnTrackPiece = piece;
        if (piece?.GeneratedPath is not { Count: >= 2 } path) return;
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var d = path[i + 1] - path[i];
            var e = d.Length();
            if (r - e < 0)
            {
                // The rival ends on segment i, r metres along it, facing along it.
                currentSegment = i;
                var u = e > 1e-6f ? d / e : Transform.Forward;
                currentPosition = path[i] + u * r;
                if (u.LengthSquared() > 1e-10f) Transform.Forward = u;
                return;
            }
            currentPosition = path[i + 1];
            r -= e;
        }
        currentSegment = path.Count - 2;
    }
}
