namespace Zakidavos.Engine.Storage;

/// <summary>The game's folders: persistent data (writable), streaming assets and application data (shipped, read-only).</summary>
public static class DataFolders
{
    /// <summary>Environment variable that replaces the persistent data folder.</summary>
    public const string DataDirectoryVariable = "ZAKIDAVOS_DATA_DIR";

    // The host's folders (see World.HostState): a restarted world keeps them.
    private sealed class Shared
    {
        public string? _persistentOverride, _contentOverride, _persistent;
        public int Version;
    }

    private static Shared S => World.HostState<Shared>();

    /// <summary>Bumped whenever a folder changes, so stores bound to the old folder reopen.</summary>
    internal static int Version => S.Version;

    /// <summary>
    /// Writable per-user folder: <c>ZAKIDAVOS_DATA_DIR</c>, else <c>$XDG_DATA_HOME/zakidavos</c>, else
    /// <c>~/.local/share/zakidavos</c>. Created on first use.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            if (S._persistent != null) return S._persistent;
            var path = Path.GetFullPath(S._persistentOverride ?? DefaultPersistentPath());
            Directory.CreateDirectory(path);
            S._persistent = path;
            return path;
        }
    }

    /// <summary>The shipped content folder beside the executable (the game's assets).</summary>
    public static string ApplicationDataPath => S._contentOverride ?? Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Read-only shipped files addressed by name (bundles, local pictures).</summary>
    public static string StreamingAssetsPath => Path.Combine(ApplicationDataPath, "StreamingAssets");

    /// <summary>Where downloaded bundles are kept, by name and version.</summary>
    public static string BundleCachePath => Path.Combine(PersistentDataPath, "Bundles");

    /// <summary>Points the persistent data folder elsewhere (tests, tools); null returns to the default.</summary>
    public static void UsePersistentDataPath(string? path)
    {
        S._persistentOverride = path;
        S._persistent = null;
        S.Version++;
    }

    /// <summary>Points the shipped content folder elsewhere (tests, tools); null returns to the default.</summary>
    public static void UseApplicationDataPath(string? path)
    {
        S._contentOverride = path == null ? null : Path.GetFullPath(path);
        S.Version++;
    }

    private static string DefaultPersistentPath()
    {
        var explicitDir = Environment.GetEnvironmentVariable(DataDirectoryVariable);
        if (!string.IsNullOrEmpty(explicitDir)) return explicitDir;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "zakidavos");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return Path.Combine(home, ".local", "share", "zakidavos");
    }
}
