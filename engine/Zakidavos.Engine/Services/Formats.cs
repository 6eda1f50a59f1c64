using System.Globalization;

namespace Zakidavos.Engine.Services;

/// <summary>Date and number texts in the invariant culture, written and parsed alike on every machine.</summary>
public static class Formats
{
    public const string Stamp = "yyyyMMddHHmmss";
    public const string Day = "yyyyMMdd";
    public const string IsoDay = "yyyy-MM-dd";
    public const string IsoDayNoon = "yyyy-MM-dd 12:00:00";
    public const string MonthDay = "MM/dd";
    public const string MonthDayYear = "MM/dd/yyyy";
    public const string DayName = "ddd, dd MMM yyyy";
    public const string HttpDate = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>A date in one of the patterns above (or any other), invariant culture.</summary>
    public static string Date(DateTime moment, string pattern) => moment.ToString(pattern, Invariant);

    /// <summary>The device's short date ("MM/dd/yyyy" here).</summary>
    public static string ShortDate(DateTime moment) => moment.ToString("d", Invariant);

    /// <summary>The device's general date-time ("MM/dd/yyyy HH:mm:ss" here).</summary>
    public static string GeneralDateTime(DateTime moment) => moment.ToString("G", Invariant);

    public static bool TryParseShortDate(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, "d", Invariant, DateTimeStyles.AssumeLocal, out moment);

    public static bool TryParseGeneralDateTime(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, "G", Invariant, DateTimeStyles.AssumeLocal, out moment);

    /// <summary>An exact parse as a local date-time; false when the text does not fit.</summary>
    public static bool TryParse(string text, string pattern, out DateTime moment)
    {
        if (DateTime.TryParseExact(text, pattern, Invariant, DateTimeStyles.None, out moment))
        {
            moment = DateTime.SpecifyKind(moment, DateTimeKind.Local);
            return true;
        }
        return false;
    }

    /// <summary>"ddd, dd MMM yyyy" as local midnight; the minimum date when it does not parse.</summary>
    public static DateTime ParseDayName(string text) =>
        TryParse(text?.Trim() ?? "", DayName, out var d) ? d.Date : DateTime.MinValue;

    /// <summary>An HTTP "Date" header text as UTC; false when it does not parse.</summary>
    public static bool TryParseHttpDate(string text, out DateTime utc)
    {
        if (DateTime.TryParseExact(text?.Trim(), HttpDate, Invariant, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc))
            return true;
        utc = DateTime.MinValue;
        return false;
    }

    public static string Http(DateTime utc) => utc.ToString(HttpDate, Invariant);

    /// <summary>A composite number format ("{0:#,###0}", "{0:00}:{1:00}:{2:00}") in the invariant culture.</summary>
    public static string Number(string format, object? arg0) => string.Format(Invariant, format, arg0);

    public static string Number(string format, object? arg0, object? arg1) => string.Format(Invariant, format, arg0, arg1);

    public static string Number(string format, object? arg0, object? arg1, object? arg2) => string.Format(Invariant, format, arg0, arg1, arg2);

    /// <summary>Default float text: "15", "1.5".</summary>
    public static string Float(float value) => value.ToString(Invariant);

    /// <summary>Decimal integer text.</summary>
    public static string Int(long value) => value.ToString(Invariant);
}
