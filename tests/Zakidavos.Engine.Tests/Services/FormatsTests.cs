/*
 * Checks the fixed text forms for dates and numbers and how the date forms are parsed back. Most
 * date tests format one moment and compare it with exact text or with the value read back. Parsing
 * reports bad input in two ways: the Try methods return false, while ParseDayName returns
 * DateTime.MinValue.
 */
using Zakidavos.Engine.Services;

namespace Zakidavos.Engine.Tests.Services;

public class FormatsTests
{
    /// <summary>
    /// Month, day, hour, minute and second all differ, so swapped parts show up in the text.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 3, 4, 5, 6, 7);

    [Theory]
    [InlineData(Formats.Stamp, "20260304050607")]
    [InlineData(Formats.Day, "20260304")]
    [InlineData(Formats.IsoDay, "2026-03-04")]
    [InlineData(Formats.IsoDayNoon, "2026-03-04 12:00:00")]
    [InlineData(Formats.MonthDay, "03/04")]
    [InlineData(Formats.MonthDayYear, "03/04/2026")]
    [InlineData(Formats.DayName, "Wed, 04 Mar 2026")]
    public void DatePatterns(string pattern, string expected) => Assert.Equal(expected, Formats.Date(Moment, pattern));

    [Fact]
    public void DeviceDateFormsReadBack()
    {
        Assert.Equal("03/04/2026", Formats.ShortDate(Moment));
        Assert.True(Formats.TryParseShortDate(Formats.ShortDate(Moment), out var d));
        Assert.Equal(Moment.Date, d);
        Assert.True(Formats.TryParseGeneralDateTime(Formats.GeneralDateTime(Moment), out var g));
        // The general form keeps whole seconds, which is enough here because the moment has no
        // fraction.
        Assert.Equal(Moment, g);
    }

    [Fact]
    public void DayNameParsesAsLocalMidnightOrMinimum()
    {
        var day = Formats.ParseDayName("Wed, 04 Mar 2026");
        Assert.Equal(new DateTime(2026, 3, 4), day);
        Assert.Equal(DateTimeKind.Local, day.Kind);
        // Text in another form gives the minimum instead of throwing, and so does empty text.
        Assert.Equal(DateTime.MinValue, Formats.ParseDayName("04/03/2026"));
        Assert.Equal(DateTime.MinValue, Formats.ParseDayName(""));
    }

    [Fact]
    public void HttpDateIsUtc()
    {
        Assert.True(Formats.TryParseHttpDate("Sun, 27 Dec 2026 13:45:30 GMT", out var utc));
        Assert.Equal(new DateTime(2026, 12, 27, 13, 45, 30, DateTimeKind.Utc), utc);
        // Checked apart from the value, since comparing two DateTimes ignores their kind.
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
        Assert.Equal("Sun, 27 Dec 2026 13:45:30 GMT", Formats.Http(utc));
        Assert.False(Formats.TryParseHttpDate("yesterday", out _));
    }

    /// <summary>
    /// A 0 in a pattern forces a digit, so zero still prints as 0 and 7 as 07; the comma groups
    /// thousands, so 1500 gives 1,500.
    /// </summary>
    [Theory]
    [InlineData("{0:#,###0}", 1234567, "1,234,567")]
    [InlineData("{0:#,###0}", 0, "0")]
    [InlineData("{0:##,0}", 1500, "1,500")]
    [InlineData("{0:00}", 7, "07")]
    [InlineData("{0:00000000}", 42, "00000042")]
    [InlineData("{0}m", 1.5f, "1.5m")]
    public void NumberPatterns(string format, object value, string expected) => Assert.Equal(expected, Formats.Number(format, value));

    [Fact]
    public void Clock() => Assert.Equal("01:02:03", Formats.Number("{0:00}:{1:00}:{2:00}", 1, 2, 3));
}
