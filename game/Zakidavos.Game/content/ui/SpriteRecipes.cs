/*
 * Turns a sprite name into a SpriteRecipe: a canvas size, a border and a drawing action that is
 * handed over, not run here. For asks Exact first, then tests the lower-cased name against
 * prefixes and fragments from top to bottom, and the first match decides. Names starting with cat_
 * go on to Category, which may call For again with the name of one piece. Size and Tier read an
 * amount or a colour from the name. No state is kept, so the order of the tests is what a change
 * must respect.
 */
using P = Zakidavos.Game.Content.UiPalette;
using D = Zakidavos.Game.Content.SpriteShapes;
using U = Zakidavos.Game.Content.SpritePanels;

namespace Zakidavos.Game.Content;

/// <summary>Picks the drawing of each interface sprite name; names without a recipe get a labelled tile.</summary>
internal static partial class SpriteRecipes
{
    private const int Icon = 96;

    private static SpriteRecipe Draw(Action<SpritePainter> draw, int w = Icon, int h = Icon, int border = 0) => new(w, h, border, draw);

    /// <summary>
    /// The lambda reads centre and size from the painter it is given at draw time, so one shape
    /// fits different canvases.
    /// </summary>
    private static SpriteRecipe IconOf(Action<SpritePainter, float, float, float> draw) =>
        Draw(p => draw(p, p.CX, p.CY, p.S * 0.4f));

    /// <summary>The recipe of a sprite name.</summary>
    public static SpriteRecipe For(string name)
    {
        var exact = Exact(name);
        // Exact gets the name with its case intact, and its answer overrides the patterns below.
        if (exact != null) return exact;
        // Patterns are tested on this copy; captions cut from name instead of n keep the caller's
        // capitals.
        var n = name.ToLowerInvariant();
        if (n.StartsWith("button_", StringComparison.Ordinal))
            return Draw(p => U.Button(p, n.Contains("gold") ? P.Gold : n.Contains("red") ? P.Red : P.Green), 160, 72, 30);
        if (n.StartsWith("countdown_", StringComparison.Ordinal)) return Draw(p => U.Digit(p, name[10..], P.Gold), 112, 128);
        // Only a single digit passes: rank_1 is gold, rank_2 silver, other digits bronze, while
        // rank_10 fails the length test and drops through.
        if (n.StartsWith("rank_", StringComparison.Ordinal) && n.Length == 6 && char.IsDigit(n[5]))
            return Draw(p => U.Badge(p, n[5] switch { '1' => P.Gold, '2' => P.Silver, _ => P.Bronze }, n[5..]));
        // The last character sets both colour and count: achieve_2 takes accent 12 modulo the
        // palette length and shows three plus signs; the clamp holds digits from 4 up at five.
        if (n.StartsWith("achieve_", StringComparison.Ordinal))
            return Draw(p => U.Badge(p, P.Accents[(name[^1] - '0' + 10) % P.Accents.Length], new string('+', Math.Clamp(name[^1] - '0' + 1, 1, 5))));
        if (n.EndsWith("_title", StringComparison.Ordinal)) return Draw(p => U.Ribbon(p, n.StartsWith("special") ? P.Purple : P.Blue, name[..^6]), 224, 72);
        // The word equipping contains equip, so it must be tested first or its tags would come out
        // blue.
        if (n.StartsWith("tag_", StringComparison.Ordinal))
            return Draw(p => U.Ribbon(p, n.Contains("equipping") ? P.Green : n.Contains("equip") ? P.Blue : P.Red,
                n.Contains("reward") ? "!" : n.Contains("equipping") ? "ON" : "+"), 96, 48);
        // The fragment kuang matches anywhere, so such names stop here even if they carry a prefix
        // tested further down.
        if (n.Contains("kuang") || n.StartsWith("pvpskin_", StringComparison.Ordinal))
            return Draw(p => U.Ring(p, Tier(n)), Icon, Icon);
        if (n.StartsWith("skinbox_", StringComparison.Ordinal)) return Draw(p => U.Frame(p, Tier(n), P.Cream), Icon, Icon, 32);
        if (n.StartsWith("store_coins_", StringComparison.Ordinal)) return IconOf((p, x, y, r) => D.Pile(p, x, y, r, Size(n), false));
        if (n.StartsWith("store_gems_", StringComparison.Ordinal)) return IconOf((p, x, y, r) => D.Pile(p, x, y, r, Size(n), true));
        if (n.StartsWith("coins_", StringComparison.Ordinal)) return IconOf(D.Chest);
        // Up to two characters after gem_ give a pile of three, longer ones six: gem_10 gives 3,
        // gem_100 gives 6.
        if (n.StartsWith("gem_", StringComparison.Ordinal)) return IconOf((p, x, y, r) => D.Pile(p, x, y, r, n.Length > 6 ? 6 : 3, true));
        if (n.StartsWith("slot_", StringComparison.Ordinal)) return Draw(p => U.Badge(p, P.Purple, n == "slot_plus" ? "+" : n[5..]));
        if (n.StartsWith("death_", StringComparison.Ordinal)) return Draw(p => SpritePortraits.Death(p, n), 192, 192);
        if (n.StartsWith("cat_", StringComparison.Ordinal)) return Category(n);
        if (n.StartsWith("ring_", StringComparison.Ordinal))
            return IconOf((p, x, y, r) => { p.Solid(Shapes.Ring(Shapes.Circle(x, y + r * 0.2f, r * 0.6f), r * 0.2f), P.Gold); D.Gem(p, x, y - r * 0.55f, r * 0.35f, P.Pick(P.Accents, n)); });
        if (n.StartsWith("mask_", StringComparison.Ordinal))
            return IconOf((p, x, y, r) => p.Solid(Shapes.Subtract(Shapes.Ellipse(x, y, r, r * 0.6f), Shapes.Union(Shapes.Circle(x - r * 0.4f, y - r * 0.05f, r * 0.2f), Shapes.Circle(x + r * 0.4f, y - r * 0.05f, r * 0.2f))), P.Pick(P.Accents, n)));
        if (n.StartsWith("lantern_", StringComparison.Ordinal))
            return IconOf((p, x, y, r) => { p.Solid(Shapes.Ellipse(x, y, r * 0.7f, r * 0.8f), P.Red); p.Fill(Shapes.RoundBox(x - r * 0.35f, y - r, x + r * 0.35f, y - r * 0.7f, 2), P.Gold); p.Fill(Shapes.RoundBox(x - r * 0.35f, y + r * 0.7f, x + r * 0.35f, y + r, 2), P.Gold); });
        // Three lines run right across and the body is painted over their middles, which leaves
        // six legs.
        if (n.StartsWith("beetle_", StringComparison.Ordinal))
            return IconOf((p, x, y, r) => { for (var i = -1; i <= 1; i++) p.Stroke(Shapes.Segment(x - r, y + i * r * 0.4f, x + r, y + i * r * 0.4f, 0.1f), 3, P.Ink); p.Solid(Shapes.Ellipse(x, y + r * 0.1f, r * 0.6f, r * 0.75f), P.Pick(P.Accents, n)); p.Solid(Shapes.Circle(x, y - r * 0.7f, r * 0.3f), P.Ink, false); });
        if (n.StartsWith("flower_", StringComparison.Ordinal)) return IconOf((p, x, y, r) => D.Flower(p, x, y, r, P.Pick(P.Accents, n)));
        if (n.StartsWith("outfit_", StringComparison.Ordinal) || n.Contains("cloth") || n.Contains("suit"))
            return IconOf((p, x, y, r) => D.Shirt(p, x, y, r, P.Pick(P.Accents, n)));
        // Must come before the broader pet test below, which would catch these names too and draw
        // a bird.
        if (n.StartsWith("pet_c", StringComparison.Ordinal)) return IconOf((p, x, y, r) => D.Paw(p, x, y, r, P.Pick(P.Accents, n)));
        if (n.StartsWith("shield_", StringComparison.Ordinal)) return IconOf((p, x, y, r) => D.Shield(p, x, y, r, P.Pick(P.Accents, n)));
        if (n.StartsWith("pet", StringComparison.Ordinal) || n.Contains("_pet"))
            return IconOf((p, x, y, r) => D.Bird(p, x, y, r, n switch { "petatlas_1" => P.Red, "petatlas_2" => P.Orange, "petatlas_3" => P.Gold, "petatlas_4" => P.Blue, _ => P.Pick(P.Accents, n) }));
        if (n.StartsWith("letter_", StringComparison.Ordinal) && name.Length == 8) return Draw(p => U.Badge(p, P.Purple, name[7..]));
        if (n.StartsWith("act_", StringComparison.Ordinal)) return Draw(p => U.Tile(p, n[4..], P.Pick(P.Accents, n)));
        if (name.Length == 1 && StrokeFont.Has(name[0])) return Draw(p => U.Digit(p, name, P.Gold), 96, 112);
        return Draw(p => U.Tile(p, name, P.Slate));
    }

    // A collection category shows one of its own pieces; the categories still to come show a question mark.
    private static SpriteRecipe Category(string n)
    {
        // NumberStyles.None accepts digits only, so cat_-1 counts as text and gets a tile labelled
        // with what follows cat_.
        if (!int.TryParse(n.AsSpan(4), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
            return Draw(p => U.Tile(p, n[4..], P.Pick(P.Accents, n)));
        var piece = id switch
        {
            0 => "ring_3",
            1 => "mask_1",
            2 => "beetle_1",
            3 => "flower_2",
            4 => "lantern_1",
            9 => "pet_c_1",
            20 => "shield_1",
            _ => null,
        };
        // The piece goes through the full lookup, so the category looks like the piece's own
        // sprite; none of these names starts with cat_, so the prefix tests can't lead back here.
        if (piece != null) return For(piece);
        // Each character's outfits: a shirt with that character's badge on it.
        if (id is >= 6 and <= 8)
            return IconOf((p, x, y, r) =>
            {
                D.Shirt(p, x, y, r, id == 6 ? P.Pink : id == 7 ? P.Green : P.Brown);
                if (id == 6) D.Star(p, x, y + r * 0.15f, r * 0.35f, true);
                else if (id == 7) D.Bolt(p, x, y + r * 0.15f, r * 0.4f);
                else D.Shield(p, x, y + r * 0.15f, r * 0.35f, P.Silver);
            });
        // The second series of a kind shows a pair of its pieces.
        var pair = id switch { 10 => "ring_2", 11 => "mask_4", 12 => "beetle_4", 13 => "flower_5", _ => null };
        if (pair != null)
        {
            var draw = For(pair).Draw;
            return Draw(p =>
            {
                // Each copy takes two thirds of the width: on a canvas of 96 they are 64 wide,
                // starting at 0 and at 32, so the second covers part of the first.
                var w = p.Width * 2 / 3;
                p.Within(0, 0, w, w, draw);
                p.Within(p.Width - w, p.Height - w, w, w, draw);
            });
        }
        return id switch
        {
            5 => IconOf((p, x, y, r) => D.Snowflake(p, x, y, r, P.Sky)),
            14 => IconOf((p, x, y, r) => { p.Solid(Shapes.RoundBox(x - r * 0.7f, y - r * 0.2f, x + r * 0.7f, y + r * 0.85f, 6), P.Bronze); D.Gem(p, x, y - r * 0.35f, r * 0.5f, P.Cyan); }),
            _ => IconOf((p, x, y, r) => D.Question(p, x, y, r)),
        };
    }

    /// <summary>
    /// The result is the count that Pile stacks; a name with none of these endings gets 6, the most
    /// Pile draws.
    /// </summary>
    private static int Size(string n) =>
        n.EndsWith("small", StringComparison.Ordinal) ? 1 : n.EndsWith("medium", StringComparison.Ordinal) ? 3 : n.EndsWith("large", StringComparison.Ordinal) ? 4 : 6;

    /// <summary>
    /// The first match wins, so a name with both vip and gold is purple; a name without a tier word
    /// falls back to an accent picked by name.
    /// </summary>
    private static Color Tier(string n) =>
        n.Contains("vip") ? P.Purple : n.Contains("wangzhe") || n.Contains("king") ? P.Red : n.Contains("zuanshi") || n.Contains("diamond") ? P.Cyan
        : n.Contains("huangjin") || n.Contains("gold") ? P.Gold : n.Contains("qingtong") || n.Contains("general") ? P.Bronze : P.Pick(P.Accents, n);
}
