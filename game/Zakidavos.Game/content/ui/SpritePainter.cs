using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Content;

/// <summary>
/// Paints anti-aliased shapes into one cell of an atlas image (pixels from the cell's top-left, y down),
/// blending over what is there. Shapes are signed-distance functions, so edges are smooth at any size.
/// </summary>
internal sealed class SpritePainter
{
    private PixelImage _image = null!;
    private int _ox, _oy;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float CX => Width * 0.5f;
    public float CY => Height * 0.5f;

    /// <summary>The smaller side of the cell, the unit most recipes scale by.</summary>
    public float S => MathF.Min(Width, Height);

    public void Begin(PixelImage image, int x, int y, int w, int h)
    {
        _image = image;
        _ox = x;
        _oy = y;
        Width = w;
        Height = h;
    }

    /// <summary>Runs a drawing inside a part of the cell, as if that part were the whole cell.</summary>
    public void Within(int x, int y, int w, int h, Action<SpritePainter> draw)
    {
        var (ox, oy, cw, ch) = (_ox, _oy, Width, Height);
        Begin(_image, ox + x, oy + y, w, h);
        draw(this);
        Begin(_image, ox, oy, cw, ch);
    }

    public void Fill(Sdf shape, Color color) => Paint(shape, (_, _) => color);

    /// <summary>Fills with a vertical gradient from the top colour to the bottom colour.</summary>
    public void Gradient(Sdf shape, Color top, Color bottom) => Paint(shape, (_, y) => Color.Lerp(top, bottom, y / Height));

    /// <summary>The house style: dark outline, gradient body, soft highlight on the upper part.</summary>
    public void Solid(Sdf shape, Color body, bool highlight = true)
    {
        Fill(Shapes.Grow(shape, UiPalette.Stroke), UiPalette.Ink);
        Gradient(shape, UiPalette.Shade(body, 0.18f), UiPalette.Shade(body, -0.18f));
        if (highlight) Fill(Shapes.Intersect(Shapes.Grow(shape, -UiPalette.Stroke * 1.2f), Shapes.Above(CY * 0.75f)), UiPalette.White with { A = 0.28f });
    }

    public void Stroke(Sdf shape, float width, Color color) => Fill(Shapes.Ring(shape, width), color);

    private const int Block = 8;

    /// <summary>
    /// Blends the shape in, block by block: a block whose centre lies farther outside than its half
    /// diagonal is skipped, one that lies deep inside is filled without testing each pixel (the
    /// distances are exact or underestimated, so both tests are safe).
    /// </summary>
    private void Paint(Sdf shape, Func<float, float, Color> colorAt)
    {
        const float reach = Block * 0.7072f + 0.5f;
        for (var by = 0; by < Height; by += Block)
        {
            for (var bx = 0; bx < Width; bx += Block)
            {
                var x1 = Math.Min(Width, bx + Block);
                var y1 = Math.Min(Height, by + Block);
                var d = shape((bx + x1) * 0.5f, (by + y1) * 0.5f);
                if (d > reach) continue;
                var inside = d < -reach;
                for (var y = by; y < y1; y++)
                    for (var x = bx; x < x1; x++)
                    {
                        var cover = inside ? 1f : Math.Clamp(0.5f - shape(x + 0.5f, y + 0.5f), 0f, 1f);
                        if (cover > 0f) Blend(x, y, colorAt(x + 0.5f, y + 0.5f), cover);
                    }
            }
        }
    }

    private void Blend(int x, int y, Color c, float cover)
    {
        var px = _image.Pixels;
        var a = Math.Clamp(c.A, 0, 1) * cover;
        if (a <= 0f) return;
        var i = ((_oy + y) * _image.Width + _ox + x) * 4;
        var da = px[i + 3] / 255f;
        var outA = a + da * (1 - a);
        if (outA <= 0f) return;
        px[i] = Channel(c.R, px[i], a, da, outA);
        px[i + 1] = Channel(c.G, px[i + 1], a, da, outA);
        px[i + 2] = Channel(c.B, px[i + 2], a, da, outA);
        px[i + 3] = (byte)(outA * 255f + 0.5f);
    }

    private static byte Channel(float src, byte dst, float a, float da, float outA)
    {
        var v = (Math.Clamp(src, 0, 1) * a + dst / 255f * da * (1 - a)) / outA;
        return (byte)(Math.Clamp(v, 0, 1) * 255f + 0.5f);
    }

    /// <summary>Writes text in the stroke font centred on a point, with a dark outline.</summary>
    public void Text(string text, float cx, float cy, float height, Color color, bool outline = true)
    {
        var width = StrokeFont.Measure(text, height);
        var x = cx - width * 0.5f;
        var y = cy - height * 0.5f;
        var weight = MathF.Max(1.2f, height / 7f);
        if (outline) Fill(StrokeFont.Shape(text, x, y, height, weight + UiPalette.Stroke), UiPalette.Ink);
        Fill(StrokeFont.Shape(text, x, y, height, weight), color);
    }
}
