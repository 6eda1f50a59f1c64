namespace Zakidavos.Engine.Services;

/// <summary>
/// Dates for the game (calendar days, countdowns, stored moments), read from an injectable source in the
/// machine's time zone. Frame timing uses the frame clock instead.
/// </summary>
public static class DateClock
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static IDateSource Source { get; private set; } = SystemDateSource.Instance;

    /// <summary>Replaces the source; null returns to the machine's clock.</summary>
    public static void Use(IDateSource? source) => Source = source ?? SystemDateSource.Instance;

    public static DateTime UtcNow => Source.UtcNow;

    public static DateTime Now => Source.UtcNow.ToLocalTime();

    /// <summary>Local now in 100 ns units since 0001-01-01.</summary>
    public static long Ticks => Now.Ticks;

    public static long UtcTicks => Source.UtcNow.Ticks;

    /// <summary>Local midnight of today.</summary>
    public static DateTime Today => Now.Date;

    public static DayOfWeek Weekday => Now.DayOfWeek;

    /// <summary>The local zone's offset from UTC at a moment.</summary>
    public static TimeSpan UtcOffset(DateTime moment) => TimeZoneInfo.Local.GetUtcOffset(moment);

    /// <summary>Local date-time of a Unix time in seconds.</summary>
    public static DateTime FromUnixSeconds(long seconds) => UnixEpoch.AddSeconds(seconds).ToLocalTime();

    /// <summary>Unix seconds of a date-time (local and unspecified ones read as local).</summary>
    public static long ToUnixSeconds(DateTime moment)
    {
        var utc = moment.Kind == DateTimeKind.Utc ? moment : DateTime.SpecifyKind(moment, DateTimeKind.Local).ToUniversalTime();
        return (long)Math.Floor((utc - UnixEpoch).TotalSeconds);
    }

    /// <summary>The packed 64-bit form of a date (kind in the top bits), as stored in saves.</summary>
    public static long Pack(DateTime moment) => moment.ToBinary();

    public static DateTime Unpack(long packed) => DateTime.FromBinary(packed);
}
