/*
 * Keeps a world's delayed and repeating calls as entries that Schedule adds, Cancel marks dead and
 * RunDue runs. Only RunDue takes dead entries out of the list, in a sweep after its calls, so
 * Cancel can be used from inside a running call. Swept entries go to a free list, which Schedule
 * draws on before allocating.
 */
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine;

/// <summary>Delayed and repeating calls by method name, due in game time, run after the routine pass.</summary>
public sealed class Timers
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public double Due;
        public float Interval;
        public long Sequence;
        public bool Dead;
    }

    private readonly World _world;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    private readonly Stack<Entry> _free = new();
    private long _sequence;

    internal Timers(World world) => _world = world;

    public int Count => _entries.Count;

    internal void Schedule(Component owner, string name, float delay, float interval)
    {
        if (Messages.Find(owner.GetType(), name) == null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no method '{name}'");
            return;
        }
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Name = name;
        // A negative delay counts as 0. Due is absolute game time, so at time scale 0 nothing new
        // falls due.
        e.Due = _world.Clock.TimeExact + Math.Max(0, delay);
        e.Interval = interval;
        e.Sequence = ++_sequence;
        e.Dead = false;
        _entries.Add(e);
    }

    internal bool IsPending(Component owner, string? name)
    {
        foreach (var e in _entries)
            if (!e.Dead && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Dead = true;
    }

    /// <summary>Runs due calls in due-time order, ties in scheduling order; calls scheduled now wait for the next pass.</summary>
    internal void RunDue()
    {
        // The margin lets a call run when its due time is ahead of the summed frame times only by
        // rounding.
        var now = _world.Clock.TimeExact + 1E-9;
        var last = _sequence;
        _due.Clear();
        foreach (var e in _entries)
            if (!e.Dead && e.Sequence <= last && e.Due <= now) _due.Add(e);
        if (_due.Count > 1) _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in _due)
        {
            // An earlier call in this pass may have cancelled this one.
            if (e.Dead) continue;
            if (e.Owner.IsRemoved || e.Owner.Object == null || e.Owner.Object.IsDestroyed) { e.Dead = true; continue; }
            // A negative interval means a single call. The entry is updated before the call, so a
            // method asking IsPending about its own finished single call gets false.
            if (e.Interval >= 0)
            {
                // Counting from the old due time avoids drift: due at 1.0 with interval 0.5 and
                // run at 1.01, it is next due at 1.5.
                e.Due += Math.Max(e.Interval, 1E-6);
                e.Sequence = ++_sequence;
            }
            else e.Dead = true;
            try { Messages.Invoke(e.Owner, e.Name, null, false, out _); }
            catch (Exception ex) { Log.Exception(ex, $"{e.Owner.GetType().Name}.{e.Name}"); }
        }
        _due.Clear();
        // Going backwards, RemoveAt shifts only entries already visited.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            if (!e.Dead) continue;
            _entries.RemoveAt(i);
            e.Owner = null!;
            _free.Push(e);
        }
    }

    internal void Clear() => _entries.Clear();
}
