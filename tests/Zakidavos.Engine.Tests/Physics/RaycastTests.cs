/*
 * Casts rays at sphere, box, capsule and mesh colliders, both on a single collider and through the
 * world's physics. Make builds shapes with simple extents, so an expected distance is the ray's
 * start minus a surface coordinate. The single-collider tests cover hit data, pose, scale and rays
 * from inside; the world tests cover layers, triggers, ordering and limits. Several tests change a
 * collider between two rays, often with no frame in between, because the next ray must already see
 * the change.
 */
using System.Numerics;
using Zakidavos.Engine.Physics;

namespace Zakidavos.Engine.Tests.Physics;

public class RaycastTests
{
    private readonly World _world = new();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // A flat 4 × 4 m quad at y = 0 in its object's space, as the ground under a track piece.
    private static MeshCollider Ground(SceneObject o)
    {
        var m = o.AddComponent<MeshCollider>();
        // This winding makes both triangles face up: the edges of 0, 2, 1 give a cross product
        // along +y.
        m.SetTriangles(
            new[] { new Vector3(-2, 0, -2), new Vector3(2, 0, -2), new Vector3(2, 0, 2), new Vector3(-2, 0, 2) },
            new[] { 0, 2, 1, 0, 3, 2 });
        return m;
    }

    private Collider Make(string kind, Vector3 at)
    {
        // The object is named after its kind, which lets tests tell hits apart by collider name.
        var o = new SceneObject(kind);
        o.Transform.Position = at;
        switch (kind)
        {
            case "sphere": o.AddComponent<SphereCollider>().Radius = 1; break;
            case "box": o.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2); break;
            case "capsule":
                var c = o.AddComponent<CapsuleCollider>();
                c.Radius = 1;
                c.Height = 4;
                // Lying along x with height 4 and radius 1, the capsule has a straight middle from
                // x = -1 to 1, where its top is at y = 1.
                c.Direction = CapsuleAxis.X;
                break;
            default: Ground(o); break;
        }
        return o.GetComponent<Collider>()!;
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    [InlineData("mesh")]
    public void A_ray_down_onto_one_collider_gives_point_normal_and_distance(string kind)
    {
        // Every shape's top surface is at y = 1 above (0.5, 0, 0) — the mesh sits one metre up.
        var c = Make(kind, kind == "mesh" ? new Vector3(0, 1, 0) : Vector3.Zero);
        // The sphere reaches y = 1 only at its centre line; at x = 0.5 its surface is at about
        // 0.87 and the normal leans, so its ray starts at x = 0.
        var from = kind == "sphere" ? new Vector3(0, 4.48f, 0) : new Vector3(0.5f, 4.48f, 0);
        Assert.True(c.Raycast(new Ray(from, -Vector3.UnitY), out var hit));
        Assert.Same(c, hit.Collider);
        Assert.Equal(3.48f, hit.Distance, 3);
        Near(new Vector3(from.X, 1, 0), hit.Point);
        Near(Vector3.UnitY, hit.Normal);
        // The surface is 3.48 m away, so a limit of 3 m ends the ray before it.
        Assert.False(c.Raycast(new Ray(from, -Vector3.UnitY), out _, 3f));
        Assert.False(c.Raycast(new Ray(from, Vector3.UnitY), out _));
    }

    [Fact]
    public void Mesh_hits_follow_the_pose_and_face_the_ray_from_below()
    {
        var o = new SceneObject("Water");
        var mesh = Ground(o);
        o.Transform.Position = new Vector3(10, -0.5f, 0);
        o.Transform.LocalRotation = VectorMath.Euler(0, 45, 0);
        Assert.True(mesh.Raycast(new Ray(new Vector3(10.5f, 5, 0.5f), -Vector3.UnitY), out var hit));
        Near(new Vector3(10.5f, -0.5f, 0.5f), hit.Point);
        // From below, the ray meets the back of the upward-facing triangles, and the normal is
        // turned to face the ray's origin.
        Assert.True(mesh.Raycast(new Ray(new Vector3(10, -3, 0), Vector3.UnitY), out hit));
        Near(-Vector3.UnitY, hit.Normal);
        // Outside the rotated quad's footprint (its corner (2,0,2) turns onto the x axis at 2.83).
        Assert.False(mesh.Raycast(new Ray(new Vector3(11.9f, 5, 1.9f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void A_ray_starting_inside_a_volume_does_not_hit_it()
    {
        // The ray leaves through the far face at z = 1, and that exit must not count as a hit.
        var box = Make("box", Vector3.Zero);
        Assert.False(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }

    [Fact]
    public void World_ray_takes_the_nearest_hit_on_the_masked_layers_with_the_trigger_switch()
    {
        // Seen from the origin, the box begins at z = 4 and the sphere at z = 9. The box is the
        // trigger and the sphere is on another layer, so each filter can remove one of them.
        var near = Make("box", new Vector3(0, 0, 5));
        near.IsTrigger = true;
        var far = Make("sphere", new Vector3(0, 0, 10));
        far.Object.Layer = Layers.NameToIndex("Coins");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(_world.Physics.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.True(_world.Physics.Raycast(ray, out hit, hitTriggers: false));
        Assert.Same(far, hit.Collider);
        // The mask drops the sphere and the trigger switch drops the box, so nothing is left.
        Assert.False(_world.Physics.Raycast(ray, out _, layerMask: Layers.GetMask("Default"), hitTriggers: false));
        // The sphere's surface at 9 m lies past the 8.5 m limit, though the ray does reach the
        // skipped box.
        Assert.False(_world.Physics.Raycast(ray, out _, maxDistance: 8.5f, hitTriggers: false));
    }

    [Fact]
    public void All_hits_come_nearest_first()
    {
        // Created out of distance order, so creation order cannot pass for sorting.
        Make("sphere", new Vector3(0, 0, 20));
        Make("box", new Vector3(0, 0, 5));
        Make("capsule", new Vector3(0, 0, 12));
        var hits = new List<RayHit>();
        Assert.Equal(3, _world.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), hits));
        Assert.Equal(new[] { "box", "capsule", "sphere" }, hits.ConvertAll(h => h.Collider.Name));
        // Each shape reaches 1 m toward the ray: 5 - 1, 12 - 1 and 20 - 1.
        Assert.Equal(new[] { 4f, 11f, 19f }, hits.ConvertAll(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void Activation_enabling_and_moves_are_seen_by_the_next_ray_at_once()
    {
        var c = Make("mesh", Vector3.Zero);
        var down = new Ray(new Vector3(0, 4.48f, 0), -Vector3.UnitY);
        // No frame is stepped in this test, so each change has to take effect without one.
        c.Object.SetActive(false);
        Assert.False(_world.Physics.Raycast(down, out _));
        c.Object.SetActive(true);
        Assert.True(_world.Physics.Raycast(down, out var hit));
        c.Transform.Position = new Vector3(0, 2, 0);
        Assert.True(_world.Physics.Raycast(down, out hit));
        Assert.Equal(2.48f, hit.Distance, 3);
        c.Enabled = false;
        Assert.False(_world.Physics.Raycast(down, out _));
        // A disabled collider also refuses a ray cast on it directly, not just one through the
        // world.
        Assert.False(c.Raycast(down, out _));
    }

    // The world keeps each shape between rays and steps: a change of a volume, of the pose or of an
    // ancestor's pose must each be seen by the next ray.
    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void Kept_shapes_follow_volume_pose_and_parent_changes(string kind)
    {
        var parent = new SceneObject("parent");
        var c = Make(kind, Vector3.Zero);
        c.Transform.SetParent(parent.Transform, false);
        var down = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);
        Assert.True(_world.Physics.Raycast(down, out var hit));
        Assert.Equal(9f, hit.Distance, 3);
        // Stepping gives the world a chance to keep the shape from a step as well as from a ray
        // before the volume changes.
        _world.StepFrame();
        switch (c)
        {
            case SphereCollider sphere: sphere.Radius = 2; break;
            case BoxCollider box: box.Size = new Vector3(2, 4, 2); break;
            // Radius 2 with height 4 leaves no straight part, and the top is at y = 2 as for the
            // other two kinds.
            case CapsuleCollider capsule: capsule.Radius = 2; break;
        }
        Assert.True(_world.Physics.Raycast(down, out hit));
        Assert.Equal(8f, hit.Distance, 3);
        // The top moves to 1 + 2 = 3, so the distance is 7. This change comes right after a ray,
        // with no step between.
        c.Transform.LocalPosition = new Vector3(0, 1, 0);
        Assert.True(_world.Physics.Raycast(down, out hit));
        Assert.Equal(7f, hit.Distance, 3);
        _world.StepFrame();
        // Only the ancestor moves here: 3 + 1 + 2 puts the top at 6, and 10 - 6 = 4.
        parent.Transform.Position = new Vector3(0, 3, 0);
        Assert.True(_world.Physics.Raycast(down, out hit));
        Assert.Equal(4f, hit.Distance, 3);
        parent.Transform.Position = new Vector3(50, 0, 0);
        Assert.False(_world.Physics.Raycast(down, out _));
    }

    [Fact]
    public void Scale_grows_shapes()
    {
        var s = Make("sphere", Vector3.Zero);
        s.Transform.LocalScale = new Vector3(1, 3, 1);
        Assert.True(s.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out var hit));
        // Radius 1 times the y scale of 3 puts the top at y = 3.
        Assert.Equal(7f, hit.Distance, 3);
        var b = Make("box", new Vector3(10, 0, 0));
        b.Transform.LocalScale = new Vector3(1, 2, 1);
        Assert.True(b.Raycast(new Ray(new Vector3(10, 10, 0), -Vector3.UnitY), out hit));
        // The half height of 1 doubles to 2, so the ray travels 10 - 2.
        Assert.Equal(8f, hit.Distance, 3);
    }

    [Fact]
    public void Mesh_collider_rejects_bad_indices()
    {
        var m = new SceneObject("m").AddComponent<MeshCollider>();
        // Two indices do not make a whole triangle. The next call has three, but index 1 points
        // past the single vertex.
        Assert.Throws<ArgumentException>(() => m.SetTriangles(new[] { Vector3.Zero }, new[] { 0, 0 }));
        Assert.Throws<ArgumentException>(() => m.SetTriangles(new[] { Vector3.Zero }, new[] { 0, 0, 1 }));
    }

    [Fact]
    public void A_mesh_collider_takes_a_render_mesh_and_follows_its_changes()
    {
        var mesh = new Zakidavos.Engine.Rendering.Mesh("ground")
        {
            Vertices = new[] { new Vector3(-2, 0, -2), new Vector3(2, 0, -2), new Vector3(2, 0, 2), new Vector3(-2, 0, 2) },
        };
        // One triangle per sub-mesh, so the count of 2 below shows that the collider gathers both.
        mesh.SetTriangles(new[] { 0, 2, 1 }, 0);
        mesh.SetTriangles(new[] { 0, 3, 2 }, 1);
        var collider = new SceneObject("ground").AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        Assert.Equal(2, collider.TriangleCount);
        var down = new Ray(new Vector3(-1, 5, 1), -Vector3.UnitY);  // over the second sub-mesh
        Assert.True(_world.Physics.Raycast(down, out var hit));
        Assert.Equal(5f, hit.Distance, 3);

        // The mesh is changed in place and not assigned to the collider again; the surface rises
        // to y = 1, so the distance falls from 5 to 4.
        mesh.Vertices = new[] { new Vector3(-2, 1, -2), new Vector3(2, 1, -2), new Vector3(2, 1, 2), new Vector3(-2, 1, 2) };
        Assert.True(_world.Physics.Raycast(down, out hit));
        Assert.Equal(4f, hit.Distance, 3);
    }
}
