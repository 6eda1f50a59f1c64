namespace Zakidavos.Engine.Services;

/// <summary>
/// Dates for the game (calendar days, countdowns, stored moments), read from an injectable source in the
/// machine's time zone. Frame timing uses the frame clock instead.
/// </summary>
public static class DateClock
{
    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // The host's clock (see World.HostState): a restarted world keeps the date a test put in.
    private sealed class Shared
    {
        public IDateSource Source = SystemDateSource.Instance;
        public TimeZoneInfo Zone = TimeZoneInfo.Local;
    }

    public static IDateSource Source => World.HostState<Shared>().Source;

    /// <summary>The zone "local" dates are in: the machine's, unless a test put in another.</summary>
    public static TimeZoneInfo Zone => World.HostState<Shared>().Zone;

    /// <summary>Replaces the source and optionally the zone; nulls return to the machine's clock and zone.</summary>
    public static void Use(IDateSource? source, TimeZoneInfo? zone = null)
    {
        var shared = World.HostState<Shared>();
        shared.Source = source ?? SystemDateSource.Instance;
        shared.Zone = zone ?? TimeZoneInfo.Local;
    }

    public static DateTime UtcNow => Source.UtcNow;

    /// <summary>Local now (kind Local in the machine's zone, Unspecified in an injected one).</summary>
    public static DateTime Now => ToLocal(Source.UtcNow);

    /// <summary>Local now in 100 ns units since 0001-01-01.</summary>
    public static long Ticks => Now.Ticks;

    public static long UtcTicks => Source.UtcNow.Ticks;

    /// <summary>Local midnight of today.</summary>
    public static DateTime Today => Now.Date;

    public static DayOfWeek Weekday => Now.DayOfWeek;

    /// <summary>The local zone's offset from UTC at a moment.</summary>
    public static TimeSpan UtcOffset(DateTime moment) => Zone.GetUtcOffset(moment);

    /// <summary>Local date-time of a Unix time in seconds.</summary>
    public static DateTime FromUnixSeconds(long seconds) => ToLocal(UnixEpoch.AddSeconds(seconds));

    /// <summary>Unix seconds of a date-time (local and unspecified ones read as local).</summary>
    public static long ToUnixSeconds(DateTime moment)
    {
        var utc = moment.Kind == DateTimeKind.Utc ? moment : ToUtc(moment);
        return (long)Math.Floor((utc - UnixEpoch).TotalSeconds);
    }

    /// <summary>A UTC moment in the local zone.</summary>
    public static DateTime ToLocal(DateTime utc)
    {
        if (utc.Kind != DateTimeKind.Utc) utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        return Zone == TimeZoneInfo.Local ? utc.ToLocalTime() : TimeZoneInfo.ConvertTimeFromUtc(utc, Zone);
    }

    /// <summary>A local (or unspecified, read as local) date-time in UTC.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        if (local.Kind == DateTimeKind.Utc) return local;
        if (Zone == TimeZoneInfo.Local) return DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime();
        return TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone);
    }

    /// <summary>The packed 64-bit form of a date (kind in the top bits), as stored in saves.</summary>
    public static long Pack(DateTime moment) => moment.ToBinary();

    public static DateTime Unpack(long packed) => DateTime.FromBinary(packed);
}
