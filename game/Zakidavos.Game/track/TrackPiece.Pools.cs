using System.Collections;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    public const string ZEDAD_PREFAB_PATH = "Prefabs/Zakida/environments/zedad/{0}_prefab";

    /// <summary>Level name to the model names that belong to it.</summary>
    public static Dictionary<string, List<string>> PrefabNamesForLevels { get => S.PrefabNamesForLevels; set => S.PrefabNamesForLevels = value; }

    /// <summary>Level name to its loaded bundle.</summary>
    public static Dictionary<string, AssetBundle> Bundles { get => S.Bundles; set => S.Bundles = value; }

    /// <summary>Fills the pools with every piece model once, when the run controller starts.</summary>
    public static void WarmResources()
    {
        WarmEmbeddedResources();
        // A piece's pickups read the exchange activity's switches: their class and this world's share of them are
        // set up now rather than by the first pickup a run lays.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(ExchangeManager).TypeHandle);
        _ = ExchangeManager.isOpenActivity;
        if (!Levels.LoadFromBundles) return;
        ForgetLevelBundles();
        try
        {
            InitLevelPools();
        }
        catch (InvalidOperationException e)
        {
            // A scene without level pools still runs; only the level's own pieces are missing.
            Log.Error(e.Message);
            return;
        }
        GameController.SharedInstance?.StartRoutine(LoadLevelFromBundle(Levels.Greatwall));
    }

    /// <summary>Drops the bundles of an earlier start: they fed pools that are gone, so they are read afresh.</summary>
    public static void ForgetLevelBundles()
    {
        foreach (var bundle in Bundles.Values) bundle.Unload(false);
        Bundles.Clear();
    }

    public static void WarmEmbeddedResources()
    {
        DropPoolsOfEarlierWorld();
        var pool = World.Current.Pool(TrackMeshPoolName);
        // The 1,500-odd preloaded pieces are made over the title's first seconds, not before its first frame.
        pool.PreloadPerFrame = PreloadPiecesPerFrame;
        trackmeshpool = pool;
        PrefabNamesForLevels = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var level in Levels.All) PrefabNamesForLevels[level] = new List<string>();
        var builder = Builder;
        if (builder == null) return;
        for (var v = 0; v < (int)PieceType.kTPMaxx; v++)
        {
            var d = builder.GetTypesFromTrackType((PieceType)v);
            if (d == null) continue;
            foreach (var variation in d.Variations)
            {
                var name = variation.PieceName;
                if (string.IsNullOrEmpty(name)) continue;
                var level = LevelForPrefabName(name);
                if (level != null)
                {
                    PrefabNamesForLevels[level].Add(name);
                    continue;
                }
                // An entry of another world's pool (an earlier scene build) would spawn this world's pieces there.
                if (loaded_prefabs.TryGetValue(name, out var known) && known.Pool == pool) continue;
                var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, ZEDAD_PREFAB_PATH, name);
                var model = Resources.Load<Template>(path);
                if (model == null)
                {
                    Log.Error("Loaded prefab is null: " + name);
                    Log.Error(path);
                    continue;
                }
                CreatePool(name, model, pool);
            }
        }
    }

    /// <summary>Track pieces the pool preloads a frame: all of them are there about three seconds in.</summary>
    public const int PreloadPiecesPerFrame = 8;

    /// <summary>
    /// Preloads a model once per name (the template is named after the model): 70 of the plain straight, 30 of the
    /// mine straight, 10 of the rest, or as many as the track can hold at once where that is more, so that a run
    /// never makes a piece.
    /// </summary>
    public static void CreatePool(string pieceName, Template model, SpawnPool? pool)
    {
        if (pool == null || (loaded_prefabs.TryGetValue(pieceName, out var known) && known.Pool == pool)) return;
        var preload = pieceName switch
        {
            "straight_a" => 70,
            "mine_straight_a" => 30,
            _ => 10,
        };
        preload = Math.Max(preload, Builder?.MostPiecesOfModel(pieceName) ?? 0);
        loaded_prefabs[pieceName] = pool.AddEntry(model, preload);
    }

    public static bool PrefabNameBelongsToLevel(string pieceName, string level) =>
        Levels.LoadFromBundles &&
        pieceName.Contains(level, StringComparison.OrdinalIgnoreCase) &&
        !pieceName.Contains("entrance", StringComparison.OrdinalIgnoreCase);

    public static string? LevelForPrefabName(string pieceName)
    {
        foreach (var level in Levels.All)
            if (PrefabNameBelongsToLevel(pieceName, level)) return level;
        return null;
    }

    public static void InitLevelPools()
    {
        LevelPools = new Dictionary<string, SpawnPool>(StringComparer.Ordinal);
        foreach (var level in Levels.All)
        {
            if (!World.Current.HasPool(level)) throw new InvalidOperationException("Cannot find pool for level: " + level);
            LevelPools[level] = World.Current.Pool(level);
        }
    }

    /// <summary>Reads the level's bundle from the shipped folder and pools every model of the level from it.</summary>
    public static IEnumerator LoadLevelFromBundle(string level)
    {
        if (LevelPools == null || !LevelPools.TryGetValue(level, out var pool)) throw new InvalidOperationException("Cannot find pool for level: " + level);
        var request = AssetBundles.LoadFromFile("file://" + DataFolders.StreamingAssetsPath + "/" + level + AssetBundles.Extension);
        yield return request;
        if (Bundles.ContainsKey(level)) throw new InvalidOperationException("Bundle already loaded: " + level);
        var bundle = request.Bundle;
        if (bundle == null)
        {
            Log.Error("Level bundle " + level + " could not be read: " + request.Error);
            yield break;
        }
        Bundles[level] = bundle;
        var names = PrefabNamesForLevels.GetValueOrDefault(level);
        if (names == null) yield break;
        foreach (var name in names)
        {
            var model = bundle.LoadAsset<Template>(name + "_prefab");
            if (model == null)
            {
                Log.Error("Asset loaded from bundle but it is null.");
                Log.Error(string.Join(", ", bundle.GetAllAssetNames()));
                throw new InvalidOperationException("Cannot load: " + name);
            }
            CreatePool(name, model, pool);
        }
    }

    public static void UnloadLevel(string level)
    {
        if (!Bundles.TryGetValue(level, out var bundle)) throw new InvalidOperationException("Unloading level that wasn't loaded: " + level);
        if (LevelPools != null && LevelPools.TryGetValue(level, out var pool)) pool.Clear();
        bundle.Unload(true);
        Bundles.Remove(level);
        var drop = new List<string>();
        foreach (var name in loaded_prefabs.Keys)
            if (PrefabNameBelongsToLevel(name, level)) drop.Add(name);
        foreach (var name in drop) loaded_prefabs.Remove(name);
    }

    /// <summary>Shader fix-ups of bundled models are not needed here.</summary>
    public static void ReassignShaders(SceneObject obj) { }
}
