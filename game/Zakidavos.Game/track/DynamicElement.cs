using Zakidavos.Engine.Pooling;

namespace Zakidavos.Game.Track;

/// <summary>Base of pooled track elements: remembers the pool and entry it came from so it can go back.</summary>
public class DynamicElement : Component
{
    public const string TrackMeshPoolName = "TrackMesh";

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Dictionary<string, PoolEntry> LoadedPrefabs = new(StringComparer.Ordinal);
        public SpawnPool? TrackMeshPool;
        public Dictionary<string, SpawnPool>? LevelPools;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Model name to its pool entry, filled when the pools are created.</summary>
    public static Dictionary<string, PoolEntry> loaded_prefabs { get => S.LoadedPrefabs; set => S.LoadedPrefabs = value; }

    public static SpawnPool? trackmeshpool { get => S.TrackMeshPool; set => S.TrackMeshPool = value; }

    /// <summary>Level name to that level's pool; none until the level pools are set up.</summary>
    public static Dictionary<string, SpawnPool>? LevelPools { get => S.LevelPools; set => S.LevelPools = value; }

    public SpawnPool? Pool;
    public PoolEntry? prefabPool;

    /// <summary>Spawns the model of that name at the origin, or none when it has no pool entry.</summary>
    public static SceneObject? SetTrackMesh(string pieceName)
    {
        DropPoolsOfEarlierWorld();
        if (!loaded_prefabs.TryGetValue(pieceName, out var entry) || entry == null) return null;
        if (!Component.Exists(trackmeshpool)) trackmeshpool = World.Current.Pool(TrackMeshPoolName);
        if (LevelPools == null && Levels.LoadFromBundles) throw new InvalidOperationException("Level pools not initialized");
        return entry.Pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Forgets pools left behind by a world that is gone, so this world's pieces never spawn into it.</summary>
    public static void DropPoolsOfEarlierWorld()
    {
        var pool = trackmeshpool;
        if (pool == null && loaded_prefabs.Count == 0) return;
        if (pool != null && Component.Exists(pool) && World.HasCurrent && pool.World == World.Current) return;
        if (pool == null && World.HasCurrent)
        {
            foreach (var entry in loaded_prefabs.Values)
                if (Component.Exists(entry.Pool) && entry.Pool.World == World.Current) return;
        }
        trackmeshpool = null;
        loaded_prefabs.Clear();
        LevelPools = null;
    }

    /// <summary>The pool of the first level the model belongs to, else the track-mesh pool.</summary>
    public static SpawnPool PoolToUseFor(string pieceName)
    {
        if (LevelPools != null)
            foreach (var level in Levels.All)
                if (TrackPiece.PrefabNameBelongsToLevel(pieceName, level) && LevelPools.TryGetValue(level, out var levelPool)) return levelPool;
        if (!Component.Exists(trackmeshpool)) trackmeshpool = World.Current.Pool(TrackMeshPoolName);
        return trackmeshpool!;
    }

    /// <summary>Returns the element to its pool; nothing when it is already back.</summary>
    public virtual void DestroySelf()
    {
        var pool = Pool;
        if (pool == null) return;
        if (!pool.IsSpawned(Object))
        {
            Pool = null;
            return;
        }
        pool.Despawn(Object);
    }

    /// <summary>The model's children stay as they are.</summary>
    public void ClearAllChildren() { }
}
