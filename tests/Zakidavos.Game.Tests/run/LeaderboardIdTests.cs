/*
 * Checks that a leaderboard name maps to the identifier in its setting, or to itself when none is
 * set or the name is unknown.
 */
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.Run;

public class LeaderboardIdTests
{
    [Fact]
    public void The_four_leaderboards_take_their_service_identifier_from_the_settings_and_other_names_pass_through()
    {
        string[] names = ["Zakidavos2HighScores", "Zakidavos2HighScoresNoResurrection", "Zakidavos2DistanceRun", "Zakidavos2CoinsCollected"];
        foreach (var name in names) Assert.Equal(name, GameController.GetLeaderBoardID(name));
        var coins = GameController.LeaderboardSetting(GameController.Leaderboard_CoinsCollected);
        // Settings are shared between tests, so the finally block clears this value again.
        Settings.Set(coins, "board.coins");
        try
        {
            Assert.Equal("board.coins", GameController.GetLeaderBoardID("Zakidavos2CoinsCollected"));
            Assert.Equal("Zakidavos2HighScores", GameController.GetLeaderBoardID("Zakidavos2HighScores"));
            Assert.Equal("SomethingElse", GameController.GetLeaderBoardID("SomethingElse"));
            // Looking up an unknown name must not leave a new setting behind.
            Assert.False(Settings.IsRegistered(GameController.LeaderboardSetting("SomethingElse")));
        }
        finally
        {
            Settings.Set(coins, null);
        }
    }
}
