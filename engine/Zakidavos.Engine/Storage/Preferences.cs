namespace Zakidavos.Engine.Storage;

/// <summary>The game's preference store ("preferences.json" in the persistent data folder).</summary>
public static class Preferences
{
    /// <summary>File name of the default store.</summary>
    public const string FileName = "preferences.json";

    // The host's store (see World.HostState): a restarted world reads the same preferences.
    private sealed class Shared
    {
        public PreferenceStore? _store;
        public bool _explicit;
        public int _folderVersion = -1;
    }

    private static Shared S => World.HostState<Shared>();

    /// <summary>The store in use: the one given to <see cref="Use"/>, else the data folder's.</summary>
    public static PreferenceStore Current
    {
        get
        {
            // Read every frame by some components: the host's holder is looked up once (each lookup takes its lock).
            var s = S;
            if (s._store != null && (s._explicit || s._folderVersion == DataFolders.Version)) return s._store;
            s._folderVersion = DataFolders.Version;
            s._store = new PreferenceStore(Path.Combine(DataFolders.PersistentDataPath, FileName));
            return s._store;
        }
    }

    /// <summary>Replaces the store (tests); null returns to the data folder's.</summary>
    public static void Use(PreferenceStore? store)
    {
        S._store = store;
        S._explicit = store != null;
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
