using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Core;

/// <summary>
/// Stands in for a loaded content bundle: names one path and serves the assets under "Asset_Bundles/" plus
/// that path from the game's resources, with class-wide caches so that each path is loaded once, and the
/// assets of the bundle made in code under the path's last name (<see cref="AssetBundles.Register"/>).
/// </summary>
public sealed class AssetRes
{
    public const string BundleFolder = "Asset_Bundles/", PrefabFolder = "asset_prefabs/";

    /// <summary>File extension of object templates, stripped from paths by <see cref="LoadFromFile"/>.</summary>
    public const string TemplateExtension = ".prefab";

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly Dictionary<string, object?> LoadedAsset = new();
        public readonly Dictionary<string, List<object>> LoadedAssets = new();
        public readonly Dictionary<string, object> Assets = new();
    }

    private static Shared S => World.State<Shared>();

    public static Dictionary<string, object?> loadedAsset => S.LoadedAsset;
    public static Dictionary<string, List<object>> loadedAssets => S.LoadedAssets;
    public static Dictionary<string, object> Assets => S.Assets;

    public string assetname;
    public string assetPath;

    public AssetRes(string path)
    {
        assetPath = path;
        assetname = ExtractNameFromPath(path);
    }

    public string name => assetname;

    public string path => assetPath;

    public static AssetRes Create(string assetPath) => new(assetPath);

    public static AssetRes LoadFromFile(string filePath)
    {
        Log.Info("LoadFile:" + filePath);
        return Create(filePath.Replace(TemplateExtension, ""));
    }

    /// <summary>The text after the last "/", or the whole path.</summary>
    public static string ExtractNameFromPath(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    public List<object>? LoadAllAssets()
    {
        var found = LoadAllAssets(assetPath);
        var made = MadeBundle();
        if (made == null) return found;
        var all = found == null ? new List<object>() : new List<object>(found);
        all.AddRange(made.LoadAllAssets<object>());
        return all;
    }

    /// <summary>
    /// The bundle made in code under this path's last name, loaded on first use, or null when none is registered:
    /// wherever the path points (shipped, cache or content server), such a bundle is served locally.
    /// </summary>
    private AssetBundle? MadeBundle()
    {
        var bundleName = MadeBundleName;
        if (!AssetBundles.IsRegistered(bundleName)) return null;
        return AssetBundles.Find(bundleName) ?? AssetBundles.LoadFromCacheOrDownload(bundleName, 0).Bundle;
    }

    private string MadeBundleName => ExtractNameFromPath(assetPath.Replace('\\', '/'));

    /// <summary>Every asset under "Asset_Bundles/" plus the path, loaded once and cached (an empty list too).</summary>
    public static List<object>? LoadAllAssets(string path)
    {
        Log.Info("Loading   " + path);
        if (loadedAssets.TryGetValue(path, out var cached))
        {
            Log.Info("Load!   " + path);
            return cached;
        }
        var list = Resources.LoadAll<object>(BundleFolder + path);
        Log.Info("Load!   " + path);
        loadedAssets[path] = list;
        return list;
    }

    /// <summary>Every object template of the bundle, not cached.</summary>
    public List<Template> LoadAllTemplates()
    {
        Log.Info("Loading   " + assetPath);
        var list = Resources.LoadAll<Template>(BundleFolder + assetPath);
        if (MadeBundle() is { } made) list.AddRange(made.LoadAllAssets<Template>());
        Log.Info("Load!   " + assetPath);
        return list;
    }

    public static List<Template> LoadTemplatesAt(string path) => Resources.LoadAll<Template>(path);

    /// <summary>The single asset cached under this path, or null.</summary>
    public object? GetAsset() => loadedAsset.GetValueOrDefault(assetPath);

    public object? GetAsset(string respath) => Resources.Load<object>(Join(assetPath, respath));

    public T? GetAsset<T>(string respath) where T : class => Resources.Load<T>(Join(assetPath, respath));

    /// <summary>A typed asset under "Asset_Bundles/", cached by path.</summary>
    public static T? Load<T>(string assetPath) where T : class
    {
        Log.Info("Load!   " + assetPath);
        if (loadedAsset.TryGetValue(assetPath, out var cached)) return cached as T;
        var asset = Resources.Load<T>(BundleFolder + assetPath);
        if (asset == null)
        {
            Log.Error("Asset not found: " + assetPath);
            return null;
        }
        loadedAsset[assetPath] = asset;
        return asset;
    }

    /// <summary>A typed asset under "asset_prefabs/"; the result is cached even when nothing was found.</summary>
    public static T? LoadAsset<T>(string assetPath) where T : class
    {
        Log.Info("LoadAsset!   " + assetPath);
        var asset = Resources.Load<T>(PrefabFolder + assetPath);
        Log.Info("Find!   " + assetPath);
        loadedAsset.TryAdd(assetPath, asset);
        return asset;
    }

    public static AssetResRequest LoadAssetAsync(string assetPath) => new(assetPath);

    /// <summary>Starts a background load of the path and caches its asset only when it has already finished.</summary>
    public void LoadAssetAsyncInternal()
    {
        var request = Resources.LoadAsync<object>(assetPath);
        if (request.IsDone && request.Asset != null) loadedAsset[assetPath] = request.Asset;
    }

    /// <summary>Forgets the cached single asset; with <paramref name="unloadCompletely"/> it is released too.</summary>
    public void Unload(bool unloadCompletely)
    {
        if (unloadCompletely && loadedAsset.TryGetValue(assetPath, out var asset) && asset != null) Resources.Unload(asset);
        loadedAsset.Remove(assetPath);
        // A bundle made in code is made again on the next read.
        if (AssetBundles.IsRegistered(MadeBundleName)) AssetBundles.Find(MadeBundleName)?.Unload(unloadCompletely);
    }

    public static void Unload(string assetPath)
    {
        if (!loadedAsset.Remove(assetPath, out var asset)) return;
        if (asset != null) Resources.Unload(asset);
    }

    public static void InitializeAssetPaths() { }

    public T? FindObj<T>(string str) where T : class
    {
        foreach (var kv in Assets)
            if (string.Equals(kv.Key, str, StringComparison.OrdinalIgnoreCase) && kv.Value is T t) return t;
        return null;
    }

    private static string Join(string a, string b) => a.Length == 0 ? b : a.TrimEnd('/') + "/" + b.TrimStart('/');
}
