namespace Zakidavos.Engine.Widgets;

/// <summary>Finds font files installed on the machine by file name (the distribution's font folders).</summary>
public static class SystemFonts
{
    private static Dictionary<string, string>? _index;

    /// <summary>Folders searched, most specific first.</summary>
    public static List<string> Folders { get; } = new()
    {
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts"),
        "/usr/local/share/fonts",
        "/usr/share/fonts",
    };

    /// <summary>Full path of the first of the file names found (case-insensitive), or null.</summary>
    public static string? Find(params string[] fileNames)
    {
        // font loading may look files up from worker threads
        var index = LazyInitializer.EnsureInitialized(ref _index, BuildIndex);
        foreach (var n in fileNames)
            if (index.TryGetValue(n.ToLowerInvariant(), out var path)) return path;
        return null;
    }

    /// <summary>Forgets the file list (after fonts were installed).</summary>
    public static void Rescan() => _index = null;

    private static Dictionary<string, string> BuildIndex()
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var folder in Folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (var f in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
                {
                    var ext = Path.GetExtension(f).ToLowerInvariant();
                    if (ext is not (".ttf" or ".ttc" or ".otf")) continue;
                    index.TryAdd(Path.GetFileName(f).ToLowerInvariant(), f);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Diagnostics.Log.Warning($"Font folder {folder}: {e.Message}");
            }
        }
        return index;
    }
}
