namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Inline colour codes of label text: "[RRGGBB]" (six hex digits, any case) colours what follows and
/// "[-]" returns to the previous colour. Codes are not drawn; a "[" that opens no code is.
/// </summary>
public static class ColorMarkup
{
    /// <summary>Length of the code starting at <paramref name="i"/> (8 for a colour, 3 for "[-]"), 0 when none.</summary>
    public static int CodeLength(string text, int i, out Color color)
    {
        color = default;
        if (i >= text.Length || text[i] != '[') return 0;
        if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']') return 3;
        if (i + 7 >= text.Length || text[i + 7] != ']') return 0;
        var value = 0;
        for (var k = 1; k <= 6; k++)
        {
            var h = Hex(text[i + k]);
            if (h < 0) return 0;
            value = (value << 4) | h;
        }
        color = new Color(((value >> 16) & 255) / 255f, ((value >> 8) & 255) / 255f, (value & 255) / 255f, 1f);
        return 8;
    }

    private static int Hex(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    /// <summary>The text without its colour codes.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('[') < 0) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            var n = CodeLength(text, i, out _);
            if (n > 0) { i += n; continue; }
            sb.Append(text[i++]);
        }
        return sb.ToString();
    }

    /// <summary>Number of characters drawn (codes excluded, line breaks counted).</summary>
    public static int VisibleLength(string text)
    {
        var count = 0;
        for (var i = 0; i < text.Length;)
        {
            var n = CodeLength(text, i, out _);
            if (n > 0) { i += n; continue; }
            i++;
            count++;
        }
        return count;
    }
}
