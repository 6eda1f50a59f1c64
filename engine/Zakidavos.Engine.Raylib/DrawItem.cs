namespace Zakidavos.Engine.Raylib;

/// <summary>One sub-mesh of one renderer queued for a camera.</summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public Material Material;
    public GpuMesh Mesh;
    public int Part;
    public Matrix4x4 World;
    public float Distance;
    public bool Skinned;
    public bool Hooked;

    /// <summary>Distance of the renderer's nearest bounds point, when it clears as a whole; else -1.</summary>
    public float ClearAt;

    /// <summary>Whether the camera's clear sphere may reach a fragment of it (else it draws without the clear test).</summary>
    public bool MayClear;

    /// <summary>Queue, then material, then mesh, so equal pairs sit together for instancing.</summary>
    public long SortKey;
}
