using System.Numerics;
using static Zakidavos.Game.Content.Shapes;
using D = Zakidavos.Game.Content.SpriteShapes;
using P = Zakidavos.Game.Content.UiPalette;

namespace Zakidavos.Game.Content;

/// <summary>
/// The carved golden idol of the prize drawing, in two halves that part like a mouth: the head with its crown,
/// empty eye sockets (the glowing eyes are their own sprites) and upper fangs, and the jaw with its lower fangs.
/// Both are drawn 2:1 with the mouth's edge along the long side they share.
/// </summary>
internal static class SpriteIdol
{
    public const int Width = 256, Height = 128;

    private static readonly Color Body = P.GoldDark, Carving = P.Shade(P.GoldDark, -0.45f), Socket = P.Shade(P.Ink, -0.2f);
    private static readonly Color Tooth = P.Cream, Gum = P.Shade(P.Red, -0.35f);

    /// <summary>The head: crown band and brow gem on top, eye sockets at a third of the width from each side, fangs below.</summary>
    public static void Top(SpritePainter p)
    {
        var cx = p.CX;
        Sdf head = Union(RoundBox(12, 14, Width - 12, Height - 6, 20), Ellipse(cx, 26, 112, 22));
        p.Solid(head, Body);
        // crown band with its studs and the brow gem
        p.Solid(RoundBox(22, 22, Width - 22, 38, 6), P.Gold, highlight: false);
        for (var i = 0; i < 7; i++) p.Fill(Circle(38 + i * 30, 30, 3.5f), Carving);
        D.Gem(p, cx, 17, 13, P.Red);
        // brows carved over the sockets, and the sockets the eyes glow in
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * 53;
            p.Fill(Segment(ex - 26, 40 + (side < 0 ? 6 : 0), ex + 26, 40 + (side < 0 ? 0 : 6), 3.5f), Carving);
            p.Fill(Ellipse(ex, 53, 22, 14), Carving);
            p.Fill(Ellipse(ex, 54, 18, 11), Socket);
            p.Stroke(Segment(ex - 30 * side, 70, ex - 12 * side, 88, 0.1f), 2.5f, Carving);
        }
        // the nose and the curled upper lip
        p.Solid(Polygon(new[] { new Vector2(cx, 52), new Vector2(cx + 15, 86), new Vector2(cx - 15, 86) }), P.Shade(Body, -0.12f), highlight: false);
        p.Fill(Ellipse(cx - 7, 85, 4, 3), Carving);
        p.Fill(Ellipse(cx + 7, 85, 4, 3), Carving);
        p.Solid(RoundBox(30, 94, Width - 30, 110, 7), Gum, highlight: false);
        // upper teeth along the mouth's edge, a fang at each corner
        for (var i = 0; i < 8; i++)
        {
            var x0 = 52 + i * 19f;
            p.Solid(RoundBox(x0, 104, x0 + 15, Height - 3, 3), Tooth, highlight: false);
        }
        foreach (var x in new[] { 40f, Width - 40f })
            p.Solid(Polygon(new[] { new Vector2(x - 9, 100), new Vector2(x + 9, 100), new Vector2(x, Height - 1) }), Tooth, highlight: false);
    }

    /// <summary>The jaw: lower teeth and fangs along the top edge, lip band, carved chin.</summary>
    public static void Bottom(SpritePainter p)
    {
        var cx = p.CX;
        Sdf jaw = Union(RoundBox(12, 6, Width - 12, 112, 20), Ellipse(cx, 104, 96, 20));
        p.Solid(jaw, Body);
        p.Solid(RoundBox(30, 18, Width - 30, 34, 7), Gum, highlight: false);
        for (var i = 0; i < 8; i++)
        {
            var x0 = 52 + i * 19f;
            p.Solid(RoundBox(x0, 3, x0 + 15, 24, 3), Tooth, highlight: false);
        }
        foreach (var x in new[] { 40f, Width - 40f })
            p.Solid(Polygon(new[] { new Vector2(x - 9, 28), new Vector2(x + 9, 28), new Vector2(x, 1) }), Tooth, highlight: false);
        // carved chin: a chevron and beard grooves
        p.Fill(Union(Segment(cx - 40, 54, cx, 74, 1.8f), Segment(cx, 74, cx + 40, 54, 1.8f)), Carving);
        for (var i = -2; i <= 2; i++) p.Fill(Segment(cx + i * 16, 84, cx + i * 14, 112, 2.2f), Carving);
        foreach (var side in new[] { -1f, 1f })
            p.Stroke(Circle(cx + side * 84, 58, 12), 3, Carving);
    }

    /// <summary>An eye's glow: white at the core fading out, tinted by the sprite's colour.</summary>
    public static void Eye(SpritePainter p)
    {
        float x = p.CX, y = p.CY, r = p.S * 0.46f;
        p.Fill(Circle(x, y, r), P.White with { A = 0.25f });
        p.Fill(Circle(x, y, r * 0.72f), P.White with { A = 0.5f });
        p.Fill(Ellipse(x, y, r * 0.5f, r * 0.38f), P.White);
    }
}
