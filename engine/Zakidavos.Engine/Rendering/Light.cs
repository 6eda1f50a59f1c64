namespace Zakidavos.Engine.Rendering;

/// <summary>A directional light (along its forward) or a point light with a range.</summary>
public sealed class Light : Component
{
    internal int RegistrySlot = -1;

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Layers this light shines on.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    protected internal override void OnEnabled() => World.Rendering.Add(this);

    protected internal override void OnDisabled() => World.Rendering.Remove(this);

    protected internal override void ResetCloneState() => RegistrySlot = -1;
}
