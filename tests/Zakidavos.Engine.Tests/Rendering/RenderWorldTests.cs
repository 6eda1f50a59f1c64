/*
 * Tests what a world offers for drawing: its lists of renderers, billboard sources and screen
 * cameras, the world bounds of renderers, and the hooks run around a draw. Each test starts a
 * HeadlessHost first, and scene objects made afterwards without naming a world join that host's
 * world. Components enter and leave the lists as they are added, enabled, disabled or destroyed,
 * so the tests change state and then read the lists or bounds again.
 */
using System.Numerics;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void RenderersAreListedOnlyWhileEnabledOnActiveObjects()
    {
        var host = new HeadlessHost();
        // Fetched once and read after each change below, so it has to be a live view and not a
        // snapshot.
        var list = host.World.Rendering.Renderers;
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent.Transform);
        var a = child.AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<SkinnedMeshRenderer>();
        Assert.Equal(2, list.Count);

        a.Enabled = false;
        Assert.DoesNotContain(a, list);
        a.Enabled = true;
        // The renderer itself stays enabled; switching off an object above it is enough to take it
        // off the list.
        parent.SetActive(false);
        Assert.DoesNotContain(a, list);
        parent.SetActive(true);
        Assert.Contains(a, list);

        // Without the second argument the destruction is carried out by the next step. With true,
        // as for the parent below, the child's renderer is gone from the list at once, with no
        // step between.
        SceneObject.Destroy(b.Object);
        host.Step();
        Assert.Equal([a], list);
        SceneObject.Destroy(parent, true);
        Assert.Empty(list);
    }

    [Fact]
    public void ClonesRegisterThemselvesAndKeepTheirOwnMaterialSlots()
    {
        var host = new HeadlessHost();
        var shared = new Material(Shader.Lit);
        var original = new SceneObject("Coin").AddComponent<MeshRenderer>();
        original.SharedMaterial = shared;
        var copyObject = host.World.Instantiate(original.Object);
        var copy = copyObject.GetComponent<MeshRenderer>()!;
        // Nothing registers the copy by hand; instantiating it is enough to list it.
        Assert.Equal(2, host.World.Rendering.Renderers.Count);

        // Giving the copy another material must not reach the original, so the two cannot share
        // one slot array.
        copy.SharedMaterial = new Material(Shader.Lit);
        Assert.Same(shared, original.SharedMaterial);
        copy.Enabled = false;
        Assert.Equal([original], host.World.Rendering.Renderers);
    }

    [Fact]
    public void ScreenCamerasComeInAscendingDepthAndCamerasWithTargetsAreLeftOut()
    {
        var host = new HeadlessHost();
        Camera Make(string name, float depth)
        {
            var c = new SceneObject(name).AddComponent<Camera>();
            c.Depth = depth;
            return c;
        }
        var ui = Make("UI", 7);
        var game = Make("Game", 0);
        // Its depth is the lowest, so it would come first if its render target did not exclude it.
        var shadow = Make("Shadow", -1);
        shadow.TargetTexture = new RenderTexture(64, 64);
        var overlay = Make("Overlay", 5);
        var cams = new List<Camera>();
        host.World.Rendering.GetScreenCameras(cams);
        // The cameras were made in the order 7, 0, 5 and come back as 0, 5, 7, so the order
        // follows depth and not creation.
        Assert.Equal([game, overlay, ui], cams);

        game.Object.Tag = "MainCamera";
        Assert.Same(game, Camera.Main);
        // The tag alone is not enough: a disabled camera is passed over, and with no other tagged
        // one the result is null.
        game.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void WorldBoundsFollowTheTransform()
    {
        _ = new HeadlessHost();
        var r = new SceneObject("Box").AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(new Vector3(2, 2, 2));
        r.Transform.Position = new Vector3(10, 0, 0);
        r.Transform.LocalScale = new Vector3(1, 3, 1);
        r.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var b = r.Bounds;
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), b.Center) < 1e-4f);
        // Half of the 2-unit box is 1, and the scale makes that (1, 3, 1). The yaw of 90 degrees
        // swaps x and z, which are equal here, so the extents stay the same.
        Assert.True(Vector3.Distance(new Vector3(1, 3, 1), b.Extents) < 1e-4f);
    }

    [Fact]
    public void WorldBoundsFollowEveryChangeAboveThemAndOfTheLocalBox()
    {
        _ = new HeadlessHost();
        var top = new SceneObject("Top");
        var middle = new SceneObject("Middle", top.Transform);
        var r = new SceneObject("Box", middle.Transform).AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(new Vector3(2, 2, 2));
        // Each call also reads the bounds, which brings any cached box up to date, so where these
        // calls stand between the changes is part of the test.
        void Centre(Vector3 expected) => Assert.True(Vector3.Distance(expected, r.Bounds.Center) < 1e-4f, $"{r.Bounds.Center} for {expected}");

        Centre(Vector3.Zero);
        top.Transform.Position = new Vector3(5, 0, 0);
        Centre(new Vector3(5, 0, 0));
        // Two changes above without a read between: the box is still dirty when the second one comes.
        middle.Transform.LocalPosition = new Vector3(0, 1, 0);
        top.Transform.Position = new Vector3(7, 0, 0);
        // Both changes must show: 7 from the top object and 1 from the middle one.
        Centre(new Vector3(7, 1, 0));
        // Once detached, the box must no longer take the offset (7, 1, 0) from its former parents.
        r.Transform.SetParent(null);
        r.Transform.Position = new Vector3(0, 0, 3);
        Centre(new Vector3(0, 0, 3));
        // The mesh's box is set in place, without a new version.
        r.Mesh.Bounds = new Bounds(new Vector3(1, 0, 0), new Vector3(2, 2, 2));
        // The mesh's new centre at x = 1 is added to the renderer's position at z = 3.
        Centre(new Vector3(1, 0, 3));
    }

    /// <summary>
    /// Logs each hook with the camera's name, so a test can check both the order of the calls and
    /// the camera passed in.
    /// </summary>
    private sealed class DrawWatcher : Component
    {
        public readonly List<string> Calls = new();
        protected internal override void OnBeforeCameraRender(Camera camera) => Calls.Add("before " + camera.Name);
        protected internal override void OnAfterCameraRender(Camera camera) => Calls.Add("after " + camera.Name);
    }

    [Fact]
    public void DrawHooksOfComponentsAddedAfterTheRendererAreFound()
    {
        _ = new HeadlessHost();
        var r = new SceneObject("Runner").AddComponent<SkinnedMeshRenderer>();
        var cam = new SceneObject("ShadowCam").AddComponent<Camera>();
        // Asking before the watcher exists matters: an answer of false that was remembered would
        // have to be dropped when a component is added.
        Assert.False(RenderWorld.HasRenderHooks(r));
        var watcher = r.Object.AddComponent<DrawWatcher>();
        Assert.True(RenderWorld.HasRenderHooks(r));
        RenderWorld.BeforeDraw(r, cam);
        RenderWorld.AfterDraw(r, cam);
        Assert.Equal(["before ShadowCam", "after ShadowCam"], watcher.Calls);
    }

    [Fact]
    public void ParticleRenderersDrawTheirSystemsParticlesInWorldSpace()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("Sparks");
        o.Transform.Position = new Vector3(5, 0, 0);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var system = o.AddComponent<ParticleSystem>();
        // With no speed and no shape radius the particles stay at the emitter, so their expected
        // position is the object's own.
        system.StartSpeed = 0f;
        system.ShapeRadius = 0f;
        system.StartSize = 0.5f;
        var renderer = o.AddComponent<ParticleRenderer>();
        // Particle renderers are listed as billboard sources and kept out of the renderer list.
        Assert.Equal([renderer], host.World.Rendering.BillboardSources);
        Assert.Empty(host.World.Rendering.Renderers);

        system.Emit(3);
        var billboards = ((IBillboardSource)renderer).Billboards;
        Assert.Equal(3, billboards.Length);
        foreach (var b in billboards)
        {
            Assert.True(Vector3.Distance(new Vector3(5, 0, 0), b.Position) < 1e-3f);
            // The start size of 0.5 is doubled by the object's scale of 2, which gives 1 in world
            // units.
            Assert.Equal(1f, b.Size, 3);
        }

        renderer.Enabled = false;
        Assert.Empty(host.World.Rendering.BillboardSources);
    }
}
