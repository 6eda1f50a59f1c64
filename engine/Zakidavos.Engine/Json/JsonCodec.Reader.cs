using System.Globalization;
using System.Text;

namespace Zakidavos.Engine.Json;

public static partial class JsonCodec
{
    private const int MaxDepth = 256;

    /// <summary>Reads one JSON value from UTF-8 bytes (a leading byte-order mark is skipped).</summary>
    /// <remarks>
    /// A strict reader of the JSON grammar (no comments, no trailing commas, nesting to 256) that makes the
    /// values as it goes: one pass over the bytes, no tokens kept.
    /// </remarks>
    public static object? Parse(ReadOnlySpan<byte> utf8) => Parse(utf8, out _);

    /// <summary>
    /// <see cref="Parse(ReadOnlySpan{byte})"/>, telling also whether the value's text is exactly what the writer
    /// makes of the value read (<paramref name="canonical"/>): no spaces inside it, no repeated member, and every
    /// number and string in the writer's own form. Spaces around the value do not count.
    /// </summary>
    public static object? Parse(ReadOnlySpan<byte> utf8, out bool canonical)
    {
        if (utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF) utf8 = utf8[3..];
        var members = _members?.Count ?? 0;
        var items = _items?.Count ?? 0;
        var reader = new Reader(utf8);
        try
        {
            reader.SkipSpace();
            if (reader.AtEnd) throw new JsonParseException("Empty JSON text", 0);
            reader.Canonical = true;
            var value = reader.Value(0);
            canonical = reader.Canonical;
            reader.SkipSpace();
            if (!reader.AtEnd) throw new JsonParseException("Text after the JSON value", reader.Position);
            return value;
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
    [ThreadStatic] private static System.Buffers.ArrayBufferWriter<byte>? _number;

    private const int NameCacheSize = 2048, NameCacheMaxBytes = 48;
    private const long SmallFrom = -128, SmallTo = 1023;
    private static readonly object True = true, False = false;
    private static readonly object[] SmallIntegers = MakeSmallIntegers();

    // Where a plain run of string bytes ends: the closing quote, an escape, or a control character (an error).
    private static readonly System.Buffers.SearchValues<byte> StringStops = System.Buffers.SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008\u0009\u000a\u000b\u000c\u000d\u000e\u000f\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001a\u001b\u001c\u001d\u001e\u001f"u8);

    // The same, and any byte of a multi-byte character: a run of plain ASCII ends at the first of these.
    private static readonly System.Buffers.SearchValues<byte> AsciiStringStops = System.Buffers.SearchValues.Create(AsciiStops());

    private static byte[] AsciiStops()
    {
        var stops = new List<byte> { (byte)'"', (byte)'\\' };
        for (var b = 0; b < 0x20; b++) stops.Add((byte)b);
        for (var b = 0x80; b < 0x100; b++) stops.Add((byte)b);
        return stops.ToArray();
    }

    private static object[] MakeSmallIntegers()
    {
        var boxes = new object[SmallTo - SmallFrom + 1];
        for (var i = 0; i < boxes.Length; i++) boxes[i] = SmallFrom + i;
        return boxes;
    }

    private ref struct Reader
    {
        private readonly ReadOnlySpan<byte> _text;
        private int _at;

        /// <summary>Everything read so far is in the writer's form (see <see cref="Parse(ReadOnlySpan{byte}, out bool)"/>).</summary>
        public bool Canonical;

        public Reader(ReadOnlySpan<byte> text)
        {
            _text = text;
            _at = 0;
            Canonical = false;
        }

        public readonly bool AtEnd => _at >= _text.Length;
        public readonly int Position => _at;

        public void SkipSpace()
        {
            var t = _text;
            var i = _at;
            while ((uint)i < (uint)t.Length && t[i] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') i++;
            if (i != _at) Canonical = false;
            _at = i;
        }

        private readonly JsonParseException Error(string what) =>
            new("Malformed JSON: " + what, _at);

        private readonly JsonParseException Unexpected() =>
            AtEnd ? Error("the text ends inside a value") : Error($"unexpected character '{(char)_text[_at]}'");

        public object? Value(int depth)
        {
            if (AtEnd) throw Unexpected();
            switch (_text[_at])
            {
                case (byte)'{': return Object(depth + 1);
                case (byte)'[': return Array(depth + 1);
                case (byte)'"': return String();
                case (byte)'t': Literal("true"u8); return True;
                case (byte)'f': Literal("false"u8); return False;
                case (byte)'n': Literal("null"u8); return null;
                case (byte)'-' or >= (byte)'0' and <= (byte)'9': return Number();
                default: throw Unexpected();
            }
        }

        private void Literal(ReadOnlySpan<byte> word)
        {
            if (!_text[_at..].StartsWith(word)) throw Error("unknown word");
            _at += word.Length;
        }

        private OrderedDict Object(int depth)
        {
            if (depth > MaxDepth) throw Error("nested deeper than " + MaxDepth);
            _at++;
            SkipSpace();
            if (!AtEnd && _text[_at] == (byte)'}')
            {
                _at++;
                return new OrderedDict(0);
            }
            var members = _members ??= new List<KeyValuePair<string, object?>>(64);
            var start = members.Count;
            while (true)
            {
                if (AtEnd || _text[_at] != (byte)'"') throw AtEnd ? Unexpected() : Error("expected a member name");
                var key = String();
                SkipSpace();
                if (AtEnd || _text[_at] != (byte)':') throw AtEnd ? Unexpected() : Error("expected ':'");
                _at++;
                SkipSpace();
                members.Add(new KeyValuePair<string, object?>(key, Value(depth)));
                SkipSpace();
                if (AtEnd) throw Unexpected();
                var b = _text[_at++];
                if (b == (byte)'}') break;
                if (b != (byte)',')
                {
                    _at--;
                    throw Error("expected ',' or '}'");
                }
                SkipSpace();
            }
            // A repeated member keeps its first position and takes the last value.
            var map = new OrderedDict(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(members)[start..]);
            if (map.Count != members.Count - start) Canonical = false;
            members.RemoveRange(start, members.Count - start);
            return map;
        }

        private List<object?> Array(int depth)
        {
            if (depth > MaxDepth) throw Error("nested deeper than " + MaxDepth);
            _at++;
            SkipSpace();
            if (!AtEnd && _text[_at] == (byte)']')
            {
                _at++;
                return new List<object?>();
            }
            var items = _items ??= new List<object?>(64);
            var start = items.Count;
            while (true)
            {
                items.Add(Value(depth));
                SkipSpace();
                if (AtEnd) throw Unexpected();
                var b = _text[_at++];
                if (b == (byte)']') break;
                if (b != (byte)',')
                {
                    _at--;
                    throw Error("expected ',' or ']'");
                }
                SkipSpace();
            }
            var list = new List<object?>(items.Count - start);
            list.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items)[start..]);
            items.RemoveRange(start, items.Count - start);
            return list;
        }

        /// <summary>
        /// A string. Lone surrogate escapes ("\ud83d" without its pair) are kept as they are, because the writer
        /// emits every UTF-16 unit on its own and its output must read back.
        /// </summary>
        private string String()
        {
            var start = ++_at;
            var run = _text[start..].IndexOfAny(AsciiStringStops);
            if (run >= 0 && _text[start + run] == (byte)'"')
            {
                var ascii = _text.Slice(start, run);
                // The writer escapes DEL, the one ASCII character above the controls it does not write as it is.
                if (ascii.Contains((byte)0x7F)) Canonical = false;
                _at = start + run + 1;
                return ascii.Length <= NameCacheMaxBytes ? Name(ascii) : Encoding.ASCII.GetString(ascii);
            }
            run = _text[start..].IndexOfAny(StringStops);
            if (run < 0)
            {
                _at = _text.Length;
                throw Unexpected();
            }
            if (_text[start + run] == (byte)'"')
            {
                var raw = _text.Slice(start, run);
                _at = start + run + 1;
                Canonical = false; // not ASCII: the writer escapes every such character
                return Utf8(raw, start);
            }
            return Escaped(start, run);
        }

        private readonly string Utf8(ReadOnlySpan<byte> raw, int start)
        {
            if (System.Text.Unicode.Utf8.IsValid(raw)) return Encoding.UTF8.GetString(raw);
            throw new JsonParseException("Malformed JSON: the string is not valid UTF-8", start);
        }

        private string Escaped(int start, int run)
        {
            var sb = new StringBuilder(run + 16);
            var i = start;
            while (true)
            {
                var plain = _text[i..].IndexOfAny(StringStops);
                if (plain < 0)
                {
                    _at = _text.Length;
                    throw Unexpected();
                }
                if (plain > 0)
                {
                    var part = _text.Slice(i, plain);
                    if (!System.Text.Ascii.IsValid(part) || part.Contains((byte)0x7F)) Canonical = false;
                    sb.Append(Utf8(part, i));
                }
                i += plain;
                var b = _text[i];
                if (b == (byte)'"')
                {
                    _at = i + 1;
                    return sb.ToString();
                }
                if (b != (byte)'\\')
                {
                    _at = i;
                    throw Error("control character in a string");
                }
                if (i + 1 >= _text.Length)
                {
                    _at = _text.Length;
                    throw Unexpected();
                }
                switch (_text[i + 1])
                {
                    case (byte)'"': sb.Append('"'); break;
                    case (byte)'\\': sb.Append('\\'); break;
                    case (byte)'/': sb.Append('/'); Canonical = false; break;
                    case (byte)'b': sb.Append('\b'); break;
                    case (byte)'f': sb.Append('\f'); break;
                    case (byte)'n': sb.Append('\n'); break;
                    case (byte)'r': sb.Append('\r'); break;
                    case (byte)'t': sb.Append('\t'); break;
                    case (byte)'u':
                        var unit = 0;
                        for (var k = 0; k < 4; k++)
                        {
                            var hex = i + 2 + k < _text.Length ? _text[i + 2 + k] : (byte)0;
                            var h = HexValue(hex);
                            if (h < 0)
                            {
                                _at = i;
                                throw Error("bad \\u escape");
                            }
                            if (hex is >= (byte)'A' and <= (byte)'F') Canonical = false;
                            unit = unit * 16 + h;
                        }
                        // The writer uses \u only for what has no short escape and is not printable ASCII.
                        if (unit is >= 32 and <= 126 or '\b' or '\t' or '\n' or '\f' or '\r') Canonical = false;
                        sb.Append((char)unit);
                        i += 4;
                        break;
                    default:
                        _at = i;
                        throw Error("unknown escape");
                }
                i += 2;
            }
        }

        private static int HexValue(byte b) => b switch
        {
            >= (byte)'0' and <= (byte)'9' => b - '0',
            >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
            >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
            _ => -1,
        };

        /// <summary>Integer when the text has no fraction or exponent and fits 64 bits; a finite double otherwise.</summary>
        private object Number()
        {
            var t = _text;
            var start = _at;
            var i = start;
            if (t[i] == (byte)'-') i++;
            if ((uint)i >= (uint)t.Length || !IsDigit(t[i])) throw ErrorAt(i, "a number without digits");
            ulong whole = 0;
            var digits = 0;
            if (t[i] == (byte)'0') i++;
            else
            {
                while ((uint)i < (uint)t.Length && IsDigit(t[i]))
                {
                    whole = whole * 10 + (ulong)(t[i] - '0');
                    digits++;
                    i++;
                }
            }
            var integer = true;
            var fraction = 0;
            var mantissa = whole;
            if ((uint)i < (uint)t.Length && t[i] == (byte)'.')
            {
                integer = false;
                i++;
                if ((uint)i >= (uint)t.Length || !IsDigit(t[i])) throw ErrorAt(i, "a fraction without digits");
                while ((uint)i < (uint)t.Length && IsDigit(t[i]))
                {
                    if (fraction < 19) mantissa = mantissa * 10 + (ulong)(t[i] - '0');
                    fraction++;
                    i++;
                }
            }
            var exponent = false;
            if ((uint)i < (uint)t.Length && t[i] is (byte)'e' or (byte)'E')
            {
                integer = false;
                exponent = true;
                i++;
                if ((uint)i < (uint)t.Length && t[i] is (byte)'+' or (byte)'-') i++;
                if ((uint)i >= (uint)t.Length || !IsDigit(t[i])) throw ErrorAt(i, "an exponent without digits");
                while ((uint)i < (uint)t.Length && IsDigit(t[i])) i++;
            }
            _at = i;
            var raw = t[start..i];
            if (integer)
            {
                // Up to 18 digits cannot overflow; longer ones take the checked parse, and past 64 bits a double.
                if (digits <= 18)
                {
                    var l = raw[0] == (byte)'-' ? -(long)whole : (long)whole;
                    if (l == 0 && raw[0] == (byte)'-') Canonical = false;
                    return l is >= SmallFrom and <= SmallTo ? SmallIntegers[l - SmallFrom] : l;
                }
                if (System.Buffers.Text.Utf8Parser.TryParse(raw, out long big, out var used) && used == raw.Length) return big;
            }
            double d;
            // At most 15 digits over a power of ten that a double holds exactly: one correctly rounded division,
            // the value the full parse gives.
            if (!exponent && digits + fraction <= 15 && fraction <= 22)
            {
                d = mantissa / Pow10[fraction];
                if (raw[0] == (byte)'-') d = -d;
            }
            else
            {
                d = double.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
                // "1e999" reads as infinity, which the writer refuses: such a text could be read but never written back.
                if (!double.IsFinite(d)) throw new JsonParseException("Number out of range", start);
            }
            if (Canonical && !WritesAs(d, raw)) Canonical = false;
            return d;
        }

        private static bool IsDigit(byte b) => (uint)(b - '0') <= 9;

        private static bool WritesAs(double d, ReadOnlySpan<byte> raw)
        {
            var written = _number ??= new System.Buffers.ArrayBufferWriter<byte>(32);
            written.ResetWrittenCount();
            WriteDouble(d, written);
            return written.WrittenSpan.SequenceEqual(raw);
        }

        private static ReadOnlySpan<double> Pow10 =>
        [
            1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19,
            1e20, 1e21, 1e22,
        ];

        private JsonParseException ErrorAt(int at, string what)
        {
            _at = at;
            return Error(what);
        }
    }

    /// <summary>
    /// A short plain-ASCII string (a member name, an enum's name) read before comes back as the same string
    /// object: a save repeats a few hundred names a thousand times.
    /// </summary>
    private static string Name(ReadOnlySpan<byte> raw)
    {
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

}
