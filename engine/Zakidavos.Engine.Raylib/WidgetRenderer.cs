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
    private readonly DrawList _list = new();
    private bool _scissor;
    private PixelRect _clip;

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
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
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
                    DrawText(in c);
                    break;
                default:
                    Rl.DrawRectangleRec(new Raylib_cs.Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height), ToColor(c.Color));
                    break;
            }
        }
        SetClip(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetClip(bool clipped, PixelRect clip)
    {
        if (clipped == _scissor && (!clipped || clip == _clip)) return;
        if (_scissor) Rl.EndScissorMode();
        _scissor = clipped;
        _clip = clip;
        if (!clipped) return;
        var x0 = (int)MathF.Floor(clip.X);
        var y0 = (int)MathF.Floor(clip.Y);
        var x1 = (int)MathF.Ceiling(clip.Right);
        var y1 = (int)MathF.Ceiling(clip.Bottom);
        Rl.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void DrawQuads(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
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
        var col = c.Color;
        byte r = (byte)(col >> 24), g = (byte)(col >> 16), b = (byte)(col >> 8), a = (byte)col;
        if (a == 0) return;
        var end = c.FirstVertex + c.VertexCount;
        for (var v = c.FirstVertex; v + 4 <= end; v += 4)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(texId);
            Rlgl.Begin(Raylib_cs.DrawMode.Quads);
            Rlgl.Color4ub(r, g, b, a);
            for (var k = 0; k < 4; k++)
            {
                ref readonly var p = ref vertices[v + k];
                Rlgl.TexCoord2f(p.Uv.X, flipV ? 1f - p.Uv.Y : p.Uv.Y);
                Rlgl.Vertex2f(p.Position.X, p.Position.Y);
            }
            Rlgl.End();
            QuadCount++;
        }
        Rlgl.SetTexture(0);
    }

    private unsafe void DrawText(in DrawCommand c)
    {
        if (c.Font == null || c.Codepoints == null || (byte)c.Color == 0) return;
        var loaded = Fonts.Get(c.Font);
        if (c.OutlinePixels >= 0.5f && (byte)c.OutlineColor != 0)
        {
            var o = c.OutlinePixels;
            var d = o * 0.7071f;
            var oc = ToColor(c.OutlineColor);
            DrawRun(in c, loaded, new Vector2(-o, 0), oc);
            DrawRun(in c, loaded, new Vector2(o, 0), oc);
            DrawRun(in c, loaded, new Vector2(0, -o), oc);
            DrawRun(in c, loaded, new Vector2(0, o), oc);
            DrawRun(in c, loaded, new Vector2(-d, -d), oc);
            DrawRun(in c, loaded, new Vector2(d, -d), oc);
            DrawRun(in c, loaded, new Vector2(-d, d), oc);
            DrawRun(in c, loaded, new Vector2(d, d), oc);
        }
        DrawRun(in c, loaded, Vector2.Zero, ToColor(c.Color));
    }

    private unsafe void DrawRun(in DrawCommand c, WidgetFontCache.Loaded f, Vector2 offset, RlColor color)
    {
        var size = c.PixelSize;
        var x = c.Origin.X + offset.X;
        var y = MathF.Round(c.Origin.Y + offset.Y);
        var spacing = f.IsBuiltIn ? size / Math.Max(1, f.Main.BaseSize) : 0f;
        for (var i = 0; i < c.TextLength; i++)
        {
            var cp = c.Codepoints![c.TextStart + i];
            var font = f.HasFallback && f.FallbackCodepoints.Contains(cp) ? f.Fallback : f.Main;
            var index = Rl.GetGlyphIndex(font, cp);
            var glyph = font.Glyphs[index];
            var scale = size / Math.Max(1, font.BaseSize);
            if (cp != ' ' && cp != '\t' && cp != 0xA0) Rl.DrawTextCodepoint(font, cp, new Vector2(MathF.Round(x), y), size, color);
            var adv = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
            x += adv * scale + spacing;
            QuadCount++;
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
                    Rl.DrawRectangleRec(r, new RlColor(20, 20, 30, 170));
                    Rl.DrawRectangleLinesEx(r, 1, new RlColor(200, 200, 220, 255));
                    DebugText(font, e.Text, e.Rect.X + 6, e.Rect.Y + 4);
                    break;
                case DebugGuiKind.Button:
                    var fill = e.Active ? new RlColor(90, 90, 120, 240) : e.Hot ? new RlColor(70, 70, 100, 230) : new RlColor(45, 45, 65, 220);
                    Rl.DrawRectangleRec(r, fill);
                    Rl.DrawRectangleLinesEx(r, 1, new RlColor(220, 220, 240, 255));
                    var w = Rl.MeasureTextEx(font, e.Text, 20, 2).X;
                    DebugText(font, e.Text, e.Rect.X + (e.Rect.Width - w) * 0.5f, e.Rect.Y + (e.Rect.Height - 20) * 0.5f);
                    break;
                case DebugGuiKind.TextArea:
                    Rl.DrawRectangleRec(r, new RlColor(10, 10, 15, 200));
                    Rl.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
                    DebugText(font, e.Text, e.Rect.X + 4, e.Rect.Y + 4);
                    Rl.EndScissorMode();
                    break;
                default:
                    DebugText(font, e.Text, e.Rect.X, e.Rect.Y);
                    break;
            }
        }
    }

    private static void DebugText(Raylib_cs.Font font, string text, float x, float y) =>
        Rl.DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), 20, 2, new RlColor(240, 240, 240, 255));

    private static RlColor ToColor(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
    }
}
