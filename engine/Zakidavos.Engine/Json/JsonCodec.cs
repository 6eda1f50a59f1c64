using System.Text;

namespace Zakidavos.Engine.Json;

/// <summary>Entry points of the JSON reader and the stable writer.</summary>
public static partial class JsonCodec
{
    /// <summary>
    /// Reads one JSON value into plain objects: <see cref="OrderedDict"/>, <see cref="List{T}"/> of object?,
    /// long, double, string, bool or null. Throws <see cref="JsonParseException"/> on malformed text.
    /// </summary>
    public static object? Parse(string text) => Parse(text, out _);

    /// <summary><see cref="Parse(string)"/>, telling also whether the text is the writer's own form of the value.</summary>
    public static object? Parse(string text, out bool canonical)
    {
        ArgumentNullException.ThrowIfNull(text);
        var chars = text.AsSpan();
        if (chars.Length > 0 && chars[0] == '\uFEFF') chars = chars[1..];
        var bytes = System.Buffers.ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(chars.Length));
        try
        {
            var n = Encoding.UTF8.GetBytes(chars, bytes);
            return Parse(bytes.AsSpan(0, n), out canonical);
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>Reads an object; throws when the text holds another kind of value.</summary>
    public static OrderedDict ParseObject(string text) =>
        Parse(text) as OrderedDict ?? throw new JsonParseException("Expected a JSON object", -1);

    /// <summary>The stable text of a value: no whitespace, members in order, no exponents.</summary>
    public static string Write(object? value)
    {
        var buffer = Scratch();
        WriteUtf8(value, buffer);
        return Encoding.ASCII.GetString(buffer.WrittenSpan);
    }
}
