using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine;

/// <summary>A scene by name: the code that builds its objects.</summary>
public sealed class SceneDescription
{
    public SceneDescription(string name, Action<World> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Action<World> Build { get; }
}

/// <summary>A background scene load: progress 0..1, done once the new scene has replaced the old.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(SceneDescription scene) => Scene = scene;
    public SceneDescription Scene { get; }
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }

    /// <summary>
    /// While false, the scene is built at the next frame boundary but one, and held: its objects exist, none of
    /// their hooks run and the old scene stays up, progress stops at 0.9. Setting it true replaces the old scene at the next
    /// frame boundary.
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesLeft = 3;
    internal bool Built;
    internal int FramesHeld;
    internal List<Component>? HeldCreated;
    internal HashSet<SceneObject>? HeldRoots;
}

public sealed partial class World
{
    // Registered from code, the same for every world; worlds on several threads may register and look up at once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, SceneDescription> SceneTable = new(StringComparer.OrdinalIgnoreCase);
    private SceneLoadOperation? _pendingLoad;

    /// <summary>Registers a scene that can be loaded by name.</summary>
    public static void RegisterScene(SceneDescription scene) => SceneTable[scene.Name] = scene;

    public static bool HasScene(string name) => SceneTable.ContainsKey(name);

    /// <summary>
    /// True from a scene's build (the first scene's, or a switch's) until the next frame's start hooks have run:
    /// the new scene's objects are all as built, before their start-up has placed, sized and hidden what it does,
    /// so there is nothing to draw yet.
    /// </summary>
    public bool SceneStarting { get; private set; }

    /// <summary>The name of the scene last built.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Builds a scene now, in one build scope, without touching existing objects.</summary>
    public void BuildScene(string name)
    {
        if (!SceneTable.TryGetValue(name, out var scene)) throw new ArgumentException($"Unknown scene '{name}'.");
        var prev = _current;
        MakeCurrent();
        ActiveSceneName = scene.Name;
        using (BeginBuild()) scene.Build(this);
        (prev ?? this).MakeCurrent();
        SceneStarting = true;
    }

    /// <summary>Starts loading a scene in the background; it replaces the current one at a frame boundary.</summary>
    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(name, true);

    /// <summary>
    /// Starts loading a scene in the background; with <paramref name="allowActivation"/> false it is built at
    /// the next frame boundary and held until the operation's <see cref="SceneLoadOperation.AllowSceneActivation"/>
    /// is set.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, bool allowActivation)
    {
        if (!SceneTable.TryGetValue(name, out var scene)) throw new ArgumentException($"Unknown scene '{name}'.");
        if (_pendingLoad != null)
        {
            Log.Warning($"Scene load of {_pendingLoad.Scene.Name} replaced by {name}");
            DropHeld(_pendingLoad);
        }
        _pendingLoad = new SceneLoadOperation(scene) { AllowSceneActivation = allowActivation };
        return _pendingLoad;
    }

    /// <summary>Loads a scene at the end of this frame.</summary>
    public SceneLoadOperation LoadScene(string name)
    {
        var op = LoadSceneAsync(name);
        op.FramesLeft = 0;
        return op;
    }

    private void StepScenes()
    {
        var op = _pendingLoad;
        if (op == null) return;
        if (!op.AllowSceneActivation)
        {
            // Built at the second frame boundary: the frame that asked is drawn before the build holds one up.
            if (!op.Built && op.FramesHeld++ > 0) BuildHeld(op);
            return;
        }
        if (op.Built)
        {
            _pendingLoad = null;
            ActivateHeld(op);
        }
        else
        {
            if (op.FramesLeft > 0)
            {
                op.FramesLeft--;
                op.Progress = 0.9f * (3 - op.FramesLeft) / 3f;
                return;
            }
            _pendingLoad = null;
            ReplaceScene(op.Scene);
        }
        op.Progress = 1f;
        op.IsDone = true;
    }

    private void ReplaceScene(SceneDescription scene)
    {
        foreach (var root in _roots.ToArray())
            if (!root.Persistent) DestroyNow(root);
        _startQueue.RemoveAll(static c => c.IsRemoved);
        OnSceneReplaced();
        BuildScene(scene.Name);
        SceneStarting = true;
    }

    // The held scene's objects are built beside the old scene's, with their created hooks kept back: nothing of
    // theirs runs, draws or takes input (cameras, renderers and interface roots join the world in those hooks)
    // until activation.
    private void BuildHeld(SceneLoadOperation op)
    {
        var before = new HashSet<SceneObject>(_roots);
        var prev = _current;
        MakeCurrent();
        _buildDepth++;
        try
        {
            op.Scene.Build(this);
        }
        finally
        {
            _buildDepth--;
            (prev ?? this).MakeCurrent();
        }
        op.HeldCreated = [.. _buildQueue];
        _buildQueue.Clear();
        op.HeldRoots = new HashSet<SceneObject>(_roots.Where(r => !before.Contains(r)));
        op.Built = true;
        op.Progress = 0.9f;
    }

    private void ActivateHeld(SceneLoadOperation op)
    {
        foreach (var root in _roots.ToArray())
            if (!root.Persistent && !op.HeldRoots!.Contains(root)) DestroyNow(root);
        _startQueue.RemoveAll(static c => c.IsRemoved);
        OnSceneReplaced();
        ActiveSceneName = op.Scene.Name;
        var prev = _current;
        MakeCurrent();
        RunBuildHooks(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(op.HeldCreated!));
        (prev ?? this).MakeCurrent();
        op.HeldCreated = null;
        op.HeldRoots = null;
        SceneStarting = true;
    }

    // A held scene replaced by another load before activation is thrown away unseen.
    private void DropHeld(SceneLoadOperation op)
    {
        if (!op.Built || op.HeldRoots == null) return;
        foreach (var root in op.HeldRoots) DestroyNow(root);
        foreach (var c in op.HeldCreated!) c.PendingBuild = false;
        op.HeldCreated = null;
        op.HeldRoots = null;
    }
}
