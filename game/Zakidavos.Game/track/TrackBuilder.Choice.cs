/*
 * Decides which type of piece the track gets next, by filtering the table and then drawing from
 * what is left. Both choice methods look up the previous piece's definition, work out whether an
 * obstacle, a turn or a change of environment may follow, and collect the types that pass into the
 * shared AvailablePieceTypes array. Treasure, race and bonus steps can then override the draw.
 * When nothing passes, FallbackChoice supplies a straight and keeps the first such case for
 * LogEmptyChoice. PopulatePieceTypes must have run before, since it creates both the lookup slots
 * and the array.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;

namespace Zakidavos.Game.Track;

public partial class TrackBuilder
{
    /// <summary>Picks the type of the piece to attach after <paramref name="previousTrackPiece"/> under the pacing fields.</summary>
    public PT ChooseNextTrackPiece(TrackPiece previousTrackPiece)
    {
        var p = previousTrackPiece;
        var t = p.TrackType;
        var d = GetTypesFromTrackType(t);
        if (d == null) return FallbackChoice(null);

        var mayObstacle = MayObstacle(p, d, out var mayTurn);
        var mayStart = false;
        var mayEnd = false;
        var treasure = TreasureActive;
        // Entrances open from the base and exits from a side environment, each after enough
        // distance since the last change. An active treasure mode holds both shut here, but the
        // controller call below takes the two flags by reference and can still change them.
        switch (d.Environment)
        {
            case E.Base:
                mayStart = !IsFastTurnSection && p.DistanceSinceLastEnvironmentChange > MinDistanceBetweenDefaultEnvironmentChange && !treasure;
                break;
            case E.VIPEntrance:
            case E.Maxx:
                break;
            default:
                mayEnd = p.DistanceSinceLastEnvironmentChange > MinLengthOf(d.Environment) && !treasure;
                break;
        }
        TreasureModeController.sharedInstance?.AllowChangeEnvironment(p, d, ref mayStart, ref mayEnd);

        var afterJumpOrStumble = IsJumpOverType(t) || IsStumbleType(t);
        bool mustTurn = false, mustObstacle = false, noSlide = false;
        // Turns and obstacles are forced in the base alone, and not while an entrance may come: no
        // entrance row is a turn, so a forced turn would filter every entrance out.
        if (d.Environment == E.Base && !mayStart)
        {
            var turnDue = mayTurn && p.DistanceSinceLastTurn >= MaxDistanceBetweenTurns;
            var obstacleDue = p.DistanceSinceLastObstacle >= MaxDistanceBetweenObstacles && mayObstacle;
            // With both forced, a candidate would have to be a turn and an obstacle at once, so a
            // coin toss drops one of the two demands.
            if (turnDue && obstacleDue)
            {
                if (GameRandom.Range(0, 2) == 0) turnDue = false;
                else obstacleDue = false;
            }
            mustTurn = turnDue && mayTurn;
            mustObstacle = obstacleDue && mayObstacle;
            // Keeps a slide from following directly on a jump or stumble. Types that can be jumped
            // or slid carry IsSlideUnder too and are dropped with the rest.
            noSlide = mayObstacle && afterJumpOrStumble;
        }

        var finalLetter = LetterController.IsFinalOneSurplus;
        // The piece under the runner lies behind the one being extended and may belong to another
        // environment, so it is looked up separately for the final letter test.
        var runnerPiece = GamePlayer.SharedInstance?.OnTrackPiece;
        var runnerDef = runnerPiece != null ? GetTypesFromTrackType(runnerPiece.TrackType) : null;
        var wildPet = PetCatch.IsWildPetOnTrack;
        var count = 0;
        // Slots are indexed by enum value, and a null slot is a type without a definition.
        for (var v = 0; v < (int)PT.kTPMaxx; v++)
        {
            var c = pieceTypesLookupArray[v];
            if (c == null) continue;
            var ct = c.TrackType;
            if (ct is PT.kTPStraightFlatIntro or PT.kTPVIPEntrance || !c.AllowRandomAppear) continue;
            if (c.EnvironmentSet != d.EnvironmentSet) continue;
            if (c.Environment != d.Environment)
            {
                // The two ways across environments: into a side environment through its entrance,
                // or back to any base piece after an exit. After an exit, further pieces of the
                // same environment are refused below.
                if ((c.IsEntrance && mayStart) || (c.Environment == E.Base && d.IsExit))
                {
                    // A forced type is used once: it is reset to kTPMaxx, which means none, and
                    // returned at the first possible change, past all remaining filters.
                    if (m_cheatForceNextLevel != PT.kTPMaxx)
                    {
                        var forced = m_cheatForceNextLevel;
                        m_cheatForceNextLevel = PT.kTPMaxx;
                        return forced;
                    }
                    if (c.Environment == E.GreatWall && !UnThroughControl.ShowsContent) continue;
                }
                else
                {
                    // If the treasure area is a base zip line, the first candidate refused for its
                    // environment ends the search with a zip line, whatever has been collected so
                    // far.
                    var area = TreasureModeController.sharedInstance?.CurrentEnvironment;
                    if (area != null && area.type == E.Base && area.pieceType == PT.kTPZipLine) return PT.kTPZipLine;
                    continue;
                }
            }
            else if (d.IsExit) continue;

            // While the final letter is out, forest, mine and slide pieces pass only if the runner
            // already stands in that same environment; an unknown runner piece counts as
            // elsewhere.
            if (finalLetter && c.Environment is E.Forest or E.Mine or E.WaterSlide &&
                (runnerDef == null || runnerDef.Environment != c.Environment)) continue;
            if (HasSelectListener && ct is PT.kTPJumpOver or PT.kTPJumpOverLong or PT.kTPGreatWallJumpOver or PT.kTPGreatWallJumpOverLong) continue;
            if (ct == PT.kTPZipLine && finalLetter) continue;
            // PassesOdds may draw a random number, so its place matters: moving it changes how
            // many numbers each choice consumes.
            if (!PassesShape(c, mayStart, mayEnd)) continue;
            if (!PassesOdds(c)) continue;
            if (!PassesTask(c, mayTurn, mayObstacle, noSlide, mustTurn, mustObstacle)) continue;
            if (treasure && c.IsJunction) continue;
            if (IsBanned(c)) continue;
            if (wildPet && (c.IsJumpOver || c.IsSlideUnder || c.IsZipLine || c.IsWaterObstacle || c.IsJunction)) continue;
            // Each type gets here at most once, so the array, sized to the table, cannot overflow.
            // Entries from count onwards are left over from earlier choices and must not be read.
            AvailablePieceTypes[count++] = c;
        }
        if (count == 0) return FallbackChoice(d);

        // The survivors are equally likely here; SelectionOdds has already had its effect in the
        // filter.
        var taken = AvailablePieceTypes[GameRandom.Range(0, count)]!.TrackType;
        if (treasure)
        {
            // An allowed exit or entrance outranks the draw in treasure mode. The loop runs to the
            // end, so the last match in enum order wins.
            for (var i = 0; i < count; i++)
            {
                var c = AvailablePieceTypes[i]!;
                if ((c.IsExit && mayEnd) || (c.IsEntrance && mayStart))
                {
                    taken = c.TrackType;
                    Log.Info("Start and End:" + taken);
                }
            }
        }
        // The listeners must run before newTrackType is read. With a total of 2000, this step
        // applies from 1700 travelled onwards.
        if (HasSelectListener && PropMode.totalDistance - DistanceTraveled <= 300)
        {
            S.SelectTrackPiece?.Invoke(d.Environment);
            // No straight is known before a base, forest or great-wall piece was seen: the own choice stands.
            var straight = PropModeTrackPieceController.newTrackType;
            return straight == PT.kTPMaxx ? taken : straight;
        }
        // During a race a due wall trap replaces a plain choice after a base piece.
        if (HasSelectListener && PropModeTrackPieceController.SharedInstance is { } walls && !mustTurn && !mustObstacle)
        {
            // The call comes before PropModeWallPieceType is read. Forced turns and obstacles skip
            // this step, so a trap cannot displace them.
            walls.CallWallTrap(t);
            if (PropModeWallPieceType == PT.kTPWallTrap && GetTypesFromTrackType(taken) is { Environment: E.Base, IsEntrance: false }) return PT.kTPWallTrap;
        }
        return taken;
    }

    /// <summary>The choice while the letter bonus time runs: no turns, no side environments, straights in the end.</summary>
    public PT ChooseThePieceForBonustime(TrackPiece previousTrackPiece)
    {
        var p = previousTrackPiece;
        var t = p.TrackType;
        var d = GetTypesFromTrackType(t);
        if (d == null) return FallbackChoice(null);

        var bonus = BonusTimeActive;
        var mayObstacle = MayObstacle(p, d, out var mayTurn);
        var mayStart = false;
        var mayEnd = false;
        // Forest, mine and water slide are missing here, so their exits stay shut in this choice.
        switch (d.Environment)
        {
            case E.Base:
                mayStart = !IsFastTurnSection && p.DistanceSinceLastEnvironmentChange > MinDistanceBetweenDefaultEnvironmentChange && !bonus;
                break;
            case E.Narrows:
            case E.GreatWall:
            case E.Porch:
            case E.Path:
            case E.PathExit:
                mayEnd = p.DistanceSinceLastEnvironmentChange > MinLengthOf(d.Environment);
                break;
        }
        var afterJumpOrStumble = IsJumpOverType(t) || IsStumbleType(t);
        var mustObstacle = false;
        if (d.Environment == E.Base && !mayStart)
        {
            mustObstacle = p.DistanceSinceLastObstacle >= MaxDistanceBetweenObstacles && mayObstacle;
            // Turns are refused further down, so losing the toss means no demand at all rather
            // than a turn.
            if (mustObstacle && mayTurn && p.DistanceSinceLastTurn >= MaxDistanceBetweenTurns)
                mustObstacle = GameRandom.Range(0, 2) == 0;
        }

        var count = 0;
        for (var v = 0; v < (int)PT.kTPMaxx; v++)
        {
            var c = pieceTypesLookupArray[v];
            if (c == null) continue;
            if (c.TrackType == PT.kTPStraightFlatIntro && !bonus) continue;
            if (c.EnvironmentSet != d.EnvironmentSet) continue;
            if (c.Environment != d.Environment)
            {
                if (!((c.IsEntrance && mayStart) || (c.Environment == E.Base && d.IsExit))) continue;
                if (m_cheatForceNextLevel != PT.kTPMaxx)
                {
                    var forced = m_cheatForceNextLevel;
                    m_cheatForceNextLevel = PT.kTPMaxx;
                    return forced;
                }
                if (c.Environment == E.GreatWall && !UnThroughControl.ShowsContent) continue;
            }
            else if (d.IsExit) continue;

            if (!PassesShape(c, mayStart, mayEnd)) continue;
            // Inside one of these environments this leaves no candidate, and FallbackChoice
            // carries on with that environment's own straight.
            if (c.Environment is E.Forest or E.Mine or E.WaterSlide) continue;
            if (!PassesOdds(c)) continue;
            if (c.IsTurnLeft || c.IsTurnRight || c.IsJunction) continue;
            var obstacle = IsObstacleType(c.TrackType);
            if (obstacle && !mayObstacle) continue;
            if (c.IsSlideUnder && mayObstacle && afterJumpOrStumble) continue;
            if (!obstacle && mustObstacle) continue;
            AvailablePieceTypes[count++] = c;
        }
        var taken = count == 0 ? FallbackChoice(d) : AvailablePieceTypes[GameRandom.Range(0, count)]!.TrackType;
        if (!bonus) return taken;
        // During the bonus the draw is replaced in these three environments: a stumble drawn in
        // the base still becomes kTPStraightFlatIntro. Elsewhere the draw or fallback stands.
        return d.Environment switch
        {
            E.Base => PT.kTPStraightFlatIntro,
            E.Narrows => PT.kTPNarrowStraight,
            E.GreatWall => PT.kTPGreatWallStraight,
            _ => taken,
        };
    }

    // Steps shared by both choices: whether an obstacle or a turn may come next.
    private bool MayObstacle(TrackPiece p, TrackPieceTypeDefinition d, out bool mayTurn)
    {
        var mayObstacle = p.BackToBackObstacleCount < MaxBackToBackObstacles && d.AllowDoubleObstacle &&
                          p.DistanceSinceLastTurn >= MinDistanceAfterTurnForObstacle && AllowObstacles;
        // Too soon after the last obstacle, a second one needs luck. DoubleObstaclePercent is a
        // share, not a percentage: 0.25 gives 250, so rolls 0 to 249 keep the permission and 250
        // to 999 remove it. The roll never grants a permission refused above.
        if (p.DistanceSinceLastObstacle < MinDistanceBetweenObstacles)
        {
            var r = GameRandom.Range(0, 1000);
            if (DoubleObstaclePercent * 1000f <= r) mayObstacle = false;
        }
        mayTurn = p.DistanceSinceLastTurn >= MinDistanceBetweenTurns && AllowTurns;
        if (IsObstacleType(d.TrackType)) mayTurn = mayTurn && AllowTurnAfterObstacle;
        if (IsTurnType(d.TrackType)) mayObstacle = false;
        // Fast turn sections allow obstacles in the narrows and nowhere else.
        if (IsFastTurnSection) mayObstacle = mayObstacle && d.Environment == E.Narrows;
        return mayObstacle;
    }

    private bool PassesShape(TrackPieceTypeDefinition c, bool mayStart, bool mayEnd)
    {
        if (c.IsEntrance && !mayStart) return false;
        if (c.IsExit && !mayEnd) return false;
        // Middles and ends belong to the stretch their start piece opens, so they are not drawn on
        // their own.
        if (c.TrackCategory is TrackPieceTypeCategory.kTrackPieceCategoryCompoundPieceMiddle
            or TrackPieceTypeCategory.kTrackPieceCategoryCompoundPieceEnd) return false;
        return c.DifficultyLevel <= MaxTrackPieceDifficulty;
    }

    /// <summary>
    /// Odds of 0.75 pass on rolls 0 to 749 of 1000. Odds of 1 or more pass without drawing a
    /// number.
    /// </summary>
    private static bool PassesOdds(TrackPieceTypeDefinition c) =>
        c.SelectionOdds >= 1f || GameRandom.Range(0, 1000) < c.SelectionOdds * 1000f;

    /// <summary>
    /// A junction counts as a turn, so it obeys the turn spacing and also satisfies a forced turn.
    /// </summary>
    private bool PassesTask(TrackPieceTypeDefinition c, bool mayTurn, bool mayObstacle, bool noSlide, bool mustTurn, bool mustObstacle)
    {
        var turn = c.IsTurnLeft || c.IsTurnRight || c.IsJunction;
        var obstacle = IsObstacleType(c.TrackType);
        if (turn && !mayTurn) return false;
        if (obstacle && !mayObstacle) return false;
        if (c.IsSlideUnder && noSlide) return false;
        if (mustTurn && !turn) return false;
        return !(mustObstacle && !obstacle);
    }

    /// <summary>
    /// Entrances and exits carry their side environment, so a ban on it removes them together with
    /// the pieces inside.
    /// </summary>
    private bool IsBanned(TrackPieceTypeDefinition c) =>
        (isBanJunction && c.IsJunction) || (isBanZipLine && c.IsZipLine) ||
        (isBanGreatWall && c.Environment == E.GreatWall) || (isBanForest && c.Environment == E.Forest) ||
        (isBanPath && c.Environment == E.Path) || (isBanPorch && c.Environment == E.Porch) ||
        (isBanPathExit && c.Environment == E.PathExit) || (isBanMine && c.IsMine) ||
        (isBanWater && c.IsWaterSlide) || (isBanNarrows && c.Environment == E.Narrows);

    /// <summary>
    /// An environment not listed gets a length no distance can exceed, which keeps its exit shut.
    /// </summary>
    private float MinLengthOf(E environment) => environment switch
    {
        E.Forest => ForestMinLength,
        E.Mine => MineMinLength,
        E.WaterSlide => WaterSlideMinLength,
        E.Narrows => NarrowsMinLength,
        E.GreatWall => GreatWallMinLength,
        E.Porch => UTPorchMinLength,
        E.Path => UTPathMinLength,
        E.PathExit => UTPathExitMinLength,
        _ => float.MaxValue,
    };

    /// <summary>When every type was filtered out: a straight of the previous piece's environment (base after an exit).</summary>
    public static PT StraightOf(TrackPieceTypeDefinition? d)
    {
        if (d == null || d.IsExit) return PT.kTPStraightFlat;
        // MostPiecesOfModel also relies on this mapping: a side type that maps to itself is pooled
        // as the one that may fill the track.
        return d.Environment switch
        {
            E.Mine => PT.kTPMineStraight,
            E.Forest => PT.kTPForestStraight,
            E.WaterSlide => PT.kTPWaterSlideStraight,
            E.Narrows => PT.kTPNarrowStraight,
            E.GreatWall => PT.kTPGreatWallStraight,
            _ => PT.kTPStraightFlat,
        };
    }

    private static PT FallbackChoice(TrackPieceTypeDefinition? d)
    {
        var straight = StraightOf(d);
        var s = S;
        // The flag stays set, so later empty choices return their straight without overwriting the
        // first record.
        if (!s.LoggedEmptyChoice)
        {
            // Told as the run ends: made in the run's frame, the line would allocate there.
            s.LoggedEmptyChoice = true;
            s.EmptyChoice = (d?.TrackType, straight);
        }
        return straight;
    }

    /// <summary>Logs, once a session, the first choice that no piece type passed; called as the run ends or the game quits.</summary>
    public static void LogEmptyChoice()
    {
        var s = S;
        if (s.EmptyChoice is not { } choice) return;
        // Cleared before logging, so calling this at both run end and quit prints one line.
        s.EmptyChoice = null;
        Log.Warning($"No piece type passed the filters after {choice.After?.ToString() ?? "an unknown type"}; laying {choice.Straight}.");
    }

    /// <summary>
    /// A missing controller counts as an inactive mode.
    /// </summary>
    private static bool TreasureActive => TreasureModeController.sharedInstance is { isActivate: true };
    private static bool BonusTimeActive => BonustimeController.sharedInstance is { activateBonustime: true };
    private static float DistanceTraveled => GameController.SharedInstance?.DistanceTraveled ?? 0f;
}
