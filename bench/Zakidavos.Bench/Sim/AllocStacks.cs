using System.Text;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Zakidavos.Bench;

/// <summary>
/// `allocstacks TRACE.nettrace`: the allocations of the steady frames of a simulator session recorded with the
/// runtime's sampled-allocation events, grouped by the game and engine methods of their stacks, most frequent first.
/// Record one with
/// <c>DOTNET_EnableEventPipe=1 DOTNET_EventPipeConfig='Microsoft-Windows-DotNETRuntime:0x280019:5,Zakidavos-Sim:0xFFFFFFFF:5'
/// DOTNET_EventPipeOutputPath=TRACE.nettrace Zakidavos.Bench sim</c>. The runtime samples per type, so a rare
/// allocation can be missed: `ZAKIDAVOS_ALLOC_FRAMES=1 sim` lists every steady frame that allocates, by hook.
/// </summary>
internal static class AllocStacks
{
    public const string Usage = "allocstacks TRACE.nettrace [--by-frame]";

    public static int Run(string[] args)
    {
        // --by-frame: every steady frame's sampled allocations in frame order, rather than grouped by site
        var byFrame = args.Length == 2 && args[1] == "--by-frame";
        if (byFrame) args = args[..1];
        if (args.Length != 1 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: Zakidavos.Bench " + Usage);
            return 2;
        }
        using var log = new TraceLog(TraceLog.CreateFromEventPipeDataFile(args[0]));
        var bySite = new Dictionary<string, (int Count, long Bytes, SortedSet<int> Frames)>();
        var pending = new List<(string Site, long Bytes)>();
        var frame = -1;
        var inFrame = false;
        var steadyFrames = 0;
        foreach (var ev in log.Events)
        {
            if (ev.ProviderName == "Zakidavos-Sim")
            {
                if (ev.EventName.StartsWith("Frame/Start", StringComparison.Ordinal))
                {
                    frame = (int)ev.PayloadValue(0);
                    inFrame = true;
                }
                else
                {
                    inFrame = false;
                    if ((int)ev.PayloadValue(1) == 1)
                    {
                        steadyFrames++;
                        foreach (var (site, bytes) in pending)
                        {
                            if (byFrame) Console.WriteLine($"{frame,7} {bytes,8} B  {site}");
                            var e = bySite.GetValueOrDefault(site, (0, 0, new SortedSet<int>()));
                            e.Frames.Add(frame);
                            bySite[site] = (e.Count + 1, e.Bytes + bytes, e.Frames);
                        }
                    }
                }
                pending.Clear();
                continue;
            }
            if (!inFrame || ev is not GCSampledObjectAllocationTraceData a) continue;
            pending.Add((Site(ev.CallStack()), a.TotalSizeForTypeSample));
        }
        Console.WriteLine($"{steadyFrames} steady frames; sampled allocations in them by site (count, bytes, first frames):");
        foreach (var (site, e) in bySite.OrderByDescending(p => p.Value.Count))
            Console.WriteLine($"{e.Count,5} {e.Bytes,9} B  [{string.Join(",", e.Frames.Take(12))}]  {site}");
        return 0;
    }

    // The game's and engine's methods of the stack, innermost first, up to the frame step.
    private static string Site(TraceCallStack? stack)
    {
        var sb = new StringBuilder();
        for (var s = stack; s != null; s = s.Caller)
        {
            var m = s.CodeAddress.FullMethodName;
            if (string.IsNullOrEmpty(m) || !m.StartsWith("Zakidavos.", StringComparison.Ordinal) || m.StartsWith("Zakidavos.Bench", StringComparison.Ordinal)) continue;
            var open = m.IndexOf('(');
            if (sb.Length > 0) sb.Append(" < ");
            sb.Append(open > 0 ? m[..open] : m);
            if (m.Contains("World.StepFrame", StringComparison.Ordinal)) break;
        }
        return sb.Length > 0 ? sb.ToString() : "(runtime)";
    }
}
