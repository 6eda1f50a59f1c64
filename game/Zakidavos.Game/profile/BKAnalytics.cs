/*
 * Builds the parameter map of an analytics event and then discards it, since nothing here sends it
 * on. Both logging methods go through BuildEvent, which can add common statistics from the
 * profile. Counts are turned into text ranges by looking them up in ordered tables, so the map
 * carries a range and not the exact number.
 */
using System.Globalization;

namespace Zakidavos.Game.Profile;

/// <summary>
/// Analytics events with optional bucketed common statistics. The game attaches no sink, so an event ends
/// with its map built.
/// </summary>
public static class BKAnalytics
{
    public static void logEventWithParameters(string eventName, Dictionary<string, string>? parameters, bool includeCommonStats, bool timed) =>
        _ = BuildEvent(parameters, includeCommonStats);

    public static void logEvent(string eventName, bool includeCommonStats, bool timed) =>
        _ = BuildEvent(null, includeCommonStats);

    public static void endTimedEvent(string eventName) => _ = GameProfile.SharedInstance?.isRestrictedDemo;

    /// <summary>The parameter map an event carries; null for a restricted demo profile.</summary>
    internal static Dictionary<string, string>? BuildEvent(Dictionary<string, string>? parameters, bool includeCommonStats)
    {
        var profile = GameProfile.SharedInstance;
        // A missing profile counts as unrestricted; the map is then built without the common
        // statistics.
        if (profile != null && profile.isRestrictedDemo) return null;
        // Works on a copy, so the statistics added below do not appear in the caller's dictionary.
        var map = parameters == null ? new Dictionary<string, string>() : new Dictionary<string, string>(parameters);
        if (includeCommonStats && profile != null)
        {
            var player = profile.Player;
            // Assignment by key replaces a caller's parameter of the same name.
            map["TotalGamesPlayed"] = GamesPlayedRange(player.lifetimePlays);
            map["TotalCoins"] = CoinsRange(player.coinCount);
            map["TotalGems"] = GemsRange(player.specialCurrencyCount);
            map["PlayerRank"] = player.GetCurrentRank().ToString(CultureInfo.InvariantCulture);
        }
        return map;
    }

    /// <summary>
    /// Each Upper is inclusive and the rows must stay in ascending order, because Range returns the
    /// first that fits. The text is separate data, so a changed bound needs a changed label.
    /// </summary>
    private static readonly (int Upper, string Text)[] Plays =
    {
        (10, "0 to 10"), (25, "11 to 25"), (50, "26 to 50"), (100, "51 to 100"), (250, "101 to 250"),
        (500, "251 to 500"), (1000, "501 to 1000"),
    };

    private static readonly (int Upper, string Text)[] Coins =
    {
        (500, "0 to 500"), (1000, "501 to 1,000"), (2500, "1,001 to 2,500"), (5000, "2,501 to 5,000"),
        (10000, "5,001 to 10,000"), (25000, "10,001 to 25,000"), (50000, "25,001 to 50,000"),
        (100000, "50,001 to 100,000"), (250000, "100,001 to 250,000"), (500000, "250,001 to 500,000"),
        (1000000, "500,001 to 1,000,000"), (5000000, "1,000,001 to 5,000,000"), (10000000, "5,000,001 to 10,000,000"),
    };

    private static readonly (int Upper, string Text)[] Gems =
    {
        (5, "0 to 5"), (10, "6 to 10"), (25, "11 to 25"), (50, "26 to 50"), (100, "51 to 100"), (250, "101 to 250"),
        (500, "251 to 500"), (1000, "501 to 1,000"), (2500, "1,001 to 2,500"), (5000, "2,501 to 5,000"),
        (10000, "5,001 to 10,000"), (50000, "10,001 to 50,000"), (100000, "50,001 to 100,000"),
    };

    public static string GamesPlayedRange(int plays) => Range(Plays, plays, "1000 +");

    public static string CoinsRange(int coins) => Range(Coins, coins, "10,000,001 +");

    public static string GemsRange(int gems) => Range(Gems, gems, "100,001 +");

    private static string Range((int Upper, string Text)[] table, int value, string above)
    {
        // For plays, 25 gives "11 to 25" and 26 gives "26 to 50". A negative value falls into the
        // first row, and one beyond the last bound gets the text passed as above.
        foreach (var (upper, text) in table)
            if (value <= upper) return text;
        return above;
    }
}
