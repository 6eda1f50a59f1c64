/*
 * Describes a sphere to the physics world, computing its world centre, radius and bounds from the
 * transform whenever a shape is requested.
 */
using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>A sphere at a local centre; the radius grows with the largest world scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    private Vector3 _center;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    private float _radius = 0.5f;

    internal override void ComputeShape(ref WorldShape s)
    {
        var t = Transform;
        var c = t.TransformPoint(Center);
        // Abs keeps a negative radius usable; radius 0.5 under scale (1, 3, 2) becomes 1.5.
        var r = MathF.Abs(Radius) * MaxAbs(t.LossyScale);
        s.Kind = ShapeKind.Sphere;
        s.P0 = s.P1 = c;
        s.Radius = r;
        // Must enclose the sphere, since pairs whose bounds miss are skipped untested.
        s.Bounds = Aabb.FromCenter(c, new Vector3(r));
    }
}
