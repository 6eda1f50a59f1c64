/*
 * Draws small scenes with raylib in a hidden window and compares single pixels with the colours
 * the geometry should give. A test builds its scene on a headless host, and most then draw inside
 * InWindow, where DrawFrame fills the canvas, ReadPixels copies it to an array and PixelAt
 * projects a world point to its pixel. Host, window, canvas and array share one size, on which the
 * pixel indexing depends. GPU objects exist only while the window is open, so they are created
 * after it opens and freed before it closes. The tests share one xUnit collection and so run one
 * after another.
 */
using System.Numerics;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tests.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Rendering;

/// <summary>Draws a small scene in a real window and checks where things land in the picture.</summary>
[Collection(ProcessWideHooks.Name)]
public class SceneRenderTests
{
    /// <summary>
    /// The width is also the row stride in pixel lookups, so host, canvas and read-back array must
    /// all keep this size.
    /// </summary>
    private const int W = 270, H = 480;

    /// <summary>
    /// Runs a check in a hidden window of the fixture's size with a scene renderer and a canvas target, freeing
    /// them and closing the window whatever the check does.
    /// </summary>
    private static void InWindow(string title, Action<TextureUploader, SceneRenderer, Raylib_cs.RenderTexture2D> check)
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        // raylib reads the configuration flags when it creates the window, so the hidden flag has
        // to be set before InitWindow.
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(W, H, title);
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            // The renderer is built on the uploader and is therefore unloaded before it.
            // Everything here needs the graphics context, which is why the outer finally closes
            // the window last, even when a check throws.
            var textures = new TextureUploader();
            var renderer = new SceneRenderer(textures);
            var canvas = Rl.LoadRenderTexture(W, H);
            try { check(textures, renderer, canvas); }
            finally
            {
                Rl.UnloadRenderTexture(canvas);
                renderer.Unload();
                textures.UnloadAll();
            }
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    /// <summary>A headless host of the window's size without fog, and its camera, placed and clearing to a colour.</summary>
    private static (HeadlessHost Host, World World, Camera Cam) FoglessScene(Vector3 position = default, Color? background = null)
    {
        var host = new HeadlessHost(W, H);
        // Fog would blend distant colours and break the exact pixel comparisons.
        host.World.Rendering.Settings.Fog = false;
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = position;
        if (background is { } colour) cam.BackgroundColor = colour;
        return (host, host.World, cam);
    }

    /// <summary>The pixel of a read-back canvas that a world point lands on.</summary>
    private static Color32 PixelAt(Color32[] pixels, Camera cam, Vector3 p)
    {
        // The point must project inside the window: an x past the edge would silently read a
        // neighbouring row, and a y past it would leave the array. The pixel shows whatever is
        // frontmost along that ray, so callers choose points on visible faces or expect the colour
        // of what covers them.
        var s = cam.WorldToScreenPoint(p);
        return pixels[(int)s.Y * W + (int)s.X];
    }

    /// <summary>
    /// Each call builds its own mesh, so two boxes do not share one even at equal size. Tests that
    /// want repeats drawn together replace Mesh afterwards with a common instance.
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 position, Vector3 size, Material material)
    {
        var r = new SceneObject(name).AddComponent<MeshRenderer>();
        r.Transform.Position = position;
        r.Mesh = Primitives.Box(size);
        r.SharedMaterial = material;
        return r;
    }

    /// <summary>
    /// The background is black and the sky blue, so a blue pixel proves both that the object in
    /// front was emptied and that the sky behind it was kept. If the sky were emptied too, the
    /// pixel would be black.
    /// </summary>
    [DisplayFact]
    public void The_clear_sphere_empties_what_is_near_and_leaves_a_sky_around_the_camera_whole()
    {
        var (host, world, cam) = FoglessScene(background: Color.Black);
        cam.ClearRadius = 3f;
        cam.ClearBand = 0.5f;
        // The sky surrounds the camera (its bounds hold it) yet lies far beyond the clear sphere.
        Box("Sky", new Vector3(0.5f, 0.2f, 0), new Vector3(80, 80, 80), new Material(Shader.SkyName) { Color = Color.Blue });
        Box("Near", new Vector3(0, 0, 1.5f), new Vector3(0.5f, 0.5f, 0.5f), new Material(Shader.UnlitName) { Color = Color.Red });
        Box("Far", new Vector3(0, 1.2f, 8f), Vector3.One, new Material(Shader.UnlitName) { Color = Color.Green });
        // Straddles the sphere: what lies inside is emptied, what lies beyond stays.
        Box("Across", new Vector3(0, -0.6f, 4.5f), new Vector3(0.5f, 0.5f, 6f), new Material(Shader.UnlitName) { Color = new Color(1, 1, 0) });
        host.Step();

        InWindow("clear fixture", (textures, renderer, canvas) =>
        {
            renderer.DrawFrame(world, canvas, W, H);
            var pixels = new Color32[W * H];
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            Color32 At(Vector3 p) => PixelAt(pixels, cam, p);
            var blue = new Color32(0, 0, 255, 255);
            // The near box spans z 1.25 to 1.75, so this is the middle of its front face, 1.25 m
            // from the camera and well inside the radius of 3.
            Assert.Equal(blue, At(new Vector3(0, 0, 1.25f)));
            // The sky box is 80 m deep and centred at z 0, which puts its far wall at z 40.
            Assert.Equal(blue, At(new Vector3(2, -2, 40)));
            Assert.Equal(new Color32(0, 255, 0, 255), At(new Vector3(0, 1.2f, 7.5f)));
            // The long box spans z 1.5 to 7.5 with its top at y -0.35, and the camera looks down
            // on that top from y 0. At z 6 the distance is about 6.01, beyond the sphere.
            Assert.Equal(new Color32(255, 255, 0, 255), At(new Vector3(0, -0.35f, 6f)));
            // The same top face at z 2 is about 2.03 m away, more than the band of 0.5 inside the
            // radius, so nothing of the box remains.
            Assert.Equal(blue, At(new Vector3(0, -0.35f, 2f)));
        });
    }

    /// <summary>
    /// Draws one scene twice, first with radius 0 and then with 3. The first pass shows that the
    /// bar and the shifted box are visible when nothing is cleared, so their absence in the second
    /// pass comes from the sphere.
    /// </summary>
    [DisplayFact]
    public void The_clear_sphere_empties_the_instances_it_reaches_and_tells_reach_by_placed_corners()
    {
        var (host, world, cam) = FoglessScene();
        cam.ClearBand = 0.5f;
        Box("Sky", Vector3.Zero, new Vector3(80, 80, 80), new Material(Shader.SkyName) { Color = Color.Blue });
        // One mesh and material: a run with one instance across the sphere's edge and two wholly beyond it.
        var red = new Material(Shader.UnlitName) { Color = Color.Red };
        // The bars must share this mesh object as well as the material, or they would not form one
        // instanced run. Box gives each its own mesh first, which is replaced at once.
        var bar = Primitives.Box(new Vector3(0.5f, 0.5f, 6f));
        foreach (var p in new[] { new Vector3(-1.2f, 0.6f, 14), new Vector3(0, -0.6f, 4.5f), new Vector3(1.2f, 0.6f, 14) })
            Box("Bar", p, Vector3.One, red).Mesh = bar;
        // Its corners lie 100 m from its origin, which is placed so they come within the sphere.
        var shifted = Primitives.Box(new Vector3(0.5f, 0.5f, 0.5f));
        // The vertices move 100 m along z and the object sits at z -98, so the box ends up between
        // z 1.75 and 2.25. A test of reach by the object's origin would measure about 98 m and
        // miss it. The bounds are moved as well, so that they still enclose the vertices.
        shifted.Vertices = shifted.Vertices.Select(v => v + new Vector3(0, 0, 100)).ToArray();
        shifted.Bounds = new Bounds(new Vector3(0, 0, 100), new Vector3(0.5f, 0.5f, 0.5f));
        Box("Shifted", new Vector3(0, 0.4f, -98f), Vector3.One, new Material(Shader.UnlitName) { Color = Color.Green }).Mesh = shifted;

        InWindow("clear run fixture", (textures, renderer, canvas) =>
        {
            var pixels = new Color32[W * H];
            Color32 At(Vector3 p) => PixelAt(pixels, cam, p);
            var blue = new Color32(0, 0, 255, 255);
            var green = new Color32(0, 255, 0, 255);
            var redPixel = new Color32(255, 0, 0, 255);
            foreach (var radius in new[] { 0f, 3f })
            {
                cam.ClearRadius = radius;
                host.Step();
                renderer.DrawFrame(world, canvas, W, H);
                renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
                var near = radius > 0f ? blue : redPixel;
                Assert.Equal(near, At(new Vector3(0, -0.35f, 2f)));
                // Middle of the shifted box's front face, about 1.8 m away and so inside the
                // sphere once the radius is 3.
                Assert.Equal(radius > 0f ? blue : green, At(new Vector3(0, 0.4f, 1.75f)));
                Assert.Equal(redPixel, At(new Vector3(0, -0.35f, 6.5f)));
                // The two far bars start at z 11 and have their undersides at y 0.35, which the
                // camera sees from below. They must stay whole although they share a run with the
                // bar that is cut.
                Assert.Equal(redPixel, At(new Vector3(-1.2f, 0.35f, 13f)));
                Assert.Equal(redPixel, At(new Vector3(1.2f, 0.35f, 13f)));
            }
        });
    }

    /// <summary>
    /// Walks one scene through several stages inside a single window, each adding to or changing
    /// what the previous one left behind. The order matters: the draw calls are counted before the
    /// lit box, the wall, the projector and the overlay camera add more.
    /// </summary>
    [DisplayFact]
    public void A_scene_draws_sides_the_right_way_round_and_batches_repeats()
    {
        var (host, world, cam) = FoglessScene(new Vector3(0, 0, -10), Color.Black);
        var red = new Material(Shader.UnlitName) { Color = Color.Red };
        var blue = new Material(Shader.UnlitName) { Color = Color.Blue };
        var gold = new Material(Shader.UnlitName) { Color = Color.Yellow };
        Box("Right", new Vector3(2, 3, 0), Vector3.One, red);
        Box("Left", new Vector3(-2, 3, 0), Vector3.One, blue);
        var coinMesh = Primitives.Box(new Vector3(0.5f, 0.5f, 0.5f));
        var tint = Box("Tint", new Vector3(0, 1.5f, 0), Vector3.One, new Material(Shader.UnlitName));
        // Its colours are rewritten after the first draw, so the mesh is marked dynamic before
        // anything is drawn. The material has no colour set, which leaves the vertex colours to
        // decide the pixel.
        tint.Mesh!.IsDynamic = true;
        tint.Mesh.Colors = Enumerable.Repeat(Color.Green, tint.Mesh.VertexCount).ToArray();
        for (var i = 0; i < 3; i++) Box("Coin", new Vector3(i - 1, -3, 0), Vector3.One, gold).Mesh = coinMesh;
        // Hidden from this camera by its layer.
        Box("Hidden", Vector3.Zero, Vector3.One, red).Object.Layer = Layers.NameToIndex("Skybox");
        cam.CullingMask = Layers.AllMask & ~Layers.GetMask("Skybox");

        // A camera with a target draws every frame before the screen cameras.
        var topObject = new SceneObject("Top");
        topObject.Transform.Position = new Vector3(0, 0, -10);
        var top = topObject.AddComponent<Camera>();
        top.TargetTexture = new RenderTexture(32, 32);
        top.BackgroundColor = Color.Green;
        // A mask of 0 lets this camera see no layer: it just clears its target to green and adds
        // nothing to the draw calls counted below.
        top.CullingMask = 0;
        // Kept to show later that the target was drawn to, since the version must have risen by
        // then.
        var drawnBefore = top.TargetTexture.Version;
        host.Step();

        InWindow("scene fixture", (textures, renderer, canvas) =>
        {
            renderer.DrawFrame(world, canvas, W, H);

            var pixels = new Color32[W * H];
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            Color32 At(Vector3 p) => PixelAt(pixels, cam, p);
            Assert.Equal(new Color32(255, 0, 0, 255), At(new Vector3(2, 3, 0)));
            Assert.Equal(new Color32(0, 0, 255, 255), At(new Vector3(-2, 3, 0)));
            // Only red is compared; neither the blue box nor the black background has any, so it
            // is enough to tell that the coin is there.
            Assert.Equal(255, At(new Vector3(1, -3, 0)).R);
            // The hidden red box stands at this very point, so black shows that the culling mask
            // left it out.
            Assert.Equal(new Color32(0, 0, 0, 255), At(new Vector3(0, 0, 0)));
            // Red, blue, the tinted box, and the three coins as one instanced call.
            Assert.Equal(4, renderer.DrawCalls);
            Assert.Equal(4, world.Rendering.LastFrameDrawCalls);
            Assert.Equal(new Color32(0, 255, 0, 255), At(new Vector3(0, 1.5f, 0)));

            // A dynamic mesh changed in place shows its new colours on the next frame.
            var colors = tint.Mesh.Colors;
            // The array is filled in place and not assigned back, so MarkChanged has to tell the
            // mesh that its contents differ.
            Array.Fill(colors, new Color(1, 0, 1, 1));
            tint.Mesh.MarkChanged();
            renderer.DrawFrame(world, canvas, W, H);
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            Assert.Equal(new Color32(255, 0, 255, 255), At(new Vector3(0, 1.5f, 0)));

            // A light shining along +z lights the faces turned to the camera; turned around, only ambient is left.
            var sun = new SceneObject("Sun").AddComponent<Light>();
            world.Rendering.Settings.AmbientLight = new Color(0.2f, 0.2f, 0.2f);
            var lit = Box("Lit", new Vector3(-1, 1.5f, 0), Vector3.One, new Material(Shader.Lit));
            renderer.DrawFrame(world, canvas, W, H);
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            // The box spans z -0.5 to 0.5 and the camera stands at z -10, so this is the middle of
            // the face turned to it.
            var facing = At(new Vector3(-1, 1.5f, -0.5f)).R;
            sun.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            renderer.DrawFrame(world, canvas, W, H);
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            var away = At(new Vector3(-1, 1.5f, -0.5f)).R;
            // Ambient light of 0.2 on a white box is about 51 of 255, which the limit of 70 leaves
            // room for.
            Assert.True(facing > 200 && away < 70, $"lit {facing}, unlit {away}");
            SceneObject.Destroy(lit.Object, true);

            // A projector casts its texture on what faces it, inside its square only.
            Box("Wall", new Vector3(1.5f, -1.5f, 0), Vector3.One, new Material(Shader.UnlitName));
            var cookie = new Texture2D(2, 2);
            cookie.Fill(Color.Black);
            var projector = new SceneObject("Projector").AddComponent<Projector>();
            projector.Transform.Position = new Vector3(1.5f, -1.5f, -3);
            // The size is half the side of the square: 0.25 around x 1.5 covers x 1.25 to 1.75.
            // The wall runs from x 1 to 2, so the probe at x 1.9 is still on the wall but outside
            // the projection.
            projector.OrthographicSize = 0.25f;
            projector.Material = new Material(Shader.ShadowDecalName);
            projector.Material.SetTexture("_ShadowTex", cookie);
            renderer.DrawFrame(world, canvas, W, H);
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            Assert.Equal(new Color32(0, 0, 0, 255), At(new Vector3(1.5f, -1.5f, -0.5f)));
            Assert.Equal(new Color32(255, 255, 255, 255), At(new Vector3(1.9f, -1.5f, -0.5f)));

            // A later camera that clears only depth draws over the first, even things behind its geometry.
            var uiLayer = Layers.NameToIndex("InGameUI");
            var overlayObject = new SceneObject("Overlay Camera");
            overlayObject.Transform.Position = new Vector3(0, 0, -10);
            var overlay = overlayObject.AddComponent<Camera>();
            overlay.Depth = 1;
            overlay.ClearFlags = CameraClearFlags.Depth;
            overlay.CullingMask = Layers.MaskOf(uiLayer);
            // The first camera gives up the layer, so the green box can only reach the picture
            // through the overlay camera.
            cam.CullingMask &= ~Layers.MaskOf(uiLayer);
            Box("Behind", new Vector3(2, 3, 5), new Vector3(3, 3, 1), new Material(Shader.UnlitName) { Color = Color.Green }).Object.Layer = uiLayer;
            renderer.DrawFrame(world, canvas, W, H);
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            // The ray from the camera through (2, 3, 0) meets the green box's front at z 4.5, at x
            // 2.9 and y 4.35, just inside its upper edge of 4.5. The red box lies nearer on the
            // same ray and would win if the depth had not been cleared.
            Assert.Equal(new Color32(0, 255, 0, 255), At(new Vector3(2, 3, 0)));

            Assert.True(top.TargetTexture.Version > drawnBefore);
            var small = new Color32[32 * 32];
            renderer.ReadPixels(top.TargetTexture, new RectInt(0, 0, 32, 32), small);
            Assert.Equal(new Color32(0, 255, 0, 255), small[0]);

        });
    }

    /// <summary>
    /// Compares a figure material with ordinary lit material under one slanted sun. Neither box is
    /// ever rotated; a heading is played by moving the camera to the opposite side, so each heading
    /// shows a different face.
    /// </summary>
    [DisplayFact]
    public void A_figure_keeps_the_sun_on_the_side_the_camera_sees_whichever_way_it_heads()
    {
        var grey = new Color(0.6f, 0.6f, 0.6f);
        var host = new HeadlessHost(W, H);
        var world = host.World;
        world.Rendering.Settings.Fog = false;
        world.Rendering.Settings.AmbientLight = new Color(0.42f, 0.44f, 0.52f);
        var sun = new SceneObject("Sun");
        // Pitched 50 degrees down and turned by -30, the light travels down, towards +z and
        // towards -x. World faces looking to -z are therefore lit, and those looking to -x are
        // not.
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.93f, 0.8f);
        light.Intensity = 0.9f;
        var camObject = new SceneObject("Camera");
        var cam = camObject.AddComponent<Camera>();
        cam.BackgroundColor = Color.Black;
        var figure = Box("Figure", Vector3.Zero, Vector3.One, new Material(Shader.LitFigureName) { Color = grey });
        var world3 = Box("Wall", new Vector3(0, 0, 0), Vector3.One, new Material(Shader.Lit) { Color = grey });
        host.Step();

        InWindow("figure light", (textures, renderer, canvas) =>
        {
            var pixels = new Color32[W * H];
            (int Back, int Top) Look(MeshRenderer shown, Vector3 heading)
            {
                // Both boxes occupy the same place at the origin, so just one may be enabled per
                // look.
                figure.Enabled = shown == figure;
                world3.Enabled = shown == world3;
                // The camera stands 6 m behind the heading and 3 m up, from where both the rear
                // face and the top are in view.
                camObject.Transform.Position = -heading * 6f + new Vector3(0, 3, 0);
                camObject.Transform.LookAt(Vector3.Zero);
                renderer.DrawFrame(world, canvas, W, H);
                renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
                int At(Vector3 p)
                {
                    var sp = cam.WorldToScreenPoint(p);
                    return pixels[(int)sp.Y * W + (int)sp.X].R;
                }
                // The rear probe lies on the face half a metre behind the centre, slightly below
                // its middle; the other is the centre of the top. Only the red channel is
                // returned.
                return (At(-heading * 0.5f + new Vector3(0, -0.2f, 0)), At(new Vector3(0, 0.5f, 0)));
            }
            var headings = new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX };
            var first = Look(figure, headings[0]);
            foreach (var heading in headings)
            {
                // The side turned to the camera reads about as bright as the unlit grey (153), the top brighter still.
                var (back, top) = Look(figure, heading);
                // The range sits around 0.6 times 255, which is 153. The second condition is
                // stricter: turning round may shift the brightness by at most 2 steps from the
                // first heading.
                Assert.True(back is >= 135 and <= 170 && Math.Abs(back - first.Back) <= 2, $"heading {heading}: back {back}, first {first.Back}");
                Assert.True(top > back, $"heading {heading}: top {top}, back {back}");
            }
            // World geometry keeps the sun where it stands: turned away from it, a wall's side has ambient light only.
            Assert.True(Look(world3, Vector3.UnitX).Back < 60);
            Assert.True(Look(world3, Vector3.UnitZ).Back > 100);
        });
    }

    /// <summary>
    /// Sky colours are checked in two ways: a wall whose corners share one colour must give the
    /// exact product with the tint, and a wall with different corners must still interpolate across
    /// its width.
    /// </summary>
    [DisplayFact]
    public void A_sky_keeps_its_face_colours_exact_and_its_blends_smooth()
    {
        var (host, world, cam) = FoglessScene(background: Color.Black);
        // Two walls across the view: one colour per face on the left, a blend from red to blue on the right.
        MeshRenderer Wall(string name, float x, Color left, Color right, Color tint)
        {
            var mesh = new Mesh(name)
            {
                Vertices = [new(x - 0.5f, -1, 5), new(x - 0.5f, 1, 5), new(x + 0.5f, 1, 5), new(x + 0.5f, -1, 5)],
                Colors = [left, left, right, right],
                Triangles = [0, 1, 2, 0, 2, 3],
            };
            // Bounds and normals are computed from the vertices and triangles, so these must be
            // set first.
            mesh.RecalculateBounds();
            mesh.RecalculateNormals();
            var r = new SceneObject(name).AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = new Material(Shader.SkyName) { Color = tint };
            return r;
        }
        var face = new Color(0.2f, 0.4f, 0.6f);
        Wall("Faces", -0.55f, face, face, new Color(1f, 0.72f, 0.6f));
        Wall("Blend", 0.55f, Color.Red, Color.Blue, Color.White);
        host.Step();

        InWindow("sky colours fixture", (textures, renderer, canvas) =>
        {
            renderer.DrawFrame(world, canvas, W, H);
            var pixels = new Color32[W * H];
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            Color32 At(Vector3 p) => PixelAt(pixels, cam, p);
            // 51, 102, 153 times the tint, rounded.
            foreach (var p in new[] { new Vector3(-0.95f, 0.8f, 5), new Vector3(-0.55f, 0, 5), new Vector3(-0.15f, -0.8f, 5) })
                Assert.Equal(new Color32(51, 73, 92, 255), At(p));
            // The right wall spans x 0.05 to 1.05, so these points lie a quarter, half and three
            // quarters of the way across.
            var (quarter, middle, three) = (At(new Vector3(0.3f, 0, 5)), At(new Vector3(0.55f, 0, 5)), At(new Vector3(0.8f, 0, 5)));
            Assert.True(quarter.R > middle.R && middle.R > three.R && quarter.B < middle.B && middle.B < three.B,
                $"the blend should run from red to blue: {quarter}, {middle}, {three}");
            // An even mix of red and blue would put red near 128; the wide range leaves room for
            // how the blend is computed.
            Assert.InRange(middle.R, 100, 155);
        });
    }

    /// <summary>
    /// Counts the triangles that reach the GPU for one shape uploaded as a still and as a dynamic
    /// mesh. It needs only the mesh uploader, so it opens the window itself without a renderer or
    /// canvas.
    /// </summary>
    [DisplayFact]
    public void A_still_mesh_leaves_out_triangles_with_two_corners_at_one_point()
    {
        // A quad narrowing to a peak: its second triangle has both top corners at the apex.
        Mesh Peak(bool dynamic) => new("peak")
        {
            Vertices = [new(-1, 0, 0), new(0, 2, 0), new(0, 2, 0), new(1, 0, 0), new(0, -1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 3, 3, 4],
            IsDynamic = dynamic,
        };
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(W, H, "collapsed triangles");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            var uploader = new MeshUploader();
            // Triangle 0, 1, 2 collapses because corners 1 and 2 are different vertices at one
            // position, and 3, 3, 4 because it repeats an index. That leaves 0, 2, 3 and 0, 3, 4.
            // The dynamic mesh keeps all four.
            Assert.Equal(2, uploader.Get(Peak(false))!.Parts[0].TriangleCount);
            Assert.Equal(4, uploader.Get(Peak(true))!.Parts[0].TriangleCount);
            uploader.UnloadAll();
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    /// <summary>
    /// Builds real shader programs for a selection of feature sets, each with four mixes of light
    /// counts. Driver messages are silenced meanwhile, and because the log level holds for the
    /// whole process, finally sets it back to warnings.
    /// </summary>
    [DisplayFact]
    public void Every_kind_of_scene_program_builds_with_any_mix_of_lights()
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(W, H, "programs");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            // The two stages share uniforms and hand values over: a mismatch fails the link, not the compile.
            var all = ShaderFeatures.Count - 1;
            var kinds = new List<ShaderFeatures> { all, all & ~ShaderFeatures.Instanced };
            // Doubling the value moves to the next single feature bit. Each is combined with Lit,
            // and the first round gives Lit on its own.
            for (var f = ShaderFeatures.Lit; f < ShaderFeatures.Count; f = (ShaderFeatures)((int)f << 1)) kinds.Add(f | ShaderFeatures.Lit);
            // Flat colours go with unlit untextured opaque programs only.
            kinds.Add(ShaderFeatures.FlatColor | ShaderFeatures.Opaque);
            kinds.Add(ShaderFeatures.FlatColor | ShaderFeatures.Opaque | ShaderFeatures.Instanced | ShaderFeatures.NearClear);
            foreach (var features in kinds)
                foreach (var (directional, point) in new[] { (0, 0), (1, 0), (0, 1), (2, 2) })
                {
                    var program = new SceneShader(features, directional, point);
                    Assert.True(program.IsValid, $"{features} with {directional} directional and {point} point lights did not build");
                    program.Unload();
                }
        }
        finally
        {
            Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            Rl.CloseWindow();
        }
    }

    /// <summary>
    /// A projector draws its receivers a second time, so both draws must agree on depth and on what
    /// the clear sphere removes. The first half looks for gaps in the projection, the second for
    /// remains of it over an emptied floor.
    /// </summary>
    [DisplayFact]
    public void A_projection_covers_its_receivers_whole_and_leaves_out_what_the_clear_sphere_emptied()
    {
        var (host, world, cam) = FoglessScene(new Vector3(0, 3, -6), Color.Blue);
        cam.Transform.LocalEulerAngles = new Vector3(30, 0, 0);
        // Two floors of one mesh and material: drawn as one instanced call, then again by the projector alone.
        var floorMesh = Primitives.Plane(4, 12, 8, 24);
        var white = new Material(Shader.UnlitName);
        // The floors are 4 m wide and centred at x -2 and 2, so they meet at x 0, in the middle of
        // the projection.
        foreach (var x in new[] { -2f, 2f })
        {
            var floor = Box("Floor", new Vector3(x, 0, 2), Vector3.One, white);
            floor.Mesh = floorMesh;
        }
        var cookie = new Texture2D(2, 2);
        cookie.Fill(Color.Black);
        var projector = new SceneObject("Projector").AddComponent<Projector>();
        projector.Transform.Position = new Vector3(0, 5, 2);
        // Pitching by 90 degrees aims the projector straight down. With a half size of 2 around
        // (0, 2) it covers x -2 to 2 and z 0 to 4, reaching onto both floors.
        projector.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        projector.OrthographicSize = 2f;
        projector.Material = new Material(Shader.ShadowDecalName);
        projector.Material.SetTexture("_ShadowTex", cookie);
        host.Step();

        InWindow("projector fixture", (textures, renderer, canvas) =>
        {
            var pixels = new Color32[W * H];
            Color32 At(Vector3 p) => PixelAt(pixels, cam, p);
            // Every floor point well inside the square, on both floors and their shared edge.
            var inside = new List<Vector3>();
            // The samples stay at least about 0.3 m inside the square, so pixels at its edge
            // cannot count as specks.
            for (var x = -1.7f; x <= 1.7f; x += 0.1f)
                for (var z = 0.4f; z <= 3.6f; z += 0.1f)
                    inside.Add(new Vector3(x, 0, z));

            renderer.DrawFrame(world, canvas, W, H);
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            // The floors in one instanced call, then each again under the projection.
            Assert.Equal(3, renderer.DrawCalls);
            var black = new Color32(0, 0, 0, 255);
            var specks = inside.Where(p => At(p) != black).ToList();
            Assert.True(specks.Count == 0, $"{specks.Count} of {inside.Count} points show the floor through the projection, first at {specks.FirstOrDefault()}");
            // At z 5 the point is on the floor but past the square's end at z 4, so it stays
            // white.
            Assert.Equal(new Color32(255, 255, 255, 255), At(new Vector3(0, 0, 5)));

            // The clear sphere empties the floor's near end (from 0 to about z 1) and the projection with it.
            var nearest = Vector3.Distance(cam.Transform.Position, new Vector3(0, 0, 1));
            cam.ClearRadius = nearest + 0.25f;
            cam.ClearBand = 0.25f;
            host.Step();
            renderer.DrawFrame(world, canvas, W, H);
            renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            var blue = new Color32(0, 0, 255, 255);
            Assert.Equal(blue, At(new Vector3(0.5f, 0, 0.5f)));
            Assert.Equal(blue, At(new Vector3(-1.5f, 0, 0.2f)));
            Assert.Equal(black, At(new Vector3(0.5f, 0, 3f)));

        });
    }

    /// <summary>
    /// Moves one layer through several depths in front of and behind a runner at the focus
    /// distance, and measures how much of it is drawn. The clear radius of 2 is smaller than each
    /// depth used, so the thinning comes from the focus rule and not from the sphere.
    /// </summary>
    [DisplayFact]
    public void A_layer_across_the_view_thins_out_once_nearer_than_the_focus()
    {
        var (host, world, cam) = FoglessScene(background: Color.Black);
        cam.ClearRadius = 2f;
        cam.ClearBand = 1f;
        cam.FocusDistance = 6f;
        var runner = Box("Runner", new Vector3(0, 0, 6), new Vector3(0.5f, 0.5f, 0.5f), new Material(Shader.UnlitName) { Color = Color.Red });
        var layer = new SceneObject("Layer").AddComponent<MeshRenderer>();
        layer.Mesh = Primitives.Quad();
        layer.Transform.LocalScale = new Vector3(3, 3, 1);
        layer.SharedMaterial = new Material(Shader.UnlitName) { Color = Color.Blue };
        layer.ClearsBeforeFocus = true;

        InWindow("focus fixture", (textures, renderer, canvas) =>
        {
            var pixels = new Color32[W * H];
            var blue = new Color32(0, 0, 255, 255);
            // Depth of the layer, whether it is marked, the share of it drawn, and whether the runner shows.
            foreach (var (z, marked, least, most, runnerShows) in new[]
                     {
                         (8f, true, 1f, 1f, true), // beyond the focus: whole, behind the runner
                         (5.7f, true, 0.05f, 0.5f, false), // in the band just before the runner: dithered
                         (5.2f, true, 0f, 0f, true), // half a band before the focus: gone
                         (3f, true, 0f, 0f, true),
                         (3f, false, 1f, 1f, false), // unmarked, it hides the runner wherever it stands
                     })
            {
                layer.Transform.Position = new Vector3(0, 0, z);
                layer.ClearsBeforeFocus = marked;
                host.Step();
                renderer.DrawFrame(world, canvas, W, H);
                renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
                // The measured square runs from 0.6 to 1.2 in x and y: inside the layer, which
                // reaches 1.5, and clear of the runner, which reaches only 0.25. The share
                // therefore counts layer pixels against the background.
                var from = cam.WorldToScreenPoint(new Vector3(0.6f, 0.6f, z));
                var to = cam.WorldToScreenPoint(new Vector3(1.2f, 1.2f, z));
                int drawn = 0, all = 0;
                // The loop relies on screen y growing with world y; otherwise it would visit no
                // pixel and the share would be no number. Dithering draws a pixel fully or not at
                // all, so comparing with exact blue counts it properly.
                for (var y = (int)from.Y; y < (int)to.Y; y++)
                    for (var x = (int)from.X; x < (int)to.X; x++, all++)
                        if (pixels[y * W + x] == blue) drawn++;
                var share = drawn / (float)all;
                Assert.True(share >= least && share <= most, $"layer at {z} (marked {marked}): {share:0.00} of it drawn");
                var centre = cam.WorldToScreenPoint(runner.Transform.Position);
                if (runnerShows) Assert.Equal(new Color32(255, 0, 0, 255), pixels[(int)centre.Y * W + (int)centre.X]);
            }

        });
    }

    /// <summary>
    /// Moves a bone between draws without stepping the host, so the renderer itself has to notice
    /// the new pose while drawing. Checking the old place as well as the new one shows that the
    /// figure moved and was not drawn twice.
    /// </summary>
    [DisplayFact]
    public void A_skinned_figure_follows_its_bones_from_draw_to_draw_and_holds_still_between()
    {
        var (host, world, cam) = FoglessScene(new Vector3(0, 0, -10), Color.Black);
        // The bone hangs under an arm: moving the arm moves the bone without the bone's own pose being set.
        var arm = new SceneObject("Arm");
        var bone = new SceneObject("Bone");
        bone.Transform.SetParent(arm.Transform, false);
        var mesh = Primitives.Box(Vector3.One);
        // Each vertex follows bone 0 alone, so the box moves with the bone as a rigid whole.
        mesh.BoneWeights = Enumerable.Repeat(BoneWeight.Single(0), mesh.VertexCount).ToArray();
        var skin = new SceneObject("Figure").AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        skin.Bones = [bone.Transform];
        skin.RootBone = bone.Transform;
        skin.SharedMaterial = new Material(Shader.UnlitName) { Color = Color.Red };
        // Binding comes after mesh and bones are set and while the arm is at the origin. That pose
        // leaves the vertices where they are, and later arm positions act as plain offsets from
        // it.
        skin.BindCurrentPose();
        host.Step();

        InWindow("skin fixture", (textures, renderer, canvas) =>
        {
            var pixels = new Color32[W * H];
            var red = new Color32(255, 0, 0, 255);
            var black = new Color32(0, 0, 0, 255);
            Color32 At(Vector3 p) => PixelAt(pixels, cam, p);
            void Draw()
            {
                renderer.DrawFrame(world, canvas, W, H);
                renderer.ReadPixels(null, new RectInt(0, 0, W, H), pixels);
            }

            Draw();
            Assert.Equal(red, At(Vector3.Zero));
            // The box reaches 0.5 m from its centre, so a move of 3 m clears its old place
            // entirely.
            arm.Transform.Position = new Vector3(0, 3, 0);
            Draw();
            Assert.Equal(red, At(new Vector3(0, 3, 0)));
            Assert.Equal(black, At(Vector3.Zero));
            // Drawn again unchanged: the figure stays where it was last skinned.
            Draw();
            Assert.Equal(red, At(new Vector3(0, 3, 0)));
            Assert.Equal(black, At(Vector3.Zero));
            arm.Transform.Position = new Vector3(-2, -3, 0);
            Draw();
            Assert.Equal(red, At(new Vector3(-2, -3, 0)));
            Assert.Equal(black, At(new Vector3(0, 3, 0)));
        });
    }

    /// <summary>
    /// Feeds the shader a fragment source that cannot compile, once for the plain and once for the
    /// instanced variant. The caller learns of the failure through IsValid, not through an
    /// exception.
    /// </summary>
    [DisplayFact]
    public void A_program_that_fails_to_build_stays_invalid_without_throwing()
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(W, H, "broken program");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            foreach (var features in new[] { ShaderFeatures.None, ShaderFeatures.Instanced })
            {
                var broken = new SceneShader(features, "this is not a fragment program");
                Assert.False(broken.IsValid);
                // OpenGL reports a uniform that does not exist with a negative location, and the
                // program's fields must keep to that when the build fails.
                Assert.True(broken.Color < 0 && broken.ClearAt < 0, "an invalid program has no uniforms");
                // Setting draw values and unloading must both be harmless on an invalid program;
                // an exception from either would fail the test.
                broken.SetDraw(Vector4.One, Vector4.One, 0f, Vector2.Zero, Vector2.Zero);
                broken.Unload();
            }
        }
        finally
        {
            Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            Rl.CloseWindow();
        }
    }
}
