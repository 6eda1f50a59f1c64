/*
 * Builds a fixed screen of 300 widgets and measures building its draw list, stepping an idle
 * frame, and building the list while one label changes. None of that needs a window. If the
 * environment announces a display, DrawInWindow then draws the same world and takes the widgets'
 * cost as the difference from an empty frame. The world is shared by these steps, so the label
 * changed in between has to be restored. With a picture directory given, the screen is exported
 * from the window, and the atlases are exported even without one.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// A 300-widget screen (framed panels, sliced buttons, icons, outlined labels, a clipped scrolling list):
/// building its draw list headless, and drawing it in a window when a display is present.
/// `--png DIR` also writes the screen and every generated atlas as pictures.
/// </summary>
public static class WidgetBench
{
    public static int Run(string[] args)
    {
        var pngDir = "";
        // The bound leaves room for a value, so a trailing --png without a directory is ignored;
        // if the option is repeated, the last one counts.
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == "--png") pngDir = args[i + 1];
        var world = BuildScreen(out var widgets);
        // One list is reused by the measurements below, so they show the cost of refilling it
        // rather than of creating it.
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        Console.WriteLine($"widget screen: {widgets} widgets, {list.CommandCount} draw commands, {list.TextureSwitches} texture switches");
        Console.WriteLine(FrameMeasure.Run("widgets: build draw list (300)", () => world.Widgets.BuildDrawList(list)));
        Console.WriteLine(FrameMeasure.Run("widgets: frame step, idle screen", world.StepFrame));
        // a score counting up: the texts are formatted beforehand, so only the toolkit's own work is counted
        var score = world.FindObjectOfType<Label>()!;
        var texts = new string[3300];
        for (var i = 0; i < texts.Length; i++) texts[i] = (i * 37).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var next = 0;
        var original = score.Text;
        Console.WriteLine(FrameMeasure.Run("widgets: list, a label changing", () =>
        {
            // Neighbouring texts differ, also where the index wraps from 122063 back to 0, so the
            // label has a new text in each call.
            score.Text = texts[next++ % texts.Length];
            world.Widgets.BuildDrawList(list);
        }));
        // Restored before drawing, so the window and its exported picture show the screen as
        // built.
        score.Text = original;
        if (!RaylibDisplay()) Console.WriteLine("widgets: no display, drawing skipped (run under xvfb-run)");
        else DrawInWindow(world, pngDir);
        if (pngDir.Length > 0) ExportAtlases(pngDir);
        return 0;
    }

    /// <summary>
    /// Looks only at the two environment variables and opens nothing; where neither is set, drawing
    /// is skipped.
    /// </summary>
    private static bool RaylibDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The benchmark screen: 300 widgets in a 540 × 960 window.</summary>
    public static World BuildScreen(out int widgetCount)
    {
        var world = new World();
        world.MakeCurrent();
        world.Input.ScreenWidth = 540;
        world.Input.ScreenHeight = 960;
        var ui = InterfaceAtlases.Get("InterfaceFirstHalf")!;
        var store = InterfaceAtlases.Get("InterfaceSecondHalf")!;
        var big = InterfaceFonts.Get("TruCrimes46Pt")!;
        var small = InterfaceFonts.Get("font28")!;
        var root = new SceneObject("UI Root").AddComponent<InterfaceRoot>();
        root.ManualHeight = (int)InterfaceRoot.PortraitRootHeight(540, 960);
        // Raised by the two local functions below, so a widget created without them would be
        // missing from the total.
        var count = 0;

        Sprite Sprite(Transform parent, Atlas atlas, string name, Vector3 at, Vector2 size, int depth, SpriteKind kind = SpriteKind.Simple)
        {
            var s = new SceneObject(name, parent).AddComponent<Sprite>();
            s.Transform.LocalPosition = at;
            s.Atlas = atlas;
            s.SpriteName = name;
            s.Kind = kind;
            s.Size = size;
            s.Depth = depth;
            count++;
            return s;
        }

        Label Text(Transform parent, BitmapFont font, string text, Vector3 at, float size, int depth, Color color)
        {
            var l = new SceneObject("Label", parent).AddComponent<Label>();
            l.Transform.LocalPosition = at;
            l.Font = font;
            l.FontSize = size;
            l.Text = text;
            l.Depth = depth;
            l.Color = color;
            count++;
            return l;
        }

        var screen = new SceneObject("Screen", root.Transform);
        screen.AddComponent<Panel>().Depth = 1;
        var bg = Sprite(screen.Transform, ui, "frame", Vector3.Zero, new Vector2(600, 1090), 0, SpriteKind.Sliced);
        bg.Color = new Color(0.55f, 0.75f, 1f, 1f);
        Text(screen.Transform, big, "[F6C244]Zakidavos[-] Store", new Vector3(0, 480, 0), 46, 5, Color.White);
        // Mixes simplified and traditional Chinese with full-width signs, so text beyond Latin
        // letters is part of the measured work.
        Text(screen.Transform, small, "修复时间：12:30  ￥ 6.00  2 個鑽", new Vector3(0, -470, 0), 26, 5, Color.White);
        var icons = new[] { "coin", "gem", "key", "store_coins_small", "store_coins_large", "store_gems_medium", "powerup_magnet_meter", "powerup_boost_meter" };
        for (var i = 0; i < 8; i++)
        {
            Sprite(screen.Transform, store, icons[i], new Vector3(-210 + i * 60, 400, 0), new Vector2(56, 56), 3);
            Text(screen.Transform, small, (i * 125).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(-210 + i * 60, 360, 0), 22, 4, Color.White);
        }
        // the scrolling list: 28 rows of 10 widgets
        var listObj = new SceneObject("List", screen.Transform);
        listObj.Transform.LocalPosition = new Vector3(0, -60, 0);
        var panel = listObj.AddComponent<Panel>();
        panel.Depth = 2;
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 520, 760);
        listObj.AddComponent<DraggablePanel>().Scale = new Vector3(0, 1, 0);
        // Nineteen widgets exist by now: the background, two texts and eight icons with a number
        // each. (300 - 19) / 10 gives 28 rows, and the remainder is made up after the loop.
        // Changing the number of widgets per row means changing the divisor too.
        var rows = (300 - count) / 10;
        for (var r = 0; r < rows; r++)
        {
            var row = new SceneObject("row" + r.ToString("00", System.Globalization.CultureInfo.InvariantCulture), listObj.Transform);
            // Rows are 110 apart and 100 high. The last, row 27, sits at -2640, so much of the
            // list lies outside the 760-high clip range and the clipping has work to do.
            row.Transform.LocalPosition = new Vector3(0, 330 - r * 110, 0);
            Sprite(row.Transform, ui, r % 3 == 0 ? "rank_item_me" : "rank_item", Vector3.Zero, new Vector2(500, 100), 0, SpriteKind.Sliced);
            Sprite(row.Transform, ui, "rank_" + (1 + r % 3).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(-205, 0, 0), new Vector2(70, 70), 1);
            Text(row.Transform, small, "Runner " + r.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(-150, 18, 0), 28, 2, UiPalette.Ink).Pivot = Pivot.Left;
            // Row 0 shows 99,000 and row 27 shows 65,682, grouped with commas whatever the
            // machine's culture.
            Text(row.Transform, small, "[E5484D]" + (99000 - r * 1234).ToString("#,###0", System.Globalization.CultureInfo.InvariantCulture) + "[-] m", new Vector3(-150, -18, 0), 24, 2, UiPalette.Slate).Pivot = Pivot.Left;
            Sprite(row.Transform, store, "coin", new Vector3(70, 0, 0), new Vector2(40, 40), 1);
            Sprite(row.Transform, ui, "star2", new Vector3(115, 0, 0), new Vector2(36, 36), 1);
            Sprite(row.Transform, ui, "star2", new Vector3(150, 0, 0), new Vector2(36, 36), 1);
            Sprite(row.Transform, ui, "star1", new Vector3(185, 0, 0), new Vector2(36, 36), 1);
            var button = Sprite(row.Transform, ui, "button_small_gold", new Vector3(205, 0, 0), new Vector2(60, 60), 1, SpriteKind.Sliced);
            button.Object.AddComponent<TapArea>();
            button.Object.AddComponent<ButtonMessage>();
            var fill = Sprite(row.Transform, ui, "white", new Vector3(0, -42, 0), new Vector2(300, 6), 1, SpriteKind.Filled);
            // Dividing by 10f keeps the fraction: row 0 is empty, row 9 is at 0.9, and row 10
            // starts again at 0.
            fill.FillAmount = (r % 10) / 10f;
            fill.Color = UiPalette.Green;
        }
        while (count < 300) Sprite(screen.Transform, ui, "Blood", new Vector3(-240 + (count % 10) * 30, -500, 0), new Vector2(26, 26), 6);
        // One frame is stepped so that callers receive a screen that has already been through an
        // update.
        world.StepFrame();
        widgetCount = count;
        return world;
    }

    private static void DrawInWindow(World world, string pngDir)
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.InitWindow(540, 960, "widget bench");
        try
        {
            using var renderer = new WidgetRenderer();
            // Drawing goes into a texture rather than straight to the window, so the finished
            // picture can be read back for the export.
            var target = Rl.LoadRenderTexture(540, 960);
            var withWidgets = true;
            // Reads withWidgets at each call, so the same function serves as the full frame and as
            // its baseline.
            void Frame()
            {
                Rl.BeginDrawing();
                Rl.BeginTextureMode(target);
                Rl.ClearBackground(new Raylib_cs.Color(30, 34, 52, 255));
                if (withWidgets) renderer.Draw(world);
                Rl.EndTextureMode();
                Rl.EndDrawing();
            }
            var full = FrameMeasure.Run("widgets: window frame with 300", Frame, warmup: 30, frames: 300);
            withWidgets = false;
            var empty = FrameMeasure.Run("widgets: window frame, empty", Frame, warmup: 30, frames: 300);
            withWidgets = true;
            // The texture still holds the empty frame from the baseline; one more full frame gives
            // the export and the quad count the real screen.
            Frame();
            Console.WriteLine(full);
            Console.WriteLine(empty);
            // Clearing and presenting are in both figures and cancel out: means of 2.5 and 1.0 ms
            // would give 1.5 ms for the widgets.
            Console.WriteLine($"widgets: drawing 300 widgets costs {full.MeanMs - empty.MeanMs:0.000} ms per frame (p50 {full.P50Ms - empty.P50Ms:0.000} ms)");
            Console.WriteLine($"widgets: {renderer.QuadCount} quads and glyphs per frame");
            if (pngDir.Length > 0)
            {
                Directory.CreateDirectory(pngDir);
                var image = Rl.LoadImageFromTexture(target.Texture);
                // Render textures are stored with the bottom row first, so the image is turned
                // over before it is written.
                Rl.ImageFlipVertical(ref image);
                Rl.ExportImage(image, Path.Combine(pngDir, "widget-bench-screen.png"));
                Rl.UnloadImage(image);
            }
            // The texture has to go while the window's graphics context still exists. The renderer
            // is disposed at the end of the try block, also before the window closes.
            Rl.UnloadRenderTexture(target);
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static unsafe void ExportAtlases(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var name in InterfaceAtlases.Catalogue.Keys)
        {
            var atlas = InterfaceAtlases.Get(name)!;
            var img = atlas.Texture!;
            // The pixels are pinned because native code reads them through a raw pointer, and the
            // garbage collector must not move them meanwhile.
            fixed (byte* p = img.Pixels)
            {
                // The image only borrows the managed pixels, four bytes each in RGBA order. It
                // must not be unloaded, since that would free memory Raylib did not allocate.
                var image = new Raylib_cs.Image { Data = p, Width = img.Width, Height = img.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                Rl.ExportImage(image, Path.Combine(dir, "atlas-" + name + ".png"));
            }
        }
    }
}
