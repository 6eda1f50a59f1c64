namespace Zakidavos.Game;

/// <summary>One character bundle record.</summary>
public sealed partial class CharacterDataBundleInfo
{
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
