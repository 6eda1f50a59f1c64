using System.Collections;
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine;

/// <summary>
/// Behaviour attached to a scene object. The loop calls the hooks a subclass overrides, in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/> once, when the component exists on an object active in the scene
/// (at scene build, when added, or at the first activation of an inactive object); after a template
/// or clone is built, for the whole tree, in hierarchy order.</item>
/// <item><see cref="OnEnabled"/> right after created, and whenever it becomes enabled and active again.</item>
/// <item><see cref="OnStarted"/> once, before the first frame hook, at the start step of the next frame.</item>
/// <item>Each frame: <see cref="OnFixedStep"/> and trigger hooks (physics step), <see cref="OnFrame"/>,
/// then <see cref="OnAfterFrame"/>. Disabled components get none of these.</item>
/// <item><see cref="OnDisabled"/> when disabled or deactivated; <see cref="OnDestroyed"/> last.</item>
/// </list>
/// Pools call <see cref="OnSpawned"/> and <see cref="OnDespawned"/>; the application calls
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    // Slots in the world's hook lists (-1 when not listed).
    internal int FrameSlot = -1, AfterFrameSlot = -1, FixedSlot = -1, GuiSlot = -1;
    internal bool Created, Started, EnabledNotified, StartQueued, IsRemoved, PendingBuild;
    internal HookMask Hooks;
    internal int CreationOrder;

    // What the widget walk makes of this component, worked out from its type on the first walk that meets it.
    internal Widgets.WidgetRole WidgetRole;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public World World => Object.World ?? World.Current;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    public string Tag => Object.Tag;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Object?.World?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the scene.</summary>
    public bool IsActiveAndEnabled => !IsRemoved && _enabled && Object != null && Object.ActiveInHierarchy;

    /// <summary>Whether a handle still refers to a live component.</summary>
    public static bool Exists(Component? c) => c != null && !c.IsRemoved && c.Object != null && !c.Object.IsDestroyed;

    /// <summary>
    /// Works out which hooks each component type of the assemblies overrides, ahead of its first use (the
    /// reflection is pure, so a worker thread can do it at start-up).
    /// </summary>
    public static void PrepareHooks(params System.Reflection.Assembly[] assemblies) => HookMask.Prepare(assemblies);

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        Hooks = HookMask.For(GetType());
    }

    internal void MarkRemoved() => IsRemoved = true;

    /// <summary>Clears engine state copied by a field-by-field clone.</summary>
    internal void ResetForClone()
    {
        Object = null!;
        FrameSlot = AfterFrameSlot = FixedSlot = GuiSlot = -1;
        Created = Started = EnabledNotified = StartQueued = IsRemoved = PendingBuild = false;
        ResetCloneState();
    }

    /// <summary>Lets a component drop per-instance engine state after being cloned.</summary>
    protected internal virtual void ResetCloneState() { }

    // ----- hooks -----
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnSpawned() { }
    protected internal virtual void OnDespawned() { }
    protected internal virtual void OnBeforeCameraRender(Camera camera) { }
    protected internal virtual void OnAfterCameraRender(Camera camera) { }
    protected internal virtual void OnImmediateGui() { }

    // ----- look-ups -----
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => Object.GetComponentInParent<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();
    public void SendMessage(string methodName, object? argument = null) => Object.SendMessage(methodName, argument);

    // ----- routines -----
    /// <summary>Starts a routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine, null);

    /// <summary>Starts the parameterless (or one-argument) iterator method of that name.</summary>
    public Routine? StartRoutine(string methodName, object? argument = null) => World.Routines.StartByName(this, methodName, argument);

    /// <summary>
    /// Runs a reusable routine body owned by this component without allocating (for routines of the run's frames);
    /// a run of the same body still under way is stopped first. The name is what stop-by-name matches.
    /// </summary>
    public void RunRoutine(RoutineSteps body, string? name = null) => World.Routines.Run(this, body, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopRoutine(string methodName) => World.Routines.StopByName(this, methodName);
    public void StopAllRoutines() => World.Routines.StopAll(this);

    // ----- delayed calls by name -----
    public void Invoke(string methodName, float delay) => World.Timers.Schedule(this, methodName, delay, -1);
    public void InvokeRepeating(string methodName, float firstDelay, float interval) =>
        World.Timers.Schedule(this, methodName, firstDelay, interval);
    public bool IsInvoking(string methodName) => World.Timers.IsPending(this, methodName);
    public bool IsInvoking() => World.Timers.IsPending(this, null);
    public void CancelInvoke(string methodName) => World.Timers.Cancel(this, methodName);
    public void CancelInvoke() => World.Timers.Cancel(this, null);

    /// <summary>Removes and destroys a component (deferred to the end of the frame unless immediate).</summary>
    public static void Destroy(Component? c, bool immediate = false)
    {
        if (c == null || c.IsRemoved || c.Object == null) return;
        if (c.Object.World == null || immediate) c.Object.RemoveComponent(c);
        else c.Object.World.DestroyLater(c);
    }

    public override string ToString() => $"{GetType().Name}({Object?.Name})";
}
