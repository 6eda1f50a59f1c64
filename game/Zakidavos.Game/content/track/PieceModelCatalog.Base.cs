/*
 * Turns the name of a ruins piece into a plan of its path and the features laid along it. Ruins
 * picks a shape builder such as Plain, Curve or Stairs and adds holes, obstacles and ledges
 * through chained calls, while Sway and Zip start from paths of their own. Deco and Variant then
 * set apart pieces that share a shape. Feature numbers run in the order path distances, lateral
 * offsets, heights above the path.
 */
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;

namespace Zakidavos.Game.Content;

public static partial class PieceModelCatalog
{
    /// <summary>
    /// Matches the whole name, case included, and returns null for a name it doesn't list, so
    /// callers must check the result.
    /// </summary>
    private static PieceModelPlan? Ruins(string name)
    {
        const L r = L.Ruins;
        switch (name)
        {
            case "straight_organic_a": return Sway(name, 0.3f);
            case "straight_organic_b": return Sway(name, -0.3f);
            case "hill_a": return Hill(name, r, 14, 6, 2f);
            case "hill_b": return Hill(name, r, 14, 6, -1.5f);
            case "curve_a": return Curve(name, r, 15, -30);
            case "curve_c": return Curve(name, r, 15, -45);
            case "curve_b": return Curve(name, r, 15, 30);
            case "curve_d": return Curve(name, r, 15, 45);
            case "turn_left_a": return Turn(name, r, -1);
            case "turn_right_a": return Turn(name, r, 1);
            case "zipline_a": return Zip(name, 0);
            case "zipline_b": return Zip(name, 1);
            case "zipline_c": return Zip(name, 2);
            case "straight_a":
            case "straight_bonus":
                return Plain(name, r, carry: true);
            // From here to straight_f the shape is the same and only the decoration style changes,
            // from 2 to 6.
            case "straight_b": return Deco(Plain(name, r, carry: true), 2);
            case "straight_c": return Deco(Plain(name, r, carry: true), 3);
            case "straight_d": return Deco(Plain(name, r, carry: true), 4);
            case "straight_e": return Deco(Plain(name, r, carry: true), 5);
            case "straight_f": return Deco(Plain(name, r, carry: true), 6);
            case "straight_organic_c": return Variant(Plain(name, r, carry: true), 1);
            case "stairs_up_start_a": return Stairs(name, r, 3, 1.0f);
            case "stairs_up_middle_a": return Stairs(name, r, 4, 1.5f);
            case "stairs_up_middle_b": return Variant(Stairs(name, r, 4, 1.5f), 1);
            case "stairs_up_end_a": return Stairs(name, r, 3, 0.5f);
            case "bridge_a":
            {
                var s = New(name, r, PiecePaths.Straight(30, 10));
                s.Variant = 2;
                return s;
            }
            case "junction_a": return Junction(name, r);
            case "junction_b": return Deco(Junction(name, r), 7);
            case "jump_over_a": return Plain(name, r).Add(K.JumpBlock, 4.5f, 5.5f, y1: 0.7f, style: 1);
            case "gap_small_a": return Plain(name, r).Gap(3.5f, 3f);
            case "bridge_gap_a": return Variant(Plain(name, r), 2).Gap(3.5f, 3f);
            // The water covers the same stretch as the gap, 4.5 to 7.5, and lies below path level,
            // so move both together.
            case "curve_water_a": return Curve(name, r, 12, -20).Gap(4.5f, 3f).Add(K.Water, 4.5f, 7.5f, y0: -3f, y1: -0.5f);
            case "gap_large_a": return Plain(name, r, 12).Gap(3.75f, 4.5f);
            case "jump_over_b": return Plain(name, r).Add(K.JumpBlock, 4.25f, 5.75f, y1: 0.7f, style: 2);
            // The block starts 0.7 above the path, which leaves the way through underneath. The
            // bar in jump_or_slide_a starts at the same height but ends at 1.2, so it can be
            // cleared from above too.
            case "slide_under_a": return Plain(name, r).Add(K.SlideBlock, 4.5f, 5.5f, y0: 0.7f, y1: 4f);
            case "jump_or_slide_a": return Plain(name, r).Add(K.JumpOrSlideBar, 4.8f, 5.2f, y0: 0.7f, y1: 1.2f, style: 1);
            // Leaves the right edge free, since positive offsets lie to the right; stumble_b
            // mirrors the span and leaves the left edge free.
            case "stumble_a": return Plain(name, r).Add(K.Stumble, 4.7f, 5.3f, -1.3f, 0.4f, 0, StumbleTop);
            case "stumble_b": return Plain(name, r).Add(K.Stumble, 4.7f, 5.3f, -0.4f, 1.3f, 0, StumbleTop, animated: true, style: 1);
            // Ledge pieces are cut to join up: a start covers 5 to 10, a middle 0 to 10 and an end
            // 0 to 5. The first argument is -1 for left and 1 for right.
            case "ledge_start_left_a": return Plain(name, r).Ledge(-1, 5, 10, -0.1f);
            case "ledge_left_a": return Plain(name, r).Ledge(-1, 0, 10, -0.1f);
            case "ledge_left_b": return Variant(Plain(name, r), 1).Ledge(-1, 0, 10, -0.1f);
            case "ledge_end_left_a": return Plain(name, r).Ledge(-1, 0, 5, -0.1f);
            case "ledge_start_right_a": return Plain(name, r).Ledge(1, 5, 10, -0.1f);
            case "ledge_right_a": return Plain(name, r).Ledge(1, 0, 10, -0.1f);
            case "ledge_right_b": return Variant(Plain(name, r), 1).Ledge(1, 0, 10, -0.1f);
            case "ledge_end_right_a": return Plain(name, r).Ledge(1, 0, 5, -0.1f);
            case "run_between_a":
                // The wheels leave a lane 0.9 wide between offsets -0.45 and 0.45, and the low
                // block fills it within the wheels' stretch, so the runner has to jump while
                // between them.
                return Plain(name, r, 12)
                    .Add(K.SpinningWheel, 5, 7, -1.5f, -0.45f, 0, 3, animated: true)
                    .Add(K.SpinningWheel, 5, 7, 0.45f, 1.5f, 0, 3, animated: true)
                    .Add(K.JumpBlock, 5.7f, 6.3f, -0.45f, 0.45f, 0, 0.6f, style: 1);
            case "wall_trap": return Deco(Plain(name, r), 8);
        }
        return null;
    }

    /// <summary>
    /// The sign of the amplitude mirrors the bend, which is all that separates straight_organic_a
    /// from straight_organic_b.
    /// </summary>
    private static PieceModelPlan Sway(string name, float amplitude)
    {
        var s = New(name, L.Ruins, PiecePaths.Sway(12, 4, amplitude));
        s.Flag10 = true;
        return s;
    }

    private static PieceModelPlan Zip(string name, int variant)
    {
        var s = New(name, L.Ruins, PiecePaths.ZipLine(40, 5));
        s.Variant = variant;
        s.OpenSides = false;
        // The gorge under the wire: nothing to stand on between the take-off and the landing.
        s.Add(K.Gap, 7, 36, y0: -12f, y1: -1f);
        // The let-go zone is the last 3 units of the gap and ends with it at 36, so a change to
        // the gap's end has to be made here too.
        s.Add(K.LetGo, 33, 36, -1.5f, 1.5f, 1, 6);
        return s;
    }

    /// <summary>
    /// The decorated stretch is fixed at 2 to 8 and does not scale with the length of the piece.
    /// </summary>
    private static PieceModelPlan Deco(PieceModelPlan s, int style) => s.Add(K.Decoration, 2, 8, style: style);

    /// <summary>
    /// Changes the plan it is given and hands it back, so it can wrap a builder and still be
    /// chained, as in bridge_gap_a.
    /// </summary>
    private static PieceModelPlan Variant(PieceModelPlan s, int variant)
    {
        s.Variant = variant;
        return s;
    }
}
