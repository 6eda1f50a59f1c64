using System.Globalization;

namespace Zakidavos.Game.Pickups;

/// <summary>Readers of the saved prop records: every value goes through its text form, so numbers and quoted texts both read.</summary>
public static class PropRecord
{
    public static string? Text(object? value) => value switch
    {
        null => null,
        bool b => b ? "True" : "False",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>True when the key is present; the field changes only when its text parses.</summary>
    public static bool ReadInt(IDictionary<string, object?> dict, string key, ref int field)
    {
        if (!dict.TryGetValue(key, out var v)) return false;
        if (int.TryParse(Text(v), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) field = i;
        else Log.Warning($"Prop record '{key}' is not a whole number: {Text(v)}");
        return true;
    }

    public static bool ReadBool(IDictionary<string, object?> dict, string key, ref bool field)
    {
        if (!dict.TryGetValue(key, out var v)) return false;
        if (bool.TryParse(Text(v), out var b)) field = b;
        else Log.Warning($"Prop record '{key}' is not a boolean: {Text(v)}");
        return true;
    }

    public static bool ReadFloat(IDictionary<string, object?> dict, string key, ref float field)
    {
        if (!dict.TryGetValue(key, out var v)) return false;
        if (float.TryParse(Text(v), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) field = f;
        else Log.Warning($"Prop record '{key}' is not a number: {Text(v)}");
        return true;
    }
}
