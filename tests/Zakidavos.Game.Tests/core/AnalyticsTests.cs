/*
 * Checks how analytics turns player numbers into text ranges and which common statistics it adds
 * to an event. The added values come from the shared game profile, so the tests depend on whether
 * one exists.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Core;

public class AnalyticsTests : IDisposable
{
    private readonly World _world = new();

    /// <summary>
    /// The profile is static; left in place it would add statistics to an event built by a later
    /// test.
    /// </summary>
    public void Dispose() => GameProfile.SharedInstance = null;

    /// <summary>
    /// Upper bounds belong to their range: 25 is still "11 to 25" and 26 opens the next.
    /// </summary>
    [Theory]
    [InlineData(25, "11 to 25")]
    [InlineData(26, "26 to 50")]
    [InlineData(0, "0 to 10")]
    [InlineData(1001, "1000 +")]
    public void Plays_ranges(int plays, string expected) => Assert.Equal(expected, BKAnalytics.GamesPlayedRange(plays));

    [Theory]
    [InlineData(500, "0 to 500")]
    [InlineData(501, "501 to 1,000")]
    [InlineData(10000001, "10,000,001 +")]
    public void Coin_ranges(int coins, string expected) => Assert.Equal(expected, BKAnalytics.CoinsRange(coins));

    [Theory]
    [InlineData(6, "6 to 10")]
    [InlineData(100001, "100,001 +")]
    public void Gem_ranges(int gems, string expected) => Assert.Equal(expected, BKAnalytics.GemsRange(gems));

    [Fact]
    public void Common_statistics_are_added_in_order_and_a_demo_builds_nothing()
    {
        // No profile exists yet, so the event holds only the caller's own entry.
        Assert.Equal(new[] { "k" }, BKAnalytics.BuildEvent(new Dictionary<string, string> { ["k"] = "v" }, true)!.Keys);
        var profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        var player = profile.Player;
        player.lifetimePlays = 26;
        player.coinCount = 3000;
        player.specialCurrencyCount = 7;
        var map = BKAnalytics.BuildEvent(new Dictionary<string, string> { ["k"] = "v" }, true)!;
        Assert.Equal(new[] { "k", "TotalGamesPlayed", "TotalCoins", "TotalGems", "PlayerRank" }, map.Keys);
        // Take(4) leaves out the value of PlayerRank, whose key alone is checked above.
        Assert.Equal(new[] { "v", "26 to 50", "2,501 to 5,000", "6 to 10" }, map.Values.Take(4));
        profile.setIsRetailDemo(true);
        Assert.Null(BKAnalytics.BuildEvent(null, true));
    }
}
