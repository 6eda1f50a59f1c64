using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>The kinds of collision volume.</summary>
internal enum ShapeKind { Sphere, Capsule, Box, Mesh }

/// <summary>A collider's volume in world space for one query: rounded (point or segment core with a radius) or a polytope.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    /// <summary>Sphere centre (both ends equal) or capsule segment.</summary>
    public Vector3 P0, P1;
    public float Radius;
    /// <summary>Box centre, unit axes and half extents.</summary>
    public Vector3 Center, AxisX, AxisY, AxisZ, Half;
    /// <summary>The mesh whose world triangles this shape stands for.</summary>
    public MeshCollider? Mesh;
    public Aabb Bounds;

    public readonly bool IsRounded => Kind is ShapeKind.Sphere or ShapeKind.Capsule;
}
