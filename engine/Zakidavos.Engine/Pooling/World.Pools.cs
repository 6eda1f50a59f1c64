using Zakidavos.Engine.Pooling;

namespace Zakidavos.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, SpawnPool> _pools = new(StringComparer.Ordinal);

    /// <summary>The pool of that name, made (as a root object) when missing.</summary>
    public SpawnPool Pool(string name)
    {
        if (_pools.TryGetValue(name, out var pool) && Component.Exists(pool)) return pool;
        var obj = new SceneObject(name, this);
        pool = obj.AddComponent<SpawnPool>();
        pool.PoolName = name;
        _pools[name] = pool;
        return pool;
    }

    public bool HasPool(string name) => _pools.TryGetValue(name, out var p) && Component.Exists(p);

    public IReadOnlyCollection<SpawnPool> Pools => _pools.Values;

    internal void UnregisterPool(SpawnPool pool)
    {
        if (_pools.TryGetValue(pool.PoolName, out var p) && p == pool) _pools.Remove(pool.PoolName);
    }
}
