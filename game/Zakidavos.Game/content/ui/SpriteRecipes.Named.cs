/*
 * Maps single sprite names to recipes that say how large a cell is and how to paint it. Exact
 * first looks for a character's name, then goes through a switch, and answers null when neither
 * knows the name. Draw wraps a drawing that lays itself out in the cell, while IconOf wraps one
 * that receives a centre x, y and a radius r, so icon parts are written as multiples of r. The
 * drawings are lambdas run later with a painter, and they combine shared shapes from SpriteShapes,
 * SpritePanels, SpritePortraits and SpriteIdol with shapes built on the spot.
 */
using System.Numerics;
using static Zakidavos.Game.Content.Shapes;
using D = Zakidavos.Game.Content.SpriteShapes;
using P = Zakidavos.Game.Content.UiPalette;
using U = Zakidavos.Game.Content.SpritePanels;

namespace Zakidavos.Game.Content;

internal static partial class SpriteRecipes
{
    /// <summary>
    /// Names drawn as a portrait by SpritePortraits.Face. The comparison is ordinal, so case
    /// counts: "Quenlor" is found and "quenlor" is not. A name added here needs no drawing of its
    /// own, because Face derives colours and hair from the name, but renaming an entry can change
    /// how that face looks.
    /// </summary>
    private static readonly HashSet<string> Faces = new(StringComparer.Ordinal)
    {
        "dorvy_vorrimel", "iseleth", "tobrin", "velisa", "kestrel", "cadrem", "almerin", "tibbon", "santa", "oressa", "tolvo",
        "ondrea", "brannoch", "pelsu", "yselle", "vazo", "tarnik", "nimbrey", "meimo", "halvesk", "orrivane", "dravik1", "dravik2",
        "pellam", "korvash", "sevrin", "marvoth", "treskal", "Quenlor", "zerafine", "yushe",
    };

    /// <summary>Recipes of the names the interface uses one by one; null for pattern-drawn names.</summary>
    private static SpriteRecipe? Exact(string name)
    {
        // Checked before the switch, so a name in Faces gets a portrait even if an arm below also
        // lists it. Only whole names match: "kestrel" is a face, while "powerup_kestrel" goes on
        // to the switch and becomes a pair of wings. The lambda captures the name because Face
        // needs it again when the sprite is painted.
        if (Faces.Contains(name)) return Draw(p => SpritePortraits.Face(p, name), 128, 128);
        // Names must match an arm exactly, including case, and several names may share one arm.
        // After the drawing, Draw takes width, height and slicing border: "rank_item" is a 96 by
        // 48 cell with a border of 20, so its rounded ends can keep their shape while the middle
        // stretches. Inside an arm with several paint calls the order matters, as later shapes
        // cover earlier ones; "objective_done" needs its green disc before the white tick. A name
        // that reaches the last arm returns null, which tells the caller that no single recipe
        // exists.
        return name switch
        {
            "unknown" or "notfound" => IconOf(D.Question),
            "dice" => IconOf((p, x, y, r) =>
            {
                // The die's body spans 2r each way, with corners rounded by 0.28r. Solid also
                // paints an ink outline just outside that edge, so the finished drawing is
                // slightly larger than r on each side.
                p.Solid(RoundBox(x - r, y - r, x + r, y + r, r * 0.28f), P.Cream);
                // Repeats the same box as a line along its edge, painted over the cream body so
                // that the border looks heavier than the outline Solid gives. The two boxes must
                // keep equal measures or the line leaves the edge.
                p.Stroke(RoundBox(x - r, y - r, x + r, y + r, r * 0.28f), 3, P.Ink);
                // The offsets are fractions of r and form the five of a die: four corners and the
                // centre. With r at 50 the corner pips lie 25 pixels from the middle on both axes
                // and have a radius of 8, so they end 17 pixels short of the body's edge.
                foreach (var (dx, dy) in new[] { (-0.5f, -0.5f), (0.5f, 0.5f), (0f, 0f), (-0.5f, 0.5f), (0.5f, -0.5f) })
                    p.Fill(Circle(x + dx * r, y + dy * r, r * 0.16f), P.Ink);
            }),
            "eaten" => Draw(p => SpritePortraits.Death(p, "death_eaten"), 192, 192),
            "toggle_on" => Draw(p => U.Toggle(p, true), 128, 60),
            "toggle_off" => Draw(p => U.Toggle(p, false), 128, 60),
            "star1" => IconOf((p, x, y, r) => D.Star(p, x, y, r, false)),
            "star2" => IconOf((p, x, y, r) => D.Star(p, x, y, r, true)),
            "mewheckmark" => IconOf((p, x, y, r) => D.Tick(p, x, y, r, P.Green)),
            "kuangbottom_2" => IconOf((p, x, y, r) => { p.Fill(RoundBox(x - r, y - r, x + r, y + r, P.Radius * 0.6f), P.Ink); p.Fill(RoundBox(x - r + 5, y - r + 5, x + r - 5, y + r - 5, P.Radius * 0.4f), P.Cream); }),
            "Blood" => IconOf((p, x, y, r) => D.Heart(p, x, y, r, P.Red)),
            "Blood_BG" => IconOf((p, x, y, r) => D.Heart(p, x, y, r, P.Slate)),
            "rank_item" => Draw(p => U.Bar(p, P.Cream), 96, 48, 20),
            "rank_item_me" => Draw(p => U.Bar(p, P.Sky), 96, 48, 20),
            "lingjiang" => Draw(p => U.Stamp(p, P.Red, "GET")),
            "ysq" => Draw(p => U.Stamp(p, P.Blue, "OK")),
            "ylq" => Draw(p => U.Stamp(p, P.Green, "DONE")),
            "objective_done" => IconOf((p, x, y, r) => { p.Solid(Circle(x, y, r), P.Green); D.Tick(p, x, y, r * 0.7f, P.White); }),
            "objective_open" => IconOf((p, x, y, r) => { p.Fill(Circle(x, y, r + P.Stroke), P.Ink); p.Fill(Circle(x, y, r), P.Slate); }),
            "prize_plate_coin" => IconOf((p, x, y, r) => { p.Solid(Ellipse(x, y + r * 0.5f, r, r * 0.4f), P.Silver); D.Coin(p, x, y - r * 0.1f, r * 0.6f); }),
            "prize_plate_gem" => IconOf((p, x, y, r) => { p.Solid(Ellipse(x, y + r * 0.5f, r, r * 0.4f), P.Silver); D.Gem(p, x, y - r * 0.1f, r * 0.6f, P.Cyan); }),
            "coin" => IconOf(D.Coin),
            "gem" => IconOf((p, x, y, r) => D.Gem(p, x, y, r, P.Cyan)),
            "key" or "act_key" => IconOf(D.Key),
            "policeshield" or "TessarnIcon" or "startshield" => IconOf((p, x, y, r) => D.Shield(p, x, y, r, P.Blue)),
            "shield_race" or "powerup_shield_meter" => IconOf((p, x, y, r) => D.Shield(p, x, y, r, P.Green)),
            "coin_doubler" or "store_coin_doubler" => IconOf((p, x, y, r) => { D.Coin(p, x - r * 0.15f, y, r * 0.8f); p.Text("x2", x + r * 0.45f, y + r * 0.6f, r * 0.5f, P.White); }),
            "store_get_free_stuff" or "act_gift" or "01gift" => IconOf((p, x, y, r) => D.Gift(p, x, y, r, P.Red)),
            "fresh" => IconOf((p, x, y, r) => D.Gift(p, x, y, r, P.Green)),
            "cheap" => IconOf((p, x, y, r) => D.Gift(p, x, y, r, P.Blue)),
            "normal" => IconOf((p, x, y, r) => D.Gift(p, x, y, r, P.Orange)),
            "expensive" => IconOf((p, x, y, r) => D.Gift(p, x, y, r, P.Purple)),
            "diamond" => IconOf((p, x, y, r) => D.Gem(p, x, y, r, P.Cyan)),
            "icon_power_background" => IconOf((p, x, y, r) => { p.Fill(Circle(x, y, r + P.Stroke), P.Ink); p.Gradient(Circle(x, y, r), P.Sky, P.Blue); }),
            "powerup_boost_meter" or "storeItemBoost@2x" => IconOf(D.Rocket),
            "powerup_coin_bonus" => IconOf((p, x, y, r) => { D.Coin(p, x - r * 0.15f, y, r * 0.8f); p.Text("+", x + r * 0.55f, y + r * 0.55f, r * 0.6f, P.Green); }),
            "powerup_score_bonus_meter" => IconOf((p, x, y, r) => { D.Star(p, x - r * 0.1f, y, r * 0.85f, true); p.Text("x2", x + r * 0.45f, y + r * 0.6f, r * 0.5f, P.White); }),
            "powerup_kestrel" or "FlySkillIcon" => IconOf((p, x, y, r) => D.Wings(p, x, y, r, P.White, false)),
            "EvilFlySkillIcon" => IconOf((p, x, y, r) => D.Wings(p, x, y, r, P.Purple, true)),
            "powerup_magnet_meter" or "storeItemVacuum@2x" => IconOf(D.Magnet),
            // the power meter filling with coins
            "upgrade_power_meter" => IconOf((p, x, y, r) =>
            {
                // The empty tube is painted first as the backdrop for its filling. It is 0.7r wide
                // and 2r high, and its corner radius of 0.3r is a little under half the width, so
                // the ends are almost fully round.
                p.Solid(RoundBox(x - r * 0.35f, y - r, x + r * 0.35f, y + r, r * 0.3f), P.White);
                // The filling starts slightly above the middle and stops 0.15r before the tube's
                // bottom, with 0.13r of white left at either side. With r at 50 it runs from 5
                // pixels above the centre to 42.5 below, a little under half of the tube's height.
                // Fill is used instead of Solid, so no ink line separates it from the white.
                p.Fill(RoundBox(x - r * 0.22f, y - r * 0.1f, x + r * 0.22f, y + r * 0.85f, r * 0.18f), P.Gold);
                // Comes last so that it overlaps the tube's right side. Its centre at 0.55r plus
                // its radius of 0.4r reaches 0.95r, which keeps the coin's disc within the icon's
                // radius.
                D.Coin(p, x + r * 0.55f, y + r * 0.55f, r * 0.4f);
            }),
            // a head start rocket with a price cut
            "upgrade_head_start_discount" => IconOf((p, x, y, r) =>
            {
                // Smaller than a full icon and moved left to make room for the price mark. The
                // shift of 0.15r and the radius of 0.85r add up to r, so the rocket's circle still
                // touches the icon's left limit.
                D.Rocket(p, x - r * 0.15f, y, r * 0.85f);
                // Covers the rocket's lower right part, so it has to follow it. The disc reaches
                // 0.92r to the right and downwards, and the outline from Solid sets it off against
                // the rocket.
                p.Solid(Circle(x + r * 0.5f, y + r * 0.5f, r * 0.42f), P.Red);
                // Shares the disc's centre and is 0.5r high against a diameter of 0.84r, which
                // leaves a red margin above and below. The ink outline is turned off so that the
                // thin white strokes lie directly on the red.
                p.Text("%", x + r * 0.5f, y + r * 0.5f, r * 0.5f, P.White, outline: false);
            }),
            "powerup_gem_bonus_meter" => IconOf((p, x, y, r) => { D.Gem(p, x - r * 0.1f, y, r * 0.8f, P.Cyan); p.Text("+", x + r * 0.55f, y + r * 0.55f, r * 0.6f, P.Green); }),
            "edp" => IconOf((p, x, y, r) =>
            {
                // Starts the hand with its palm, set below the centre to leave space for the
                // fingers. The parts are collected in one shape before anything is painted;
                // painting them one at a time would draw ink lines where the fingers meet the
                // palm.
                Sdf hand = Circle(x, y + r * 0.25f, r * 0.5f);
                // Adds four fingers, each pass wrapping the shape built so far. The bases are
                // 0.25r apart and the tips 0.3r, so the fingers fan out: the first leans from
                // -0.38r to -0.45r and the last from 0.37r to 0.45r. The bases overlap the palm,
                // which keeps the hand in one piece.
                for (var i = 0; i < 4; i++) hand = Union(hand, Segment(x - r * 0.38f + i * r * 0.25f, y - r * 0.1f, x - r * 0.45f + i * r * 0.3f, y - r * 0.8f, r * 0.11f));
                // The thumb starts inside the palm and points up and to the right. Its end at
                // 0.85r plus a half thickness of 0.11r comes to 0.96r, close to the icon's right
                // limit.
                hand = Union(hand, Segment(x + r * 0.4f, y + r * 0.2f, x + r * 0.85f, y - r * 0.15f, r * 0.11f));
                // One call outlines and shades the joined shape. The colour is always the first
                // entry of P.Skins, unlike in SpritePortraits.Face, where the name picks it, so
                // that list must not be empty.
                p.Solid(hand, P.Skins[0]);
            }),
            "relay" => IconOf((p, x, y, r) => { p.Solid(Segment(x - r * 0.7f, y + r * 0.7f, x + r * 0.7f, y - r * 0.7f, r * 0.22f), P.Red); p.Fill(Segment(x - r * 0.2f, y + r * 0.2f, x + r * 0.2f, y - r * 0.2f, r * 0.23f), P.White); }),
            "thunder" or "lightning" => IconOf(D.Bolt),
            "cord" => IconOf((p, x, y, r) => { for (var i = 0; i < 4; i++) p.Solid(Ring(Circle(x - r * 0.6f + i * r * 0.4f, y, r * 0.3f), r * 0.14f), P.Brown, false); }),
            "stone" or "rock" or "debris" => IconOf(D.Rock),
            "melonSkin" => IconOf((p, x, y, r) => { p.Solid(Intersect(Circle(x, y - r * 0.2f, r), (px, py) => (y - r * 0.2f) - py), P.Green); p.Fill(Intersect(Circle(x, y - r * 0.2f, r * 0.8f), (px, py) => (y - r * 0.2f) - py), P.Red); }),
            "fog" => IconOf((p, x, y, r) => D.Cloud(p, x, y, r, P.Silver)),
            "snail" => IconOf((p, x, y, r) => { p.Solid(Ellipse(x, y + r * 0.55f, r, r * 0.25f), P.Gold); p.Solid(Circle(x + r * 0.1f, y, r * 0.6f), P.Brown); p.Stroke(Circle(x + r * 0.1f, y, r * 0.3f), 3, P.Shade(P.Brown, 0.4f)); }),
            "shoes" => IconOf((p, x, y, r) => p.Solid(Polygon(new[] { new Vector2(x - r * 0.6f, y - r * 0.6f), new Vector2(x - r * 0.1f, y - r * 0.6f), new Vector2(x, y), new Vector2(x + r * 0.9f, y + r * 0.2f), new Vector2(x + r * 0.9f, y + r * 0.6f), new Vector2(x - r * 0.6f, y + r * 0.6f) }), P.Red)),
            "spirit" => IconOf((p, x, y, r) => { p.Solid(Union(Circle(x, y - r * 0.2f, r * 0.6f), RoundBox(x - r * 0.6f, y - r * 0.2f, x + r * 0.6f, y + r * 0.8f, 4)), P.White); p.Fill(Circle(x - r * 0.22f, y - r * 0.25f, r * 0.1f), P.Ink); p.Fill(Circle(x + r * 0.22f, y - r * 0.25f, r * 0.1f), P.Ink); }),
            "randombox" => IconOf((p, x, y, r) => { p.Solid(RoundBox(x - r * 0.8f, y - r * 0.8f, x + r * 0.8f, y + r * 0.8f, P.Radius * 0.5f), P.Purple); p.Text("?", x, y, r, P.Gold); }),
            "ticket" => IconOf((p, x, y, r) => { p.Solid(Subtract(RoundBox(x - r, y - r * 0.55f, x + r, y + r * 0.55f, 6), Union(Circle(x - r, y, r * 0.2f), Circle(x + r, y, r * 0.2f))), P.Gold); p.Text("T", x, y, r * 0.6f, P.Red, outline: false); }),
            "mooncake" => IconOf((p, x, y, r) => { p.Solid(Circle(x, y, r), P.GoldDark); p.Stroke(Polygon(StarPoints(x, y, r * 0.6f, r * 0.35f, 8)), 3, P.Gold); }),
            "medecine" => IconOf((p, x, y, r) => { p.Solid(RoundBox(x - r * 0.25f, y - r, x + r * 0.25f, y - r * 0.5f, 3), P.Silver); p.Solid(RoundBox(x - r * 0.6f, y - r * 0.55f, x + r * 0.6f, y + r, 8), P.Sky); p.Text("+", x, y + r * 0.2f, r * 0.8f, P.Red); }),
            "radar" => IconOf((p, x, y, r) => { p.Solid(Circle(x, y, r), P.Green); p.Stroke(Circle(x, y, r * 0.6f), 2, P.White); p.Stroke(Circle(x, y, r * 0.25f), 2, P.White); p.Fill(Segment(x, y, x + r * 0.7f, y - r * 0.7f, 2), P.White); }),
            "spinage" => IconOf((p, x, y, r) => { p.Solid(Ellipse(x, y, r * 0.5f, r), P.Green); p.Fill(Segment(x, y - r * 0.8f, x, y + r * 0.9f, 1.5f), P.Shade(P.Green, -0.4f)); }),
            "pokeball" => IconOf((p, x, y, r) => D.Ball(p, x, y, r, P.Red)),
            "fire" => IconOf((p, x, y, r) => { p.Solid(RoundBox(x - r * 0.32f, y - r * 0.5f, x + r * 0.32f, y + r * 0.9f, 4), P.Red); p.Fill(RoundBox(x - r * 0.32f, y + r * 0.1f, x + r * 0.32f, y + r * 0.3f, 2), P.Gold); p.Fill(Segment(x, y - r * 0.5f, x + r * 0.3f, y - r * 0.85f, 2), P.Brown); p.Fill(Circle(x + r * 0.35f, y - r * 0.9f, r * 0.16f), P.Gold); }),
            "masterball" => IconOf((p, x, y, r) => D.Ball(p, x, y, r, P.Purple)),
            "pureinheart" => IconOf((p, x, y, r) => D.Heart(p, x, y, r, P.Pink)),
            "photoscope" => IconOf((p, x, y, r) => { p.Solid(Segment(x + r * 0.3f, y + r * 0.3f, x + r * 0.85f, y + r * 0.85f, r * 0.15f), P.Brown); p.Solid(Ring(Circle(x - r * 0.15f, y - r * 0.15f, r * 0.55f), r * 0.18f), P.Silver); p.Fill(Circle(x - r * 0.15f, y - r * 0.15f, r * 0.45f), P.Sky with { A = 0.6f }); }),
            "leopard" or "deer" or "nian" => Draw(p => SpritePortraits.Animal(p, name), 128, 128),
            "owl_pet" => IconOf((p, x, y, r) => D.Owl(p, x, y, r, P.White)),
            "pet_1" or "pet_eagle" => IconOf((p, x, y, r) => { D.Bird(p, x, y, r, P.Brown); p.Solid(Circle(x + r * 0.45f, y - r * 0.35f, r * 0.35f), P.White); p.Fill(Circle(x + r * 0.52f, y - r * 0.4f, r * 0.07f), P.Ink); p.Solid(Polygon(new[] { new Vector2(x + r * 0.75f, y - r * 0.45f), new Vector2(x + r, y - r * 0.3f), new Vector2(x + r * 0.75f, y - r * 0.22f) }), P.Gold, false); }),
            "pet_2" => IconOf((p, x, y, r) => { D.Cloud(p, x, y + r * 0.45f, r, P.Sky); D.Rabbit(p, x, y - r * 0.15f, r * 0.8f, P.White); }),
            "pet_3" or "pet_crane" => IconOf((p, x, y, r) => D.Crane(p, x, y, r, P.White, P.Red)),
            "pet_rabbit" => IconOf((p, x, y, r) => D.Rabbit(p, x, y, r, P.White)),
            "petatlas_3" => IconOf((p, x, y, r) => D.Bird(p, x, y, r, P.Gold)),
            "petatlas_2" => IconOf((p, x, y, r) => D.Phoenix(p, x, y, r, P.Red, P.Orange)),
            "petatlas_1" => IconOf((p, x, y, r) => { D.Flame(p, x - r * 0.55f, y + r * 0.05f, r * 0.45f); D.Crane(p, x + r * 0.1f, y, r * 0.9f, P.Orange, P.Red); }),
            "petatlas_4" => IconOf((p, x, y, r) => { for (var i = 0; i < 3; i++) p.Solid(Segment(x - r * 0.2f, y + r * 0.2f, x - r * (0.95f - i * 0.2f), y - r * (0.2f + i * 0.3f), r * 0.1f), P.Cyan, false); D.Bird(p, x + r * 0.15f, y + r * 0.1f, r * 0.8f, P.Blue); }),
            "BG01" => Draw(p => U.Ribbon(p, P.Orange, "COLLECT"), 256, 96),
            "act_lucky" => IconOf((p, x, y, r) => { Sdf c = Circle(x, y - r * 0.4f, r * 0.35f); c = Union(c, Circle(x + r * 0.4f, y, r * 0.35f)); c = Union(c, Circle(x, y + r * 0.4f, r * 0.35f)); c = Union(c, Circle(x - r * 0.4f, y, r * 0.35f)); p.Solid(c, P.Green); }),
            "act_exchange" => IconOf((p, x, y, r) => { D.Arrow(p, x, y - r * 0.35f, r * 0.6f, 0, P.Blue); D.Arrow(p, x, y + r * 0.35f, r * 0.6f, MathF.PI, P.Orange); }),
            "act_phonecard" => IconOf((p, x, y, r) => { p.Solid(RoundBox(x - r, y - r * 0.6f, x + r, y + r * 0.6f, 8), P.Blue); p.Fill(RoundBox(x - r * 0.7f, y - r * 0.25f, x - r * 0.2f, y + r * 0.2f, 3), P.Gold); }),
            "act_sevenday" => IconOf((p, x, y, r) => { p.Solid(RoundBox(x - r * 0.85f, y - r * 0.8f, x + r * 0.85f, y + r * 0.85f, 8), P.White); p.Fill(RoundBox(x - r * 0.85f, y - r * 0.8f, x + r * 0.85f, y - r * 0.35f, 4), P.Red); p.Text("7", x, y + r * 0.25f, r * 0.8f, P.Red, outline: false); }),
            "act_vip" => Draw(p => U.Badge(p, P.Gold, "VIP")),
            "act_deal" => IconOf((p, x, y, r) => { p.Solid(Polygon(new[] { new Vector2(x - r * 0.9f, y - r * 0.55f), new Vector2(x + r * 0.4f, y - r * 0.55f), new Vector2(x + r * 0.95f, y), new Vector2(x + r * 0.4f, y + r * 0.55f), new Vector2(x - r * 0.9f, y + r * 0.55f) }), P.Red); p.Fill(Circle(x + r * 0.45f, y, r * 0.12f), P.White); p.Text("%", x - r * 0.25f, y, r * 0.75f, P.White, outline: false); }),
            "act_chest" => IconOf((p, x, y, r) => { p.Solid(RoundBox(x - r * 0.9f, y - r * 0.1f, x + r * 0.9f, y + r * 0.75f, 4), P.Brown); p.Solid(RoundBox(x - r * 0.9f, y - r * 0.7f, x + r * 0.9f, y - r * 0.05f, 10), P.Shade(P.Brown, 0.2f)); p.Fill(RoundBox(x - r * 0.9f, y - r * 0.16f, x + r * 0.9f, y + r * 0.02f, 1), P.Gold); p.Fill(RoundBox(x - r * 0.16f, y - r * 0.28f, x + r * 0.16f, y + r * 0.22f, 2), P.Gold); }),
            "new" => Draw(p => U.Ribbon(p, P.Red, "NEW"), 96, 48),
            "kuang_vip" => Draw(p => U.Ring(p, P.Purple)),
            "frame" => Draw(p => U.Frame(p, P.Gold, P.Cream), Icon, Icon, 32),
            "panel" => Draw(p => U.Frame(p, P.Blue, P.Cream), Icon, Icon, 32),
            "row" => Draw(p => U.Bar(p, P.Cream), 96, 48, 20),
            "hat_icon" => IconOf((p, x, y, r) =>
            {
                // The hat's crown comes first because the band and the brim both lie over it. It
                // reaches down to 0.4r, below the brim's upper edge, so no gap can open between
                // the two.
                p.Solid(RoundBox(x - r * 0.5f, y - r * 0.55f, x + r * 0.5f, y + r * 0.4f, 10), P.GoldDark);
                // Uses the same left and right limits as the crown, so the band ends flush with
                // its sides; a change to the crown's width has to be made here too. Fill adds no
                // outline, so the band looks like part of the crown.
                p.Fill(RoundBox(x - r * 0.5f, y + r * 0.1f, x + r * 0.5f, y + r * 0.28f, 2), P.Red);
                // Painted last to hide the lower ends of crown and band. The ellipse's top is at
                // 0.45r - 0.22r = 0.23r in the middle, above the band's lower edge at 0.28r, so
                // the band seems to run behind the brim.
                p.Solid(Ellipse(x, y + r * 0.45f, r * 0.95f, r * 0.22f), P.Gold);
            }),
            "level_bar_on" => Draw(p => U.Bar(p, P.Gold), 48, 32, 12),
            "level_bar_off" => Draw(p => U.Bar(p, P.Slate), 48, 32, 12),
            "card_back" => Draw(p => U.Frame(p, P.Sky, P.White), Icon, Icon, 32),
            "idol_top" => Draw(SpriteIdol.Top, SpriteIdol.Width, SpriteIdol.Height),
            "idol_bottom" => Draw(SpriteIdol.Bottom, SpriteIdol.Width, SpriteIdol.Height),
            "idol_eye" => Draw(SpriteIdol.Eye, 48, 48),
            "white" => Draw(p => p.Fill((x, y) => -1, P.White), 8, 8),
            // The tutorial's swipe hint: a thick chevron pointing up; the arrow node turns it to its direction.
            "swipe_arrow" => IconOf((p, x, y, r) => p.Solid(Polygon(new[]
            {
                new Vector2(x - r * 0.95f, y + r * 0.35f), new Vector2(x, y - r * 0.7f), new Vector2(x + r * 0.95f, y + r * 0.35f),
                new Vector2(x + r * 0.6f, y + r * 0.7f), new Vector2(x, y + r * 0.05f), new Vector2(x - r * 0.6f, y + r * 0.7f),
            }), P.Gold)),
            _ => null,
        };
    }
}
