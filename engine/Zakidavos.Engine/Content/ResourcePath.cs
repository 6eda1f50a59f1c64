namespace Zakidavos.Engine.Content;

/// <summary>Normal form of resource paths: "/" separated, no leading or trailing "/", lower case.</summary>
internal static class ResourcePath
{
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return path.Replace('\\', '/').Trim().Trim('/').ToLowerInvariant();
    }

    /// <summary>Whether a normalised path lies in a normalised folder ("" holds everything).</summary>
    public static bool IsUnder(string path, string folder) =>
        folder.Length == 0 || (path.Length > folder.Length && path[folder.Length] == '/' && path.StartsWith(folder, StringComparison.Ordinal));
}
