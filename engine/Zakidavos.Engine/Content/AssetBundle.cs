using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Content;

/// <summary>A named set of assets with a main asset, loaded from a local folder or made in code. Data only, never code.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, Func<Type, object?>> _sources = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _names = new();
    private readonly Dictionary<(string, Type), object> _loaded = new();
    private readonly string? _mainName;

    /// <summary>A bundle of assets made in code, by name; the main asset is the named one, else none.</summary>
    public AssetBundle(string name, int version, IEnumerable<KeyValuePair<string, object>> assets, string? mainAssetName = null)
    {
        Name = name;
        Version = version;
        foreach (var kv in assets)
        {
            var asset = kv.Value;
            Add(kv.Key, _ => asset);
        }
        _mainName = mainAssetName;
    }

    private AssetBundle(string name, int version, string? mainAssetName)
    {
        Name = name;
        Version = version;
        _mainName = mainAssetName;
    }

    public string Name { get; }

    public int Version { get; }

    /// <summary>The folder the bundle was read from, or empty for a bundle made in code.</summary>
    public string SourceFolder { get; private set; } = "";

    public bool IsUnloaded { get; private set; }

    // The list of open bundles of the host that opened it (AssetBundles), left when it is unloaded.
    internal List<AssetBundle>? OpenIn;

    /// <summary>The name of the main asset, or null when the bundle names none.</summary>
    public string? MainAssetName => _mainName;

    /// <summary>The bundle's main asset, or null when it names none.</summary>
    public object? MainAsset => _mainName == null ? null : LoadAsset(_mainName);

    public bool Contains(string assetName) => !IsUnloaded && _sources.ContainsKey(assetName);

    /// <summary>Every asset name, in the order the bundle lists them.</summary>
    public string[] GetAllAssetNames() => IsUnloaded ? [] : _names.ToArray();

    public object? LoadAsset(string assetName) => LoadAsset<object>(assetName);

    /// <summary>The named asset as a T, or null (logged) when missing or unloaded.</summary>
    public T? LoadAsset<T>(string assetName) where T : class
    {
        if (IsUnloaded)
        {
            Log.Error($"Bundle '{Name}' is unloaded; cannot load '{assetName}'");
            return null;
        }
        if (_loaded.TryGetValue((assetName.ToLowerInvariant(), typeof(T)), out var hit)) return hit as T;
        if (!_sources.TryGetValue(assetName, out var source))
        {
            Log.Warning($"Bundle '{Name}' has no asset '{assetName}'");
            return null;
        }
        object? asset;
        try { asset = source(typeof(T)); }
        catch (Exception e)
        {
            Log.Exception(e, $"Bundle '{Name}' asset '{assetName}'");
            return null;
        }
        if (asset is not T t) return null;
        _loaded[(assetName.ToLowerInvariant(), typeof(T))] = t;
        return t;
    }

    /// <summary>Every asset that is a T.</summary>
    public List<T> LoadAllAssets<T>() where T : class
    {
        var all = new List<T>();
        if (IsUnloaded) return all;
        foreach (var n in _names)
            if (LoadAsset<T>(n) is { } t) all.Add(t);
        return all;
    }

    /// <summary>
    /// Unloads the bundle. With <paramref name="unloadAllLoadedObjects"/> the assets it handed out are released too
    /// (disposed when they hold resources); otherwise they stay usable.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        if (unloadAllLoadedObjects)
            foreach (var asset in _loaded.Values)
                if (asset is IDisposable d)
                {
                    try { d.Dispose(); }
                    catch (Exception e) { Log.Exception(e, $"Releasing an asset of bundle '{Name}'"); }
                }
        _loaded.Clear();
        AssetBundles.Forget(this);
    }

    /// <summary>
    /// Reads a bundle folder: each file is an asset named by its file name without extension; an optional
    /// "bundle.json" names the main asset ({"main": "name"}).
    /// </summary>
    internal static AssetBundle FromFolder(string name, int version, string folder)
    {
        string? main = null;
        var manifest = Path.Combine(folder, AssetBundles.ManifestFileName);
        if (File.Exists(manifest))
        {
            try { main = Json.JsonCodec.ParseObject(File.ReadAllText(manifest)).GetValueOrDefault("main") as string; }
            catch (Exception e) when (e is IOException or FormatException) { Log.Warning($"Bundle '{name}': bad manifest: {e.Message}"); }
        }
        var bundle = new AssetBundle(name, version, main) { SourceFolder = folder };
        var files = Directory.GetFiles(folder);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (Path.GetFileName(file).Equals(AssetBundles.ManifestFileName, StringComparison.OrdinalIgnoreCase)) continue;
            var path = file;
            var assetName = Path.GetFileNameWithoutExtension(file);
            bundle.Add(assetName, type => Resources.ConvertFile(new TextAsset(assetName, File.ReadAllBytes(path)), type));
        }
        return bundle;
    }

    private void Add(string assetName, Func<Type, object?> source)
    {
        if (!_sources.ContainsKey(assetName)) _names.Add(assetName);
        _sources[assetName] = source;
    }

    public override string ToString() => $"AssetBundle({Name} v{Version})";
}
