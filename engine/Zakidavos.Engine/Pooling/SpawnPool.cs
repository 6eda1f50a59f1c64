using System.Numerics;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Pooling;

/// <summary>
/// A named pool: idle instances wait inactive under this object; spawning reuses one (or makes one),
/// activates and places it and notifies every component; taking back parks and deactivates it.
/// </summary>
public sealed class SpawnPool : Component
{
    private readonly List<PoolEntry> _entries = new();
    private readonly Dictionary<string, PoolEntry> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<SceneObject, PoolEntry> _out = new();
    // Handed-out instances in spawn order: walks never depend on reference hash codes, so runs replay alike.
    private readonly List<SceneObject> _outOrder = new();
    private readonly List<Component> _notify = new();
    private readonly List<SceneObject> _scratch = new();
    // Timed take-backs: a list walked each frame instead of a routine per instance, so effects that return
    // themselves after a moment allocate nothing.
    private readonly List<(SceneObject Obj, double Due)> _timed = new(32); // room for a run's timed returns, grown rarely

    /// <summary>Throw on a take-back of something that is not out, instead of logging it (tests, simulator).</summary>
    public static bool ThrowOnDoubleReturn { get; set; }

    public string PoolName { get; internal set; } = "";

    public IReadOnlyList<PoolEntry> Entries => _entries;

    // Instances of every entry now kept, idle or out.
    internal int MadeCount { get; private set; }

    /// <summary>Instances handed out and not yet taken back.</summary>
    public int SpawnedCount => _out.Count;

    /// <summary>Take-backs of objects that were not out.</summary>
    public int DoubleReturns { get; private set; }

    public PoolEntry? GetEntry(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Adds a template with its preloaded instances (made now: created hooks run, then they are parked).</summary>
    public PoolEntry AddEntry(Template template, int preload = 0) => AddEntry(template.Name, template, null, preload);

    /// <summary>Adds a live object as a template: instances are copies of it.</summary>
    public PoolEntry AddEntry(SceneObject original, int preload = 0) => AddEntry(original.Name, null, original, preload);

    /// <summary>
    /// Adds a template at a position of the entry list, moving the entries from there up one; a template whose
    /// name the pool already keeps stays where it is and only gets the preloads.
    /// </summary>
    public PoolEntry InsertEntry(int index, Template template, int preload = 0) =>
        AddEntry(template.Name, template, null, preload, Math.Clamp(index, 0, _entries.Count));

    private PoolEntry AddEntry(string name, Template? template, SceneObject? original, int preload, int index = -1)
    {
        if (_byName.TryGetValue(name, out var existing))
        {
            Preload(existing, preload);
            return existing;
        }
        if (index < 0) index = _entries.Count;
        var entry = new PoolEntry(this, name, template, original, index);
        _entries.Insert(index, entry);
        for (var i = index + 1; i < _entries.Count; i++) _entries[i].Index = i;
        _byName[name] = entry;
        Preload(entry, preload);
        return entry;
    }

    /// <summary>
    /// Makes a live object the entry's template from now on: idle instances are remade from it, and instances
    /// handed out before are destroyed when they come back instead of being kept.
    /// </summary>
    public void SetTemplate(PoolEntry entry, SceneObject original)
    {
        if (entry.Pool != this) throw new ArgumentException($"{entry} is not an entry of pool {PoolName}.", nameof(entry));
        while (entry.Idle.Count > 0)
        {
            SceneObject.Destroy(entry.Idle.Pop(), immediate: true);
            entry.Made--;
            MadeCount--;
        }
        foreach (var o in _outOrder)
            if (_out[o] == entry && _stale.Add(o))
            {
                entry.Made--;
                MadeCount--;
            }
        entry.Template = null;
        entry.Original = original;
        Preload(entry, entry.PreloadCount);
    }

    private readonly HashSet<SceneObject> _stale = new();

    /// <summary>
    /// Above 0, the preloads asked for are made that many a frame from the next frame on, in entry order,
    /// instead of all at once (a spawn before then makes its instance as an empty pool does). 0 makes them at once.
    /// </summary>
    public int PreloadPerFrame
    {
        get => _preloadPerFrame;
        set
        {
            _preloadPerFrame = Math.Max(0, value);
            if (_preloadPerFrame == 0 && _preloadsPending) PreloadSome(int.MaxValue);
        }
    }

    private int _preloadPerFrame;
    private bool _preloadsPending;

    /// <summary>Some preloaded instances are still to be made a few a frame (see <see cref="PreloadPerFrame"/>).</summary>
    public bool Preloading => _preloadsPending;

    private void Preload(PoolEntry entry, int count)
    {
        entry.PreloadCount = Math.Max(entry.PreloadCount, count);
        if (_preloadPerFrame == 0) while (entry.Made < entry.PreloadCount) entry.Idle.Push(Make(entry, park: true));
        else _preloadsPending |= entry.Made < entry.PreloadCount;
        // Room for every preloaded instance to be out at once, so handing them out never grows the books.
        var made = 0;
        foreach (var e in _entries) made += Math.Max(e.Made, e.PreloadCount);
        _out.EnsureCapacity(made);
        _outOrder.EnsureCapacity(made);
    }

    private void PreloadSome(int budget)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            while (entry.Made < entry.PreloadCount)
            {
                if (budget-- <= 0) return;
                entry.Idle.Push(Make(entry, park: true));
            }
        }
        _preloadsPending = false;
    }

    private SceneObject Make(PoolEntry entry, bool park)
    {
        var w = World;
        // Named as it is made, the entry's name and number formatted into one string.
        var name = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{entry.Name}{entry.Made + 1:000}");
        var obj = entry.Template != null ? w.Instantiate(entry.Template, name) : w.Instantiate(entry.Original!, name);
        entry.Made++;
        MadeCount++;
        obj.TemplateName = entry.Name;
        // The books grow with the instance, not later when it first comes back or the next one is handed out.
        GrowBooks(entry, obj);
        if (park)
        {
            obj.ParkedInPool = true;
            obj.SetActive(false);
            obj.Transform.SetParent(Transform, false);
        }
        return obj;
    }

    private void GrowBooks(PoolEntry entry, SceneObject obj)
    {
        if (entry.Idle.EnsureCapacity(0) < entry.Made) entry.Idle.EnsureCapacity(entry.Made);
        var made = 0;
        foreach (var e in _entries) made += Math.Max(e.Made, e.PreloadCount);
        var room = _out.EnsureCapacity(0);
        if (room < made) _out.EnsureCapacity(Math.Max(made, 2 * room));
        if (_outOrder.Capacity < made) _outOrder.EnsureCapacity(made);
        _notify.Clear();
        obj.GetComponentsInChildren(_notify, includeInactive: true);
        _notify.Clear();
        // Parked, every instance is a child of the pool.
        var parked = Transform.ChildList;
        if (parked.Capacity < MadeCount) parked.Capacity = Math.Max(MadeCount, 2 * parked.Capacity);
        World.ReserveRootsForPools();
    }

    public SceneObject Spawn(string entryName, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (!_byName.TryGetValue(entryName, out var entry))
            throw new ArgumentException($"Pool {PoolName} has no entry '{entryName}'.", nameof(entryName));
        return Spawn(entry, position, rotation, parent);
    }

    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Spawn(_byName.GetValueOrDefault(template.Name) ?? AddEntry(template), position, rotation, parent);

    /// <summary>Hands out an idle instance (or a new one): activated, placed, then every component notified.</summary>
    public SceneObject Spawn(PoolEntry entry, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject obj;
        do obj = entry.Idle.Count > 0 ? entry.Idle.Pop() : Make(entry, park: false);
        while (obj.IsDestroyed);
        obj.ParkedInPool = false;
        obj.Transform.SetParent(parent, false);
        obj.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        obj.SetActive(true);
        _out[obj] = entry;
        _outOrder.Add(obj);
        if (++entry.SpawnedCount > entry.PeakSpawnedCount) entry.PeakSpawnedCount = entry.SpawnedCount;
        Notify(obj, spawned: true);
        return obj;
    }

    public bool IsSpawned(SceneObject? obj) => obj != null && _out.ContainsKey(obj);

    /// <summary>Parks an instance: under the pool, deactivated, every component notified.</summary>
    public void Despawn(SceneObject? obj)
    {
        if (obj == null) return;
        if (!_out.Remove(obj, out var entry))
        {
            DoubleReturns++;
            if (ThrowOnDoubleReturn) throw new InvalidOperationException($"{obj.Name} is not out of pool {PoolName}.");
            return;
        }
        _outOrder.Remove(obj);
        entry.SpawnedCount--;
        if (_stale.Remove(obj))
        {
            if (!obj.IsDestroyed) SceneObject.Destroy(obj);
            return;
        }
        if (obj.IsDestroyed) return;
        obj.ParkedInPool = true;
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, false);
        Notify(obj, spawned: false);
        entry.Idle.Push(obj);
    }

    /// <summary>Takes an instance back after that many game seconds.</summary>
    public void Despawn(SceneObject obj, float delay)
    {
        if (delay <= 0) Despawn(obj);
        else _timed.Add((obj, World.Clock.TimeExact + delay));
    }

    protected internal override void OnFrame()
    {
        if (_preloadsPending) PreloadSome(_preloadPerFrame);
        if (_timed.Count == 0) return;
        var now = World.Clock.TimeExact;
        for (var i = 0; i < _timed.Count;)
        {
            var (obj, due) = _timed[i];
            if (now < due - 1E-9)
            {
                i++;
                continue;
            }
            _timed.RemoveAt(i);
            if (IsSpawned(obj)) Despawn(obj);
        }
    }

    /// <summary>Takes back everything handed out.</summary>
    public void DespawnAll()
    {
        _scratch.Clear();
        _scratch.AddRange(_outOrder);
        foreach (var o in _scratch) Despawn(o);
        _scratch.Clear();
    }

    /// <summary>Destroys every instance and forgets every entry.</summary>
    public void Clear()
    {
        foreach (var o in _outOrder) SceneObject.Destroy(o, immediate: true);
        _timed.Clear();
        _out.Clear();
        _outOrder.Clear();
        _stale.Clear();
        foreach (var e in _entries)
            while (e.Idle.Count > 0) SceneObject.Destroy(e.Idle.Pop(), immediate: true);
        _entries.Clear();
        _byName.Clear();
        _preloadsPending = false;
        MadeCount = 0;
    }

    private void Notify(SceneObject obj, bool spawned)
    {
        _notify.Clear();
        obj.GetComponentsInChildren(_notify, includeInactive: true);
        foreach (var c in _notify)
        {
            try
            {
                if (spawned) c.OnSpawned();
                else c.OnDespawned();
            }
            catch (Exception e) { Log.Exception(e, $"{c}.{(spawned ? "OnSpawned" : "OnDespawned")}"); }
        }
        _notify.Clear();
    }

    protected internal override void OnDestroyed() => World.UnregisterPool(this);
}
