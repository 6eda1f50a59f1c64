using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// The world's live renderers, cameras, lights and billboard sources. Components add themselves when they
/// become enabled on an active object and leave when disabled, so the backend walks flat lists each frame.
/// </summary>
public sealed class RenderWorld
{
    // A run keeps several hundred pieces and pickups drawn at once: room from the start, so they do not grow it mid-run.
    private readonly List<Renderer> _renderers = new(1024);
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<IBillboardSource> _billboards = new(64); // effects come and go in a run: room from the start
    private readonly List<Projector> _projectors = new();

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<IBillboardSource> BillboardSources => _billboards;
    public IReadOnlyList<Projector> Projectors => _projectors;

    public RenderSettings Settings { get; } = new();

    /// <summary>Draw calls issued for the last drawn frame (set by the backend).</summary>
    public int LastFrameDrawCalls { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
                if (_cameras[i].Object.Tag == "MainCamera") return _cameras[i];
            return null;
        }
    }

    internal void Add(Renderer r)
    {
        if (r is IBillboardSource billboards)
        {
            // Particle renderers draw as billboards, not meshes.
            Add(billboards);
            return;
        }
        if (r.RegistrySlot >= 0) return;
        r.RegistrySlot = _renderers.Count;
        _renderers.Add(r);
        ScanRenderHooks(r);
    }

    internal void Remove(Renderer r)
    {
        if (r is IBillboardSource billboards)
        {
            Remove(billboards);
            return;
        }
        var slot = r.RegistrySlot;
        if (slot < 0 || slot >= _renderers.Count || _renderers[slot] != r) return;
        var last = _renderers[^1];
        _renderers[slot] = last;
        last.RegistrySlot = slot;
        _renderers.RemoveAt(_renderers.Count - 1);
        r.RegistrySlot = -1;
    }

    internal void Add(Camera c)
    {
        if (c.RegistrySlot >= 0) return;
        c.RegistrySlot = 1;
        _cameras.Add(c);
    }

    internal void Remove(Camera c)
    {
        if (c.RegistrySlot < 0) return;
        c.RegistrySlot = -1;
        _cameras.Remove(c);
    }

    internal void Add(Light l)
    {
        if (l.RegistrySlot >= 0) return;
        l.RegistrySlot = 1;
        _lights.Add(l);
    }

    internal void Remove(Light l)
    {
        if (l.RegistrySlot < 0) return;
        l.RegistrySlot = -1;
        _lights.Remove(l);
    }

    internal void Add(Projector p)
    {
        if (p.RegistrySlot >= 0) return;
        p.RegistrySlot = 1;
        _projectors.Add(p);
    }

    internal void Remove(Projector p)
    {
        if (p.RegistrySlot < 0) return;
        p.RegistrySlot = -1;
        _projectors.Remove(p);
    }

    /// <summary>Starts drawing a billboard source (particle system) until it is removed.</summary>
    public void Add(IBillboardSource source)
    {
        foreach (var b in _billboards)
            if (ReferenceEquals(b, source)) return;
        _billboards.Add(source);
    }

    public void Remove(IBillboardSource source)
    {
        // By reference: the list's own Remove makes the type's equality comparer at its first use, which may be in a run.
        for (var i = 0; i < _billboards.Count; i++)
            if (ReferenceEquals(_billboards[i], source))
            {
                _billboards.RemoveAt(i);
                return;
            }
    }

    /// <summary>Enabled cameras that draw to the screen, in ascending depth (stable).</summary>
    public void GetScreenCameras(List<Camera> into) => GetCameras(into, false);

    /// <summary>Enabled cameras that draw into render targets each frame, in ascending depth.</summary>
    public void GetTargetCameras(List<Camera> into) => GetCameras(into, true);

    private void GetCameras(List<Camera> into, bool withTarget)
    {
        into.Clear();
        for (var i = 0; i < _cameras.Count; i++)
            if ((_cameras[i].TargetTexture != null) == withTarget) into.Add(_cameras[i]);
        // Insertion sort keeps registration order among equal depths and allocates nothing.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    /// <summary>Whether components beside the renderer want before/after-draw calls.</summary>
    public static bool HasRenderHooks(Renderer r)
    {
        if (r.RenderHookScan != r.Object.Components.Count) ScanRenderHooks(r);
        return r.RenderHooks.Length > 0;
    }

    /// <summary>Runs the before-draw hooks of the components beside a renderer.</summary>
    public static void BeforeDraw(Renderer r, Camera camera)
    {
        // Components added after the renderer was listed are picked up here.
        if (r.RenderHookScan != r.Object.Components.Count) ScanRenderHooks(r);
        var hooks = r.RenderHooks;
        for (var i = 0; i < hooks.Length; i++)
        {
            if (!hooks[i].IsActiveAndEnabled) continue;
            try { hooks[i].OnBeforeCameraRender(camera); }
            catch (Exception e) { Log.Exception(e, $"{hooks[i]}.OnBeforeCameraRender"); }
        }
    }

    /// <summary>Runs the after-draw hooks of the components beside a renderer.</summary>
    public static void AfterDraw(Renderer r, Camera camera)
    {
        var hooks = r.RenderHooks;
        for (var i = 0; i < hooks.Length; i++)
        {
            if (!hooks[i].IsActiveAndEnabled) continue;
            try { hooks[i].OnAfterCameraRender(camera); }
            catch (Exception e) { Log.Exception(e, $"{hooks[i]}.OnAfterCameraRender"); }
        }
    }

    private static void ScanRenderHooks(Renderer r)
    {
        List<Component>? found = null;
        var comps = r.Object.ComponentList;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i].Hooks.Has(HookFlags.Render)) (found ??= new()).Add(comps[i]);
        r.RenderHooks = found?.ToArray() ?? [];
        r.RenderHookScan = comps.Count;
    }
}
