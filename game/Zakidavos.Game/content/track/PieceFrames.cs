using Zakidavos.Game.Track;

namespace Zakidavos.Game.Content;

/// <summary>
/// A piece model's main path as a dense polyline in model space, with the heading at each sample, so that
/// decks, colliders and props can be laid by path distance.
/// </summary>
internal sealed class PieceFrames
{
    public readonly List<Vector3> Points = new();
    public readonly List<float> Distances = new();
    public float Length => Distances.Count == 0 ? 0 : Distances[^1];

    public PieceFrames(PieceModelPlan plan)
    {
        var path = plan.Path;
        if (plan.CopyPath || path.Count < 3 || plan.IsTurn)
        {
            foreach (var p in path) Add(p);
            return;
        }
        // Smooth like the game does, leaving and entering straight along the end tangents.
        var ctrl = new Vector3[path.Count + 2];
        for (var i = 0; i < path.Count; i++) ctrl[i + 1] = path[i];
        ctrl[0] = path[0] - (path[1] - path[0]);
        ctrl[^1] = path[^1] + (path[^1] - path[^2]);
        var spline = new CRSpline(ctrl, ctrl.Length);
        var samples = 8 * (path.Count - 1);
        for (var j = 0; j <= samples; j++) Add(spline.Interp(j / (float)samples));
    }

    private void Add(Vector3 p)
    {
        Distances.Add(Points.Count == 0 ? 0 : Distances[^1] + Vector3.Distance(Points[^1], p));
        Points.Add(p);
    }

    /// <summary>Position and heading (unit forward, level) at path distance s, clamped to the path.</summary>
    public void At(float s, out Vector3 position, out Vector3 forward)
    {
        var n = Points.Count;
        if (n == 1)
        {
            position = Points[0];
            forward = Vector3.UnitZ;
            return;
        }
        var i = 1;
        while (i < n - 1 && Distances[i] < s) i++;
        var a = Points[i - 1];
        var b = Points[i];
        var seg = Distances[i] - Distances[i - 1];
        var f = seg > 1e-5f ? Math.Clamp((s - Distances[i - 1]) / seg, 0f, 1f) : 0f;
        position = Vector3.Lerp(a, b, f);
        var d = b - a;
        d.Y = 0;
        forward = d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The lateral axis to the right of a heading (up × forward in this world).</summary>
    public static Vector3 RightOf(Vector3 forward) => Vector3.Cross(Vector3.UnitY, forward);
}
