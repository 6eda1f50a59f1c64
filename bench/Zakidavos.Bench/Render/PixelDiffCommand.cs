using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// `pixdiff A.png B.png`: counts the pixels that differ between two pictures of the same size; with
/// `--out FILE` it also writes A dimmed with the differing pixels in red, to see where they are.
/// </summary>
internal static class PixelDiffCommand
{
    public const string Usage = "pixdiff A.png B.png [--out DIFF.png]";

    public static int Run(string[] args)
    {
        string? output = null;
        if (args.Length == 4 && args[2] == "--out") output = args[3];
        else if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var differ = Compare(args[0], args[1], 8, out var summary, output);
        Console.WriteLine(summary);
        return differ switch { 0 => 0, < 0 => 2, _ => 1 };
    }

    /// <summary>
    /// The pixels that differ between two pictures (-1 when either cannot be read, every pixel when their sizes
    /// differ), with a line saying so; the first few differing pixels are printed.
    /// </summary>
    public static unsafe int Compare(string pathA, string pathB, int show, out string summary, string? picture = null)
    {
        var a = Rl.LoadImage(pathA);
        var b = Rl.LoadImage(pathB);
        try
        {
            if (a.Data == null || b.Data == null)
            {
                summary = $"could not read both {pathA} and {pathB}";
                return -1;
            }
            if (a.Width != b.Width || a.Height != b.Height)
            {
                summary = $"sizes differ: {a.Width}x{a.Height} against {b.Width}x{b.Height}";
                return Math.Max(a.Width * a.Height, b.Width * b.Height);
            }
            Rl.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
            Rl.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
            var pa = (uint*)a.Data;
            var pb = (uint*)b.Data;
            var n = a.Width * a.Height;
            var differ = 0;
            var maxDelta = 0;
            int left = a.Width, top = a.Height, right = -1, bottom = -1;
            for (var i = 0; i < n; i++)
            {
                if (pa[i] == pb[i]) continue;
                left = Math.Min(left, i % a.Width);
                right = Math.Max(right, i % a.Width);
                top = Math.Min(top, i / a.Width);
                bottom = Math.Max(bottom, i / a.Width);
                if (differ++ < show) Console.WriteLine($"  ({i % a.Width}, {i / a.Width}): {pa[i]:x8} against {pb[i]:x8}");
                for (var k = 0; k < 32; k += 8)
                    maxDelta = Math.Max(maxDelta, Math.Abs((int)((pa[i] >> k) & 255) - (int)((pb[i] >> k) & 255)));
            }
            summary = $"{differ} of {n} pixels differ (largest channel difference {maxDelta})" +
                (differ > 0 ? $", within x {left}..{right}, y {top}..{bottom}" : "");
            if (picture != null) WriteDifference(pa, pb, a.Width, a.Height, picture);
            return differ;
        }
        finally
        {
            Rl.UnloadImage(a);
            Rl.UnloadImage(b);
        }
    }

    private static unsafe void WriteDifference(uint* pa, uint* pb, int width, int height, string path)
    {
        var image = Rl.GenImageColor(width, height, Color.Black);
        var dst = (uint*)image.Data;
        for (var i = 0; i < width * height; i++)
        {
            // RGBA bytes in memory: a quarter of A's grey where they agree, red where they do not.
            var c = pa[i];
            var grey = (((c & 255) + ((c >> 8) & 255) + ((c >> 16) & 255)) / 12) & 255;
            dst[i] = pa[i] == pb[i] ? 0xFF000000u | grey << 16 | grey << 8 | grey : 0xFF0000FFu;
        }
        Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
    }
}
