using System.Runtime.InteropServices;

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

    /// <summary>Per part: whether each of its triangles has one colour at all three corners (or none at all).</summary>
    public bool[] PartFlatColors = [];

    public int Version;
    public int LastUsedFrame;
    public bool Dynamic;

    // A skinned mesh's pose when its buffers were last written: its bone matrices and the renderer's own.
    private Matrix4x4[]? _pose;
    private int _poseCount;
    private Matrix4x4 _poseOwn;

    /// <summary>Whether the buffers were written for exactly this pose (bit for bit).</summary>
    public bool HasPose(ReadOnlySpan<Matrix4x4> pose, in Matrix4x4 own) =>
        _pose != null && _poseCount == pose.Length &&
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in _poseOwn)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in own))) &&
        MemoryMarshal.AsBytes(_pose.AsSpan(0, _poseCount)).SequenceEqual(MemoryMarshal.AsBytes(pose));

    public void KeepPose(ReadOnlySpan<Matrix4x4> pose, in Matrix4x4 own)
    {
        if (_pose == null || _pose.Length < pose.Length) _pose = new Matrix4x4[pose.Length];
        pose.CopyTo(_pose);
        _poseCount = pose.Length;
        _poseOwn = own;
    }
}
