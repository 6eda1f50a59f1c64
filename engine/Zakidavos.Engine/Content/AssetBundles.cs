using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Content;

/// <summary>
/// The local bundle stand-in: bundles resolve by name to bundles registered in code, to a folder in the
/// versioned cache ("Bundles/name/version"), or to a folder "name" + <see cref="Extension"/> of the streaming
/// assets; a bundle found in none of them may be downloaded from an allowed root into the cache. A bundle is data:
/// nothing in one runs.
/// </summary>
public static class AssetBundles
{
    /// <summary>Name of the optional manifest file inside a bundle folder.</summary>
    public const string ManifestFileName = "bundle.json";

    // The recipes are the game's, shared by every world; the bundles open belong to the host (see World.HostState),
    // so a world on another host never gets one this host opened, nor loses it when this host unloads it. Both are
    // only touched under Gate.
    private static readonly Dictionary<string, Func<int, AssetBundle>> Recipes = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Lock Gate = new();

    private sealed class Open
    {
        public readonly List<AssetBundle> Bundles = new();
    }

    private static List<AssetBundle> LoadedBundles => World.HostState<Open>().Bundles;

    /// <summary>Setting: the file extension of bundles, with its dot.</summary>
    public const string ExtensionSetting = "Bundles.Extension";

    static AssetBundles()
    {
        if (!Settings.IsRegistered(ExtensionSetting)) Settings.Register(ExtensionSetting, ".bundle");
        BundleAssetLoaders.Register();
    }

    /// <summary>The file extension of bundles, with its dot (the <see cref="ExtensionSetting"/> setting).</summary>
    public static string Extension
    {
        get => Settings.GetText(ExtensionSetting);
        set => Settings.Set(ExtensionSetting, value);
    }

    /// <summary>Bundles loaded and not yet unloaded.</summary>
    public static IReadOnlyList<AssetBundle> Loaded
    {
        get { lock (Gate) return LoadedBundles.ToArray(); }
    }

    /// <summary>Registers a bundle made in code under its name (with or without the extension); it gets the requested version.</summary>
    public static void Register(string name, Func<int, AssetBundle> recipe)
    {
        lock (Gate) Recipes[StripExtension(name)] = recipe;
    }

    public static bool Unregister(string name)
    {
        lock (Gate) return Recipes.Remove(StripExtension(name));
    }

    /// <summary>Whether a bundle made in code is registered under the name (with or without the extension).</summary>
    public static bool IsRegistered(string name)
    {
        lock (Gate) return Recipes.ContainsKey(StripExtension(name));
    }

    /// <summary>Loads a bundle from a local path (a bundle folder) or a "file://" address inside the shipped or cache folders.</summary>
    public static BundleRequest LoadFromFile(string pathOrAddress, int version = 0)
    {
        var path = pathOrAddress.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? pathOrAddress.Substring(7) : pathOrAddress;
        var name = NameOf(path);
        if (name == null) return Fail(pathOrAddress, "Invalid bundle name");
        // Looked up and made under the lock, so two callers get the one bundle.
        lock (Gate)
        {
            if (Find(name) is { } already) return new BundleRequest(pathOrAddress, already, "");
            if (Recipes.TryGetValue(name, out var recipe)) return Made(pathOrAddress, name, version, recipe);
        }
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return Fail(pathOrAddress, "Invalid bundle path"); }
        if (!LocalFiles.IsInside(full, DataFolders.StreamingAssetsPath) && !LocalFiles.IsInside(full, DataFolders.BundleCachePath))
            return Fail(pathOrAddress, "Bundle path outside the shipped and cache folders");
        if (!Directory.Exists(full)) return Fail(pathOrAddress, $"No bundle '{name}'");
        return Opened(pathOrAddress, AssetBundle.FromFolder(name, version, full));
    }

    /// <summary>
    /// Loads a bundle "from the versioned cache or by download": the address's last segment names it; it is served
    /// from code, the cache folder of that version or the streaming assets, and otherwise downloaded when the
    /// address is an http(s) address under <paramref name="downloadRoot"/> (none when it is empty). A download is a
    /// bundle archive (<see cref="BundleArchive"/>), checked, unpacked into the cache folder of that version and
    /// opened from there, so the next load finds it in the cache.
    /// </summary>
    public static BundleRequest LoadFromCacheOrDownload(string address, int version, string downloadRoot = "")
    {
        if (address.StartsWith("file://", StringComparison.OrdinalIgnoreCase)) return LoadFromFile(address, version);
        var name = NameOf(address);
        if (name == null) return Fail(address, "Invalid bundle name");
        lock (Gate)
        {
            if (Find(name) is { } already) return new BundleRequest(address, already, "");
            if (Recipes.TryGetValue(name, out var recipe)) return Made(address, name, version, recipe);
        }
        var cached = Path.Combine(DataFolders.BundleCachePath, name, version.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Directory.Exists(cached)) return Opened(address, AssetBundle.FromFolder(name, version, cached));
        var shipped = Path.Combine(DataFolders.StreamingAssetsPath, name + Extension);
        if (Directory.Exists(shipped)) return Opened(address, AssetBundle.FromFolder(name, version, shipped));
        if (downloadRoot.Length > 0 && IsUnder(address, downloadRoot)) return Download(address, name, version, cached);
        return Fail(address, $"No bundle '{name}' version {version}");
    }

    /// <summary>Whether an address is an http(s) address inside the root (same scheme, host and port, under its path).</summary>
    private static bool IsUnder(string address, string root)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var a) || !Uri.TryCreate(root.TrimEnd('/') + "/", UriKind.Absolute, out var r)) return false;
        if (a.Scheme is not ("http" or "https") || a.Scheme != r.Scheme || !string.Equals(a.Authority, r.Authority, StringComparison.OrdinalIgnoreCase)) return false;
        // Compared on the normalised path, so ".." cannot climb out of the root.
        return a.AbsolutePath.StartsWith(r.AbsolutePath, StringComparison.Ordinal) && a.UserInfo.Length == 0;
    }

    private static BundleRequest Download(string address, string name, int version, string cached)
    {
        Log.Info($"Bundle '{name}' version {version}: downloading");
        var web = Web.WebRequest.Get(address, Web.WebResultKind.Bytes);
        return new BundleRequest(address, web, done =>
        {
            if (done.Error.Length > 0) return (null, Warned(address, "download failed: " + done.Error));
            lock (Gate)
            {
                if (Find(name) is { } already) return (already, "");
                var error = BundleArchive.Unpack(done.Bytes, cached);
                if (error.Length == 0) error = CheckContents(cached);
                if (error.Length > 0)
                {
                    // only a bundle whose every file passed stays in the cache, so a bad one is downloaded again next time
                    DeleteCached(cached);
                    return (null, Warned(address, "refused: " + error));
                }
                var bundle = AssetBundle.FromFolder(name, version, cached);
                Add(bundle);
                return (bundle, "");
            }
        });
    }

    /// <summary>Reads each picture and model of an unpacked bundle with its loader; the error names the first one refused.</summary>
    private static string CheckContents(string folder)
    {
        var files = Directory.GetFiles(folder);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var extension = Path.GetExtension(file).ToLowerInvariant();
            Func<TextAsset, object?>? loader = extension switch
            {
                ".png" or ".jpg" or ".jpeg" => BundleAssetLoaders.Picture,
                BundleAssetLoaders.ModelExtension => BundleAssetLoaders.Model,
                _ => null,
            };
            if (loader == null) continue;
            var name = Path.GetFileNameWithoutExtension(file);
            object? asset;
            try { asset = loader(new TextAsset(name, File.ReadAllBytes(file))); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException or ArgumentException)
            {
                asset = null;
            }
            if (asset == null) return $"asset '{name}' fails its check";
            (asset as IDisposable)?.Dispose();
        }
        return "";
    }

    private static void DeleteCached(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            var parent = Path.GetDirectoryName(Path.GetFullPath(folder));
            if (parent != null && Directory.Exists(parent) && !Directory.EnumerateFileSystemEntries(parent).Any()) Directory.Delete(parent);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundle cache folder '{folder}' could not be removed: {e.Message}");
        }
    }

    private static string Warned(string address, string error)
    {
        Log.Warning($"Bundle load '{Web.WebRequest.SafeUrl(address)}': {error}");
        return error;
    }

    /// <summary>The loaded bundle of that name, or null.</summary>
    public static AssetBundle? Find(string name)
    {
        var n = StripExtension(name);
        lock (Gate)
            foreach (var b in LoadedBundles)
                if (string.Equals(b.Name, n, StringComparison.OrdinalIgnoreCase)) return b;
        return null;
    }

    /// <summary>Unloads every loaded bundle.</summary>
    public static void UnloadAll(bool unloadAllLoadedObjects)
    {
        foreach (var b in Loaded) b.Unload(unloadAllLoadedObjects);
    }

    internal static void Forget(AssetBundle bundle)
    {
        lock (Gate) bundle.OpenIn?.Remove(bundle);
    }

    private static void Add(AssetBundle bundle)
    {
        var open = LoadedBundles;
        open.Add(bundle);
        bundle.OpenIn = open;
    }

    private static BundleRequest Made(string address, string name, int version, Func<int, AssetBundle> recipe)
    {
        try { return Opened(address, recipe(version)); }
        catch (Exception e)
        {
            Log.Exception(e, $"Bundle recipe '{name}'");
            return new BundleRequest(address, null, $"Bundle '{name}' could not be made");
        }
    }

    private static BundleRequest Opened(string address, AssetBundle bundle)
    {
        lock (Gate) Add(bundle);
        return new BundleRequest(address, bundle, "");
    }

    private static BundleRequest Fail(string address, string error)
    {
        Log.Warning($"Bundle load '{address}': {error}");
        return new BundleRequest(address, null, error);
    }

    /// <summary>The bundle name of an address: its last segment without query and extension; null when unusable.</summary>
    private static string? NameOf(string address)
    {
        var s = address;
        var q = s.IndexOfAny(['?', '#']);
        if (q >= 0) s = s.Substring(0, q);
        s = s.Replace('\\', '/').TrimEnd('/');
        var slash = s.LastIndexOf('/');
        var name = StripExtension(slash >= 0 ? s.Substring(slash + 1) : s);
        return name.Length == 0 || name == "." || name == ".." ? null : name;
    }

    private static string StripExtension(string name) =>
        Extension.Length > 0 && name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? name.Substring(0, name.Length - Extension.Length) : name;
}
