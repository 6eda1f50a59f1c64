using Zakidavos.Game.Track;
using K = Zakidavos.Game.Content.PieceFeatureKind;

namespace Zakidavos.Game.Content;

public static partial class PieceModelFactory
{
    /// <summary>The walkable surface: strips along the path, none over gaps or collapsed ledge sides.</summary>
    internal static (Vector3[] vertices, int[] triangles) GroundSurface(PieceModelPlan plan, PieceFrames frames)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        var half = plan.Width / 2;
        if (plan.IsTurn)
        {
            var leg = PiecePaths.TurnLeg;
            Rect(verts, tris, -half, half, 0, leg + half, 0);
            if (plan.Turn == 2) Rect(verts, tris, -leg, leg, leg - half, leg + half, 0);
            else if (plan.Turn < 0) Rect(verts, tris, -leg, -half, leg - half, leg + half, 0);
            else Rect(verts, tris, half, leg, leg - half, leg + half, 0);
            return (verts.ToArray(), tris.ToArray());
        }
        var cuts = Cuts(plan, frames.Length, 1f);
        for (var i = 1; i < cuts.Count; i++)
        {
            var a = cuts[i - 1];
            var b = cuts[i];
            var mid = (a + b) / 2;
            if (InGap(plan, mid)) continue;
            Span(plan, mid, half, out var left, out var right);
            frames.At(a, out var p0, out var f0);
            frames.At(b, out var p1, out var f1);
            var r0 = PieceFrames.RightOf(f0);
            var r1 = PieceFrames.RightOf(f1);
            var v = verts.Count;
            verts.Add(p0 + r0 * left);
            verts.Add(p0 + r0 * right);
            verts.Add(p1 + r1 * left);
            verts.Add(p1 + r1 * right);
            tris.AddRange(new[] { v, v + 2, v + 1, v + 1, v + 2, v + 3 });
        }
        return (verts.ToArray(), tris.ToArray());
    }

    /// <summary>Path distances at most <paramref name="step"/> apart that include every gap and ledge boundary.</summary>
    internal static List<float> Cuts(PieceModelPlan plan, float length, float step)
    {
        var cuts = new List<float>();
        var n = Math.Max(1, (int)MathF.Ceiling(length / step));
        for (var i = 0; i <= n; i++) cuts.Add(length * i / n);
        foreach (var f in plan.Features)
        {
            if (f.Kind is not (K.Gap or K.LedgeCollapse)) continue;
            if (f.S0 > 0 && f.S0 < length) cuts.Add(f.S0);
            if (f.S1 > 0 && f.S1 < length) cuts.Add(f.S1);
        }
        cuts.Sort();
        return cuts;
    }

    internal static bool InGap(PieceModelPlan plan, float s)
    {
        foreach (var f in plan.Features)
            if (f.Kind == K.Gap && s > f.S0 && s < f.S1) return true;
        return false;
    }

    /// <summary>The walkable lateral span at a path distance (narrowed where a ledge has collapsed).</summary>
    internal static void Span(PieceModelPlan plan, float s, float half, out float left, out float right)
    {
        left = -half;
        right = half;
        foreach (var f in plan.Features)
        {
            if (f.Kind != K.LedgeCollapse || s < f.S0 || s > f.S1) continue;
            if (CollapsesRight(f)) right = Math.Min(right, f.X0);
            else left = Math.Max(left, f.X1);
        }
    }

    // A collapse takes one side of the width: the right one when it reaches further right of the centre than left.
    // (The edge that stays may lie either side of the centre, as on the mine's ledges.)
    internal static bool CollapsesRight(PieceFeature f) => f.X0 + f.X1 > 0;

    private static void Rect(List<Vector3> verts, List<int> tris, float x0, float x1, float z0, float z1, float y)
    {
        var b = verts.Count;
        verts.Add(new Vector3(x0, y, z0));
        verts.Add(new Vector3(x1, y, z0));
        verts.Add(new Vector3(x0, y, z1));
        verts.Add(new Vector3(x1, y, z1));
        tris.AddRange(new[] { b, b + 2, b + 1, b + 1, b + 2, b + 3 });
    }

    // An approach trigger on the animation layer a few metres ahead of an animated obstacle.
    private static void AnimatedPart(SceneObject root, PieceModelPlan plan, PieceFrames frames, PieceFeature f, SceneObject obstacle)
    {
        var s0 = Math.Max(0f, f.S0 - 6f);
        var cue = Box(root, plan, frames, "anim_cue", "TrackPieceAnim", s0, s0 + 1f, -plan.Width / 2, plan.Width / 2, 0, 3);
        AttachAnimation(root, plan, frames, cue, obstacle, f);
    }

    static partial void AddVisuals(SceneObject root, TrackPieceData data, PieceModelPlan plan, PieceFrames frames);
}
