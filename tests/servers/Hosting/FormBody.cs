using System.Text;

namespace Zakidavos.Servers.Hosting;

/// <summary>
/// Decodes a URL-encoded form: pairs joined by "&amp;", "%" + two hex digits for a byte of UTF-8, and a space
/// written either as "%20" (as the game writes it) or as "+".
/// </summary>
public static class FormBody
{
    public static List<KeyValuePair<string, string>> Parse(string body)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (body.Length == 0) return fields;
        foreach (var pair in body.Split('&'))
        {
            if (pair.Length == 0) continue;
            var eq = pair.IndexOf('=');
            var name = eq < 0 ? pair : pair[..eq];
            var value = eq < 0 ? "" : pair[(eq + 1)..];
            fields.Add(new KeyValuePair<string, string>(Decode(name), Decode(value)));
        }
        return fields;
    }

    /// <summary>Percent-decodes one name or value; a "%" not followed by two hex digits stays as it is.</summary>
    public static string Decode(string text)
    {
        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '+') bytes.Add((byte)' ');
            else if (c == '%' && i + 2 < text.Length && IsHex(text[i + 1]) && IsHex(text[i + 2]))
            {
                bytes.Add(Convert.ToByte(text.Substring(i + 1, 2), 16));
                i += 2;
            }
            else bytes.AddRange(Encoding.UTF8.GetBytes(c.ToString()));
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    private static bool IsHex(char c) => char.IsAsciiHexDigit(c);
}
