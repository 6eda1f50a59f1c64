using Zakidavos.Engine.Raylib.Capture;
using System.Numerics;
using Zakidavos.Engine.Widgets;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Draws the widget toolkit's draw list with Raylib's batched 2D path (textured quads per atlas, glyphs
/// of the loaded fonts, scissor rectangles for clipped panels) and the immediate-mode debug elements.
/// Coordinates are canvas pixels, origin top-left. Steady screens allocate nothing.
/// </summary>
public sealed class WidgetRenderer : IDisposable
{
    private const int MaxQuadsPerBegin = 256;
    private readonly DrawList _list = new();
    private readonly WidgetAlphaShader _alphaShader = new();
    private bool _scissor;
    private PixelRect _clip;
    private Raylib_cs.BlendMode _blend = Raylib_cs.BlendMode.Alpha;
    private uint _alphaId;
    private readonly OutlinedTextCache _textCache = new(TextCacheWidth, TextCacheHeight, TextCacheMaxHeight);
    // Baked in a render target, then read back and uploaded into a plain texture the copies sample: the software
    // rasteriser stalls the frame's drawing on every draw that samples a texture attached to a framebuffer.
    private uint _scratchTarget;
    private uint _scratchTexture;
    private Raylib_cs.Texture2D _textTexture;
    private bool _textTargetFailed;
    private byte[] _readBack = [];
    private readonly List<PendingBake> _pending = new(32);
    private int _pendingGeneration;
    private int _scratchX, _scratchY, _scratchRow;

    // A title's text fits a quarter of the largest texture, a store's fills it; a run taller than the scratch target
    // is drawn in place.
    private const int TextCacheWidth = 512, TextCacheHeight = 128, TextCacheMaxHeight = 512, ScratchHeight = 128;

    /// <summary>Draws outlined text that stays the same from a picture baked once (on by default).</summary>
    public bool CacheOutlinedText { get; set; } = true;

    /// <summary>The outlined-text cache's state, for tests and statistics.</summary>
    internal OutlinedTextCache TextCache => _textCache;

    public WidgetTextureCache Textures { get; } = new();
    public WidgetFontCache Fonts { get; } = new();

    /// <summary>Uploads the rendering textures texture widgets draw; without it those widgets are skipped.</summary>
    public TextureUploader? Uploader { get; set; }

    /// <summary>The list drawn last, for tests and statistics.</summary>
    public DrawList LastList => _list;

    /// <summary>Quads and glyphs submitted by the last draw.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Builds and draws the interface of every visible root of the world.</summary>
    public void Draw(World world)
    {
        world.Widgets.BuildDrawList(_list);
        Draw(_list);
    }

    /// <summary>Draws a built list in order.</summary>
    public void Draw(DrawList list)
    {
        MovePendingBakes();
        QuadCount = 0;
        DrawStream.DrawRenderBatchActive();
        DrawStream.BackfaceCulling(false);
        DrawStream.EndBlendMode();
        _blend = Raylib_cs.BlendMode.Alpha;
        _alphaId = 0;
        var commands = list.Commands;
        var vertices = list.Vertices;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            SetClip(c.Clipped, c.Clip);
            switch (c.Kind)
            {
                case DrawCommandKind.Quads:
                    DrawQuads(in c, vertices);
                    break;
                case DrawCommandKind.Text:
                    SetState(Raylib_cs.BlendMode.Alpha, 0);
                    DrawText(in c);
                    break;
                default:
                    SetState(Raylib_cs.BlendMode.Alpha, 0);
                    DrawStream.DrawRectangleRec(new Raylib_cs.Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height), ToColor(c.Color));
                    break;
            }
        }
        SetClip(false, default);
        SetState(Raylib_cs.BlendMode.Alpha, 0);
        DrawStream.DrawRenderBatchActive();
        DrawStream.BackfaceCulling(true);
    }

    private void SetClip(bool clipped, PixelRect clip)
    {
        if (clipped == _scissor && (!clipped || clip == _clip)) return;
        if (_scissor) DrawStream.EndScissorMode();
        _scissor = clipped;
        _clip = clip;
        if (!clipped) return;
        var x0 = (int)MathF.Floor(clip.X);
        var y0 = (int)MathF.Floor(clip.Y);
        var x1 = (int)MathF.Ceiling(clip.Right);
        var y1 = (int)MathF.Ceiling(clip.Bottom);
        DrawStream.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Switches blending and the separate alpha texture; either change ends the batch so far.</summary>
    private void SetState(Raylib_cs.BlendMode blend, uint alphaId)
    {
        if (blend != _blend)
        {
            DrawStream.BeginBlendMode(blend);
            _blend = blend;
        }
        if (alphaId == _alphaId) return;
        DrawStream.DrawRenderBatchActive();
        if (alphaId == 0) DrawStream.EndShaderMode();
        else if (_alphaId == 0) DrawStream.BeginShaderMode(_alphaShader.Shader);
        _alphaId = alphaId;
        if (alphaId != 0) _alphaShader.BindAlpha(alphaId);
    }

    /// <summary>Makes room for a number of vertices; a flush drops the batch's extra sampler, so it is bound again.</summary>
    private void Reserve(int vertexCount)
    {
        if (DrawStream.CheckRenderBatchLimit(vertexCount) && _alphaId != 0) _alphaShader.BindAlpha(_alphaId);
    }

    private void DrawQuads(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        var col = c.Color;
        byte r = (byte)(col >> 24), g = (byte)(col >> 16), b = (byte)(col >> 8), a = (byte)col;
        if (a == 0) return;
        uint texId;
        var flipV = false;
        if (c.Texture != null)
        {
            if (c.Texture is not Texture engineTexture || Uploader?.Get(engineTexture) is not { } t) return;
            texId = t.Id;
            flipV = TextureUploader.IsBottomUp(engineTexture);
        }
        else if (c.Image != null) texId = Textures.Get(c.Image).Id;
        else texId = Rlgl.GetTextureIdDefault();
        SetState(BlendOf(c.Blend), AlphaTextureOf(in c));

        var end = c.FirstVertex + c.VertexCount;
        for (var v = c.FirstVertex; v + 4 <= end;)
        {
            var quads = Math.Min((end - v) / 4, MaxQuadsPerBegin);
            Reserve(quads * 4);
            DrawStream.SetTexture(texId);
            DrawStream.Begin(Raylib_cs.DrawMode.Quads);
            DrawStream.Color4ub(r, g, b, a);
            for (var q = 0; q < quads; q++, v += 4)
            {
                for (var k = 0; k < 4; k++)
                {
                    ref readonly var p = ref vertices[v + k];
                    DrawStream.TexCoord2f(p.Uv.X, flipV ? 1f - p.Uv.Y : p.Uv.Y);
                    DrawStream.Vertex2f(p.Position.X, p.Position.Y);
                }
            }
            DrawStream.End();
            QuadCount += quads;
        }
        DrawStream.SetTexture(0);
    }

    private uint AlphaTextureOf(in DrawCommand c)
    {
        if (c.AlphaImage == null && c.AlphaTexture == null) return 0;
        if (!_alphaShader.IsValid) return 0;
        if (c.AlphaImage != null) return Textures.Get(c.AlphaImage).Id;
        return c.AlphaTexture is Texture t && Uploader?.Get(t) is { } gpu ? gpu.Id : 0;
    }

    private static Raylib_cs.BlendMode BlendOf(Zakidavos.Engine.Rendering.BlendMode blend) => blend switch
    {
        Zakidavos.Engine.Rendering.BlendMode.Additive => Raylib_cs.BlendMode.Additive,
        Zakidavos.Engine.Rendering.BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
        _ => Raylib_cs.BlendMode.Alpha,
    };

    private void DrawText(in DrawCommand c)
    {
        if (c.Font == null || c.Codepoints == null || (byte)c.Color == 0) return;
        var loaded = Fonts.Get(c.Font);
        if (c.OutlinePixels < 0.5f || (byte)c.OutlineColor == 0)
        {
            DrawRun(in c, loaded, c.Origin, c.Color);
            return;
        }
        if (CacheOutlinedText && DrawCached(in c, loaded)) return;
        DrawOutlined(in c, loaded, c.Origin);
    }

    /// <summary>
    /// Draws an outlined run as one quad copied from its baked picture, baking it first once it has stayed
    /// unchanged for a few frames. False when the run is not cached (new, changing, or no room): it is drawn as glyphs.
    /// </summary>
    private bool DrawCached(in DrawCommand c, WidgetFontCache.Loaded loaded)
    {
        var text = c.Codepoints.AsSpan(c.TextStart, c.TextLength);
        var even = new Vector2(2 * MathF.Floor(c.Origin.X * 0.5f), 2 * MathF.Floor(c.Origin.Y * 0.5f));
        var local = c.Origin - even;
        var key = new OutlinedTextCache.Key(loaded, OutlinedTextCache.HashOf(text), text.Length, c.PixelSize, c.OutlinePixels,
            c.Color, c.OutlineColor, local.X, local.Y);
        var e = _textCache.See(in key, text);
        if (e == null) return false;
        if (!e.Baked)
        {
            // drawn in place this frame too: the bake reaches the texture at the next frame's start
            if (_textCache.IsSteady(e) && Bake(in c, loaded, e, local)) SetClip(c.Clipped, c.Clip);
            return false;
        }
        if (!e.Ready) return false;

        SetState(Raylib_cs.BlendMode.Alpha, 0);
        var x0 = even.X + e.OffsetX;
        var y0 = even.Y + e.OffsetY;
        float iw = 1f / _textCache.Width, ih = 1f / _textCache.Height;
        var u0 = e.AtlasX * iw;
        var u1 = (e.AtlasX + e.Width) * iw;
        var v0 = e.AtlasY * ih;
        var v1 = (e.AtlasY + e.Height) * ih;
        Reserve(4);
        DrawStream.SetTexture(_textTexture.Id);
        DrawStream.Begin(Raylib_cs.DrawMode.Quads);
        DrawStream.Color4ub(255, 255, 255, 255);
        DrawStream.TexCoord2f(u0, v0);
        DrawStream.Vertex2f(x0, y0);
        DrawStream.TexCoord2f(u0, v1);
        DrawStream.Vertex2f(x0, y0 + e.Height);
        DrawStream.TexCoord2f(u1, v1);
        DrawStream.Vertex2f(x0 + e.Width, y0 + e.Height);
        DrawStream.TexCoord2f(u1, v0);
        DrawStream.Vertex2f(x0 + e.Width, y0);
        DrawStream.End();
        DrawStream.SetTexture(0);
        QuadCount++;
        return true;
    }

    /// <summary>
    /// Draws the run's nine passes into the scratch target over transparent black, keeping the colour
    /// premultiplied (the alpha blends as coverage), so that the picture composited over the canvas gives what the
    /// passes drawn in place give; it moves to its place in the cache's texture at the next frame's start. The target being drawn into
    /// is left bound as it was, and a capture in progress sees none of it: it describes the texture afresh where it
    /// is next drawn from.
    /// </summary>
    private bool Bake(in DrawCommand c, WidgetFontCache.Loaded loaded, OutlinedTextCache.Entry e, Vector2 local)
    {
        // The picture's extent: every pass's quads, out to whole pixels (the left and top to even ones).
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var o = c.OutlinePixels;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var offset = dx != 0 && dy != 0 ? new Vector2(dx, dy) * (o * 0.7071f) : new Vector2(dx, dy) * o;
                var walk = new GlyphWalk(in c, loaded, local + offset);
                while (walk.Next())
                {
                    minX = MathF.Min(minX, walk.X0);
                    minY = MathF.Min(minY, walk.Y0);
                    maxX = MathF.Max(maxX, walk.X1);
                    maxY = MathF.Max(maxY, walk.Y1);
                }
            }
        if (minX > maxX) return false;
        var left = 2 * (int)MathF.Floor(minX * 0.5f);
        var top = 2 * (int)MathF.Floor(minY * 0.5f);
        var width = (int)MathF.Ceiling(maxX) - left;
        var height = (int)MathF.Ceiling(maxY) - top;
        if (_textTargetFailed || width > _textCache.Width || height > ScratchHeight) return false;
        // the scratch's next room this frame, in rows left to right, at even pixels like every place
        var sx = _scratchX;
        var sy = _scratchY;
        if (sx + width > _textCache.Width)
        {
            sx = 0;
            sy += _scratchRow;
        }
        if (sy + height > ScratchHeight || !_textCache.Place(e, width, height)) return false;
        var evenHeight = (height + 1) & ~1;
        _scratchRow = sx == 0 ? evenHeight : Math.Max(_scratchRow, evenHeight);
        _scratchX = sx + ((width + 1) & ~1);
        _scratchY = sy;
        e.OffsetX = left;
        e.OffsetY = top;

        // What was queued draws first: it may copy from the texture, which growing remakes.
        DrawStream.DrawRenderBatchActive();
        if (!EnsureTextTarget())
        {
            _textCache.Clear();
            return false;
        }
        SetClip(false, default);
        SetState(Raylib_cs.BlendMode.Alpha, 0);
        var recorder = DrawStream.Recorder;
        DrawStream.Recorder = null;
        var framebuffer = Rlgl.GetActiveFramebuffer();
        Span<int> viewport = stackalloc int[4];
        GlNative.Viewport(viewport);
        // the canvas's own scissor (a letterboxed window's), and its rows top first where it is drawn so
        Span<int> scissor = stackalloc int[4];
        var scissorOn = GlNative.Scissor(scissor);
        var topDown = DrawStream.Canvas.TopDown;
        if (topDown) GlNative.TopRowFirst(false);
        // Saved and set whole: rlgl's matrix stack is shared between the modes, and a push in model-view mode
        // switches vertices to its CPU-side transform.
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        try
        {
            Rlgl.EnableFramebuffer(_scratchTarget);
            Rlgl.Viewport(0, 0, _textCache.Width, ScratchHeight);
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, _textCache.Width, ScratchHeight, 0, 0, 1);
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            // clear the room (GL's rows bottom-up), and only it
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(sx, ScratchHeight - sy - e.Height, e.Width, e.Height);
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
            var quads = QuadCount;
            DrawOutlined(in c, loaded, local - new Vector2(left - sx, top - sy));
            QuadCount = quads;
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        }
        finally
        {
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(modelview);
            Rlgl.BindFramebuffer(GlFramebuffer, framebuffer);
            Rlgl.Viewport(viewport[0], viewport[1], viewport[2], viewport[3]);
            if (topDown) GlNative.TopRowFirst(true);
            if (scissorOn)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(scissor[0], scissor[1], scissor[2], scissor[3]);
            }
            DrawStream.Recorder = recorder;
        }
        _pending.Add(new PendingBake(e, e.Version, sx, sy));
        _pendingGeneration = _textCache.Generation;
        return true;
    }

    private readonly record struct PendingBake(OutlinedTextCache.Entry Entry, int Version, int X, int Y);

    /// <summary>
    /// Moves the last frame's bakes from the scratch target to their places in the texture. Read back a frame
    /// later, when the rasteriser has long finished them, so reading waits for nothing.
    /// </summary>
    private unsafe void MovePendingBakes()
    {
        if (_pending.Count == 0 || _pendingGeneration == _textCache.Generation) return;
        if (_textTexture.Id != 0)
        {
            DrawStream.DrawRenderBatchActive();
            var framebuffer = Rlgl.GetActiveFramebuffer();
            Rlgl.EnableFramebuffer(_scratchTarget);
            Span<byte> swap = stackalloc byte[_textCache.Width * 4];
            foreach (var (e, version, x, y) in _pending)
            {
                if (!e.Baked || e.Version != version) continue;
                var row = e.Width * 4;
                var size = row * e.Height;
                if (_readBack.Length < size) _readBack = new byte[Math.Max(size, 16 * 1024)];
                fixed (byte* p = _readBack)
                {
                    // GL reads rows bottom-up: turned over in place
                    GlNative.ReadRgba(x, ScratchHeight - y - e.Height, e.Width, e.Height, p);
                    for (int top = 0, bottom = e.Height - 1; top < bottom; top++, bottom--)
                    {
                        var a = new Span<byte>(p + top * row, row);
                        var b = new Span<byte>(p + bottom * row, row);
                        a.CopyTo(swap);
                        b.CopyTo(a);
                        swap[..row].CopyTo(b);
                    }
                    Unpremultiply(new Span<byte>(p, size));
                    Raylib_cs.Raylib.UpdateTextureRec(_textTexture, new Raylib_cs.Rectangle(e.AtlasX, e.AtlasY, e.Width, e.Height), p);
                }
                e.Ready = true;
            }
            Rlgl.BindFramebuffer(GlFramebuffer, framebuffer);
            DrawStream.Recorder?.Forget(DrawRecorder.TextureKey(_textTexture.Id));
        }
        _pending.Clear();
        _scratchX = _scratchY = _scratchRow = 0;
    }

    /// <summary>
    /// Divides the colour by the alpha, so the copies blend like every other quad (no blend switch, no batch flush):
    /// alpha blending multiplies it back, within half a level.
    /// </summary>
    private static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            for (var k = 0; k < 3; k++) rgba[i + k] = (byte)Math.Min(255, (rgba[i + k] * 255 + a / 2) / a);
        }
    }

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private const uint GlFramebuffer = 0x8D40;

    /// <summary>
    /// Makes the scratch target on first need, and the cache's texture then and anew when the cache grew; false
    /// when the driver cannot.
    /// </summary>
    private unsafe bool EnsureTextTarget()
    {
        if (_scratchTarget != 0 && _textTexture.Height == _textCache.Height) return true;
        if (_textTargetFailed) return false;
        if (_scratchTarget == 0)
        {
            // Made while another target may be bound: loading and attaching unbind it, so it is bound again after.
            var framebuffer = Rlgl.GetActiveFramebuffer();
            var scratch = Rlgl.LoadTexture(null, _textCache.Width, ScratchHeight, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
            var fbo = scratch != 0 ? Rlgl.LoadFramebuffer() : 0;
            if (fbo != 0)
            {
                Rlgl.FramebufferAttach(fbo, scratch, Raylib_cs.FramebufferAttachType.ColorChannel0, Raylib_cs.FramebufferAttachTextureType.Texture2D, 0);
                if (!Rlgl.FramebufferComplete(fbo))
                {
                    Rlgl.UnloadFramebuffer(fbo);
                    fbo = 0;
                }
            }
            Rlgl.BindFramebuffer(GlFramebuffer, framebuffer);
            if (fbo == 0)
            {
                if (scratch != 0) Rlgl.UnloadTexture(scratch);
                _textTargetFailed = true;
                Diagnostics.Log.Warning("Outlined text cache: no render target; outlined text is drawn glyph by glyph");
                return false;
            }
            _scratchTarget = fbo;
            _scratchTexture = scratch;
        }
        UnloadTextTexture();
        var w = _textCache.Width;
        var h = _textCache.Height;
        var texture = Rlgl.LoadTexture(null, w, h, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0)
        {
            _textTargetFailed = true;
            return false;
        }
        _textTexture = new Raylib_cs.Texture2D { Id = texture, Width = w, Height = h, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        DrawStream.Known(_textTexture);
        return true;
    }

    /// <summary>Ends a drawn frame: runs that stay unchanged over a few of them are baked.</summary>
    public void EndFrame() => _textCache.EndFrame();

    /// <summary>Eight copies in the outline colour around the run, then the run in its own.</summary>
    private void DrawOutlined(in DrawCommand c, WidgetFontCache.Loaded loaded, Vector2 origin)
    {
        var o = c.OutlinePixels;
        var d = o * 0.7071f;
        var oc = c.OutlineColor;
        DrawRun(in c, loaded, origin + new Vector2(-o, 0), oc);
        DrawRun(in c, loaded, origin + new Vector2(o, 0), oc);
        DrawRun(in c, loaded, origin + new Vector2(0, -o), oc);
        DrawRun(in c, loaded, origin + new Vector2(0, o), oc);
        DrawRun(in c, loaded, origin + new Vector2(-d, -d), oc);
        DrawRun(in c, loaded, origin + new Vector2(d, -d), oc);
        DrawRun(in c, loaded, origin + new Vector2(-d, d), oc);
        DrawRun(in c, loaded, origin + new Vector2(d, d), oc);
        DrawRun(in c, loaded, origin, c.Color);
    }

    /// <summary>
    /// One run of glyphs as textured quads straight into the batch: a Begin per font face the run uses,
    /// not a texture switch per glyph.
    /// </summary>
    private void DrawRun(in DrawCommand c, WidgetFontCache.Loaded f, Vector2 origin, uint rgba)
    {
        byte r = (byte)(rgba >> 24), g = (byte)(rgba >> 16), b = (byte)(rgba >> 8), a = (byte)rgba;
        var walk = new GlyphWalk(in c, f, origin);
        var open = -1;
        var room = 0;
        while (walk.Next())
        {
            if (walk.Face != open || room == 0)
            {
                if (open >= 0) DrawStream.End();
                room = Math.Min(walk.Remaining + 1, MaxQuadsPerBegin);
                Reserve(room * 4);
                DrawStream.SetTexture(walk.TextureId);
                DrawStream.Begin(Raylib_cs.DrawMode.Quads);
                DrawStream.Color4ub(r, g, b, a);
                open = walk.Face;
            }
            DrawStream.TexCoord2f(walk.U0, walk.V0);
            DrawStream.Vertex2f(walk.X0, walk.Y0);
            DrawStream.TexCoord2f(walk.U0, walk.V1);
            DrawStream.Vertex2f(walk.X0, walk.Y1);
            DrawStream.TexCoord2f(walk.U1, walk.V1);
            DrawStream.Vertex2f(walk.X1, walk.Y1);
            DrawStream.TexCoord2f(walk.U1, walk.V0);
            DrawStream.Vertex2f(walk.X1, walk.Y0);
            room--;
            QuadCount++;
        }
        if (open >= 0)
        {
            DrawStream.End();
            DrawStream.SetTexture(0);
        }
    }

    /// <summary>The quads of a run's glyphs, one at a time, where <see cref="DrawRun"/> puts them.</summary>
    private unsafe ref struct GlyphWalk
    {
        private readonly WidgetFontCache.Loaded _f;
        private readonly int[] _codes;
        private readonly int _end;
        private readonly float _size, _spacing, _y;
        private int _i;
        private float _x;

        public int Face;
        public uint TextureId;
        public float X0, Y0, X1, Y1, U0, V0, U1, V1;

        public GlyphWalk(in DrawCommand c, WidgetFontCache.Loaded f, Vector2 origin)
        {
            _f = f;
            _codes = c.Codepoints!;
            _i = c.TextStart;
            _end = c.TextStart + c.TextLength;
            _size = c.PixelSize;
            _x = origin.X;
            _y = MathF.Round(origin.Y);
            _spacing = f.IsBuiltIn ? _size / Math.Max(1, f.Main.BaseSize) : 0f;
        }

        /// <summary>Codepoints after the current glyph.</summary>
        public readonly int Remaining => _end - _i;

        /// <summary>Steps to the next glyph with a picture (spaces only advance); false at the end.</summary>
        public bool Next()
        {
            while (_i < _end)
            {
                // A no-break space advances like a space; the baked fonts need not carry it.
                var cp = _codes[_i] == 0xA0 ? ' ' : _codes[_i];
                _i++;
                var face = _f.HasFallback && _f.FallbackCodepoints.Contains(cp) ? 1 : 0;
                var font = face == 1 ? _f.Fallback : _f.Main;
                var index = WidgetFontCache.GlyphIndex(face == 1 ? _f.FallbackIndex : _f.MainIndex, cp);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                var scale = _size / Math.Max(1, font.BaseSize);
                var x = _x;
                var adv = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
                _x += adv * scale + _spacing;
                if (cp is ' ' or '\t') continue;
                float pad = font.GlyphPadding;
                var iw = 1f / Math.Max(1, font.Texture.Width);
                var ih = 1f / Math.Max(1, font.Texture.Height);
                Face = face;
                TextureId = font.Texture.Id;
                X0 = MathF.Round(x) + (glyph.OffsetX - pad) * scale;
                Y0 = _y + (glyph.OffsetY - pad) * scale;
                X1 = X0 + (rec.Width + 2 * pad) * scale;
                Y1 = Y0 + (rec.Height + 2 * pad) * scale;
                U0 = (rec.X - pad) * iw;
                V0 = (rec.Y - pad) * ih;
                U1 = (rec.X + rec.Width + pad) * iw;
                V1 = (rec.Y + rec.Height + pad) * ih;
                return true;
            }
            return false;
        }
    }

    /// <summary>Draws the debug elements the immediate-mode hooks recorded this draw.</summary>
    public void DrawDebugGui()
    {
        var font = Rl.GetFontDefault();
        foreach (ref readonly var e in DebugGui.Elements)
        {
            var r = new Raylib_cs.Rectangle(e.Rect.X, e.Rect.Y, e.Rect.Width, e.Rect.Height);
            switch (e.Kind)
            {
                case DebugGuiKind.Box:
                    DrawStream.DrawRectangleRec(r, new RlColor(20, 20, 30, 170));
                    DrawStream.DrawRectangleLinesEx(r, 1, new RlColor(200, 200, 220, 255));
                    DebugText(font, e.Text, e.Rect.X + 6, e.Rect.Y + 4);
                    break;
                case DebugGuiKind.Button:
                    var fill = e.Active ? new RlColor(90, 90, 120, 240) : e.Hot ? new RlColor(70, 70, 100, 230) : new RlColor(45, 45, 65, 220);
                    DrawStream.DrawRectangleRec(r, fill);
                    DrawStream.DrawRectangleLinesEx(r, 1, new RlColor(220, 220, 240, 255));
                    var w = Rl.MeasureTextEx(font, e.Text, 20, 2).X;
                    DebugText(font, e.Text, e.Rect.X + (e.Rect.Width - w) * 0.5f, e.Rect.Y + (e.Rect.Height - 20) * 0.5f);
                    break;
                case DebugGuiKind.TextArea:
                    DrawStream.DrawRectangleRec(r, new RlColor(10, 10, 15, 200));
                    DrawStream.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                    DebugText(font, e.Text, e.Rect.X + 4, e.Rect.Y + 4);
                    DrawStream.EndScissorMode();
                    break;
                default:
                    DebugText(font, e.Text, e.Rect.X, e.Rect.Y);
                    break;
            }
        }
    }

    private static void DebugText(Raylib_cs.Font font, string text, float x, float y) =>
        DrawStream.DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), 20, 2, new RlColor(240, 240, 240, 255));

    private static RlColor ToColor(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    private void UnloadTextTexture()
    {
        if (_textTexture.Id == 0) return;
        DrawStream.Textures.Remove(_textTexture.Id);
        DrawStream.Recorder?.Forget(DrawRecorder.TextureKey(_textTexture.Id));
        Rlgl.UnloadTexture(_textTexture.Id);
        _textTexture = default;
    }

    public void Dispose()
    {
        UnloadTextTexture();
        if (_scratchTarget != 0)
        {
            Rlgl.UnloadFramebuffer(_scratchTarget);
            Rlgl.UnloadTexture(_scratchTexture);
            _scratchTarget = 0;
        }
        _textCache.Clear();
        Textures.Dispose();
        Fonts.Dispose();
        _alphaShader.Dispose();
    }
}
