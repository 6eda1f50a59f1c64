using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine;

/// <summary>
/// The running game: scene objects, their components, the clock, routines and delayed calls, and the
/// modules stepped each frame. One world is current at a time; hosts create it and step its frames.
/// </summary>
public sealed partial class World
{
    // The world this thread runs. Threads that never make one current (workers) see the one made current last,
    // unless reset as owners of their state (see ResetThread).
    [ThreadStatic] private static World? _current;
    [ThreadStatic] private static bool _ownsState;
    private static volatile World? _lastCurrent;

    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<Component> _buildQueue = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    // Filled from other threads (the kit bridge); guarded by locking the queue itself. The frame takes each batch
    // into a list with room for a burst (saves' outcomes, transfers' answers arriving together), so a busy frame of
    // a run does not grow it.
    private const int OutsideBatch = 32;
    private readonly Queue<(string Target, string Method, string? Argument)> _outside = new(OutsideBatch);
    private readonly Queue<bool> _pauseNotices = new();
    private readonly List<(string Target, string Method, string? Argument)> _outsideNow = new(OutsideBatch);
    private readonly Queue<Action> _outsideActions = new(OutsideBatch);
    private readonly List<Action> _outsideActionsNow = new(OutsideBatch);
    private readonly HookList _frame = new(static c => c.FrameSlot, static (c, i) => c.FrameSlot = i);
    private readonly HookList _afterFrame = new(static c => c.AfterFrameSlot, static (c, i) => c.AfterFrameSlot = i);
    private readonly HookList _fixed = new(static c => c.FixedSlot, static (c, i) => c.FixedSlot = i);
    private readonly HookList _gui = new(static c => c.GuiSlot, static (c, i) => c.GuiSlot = i);
    private static readonly Action<Component> CallFrame = static c => c.OnFrame();
    private static readonly Action<Component> CallAfterFrame = static c => c.OnAfterFrame();
    private static readonly Action<Component> CallFixed = static c => c.OnFixedStep();
    private static readonly Action<Component> CallGui = static c => c.OnImmediateGui();
    private int _buildDepth;
    private int _creationCounter;

    public World()
    {
        Routines = new RoutineRunner(this);
        Timers = new Timers(this);
        AdoptThreadState();
        MakeCurrent();
        InitModules();
    }

    /// <summary>The world being run; set when a world is created or made current.</summary>
    public static World Current => ThreadWorld ?? throw new InvalidOperationException("No world has been created.");

    public static bool HasCurrent => ThreadWorld != null;

    private static World? ThreadWorld => _current ?? (_ownsState || _threadsApart ? null : _lastCurrent);

    private static volatile bool _threadsApart;

    /// <summary>
    /// From now on no thread falls back on the world or host another thread made: each starts with its own.
    /// Test hosts that run tests side by side call it once, before any test.
    /// </summary>
    public static void KeepThreadsApart() => _threadsApart = true;

    /// <summary>
    /// Until the returned scope ends, threads that never make a world current fall back on the one made current
    /// last (and its host) again, as the game's workers do, even when threads are kept apart. For the test of that
    /// fallback, which must run with no other test beside it.
    /// </summary>
    internal static IDisposable ShareWorldsWithWorkers()
    {
        var scope = new WorkerSharing(_threadsApart);
        _threadsApart = false;
        return scope;
    }

    private sealed class WorkerSharing(bool apartBefore) : IDisposable
    {
        public void Dispose() => _threadsApart = apartBefore;
    }

    public void MakeCurrent() => _current = _lastCurrent = this;

    public Clock Clock { get; } = new();
    public RoutineRunner Routines { get; }
    public Timers Timers { get; }

    /// <summary>Root objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Set once quit has been requested and carried out.</summary>
    public bool HasQuit { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Number of components with a frame hook that currently run.</summary>
    public int FrameHookCount => _frame.Count;

    // ----- module hooks (implemented by the module files) -----
    partial void InitModules();
    partial void StepPhysics();
    partial void StepWidgetInput();
    partial void StepAnimation();
    partial void StepWidgetAnimation();
    partial void StepWidgetLayout();
    partial void OnSceneReplaced();

    // ----- roots -----
    internal void AddRoot(SceneObject o)
    {
        if (o.InRoots) return;
        o.InRoots = true;
        _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (!o.InRoots) return;
        o.InRoots = false;
        // The root leaving is most often a recent one: search from the end.
        var i = _roots.LastIndexOf(o);
        if (i >= 0) _roots.RemoveAt(i);
    }
    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    /// <summary>Keeps a root object (its whole tree) alive across scene loads.</summary>
    public void KeepAcrossScenes(SceneObject o)
    {
        if (o.Transform.Parent != null) o.Transform.SetParent(null);
        o.Persistent = true;
    }

    // ----- building -----
    /// <summary>Defers created hooks until the returned scope ends, so a tree is complete before they run.</summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // The finished build's components move to a batch of their own, kept for the next build at this depth: a
        // created hook may build again, filling the queue anew, and a pool growing mid-run copies nothing.
        if (_hookBatchDepth == _hookBatches.Count) _hookBatches.Add(new List<Component>());
        var batch = _hookBatches[_hookBatchDepth++];
        batch.AddRange(_buildQueue);
        _buildQueue.Clear();
        try { RunBuildHooks(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch)); }
        finally
        {
            batch.Clear();
            _hookBatchDepth--;
        }
    }

    private readonly List<List<Component>> _hookBatches = new();
    private int _hookBatchDepth;

    // Created hooks of a finished build, in the order its components were added.
    private void RunBuildHooks(ReadOnlySpan<Component> queue)
    {
        foreach (var c in queue) c.PendingBuild = false;
        foreach (var c in queue)
            if (!c.IsRemoved && !c.Created && (c.Object.ActiveInHierarchy || ActiveOnceSpawned(c.Object))) RunCreated(c);
    }

    // A pool instance preloaded inside a build was parked before the build ended; its created hooks run now, as
    // they do for one preloaded outside a build, instead of at its first spawn in the middle of a run.
    private static bool ActiveOnceSpawned(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.Object.ParkedInPool) return true;
            if (!t.Object.ActiveSelf) return false;
        }
        return false;
    }

    /// <summary>Ends a build on dispose.</summary>
    public readonly struct BuildScope : IDisposable
    {
        private readonly World _world;
        internal BuildScope(World w) => _world = w;
        public void Dispose() => _world.EndBuild();
    }

    // ----- lifecycle -----
    internal void OnComponentAdded(Component c)
    {
        c.CreationOrder = ++_creationCounter;
        if (_buildDepth > 0)
        {
            c.PendingBuild = true;
            _buildQueue.Add(c);
            return;
        }
        if (c.Object.ActiveInHierarchy) RunCreated(c);
    }

    private void RunCreated(Component c)
    {
        c.Created = true;
        try { c.OnCreated(); }
        catch (Exception e) { Log.Exception(e, $"{c}.OnCreated"); }
        if (!c.IsRemoved && c.Enabled && c.Object.ActiveInHierarchy && !c.EnabledNotified) Enable(c);
    }

    private void Enable(Component c)
    {
        c.EnabledNotified = true;
        try { c.OnEnabled(); }
        catch (Exception e) { Log.Exception(e, $"{c}.OnEnabled"); }
        if (!c.EnabledNotified || c.IsRemoved) return;
        if (!c.Started)
        {
            if (!c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
        }
        else AddHooks(c);
    }

    private void Disable(Component c)
    {
        c.EnabledNotified = false;
        RemoveHooks(c);
        try { c.OnDisabled(); }
        catch (Exception e) { Log.Exception(e, $"{c}.OnDisabled"); }
    }

    private void AddHooks(Component c)
    {
        if (c.Hooks.Has(HookFlags.Frame)) _frame.Add(c);
        if (c.Hooks.Has(HookFlags.AfterFrame)) _afterFrame.Add(c);
        if (c.Hooks.Has(HookFlags.Fixed)) _fixed.Add(c);
        if (c.Hooks.Has(HookFlags.Gui)) _gui.Add(c);
    }

    private void RemoveHooks(Component c)
    {
        _frame.Remove(c);
        _afterFrame.Remove(c);
        _fixed.Remove(c);
        _gui.Remove(c);
    }

    internal void OnObjectActivated(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsRemoved || c.PendingBuild) continue;
            if (!c.Created) RunCreated(c);
            else if (c.Enabled && !c.EnabledNotified && o.ActiveInHierarchy) Enable(c);
        }
    }

    internal void OnObjectDeactivated(SceneObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.EnabledNotified) Disable(c);
            Routines.StopAll(c);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.Created || c.IsRemoved || !c.Object.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledNotified) Enable(c);
        else if (!c.Enabled && c.EnabledNotified) Disable(c);
    }

    internal void OnComponentRemoved(Component c)
    {
        if (c.EnabledNotified) Disable(c);
        Routines.StopAll(c);
        Timers.Cancel(c, null);
        if (c.Created)
        {
            try { c.OnDestroyed(); }
            catch (Exception e) { Log.Exception(e, $"{c}.OnDestroyed"); }
        }
    }

    // ----- destroy -----
    internal void DestroyLater(SceneObject o)
    {
        if (o.IsDestroyPending) return;
        o.IsDestroyPending = true;
        _destroyObjects.Add(o);
    }

    internal void DestroyLater(Component c)
    {
        if (!_destroyComponents.Contains(c)) _destroyComponents.Add(c);
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        if (o.Transform.Parent != null) o.Transform.SetParent(null, false);
        DestroyTree(o);
        RemoveRoot(o);
    }

    private void DestroyTree(SceneObject o)
    {
        var children = o.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].Object);
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++) OnComponentRemoved(comps[i]);
        o.DetachComponentsForDestroy();
        o.IsDestroyed = true;
        o.RefreshActive();
    }

    private void RunDestroys()
    {
        if (_destroyComponents.Count > 0)
        {
            var cs = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in cs) c.Object?.RemoveComponent(c);
        }
        if (_destroyObjects.Count > 0)
        {
            var os = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in os) DestroyNow(o);
        }
    }

    // ----- outside messages and application events -----
    /// <summary>Queues a message from another thread (the kit bridge) for the next frame.</summary>
    public void PostMessage(string objectName, string methodName, string? argument)
    {
        lock (_outside) _outside.Enqueue((objectName, methodName, argument));
    }

    /// <summary>Queues an action from another thread (a finished file write) to run at the next frame's messages.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_outsideActions) _outsideActions.Enqueue(action);
    }

    /// <summary>
    /// Where files are written off the frame; null (the default, and every headless host) writes them at once.
    /// The window host sets one and waits for it at quit.
    /// </summary>
    public Storage.BackgroundFileWriter? FileWriter { get; set; }

    /// <summary>Queues an application pause (true) or resume (false) notice.</summary>
    public void PostApplicationPause(bool paused)
    {
        lock (_pauseNotices) _pauseNotices.Enqueue(paused);
    }

    /// <summary>Asks the loop to end after this frame, running quit hooks.</summary>
    public void RequestQuit() => QuitRequested = true;

    private void DeliverOutside()
    {
        lock (_outside)
        {
            while (_outside.Count > 0) _outsideNow.Add(_outside.Dequeue());
        }
        foreach (var m in _outsideNow)
        {
            var target = FindByName(m.Target);
            if (target == null)
            {
                Log.Warning($"Message {m.Method} dropped: no active object named {m.Target}");
                continue;
            }
            target.SendMessage(m.Method, m.Argument);
        }
        _outsideNow.Clear();
        lock (_outsideActions)
        {
            while (_outsideActions.Count > 0) _outsideActionsNow.Add(_outsideActions.Dequeue());
        }
        foreach (var action in _outsideActionsNow)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "Posted action"); }
        }
        _outsideActionsNow.Clear();
        while (true)
        {
            bool paused;
            lock (_pauseNotices)
            {
                if (_pauseNotices.Count == 0) break;
                paused = _pauseNotices.Dequeue();
            }
            DeliverPause(paused);
        }
    }

    private void DeliverPause(bool paused) => ForEachComponent(c =>
    {
        if (c.Hooks.Has(HookFlags.Pause) && c.IsActiveAndEnabled && !c.PendingBuild) c.OnApplicationPause(paused);
    });

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        // Starts queued by these hooks wait for the next frame; the batch list is reused so a frame allocates nothing.
        var queue = _startBatch;
        queue.AddRange(_startQueue);
        _startQueue.Clear();
        for (var i = 0; i < queue.Count; i++)
        {
            var c = queue[i];
            c.StartQueued = false;
            if (c.IsRemoved || !c.IsActiveAndEnabled || c.Started) continue;
            c.Started = true;
            try { c.OnStarted(); }
            catch (Exception e) { Log.Exception(e, $"{c}.OnStarted"); }
            if (c.EnabledNotified && !c.IsRemoved) AddHooks(c);
        }
        queue.Clear();
    }

    /// <summary>Runs one simulation frame of exactly 1/60 s in the fixed order of steps.</summary>
    public void StepFrame()
    {
        if (_current != this) MakeCurrent();
        var profiler = Profiler;
        Clock.Advance();                      // 1
        Input.LatchFrame();
        DeliverOutside();                     // 2
        profiler?.EnterStep(FrameStep.Starts);
        RunStarts();                          // 3
        SceneStarting = false;
        if (Clock.TimeScale > 0)              // 4
        {
            profiler?.EnterStep(FrameStep.FixedHooks);
            _fixed.Walk(CallFixed, profiler);
            profiler?.EnterStep(FrameStep.Physics);
            StepPhysics();
        }
        profiler?.EnterStep(FrameStep.WidgetInput);
        StepWidgetInput();                    // 5
        profiler?.EnterStep(FrameStep.FrameHooks);
        _frame.Walk(CallFrame, profiler);     // 6
        profiler?.EnterStep(FrameStep.Routines);
        Routines.ResumeDue();                 // 7
        Timers.RunDue();
        profiler?.EnterStep(FrameStep.Animation);
        StepAnimation();                      // 8
        profiler?.EnterStep(FrameStep.WidgetAnimation);
        StepWidgetAnimation();                // 9
        profiler?.EnterStep(FrameStep.AfterFrameHooks);
        _afterFrame.Walk(CallAfterFrame, profiler); // 10
        profiler?.EnterStep(FrameStep.WidgetLayout);
        StepWidgetLayout();                   // 11
        profiler?.EnterStep(FrameStep.Destroys);
        RunDestroys();                        // 12
        Routines.ResumeEndOfFrame();          // 13
        profiler?.EnterStep(FrameStep.Scenes);
        StepScenes();                         // 14
        profiler?.EnterStep(FrameStep.Done);
        if (QuitRequested && !HasQuit) Quit();
    }

    /// <summary>Optional timing of the frame's steps and hook calls (profiling tools); null costs nothing.</summary>
    public IFrameProfiler? Profiler { get; set; }

    /// <summary>Runs the immediate-mode drawing hooks (called by the host while drawing).</summary>
    public void RunImmediateGui() => _gui.Walk(CallGui, null);

    private void Quit()
    {
        HasQuit = true;
        ForEachComponent(c =>
        {
            if (c.Hooks.Has(HookFlags.Quit) && !c.PendingBuild) c.OnApplicationQuit();
        });
        // Preferences are written at quit as well as when the game asks (only when something changed).
        Storage.Preferences.Save();
    }

    // ----- global look-ups -----
    /// <summary>Calls the action for every component of every object, depth-first from the roots.</summary>
    public void ForEachComponent(Action<Component> action, bool includeInactive = true)
    {
        foreach (var root in _roots.ToArray()) Walk(root, action, includeInactive);
    }

    private static void Walk(SceneObject o, Action<Component> action, bool includeInactive)
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            try { action(comps[i]); }
            catch (Exception e) { Log.Exception(e, comps[i].ToString()); }
        }
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i].Object, action, includeInactive);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) root.GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>First active object of that name, depth-first from the roots; a "/" path starts at a root.</summary>
    public SceneObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            var slash = name.IndexOf('/');
            var rootName = name[..slash];
            foreach (var root in _roots)
                if (root.ActiveInHierarchy && root.Name == rootName)
                {
                    var t = root.Transform.Find(name[(slash + 1)..]);
                    if (t != null && t.Object.ActiveInHierarchy) return t.Object;
                }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var f = FindActive(children[i].Object, name);
            if (f != null) return f;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        var all = FindAllWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in _roots) CollectTag(root, tag, list);
        return list.ToArray();
    }

    private static void CollectTag(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.Tag == tag) into.Add(o);
        foreach (var c in o.Transform.Children) CollectTag(c.Object, tag, into);
    }
}
