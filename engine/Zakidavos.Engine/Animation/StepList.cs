/*
 * Keeps components in a dense array and has each one remember its own index through the two
 * delegates, so adding and removing need no search. A negative slot means "not listed", so an item
 * must start with one. Removal nulls the entry, and the gap closes at once or when the outermost
 * walk ends, which keeps indices stable under running walks.
 */
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Animation;

/// <summary>Components stepped each frame by a module, walked by index; removals during a walk leave holes closed afterwards.</summary>
internal sealed class StepList<T> where T : Component
{
    private T?[] _items = new T?[16];
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;
    private int _walking;
    private int _holes;

    public StepList(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    /// <summary>
    /// Includes holes until they are closed, so it can exceed the live items during a walk.
    /// </summary>
    public int Count { get; private set; }

    public void Add(T item)
    {
        if (_getSlot(item) >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = item;
        _setSlot(item, Count++);
    }

    public void Remove(T item)
    {
        var slot = _getSlot(item);
        if (slot < 0 || slot >= Count || _items[slot] != item) return;
        _items[slot] = null;
        _setSlot(item, -1);
        _holes++;
        if (_walking == 0) Compact();
    }

    /// <summary>Steps each item present when the walk began; an exception is logged and the walk goes on.</summary>
    public void Walk(Action<T, float> step, float dt)
    {
        // Items added by a step land at or past n and wait for the next walk.
        var n = Count;
        _walking++;
        try
        {
            for (var i = 0; i < n; i++)
            {
                var item = _items[i];
                if (item == null) continue;
                try { step(item, dt); }
                catch (Exception e) { Log.Exception(e, item.ToString()); }
            }
        }
        finally
        {
            if (--_walking == 0 && _holes > 0) Compact();
        }
    }

    /// <summary>
    /// Shifts survivors down in order and rewrites their slots: [A, null, C] becomes [A, C] with
    /// C's slot going from 2 to 1.
    /// </summary>
    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < Count; r++)
        {
            var item = _items[r];
            if (item == null) continue;
            _items[w] = item;
            _setSlot(item, w++);
        }
        Array.Clear(_items, w, Count - w);
        Count = w;
        _holes = 0;
    }
}
