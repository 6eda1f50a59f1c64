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
    internal int FramesLeft = 3;
}

public sealed partial class World
{
    private static readonly Dictionary<string, SceneDescription> SceneTable = new(StringComparer.OrdinalIgnoreCase);
    private SceneLoadOperation? _pendingLoad;

    /// <summary>Registers a scene that can be loaded by name.</summary>
    public static void RegisterScene(SceneDescription scene) => SceneTable[scene.Name] = scene;

    public static bool HasScene(string name) => SceneTable.ContainsKey(name);

    /// <summary>
    /// True from a scene switch until the next frame's start hooks have run: the new scene's objects are all as
    /// built, before their start-up has hidden what it hides, so there is nothing to draw yet.
    /// </summary>
    public bool SceneStarting { get; private set; }

    /// <summary>The name of the scene last built.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Builds a scene now, in one build scope, without touching existing objects.</summary>
    public void BuildScene(string name)
    {
        if (!SceneTable.TryGetValue(name, out var scene)) throw new ArgumentException($"Unknown scene '{name}'.");
        var prev = _current;
        _current = this;
        ActiveSceneName = scene.Name;
        using (BeginBuild()) scene.Build(this);
        _current = prev ?? this;
    }

    /// <summary>Starts loading a scene in the background; it replaces the current one at a frame boundary.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!SceneTable.TryGetValue(name, out var scene)) throw new ArgumentException($"Unknown scene '{name}'.");
        if (_pendingLoad != null) Log.Warning($"Scene load of {_pendingLoad.Scene.Name} replaced by {name}");
        _pendingLoad = new SceneLoadOperation(scene);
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
        if (op.FramesLeft > 0)
        {
            op.FramesLeft--;
            op.Progress = 0.9f * (3 - op.FramesLeft) / 3f;
            return;
        }
        _pendingLoad = null;
        ReplaceScene(op.Scene);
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
}
