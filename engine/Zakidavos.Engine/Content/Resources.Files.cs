using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Content;

public static partial class Resources
{
    // Shipped content folders never change while the game runs: each is indexed once, by its path.
    private static readonly Dictionary<string, Dictionary<string, List<string>>> Indexes = new(StringComparer.Ordinal);

    /// <summary>The shipped content folder the files come from.</summary>
    public static string ContentRoot => DataFolders.ApplicationDataPath;

    /// <summary>
    /// Content files by normalised path without extension. The file system is case-sensitive and the game's
    /// paths are not, so the folder is indexed once instead of probed.
    /// </summary>
    private static Dictionary<string, List<string>> FileIndex()
    {
        var root = ContentRoot;
        lock (Indexes)
            if (Indexes.TryGetValue(root, out var known)) return known;
        var index = new Dictionary<string, List<string>>(StringComparer.Ordinal);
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
        lock (Indexes) Indexes[root] = index;
        return index;
    }
}
