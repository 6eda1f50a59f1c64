/*
 * Paints interface surfaces through a SpritePainter, in cell pixels with y down. Each drawing
 * stacks shapes from back to front, mostly an ink silhouette, a smaller shaded body, then
 * highlights or text, so the order of the paint calls decides what stays visible. The methods keep
 * no state; the painter holds the cell, whose size sets the larger proportions, while insets such
 * as P.Stroke are fixed in pixels.
 */
using static Zakidavos.Game.Content.Shapes;
using P = Zakidavos.Game.Content.UiPalette;

namespace Zakidavos.Game.Content;

/// <summary>Drawings of the interface's surfaces: buttons, frames, bars, switches, tiles, badges, ribbons and stamps.</summary>
internal static class SpritePanels
{
    /// <summary>A rounded bar with a bevel, drawn to be nine-sliced.</summary>
    public static void Button(SpritePainter p, Color color)
    {
        var s = P.Stroke;
        // The ink box fills the whole cell; the later boxes lie inside it, so a rim of P.Stroke
        // pixels stays visible as the outline.
        p.Fill(RoundBox(0, 0, p.Width, p.Height, P.Radius), P.Ink);
        p.Fill(RoundBox(s, s + 2, p.Width - s, p.Height - s, P.Radius - s), P.Shade(color, -0.35f));
        // The lit face ends 5 pixels above the bottom of the dark body, which leaves a darker lip
        // there. Its gradient is measured over the cell's height, not the box's.
        p.Gradient(RoundBox(s, s, p.Width - s, p.Height - s - 5, P.Radius - s), P.Shade(color, 0.25f), P.Shade(color, -0.05f));
        p.Fill(RoundBox(s + 5, s + 3, p.Width - s - 5, p.Height * 0.45f, P.Radius - s - 3), P.White with { A = 0.3f });
    }

    /// <summary>A framed panel: dark edge, coloured rim, light inner field (nine-sliced).</summary>
    public static void Frame(SpritePainter p, Color rim, Color field)
    {
        var s = P.Stroke;
        p.Fill(RoundBox(0, 0, p.Width, p.Height, P.Radius + 4), P.Ink);
        p.Gradient(RoundBox(s, s, p.Width - s, p.Height - s, P.Radius + 1), P.Shade(rim, 0.3f), P.Shade(rim, -0.2f));
        // This box starts 7 pixels inside the rim and the field 2 pixels further in, so a thin
        // dark line separates them. The corner radii shrink with the insets.
        p.Fill(RoundBox(s + 7, s + 7, p.Width - s - 7, p.Height - s - 7, P.Radius - 4), P.Ink);
        p.Fill(RoundBox(s + 9, s + 9, p.Width - s - 9, p.Height - s - 9, P.Radius - 6), field);
        // corner studs
        foreach (var (x, y) in new[] { (9f, 9f), (p.Width - 9f, 9f), (9f, p.Height - 9f), (p.Width - 9f, p.Height - 9f) })
            p.Solid(Circle(x, y, 4f), P.Shade(rim, 0.5f), false);
    }

    /// <summary>A ring frame for portraits and icons, open in the middle.</summary>
    public static void Ring(SpritePainter p, Color rim)
    {
        var r = p.S * 0.5f - 2;
        // The class name is needed because this method, also called Ring, hides the imported one.
        // Both bands follow the same circle, so the wider ink shows on either side of the colour.
        p.Fill(Shapes.Ring(Circle(p.CX, p.CY, r - 5), 12), P.Ink);
        p.Gradient(Shapes.Ring(Circle(p.CX, p.CY, r - 5), 8), P.Shade(rim, 0.35f), P.Shade(rim, -0.25f));
        p.Solid(Polygon(StarPoints(p.CX, p.CY - r + 6, 9, 4)), P.Shade(rim, 0.3f), false);
    }

    /// <summary>A list row or plain plate (nine-sliced).</summary>
    public static void Bar(SpritePainter p, Color color)
    {
        p.Fill(RoundBox(0, 0, p.Width, p.Height, P.Radius), P.Ink);
        p.Gradient(RoundBox(P.Stroke, P.Stroke, p.Width - P.Stroke, p.Height - P.Stroke, P.Radius - P.Stroke), P.Shade(color, 0.15f), P.Shade(color, -0.1f));
    }

    /// <summary>
    /// Draws a pill-shaped switch whose knob sits at the right end when on and at the left when
    /// off, with the word in the space left free.
    /// </summary>
    public static void Toggle(SpritePainter p, bool on)
    {
        var h = p.Height;
        p.Fill(RoundBox(0, 0, p.Width, h, h * 0.5f), P.Ink);
        p.Gradient(RoundBox(P.Stroke, P.Stroke, p.Width - P.Stroke, h - P.Stroke, h * 0.5f - P.Stroke), P.Shade(on ? P.Green : P.Grey, -0.2f), on ? P.Green : P.Grey);
        // The knob centre stays half a height from its end: in a 128 by 60 cell x is 98 when on
        // and 30 when off.
        var kx = on ? p.Width - h * 0.5f : h * 0.5f;
        p.Solid(Circle(kx, h * 0.5f, h * 0.5f - 7), P.White);
        p.Text(on ? "ON" : "OFF", on ? h * 0.75f : p.Width - h * 0.85f, h * 0.5f, h * 0.3f, P.White);
    }

    /// <summary>A neutral square tile with a short label: the drawing for names without a recipe.</summary>
    public static void Tile(SpritePainter p, string label, Color color)
    {
        p.Fill(RoundBox(2, 2, p.Width - 2, p.Height - 2, P.Radius), P.Ink);
        p.Gradient(RoundBox(2 + P.Stroke, 2 + P.Stroke, p.Width - 2 - P.Stroke, p.Height - 2 - P.Stroke, P.Radius - P.Stroke), P.Shade(color, 0.2f), P.Shade(color, -0.2f));
        var text = ShortLabel(label);
        // Counts n characters as 5n - 1 units wide and 6 high, so six letters in a 128 pixel cell
        // get 112 / 29 * 6, about 23 pixels. Short labels stop at 0.3 of the cell height.
        var height = MathF.Min(p.Height * 0.3f, (p.Width - 16) / MathF.Max(1, text.Length * 5 - 1) * 6);
        p.Text(text, p.CX, p.CY, height, P.White);
    }

    /// <summary>Up to six letters and digits of a name, upper-case.</summary>
    public static string ShortLabel(string name)
    {
        Span<char> buf = stackalloc char[6];
        var n = 0;
        foreach (var ch in name)
        {
            if (n == buf.Length) break;
            // Other characters are skipped without using up a place, so "pet_eagle" becomes
            // "PETEAG".
            if (char.IsAsciiLetterOrDigit(ch)) buf[n++] = char.ToUpperInvariant(ch);
        }
        return n == 0 ? "?" : new string(buf[..n]);
    }

    /// <summary>A round medal with a ribbon and a label.</summary>
    public static void Badge(SpritePainter p, Color color, string label)
    {
        var r = p.S * 0.36f;
        p.Solid(Polygon(new[]
        {
            new System.Numerics.Vector2(p.CX - r * 0.7f, p.CY), new System.Numerics.Vector2(p.CX - r * 0.9f, p.Height - 4),
            new System.Numerics.Vector2(p.CX - r * 0.3f, p.Height - 14), new System.Numerics.Vector2(p.CX + r * 0.3f, p.Height - 4),
            new System.Numerics.Vector2(p.CX + r * 0.1f, p.CY),
        }), P.Red, false);
        // Painted after the ribbon tails so that the medal covers their upper ends.
        p.Solid(Circle(p.CX, p.CY - r * 0.25f, r), color);
        p.Stroke(Circle(p.CX, p.CY - r * 0.25f, r * 0.75f), 2.5f, P.Shade(color, -0.3f));
        if (label.Length > 0) p.Text(label, p.CX, p.CY - r * 0.25f, r * (label.Length > 2 ? 0.5f : 0.8f), P.White);
    }

    /// <summary>A ribbon banner with a word.</summary>
    public static void Ribbon(SpritePainter p, Color color, string label)
    {
        var h = p.Height;
        p.Solid(Polygon(new[]
        {
            new System.Numerics.Vector2(2, h * 0.25f), new System.Numerics.Vector2(p.Width - 2, h * 0.25f), new System.Numerics.Vector2(p.Width - 14, h * 0.55f),
            new System.Numerics.Vector2(p.Width - 2, h * 0.85f), new System.Numerics.Vector2(2, h * 0.85f), new System.Numerics.Vector2(14, h * 0.55f),
        }), color);
        var text = label.Length > 10 ? label[..10] : label;
        // Ten letters in a 96 by 48 cell shrink to 56 / 49 * 6, about 6.9 pixels, while "NEW"
        // keeps the 0.32 limit of 15.4. The Max keeps the divisor positive for an empty label.
        p.Text(text, p.CX, h * 0.55f, MathF.Min(h * 0.32f, (p.Width - 40) / MathF.Max(1, text.Length * 5 - 1) * 6), P.White);
    }

    /// <summary>A round rubber stamp with a word.</summary>
    public static void Stamp(SpritePainter p, Color color, string label)
    {
        var r = p.S * 0.45f;
        p.Stroke(Circle(p.CX, p.CY, r), 6, color);
        p.Stroke(Circle(p.CX, p.CY, r * 0.78f), 2.5f, color);
        p.Text(label, p.CX, p.CY, r * (label.Length > 3 ? 0.38f : 0.55f), color, outline: false);
    }

    /// <summary>A big outlined numeral.</summary>
    public static void Digit(SpritePainter p, string digit, Color color)
    {
        var h = p.Height * 0.72f;
        // Heavier than the height / 7 that SpritePainter.Text uses, which is why the layers are
        // built here from StrokeFont directly.
        var weight = h / 5f;
        var x = p.CX - StrokeFont.Measure(digit, h) * 0.5f;
        var y = p.CY - h * 0.5f;
        // The shadow goes first, 4 pixels lower, so the outline and body cover all but its lower
        // edge.
        p.Fill(StrokeFont.Shape(digit, x, y + 4, h, weight + P.Stroke * 2), P.Ink with { A = 0.35f });
        p.Fill(StrokeFont.Shape(digit, x, y, h, weight + P.Stroke * 2), P.Ink);
        p.Fill(StrokeFont.Shape(digit, x, y, h, weight), color);
        p.Fill(Intersect(StrokeFont.Shape(digit, x, y, h, weight * 0.5f), Above(p.CY)), P.White with { A = 0.4f });
    }
}
