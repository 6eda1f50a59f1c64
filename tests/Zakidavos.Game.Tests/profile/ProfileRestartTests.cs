/*
 * Saves a played session, restarts in a new world and checks that balances, best score and owned
 * characters come back from the file.
 */
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class ProfileRestartTests
{
    [Fact]
    public void Starting_twice_keeps_coins_best_score_and_owned_characters()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // A first start writes no file; only Serialize does, so the later values come from that
        // save.
        Assert.False(File.Exists(f.SavePath));
        profile.UpdateStatsForSession(1234, 300, 2, 1500, false);
        profile.Player.CompleteCharacterPurchase(3);
        profile.Serialize();
        Assert.True(File.Exists(f.SavePath));

        var again = f.Start(newWorld: true);
        var p = again.Player;
        Assert.Equal(300, p.coinCount);
        Assert.Equal(2, p.specialCurrencyCount);
        Assert.Equal(1234, p.bestScore);
        Assert.True(p.IsCharacterPurchased(0));
        Assert.True(p.IsCharacterPurchased(3));
        Assert.True(GameProfile.isSerialize);
        Assert.DoesNotContain(f.Logs.Lines, l => l.Text.StartsWith("Profile load:"));
    }
}
