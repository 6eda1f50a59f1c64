namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Casts its material's texture ("_ShadowTex", else the main texture) along its forward onto the geometry
/// in front of it, like a slide projector: the runner's projected shadow. Orthographic: a square of
/// 2 × <see cref="OrthographicSize"/> between the near and far planes.
/// </summary>
public sealed class Projector : Component
{
    internal int RegistrySlot = -1;

    /// <summary>Half the edge of the projected square, in world units.</summary>
    public float OrthographicSize { get; set; } = 1f;

    public float NearClipPlane { get; set; } = 0.1f;
    public float FarClipPlane { get; set; } = 10f;

    /// <summary>Material the projection draws with (usually on the shadow decal shader).</summary>
    public Material? Material { get; set; }

    /// <summary>Layers the projection does not fall on.</summary>
    public int IgnoreLayers { get; set; }

    protected internal override void OnEnabled() => World.Rendering.Add(this);

    protected internal override void OnDisabled() => World.Rendering.Remove(this);

    protected internal override void ResetCloneState() => RegistrySlot = -1;
}
