using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    public bool IsTurn() => Builder?.IsTurnType(TrackType) ?? false;
    public bool IsStairs() => Builder?.IsStairType(TrackType) ?? false;
    public bool IsObstacle() => Builder?.IsObstacleType(TrackType) ?? false;
    public bool IsMine() => Builder?.IsMineType(TrackType) ?? false;
    public bool IsWaterSlide() => Builder?.IsWaterSlideType(TrackType) ?? false;
    public bool IsTransition() => Builder?.IsTransitionType(TrackType) ?? false;
    public bool IsNarrows() => Builder?.IsNarrowsType(TrackType) ?? false;
    public bool IsPath() => Builder?.IsPathType(TrackType) ?? false;
    public bool IsSaw() => Builder?.IsSawType(TrackType) ?? false;
    public bool IsPathObstacle() => Builder?.IsPathObstacleType(TrackType) ?? false;
    public bool IsPorch() => Builder?.IsPorchType(TrackType) ?? false;
    public bool IsPathExit() => Builder?.IsPathExitType(TrackType) ?? false;
    public bool IsJumpOver() => Builder?.IsJumpOverType(TrackType) ?? false;
    public bool IsStumble() => Builder?.IsStumbleType(TrackType) ?? false;
    public bool IsSlideUnder() => Builder?.IsSlideUnderType(TrackType) ?? false;
    public bool IsLedge() => Builder?.IsLedgeType(TrackType) ?? false;
    public bool CanTurnLeft() => Builder?.IsTurnLeftType(TrackType) ?? false;
    public bool CanTurnRight() => Builder?.IsTurnRightType(TrackType) ?? false;

    /// <summary>The death type of the piece's obstacle; none without piece data.</summary>
    public DeathTypes DeathType => trackPieceData != null ? trackPieceData.DeathType : DeathTypes.None;

    /// <summary>The ground the coins are laid on (the water surface on a water slide), or none without data.</summary>
    public Zakidavos.Engine.Physics.MeshCollider? TieToGroundCollider => trackPieceData?.TieToGroundCollider;

    public bool CanDropPowerup() => SelectedVariationDefinition == null || SelectedVariationDefinition.CanSpawnPowerup;

    /// <summary>The corner of a three-point turn path, else the piece's position.</summary>
    public Vector3 getTurnCenter() => GeneratedPath is { Count: 3 } ? GeneratedPath[1] : Transform.Position;

    /// <summary>Whether the position is within the turn reach of the next turn on the main route.</summary>
    public bool CloseEnoughToTurn(Vector3 position)
    {
        var p = this;
        while (p != null && !p.IsTurn()) p = p.NextTrackPiece;
        if (p == null) return false;
        var reach = GameController.SharedInstance?.MaxTurnDistance ?? 10f;
        return Vector3.DistanceSquared(position, p.getTurnCenter()) < reach * reach;
    }

    public void UpdateCachedComponents() => SetRendering(true, false);

    public void ActivateBonusItems(bool active)
    {
        if (BonusItems == null) return;
        foreach (var item in BonusItems)
            if (item != null && Component.Exists(item)) item.SetVisibility(active);
    }
}
