using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>`pixdiff A.png B.png`: counts the pixels that differ between two pictures of the same size.</summary>
internal static class PixelDiffCommand
{
    public const string Usage = "pixdiff A.png B.png";

    public static unsafe int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var a = Rl.LoadImage(args[0]);
        var b = Rl.LoadImage(args[1]);
        try
        {
            if (a.Data == null || b.Data == null)
            {
                Console.Error.WriteLine("could not read both pictures");
                return 2;
            }
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"sizes differ: {a.Width}x{a.Height} against {b.Width}x{b.Height}");
                return 1;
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
                if (differ++ < 8) Console.WriteLine($"  ({i % a.Width}, {i / a.Width}): {pa[i]:x8} against {pb[i]:x8}");
                for (var k = 0; k < 32; k += 8)
                    maxDelta = Math.Max(maxDelta, Math.Abs((int)((pa[i] >> k) & 255) - (int)((pb[i] >> k) & 255)));
            }
            Console.WriteLine($"{differ} of {n} pixels differ (largest channel difference {maxDelta})");
            return differ == 0 ? 0 : 1;
        }
        finally
        {
            Rl.UnloadImage(a);
            Rl.UnloadImage(b);
        }
    }
}
