/*
 * Maps the names of narrow-path and great wall pieces to layouts. Build asks Narrows before Wall,
 * and null from either means the name is not one of theirs. Narrows is a plain table, while Wall
 * looks up exact names first and then works out the ledge pieces from parts of the name. Obstacles
 * are given as distances along the path, with X across it and Y above it, and the shape helpers
 * supply the path and the deck width.
 */
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;

namespace Zakidavos.Game.Content;

public static partial class PieceModelCatalog
{
    private static PieceModelPlan? Narrows(string name)
    {
        const L n = L.Narrows;
        // Both gaps are centred on the 10 m piece: 3.75 + 2.5 ends at 6.25, and 3.25 + 3.5 ends at
        // 6.75. A new length needs a new start to stay centred. The jump-or-slide bar runs from
        // -0.8 to 0.8, the full 1.6 width of this look, so there is no way round it.
        return name switch
        {
            "narrow_start_a" => Variant(Plain(name, n, 12), 1),
            "narrow_end_a" => Variant(Plain(name, n, 12), 2),
            "narrow_straight_a" => Plain(name, n, carry: true),
            "narrow_straight_b" => Deco(Plain(name, n, carry: true), 30),
            "narrow_straight_c" => Deco(Plain(name, n, carry: true), 31),
            "narrow_straight_d" => Deco(Plain(name, n, carry: true), 32),
            "narrow_straight_e" => Deco(Plain(name, n, carry: true), 33),
            "narrow_jump_over_a" => Plain(name, n).Gap(3.75f, 2.5f),
            "narrow_jump_over_b" => Plain(name, n).Gap(3.25f, 3.5f),
            "narrow_turn_left_a" => Turn(name, n, -1),
            "narrow_turn_right_a" => Turn(name, n, 1),
            "narrow_jump_or_slide_a" => Plain(name, n).Add(K.JumpOrSlideBar, 4.8f, 5.2f, -0.8f, 0.8f, 0.7f, 1.2f, style: 1),
            "narrow_junction_a" => Junction(name, n),
            "narrow_stumble_a" => Plain(name, n).Add(K.Stumble, 4.7f, 5.3f, -0.5f, 0.5f, 0, StumbleTop, style: 1),
            _ => null,
        };
    }

    private static PieceModelPlan? Wall(string name)
    {
        const L g = L.GreatWall;
        // String cases match by exact letter case, and the names mix "greatWall" and "greatwall",
        // so a name must be spelled here just as callers pass it to Get.
        switch (name)
        {
            // Tunnel and shadow share one range and leave 4 m open at both ends: 30 - 26 here, 27
            // - 23 for the exit.
            case "greatwall_portal_entrance":
                return New(name, g, PiecePaths.Straight(30, 10)).Add(K.Tunnel, 4, 26).Add(K.ShadowZone, 4, 26);
            case "greatwall_portal_exit":
                return New(name, g, PiecePaths.Straight(27, 9)).Add(K.Tunnel, 4, 23).Add(K.ShadowZone, 4, 23);
            case "greatWall_straight_a":
            case "greatwall_straight_bonus":
                return Plain(name, g, carry: true);
            case "greatWall_straight_b": return Deco(Plain(name, g, carry: true), 40);
            case "greatwall_hill_a": return Hill(name, g, 14, 6, 2f);
            case "greatwall_hill_b": return Hill(name, g, 14, 6, -2f);
            case "greatWall_turn_left_a": return Turn(name, g, -1);
            case "greatWall_turn_right_a": return Turn(name, g, 1);
            case "greatWall_junction_a": return Junction(name, g);
            case "greatwall_gap_small_a": return Plain(name, g).Gap(3.5f, 3f);
            case "greatwall_jump_over_a": return Plain(name, g).Add(K.JumpBlock, 4.5f, 5.5f, y1: 0.7f, style: 1);
            case "greatwall_jump_over_b": return Plain(name, g).Add(K.JumpBlock, 4.25f, 5.75f, y1: 0.7f, style: 7);
            case "greatwall_jump_over_c": return Plain(name, g).Add(K.JumpBlock, 4.5f, 5.5f, y1: 0.7f, style: 8);
            case "greatwall_jump_right_a": return Plain(name, g).Add(K.JumpBlock, 4.6f, 5.4f, y1: 0.7f, style: 9);
            case "greatwall_gap_large_a": return Plain(name, g, 12).Gap(3.75f, 4.5f);
            case "greatwall_jump_or_slide_a": return Plain(name, g).Add(K.JumpOrSlideBar, 4.8f, 5.2f, y0: 0.7f, y1: 1.2f, style: 2);
            case "greatwall_jump_or_slide_b": return Plain(name, g).Add(K.JumpOrSlideBar, 4.8f, 5.2f, y0: 0.7f, y1: 1.2f, style: 3);
            case "greatwall_slide_under_a": return Plain(name, g).Add(K.SlideBlock, 4.5f, 5.5f, y0: 0.7f, y1: 4f, style: 4);
            case "greatwall_stumble_a": return Plain(name, g).Add(K.Stumble, 4.7f, 5.3f, -1.3f, 0.4f, 0, StumbleTop, animated: true, style: 1);
            case "greatwall_stairs_up_start_a": return Stairs(name, g, 3, 1.0f);
            case "greatwall_stairs_up_middle_a": return Stairs(name, g, 4, 1.5f);
            case "greatwall_stairs_up_end_a": return Stairs(name, g, 3, 0.5f);
        }
        // Past this test a plan is always returned, because the rest of the name only selects the
        // side, the range and the variant.
        if (!name.StartsWith("greatWall_ledge_", StringComparison.Ordinal)) return null;
        // A ledge name without "left" counts as right.
        var side = name.Contains("left", StringComparison.Ordinal) ? -1 : 1;
        var s = Plain(name, g);
        if (name.Contains("_start_", StringComparison.Ordinal)) return s.Ledge(side, 5, 10, -0.1f);
        if (name.Contains("_end_", StringComparison.Ordinal)) return s.Ledge(side, 0, 5, -0.1f);
        // The last letter picks the variant, "a" giving 0 and "b" giving 1. Start and end pieces
        // have returned by now and keep the Variant that Plain left. With Width 3.2, a left ledge
        // collapses from -0.1 to 1.6 and keeps 1.5 m of floor.
        s.Variant = name[^1] - 'a';
        return s.Ledge(side, 0, 10, -0.1f);
    }
}
