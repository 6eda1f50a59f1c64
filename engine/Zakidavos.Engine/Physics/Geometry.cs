/*
 * Decides whether two world shapes touch, and supplies the closest-point helpers the tests rest
 * on. Overlap rejects on bounds, then picks a method by shape: rounded shapes are segments with a
 * radius and compare squared distances, while boxes and triangles are tested by separating axes.
 * Meshes are handled triangle by triangle through their collider's WorldVertices, which hold the
 * pose of the last ComputeShape, so both shapes must be computed before the call. Touching counts
 * as overlap throughout.
 */
using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>Distance, overlap and ray tests on world shapes.</summary>
internal static partial class Geometry
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than about 0.00003 units is treated as a
    /// point.
    /// </summary>
    private const float Eps = 1e-9f;

    /// <summary>
    /// Projects p on the line and clamps to the ends; a segment of almost no length returns a,
    /// which avoids dividing by zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var d = Vector3.Dot(ab, ab);
        if (d < Eps) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / d, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Squared distance between two segments (either may be a point).</summary>
    public static float SegmentSegmentDistSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        // The point cases are split off first because each later formula divides by a or e, the
        // squared lengths.
        if (a <= Eps && e <= Eps) return Vector3.Dot(r, r);
        if (a <= Eps)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Eps)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Closest point of the two infinite lines, with s clamped to the first segment.
                // Parallel lines have denom near 0 and no unique answer, so s starts at 0 and t is
                // derived from it.
                s = denom > Eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s is solved again for that end. For
                // (0,0,0)-(2,0,0) and (1,1,0)-(1,3,0), s = 0.5 and t = -0.5; t becomes 0, s stays
                // 0.5 and the squared distance is 1.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Finds which region of the triangle p projects to: a corner, an edge or the face. The order
    /// matters, since each test assumes the earlier ones failed and the face formula holds only
    /// when p is outside all corner and edge regions.
    /// </summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        // Edge region of ab: vc <= 0 puts p beyond that edge. For a = (0,0,0), b = (4,0,0), c =
        // (0,4,0) and p = (1,-1,0), d1 = 4 and d3 = -12, so the factor is 4 / 16 and the result
        // (1,0,0).
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var sum = va + vb + vc;
        if (MathF.Abs(sum) < Eps) return a; // degenerate triangle
        var denom = 1f / sum;
        // va, vb and vc are the unscaled weights of the corners; dividing by their sum makes them
        // add up to 1.
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>
    /// Clamps p in the box's own axes, which must be unit length and perpendicular. A point inside
    /// comes back unchanged, so its distance is 0 and the box acts as solid. Half must not be
    /// negative, since Math.Clamp throws when its minimum exceeds its maximum.
    /// </summary>
    public static Vector3 ClosestOnBox(Vector3 p, in WorldShape box)
    {
        var d = p - box.Center;
        return box.Center
               + box.AxisX * Math.Clamp(Vector3.Dot(d, box.AxisX), -box.Half.X, box.Half.X)
               + box.AxisY * Math.Clamp(Vector3.Dot(d, box.AxisY), -box.Half.Y, box.Half.Y)
               + box.AxisZ * Math.Clamp(Vector3.Dot(d, box.AxisZ), -box.Half.Z, box.Half.Z);
    }

    private static float PointBoxDistSq(Vector3 p, in WorldShape box) => Vector3.DistanceSquared(p, ClosestOnBox(p, box));

    private static float PointTriangleDistSq(Vector3 p, Vector3 a, Vector3 b, Vector3 c) =>
        Vector3.DistanceSquared(p, ClosestOnTriangle(p, a, b, c));

    // Distance from a point moving along a segment to a convex set is convex in the segment parameter,
    // so a golden-section search finds the minimum without a closed form per shape pair.
    private const int GoldenSteps = 28;
    /// <summary>
    /// The golden ratio's inverse: each step keeps this share of the interval, so 28 steps narrow
    /// it to about 1.4 millionths of the segment.
    /// </summary>
    private const float InvPhi = 0.618034f;

    private static float SegmentBoxDistSq(Vector3 a, Vector3 b, in WorldShape box)
    {
        if (Vector3.DistanceSquared(a, b) < Eps) return PointBoxDistSq(a, box);
        float lo = 0, hi = 1;
        var x1 = hi - InvPhi * (hi - lo);
        var x2 = lo + InvPhi * (hi - lo);
        var f1 = PointBoxDistSq(Vector3.Lerp(a, b, x1), box);
        var f2 = PointBoxDistSq(Vector3.Lerp(a, b, x2), box);
        for (var i = 0; i < GoldenSteps; i++)
        {
            // The lower probe tells which outer part cannot hold the minimum. The surviving probe
            // is reused, so a step costs one new distance: from 0.382 and 0.618, dropping the top
            // gives hi = 0.618, x2 = 0.382 and a new x1 = 0.236.
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - InvPhi * (hi - lo);
                f1 = PointBoxDistSq(Vector3.Lerp(a, b, x1), box);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + InvPhi * (hi - lo);
                f2 = PointBoxDistSq(Vector3.Lerp(a, b, x2), box);
            }
        }
        // The probes only approach 0 and 1, so the ends are measured exactly for a minimum that
        // lies there.
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(PointBoxDistSq(a, box), PointBoxDistSq(b, box)));
    }

    /// <summary>
    /// Same search as SegmentBoxDistSq, with the triangle as the convex set.
    /// </summary>
    private static float SegmentTriangleDistSq(Vector3 a, Vector3 b, Vector3 t0, Vector3 t1, Vector3 t2)
    {
        if (Vector3.DistanceSquared(a, b) < Eps) return PointTriangleDistSq(a, t0, t1, t2);
        float lo = 0, hi = 1;
        var x1 = hi - InvPhi * (hi - lo);
        var x2 = lo + InvPhi * (hi - lo);
        var f1 = PointTriangleDistSq(Vector3.Lerp(a, b, x1), t0, t1, t2);
        var f2 = PointTriangleDistSq(Vector3.Lerp(a, b, x2), t0, t1, t2);
        for (var i = 0; i < GoldenSteps; i++)
        {
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - InvPhi * (hi - lo);
                f1 = PointTriangleDistSq(Vector3.Lerp(a, b, x1), t0, t1, t2);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + InvPhi * (hi - lo);
                f2 = PointTriangleDistSq(Vector3.Lerp(a, b, x2), t0, t1, t2);
            }
        }
        var ends = MathF.Min(PointTriangleDistSq(a, t0, t1, t2), PointTriangleDistSq(b, t0, t1, t2));
        return MathF.Min(MathF.Min(f1, f2), ends);
    }

    // ----- separating axes -----
    private static bool SeparatedOn(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, Vector3 axis)
    {
        // Crossing parallel edges gives an axis near zero, on which rounding alone could seem to
        // separate the shapes; such an axis proves nothing, so it is skipped.
        if (axis.LengthSquared() < 1e-10f) return false;
        float aMin = float.MaxValue, aMax = float.MinValue, bMin = float.MaxValue, bMax = float.MinValue;
        for (var i = 0; i < a.Length; i++)
        {
            var d = Vector3.Dot(a[i], axis);
            if (d < aMin) aMin = d;
            if (d > aMax) aMax = d;
        }
        for (var i = 0; i < b.Length; i++)
        {
            var d = Vector3.Dot(b[i], axis);
            if (d < bMin) bMin = d;
            if (d > bMax) bMax = d;
        }
        // Strict comparisons let touching intervals count as overlapping. The axis need not be
        // unit length, since both intervals scale alike.
        return aMax < bMin || bMax < aMin;
    }

    private static void BoxCorners(in WorldShape box, Span<Vector3> into)
    {
        var x = box.AxisX * box.Half.X;
        var y = box.AxisY * box.Half.Y;
        var z = box.AxisZ * box.Half.Z;
        var c = box.Center;
        into[0] = c - x - y - z;
        into[1] = c + x - y - z;
        into[2] = c - x + y - z;
        into[3] = c + x + y - z;
        into[4] = c - x - y + z;
        into[5] = c + x - y + z;
        into[6] = c - x + y + z;
        into[7] = c + x + y + z;
    }

    /// <summary>
    /// Two convex boxes are apart exactly when one of 15 axes separates them: three face normals
    /// from each and nine edge crosses. The face normals go first because they are cheaper to
    /// obtain and can end the test early.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> ca = stackalloc Vector3[8];
        Span<Vector3> cb = stackalloc Vector3[8];
        BoxCorners(a, ca);
        BoxCorners(b, cb);
        Span<Vector3> ax = stackalloc Vector3[3] { a.AxisX, a.AxisY, a.AxisZ };
        Span<Vector3> bx = stackalloc Vector3[3] { b.AxisX, b.AxisY, b.AxisZ };
        for (var i = 0; i < 3; i++)
            if (SeparatedOn(ca, cb, ax[i]) || SeparatedOn(ca, cb, bx[i])) return false;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                if (SeparatedOn(ca, cb, Vector3.Cross(ax[i], bx[j]))) return false;
        return true;
    }

    /// <summary>
    /// Needs 13 axes: three box faces, the triangle's normal and nine edge crosses. The corners are
    /// passed in so that BoxMesh builds them once for all triangles.
    /// </summary>
    private static bool BoxTriangle(in WorldShape box, ReadOnlySpan<Vector3> corners, Vector3 t0, Vector3 t1, Vector3 t2)
    {
        Span<Vector3> tri = stackalloc Vector3[3] { t0, t1, t2 };
        Span<Vector3> edges = stackalloc Vector3[3] { t1 - t0, t2 - t1, t0 - t2 };
        Span<Vector3> axes = stackalloc Vector3[3] { box.AxisX, box.AxisY, box.AxisZ };
        for (var i = 0; i < 3; i++)
            if (SeparatedOn(corners, tri, axes[i])) return false;
        if (SeparatedOn(corners, tri, Vector3.Cross(edges[0], edges[1]))) return false;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                if (SeparatedOn(corners, tri, Vector3.Cross(axes[i], edges[j]))) return false;
        return true;
    }

    /// <summary>
    /// Uses both plane normals, the edge normals within each plane and the nine edge crosses; a
    /// single separating axis ends the test.
    /// </summary>
    private static bool TriangleTriangle(Vector3 a0, Vector3 a1, Vector3 a2, Vector3 b0, Vector3 b1, Vector3 b2)
    {
        Span<Vector3> ta = stackalloc Vector3[3] { a0, a1, a2 };
        Span<Vector3> tb = stackalloc Vector3[3] { b0, b1, b2 };
        Span<Vector3> ea = stackalloc Vector3[3] { a1 - a0, a2 - a1, a0 - a2 };
        Span<Vector3> eb = stackalloc Vector3[3] { b1 - b0, b2 - b1, b0 - b2 };
        var na = Vector3.Cross(ea[0], ea[1]);
        var nb = Vector3.Cross(eb[0], eb[1]);
        if (SeparatedOn(ta, tb, na) || SeparatedOn(ta, tb, nb)) return false;
        for (var i = 0; i < 3; i++)
        {
            // In-plane edge normals settle coplanar pairs, where the edge crosses vanish.
            if (SeparatedOn(ta, tb, Vector3.Cross(na, ea[i])) || SeparatedOn(ta, tb, Vector3.Cross(nb, eb[i]))) return false;
            for (var j = 0; j < 3; j++)
                if (SeparatedOn(ta, tb, Vector3.Cross(ea[i], eb[j]))) return false;
        }
        return true;
    }

    private static Aabb TriangleBounds(Vector3 a, Vector3 b, Vector3 c) =>
        new(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));

    // ----- overlap of two world shapes -----
    public static bool Overlap(in WorldShape x, in WorldShape y)
    {
        if (!x.Bounds.Overlaps(y.Bounds)) return false;
        if (x.IsRounded && y.IsRounded)
        {
            // Two rounded shapes touch when their core segments are no further apart than the
            // radii together: 0.5 and 0.5 accept a squared distance up to 1.
            var r = x.Radius + y.Radius;
            return SegmentSegmentDistSq(x.P0, x.P1, y.P0, y.P1) <= r * r;
        }
        if (x.IsRounded) return RoundedPolytope(x, y);
        if (y.IsRounded) return RoundedPolytope(y, x);
        return PolytopePolytope(x, y);
    }

    /// <summary>
    /// r must be the rounded shape and p the box or mesh; Overlap swaps its arguments to ensure
    /// this. Any kind other than Box is read as a mesh.
    /// </summary>
    private static bool RoundedPolytope(in WorldShape r, in WorldShape p)
    {
        var rr = r.Radius * r.Radius;
        if (p.Kind == ShapeKind.Box) return SegmentBoxDistSq(r.P0, r.P1, p) <= rr;
        var mesh = p.Mesh!;
        var v = mesh.WorldVertices;
        var idx = mesh.IndexArray;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = v[idx[i]];
            var b = v[idx[i + 1]];
            var c = v[idx[i + 2]];
            // The bounds check spares the triangle the golden-section search, which measures
            // dozens of point distances.
            if (!TriangleBounds(a, b, c).Overlaps(r.Bounds)) continue;
            if (SegmentTriangleDistSq(r.P0, r.P1, a, b, c) <= rr) return true;
        }
        return false;
    }

    /// <summary>
    /// Puts the box first for BoxMesh; swapping is harmless because overlap is symmetric.
    /// </summary>
    private static bool PolytopePolytope(in WorldShape x, in WorldShape y)
    {
        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box) return BoxBox(x, y);
        if (x.Kind == ShapeKind.Box) return BoxMesh(x, y);
        if (y.Kind == ShapeKind.Box) return BoxMesh(y, x);
        return MeshMesh(x, y);
    }

    /// <summary>
    /// Tests against the surface only, so a box wholly enclosed by a closed mesh, crossing no
    /// triangle, gives false.
    /// </summary>
    private static bool BoxMesh(in WorldShape box, in WorldShape m)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        BoxCorners(box, corners);
        var v = m.Mesh!.WorldVertices;
        var idx = m.Mesh.IndexArray;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = v[idx[i]];
            var b = v[idx[i + 1]];
            var c = v[idx[i + 2]];
            if (!TriangleBounds(a, b, c).Overlaps(box.Bounds)) continue;
            if (BoxTriangle(box, corners, a, b, c)) return true;
        }
        return false;
    }

    private static bool MeshMesh(in WorldShape x, in WorldShape y)
    {
        var vx = x.Mesh!.WorldVertices;
        var ix = x.Mesh.IndexArray;
        var vy = y.Mesh!.WorldVertices;
        var iy = y.Mesh.IndexArray;
        for (var i = 0; i + 2 < ix.Length; i += 3)
        {
            var a0 = vx[ix[i]];
            var a1 = vx[ix[i + 1]];
            var a2 = vx[ix[i + 2]];
            var ba = TriangleBounds(a0, a1, a2);
            // Rejecting a triangle against the whole other mesh skips the inner loop, which
            // otherwise makes the cost grow with the product of the two triangle counts.
            if (!ba.Overlaps(y.Bounds)) continue;
            for (var j = 0; j + 2 < iy.Length; j += 3)
            {
                var b0 = vy[iy[j]];
                var b1 = vy[iy[j + 1]];
                var b2 = vy[iy[j + 2]];
                if (!TriangleBounds(b0, b1, b2).Overlaps(ba)) continue;
                if (TriangleTriangle(a0, a1, a2, b0, b1, b2)) return true;
            }
        }
        return false;
    }
}
