using System.Globalization;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game;

/// <summary>Conversions between Unix time stamps (whole seconds as text) and date-times.</summary>
public sealed class Timetools
{
    private const long EpochTicks = 621355968000000000;
    private static Timetools? mInstance;

    internal static void ResetClassState() => mInstance = null;

    /// <summary>Local now.</summary>
    public static DateTime LocalNow => DateClock.Now;

    public static Timetools GetInstance() => mInstance ??= new Timetools();

    /// <summary>The local date-time of a Unix time stamp; text that is not a decimal integer throws a format error.</summary>
    public DateTime GetNoralTime(string timeStamp)
    {
        var epoch = DateClock.ToLocal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var ticks = long.Parse(timeStamp + "0000000", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return DateTime.SpecifyKind(epoch.AddTicks(ticks), DateTimeKind.Local);
    }

    /// <summary>Now as whole Unix seconds.</summary>
    public string GetTimeStamp() => ((DateClock.UtcNow.Ticks - EpochTicks) / 10000000).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the stamp lies after now. Both sides are read as 64-bit seconds, so it holds past 2038.</summary>
    public bool TimeMaxThanNow(string compareTime)
    {
        var other = long.Parse(compareTime, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var now = long.Parse(GetTimeStamp(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return now < other;
    }

    /// <summary>Local now as "yyyyMMddHHmmss".</summary>
    public string GetNowTimeNormal() =>
        LocalNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
}
