using System.Globalization;
using System.Text;

namespace Zakidavos.Engine.Web;

/// <summary>
/// Fields of a form post in insertion order. The URL-encoded body can be read before sending (request
/// checksums are taken over it): UTF-8, letters, digits, "-", "_" and "." kept, space as "%20", every other
/// byte as "%" and two upper-case hex digits.
/// </summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public WebForm Add(string name, string value)
    {
        _fields.Add(new KeyValuePair<string, string>(name, value ?? ""));
        return this;
    }

    public WebForm Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public WebForm Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>"name=value" pairs joined by "&amp;", escaped.</summary>
    public string Encode()
    {
        var sb = new StringBuilder();
        foreach (var kv in _fields)
        {
            if (sb.Length > 0) sb.Append('&');
            Escape(kv.Key, sb);
            sb.Append('=');
            Escape(kv.Value, sb);
        }
        return sb.ToString();
    }

    public override string ToString() => Encode();

    /// <summary>Percent-escapes one name or value.</summary>
    public static string Escape(string text)
    {
        var sb = new StringBuilder(text.Length);
        Escape(text, sb);
        return sb.ToString();
    }

    private static void Escape(string text, StringBuilder sb)
    {
        const string Hex = "0123456789ABCDEF";
        Span<byte> utf8 = stackalloc byte[4];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_' || c == '.')
            {
                sb.Append(c);
                continue;
            }
            int count;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                count = Encoding.UTF8.GetBytes(text.AsSpan(i, 2), utf8);
                i++;
            }
            else count = Encoding.UTF8.GetBytes(text.AsSpan(i, 1), utf8);
            for (var b = 0; b < count; b++)
            {
                sb.Append('%');
                sb.Append(Hex[utf8[b] >> 4]);
                sb.Append(Hex[utf8[b] & 15]);
            }
        }
    }
}
