/*
 * Checks how Timetools reads, prints and compares Unix-second stamps passed as strings. Each test
 * gets its Timetools from At, which first pins the static DateClock to a chosen UTC instant and a
 * zone eight hours ahead, so the expected values are exact. xUnit runs Dispose after each test,
 * which takes the pinned clock away again.
 */
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class TimetoolsTests : IDisposable
{

    private static readonly TimeZoneInfo East8 = TimeZoneInfo.CreateCustomTimeZone("east8", TimeSpan.FromHours(8), "east8", "east8");

    public void Dispose()
    {
        Zakidavos.Engine.Services.DateClock.Use(null);
    }

    private static Timetools At(DateTime utc)
    {
        Zakidavos.Engine.Services.DateClock.Use(new Zakidavos.Engine.Services.ManualDateSource(utc), East8);
        return Timetools.GetInstance();
    }

    [Fact]
    public void Stamps_and_local_times()
    {
        var t = At(new DateTime(1970, 1, 1, 0, 0, 10, DateTimeKind.Utc));
        Assert.Equal("10", t.GetTimeStamp());
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), t.GetNoralTime("0"));
        Assert.Equal(new DateTime(1970, 1, 1, 8, 1, 40), t.GetNoralTime("100"));
        Assert.Throws<FormatException>(() => t.GetNoralTime("12a"));
    }

    [Theory]
    [InlineData("-99999999999")]
    [InlineData("99999999999999")]
    [InlineData("99999999999999999999")]
    [InlineData("253402300799")]
    [InlineData("")]
    [InlineData(null)]
    public void A_time_no_date_can_hold_reads_as_no_time(string? stamp)
    {
        // The rows fail for different reasons: 99999999999999999999 overflows a 64-bit integer,
        // while 253402300799 is the last second of year 9999 in UTC, which the eight-hour offset
        // pushes past DateTime's maximum.
        var t = At(new DateTime(2024, 3, 2, 1, 5, 3, DateTimeKind.Utc));
        Assert.False(t.TryGetNoralTime(stamp, out _));
        Assert.Throws<FormatException>(() => t.GetNoralTime(stamp!));
        // A bound that cannot be read sets no limit, so a span with two such bounds counts as
        // current.
        Assert.True(t.IsCurrent(stamp, stamp));
    }

    [Theory]
    [InlineData("0", "86400", false)]
    [InlineData("4102444800", "4102531200", false)]
    [InlineData("1709000000", "1710000000", true)]
    [InlineData("1709000000", "", true)]
    [InlineData("", "1709000000", false)]
    public void Current_means_started_and_not_ended(string start, string end, bool current)
    {
        // This instant is stamp 1709341503: 1709000000 has passed and 1710000000 has not. An empty
        // start still leaves a past end in force.
        var t = At(new DateTime(2024, 3, 2, 1, 5, 3, DateTimeKind.Utc));
        Assert.Equal(current, t.IsCurrent(start, end));
    }

    [Fact]
    public void Now_as_fourteen_digits_in_local_time()
    {
        var t = At(new DateTime(2024, 3, 2, 1, 5, 3, DateTimeKind.Utc));
        Assert.Equal("20240302090503", t.GetNowTimeNormal());
    }

    [Fact]
    public void Compare_against_now()
    {
        var t = At(new DateTime(2024, 3, 2, 1, 5, 3, DateTimeKind.Utc));
        var now = t.GetTimeStamp();
        // The comparison is strict: a stamp equal to now is not later, one second more is.
        Assert.False(t.TimeMaxThanNow(now));
        Assert.True(t.TimeMaxThanNow((long.Parse(now) + 1).ToString()));
        Assert.Throws<FormatException>(() => t.TimeMaxThanNow("soon"));
    }

    [Fact]
    public void Compare_holds_after_2038()
    {
        // The clock and both stamps lie above int.MaxValue (2147483647), so 32-bit arithmetic
        // would break here.
        var t = At(new DateTime(2039, 6, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.False(t.TimeMaxThanNow("2147483648"));
        Assert.True(t.TimeMaxThanNow("2200000000"));
    }
}
