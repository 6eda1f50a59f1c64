/*
 * Draws a plan's obstacles and landmarks into mesh builders. Feature finds the path position and
 * direction at the middle of a feature's range, derives its width, depth and centre, and switches
 * on the kind; JumpBlock and Decoration then switch on the style. Obstacles go into one builder
 * and decorations into another, except for animated features, which Feature skips and
 * AnimatedFeature draws into a single mesh. Kinds without a case, such as zones, gaps and turn
 * barriers, draw nothing here.
 */
using Zakidavos.Engine.Rendering;
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;
using P = Zakidavos.Game.Content.TrackPalette;

namespace Zakidavos.Game.Content;

public static partial class PieceModelFactory
{
    // The visible form of an obstacle or landmark, filling the volume its trigger occupies.
    private static void Feature(MeshBuilder b, MeshBuilder decor, PieceModelPlan plan, PieceFrames frames, PieceFeature f)
    {
        if (f.Animated) return; // drawn by its own animated part
        var sm = (f.S0 + f.S1) / 2;
        // One frame, taken at the middle, serves the whole feature, so a long one stays straight
        // even where the path bends.
        Place(plan, frames, sm, out var p, out var fwd);
        var r = PieceFrames.RightOf(fwd);
        var xm = (f.X0 + f.X1) / 2;
        var w = f.X1 - f.X0;
        // The minimum keeps a feature with equal start and end from becoming a flat sheet. A range
        // of 4.5 to 5.5 gives a middle of 5 and a depth of 1.
        var d = Math.Max(0.1f, f.S1 - f.S0);
        // The centre of the feature's own X range, while p stays on the path's centre line. Parts
        // that belong to the deck's edges are placed from p, parts that fill the trigger from
        // here.
        var at = p + r * xm;
        switch (f.Kind)
        {
            case K.JumpBlock:
                JumpBlock(b, plan, f, at, fwd, r, w, d);
                break;
            case K.SlideBlock:
                var color = plan.Look switch { L.Mine => P.Wood, L.Forest => P.Bark, L.GreatWall => P.DarkWood, _ => P.WallStone };
                // Drawn no higher than the camera can pass over: it follows about 4 m above the path.
                var top = Math.Min(f.Y1, CameraClearBelow);
                // The log's radius is half the height it fills: with Y0 0.7 and a top of 1.6 it is
                // centred at 1.15 with radius 0.45, leaving the 0.7 below it open to slide
                // through.
                if (plan.Look == L.Forest) b.Log(at + Vector3.UnitY * ((f.Y0 + top) / 2), r, (top - f.Y0) / 2, w + 1.4f, 7, color);
                else
                {
                    b.Box(at + Vector3.UnitY * ((f.Y0 + top) / 2), fwd, new Vector3(w + 0.8f, top - f.Y0, d), color);
                    // The post is centred 0.2 outside the deck and is 0.4 wide, so its inner face
                    // is flush with the edge. At Width 3 it covers 1.5 to 1.9, which is also how
                    // far a full-width block reaches with its extra 0.8.
                    b.Box(p - r * (plan.Width / 2 + 0.2f) + Vector3.UnitY * (top / 2), fwd, new Vector3(0.4f, top, d + 0.2f), MeshBuilder.Shade(color, 0.8f));
                    b.Box(p + r * (plan.Width / 2 + 0.2f) + Vector3.UnitY * (top / 2), fwd, new Vector3(0.4f, top, d + 0.2f), MeshBuilder.Shade(color, 0.8f));
                }
                // The lamp reaches 0.05 below the block's underside, from 0.65 to 0.95 when Y0 is
                // 0.7.
                if (plan.Look == L.Mine && f.Style == 2) b.Box(at + Vector3.UnitY * (f.Y0 + 0.1f), fwd, new Vector3(0.3f, 0.3f, 0.3f), P.Fire);
                break;
            case K.JumpOrSlideBar:
                var bar = f.Style == 1 ? P.Fire : P.DarkWood;
                // A trigger from 0.7 to 1.2 gives a bar centred at 0.95 with radius 0.25, clear
                // above and below.
                b.Log(at + Vector3.UnitY * ((f.Y0 + f.Y1) / 2), r, (f.Y1 - f.Y0) / 2, w + 0.6f, 6, bar);
                b.Box(p - r * (plan.Width / 2 + 0.15f) + Vector3.UnitY * 0.8f, fwd, new Vector3(0.25f, 1.6f, 0.25f), P.DarkWood);
                b.Box(p + r * (plan.Width / 2 + 0.15f) + Vector3.UnitY * 0.8f, fwd, new Vector3(0.25f, 1.6f, 0.25f), P.DarkWood);
                break;
            case K.Stumble:
                // The order of these tests matters: the wall's stumble piece also has style 1 but
                // must get brick, so the look is tested before the style.
                var stones = plan.Look == L.Forest && f.Style == 2 ? P.Mushroom : plan.Look == L.GreatWall ? P.Brick : f.Style == 1 ? P.Rock : P.Bark;
                for (var i = 0; i < 5; i++)
                {
                    // Stones sit in the middle of five equal slots: X from -0.5 to 0.5 puts them
                    // at -0.4, -0.2, 0, 0.2 and 0.4. They are w / 6 wide in slots of w / 5, which
                    // leaves gaps between them.
                    var x = f.X0 + w * (i + 0.5f) / 5;
                    // Heights alternate between 0.18 and 0.28, both under the trigger's
                    // StumbleTop.
                    var h = 0.18f + 0.1f * (i % 2);
                    // The sideways part of the direction runs from -0.6 to 0.6, fanning the stones
                    // out by up to about 31 degrees.
                    b.Box(p + r * x + Vector3.UnitY * (h / 2), fwd + r * (0.3f * (i - 2)), new Vector3(w / 6, h, d * 0.8f), stones);
                }
                break;
            case K.SpinningWheel:
                // A drum as wide as its lane turning toward the runner, so the lane between the two stays open to view.
                b.Log(at + Vector3.UnitY * 1.5f, r, 1.4f, w * 0.85f, 10, P.Metal);
                // The band's radius is 0.05 larger than the drum's, so it shows on the surface
                // instead of being buried in it. The height of 1.5 must match the lift in
                // AttachAnimation, or the wheel would wobble.
                b.Log(at + Vector3.UnitY * 1.5f, r, 1.45f, w * 0.25f, 10, P.Red);
                b.Log(at + Vector3.UnitY * 1.5f, r, 0.25f, w, 6, P.DarkWood);
                break;
            case K.WaterRock:
                // Heights are fixed and do not follow Y0 and Y1: this block spans -0.15 to 1.15
                // and the one on top 0.65 to 1.35, so they overlap, and the base is sunk below the
                // path.
                b.Box(at + Vector3.UnitY * 0.5f, fwd + r * 0.2f, new Vector3(w, 1.3f, d), P.Rock);
                b.Box(at + Vector3.UnitY * 1.0f + r * (w * 0.15f), fwd - r * 0.3f, new Vector3(w * 0.6f, 0.7f, d * 0.7f), MeshBuilder.Shade(P.Rock, 1.1f));
                break;
            case K.DuckArch:
                // Fills Y0 to Y1 exactly; 0.42 to 3 leaves a 0.42 opening beneath.
                b.Box(at + Vector3.UnitY * ((f.Y0 + f.Y1) / 2), fwd, new Vector3(w, f.Y1 - f.Y0, d), P.WallStone);
                break;
            case K.LaneWall:
                // Spans -0.2 to 3.2, a little above the arches that end at 3, with a darker shade
                // to tell a closed lane from one to duck in.
                b.Box(at + Vector3.UnitY * 1.5f, fwd, new Vector3(w, 3.4f, d), MeshBuilder.Shade(P.WallStone, 0.85f));
                break;
            case K.Water:
                // A flat sheet at Y1, always 4 wide about the path's centre line; the X range and
                // Y0 have no effect on it.
                b.Quad(p + r * -2f + fwd * (-d / 2) + Vector3.UnitY * f.Y1, p + r * -2f + fwd * (d / 2) + Vector3.UnitY * f.Y1,
                    p + r * 2f + fwd * (d / 2) + Vector3.UnitY * f.Y1, p + r * 2f + fwd * (-d / 2) + Vector3.UnitY * f.Y1, P.Water);
                break;
            case K.Tunnel:
                var wall = P.WallStone;
                // The walls cover 1.8 to 3.4 on both sides whatever the plan's width, which clears
                // the wall deck's half width of 1.6. The roof is 6.8 wide to reach both outer
                // faces, and its underside at 4.6 overlaps the wall tops at 5.
                b.Box(p - r * 2.6f + Vector3.UnitY * 2.5f, fwd, new Vector3(1.6f, 5f, d), wall);
                b.Box(p + r * 2.6f + Vector3.UnitY * 2.5f, fwd, new Vector3(1.6f, 5f, d), wall);
                b.Box(p + Vector3.UnitY * 5.2f, fwd, new Vector3(6.8f, 1.2f, d), MeshBuilder.Shade(wall, 0.9f), P.Red);
                break;
            case K.Decoration:
                Decoration(decor, plan, f, p, fwd, r);
                break;
        }
    }

    /// <summary>
    /// Clears Animated on a copy, as Feature would otherwise return at once and leave the mesh
    /// empty. The same builder is passed twice so that decorations would land in this mesh too.
    /// </summary>
    internal static void AnimatedFeature(MeshBuilder b, PieceModelPlan plan, PieceFrames frames, PieceFeature f) =>
        Feature(b, b, plan, frames, f with { Animated = false });

    private static void JumpBlock(MeshBuilder b, PieceModelPlan plan, PieceFeature f, Vector3 at, Vector3 fwd, Vector3 r, float w, float d)
    {
        // Styles 1, 3, 4, 7 and the default scale with this height. Styles 5, 6, 8 and 9 have
        // fixed sizes that suit a trigger about 0.7 high, so a taller trigger would not show in
        // them.
        var h = f.Y1 - f.Y0;
        switch (f.Style)
        {
            case 1: // a fallen pillar or beam
                b.Log(at + Vector3.UnitY * (h / 2), r, h / 2, w + 0.8f, 8, plan.Look == L.GreatWall ? P.DarkWood : P.WallStone);
                break;
            case 3: // the rock face a missed mine turn ends in
            case 4: // a buffer stop against it
                b.Box(at + Vector3.UnitY * (h / 2), fwd, new Vector3(w + 1f, h, d), P.MineRock);
                if (f.Style == 4)
                {
                    // The beam is 0.4 deep, so setting it 0.2 in front of the rock makes its back
                    // touch the face. At depth 1 it lies 0.5 to 0.9 before the centre.
                    var front = at - fwd * (d / 2 + 0.2f);
                    b.Box(front + Vector3.UnitY * 0.8f, fwd, new Vector3(w * 0.7f, 0.45f, 0.4f), P.Red);
                    b.Box(front - r * (w * 0.25f) + Vector3.UnitY * 0.4f, fwd, new Vector3(0.3f, 0.8f, 0.3f), P.DarkWood);
                    b.Box(front + r * (w * 0.25f) + Vector3.UnitY * 0.4f, fwd, new Vector3(0.3f, 0.8f, 0.3f), P.DarkWood);
                }
                break;
            case 5: // a log rolled across
                b.Log(at + Vector3.UnitY * 0.35f, r, 0.35f, w + 1f, 8, P.Bark);
                break;
            case 6: // a stone wheel lying in the way
                b.Log(at + Vector3.UnitY * 0.35f, r, 0.35f, w, 10, P.Rock);
                break;
            case 7: // crates
                // Crates are centred at -w / 3, 0 and w / 3, each 0.05 narrower than its share: at
                // width 3 they are 0.95 wide with 0.05 between them.
                for (var i = 0; i < 3; i++) b.Box(at + r * (w * (i - 1) / 3) + Vector3.UnitY * (h / 2), fwd, new Vector3(w / 3 - 0.05f, h, d), P.Wood);
                break;
            case 8: // a cannon
                b.Log(at + Vector3.UnitY * 0.35f, r, 0.3f, w * 0.8f, 8, new Color(0.25f, 0.25f, 0.28f));
                break;
            case 9: // a bayonet rack
                b.Box(at + Vector3.UnitY * 0.15f, fwd, new Vector3(w, 0.3f, d), P.DarkWood);
                // The blades start at 0.15, inside the 0.3 high base, so they look planted in it,
                // and end at 0.75.
                for (var i = 0; i < 7; i++) b.Box(at + r * (w * (i - 3) / 7) + Vector3.UnitY * 0.45f, fwd, new Vector3(0.05f, 0.6f, 0.05f), P.Metal);
                break;
            default: // a barricade
                b.Box(at + Vector3.UnitY * (h / 2), fwd, new Vector3(w, h, d), P.Wood, P.DarkWood);
                break;
        }
    }

    /// <summary>
    /// Sizes here do not depend on the feature's range; only its middle counts. Most styles place
    /// their parts from the deck's half width so they stand beside the lane. A style without a case
    /// draws nothing.
    /// </summary>
    private static void Decoration(MeshBuilder b, PieceModelPlan plan, PieceFeature f, Vector3 p, Vector3 fwd, Vector3 r)
    {
        var half = plan.Width / 2;
        switch (f.Style)
        {
            case 1: // a golden portal arch
                b.Box(p - r * (half + 0.3f) + Vector3.UnitY * 2.5f, fwd, new Vector3(0.5f, 5f, 0.6f), P.Gold);
                b.Box(p + r * (half + 0.3f) + Vector3.UnitY * 2.5f, fwd, new Vector3(0.5f, 5f, 0.6f), P.Gold);
                b.Box(p + Vector3.UnitY * 5.2f, fwd, new Vector3(plan.Width + 1.6f, 0.5f, 0.8f), P.Gold);
                break;
            case 2: // broken pillars
                b.Prism(p - r * (half + 0.8f), 0.4f, 0.4f, 2.6f, 8, P.WallStone);
                b.Prism(p + r * (half + 0.8f) + fwd * 2f, 0.4f, 0.4f, 1.2f, 8, P.WallStone);
                break;
            case 3: // banners
                for (var side = -1; side <= 1; side += 2)
                {
                    b.Box(p + r * side * (half + 0.5f) + Vector3.UnitY * 1.8f, fwd, new Vector3(0.1f, 3.6f, 0.1f), P.DarkWood);
                    // The cloth is 0.6 deep and shifted 0.35 along the path, so it starts at the
                    // pole's forward face, 0.05 from its centre.
                    b.Box(p + r * side * (half + 0.5f) + Vector3.UnitY * 2.6f + fwd * 0.35f, fwd, new Vector3(0.05f, 1.4f, 0.6f), P.Cloth);
                }
                break;
            case 4: // a roadside shrine
                b.Box(p + r * (half + 1.2f) + Vector3.UnitY * 0.7f, fwd, new Vector3(1.2f, 1.4f, 1.2f), P.WallStone);
                b.Box(p + r * (half + 1.2f) + Vector3.UnitY * 1.6f, fwd, new Vector3(1.6f, 0.3f, 1.6f), P.Red);
                break;
            case 5: // a gate arch
            case 20: // a tree gateway
                var c = f.Style == 5 ? P.Red : P.Bark;
                b.Box(p - r * (half + 0.3f) + Vector3.UnitY * 2.6f, fwd, new Vector3(0.4f, 5.2f, 0.4f), c);
                b.Box(p + r * (half + 0.3f) + Vector3.UnitY * 2.6f, fwd, new Vector3(0.4f, 5.2f, 0.4f), c);
                // Half the beam's thickness is 0.175, so its underside stays 0.025 above
                // CameraClearAbove. The trap frame and the mine mouth keep the same limit with an
                // offset of half their thickness; a thicker beam needs a larger offset.
                b.Box(p + Vector3.UnitY * (CameraClearAbove + 0.2f), fwd, new Vector3(plan.Width + 1.4f, 0.35f, 0.5f), f.Style == 5 ? P.DarkWood : P.Leaves);
                break;
            case 6: // lanterns
                for (var side = -1; side <= 1; side += 2)
                {
                    b.Box(p + r * side * (half + 0.4f) + Vector3.UnitY * 1f, fwd, new Vector3(0.1f, 2f, 0.1f), P.DarkWood);
                    b.Box(p + r * side * (half + 0.4f) + Vector3.UnitY * 2.1f, fwd, new Vector3(0.35f, 0.45f, 0.35f), P.Red, P.Fire);
                }
                break;
            case 7: // a statue in the fork
                // Placed in the piece's own coordinates, straight ahead of the entry and past the
                // corner, because the path has turned away there; the feature's distance is
                // ignored. The figure starts at height 1, on top of the plinth.
                b.Prism(new Vector3(0, 0, PiecePaths.TurnLeg + half + 2f), 0.8f, 0.6f, 1f, 6, P.WallStone);
                b.Prism(new Vector3(0, 1f, PiecePaths.TurnLeg + half + 2f), 0.45f, 0.2f, 2.4f, 6, P.Gold);
                break;
            case 8: // the trap wall frame
                b.Box(p - r * (half + 0.35f) + Vector3.UnitY * 2.5f, fwd, new Vector3(0.3f, 5f, 0.5f), P.WallStone);
                b.Box(p + r * (half + 0.35f) + Vector3.UnitY * 2.5f, fwd, new Vector3(0.3f, 5f, 0.5f), P.WallStone);
                b.Box(p + Vector3.UnitY * (CameraClearAbove + 0.2f), fwd, new Vector3(plan.Width + 1f, 0.4f, 0.5f), P.WallStone);
                break;
            case 10: // the mine's tunnel mouth
            case 11:
                // The pillars are 2 wide and centred 1 outside the deck, so they begin at its edge
                // and end 2 beyond it. The lintel's extra 4 spans both: 7 in all at Width 3.
                b.Box(p - r * (half + 1f) + Vector3.UnitY * 3f, fwd, new Vector3(2f, 6f, 2f), P.MineRock);
                b.Box(p + r * (half + 1f) + Vector3.UnitY * 3f, fwd, new Vector3(2f, 6f, 2f), P.MineRock);
                b.Box(p + Vector3.UnitY * (CameraClearAbove + 0.6f), fwd, new Vector3(plan.Width + 4f, 1.2f, 2f), P.MineRock, P.Grass);
                break;
            case 30: // chains
            case 33: // a broken rail
                // The 6 m rails reach 3 m either way from the middle and sit at 0.75, just inside
                // the narrow deck's half width of 0.8. Style 33 shortens only the right one to 2
                // m.
                b.Box(p - r * 0.75f + Vector3.UnitY * 0.5f, fwd, new Vector3(0.05f, 0.05f, 6f), P.Metal);
                b.Box(p + r * 0.75f + Vector3.UnitY * 0.5f, fwd, new Vector3(0.05f, 0.05f, f.Style == 33 ? 2f : 6f), P.Metal);
                break;
            case 31: // prayer flags
                for (var i = 0; i < 6; i++) b.Box(p + fwd * (i - 2.5f) + Vector3.UnitY * 2.2f, fwd, new Vector3(0.03f, 0.35f, 0.4f), i % 2 == 0 ? P.Cloth : P.Gold);
                break;
            case 32: // a beam shrine
                // The top is level with the path and the inner face lies at 0.8, so it meets the
                // narrow deck's edge without reaching into the lane.
                b.Box(p + Vector3.UnitY * -0.5f + r * 1.1f, fwd, new Vector3(0.6f, 1f, 0.6f), P.WallStone);
                break;
            case 40: // banner poles on the wall
                for (var side = -1; side <= 1; side += 2)
                {
                    b.Box(p + r * side * (half + 0.2f) + Vector3.UnitY * 2.2f, fwd, new Vector3(0.08f, 3f, 0.08f), P.DarkWood);
                    b.Box(p + r * side * (half + 0.2f) + Vector3.UnitY * 3.2f + fwd * 0.3f, fwd, new Vector3(0.04f, 0.9f, 0.5f), P.Red);
                }
                break;
        }
    }
}
