namespace Zakidavos.Game.Profile;

/// <summary>Exact, case-sensitive member-name parsing: numbers and comma lists do not count as names.</summary>
public static class EnumName
{
    public static bool TryParse<T>(object? value, out T result) where T : struct, Enum =>
        TryParse(value, StringComparison.Ordinal, out result);

    /// <summary>A member name in any letter case; numbers and comma lists still do not count.</summary>
    public static bool TryParseIgnoreCase<T>(object? value, out T result) where T : struct, Enum =>
        TryParse(value, StringComparison.OrdinalIgnoreCase, out result);

    private static bool TryParse<T>(object? value, StringComparison comparison, out T result) where T : struct, Enum
    {
        if (value is string text)
            foreach (var (name, member) in Members<T>.All)
                if (string.Equals(name, text, comparison)) { result = member; return true; }
        result = default;
        return false;
    }

    // Each member with the name it prints as, made once per type instead of at every read.
    private static class Members<T> where T : struct, Enum
    {
        public static readonly (string Name, T Value)[] All = Array.ConvertAll(Enum.GetValues<T>(), static v => (v.ToString(), v));
    }
}
