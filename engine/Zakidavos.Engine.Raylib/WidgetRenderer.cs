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
        if (c.OutlinePixels >= 0.5f && (byte)c.OutlineColor != 0)
        {
            var o = c.OutlinePixels;
            var d = o * 0.7071f;
            var oc = c.OutlineColor;
            DrawRun(in c, loaded, new Vector2(-o, 0), oc);
            DrawRun(in c, loaded, new Vector2(o, 0), oc);
            DrawRun(in c, loaded, new Vector2(0, -o), oc);
            DrawRun(in c, loaded, new Vector2(0, o), oc);
            DrawRun(in c, loaded, new Vector2(-d, -d), oc);
            DrawRun(in c, loaded, new Vector2(d, -d), oc);
            DrawRun(in c, loaded, new Vector2(-d, d), oc);
            DrawRun(in c, loaded, new Vector2(d, d), oc);
        }
        DrawRun(in c, loaded, Vector2.Zero, c.Color);
    }

    /// <summary>
    /// One run of glyphs as textured quads straight into the batch: a Begin per font face the run uses,
    /// not a texture switch per glyph.
    /// </summary>
    private unsafe void DrawRun(in DrawCommand c, WidgetFontCache.Loaded f, Vector2 offset, uint rgba)
    {
        var size = c.PixelSize;
        var x = c.Origin.X + offset.X;
        var y = MathF.Round(c.Origin.Y + offset.Y);
        var spacing = f.IsBuiltIn ? size / Math.Max(1, f.Main.BaseSize) : 0f;
        byte r = (byte)(rgba >> 24), g = (byte)(rgba >> 16), b = (byte)(rgba >> 8), a = (byte)rgba;
        var codes = c.Codepoints!;
        var end = c.TextStart + c.TextLength;
        var open = -1;
        var room = 0;
        for (var i = c.TextStart; i < end; i++)
        {
            // A no-break space advances like a space; the baked fonts need not carry it.
            var cp = codes[i] == 0xA0 ? ' ' : codes[i];
            var face = f.HasFallback && f.FallbackCodepoints.Contains(cp) ? 1 : 0;
            var font = face == 1 ? f.Fallback : f.Main;
            var index = WidgetFontCache.GlyphIndex(face == 1 ? f.FallbackIndex : f.MainIndex, cp);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            var scale = size / Math.Max(1, font.BaseSize);
            if (cp != ' ' && cp != '\t' && cp != 0xA0)
            {
                if (face != open || room == 0)
                {
                    if (open >= 0) DrawStream.End();
                    room = Math.Min(end - i, MaxQuadsPerBegin);
                    Reserve(room * 4);
                    DrawStream.SetTexture(font.Texture.Id);
                    DrawStream.Begin(Raylib_cs.DrawMode.Quads);
                    DrawStream.Color4ub(r, g, b, a);
                    open = face;
                }
                float pad = font.GlyphPadding;
                var iw = 1f / Math.Max(1, font.Texture.Width);
                var ih = 1f / Math.Max(1, font.Texture.Height);
                var x0 = MathF.Round(x) + (glyph.OffsetX - pad) * scale;
                var y0 = y + (glyph.OffsetY - pad) * scale;
                var x1 = x0 + (rec.Width + 2 * pad) * scale;
                var y1 = y0 + (rec.Height + 2 * pad) * scale;
                var u0 = (rec.X - pad) * iw;
                var v0 = (rec.Y - pad) * ih;
                var u1 = (rec.X + rec.Width + pad) * iw;
                var v1 = (rec.Y + rec.Height + pad) * ih;
                DrawStream.TexCoord2f(u0, v0);
                DrawStream.Vertex2f(x0, y0);
                DrawStream.TexCoord2f(u0, v1);
                DrawStream.Vertex2f(x0, y1);
                DrawStream.TexCoord2f(u1, v1);
                DrawStream.Vertex2f(x1, y1);
                DrawStream.TexCoord2f(u1, v0);
                DrawStream.Vertex2f(x1, y0);
                room--;
                QuadCount++;
            }
            var adv = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            x += adv * scale + spacing;
        }
        if (open >= 0)
        {
            DrawStream.End();
            DrawStream.SetTexture(0);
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

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
        _alphaShader.Dispose();
    }
}
