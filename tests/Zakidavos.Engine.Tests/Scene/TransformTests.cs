/*
 * Checks the transform's conventions: axes and turning direction, Euler angles, parenting, name
 * searches and child order. The constructor makes a world first, and the tests then build small
 * hierarchies of scene objects in it. Positions and directions are compared through Near, which
 * allows for float rounding.
 */
using Zakidavos.Engine;

namespace Zakidavos.Engine.Tests.Scene;

public class TransformTests
{
    public TransformTests() => _ = new World();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_toward_right()
    {
        var o = new SceneObject("a");
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(1, 0, 0), o.Transform.Forward);
        // A yaw of 90 takes forward (0, 0, 1) to (1, 0, 0) and right (1, 0, 0) to (0, 0, -1).
        Near(new Vector3(0, 0, -1), o.Transform.Right);
        // Up (0, 1, 0) crossed with forward (0, 0, 1) gives (1, 0, 0), which fixes the order of
        // the axes.
        Near(VectorMath.Right, Vector3.Cross(VectorMath.Up, VectorMath.Forward));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_read_back_in_range(float x, float y, float z)
    {
        var back = VectorMath.ToEuler(VectorMath.Euler(x, y, z));
        // The two rotations are compared by where they send forward, to three decimals, rather
        // than angle by angle.
        Assert.Equal(VectorMath.Euler(x, y, z).Rotate(VectorMath.Forward).X, VectorMath.Euler(back).Rotate(VectorMath.Forward).X, 3);
        Assert.InRange(back.X, 0, 360);
        Assert.InRange(back.Y, 0, 360);
        Assert.Equal(Mathf.Repeat(y, 360), back.Y, 2);
    }

    [Fact]
    public void Parenting_keeps_world_pose_by_default_and_local_pose_when_asked()
    {
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("c");
        child.Transform.Position = new Vector3(10, 0, 5);
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(10, 0, 5), child.Transform.Position);
        // The child lies (0, 0, 5) from the parent. The parent's yaw sends its local x axis to (0,
        // 0, -1), so that offset is -5 along local x.
        Near(new Vector3(-5, 0, 0), child.Transform.LocalPosition);
        var other = new SceneObject("o");
        other.Transform.LocalPosition = new Vector3(0, 0, 1);
        other.Transform.SetParent(parent.Transform, false);
        // With false the local (0, 0, 1) is kept; the parent turns it to (1, 0, 0) and adds its
        // own 10, giving 11.
        Near(new Vector3(11, 0, 0), other.Transform.Position);
        Assert.Same(other.Transform, parent.Transform.Find("o"));
        // The search covers what is below the transform, so the parent does not find itself by
        // name.
        Assert.Null(parent.Transform.Find("p"));
    }

    [Fact]
    public void Find_accepts_paths_and_deep_search_prefers_direct_children()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        // The deeper x is created first, so returning the direct one cannot be a matter of
        // creation order.
        var deep = new SceneObject("x", a.Transform);
        var direct = new SceneObject("x", root.Transform);
        Assert.Same(deep.Transform, root.Transform.Find("a/x"));
        Assert.Same(direct.Transform, root.Transform.FindDeep("x"));
    }

    [Fact]
    public void Reserved_children_join_without_growing_the_list_and_keep_their_order()
    {
        var root = new SceneObject("root");
        for (var i = 0; i < 4; i++) _ = new SceneObject("c" + i, root.Transform);
        root.Transform.ReserveChildren(root.Transform.ChildCount + 2);
        // Both objects are made before the counter is read, leaving only the joining to be
        // measured.
        var extra = new[] { new SceneObject("e0"), new SceneObject("e1") };
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var e in extra) e.Transform.SetParent(root.Transform, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "c0", "c1", "c2", "c3", "e0", "e1" }, root.Transform.Children.Select(c => c.Object.Name));
        // Reserving less than the list holds changes nothing.
        root.Transform.ReserveChildren(1);
        Assert.Equal(6, root.Transform.ChildCount);
    }
}
