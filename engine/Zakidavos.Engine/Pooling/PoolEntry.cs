namespace Zakidavos.Engine.Pooling;

/// <summary>One template kept by a pool: its idle instances and those handed out.</summary>
public sealed class PoolEntry
{
    internal readonly Stack<SceneObject> Idle = new();
    internal int Made;

    internal PoolEntry(SpawnPool pool, string name, Template? template, SceneObject? original, int index)
    {
        Pool = pool;
        Name = name;
        Template = template;
        Original = original;
        Index = index;
    }

    public SpawnPool Pool { get; }

    /// <summary>The template's name; instances are named after it with a running number.</summary>
    public string Name { get; }

    public Template? Template { get; internal set; }

    /// <summary>A live object copied field by field when no template is given.</summary>
    public SceneObject? Original { get; internal set; }

    /// <summary>Position in the pool's entry list (kinds index their templates by it).</summary>
    public int Index { get; internal set; }

    public int PreloadCount { get; internal set; }
    public int IdleCount => Idle.Count;
    public int SpawnedCount { get; internal set; }

    /// <summary>The most instances that were out at once.</summary>
    public int PeakSpawnedCount { get; internal set; }

    /// <summary>Instances made so far, idle and handed out.</summary>
    public int TotalCount => Made;

    public override string ToString() => $"PoolEntry({Pool.PoolName}/{Name}: {SpawnedCount} out, {IdleCount} idle)";
}
