/*
 * Checks how a run's distance reaches the player's active objectives. The tests put hand-made
 * objectives into the active list, set the distance, and call static methods of
 * UIInGameViewController. Counting a run changes the earned value, while the refresh used for
 * pausing changes only the in-game value.
 */
using Zakidavos.Game.Goals;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class ObjectiveStatisticsTests : RunTestBase
{
    /// <summary>
    /// Id 8 stands for the case without a distance objective, where the lookup gives null rather
    /// than some default type.
    /// </summary>
    [Theory]
    [InlineData(0, ObjectiveType.Distance_Dorvy)]
    [InlineData(4, ObjectiveType.Distance_Cadrem)]
    [InlineData(9, ObjectiveType.Distance_Kettrin)]
    [InlineData(17, ObjectiveType.Distance_Succubus)]
    [InlineData(8, null)]
    public void Each_character_has_its_own_distance_objective_or_none(int id, ObjectiveType? expected) =>
        Assert.Equal(expected, UIInGameViewController.CharacterDistanceType(id));

    [Fact]
    public void A_run_without_coins_counts_its_distance_for_both_the_no_coin_and_the_plain_objectives()
    {
        var w = new RunScreenWorld();
        var plain = new ObjectiveProtoData("Run") { _id = 1, _type = ObjectiveType.Distance, _timeType = ObjectiveTimeType.OverTime, _statValue = 100000 };
        var noCoins = new ObjectiveProtoData("Run bare")
        {
            _id = 2, _type = ObjectiveType.Distance, _timeType = ObjectiveTimeType.OverTime,
            _filterType = ObjectiveFilterType.WithoutCoins, _statValue = 100000
        };
        w.Stats.objectivesActive = new List<ObjectiveProtoData?> { plain, noCoins };
        w.Controller.DistanceTraveled = 734.9f;
        w.Player.CoinCountTotal = 0;
        // One call is made per filter, and each objective must end with the distance exactly once;
        // counted by both calls it would reach 1468. The 734.9 m are cut down to 734, not rounded
        // up.
        UIInGameViewController.SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutCoins);
        UIInGameViewController.SetObjectiveDataWithFilter(ObjectiveFilterType.None);
        Assert.Equal(734, plain._earnedStatValue);
        Assert.Equal(734, noCoins._earnedStatValue);
    }

    [Fact]
    public void Pausing_shows_another_characters_distance_objective_with_the_run_added()
    {
        var w = new RunScreenWorld();
        var other = new ObjectiveProtoData("Cadrem runs")
        {
            _id = 3, _type = ObjectiveType.Distance_Cadrem, _timeType = ObjectiveTimeType.LifeTime,
            _statValue = 100000, _earnedStatValue = 500
        };
        w.Stats.objectivesActive = new List<ObjectiveProtoData?> { other };
        w.Controller.DistanceTraveled = 120;
        UIInGameViewController.RefreshInGameStatProgress();
        // The shown value is 500 earned plus 120 from this run. The earned value stays at 500, so
        // pausing again cannot add the same distance twice.
        Assert.Equal(620, other._inGameStatValue);
        Assert.Equal(500, other._earnedStatValue);
    }
}
