namespace Zakidavos.Engine.Raylib;

/// <summary>A mesh as uploaded: one Raylib mesh per sub-mesh, and the version it was made from.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts = [];

    /// <summary>Per part: the sub-mesh (and so the material slot) it came from; empty sub-meshes have no part.</summary>
    public int[] PartSubMesh = [];

    /// <summary>Per part: index into the source vertices of each uploaded vertex (for dynamic updates).</summary>
    public int[][] VertexMaps = [];

    /// <summary>The source's vertex count and triangle arrays at upload: a dynamic update needs both unchanged.</summary>
    public int SourceVertexCount;
    public int[][] SourceTriangles = [];

    /// <summary>
    /// A lower bound of the distance from <see cref="InnerCentre"/> to any of its triangles (NaN until worked
    /// out), for telling that a camera's clear sphere cannot reach a mesh that surrounds it (the sky).
    /// </summary>
    public float InnerRadius = float.NaN;
    public Vector3 InnerCentre;

    public int Version;
    public int LastUsedFrame;
    public bool Dynamic;
}
