/*
 * Finds where a ray first enters a world shape, with one solver per shape kind. Raycast rejects on
 * the bounds, dispatches on Kind and applies the distance limit to the result. The capsule solver
 * combines two end spheres with a cylinder, while the mesh solver reads the collider's
 * WorldVertices, so ComputeShape must have run for the current pose first.
 */
using System.Numerics;

namespace Zakidavos.Engine.Physics;

internal static partial class Geometry
{
    /// <summary>
    /// First entry of a ray (unit direction) into a shape within the distance. A ray that starts inside a
    /// volume does not hit it; mesh triangles are hit from either side, the normal facing the ray.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        if (d == Vector3.Zero || !s.Bounds.HitByRay(o, d, maxDistance)) return false;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                if (!RaySphere(o, d, s.P0, s.Radius, out t)) return false;
                normal = Vector3.Normalize(o + d * t - s.P0);
                break;
            case ShapeKind.Capsule:
                if (!RayCapsule(o, d, s, out t)) return false;
                var p = o + d * t;
                normal = Vector3.Normalize(p - ClosestOnSegment(p, s.P0, s.P1));
                break;
            case ShapeKind.Box:
                if (!RayBox(o, d, s, out t, out normal)) return false;
                break;
            default:
                if (!RayMesh(o, d, s.Mesh!, maxDistance, out t, out normal)) return false;
                break;
        }
        // The sphere, capsule and box solvers ignore maxDistance, so it is enforced here. t and
        // normal can be filled even when the result is false.
        return t <= maxDistance;
    }

    /// <summary>
    /// Solves t² + 2bt + cc = 0, which relies on d having unit length. From 5 units away, aimed at
    /// the centre of a unit sphere: b = -5, cc = 24, disc = 1, so t = 5 - 1 = 4.
    /// </summary>
    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0;
        var m = o - c;
        var b = Vector3.Dot(m, d);
        var cc = Vector3.Dot(m, m) - r * r;
        // cc <= 0 means the origin is inside or on the sphere; b > 0 means the ray points away
        // from the centre.
        if (cc <= 0 || b > 0) return false;
        var disc = b * b - cc;
        if (disc < 0) return false;
        t = -b - MathF.Sqrt(disc);
        return true;
    }

    private static bool RayCapsule(Vector3 o, Vector3 d, in WorldShape s, out float t)
    {
        t = float.MaxValue;
        var r = s.Radius;
        // Tested against the whole capsule first: an origin inside the cylinder part can lie
        // outside both end spheres and would otherwise report a hit on one of them.
        if (Vector3.DistanceSquared(o, ClosestOnSegment(o, s.P0, s.P1)) <= r * r) return false;
        var found = false;
        if (RaySphere(o, d, s.P0, r, out var t0)) { t = t0; found = true; }
        if (RaySphere(o, d, s.P1, r, out var t1) && t1 < t) { t = t1; found = true; }
        var ba = s.P1 - s.P0;
        var len = ba.Length();
        if (len > 1e-6f)
        {
            var axis = ba / len;
            var oc = o - s.P0;
            // Removing the part along the axis reduces the cylinder to a circle test. dPerp is not
            // unit length, so a stays in the quadratic; a near zero means the ray runs along the
            // axis and can only enter through an end.
            var dPerp = d - axis * Vector3.Dot(d, axis);
            var ocPerp = oc - axis * Vector3.Dot(oc, axis);
            var a = Vector3.Dot(dPerp, dPerp);
            if (a > 1e-12f)
            {
                var b = Vector3.Dot(ocPerp, dPerp);
                var c = Vector3.Dot(ocPerp, ocPerp) - r * r;
                var disc = b * b - a * c;
                if (disc >= 0)
                {
                    var tc = (-b - MathF.Sqrt(disc)) / a;
                    var y = Vector3.Dot(oc + d * tc, axis);
                    // y is the hit's position along the axis; outside 0..len the infinite cylinder
                    // was hit beyond the segment, where only the end spheres count.
                    if (tc >= 0 && y >= 0 && y <= len && tc < t) { t = tc; found = true; }
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Intersects the ray with the three slabs between opposite faces: the latest entry is tmin,
    /// the earliest exit tmax, and the ray misses once tmin passes tmax.
    /// </summary>
    private static bool RayBox(Vector3 o, Vector3 d, in WorldShape s, out float t, out Vector3 normal)
    {
        t = 0;
        normal = default;
        var rel = o - s.Center;
        Span<Vector3> axes = stackalloc Vector3[3] { s.AxisX, s.AxisY, s.AxisZ };
        var tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        var hitAxis = -1;
        var hitSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var lo = Vector3.Dot(rel, axes[i]);
            var ld = Vector3.Dot(d, axes[i]);
            var h = s.Half[i];
            // A ray parallel to this slab never crosses its faces, so it misses when it starts
            // outside and is unconstrained when inside.
            if (MathF.Abs(ld) < 1e-12f)
            {
                if (lo < -h || lo > h) return false;
                continue;
            }
            var inv = 1f / ld;
            var t1 = (-h - lo) * inv;
            var t2 = (h - lo) * inv;
            // Sign of the entry face: moving along +axis enters at -h, so the normal is -axis.
            // With lo = 5, ld = -1, h = 1 the times are 6 and 4; they swap and the normal becomes
            // +axis.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tmin)
            {
                tmin = t1;
                hitAxis = i;
                hitSign = sign;
            }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // A negative tmin means the ray starts inside the box or the box lies behind it.
        if (hitAxis < 0 || tmin < 0) return false;
        t = tmin;
        normal = axes[hitAxis] * hitSign;
        return true;
    }

    private static bool RayMesh(Vector3 o, Vector3 d, MeshCollider mesh, float maxDistance, out float t, out Vector3 normal)
    {
        // t doubles as the limit and the best hit so far, so each accepted triangle narrows the
        // search and the nearest one remains.
        t = maxDistance;
        normal = default;
        var found = false;
        var v = mesh.WorldVertices;
        var idx = mesh.IndexArray;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = v[idx[i]];
            var e1 = v[idx[i + 1]] - a;
            var e2 = v[idx[i + 2]] - a;
            var pv = Vector3.Cross(d, e2);
            var det = Vector3.Dot(e1, pv);
            // A determinant near zero means the ray is parallel to the triangle or the triangle
            // has no area.
            if (MathF.Abs(det) < 1e-12f) continue;
            var inv = 1f / det;
            var tv = o - a;
            var u = Vector3.Dot(tv, pv) * inv;
            // u and w are the hit's weights along e1 and e2; it lies in the triangle when both are
            // non-negative and their sum is at most 1.
            if (u < 0 || u > 1) continue;
            var qv = Vector3.Cross(tv, e1);
            var w = Vector3.Dot(d, qv) * inv;
            if (w < 0 || u + w > 1) continue;
            var tt = Vector3.Dot(e2, qv) * inv;
            if (tt < 0 || tt > t) continue;
            t = tt;
            var n = Vector3.Cross(e1, e2);
            normal = Vector3.Dot(n, d) > 0 ? -n : n;
            found = true;
        }
        if (found) normal = Vector3.Normalize(normal);
        return found;
    }
}
