using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The name parts of made-up player names: a JSON object whose "first" and "last" members are each one text of
/// comma-separated parts. A made-up name is one first part followed directly by one last part.
/// </summary>
public static class NicknameParts
{
    public const string Resource = "interface/UI/Championship/nickname";

    /// <summary>Fills the lists from the asset; a missing asset or member leaves a list as it was.</summary>
    public static void Read(ref List<string>? first, ref List<string>? last)
    {
        var asset = Resources.Load<TextAsset>(Resource);
        if (asset == null) return;
        IDictionary<string, object?>? parts;
        try
        {
            parts = JsonCodec.Parse(asset.Text) as IDictionary<string, object?>;
        }
        catch (JsonParseException e)
        {
            Log.Warning("Nickname parts are not JSON: " + e.Message);
            return;
        }
        if (parts == null) return;
        Fill(parts, "first", ref first);
        Fill(parts, "last", ref last);
    }

    // Every comma splits, so empty parts stay in the list.
    private static void Fill(IDictionary<string, object?> parts, string key, ref List<string>? list)
    {
        if (!parts.TryGetValue(key, out var value)) return;
        if (list == null) list = new List<string>();
        else list.Clear();
        list.AddRange(JsonValue.Text(value).Split(','));
    }

    /// <summary>A drawn first part and a drawn last part; empty when either list is missing or empty.</summary>
    public static string MadeUpName(List<string>? first, List<string>? last)
    {
        if (first is not { Count: > 0 } || last is not { Count: > 0 }) return "";
        return first[GameRandom.Range(0, first.Count)] + last[GameRandom.Range(0, last.Count)];
    }
}
