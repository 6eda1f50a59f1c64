/*
 * Keeps a box as its two extreme corners and tests it against another box or a ray; both tests
 * rely on Min not exceeding Max on each axis.
 */
using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>World axis-aligned box used by the broad phase and ray pre-tests.</summary>
internal struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public static Aabb FromCenter(Vector3 c, Vector3 extents) => new(c - extents, c + extents);

    /// <summary>
    /// Boxes that only touch count as overlapping.
    /// </summary>
    public readonly bool Overlaps(in Aabb o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>Slab test; true when the ray enters the box within the distance (or starts inside).</summary>
    public readonly bool HitByRay(Vector3 origin, Vector3 dir, float maxDistance)
    {
        var tmin = 0f;
        var tmax = maxDistance;
        for (var a = 0; a < 3; a++)
        {
            var o = origin[a];
            var d = dir[a];
            var lo = Min[a];
            var hi = Max[a];
            // A ray parallel to this slab never crosses its planes, so it misses unless its origin
            // lies between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var inv = 1f / d;
            var t1 = (lo - o) * inv;
            var t2 = (hi - o) * inv;
            // A negative direction meets the high plane first; swapping keeps t1 as the entry and
            // t2 as the exit.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin) tmin = t1;
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        return true;
    }
}
