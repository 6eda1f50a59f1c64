using System.Globalization;

namespace Zakidavos.Game.Core;

/// <summary>The range and play-time texts of the event log, which counts ranges instead of exact values.</summary>
public static class TrackEventText
{
    /// <summary>
    /// "lower-upper" for a non-negative whole value: the width starts at <paramref name="firstWidth"/> and grows
    /// tenfold while the value is at least ten widths. Negative values count as 0.
    /// </summary>
    public static string Bucket(long value, long firstWidth)
    {
        if (value < 0) value = 0;
        var w = firstWidth;
        while (value >= 10 * w) w *= 10;
        var lower = value / w * w;
        return lower.ToString(CultureInfo.InvariantCulture) + "-" + (lower + w).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whole minutes of the play time, always "minute": 59.2 s is "0 minute", 60 s "1 minute".</summary>
    public static string Minutes(float seconds)
    {
        var whole = (long)Math.Floor(seconds);
        if (whole < 0) whole = 0;
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + " minute";
    }

    internal static string Dec(int v) => v.ToString(CultureInfo.InvariantCulture);
}
