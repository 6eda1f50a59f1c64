/*
 * Runs a step untimed for the warm-up, then times it frame by frame and reduces the times to a
 * mean, percentiles and a maximum, with the mean allocation beside them.
 */
using System.Diagnostics;

namespace Zakidavos.Bench;

/// <summary>Times a per-frame action and counts the bytes it allocates, after a warm-up.</summary>
internal static class FrameMeasure
{
    public readonly record struct Result(string Name, int Frames, double MeanMs, double P50Ms, double P99Ms, double MaxMs, double BytesPerFrame)
    {
        public override string ToString() =>
            $"{Name,-34} frames {Frames,6}  mean {MeanMs,8:0.000} ms  p50 {P50Ms,8:0.000}  p99 {P99Ms,8:0.000}  max {MaxMs,8:0.000}  alloc {BytesPerFrame,8:0.0} B/frame";
    }

    public static Result Run(string name, Action step, int warmup = 300, int frames = 3000)
    {
        for (var i = 0; i < warmup; i++) step();
        var times = new double[frames];
        // Read after the times array is made, so that array is not counted. Allocations on other
        // threads are not counted either.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        // Percentiles are picked by index from the sorted copy: 3,000 frames give entries 1500 and
        // 2970. At least one frame is needed.
        return new Result(name, frames, times.Average(), sorted[frames / 2], sorted[(int)(frames * 0.99)], sorted[^1], (double)bytes / frames);
    }
}
