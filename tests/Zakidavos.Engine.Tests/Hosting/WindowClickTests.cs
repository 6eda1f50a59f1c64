using System.Diagnostics;
using System.Numerics;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tests.Widgets;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Hosting;

/// <summary>The window host's input as the X server delivers it: real clicks through its test extension.</summary>
[Collection(ProcessWideHooks.Name)]
public class WindowClickTests
{
    private sealed class ClickCounter : Component
    {
        public int Clicks;
        public float Wheel;
        public Vector2? PressedAt;
        public int StartAtFrame = 30;
        public Func<Task>? Start;
        private Task? _sending;
        private int _frames, _doneAt = -1;

        private void OnClick() => Clicks++;

        protected internal override void OnFrame()
        {
            // Raylib keeps its window flags from window to window: a hidden test window before this one would hide it.
            if (_frames == 0) Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
            Wheel += World.Input.ScrollDelta.Y;
            if (World.Input.GetMouseButtonDown(0)) PressedAt ??= World.Input.MousePosition;
            if (++_frames == StartAtFrame) _sending = Start?.Invoke();
            // A few frames after the last click, so that its release is read too.
            if (_sending is { IsCompleted: true } && _doneAt < 0) _doneAt = _frames + 20;
            if (_frames == _doneAt) World.RequestQuit();
        }
    }

    private static bool Xdotool(string args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
            if (p == null) return false;
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [DisplayFact]
    public void Clicks_held_6_ms_are_all_seen() => AssertAllClicksSeen("mousedown 1 sleep 0.006 mouseup 1");

    // xdotool's own click: press and release sent together, so the window reads both in one event poll.
    [DisplayFact]
    public void Instant_clicks_are_all_seen() => AssertAllClicksSeen("click 1");

    private static void AssertAllClicksSeen(string click)
    {
        if (!Xdotool("version")) return;
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        var target = WidgetFixture.Child(root.Transform, "Target");
        var area = target.AddComponent<TapArea>();
        area.UseWidgetBounds = false;
        area.Size = new Vector3(2000, 2000, 0);
        var counter = target.AddComponent<ClickCounter>();
        const int clicks = 20;
        var title = "click test " + Guid.NewGuid().ToString("N")[..8];
        counter.Start = () => Task.Run(() =>
        {
            Xdotool($"search --sync --name \"^{title}$\" mousemove --window %1 270 480");
            Thread.Sleep(200);
            for (var i = 0; i < clicks; i++)
            {
                Xdotool(click);
                Thread.Sleep(100);
            }
        });
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, Title = title, MaxFrames = 60 * 30 });
        Assert.Equal(0, host.Run(world));
        // Clicks far shorter than a frame, some falling wholly inside a draw: each is still one click.
        Assert.Equal(clicks, counter.Clicks);
    }

    // The interface is laid out again for the new size; the screen reports the canvas the host draws it on.
    [DisplayFact]
    public void A_resized_window_lays_the_screen_out_for_its_new_size()
    {
        if (!Xdotool("version")) return;
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        var counter = WidgetFixture.Child(root.Transform, "Watcher").AddComponent<ClickCounter>();
        var title = "resize test " + Guid.NewGuid().ToString("N")[..8];
        counter.Start = () => Task.Run(() =>
        {
            Xdotool($"search --sync --name \"^{title}$\" windowsize %1 320 400");
            Thread.Sleep(500);
        });
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, Title = title, MaxFrames = 60 * 30 });
        Assert.Equal(0, host.Run(world));
        Assert.Equal(CanvasLayout.For(320, 400).CanvasWidth, world.Input.ScreenWidth);
        Assert.Equal(CanvasLayout.For(320, 400).CanvasHeight, world.Input.ScreenHeight);
    }

    // Landscape, the canvas is drawn in the window's middle: a click there lands on the canvas point under it,
    // and the screenshot is the canvas alone, the camera's clear kept inside it.
    [DisplayFact]
    public unsafe void A_landscape_window_draws_the_canvas_in_its_middle_and_clicks_land_on_it()
    {
        if (!Xdotool("version")) return;
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        var counter = WidgetFixture.Child(root.Transform, "Watcher").AddComponent<ClickCounter>();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0, 1, 0);
        camera.CullingMask = 0;
        var title = "landscape test " + Guid.NewGuid().ToString("N")[..8];
        var layout = CanvasLayout.For(800, 450);
        counter.Start = () => Task.Run(() =>
        {
            Xdotool($"search --sync --name \"^{title}$\" windowsize %1 800 450");
            Thread.Sleep(500);
            Xdotool($"search --sync --name \"^{title}$\" mousemove --window %1 {layout.OffsetX + 100} 200 click 1");
            Thread.Sleep(200);
        });
        var shot = Path.Combine(Path.GetTempPath(), $"landscape-{Guid.NewGuid():N}.png");
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, Title = title, MaxFrames = 60 * 30, ScreenshotPath = shot });
        try
        {
            Assert.Equal(0, host.Run(world));
            Assert.Equal(layout.CanvasWidth, world.Input.ScreenWidth);
            Assert.Equal(new Vector2(100, layout.CanvasHeight - 200), counter.PressedAt);
            var image = Raylib_cs.Raylib.LoadImage(shot);
            Raylib_cs.Raylib.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height).ToArray();
            Raylib_cs.Raylib.UnloadImage(image);
            Assert.Equal((layout.CanvasWidth, layout.CanvasHeight), (image.Width, image.Height));
            Assert.All(pixels, p => Assert.Equal(new Color32(0, 255, 0, 255), p));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [DisplayFact]
    public void Wheel_steps_that_come_together_all_scroll()
    {
        if (!Xdotool("version")) return;
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        var counter = WidgetFixture.Child(root.Transform, "Watcher").AddComponent<ClickCounter>();
        var title = "wheel test " + Guid.NewGuid().ToString("N")[..8];
        counter.Start = () => Task.Run(() =>
        {
            Xdotool($"search --sync --name \"^{title}$\" mousemove --window %1 270 480");
            Thread.Sleep(200);
            // a quick spin: five steps a millisecond apart, most of them read in one event poll
            for (var i = 0; i < 10; i++)
            {
                Xdotool("click --repeat 5 --delay 1 4");
                Thread.Sleep(100);
            }
        });
        var host = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, Title = title, MaxFrames = 60 * 30 });
        Assert.Equal(0, host.Run(world));
        Assert.Equal(50f, counter.Wheel);
    }
}
