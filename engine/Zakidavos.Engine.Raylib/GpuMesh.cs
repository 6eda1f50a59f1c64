namespace Zakidavos.Engine.Raylib;

/// <summary>A mesh as uploaded: one Raylib mesh per sub-mesh, and the version it was made from.</summary>
internal sealed class GpuMesh
{
    public Raylib_cs.Mesh[] Parts = [];

    /// <summary>Per part: index into the source vertices of each uploaded vertex (for dynamic updates).</summary>
    public int[][] VertexMaps = [];

    public int Version;
    public int LastUsedFrame;
    public bool Dynamic;
}
