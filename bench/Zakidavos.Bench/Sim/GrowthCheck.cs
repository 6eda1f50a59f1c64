using System.Globalization;
using Zakidavos.Engine;

namespace Zakidavos.Bench;

/// <summary>
/// Whether a long session grows: the pools' out counts and the run-frame step of its first ten minutes against
/// its end. What the first ten minutes held out at most is what a run uses; a pool with more out at the end has
/// lost instances, and a run frame that costs more than half as much again as it did then is paying for them.
/// Sessions shorter than twice the window are not judged.
/// </summary>
internal sealed class GrowthCheck
{
    public const double WindowMinutes = 10;
    public const double MaxFrameGrowth = 1.5;
    private const int PoolSampleEvery = 30;

    private readonly int _earlyEnd, _lateStart;
    private readonly Dictionary<string, int> _earlyPeakOut = new(StringComparer.Ordinal);
    private double _earlySum, _lateSum;
    private int _earlyCount, _lateCount;

    /// <summary>Frames counted from the first frame after start-up.</summary>
    public GrowthCheck(int firstFrame, int totalFrames)
    {
        var window = (int)(WindowMinutes * 60 * 60);
        Judged = totalFrames - firstFrame >= 2 * window;
        _earlyEnd = firstFrame + window;
        _lateStart = totalFrames - window;
    }

    public bool Judged { get; }

    /// <summary>After each frame: its number, whether a run was going, and its step time when it was timed whole.</summary>
    public void Frame(World world, int frame, bool inRun, double? runFrameMs)
    {
        if (frame < _earlyEnd)
        {
            if (inRun && runFrameMs is { } ms)
            {
                _earlySum += ms;
                _earlyCount++;
            }
            if (frame % PoolSampleEvery == 0)
                foreach (var pool in world.Pools)
                    _earlyPeakOut[pool.PoolName] = Math.Max(_earlyPeakOut.GetValueOrDefault(pool.PoolName), pool.SpawnedCount);
        }
        else if (frame >= _lateStart && inRun && runFrameMs is { } late)
        {
            _lateSum += late;
            _lateCount++;
        }
    }

    public double EarlyRunFrameMs => _earlyCount > 0 ? _earlySum / _earlyCount : 0;
    public double LateRunFrameMs => _lateCount > 0 ? _lateSum / _lateCount : 0;
    public IReadOnlyDictionary<string, int> EarlyPeakOut => _earlyPeakOut;

    /// <summary>The growths found at the end of the session, as report problems.</summary>
    public IEnumerable<string> Problems(World world)
    {
        if (!Judged) yield break;
        var c = CultureInfo.InvariantCulture;
        foreach (var pool in world.Pools)
        {
            var early = _earlyPeakOut.GetValueOrDefault(pool.PoolName);
            if (pool.SpawnedCount > early)
                yield return $"pool {pool.PoolName} ends with {pool.SpawnedCount} out, more than the {early} of the first {WindowMinutes:0} minutes";
        }
        if (_earlyCount > 0 && _lateCount > 0 && LateRunFrameMs > MaxFrameGrowth * EarlyRunFrameMs)
            yield return string.Create(c, $"the run frame step grew from {EarlyRunFrameMs:0.000} ms in the first {WindowMinutes:0} minutes to {LateRunFrameMs:0.000} ms in the last");
    }
}
