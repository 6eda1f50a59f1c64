using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Track;

/// <summary>
/// Lines of sight through the track's scenery: where a line from one point to another first meets a wall, a
/// barrier or an obstacle of the pieces shown around a piece (their main and alternative meshes). Only faces turned
/// toward the line's start count, so a line that starts inside a block is not stopped by it. Allocates nothing.
/// </summary>
public static class SceneryLine
{
    /// <summary>Pieces looked at behind and ahead of the given one (each branch of a junction ahead counts).</summary>
    public const int PiecesBehind = 2, PiecesAhead = 3;

    /// <summary>
    /// The share (0..1) of the way from <paramref name="from"/> to <paramref name="to"/> that is clear of the scenery
    /// of the pieces around <paramref name="piece"/>; 1 when nothing stands in the way.
    /// </summary>
    public static float ClearShare(Vector3 from, Vector3 to, TrackPiece? piece)
    {
        var length = Vector3.Distance(from, to);
        if (piece == null || length < 1e-4f) return 1f;
        var dir = (to - from) / length;
        var best = length;
        var back = piece;
        for (var i = 0; i <= PiecesBehind && back != null; i++, back = back.PreviousTrackPiece)
            best = MathF.Min(best, PieceHit(back, from, dir, best));
        best = Ahead(piece.NextTrackPiece, from, dir, best, PiecesAhead);
        best = Ahead(piece.Alternate_NextTrackPiece, from, dir, best, PiecesAhead);
        return best / length;
    }

    private static float Ahead(TrackPiece? p, Vector3 from, Vector3 dir, float best, int left)
    {
        if (p == null || left <= 0) return best;
        best = MathF.Min(best, PieceHit(p, from, dir, best));
        best = Ahead(p.NextTrackPiece, from, dir, best, left - 1);
        return Ahead(p.Alternate_NextTrackPiece, from, dir, best, left - 1);
    }

    private static float PieceHit(TrackPiece p, Vector3 from, Vector3 dir, float best)
    {
        if (!p.Object.ActiveInHierarchy) return best;
        best = ListHit(p.TrackPieceRenderers, from, dir, best);
        return ListHit(p.TrackPieceRenderersAlternative, from, dir, best);
    }

    private static float ListHit(List<Renderer?> renderers, Vector3 from, Vector3 dir, float best)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i] is MeshRenderer { Enabled: true, Mesh: { } mesh } r && r.Object.ActiveInHierarchy)
                best = MeshHit(r, mesh, from, dir, best);
        return best;
    }

    private static float MeshHit(MeshRenderer r, Mesh mesh, Vector3 from, Vector3 dir, float best)
    {
        var bounds = r.Bounds;
        if (!BoxHit(bounds.Min, bounds.Max, from, dir, best)) return best;
        // The line in the mesh's own space: one transform for the line rather than one for every vertex.
        var toLocal = r.Transform.WorldToLocal;
        var o = Vector3.Transform(from, toLocal);
        var end = Vector3.Transform(from + dir * best, toLocal);
        var span = end - o;
        var scale = span.Length() / best;
        if (scale < 1e-6f) return best;
        var d = span / (best * scale);
        var limit = best * scale;
        var v = mesh.Vertices;
        var normals = mesh.Normals;
        var hasNormals = normals.Length == v.Length;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (var k = 0; k + 2 < tris.Length; k += 3)
            {
                var a = v[tris[k]];
                var e1 = v[tris[k + 1]] - a;
                var e2 = v[tris[k + 2]] - a;
                // The side a face looks to is its vertex normal's (the winding where the mesh has none).
                var n = hasNormals ? normals[tris[k]] : Vector3.Cross(e1, e2);
                if (Vector3.Dot(n, d) >= 0) continue;
                var p = Vector3.Cross(d, e2);
                var det = Vector3.Dot(e1, p);
                if (MathF.Abs(det) < 1e-9f) continue;
                var inv = 1f / det;
                var ao = o - a;
                var u = Vector3.Dot(ao, p) * inv;
                if (u < 0 || u > 1) continue;
                var q = Vector3.Cross(ao, e1);
                var w = Vector3.Dot(d, q) * inv;
                if (w < 0 || u + w > 1) continue;
                var t = Vector3.Dot(e2, q) * inv;
                if (t >= 0 && t < limit) limit = t;
            }
        }
        return limit / scale;
    }

    private static bool BoxHit(Vector3 min, Vector3 max, Vector3 o, Vector3 d, float length)
    {
        float near = 0, far = length;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            var hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            var t0 = (lo - oa) / da;
            var t1 = (hi - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        return true;
    }
}
