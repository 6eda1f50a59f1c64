/*
 * Keeps two caches of uploaded buffers: one per mesh, and one per skinned renderer, whose vertices
 * follow its own pose. Get and GetSkinned look up an entry, upload it on first use or rewrite it
 * when its source changed, and stamp it with Frame. Upload builds the parts and their vertex maps;
 * UpdateDynamic later uses those maps to refill the same buffers. The caller sets Frame as frames
 * pass and calls EvictUnused, which compares the stamps with it. Scratch arrays are shared by all
 * calls, so their contents last only until the next one.
 */
using Zakidavos.Engine.Raylib.Capture;
using System.Numerics;
using Rl = Raylib_cs.Raylib;
using Zakidavos.Engine.Diagnostics;
using RlMesh = Raylib_cs.Mesh;

namespace Zakidavos.Engine.Raylib;

/// <summary>Uploads meshes to the GPU, one part per sub-mesh, and frees them when unused for a while.</summary>
internal sealed unsafe class MeshUploader
{
    /// <summary>
    /// Counted in steps of Frame and compared strictly: a mesh last used at frame 100 stays through
    /// frame 700 and is freed at 701.
    /// </summary>
    private const int EvictAfterFrames = 600;
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents keep separate buffers.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Keyed by renderer rather than mesh, because figures sharing one mesh still stand in
    /// different poses.
    /// </summary>
    private readonly Dictionary<SkinnedMeshRenderer, GpuMesh> _skinned = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _evict = new();
    /// <summary>
    /// Grown together to the largest skinned mesh so far, so they may be longer than the current
    /// one: only the first VertexCount entries are valid.
    /// </summary>
    private Vector3[] _skinPositions = [];
    private Vector3[] _skinNormals = [];
    /// <summary>
    /// Overwritten by the next renderer's pose, which is why KeepPose copies the matrices out.
    /// </summary>
    private readonly Matrix4x4[] _boneScratch = new Matrix4x4[256];
    private float[] _scratch = [];

    public int Frame { get; set; }

    /// <summary>The uploaded form of a mesh, re-uploaded when it changed.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (mesh.VertexCount == 0) return null;
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version != mesh.Version)
            {
                // Refilling in place needs buffers uploaded as dynamic and unchanged triangles,
                // since the vertex maps and indices are not rebuilt. Anything else is freed and
                // uploaded anew.
                if (gpu.Dynamic && SameLayout(gpu, mesh))
                {
                    var normals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : null;
                    UpdateDynamic(gpu, mesh.Vertices, normals, mesh, true);
                }
                else
                {
                    Unload(gpu);
                    gpu = Upload(mesh, mesh.IsDynamic);
                    _meshes[mesh] = gpu;
                }
                gpu.Version = mesh.Version;
            }
        }
        else
        {
            gpu = Upload(mesh, mesh.IsDynamic);
            _meshes[mesh] = gpu;
        }
        gpu.LastUsedFrame = Frame;
        return gpu;
    }

    /// <summary>The skinned renderer's own dynamic mesh, its vertices in world space for this frame.</summary>
    public GpuMesh? GetSkinned(SkinnedMeshRenderer renderer)
    {
        var mesh = renderer.SharedMesh;
        if (mesh == null || mesh.VertexCount == 0) return null;
        if (!_skinned.TryGetValue(renderer, out var gpu) || gpu.Version != mesh.Version)
        {
            // Not null only when an entry was found with an old version; after a failed lookup
            // there is nothing to free.
            if (gpu != null) Unload(gpu);
            gpu = Upload(mesh, true);
            gpu.Version = mesh.Version;
            _skinned[renderer] = gpu;
        }
        // Several draws in one frame share the result: the first call poses the mesh, later ones
        // return it untouched.
        if (gpu.LastUsedFrame != Frame)
        {
            ReadOnlySpan<Matrix4x4> pose = _boneScratch.AsSpan(0, renderer.Pose(_boneScratch));
            // Compared along with the bones, so a change of the renderer's own matrix alone also
            // rewrites the vertices.
            var own = renderer.Transform.LocalToWorld;
            // A frame drawn without a simulation step in between (or a figure standing still) has the pose it
            // had: the buffers already hold its vertices.
            if (!gpu.HasPose(pose, own))
            {
                var n = mesh.VertexCount;
                if (_skinPositions.Length < n)
                {
                    _skinPositions = new Vector3[n];
                    _skinNormals = new Vector3[n];
                }
                renderer.Skin(_skinPositions.AsSpan(0, n), _skinNormals.AsSpan(0, n), pose);
                // Skinning changes positions and normals only, so the texture coordinates and
                // colours from the upload stay as they are.
                UpdateDynamic(gpu, _skinPositions, mesh.Normals.Length == n ? _skinNormals : null, mesh, false);
                gpu.KeepPose(pose, own);
            }
            gpu.LastUsedFrame = Frame;
        }
        return gpu;
    }

    /// <summary>Frees meshes nobody drew for a while.</summary>
    public void EvictUnused()
    {
        _evict.Clear();
        foreach (var kv in _meshes)
            if (Frame - kv.Value.LastUsedFrame > EvictAfterFrames) _evict.Add(kv.Key);
        foreach (var kv in _skinned)
            if (Frame - kv.Value.LastUsedFrame > EvictAfterFrames) _evict.Add(kv.Key);
        foreach (var key in _evict)
        {
            // The key's type tells which dictionary it came from.
            if (key is Mesh m && _meshes.Remove(m, out var g)) Unload(g);
            else if (key is SkinnedMeshRenderer r && _skinned.Remove(r, out var s)) Unload(s);
        }
    }

    public void UnloadAll()
    {
        foreach (var g in _meshes.Values) Unload(g);
        foreach (var g in _skinned.Values) Unload(g);
        _meshes.Clear();
        _skinned.Clear();
    }

    /// <summary>
    /// Triangle arrays are compared by reference, so the cost grows with the sub-meshes and not the
    /// triangles. A new array with equal contents counts as a change.
    /// </summary>
    private static bool SameLayout(GpuMesh gpu, Mesh mesh)
    {
        if (gpu.SourceVertexCount != mesh.VertexCount || gpu.SourceTriangles.Length != mesh.SubMeshCount) return false;
        for (var i = 0; i < gpu.SourceTriangles.Length; i++)
            if (!ReferenceEquals(gpu.SourceTriangles[i], mesh.GetTriangles(i))) return false;
        return true;
    }

    /// <summary>
    /// The four lists grow together, one entry per part. Sub-meshes without a whole triangle are
    /// skipped, so the numbers can differ: if sub-mesh 0 is empty, sub-mesh 1 becomes part 0 and
    /// PartSubMesh[0] is 1.
    /// </summary>
    private GpuMesh Upload(Mesh mesh, bool dynamic)
    {
        var verts = mesh.Vertices;
        var normals = mesh.Normals.Length == verts.Length ? mesh.Normals : FlatFallbackNormals(mesh);
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var parts = new List<RlMesh>(mesh.SubMeshCount);
        var maps = new List<int[]>(mesh.SubMeshCount);
        var subMeshOf = new List<int>(mesh.SubMeshCount);
        var flat = new List<bool>(mesh.SubMeshCount);
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (tris.Length < 3) continue;
            // Compact the vertices this sub-mesh uses, so each part stays within 16-bit indices.
            var remap = new Dictionary<int, int>();
            // The inverse of remap: corners 7, 9, 4, 4, 9, 2 give the order 7, 9, 4, 2, and remap
            // sends 7 to 0, 9 to 1, 4 to 2 and 2 to 3.
            var order = new List<int>();
            foreach (var t in tris)
            {
                // The unsigned cast turns a negative index into a huge one, so one comparison
                // rejects both ends of the range.
                if ((uint)t >= (uint)verts.Length) continue;
                if (!remap.ContainsKey(t))
                {
                    remap[t] = order.Count;
                    order.Add(t);
                }
            }
            // Above 65,535 distinct vertices the part gets no index buffer. Its map is then the
            // triangle list itself, one vertex per corner, with the winding already swapped:
            // 120,000 triangles make 360,000 vertices.
            var indexed = order.Count <= ushort.MaxValue;
            var map = indexed ? order.ToArray() : SwapWinding(tris);
            var n = map.Length;
            var rl = new RlMesh { VertexCount = n, TriangleCount = tris.Length / 3 };
            rl.Vertices = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float)));
            rl.Normals = (float*)Rl.MemAlloc((uint)(n * 3 * sizeof(float)));
            rl.TexCoords = (float*)Rl.MemAlloc((uint)(n * 2 * sizeof(float)));
            // Stays null when the mesh lacks one colour per vertex; the null is what later steps
            // test for.
            if (colors.Length == verts.Length) rl.Colors = (byte*)Rl.MemAlloc((uint)(n * 4));
            for (var i = 0; i < n; i++)
            {
                var src = map[i];
                var p = verts[src];
                rl.Vertices[i * 3] = p.X;
                rl.Vertices[i * 3 + 1] = p.Y;
                rl.Vertices[i * 3 + 2] = p.Z;
                var nn = normals[src];
                rl.Normals[i * 3] = nn.X;
                rl.Normals[i * 3 + 1] = nn.Y;
                rl.Normals[i * 3 + 2] = nn.Z;
                var t = src < uv.Length ? uv[src] : Vector2.Zero;
                rl.TexCoords[i * 2] = t.X;
                rl.TexCoords[i * 2 + 1] = t.Y;
                if (rl.Colors != null)
                {
                    var c = Color32.FromColor(colors[src]);
                    rl.Colors[i * 4] = c.R;
                    rl.Colors[i * 4 + 1] = c.G;
                    rl.Colors[i * 4 + 2] = c.B;
                    rl.Colors[i * 4 + 3] = c.A;
                }
            }
            if (indexed)
            {
                rl.Indices = (ushort*)Rl.MemAlloc((uint)(tris.Length * sizeof(ushort)));
                // The mirror into Raylib's space turns clockwise into counter-clockwise, and back: swap two
                // corners so the game's front faces stay in front.
                var kept = 0;
                // One or two corners left over after the last whole triangle are ignored.
                for (var i = 0; i + 2 < tris.Length; i += 3)
                {
                    // Two corners at one point cover no pixel, yet cost the rasteriser its set-up: a quad narrowing
                    // to a point (a peak) leaves one. A mesh that moves its vertices keeps them all.
                    if (!dynamic && Collapsed(verts, tris[i], tris[i + 1], tris[i + 2])) continue;
                    // With remap sending 7, 9, 4 to 0, 1, 2, the triangle 7, 9, 4 is written as 0,
                    // 2, 1.
                    rl.Indices[kept] = Index(tris[i]);
                    rl.Indices[kept + 1] = Index(tris[i + 2]);
                    rl.Indices[kept + 2] = Index(tris[i + 1]);
                    kept += 3;
                }
                // Dropped triangles leave unused room at the end of the index array, so the count
                // must shrink before the upload: one dropped of ten leaves kept at 27 and the
                // count at 9.
                rl.TriangleCount = kept / 3;
            }
            // Must come before the part is added to the list: it is a struct, and a copy taken
            // earlier would miss what the upload writes into it.
            DrawStream.UploadMesh(ref rl, dynamic);
            flat.Add(FlatColors(rl));

            // An index outside the vertices has no entry in remap, so it falls back to vertex 0 of
            // the part.
            ushort Index(int t) => (ushort)((uint)t < (uint)verts.Length ? remap[t] : 0);
            parts.Add(rl);
            maps.Add(map);
            subMeshOf.Add(s);
        }
        if (parts.Count == 0) Log.Warning($"{mesh} has no triangles to draw");
        // Holds the array references themselves, which SameLayout compares later.
        var sourceTriangles = new int[mesh.SubMeshCount][];
        for (var i = 0; i < sourceTriangles.Length; i++) sourceTriangles[i] = mesh.GetTriangles(i);
        return new GpuMesh
        {
            Parts = parts.ToArray(), VertexMaps = maps.ToArray(), PartSubMesh = subMeshOf.ToArray(), PartFlatColors = flat.ToArray(),
            Version = mesh.Version, Dynamic = dynamic,
            SourceVertexCount = mesh.VertexCount, SourceTriangles = sourceTriangles,
        };
    }

    /// <summary>Rewrites the buffers of a dynamic mesh in place; with the surface, texture coordinates and colours too.</summary>
    private void UpdateDynamic(GpuMesh gpu, Vector3[] positions, Vector3[]? normals, Mesh mesh, bool withSurface)
    {
        // The radius was worked out from the old positions, so it is marked as unknown again.
        gpu.InnerRadius = float.NaN;
        for (var p = 0; p < gpu.Parts.Length; p++)
        {
            var part = gpu.Parts[p];
            var map = gpu.VertexMaps[p];
            var n = part.VertexCount;
            // Sized for three floats per vertex, which also covers the two of a texture
            // coordinate.
            if (_scratch.Length < n * 3) _scratch = new float[n * 3];
            for (var i = 0; i < n; i++)
            {
                var v = positions[map[i]];
                _scratch[i * 3] = v.X;
                _scratch[i * 3 + 1] = v.Y;
                _scratch[i * 3 + 2] = v.Z;
            }
            fixed (float* data = _scratch)
                DrawStream.UpdateMeshBuffer(part, 0, data, n * 3 * sizeof(float), 0);
            if (normals == null) continue;
            for (var i = 0; i < n; i++)
            {
                var v = normals[map[i]];
                _scratch[i * 3] = v.X;
                _scratch[i * 3 + 1] = v.Y;
                _scratch[i * 3 + 2] = v.Z;
            }
            fixed (float* data = _scratch)
                DrawStream.UpdateMeshBuffer(part, 2, data, n * 3 * sizeof(float), 0);
            if (!withSurface) continue;
            var uv = mesh.Uv;
            for (var i = 0; i < n; i++)
            {
                var t = map[i] < uv.Length ? uv[map[i]] : Vector2.Zero;
                _scratch[i * 2] = t.X;
                _scratch[i * 2 + 1] = t.Y;
            }
            fixed (float* data = _scratch)
                DrawStream.UpdateMeshBuffer(part, 1, data, n * 2 * sizeof(float), 0);
            var colors = mesh.Colors;
            // A part uploaded without colours has no array to refill.
            if (part.Colors == null || colors.Length != mesh.VertexCount) continue;
            // Written to the part's own array instead of the scratch one, because FlatColors reads
            // it right after.
            var bytes = (byte*)part.Colors;
            for (var i = 0; i < n; i++)
            {
                var c = Color32.FromColor(colors[map[i]]);
                bytes[i * 4] = c.R;
                bytes[i * 4 + 1] = c.G;
                bytes[i * 4 + 2] = c.B;
                bytes[i * 4 + 3] = c.A;
            }
            DrawStream.UpdateMeshBuffer(part, 3, bytes, n * 4, 0);
            gpu.PartFlatColors[p] = FlatColors(part);
        }
    }

    /// <summary>
    /// Only exactly equal positions count. A triangle with an index out of range is never reported
    /// as collapsed.
    /// </summary>
    private static bool Collapsed(Vector3[] verts, int a, int b, int c) =>
        (uint)a < (uint)verts.Length && (uint)b < (uint)verts.Length && (uint)c < (uint)verts.Length &&
        (verts[a] == verts[b] || verts[b] == verts[c] || verts[a] == verts[c]);

    /// <summary>Whether every triangle of an uploaded part has the same colour at its three corners (true without colours).</summary>
    private static bool FlatColors(in RlMesh part)
    {
        if (part.Colors == null) return true;
        // Reads the four bytes of a colour as one number, so a difference in alpha alone also
        // counts.
        var colors = (uint*)part.Colors;
        for (var t = 0; t < part.TriangleCount; t++)
        {
            int a = t * 3, b = a + 1, c = a + 2;
            // Without indices the corners lie in sequence: triangle 2 uses vertices 6, 7 and 8.
            if (part.Indices != null) (a, b, c) = (part.Indices[a], part.Indices[b], part.Indices[c]);
            if (colors[a] != colors[b] || colors[a] != colors[c]) return false;
        }
        return true;
    }

    /// <summary>
    /// Works on a clone, so the mesh's own array keeps its order: 0, 1, 2, 2, 1, 3 becomes 0, 2, 1,
    /// 2, 3, 1.
    /// </summary>
    private static int[] SwapWinding(int[] tris)
    {
        var swapped = (int[])tris.Clone();
        for (var i = 0; i + 2 < swapped.Length; i += 3) (swapped[i + 1], swapped[i + 2]) = (swapped[i + 2], swapped[i + 1]);
        return swapped;
    }

    /// <summary>
    /// Calculates on a copy, so the normals are not written into the source mesh.
    /// </summary>
    private static Vector3[] FlatFallbackNormals(Mesh mesh)
    {
        var copy = mesh.Copy();
        copy.RecalculateNormals();
        return copy.Normals;
    }

    private static void Unload(GpuMesh gpu)
    {
        foreach (var p in gpu.Parts) DrawStream.UnloadMesh(p);
        // Emptied so that unloading the same object again frees nothing twice.
        gpu.Parts = [];
    }
}
