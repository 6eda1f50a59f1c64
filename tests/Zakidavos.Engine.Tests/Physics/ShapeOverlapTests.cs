/*
 * Checks Overlaps between pairs of collider shapes just inside and just outside the distance where
 * they should touch. Each case places one shape at the origin and the other at an offset, turned
 * about y, then asks in both directions. The limits come from adding the two reaches along the
 * offset, such as 0.5 + 0.5 = 1 for two spheres.
 */
using System.Numerics;
using Zakidavos.Engine.Physics;

namespace Zakidavos.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    private readonly World _world = new();

    private Collider Make(string kind, Vector3 at, float yaw = 0)
    {
        var o = new SceneObject(kind);
        o.Transform.Position = at;
        // The yaw turns a box's corner toward its neighbour (0.5 + 0.71 = 1.21, between 1.2 and
        // 1.3) or lays a z capsule along x.
        o.Transform.LocalRotation = VectorMath.Euler(0, yaw, 0);
        switch (kind)
        {
            case "sphere": o.AddComponent<SphereCollider>().Radius = 0.5f; break;
            case "box": o.AddComponent<BoxCollider>(); break;
            case "capsule":
                var c = o.AddComponent<CapsuleCollider>();
                c.Radius = 0.5f;
                c.Height = 3;
                c.Direction = CapsuleAxis.Z;
                break;
            default:
                o.AddComponent<MeshCollider>().SetTriangles(
                    new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(0, 0, 1) }, new[] { 0, 1, 2 });
                break;
        }
        return o.GetComponent<Collider>()!;
    }

    // Unit shapes: sphere r 0.5, box 1 m, capsule r 0.5 and 3 m long along z, triangle on y = 0.
    [Theory]
    [InlineData("sphere", "sphere", 0.99f, 0, true)]
    [InlineData("sphere", "sphere", 1.01f, 0, false)]
    [InlineData("sphere", "box", 0.99f, 0, true)]
    [InlineData("sphere", "box", 1.01f, 0, false)]
    [InlineData("box", "box", 1.2f, 45, true)]     // the turned box's corner reaches 0.71 m
    [InlineData("box", "box", 1.3f, 45, false)]
    [InlineData("capsule", "box", 0.99f, 0, true)]
    [InlineData("capsule", "box", 1.01f, 0, false)]
    [InlineData("capsule", "capsule", 0.99f, 90, true)]
    [InlineData("capsule", "capsule", 1.01f, 90, false)]
    [InlineData("sphere", "mesh", 0.49f, 0, true)]
    [InlineData("sphere", "mesh", 0.51f, 0, false)]
    [InlineData("box", "mesh", 0.49f, 0, true)]
    [InlineData("box", "mesh", 0.51f, 0, false)]
    [InlineData("capsule", "mesh", 0.49f, 0, true)]
    [InlineData("mesh", "mesh", 0.0f, 90, true)]
    [InlineData("mesh", "mesh", 0.01f, 90, false)]
    public void Shapes_touch_at_the_expected_gap(string a, string b, float offset, float yaw, bool touching)
    {
        // Offset sideways (x); flat meshes and crossed capsules are offset vertically.
        var ca = Make(a, Vector3.Zero);
        // The mesh goes below the other shape, so the gap is measured to its face and the limit is
        // the 0.5 m half height or radius.
        var at = b == "mesh" ? new Vector3(0, -offset, 0) : new Vector3(offset, 0, 0);
        if (a == "mesh" && b == "mesh") at = new Vector3(0, offset, 0);
        // Sideways, the turned capsule would reach 1.5 m along x and touch at both offsets;
        // vertically just the radii count, giving a limit of 1.
        if (a == "capsule" && b == "capsule") at = new Vector3(0, offset, 0); // crossed capsules, one above the other
        var cb = Make(b, at, yaw);
        // The answer must not depend on which shape is asked.
        Assert.Equal(touching, ca.Overlaps(cb));
        Assert.Equal(touching, cb.Overlaps(ca));
    }
}
