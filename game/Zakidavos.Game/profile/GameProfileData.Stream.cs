using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfileData
{
    /// <summary>
    /// Writes the JSON text of <see cref="ToDict"/>, member by member from the fields, so that a save made during a
    /// run builds no dictionary. Both go through <see cref="SaveKeys"/>, each key's two writes side by side.
    /// </summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject();
        SaveKeys.Write(this, w);
        w.EndObject();
    }

    private static void WriteOverrides(JsonStreamWriter w, List<List<string>> overrides, string countKey, string lineKey)
    {
        if (overrides.Count == 0) return;
        w.Member(countKey, overrides.Count);
        Span<char> key = stackalloc char[64];
        for (var i = 0; i < overrides.Count; i++)
        {
            lineKey.CopyTo(key);
            i.TryFormat(key[lineKey.Length..], out var n, default, CultureInfo.InvariantCulture);
            w.Key(key[..(lineKey.Length + n)]);
            w.Value(overrides[i]);
        }
    }
}
