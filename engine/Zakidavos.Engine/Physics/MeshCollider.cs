using System.Numerics;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Physics;

/// <summary>
/// A triangle surface (ground, water) from local vertices and triangle indices. It touches what crosses
/// its triangles; it encloses no volume. World vertices are recomputed only when the pose changes.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();
    // Sized with the surface (and for each clone when it is made), so activation never allocates.
    private Vector3[] _world = Array.Empty<Vector3>();
    private bool _worldValid;
    private Mesh? _mesh;
    private int _meshVersion;
    private Matrix4x4 _worldMatrix;
    private Aabb _worldBounds;

    /// <summary>Local vertices (shared, not copied: replace through <see cref="SetTriangles"/>).</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    internal int[] IndexArray => _indices;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>A mesh whose vertices and triangles (all sub-meshes) form the surface; re-read when the mesh changes.</summary>
    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = null;
            if (value == null)
            {
                SetTriangles(Array.Empty<Vector3>(), Array.Empty<int>());
                return;
            }
            SetTriangles(value.Vertices, value.Triangles);
            _mesh = value;
            _meshVersion = value.Version;
        }
    }

    /// <summary>Sets the surface; indices out of range or a count not divisible by three are rejected.</summary>
    public void SetTriangles(Vector3[] vertices, int[] indices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        _mesh = null;
        _world = vertices.Length == 0 ? Array.Empty<Vector3>() : new Vector3[vertices.Length];
        _worldValid = false;
    }

    private void RereadMesh(Mesh mesh)
    {
        try { SharedMesh = mesh; }
        catch (ArgumentException e)
        {
            // Keep the last good surface; the mesh is re-read on its next change.
            _mesh = mesh;
            _meshVersion = mesh.Version;
            Diagnostics.Log.Exception(e, $"{this}: mesh {mesh.Name}");
        }
    }

    protected internal override void ResetCloneState()
    {
        base.ResetCloneState();
        _world = _vertices.Length == 0 ? Array.Empty<Vector3>() : new Vector3[_vertices.Length];
        _worldValid = false;
    }

    // A shared mesh can change under it; its own check of the pose is as cheap as the step's.
    internal override bool ShapeFromPoseOnly => false;

    /// <summary>World-space vertices for the pose last computed by <see cref="ComputeShape"/>.</summary>
    internal Vector3[] WorldVertices => _world;

    internal override void ComputeShape(ref WorldShape s)
    {
        if (_mesh != null && _mesh.Version != _meshVersion) RereadMesh(_mesh);
        var m = Transform.LocalToWorld;
        if (!_worldValid || m != _worldMatrix)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < _vertices.Length; i++)
            {
                var w = Vector3.Transform(_vertices[i], m);
                _world[i] = w;
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            if (_vertices.Length == 0) min = max = m.Translation;
            _worldMatrix = m;
            _worldValid = true;
            _worldBounds = new Aabb(min, max);
        }
        s.Kind = ShapeKind.Mesh;
        s.Mesh = this;
        s.Bounds = _worldBounds;
    }
}
