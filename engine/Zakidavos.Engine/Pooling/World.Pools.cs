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

    /// <summary>
    /// Gives the root list room for every pool instance to be handed out as a root (without a parent) at once, beside
    /// the roots there are: a pool calls it as it makes an instance, so a run's busiest stretch never grows the list.
    /// </summary>
    internal void ReserveRootsForPools()
    {
        var pooled = 0;
        foreach (var p in _pools.Values) pooled += p.MadeCount;
        var need = _roots.Count + pooled;
        if (_roots.Capacity < need) _roots.Capacity = Math.Max(need, 2 * _roots.Capacity);
    }

    internal void UnregisterPool(SpawnPool pool)
    {
        if (_pools.TryGetValue(pool.PoolName, out var p) && p == pool) _pools.Remove(pool.PoolName);
    }
}
