using Zakidavos.Engine.Raylib.Capture;
using Raylib_cs;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Hosting;
using Rl = Raylib_cs.Raylib;
using EngineBlend = Zakidavos.Engine.Rendering.BlendMode;
using EngineCamera = Zakidavos.Engine.Rendering.Camera;
using EngineMaterial = Zakidavos.Engine.Rendering.Material;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Draws the world's cameras in depth order: each culls the registered renderers by layer and view, draws
/// opaque geometry grouped by material and mesh (repeats instanced), then see-through geometry back to
/// front, then billboards, then lets overlays draw.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IGraphicsBackend
{
    private const int MaxInstances = 1024;
    private readonly MeshUploader _meshes = new();
    // By feature set and, for lit ones, by how many directional and point lights the camera has.
    private const int LightLayouts = (SceneShaderSource.MaxLights + 1) * (SceneShaderSource.MaxLights + 1);
    private readonly SceneShader?[] _variants = new SceneShader?[(int)ShaderFeatures.Count * LightLayouts];
    // Flat-colour programs are unlit: one each, by the rest of their features.
    private readonly SceneShader?[] _flatVariants = new SceneShader?[(int)ShaderFeatures.Count];
    private readonly SceneShader?[] _minimal = new SceneShader?[2];
    private readonly SceneShader _projector;
    private readonly Raylib_cs.Texture2D _white;
    private readonly Raylib_cs.Texture2D _softDisc;
    private readonly List<EngineCamera> _cameras = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly Matrix4x4[] _instanceMatrices = new Matrix4x4[MaxInstances];
    private readonly Vector4[] _lightPos = new Vector4[SceneShaderSource.MaxLights];
    // The same lights for figure programs, the directional ones turned with the camera.
    private readonly Vector4[] _figureLightPos = new Vector4[SceneShaderSource.MaxLights];
    private readonly Vector4[] _lightColor = new Vector4[SceneShaderSource.MaxLights];
    private readonly Comparison<DrawItem> _byKey = static (a, b) => a.SortKey.CompareTo(b.SortKey);
    private readonly Comparison<DrawItem> _backToFront = static (a, b) =>
        a.SortKey != b.SortKey ? a.SortKey.CompareTo(b.SortKey) : b.Distance.CompareTo(a.Distance);
    private World? _world;
    private Raylib_cs.RenderTexture2D _canvas;
    private CanvasLayout _layout;
    // Whether the off-screen canvas holds its top row first; and, for the near clear's pattern, where the canvas
    // lies in the window (first column, first row from the bottom) and, drawn into a target top row first, its height.
    private bool _canvasTopDown;
    private Vector3 _canvasPixel;
    private int _frame;

    public SceneRenderer(TextureUploader textures)
    {
        Textures = textures;
        Frame = new RaylibFrame(textures);
        _projector = new SceneShader(ShaderFeatures.None, SceneShaderSource.ProjectorFragment, scene: false, SceneShaderSource.ProjectorVertex());
        if (!_projector.IsValid) Log.Error("Projector shader failed to compile; shadows will not draw");
        _white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _softDisc = MakeSoftDisc();
    }

    public TextureUploader Textures { get; }
    public RaylibFrame Frame { get; }
    public List<IRaylibOverlay> Overlays { get; } = new();

    /// <summary>
    /// Draws every scene mesh with a do-nothing fragment program instead of its own (for measuring what the
    /// game's shading costs over the same draws).
    /// </summary>
    public bool MinimalShaders { get; set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws a frame into a canvas-sized target, or into a window that is the canvas (id 0).</summary>
    public void DrawFrame(World world, Raylib_cs.RenderTexture2D canvas, int canvasWidth, int canvasHeight) =>
        DrawFrame(world, canvas, new CanvasLayout(canvasWidth, canvasHeight, canvasWidth, canvasHeight, 0, 0));

    /// <summary>
    /// Draws every screen camera of the world into the canvas, then the overlays. A canvas with id 0 is the
    /// window itself (already begun): the canvas is drawn into its part of it, as the layout places it.
    /// </summary>
    public void DrawFrame(World world, Raylib_cs.RenderTexture2D canvas, CanvasLayout layout)
    {
        var canvasWidth = layout.CanvasWidth;
        var canvasHeight = layout.CanvasHeight;
        _world = world;
        _canvas = canvas;
        _layout = layout;
        _frame++;
        _meshes.Frame = _frame;
        DrawCalls = 0;
        Frame.World = world;
        Frame.CanvasWidth = canvasWidth;
        Frame.CanvasHeight = canvasHeight;
        Frame.DrawCalls = 0;

        // Cameras with render targets first, so screen cameras can show what they drew.
        _canvasPixel = Vector3.Zero;
        world.Rendering.GetTargetCameras(_cameras);
        for (var i = 0; i < _cameras.Count; i++)
        {
            var rt = _cameras[i].TargetTexture!;
            DrawStream.BeginTextureMode(Textures.GetTarget(rt));
            DrawCamera(world, _cameras[i], rt.Width, rt.Height);
            DrawStream.EndTextureMode();
            rt.MarkDrawn();
        }

        DrawStream.BeginCanvas(canvas, layout);
        _canvasTopDown = DrawStream.Canvas.TopDown;
        _canvasPixel = CanvasPixel();
        world.Rendering.GetScreenCameras(_cameras);
        // The first screen camera's own clear covers the whole canvas (colour and depth); clearing it black
        // first would be a second full-buffer write for nothing.
        if (_cameras.Count == 0 || _cameras[0].ClearFlags != CameraClearFlags.SolidColor)
            DrawStream.ClearBackground(Raylib_cs.Color.Black);
        for (var i = 0; i < _cameras.Count; i++) DrawCamera(world, _cameras[i], canvasWidth, canvasHeight);
        Frame.TargetWidth = canvasWidth;
        Frame.TargetHeight = canvasHeight;
        // Immediate-mode hooks queue their elements first; the overlays then draw them on top.
        world.RunImmediateGui();
        for (var i = 0; i < Overlays.Count; i++)
        {
            try { Overlays[i].DrawOverlay(Frame); }
            catch (Exception e) { Log.Exception(e, $"{Overlays[i].GetType().Name}.DrawOverlay"); }
        }
        DrawStream.EndCanvas();

        DrawCalls += Frame.DrawCalls;
        world.Rendering.LastFrameDrawCalls = DrawCalls;
        if (_frame % 300 == 0)
        {
            _meshes.EvictUnused();
            Textures.ReleaseDestroyed();
        }
    }

    private static Vector3 CanvasPixel()
    {
        var c = DrawStream.Canvas;
        return new Vector3(c.X, c.Y, c.TopDown ? c.FramebufferHeight : 0);
    }

    /// <summary>Draws one camera on demand, into its target (or the canvas), outside the regular frame.</summary>
    public void RenderCamera(EngineCamera camera)
    {
        var world = camera.Object.World ?? _world;
        if (world == null) return;
        Frame.World = world;
        var rt = camera.TargetTexture;
        if (rt != null)
        {
            var target = Textures.GetTarget(rt);
            DrawStream.BeginTextureMode(target);
            DrawCamera(world, camera, rt.Width, rt.Height);
            DrawStream.EndTextureMode();
        }
        else if (DrawStream.Canvas.Active) DrawCamera(world, camera, Frame.CanvasWidth, Frame.CanvasHeight);
        else if (Frame.CanvasWidth > 0)
        {
            DrawStream.BeginCanvas(_canvas, _layout);
            _canvasPixel = CanvasPixel();
            DrawCamera(world, camera, Frame.CanvasWidth, Frame.CanvasHeight);
            DrawStream.EndCanvas();
        }
    }

    public void ReadPixels(RenderTexture? source, RectInt rect, Color32[] into)
    {
        if (source == null && _canvas.Id == 0)
        {
            // Drawn straight into the window: the frame last shown, in the canvas's part of it.
            DrawStream.DrawRenderBatchActive();
            var bottom = _layout.WindowHeight - _layout.OffsetY - _layout.CanvasHeight;
            GlNative.ReadWindow(new RectInt(rect.X + _layout.OffsetX, rect.Y + bottom, rect.Width, rect.Height), into, GlNative.ShownFrameInFront());
            return;
        }
        // The canvas is its part of a target of the window's size, which may hold its top row first; the engine
        // counts rows from the bottom.
        var turned = source == null && _canvasTopDown;
        if (source == null) rect = new RectInt(rect.X + _layout.OffsetX, rect.Y + _layout.WindowHeight - _layout.OffsetY - _layout.CanvasHeight, rect.Width, rect.Height);
        var tex = source != null ? Textures.GetTarget(source).Texture : _canvas.Texture;
        if (tex.Id == 0) return;
        // GL rows are bottom-up, the same as the engine's pixel rows.
        var image = Rl.LoadImageFromTexture(tex);
        var px = (Color32*)image.Data;
        for (var y = 0; y < rect.Height; y++)
        {
            var sy = turned ? image.Height - 1 - (rect.Y + y) : rect.Y + y;
            if ((uint)sy >= (uint)image.Height) continue;
            for (var x = 0; x < rect.Width; x++)
            {
                var sx = rect.X + x;
                if ((uint)sx >= (uint)image.Width) continue;
                var c = px[sy * image.Width + sx];
                // The screen is opaque whatever alpha see-through draws left in the canvas.
                into[y * rect.Width + x] = source == null ? c with { A = 255 } : c;
            }
        }
        Rl.UnloadImage(image);
    }

    /// <summary>The round, soft-edged spot that particles without a texture draw with.</summary>
    private static Raylib_cs.Texture2D MakeSoftDisc()
    {
        const int size = 32;
        var image = Rl.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                Rl.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(a * a * 255)));
            }
        var tex = DrawStream.LoadTexture(image);
        Rl.UnloadImage(image);
        DrawStream.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    public void Unload()
    {
        if (_softDisc.Id != 0) DrawStream.UnloadTexture(_softDisc);
        _meshes.UnloadAll();
        foreach (var v in _variants) v?.Unload();
        foreach (var v in _flatVariants) v?.Unload();
        foreach (var v in _minimal) v?.Unload();
        _projector.Unload();
    }

    private void DrawCamera(World world, EngineCamera cam, int width, int height)
    {
        EngineCamera.Current = cam;
        try
        {
            Clear(cam);
            // Whatever drew before (the interface) left blending on.
            _blending = true;
            var ct = cam.Transform;
            var pos = Handedness.Point(ct.Position);
            var view = new Camera3D
            {
                Position = pos,
                Target = pos + Handedness.Direction(ct.Forward),
                Up = Handedness.Direction(ct.Up),
                FovY = cam.Orthographic ? cam.OrthographicSize * 2f : cam.FieldOfView,
                Projection = cam.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
            };
            DrawStream.SetClipPlanes(Math.Max(cam.NearClipPlane, 0.001f), Math.Max(cam.FarClipPlane, cam.NearClipPlane + 0.01f));
            DrawStream.BeginMode3D(view);
            SetCameraUniforms(world, cam, pos);
            Collect(world, cam, width, height);
            DrawOpaque(cam);
            DrawProjectors(world);
            DrawTransparent(cam);
            DrawBillboards(world, cam);
            DrawStream.EndMode3D();
            DrawStream.DepthMask(true);
            DrawStream.BackfaceCulling(true);
            DrawStream.EndBlendMode();
            Blending(true);
            // Overlays draw each camera's own part too (an interface camera rendering into a target).
            Frame.TargetWidth = width;
            Frame.TargetHeight = height;
            for (var i = 0; i < Overlays.Count; i++)
            {
                try { Overlays[i].DrawAfterCamera(cam, Frame); }
                catch (Exception e) { Log.Exception(e, $"{Overlays[i].GetType().Name}.DrawAfterCamera"); }
            }
        }
        finally
        {
            EngineCamera.Current = null;
        }
    }

    private static void Clear(EngineCamera cam)
    {
        switch (cam.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = Color32.FromColor(cam.BackgroundColor);
                DrawStream.ClearBackground(new Raylib_cs.Color(c.R, c.G, c.B, c.A));
                break;
            case CameraClearFlags.Depth:
                DrawStream.DrawRenderBatchActive();
                DrawStream.ClearDepth();
                break;
        }
    }

    private void SetCameraUniforms(World world, EngineCamera cam, Vector3 camPosRh)
    {
        var settings = world.Rendering.Settings;
        _lightCount = PickLights(world.Rendering.Lights, cam, out _directionalLights);
        var ambient = settings.AmbientLight;
        var fogColor = settings.FogColor;
        _ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        _fogColor = new Vector3(fogColor.R, fogColor.G, fogColor.B);
        _camPos = camPosRh;
        // Each program takes the camera's values when it first draws for this camera.
        _cameraEpoch++;
        // Fog belongs to the 3D view; orthographic (interface) cameras show their objects clear.
        _fogEnabled = settings.Fog && !cam.Orthographic;
        var radius = cam.Orthographic ? 0f : cam.ClearRadius;
        _clear = radius > 0f ? new Vector2(MathF.Max(radius - MathF.Max(cam.ClearBand, 0f), 0f), radius) : Vector2.Zero;
        // Beyond this no fragment is discarded: past the radius, with room for rounding and a band of (near) zero.
        _clearLimit = _clear.Y + 0.01f + _clear.Y * 1e-3f;
        _fogRange = new Vector2(settings.FogStart, settings.FogEnd);
    }

    private int _cameraEpoch;
    private int _lightCount, _directionalLights;
    private Vector3 _ambient, _fogColor, _camPos;

    private void ApplyCamera(SceneShader s)
    {
        if (s.CameraEpoch == _cameraEpoch) return;
        s.CameraEpoch = _cameraEpoch;
        var f = s.Features;
        if ((f & ShaderFeatures.Lit) != 0)
        {
            s.SetArray(s.LightPos, (f & ShaderFeatures.Figure) != 0 ? _figureLightPos : _lightPos, _lightCount);
            s.SetArray(s.LightColor, _lightColor, _lightCount);
            s.Set(s.Ambient, _ambient);
        }
        if ((f & (ShaderFeatures.Fog | ShaderFeatures.Fade | ShaderFeatures.NearClear)) != 0) s.Set(s.CamPos, _camPos);
        if ((f & ShaderFeatures.NearClear) != 0)
        {
            s.Set(s.Clear, _clear);
            s.Set(s.CanvasPixel, _canvasPixel);
        }
        if ((f & ShaderFeatures.Fog) != 0) s.Set(s.FogColor, _fogColor);
    }

    /// <summary>The compiled program for a feature set, built on first use.</summary>
    private SceneShader Variant(ShaderFeatures features)
    {
        if (MinimalShaders)
        {
            var instanced = features & ShaderFeatures.Instanced;
            ref var minimal = ref _minimal[instanced == 0 ? 0 : 1];
            return minimal ??= new SceneShader(instanced, SceneShaderSource.MinimalFragment);
        }
        var lit = (features & ShaderFeatures.Lit) != 0;
        var directional = lit ? _directionalLights : 0;
        var point = lit ? _lightCount - _directionalLights : 0;
        ref var slot = ref (features & ShaderFeatures.FlatColor) != 0
            ? ref _flatVariants[(int)(features & ~ShaderFeatures.FlatColor)]
            : ref _variants[(int)features * LightLayouts + directional * (SceneShaderSource.MaxLights + 1) + point];
        if (slot != null) return slot;
        slot = new SceneShader(features, directional, point);
        if (!slot.IsValid) Log.Error($"Scene shader variant {features} failed to compile; its geometry will not draw");
        return slot;
    }

    private readonly Light?[] _nearest = new Light?[SceneShaderSource.MaxLights];
    private readonly float[] _nearestDistance = new float[SceneShaderSource.MaxLights];

    /// <summary>
    /// Directional lights first, then the point lights nearest the camera whose range reaches its view,
    /// up to the shader's four. Fills the light uniforms' arrays and returns the count.
    /// </summary>
    /// <summary>
    /// A sun direction turned about the vertical as far as the camera is turned from +z, so figures keep the light
    /// they have seen from a camera looking down +z whichever way the camera (and the runner) heads.
    /// </summary>
    internal static Vector3 TurnedWithCamera(Vector3 direction, EngineCamera cam)
    {
        var f = cam.Transform.Forward;
        var flat = MathF.Sqrt(f.X * f.X + f.Z * f.Z);
        if (flat < 1e-4f) return direction;
        var (s, c) = (f.X / flat, f.Z / flat);
        return new Vector3(direction.X * c + direction.Z * s, direction.Y, direction.Z * c - direction.X * s);
    }

    private int PickLights(IReadOnlyList<Light> lights, EngineCamera cam, out int directional)
    {
        var count = 0;
        for (var i = 0; i < lights.Count && count < SceneShaderSource.MaxLights; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Directional || (l.CullingMask & cam.CullingMask) == 0) continue;
            var c = l.Color * l.Intensity;
            _lightPos[count] = new Vector4(Handedness.Direction(l.Transform.Forward), 0f);
            _figureLightPos[count] = new Vector4(Handedness.Direction(TurnedWithCamera(l.Transform.Forward, cam)), 0f);
            _lightColor[count] = new Vector4(c.R, c.G, c.B, 0f);
            count++;
        }
        directional = count;
        var slots = SceneShaderSource.MaxLights - count;
        var found = 0;
        var camPos = cam.Transform.Position;
        for (var i = 0; i < lights.Count && slots > 0; i++)
        {
            var l = lights[i];
            if (l.Type != LightType.Point || (l.CullingMask & cam.CullingMask) == 0) continue;
            var d = Vector3.Distance(l.Transform.Position, camPos) - l.Range;
            if (d > cam.FarClipPlane) continue;
            // Keep the nearest few in order (insertion into a tiny array).
            var at = found < slots ? found++ : slots;
            while (at > 0 && _nearestDistance[at - 1] > d)
            {
                if (at < slots)
                {
                    _nearest[at] = _nearest[at - 1];
                    _nearestDistance[at] = _nearestDistance[at - 1];
                }
                at--;
            }
            if (at < slots)
            {
                _nearest[at] = l;
                _nearestDistance[at] = d;
            }
        }
        for (var i = 0; i < found; i++)
        {
            var l = _nearest[i]!;
            var c = l.Color * l.Intensity;
            _lightPos[count] = new Vector4(Handedness.Point(l.Transform.Position), 1f);
            _figureLightPos[count] = _lightPos[count];
            _lightColor[count] = new Vector4(c.R, c.G, c.B, l.Range);
            count++;
            _nearest[i] = null;
        }
        return count;
    }

    private bool _fogEnabled;
    private Vector2 _fogRange;

    // The camera's clear sphere: band start and radius (zero when off).
    private Vector2 _clear;
    private float _clearLimit;


    /// <summary>Picks the material's program variant and sets its uniforms, textures and render state.</summary>
    /// <param name="flatColors">Whether each triangle of the mesh part has one colour at all its corners.</param>
    private SceneShader ApplyMaterial(EngineMaterial m, bool instanced, bool mayClear, bool flatColors)
    {
        var shader = m.Shader;
        var color = m.Color;
        var a = m.GetFloat("_AMultiplier");
        if (shader.IsTransparent) color.A *= a;
        else
        {
            color.R *= a;
            color.G *= a;
            color.B *= a;
        }
        if (shader.HasColor("_TintColor")) color *= m.GetColor("_TintColor") * 2f;
        var fade = shader.HasFloat("_FadeOutDistFar") ? new Vector2(m.GetFloat("_FadeOutDistNear"), m.GetFloat("_FadeOutDistFar")) : Vector2.Zero;

        Texture? mainTex = shader.UsesTexture ? m.MainTexture : null;
        if (shader.Name == Zakidavos.Engine.Rendering.Shader.ShadowDecalName) mainTex = m.GetTexture("_ShadowTex") ?? mainTex;
        var main = Textures.Get(mainTex) ?? _white;
        var alphaSource = shader.HasTexture("_AlphaTex") ? m.GetTexture("_AlphaTex") : null;
        var alpha = Textures.Get(alphaSource);

        var features = ShaderFeatures.None;
        if (shader.IsLit) features |= shader.LitAsFigure ? ShaderFeatures.Lit | ShaderFeatures.Figure : ShaderFeatures.Lit;
        if (shader.IsLit && shader.CullBack) features |= ShaderFeatures.FrontOnly;
        if (_fogEnabled && shader.UsesFog) features |= ShaderFeatures.Fog;
        if (fade.Y > 0f) features |= ShaderFeatures.Fade;
        if (_clear.Y > 0f && mayClear) features |= ShaderFeatures.NearClear;
        if (alpha.HasValue) features |= ShaderFeatures.AlphaTexture;
        if (main.Id != _white.Id) features |= ShaderFeatures.Textured;
        if (!shader.IsTransparent) features |= ShaderFeatures.Opaque;
        if (instanced) features |= ShaderFeatures.Instanced;
        // A colour that is the same at a triangle's corners interpolates to itself: take it from one corner. Only
        // where the program multiplies it by the material's colour and nothing else, so the pixels are the same.
        if (flatColors && (features & ~(ShaderFeatures.Instanced | ShaderFeatures.NearClear)) == ShaderFeatures.Opaque)
            features |= ShaderFeatures.FlatColor;
        var s = Variant(features);
        ApplyCamera(s);
        var scale = m.MainTextureScale;
        var offset = m.MainTextureOffset;
        s.SetDraw(new Vector4(color.R, color.G, color.B, color.A), new Vector4(scale.X, scale.Y, offset.X, offset.Y),
            mainTex != null && TextureUploader.IsBottomUp(mainTex) ? 0f : 1f, _fogRange, fade);
        s.SetTextures(main, alpha ?? _white);

        if (shader.WritesDepth) DrawStream.DepthMask(true);
        else DrawStream.DepthMask(false);
        if (shader.CullBack) DrawStream.BackfaceCulling(true);
        else DrawStream.BackfaceCulling(false);
        DrawStream.BeginBlendMode(shader.Blend switch
        {
            EngineBlend.Additive => Raylib_cs.BlendMode.Additive,
            EngineBlend.Multiply => Raylib_cs.BlendMode.Multiplied,
            _ => Raylib_cs.BlendMode.Alpha,
        });
        // An opaque program writes alpha 1, which blends to its own colour: skip the blend and the read of
        // what lies under it, which the software rasteriser otherwise does for every fragment.
        Blending(shader.IsTransparent);
        return s;
    }

    private bool? _blending;

    /// <summary>Turns colour blending on or off, unless it already is.</summary>
    private void Blending(bool on)
    {
        if (_blending == on) return;
        DrawStream.ColorBlend(on);
        _blending = on;
    }
}
