/*
 * Builds the data of a draw capture. DrawStream hands over the frame's calls, which Add appends to
 * one ordered list, while Texture, Program and MeshIndex turn GL ids into indexes into the
 * capture's own resource lists. These three read a resource back on first use and share _seen to
 * find it again. After Forget, the next use appends a fresh description under a new index, so
 * earlier records keep pointing at the old one. The reads go to GL, so they need the thread that
 * owns its context.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib.Capture;

using BlendMode = Raylib_cs.BlendMode;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;
using Color = Raylib_cs.Color;

/// <summary>
/// Collects the calls of a capture in progress, and describes each texture, mesh and program the first time
/// a call uses it (again after it changed), from what the GPU holds then.
/// </summary>
internal sealed unsafe class DrawRecorder
{
    /// <summary>
    /// Program reads this many ints straight from the shader's native table, so the value must not
    /// exceed that table's length.
    /// </summary>
    private const int MaxShaderLocations = 32;
    private readonly Dictionary<long, int> _seen = new();
    /// <summary>
    /// Forget leaves this alone, so an unknown texture id is warned about once per recorder,
    /// however often it is described.
    /// </summary>
    private readonly HashSet<uint> _unknownWarned = new();

    public DrawRecorder(int windowWidth, int windowHeight)
    {
        Data.WindowWidth = windowWidth;
        Data.WindowHeight = windowHeight;
    }

    public DrawCaptureData Data { get; } = new();

    /// <summary>
    /// GL numbers textures, vertex arrays and programs separately, so the bits above the id keep
    /// them apart in _seen: id 5 gives 0x5, 0x100000005 and 0x200000005.
    /// </summary>
    public static long TextureKey(uint id) => id;
    public static long MeshKey(uint vao) => (1L << 32) | vao;
    public static long ProgramKey(uint id) => (2L << 32) | id;

    public void Add(in DrawRecord record)
    {
        Data.Records.Add(record);
        // A frame counts once its EndDrawing is recorded; DrawReplay cuts the list at the same op.
        if (record.Op == DrawOp.EndDrawing) Data.Frames++;
    }

    /// <summary>The next use describes the resource afresh (it changed, or its id now names another).</summary>
    public void Forget(long key) => _seen.Remove(key);

    /// <summary>
    /// Sixteen floats per matrix in memory order, untransposed, because DrawReplay casts them
    /// straight back. The copy lets the caller reuse its matrix.
    /// </summary>
    public static float[] Floats(in Matrix4x4 m) => MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in m)).ToArray();

    public static float[] Floats(Matrix4x4[] m, int count) => MemoryMarshal.Cast<Matrix4x4, float>(m.AsSpan(0, count)).ToArray();

    /// <summary>The capture's index of a GL texture; -1 for none.</summary>
    public int Texture(uint id)
    {
        if (id == 0) return -1;
        if (_seen.TryGetValue(TextureKey(id), out var index)) return index;
        CapturedTexture described;
        if (id == Rlgl.GetTextureIdDefault()) described = new CapturedTexture { Kind = CapturedTextureKind.Default, Width = 1, Height = 1 };
        else if (DrawStream.Textures.TryGetValue(id, out var known))
        {
            var t = known.Texture;
            var image = Rl.LoadImageFromTexture(t);
            var size = Rl.GetPixelDataSize(t.Width, t.Height, t.Format);
            // Copied before UnloadImage frees the memory. A failed read gives zeros of the same
            // size, so the replay's upload still has a full buffer to read.
            var pixels = image.Data == null ? new byte[size] : new ReadOnlySpan<byte>(image.Data, size).ToArray();
            Rl.UnloadImage(image);
            described = new CapturedTexture
            {
                Kind = known.IsTarget ? CapturedTextureKind.Target : CapturedTextureKind.Image,
                Width = t.Width, Height = t.Height, Format = (int)t.Format, Filter = known.Filter, Wrap = known.Wrap, Pixels = pixels,
            };
        }
        else
        {
            if (_unknownWarned.Add(id)) Diagnostics.Log.Warning($"Capture: texture {id} was made outside the backend; it replays as plain white");
            described = new CapturedTexture { Kind = CapturedTextureKind.Default, Width = 1, Height = 1 };
        }
        index = Data.Textures.Count;
        Data.Textures.Add(described);
        _seen[TextureKey(id)] = index;
        return index;
    }

    /// <summary>The capture's index of a render target, made known here when it was loaded elsewhere.</summary>
    public int Target(RenderTexture2D target)
    {
        // Registered before Texture runs, because Texture picks the Target kind from IsTarget.
        if (!DrawStream.Textures.TryGetValue(target.Texture.Id, out var known) || !known.IsTarget)
            DrawStream.Textures[target.Texture.Id] = new DrawStream.KnownTexture { Texture = target.Texture, Target = target, IsTarget = true };
        return Texture(target.Texture.Id);
    }

    public int Program(Shader s)
    {
        if (_seen.TryGetValue(ProgramKey(s.Id), out var index)) return index;
        DrawStream.Programs.TryGetValue(s.Id, out var known);
        if (known == null) Diagnostics.Log.Warning($"Capture: program {s.Id} was compiled outside the backend; it cannot replay");
        var locs = new int[MaxShaderLocations];
        if (s.Locs != null) new ReadOnlySpan<int>(s.Locs, MaxShaderLocations).CopyTo(locs);
        index = Data.Programs.Count;
        Data.Programs.Add(new CapturedProgram
        {
            Kind = known?.Kind ?? CapturedProgramKind.Other,
            VertexSource = known?.Vertex ?? "", FragmentSource = known?.Fragment ?? "",
            Locations = locs, Uniforms = CaptureGl.Uniforms(s.Id),
        });
        _seen[ProgramKey(s.Id)] = index;
        return index;
    }

    public int MeshIndex(Mesh mesh)
    {
        if (_seen.TryGetValue(MeshKey(mesh.VaoId), out var index)) return index;
        var n = mesh.VertexCount;
        var vertices = new float[n * 3];
        var texCoords = new float[n * 2];
        var normals = new float[n * 3];
        // An empty array marks a mesh without colours: its buffer is not read here, and MakeMesh
        // leaves the pointer null.
        var colors = mesh.Colors != null ? new byte[n * 4] : [];
        // Read from the GPU buffers, so earlier partial updates are included.
        CaptureGl.ReadBuffer(mesh.VboId[0], MemoryMarshal.AsBytes(vertices.AsSpan()));
        CaptureGl.ReadBuffer(mesh.VboId[1], MemoryMarshal.AsBytes(texCoords.AsSpan()));
        CaptureGl.ReadBuffer(mesh.VboId[2], MemoryMarshal.AsBytes(normals.AsSpan()));
        if (colors.Length > 0) CaptureGl.ReadBuffer(mesh.VboId[3], colors);
        // Taken from the mesh's own memory, three per triangle; empty when it is drawn without
        // indices.
        var indices = mesh.Indices != null ? new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray() : [];
        index = Data.Meshes.Count;
        Data.Meshes.Add(new CapturedMesh
        {
            VertexCount = n, TriangleCount = mesh.TriangleCount, Dynamic = DrawStream.DynamicMeshes.Contains(mesh.VaoId),
            Vertices = vertices, TexCoords = texCoords, Normals = normals, Colors = colors, Indices = indices,
        });
        _seen[MeshKey(mesh.VaoId)] = index;
        return index;
    }

    public void Mesh(DrawOp op, Mesh mesh, Material material, float[] matrices)
    {
        var albedo = material.Maps[(int)MaterialMapIndex.Albedo];
        var second = material.Maps[(int)MaterialMapIndex.Metalness];
        var c = albedo.Color;
        // The tint is packed red first: (255, 128, 0, 255) becomes 0xFF8000FF.
        Add(new DrawRecord(op, MeshIndex(mesh), Program(material.Shader), Texture(albedo.Texture.Id), Texture(second.Texture.Id),
            (c.R << 24) | (c.G << 16) | (c.B << 8) | c.A, data: matrices));
    }

    /// <summary>
    /// DrawStream records before it updates, so a mesh first met here is described with its old
    /// contents and the replayed update then changes them.
    /// </summary>
    public void MeshUpdate(Mesh mesh, int buffer, void* data, int size, int offset) =>
        Add(new DrawRecord(DrawOp.UpdateMeshBuffer, MeshIndex(mesh), buffer, offset, data: new ReadOnlySpan<byte>(data, size).ToArray()));

    public void Uniform(Shader s, int loc, void* value, ShaderUniformDataType type, int count)
    {
        // Two Vec3 values take 12 * 2 = 24 bytes; a count of 0 still copies one value.
        var bytes = UniformSize(type) * Math.Max(count, 1);
        Add(new DrawRecord(DrawOp.SetUniform, Program(s), loc, (int)type, count, data: new ReadOnlySpan<byte>(value, bytes).ToArray()));
    }

    /// <summary>
    /// Types not named here count as 4 bytes, so a wider one needs its own arm or its payload is
    /// cut short.
    /// </summary>
    public static int UniformSize(ShaderUniformDataType type) => type switch
    {
        ShaderUniformDataType.Vec2 or ShaderUniformDataType.IVec2 => 8,
        ShaderUniformDataType.Vec3 or ShaderUniformDataType.IVec3 => 12,
        ShaderUniformDataType.Vec4 or ShaderUniformDataType.IVec4 => 16,
        _ => 4,
    };
}
