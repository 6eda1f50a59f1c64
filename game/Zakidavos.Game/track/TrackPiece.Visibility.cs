using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>
    /// Shows the pieces ahead within the cull distance and through turns that alternate in direction;
    /// everything past a second turn the same way (which would double back toward the camera) is hidden.
    /// </summary>
    public void RecursiveVisibility(bool activeFlag, bool isRootNode, int turnCount, int lastTurnWasLeft, bool forceOff, int depth)
    {
        bool enable;
        var childrenOff = false;
        var checkTurnCount = false;
        if (forceOff)
        {
            enable = false;
            childrenOff = true;
        }
        else if (isRootNode) enable = activeFlag;
        else
        {
            checkTurnCount = true;
            var b = Builder;
            var anchor = GeneratedPath is { Count: >= 2 } ? GeneratedPath[0] : Transform.Position;
            var runner = GamePlayer.SharedInstance;
            var cull = GameController.SharedInstance?.CullDistance ?? 80f;
            var runnerPos = runner != null ? runner.currentPosition : anchor;
            if (Vector3.DistanceSquared(runnerPos, anchor) > cull * cull)
            {
                enable = false;
                childrenOff = true;
            }
            else if (!activeFlag) enable = false;
            else
            {
                enable = true;
                var countsAsTurn = IsTurn() || TrackType == PieceType.kTPMineCurve ||
                                   (depth >= 4 && PreviousTrackPiece != null && b != null &&
                                    b.IsCurveType(TrackType) && b.IsCurveType(PreviousTrackPiece.TrackType));
                if (countsAsTurn)
                {
                    var leftward = TrackType is PieceType.kTPCurveLeft or PieceType.kTPTurnLeft or PieceType.kTPMineCurve
                        or PieceType.kTPMineCurveLeft or PieceType.kTPForestTurnLeft;
                    var side = leftward ? 1 : 0;
                    if (b != null && b.IsJunctionType(TrackType)) turnCount++;
                    else if (lastTurnWasLeft == side) turnCount++;
                    else
                    {
                        // The first turn of a new direction starts a new count; the count check is skipped.
                        lastTurnWasLeft = side;
                        turnCount = 1;
                        checkTurnCount = false;
                    }
                }
            }
        }
        if (checkTurnCount && turnCount >= 2) childrenOff = true;
        if (!forceOff && enable) ApplyDaylight(turnCount);
        SetRendering(enable, false);

        var junction = Builder?.IsJunctionType(TrackType) ?? false;
        NextTrackPiece?.RecursiveVisibility(enable, false, turnCount, junction ? 1 : lastTurnWasLeft, childrenOff, depth + 1);
        Alternate_NextTrackPiece?.RecursiveVisibility(enable, false, turnCount, junction ? 0 : lastTurnWasLeft, childrenOff, depth + 1);
    }

    private void ApplyDaylight(int turnCount)
    {
        var run = GameController.SharedInstance;
        if (run == null) return;
        var runner = GamePlayer.SharedInstance;
        if (TrackType == PieceType.kTPMineExit) run.SetDaylight(1f);
        else if (IsMine() && runner is { IsOnMineCart: true }) run.SetDaylight(0f);
        else if (turnCount == 0 && !(runner is { IsFalling: true })) run.SetDaylight(1f);
    }

    /// <summary>Shows or hides the piece, its pickups and (while the runner is invincible) its invincibility objects.</summary>
    public void SetRendering(bool enable, bool forceBonusItemsOff)
    {
        if (BonusItems != null)
            foreach (var item in BonusItems)
                if (item != null && Component.Exists(item)) item.SetVisibility(enable);
        var runner = GamePlayer.SharedInstance;
        var inv = runner != null && (runner.HasInvincibility || runner.mbBonusTypeBoostEffect || runner.mbBonusTypeKestrelEffect ||
                                     runner.CompanionGivesInvincibility);
        var state = enable && inv;
        SetMainRenderers(enable);
        // Own flag only: children the model keeps hidden (tunnel effects, invincibility objects) stay as they are.
        Object.SetActive(enable);
        if (S.AddDestination != null) forceInvisible = false;
        // A piece hidden for good (bonus time) hides its parts, not itself, so its ground stays under the runner; the
        // coin runs it owns end there, keeping the coins laid so far, as when the piece itself is switched off.
        if (enable) HideParts(forceInvisible);
        if (forceInvisible) StopCoinRuns();
        var data = trackPieceData;
        if (enable && !forceInvisible && data != null)
        {
            foreach (var o in data.InvincibleObjects) o?.SetActive(state);
            RememberInvulnerableMaterial(data);
            foreach (var o in data.InvincibleEffects) o?.SetActive(state);
            if (LowQuality)
                for (var i = 0; i < data.Torches.Count; i++) data.Torches[i]?.SetActive(i % 2 == 0);
        }
        LastRenderState = enable ? RenderState.Enabled : RenderState.Disabled;
    }

    // Parts this piece switched off for bonus time, switched back on when it shows again; children the model keeps
    // off are left alone both ways.
    private List<SceneObject>? _hiddenParts;
    private bool _partsHidden;

    private void HideParts(bool hide)
    {
        if (hide == _partsHidden) return;
        _partsHidden = hide;
        var parts = _hiddenParts ??= new List<SceneObject>();
        if (!hide)
        {
            foreach (var part in parts) part.SetActive(true);
            parts.Clear();
            return;
        }
        var ground = trackPieceData?.TieToGroundCollider?.Object.Transform;
        var t = Object.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.Object.ActiveSelf || (ground != null && IsSelfOrAncestor(child, ground))) continue;
            child.Object.SetActive(false);
            parts.Add(child.Object);
        }
    }

    private static bool IsSelfOrAncestor(Transform candidate, Transform of)
    {
        for (var t = of; t != null; t = t.Parent)
            if (t == candidate) return true;
        return false;
    }

    partial void SetMainRenderers(bool enable);
    partial void RememberInvulnerableMaterial(TrackPieceData data);
    partial void CopyRenderData(TrackPieceData data);
    partial void OnSpawnedModelParts();
}
