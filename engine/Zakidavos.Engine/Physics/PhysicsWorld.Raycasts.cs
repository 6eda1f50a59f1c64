/*
 * Answers ray queries by testing each registered collider in turn, without the broad-phase grid.
 * Accepts filters by trigger flag and layer, then UpdateShape brings the shape up to the current
 * pose, so a cast between steps does not see the last step's positions. Raycast shortens its reach
 * with each nearer hit, while RaycastAll keeps the full reach and sorts at the end.
 */
using System.Numerics;

namespace Zakidavos.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RayHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Nearest hit along the ray among colliders on the mask's layers; triggers count unless excluded.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask,
        bool hitTriggers = true)
    {
        hit = default;
        var best = maxDistance;
        var found = false;
        for (var i = 0; i < _colliderCount; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            // The best distance so far is the reach of the next test: after a hit at 8, a collider
            // is searched only up to 8, and a hit at 5 then lowers it to 5.
            if (!Geometry.Raycast(UpdateShape(c), ray.Origin, ray.Direction, best, out var t, out var n)) continue;
            // On a tie the collider earlier in the array wins. The found test lets a first hit at
            // exactly maxDistance count.
            if (found && t >= best) continue;
            best = t;
            found = true;
            hit = new RayHit { Collider = c, Distance = t, Point = ray.GetPoint(t), Normal = n };
        }
        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = true) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Fills the list with every hit along the ray, nearest first; returns the count.</summary>
    public int RaycastAll(Ray ray, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask,
        bool hitTriggers = true)
    {
        results.Clear();
        for (var i = 0; i < _colliderCount; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!Geometry.Raycast(UpdateShape(c), ray.Origin, ray.Direction, maxDistance, out var t, out var n)) continue;
            results.Add(new RayHit { Collider = c, Distance = t, Point = ray.GetPoint(t), Normal = n });
        }
        // List.Sort is not stable, so hits at equal distances come in no fixed order.
        if (results.Count > 1) results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>Every hit along the ray, nearest first, in a new array.</summary>
    public RayHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, bool hitTriggers = true)
    {
        var list = new List<RayHit>();
        RaycastAll(ray, list, maxDistance, layerMask, hitTriggers);
        return list.ToArray();
    }

    /// <summary>
    /// The mask has one bit per layer: layer 3 tests bit 8, so mask 12 accepts it and mask 0
    /// rejects everything.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && (layerMask & (1 << c.Object.Layer)) != 0;
}
