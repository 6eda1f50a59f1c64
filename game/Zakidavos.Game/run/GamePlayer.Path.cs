/*
 * Carries the runner along the point paths of track pieces and keeps the track ahead built and the
 * track behind recycled. CalcPointAlongTrackPiece advances currentPosition by one frame and
 * projects it onto the segment at currentSegment; when a piece runs out of segments,
 * ChangeToNextPiece picks the successor and ChooseNextTrackPiece installs it, grows the track and
 * drops the branch not taken. Turns are two-step: doTurnLeft or doTurnRight stores a request, and
 * onTrackPieceTurnEvent later uses it to choose the path and bend the direction. OnTrackPiece,
 * currentSegment and the turn flags are shared by these steps, so a piece change must reset the
 * index and flags together.
 */
using Zakidavos.Game.Goals;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    /// <summary>
    /// UseAlternatePath may be switched on in the middle of a piece by a right turn, so callers
    /// fetch the path again rather than keep an old list.
    /// </summary>
    private static List<Vector3>? ActivePath(TrackPiece piece) =>
        piece.UseAlternatePath ? piece.Alternate_GeneratedPath : piece.GeneratedPath;

    /// <summary>Advances the runner along the piece's point path by this frame's distance and snaps it onto the path.</summary>
    public void CalcPointAlongTrackPiece(TrackPiece track, float previousY)
    {
        if (OnTrackPiece == null)
        {
            num5 = 0;
            return;
        }
        var path = ActivePath(OnTrackPiece);
        // A segment needs its end point too, so the last usable index is Count - 2; with 5 points,
        // index 4 already moves on to the next piece.
        if (path == null || currentSegment + 1 >= path.Count)
        {
            ChangeToNextPiece();
            if (OnTrackPiece == null)
            {
                num5 = 0;
                return;
            }
        }

        var d = Frame.DeltaTime * getRunVelocity();
        var p = CachedTransform.Position;
        currentPosition = new Vector3(p.X, previousY, p.Z);

        var piece = OnTrackPiece!;
        // autoTurn decides what a turn point does without a request: true lets the runner follow
        // the bend, false holds them straight. On a turn piece it becomes true from segment 2 on,
        // even while falling, because that test comes last.
        autoTurn = !piece.IsTurn();
        if (IsFalling) autoTurn = false;
        if (piece.IsTurn() && currentSegment >= 2) autoTurn = true;

        currentPosition += currentDirection * d;

        // Off the ground the free advance along currentDirection stands and nothing is snapped to
        // the path.
        if (!IsOverGround)
        {
            num5 = 0;
            return;
        }

        var startSegment = currentSegment;
        path = ActivePath(piece);
        if (path == null || currentSegment + 1 >= path.Count)
        {
            num5 = 0;
            return;
        }
        var a = path[currentSegment];
        var b = path[currentSegment + 1];
        var seg = b - a;
        var length = seg.Length();
        // Near-zero segments keep the previous direction, which avoids dividing by zero.
        var u = length > 1e-6f ? seg / length : currentDirection;
        var along = Vector3.Dot(currentPosition - a, u);
        // Each pass projects the same position onto the next segment instead of carrying the
        // surplus over. With length 10 and along 12, a straight continuation gives 2, while a
        // right-angled corner gives 0.
        while (along > length)
        {
            currentSegment++;
            if (currentSegment + 1 >= path.Count)
            {
                ChangeToNextPiece();
                if (OnTrackPiece == null)
                {
                    num5 = 0;
                    return;
                }
            }
            OnTrackPiece!.CurrentSegment = currentSegment;
            if (OnTrackPiece == null)
            {
                num5 = 0;
                return;
            }
            // The piece or its UseAlternatePath may differ from before the step, so the path and
            // the segment ends are all read again.
            path = ActivePath(OnTrackPiece);
            if (path == null || currentSegment + 1 >= path.Count)
            {
                num5 = 0;
                return;
            }
            a = path[currentSegment];
            b = path[currentSegment + 1];
            seg = b - a;
            length = seg.Length();
            u = length > 1e-6f ? seg / length : currentDirection;
            along = Vector3.Dot(currentPosition - a, u);
            // The index can be back at its starting value after a piece change from segment 0 or a
            // hold by onTrackPieceTurnEvent. Stopping here prevents endless cycling; along may
            // then exceed length, which puts the runner on the segment's straight extension.
            if (currentSegment == startSegment) break;
        }
        currentDirection = u;
        // Rebuilding the position from the projection removes sideways drift and takes the height
        // from the path, replacing previousY.
        currentPosition = a + u * along;
        num5 = along;
    }

    private void ChangeToNextPiece()
    {
        turnLeftNextSegment = turnRightNextSegment = false;
        var piece = OnTrackPiece;
        TrackPiece? next = null;
        if (piece != null)
            next = piece.UseAlternatePath && piece.Alternate_NextTrackPiece != null ? piece.Alternate_NextTrackPiece : piece.NextTrackPiece;
        ChooseNextTrackPiece(next);
        currentSegment = 0;
    }

    /// <summary>Makes the piece the runner's piece, grows the track ahead and recycles what lies behind.</summary>
    public void ChooseNextTrackPiece(TrackPiece? rootPiece)
    {
        var piece = rootPiece;
        var achieve = AchieveManager.instance;
        // Must run before OnTrackPiece is reassigned, since the statistics are credited to the
        // piece being left.
        if (achieve is { inGameStatEnable: true } && OnTrackPiece != null)
        {
            achieve.gainStatValueByTrackPiece(OnTrackPiece, 1, true, false);
            achieve.gainStatValueByTrackPiece(OnTrackPiece, 1, false, false);
        }
        OnTrackPiece = piece;
        currentSegment = 0;
        if (piece == null) return;
        if (piece.TrackType != TrackPiece.PieceType.kTPWallTrap) HaveHitWall = false;
        // A wire ends with its piece: without the let-go contact the zip-line pull would never stop.
        if (IsHangingFromWire && !piece.IsAZipLine)
        {
            Log.Warning("*** Left a zip line without letting go; letting go now");
            LetGoOfZipline();
        }

        var camera = GameCamera.SharedInstance;
        if (camera != null)
        {
            var input = GameController.SharedInstance?.InputController;
            float speed;
            // The first match wins, so a turn made within the last second outranks boost, mine
            // cart and porch.
            if (piece.IsTurn() && input != null && input.TimeSinceLastTurn < 1f) speed = 12f;
            else if (mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect) speed = 8f;
            else if (IsOnMineCart) speed = 6f;
            else if (piece.IsPorch()) speed = 10f;
            else speed = 2.5f;
            camera.SmoothRotationSpeed = speed;
        }

        var grow = GameController.SharedInstance?.TrackGrowCount ?? 30f;
        AddTrackPieceToEnd(piece, 0, grow);

        OldTrackPieces ??= new List<TrackPiece>();
        OldTrackPieces.Add(piece);

        var before = piece.PreviousTrackPiece;
        // Once the runner stands on one branch of a junction the other is removed and unlinked;
        // PieceIndex tells which one was taken.
        if (before != null && before.Alternate_NextTrackPiece != null)
        {
            if (before.Alternate_NextTrackPiece.PieceIndex != piece.PieceIndex)
            {
                var branch = before.Alternate_NextTrackPiece;
                branch.RecursiveRemove();
                branch.DestroySelf();
                before.Alternate_NextTrackPiece = null;
            }
            else if (before.NextTrackPiece != null)
            {
                var branch = before.NextTrackPiece;
                branch.RecursiveRemove();
                branch.DestroySelf();
                before.NextTrackPiece = null;
            }
        }

        // At most one old piece goes per call, and the piece just entered is spared.
        if (canMoveScene && OldTrackPieces.Count > MinPieceHistoryToKeep)
        {
            var oldest = OldTrackPieces[0];
            OldTrackPieces.RemoveAt(0);
            if (oldest != piece) oldest.DestroySelf();
        }
    }

    /// <summary>Keeps both branches of every junction ahead built three pieces deep and over the growth length.</summary>
    public int AddTrackPieceToEnd(TrackPiece currentPiece, int count, float lengthToAdd)
    {
        var piece = currentPiece;
        while (count < 3 || lengthToAdd > 0)
        {
            if (piece.NextTrackPiece == null && piece.Alternate_NextTrackPiece == null)
                piece.AttachRandomPiecesOverDistance(lengthToAdd, false, TrackBuilder.SharedInstance?.QueuedPiecesToAdd);
            // The starting piece is not deducted. With 30 to add and pieces of 10, the remainder
            // falls to 20, 10 and 0 at counts 1 to 3, and count 4 stops.
            if (count != 0) lengthToAdd -= piece.EstimatedPathLength;
            // Recursion follows the normal branch while the loop itself walks the alternate one,
            // both with the same remaining length.
            if (piece.NextTrackPiece != null) AddTrackPieceToEnd(piece.NextTrackPiece, count + 1, lengthToAdd);
            if (piece.Alternate_NextTrackPiece == null) break;
            piece = piece.Alternate_NextTrackPiece;
            count++;
        }
        return 0;
    }

    public TrackPiece? FindNearestPieceOfTypeWithInDistance(TrackPiece? root, float distance, TrackPiece.PieceType trackType)
    {
        root ??= OnTrackPiece;
        if (root == null) return null;
        var sum = 0f;
        for (var p = root.NextTrackPiece; p != null; p = p.NextTrackPiece)
        {
            if (p.TrackType == trackType) return p;
            // Length is added after the type test, so a piece counts by where it starts. With
            // distance 50 and pieces of 30, the second is still tested but the third is not. The
            // root itself and alternate branches are not searched.
            sum += p.GeneratedPathLength;
            if (sum > distance) return null;
        }
        return null;
    }

    public void doTurnLeft()
    {
        // The request waits for onTrackPieceTurnEvent and is dropped if the piece changes first;
        // the latest request replaces an opposite one.
        turnLeftNextSegment = true;
        turnRightNextSegment = false;
    }

    public void doTurnRight()
    {
        turnRightNextSegment = true;
        turnLeftNextSegment = false;
    }

    /// <summary>A turn piece reached its turn point: bend the runner's path, or hold it on the straight extension.</summary>
    public void onTrackPieceTurnEvent(TrackPiece trackPiece, int segmentIndex)
    {
        if (trackPiece != OnTrackPiece) return;
        if (IsFalling || !IsOverGround) return;
        var achieve = AchieveManager.instance;
        if ((turnLeftNextSegment || turnRightNextSegment) && achieve is { inGameStatEnable: true })
        {
            achieve.gainStatValue(AchieveBean.Type.HaveXTurn, 1, true, false);
            achieve.gainStatValue(AchieveBean.Type.HaveXTurn, 1, false, false);
        }
        List<Vector3>? path;
        if (turnLeftNextSegment) path = trackPiece.GeneratedPath;
        else if (turnRightNextSegment)
        {
            if (trackPiece.Alternate_GeneratedPath != null && trackPiece.Alternate_GeneratedPath.Count > 0)
            {
                // Besides selecting the path here, this flag makes ChangeToNextPiece leave through
                // the alternate successor.
                trackPiece.UseAlternatePath = true;
                path = trackPiece.Alternate_GeneratedPath;
            }
            else path = trackPiece.GeneratedPath;
        }
        else
        {
            if (autoTurn) return;
            // Stepping back one segment keeps the runner heading straight past the bend, and the
            // piece's own index must match.
            currentSegment = segmentIndex - 1;
            trackPiece.CurrentSegment = segmentIndex - 1;
            return;
        }
        if (path == null || currentSegment + 1 >= path.Count) return;
        var dir = (path[currentSegment + 1] - path[currentSegment]).Normalized();
        // A zero-length segment has no heading, so the current direction and the pending request
        // are both kept.
        if (dir.LengthSquared() < 1e-10f) return;
        CachedTransform.Forward = dir;
        currentDirection = dir;
        PlayerVelocity = dir * getRunVelocity();
        doResetForce();
        turnLeftNextSegment = turnRightNextSegment = false;
        if (!IsJumping)
            AudioManager.SharedInstance?.PlayFX(IsOnMineCart ? AudioManager.Effects.mineCartTurn : AudioManager.Effects.footstepsTurn, 1f, 1f);
    }
}
