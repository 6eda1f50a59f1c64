/*
 * Sets the swim animation and a dodge lane for the piece under the rival; the base Update, with
 * its obstacle reactions switched off, then moves the rival toward that lane.
 */
using Zakidavos.Game.Track;
using AnimType = Zakidavos.Game.Run.GamePlayer.AnimType;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Modes;

/// <summary>The water slide: the rival swims down and swerves to the open side of each water obstacle.</summary>
public class AIPlayerWaterState : AIPlayerActionState
{
    public const float DodgeSpeed = 8f;

    public AIPlayerWaterState(AIGamePlayer player) : base(player)
    {
        defaultAnimType = AnimType.kSlideIdle;
        isUseDefaultAction = false;
    }

    public override void AnotherTPTypeUpdate(int segment, Vector3 pathPoint)
    {
        var piece = Piece;
        if (piece == null) return;
        var definition = TrackBuilder.SharedInstance?.GetTypesFromTrackType(piece.TrackType);
        // Without a definition the default slide animation set by Update remains.
        if (definition != null)
            animType = definition.TrackCategory == TrackPieceTypeCategory.kTrackPieceCategoryEnvironmentTransitionStart
                ? AnimType.kSwim
                : AnimType.kSwimIdle;
        float side;
        switch (piece.TrackType)
        {
            case PT.kTPWaterSlideRock:
            case PT.kTPWaterSlideDuckLeft:
            case PT.kTPWaterSlideDuckSide:
            case PT.kTPWaterSlideTiltLeft:
                side = -1;
                break;
            case PT.kTPWaterSlideDuckRight:
            case PT.kTPWaterSlideTiltRight:
                side = 1;
                break;
            default:
                // Other pieces keep the favourite lane at speed 1, so the rival drifts back after
                // a dodge.
                return;
        }
        // At 60 frames a second a step is about 0.133, so from 0 the rival stops near 0.93 on that
        // side, within one step of the lane.
        targetXOffsetSpeed = DodgeSpeed;
        targetXOffset = side;
    }
}
