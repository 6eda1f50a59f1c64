namespace Zakidavos.Engine.Content;

/// <summary>Containment checks for local addresses, so a "file://" address cannot reach outside its folder.</summary>
public static class LocalFiles
{
    /// <summary>Whether a full path lies inside a folder (or is it), after resolving "..", by whole path segments.</summary>
    public static bool IsInside(string fullPath, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(fullPath));
        if (path.Equals(root, StringComparison.Ordinal)) return true;
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
