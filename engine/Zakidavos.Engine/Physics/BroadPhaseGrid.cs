namespace Zakidavos.Engine.Physics;

/// <summary>
/// A uniform grid over the ground plane (x, z), rebuilt each physics step from the static colliders'
/// bounds, so a moving collider meets only the volumes in the cells it covers. Storage is reused from
/// step to step; nothing is allocated once the arrays have grown to fit.
/// </summary>
internal sealed class BroadPhaseGrid
{
    // A collider covering more cells than this is kept in a short list that every query walks.
    private const int MaxCellsPerCollider = 64;

    private readonly float _inverseCell;

    // Open-addressed table from cell key to the head of its entry chain, valid for the current build.
    private long[] _keys = new long[1024];
    private int[] _heads = new int[1024];
    private int[] _slotBuild = new int[1024];
    private int _used;
    private int _build = 1;

    // A collider usually covers a few cells, so a run's few hundred colliders make a few thousand entries.
    private int[] _next = new int[4096];
    private Collider?[] _entries = new Collider?[4096];
    private int _entryCount;

    private Collider?[] _large = new Collider?[16];
    private int _largeCount;

    public BroadPhaseGrid(float cellSize) => _inverseCell = 1f / cellSize;

    public void Clear()
    {
        _build++;
        _used = 0;
        Array.Clear(_entries, 0, _entryCount);
        _entryCount = 0;
        Array.Clear(_large, 0, _largeCount);
        _largeCount = 0;
    }

    public void Insert(Collider c)
    {
        ref readonly var b = ref c.Shape.Bounds;
        var x0 = Cell(b.Min.X);
        var x1 = Cell(b.Max.X);
        var z0 = Cell(b.Min.Z);
        var z1 = Cell(b.Max.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            if (_largeCount == _large.Length) Array.Resize(ref _large, _large.Length * 2);
            _large[_largeCount++] = c;
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                AddEntry(Key(x, z), c);
    }

    /// <summary>Adds each collider in the cells the box covers once (marked with the query stamp).</summary>
    public void Query(in Aabb box, int stamp, List<Collider> into)
    {
        var x0 = Cell(box.Min.X);
        var x1 = Cell(box.Max.X);
        var z0 = Cell(box.Min.Z);
        var z1 = Cell(box.Max.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) <= 4L * MaxCellsPerCollider)
        {
            for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                {
                    var slot = Find(Key(x, z));
                    if (slot < 0) continue;
                    for (var e = _heads[slot]; e >= 0; e = _next[e]) Take(_entries[e]!, stamp, into);
                }
        }
        else
        {
            // A huge query box: walking every entry is cheaper than walking its cells.
            for (var e = 0; e < _entryCount; e++) Take(_entries[e]!, stamp, into);
        }
        for (var i = 0; i < _largeCount; i++) Take(_large[i]!, stamp, into);
    }

    private static void Take(Collider c, int stamp, List<Collider> into)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        into.Add(c);
    }

    private int Cell(float v)
    {
        var f = MathF.Floor(v * _inverseCell);
        return f < -1e9f ? -1_000_000_000 : f > 1e9f ? 1_000_000_000 : (int)f;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private static int Hash(long key)
    {
        var h = (ulong)key * 0x9E3779B97F4A7C15UL;
        return (int)(h >> 33);
    }

    private int Find(long key)
    {
        var mask = _keys.Length - 1;
        for (var i = Hash(key) & mask; ; i = (i + 1) & mask)
        {
            if (_slotBuild[i] != _build) return -1;
            if (_keys[i] == key) return i;
        }
    }

    private void AddEntry(long key, Collider c)
    {
        if (_entryCount == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
            Array.Resize(ref _next, _next.Length * 2);
        }
        if ((_used + 1) * 2 > _keys.Length) Grow();
        var mask = _keys.Length - 1;
        var i = Hash(key) & mask;
        while (_slotBuild[i] == _build && _keys[i] != key) i = (i + 1) & mask;
        var e = _entryCount++;
        _entries[e] = c;
        if (_slotBuild[i] != _build)
        {
            _slotBuild[i] = _build;
            _keys[i] = key;
            _next[e] = -1;
            _used++;
        }
        else _next[e] = _heads[i];
        _heads[i] = e;
    }

    private void Grow()
    {
        var oldKeys = _keys;
        var oldHeads = _heads;
        var oldBuild = _slotBuild;
        var size = oldKeys.Length * 2;
        _keys = new long[size];
        _heads = new int[size];
        _slotBuild = new int[size];
        var mask = size - 1;
        for (var s = 0; s < oldKeys.Length; s++)
        {
            if (oldBuild[s] != _build) continue;
            var i = Hash(oldKeys[s]) & mask;
            while (_slotBuild[i] == _build) i = (i + 1) & mask;
            _slotBuild[i] = _build;
            _keys[i] = oldKeys[s];
            _heads[i] = oldHeads[s];
        }
    }
}
