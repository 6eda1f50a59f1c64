/*
 * Turns a centre, radius, height and axis choice into a world-space segment P0-P1 with a radius,
 * the form the Geometry tests read. Each setter calls ShapeChanged, which marks the stored shape
 * stale for the next physics step, while a direct Raycast or Overlaps computes its own fresh
 * shape. Scale is applied only in ComputeShape, so the properties keep raw values, negative ones
 * included.
 */
using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>A capsule: a segment along a local axis with hemispherical ends; height includes the ends.</summary>
public sealed class CapsuleCollider : Collider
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

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    private float _height = 2f;

    public CapsuleAxis Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeChanged();
        }
    }

    private CapsuleAxis _direction = CapsuleAxis.Y;

    internal override void ComputeShape(ref WorldShape s)
    {
        var t = Transform;
        var scale = Vector3.Abs(t.LossyScale);
        Vector3 localAxis;
        float axisScale, radiusScale;
        // The radius follows the larger of the two scales across the axis, because the ends stay
        // round under uneven scale.
        switch (Direction)
        {
            case CapsuleAxis.X:
                localAxis = Vector3.UnitX; axisScale = scale.X; radiusScale = MathF.Max(scale.Y, scale.Z);
                break;
            case CapsuleAxis.Z:
                localAxis = Vector3.UnitZ; axisScale = scale.Z; radiusScale = MathF.Max(scale.X, scale.Y);
                break;
            default:
                localAxis = Vector3.UnitY; axisScale = scale.Y; radiusScale = MathF.Max(scale.X, scale.Z);
                break;
        }
        var r = MathF.Abs(Radius) * radiusScale;
        // Height includes both ends, so r comes off each half: height 2, radius 0.5 and scale 1
        // give 1 - 0.5 = 0.5. A height under twice the radius clamps to 0, leaving a sphere.
        var halfSegment = MathF.Max(0f, MathF.Abs(Height) * axisScale * 0.5f - r);
        var c = t.TransformPoint(Center);
        var axis = Vector3.Transform(localAxis, t.Rotation);
        s.Kind = ShapeKind.Capsule;
        s.P0 = c - axis * halfSegment;
        s.P1 = c + axis * halfSegment;
        s.Radius = r;
        s.Bounds = new Aabb(Vector3.Min(s.P0, s.P1) - new Vector3(r), Vector3.Max(s.P0, s.P1) + new Vector3(r));
    }
}
