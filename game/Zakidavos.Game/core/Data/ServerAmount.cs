using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Core;

/// <summary>
/// Amounts, counts, prices and prizes read from a server reply. Each is read where the reply is read, as a whole
/// number inside the range its field allows; anything else (a fraction, a list, null, true, a number past the
/// range) makes the whole reply a bad reply, so that nothing is granted or taken on it.
/// </summary>
public static class ServerAmount
{
    /// <summary>The most coins one reply can grant, take or ask as a price.</summary>
    public const int MaxCoins = 10_000_000;

    /// <summary>The most gems one reply can grant, take or ask as a price.</summary>
    public const int MaxGems = 100_000;

    /// <summary>The most of a counted item (props, keys, tickets, fragments) one reply can grant or hold.</summary>
    public const int MaxCount = 10_000;

    /// <summary>The reader of a whole number: a JSON integer, or decimal text with an optional sign.</summary>
    public static bool TryRead(object? value, int min, int max, out int amount)
    {
        amount = 0;
        long whole;
        switch (value)
        {
            case long l: whole = l; break;
            case int i: whole = i; break;
            case double d when d == Math.Floor(d) && Math.Abs(d) < 1e15: whole = (long)d; break;
            case string s when long.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed): whole = parsed; break;
            default: return false;
        }
        if (whole < min || whole > max) return false;
        amount = (int)whole;
        return true;
    }

    /// <summary>A whole number in [min, max]; anything else throws <see cref="BadReplyException"/> naming the field.</summary>
    public static int Read(object? value, int min, int max, string field) =>
        TryRead(value, min, max, out var amount) ? amount : throw new BadReplyException(field, value);

    /// <summary>A member of a reply object read as <see cref="Read"/>; a missing member throws too.</summary>
    public static int Read(IDictionary<string, object?> node, string key, int min, int max) =>
        node.TryGetValue(key, out var value) ? Read(value, min, max, key) : throw new BadReplyException(key, "(missing)");

    /// <summary>A member of a reply object read as <see cref="Read"/>, or <paramref name="absent"/> when it is missing.</summary>
    public static int ReadOr(IDictionary<string, object?> node, string key, int min, int max, int absent) =>
        node.TryGetValue(key, out var value) ? Read(value, min, max, key) : absent;

    /// <summary>The largest amount one reply may carry for coins (true) or gems (false).</summary>
    public static int MaxOf(bool coins) => coins ? MaxCoins : MaxGems;
}

/// <summary>A server reply holding a value its field cannot take. It derives from the format error that reply readers catch.</summary>
public sealed class BadReplyException : FormatException
{
    public BadReplyException(string field, object? value)
        : base("Bad reply: \"" + field + "\" = " + Shown(value)) { }

    private static string Shown(object? value)
    {
        var text = value is string s ? "\"" + s + "\"" : value == null ? "null" : JsonValue.Text(value);
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}
