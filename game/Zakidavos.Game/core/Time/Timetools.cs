using System.Globalization;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Core;

/// <summary>Conversions between Unix time stamps (whole seconds as text) and date-times.</summary>
public sealed class Timetools
{
    private const long EpochTicks = 621355968000000000;
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Timetools? Instance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Local now.</summary>
    public static DateTime LocalNow => DateClock.Now;

    public static Timetools GetInstance() => S.Instance ??= new Timetools();

    /// <summary>Latest Unix second a date-time can hold (9999-12-31 23:59:59 UTC).</summary>
    public const long MaxUnixSeconds = 253402300799L;

    /// <summary>Earliest Unix second a date-time can hold (0001-01-01 00:00:00 UTC).</summary>
    public const long MinUnixSeconds = -62135596800L;

    /// <summary>
    /// The local date-time of a Unix time stamp; text that is not a decimal integer, or a time no date-time can
    /// hold, throws a format error.
    /// </summary>
    public DateTime GetNoralTime(string timeStamp) =>
        TryGetNoralTime(timeStamp, out var time) ? time : throw new FormatException("Not a Unix time: " + Clip(timeStamp));

    /// <summary>
    /// The local date-time of a Unix time stamp, or false for text that is not a decimal integer or a time out of
    /// the date-time range (which is logged, since only a faulty server sends one).
    /// </summary>
    public bool TryGetNoralTime(string? timeStamp, out DateTime time)
    {
        time = default;
        if (!long.TryParse(timeStamp, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)) return false;
        if (!TryLocal(seconds, out time))
        {
            Log.Warning("Unix time out of range, read as no time: " + Clip(timeStamp));
            return false;
        }
        return true;
    }

    // Bounds are kept a day inside the range, so the shift to local time cannot leave it either.
    private static bool TryLocal(long seconds, out DateTime time)
    {
        time = default;
        if (seconds < MinUnixSeconds + 86400 || seconds > MaxUnixSeconds - 86400) return false;
        var epoch = DateClock.ToLocal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        time = DateTime.SpecifyKind(epoch.AddTicks(seconds * TimeSpan.TicksPerSecond), DateTimeKind.Local);
        return true;
    }

    /// <summary>
    /// Whether now lies between two Unix time stamps (inclusive). A side that is absent or does not read as a
    /// time sets no bound.
    /// </summary>
    public bool IsCurrent(string? startStamp, string? endStamp)
    {
        var now = (DateClock.UtcNow.Ticks - EpochTicks) / TimeSpan.TicksPerSecond;
        if (ReadSeconds(startStamp) is { } start && now < start) return false;
        if (ReadSeconds(endStamp) is { } end && now > end) return false;
        return true;
    }

    private long? ReadSeconds(string? stamp) =>
        long.TryParse(stamp, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) && TryGetNoralTime(stamp, out _) ? s : null;

    private static string Clip(string? text) => text == null ? "null" : text.Length <= 40 ? text : text[..40] + "…";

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
