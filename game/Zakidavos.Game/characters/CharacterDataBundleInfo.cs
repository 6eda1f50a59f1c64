/*
 * Turns a dictionary of one character's bundle settings into typed fields and back. The dictionary
 * constructor runs FromDict, which touches just the fields whose keys are present, so a second
 * call on a filled record merges into it. UnlockInfos, bDisplayCard and the locale lists have no
 * key in FromDict or ToDict and must be set by other code. CharacterDataTemplates reads the
 * finished record to build the character's definition and to register its bundle.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>One character bundle record.</summary>
public sealed partial class CharacterDataBundleInfo
{
    /// <summary>
    /// -1 marks a record without an id; 0 cannot serve for that, being the default runner's id.
    /// </summary>
    public int CharacterID = -1;
    public string MinApplicationVersion = "";
    public string SupportedLocales = "";
    public List<string> SupportedLocalesList = new();
    public List<string> UnsupportedLocalesList = new();
    public string EditorResourceFolderName = "";
    public CharacterDataBundleType BundleType = CharacterDataBundleType.Shipped;
    public bool AutoDownload = true;
    public string SourceCharacterDataName = "";
    public string BundleName = "";
    public string ProductID = "";
    public string DisplayName = "";
    public string DisplayDescription = "";
    public bool ReloadBundle;
    public bool ProductIDValidated;
    public bool bDisplayCard = true;
    public List<ItemUnlockInfo> UnlockInfos = new();
    public ApplicationVersionInfo MinAppVersion = new();
}

public sealed partial class CharacterDataBundleInfo
{
    public CharacterDataBundleInfo() { }

    public CharacterDataBundleInfo(IDictionary<string, object?> dict) => FromDict(dict);

    public bool IsValid() => CharacterID != -1;

    /// <summary>Reads each key that is present; a missing one keeps its default and is reported.</summary>
    public void FromDict(IDictionary<string, object?> dict)
    {
        if (dict.TryGetValue("CharacterID", out var id)) CharacterID = JSONTools.ReadInt(id);
        else Log.Warning("CharacterDataBundleInfo does NOT contain a character ID!!!!");
        // The version and AutoDownload are optional: when either key is missing, the default stays
        // and no warning is logged.
        if (dict.TryGetValue("MinApplicationVersion", out var version))
        {
            MinApplicationVersion = version as string ?? "";
            // The text and its parsed form are set together here. ToDict writes the text alone, so
            // a change made just to MinAppVersion is lost on a round trip.
            MinAppVersion.SetFromString(version as string);
        }
        if (dict.TryGetValue("EditorResourceFolderName", out var folder)) EditorResourceFolderName = folder as string ?? "";
        else Log.Warning("CharacterDataBundleInfo does NOT contain the editor resource folder name!!!!");
        if (dict.TryGetValue("BundleType", out var type))
        {
            // A value that is not a string, or that does not parse, leaves the type as it was:
            // Shipped on a new record. The warning below is for a missing key.
            if (type is string name && EnumName.TryParse<CharacterDataBundleType>(name, out var parsed)) BundleType = parsed;
        }
        else Log.Warning("CharacterDataBundleInfo does NOT contain a bundle type!!!!");
        if (dict.TryGetValue("AutoDownload", out var auto)) AutoDownload = JSONTools.ReadBool(auto);
        ReadText(dict, "SourceCharacterDataName", ref SourceCharacterDataName, "a source character data name");
        ReadText(dict, "BundleName", ref BundleName, "a bundle name");
        ReadText(dict, "ProductID", ref ProductID, "a product id");
        ReadText(dict, "DisplayName", ref DisplayName, "a display name");
        ReadText(dict, "DisplayDescription", ref DisplayDescription, "a display description");
    }

    private static void ReadText(IDictionary<string, object?> dict, string key, ref string field, string what)
    {
        // A key that is present with a non-string value empties the field, while a missing key
        // keeps the old text.
        if (dict.TryGetValue(key, out var v)) field = v as string ?? "";
        else Log.Warning("CharacterDataBundleInfo does NOT contain " + what + "!!!!");
    }

    /// <summary>
    /// Keys must match those in FromDict. The bundle type goes out by name because FromDict accepts
    /// just a string there; a number would be ignored on reading.
    /// </summary>
    public Zakidavos.Engine.Json.OrderedDict ToDict() => new()
    {
        ["CharacterID"] = CharacterID,
        ["MinApplicationVersion"] = MinApplicationVersion,
        ["EditorResourceFolderName"] = EditorResourceFolderName,
        ["BundleType"] = BundleType.ToString(),
        ["AutoDownload"] = AutoDownload,
        ["SourceCharacterDataName"] = SourceCharacterDataName,
        ["BundleName"] = BundleName,
        ["ProductID"] = ProductID,
        ["DisplayName"] = DisplayName,
        ["DisplayDescription"] = DisplayDescription,
    };
}
