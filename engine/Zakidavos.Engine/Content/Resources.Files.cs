using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Content;

public static partial class Resources
{
    private static Dictionary<string, List<string>>? _files;
    private static int _filesVersion = -1;

    /// <summary>The shipped content folder the files come from.</summary>
    public static string ContentRoot => DataFolders.ApplicationDataPath;

    /// <summary>
    /// Content files by normalised path without extension. The file system is case-sensitive and the game's
    /// paths are not, so the folder is indexed once instead of probed.
    /// </summary>
    private static Dictionary<string, List<string>> FileIndex()
    {
        if (_files != null && _filesVersion == DataFolders.Version) return _files;
        _filesVersion = DataFolders.Version;
        var index = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var root = ContentRoot;
        if (Directory.Exists(root))
        {
            var all = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
            Array.Sort(all, StringComparer.Ordinal);
            foreach (var file in all)
            {
                var relative = Path.GetRelativePath(root, file);
                var folder = Path.GetDirectoryName(relative) ?? "";
                var key = ResourcePath.Normalize(Path.Combine(folder, Path.GetFileNameWithoutExtension(relative)));
                if (key.Length == 0) continue;
                if (!index.TryGetValue(key, out var list)) index[key] = list = new List<string>(1);
                list.Add(file);
            }
        }
        _files = index;
        return index;
    }
}
