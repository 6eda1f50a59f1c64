using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;

namespace Zakidavos.Engine.Json;

public static partial class JsonCodec
{
    // The text is written as UTF-8 bytes; every character of it is ASCII (others are written as \u escapes).
    [ThreadStatic] private static ArrayBufferWriter<byte>? _scratch;

    private static ArrayBufferWriter<byte> Scratch()
    {
        var b = _scratch ??= new ArrayBufferWriter<byte>(4096);
        b.ResetWrittenCount();
        return b;
    }

    /// <summary>Appends the stable text of a value. Throws <see cref="JsonWriteException"/> for NaN or an infinity.</summary>
    public static void Write(object? value, StringBuilder sb)
    {
        var buffer = Scratch();
        WriteUtf8(value, buffer);
        var bytes = buffer.WrittenSpan;
        sb.EnsureCapacity(sb.Length + bytes.Length);
        foreach (var b in bytes) sb.Append((char)b);
    }

    /// <summary>
    /// Appends the stable text of a value as UTF-8 (all ASCII) to a buffer, allocating nothing of its own.
    /// Throws <see cref="JsonWriteException"/> for NaN or an infinity.
    /// </summary>
    public static void WriteUtf8(object? value, IBufferWriter<byte> output)
    {
        switch (value)
        {
            case null: Ascii(output, "null"); return;
            case string s: WriteString(s, output); return;
            case bool b: Ascii(output, b ? "true" : "false"); return;
            case int i: Format(output, i); return;
            case long l: Format(output, l); return;
            case double d: WriteDouble(d, output); return;
            case float f: WriteFloat(f, output); return;
            case uint ui: Format(output, ui); return;
            case ulong ul: Format(output, ul); return;
            case short sh: Format(output, sh); return;
            case ushort us: Format(output, us); return;
            case byte by: Format(output, by); return;
            case sbyte sb8: Format(output, sb8); return;
            case decimal m: AppendPlain(m.ToString(CultureInfo.InvariantCulture), output); return;
            case char c: WriteString(c.ToString(), output); return;
            case Enum e: WriteString(e.ToString(), output); return;
            case OrderedDict map: WriteMap(map, output); return;
            case IDictionary<string, object?> dict: WriteMap(dict, output); return;
            case IDictionary any: WriteAnyMap(any, output); return;
            case IEnumerable list: WriteList(list, output); return;
            default: throw new ArgumentException($"Cannot write a {value.GetType().Name} as JSON.", nameof(value));
        }
    }

    private static void Byte(IBufferWriter<byte> output, byte b)
    {
        output.GetSpan(1)[0] = b;
        output.Advance(1);
    }

    private static void Ascii(IBufferWriter<byte> output, string text)
    {
        var span = output.GetSpan(text.Length);
        for (var i = 0; i < text.Length; i++) span[i] = (byte)text[i];
        output.Advance(text.Length);
    }

    private static void Ascii(IBufferWriter<byte> output, ReadOnlySpan<char> text)
    {
        var span = output.GetSpan(text.Length);
        for (var i = 0; i < text.Length; i++) span[i] = (byte)text[i];
        output.Advance(text.Length);
    }

    internal static void Format<T>(IBufferWriter<byte> output, T value) where T : IUtf8SpanFormattable
    {
        var span = output.GetSpan(24);
        if (!value.TryFormat(span, out var written, default, CultureInfo.InvariantCulture))
            throw new InvalidOperationException("A number did not fit its buffer.");
        output.Advance(written);
    }

    private static void WriteMap(OrderedDict map, IBufferWriter<byte> output)
    {
        Byte(output, (byte)'{');
        for (var i = 0; i < map.Count; i++)
        {
            var kv = map.At(i);
            if (i > 0) Byte(output, (byte)',');
            WriteString(kv.Key, output);
            Byte(output, (byte)':');
            try { WriteUtf8(kv.Value, output); }
            catch (JsonWriteException e) { throw e.Under(kv.Key); }
        }
        Byte(output, (byte)'}');
    }

    private static void WriteMap(IDictionary<string, object?> map, IBufferWriter<byte> output)
    {
        Byte(output, (byte)'{');
        var first = true;
        foreach (var kv in map)
        {
            if (!first) Byte(output, (byte)',');
            first = false;
            WriteString(kv.Key, output);
            Byte(output, (byte)':');
            try { WriteUtf8(kv.Value, output); }
            catch (JsonWriteException e) { throw e.Under(kv.Key); }
        }
        Byte(output, (byte)'}');
    }

    private static void WriteAnyMap(IDictionary map, IBufferWriter<byte> output)
    {
        Byte(output, (byte)'{');
        var first = true;
        foreach (DictionaryEntry kv in map)
        {
            if (!first) Byte(output, (byte)',');
            first = false;
            var key = KeyText(kv.Key);
            WriteString(key, output);
            Byte(output, (byte)':');
            try { WriteUtf8(kv.Value, output); }
            catch (JsonWriteException e) { throw e.Under(key); }
        }
        Byte(output, (byte)'}');
    }

    private static string KeyText(object key) => key switch
    {
        string s => s,
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };

    private static void WriteList(IEnumerable list, IBufferWriter<byte> output)
    {
        Byte(output, (byte)'[');
        var index = 0;
        if (list is IList indexed)
        {
            // Indexed, so walking a list does not box its enumerator.
            for (; index < indexed.Count; index++)
            {
                if (index > 0) Byte(output, (byte)',');
                WriteItem(indexed[index], index, output);
            }
        }
        else
        {
            foreach (var item in list)
            {
                if (index > 0) Byte(output, (byte)',');
                WriteItem(item, index, output);
                index++;
            }
        }
        Byte(output, (byte)']');
    }

    private static void WriteItem(object? item, int index, IBufferWriter<byte> output)
    {
        try { WriteUtf8(item, output); }
        catch (JsonWriteException e) { throw e.Under("[" + index.ToString(CultureInfo.InvariantCulture) + "]"); }
    }

    internal static void WriteDouble(double d, IBufferWriter<byte> output)
    {
        if (!double.IsFinite(d)) throw new JsonWriteException(NonFinite(d));
        Span<char> text = stackalloc char[32];
        if (!d.TryFormat(text, out var n, "R", CultureInfo.InvariantCulture)) throw new InvalidOperationException("A number did not fit its buffer.");
        AppendPlain(text[..n], output);
    }

    internal static void WriteFloat(float f, IBufferWriter<byte> output)
    {
        if (!float.IsFinite(f)) throw new JsonWriteException(NonFinite(f));
        // Formatted as a float, so 0.1f gives "0.1" rather than the double's 0.10000000149011612.
        Span<char> text = stackalloc char[32];
        if (!f.TryFormat(text, out var n, "R", CultureInfo.InvariantCulture)) throw new InvalidOperationException("A number did not fit its buffer.");
        AppendPlain(text[..n], output);
    }

    private static string NonFinite(double d) =>
        "JSON cannot hold the number " + (double.IsNaN(d) ? "NaN" : d > 0 ? "+Infinity" : "-Infinity");

    /// <summary>Rewrites a round-trip number text ("-1.5E-07") as plain decimal ("-0.00000015"); −0 becomes "0".</summary>
    internal static void AppendPlain(string text, StringBuilder sb)
    {
        var buffer = Scratch();
        AppendPlain(text, buffer);
        foreach (var b in buffer.WrittenSpan) sb.Append((char)b);
    }

    private static void AppendPlain(ReadOnlySpan<char> text, IBufferWriter<byte> output)
    {
        var negative = text.StartsWith('-');
        var start = negative ? 1 : 0;
        var e = text.IndexOfAny('E', 'e');
        var mantissaEnd = e < 0 ? text.Length : e;
        var exponent = e < 0 ? 0 : int.Parse(text[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

        Span<char> digits = stackalloc char[mantissaEnd - start];
        var count = 0;
        var point = -1;
        for (var i = start; i < mantissaEnd; i++)
        {
            var c = text[i];
            if (c == '.') point = count;
            else digits[count++] = c;
        }
        if (point < 0) point = count;
        point += exponent;

        // Trim leading zeros (moving the point) and trailing zeros (after it).
        var first = 0;
        while (first < count && digits[first] == '0') { first++; point--; }
        var last = count;
        while (last > first && digits[last - 1] == '0' && last > first + Math.Max(point, 0)) last--;
        var sig = digits[first..last];
        if (sig.Length == 0)
        {
            Byte(output, (byte)'0');
            return;
        }
        if (negative) Byte(output, (byte)'-');
        if (point <= 0)
        {
            Ascii(output, "0.");
            Repeat(output, (byte)'0', -point);
            Ascii(output, sig);
        }
        else if (point >= sig.Length)
        {
            Ascii(output, sig);
            Repeat(output, (byte)'0', point - sig.Length);
        }
        else
        {
            Ascii(output, sig[..point]);
            Byte(output, (byte)'.');
            Ascii(output, sig[point..]);
        }
    }

    private static void Repeat(IBufferWriter<byte> output, byte b, int count)
    {
        if (count <= 0) return;
        output.GetSpan(count)[..count].Fill(b);
        output.Advance(count);
    }

    internal static void WriteString(ReadOnlySpan<char> s, IBufferWriter<byte> output)
    {
        // At most six bytes a character (\uXXXX) and the quotes.
        var span = output.GetSpan(s.Length * 6 + 2);
        var n = 0;
        span[n++] = (byte)'"';
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': span[n++] = (byte)'\\'; span[n++] = (byte)'"'; break;
                case '\\': span[n++] = (byte)'\\'; span[n++] = (byte)'\\'; break;
                case '\b': span[n++] = (byte)'\\'; span[n++] = (byte)'b'; break;
                case '\t': span[n++] = (byte)'\\'; span[n++] = (byte)'t'; break;
                case '\n': span[n++] = (byte)'\\'; span[n++] = (byte)'n'; break;
                case '\f': span[n++] = (byte)'\\'; span[n++] = (byte)'f'; break;
                case '\r': span[n++] = (byte)'\\'; span[n++] = (byte)'r'; break;
                default:
                    if (c >= 32 && c <= 126) span[n++] = (byte)c;
                    else
                    {
                        span[n++] = (byte)'\\';
                        span[n++] = (byte)'u';
                        span[n++] = Hex(c >> 12);
                        span[n++] = Hex(c >> 8);
                        span[n++] = Hex(c >> 4);
                        span[n++] = Hex(c);
                    }
                    break;
            }
        }
        span[n++] = (byte)'"';
        output.Advance(n);
    }

    private static byte Hex(int v)
    {
        v &= 15;
        return (byte)(v < 10 ? '0' + v : 'a' + v - 10);
    }
}
