/*
 * Times the rival's jumps and slides by segment on the wall's own pieces, through hooks that the
 * base Update calls, and draws it to lane -1 on the jump-or-slide piece.
 */
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

/// <summary>The wall environment: the wall's own obstacle timing, and no wall-trap step.</summary>
public class AIPlayerTheGreatWallState : AIPlayerActionState
{
    public AIPlayerTheGreatWallState(AIGamePlayer player) : base(player) { }

    public override bool ClickJumpOverUpdate(int segment, Vector3 pathPoint)
    {
        var piece = Piece;
        if (ModelName(piece) == null) return true;
        // Segment 1 is still too early on these two; the jump may start from segment 2.
        if (IsModel(piece, "greatwall_gap_large_a_prefab") || IsModel(piece, "greatwall_jump_over_c_prefab")) return segment > 1;
        if (IsModel(piece, "greatwall_jump_over_b_prefab")) return segment is >= 5 and <= 7;
        return true;
    }

    public override bool ClickSlideUnderUpdate(int segment, Vector3 pathPoint) =>
        !IsModel(Piece, "greatwall_jump_or_slide_a") || segment > 1;

    public override void AnotherTPTypeUpdate(int segment, Vector3 pathPoint)
    {
        if (Piece?.TrackType != TrackPiece.PieceType.kTPGreatWallJumpOrSlide) return;
        // Set after Update chose the favourite lane, so this one wins; crossing from 1 to -1 takes
        // about 0.67 s.
        targetXOffsetSpeed = 3;
        targetXOffset = -1;
    }
}
