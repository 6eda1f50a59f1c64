/*
 * Maps mine and forest piece names to layouts. Get calls Build under its lock, and Build tries
 * Mine, then Forest, among the themes; null passes the name on to the next. Both methods start
 * from a shape helper such as Plain or Junction, chain features onto it, then may add a shadow
 * zone as long as SpecLength measures. Get caches the plan and shares it between threads, so a
 * plan must be complete when it is returned.
 */
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;

namespace Zakidavos.Game.Content;

public static partial class PieceModelCatalog
{
    private static PieceModelPlan? Mine(string name)
    {
        const L m = L.Mine;
        // The last number of a ledge is where the solid floor ends. With Width 3, half is 1.5, so
        // -0.4 on the left makes x from -0.4 to 1.5 collapse and leaves -1.5 to -0.4 to run on;
        // the right side mirrors this.
        PieceModelPlan? s = name switch
        {
            "mine_entrance_a" => Plain(name, m, 12).Add(K.StartBox, 6, 6.5f).Add(K.ShadowZone, 6, 12).Add(K.Decoration, 4, 6, style: 10),
            "mine_exit_a" => Plain(name, m, 12).Add(K.StopBox, 6, 6.5f).Add(K.ShadowZone, 0, 6).Add(K.Decoration, 6, 8, style: 11),
            "mine_straight_a" => Plain(name, m, carry: true),
            "mine_straight_b" => Variant(Plain(name, m, carry: true), 1),
            "mine_curve_a" => Curve(name, m, 15, -45),
            "mine_curve_d" => Curve(name, m, 15, -30),
            "mine_curve_c" => Curve(name, m, 15, 30),
            "mine_junction_a" => Junction(name, m).Add(K.JumpBlock, PiecePaths.TurnLeg + 1.5f, PiecePaths.TurnLeg + 2.5f, y1: 4f, style: 3),
            "mine_junction_b" => Turn(name, m, -1).Add(K.JumpBlock, PiecePaths.TurnLeg + 1.5f, PiecePaths.TurnLeg + 2.5f, y1: 4f, style: 4),
            "mine_junction_c" => Turn(name, m, 1).Add(K.JumpBlock, PiecePaths.TurnLeg + 1.5f, PiecePaths.TurnLeg + 2.5f, y1: 4f, style: 4),
            "mine_duck_a" => Plain(name, m).Add(K.SlideBlock, 4.5f, 5.5f, y0: 0.7f, y1: 4f, style: 1),
            "mine_duck_b" => Plain(name, m).Add(K.SlideBlock, 4.5f, 5.5f, y0: 0.7f, y1: 4f, style: 2),
            "mine_ledge_left_start_a" => Plain(name, m).Ledge(-1, 5, 10, -0.4f),
            "mine_ledge_left_a" => Plain(name, m).Ledge(-1, 0, 10, -0.4f),
            "mine_ledge_left_b" => Variant(Plain(name, m), 1).Ledge(-1, 0, 10, -0.4f),
            "mine_ledge_left_end_a" => Plain(name, m).Ledge(-1, 0, 5, -0.4f),
            "mine_ledge_right_start_a" => Plain(name, m).Ledge(1, 5, 10, -0.4f),
            "mine_ledge_right_a" => Plain(name, m).Ledge(1, 0, 10, -0.4f),
            "mine_ledge_right_b" => Variant(Plain(name, m), 1).Ledge(1, 0, 10, -0.4f),
            "mine_ledge_right_end_a" => Plain(name, m).Ledge(1, 0, 5, -0.4f),
            _ => null,
        };
        // The entrance and exit already have a zone over one half (6 to 12 and 0 to 6); a
        // full-length one would cover their open half too.
        if (s != null && name != "mine_entrance_a" && name != "mine_exit_a") s.Add(K.ShadowZone, 0, SpecLength(s));
        return s;
    }

    private static PieceModelPlan? Forest(string name)
    {
        const L f = L.Forest;
        // Gap takes a start and a length, Add a start and an end: the river's gap of 4.25 + 3.5
        // ends at 7.75, where its water ends, so move the two together.
        PieceModelPlan? s = name switch
        {
            "forest_entrance_a" => Plain(name, f, 12).Add(K.Decoration, 5, 7, style: 20),
            "forest_exit_a" => Plain(name, f, 12).Add(K.Decoration, 5, 7, style: 20),
            "forest_straight_a" => Plain(name, f, carry: true),
            "forest_straight_b" => Variant(Plain(name, f, carry: true), 1),
            "forest_hill_a" => Hill(name, f, 12, 5, 1.5f, flatStart: 1f),
            "forest_turn_left_a" => Turn(name, f, -1),
            "forest_turn_right_a" => Turn(name, f, 1),
            "forest_slide_under_a" => Plain(name, f).Add(K.SlideBlock, 4.5f, 5.5f, y0: 0.7f, y1: 1.6f, style: 3),
            "forest_stumble_a" => Plain(name, f).Add(K.Stumble, 4.7f, 5.3f, -1.3f, 0.4f, 0, StumbleTop),
            "forest_stumble_b" => Plain(name, f).Add(K.Stumble, 4.7f, 5.3f, -0.4f, 1.3f, 0, StumbleTop, style: 2),
            "forest_junction_a" => Junction(name, f),
            "forest_junction_b" => Variant(Junction(name, f), 1),
            "forest_jump_over_a" => Plain(name, f).Add(K.JumpBlock, 4.5f, 5.5f, y1: 0.7f, animated: true, style: 5),
            "forest_jump_over_b" => Plain(name, f).Add(K.JumpBlock, 4.5f, 5.5f, y1: 0.7f, style: 6),
            "forest_river_a" => Plain(name, f, 12).Gap(4.25f, 3.5f).Add(K.Water, 4.25f, 7.75f, y0: -3f, y1: -0.4f),
            _ => null,
        };
        if (s != null && name.Contains("straight", StringComparison.Ordinal)) s.Add(K.ShadowZone, 0, SpecLength(s));
        return s;
    }

    /// <summary>
    /// Sums the straight segments between path points, so a curve is measured along its chords.
    /// Fewer than two points give 0, and a junction's AltPath is not counted.
    /// </summary>
    internal static float SpecLength(PieceModelPlan s)
    {
        var len = 0f;
        for (var i = 1; i < s.Path.Count; i++) len += Vector3.Distance(s.Path[i - 1], s.Path[i]);
        return len;
    }
}
