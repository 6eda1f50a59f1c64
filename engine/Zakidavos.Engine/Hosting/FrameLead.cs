namespace Zakidavos.Engine.Hosting;

/// <summary>
/// How long before its due time a frame should start: the longest work (simulation, drawing and its finish)
/// of the last <see cref="Window"/> frames plus <see cref="Margin"/>, at most a whole period. A host held to a
/// frame rate starts each frame that long before it is shown, so the frame is ready in time without being
/// drawn, and its input read, further ahead than that.
/// </summary>
public sealed class FrameLead
{
    public const int Window = 60;

    /// <summary>Seconds allowed beyond the longest recent frame, for a frame a little slower than those.</summary>
    public const double Margin = 0.003;

    private readonly double[] _recent = new double[Window];
    private int _count, _next;

    /// <summary>Notes how long a frame's work took, in seconds.</summary>
    public void Record(double seconds)
    {
        _recent[_next] = Math.Max(0, seconds);
        _next = (_next + 1) % Window;
        if (_count < Window) _count++;
    }

    /// <summary>Seconds before its due time to start the next frame; the whole period until frames are known.</summary>
    public double Seconds(double period)
    {
        if (_count == 0) return period;
        var longest = 0.0;
        for (var i = 0; i < _count; i++) longest = Math.Max(longest, _recent[i]);
        return Math.Min(period, longest + Margin);
    }
}
