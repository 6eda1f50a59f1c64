namespace Zakidavos.Game;

/// <summary>Exact, case-sensitive member-name parsing: numbers and comma lists do not count as names.</summary>
public static class EnumName
{
    public static bool TryParse<T>(object? value, out T result) where T : struct, Enum
    {
        if (value is string text)
            foreach (var member in Enum.GetValues<T>())
                if (member.ToString() == text) { result = member; return true; }
        result = default;
        return false;
    }
}
