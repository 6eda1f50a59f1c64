using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Matches;

/// <summary>
/// Strict reading of the game web service's championship replies. Numbers are read through their text, so a
/// JSON number and a text holding one both work; a missing member or a text that is no number throws
/// <see cref="FormatException"/>, which the request routine catches and logs.
/// </summary>
internal static class ChampionshipReply
{
    /// <summary>The reply as an object, or null when it is not one (not JSON at all included).</summary>
    public static IDictionary<string, object?>? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonCodec.Parse(text) as IDictionary<string, object?>;
        }
        catch (JsonParseException)
        {
            return null;
        }
    }

    /// <summary>True when "code" is present and not 0.</summary>
    public static bool HasErrorCode(IDictionary<string, object?> reply, out int code)
    {
        code = 0;
        if (!reply.TryGetValue("code", out var value)) return false;
        code = Int(value, "code");
        return code != 0;
    }

    public static object? Member(IDictionary<string, object?> dict, string key) =>
        dict.TryGetValue(key, out var value) ? value : throw new FormatException("missing \"" + key + "\"");

    public static int Int(IDictionary<string, object?> dict, string key) => Int(Member(dict, key), key);

    public static int Int(object? value, string what) =>
        JsonValue.TryInt(value, out var n) ? n : throw new FormatException("\"" + what + "\" is not a whole number: " + JsonValue.Text(value));

    public static double Double(IDictionary<string, object?> dict, string key)
    {
        var value = Member(dict, key);
        return JsonValue.TryDouble(value, out var d) ? d : throw new FormatException("\"" + key + "\" is not a number: " + JsonValue.Text(value));
    }

    public static string Text(IDictionary<string, object?> dict, string key) => JsonValue.Text(Member(dict, key));

    public static IDictionary<string, object?> Object(object? value, string what) =>
        value as IDictionary<string, object?> ?? throw new FormatException("\"" + what + "\" is not an object");

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
