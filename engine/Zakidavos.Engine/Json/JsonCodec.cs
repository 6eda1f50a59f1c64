using System.Text;

namespace Zakidavos.Engine.Json;

/// <summary>Entry points of the JSON reader and the stable writer.</summary>
public static partial class JsonCodec
{
    /// <summary>
    /// Reads one JSON value into plain objects: <see cref="OrderedDict"/>, <see cref="List{T}"/> of object?,
    /// long, double, string, bool or null. Throws <see cref="JsonParseException"/> on malformed text.
    /// </summary>
    public static object? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);
        return Parse(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Reads an object; throws when the text holds another kind of value.</summary>
    public static OrderedDict ParseObject(string text) =>
        Parse(text) as OrderedDict ?? throw new JsonParseException("Expected a JSON object", -1);

    /// <summary>The stable text of a value: no whitespace, members in order, no exponents.</summary>
    public static string Write(object? value)
    {
        var sb = new StringBuilder();
        Write(value, sb);
        return sb.ToString();
    }
}
