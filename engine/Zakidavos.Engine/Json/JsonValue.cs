using System.Globalization;

namespace Zakidavos.Engine.Json;

/// <summary>Lenient reading of parsed values through their text form, so "5" and 5 both read as 5.</summary>
public static class JsonValue
{
    /// <summary>
    /// The text form of a value: "True"/"False", decimal integers, shortest round-trip doubles, texts unchanged,
    /// null as empty; objects and lists as their stable JSON.
    /// </summary>
    public static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonCodec.Write(value),
    };

    /// <summary>A 32-bit integer from a value's text; fractions and out-of-range numbers fail.</summary>
    public static bool TryInt(object? value, out int result) =>
        int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out result);

    public static bool TryLong(object? value, out long result) =>
        long.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out result);

    public static bool TryDouble(object? value, out double result) =>
        double.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out result);

    public static bool TryFloat(object? value, out float result) =>
        float.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out result);

    /// <summary>A boolean from a value's text, in any letter case.</summary>
    public static bool TryBool(object? value, out bool result) => bool.TryParse(Text(value).Trim(), out result);

    public static int ToInt(object? value, int fallback = 0) => TryInt(value, out var r) ? r : fallback;
    public static long ToLong(object? value, long fallback = 0) => TryLong(value, out var r) ? r : fallback;
    public static double ToDouble(object? value, double fallback = 0) => TryDouble(value, out var r) ? r : fallback;
    public static float ToFloat(object? value, float fallback = 0) => TryFloat(value, out var r) ? r : fallback;
    public static bool ToBool(object? value, bool fallback = false) => TryBool(value, out var r) ? r : fallback;
}
