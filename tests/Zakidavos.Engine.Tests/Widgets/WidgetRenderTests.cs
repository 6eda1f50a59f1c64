/*
 * Renders widget trees through Raylib and compares single pixels with the flat colours of a small
 * atlas painted in code. Two tests open a hidden window themselves, draw with WidgetRenderer into
 * a render texture and read that back; the others let RaylibHost open the window and run a few
 * frames, then look at its screenshot or at the picture TargetReader took from a camera's target.
 * Layouts are in interface units with the origin at the screen centre and y up, and each local At
 * function turns a sample into a packed RRGGBBAA value to match the colour constants. The window
 * is state of the whole process, so these tests belong to the collection that does not run in
 * parallel.
 */
using System.Numerics;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Widgets;

/// <summary>Draws a small screen in a real window and checks pixels of the picture.</summary>
[Collection(ProcessWideHooks.Name)]
public class WidgetRenderTests
{
    private const int W = 540, H = 960;

    // flat colours of the fixture atlas
    private static readonly uint Frame = 0x2B2440FF, Fill = 0xFFF4DCFF, Bar = 0x46B45AFF, Track = 0x555566FF, Row = 0x3D8BEAFF;

    /// <summary>
    /// Each small sprite is a 6 × 6 area one pixel inside an 8 × 8 block of the same colour, so
    /// texture filtering at a sprite's edge still meets that colour and the exact comparisons hold.
    /// Keep that margin when adding a sprite.
    /// </summary>
    private static Atlas MakeAtlas()
    {
        var image = new PixelImage(64, 64) { Name = "fixture" };
        void Rect(int x0, int y0, int w, int h, uint c)
        {
            for (var y = y0; y < y0 + h; y++)
                for (var x = x0; x < x0 + w; x++) image.SetPixel(x, y, c);
        }
        // a 24 × 24 frame: 6 px dark border around a light centre
        Rect(0, 0, 24, 24, Frame);
        // Painted after the frame colour, because it overwrites the middle of that square and
        // leaves 6 px on each side, the same width as the border set on the sprite below.
        Rect(6, 6, 12, 12, Fill);
        Rect(32, 0, 8, 8, Bar);
        Rect(32, 16, 8, 8, Track);
        Rect(48, 0, 8, 8, Row);
        Rect(0, 32, 8, 8, 0xFFFFFFFF);
        var atlas = new SceneObject("FixtureAtlas").AddComponent<Atlas>();
        atlas.Texture = image;
        var frame = new SpriteData("frame", 0, 0, 24, 24);
        frame.SetBorder(6);
        atlas.AddSprite(frame);
        atlas.AddSprite(new SpriteData("bar", 33, 1, 6, 6));
        atlas.AddSprite(new SpriteData("track", 33, 17, 6, 6));
        atlas.AddSprite(new SpriteData("row", 49, 1, 6, 6));
        atlas.AddSprite(new SpriteData("white", 1, 33, 6, 6));
        return atlas;
    }

    private static Sprite Sprite(Transform parent, string name, Atlas atlas, string sprite, Vector3 pos, Vector2 size, int depth, SpriteKind kind = SpriteKind.Simple)
    {
        var s = WidgetFixture.Child(parent, name, pos).AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Size = size;
        s.Depth = depth;
        s.Kind = kind;
        return s;
    }

    /// <summary>
    /// Builds the screen for the pixel test. The sample points there are worked out from the
    /// positions and sizes given here, so a change to one needs a change to the other.
    /// </summary>
    private static World BuildScreen()
    {
        var (world, root) = WidgetFixture.NewScreen(W, H);
        var atlas = MakeAtlas();
        var font = new SceneObject("Font").AddComponent<BitmapFont>();
        font.Size = 32;
        font.FontPath = SystemFonts.Find("DejaVuSans-Bold.ttf", "DejaVuSans.ttf") ?? "";
        // Without a font file the path stays empty and the font keeps its default metrics; a file
        // that cannot be read as a font falls back to the approximate ones.
        if (font.FontPath.Length > 0) font.Metrics = TrueTypeMetrics.Load(font.FontPath, 32) ?? GlyphMetrics.Approximate;
        font.Codepoints = Enumerable.Range(32, 95).ToArray();

        var window = WidgetFixture.Child(root.Transform, "Window");
        window.AddComponent<Panel>().Depth = 1;
        // Covers x -200 to 200 and y 50 to 350. The 24 px sprite is stretched to this size while
        // its border stays 6 units wide.
        Sprite(window.Transform, "Frame", atlas, "frame", new Vector3(0, 200, 0), new Vector2(400, 300), 0, SpriteKind.Sliced);
        var title = WidgetFixture.Child(window.Transform, "Title", new Vector3(0, 300, 0)).AddComponent<Label>();
        title.Font = font;
        title.FontSize = 40;
        title.Depth = 2;
        title.Color = new Color(0.1f, 0.1f, 0.1f, 1);
        // The bracketed hex code colours only the word RED, and [-] ends it. The rest keeps the
        // near-black label colour, so red pixels can come only from the markup.
        title.Text = "Hi [ff0000]RED[-] ok";
        var button = Sprite(window.Transform, "Button", atlas, "row", new Vector3(0, 120, 0), new Vector2(200, 60), 3);
        button.Object.AddComponent<TapArea>();
        button.Object.AddComponent<ButtonMessage>();

        // slider at 25 %: track from x = -150 to 150, green bar over the first quarter
        var sliderObj = WidgetFixture.Child(window.Transform, "Slider", new Vector3(0, -50, 0));
        Sprite(sliderObj.Transform, "Track", atlas, "track", Vector3.Zero, new Vector2(300, 20), 4);
        var bar = Sprite(sliderObj.Transform, "Bar", atlas, "bar", new Vector3(-150, 0, 0), new Vector2(300, 20), 5);
        // With its pivot on the left the bar keeps its start at x = -150 when its width changes. A
        // quarter of 300 is 75, so it ends at -75.
        bar.Pivot = Pivot.Left;
        var slider = sliderObj.AddComponent<Slider>();
        slider.Foreground = bar;
        slider.Value = 0.25f;

        // a list clipped to y in [-350, -150]; rows every 80 units from -170 down, the fourth is cut
        var list = WidgetFixture.Child(root.Transform, "List", new Vector3(0, -250, 0));
        var panel = list.AddComponent<Panel>();
        panel.Depth = 2;
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 300, 200);
        list.AddComponent<DraggablePanel>().Scale = new Vector3(0, 1, 0);
        // The list sits at y = -250, so the row centres fall at -170, -250, -330, -410 and -490,
        // each row reaching 30 units up and down. The third spans -300 to -360 and crosses the
        // clip edge at -350; the last two lie wholly below it.
        for (var i = 0; i < 5; i++)
            Sprite(list.Transform, "row" + i, atlas, "row", new Vector3(0, 80 - i * 80, 0), new Vector2(280, 60), 0);
        world.StepFrame();
        return world;
    }

    [DisplayFact]
    public void A_fixture_screen_draws_the_expected_pixels()
    {
        var world = BuildScreen();
        // A folder of its own: test runs of other checkouts may draw at the same time.
        using var folder = new Storage.TempFolder();
        var path = folder.File("fixture.png");
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        // Window flags take effect when the window is created, so this has to come before
        // InitWindow.
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(W, H, "widget fixture");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            // Declared inside the try block, so the renderer is disposed before the finally block
            // closes the window and the graphics context goes with it.
            using var renderer = new WidgetRenderer();
            var target = Rl.LoadRenderTexture(W, H);
            Rl.BeginDrawing();
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            renderer.Draw(world);
            Rl.EndTextureMode();
            Rl.EndDrawing();
            var image = Rl.LoadImageFromTexture(target.Texture);
            // OpenGL keeps the rows of a render texture bottom-up. After the flip row 0 is the
            // top, which is what At and HasReddish count from.
            Rl.ImageFlipVertical(ref image);
            Rl.ExportImage(image, path);
            uint At(float ux, float uy)
            {
                // Moves the origin from the centre to the top-left corner and turns y round:
                // (-197, 200) becomes pixel (270 - 197, 480 - 200) = (73, 280).
                var c = Rl.GetImageColor(image, (int)(W / 2 + ux), (int)(H / 2 - uy));
                return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
            }

            Assert.Equal(Frame, At(-197, 200));    // sliced border keeps its 6 px at the left edge
            Assert.Equal(Fill, At(0, 200));        // stretched centre
            Assert.Equal(Fill, At(-190, 200));     // just inside the border
            Assert.Equal(Row, At(0, 120));         // button
            // The filled part runs from -150 to -75, so -120 is inside it and 0, sampled next,
            // shows the bare track.
            Assert.Equal(Bar, At(-120, -50));      // slider bar over the first quarter
            Assert.Equal(Track, At(0, -50));       // track beyond it
            Assert.Equal(Row, At(0, -170));        // first list row inside the clip
            Assert.Equal(Row, At(0, -345));        // third row is cut at the clip edge ...
            // The third row would reach down to -360, so without clipping this point would have
            // the row's colour instead of the clear colour.
            Assert.Equal(0x000000FFu, At(0, -355)); // ... and nothing shows below the clip
            // The searched area is x -120 to 120 and y 270 to 330 in units, around the title at y
            // = 300.
            Assert.True(HasReddish(image, W / 2 - 120, H / 2 - 330, 240, 60), "colour-coded text shows in red");
            Rl.UnloadImage(image);
            Rl.UnloadRenderTexture(target);
        }
        finally
        {
            // Runs after a failed assertion too, so the next display test can open a window of its
            // own.
            Rl.CloseWindow();
        }
        Assert.True(new FileInfo(path).Length > 1000);
    }

    /// <summary>
    /// Looks for any one pixel that is clearly red, since smoothed glyph edges blend with the
    /// background and have no exact colour. The light window centre does not count, as its green
    /// and blue are far above 80.
    /// </summary>
    private static bool HasReddish(Raylib_cs.Image image, int x0, int y0, int w, int h)
    {
        for (var y = y0; y < y0 + h; y++)
            for (var x = x0; x < x0 + w; x++)
            {
                var c = Rl.GetImageColor(image, x, y);
                if (c.R > 180 && c.G < 80 && c.B < 80) return true;
            }
        return false;
    }

    private sealed class DebugPanel : Component
    {
        protected internal override void OnImmediateGui()
        {
            // Covers x 10 to 130 and y 10 to 50 in screen pixels from the top-left, which contains
            // the point (20, 40) that the test samples.
            DebugGui.Box(new PixelRect(10, 10, 120, 40), "");
        }
    }

    [DisplayFact]
    public void The_window_host_draws_camera_roots_and_the_debug_layer()
    {
        var world = new World();
        var atlas = MakeAtlas();
        // a root drawn by its interface camera (blue row) and one without a camera on top (green bar)
        var camRoot = new SceneObject("UI Root").AddComponent<InterfaceRoot>();
        camRoot.ManualHeight = H;
        var camObj = WidgetFixture.Child(camRoot.Transform, "Camera", new Vector3(0, 0, -10));
        var cam = camObj.AddComponent<Zakidavos.Engine.Rendering.Camera>();
        cam.Orthographic = true;
        cam.ClearFlags = Zakidavos.Engine.Rendering.CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Black;
        camObj.AddComponent<InterfaceCamera>();
        Sprite(camRoot.Transform, "Row", atlas, "row", new Vector3(0, 100, 0), new Vector2(200, 100), 0);
        var top = new SceneObject("Overlay Root").AddComponent<InterfaceRoot>();
        top.ManualHeight = H;
        // Spans 25 units to each side of the same centre as the 200 × 100 row, so the row stays
        // visible to the left and right of it.
        Sprite(top.Transform, "Bar", atlas, "bar", new Vector3(0, 100, 0), new Vector2(50, 50), 0);
        new SceneObject("Debug").AddComponent<DebugPanel>();

        using var folder = new Storage.TempFolder();
        var path = folder.File("host.png");
        // The host opens its own window and stops by itself after four frames; the picture is read
        // from the screenshot file once Run has returned.
        var host = new RaylibHost(new RaylibHostOptions { Width = W, Height = H, MaxFrames = 4, ScreenshotPath = path });
        Assert.Equal(0, host.Run(world));
        var image = Rl.LoadImage(path);
        uint At(int x, int y)
        {
            var c = Rl.GetImageColor(image, x, y);
            return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
        }
        // 70 units right of the centre is inside the row (100) but outside the bar (25). The next
        // sample, at the centre, shows the bar only if the root without a camera is drawn on top.
        Assert.Equal(Row, At(W / 2 + 70, H / 2 - 100));
        Assert.Equal(Bar, At(W / 2, H / 2 - 100));
        // The background is black and the row starts at x = 170, so any colour here comes from the
        // debug layer.
        var box = Rl.GetImageColor(image, 20, 40);
        Assert.True(box.R > 0 || box.G > 0 || box.B > 0, "the debug box shows");
        Rl.UnloadImage(image);
    }

    /// <summary>Renders its camera on demand on the third frame and keeps what the target holds.</summary>
    private sealed class TargetReader : Component
    {
        public Zakidavos.Engine.Rendering.Camera Camera = null!;
        /// <summary>
        /// Stays null until the third frame has run, so a test must allow at least that many frames
        /// and check it before use.
        /// </summary>
        public Zakidavos.Engine.Rendering.Texture2D? Picture;

        protected internal override void OnFrame()
        {
            if (Zakidavos.Engine.Frame.Count != 3) return;
            var target = Camera.TargetTexture!;
            Camera.Render();
            Picture = new Zakidavos.Engine.Rendering.Texture2D(target.Width, target.Height);
            var previous = Zakidavos.Engine.Rendering.RenderTexture.Active;
            // ReadPixels takes its data from the active render texture, so the target is made
            // active for the read and the previous one is put back for whatever draws next.
            Zakidavos.Engine.Rendering.RenderTexture.Active = target;
            Picture.ReadPixels(new Zakidavos.Engine.Rendering.RectInt(0, 0, target.Width, target.Height), 0, 0);
            Zakidavos.Engine.Rendering.RenderTexture.Active = previous;
        }
    }

    [DisplayFact]
    public void An_interface_camera_with_a_render_target_draws_its_widgets_sized_to_the_target()
    {
        var world = new World();
        var atlas = MakeAtlas();
        var root = new SceneObject("UI Root").AddComponent<InterfaceRoot>();
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = H;
        var camObj = WidgetFixture.Child(root.Transform, "Camera", new Vector3(0, 0, -10));
        var cam = camObj.AddComponent<Zakidavos.Engine.Rendering.Camera>();
        cam.Orthographic = true;
        cam.ClearFlags = Zakidavos.Engine.Rendering.CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Black;
        cam.TargetTexture = new Zakidavos.Engine.Rendering.RenderTexture(1024, 1024);
        camObj.AddComponent<InterfaceCamera>();
        Sprite(root.Transform, "Row", atlas, "row", new Vector3(0, 100, 0), new Vector2(200, 100), 0);
        var reader = new SceneObject("Reader").AddComponent<TargetReader>();
        reader.Camera = cam;

        Assert.Equal(0, new RaylibHost(new RaylibHostOptions { Width = W, Height = H, MaxFrames = 5 }).Run(world));
        var picture = reader.Picture;
        Assert.NotNull(picture);
        // rows bottom-up: 960 units fill 1024 pixels, so the row's centre sits 107 pixels above the middle
        uint At(int x, int y)
        {
            var c = picture.Pixels[y * picture.Width + x];
            // Alpha is fixed at FF, so only the colour is compared, whatever alpha blending left
            // in the target.
            return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | 0xFF;
        }
        Assert.Equal(Row, At(512, 619));
        // The scale is 1024 / 960, so the half width of 100 units becomes about 107 pixels: 103 is
        // inside and 112 outside. At the window's one pixel per unit the row would end at 100 and
        // this sample would be black.
        Assert.Equal(Row, At(512 + 103, 619));  // the width scales with the target too
        Assert.Equal(0x000000FFu, At(512 + 112, 619));
        // The mirror image of the row's centre. It would show the row if the picture were upside
        // down.
        Assert.Equal(0x000000FFu, At(512, 512 - 107));
    }

    [DisplayFact]
    public void A_capture_into_a_target_holds_the_screen_roots_its_camera_names_and_no_others()
    {
        var world = new World();
        var atlas = MakeAtlas();
        // a scene camera (no interface of its own) capturing one of two roots drawn over the screen
        var cam = new SceneObject("Game Camera").AddComponent<Zakidavos.Engine.Rendering.Camera>();
        cam.ClearFlags = Zakidavos.Engine.Rendering.CameraClearFlags.SolidColor;
        cam.BackgroundColor = Color.Black;
        cam.TargetTexture = new Zakidavos.Engine.Rendering.RenderTexture(1024, 1024);
        var capture = cam.Object.AddComponent<InterfaceCamera>();
        var shown = new SceneObject("Results Root").AddComponent<InterfaceRoot>();
        shown.ManualHeight = H;
        Sprite(shown.Transform, "Row", atlas, "row", new Vector3(0, 100, 0), new Vector2(200, 100), 0);
        var left = new SceneObject("Dialog Root").AddComponent<InterfaceRoot>();
        left.ManualHeight = H;
        Sprite(left.Transform, "Bar", atlas, "bar", new Vector3(0, -100, 0), new Vector2(200, 100), 0);
        // Only this root is named for the capture. The other one would put its bar around pixel
        // row 512 - 107 = 405, where the last assertion expects the black background.
        capture.CapturedRoots.Add(shown);
        var reader = new SceneObject("Reader").AddComponent<TargetReader>();
        reader.Camera = cam;

        Assert.Equal(0, new RaylibHost(new RaylibHostOptions { Width = W, Height = H, MaxFrames = 5 }).Run(world));
        var picture = reader.Picture;
        Assert.NotNull(picture);
        uint At(int x, int y)
        {
            var c = picture.Pixels[y * picture.Width + x];
            return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | 0xFF;
        }
        Assert.Equal(Row, At(512, 619));
        Assert.Equal(0x000000FFu, At(512, 512 - 107));
    }

    [DisplayFact]
    public void A_separate_alpha_image_and_a_widget_material_change_what_is_drawn()
    {
        var (world, root) = WidgetFixture.NewScreen(W, H);
        var atlas = MakeAtlas();
        // alpha from the red channel of a second image: clear on the left half of the "row" sprite, solid on the right
        var alpha = new PixelImage(64, 64) { Name = "fixture alpha" };
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++) alpha.SetPixel(x, y, x >= 52 ? 0xFFFFFFFF : 0x000000FF);
        atlas.AlphaTexture = alpha;
        Sprite(root.Transform, "Masked", atlas, "row", new Vector3(0, 200, 0), new Vector2(200, 100), 0);

        // A second atlas without an alpha image, so the backdrop stays opaque and the mask affects
        // the "row" sprite alone.
        var plain = MakeAtlas();
        Sprite(root.Transform, "Backdrop", plain, "track", new Vector3(0, -100, 0), new Vector2(300, 200), 0);
        var grey = new PixelImage(4, 4) { Name = "grey" };
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) grey.SetPixel(x, y, 0x404040FF);
        var added = WidgetFixture.Child(root.Transform, "Added", new Vector3(-60, -100, 0)).AddComponent<TextureWidget>();
        added.Image = grey;
        added.Material = new Zakidavos.Engine.Rendering.Material(Zakidavos.Engine.Rendering.Shader.ParticleAdditiveName);
        added.Size = new Vector2(100, 100);
        // Both grey squares need a greater depth than the backdrop, which is opaque and would
        // cover them if drawn later.
        added.Depth = 1;
        var blended = WidgetFixture.Child(root.Transform, "Blended", new Vector3(60, -100, 0)).AddComponent<TextureWidget>();
        blended.Image = grey;
        blended.Size = new Vector2(100, 100);
        blended.Depth = 1;
        world.StepFrame();

        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(W, H, "widget materials");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        try
        {
            using var renderer = new WidgetRenderer();
            var target = Rl.LoadRenderTexture(W, H);
            Rl.BeginDrawing();
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            renderer.Draw(world);
            Rl.EndTextureMode();
            Rl.EndDrawing();
            var image = Rl.LoadImageFromTexture(target.Texture);
            Rl.ImageFlipVertical(ref image);
            uint At(float ux, float uy)
            {
                var c = Rl.GetImageColor(image, (int)(W / 2 + ux), (int)(H / 2 - uy));
                return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | 0xFF;
            }
            // Six texels over 200 units are about 33 units each, so x = -60 falls in texel 50 and
            // x = 60 in texel 53, on either side of the cut at 52.
            Assert.Equal(0x000000FFu, At(-60, 200)); // sprite texels 49..51 read alpha 0
            Assert.Equal(Row, At(60, 200));          // texels 52..54 read alpha 1
            // Per channel 55 + 40 = 95 and 66 + 40 = A6, in hex. The blended square beside it is
            // opaque and simply replaces the backdrop.
            Assert.Equal(0x9595A6FFu, At(-60, -100)); // additive material: backdrop + grey
            Assert.Equal(0x404040FFu, At(60, -100));  // no material: plain alpha blending
            // The squares end at y = -150 and the backdrop at -200, so this point shows the
            // backdrop untouched.
            Assert.Equal(Track, At(0, -180));
            Rl.UnloadImage(image);
            Rl.UnloadRenderTexture(target);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }
}
