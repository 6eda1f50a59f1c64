/*
 * Takes a snapshot of six profile figures, so that two moments of a bench run can be printed or
 * compared. Read copies them from the player in memory, while ReadSaved parses the save file into
 * a fresh GameProfileData and falls back to Read when that fails. Source travels with the numbers,
 * and it is what tells the zeros of a missing player from real ones.
 */
using Zakidavos.Game;
using Zakidavos.Game.Profile;

namespace Zakidavos.Bench;

/// <summary>The profile's run-related figures, read from the live profile or from its save file.</summary>
internal sealed record ProfileFigures(int Plays, int LifetimeCoins, int LifetimeDistance, int BestScore, int BestDistance, int Coins, string Source)
{
    public static ProfileFigures Read()
    {
        var p = GameProfile.SharedInstance?.Player;
        return p == null ? new ProfileFigures(0, 0, 0, 0, 0, 0, "none")
            : new ProfileFigures(p.lifetimePlays, p.lifetimeCoins, p.lifetimeDistance, p.bestScore, p.bestDistanceScore, p.coinCount, "live");
    }

    /// <summary>The figures in the save file as the game left it.</summary>
    public static ProfileFigures ReadSaved(GameProfile? profile)
    {
        if (profile == null) return new ProfileFigures(0, 0, 0, 0, 0, 0, "no profile");
        var path = profile.GetFullSaveFilePath();
        // Falls back to the live figures rather than zeros; the with expression copies the record
        // and replaces Source alone.
        if (!File.Exists(path)) return Read() with { Source = "live (no save file at " + path + ")" };
        var data = new GameProfileData();
        var failure = "";
        if (!profile.CreateProfileDataFromJsonString(File.ReadAllText(path), path, data, ref failure))
            return Read() with { Source = "live (the save file did not load: " + failure + ")" };
        // Player 1 is preferred, then the first in the list; an empty list gives null.
        var p = data.Players.Find(x => x.playerId == 1) ?? (data.Players.Count > 0 ? data.Players[0] : null);
        if (p == null) return new ProfileFigures(0, 0, 0, 0, 0, 0, "saved file without a player");
        return new ProfileFigures(p.lifetimePlays, p.lifetimeCoins, p.lifetimeDistance, p.bestScore, p.bestDistanceScore, p.coinCount,
            $"saved {File.GetLastWriteTimeUtc(path):HH:mm:ss}");
    }

    /// <summary>
    /// Running totals print as a gain, so 7 plays after 5 gives "plays +2"; bests and coins held
    /// print as before and after.
    /// </summary>
    public string Minus(ProfileFigures before) =>
        $"plays +{Plays - before.Plays}, lifetime coins +{LifetimeCoins - before.LifetimeCoins}, lifetime distance +{LifetimeDistance - before.LifetimeDistance} m, " +
        $"best score {before.BestScore} -> {BestScore}, best distance {before.BestDistance} -> {BestDistance}, coins held {before.Coins} -> {Coins}";

    public override string ToString() =>
        $"plays {Plays}, lifetime coins {LifetimeCoins}, lifetime distance {LifetimeDistance} m, best score {BestScore}, best distance {BestDistance} m, coins {Coins} ({Source})";
}
