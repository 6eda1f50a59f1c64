using System.Globalization;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Profile;

// Configuration lines for the bundle records: words split from one line, word 1 naming the kind.
public sealed partial class GameProfile
{
    /// <summary>"… CharacterData id _ folder type autoDownload source bundle product name [description]".</summary>
    public void ProcessCharacterData(string[] words)
    {
        if (words.Length < 11 || !Int(words[2], out var id) || !Int(words[5], out var type) || !Int(words[6], out _)) return;
        ApplyBundleLine(id, words[4], type, words[7], words[8], words[9], words[10], words.Length > 11 ? words[11] : "", null);
    }

    /// <summary>"… DownloadableCharacterData id minVersion _ _ folder type autoDownload source bundle product name [description]".</summary>
    public void ProcessDownloadableCharacterData(string[] words)
    {
        if (words.Length < 13 || !Int(words[2], out var id) || !Int(words[7], out var type) || !Int(words[8], out _)) return;
        ApplyBundleLine(id, words[6], type, words[9], words[10], words[11], words[12], words.Length > 13 ? words[13] : "", words[3]);
    }

    /// <summary>"… DynamicCharactersSetup n": the size of the menus' window of loaded characters.</summary>
    public void ProcessDynamicCharactersSetup(string[] words)
    {
        if (words.Length > 2 && Int(words[2], out var n)) ProfileData.NumberOfLoadedCharactersInMenus = n;
    }

    private void ApplyBundleLine(int id, string folder, int type, string source, string bundle, string product, string name,
        string description, string? minVersion)
    {
        var info = ProfileData.CharacterDataBundleInfoList[GetBundleInfoIndexForCharacterID(id, true)];
        var bundleType = (CharacterDataBundleType)type;
        if (info.CharacterID != id || info.BundleType != bundleType || info.BundleName != bundle || info.DisplayName != name)
            info.ReloadBundle = true;
        info.CharacterID = id;
        info.EditorResourceFolderName = folder;
        info.BundleType = bundleType;
        info.AutoDownload = true;
        info.SourceCharacterDataName = source;
        info.BundleName = bundle;
        info.ProductID = product;
        info.DisplayName = name;
        info.DisplayDescription = description;
        if (minVersion == null) return;
        info.MinApplicationVersion = minVersion;
        info.MinAppVersion = new ApplicationVersionInfo(minVersion);
    }

    private static bool Int(string word, out int value) =>
        int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
