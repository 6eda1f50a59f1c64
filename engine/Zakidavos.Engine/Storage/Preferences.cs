namespace Zakidavos.Engine.Storage;

/// <summary>The game's preference store ("preferences.json" in the persistent data folder).</summary>
public static class Preferences
{
    /// <summary>File name of the default store.</summary>
    public const string FileName = "preferences.json";

    private static PreferenceStore? _store;
    private static bool _explicit;
    private static int _folderVersion = -1;

    /// <summary>The store in use: the one given to <see cref="Use"/>, else the data folder's.</summary>
    public static PreferenceStore Current
    {
        get
        {
            if (_store != null && (_explicit || _folderVersion == DataFolders.Version)) return _store;
            _folderVersion = DataFolders.Version;
            _store = new PreferenceStore(Path.Combine(DataFolders.PersistentDataPath, FileName));
            return _store;
        }
    }

    /// <summary>Replaces the store (tests); null returns to the data folder's.</summary>
    public static void Use(PreferenceStore? store)
    {
        _store = store;
        _explicit = store != null;
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static void SetString(string key, string value) => Current.SetString(key, value);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes the preferences to disk now.</summary>
    public static bool Save() => Current.Save();
}
