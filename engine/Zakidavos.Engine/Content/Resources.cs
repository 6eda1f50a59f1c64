using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Content;

/// <summary>
/// Assets by path ("/" separated, no extension, any case) from two sources: recipes registered in code
/// (templates, clips, atlases, meshes and materials made procedurally) and files of the shipped content folder.
/// Loaded assets are cached until unloaded. Recipes and the cache are the process's, shared by every world under
/// one lock; a world's own assets (templates holding that world's objects) are registered in the world instead.
/// </summary>
public static partial class Resources
{
    private sealed class Entry
    {
        public object? Strong;
        public WeakReference<object> Weak = null!;
    }

    private static readonly Dictionary<string, Func<object?>> Recipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string Path, Type Kind), Entry> Cache = new();
    private static readonly Dictionary<Type, Func<TextAsset, object?>> FileLoaders = new();
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    // Assets registered for the current world only; they go with the world.
    private sealed class WorldAssets
    {
        public readonly Dictionary<string, object> ByPath = new(StringComparer.Ordinal);
    }

    /// <summary>
    /// Registers an asset for the current world only, ahead of the process's recipes: a template made of this
    /// world's objects (rows and cells a screen builder made), which another world must not reuse.
    /// </summary>
    public static void RegisterInWorld(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        World.State<WorldAssets>().ByPath[ResourcePath.Normalize(path)] = asset;
    }

    private static object? InWorld(string key, Type type) =>
        World.State<WorldAssets>().ByPath.TryGetValue(key, out var asset) && type.IsInstanceOfType(asset) ? asset : null;

    /// <summary>Registers a recipe that makes the asset at a path the first time it is loaded.</summary>
    public static void Register(string path, Func<object?> recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var key = ResourcePath.Normalize(path);
        lock (Gate)
        {
            Recipes[key] = recipe;
            DropCached(key);
        }
    }

    /// <summary>Registers an asset made already.</summary>
    public static void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        Register(path, () => asset);
    }

    public static bool Unregister(string path)
    {
        var key = ResourcePath.Normalize(path);
        var own = World.State<WorldAssets>().ByPath.Remove(key);
        lock (Gate)
        {
            DropCached(key);
            return Recipes.Remove(key) | own;
        }
    }

    /// <summary>Teaches the loader to turn a content file into a T (e.g. a texture from PNG bytes).</summary>
    public static void RegisterFileLoader<T>(Func<TextAsset, T?> loader) where T : class
    {
        lock (Gate) FileLoaders[typeof(T)] = loader;
    }

    /// <summary>Whether something can be loaded from a path.</summary>
    public static bool Exists(string path)
    {
        var key = ResourcePath.Normalize(path);
        if (World.State<WorldAssets>().ByPath.ContainsKey(key)) return true;
        lock (Gate)
            if (Recipes.ContainsKey(key)) return true;
        return FileIndex().ContainsKey(key);
    }

    /// <summary>The asset at a path as a T, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var key = ResourcePath.Normalize(path);
        if (InWorld(key, typeof(T)) is T own) return own;
        T? asset;
        bool report;
        lock (Gate)
        {
            asset = LoadNormalized(key, typeof(T)) as T;
            report = asset == null && ReportedMissing.Add(key + "|" + typeof(T).Name);
        }
        if (report) Log.Warning($"Resource '{path}' of type {typeof(T).Name} not found");
        return asset;
    }

    /// <summary>The asset at a path whatever its type: a recipe's asset, else the file as a text asset.</summary>
    public static object? Load(string path) => Load<object>(path);

    /// <summary>Every asset of type T under a folder, by path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        var root = ResourcePath.Normalize(folder);
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        var own = World.State<WorldAssets>().ByPath;
        foreach (var p in own.Keys)
            if (ResourcePath.IsUnder(p, root)) paths.Add(p);
        foreach (var p in FileIndex().Keys)
            if (ResourcePath.IsUnder(p, root)) paths.Add(p);
        var result = new List<T>();
        lock (Gate)
        {
            foreach (var p in Recipes.Keys)
                if (ResourcePath.IsUnder(p, root)) paths.Add(p);
            foreach (var p in paths)
                if ((InWorld(p, typeof(T)) ?? LoadNormalized(p, typeof(T))) is T t) result.Add(t);
        }
        return result;
    }

    /// <summary>Loads in the background; the request reports done with the asset.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => new(path, Load<T>(path));

    /// <summary>Forgets a loaded asset; the next load makes it again.</summary>
    public static void Unload(object asset)
    {
        lock (Gate) UnloadLocked(asset);
    }

    private static void UnloadLocked(object asset)
    {
        List<(string, Type)>? drop = null;
        foreach (var kv in Cache)
            if (kv.Value.Weak.TryGetTarget(out var a) && ReferenceEquals(a, asset)) (drop ??= new()).Add(kv.Key);
        if (drop != null)
            foreach (var k in drop) Cache.Remove(k);
    }

    /// <summary>Releases every loaded asset that nothing else refers to any more.</summary>
    public static IAsyncOperation UnloadUnused()
    {
        lock (Gate) UnloadUnusedLocked();
        return CompletedOperation.Instance;
    }

    private static void UnloadUnusedLocked()
    {
        foreach (var e in Cache.Values) e.Strong = null;
        // Only a full collection tells which weakly held assets are gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        List<(string, Type)>? dead = null;
        foreach (var kv in Cache)
        {
            if (kv.Value.Weak.TryGetTarget(out var a)) kv.Value.Strong = a;
            else (dead ??= new()).Add(kv.Key);
        }
        if (dead != null)
            foreach (var k in dead) Cache.Remove(k);
    }

    /// <summary>
    /// A garbage-collection request: the collector runs in the background when it finds a collection worth it,
    /// instead of stopping the frame for two full collections of a heap that is mostly the pools' live objects.
    /// </summary>
    public static void CollectGarbage() => GC.Collect(2, GCCollectionMode.Optimized, blocking: false);

    /// <summary>Number of assets held by the cache.</summary>
    public static int LoadedCount
    {
        get
        {
            lock (Gate) return Cache.Count;
        }
    }

    /// <summary>Forgets cached assets and the file index (tests, a changed content folder); recipes stay.</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            Cache.Clear();
            ReportedMissing.Clear();
        }
        lock (Indexes) Indexes.Clear();
    }

    private static object? LoadNormalized(string key, Type type)
    {
        var recipeKind = typeof(object);
        if (Recipes.TryGetValue(key, out var recipe))
        {
            if (TryCached(key, recipeKind, out var hit)) return type.IsInstanceOfType(hit) ? hit : null;
            object? made;
            try { made = recipe(); }
            catch (Exception e)
            {
                Log.Exception(e, $"Resource recipe '{key}'");
                return null;
            }
            if (made == null) return null;
            Store(key, recipeKind, made);
            return type.IsInstanceOfType(made) ? made : null;
        }
        var kind = type == typeof(object) ? typeof(TextAsset) : type;
        if (TryCached(key, kind, out var cached)) return cached;
        var asset = LoadFile(key, kind);
        if (asset != null) Store(key, kind, asset);
        return asset;
    }

    private static object? LoadFile(string key, Type kind)
    {
        if (!FileIndex().TryGetValue(key, out var files)) return null;
        Func<TextAsset, object?>? loader = null;
        if (kind != typeof(TextAsset) && !FileLoaders.TryGetValue(kind, out loader))
        {
            foreach (var kv in FileLoaders)
                if (kind.IsAssignableFrom(kv.Key)) { loader = kv.Value; break; }
            if (loader == null) return null;
        }
        foreach (var file in files)
        {
            TextAsset text;
            try { text = new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Cannot read resource file '{file}': {e.Message}");
                continue;
            }
            if (loader == null) return text;
            try
            {
                var asset = loader(text);
                if (asset != null) return asset;
            }
            catch (Exception e) { Log.Exception(e, $"Loading '{file}' as {kind.Name}"); }
        }
        return null;
    }

    /// <summary>Turns a file's bytes into a T with the registered loaders (bundles share them).</summary>
    internal static object? ConvertFile(TextAsset file, Type kind)
    {
        if (kind == typeof(object) || kind == typeof(TextAsset)) return file;
        Func<TextAsset, object?>? loader = null;
        lock (Gate)
        {
            if (!FileLoaders.TryGetValue(kind, out loader))
                foreach (var kv in FileLoaders)
                    if (kind.IsAssignableFrom(kv.Key)) { loader = kv.Value; break; }
        }
        return loader?.Invoke(file);
    }

    private static bool TryCached(string key, Type kind, out object? asset)
    {
        asset = null;
        if (!Cache.TryGetValue((key, kind), out var e)) return false;
        if (e.Weak.TryGetTarget(out var a))
        {
            e.Strong = a;
            asset = a;
            return true;
        }
        Cache.Remove((key, kind));
        return false;
    }

    private static void Store(string key, Type kind, object asset) =>
        Cache[(key, kind)] = new Entry { Strong = asset, Weak = new WeakReference<object>(asset) };

    private static void DropCached(string key)
    {
        List<(string, Type)>? drop = null;
        foreach (var k in Cache.Keys)
            if (k.Path == key) (drop ??= new()).Add(k);
        if (drop != null)
            foreach (var k in drop) Cache.Remove(k);
    }
}
