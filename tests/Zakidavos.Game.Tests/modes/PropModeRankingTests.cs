/*
 * Tests the arithmetic behind a race's outcome: places from the gaps between runners, points by
 * place, and the award listed for a place. Distance controllers register themselves when
 * constructed, and RankingExplorer answers from that registry, so Runners only has to create them.
 * The points rule works on static fields of PropMode, which its test sets before each call.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>Places from the runners' gaps, the points rule, the awards and the points exchange.</summary>
public class PropModeRankingTests : RunTestBase
{
    // The registry belongs to the world: each test starts with an empty one.
    private readonly World _world = new();

    /// <summary>
    /// The player gets id 0 and keeps a gap of 0; the rivals get ids from 1 in the order of the
    /// gaps. A positive gap is ahead of the player: Runners(12, -7) puts rival 1 ahead by 12 and
    /// rival 2 behind by 7.
    /// </summary>
    private static (AIDistanceController player, AIDistanceController[] rivals) Runners(params float[] gaps)
    {
        var player = new AIDistanceController(0);
        var rivals = new AIDistanceController[gaps.Length];
        for (var i = 0; i < gaps.Length; i++) rivals[i] = new AIDistanceController(i + 1) { currentDistance = gaps[i] };
        return (player, rivals);
    }

    [Theory]
    [InlineData(new[] { 12f, -7f }, 2)]
    [InlineData(new[] { -0.05f, -3f }, 2)] // a rival 5 cm behind still counts as ahead
    [InlineData(new[] { -0.2f, -3f }, 1)]
    [InlineData(new[] { 40f, 3f }, 3)]
    [InlineData(new[] { 0f }, 2)] // level runners share the lower place
    public void The_players_place_counts_the_rivals_not_more_than_a_tenth_behind(float[] gaps, int place)
    {
        // The place is one plus the rivals that count as ahead: with gaps 40 and 3 both do, giving
        // 3, and with 12 and -7 only the first does, giving 2.
        Runners(gaps);
        Assert.Equal(place, RankingExplorer.GetRank(0));
    }

    [Fact]
    public void Level_runners_leave_the_first_place_empty_and_lookups_answer_by_place()
    {
        var (player, rivals) = Runners(0f);
        // Each of two level runners counts the other as ahead, so both are second and nobody holds
        // place 1.
        Assert.Equal(2, RankingExplorer.GetRank(1));
        Assert.Null(RankingExplorer.GetDistanceControllerByRank(1));
        Assert.True(RankingExplorer.IsLastRank(0));

        // With the rival 30 ahead the order is clear, so front and back have one answer each.
        rivals[0].currentDistance = 30;
        Assert.Same(rivals[0], RankingExplorer.GetFrontDistanceController(0));
        Assert.Null(RankingExplorer.GetBackDistanceController(0));
        Assert.Same(player, RankingExplorer.GetBackDistanceController(1));
        Assert.Equal(1, RankingExplorer.GetPlayerIDByDistanceController(rivals[0]));
        // The lookup goes by object, not by id: a second controller with the taken id 0 is not in
        // the registry, and the first one keeps the id.
        Assert.Equal(-1, RankingExplorer.GetPlayerIDByDistanceController(new AIDistanceController(0)));
        Assert.Same(player, RankingExplorer.GetCurrentDistanceController(0));
        Assert.Equal(new[] { rivals[0] }, RankingExplorer.GetExceptCurrentDistanceController(0));
    }

    [Fact]
    public void Group_operations_leave_out_the_runner_named_or_the_player()
    {
        var (player, rivals) = Runners(5f, -5f);
        // The same amount goes to each rival whatever its gap, here one ahead and one behind.
        RankingExplorer.AddDistanceExceptPlayerZero(15);
        Assert.Equal(0, player.targetDistance);
        Assert.All(rivals, r => Assert.Equal(15, r.targetDistance));
        RankingExplorer.SetSpeedExceptPlayerID(0, -0.15f, 4);
        Assert.Equal(0, player.speedMulti);
        Assert.All(rivals, r => Assert.Equal(-0.15f, r.speedMulti));
    }

    [Theory]
    [InlineData(true, 1, 100)]
    [InlineData(true, 2, 50)]
    [InlineData(true, 3, 30)]
    [InlineData(true, 4, 0)] // keeps the 0 the race start set
    [InlineData(false, 1, 10)]
    [InlineData(false, 4, 10)]
    public void Points_go_by_place_for_a_finished_race_and_ten_for_any_other(bool finished, int rank, int points)
    {
        // The field is static and a finished race in place 4 does not write it, so points left by
        // an earlier case would show up there.
        PropMode.thisRunPoint = 0;
        PropMode.finishGame = finished;
        PropMode.GetPoint(rank);
        Assert.Equal(points, PropMode.thisRunPoint);
    }

    [Fact]
    public void The_award_of_a_place_is_the_first_listed_and_a_place_without_one_has_none()
    {
        _ = new World();
        var awards = new SceneObject("Awards").AddComponent<PropModeAwardManager>();
        var first = new PropModeAward { ranking = 1 };
        // Two separate awards for place 1, so the identity check below can tell which was picked.
        awards.AwardsInfo.AddRange(new[] { first, new PropModeAward { ranking = 1 }, new PropModeAward { ranking = 2 } });
        Assert.Same(first, awards.GetAwardThings(1));
        Assert.Null(awards.GetAwardThings(3));
    }
}
