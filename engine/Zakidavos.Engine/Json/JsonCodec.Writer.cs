using System.Collections;
using System.Globalization;
using System.Text;

namespace Zakidavos.Engine.Json;

public static partial class JsonCodec
{
    /// <summary>Appends the stable text of a value. Throws <see cref="JsonWriteException"/> for NaN or an infinity.</summary>
    public static void Write(object? value, StringBuilder sb)
    {
        switch (value)
        {
            case null: sb.Append("null"); return;
            case string s: WriteString(s, sb); return;
            case bool b: sb.Append(b ? "true" : "false"); return;
            case int i: sb.Append(i.ToString(CultureInfo.InvariantCulture)); return;
            case long l: sb.Append(l.ToString(CultureInfo.InvariantCulture)); return;
            case double d: WriteDouble(d, sb); return;
            case float f: WriteFloat(f, sb); return;
            case uint ui: sb.Append(ui.ToString(CultureInfo.InvariantCulture)); return;
            case ulong ul: sb.Append(ul.ToString(CultureInfo.InvariantCulture)); return;
            case short sh: sb.Append(sh.ToString(CultureInfo.InvariantCulture)); return;
            case ushort us: sb.Append(us.ToString(CultureInfo.InvariantCulture)); return;
            case byte by: sb.Append(by.ToString(CultureInfo.InvariantCulture)); return;
            case sbyte sb8: sb.Append(sb8.ToString(CultureInfo.InvariantCulture)); return;
            case decimal m: AppendPlain(m.ToString(CultureInfo.InvariantCulture), sb); return;
            case char c: WriteString(c.ToString(), sb); return;
            case Enum e: WriteString(e.ToString(), sb); return;
            case OrderedDict map: WriteMap(map, sb); return;
            case IDictionary<string, object?> dict: WriteMap(dict, sb); return;
            case IDictionary any: WriteAnyMap(any, sb); return;
            case IEnumerable list: WriteList(list, sb); return;
            default: throw new ArgumentException($"Cannot write a {value.GetType().Name} as JSON.", nameof(value));
        }
    }

    private static void WriteMap(OrderedDict map, StringBuilder sb)
    {
        sb.Append('{');
        for (var i = 0; i < map.Count; i++)
        {
            var kv = map.At(i);
            if (i > 0) sb.Append(',');
            WriteString(kv.Key, sb);
            sb.Append(':');
            try { Write(kv.Value, sb); }
            catch (JsonWriteException e) { throw e.Under(kv.Key); }
        }
        sb.Append('}');
    }

    private static void WriteMap(IDictionary<string, object?> map, StringBuilder sb)
    {
        sb.Append('{');
        var first = true;
        foreach (var kv in map)
        {
            if (!first) sb.Append(',');
            first = false;
            WriteString(kv.Key, sb);
            sb.Append(':');
            try { Write(kv.Value, sb); }
            catch (JsonWriteException e) { throw e.Under(kv.Key); }
        }
        sb.Append('}');
    }

    private static void WriteAnyMap(IDictionary map, StringBuilder sb)
    {
        sb.Append('{');
        var first = true;
        foreach (DictionaryEntry kv in map)
        {
            if (!first) sb.Append(',');
            first = false;
            var key = KeyText(kv.Key);
            WriteString(key, sb);
            sb.Append(':');
            try { Write(kv.Value, sb); }
            catch (JsonWriteException e) { throw e.Under(key); }
        }
        sb.Append('}');
    }

    private static string KeyText(object key) => key switch
    {
        string s => s,
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };

    private static void WriteList(IEnumerable list, StringBuilder sb)
    {
        sb.Append('[');
        var index = 0;
        foreach (var item in list)
        {
            if (index > 0) sb.Append(',');
            try { Write(item, sb); }
            catch (JsonWriteException e) { throw e.Under("[" + index.ToString(CultureInfo.InvariantCulture) + "]"); }
            index++;
        }
        sb.Append(']');
    }

    private static void WriteDouble(double d, StringBuilder sb)
    {
        if (!double.IsFinite(d)) throw new JsonWriteException(NonFinite(d));
        AppendPlain(d.ToString("R", CultureInfo.InvariantCulture), sb);
    }

    private static void WriteFloat(float f, StringBuilder sb)
    {
        if (!float.IsFinite(f)) throw new JsonWriteException(NonFinite(f));
        // Formatted as a float, so 0.1f gives "0.1" rather than the double's 0.10000000149011612.
        AppendPlain(f.ToString("R", CultureInfo.InvariantCulture), sb);
    }

    private static string NonFinite(double d) =>
        "JSON cannot hold the number " + (double.IsNaN(d) ? "NaN" : d > 0 ? "+Infinity" : "-Infinity");

    /// <summary>Rewrites a round-trip number text ("-1.5E-07") as plain decimal ("-0.00000015"); −0 becomes "0".</summary>
    internal static void AppendPlain(string text, StringBuilder sb)
    {
        var negative = text.StartsWith('-');
        var start = negative ? 1 : 0;
        var e = text.IndexOfAny(['E', 'e']);
        var mantissaEnd = e < 0 ? text.Length : e;
        var exponent = e < 0 ? 0 : int.Parse(text.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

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
            sb.Append('0');
            return;
        }
        if (negative) sb.Append('-');
        if (point <= 0)
        {
            sb.Append("0.");
            sb.Append('0', -point);
            sb.Append(sig);
        }
        else if (point >= sig.Length)
        {
            sb.Append(sig);
            sb.Append('0', point - sig.Length);
        }
        else
        {
            sb.Append(sig[..point]);
            sb.Append('.');
            sb.Append(sig[point..]);
        }
    }

    private static void WriteString(string s, StringBuilder sb)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\f': sb.Append("\\f"); break;
                case '\r': sb.Append("\\r"); break;
                default:
                    if (c >= 32 && c <= 126) sb.Append(c);
                    else
                    {
                        sb.Append("\\u");
                        sb.Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    break;
            }
        }
        sb.Append('"');
    }
}
