using System.Diagnostics.Tracing;

namespace Zakidavos.Bench;

/// <summary>
/// Marks each simulated frame in an event trace, with whether it counts as steady, so a runtime allocation trace
/// (`DOTNET_EnableEventPipe` with the sampled-allocation keyword and `Zakidavos-Sim`) can be cut to the steady
/// frames' allocations and their stacks.
/// </summary>
[EventSource(Name = "Zakidavos-Sim")]
internal sealed class SimMarks : EventSource
{
    public static readonly SimMarks Log = new();

    [Event(1)]
    public void FrameStart(int frame)
    {
        if (IsEnabled()) WriteEvent(1, frame);
    }

    /// <summary>The frame's end; steady is 1 when the frame counts as a steady run frame.</summary>
    [Event(2)]
    public void FrameEnd(int frame, int steady)
    {
        if (IsEnabled()) WriteEvent(2, frame, steady);
    }
}
