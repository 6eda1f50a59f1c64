using System.Numerics;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Raylib.Capture;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tests.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Rendering;

/// <summary>
/// The canvas drawn straight into the window and drawn into an off-screen target give the same picture, pixel
/// for pixel, in a portrait window and letterboxed in a landscape one.
/// </summary>
[Collection(ProcessWideHooks.Name)]
public class WindowCanvasTests
{
    /// <summary>Fills the canvas but for a clipped square: a clip that lands elsewhere, or spills, shows.</summary>
    private sealed class ClipOverlay : IRaylibOverlay
    {
        public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

        public void DrawOverlay(RaylibFrame frame)
        {
            DrawStream.BeginScissorMode(10, 20, 30, 40);
            DrawStream.DrawRectangleRec(new Raylib_cs.Rectangle(-50, -50, 2000, 2000), new Raylib_cs.Color(255, 0, 255, 255));
            DrawStream.EndScissorMode();
        }
    }

    private static MeshRenderer Box(Vector3 position, Vector3 size, Vector3 euler, Color color)
    {
        var r = new SceneObject("Box").AddComponent<MeshRenderer>();
        r.Transform.Position = position;
        r.Transform.LocalEulerAngles = euler;
        r.Mesh = Primitives.Box(size);
        r.SharedMaterial = new Material(Shader.UnlitName) { Color = color };
        return r;
    }

    [DisplayTheory]
    [InlineData(270, 480)]
    [InlineData(640, 360)]
    public void The_window_and_the_canvas_draw_the_same_pixels(int windowWidth, int windowHeight)
    {
        var layout = CanvasLayout.For(windowWidth, windowHeight);
        var host = new HeadlessHost(layout.CanvasWidth, layout.CanvasHeight);
        var world = host.World;
        world.Rendering.Settings.Fog = false;
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 1, -6);
        cam.BackgroundColor = new Color(0.2f, 0.3f, 0.4f);
        // Near the camera the clear sphere thins what it holds out in a pattern of pixels.
        cam.ClearRadius = 4f;
        cam.ClearBand = 2f;
        Box(new Vector3(0, 0, -2.5f), new Vector3(3, 3, 0.2f), Vector3.Zero, Color.Green);
        // Two coplanar slabs: which wins each pixel is a depth tie, settled by the rasteriser's arithmetic.
        Box(new Vector3(0, 0, 4), new Vector3(6, 0.2f, 6), new Vector3(20, 35, 10), Color.Red);
        Box(new Vector3(0, 0, 4), new Vector3(6, 0.2f, 6), new Vector3(20, 35, 10), Color.Blue);
        // Colours blended across slanted faces: each pixel's shade is the interpolation's rounding.
        var random = new Random(5);
        for (var i = 0; i < 4; i++)
        {
            var shaded = Box(new Vector3(i - 1.5f, 2 - i, 2 + i), new Vector3(2.5f, 1.7f, 2.1f), new Vector3(33 + 20 * i, 47, 21 - 9 * i), Color.White);
            shaded.Mesh!.Colors = Enumerable.Range(0, shaded.Mesh.VertexCount)
                .Select(_ => new Color(random.NextSingle(), random.NextSingle(), random.NextSingle())).ToArray();
        }
        host.Step();

        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(windowWidth, windowHeight, "window and canvas fixture");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            // Found first: finding it shows a frame of its own.
            GlNative.ShownFrameInFront();
            var textures = new TextureUploader();
            var renderer = new SceneRenderer(textures);
            renderer.Overlays.Add(new ClipOverlay());
            var n = layout.CanvasWidth * layout.CanvasHeight;

            var canvas = Rl.LoadRenderTexture(windowWidth, windowHeight);
            renderer.DrawFrame(world, canvas, layout);
            var offScreen = new Color32[n];
            renderer.ReadPixels(null, new RectInt(0, 0, layout.CanvasWidth, layout.CanvasHeight), offScreen);

            DrawStream.BeginDrawing();
            // What the window held before must not show: the bars are cleared.
            DrawStream.ClearBackground(Raylib_cs.Color.White);
            renderer.DrawFrame(world, default, layout);
            var window = new Color32[windowWidth * windowHeight];
            GlNative.ReadWindow(new RectInt(0, 0, windowWidth, windowHeight), window, front: false);
            DrawStream.EndDrawing();
            var direct = new Color32[n];
            renderer.ReadPixels(null, new RectInt(0, 0, layout.CanvasWidth, layout.CanvasHeight), direct);

            Assert.True(offScreen.Distinct().Count() >= 4, "the fixture drew next to nothing");
            Assert.Equal(0, offScreen.Zip(direct).Count(p => p.First != p.Second));
            // The clip, counted from the canvas's top-left: inside it the overlay's colour, around it the scene's.
            var magenta = new Color32(255, 0, 255, 255);
            Color32 At(int x, int y) => direct[(layout.CanvasHeight - 1 - y) * layout.CanvasWidth + x];
            Assert.Equal(magenta, At(10, 20));
            Assert.Equal(magenta, At(39, 59));
            Assert.NotEqual(magenta, At(9, 20));
            Assert.NotEqual(magenta, At(40, 59));
            Assert.NotEqual(magenta, At(10, 60));
            var black = new Color32(0, 0, 0, 255);
            Assert.All(Enumerable.Range(0, windowHeight), y =>
            {
                for (var x = 0; x < layout.OffsetX; x++) Assert.Equal(black, window[y * windowWidth + x]);
                for (var x = layout.OffsetX + layout.CanvasWidth; x < windowWidth; x++) Assert.Equal(black, window[y * windowWidth + x]);
            });
            Rl.UnloadRenderTexture(canvas);
            renderer.Unload();
            textures.UnloadAll();
        }
        finally
        {
            Rl.CloseWindow();
        }
    }
}
