/*
 * Tallies the runtime's sampled allocations by type name while On is set, and prints the tally
 * with the highest count first.
 */
using System.Diagnostics.Tracing;

namespace Zakidavos.Bench;

/// <summary>Samples the runtime's allocation ticks (one per ~100 KB) and counts them by type name.</summary>
internal sealed class AllocTrace : EventListener
{
    private readonly Dictionary<string, int> _counts = new();
    public bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The runtime raises allocation ticks only at the verbose level, so a lower one would
        // leave the tally empty.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matching the prefix also accepts versioned names such as GCAllocationTick_V4.
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        // Events can arrive on several threads at once, so the tally is locked here and in Print.
        lock (_counts) _counts[name] = _counts.GetValueOrDefault(name) + 1;
    }

    public void Print()
    {
        lock (_counts)
            foreach (var kv in _counts.OrderByDescending(k => k.Value)) Console.WriteLine($"{kv.Value,6}  {kv.Key}");
    }
}
