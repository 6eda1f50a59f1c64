using System.Text.Json;

namespace Zakidavos.Engine.Json;

public static partial class JsonCodec
{
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        MaxDepth = 256,
    };

    /// <summary>Reads one JSON value from UTF-8 bytes (a leading byte-order mark is skipped).</summary>
    public static object? Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF) utf8 = utf8[3..];
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        try
        {
            if (!reader.Read()) throw new JsonParseException("Empty JSON text", 0);
            var value = ReadValue(ref reader);
            if (reader.Read()) throw new JsonParseException("Text after the JSON value", reader.TokenStartIndex);
            return value;
        }
        catch (JsonException e)
        {
            throw new JsonParseException($"Malformed JSON: {e.Message}", reader.BytesConsumed, e);
        }
        catch (InvalidOperationException e)
        {
            throw new JsonParseException($"Malformed JSON: {e.Message}", reader.BytesConsumed, e);
        }
    }

    private static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            {
                var map = new OrderedDict();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    // A repeated member keeps its first position and takes the last value.
                    map[key] = ReadValue(ref reader);
                }
                return map;
            }
            case JsonTokenType.StartArray:
            {
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(ReadValue(ref reader));
                return list;
            }
            case JsonTokenType.String: return reader.GetString();
            case JsonTokenType.Number: return ReadNumber(ref reader);
            case JsonTokenType.True: return true;
            case JsonTokenType.False: return false;
            case JsonTokenType.Null: return null;
            default: throw new JsonParseException($"Unexpected token {reader.TokenType}", reader.TokenStartIndex);
        }
    }

    /// <summary>Integer when the text has no '.', 'e' or 'E' and fits 64 bits; a double otherwise.</summary>
    private static object ReadNumber(ref Utf8JsonReader reader)
    {
        var raw = reader.ValueSpan; // parsed from one span, never a sequence
        if (raw.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0 && reader.TryGetInt64(out var l)) return l;
        return reader.GetDouble();
    }
}
