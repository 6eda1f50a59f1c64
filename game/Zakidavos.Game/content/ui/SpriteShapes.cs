/*
 * Draws interface objects from distance functions: a method builds shapes with the Shapes helpers
 * and hands them to the painter's Solid, Fill, Stroke or Text. Calls paint in order, so later
 * parts cover earlier ones and hide their joins; reordering them changes the picture. y grows
 * downwards, which makes cy - r the top. Offsets are fractions of r, so drawings scale with it,
 * apart from a few fixed line widths and corner radii. The methods keep no state; Pile is built
 * from Gem and Coin, and Phoenix from Bird.
 */
using System.Numerics;
using static Zakidavos.Game.Content.Shapes;
using P = Zakidavos.Game.Content.UiPalette;

namespace Zakidavos.Game.Content;

/// <summary>Drawings of the interface's objects (coins, gems, hearts, keys and the rest), centred on (cx, cy) at size r.</summary>
internal static class SpriteShapes
{
    public static void Coin(SpritePainter p, float cx, float cy, float r)
    {
        p.Solid(Circle(cx, cy, r), P.Gold);
        p.Stroke(Circle(cx, cy, r * 0.68f), r * 0.1f, P.GoldDark);
        p.Text("Z", cx, cy, r * 0.7f, P.GoldDark, outline: false);
    }

    public static void Gem(SpritePainter p, float cx, float cy, float r, Color color)
    {
        // Corners run clockwise from the top left: a flat top, the widest points at cy - 0.1r and
        // the tip at cy + 0.9r. The facet below reuses the first two, so moving them moves it too.
        var pts = new[]
        {
            new Vector2(cx - r * 0.55f, cy - r * 0.6f), new Vector2(cx + r * 0.55f, cy - r * 0.6f),
            new Vector2(cx + r, cy - r * 0.1f), new Vector2(cx, cy + r * 0.9f), new Vector2(cx - r, cy - r * 0.1f),
        };
        p.Solid(Polygon(pts), color, highlight: false);
        p.Fill(Polygon(new[] { pts[0], pts[1], new Vector2(cx + r * 0.3f, cy - r * 0.1f), new Vector2(cx - r * 0.3f, cy - r * 0.1f) }), P.White with { A = 0.35f });
        // Both lines run from the facet's lower corners to just short of the tip; their width of
        // 1.5 doesn't scale with r.
        p.Stroke(Segment(cx - r * 0.3f, cy - r * 0.1f, cx, cy + r * 0.85f, 0.1f), 1.5f, P.Shade(color, -0.35f));
        p.Stroke(Segment(cx + r * 0.3f, cy - r * 0.1f, cx, cy + r * 0.85f, 0.1f), 1.5f, P.Shade(color, -0.35f));
    }

    public static void Heart(SpritePainter p, float cx, float cy, float r, Color color) =>
        p.Solid(Polygon(HeartPoints(cx, cy, r * 2f)), color);

    /// <summary>
    /// A full star goes through Solid in gold; an empty one is flat slate on an ink copy grown by
    /// P.Stroke. The grown copy is painted first, since it would otherwise cover the star.
    /// </summary>
    public static void Star(SpritePainter p, float cx, float cy, float r, bool full)
    {
        var star = Polygon(StarPoints(cx, cy + r * 0.08f, r, r * 0.45f));
        if (full) p.Solid(star, P.Gold);
        else
        {
            p.Fill(Grow(star, P.Stroke), P.Ink);
            p.Fill(star, P.Slate);
        }
    }

    public static void Tick(SpritePainter p, float cx, float cy, float r, Color color)
    {
        var w = r * 0.22f;
        // Both strokes meet at (cx - 0.15r, cy + 0.45r). Joined before growing, they share one
        // outline with no line across the corner.
        var s = Union(Segment(cx - r * 0.6f, cy, cx - r * 0.15f, cy + r * 0.45f, w), Segment(cx - r * 0.15f, cy + r * 0.45f, cx + r * 0.65f, cy - r * 0.5f, w));
        p.Fill(Grow(s, P.Stroke), P.Ink);
        p.Fill(s, color);
    }

    public static void Key(SpritePainter p, float cx, float cy, float r)
    {
        // The parts are merged so that the key is painted as one silhouette. The shaft starts at
        // cx - 0.1r, within the ring's band, so no gap shows between them.
        var s = Union(Ring(Circle(cx - r * 0.45f, cy, r * 0.38f), r * 0.2f),
            Union(Segment(cx - r * 0.1f, cy, cx + r * 0.85f, cy, r * 0.12f),
                Union(Segment(cx + r * 0.55f, cy, cx + r * 0.55f, cy + r * 0.35f, r * 0.1f), Segment(cx + r * 0.8f, cy, cx + r * 0.8f, cy + r * 0.28f, r * 0.1f))));
        p.Solid(s, P.Gold, highlight: false);
    }

    public static void Lock(SpritePainter p, float cx, float cy, float r)
    {
        // The shackle is the part of a ring above cy; its cut ends are hidden by the body, which
        // starts at cy - 0.15r and is painted next.
        p.Solid(Intersect(Ring(Circle(cx, cy - r * 0.2f, r * 0.45f), r * 0.18f), Above(cy)), P.Silver, false);
        p.Solid(RoundBox(cx - r * 0.7f, cy - r * 0.15f, cx + r * 0.7f, cy + r * 0.85f, r * 0.15f), P.Gold);
        p.Fill(Circle(cx, cy + r * 0.3f, r * 0.13f), P.Ink);
    }

    public static void Shield(SpritePainter p, float cx, float cy, float r, Color color)
    {
        var pts = new[]
        {
            new Vector2(cx, cy - r), new Vector2(cx + r * 0.85f, cy - r * 0.65f), new Vector2(cx + r * 0.75f, cy + r * 0.2f),
            new Vector2(cx, cy + r), new Vector2(cx - r * 0.75f, cy + r * 0.2f), new Vector2(cx - r * 0.85f, cy - r * 0.65f),
        };
        p.Solid(Polygon(pts), color);
        p.Stroke(Polygon(pts), r * 0.08f, P.Shade(color, 0.45f));
    }

    public static void Magnet(SpritePainter p, float cx, float cy, float r)
    {
        // The lambda is negative where y > cy, so Intersect keeps the lower half of the ring. Its
        // band runs from 0.4r to 0.8r, the same span as the two arms, so they meet at cy without a
        // step.
        var u = Union(Intersect(Ring(Circle(cx, cy, r * 0.6f), r * 0.4f), (x, y) => cy - y), Union(
            RoundBox(cx - r * 0.8f, cy - r * 0.7f, cx - r * 0.4f, cy, 2), RoundBox(cx + r * 0.4f, cy - r * 0.7f, cx + r * 0.8f, cy, 2)));
        p.Solid(u, P.Red);
        p.Fill(RoundBox(cx - r * 0.8f, cy - r * 0.85f, cx - r * 0.4f, cy - r * 0.5f, 2), P.Silver);
        p.Fill(RoundBox(cx + r * 0.4f, cy - r * 0.85f, cx + r * 0.8f, cy - r * 0.5f, 2), P.Silver);
    }

    public static void Rocket(SpritePainter p, float cx, float cy, float r)
    {
        // The flame goes first: its top edge at cy + 0.45r is then hidden by the hull, which
        // reaches down to cy + 0.6r.
        p.Solid(Polygon(new[] { new Vector2(cx - r * 0.3f, cy + r * 0.45f), new Vector2(cx, cy + r), new Vector2(cx + r * 0.3f, cy + r * 0.45f) }), P.Orange, false);
        p.Solid(Polygon(new[]
        {
            new Vector2(cx, cy - r), new Vector2(cx + r * 0.35f, cy - r * 0.4f), new Vector2(cx + r * 0.35f, cy + r * 0.35f),
            new Vector2(cx + r * 0.7f, cy + r * 0.6f), new Vector2(cx - r * 0.7f, cy + r * 0.6f), new Vector2(cx - r * 0.35f, cy + r * 0.35f),
            new Vector2(cx - r * 0.35f, cy - r * 0.4f),
        }), P.Sky);
        p.Fill(Circle(cx, cy - r * 0.2f, r * 0.16f), P.Blue);
    }

    public static void Wings(SpritePainter p, float cx, float cy, float r, Color color, bool bat)
    {
        // The loop takes -1 and 1 and multiplies only the x offsets, so the left wing mirrors the
        // right. Both styles start about 0.1r from the centre, leaving a gap in the middle.
        // Mirroring also reverses the corner order, so Polygon is given both windings.
        for (var side = -1; side <= 1; side += 2)
        {
            var s = side;
            Sdf wing = bat
                ? Polygon(new[]
                {
                    new Vector2(cx + s * r * 0.1f, cy - r * 0.2f), new Vector2(cx + s * r, cy - r * 0.6f), new Vector2(cx + s * r * 0.85f, cy + r * 0.3f),
                    new Vector2(cx + s * r * 0.6f, cy + r * 0.05f), new Vector2(cx + s * r * 0.45f, cy + r * 0.4f), new Vector2(cx + s * r * 0.25f, cy + r * 0.1f),
                })
                : Union(Ellipse(cx + s * r * 0.55f, cy - r * 0.25f, r * 0.45f, r * 0.22f),
                    Union(Ellipse(cx + s * r * 0.5f, cy + r * 0.05f, r * 0.4f, r * 0.18f), Ellipse(cx + s * r * 0.42f, cy + r * 0.32f, r * 0.3f, r * 0.15f)));
            p.Solid(wing, color);
        }
    }

    public static void Gift(SpritePainter p, float cx, float cy, float r, Color color)
    {
        p.Solid(RoundBox(cx - r * 0.8f, cy - r * 0.3f, cx + r * 0.8f, cy + r * 0.85f, r * 0.12f), color);
        // The lid is 0.1r wider than the box on each side and overlaps it from cy - 0.3r to cy -
        // 0.15r, so no gap shows.
        p.Solid(RoundBox(cx - r * 0.9f, cy - r * 0.5f, cx + r * 0.9f, cy - r * 0.15f, r * 0.1f), P.Shade(color, 0.15f));
        p.Fill(RoundBox(cx - r * 0.13f, cy - r * 0.5f, cx + r * 0.13f, cy + r * 0.85f, 1), P.Gold);
        p.Solid(Union(Circle(cx - r * 0.28f, cy - r * 0.65f, r * 0.2f), Circle(cx + r * 0.28f, cy - r * 0.65f, r * 0.2f)), P.Gold, false);
    }

    /// <summary>
    /// SpriteRecipes passes this method straight to IconOf, so its parameters have to stay a
    /// painter and three floats.
    /// </summary>
    public static void Chest(SpritePainter p, float cx, float cy, float r)
    {
        p.Solid(RoundBox(cx - r * 0.9f, cy - r * 0.55f, cx + r * 0.9f, cy + r * 0.75f, r * 0.2f), P.Brown);
        p.Fill(RoundBox(cx - r * 0.9f, cy - r * 0.05f, cx + r * 0.9f, cy + r * 0.1f, 1), P.Gold);
        p.Solid(RoundBox(cx - r * 0.18f, cy - r * 0.15f, cx + r * 0.18f, cy + r * 0.3f, 3), P.Gold, false);
    }

    /// <summary>
    /// Stacks the pieces as a pyramid, filled from the bottom row up so that upper pieces overlap
    /// lower ones: 4 gives rows of three and one, 6 gives three, two and one. Three rows are the
    /// limit, so a count over 6 still draws six, and zero or less draws nothing.
    /// </summary>
    public static void Pile(SpritePainter p, float cx, float cy, float r, int count, bool gems)
    {
        var rows = count <= 1 ? 1 : count <= 3 ? 2 : 3;
        var placed = 0;
        for (var row = rows - 1; row >= 0 && placed < count; row--)
        {
            var inRow = Math.Min(row + 1, count - placed);
            for (var i = 0; i < inRow; i++, placed++)
            {
                // Centres the row whatever its length: three pieces sit at -0.75r, 0 and 0.75r,
                // two at -0.375r and 0.375r. With a radius of 0.45r, neighbours overlap slightly.
                var x = cx + (i - (inRow - 1) * 0.5f) * r * 0.75f;
                // Three rows sit at cy + 0.45r, cy - 0.1r and cy - 0.65r; a lone piece stays in
                // the centre and is drawn larger.
                var y = rows == 1 ? cy : cy + r * 0.45f - (rows - 1 - row) * r * 0.55f;
                var s = r * (rows == 1 ? 0.8f : 0.45f);
                if (gems) Gem(p, x, y, s, P.Cyan);
                else Coin(p, x, y, s);
            }
        }
    }

    public static void Bolt(SpritePainter p, float cx, float cy, float r) =>
        p.Solid(Polygon(new[]
        {
            new Vector2(cx + r * 0.2f, cy - r), new Vector2(cx - r * 0.55f, cy + r * 0.1f), new Vector2(cx - r * 0.05f, cy + r * 0.1f),
            new Vector2(cx - r * 0.25f, cy + r), new Vector2(cx + r * 0.6f, cy - r * 0.2f), new Vector2(cx + r * 0.1f, cy - r * 0.2f),
        }), P.Gold);

    /// <summary>
    /// The outer puffs end at cy + 0.5r (0.1 + 0.4 and 0.15 + 0.35), level with the box, which
    /// gives the cloud a flat base; change a radius and its centre together.
    /// </summary>
    public static void Cloud(SpritePainter p, float cx, float cy, float r, Color color) =>
        p.Solid(Union(Union(Circle(cx - r * 0.45f, cy + r * 0.1f, r * 0.4f), Circle(cx + r * 0.1f, cy - r * 0.2f, r * 0.5f)),
            Union(Circle(cx + r * 0.55f, cy + r * 0.15f, r * 0.35f), RoundBox(cx - r * 0.8f, cy + r * 0.05f, cx + r * 0.85f, cy + r * 0.5f, r * 0.2f))), color);

    public static void Rock(SpritePainter p, float cx, float cy, float r) =>
        p.Solid(Polygon(new[]
        {
            new Vector2(cx - r * 0.9f, cy + r * 0.6f), new Vector2(cx - r * 0.6f, cy - r * 0.3f), new Vector2(cx - r * 0.1f, cy - r * 0.7f),
            new Vector2(cx + r * 0.6f, cy - r * 0.4f), new Vector2(cx + r * 0.9f, cy + r * 0.6f),
        }), P.Grey);

    public static void Ball(SpritePainter p, float cx, float cy, float r, Color top)
    {
        p.Solid(Circle(cx, cy, r), P.White);
        // Only the upper half is recoloured; the ink band painted next covers the seam at cy, and
        // the button goes on top of the band.
        p.Fill(Intersect(Circle(cx, cy, r), Above(cy)), top);
        p.Fill(RoundBox(cx - r, cy - r * 0.08f, cx + r, cy + r * 0.08f, 1), P.Ink);
        p.Solid(Circle(cx, cy, r * 0.25f), P.White, false);
    }

    /// <summary>
    /// Faces right, with the beak tip at cx + r. Phoenix calls this with its own centre and radius,
    /// so changes here show there too.
    /// </summary>
    public static void Bird(SpritePainter p, float cx, float cy, float r, Color color)
    {
        p.Solid(Ellipse(cx - r * 0.05f, cy + r * 0.15f, r * 0.7f, r * 0.55f), color);
        p.Solid(Circle(cx + r * 0.45f, cy - r * 0.35f, r * 0.35f), color);
        p.Solid(Polygon(new[] { new Vector2(cx + r * 0.75f, cy - r * 0.45f), new Vector2(cx + r, cy - r * 0.3f), new Vector2(cx + r * 0.75f, cy - r * 0.22f) }), P.Orange, false);
        p.Solid(Ellipse(cx - r * 0.2f, cy + r * 0.1f, r * 0.4f, r * 0.25f), P.Shade(color, -0.2f), false);
        p.Fill(Circle(cx + r * 0.52f, cy - r * 0.4f, r * 0.07f), P.Ink);
    }

    public static void Rabbit(SpritePainter p, float cx, float cy, float r, Color color)
    {
        // The ears reach down to cy - 0.1r while the head starts at cy - 0.4r, so painting the
        // head second hides their lower ends.
        p.Solid(Union(Ellipse(cx - r * 0.3f, cy - r * 0.55f, r * 0.15f, r * 0.45f), Ellipse(cx + r * 0.3f, cy - r * 0.55f, r * 0.15f, r * 0.45f)), color);
        p.Solid(Circle(cx, cy + r * 0.2f, r * 0.6f), color);
        p.Fill(Circle(cx - r * 0.2f, cy + r * 0.1f, r * 0.07f), P.Ink);
        p.Fill(Circle(cx + r * 0.2f, cy + r * 0.1f, r * 0.07f), P.Ink);
        p.Fill(Circle(cx, cy + r * 0.32f, r * 0.07f), P.Pink);
    }

    public static void Owl(SpritePainter p, float cx, float cy, float r, Color color)
    {
        var ears = Union(Polygon(new[] { new Vector2(cx - r * 0.65f, cy - r * 0.35f), new Vector2(cx - r * 0.55f, cy - r * 0.95f), new Vector2(cx - r * 0.2f, cy - r * 0.55f) }),
            Polygon(new[] { new Vector2(cx + r * 0.65f, cy - r * 0.35f), new Vector2(cx + r * 0.55f, cy - r * 0.95f), new Vector2(cx + r * 0.2f, cy - r * 0.55f) }));
        p.Solid(Union(Ellipse(cx, cy + r * 0.1f, r * 0.7f, r * 0.85f), ears), color);
        foreach (var side in new[] { -1f, 1f })
        {
            p.Fill(Circle(cx + side * r * 0.3f, cy - r * 0.2f, r * 0.24f), P.White);
            p.Fill(Circle(cx + side * r * 0.3f, cy - r * 0.2f, r * 0.1f), P.Ink);
        }
        p.Fill(Polygon(new[] { new Vector2(cx - r * 0.1f, cy + r * 0.05f), new Vector2(cx + r * 0.1f, cy + r * 0.05f), new Vector2(cx, cy + r * 0.25f) }), P.Orange);
    }

    /// <summary>A long-necked standing bird; <paramref name="crest"/> colours its crown.</summary>
    public static void Crane(SpritePainter p, float cx, float cy, float r, Color color, Color crest)
    {
        // The legs start inside the body, whose lower edge is at cy + 0.52r, so the body painted
        // next hides their tops.
        p.Fill(Union(Segment(cx - r * 0.15f, cy + r * 0.35f, cx - r * 0.2f, cy + r, r * 0.05f), Segment(cx + r * 0.1f, cy + r * 0.35f, cx + r * 0.1f, cy + r, r * 0.05f)), P.Ink);
        p.Solid(Union(Ellipse(cx - r * 0.1f, cy + r * 0.2f, r * 0.6f, r * 0.32f), Segment(cx + r * 0.3f, cy + r * 0.05f, cx + r * 0.45f, cy - r * 0.7f, r * 0.1f)), color);
        p.Solid(Circle(cx + r * 0.45f, cy - r * 0.72f, r * 0.17f), color);
        p.Fill(Circle(cx + r * 0.45f, cy - r * 0.84f, r * 0.08f), crest);
        p.Fill(Polygon(new[] { new Vector2(cx + r * 0.58f, cy - r * 0.78f), new Vector2(cx + r * 0.98f, cy - r * 0.66f), new Vector2(cx + r * 0.58f, cy - r * 0.64f) }), P.Orange);
        p.Solid(Ellipse(cx - r * 0.3f, cy + r * 0.15f, r * 0.35f, r * 0.18f), P.Shade(color, -0.25f), false);
        p.Fill(Circle(cx + r * 0.5f, cy - r * 0.74f, r * 0.04f), P.Ink);
    }

    /// <summary>A bird with three long tail plumes.</summary>
    public static void Phoenix(SpritePainter p, float cx, float cy, float r, Color body, Color plume)
    {
        // The plumes lie at cy + 0.07r, cy + 0.35r and cy + 0.63r, and go before the bird so that
        // its body covers their inner ends.
        for (var i = -1; i <= 1; i++)
            p.Solid(Ellipse(cx - r * 0.6f, cy + r * (0.35f + i * 0.28f), r * 0.42f, r * 0.12f), plume, false);
        Bird(p, cx + r * 0.1f, cy, r * 0.85f, body);
        // These positions go with the bird as shifted and shrunk above, whose head tops out near
        // cy - 0.6r; changing that call means moving them too.
        p.Fill(Union(Circle(cx + r * 0.42f, cy - r * 0.72f, r * 0.08f), Circle(cx + r * 0.55f, cy - r * 0.78f, r * 0.08f)), plume);
    }

    public static void Snowflake(SpritePainter p, float cx, float cy, float r, Color color)
    {
        Sdf flake = Circle(cx, cy, r * 0.15f);
        // Each line passes through the centre, so three of them, 60 degrees apart, give six arms;
        // the disc gives the union a shape to start from.
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3;
            var (c, s) = (MathF.Cos(a) * r * 0.9f, MathF.Sin(a) * r * 0.9f);
            flake = Union(flake, Segment(cx - c, cy - s, cx + c, cy + s, r * 0.09f));
        }
        p.Solid(flake, color);
    }

    /// <summary>
    /// The armpits at 0.5r either side of cx divide sleeves from torso. Category puts badges on
    /// that torso, so narrowing it can push them over the edge.
    /// </summary>
    public static void Shirt(SpritePainter p, float cx, float cy, float r, Color color) =>
        p.Solid(Polygon(new[]
        {
            new Vector2(cx - r * 0.3f, cy - r * 0.8f), new Vector2(cx + r * 0.3f, cy - r * 0.8f), new Vector2(cx + r * 0.9f, cy - r * 0.45f),
            new Vector2(cx + r * 0.7f, cy - r * 0.1f), new Vector2(cx + r * 0.5f, cy - r * 0.2f), new Vector2(cx + r * 0.5f, cy + r * 0.85f),
            new Vector2(cx - r * 0.5f, cy + r * 0.85f), new Vector2(cx - r * 0.5f, cy - r * 0.2f), new Vector2(cx - r * 0.7f, cy - r * 0.1f),
            new Vector2(cx - r * 0.9f, cy - r * 0.45f),
        }), color);

    public static void Flame(SpritePainter p, float cx, float cy, float r)
    {
        // The triangle's base lies just inside the circle: at cy + 0.2r the circle reaches about
        // 0.59r to each side and the triangle 0.58r, so the outline has no step. The inner flame
        // is built the same way.
        p.Solid(Union(Circle(cx, cy + r * 0.3f, r * 0.6f), Polygon(new[] { new Vector2(cx - r * 0.58f, cy + r * 0.2f), new Vector2(cx, cy - r), new Vector2(cx + r * 0.58f, cy + r * 0.2f) })), P.Orange);
        p.Fill(Union(Circle(cx, cy + r * 0.45f, r * 0.3f), Polygon(new[] { new Vector2(cx - r * 0.28f, cy + r * 0.4f), new Vector2(cx, cy - r * 0.2f), new Vector2(cx + r * 0.28f, cy + r * 0.4f) })), P.Gold);
    }

    public static void Monkey(SpritePainter p, float cx, float cy, float r)
    {
        p.Solid(Union(Circle(cx, cy, r * 0.7f), Union(Circle(cx - r * 0.72f, cy - r * 0.1f, r * 0.25f), Circle(cx + r * 0.72f, cy - r * 0.1f, r * 0.25f))), P.Brown);
        p.Fill(Ellipse(cx, cy + r * 0.15f, r * 0.48f, r * 0.42f), UiPalette.Hex(0xE8C39E));
        p.Fill(Circle(cx - r * 0.2f, cy - r * 0.02f, r * 0.08f), P.Ink);
        p.Fill(Circle(cx + r * 0.2f, cy - r * 0.02f, r * 0.08f), P.Ink);
        // The lambda keeps only the part of the ring below cy + 0.2r, which leaves a short curved
        // smile.
        p.Fill(Intersect(Ring(Circle(cx, cy + r * 0.12f, r * 0.25f), r * 0.07f), (x, y) => cy + r * 0.2f - y), P.Ink);
    }

    /// <summary>
    /// The angle is in radians: 0 points right, and since y grows downwards a positive angle turns
    /// clockwise, so half of pi points down. The corners are written for the arrow pointing right
    /// and R turns each one about the centre.
    /// </summary>
    public static void Arrow(SpritePainter p, float cx, float cy, float r, float angle, Color color)
    {
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        Vector2 R(float x, float y) => new(cx + x * c - y * s, cy + x * s + y * c);
        p.Solid(Polygon(new[]
        {
            R(r, 0), R(0, -r * 0.8f), R(0, -r * 0.35f), R(-r * 0.9f, -r * 0.35f), R(-r * 0.9f, r * 0.35f), R(0, r * 0.35f), R(0, r * 0.8f),
        }), color);
    }

    public static void Flower(SpritePainter p, float cx, float cy, float r, Color color)
    {
        Sdf petals = Circle(cx, cy - r * 0.5f, r * 0.38f);
        // The top petal already starts the union, so the loop adds the other four in steps of 72
        // degrees from -90: -18, 54, 126 and 198.
        for (var i = 1; i < 5; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
            petals = Union(petals, Circle(cx + MathF.Cos(a) * r * 0.5f, cy + MathF.Sin(a) * r * 0.5f, r * 0.38f));
        }
        p.Solid(petals, color);
        p.Solid(Circle(cx, cy, r * 0.28f), P.Gold, false);
    }

    public static void Paw(SpritePainter p, float cx, float cy, float r, Color color)
    {
        p.Solid(Ellipse(cx, cy + r * 0.35f, r * 0.45f, r * 0.38f), color);
        for (var i = 0; i < 4; i++)
        {
            // The angles run from 1.15 pi to about 1.85 pi, or 207 to 333 degrees, nearly even
            // around 270, which is straight up, so the toes form an arc above the pad.
            var a = MathF.PI * (1.15f + i * 0.233f);
            p.Solid(Circle(cx + MathF.Cos(a) * r * 0.7f, cy + r * 0.1f + MathF.Sin(a) * r * 0.7f, r * 0.18f), color, false);
        }
    }

    public static void Question(SpritePainter p, float cx, float cy, float r)
    {
        p.Solid(Circle(cx, cy, r), P.Grey);
        p.Text("?", cx, cy, r * 1.1f, P.White);
    }
}
