using System.Numerics;

namespace Zakidavos.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates, colours and optional bone weights,
/// split into sub-meshes (one per material slot). Array properties hand out the mesh's own arrays without
/// copying: change an array, then assign it back (or call <see cref="MarkChanged"/>) so the backend re-uploads.
/// A triangle's front is the side from which its corners run clockwise (the world is left-handed).
/// </summary>
public sealed class Mesh
{
    private static int _nextId;
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private BoneWeight[] _boneWeights = [];
    private Matrix4x4[] _bindPoses = [];
    private int[][] _subMeshes = [[]];

    public Mesh(string name = "Mesh")
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; set; }

    /// <summary>Unique per mesh; the backend groups draws by it.</summary>
    public int Id { get; }

    /// <summary>Increases on every change; the backend re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Meshes changed often (moved vertices, scrolled texture coordinates, colours) keep dynamic buffers in the
    /// backend, updated in place; assigning new triangle arrays or another vertex count uploads them anew.
    /// </summary>
    public bool IsDynamic { get; set; }

    public Bounds Bounds { get; set; }

    public int VertexCount => _vertices.Length;

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; MarkChanged(); }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? []; MarkChanged(); }
    }

    /// <summary>Texture coordinates, one per vertex.</summary>
    public Vector2[] Uv
    {
        get => _uv;
        set { _uv = value ?? []; MarkChanged(); }
    }

    /// <summary>Vertex colours (white when empty).</summary>
    public Color[] Colors
    {
        get => _colors;
        set { _colors = value ?? []; MarkChanged(); }
    }

    public BoneWeight[] BoneWeights
    {
        get => _boneWeights;
        set { _boneWeights = value ?? []; MarkChanged(); }
    }

    /// <summary>Per bone: mesh space to the bone's space at bind time (row vectors, as System.Numerics).</summary>
    public Matrix4x4[] BindPoses
    {
        get => _bindPoses;
        set { _bindPoses = value ?? []; MarkChanged(); }
    }

    /// <summary>Every triangle of every sub-mesh; setting makes one sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (_subMeshes.Length == 1) return _subMeshes[0];
            var total = 0;
            foreach (var s in _subMeshes) total += s.Length;
            var all = new int[total];
            var at = 0;
            foreach (var s in _subMeshes)
            {
                s.CopyTo(all, at);
                at += s.Length;
            }
            return all;
        }
        set
        {
            _subMeshes = [value ?? []];
            MarkChanged();
        }
    }

    public int SubMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1) value = 1;
            if (value == _subMeshes.Length) return;
            var n = new int[value][];
            for (var i = 0; i < value; i++) n[i] = i < _subMeshes.Length ? _subMeshes[i] : [];
            _subMeshes = n;
            MarkChanged();
        }
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh];

    public void SetTriangles(int[] triangles, int subMesh)
    {
        if (subMesh >= _subMeshes.Length) SubMeshCount = subMesh + 1;
        _subMeshes[subMesh] = triangles ?? [];
        MarkChanged();
    }

    /// <summary>Tells the backend the arrays changed in place.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = _vertices[0];
        for (var i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
        {
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                // Left-handed world: clockwise triangles (seen from the front) face the viewer.
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face;
                n[b] += face;
                n[c] += face;
            }
        }
        for (var i = 0; i < n.Length; i++) n[i] = n[i].Normalized();
        _normals = n;
        MarkChanged();
    }

    /// <summary>Removes all data.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _boneWeights = [];
        _subMeshes = [[]];
        Bounds = default;
        MarkChanged();
    }

    /// <summary>A deep copy with its own arrays.</summary>
    public Mesh Copy()
    {
        var m = new Mesh(Name)
        {
            _vertices = (Vector3[])_vertices.Clone(),
            _normals = (Vector3[])_normals.Clone(),
            _uv = (Vector2[])_uv.Clone(),
            _colors = (Color[])_colors.Clone(),
            _boneWeights = (BoneWeight[])_boneWeights.Clone(),
            _bindPoses = (Matrix4x4[])_bindPoses.Clone(),
            _subMeshes = new int[_subMeshes.Length][],
            Bounds = Bounds,
            IsDynamic = IsDynamic,
        };
        for (var i = 0; i < _subMeshes.Length; i++) m._subMeshes[i] = (int[])_subMeshes[i].Clone();
        return m;
    }

    public override string ToString() => $"Mesh({Name}, {VertexCount} vertices)";
}
