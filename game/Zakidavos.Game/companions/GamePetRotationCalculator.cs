/*
 * Derives the pet's local rotation from the gaps that GamePetOffsetCalculator has just updated and
 * from the runner's current track piece. The target angles are rebuilt each frame, and the stored
 * rotation turns only part of the way to them, so sudden changes of piece are smoothed.
 */
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Companions;

/// <summary>Rolls the pet into its sideways drift and the track's curves and pitches it as it climbs or sinks.</summary>
public sealed class GamePetRotationCalculator
{
    /// <summary>
    /// The one zipline piece name that leans the pet; its -40 degrees are cut to the roll limit in
    /// Update.
    /// </summary>
    public const string ZiplineCPieceName = "zipline_c";
    private readonly GamePet _pet;
    private readonly GamePlayer _player;
    public Quaternion localRotation = Quaternion.Identity;

    public GamePetRotationCalculator(GamePet pet, GamePlayer player)
    {
        _pet = pet;
        _player = player;
    }

    public void Reset() => localRotation = Quaternion.Identity;

    public void Update()
    {
        var calc = _pet.OffsetCalculator!;
        // Being 0.1 above the target gives 0.5, hence a pitch of 22.5 degrees; a gap of 0.2 or
        // more reaches the full 45.
        var dy = Math.Clamp(calc.ActualFromTargetDifferenceY * _pet.upDownRotationMagnitude, -1f, 1f);
        var dx = Math.Clamp(calc.ActualFromTargetDifferenceX * _pet.leftRightRotationMagnitude, -1f, 1f);
        var roll = _pet.maxLeftRightRotation * dx;
        var piece = _player.OnTrackPiece;
        if (piece != null)
            roll = Math.Clamp(roll + TrackPieceTypeToRotationX(piece), -_pet.maxLeftRightRotation, _pet.maxLeftRightRotation);
        // A zipline fixes the pitch, whatever the height gap.
        var pitch = _player.IsOnAZipline() ? -20f : _pet.maxUpDownRotation * dy;
        var target = VectorMath.Euler(pitch, 0, roll);
        // At 0.016 seconds the pet turns 0.08 of the way.
        var t = Math.Clamp(Frame.DeltaTime * _pet.rotationChangeRate, 0f, 1f);
        localRotation = Quaternion.Normalize(Quaternion.Lerp(localRotation, target, t));
    }

    /// <summary>How far the track leans the pet on a piece, in degrees.</summary>
    public static float TrackPieceTypeToRotationX(TrackPiece piece) => piece.TrackType switch
    {
        PT.kTPCurveLeft or PT.kTPLedgeRightMiddle => 5,
        PT.kTPCurveRight or PT.kTPLedgeLeftMiddle => -5,
        PT.kTPMineCurveLeft or PT.kTPWaterSlideCurve45Left => 20,
        PT.kTPMineCurveRight or PT.kTPWaterSlideCurve45Right => -20,
        PT.kTPMineTurnLeft or PT.kTPMineLedgeRightStart or PT.kTPMineLedgeRightMiddle or PT.kTPMineLedgeRightEnd
            or PT.kTPWaterSlideCurve90Left => 40,
        PT.kTPMineTurnRight or PT.kTPMineLedgeLeftStart or PT.kTPMineLedgeLeftMiddle or PT.kTPMineLedgeLeftEnd
            or PT.kTPWaterSlideCurve90Right => -40,
        PT.kTPZipLine => piece.SelectedVariationDefinition?.PieceName == ZiplineCPieceName ? -40 : 0,
        _ => 0,
    };
}
