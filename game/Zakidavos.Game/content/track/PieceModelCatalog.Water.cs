/*
 * Maps water slide piece names to layouts, with null for a name of another theme. Most pieces
 * slope down through the drop given to the shape helper; the start and end pieces are hills that
 * Drop tilts afterwards. Obstacles are laid out in three lanes split at plus and minus half of
 * Lane, with walls closing lanes and arches leaving room to duck.
 */
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;

namespace Zakidavos.Game.Content;

public static partial class PieceModelCatalog
{
    /// <summary>
    /// Width of the middle lane. The splits fall at -0.55 and 0.55, and the outer lanes run from
    /// there to 1.7, half the slide's 3.4 width, so they are 1.15 wide.
    /// </summary>
    private const float Lane = 1.1f;

    private static PieceModelPlan? Water(string name)
    {
        const L w = L.WaterSlide;
        switch (name)
        {
            case "waterslide_start_a":
                return New(name, w, PiecePaths.Hill(12, 4, 0.4f)).Drop(-1.5f).Add(K.StartBox, 9, 9.5f);
            case "waterslide_straight_a": return Plain(name, w, drop: -0.5f, carry: true);
            case "waterslide_straight_b": return Variant(Plain(name, w, drop: -0.5f, carry: true), 1);
            case "waterslide_curve_45_a": return Curve(name, w, 12, 45, -0.5f);
            case "waterslide_curve_45_b": return Curve(name, w, 12, -45, -0.5f);
            case "waterslide_curve_90_a": return Curve(name, w, 16, 90, -0.6f);
            case "waterslide_curve_90_b": return Curve(name, w, 16, -90, -0.6f);
            case "waterslide_end_a":
                return New(name, w, PiecePaths.Hill(12, 4, 0.3f)).Drop(0.5f).Add(K.CameraCue, 4, 4.5f).Add(K.StopBox, 8, 8.5f);
            case "waterslide_straight_c": return Plain(name, w, drop: -0.5f).Add(K.WaterRock, 4.4f, 5.6f, -0.6f, 0.6f, 0, 1.5f);
            case "waterslide_duck_b": return Plain(name, w, drop: -0.5f).Add(K.DuckArch, 4.6f, 5.4f, -1.7f, 1.7f, 0.42f, 3f);
            case "waterslide_duck_blocked_right":
                // Wall and arch meet at the same split, so no gap is left between them to slip
                // through.
                return Plain(name, w, drop: -0.5f).Add(K.LaneWall, 4.6f, 5.4f, Lane / 2, 1.7f).Add(K.DuckArch, 4.6f, 5.4f, -1.7f, Lane / 2, 0.42f, 3f);
            case "waterslide_duck_blocked_left":
                return Plain(name, w, drop: -0.5f).Add(K.LaneWall, 4.6f, 5.4f, -1.7f, -Lane / 2).Add(K.DuckArch, 4.6f, 5.4f, -Lane / 2, 1.7f, 0.42f, 3f);
            case "waterslide_duck_center_blocked_sides":
                return Plain(name, w, drop: -0.5f).Add(K.LaneWall, 4.6f, 5.4f, -1.7f, -Lane / 2).Add(K.LaneWall, 4.6f, 5.4f, Lane / 2, 1.7f)
                    .Add(K.DuckArch, 4.6f, 5.4f, -Lane / 2, Lane / 2, 0.42f, 3f);
            case "waterslide_duck_blocked_center":
                return Plain(name, w, drop: -0.5f).Add(K.LaneWall, 4.6f, 5.4f, -Lane / 2, Lane / 2)
                    .Add(K.DuckArch, 4.6f, 5.4f, -1.7f, -Lane / 2, 0.42f, 3f).Add(K.DuckArch, 4.6f, 5.4f, Lane / 2, 1.7f, 0.42f, 3f);
            // The rock covers the middle and right lanes, -0.55 to 1.7, and leaves only the left
            // one free; the next case mirrors it.
            case "waterslide_duck_right_tilt_left": return Plain(name, w, drop: -0.5f).Add(K.WaterRock, 4, 6, -Lane / 2, 1.7f, 0, 1.5f);
            case "waterslide_duck_left_tilt_right": return Plain(name, w, drop: -0.5f).Add(K.WaterRock, 4, 6, -1.7f, Lane / 2, 0, 1.5f);
            case "waterslide_junction_a": return Junction(name, w).Add(K.Water, PiecePaths.TurnLeg + 1.6f, PiecePaths.TurnLeg + 3f, y0: -4f, y1: 2f);
        }
        return null;
    }

    // Tilts a layout so that it ends lower (or higher) by the drop, keeping its shape.
    private static PieceModelPlan Drop(this PieceModelPlan s, float drop)
    {
        // The path is changed in place and needs at least two points, as n - 1 is the divisor.
        var n = s.Path.Count;
        // The shift grows evenly by point index, not by distance: -1.5 over four points adds 0,
        // -0.5, -1 and -1.5, so the start still meets the piece before it.
        for (var i = 0; i < n; i++) s.Path[i] += new Vector3(0, drop * i / (n - 1), 0);
        return s;
    }
}
