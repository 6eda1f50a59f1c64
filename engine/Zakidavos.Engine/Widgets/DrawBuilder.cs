/*
 * Turns widget geometry into commands and vertices appended to a shared `DrawList`. The fields
 * hold the current transform, screen scale, clip and alpha, and each command takes the values in
 * force when it is added, so they must be set beforehand. Quads go between `BeginQuads` and
 * `EndQuads`, which fills in the vertex count; text is a single call that adds no vertices.
 */
using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>Turns widget geometry in local units into draw-list commands in screen pixels.</summary>
internal sealed class DrawBuilder
{
    internal DrawList List = null!;
    internal Matrix4x4 Matrix;
    internal float PixelsPerUnit;
    internal float HalfWidth, HalfHeight;
    internal bool Clipped;
    internal PixelRect Clip;
    internal float AlphaFactor = 1f;
    /// <summary>
    /// Index of the command awaiting its vertex count, or -1 when none is. An index stays valid
    /// when the list grows its array, which a kept `ref` would not.
    /// </summary>
    private int _open = -1;

    internal Vector2 ToPixel(Vector2 local)
    {
        var r = Vector2.Transform(local, Matrix);
        // Local y points up and pixel y down, hence the minus: with `HalfHeight` 360 and 2 pixels
        // per unit, a transformed y of 10 lands at 340.
        return new Vector2(HalfWidth + r.X * PixelsPerUnit, HalfHeight - r.Y * PixelsPerUnit);
    }

    /// <summary>Scale of the local y axis in pixels per local unit.</summary>
    internal float PixelScaleY => MathF.Sqrt(Matrix.M21 * Matrix.M21 + Matrix.M22 * Matrix.M22) * PixelsPerUnit;

    internal uint Tint(Color c) => (c with { A = c.A * AlphaFactor }).ToRgba32();

    internal void BeginQuads(PixelImage? image, object? texture, object? material, Color color) =>
        BeginQuads(image, texture, material, color, null, null, Rendering.BlendMode.Alpha);

    internal void BeginQuads(PixelImage? image, object? texture, object? material, Color color,
        PixelImage? alphaImage, object? alphaTexture, Rendering.BlendMode blend)
    {
        ref var c = ref List.AddCommand();
        c.Kind = DrawCommandKind.Quads;
        c.Image = image;
        c.Texture = texture;
        c.Material = material;
        c.AlphaImage = alphaImage;
        c.AlphaTexture = alphaTexture;
        c.Blend = blend;
        c.Color = Tint(color);
        c.FirstVertex = List.VertexCount;
        c.Clipped = Clipped;
        c.Clip = Clip;
        _open = List.CommandCount - 1;
    }

    /// <summary>An axis-aligned quad in local units; v0 is the top texture row, v1 the bottom.</summary>
    internal void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        // Corners run top-left, bottom-left, bottom-right, top-right, as in `Quad4`; `y1` is the
        // upper edge, so it pairs with `v0`.
        List.AddVertex(new DrawVertex(ToPixel(new Vector2(x0, y1)), new Vector2(u0, v0)));
        List.AddVertex(new DrawVertex(ToPixel(new Vector2(x0, y0)), new Vector2(u0, v1)));
        List.AddVertex(new DrawVertex(ToPixel(new Vector2(x1, y0)), new Vector2(u1, v1)));
        List.AddVertex(new DrawVertex(ToPixel(new Vector2(x1, y1)), new Vector2(u1, v0)));
    }

    /// <summary>A free quad: top-left, bottom-left, bottom-right, top-right in local units.</summary>
    internal void Quad4(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3)
    {
        List.AddVertex(new DrawVertex(ToPixel(p0), t0));
        List.AddVertex(new DrawVertex(ToPixel(p1), t1));
        List.AddVertex(new DrawVertex(ToPixel(p2), t2));
        List.AddVertex(new DrawVertex(ToPixel(p3), t3));
    }

    internal void EndQuads()
    {
        if (_open < 0) return;
        ref var c = ref List[_open];
        c.VertexCount = List.VertexCount - c.FirstVertex;
        // A widget that added no vertices leaves no command. `RemoveLast` drops the newest
        // command, so none may be added while quads are open.
        if (c.VertexCount == 0) List.RemoveLast();
        _open = -1;
    }

    /// <summary>One run of text whose line box starts at a local top-left point, <paramref name="emLocal"/> local units high.</summary>
    internal void Text(BitmapFont font, int[] codepoints, int start, int length, Vector2 localTopLeft, float emLocal, Color color)
    {
        if (length <= 0) return;
        ref var c = ref List.AddCommand();
        c.Kind = DrawCommandKind.Text;
        c.Font = font;
        c.Codepoints = codepoints;
        c.TextStart = start;
        c.TextLength = length;
        c.Origin = ToPixel(localTopLeft);
        // Only the y scale counts, so stretching along x leaves the text size unchanged.
        c.PixelSize = emLocal * PixelScaleY;
        c.Color = Tint(color);
        // Scales the outline with the text: width 2 at font size 32, drawn at 16 pixels, gives 1.
        // `Math.Max` prevents division by zero.
        c.OutlinePixels = font.OutlineWidth * c.PixelSize / Math.Max(1, font.Size);
        // Carries over the text's alpha so the outline fades with it.
        c.OutlineColor = Tint(font.OutlineColor * new Color(1, 1, 1, color.A));
        c.Clipped = Clipped;
        c.Clip = Clip;
    }
}
