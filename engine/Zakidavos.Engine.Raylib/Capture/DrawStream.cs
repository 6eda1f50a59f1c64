using System.Runtime.CompilerServices;
using Raylib_cs;
using Zakidavos.Engine.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib.Capture;

using BlendMode = Raylib_cs.BlendMode;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;
using Shader = Raylib_cs.Shader;
using Texture2D = Raylib_cs.Texture2D;
using Color = Raylib_cs.Color;

/// <summary>
/// The backend's per-frame Raylib calls, each made as it is and, while a capture runs, also recorded. Off
/// (no recorder) a call costs one field test more than calling Raylib; nothing is allocated. The loads and
/// settings of textures, meshes and programs pass through here too, so a capture can describe the ones it
/// meets though they were made before it began.
/// </summary>
internal static unsafe class DrawStream
{
    /// <summary>The capture in progress, or null.</summary>
    internal static DrawRecorder? Recorder;

    /// <summary>Every live texture the backend made or met, by GL id, with the filter and wrap it was given.</summary>
    internal static readonly Dictionary<uint, KnownTexture> Textures = new();

    /// <summary>Every live program the backend compiled, by GL id.</summary>
    internal static readonly Dictionary<uint, KnownProgram> Programs = new();

    /// <summary>The vertex arrays of meshes uploaded as dynamic.</summary>
    internal static readonly HashSet<uint> DynamicMeshes = new();

    internal sealed class KnownTexture
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        public int Filter;
        public int Wrap;
    }

    internal sealed record KnownProgram(string Vertex, string Fragment, CapturedProgramKind Kind);

    // ---- loads and settings (rare: made whether or not a capture runs) ----

    public static Shader LoadShader(string vertex, string fragment, CapturedProgramKind kind)
    {
        var s = Rl.LoadShaderFromMemory(vertex, fragment);
        if (s.Id != 0) Programs[s.Id] = new KnownProgram(vertex, fragment, kind);
        return s;
    }

    public static void UnloadShader(Shader s)
    {
        Programs.Remove(s.Id);
        Recorder?.Forget(DrawRecorder.ProgramKey(s.Id));
        Rl.UnloadShader(s);
    }

    public static Texture2D LoadTexture(Image image)
    {
        var t = Rl.LoadTextureFromImage(image);
        Known(t);
        return t;
    }

    /// <summary>Makes a texture made elsewhere (a font's atlas) known.</summary>
    public static void Known(Texture2D t)
    {
        if (t.Id == 0) return;
        Textures[t.Id] = new KnownTexture { Texture = t };
        Recorder?.Forget(DrawRecorder.TextureKey(t.Id));
    }

    public static void UpdateTexture(Texture2D t, void* pixels)
    {
        Rl.UpdateTexture(t, pixels);
        Recorder?.Forget(DrawRecorder.TextureKey(t.Id));
    }

    public static void UnloadTexture(Texture2D t)
    {
        Textures.Remove(t.Id);
        Recorder?.Forget(DrawRecorder.TextureKey(t.Id));
        Rl.UnloadTexture(t);
    }

    public static RenderTexture2D LoadRenderTexture(int width, int height)
    {
        var rt = Rl.LoadRenderTexture(width, height);
        if (rt.Texture.Id == 0) return rt;
        // GL leaves a new texture's memory undefined, and some drivers hand back whatever it held: start every
        // target transparent black, so one sampled before its first draw (a shadow not yet cast) shows nothing.
        var blank = new byte[checked(width * height * 4)];
        fixed (byte* p = blank) Rl.UpdateTexture(rt.Texture, p);
        Textures[rt.Texture.Id] = new KnownTexture { Texture = rt.Texture, Target = rt, IsTarget = true };
        return rt;
    }

    public static void UnloadRenderTexture(RenderTexture2D rt)
    {
        Textures.Remove(rt.Texture.Id);
        Recorder?.Forget(DrawRecorder.TextureKey(rt.Texture.Id));
        Rl.UnloadRenderTexture(rt);
    }

    public static void SetTextureFilter(Texture2D t, TextureFilter filter)
    {
        Rl.SetTextureFilter(t, filter);
        if (!Textures.TryGetValue(t.Id, out var k)) Textures[t.Id] = k = new KnownTexture { Texture = t };
        k.Filter = (int)filter;
        Recorder?.Forget(DrawRecorder.TextureKey(t.Id));
    }

    public static void SetTextureWrap(Texture2D t, TextureWrap wrap)
    {
        Rl.SetTextureWrap(t, wrap);
        if (!Textures.TryGetValue(t.Id, out var k)) Textures[t.Id] = k = new KnownTexture { Texture = t };
        k.Wrap = (int)wrap;
        Recorder?.Forget(DrawRecorder.TextureKey(t.Id));
    }

    public static void UploadMesh(ref Mesh mesh, bool dynamic)
    {
        Rl.UploadMesh(ref mesh, dynamic);
        if (dynamic) DynamicMeshes.Add(mesh.VaoId);
        else DynamicMeshes.Remove(mesh.VaoId);
        Recorder?.Forget(DrawRecorder.MeshKey(mesh.VaoId));
    }

    public static void UnloadMesh(Mesh mesh)
    {
        DynamicMeshes.Remove(mesh.VaoId);
        Recorder?.Forget(DrawRecorder.MeshKey(mesh.VaoId));
        Rl.UnloadMesh(mesh);
    }

    // ---- the frame's calls ----

    private static int Pack(Color c) => (c.R << 24) | (c.G << 16) | (c.B << 8) | c.A;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BeginDrawing()
    {
        Recorder?.Add(new DrawRecord(DrawOp.BeginDrawing));
        Rl.BeginDrawing();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndDrawing()
    {
        Recorder?.Add(new DrawRecord(DrawOp.EndDrawing));
        Rl.EndDrawing();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void ClearBackground(Color c)
    {
        Recorder?.Add(new DrawRecord(DrawOp.ClearBackground, Pack(c)));
        Clear(c);
    }

    /// <summary>Raylib's clear of colour and depth, with the stencil cleared too (see <see cref="GlNative.ClearDepth"/>).</summary>
    internal static void Clear(Color c)
    {
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        GlNative.ClearAll();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BeginTextureMode(RenderTexture2D target)
    {
        if (Recorder is { } r) r.Add(new DrawRecord(DrawOp.BeginTextureMode, r.Target(target)));
        Rl.BeginTextureMode(target);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndTextureMode()
    {
        Recorder?.Add(new DrawRecord(DrawOp.EndTextureMode));
        Rl.EndTextureMode();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawRenderBatchActive()
    {
        Recorder?.Add(new DrawRecord(DrawOp.DrawRenderBatchActive));
        Rlgl.DrawRenderBatchActive();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void ClearDepth()
    {
        Recorder?.Add(new DrawRecord(DrawOp.ClearDepth));
        GlNative.ClearDepth();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetClipPlanes(float near, float far)
    {
        Recorder?.Add(new DrawRecord(DrawOp.SetClipPlanes, x: near, y: far));
        Rlgl.SetClipPlanes(near, far);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BeginMode3D(Camera3D c)
    {
        Recorder?.Add(new DrawRecord(DrawOp.BeginMode3D, (int)c.Projection, data: new[]
        {
            c.Position.X, c.Position.Y, c.Position.Z, c.Target.X, c.Target.Y, c.Target.Z, c.Up.X, c.Up.Y, c.Up.Z, c.FovY,
        }));
        Rl.BeginMode3D(c);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndMode3D()
    {
        Recorder?.Add(new DrawRecord(DrawOp.EndMode3D));
        Rl.EndMode3D();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DepthMask(bool on)
    {
        Recorder?.Add(new DrawRecord(DrawOp.DepthMask, on ? 1 : 0));
        if (on) Rlgl.EnableDepthMask();
        else Rlgl.DisableDepthMask();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BackfaceCulling(bool on)
    {
        Recorder?.Add(new DrawRecord(DrawOp.BackfaceCulling, on ? 1 : 0));
        if (on) Rlgl.EnableBackfaceCulling();
        else Rlgl.DisableBackfaceCulling();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void ColorBlend(bool on)
    {
        Recorder?.Add(new DrawRecord(DrawOp.ColorBlend, on ? 1 : 0));
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BeginBlendMode(BlendMode mode)
    {
        Recorder?.Add(new DrawRecord(DrawOp.BeginBlendMode, (int)mode));
        Rl.BeginBlendMode(mode);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndBlendMode()
    {
        Recorder?.Add(new DrawRecord(DrawOp.EndBlendMode));
        Rl.EndBlendMode();
    }

    /// <summary>Clips to a rectangle of what is drawn into (pixels, top-left origin; inside the canvas, canvas pixels).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BeginScissorMode(int x, int y, int width, int height)
    {
        Recorder?.Add(new DrawRecord(DrawOp.BeginScissorMode, x, y, width, height));
        Scissor(x, y, width, height);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndScissorMode()
    {
        Recorder?.Add(new DrawRecord(DrawOp.EndScissorMode));
        EndScissor();
    }

    internal static void Scissor(int x, int y, int width, int height)
    {
        var c = Canvas;
        if (!c.Active)
        {
            Rl.BeginScissorMode(x, y, width, height);
            return;
        }
        // Canvas pixels (top-left origin) as the framebuffer's rows, kept inside the canvas.
        var x0 = Math.Clamp(c.X + x, c.X, c.X + c.Width);
        var x1 = Math.Clamp(c.X + x + width, x0, c.X + c.Width);
        var top = c.TopDown ? c.RowY + y : c.RowY + c.Height - (y + height);
        var y0 = Math.Clamp(top, c.RowY, c.RowY + c.Height);
        var y1 = Math.Clamp(top + height, y0, c.RowY + c.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
    }

    internal static void EndScissor()
    {
        var c = Canvas;
        if (!c.Active || !c.Letterboxed)
        {
            Rl.EndScissorMode();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Scissor(c.X, c.RowY, c.Width, c.Height);
    }

    /// <summary>
    /// Where the canvas is being drawn: the window, or an off-screen target of the window's size that stands in for
    /// it (its rows top first when <see cref="TopDown"/>). X, Y, Width, Height place the canvas in the window (GL's
    /// bottom-up pixels): all of it, or, letterboxed, the middle, clipped to it. RowY is the canvas's first row
    /// in the framebuffer's own count.
    /// </summary>
    internal readonly record struct CanvasArea(bool Active, bool TopDown, bool Letterboxed, int X, int Y, int Width, int Height, int FramebufferHeight)
    {
        public int RowY => TopDown ? FramebufferHeight - Y - Height : Y;
    }

    internal static CanvasArea Canvas;

    /// <summary>
    /// Starts drawing the canvas into its part of the window (as the layout places it), or of an off-screen target
    /// of the window's size (id not 0), clearing the bars around it. Raylib's texture mode sizes the 2D projection
    /// and the 3D views' aspect to the canvas either way. A target is drawn top row first where GL can, as the
    /// window is, so the two get the same pixels.
    /// </summary>
    public static void BeginCanvas(RenderTexture2D target, CanvasLayout layout)
    {
        var y = layout.WindowHeight - layout.OffsetY - layout.CanvasHeight;
        var topDown = target.Id != 0 && GlNative.HasClipControl();
        if (Recorder is { } r)
            r.Add(new DrawRecord(DrawOp.BeginCanvas, target.Id == 0 ? -1 : r.Target(target), layout.OffsetX, y, layout.CanvasWidth, layout.CanvasHeight,
                x: layout.WindowWidth, y: layout.WindowHeight, z: topDown ? 1 : 0));
        StartCanvas(target.Id, topDown, layout.OffsetX, y, layout.CanvasWidth, layout.CanvasHeight, layout.WindowWidth, layout.WindowHeight);
    }

    public static void EndCanvas()
    {
        Recorder?.Add(new DrawRecord(DrawOp.EndCanvas));
        FinishCanvas();
    }

    internal static void StartCanvas(uint framebuffer, bool topDown, int x, int y, int width, int height, int windowWidth, int windowHeight)
    {
        // Texture mode with the canvas's size on the framebuffer (0: the window).
        Rl.BeginTextureMode(new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = width, Height = height } });
        if (topDown) GlNative.TopRowFirst(true);
        var letterboxed = x != 0 || y != 0 || width != windowWidth || height != windowHeight;
        var c = Canvas = new CanvasArea(true, topDown, letterboxed, x, y, width, height, windowHeight);
        if (!letterboxed) return;
        Rlgl.Viewport(x, c.RowY, width, height);
        Rlgl.EnableScissorTest();
        // The bars: left and right of the canvas, then beside it along its width.
        ClearBlack(0, 0, x, windowHeight);
        ClearBlack(x + width, 0, windowWidth - x - width, windowHeight);
        ClearBlack(x, 0, width, c.RowY);
        ClearBlack(x, c.RowY + height, width, windowHeight - c.RowY - height);
        // Clears ignore the viewport: the scissor keeps the cameras' own inside the canvas.
        Rlgl.Scissor(x, c.RowY, width, height);
    }

    /// <summary>The canvas as drawn so far, rows top-down, opaque (while it is being drawn; the caller unloads it).</summary>
    internal static unsafe Image CanvasPicture()
    {
        Rlgl.DrawRenderBatchActive();
        var c = Canvas;
        var pixels = new Color32[c.Width * c.Height];
        GlNative.ReadWindow(new RectInt(c.X, c.RowY, c.Width, c.Height), pixels, front: false);
        var image = Rl.GenImageColor(c.Width, c.Height, Color.Black);
        var dst = (Color32*)image.Data;
        for (var y = 0; y < c.Height; y++)
            pixels.AsSpan(y * c.Width, c.Width).CopyTo(new Span<Color32>(dst + (c.TopDown ? y : c.Height - 1 - y) * c.Width, c.Width));
        return image;
    }

    private static void ClearBlack(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Rlgl.Scissor(x, y, width, height);
        Rlgl.ClearColor(0, 0, 0, 255);
        GlNative.ClearAll();
    }

    internal static void FinishCanvas()
    {
        Rlgl.DrawRenderBatchActive();
        if (Canvas.TopDown) GlNative.TopRowFirst(false);
        if (Canvas.Letterboxed) Rlgl.DisableScissorTest();
        Canvas = default;
        Rl.EndTextureMode();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void BeginShaderMode(Shader s)
    {
        if (Recorder is { } r) r.Add(new DrawRecord(DrawOp.BeginShaderMode, r.Program(s)));
        Rl.BeginShaderMode(s);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndShaderMode()
    {
        Recorder?.Add(new DrawRecord(DrawOp.EndShaderMode));
        Rl.EndShaderMode();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetShaderValueTexture(Shader s, int loc, Texture2D t)
    {
        if (Recorder is { } r) r.Add(new DrawRecord(DrawOp.SetShaderTexture, r.Program(s), loc, r.Texture(t.Id)));
        Rl.SetShaderValueTexture(s, loc, t);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetShaderValue(Shader s, int loc, void* value, ShaderUniformDataType type, int count = 1)
    {
        Recorder?.Uniform(s, loc, value, type, count);
        if (count == 1) Rl.SetShaderValue(s, loc, value, type);
        else Rl.SetShaderValueV(s, loc, value, type, count);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetShaderValueMatrix(Shader s, int loc, Matrix4x4 m)
    {
        if (Recorder is { } r) r.Add(new DrawRecord(DrawOp.SetUniformMatrix, r.Program(s), loc, data: DrawRecorder.Floats(m)));
        Rl.SetShaderValueMatrix(s, loc, m);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawMesh(Mesh mesh, Material material, Matrix4x4 transform)
    {
        Recorder?.Mesh(DrawOp.DrawMesh, mesh, material, DrawRecorder.Floats(transform));
        Rl.DrawMesh(mesh, material, transform);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void DrawMeshInstanced(Mesh mesh, Material material, Matrix4x4[] transforms, int count)
    {
        Recorder?.Mesh(DrawOp.DrawMeshInstanced, mesh, material, DrawRecorder.Floats(transforms, count));
        Rl.DrawMeshInstanced(mesh, material, transforms, count);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void UpdateMeshBuffer(Mesh mesh, int index, void* data, int size, int offset)
    {
        Recorder?.MeshUpdate(mesh, index, data, size, offset);
        Rl.UpdateMeshBuffer(mesh, index, data, size, offset);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SetTexture(uint id)
    {
        if (Recorder is { } r) r.Add(new DrawRecord(DrawOp.SetTexture, id == 0 ? -1 : r.Texture(id)));
        Rlgl.SetTexture(id);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Begin(DrawMode mode)
    {
        Recorder?.Add(new DrawRecord(DrawOp.Begin, (int)mode));
        Rlgl.Begin(mode);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void End()
    {
        Recorder?.Add(new DrawRecord(DrawOp.End));
        Rlgl.End();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Color4ub(byte r, byte g, byte b, byte a)
    {
        Recorder?.Add(new DrawRecord(DrawOp.Color4ub, (r << 24) | (g << 16) | (b << 8) | a));
        Rlgl.Color4ub(r, g, b, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void TexCoord2f(float u, float v)
    {
        Recorder?.Add(new DrawRecord(DrawOp.TexCoord2f, x: u, y: v));
        Rlgl.TexCoord2f(u, v);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Vertex2f(float x, float y)
    {
        Recorder?.Add(new DrawRecord(DrawOp.Vertex2f, x: x, y: y));
        Rlgl.Vertex2f(x, y);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Vertex3f(float x, float y, float z)
    {
        Recorder?.Add(new DrawRecord(DrawOp.Vertex3f, x: x, y: y, z: z));
        Rlgl.Vertex3f(x, y, z);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool CheckRenderBatchLimit(int vertices)
    {
        Recorder?.Add(new DrawRecord(DrawOp.CheckRenderBatchLimit, vertices));
        return Rlgl.CheckRenderBatchLimit(vertices);
    }

    public static void DrawRectangleRec(Rectangle rect, Color c)
    {
        Recorder?.Add(new DrawRecord(DrawOp.DrawRectangleRec, Pack(c), x: rect.X, y: rect.Y, z: rect.Width, w: rect.Height));
        Rl.DrawRectangleRec(rect, c);
    }

    public static void DrawRectangleLinesEx(Rectangle rect, float thickness, Color c)
    {
        Recorder?.Add(new DrawRecord(DrawOp.DrawRectangleLinesEx, Pack(c), x: rect.X, y: rect.Y, z: rect.Width, w: rect.Height, data: new[] { thickness }));
        Rl.DrawRectangleLinesEx(rect, thickness, c);
    }

    /// <summary>Text in Raylib's built-in font (the debug elements).</summary>
    public static void DrawTextEx(Font builtIn, string text, Vector2 position, float size, float spacing, Color c)
    {
        Recorder?.Add(new DrawRecord(DrawOp.DrawTextEx, Pack(c), x: position.X, y: position.Y, z: size, w: spacing, data: text));
        Rl.DrawTextEx(builtIn, text, position, size, spacing, c);
    }

    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;

    /// <summary>
    /// Copies the canvas's colour, pixel for pixel, into the window at (x, y) (GL's bottom-up window coordinates):
    /// a framebuffer copy, no fragment shaded. A canvas drawn top row first is turned the right way up.
    /// </summary>
    public static void BlitToWindow(RenderTexture2D target, int x, int y, bool topDown)
    {
        if (Recorder is { } r) r.Add(new DrawRecord(DrawOp.BlitToWindow, r.Target(target), x, y, topDown ? 1 : 0));
        Blit(target, x, y, topDown);
    }

    internal static void Blit(RenderTexture2D target, int x, int y, bool topDown)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        if (topDown) GlNative.BlitColorTurned(target.Texture.Width, target.Texture.Height, x, y);
        else GlNative.BlitColor(target.Texture.Width, target.Texture.Height, x, y);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    public static void DrawTexturePro(Texture2D t, Rectangle src, Rectangle dst, Vector2 origin, float rotation, Color c)
    {
        if (Recorder is { } r)
            r.Add(new DrawRecord(DrawOp.DrawTexturePro, r.Texture(t.Id), Pack(c), data: new[]
            {
                src.X, src.Y, src.Width, src.Height, dst.X, dst.Y, dst.Width, dst.Height, origin.X, origin.Y, rotation,
            }));
        Rl.DrawTexturePro(t, src, dst, origin, rotation, c);
    }
}
