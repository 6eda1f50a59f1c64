using System.Text;

namespace Zakidavos.Game.Core;

/// <summary>Parser of the key=value text assets behind the display-text and price tables.</summary>
public static class TextTable
{
    private static readonly char[] Blanks = { ' ', '\t', '\r' };

    /// <summary>
    /// Replaces <paramref name="table"/> with a new table read from the asset text. A repeated key throws and
    /// ends the parse at that line, leaving the pairs before it in the new table.
    /// </summary>
    public static void Parse(ref Dictionary<string, string> table, string? asset)
    {
        if (asset == null)
        {
            Log.Error("Missing strings file");
            return;
        }
        table = new Dictionary<string, string>(StringComparer.Ordinal);
        var value = new StringBuilder();
        foreach (var line in asset.Split('\n'))
        {
            var parts = line.Split('=');
            if (parts.Length < 2) continue;
            var key = parts[0].Trim(Blanks).Replace("\"", "");
            value.Clear();
            // Signs after the first are dropped together with the blanks around them.
            for (var i = 1; i < parts.Length; i++) value.Append(parts[i].Trim(Blanks));
            value.Replace("\"", "").Replace(";", "");
            if (!table.TryAdd(key, value.ToString()))
                throw new ArgumentException("An item with the same key has already been added. Key: " + key);
        }
    }

    /// <summary>The table's value, or empty text and the missing-key error line.</summary>
    internal static string Lookup(Dictionary<string, string> table, string key)
    {
        if (table.TryGetValue(key, out var v)) return v;
        Log.Error("Could not find string for key: [" + key + "]");
        return "";
    }
}
