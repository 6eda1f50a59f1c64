using System.Numerics;

namespace Zakidavos.Engine;

/// <summary>A node of the scene: name, tag, layer, active flag, transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates a root object in the current world.</summary>
    public SceneObject(string name = "New Object") : this(name, World.Current) { }

    public SceneObject(string name, World? world) : this(name, world, true) { }

    /// <summary>Creates an object under a parent, keeping the given local pose (identity by default).</summary>
    public SceneObject(string name, Transform parent) : this(name, parent.Object.World, false)
    {
        // Never a root on the way: it goes straight under its parent.
        Transform.SetParent(parent, false);
    }

    private SceneObject(string name, World? world, bool root)
    {
        Name = name;
        Transform = new Transform(this);
        World = world;
        if (root) world?.AddRoot(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public World? World { get; internal set; }

    /// <summary>The name of the template this object was made from, or its own name.</summary>
    public string TemplateName { get; internal set; } = "";

    /// <summary>Layer index 0–31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be 0–31.");
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Own flag and every ancestor's flag.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once destroyed (or destroy requested and carried out).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy has been requested for the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Parked idle in a pool (set by the pool while the instance waits there).</summary>
    internal bool ParkedInPool { get; set; }

    /// <summary>In its world's list of roots (kept here so that the list is not searched to know).</summary>
    internal bool InRoots { get; set; }

    /// <summary>Survives scene loads.</summary>
    public bool Persistent { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    // The list itself, for the engine's walks of a tree: indexed directly rather than through the interface.
    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Sets the own flag of this object and of every descendant.</summary>
    public void SetActiveRecursively(bool value)
    {
        _activeSelf = value;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Object.SetActiveRecursivelyQuiet(value);
        RefreshActive();
    }

    private void SetActiveRecursivelyQuiet(bool value)
    {
        _activeSelf = value;
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Object.SetActiveRecursivelyQuiet(value);
    }

    internal void OnParentChanged() => RefreshActive();

    internal void RefreshActive()
    {
        var parentActive = Transform.Parent?.Object.ActiveInHierarchy ?? true;
        var now = _activeSelf && parentActive && !IsDestroyed;
        var children = Transform.ChildList;
        if (now == ActiveInHierarchy)
        {
            // Descendants may still differ after a recursive flag change.
            for (var i = 0; i < children.Count; i++) children[i].Object.RefreshActive();
            return;
        }
        ActiveInHierarchy = now;
        if (now)
        {
            World?.OnObjectActivated(this);
            for (var i = 0; i < children.Count; i++) children[i].Object.RefreshActive();
        }
        else
        {
            for (var i = 0; i < children.Count; i++) children[i].Object.RefreshActive();
            World?.OnObjectDeactivated(this);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type, true)!);

    /// <summary>Attaches a constructed component; its created hook runs now when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (component.Object != null) throw new InvalidOperationException("Component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        World?.OnComponentAdded(component);
        return component;
    }

    internal void AddComponentClone(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        World?.OnComponentAdded(component);
    }

    /// <summary>Removes a component at once (disabled and destroyed hooks run).</summary>
    public void RemoveComponent(Component component)
    {
        if (component.Object != this) return;
        World?.OnComponentRemoved(component);
        _components.Remove(component);
        component.MarkRemoved();
    }

    internal void DetachComponentsForDestroy()
    {
        foreach (var c in _components) c.MarkRemoved();
        _components.Clear();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsRemoved) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) into.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First match on this object or a descendant, depth-first pre-order, children by index.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Indexed: a foreach over the read-only view would box its enumerator on every call.
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All matches on this object and its descendants, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].Object.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>First match on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.Object.ActiveInHierarchy) continue;
            var c = t.Object.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every component that has it (disabled ones too); dropped when inactive.</summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        if (!ActiveInHierarchy || IsDestroyed) return;
        Messages.Send(this, methodName, argument, false);
    }

    /// <summary>Sends to this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        if (!ActiveInHierarchy || IsDestroyed) return;
        Messages.Send(this, methodName, argument, false);
        foreach (var c in Transform.Children.ToArrayIfNeeded()) c.Object.BroadcastMessage(methodName, argument);
    }

    /// <summary>Sends to this object and each active ancestor.</summary>
    public void SendMessageUpwards(string methodName, object? argument = null)
    {
        for (var t = Transform; t != null; t = t.Parent) t.Object.SendMessage(methodName, argument);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Destroys at the end of the frame (or now with <paramref name="immediate"/>).</summary>
    public static void Destroy(SceneObject? obj, bool immediate = false)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (obj.World == null) { obj.IsDestroyed = true; return; }
        if (immediate) obj.World.DestroyNow(obj);
        else obj.World.DestroyLater(obj);
    }

    /// <summary>Whether a handle still refers to a live object.</summary>
    public static bool Exists(SceneObject? obj) => obj != null && !obj.IsDestroyed;

    public override string ToString() => $"SceneObject({Name})";
}

internal static class ListSnapshot
{
    /// <summary>Copies a small list so that callbacks may change it while it is walked.</summary>
    public static Transform[] ToArrayIfNeeded(this IReadOnlyList<Transform> list)
    {
        if (list.Count == 0) return Array.Empty<Transform>();
        var a = new Transform[list.Count];
        for (var i = 0; i < a.Length; i++) a[i] = list[i];
        return a;
    }
}
