/*
 * Imitates a run without physics or a moving player. Step picks the next piece, adds the length of
 * the one being left, sets the pacing for that distance and enters the piece. Enter then grows the
 * track ahead, removes the branch not taken and returns old pieces to the pool. A missing
 * successor is recorded in Faults instead of throwing, so the calling test must check that list.
 */
using System.Numerics;
using Zakidavos.Game;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track;

/// <summary>Drives a track the way a run does: enters pieces one after another, grows ahead, prunes and returns.</summary>
internal sealed class TrackWalker
{
    private readonly TrackModelWorld _w;
    private readonly List<TrackPiece> _history = new();
    public float Distance;
    public readonly List<string> Faults = new();
    public TrackPiece Current;
    public bool TakeRight;

    public TrackWalker(TrackModelWorld w, TrackPiece root)
    {
        _w = w;
        Current = root;
        // These first pieces are laid with the builder's settings as they stand, since Pace is
        // first called in Step.
        root.AttachRandomPiecesOverDistance(w.Run.TrackGrowCount, false, w.Builder.QueuedPiecesToAdd);
        Enter(root);
    }

    public void Step()
    {
        // TakeRight matters only at a junction; elsewhere the main link is followed.
        var next = TakeRight && Current.Alternate_NextTrackPiece != null ? Current.Alternate_NextTrackPiece : Current.NextTrackPiece;
        if (next == null)
        {
            Faults.Add($"{Current} has no successor");
            return;
        }
        Distance += Current.EstimatedPathLength;
        // Pacing has to be set before Enter, which lays new pieces under these limits.
        Pace(_w.Builder, Distance);
        Enter(next);
    }

    private void Enter(TrackPiece piece)
    {
        Current = piece;
        _w.Runner.OnTrackPiece = piece;
        _w.Runner.currentPosition = piece.Transform.Position;
        Grow(piece, 0, _w.Run.TrackGrowCount);
        _history.Add(piece);
        var prev = piece.PreviousTrackPiece;
        if (prev?.Alternate_NextTrackPiece != null)
        {
            // A different index means the main route was entered, so the alternate one goes;
            // otherwise the main one does. Successors are removed before the branch's first piece,
            // because destroying that piece cuts the link to them.
            if (piece.PieceIndex != prev.Alternate_NextTrackPiece.PieceIndex)
            {
                prev.Alternate_NextTrackPiece.RecursiveRemove();
                prev.Alternate_NextTrackPiece.DestroySelf();
                prev.Alternate_NextTrackPiece = null;
            }
            else if (prev.NextTrackPiece != null)
            {
                prev.NextTrackPiece.RecursiveRemove();
                prev.NextTrackPiece.DestroySelf();
                prev.NextTrackPiece = null;
            }
        }
        // Three entries remain: the current piece and the two before it.
        while (_history.Count > 3)
        {
            _history[0].DestroySelf();
            _history.RemoveAt(0);
        }
        piece.RecursiveVisibility(true, true, 0, -1, false, 0);
    }

    private void Grow(TrackPiece p, int count, float lengthToAdd)
    {
        // Growth stops only when it is at least three pieces deep and the length is used up. With
        // 30 to add and pieces of 10, it stops at depth 4.
        if (count >= 3 && lengthToAdd <= 0) return;
        if (p.NextTrackPiece == null && p.Alternate_NextTrackPiece == null)
            p.AttachRandomPiecesOverDistance(lengthToAdd, false, _w.Builder.QueuedPiecesToAdd);
        // The piece the runner stands on has count 0 and does not use up any length ahead.
        if (count > 0) lengthToAdd -= p.EstimatedPathLength;
        if (p.NextTrackPiece != null) Grow(p.NextTrackPiece, count + 1, lengthToAdd);
        // Both branches get the same remaining length, so either can be taken without running out
        // of track.
        if (p.Alternate_NextTrackPiece != null) Grow(p.Alternate_NextTrackPiece, count + 1, lengthToAdd);
    }

    /// <summary>The run's pacing bands by distance (without fast-turn sections).</summary>
    public static void Pace(TrackBuilder b, float d)
    {
        // Bands set only some of the values and keep the rest, so distances must rise on the same
        // builder. At 1200, for example, the obstacle maximum is still 20 from the first band and
        // DoubleObstaclePercent still 0.05.
        b.AllowTurns = b.AllowObstacles = true;
        if (d < 250) { b.AllowTurnAfterObstacle = false; Set(b, 1, 25, 50, 10, 20); b.DistanceToTurnSection = 1000; }
        else if (d < 500) Set(b, 1, 25, 50, 10, 20);
        else if (d < 1000) { Set(b, 2, 20, 45, 15, b.MaxDistanceBetweenObstacles); b.DoubleObstaclePercent = 0.05f; }
        else if (d < 1500) { Set(b, 3, 20, 45, 10, b.MaxDistanceBetweenObstacles); b.DistanceToTurnSection = 850; }
        else if (d < 2000) { b.AllowTurnAfterObstacle = true; Set(b, 4, 15, 40, 7.5f, 10); b.DoubleObstaclePercent = 0.1f; }
        else if (d < 3250) { Set(b, 5, 15, 40, 5, b.MaxDistanceBetweenObstacles); b.DoubleObstaclePercent = 0.15f; }
        else if (d < 4500) { Set(b, 6, 10, 30, 5, b.MaxDistanceBetweenObstacles); b.DoubleObstaclePercent = 0.175f; }
        else { b.DistanceToTurnSection = 750; Set(b, 7, 5, 25, 0, 2.5f); b.DoubleObstaclePercent = 0.2f; }
    }

    private static void Set(TrackBuilder b, int difficulty, float minTurn, float maxTurn, float minObstacle, float maxObstacle)
    {
        b.MaxTrackPieceDifficulty = difficulty;
        b.MinDistanceBetweenTurns = minTurn;
        b.MaxDistanceBetweenTurns = maxTurn;
        b.MinDistanceBetweenObstacles = minObstacle;
        b.MaxDistanceBetweenObstacles = maxObstacle;
    }
}
