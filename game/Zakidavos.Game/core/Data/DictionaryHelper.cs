using System.Collections;

namespace Zakidavos.Game.Core;

/// <summary>
/// Typed reads of one key of a parsed JSON dictionary: false and the out value untouched when the key is absent.
/// The value is passed by reference so that an absent key leaves the caller's value as it was.
/// An entry of the wrong kind raises a conversion error, as callers rely on their data having the right kinds.
/// </summary>
public static class DictionaryHelper
{
    public static bool ReadString(IDictionary<string, object?> inDict, string inStringName, ref string? value)
    {
        if (!inDict.TryGetValue(inStringName, out var entry)) return false;
        value = entry == null ? null : (string)entry;
        return true;
    }

    public static bool ReadBool(IDictionary<string, object?> inDict, string inBoolName, ref bool value)
    {
        if (!inDict.TryGetValue(inBoolName, out var entry)) return false;
        value = (bool)entry!;
        return true;
    }

    public static bool ReadInt(IDictionary<string, object?> inDict, string inIntName, ref int value)
    {
        if (!inDict.TryGetValue(inIntName, out var entry)) return false;
        value = JSONTools.ReadInt(entry);
        return true;
    }

    public static bool ReadFloat(IDictionary<string, object?> inDict, string inFloatName, ref float value)
    {
        if (!inDict.TryGetValue(inFloatName, out var entry)) return false;
        value = (float)JSONTools.ReadDouble(entry);
        return true;
    }

    /// <summary>Appends every element of the entry's list, read leniently, to <paramref name="list"/> (not cleared first).</summary>
    public static bool ReadIntList(IDictionary<string, object?> inDict, string inVariableName, List<int> list)
    {
        if (!inDict.TryGetValue(inVariableName, out var entry)) return false;
        foreach (var element in (IList)entry!) list.Add(JSONTools.ReadInt(element));
        return true;
    }

    /// <summary>The member of T whose name equals the entry's text exactly; false when none matches.</summary>
    public static bool ReadEnum<T>(IDictionary<string, object?> inDict, string inVariableName, ref T value) where T : struct
    {
        if (!typeof(T).IsEnum) throw new ArgumentException("T must be an enumerated type");
        if (!inDict.TryGetValue(inVariableName, out var entry)) return false;
        var text = (string)entry!;
        // Enum.TryParse also accepts numbers and comma lists; only an exact member name counts here.
        var names = EnumMembers<T>.Names;
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i] != text) continue;
            value = EnumMembers<T>.Values[i];
            return true;
        }
        return false;
    }

    // Asking the runtime for an enum's names copies them every time; a save reads hundreds of enum members.
    private static class EnumMembers<T> where T : struct
    {
        public static readonly string[] Names = Enum.GetNames(typeof(T));
        public static readonly T[] Values = (T[])Enum.GetValues(typeof(T));
    }
}
