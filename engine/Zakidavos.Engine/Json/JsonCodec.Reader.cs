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
        var members = _members?.Count ?? 0;
        var items = _items?.Count ?? 0;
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
        finally
        {
            // A text that failed part-way leaves its open containers on the stacks.
            _members?.RemoveRange(members, _members.Count - members);
            _items?.RemoveRange(items, _items.Count - items);
        }
    }

    // Members and items of the containers being read, as a stack shared by the nesting levels of one parse,
    // so each container is made at its final size.
    [ThreadStatic] private static List<KeyValuePair<string, object?>>? _members;
    [ThreadStatic] private static List<object?>? _items;
    [ThreadStatic] private static string?[]? _names;

    private const int NameCacheSize = 2048, NameCacheMaxBytes = 48;
    private const long SmallFrom = -128, SmallTo = 1023;
    private static readonly object True = true, False = false;
    private static readonly object[] SmallIntegers = MakeSmallIntegers();

    private static object[] MakeSmallIntegers()
    {
        var boxes = new object[SmallTo - SmallFrom + 1];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = SmallFrom + i;
        return boxes;
    }

    private static object? ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
            {
                var members = _members ??= new List<KeyValuePair<string, object?>>(64);
                var start = members.Count;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = ReadString(ref reader);
                    reader.Read();
                    members.Add(new KeyValuePair<string, object?>(key, ReadValue(ref reader)));
                }
                var map = new OrderedDict(members.Count - start);
                // A repeated member keeps its first position and takes the last value.
                for (var i = start; i < members.Count; i++) map[members[i].Key] = members[i].Value;
                members.RemoveRange(start, members.Count - start);
                return map;
            }
            case JsonTokenType.StartArray:
            {
                var items = _items ??= new List<object?>(64);
                var start = items.Count;
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) items.Add(ReadValue(ref reader));
                var list = new List<object?>(items.Count - start);
                for (var i = start; i < items.Count; i++) list.Add(items[i]);
                items.RemoveRange(start, items.Count - start);
                return list;
            }
            case JsonTokenType.String: return ReadString(ref reader);
            case JsonTokenType.Number: return ReadNumber(ref reader);
            case JsonTokenType.True: return True;
            case JsonTokenType.False: return False;
            case JsonTokenType.Null: return null;
            default: throw new JsonParseException($"Unexpected token {reader.TokenType}", reader.TokenStartIndex);
        }
    }

    /// <summary>
    /// A short plain-ASCII string (a member name, an enum's name) read before comes back as the same string
    /// object: a save repeats a few hundred names a thousand times.
    /// </summary>
    private static string Name(ReadOnlySpan<byte> raw)
    {
        if (!System.Text.Ascii.IsValid(raw)) return Encoding.UTF8.GetString(raw);
        var names = _names ??= new string?[NameCacheSize];
        var hash = NameHash(raw);
        // Two places a name can sit, so two names sharing one place do not push each other out on every read.
        var first = (int)(hash & (NameCacheSize - 1));
        var second = (int)((hash >> 16) & (NameCacheSize - 1));
        var known = names[first];
        if (known != null && known.Length == raw.Length && System.Text.Ascii.Equals(raw, known)) return known!;
        var other = names[second];
        if (other != null && other.Length == raw.Length && System.Text.Ascii.Equals(raw, other)) return other!;
        var made = Encoding.ASCII.GetString(raw);
        if (known == null || other != null) names[first] = made;
        else names[second] = made;
        return made;
    }

    // A quick mix of the length and the first and last eight bytes: names differ mostly at their ends.
    private static uint NameHash(ReadOnlySpan<byte> raw)
    {
        ulong h;
        if (raw.Length >= 8)
        {
            h = System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(raw) * 0x9E3779B97F4A7C15ul;
            h ^= System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(raw[^8..]) * 0xC2B2AE3D27D4EB4Ful;
        }
        else
        {
            h = 0;
            foreach (var b in raw) h = (h << 8) | b;
            h *= 0x9E3779B97F4A7C15ul;
        }
        h ^= (ulong)raw.Length * 0x165667B19E3779F9ul;
        h ^= h >> 29;
        return (uint)(h ^ (h >> 32));
    }

    /// <summary>
    /// A string token. Lone surrogate escapes ("\ud83d" without its pair) are kept as they are, because the writer
    /// emits every UTF-16 unit on its own and its output must read back.
    /// </summary>
    private static string ReadString(ref Utf8JsonReader reader)
    {
        if (!reader.ValueIsEscaped) return reader.ValueSpan.Length <= NameCacheMaxBytes ? Name(reader.ValueSpan) : reader.GetString()!;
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

    /// <summary>Integer when the text has no '.', 'e' or 'E' and fits 64 bits; a finite double otherwise.</summary>
    private static object ReadNumber(ref Utf8JsonReader reader)
    {
        var raw = reader.ValueSpan; // parsed from one span, never a sequence
        // An integer is a text the 64-bit parse takes whole: one with '.', 'e' or 'E' stops it short.
        if (System.Buffers.Text.Utf8Parser.TryParse(raw, out long l, out var used) && used == raw.Length)
            return l is >= SmallFrom and <= SmallTo ? SmallIntegers[l - SmallFrom] : l;
        var d = reader.GetDouble();
        // "1e999" reads as infinity, which the writer refuses: such a text could be read but never written back.
        if (!double.IsFinite(d)) throw new JsonParseException("Number out of range", reader.TokenStartIndex);
        return d;
    }
}
