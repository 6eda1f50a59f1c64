/*
 * Gives each kind of track piece a fixed number, from 0 to 102 without gaps, so that kTPMaxx, one
 * past the last, equals the count. A new kind goes at the end, with kTPMaxx moved up by one;
 * placing it among its relatives would shift numbers already in use.
 */
namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>Every kind of track piece. Values are stored in scripted segments and compared by number.</summary>
    public enum PieceType
    {
        /// <summary>
        /// kTPStraight is 0, so it is also the value of a PieceType that was never set.
        /// </summary>
        kTPStraight = 0, kTPCurveLeft = 1, kTPCurveRight = 2, kTPTurnLeft = 3, kTPZipLine = 4, kTPStraightFlat = 5,
        kTPStraightFlatIntro = 6, kTPTurnRight = 7, kTPUpStairsStart = 8, kTPBridge = 9, kTPTJunction = 10,
        kTPJumpOver = 11, kTPJumpOverLong = 12, kTPSlideUnder = 13, kTPJumpOrSlide = 14, kTPStumble = 15,
        kTPLedgeLeftStart = 16, kTPLedgeRightStart = 17, kTPUpStairsMiddle = 18, kTPUpStairsEnd = 19,
        kTPLedgeLeftMiddle = 20, kTPLedgeLeftEnd = 21, kTPLedgeRightMiddle = 22, kTPLedgeRightEnd = 23,

        kTPMineEntrance = 24, kTPMineStraight = 25, kTPMineCurve = 26, kTPMineCurveLeft = 27, kTPMineCurveRight = 28,
        kTPMineJunction = 29, kTPMineTurnLeft = 30, kTPMineTurnRight = 31, kTPMineSlideUnder = 32, kTPMineExit = 33,
        kTPMineLedgeLeftStart = 34, kTPMineLedgeRightStart = 35, kTPMineLedgeLeftMiddle = 36, kTPMineLedgeLeftEnd = 37,
        kTPMineLedgeRightMiddle = 38, kTPMineLedgeRightEnd = 39,

        /// <summary>
        /// Of the forest kinds, only kTPForestStraight can take a speed field from a coin run.
        /// </summary>
        kTPForestEntrance = 40, kTPForestStraight = 41, kTPForestTurnLeft = 42, kTPForestTurnRight = 43,
        kTPForestSlideUnder = 44, kTPForestStumble = 45, kTPForestJunction = 46, kTPForestJumpOver = 47, kTPForestExit = 48,

        /// <summary>
        /// While the water slide tutorial is still due, a coin run reaching kTPWaterSlideBegin
        /// switches coins off and ends.
        /// </summary>
        kTPWaterSlideBegin = 49, kTPWaterSlideStraight = 50, kTPWaterSlideTiltTutorial = 51, kTPWaterSlideCurve45Left = 52,
        kTPWaterSlideCurve45Right = 53, kTPWaterSlideCurve90Left = 54, kTPWaterSlideCurve90Right = 55, kTPWaterSlideEnd = 56,
        kTPWaterSlideRock = 57, kTPWaterSlideDuckAny = 58, kTPWaterSlideDuckLeft = 59, kTPWaterSlideDuckRight = 60,
        kTPWaterSlideDuckCenter = 61, kTPWaterSlideDuckSide = 62, kTPWaterSlideTiltLeft = 63, kTPWaterSlideTiltRight = 64,
        kTPWaterSlideJunction = 65,

        kTPRunBetween = 66,

        /// <summary>
        /// ChangeLastPieceInBonustime closes a stretch in the Narrows with the plain
        /// kTPNarrowStraight, as this group has no bonus straight.
        /// </summary>
        kTPNarrowStart = 67, kTPNarrowStraight = 68, kTPNarrowJumpOver = 69, kTPNarrowTurnLeft = 70, kTPNarrowTurnRight = 71,
        kTPNarrowJumpOrSlide = 72, kTPNarrowJunction = 73, kTPNarrowEnd = 74, kTPNarrowStumble = 75, kTPNarrowStraightRare = 76,

        kTPGreatWallEntrance = 77, kTPGreatWallStraight = 78, kTPGreatWallHill = 79, kTPGreatWallTurnLeft = 80,
        kTPGreatWallTurnRight = 81, kTPGreatWallJunction = 82, kTPGreatWallJumpOver = 83, kTPGreatWallJumpRight = 84,
        kTPGreatWallJumpOverLong = 85, kTPGreatWallJumpOrSlide = 86, kTPGreatWallSlideUnder = 87, kTPGreatWallStumble = 88,
        kTPGreatWallLedgeLeftStart = 89, kTPGreatWallLedgeLeftEnd = 90, kTPGreatWallLedgeLeftMiddle = 91,
        kTPGreatWallLedgeRightStart = 92, kTPGreatWallLedgeRightEnd = 93, kTPGreatWallLedgeRightMiddle = 94,
        kTPGreatWallStairsUpStart = 95, kTPGreatWallStairsUpEnd = 96, kTPGreatWallStairsUpMiddle = 97,
        /// <summary>
        /// kTPGreatWallStraightBonus closes a bonus-time stretch in the Great Wall environment.
        /// </summary>
        kTPGreatWallExit = 98, kTPGreatWallStraightBonus = 99,

        /// <summary>
        /// kTPStraightBonus is the fallback that closes a bonus-time stretch in other environments,
        /// or when the environment is not known.
        /// </summary>
        kTPStraightBonus = 100, kTPWallTrap = 101, kTPVIPEntrance = 102,

        /// <summary>The count of types, and the value for no type.</summary>
        kTPMaxx = 103,
    }
}
