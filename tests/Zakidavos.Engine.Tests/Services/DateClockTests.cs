/*
 * Checks that DateClock derives its times from an injected source and zone, and converts to and
 * from Unix seconds and packed values. The constructor installs a manual source fixed at one UTC
 * moment, which tests may advance or set. DateClock is static, so Dispose takes the source out
 * again after each test.
 */
using Zakidavos.Engine.Services;

namespace Zakidavos.Engine.Tests.Services;

public class DateClockTests : IDisposable
{
    private readonly ManualDateSource _source = new(new DateTime(2026, 12, 27, 13, 45, 30, DateTimeKind.Utc));

    public DateClockTests() => DateClock.Use(_source);

    public void Dispose() => DateClock.Use(null);

    [Fact]
    public void ReadsTheInjectedSource()
    {
        Assert.Equal(new DateTime(2026, 12, 27, 13, 45, 30, DateTimeKind.Utc), DateClock.UtcNow);
        Assert.Equal(DateTimeKind.Local, DateClock.Now.Kind);
        Assert.Equal(DateClock.Now.Date, DateClock.Today);
        Assert.Equal(DateClock.Now.Ticks, DateClock.Ticks);
        _source.Advance(TimeSpan.FromDays(1));
        Assert.Equal(28, DateClock.UtcNow.Day);
    }

    [Fact]
    public void UnixSecondsRoundTripThroughLocalTime()
    {
        // 1798379130 is 13:45:30 UTC on 27 December 2026, the same moment as the source's.
        var local = DateClock.FromUnixSeconds(1798379130);
        Assert.Equal(DateTimeKind.Local, local.Kind);
        Assert.Equal(1798379130, DateClock.ToUnixSeconds(local));
        Assert.Equal(0, DateClock.ToUnixSeconds(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
    }

    [Fact]
    public void InjectedZoneShiftsLocalDates()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");
        DateClock.Use(_source, zone);
        Assert.Equal(new DateTime(2026, 12, 27, 21, 45, 30), DateClock.Now);
        // 16:30 UTC is 00:30 the next day at +8, so Today has to follow the zone and not the UTC
        // date.
        _source.UtcNow = new DateTime(2026, 12, 27, 16, 30, 0, DateTimeKind.Utc);
        Assert.Equal(new DateTime(2026, 12, 28), DateClock.Today);
        Assert.Equal(TimeSpan.FromHours(8), DateClock.UtcOffset(DateClock.Now));
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), DateClock.FromUnixSeconds(0));
        // This date has no kind and is read as local time in the injected zone, so 08:00 there is
        // the epoch.
        Assert.Equal(0, DateClock.ToUnixSeconds(new DateTime(1970, 1, 1, 8, 0, 0)));
    }

    [Fact]
    public void PackedDatesCarryTheirKind()
    {
        var utc = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // The ticks fill the low 62 bits and the kind sits above them: UTC sets bit 62, and an
        // unspecified kind sets nothing.
        Assert.Equal(utc.Ticks | (1L << 62), DateClock.Pack(utc));
        Assert.True(DateClock.Pack(DateClock.Now) < 0); // local: bit 63
        var unspecified = new DateTime(2026, 1, 2);
        Assert.Equal(unspecified.Ticks, DateClock.Pack(unspecified));
        Assert.Equal(0, DateClock.Pack(default));
        Assert.Equal(utc, DateClock.Unpack(DateClock.Pack(utc)));
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, DateClock.Unpack(DateClock.Pack(utc)).Kind);
    }
}
