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
/// Plays a capture back in an open window: the same Raylib calls with the same arguments, on resources made
/// again from what the capture holds; either with the game's programs, or with every scene program swapped
/// for the minimal one (what the same draws cost with next to no shading).
/// </summary>
public sealed unsafe class DrawReplay : IDisposable
{
    private readonly DrawCaptureData _data;
    private readonly Texture2D[] _textures;
    private readonly RenderTexture2D[] _targets;
    private readonly Mesh[] _meshes;
    private readonly Program[] _programs;
    private readonly int[] _frameStarts;
    // Per record, what its payload becomes before playing (matrices, a camera), so a frame converts nothing.
    private readonly object?[] _prepared;
    private readonly Matrix4x4[] _single = new Matrix4x4[1];

    private sealed class Program
    {
        public CapturedProgram Captured = null!;
        public Shader Shader, Minimal;
        public Material Material, MinimalMaterial;
        public int[] Map = [], MinimalMap = [];
        // The recorded location of the canvas's place for the near clear's pattern (-1: none).
        public int CanvasPixel = -1;
        public bool Swappable;
    }

    /// <summary>Makes every texture, target, mesh and program of the capture. The window must be open.</summary>
    public DrawReplay(DrawCaptureData data)
    {
        _data = data;
        // Found before the first frame plays, so finding it draws over nothing.
        GlNative.ShownFrameInFront();
        _textures = new Texture2D[data.Textures.Count];
        _targets = new RenderTexture2D[data.Textures.Count];
        for (var i = 0; i < _textures.Length; i++) MakeTexture(i, data.Textures[i]);
        _meshes = new Mesh[data.Meshes.Count];
        for (var i = 0; i < _meshes.Length; i++) _meshes[i] = MakeMesh(data.Meshes[i]);
        _programs = new Program[data.Programs.Count];
        for (var i = 0; i < _programs.Length; i++) _programs[i] = MakeProgram(data.Programs[i]);

        var starts = new List<int> { 0 };
        _prepared = new object?[data.Records.Count];
        for (var i = 0; i < data.Records.Count; i++)
        {
            var r = data.Records[i];
            if (r.Op == DrawOp.EndDrawing) starts.Add(i + 1);
            _prepared[i] = r.Op switch
            {
                DrawOp.DrawMesh or DrawOp.SetUniformMatrix => MemoryMarshal.Cast<float, Matrix4x4>((float[])r.Data!)[0],
                DrawOp.DrawMeshInstanced => MemoryMarshal.Cast<float, Matrix4x4>((float[])r.Data!).ToArray(),
                DrawOp.BeginMode3D => Camera((float[])r.Data!, r.A),
                _ => null,
            };
        }
        _frameStarts = starts.ToArray();
        var first = data.Records.FindIndex(r => r.Op == DrawOp.BeginCanvas);
        if (first >= 0)
        {
            var r = data.Records[first];
            _canvasRect = new RectInt(r.B, r.C, r.D, r.E);
        }
        else _canvasRect = new RectInt(0, 0, data.WindowWidth, data.WindowHeight);
        Rewind();
    }

    /// <summary>Whole frames in the capture.</summary>
    public int Frames => _frameStarts.Length - 1;

    /// <summary>Canvas size in pixels.</summary>
    public int CanvasWidth => _canvasRect.Width;
    public int CanvasHeight => _canvasRect.Height;

    // The canvas's part of the window (GL's bottom-up pixels), and whether its target holds its top row first.
    private RectInt _canvasRect;
    private bool _canvasTopDown, _inTarget;

    /// <summary>
    /// Draws the canvas straight into the window where the capture drew it into an off-screen target, leaving out
    /// the copy into the window (for comparing the two).
    /// </summary>
    public bool CanvasIsWindow { get; set; }

    /// <summary>Called before each frame is shown, the window's back buffer holding it.</summary>
    public Action? BeforeShow { get; set; }

    /// <summary>Records left out of the replay, by index (for measuring what some draws cost); null plays all.</summary>
    public bool[]? Skipped { get; set; }

    /// <summary>Called with a record's index before it plays and after (for counting what each draw shades).</summary>
    public Action<int, bool>? Observer { get; set; }

    /// <summary>Plays one frame, up to and including showing it.</summary>
    public void PlayFrame(int frame, bool minimal)
    {
        var records = CollectionsMarshal.AsSpan(_data.Records);
        var skipped = Skipped;
        var observer = Observer;
        for (var i = _frameStarts[frame]; i < _frameStarts[frame + 1]; i++)
        {
            if (skipped != null && skipped[i]) continue;
            observer?.Invoke(i, true);
            Play(in records[i], i, minimal);
            observer?.Invoke(i, false);
        }
    }

    /// <summary>The index of a frame's first record.</summary>
    public int FrameStart(int frame) => _frameStarts[frame];

    /// <summary>The canvas as the last frame left it, rows top-down (the caller unloads it).</summary>
    public Image LoadCanvas()
    {
        if (_data.Canvas < 0 || CanvasIsWindow) return LoadWindowCanvas(GlNative.ShownFrameInFront());
        var image = Rl.LoadImageFromTexture(_textures[_data.Canvas]);
        if (!_canvasTopDown) Rl.ImageFlipVertical(ref image);
        // The target stands in for the whole window: the canvas is its part of it.
        var r = _canvasRect;
        if (r.Width != image.Width || r.Height != image.Height)
            Rl.ImageCrop(ref image, new Rectangle(r.X, image.Height - r.Y - r.Height, r.Width, r.Height));
        return image;
    }

    /// <summary>The canvas's part of the window, from the frame being drawn (back) or the one last shown (front).</summary>
    public Image LoadWindowCanvas(bool front)
    {
        Rlgl.DrawRenderBatchActive();
        return GlNative.WindowPicture(_canvasRect, front);
    }

    /// <summary>Saves the canvas as the last frame left it (opaque), the way the game saves its own.</summary>
    public void SaveCanvas(string path)
    {
        var image = LoadCanvas();
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
    }

    private void Play(in DrawRecord r, int index, bool minimal)
    {
        switch (r.Op)
        {
            case DrawOp.BeginDrawing: Rl.BeginDrawing(); break;
            case DrawOp.EndDrawing:
                BeforeShow?.Invoke();
                Rl.EndDrawing();
                break;
            case DrawOp.ClearBackground:
                // The letterbox's clear before the copy would wipe a canvas drawn into the window.
                if (!CanvasIsWindow || _inTarget || DrawStream.Canvas.Active) DrawStream.Clear(Unpack(r.A));
                break;
            case DrawOp.BeginTextureMode:
                Rl.BeginTextureMode(_targets[r.A]);
                _inTarget = true;
                break;
            case DrawOp.EndTextureMode:
                Rl.EndTextureMode();
                _inTarget = false;
                break;
            case DrawOp.DrawRenderBatchActive: Rlgl.DrawRenderBatchActive(); break;
            case DrawOp.ClearDepth: GlNative.ClearDepth(); break;
            case DrawOp.SetClipPlanes: Rlgl.SetClipPlanes(r.X, r.Y); break;
            case DrawOp.BeginMode3D: Rl.BeginMode3D((Camera3D)_prepared[index]!); break;
            case DrawOp.EndMode3D: Rl.EndMode3D(); break;
            case DrawOp.DepthMask:
                if (r.A != 0) Rlgl.EnableDepthMask();
                else Rlgl.DisableDepthMask();
                break;
            case DrawOp.BackfaceCulling:
                if (r.A != 0) Rlgl.EnableBackfaceCulling();
                else Rlgl.DisableBackfaceCulling();
                break;
            case DrawOp.ColorBlend:
                if (r.A != 0) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
                break;
            case DrawOp.BeginBlendMode: Rl.BeginBlendMode((BlendMode)r.A); break;
            case DrawOp.EndBlendMode: Rl.EndBlendMode(); break;
            case DrawOp.BeginScissorMode: DrawStream.Scissor(r.A, r.B, r.C, r.D); break;
            case DrawOp.EndScissorMode: DrawStream.EndScissor(); break;
            case DrawOp.BeginShaderMode: Rl.BeginShaderMode(ShaderOf(r.A, minimal)); break;
            case DrawOp.EndShaderMode: Rl.EndShaderMode(); break;
            case DrawOp.SetShaderTexture:
            {
                var loc = Location(r.A, r.B, minimal);
                if (loc >= 0) Rl.SetShaderValueTexture(ShaderOf(r.A, minimal), loc, Texture(r.C));
                break;
            }
            case DrawOp.SetUniform:
            {
                var loc = Location(r.A, r.B, minimal);
                if (loc < 0) break;
                if (CanvasIsWindow && r.B == _programs[r.A].CanvasPixel && DrawStream.Canvas.Active)
                {
                    // Drawn into the window rather than its target, the canvas is where the window has it.
                    var place = new Vector3(_canvasRect.X, _canvasRect.Y, 0);
                    Rl.SetShaderValue(ShaderOf(r.A, minimal), loc, &place, ShaderUniformDataType.Vec3);
                    break;
                }
                fixed (byte* p = (byte[])r.Data!)
                {
                    if (r.D == 1) Rl.SetShaderValue(ShaderOf(r.A, minimal), loc, p, (ShaderUniformDataType)r.C);
                    else Rl.SetShaderValueV(ShaderOf(r.A, minimal), loc, p, (ShaderUniformDataType)r.C, r.D);
                }
                break;
            }
            case DrawOp.SetUniformMatrix:
            {
                var loc = Location(r.A, r.B, minimal);
                if (loc >= 0) Rl.SetShaderValueMatrix(ShaderOf(r.A, minimal), loc, (Matrix4x4)_prepared[index]!);
                break;
            }
            case DrawOp.DrawMesh:
                Rl.DrawMesh(_meshes[r.A], MaterialFor(in r, minimal), (Matrix4x4)_prepared[index]!);
                break;
            case DrawOp.DrawMeshInstanced:
            {
                var m = (Matrix4x4[])_prepared[index]!;
                Rl.DrawMeshInstanced(_meshes[r.A], MaterialFor(in r, minimal), m, m.Length);
                break;
            }
            case DrawOp.UpdateMeshBuffer:
                fixed (byte* p = (byte[])r.Data!) Rl.UpdateMeshBuffer(_meshes[r.A], r.B, p, ((byte[])r.Data!).Length, r.C);
                break;
            case DrawOp.SetTexture: Rlgl.SetTexture(r.A < 0 ? 0 : _textures[r.A].Id); break;
            case DrawOp.Begin: Rlgl.Begin((DrawMode)r.A); break;
            case DrawOp.End: Rlgl.End(); break;
            case DrawOp.Color4ub: Rlgl.Color4ub((byte)(r.A >> 24), (byte)(r.A >> 16), (byte)(r.A >> 8), (byte)r.A); break;
            case DrawOp.TexCoord2f: Rlgl.TexCoord2f(r.X, r.Y); break;
            case DrawOp.Vertex2f: Rlgl.Vertex2f(r.X, r.Y); break;
            case DrawOp.Vertex3f: Rlgl.Vertex3f(r.X, r.Y, r.Z); break;
            case DrawOp.CheckRenderBatchLimit: Rlgl.CheckRenderBatchLimit(r.A); break;
            case DrawOp.DrawRectangleRec: Rl.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Z, r.W), Unpack(r.A)); break;
            case DrawOp.DrawRectangleLinesEx:
                Rl.DrawRectangleLinesEx(new Rectangle(r.X, r.Y, r.Z, r.W), ((float[])r.Data!)[0], Unpack(r.A));
                break;
            case DrawOp.DrawTextEx:
                Rl.DrawTextEx(Rl.GetFontDefault(), (string)r.Data!, new Vector2(r.X, r.Y), r.Z, r.W, Unpack(r.A));
                break;
            case DrawOp.DrawTexturePro:
            {
                var f = (float[])r.Data!;
                Rl.DrawTexturePro(Texture(r.A), new Rectangle(f[0], f[1], f[2], f[3]), new Rectangle(f[4], f[5], f[6], f[7]),
                    new Vector2(f[8], f[9]), f[10], Unpack(r.B));
                break;
            }
            case DrawOp.BlitToWindow:
                if (!CanvasIsWindow) DrawStream.Blit(_targets[r.A], r.B, r.C, r.D != 0);
                break;
            case DrawOp.BeginCanvas:
            {
                var target = r.A < 0 || CanvasIsWindow ? default : _targets[r.A];
                _canvasTopDown = target.Id != 0 && r.Z != 0;
                _canvasRect = new RectInt(r.B, r.C, r.D, r.E);
                DrawStream.StartCanvas(target.Id, _canvasTopDown, r.B, r.C, r.D, r.E, (int)r.X, (int)r.Y);
                break;
            }
            case DrawOp.EndCanvas: DrawStream.FinishCanvas(); break;
            default:
                throw new InvalidDataException($"record {index}: unknown kind {r.Op}");
        }
    }

    private Texture2D Texture(int index) => index < 0 ? default : _textures[index];

    private Shader ShaderOf(int program, bool minimal)
    {
        var p = _programs[program];
        return minimal && p.Swappable ? p.Minimal : p.Shader;
    }

    private int Location(int program, int recorded, bool minimal)
    {
        var p = _programs[program];
        var map = minimal && p.Swappable ? p.MinimalMap : p.Map;
        return (uint)recorded < (uint)map.Length ? map[recorded] : -1;
    }

    private Material MaterialFor(in DrawRecord r, bool minimal)
    {
        var p = _programs[r.B];
        var m = minimal && p.Swappable ? p.MinimalMaterial : p.Material;
        m.Maps[(int)MaterialMapIndex.Albedo].Texture = Texture(r.C);
        m.Maps[(int)MaterialMapIndex.Albedo].Color = Unpack(r.E);
        m.Maps[(int)MaterialMapIndex.Metalness].Texture = Texture(r.D);
        return m;
    }

    private static Color Unpack(int c) => new((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);

    private static Camera3D Camera(float[] f, int projection) => new()
    {
        Position = new Vector3(f[0], f[1], f[2]),
        Target = new Vector3(f[3], f[4], f[5]),
        Up = new Vector3(f[6], f[7], f[8]),
        FovY = f[9],
        Projection = (CameraProjection)projection,
    };

    private void MakeTexture(int i, CapturedTexture t)
    {
        switch (t.Kind)
        {
            case CapturedTextureKind.Default:
                _textures[i] = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                return;
            case CapturedTextureKind.Target:
                _targets[i] = Rl.LoadRenderTexture(t.Width, t.Height);
                _textures[i] = _targets[i].Texture;
                if (t.Pixels.Length > 0)
                    fixed (byte* p = t.Pixels) Rl.UpdateTexture(_textures[i], p);
                break;
            default:
                fixed (byte* p = t.Pixels)
                    _textures[i] = Rl.LoadTextureFromImage(new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = (PixelFormat)t.Format });
                break;
        }
        Rl.SetTextureFilter(_textures[i], (TextureFilter)t.Filter);
        Rl.SetTextureWrap(_textures[i], (TextureWrap)t.Wrap);
    }

    private static Mesh MakeMesh(CapturedMesh m)
    {
        var mesh = new Mesh { VertexCount = m.VertexCount, TriangleCount = m.TriangleCount };
        mesh.Vertices = Copy(m.Vertices);
        mesh.TexCoords = Copy(m.TexCoords);
        mesh.Normals = Copy(m.Normals);
        if (m.Colors.Length > 0) mesh.Colors = Copy(m.Colors);
        if (m.Indices.Length > 0) mesh.Indices = Copy(m.Indices);
        Rl.UploadMesh(ref mesh, m.Dynamic);
        return mesh;
    }

    private static T* Copy<T>(T[] values) where T : unmanaged
    {
        var p = (T*)Rl.MemAlloc((uint)(values.Length * sizeof(T)));
        values.AsSpan().CopyTo(new Span<T>(p, values.Length));
        return p;
    }

    private static Program MakeProgram(CapturedProgram c)
    {
        var p = new Program { Captured = c, Swappable = (c.Kind & CapturedProgramKind.Scene) != 0 };
        p.Shader = Rl.LoadShaderFromMemory(c.VertexSource, c.FragmentSource);
        if (p.Shader.Id == 0 || p.Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidDataException("a captured program did not compile here");
        new ReadOnlySpan<int>(c.Locations).CopyTo(new Span<int>(p.Shader.Locs, Math.Min(c.Locations.Length, 32)));
        p.Material = Rl.LoadMaterialDefault();
        p.Material.Shader = p.Shader;
        p.Map = LocationMap(c, p.Shader);
        p.CanvasPixel = c.Uniforms.FirstOrDefault(u => u.Name == "u_canvasPixel")?.Location ?? -1;
        if (!p.Swappable) return p;
        p.Minimal = Rl.LoadShaderFromMemory(c.VertexSource, SceneShaderSource.MinimalFragmentFor(c.VertexSource));
        if ((c.Kind & CapturedProgramKind.Instanced) != 0)
            p.Minimal.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(p.Minimal, "instanceTransform");
        p.Minimal.Locs[(int)ShaderLocationIndex.MapMetalness] = Rl.GetShaderLocation(p.Minimal, "texture1");
        p.MinimalMaterial = Rl.LoadMaterialDefault();
        p.MinimalMaterial.Shader = p.Minimal;
        p.MinimalMap = LocationMap(c, p.Minimal);
        return p;
    }

    /// <summary>Recorded uniform location → the same-named uniform's location in a program compiled here (-1: none).</summary>
    private static int[] LocationMap(CapturedProgram c, Shader s)
    {
        var size = 0;
        foreach (var u in c.Uniforms) size = Math.Max(size, u.Location + 1);
        var map = new int[size];
        Array.Fill(map, -1);
        foreach (var u in c.Uniforms) map[u.Location] = Rl.GetShaderLocation(s, u.Name);
        return map;
    }

    /// <summary>
    /// Puts every program's uniforms back to what they held when the capture began (values the game set
    /// once, long before, and never again), so a pass plays from the capture's first frame as it was.
    /// </summary>
    public void Rewind()
    {
        foreach (var p in _programs)
        {
            Restore(p.Captured, p.Shader, p.Map);
            if (p.Swappable) Restore(p.Captured, p.Minimal, p.MinimalMap);
        }
    }

    private static void Restore(CapturedProgram c, Shader s, int[] map)
    {
        foreach (var u in c.Uniforms)
        {
            var loc = map[u.Location];
            if (loc < 0 || u.Value.Length == 0) continue;
            fixed (byte* p = u.Value) Rl.SetShaderValue(s, loc, p, (ShaderUniformDataType)u.Type);
        }
    }

    public void Dispose()
    {
        foreach (var p in _programs)
        {
            if (p.Swappable) Rl.UnloadShader(p.Minimal);
            Rl.UnloadShader(p.Shader);
        }
        foreach (var m in _meshes) Rl.UnloadMesh(m);
        for (var i = 0; i < _textures.Length; i++)
        {
            if (_data.Textures[i].Kind == CapturedTextureKind.Target) Rl.UnloadRenderTexture(_targets[i]);
            else if (_data.Textures[i].Kind == CapturedTextureKind.Image) Rl.UnloadTexture(_textures[i]);
        }
    }
}
