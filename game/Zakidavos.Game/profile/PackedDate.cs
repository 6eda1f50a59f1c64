using System.Globalization;

namespace Zakidavos.Game.Profile;

/// <summary>The saved form of a date: the packed 64-bit value (kind in the top bits) as decimal text.</summary>
public static class PackedDate
{
    public static string Write(DateTime date) => date.ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the text of <see cref="Write(DateTime)"/> as a JSON value.</summary>
    public static void Write(Zakidavos.Engine.Json.JsonStreamWriter w, DateTime date)
    {
        Span<char> text = stackalloc char[24];
        date.ToBinary().TryFormat(text, out var n, default, CultureInfo.InvariantCulture);
        w.Text(text[..n]);
    }

    /// <summary>Decimal text or a number; anything else is a format error for the caller's load to catch.</summary>
    public static DateTime Read(object? value) => value switch
    {
        long l => DateTime.FromBinary(l),
        int i => DateTime.FromBinary(i),
        string s => DateTime.FromBinary(long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture)),
        _ => throw new FormatException($"A date must be decimal text, not {value?.GetType().Name ?? "null"}."),
    };
}
