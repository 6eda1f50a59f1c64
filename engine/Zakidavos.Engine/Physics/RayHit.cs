using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>Where a ray met a collider: the collider, the world point, the surface normal and the distance.</summary>
public struct RayHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    /// <summary>The hit collider's transform.</summary>
    public readonly Transform Transform => Collider.Transform;

    public override readonly string ToString() => $"RayHit({Collider}, {Point}, d={Distance})";
}
