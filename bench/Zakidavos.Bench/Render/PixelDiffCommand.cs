using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>`pixdiff A.png B.png`: counts the pixels that differ between two pictures of the same size.</summary>
internal static class PixelDiffCommand
{
    public const string Usage = "pixdiff A.png B.png";

    public static int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var differ = Compare(args[0], args[1], 8, out var summary);
        Console.WriteLine(summary);
        return differ switch { 0 => 0, < 0 => 2, _ => 1 };
    }

    /// <summary>
    /// The pixels that differ between two pictures (-1 when either cannot be read, every pixel when their sizes
    /// differ), with a line saying so; the first few differing pixels are printed.
    /// </summary>
    public static unsafe int Compare(string pathA, string pathB, int show, out string summary)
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
            for (var i = 0; i < n; i++)
            {
                if (pa[i] == pb[i]) continue;
                if (differ++ < show) Console.WriteLine($"  ({i % a.Width}, {i / a.Width}): {pa[i]:x8} against {pb[i]:x8}");
                for (var k = 0; k < 32; k += 8)
                    maxDelta = Math.Max(maxDelta, Math.Abs((int)((pa[i] >> k) & 255) - (int)((pb[i] >> k) & 255)));
            }
            summary = $"{differ} of {n} pixels differ (largest channel difference {maxDelta})";
            return differ;
        }
        finally
        {
            Rl.UnloadImage(a);
            Rl.UnloadImage(b);
        }
    }
}
