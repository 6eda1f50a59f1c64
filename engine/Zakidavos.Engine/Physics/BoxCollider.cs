/*
 * Describes a box by local centre and size, and turns it into a world shape on demand. Each setter
 * stores its value and then calls ShapeChanged; ComputeShape reads the transform and fills in the
 * axes, half sizes and bounds.
 */
using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>An oriented box of a local centre and size, turning and scaling with its transform.</summary>
public sealed class BoxCollider : Collider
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

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    private Vector3 _size = Vector3.One;

    internal override void ComputeShape(ref WorldShape s)
    {
        var t = Transform;
        var rot = t.Rotation;
        var c = t.TransformPoint(Center);
        // Abs keeps the half sizes non-negative under a mirrored (negative) scale.
        var half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        var ax = Vector3.Transform(Vector3.UnitX, rot);
        var ay = Vector3.Transform(Vector3.UnitY, rot);
        var az = Vector3.Transform(Vector3.UnitZ, rot);
        s.Kind = ShapeKind.Box;
        s.Center = c;
        s.AxisX = ax;
        s.AxisY = ay;
        s.AxisZ = az;
        s.Half = half;
        // Each axis adds its reach along the world axes: half sizes 1, 1, 1 turned 45 degrees
        // about y reach about 1.41 in x and z.
        var ext = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        s.Bounds = Aabb.FromCenter(c, ext);
    }
}
