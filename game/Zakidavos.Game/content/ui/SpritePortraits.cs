/*
 * Paints square-cell pictures from a name: a person's face, an animal's head, or a scene for the
 * way a run ended. Each method first turns the name into colours and a variant, then lays down an
 * ink frame, a shaded background and the subject, with small details last because later paint
 * covers earlier paint. Positions are fractions of the cell's smaller side or of a radius taken
 * from it, so the pictures scale with the cell. Unlisted animal and death names still get a
 * picture through default cases.
 */
using static Zakidavos.Game.Content.Shapes;
using P = Zakidavos.Game.Content.UiPalette;

namespace Zakidavos.Game.Content;

/// <summary>Head-and-shoulders faces of the runners and the comic scenes of the death portraits.</summary>
internal static class SpritePortraits
{
    /// <summary>A face whose colours and hair follow from the character's name.</summary>
    public static void Face(SpritePainter p, string name)
    {
        float cx = p.CX, s = p.S;
        // The number after the name separates picks from the same list: background and shirt both
        // come from P.Accents, but with 0 and 3.
        var back = P.Pick(P.Accents, name, 0);
        var skin = P.Pick(P.Skins, name, 1);
        var hair = P.Pick(new[] { P.Ink, P.Brown, P.GoldDark, P.Red, P.Slate, P.Purple }, name, 2);
        var shirt = P.Pick(P.Accents, name, 3);
        // Drops the lowest 20 bits of the hash and takes the remainder by 3. A shifted value of
        // 100 gives 1, long hair; 2 adds a top knot and 0 leaves short hair.
        var style = (int)(P.Hash(name) >> 20) % 3;
        p.Fill(RoundBox(2, 2, p.Width - 2, p.Height - 2, P.Radius), P.Ink);
        p.Gradient(RoundBox(5, 5, p.Width - 5, p.Height - 5, P.Radius - 3), P.Shade(back, 0.35f), P.Shade(back, -0.1f));
        var clip = RoundBox(5, 5, p.Width - 5, p.Height - 5, P.Radius - 3);
        // The shoulder ellipse is centred below the cell's lower edge, so it is cut to the
        // background box to keep the shirt off the frame.
        p.Solid(Intersect(Ellipse(cx, s * 1.02f, s * 0.4f, s * 0.3f), clip), shirt, false);
        p.Solid(Circle(cx, s * 0.46f, s * 0.24f), skin);
        // short hair, long hair over the ears, or a top knot
        Sdf top = Intersect(Circle(cx, s * 0.44f, s * 0.265f), Above(s * 0.37f));
        // The side locks join the cap before painting, so one outline runs around the whole hair
        // and no ink line appears between the parts.
        if (style == 1) top = Union(top, Union(RoundBox(cx - s * 0.27f, s * 0.36f, cx - s * 0.19f, s * 0.62f, 4), RoundBox(cx + s * 0.19f, s * 0.36f, cx + s * 0.27f, s * 0.62f, 4)));
        if (style == 2) top = Union(top, Circle(cx, s * 0.19f, s * 0.085f));
        p.Solid(top, hair, false);
        // The sheen uses the head's circle, not the larger hair circle, and lies over both hair
        // and forehead.
        p.Fill(Intersect(Circle(cx, s * 0.46f, s * 0.24f), Above(s * 0.33f)), P.White with { A = 0.15f });
        p.Fill(Circle(cx - s * 0.085f, s * 0.48f, s * 0.028f), P.Ink);
        p.Fill(Circle(cx + s * 0.085f, s * 0.48f, s * 0.028f), P.Ink);
        // The second shape is negative below 0.55 of the side, so only the lower arc of the ring
        // remains, as a smile. With a side of 128 the cut is at y 70.4: y 75 gives -4.6 and is
        // kept, y 65 gives 5.4 and is not.
        p.Fill(Intersect(Shapes.Ring(Circle(cx, s * 0.53f, s * 0.07f), s * 0.02f), (x, y) => s * 0.55f - y), P.Ink);
    }

    /// <summary>An animal head (the mounts): round face, ears, snout.</summary>
    public static void Animal(SpritePainter p, string name)
    {
        float cx = p.CX, cy = p.CY, r = p.S * 0.36f;
        var coat = name switch { "leopard" => P.Gold, "deer" => P.Brown, "nian" => P.Red, _ => P.Pick(P.Accents, name) };
        p.Fill(RoundBox(2, 2, p.Width - 2, p.Height - 2, P.Radius), P.Ink);
        p.Gradient(RoundBox(5, 5, p.Width - 5, p.Height - 5, P.Radius - 3), P.Sky, P.Shade(P.Sky, -0.2f));
        if (name == "deer")
        {
            // Antlers come before the head so that it hides their roots. In a 128 pixel cell r is
            // 46.1 and the tips end near y 4, just inside the top edge.
            p.Solid(Segment(cx - r * 0.5f, cy - r * 0.6f, cx - r * 0.9f, cy - r * 1.3f, 3), P.Shade(P.Brown, 0.3f), false);
            p.Solid(Segment(cx + r * 0.5f, cy - r * 0.6f, cx + r * 0.9f, cy - r * 1.3f, 3), P.Shade(P.Brown, 0.3f), false);
        }
        p.Solid(Union(Circle(cx, cy, r), Union(Circle(cx - r * 0.75f, cy - r * 0.7f, r * 0.3f), Circle(cx + r * 0.75f, cy - r * 0.7f, r * 0.3f))), coat);
        p.Fill(Ellipse(cx, cy + r * 0.4f, r * 0.5f, r * 0.35f), P.Cream);
        p.Fill(Circle(cx - r * 0.35f, cy - r * 0.1f, r * 0.1f), P.Ink);
        p.Fill(Circle(cx + r * 0.35f, cy - r * 0.1f, r * 0.1f), P.Ink);
        p.Fill(Ellipse(cx, cy + r * 0.28f, r * 0.15f, r * 0.1f), P.Ink);
        if (name == "leopard")
            foreach (var (x, y) in new[] { (-0.5f, 0.45f), (0.55f, 0.4f), (0f, -0.55f) })
                p.Fill(Circle(cx + x * r, cy + y * r, r * 0.08f), P.Brown);
    }

    /// <summary>A comic panel for one way of losing a run: a coloured sky, the cause, and its word.</summary>
    public static void Death(SpritePainter p, string name)
    {
        // The prefix is optional and matched by exact case: "death_eaten" and "eaten" both give
        // "eaten".
        var kind = name.StartsWith("death_", StringComparison.Ordinal) ? name[6..] : name;
        var sky = kind switch
        {
            "fire" => P.Orange,
            "waterfall" => P.Blue,
            "mine" or "mineledge" or "mineturn" => P.Slate,
            "scenerytree" => P.Green,
            "treasuremodeend" => P.Gold,
            _ => P.Sky,
        };
        p.Fill(RoundBox(2, 2, p.Width - 2, p.Height - 2, P.Radius), P.Ink);
        p.Gradient(RoundBox(6, 6, p.Width - 6, p.Height - 6, P.Radius - 4), P.Shade(sky, 0.35f), P.Shade(sky, -0.15f));
        // The scene sits above the middle to leave room for the caption. In a 192 pixel cell its
        // centre is at y 81.6, while the word is centred at about 161.
        float cx = p.CX, cy = p.CY * 0.85f, r = p.S * 0.3f;
        switch (kind)
        {
            case "eaten": SpriteShapes.Monkey(p, cx, cy, r * 1.2f); break;
            case "fire": SpriteShapes.Flame(p, cx, cy, r); break;
            case "waterfall":
                for (var i = 0; i < 3; i++)
                {
                    var wy = cy - r * 0.5f + i * r * 0.5f;
                    // A zero-length segment gives the union something to start from; it lies where
                    // the first piece begins, since the sine of 0 is 0.
                    Sdf wave = Segment(cx - r, wy, cx - r, wy, 0);
                    for (var k = 0; k < 8; k++)
                    {
                        float x0 = cx - r + k * r / 4, x1 = x0 + r / 4;
                        // Each piece ends at the height where the next one starts, because both
                        // use the sine of the same multiple of 1.6. Eight pieces of r / 4 span the
                        // full width of 2r without gaps.
                        wave = Union(wave, Segment(x0, wy + MathF.Sin(k * 1.6f) * r * 0.12f, x1, wy + MathF.Sin((k + 1) * 1.6f) * r * 0.12f, 3));
                    }
                    p.Fill(Grow(wave, P.Stroke), P.Ink);
                    p.Fill(wave, P.White);
                }
                break;
            case "wheel":
                p.Solid(Shapes.Ring(Circle(cx, cy, r * 0.85f), r * 0.3f), P.Brown);
                p.Stroke(Segment(cx - r * 0.8f, cy, cx + r * 0.8f, cy, 0.1f), 4, P.Brown);
                p.Stroke(Segment(cx, cy - r * 0.8f, cx, cy + r * 0.8f, 0.1f), 4, P.Brown);
                break;
            case "scenerytree":
                p.Solid(RoundBox(cx - r * 0.15f, cy, cx + r * 0.15f, cy + r, 3), P.Brown);
                p.Solid(Circle(cx, cy - r * 0.2f, r * 0.7f), P.Green);
                break;
            case "sceneryrock": SpriteShapes.Rock(p, cx, cy, r); break;
            case "fall": SpriteShapes.Arrow(p, cx, cy, r, MathF.PI / 2, P.Red); break;
            case "bayonet":
                p.Solid(Polygon(new[] { new System.Numerics.Vector2(cx, cy - r), new System.Numerics.Vector2(cx + r * 0.2f, cy + r * 0.5f), new System.Numerics.Vector2(cx - r * 0.2f, cy + r * 0.5f) }), P.Silver);
                break;
            case "treasuremodeend": SpriteShapes.Chest(p, cx, cy, r); break;
            default:
                // The mine deaths and unlisted kinds share this tub shape, 2r wide at the top and
                // 1.4r at the bottom.
                p.Solid(Polygon(new[]
                {
                    new System.Numerics.Vector2(cx - r, cy - r * 0.3f), new System.Numerics.Vector2(cx + r, cy - r * 0.3f),
                    new System.Numerics.Vector2(cx + r * 0.7f, cy + r * 0.6f), new System.Numerics.Vector2(cx - r * 0.7f, cy + r * 0.6f),
                }), P.Brown);
                break;
        }
        // Uses the name without its prefix, so "death_mineledge" is captioned "LEDGE". A kind
        // without a word gives an empty string and the picture stays without text.
        var word = DeathWord(kind);
        if (word.Length > 0) p.Text(word, p.CX, p.Height * 0.84f, p.Height * 0.09f, P.White);
    }

    /// <summary>The caption of a death picture: a plain word for what happened, never the death type's own name.</summary>
    internal static string DeathWord(string kind) =>
        kind switch
        {
            "eaten" => "CAUGHT",
            "mineledge" or "ledge" => "LEDGE",
            "mineturn" => "TURN",
            "waterfall" => "WATER",
            "scenerytree" => "TREE",
            "sceneryrock" => "ROCK",
            "treasuremodeend" => "TIME UP",
            "bayonet" => "SPIKES",
            "fall" or "fire" or "mine" or "wheel" => kind.ToUpperInvariant(),
            _ => "",
        };
}
