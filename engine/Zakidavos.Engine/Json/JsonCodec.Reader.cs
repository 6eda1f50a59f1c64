using System.Globalization;
using System.Text;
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
                    var key = ReadString(ref reader);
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
            case JsonTokenType.String: return ReadString(ref reader);
            case JsonTokenType.Number: return ReadNumber(ref reader);
            case JsonTokenType.True: return true;
            case JsonTokenType.False: return false;
            case JsonTokenType.Null: return null;
            default: throw new JsonParseException($"Unexpected token {reader.TokenType}", reader.TokenStartIndex);
        }
    }

    /// <summary>
    /// A string token. Lone surrogate escapes ("\ud83d" without its pair) are kept as they are, because the writer
    /// emits every UTF-16 unit on its own and its output must read back.
    /// </summary>
    private static string ReadString(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped) return reader.GetString()!;
        try { return reader.GetString()!; }
        catch (InvalidOperationException) { return Unescape(reader.ValueSpan); }
    }

    private static string Unescape(ReadOnlySpan<byte> raw)
    {
        var sb = new StringBuilder(raw.Length);
        var run = 0;
        for (var i = 0; i < raw.Length; i++)
        {
            if (raw[i] != (byte)'\\') continue;
            if (i > run) sb.Append(Encoding.UTF8.GetString(raw[run..i]));
            var c = (char)raw[++i];
            switch (c)
            {
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    sb.Append((char)int.Parse(Encoding.ASCII.GetString(raw.Slice(i + 1, 4)), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                default: sb.Append(c); break; // '"', '\\', '/'
            }
            run = i + 1;
        }
        if (run < raw.Length) sb.Append(Encoding.UTF8.GetString(raw[run..]));
        return sb.ToString();
    }

    /// <summary>Integer when the text has no '.', 'e' or 'E' and fits 64 bits; a double otherwise.</summary>
    private static object ReadNumber(ref Utf8JsonReader reader)
    {
        var raw = reader.ValueSpan; // parsed from one span, never a sequence
        if (raw.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0 && reader.TryGetInt64(out var l)) return l;
        return reader.GetDouble();
    }
}
