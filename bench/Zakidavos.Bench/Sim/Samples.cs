/*
 * Collects timing samples in an array that doubles when full, then sorts a copy of the filled part
 * to read the percentiles by index.
 */
namespace Zakidavos.Bench;

/// <summary>A growing list of millisecond samples with its mean and percentiles.</summary>
internal sealed class Samples
{
    private double[] _values;

    public Samples(int capacity) => _values = new double[Math.Max(capacity, 16)];

    public int Count { get; private set; }

    public void Add(double value)
    {
        if (Count == _values.Length) Array.Resize(ref _values, _values.Length * 2);
        _values[Count++] = value;
    }

    public Summary Summarise()
    {
        // With no samples the summary's figures are all zero.
        if (Count == 0) return default;
        var sorted = _values.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        var sum = 0.0;
        foreach (var v in sorted) sum += v;
        // Percentiles are actual samples, not interpolated: of 200 samples the median is index 100
        // and p99 index 198, and with 100 or fewer p99 is the largest.
        return new Summary(Count, sum / Count, sorted[Count / 2], sorted[Math.Min(Count - 1, (int)(Count * 0.99))], sorted[^1]);
    }

    /// <summary>Mean, median, 99th percentile and largest sample.</summary>
    public readonly record struct Summary(int Count, double Mean, double P50, double P99, double Max)
    {
        public override string ToString() =>
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"mean {Mean,7:0.000}  p50 {P50,7:0.000}  p99 {P99,7:0.000}  max {Max,8:0.000} ms");
    }
}
