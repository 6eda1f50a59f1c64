/*
 * Answers yes-or-no questions about a piece type from the flags or environment of its definition.
 * Each test looks the type up through GetTypesFromTrackType, which gives null for a value outside
 * the lookup table or an empty slot, so an unknown type answers false instead of throwing. Nothing
 * is changed here. Attaching a piece uses the turn, obstacle and transition tests to set its
 * distance counters, and the coin code uses the ledge tests to force or refuse a lane.
 */
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Track;

public partial class TrackBuilder
{
    public bool IsTurnType(PT t) => GetTypesFromTrackType(t) is { } d && (d.IsTurnLeft || d.IsTurnRight || d.IsJunction);
    /// <summary>
    /// A junction passes both this test and the right-turn one, so the two do not exclude each
    /// other: a false answer here rules out a junction, but a true one does not rule out a right
    /// turn.
    /// </summary>
    public bool IsTurnLeftType(PT t) => GetTypesFromTrackType(t) is { } d && (d.IsTurnLeft || d.IsJunction);
    public bool IsTurnRightType(PT t) => GetTypesFromTrackType(t) is { } d && (d.IsTurnRight || d.IsJunction);
    public bool IsJunctionType(PT t) => GetTypesFromTrackType(t) is { IsJunction: true };

    /// <summary>Anything the runner must react to; a centre ledge alone is not an obstacle.</summary>
    public bool IsObstacleType(PT t) => GetTypesFromTrackType(t) is { } d &&
        (d.IsJumpOver || d.IsSlideUnder || d.IsStumble || d.IsLedgeLeft || d.IsLedgeRight || d.IsZipLine || d.IsWaterObstacle ||
         d.IsSpecialLedgeLeft || d.IsSpecialLedgeCenter || d.IsSpecialLedgeRight);

    public bool IsJumpOverType(PT t) => GetTypesFromTrackType(t) is { IsJumpOver: true };
    public bool IsTrapType(PT t) => IsJumpOverType(t);
    public bool IsSlideUnderType(PT t) => GetTypesFromTrackType(t) is { IsSlideUnder: true };
    public bool IsStumbleType(PT t) => GetTypesFromTrackType(t) is { IsStumble: true };

    /// <summary>
    /// Wider than the obstacle test in one respect: a type whose sole flag is IsLedgeCenter is a
    /// ledge here but no obstacle there.
    /// </summary>
    public bool IsLedgeType(PT t) => GetTypesFromTrackType(t) is { } d &&
        (d.IsLedgeLeft || d.IsLedgeRight || d.IsLedgeCenter || d.IsSpecialLedgeLeft || d.IsSpecialLedgeRight || d.IsSpecialLedgeCenter);

    /// <summary>
    /// Reads the plain flag alone; a type flagged only IsSpecialLedgeLeft fails. ChooseLane relies
    /// on the split: a plain ledge dictates a new run's lane, a special one only refuses a wrong
    /// lane.
    /// </summary>
    public bool IsAnyLeftLedgeType(PT t) => GetTypesFromTrackType(t) is { IsLedgeLeft: true };
    public bool IsAnyRightLedgeType(PT t) => GetTypesFromTrackType(t) is { IsLedgeRight: true };
    public bool IsAnyCenterLedgeType(PT t) => GetTypesFromTrackType(t) is { IsLedgeCenter: true };
    public bool IsAnySpecialLeftLedgeType(PT t) => GetTypesFromTrackType(t) is { IsSpecialLedgeLeft: true };
    public bool IsAnySpecialRightLedgeType(PT t) => GetTypesFromTrackType(t) is { IsSpecialLedgeRight: true };
    public bool IsAnySpecialCenterLedgeType(PT t) => GetTypesFromTrackType(t) is { IsSpecialLedgeCenter: true };
    public bool IsTransitionType(PT t) => GetTypesFromTrackType(t) is { } d && (d.IsEntrance || d.IsExit);
    public bool IsCurveType(PT t) => GetTypesFromTrackType(t) is { IsCurve: true };
    public bool IsMineType(PT t) => GetTypesFromTrackType(t) is { IsMine: true };
    public bool IsWaterSlideType(PT t) => GetTypesFromTrackType(t) is { IsWaterSlide: true };
    /// <summary>
    /// Matches on the definition's environment, not on a flag, so entrances, exits and obstacles
    /// set in that environment pass too.
    /// </summary>
    public bool IsGreatWallType(PT t) => GetTypesFromTrackType(t) is { Environment: TrackPieceEnvironment.GreatWall };
    public bool IsNarrowsType(PT t) => GetTypesFromTrackType(t) is { Environment: TrackPieceEnvironment.Narrows };
    public bool IsStairType(PT t) => GetTypesFromTrackType(t) is { IsStairs: true };
    public bool IsPathType(PT t) => GetTypesFromTrackType(t) is { IsPath: true };
    public bool IsPathExitType(PT t) => GetTypesFromTrackType(t) is { IsPathExit: true };
    public bool IsPathObstacleType(PT t) => GetTypesFromTrackType(t) is { IsPathObstacle: true };
    public bool IsSawType(PT t) => GetTypesFromTrackType(t) is { IsSaw: true };
    public bool IsPorchType(PT t) => GetTypesFromTrackType(t) is { IsPorch: true };
}
