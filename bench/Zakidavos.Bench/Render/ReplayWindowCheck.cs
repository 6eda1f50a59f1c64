/*
 * Steps two replays of one capture in lockstep and compares their pixels on the CPU. The canvas
 * replay is read back after its frame is played, while the window replay hands over its picture
 * through a callback that fills a local the loop picks up straight after PlayFrame. Tallies run
 * across the frames into one summary line; the result is 0 when no frame differs, 1 when some do
 * and 2 without a canvas.
 */
using System.Globalization;
using Raylib_cs;
using Zakidavos.Engine.Raylib.Capture;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// `replay DIR --window-check`: plays a capture drawn into the off-screen canvas twice side by side, once as
/// captured and once with the canvas drawn straight into the window, and compares every frame's colours: whether
/// drawing into the window gives the canvas's picture. The first frame that differs most is saved in DIR.
/// </summary>
internal static class ReplayWindowCheck
{
    public static unsafe int Run(DrawCaptureData data, string dir)
    {
        if (data.Canvas < 0)
        {
            Console.Error.WriteLine("the capture was drawn straight into the window: capture with render --canvas to compare");
            return 2;
        }
        using var canvas = new DrawReplay(data);
        using var window = new DrawReplay(data) { CanvasIsWindow = true };
        Image shown = default;
        // Each call overwrites shown without unloading it, so the loop must free one frame's image
        // before playing the next.
        window.BeforeShow = () => shown = window.LoadWindowCanvas(front: false);
        int framesDiffering = 0, worst = 0;
        long pixels = 0, slight = 0;
        for (var f = 0; f < canvas.Frames; f++)
        {
            canvas.PlayFrame(f, false);
            var a = canvas.LoadCanvas();
            window.PlayFrame(f, false);
            var b = shown;
            // Four bytes per pixel let a uint pointer step by whole pixels; convert before taking
            // Data, since a conversion can reallocate it.
            Rl.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
            Rl.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
            var pa = (uint*)a.Data;
            var pb = (uint*)b.Data;
            int differ = 0, frameWorst = 0;
            for (var i = 0; i < a.Width * a.Height; i++)
            {
                // The mask drops the top byte, alpha, so 0xFF102030 and 0x00102030 count as equal.
                if (((pa[i] ^ pb[i]) & 0xFFFFFF) == 0) continue;
                differ++;
                var delta = 0;
                for (var k = 0; k < 24; k += 8)
                    delta = Math.Max(delta, Math.Abs((int)((pa[i] >> k) & 255) - (int)((pb[i] >> k) & 255)));
                if (delta <= 2) slight++;
                frameWorst = Math.Max(frameWorst, delta);
            }
            if (differ > 0) framesDiffering++;
            // Strictly greater, so frame worsts of 3, 7, 7 save the first two, the second
            // overwriting the first.
            if (frameWorst > worst)
            {
                Save(a, Path.Combine(dir, "check-canvas.png"));
                Save(b, Path.Combine(dir, "check-window.png"));
                Console.WriteLine($"  frame {f + 1}: {differ} pixels differ, by up to {frameWorst} (saved as check-canvas.png, check-window.png)");
                worst = frameWorst;
            }
            pixels += differ;
            Rl.UnloadImage(a);
            Rl.UnloadImage(b);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"straight into the window against the canvas: {framesDiffering} of {canvas.Frames} frames differ, {pixels} pixels in all, {slight} of them by at most 2 levels (largest colour channel difference {worst})"));
        return framesDiffering == 0 ? 0 : 1;
    }

    private static void Save(Image image, string path)
    {
        // ImageFormat converts in place, so a copy keeps the caller's image intact.
        var copy = Rl.ImageCopy(image);
        Rl.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8);
        Rl.ExportImage(copy, path);
        Rl.UnloadImage(copy);
    }
}
