using System.Collections.Concurrent;
using System.Reflection;

namespace Zakidavos.Engine;

/// <summary>Which hooks a component type overrides, found once per type, so the loop skips the rest.</summary>
[Flags]
internal enum HookFlags
{
    None = 0,
    Frame = 1,
    AfterFrame = 2,
    Fixed = 4,
    Trigger = 8,
    Pause = 16,
    Quit = 32,
    Gui = 64,
    Render = 128,
}

internal readonly struct HookMask
{
    private static readonly ConcurrentDictionary<Type, HookFlags> Cache = new();
    public readonly HookFlags Flags;

    private HookMask(HookFlags f) => Flags = f;

    public bool Has(HookFlags f) => (Flags & f) != 0;

    public static HookMask For(Type type) => new(Cache.GetOrAdd(type, Compute));

    private static HookFlags Compute(Type type)
    {
        // One pass over the type's methods: an override is a method of a hook's name whose base definition is
        // the component's own, declared below it.
        var f = HookFlags.None;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (m.DeclaringType == typeof(Component)) continue;
            var hook = FlagOf(m.Name);
            if (hook == HookFlags.None || (f & hook) != 0 || m.GetBaseDefinition().DeclaringType != typeof(Component)) continue;
            f |= hook;
        }
        return f;
    }

    private static HookFlags FlagOf(string name) => name switch
    {
        nameof(Component.OnFrame) => HookFlags.Frame,
        nameof(Component.OnAfterFrame) => HookFlags.AfterFrame,
        nameof(Component.OnFixedStep) => HookFlags.Fixed,
        nameof(Component.OnTriggerEnter) or nameof(Component.OnTriggerStay) or nameof(Component.OnTriggerExit) => HookFlags.Trigger,
        nameof(Component.OnApplicationPause) => HookFlags.Pause,
        nameof(Component.OnApplicationQuit) => HookFlags.Quit,
        nameof(Component.OnImmediateGui) => HookFlags.Gui,
        nameof(Component.OnBeforeCameraRender) or nameof(Component.OnAfterCameraRender) => HookFlags.Render,
        _ => HookFlags.None,
    };

    /// <summary>Works out the hooks of every component type of the assemblies (for a worker thread at start-up).</summary>
    public static void Prepare(IEnumerable<Assembly> assemblies)
    {
        foreach (var a in assemblies)
        {
            Type[] types;
            try { types = a.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = [.. e.Types.Where(t => t != null)!]; }
            foreach (var t in types)
                if (!t.IsAbstract && !t.ContainsGenericParameters && t.IsSubclassOf(typeof(Component))) For(t);
        }
    }
}

/// <summary>A list of components that get one hook, walked by index; removals leave holes compacted after the walk.</summary>
internal sealed class HookList
{
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;
    // A run keeps a few hundred pickups and pieces hooked; starting there spares growing the list mid-run.
    private Component?[] _items = new Component?[512];
    private int _walking;
    private int _holes;

    public HookList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count { get; private set; }

    public void Add(Component c)
    {
        if (_getSlot(c) >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = c;
        _setSlot(c, Count);
        Count++;
    }

    public void Remove(Component c)
    {
        var slot = _getSlot(c);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(c, -1);
        _holes++;
        if (_walking == 0) Compact();
    }

    /// <summary>Calls the action on each listed component present when the walk began.</summary>
    public void Walk(Action<Component> action, Diagnostics.IFrameProfiler? profiler = null)
    {
        var n = Count;
        _walking++;
        try
        {
            if (profiler != null)
            {
                WalkProfiled(action, profiler, n);
                return;
            }
            for (var i = 0; i < n; i++)
            {
                var c = _items[i];
                if (c == null) continue;
                try { action(c); }
                catch (Exception e) { Diagnostics.Log.Exception(e, c.ToString()); }
            }
        }
        finally
        {
            _walking--;
            if (_walking == 0 && _holes > 0) Compact();
        }
    }

    private void WalkProfiled(Action<Component> action, Diagnostics.IFrameProfiler profiler, int n)
    {
        for (var i = 0; i < n; i++)
        {
            var c = _items[i];
            if (c == null) continue;
            profiler.BeginHook(c);
            try { action(c); }
            catch (Exception e) { Diagnostics.Log.Exception(e, c.ToString()); }
            finally { profiler.EndHook(c); }
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < Count; r++)
        {
            var c = _items[r];
            if (c == null) continue;
            _items[w] = c;
            _setSlot(c, w);
            w++;
        }
        for (var i = w; i < Count; i++) _items[i] = null;
        Count = w;
        _holes = 0;
    }
}
