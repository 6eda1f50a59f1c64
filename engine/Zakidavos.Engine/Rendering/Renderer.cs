using Zakidavos.Engine.Animation;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Base of everything that draws geometry with materials. Enabled renderers on active objects are listed in
/// the world's <see cref="RenderWorld"/>, so the backend never walks the scene tree. <see cref="SharedMaterial"/>
/// is the asset every user sees; <see cref="Material"/> is this renderer's private copy, made on first access.
/// </summary>
public abstract class Renderer : Component, IColorAnimatable
{
    private Material?[] _materials = [null];
    private bool[] _owned = [false];

    internal int RegistrySlot = -1;
    internal Component[] RenderHooks = [];
    internal int RenderHookScan = -1;

    /// <summary>Whether the renderer casts projected shadows (stored; the backend draws blob and decal shadows).</summary>
    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>
    /// Inside a camera's clear radius this renderer thins out as a whole, by the nearest point of its bounds,
    /// instead of being cut where it crosses the radius: for figures, which read wrong when sliced.
    /// </summary>
    public bool ClearsWhole { get; set; }

    /// <summary>
    /// A layer across the view that must not stand between a camera and what it films: once its bounds' centre comes
    /// nearer than the camera's <see cref="Camera.FocusDistance"/>, it thins out as a whole across a band of the
    /// camera's <see cref="Camera.ClearBand"/> centred on the focus, and is gone half a band before it.
    /// </summary>
    public bool ClearsBeforeFocus { get; set; }

    /// <summary>Tie-breaker among renderers of one render queue: lower draws first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Bounds of the geometry in the renderer's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>World-space bounds (centre and extents).</summary>
    public Bounds Bounds => ComputeWorldBounds();

    protected virtual Bounds ComputeWorldBounds()
    {
        // The world box moves only with the local box or the transform's pose, whose version also moves when an
        // ancestor's does (a transform read clean is marked, and its version bumped, by any change above it).
        var t = Transform;
        var local = LocalBounds;
        if (t.Version != _worldBoundsVersion || local.Center != _worldBoundsLocal.Center || local.Extents != _worldBoundsLocal.Extents)
        {
            _worldBounds = local.Transformed(t.LocalToWorld);
            _worldBoundsLocal = local;
            _worldBoundsVersion = t.Version;
        }
        return _worldBounds;
    }

    private Bounds _worldBounds, _worldBoundsLocal;
    private int _worldBoundsVersion = -1;

    /// <summary>Clip colour tracks write this renderer's own material copy.</summary>
    void IColorAnimatable.SetAnimatedColor(string property, Color value) => Material?.SetColor(property, value);

    /// <summary>Enabled and on an active object: drawn this frame.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value);
    }

    /// <summary>Every slot's material as assigned (a new array; write back to change them).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set => SetAll(value);
    }

    /// <summary>This renderer's own copy of the first material, made on first access.</summary>
    public Material? Material
    {
        get => OwnSlot(0);
        set => SetSlot(0, value);
    }

    /// <summary>Private copies of every slot (a new array; write back to change the slots).</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) OwnSlot(i);
            return (Material?[])_materials.Clone();
        }
        set => SetAll(value);
    }

    public int MaterialCount => _materials.Length;

    /// <summary>The shared material in a slot (null past the end), without copying the list as <see cref="SharedMaterials"/> does.</summary>
    public Material? GetSharedMaterial(int slot) => SlotMaterial(slot);

    /// <summary>
    /// Puts a shared material in an existing slot, as setting <see cref="SharedMaterials"/> with that slot changed
    /// would, without copying the list (for materials swapped during play).
    /// </summary>
    public void SetSharedMaterial(int slot, Material? material)
    {
        if ((uint)slot >= (uint)_materials.Length) throw new ArgumentOutOfRangeException(nameof(slot));
        _materials[slot] = material;
        _owned[slot] = false;
    }

    /// <summary>The slot's material without copying; for the backend.</summary>
    internal Material? SlotMaterial(int i) => (uint)i < (uint)_materials.Length ? _materials[i] : null;

    private Material? OwnSlot(int i)
    {
        if (i >= _materials.Length) return null;
        var m = _materials[i];
        if (m == null || _owned[i]) return m;
        var copy = new Material(m) { Name = m.Name + " (Instance)" };
        _materials[i] = copy;
        _owned[i] = true;
        return copy;
    }

    private void SetSlot(int i, Material? m)
    {
        if (_materials.Length == 0)
        {
            _materials = [null];
            _owned = [false];
        }
        _materials[i] = m;
        _owned[i] = false;
    }

    private void SetAll(Material?[]? value)
    {
        value ??= [];
        _materials = (Material?[])value.Clone();
        _owned = new bool[_materials.Length];
    }

    protected internal sealed override void OnEnabled() => World.Rendering.Add(this);

    protected internal sealed override void OnDisabled() => World.Rendering.Remove(this);

    protected internal override void ResetCloneState()
    {
        RegistrySlot = -1;
        RenderHooks = [];
        RenderHookScan = -1;
        _worldBoundsVersion = -1;
        _materials = (Material?[])_materials.Clone();
        _owned = new bool[_materials.Length];
    }
}
