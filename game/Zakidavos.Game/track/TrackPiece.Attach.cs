/*
 * Grows the track piece by piece and takes it down again. AttachRandomPiecesOverDistance lays
 * either queued types, through AttachRandomPieceWithType, or one chosen group, through
 * AttachChosen; both end in AttachPiece, which links, places and counts a single piece. Path and
 * pickups lag behind: attaching a piece after this one completes this one's predecessor. A
 * junction carries two successors, the main link for the left branch and the alternate link for
 * the right. RecursiveRemove follows both links to clear what lies ahead.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Pickups;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>
    /// Counts queued types, not spawned pieces, since each type may bring extras or compound parts.
    /// A queue of eight gives six to one call and leaves two for a later one.
    /// </summary>
    public const int MaxQueuedPiecesPerGrowth = 6;

    /// <summary>
    /// Spawns a piece of that type and attaches it at the end of this piece's main (or alternate) path,
    /// places it, sets its counters and completes this piece's predecessor.
    /// </summary>
    public TrackPiece? AttachPiece(PT newTrackType, bool alternateRoute, bool overrideCoinPlacement, CoinPlacement coinPlacementOverride)
    {
        // A failed spawn returns before any link or counter is touched, so this piece still ends
        // the track.
        var x = InstantiateTrackPiece(newTrackType);
        if (x == null) return null;
        // The lane argument counts only with the override flag set, so callers without an override
        // can pass Any and still get the selected variation's lanes.
        x.CurrCoinPlacement = overrideCoinPlacement ? coinPlacementOverride : x.SelectedVariationDefinition!.CoinPlacement;

        if (alternateRoute) Alternate_NextTrackPiece = x;
        else NextTrackPiece = x;
        x.PreviousTrackPiece = this;

        PlaceAfter(x, alternateRoute);
        SetCounters(x);

        // Attaching C after B completes A. The alternate route skips this because a junction's
        // left branch is attached first and has already completed the same predecessor; doing it
        // again would repeat the spline, pickups and coins.
        var p = PreviousTrackPiece;
        if (p != null && !alternateRoute) CompletePiece(p);

        QueueIntroductions(newTrackType);
        MarkTutorial(x);
        return x;
    }

    // The new piece's first path point lands on this piece's last one and turns by this piece's end yaw.
    private void PlaceAfter(TrackPiece x, bool alternateRoute)
    {
        var path = alternateRoute ? Alternate_PathLocations : PathLocations;
        if (path.Count == 0) return;
        // The first point f is in x's local space while e is in world space, so the shift by e - f
        // joins them only while x is still unmoved and unrotated. With f at z -5 and e at z 40, x
        // moves 45 along z and its first point lands on 40.
        var f = x.PathLocations.Count > 0 ? x.PathLocations[0] : Vector3.Zero;
        var e = Transform.TransformPoint(path[path.Count - 1]);
        var a = alternateRoute ? Alternate_LastPathLocationYRot : LastPathLocationYRot;
        var t = x.Transform;
        t.Position += e - f;
        // Turning about the join point itself keeps the two ends together. The yaw is then added
        // to both of x's end headings, so the next piece on either route inherits the accumulated
        // direction.
        t.RotateAround(e, VectorMath.Up, a);
        x.LastPathLocationYRot += a;
        x.Alternate_LastPathLocationYRot += a;
    }

    /// <summary>
    /// Each distance runs from the last piece of its kind to the end of x. If this piece stands at
    /// 40 and x is 10 long, x gets 50, or 0 when x is itself of that kind.
    /// </summary>
    private void SetCounters(TrackPiece x)
    {
        var b = Builder!;
        var l = x.EstimatedPathLength;
        var xType = x.TrackType;
        x.DistanceSinceLastTurn = b.IsTurnType(xType) ? 0 : DistanceSinceLastTurn + l;
        x.DistanceSinceLastZipline = xType == PT.kTPZipLine ? 0 : DistanceSinceLastZipline + l;
        var xObstacle = b.IsObstacleType(xType);
        if (xObstacle)
        {
            // Must come before the increment below, which overrides it when this piece is an
            // obstacle too: three obstacles in a row count 0, 1, 2.
            x.BackToBackObstacleCount = 0;
            x.DistanceSinceLastObstacle = 0;
        }
        else x.DistanceSinceLastObstacle = DistanceSinceLastObstacle + l;
        // In a tutorial, a piece that is no transition adds nothing here, so tutorial length does
        // not count towards the next environment change.
        if (b.IsTransitionType(xType)) x.DistanceSinceLastEnvironmentChange = 0;
        else if (!InAnyTutorialMode) x.DistanceSinceLastEnvironmentChange = DistanceSinceLastEnvironmentChange + l;
        if (xObstacle && b.IsObstacleType(TrackType)) x.BackToBackObstacleCount = BackToBackObstacleCount + 1;
    }

    // This piece just got a successor, so its predecessor has both neighbours: lay out its path and pickups.
    private void CompletePiece(TrackPiece p)
    {
        p.CreateSpline();
        var g = p.PreviousTrackPiece;
        if (g != null)
        {
            // These two totals are built from the piece before p, so pieces have to be completed
            // in track order. The first piece has nothing to add to and starts at zero.
            p.DistanceSinceLastBonusItem = g.DistanceSinceLastBonusItem + p.EstimatedPathLength;
            p.DistanceSinceLastCoinRun = g.DistanceSinceLastCoinRun + p.EstimatedPathLength;
        }
        else p.DistanceSinceLastBonusItem = p.DistanceSinceLastCoinRun = 0;

        var placed = PlacePickup(p);
        var s = S;
        s.AddDestination?.Invoke(this);
        s.AddIntensifierRing?.Invoke(this);
        if (placed) p.DistanceSinceLastBonusItem = 0;
        StartCoinRun(p);
        var builder = Builder!;
        // Five empty entries follow each completed piece, whether or not it received coins.
        for (var i = 0; i < 5; i++) builder.AddCoinToHistory(CoinPlacement.None);

        // An unfinished run is handed on: with a count of one or more, ChooseLane keeps the copied
        // lane on this piece. At MaxCoinsPerRun neither branch applies and nothing is handed over.
        if (flag10 && p.CoinRunCoinCount < MaxCoinsPerRun)
        {
            CoinRunCoinCount = p.CoinRunCoinCount;
            LastCoinPlacement = p.LastCoinPlacement;
            LastCoinPlacementHeight = p.LastCoinPlacementHeight;
        }
        else if (!flag10 && g != null && g.CoinRunCoinCount > 0)
        {
            // The run ended on g, so the distance restarts there: g holds zero and p just its own
            // length. Clearing p's count and lane lets the next run draw afresh.
            g.DistanceSinceLastCoinRun = 0;
            p.CoinRunCoinCount = 0;
            p.LastCoinPlacementHeight = 0.5f;
            p.DistanceSinceLastCoinRun = p.EstimatedPathLength;
            p.LastCoinPlacement = CoinPlacement.None;
        }
        p.AddPetCatch();
    }

    /// <summary>
    /// Attaches a type with its pre pieces, compound middles and end, and post pieces; returns the last. A junction
    /// gets its branch piece on both routes, the right one followed by one chosen group; the left one is returned.
    /// </summary>
    public TrackPiece? AttachRandomPieceWithType(PT newTrackType)
    {
        var builder = Builder;
        var d = builder?.GetTypesFromTrackType(newTrackType);
        if (d == null) return null;
        // With no pre pieces this returns the current piece itself, so the main type attaches
        // directly here.
        var s = AttachExtras(this, d.PrePieces);
        if (s == null) return null;
        var x = s.AttachPiece(newTrackType, false, false, CoinPlacement.Any);
        if (x == null) return null;
        // Junctions leave before the compound and post-piece steps; their continuation is the two
        // branches.
        if (builder!.IsJunctionType(newTrackType)) return AttachJunctionBranches(x, d);
        if (d.TrackCategory == TrackPieceTypeCategory.kTrackPieceCategoryCompoundPieceStart)
        {
            x = AttachCompound(x, d);
            if (x == null) return null;
        }
        return AttachExtras(x, d.PostPieces);
    }

    // Without its right branch a junction would lead a right turn onto the left route. The right branch is never
    // filled from the queue: whatever is queued goes on along the left one.
    private static TrackPiece? AttachJunctionBranches(TrackPiece junction, TrackPieceTypeDefinition d)
    {
        // The main link has to be made first, as only a main-route attach completes the junction's
        // predecessor.
        var left = junction.AttachPiece(d.AfterJunctionPiece, false, false, CoinPlacement.Any);
        if (left == null) return null;
        var right = junction.AttachPiece(d.AfterJunctionPiece, true, false, CoinPlacement.Any);
        right?.AttachRandomPiecesOverDistance(0, false, null);
        return left;
    }

    /// <summary>
    /// Returns the starting piece for an empty list and null once a spawn fails; extras laid before
    /// the failure stay attached.
    /// </summary>
    private static TrackPiece? AttachExtras(TrackPiece s, List<TrackExtraPieceDefinition> extras)
    {
        TrackPiece? cur = s;
        for (var i = 0; i < extras.Count && cur != null; i++)
        {
            var e = extras[i];
            cur = cur.AttachPiece(e.PieceType, false, e.OverrideCoinPlacement, e.CoinPlacement);
        }
        return cur;
    }

    private static TrackPiece? AttachCompound(TrackPiece x, TrackPieceTypeDefinition d)
    {
        // The + 1 makes the maximum itself drawable. A minimum of 2 and maximum of 4 give 2, 3 or
        // 4 middles, hence 4 to 6 pieces with start and end.
        var n = GameRandom.Range(d.CompoundPieceMinMiddleCount, d.CompoundPieceMaxMiddleCount + 1);
        TrackPiece? cur = x;
        for (var i = 0; i < n && cur != null; i++) cur = cur.AttachPiece(d.CompoundPieceMiddleType, false, false, CoinPlacement.Any);
        return cur?.AttachPiece(d.CompoundPieceEndType, false, false, CoinPlacement.Any);
    }

    /// <summary>
    /// Attaches the next group after this piece: up to six queued scripted types, or one chosen type with its
    /// companions, or a junction with a group on each branch.
    /// </summary>
    public void AttachRandomPiecesOverDistance(float pathDistanceToAdd, bool alternateRoute, List<PT>? queueList)
    {
        var builder = Builder;
        if (builder == null) return;
        var bonus = BonustimeController.sharedInstance is { activateBonustime: true };
        var s = this;
        // Only the head of the queue is compared with this piece's environment. On a mismatch, or
        // in bonus time, the queue stays intact and a chosen group is laid instead.
        if (queueList is { Count: > 0 } && !bonus && EnvironmentOf(queueList[0]) == EnvironmentOf(TrackType))
        {
            for (var i = 0; i < MaxQueuedPiecesPerGrowth && queueList.Count > 0; i++)
            {
                var next = s.AttachRandomPieceWithType(queueList[0]);
                if (next == null)
                {
                    Log.Warning($"Queued piece {queueList[0]} could not be laid after {s}; the queue is dropped.");
                    // Emptying the queue keeps the next call from failing on the same type again.
                    queueList.Clear();
                    return;
                }
                s = next;
                s.forceInvisible = false;
                s.bonustimeLastPiece = false;
                // Removed only once laid, so the warning above can still name the type that
                // failed.
                queueList.RemoveAt(0);
            }
            if (queueList.Count > 0) return;
            if (EndsTutorialStretch(s)) s.IsTutorialPiece = false;
            return;
        }
        AttachChosen(s, alternateRoute, bonus);
    }

    /// <summary>
    /// The left branch of a junction is grown by a nested call, the right one by another turn of
    /// this loop, until a group without a junction is laid or a spawn fails.
    /// </summary>
    private static void AttachChosen(TrackPiece s, bool alternateRoute, bool bonus)
    {
        while (true)
        {
            var builder = Builder!;
            var t = bonus ? builder.ChooseThePieceForBonustime(s) : builder.ChooseNextTrackPiece(s);
            var d = builder.GetTypesFromTrackType(t);
            if (d == null) return;
            var pre = AttachExtras(s, d.PrePieces);
            if (pre == null) return;
            var x = pre.AttachPiece(t, alternateRoute, false, CoinPlacement.Any);
            if (x == null) return;
            if (d.TrackCategory == TrackPieceTypeCategory.kTrackPieceCategoryCompoundPieceStart)
            {
                var end = AttachCompound(x, d);
                if (end != null) AttachExtras(end, d.PostPieces);
                return;
            }
            if (!builder.IsJunctionType(t))
            {
                AttachExtras(x, d.PostPieces);
                return;
            }
            var left = x.AttachPiece(d.AfterJunctionPiece, false, false, CoinPlacement.Any);
            left?.AttachRandomPiecesOverDistance(0, false, null);
            var right = x.AttachPiece(d.AfterJunctionPiece, true, false, CoinPlacement.Any);
            if (right == null) return;
            s = right;
            // Past the branch piece, the right route continues on that piece's own main link.
            alternateRoute = false;
            bonus = BonustimeController.sharedInstance is { activateBonustime: true };
        }
    }

    /// <summary>Removes and returns to their pools every piece after this one, on both routes.</summary>
    public void RecursiveRemove()
    {
        var next = NextTrackPiece;
        if (next != null)
        {
            // Deepest pieces go first, because a piece's links are needed to reach those behind it
            // before it is given up itself.
            next.RecursiveRemove();
            next.DestroySelf();
            NextTrackPiece = null;
        }
        var alt = Alternate_NextTrackPiece;
        if (alt != null)
        {
            alt.RecursiveRemove();
            alt.DestroySelf();
            Alternate_NextTrackPiece = null;
        }
        // This piece stays but loses its meshes and generated data. Catching the failure lets the
        // callers further up still destroy their pieces and clear their links.
        try
        {
            ClearMeshPieces();
            ResetGeneratedData();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"clearing {this} after removing its branches");
        }
    }

    /// <summary>
    /// Two unknown types both give Maxx and so compare equal; the queue is then tried and dropped
    /// when its head cannot be laid.
    /// </summary>
    private static TrackPieceEnvironment EnvironmentOf(PT type) =>
        Builder?.GetTypesFromTrackType(type)?.Environment ?? TrackPieceEnvironment.Maxx;
}
