/*
 * Holds the table of track piece types as code, one row per type, grouped by environment.
 * PopulatePieceTypes runs the Rows methods, and each row is made by Row, given flags, models,
 * padding pieces and compound or junction data by the small helpers, then registered through Add.
 * After the last row the scratch array is sized and the lookup slots are filled, which is what the
 * piece choice reads. The pool sizes are worked out from the same rows, so a changed run length or
 * model list changes them as well.
 */
using static Zakidavos.Game.Track.TrackPiece.PieceType;
using static Zakidavos.Game.Track.TrackPiece.CoinPlacement;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;
using C = Zakidavos.Game.Track.TrackPieceTypeCategory;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;

namespace Zakidavos.Game.Track;

public partial class TrackBuilder
{
    /// <summary>
    /// Short names for the category column. CS, CM and CE mark the start, middle and end of a
    /// compound stretch. In marks the piece that leads into an environment and Out the one that
    /// leaves it; both are listed under the side environment, not under the base.
    /// </summary>
    private const C Normal = C.kTrackPieceCategoryNormal;
    private const C CS = C.kTrackPieceCategoryCompoundPieceStart;
    private const C CM = C.kTrackPieceCategoryCompoundPieceMiddle;
    private const C CE = C.kTrackPieceCategoryCompoundPieceEnd;
    private const C In = C.kTrackPieceCategoryEnvironmentTransitionStart;
    private const C Out = C.kTrackPieceCategoryEnvironmentTransitionEnd;

    /// <summary>Builds the table of every piece type, the lookup slots, the candidate scratch array and the segments.</summary>
    public void PopulatePieceTypes()
    {
        PieceTypes = new Dictionary<PT, TrackPieceTypeDefinition>();
        // One slot for every enum value up to and including kTPMaxx. The slots are filled with
        // null first because a list cannot be written by index beyond its count, and a type
        // without a row simply stays null.
        pieceTypesLookupArray = new List<TrackPieceTypeDefinition?>((int)kTPMaxx + 1);
        for (var i = 0; i <= (int)kTPMaxx; i++) pieceTypesLookupArray.Add(null);

        BaseRows();
        MineRows();
        ForestRows();
        WaterSlideRows();
        NarrowsRows();
        GreatWallRows();
        // The single piece of its environment. ChooseNextTrackPiece skips it by name, so it has to
        // be asked for elsewhere, and its post piece leads the track back to a base type.
        var vip = Row(kTPVIPEntrance, E.VIPEntrance, In);
        Post(vip, kTPStraightFlatIntro);
        V(vip, "VIP_portal_entrance", 0, CP.None);
        AddPieceType(kTPVIPEntrance, vip);

        // Must come after all rows: a choice can collect each type once, so the number of types is
        // the capacity it needs. A row added later would have neither room here nor a lookup slot.
        AvailablePieceTypes = new TrackPieceTypeDefinition?[PieceTypes.Count];
        foreach (var kv in PieceTypes) pieceTypesLookupArray[(int)kv.Key] = kv.Value;
        TrackSegment.PopulateSegmentDictionary();
    }

    /// <summary>
    /// The variable d is reused for row after row, so each row must end in Add before the next Row
    /// call replaces it, or it never reaches the table.
    /// </summary>
    private void BaseRows()
    {
        var d = Row(kTPStraight, E.Base);
        // Level straights take 35 each and hills 15 each, 100 in total. The hills pass false for
        // powerUp, and Any is written out just to reach that last argument.
        V(d, "straight_organic_a", 35); V(d, "straight_organic_b", 35); V(d, "hill_a", 15, Any, false); V(d, "hill_b", 15, Any, false);
        Add(d);
        // A curve is not a turn: PassesTask does not look at IsCurve, so curves may come
        // regardless of the turn spacing.
        d = Row(kTPCurveLeft, E.Base); d.IsCurve = true; V(d, "curve_a"); V(d, "curve_c"); Add(d);
        d = Row(kTPCurveRight, E.Base); d.IsCurve = true; V(d, "curve_b"); V(d, "curve_d"); Add(d);
        d = Row(kTPTurnLeft, E.Base); d.IsTurnLeft = true; V(d, "turn_left_a"); Add(d);
        // Allowed from difficulty 2, and then in half of the odds rolls. A flat straight on each
        // side makes it a group of three pieces.
        d = Row(kTPZipLine, E.Base, Normal, 2, 0.5f); d.IsZipLine = true;
        Pre(d, kTPStraightFlat); Post(d, kTPStraightFlat); V(d, "zipline_a"); V(d, "zipline_b"); V(d, "zipline_c"); Add(d);
        d = Row(kTPStraightFlat, E.Base); V(d, "straight_a"); V(d, "straight_b"); V(d, "straight_d"); V(d, "straight_organic_c"); Add(d);
        // Shares straight_a with kTPStraightFlat, so a model name does not identify one type;
        // MostPiecesOfModel therefore goes through all rows.
        d = Row(kTPStraightFlatIntro, E.Base); V(d, "straight_a"); V(d, "straight_c"); V(d, "straight_e"); V(d, "straight_f"); Add(d);
        d = Row(kTPTurnRight, E.Base); d.IsTurnRight = true; V(d, "turn_right_a"); Add(d);
        // One choice of this row brings a start, one to three middles, an end and a flat straight,
        // so four to six pieces.
        d = Row(kTPUpStairsStart, E.Base, CS, 0, 0.3f); d.IsStairs = true;
        Compound(d, kTPUpStairsMiddle, 1, 3, kTPUpStairsEnd); Post(d, kTPStraightFlat); V(d, "stairs_up_start_a"); Add(d);
        d = Row(kTPBridge, E.Base, Normal, 0, 0.1f); V(d, "bridge_a"); Add(d);
        d = Row(kTPTJunction, E.Base, Normal, 1, 0.75f); Junction(d, kTPStraightFlat); V(d, "junction_a"); V(d, "junction_b"); Add(d);
        d = Row(kTPJumpOver, E.Base); d.IsJumpOver = true;
        V(d, "jump_over_a"); V(d, "gap_small_a"); V(d, "bridge_gap_a"); V(d, "curve_water_a"); Add(d);
        // MayObstacle reads AllowDoubleObstacle from the previous piece, so false here means that
        // no obstacle is chosen straight after a long jump.
        d = Row(kTPJumpOverLong, E.Base, Normal, 2); d.IsJumpOver = true; d.AllowDoubleObstacle = false;
        V(d, "gap_large_a"); V(d, "jump_over_b"); Add(d);
        d = Row(kTPSlideUnder, E.Base, Normal, 1, 0.75f); d.IsSlideUnder = true; Post(d, kTPStraightFlat); V(d, "slide_under_a"); Add(d);
        // Both flags are set because either move clears it. IsSlideUnder also keeps it from
        // directly following a jump or stumble in the base.
        d = Row(kTPJumpOrSlide, E.Base, Normal, 2); d.IsSlideUnder = true; d.IsJumpOver = true; V(d, "jump_or_slide_a"); Add(d);
        d = Row(kTPStumble, E.Base); d.IsStumble = true; V(d, "stumble_a"); V(d, "stumble_b"); Add(d);
        // Four to ten middles. For the pool that is 3 stretches of 10, so 30 pieces, and with two
        // alternating middle models at most 15 of each.
        d = Row(kTPLedgeLeftStart, E.Base, CS, 3); d.IsLedgeLeft = true;
        Compound(d, kTPLedgeLeftMiddle, 4, 10, kTPLedgeLeftEnd); V(d, "ledge_start_left_a"); Add(d);
        d = Row(kTPLedgeRightStart, E.Base, CS, 3); d.IsLedgeRight = true;
        Compound(d, kTPLedgeRightMiddle, 4, 10, kTPLedgeRightEnd); V(d, "ledge_start_right_a"); Add(d);
        d = Row(kTPUpStairsMiddle, E.Base, CM); d.IsStairs = true; V(d, "stairs_up_middle_a"); V(d, "stairs_up_middle_b"); Add(d);
        d = Row(kTPUpStairsEnd, E.Base, CE); d.IsStairs = true; V(d, "stairs_up_end_a"); Add(d);
        // The difficulty of middle and end rows has no part in the random choice: PassesShape
        // refuses their category before it compares levels.
        d = Row(kTPLedgeLeftMiddle, E.Base, CM, 3); d.IsLedgeLeft = true; V(d, "ledge_left_a"); V(d, "ledge_left_b"); Add(d);
        d = Row(kTPLedgeLeftEnd, E.Base, CE, 3); d.IsLedgeLeft = true; V(d, "ledge_end_left_a"); Add(d);
        d = Row(kTPLedgeRightMiddle, E.Base, CM, 3); d.IsLedgeRight = true; V(d, "ledge_right_a"); V(d, "ledge_right_b"); Add(d);
        d = Row(kTPLedgeRightEnd, E.Base, CE, 3); d.IsLedgeRight = true; V(d, "ledge_end_right_a"); Add(d);
        d = Row(kTPRunBetween, E.Base, Normal, 3, 0.4f); d.IsJumpOver = true; V(d, "run_between_a"); Add(d);
        d = Row(kTPStraightBonus, E.Base); V(d, "straight_bonus"); Add(d);
        // Kept out of the draw in ChooseNextTrackPiece, which returns this type from its own race
        // step instead.
        d = Row(kTPWallTrap, E.Base, Normal, 1, 0.75f); d.AllowRandomAppear = false; V(d, "wall_trap"); Add(d);
    }

    private void MineRows()
    {
        // Difficulty 3 on the entrance holds back the whole mine in the random choice, since the
        // other mine rows can be drawn only after a mine piece. Their own low levels do not open
        // it earlier.
        var d = Row(kTPMineEntrance, E.Mine, In, 3); Pre(d, kTPStraightFlat); V(d, "mine_entrance_a"); Add(d);
        d = Row(kTPMineStraight, E.Mine); V(d, "mine_straight_a"); V(d, "mine_straight_b"); Add(d);
        // Two mine straights before and two after, so one choice adds five pieces.
        d = Row(kTPMineCurve, E.Mine, Normal, 0, 0.2f); d.IsCurve = true;
        Pre(d, kTPMineStraight, 2); Post(d, kTPMineStraight, 2); V(d, "mine_curve_a"); Add(d);
        d = Row(kTPMineCurveLeft, E.Mine, Normal, 0, 0.4f); d.IsCurve = true; V(d, "mine_curve_d"); Add(d);
        d = Row(kTPMineCurveRight, E.Mine, Normal, 0, 0.4f); d.IsCurve = true; V(d, "mine_curve_c"); Add(d);
        d = Row(kTPMineJunction, E.Mine, Normal, 0, 0.4f); Junction(d, kTPMineStraight);
        Pre(d, kTPMineStraight, 4); V(d, "mine_junction_a"); Add(d);
        // The models are named after junctions, but the rows set a single turn flag each and no
        // IsJunction, so they are treated as plain turns.
        d = Row(kTPMineTurnLeft, E.Mine); d.IsTurnLeft = true;
        Pre(d, kTPMineStraight, 2); Post(d, kTPMineStraight, 2); V(d, "mine_junction_b"); Add(d);
        d = Row(kTPMineTurnRight, E.Mine); d.IsTurnRight = true;
        Pre(d, kTPMineStraight, 2); Post(d, kTPMineStraight, 2); V(d, "mine_junction_c"); Add(d);
        d = Row(kTPMineSlideUnder, E.Mine, Normal, 0, 0.75f); d.IsSlideUnder = true;
        Pre(d, kTPMineStraight, 3); V(d, "mine_duck_a"); V(d, "mine_duck_b"); Add(d);
        // The padding spans two environments: mine straights lead up to the exit and base flats
        // follow it, so the next choice starts from a base piece.
        d = Row(kTPMineExit, E.Mine, Out); Pre(d, kTPMineStraight, 3); Post(d, kTPStraightFlat, 2); V(d, "mine_exit_a"); Add(d);
        // With three straights, a start, four to twelve middles and an end, the group is 9 to 17
        // pieces long. The pool counts 3 times 12, so 36 middles, or 18 for each of the two
        // models.
        d = Row(kTPMineLedgeLeftStart, E.Mine, CS); d.IsLedgeLeft = true;
        Pre(d, kTPMineStraight, 3); Compound(d, kTPMineLedgeLeftMiddle, 4, 12, kTPMineLedgeLeftEnd); V(d, "mine_ledge_left_start_a"); Add(d);
        d = Row(kTPMineLedgeRightStart, E.Mine, CS); d.IsLedgeRight = true;
        Pre(d, kTPMineStraight, 3); Compound(d, kTPMineLedgeRightMiddle, 4, 12, kTPMineLedgeRightEnd); V(d, "mine_ledge_right_start_a"); Add(d);
        d = Row(kTPMineLedgeLeftMiddle, E.Mine, CM); d.IsLedgeLeft = true; V(d, "mine_ledge_left_a", 65); V(d, "mine_ledge_left_b", 45); Add(d);
        d = Row(kTPMineLedgeLeftEnd, E.Mine, CE); d.IsLedgeLeft = true; V(d, "mine_ledge_left_end_a"); Add(d);
        d = Row(kTPMineLedgeRightMiddle, E.Mine, CM); d.IsLedgeRight = true; V(d, "mine_ledge_right_a", 65); V(d, "mine_ledge_right_b", 35); Add(d);
        d = Row(kTPMineLedgeRightEnd, E.Mine, CE); d.IsLedgeRight = true; V(d, "mine_ledge_right_end_a"); Add(d);
    }

    private void ForestRows()
    {
        var d = Row(kTPForestEntrance, E.Forest, In); V(d, "forest_entrance_a"); Add(d);
        // This is the type StraightOf returns for the forest, so the pool reckons with a track
        // full of it: 64 pieces over three models, none twice running, gives at most 32 of each.
        d = Row(kTPForestStraight, E.Forest); V(d, "forest_straight_a", 40); V(d, "forest_straight_b", 40); V(d, "forest_hill_a", 20); Add(d);
        d = Row(kTPForestTurnLeft, E.Forest); d.IsTurnLeft = true; V(d, "forest_turn_left_a"); Add(d);
        d = Row(kTPForestTurnRight, E.Forest); d.IsTurnRight = true; V(d, "forest_turn_right_a"); Add(d);
        d = Row(kTPForestSlideUnder, E.Forest, Normal, 2); d.IsSlideUnder = true; Post(d, kTPForestStraight); V(d, "forest_slide_under_a"); Add(d);
        d = Row(kTPForestStumble, E.Forest); d.IsStumble = true; V(d, "forest_stumble_a"); V(d, "forest_stumble_b"); Add(d);
        d = Row(kTPForestJunction, E.Forest, Normal, 1, 0.75f); Junction(d, kTPForestStraight);
        V(d, "forest_junction_a"); V(d, "forest_junction_b"); Add(d);
        d = Row(kTPForestJumpOver, E.Forest, Normal, 1); d.IsJumpOver = true; d.AllowDoubleObstacle = false;
        V(d, "forest_jump_over_a"); V(d, "forest_jump_over_b"); V(d, "forest_river_a"); Add(d);
        // No post piece follows, so the next choice is made from the exit itself, the case in
        // which the chooser admits base pieces.
        d = Row(kTPForestExit, E.Forest, Out); V(d, "forest_exit_a"); Add(d);
    }

    private void WaterSlideRows()
    {
        // Inside this method the constant hides the class's own S, so S here is the slide's
        // straight type.
        const PT S = kTPWaterSlideStraight;
        var d = Row(kTPWaterSlideBegin, E.WaterSlide, In, 2); V(d, "waterslide_start_a"); Add(d);
        d = Row(S, E.WaterSlide); V(d, "waterslide_straight_a"); V(d, "waterslide_straight_b"); Add(d);
        // Uses the same two models as the plain straight, but limits the coin lanes to the sides.
        d = Row(kTPWaterSlideTiltTutorial, E.WaterSlide);
        V(d, "waterslide_straight_a", 0, LeftOrRight); V(d, "waterslide_straight_b", 0, LeftOrRight); Add(d);
        // The slide's bends set neither IsCurve nor a turn flag, so turn spacing and forced turns
        // ignore them. The models ending in b go with the left, those ending in a with the right.
        d = Row(kTPWaterSlideCurve45Left, E.WaterSlide); V(d, "waterslide_curve_45_b", 0, Left); Add(d);
        d = Row(kTPWaterSlideCurve45Right, E.WaterSlide); V(d, "waterslide_curve_45_a", 0, Right); Add(d);
        d = Row(kTPWaterSlideCurve90Left, E.WaterSlide, Normal, 0, 0.75f); V(d, "waterslide_curve_90_b", 0, Left); Add(d);
        d = Row(kTPWaterSlideCurve90Right, E.WaterSlide, Normal, 0, 0.75f); V(d, "waterslide_curve_90_a", 0, Right); Add(d);
        d = Row(kTPWaterSlideEnd, E.WaterSlide, Out); Post(d, kTPStraight, 2); V(d, "waterslide_end_a", 0, CP.None); Add(d);
        // In call order the coin lanes narrow to the sides before the rock and open again after
        // it. Naming Any is not the same as leaving the lanes out: it selects the overload that
        // overrides the lanes of the padding pieces.
        d = Row(kTPWaterSlideRock, E.WaterSlide, Normal, 1, 0.75f); d.IsWaterObstacle = true;
        Pre(d, S, 2, Any); Pre(d, S, 2, LeftOrRight); Post(d, S, 2, LeftOrRight); Post(d, S, 2, Any);
        V(d, "waterslide_straight_c", 0, LeftOrRight); Add(d);
        // Four straights with coins, one without, the obstacle and another without: seven pieces,
        // with the coins stopping just before the duck.
        d = Row(kTPWaterSlideDuckAny, E.WaterSlide, Normal, 1, 0.5f); d.IsWaterObstacle = true;
        Pre(d, S, 4, Any); Pre(d, S, 1, CP.None); Post(d, S, 1, CP.None); V(d, "waterslide_duck_b", 0, CP.None); Add(d);
        // The type names the open side and the model the blocked one. The coins move from the
        // centre to the left before they stop, so swapping lanes or model would lead the runner
        // into the blocked side.
        d = Row(kTPWaterSlideDuckLeft, E.WaterSlide, Normal, 1, 0.25f); d.IsWaterObstacle = true;
        Pre(d, S, 2, Center); Pre(d, S, 3, Left); Pre(d, S, 1, CP.None); Post(d, S, 1, CP.None);
        V(d, "waterslide_duck_blocked_right", 0, CP.None); Add(d);
        d = Row(kTPWaterSlideDuckRight, E.WaterSlide, Normal, 1, 0.25f); d.IsWaterObstacle = true;
        Pre(d, S, 2, Center); Pre(d, S, 3, Right); Pre(d, S, 1, CP.None); Post(d, S, 1, CP.None);
        V(d, "waterslide_duck_blocked_left", 0, CP.None); Add(d);
        d = Row(kTPWaterSlideDuckCenter, E.WaterSlide, Normal, 1, 0.25f); d.IsWaterObstacle = true;
        Pre(d, S, 2, Any); Pre(d, S, 3, Center); Pre(d, S, 1, CP.None); Post(d, S, 1, CP.None);
        V(d, "waterslide_duck_center_blocked_sides", 0, CP.None); Add(d);
        d = Row(kTPWaterSlideDuckSide, E.WaterSlide, Normal, 1, 0.25f); d.IsWaterObstacle = true;
        Pre(d, S, 2, Any); Pre(d, S, 3, LeftOrRight); Pre(d, S, 1, CP.None); Post(d, S, 1, CP.None);
        V(d, "waterslide_duck_blocked_center", 0, CP.None); Add(d);
        // One free straight, three with coins on the tilt side, the obstacle, two more on that
        // side and a free one: eight pieces.
        d = Row(kTPWaterSlideTiltLeft, E.WaterSlide, Normal, 0, 0.75f); d.IsWaterObstacle = true;
        Pre(d, S, 1, Any); Pre(d, S, 3, Left); Post(d, S, 2, Left); Post(d, S, 1, Any);
        V(d, "waterslide_duck_right_tilt_left", 0, Left); Add(d);
        d = Row(kTPWaterSlideTiltRight, E.WaterSlide, Normal, 0, 0.75f); d.IsWaterObstacle = true;
        Pre(d, S, 1, Any); Pre(d, S, 3, Right); Post(d, S, 2, Right); Post(d, S, 1, Any);
        V(d, "waterslide_duck_left_tilt_right", 0, Right); Add(d);
        // Coins run down the centre and stop two pieces ahead of the junction, whose model carries
        // none either.
        d = Row(kTPWaterSlideJunction, E.WaterSlide, Normal, 1, 0.75f); Junction(d, S);
        Pre(d, S, 2, Center); Pre(d, S, 2, CP.None); V(d, "waterslide_junction_a", 0, CP.None); Add(d);
    }

    private void NarrowsRows()
    {
        // Like the mine, the narrows open in the random choice at difficulty 3 because of their
        // entrance. Rows here set IsLedgeCenter, except for the turns and the junction.
        var d = Row(kTPNarrowStart, E.Narrows, In, 3); d.IsLedgeCenter = true; Pre(d, kTPStraightFlat); V(d, "narrow_start_a"); Add(d);
        d = Row(kTPNarrowStraight, E.Narrows); d.IsLedgeCenter = true; V(d, "narrow_straight_a"); V(d, "narrow_straight_b"); Add(d);
        // Five straights before and two after make a group of eight pieces around a single jump.
        d = Row(kTPNarrowJumpOver, E.Narrows, Normal, 1); d.IsJumpOver = true; d.IsLedgeCenter = true;
        Pre(d, kTPNarrowStraight, 5); Post(d, kTPNarrowStraight, 2); V(d, "narrow_jump_over_a"); V(d, "narrow_jump_over_b"); Add(d);
        d = Row(kTPNarrowTurnLeft, E.Narrows); d.IsTurnLeft = true; Pre(d, kTPNarrowStraight, 2); V(d, "narrow_turn_left_a"); Add(d);
        d = Row(kTPNarrowTurnRight, E.Narrows); d.IsTurnRight = true; Pre(d, kTPNarrowStraight); V(d, "narrow_turn_right_a"); Add(d);
        d = Row(kTPNarrowJumpOrSlide, E.Narrows, Normal, 1); d.IsSlideUnder = true; d.IsJumpOver = true; d.IsLedgeCenter = true;
        Post(d, kTPNarrowStraight); V(d, "narrow_jump_or_slide_a"); Add(d);
        d = Row(kTPNarrowJunction, E.Narrows, Normal, 1, 0.75f); Junction(d, kTPNarrowStraight);
        Pre(d, kTPNarrowStraight, 3); V(d, "narrow_junction_a"); Add(d);
        d = Row(kTPNarrowEnd, E.Narrows, Out); d.IsLedgeCenter = true; Post(d, kTPStraightFlat); V(d, "narrow_end_a"); Add(d);
        d = Row(kTPNarrowStumble, E.Narrows, Normal, 1); d.IsStumble = true; d.IsLedgeCenter = true;
        Post(d, kTPNarrowStraight, 2); V(d, "narrow_stumble_a"); Add(d);
        // A type of its own rather than extra models of the plain straight, so its 0.1 odds apply
        // to all three models together. StraightOf does not return it, so fallback and bonus
        // straights keep to the plain type.
        d = Row(kTPNarrowStraightRare, E.Narrows, Normal, 0, 0.1f); d.IsLedgeCenter = true;
        V(d, "narrow_straight_c"); V(d, "narrow_straight_d"); V(d, "narrow_straight_e"); Add(d);
    }

    private void GreatWallRows()
    {
        // Hides the class's own S here too. Model names below mix greatWall and greatwall, and
        // LaysModel compares them by exact case, so they must be copied letter for letter.
        const PT S = kTPGreatWallStraight;
        var d = Row(kTPGreatWallEntrance, E.GreatWall, In); Post(d, S, 2); V(d, "greatwall_portal_entrance"); Add(d);
        d = Row(S, E.GreatWall); V(d, "greatWall_straight_a"); V(d, "greatWall_straight_b"); Add(d);
        d = Row(kTPGreatWallHill, E.GreatWall); V(d, "greatwall_hill_a", 0, Any, false); V(d, "greatwall_hill_b", 0, Any, false); Add(d);
        d = Row(kTPGreatWallTurnLeft, E.GreatWall); d.IsTurnLeft = true; V(d, "greatWall_turn_left_a"); Add(d);
        d = Row(kTPGreatWallTurnRight, E.GreatWall); d.IsTurnRight = true; V(d, "greatWall_turn_right_a"); Add(d);
        d = Row(kTPGreatWallJunction, E.GreatWall, Normal, 1, 0.75f); Junction(d, S); V(d, "greatWall_junction_a"); Add(d);
        d = Row(kTPGreatWallJumpOver, E.GreatWall, Normal, 1); d.IsJumpOver = true; d.AllowDoubleObstacle = false;
        V(d, "greatwall_gap_small_a"); V(d, "greatwall_jump_over_a"); V(d, "greatwall_jump_over_b"); V(d, "greatwall_jump_over_c"); Add(d);
        d = Row(kTPGreatWallJumpRight, E.GreatWall, Normal, 1); d.IsJumpOver = true; d.AllowDoubleObstacle = false;
        V(d, "greatwall_jump_right_a"); Add(d);
        d = Row(kTPGreatWallJumpOverLong, E.GreatWall, Normal, 2); d.IsJumpOver = true; d.AllowDoubleObstacle = false;
        V(d, "greatwall_gap_large_a"); Add(d);
        d = Row(kTPGreatWallJumpOrSlide, E.GreatWall, Normal, 2); d.IsSlideUnder = true; d.IsJumpOver = true;
        Post(d, S); V(d, "greatwall_jump_or_slide_a"); V(d, "greatwall_jump_or_slide_b"); Add(d);
        d = Row(kTPGreatWallSlideUnder, E.GreatWall, Normal, 1); d.IsSlideUnder = true; d.AllowDoubleObstacle = false;
        V(d, "greatwall_slide_under_a"); Add(d);
        d = Row(kTPGreatWallStumble, E.GreatWall, Normal, 1); d.IsStumble = true; V(d, "greatwall_stumble_a"); Add(d);
        // Shorter than the other ledges, with four to six middles. The pool counts 3 times 6, so
        // 18 pieces, and with three models at most 9 of each.
        d = Row(kTPGreatWallLedgeLeftStart, E.GreatWall, CS, 1); d.IsLedgeLeft = true;
        Pre(d, S, 3); Compound(d, kTPGreatWallLedgeLeftMiddle, 4, 6, kTPGreatWallLedgeLeftEnd); V(d, "greatWall_ledge_start_left_a"); Add(d);
        d = Row(kTPGreatWallLedgeLeftEnd, E.GreatWall, CE, 1); d.IsLedgeLeft = true; V(d, "greatWall_ledge_end_left_a"); Add(d);
        d = Row(kTPGreatWallLedgeLeftMiddle, E.GreatWall, CM, 1); d.IsLedgeLeft = true;
        V(d, "greatWall_ledge_left_a"); V(d, "greatWall_ledge_left_b"); V(d, "greatWall_ledge_left_c"); Add(d);
        d = Row(kTPGreatWallLedgeRightStart, E.GreatWall, CS, 1); d.IsLedgeRight = true;
        Pre(d, S, 3); Compound(d, kTPGreatWallLedgeRightMiddle, 4, 6, kTPGreatWallLedgeRightEnd); V(d, "greatWall_ledge_start_right_a"); Add(d);
        d = Row(kTPGreatWallLedgeRightEnd, E.GreatWall, CE, 1); d.IsLedgeRight = true; V(d, "greatWall_ledge_end_right_a"); Add(d);
        d = Row(kTPGreatWallLedgeRightMiddle, E.GreatWall, CM, 1); d.IsLedgeRight = true;
        V(d, "greatWall_ledge_right_a"); V(d, "greatWall_ledge_right_b"); V(d, "greatWall_ledge_right_c"); Add(d);
        d = Row(kTPGreatWallStairsUpStart, E.GreatWall, CS, 0, 0.3f); d.IsStairs = true;
        Compound(d, kTPGreatWallStairsUpMiddle, 1, 3, kTPGreatWallStairsUpEnd); Post(d, S); V(d, "greatwall_stairs_up_start_a"); Add(d);
        d = Row(kTPGreatWallStairsUpEnd, E.GreatWall, CE); d.IsStairs = true; V(d, "greatwall_stairs_up_end_a"); Add(d);
        // With a single model nothing is halved: 3 stretches of up to 3 middles need 9 copies of
        // it.
        d = Row(kTPGreatWallStairsUpMiddle, E.GreatWall, CM); d.IsStairs = true; V(d, "greatwall_stairs_up_middle_a"); Add(d);
        d = Row(kTPGreatWallExit, E.GreatWall, Out); Post(d, kTPStraight, 2); V(d, "greatwall_portal_exit"); Add(d);
        d = Row(kTPGreatWallStraightBonus, E.GreatWall); V(d, "greatwall_straight_bonus"); Add(d);
    }

    /// <summary>
    /// The defaults describe a plain piece: drawn on its own, open at difficulty 0 and passing
    /// every odds roll. IsMine and IsWaterSlide follow from the environment, so the bans that test
    /// them cover every row of those environments.
    /// </summary>
    private static TrackPieceTypeDefinition Row(PT type, E env, C cat = Normal, int difficulty = 0, float odds = 1f) => new()
    {
        TrackType = type,
        Environment = env,
        TrackCategory = cat,
        DifficultyLevel = difficulty,
        SelectionOdds = odds,
        IsMine = env == E.Mine,
        IsWaterSlide = env == E.WaterSlide,
    };

    /// <summary>
    /// Takes the key from the row itself, so the key and the definition's TrackType cannot differ.
    /// </summary>
    private void Add(TrackPieceTypeDefinition d) => AddPieceType(d.TrackType, d);

    private static void V(TrackPieceTypeDefinition d, string name, int frequency = 0, CP lanes = Any, bool powerUp = true) =>
        d.AddVariation(name, frequency, lanes, powerUp);

    /// <summary>
    /// Without lanes the override flag is false and Any is a mere filler; with lanes given, the
    /// flag is true even for Any.
    /// </summary>
    private static void Pre(TrackPieceTypeDefinition d, PT type, int count = 1) => Pre(d, type, count, Any, false);
    private static void Pre(TrackPieceTypeDefinition d, PT type, int count, CP lanes) => Pre(d, type, count, lanes, true);

    private static void Pre(TrackPieceTypeDefinition d, PT type, int count, CP lanes, bool overrideLanes)
    {
        // One entry per piece, so a group with changing lanes is built from several calls, and a
        // count of zero adds nothing.
        for (var i = 0; i < count; i++) d.AddPrePiece(type, overrideLanes, lanes);
    }

    private static void Post(TrackPieceTypeDefinition d, PT type, int count = 1) => Post(d, type, count, Any, false);
    private static void Post(TrackPieceTypeDefinition d, PT type, int count, CP lanes) => Post(d, type, count, lanes, true);

    /// <summary>
    /// Mirrors Pre for the pieces that follow, with the same rule for overriding lanes.
    /// </summary>
    private static void Post(TrackPieceTypeDefinition d, PT type, int count, CP lanes, bool overrideLanes)
    {
        for (var i = 0; i < count; i++) d.AddPostPiece(type, overrideLanes, lanes);
    }

    /// <summary>
    /// The limits count middle pieces only, without start and end. The middle and end types need
    /// rows of their own, and a larger max also raises the pool size through LongestMiddleRun.
    /// </summary>
    private static void Compound(TrackPieceTypeDefinition d, PT middle, int min, int max, PT end)
    {
        d.CompoundPieceMiddleType = middle;
        d.CompoundPieceMinMiddleCount = min;
        d.CompoundPieceMaxMiddleCount = max;
        d.CompoundPieceEndType = end;
    }

    /// <summary>
    /// Both turn flags are set along with IsJunction because a junction can be left either way. The
    /// branch type should be a straight of the same environment, as in all rows here.
    /// </summary>
    private static void Junction(TrackPieceTypeDefinition d, PT branch)
    {
        d.IsTurnLeft = true;
        d.IsTurnRight = true;
        d.IsJunction = true;
        d.AfterJunctionPiece = branch;
    }
}
