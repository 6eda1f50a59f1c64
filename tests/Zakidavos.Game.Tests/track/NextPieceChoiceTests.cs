/*
 * Tests which piece type the builder picks to follow a given one, in normal play and in bonus
 * time. TrackTestWorld.Piece makes a predecessor with chosen distances since the last turn,
 * obstacle or environment change, and the builder's settings open or close groups of types. Since
 * the choice is random, most tests draw many times through Draw and examine the set of types seen.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class NextPieceChoiceTests : TrackTestBase
{
    /// <summary>
    /// Returns the distinct types, not their frequency. A type missing from the set is strong
    /// evidence after 3000 draws, though not proof, while a type present is certain.
    /// </summary>
    private static HashSet<PT> Draw(TrackBuilder b, TrackPiece p, int times = 3000, bool bonus = false)
    {
        var seen = new HashSet<PT>();
        for (var i = 0; i < times; i++) seen.Add(bonus ? b.ChooseThePieceForBonustime(p) : b.ChooseNextTrackPiece(p));
        return seen;
    }

    [Fact]
    public void With_the_constructed_pacing_only_plain_base_types_and_admitted_entrances_come()
    {
        var w = new TrackTestWorld();
        // A distance of 1000 since the last change makes environment transitions possible, so
        // entrances can appear beside base types.
        var seen = Draw(w.Builder, TrackTestWorld.Piece(PT.kTPStraight, sinceEnvironment: 1000));
        foreach (var t in seen)
        {
            var d = w.Builder.GetTypesFromTrackType(t)!;
            Assert.False(w.Builder.IsTurnType(t));
            Assert.False(w.Builder.IsObstacleType(t));
            // An entrance belongs to its new environment, not to Base, and so needs its own
            // exception.
            Assert.True(d.Environment == E.Base || d.IsEntrance, t.ToString());
            Assert.True(d.DifficultyLevel == 0);
        }
        Assert.Contains(PT.kTPForestEntrance, seen);
        Assert.Contains(PT.kTPStraightFlat, seen);
        Assert.DoesNotContain(PT.kTPStraightFlatIntro, seen);
        Assert.DoesNotContain(PT.kTPWallTrap, seen);
    }

    [Fact]
    public void After_an_exit_comes_a_base_type_and_after_a_turn_never_an_obstacle()
    {
        var w = new TrackTestWorld();
        var b = w.Builder;
        // Turns, obstacles and higher difficulties are opened first; otherwise the settings alone
        // would keep obstacles out and the checks would pass for the wrong reason.
        b.AllowObstacles = b.AllowTurns = true;
        b.MaxTrackPieceDifficulty = 7;
        foreach (var t in Draw(b, TrackTestWorld.Piece(PT.kTPMineExit)))
            Assert.Equal(E.Base, b.GetTypesFromTrackType(t)!.Environment);
        foreach (var turn in new[] { PT.kTPTurnLeft, PT.kTPTJunction, PT.kTPForestTurnRight })
            foreach (var t in Draw(b, TrackTestWorld.Piece(turn), 1000))
                Assert.False(b.IsObstacleType(t), $"{t} after {turn}");
    }

    [Fact]
    public void Back_to_back_limit_and_the_double_obstacle_draw_gate_obstacles()
    {
        var w = new TrackTestWorld(99);
        var b = w.Builder;
        b.AllowObstacles = true;
        b.MaxTrackPieceDifficulty = 7;
        // One obstacle in a row already reaches the limit, so no further obstacle may follow it.
        foreach (var t in Draw(b, TrackTestWorld.Piece(PT.kTPJumpOver, backToBack: 1)))
            Assert.False(b.IsObstacleType(t));

        b.DoubleObstaclePercent = 0.2f;
        var obstacleChoices = 0;
        const int n = 20000;
        var p = TrackTestWorld.Piece(PT.kTPStraight, sinceObstacle: 5);
        b.MaxDistanceBetweenObstacles = 1; // due: any admitted choice is an obstacle
        for (var i = 0; i < n; i++)
            if (b.IsObstacleType(b.ChooseNextTrackPiece(p))) obstacleChoices++;
        // With a share of 0.2, about 4000 of 20000 draws should be obstacles. The bounds allow
        // 3400 to 4600, roughly ten standard deviations either way, so chance should not fail the
        // test.
        Assert.InRange(obstacleChoices / (double)n, 0.17, 0.23);
    }

    [Fact]
    public void A_forced_entrance_wins_at_the_first_transition_candidate_even_when_banned()
    {
        var w = new TrackTestWorld();
        var b = w.Builder;
        // The ban is set to show that a forced entrance overrides it.
        b.isBanNarrows = true;
        b.ForceNextEnvironmentLevel(PT.kTPNarrowStart);
        Assert.Equal(PT.kTPNarrowStart, b.ChooseNextTrackPiece(TrackTestWorld.Piece(PT.kTPStraight, sinceEnvironment: 1000)));
        // kTPMaxx marks that no request is pending, so the forced entrance is used up by one
        // choice.
        Assert.Equal(PT.kTPMaxx, b.cheatForceNextLevel);

        b.ForceNextEnvironmentLevel(PT.kTPMineEntrance);
        // The chosen piece is irrelevant here; what matters is that the request survives a draw
        // made only 10 after the last change.
        b.ChooseNextTrackPiece(TrackTestWorld.Piece(PT.kTPStraight, sinceEnvironment: 10));
        Assert.Equal(PT.kTPMineEntrance, b.cheatForceNextLevel); // no transition possible yet: kept
    }

    [Fact]
    public void Bonus_time_after_a_base_piece_always_gives_the_intro_straight()
    {
        var w = new TrackTestWorld();
        new SceneObject("bonus").AddComponent<BonustimeController>().activateBonustime = true;
        Assert.Equal(new HashSet<PT> { PT.kTPStraightFlatIntro }, Draw(w.Builder, TrackTestWorld.Piece(PT.kTPStraight), 300, bonus: true));
        // Inside another environment, bonus time keeps that environment's straight instead of the
        // intro piece.
        Assert.Equal(new HashSet<PT> { PT.kTPNarrowStraight }, Draw(w.Builder, TrackTestWorld.Piece(PT.kTPNarrowStraight), 300, bonus: true));
    }

    [Theory]
    [InlineData(PT.kTPForestStraight, PT.kTPForestStraight)]
    [InlineData(PT.kTPMineStraight, PT.kTPMineStraight)]
    [InlineData(PT.kTPWaterSlideStraight, PT.kTPWaterSlideStraight)]
    public void An_empty_candidate_list_falls_back_to_a_straight_of_the_environment(PT previous, PT expected)
    {
        var w = new TrackTestWorld();
        LetterController.IsFinalOneSurplus = true; // the runner is not in that stretch yet: every type of it is skipped
        Assert.Equal(expected, w.Builder.ChooseNextTrackPiece(TrackTestWorld.Piece(previous, sinceEnvironment: 0)));
        // The flag is cleared before the second check, so the bonus time result does not depend on
        // it.
        LetterController.IsFinalOneSurplus = false;
        new SceneObject("bonus").AddComponent<BonustimeController>().activateBonustime = true;
        Assert.Equal(expected, w.Builder.ChooseThePieceForBonustime(TrackTestWorld.Piece(previous, sinceEnvironment: 0)));
    }

    /// <summary>
    /// Two sets of distances show which kind is forced: 70 since a turn with 10 since an obstacle
    /// gives turns, while 20 and 50 give obstacles. Zero since the last environment change keeps
    /// transitions from mixing in.
    /// </summary>
    [Fact]
    public void Forcing_lays_a_turn_or_an_obstacle_once_either_is_overdue()
    {
        var w = new TrackTestWorld(5);
        var b = w.Builder;
        // Turns straight after obstacles are allowed as well, so that rule cannot hold back a
        // forced turn.
        b.AllowTurns = b.AllowObstacles = b.AllowTurnAfterObstacle = true;
        b.MaxTrackPieceDifficulty = 7;
        foreach (var t in Draw(b, TrackTestWorld.Piece(PT.kTPStraight, sinceTurn: 70, sinceObstacle: 10, sinceEnvironment: 0)))
            Assert.True(b.IsTurnType(t), t.ToString());
        foreach (var t in Draw(b, TrackTestWorld.Piece(PT.kTPStraight, sinceTurn: 20, sinceObstacle: 50, sinceEnvironment: 0)))
            Assert.True(b.IsObstacleType(t), t.ToString());
    }
}
