namespace Zakidavos.Game;

/// <summary>The wall environment: the wall's own obstacle timing, and no wall-trap step.</summary>
public class AIPlayerTheGreatWallState : AIPlayerActionState
{
    public AIPlayerTheGreatWallState(AIGamePlayer player) : base(player) { }

    public override bool ClickJumpOverUpdate(int segment, Vector3 pathPoint) => ModelName(Piece) switch
    {
        null => true,
        "greatwall_gap_large_a_prefab" or "greatwall_jump_over_c_prefab" => segment > 1,
        "greatwall_jump_over_b_prefab" => segment is >= 5 and <= 7,
        _ => true,
    };

    public override bool ClickSlideUnderUpdate(int segment, Vector3 pathPoint) => ModelName(Piece) switch
    {
        null => true,
        "greatwall_jump_or_slide_a" => segment > 1,
        _ => true,
    };

    public override void AnotherTPTypeUpdate(int segment, Vector3 pathPoint)
    {
        if (Piece?.TrackType != TrackPiece.PieceType.kTPGreatWallJumpOrSlide) return;
        targetXOffsetSpeed = 3;
        targetXOffset = -1;
    }
}
