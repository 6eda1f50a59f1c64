using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game;

/// <summary>
/// Wraps saved data in a {"hash", "data"} record and checks such a record, so that edited or damaged files are
/// told from the game's own. The hash detects changes; it hides nothing.
/// </summary>
public static class SaveLoad
{
    /// <summary>Setting that holds the 18-letter suffix; the saves and the shipped tables share it.</summary>
    public const string SuffixSetting = "Save.IntegritySuffix";

    private const string DefaultSuffix = "YAPZLXUXDZWYCTTBRW";

    static SaveLoad()
    {
        if (!Zakidavos.Engine.Storage.Settings.IsRegistered(SuffixSetting))
            Zakidavos.Engine.Storage.Settings.Register(SuffixSetting, DefaultSuffix, secret: true);
    }

    /// <summary>The integrity suffix appended to the data text before hashing.</summary>
    public static string saveClass => Zakidavos.Engine.Storage.Settings.GetText(SuffixSetting);

    public static OrderedDict Save(object? data) => new()
    {
        ["hash"] = checkState(JsonCodec.Write(data) + saveClass),
        ["data"] = data,
    };

    public static bool Load(IDictionary<string, object?>? record)
    {
        if (record == null) return false;
        if (!record.TryGetValue("hash", out var hash) || hash == null) return false;
        if (!record.TryGetValue("data", out var data)) return false;
        return hash is string text && text == checkState(JsonCodec.Write(data) + saveClass);
    }

    /// <summary>MD5 of the UTF-8 text as 32 lower-case hex digits.</summary>
    public static string checkState(string text) => Md5.Hex(text).PadLeft(32, '0');
}
