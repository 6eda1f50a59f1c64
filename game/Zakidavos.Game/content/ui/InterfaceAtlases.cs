using System.Collections.Concurrent;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using N = Zakidavos.Game.Content.InterfaceSpriteNames;

namespace Zakidavos.Game.Content;

/// <summary>
/// The generated interface atlases by name and by resource path. Each is drawn on first use and carries
/// its own sprites plus the common set, so a screen's choice of atlas never misses a shared icon.
/// </summary>
internal static class InterfaceAtlases
{
    // Read without a lock on every lookup; filled under BuildGate so each atlas is drawn once.
    private static readonly ConcurrentDictionary<string, Atlas> Built = new(StringComparer.Ordinal);
    private static readonly Lock BuildGate = new();
    private static readonly Lock Gate = new();
    private static Dictionary<string, Task<AtlasGenerator.Plan>>? _loading;

    /// <summary>Atlas name → its own sprite names (the common set is added to each).</summary>
    public static readonly Dictionary<string, string[]> Catalogue = new(StringComparer.Ordinal)
    {
        ["InterfaceFirstHalf"] = N.FirstHalf,
        ["InterfaceSecondHalf"] = N.SecondHalf,
        ["Interface_C"] = N.InterfaceC,
        ["Interface_ThirdUI"] = N.ThirdUi,
        ["CharactersIconAtlas"] = N.Characters,
        ["PropModeAtlas"] = N.PropMode,
        ["ActivityAtlas"] = N.Activity,
        ["PropAtlas"] = N.Props,
        ["PetAtlas"] = N.Pets,
        ["InterfaceSlotModifier"] = N.SlotModifier,
        ["PackAtlas"] = N.Packs,
        ["FrameAtlas"] = N.Frames,
        ["SkinIconAtlas"] = N.Skins,
        ["DeathMaster"] = N.Deaths,
        ["SlotAtlas"] = Union(N.SecondHalf, N.Props, N.Pets, N.Skins, N.Characters, N.Packs),
    };

    /// <summary>Resource path → atlas name.</summary>
    public static readonly Dictionary<string, string> Paths = new(StringComparer.Ordinal)
    {
        ["interface/InterfaceMaster_FirstHalf_1024"] = "InterfaceFirstHalf",
        ["interface/InterfaceMaster_SecondHalf_1024"] = "InterfaceSecondHalf",
        ["interface/InterfaceMaster_C_512"] = "Interface_C",
        ["interface/SlotModifierAtlas_Low"] = "InterfaceSlotModifier",
        ["interface/DeathAtlas_0"] = "DeathMaster",
        ["interface/DeathAtlas_1"] = "DeathMaster",
        ["interface/DeathAtlas_2"] = "DeathMaster",
        ["interface/DeathAtlas_3"] = "DeathMaster",
        ["interface/DeathAtlas_b"] = "DeathMaster",
    };

    static InterfaceAtlases()
    {
        foreach (var (path, sprites) in N.Collectables)
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            Catalogue[name] = sprites;
            Paths[path] = name;
        }
    }

    private static string[] Union(params string[][] sets)
    {
        var all = new List<string>();
        foreach (var s in sets) all.AddRange(s);
        return all.ToArray();
    }

    /// <summary>The atlas of that name, drawn on first use; null (logged) for a name not in the catalogue.</summary>
    public static Atlas? Get(string name)
    {
        if (Built.TryGetValue(name, out var a)) return a;
        if (!Catalogue.TryGetValue(name, out var sprites))
        {
            Log.Warning($"No interface atlas named {name}");
            return null;
        }
        lock (BuildGate)
        {
            if (Built.TryGetValue(name, out a)) return a;
            var plan = TakeLoaded(name) ?? AtlasGenerator.Load(name, Union(sprites, N.Common));
            a = AtlasGenerator.Finish(plan);
            Plans[name] = plan;
            Built[name] = a;
            return a;
        }
    }

    // The plan of every built atlas, to make its pixels again once they are dropped.
    private static readonly Dictionary<string, AtlasGenerator.Plan> Plans = new(StringComparer.Ordinal);

    /// <summary>
    /// Once the first screen is up, frees what only later screens draw: the pixels of built atlases not drawn
    /// yet (their first draw reads them again from the cache) and the atlases read ahead but never asked for
    /// (read when first asked for). Pixels of drawn atlases are already gone: the window keeps its own copy.
    /// </summary>
    public static void FreeUndrawn()
    {
        lock (Gate) _loading?.Clear();
        lock (BuildGate)
            foreach (var plan in Plans.Values)
            {
                var image = plan.Image;
                if (image.BackendTexture == null && !image.PixelsReleased && !image.PixelsDeferred) AtlasGenerator.DeferPixels(plan);
            }
    }

    /// <summary>
    /// Starts reading every atlas from the cache on worker threads (the layout and the decompression touch
    /// no scene), so that the main scene's build finds the pixels ready. Once per process.
    /// </summary>
    public static void Prepare(TaskScheduler scheduler)
    {
        lock (Gate)
        {
            if (_loading != null) return;
            _loading = new Dictionary<string, Task<AtlasGenerator.Plan>>(StringComparer.Ordinal);
            // Resolved here, so the workers only read it.
            _ = AtlasCache.Folder;
            foreach (var (name, sprites) in Catalogue)
            {
                var (atlasName, all) = (name, Union(sprites, N.Common));
                _loading[name] = Task.Factory.StartNew(() => AtlasGenerator.Load(atlasName, all), CancellationToken.None, TaskCreationOptions.None, scheduler);
            }
        }
    }

    // Each prepared atlas is handed over once; a failed worker leaves the work to the caller.
    private static AtlasGenerator.Plan? TakeLoaded(string name)
    {
        Task<AtlasGenerator.Plan>? task;
        lock (Gate)
        {
            if (_loading == null || !_loading.Remove(name, out task)) return null;
        }
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            Log.Exception(e, $"Atlas {name}: reading it ahead");
            return null;
        }
    }

    /// <summary>Every sprite name the atlas of that name is drawn with, its own and the common set.</summary>
    public static string[] SpritesOf(string name) => Union(Catalogue[name], N.Common);

    /// <summary>Makes every atlas loadable by its resource path (the interface object holding the atlas).</summary>
    public static void RegisterResources()
    {
        foreach (var (path, name) in Paths)
        {
            var atlasName = name;
            Resources.Register(path, () => Get(atlasName)?.Object);
        }
        foreach (var name in Catalogue.Keys)
        {
            var atlasName = name;
            Resources.Register("interface/Atlases/" + name, () => Get(atlasName)?.Object);
        }
    }

    /// <summary>Every sprite name the interface draws, for checks.</summary>
    public static IEnumerable<string> AllSpriteNames()
    {
        foreach (var set in Catalogue.Values)
            foreach (var n in set) yield return n;
        foreach (var n in N.Common) yield return n;
    }
}
