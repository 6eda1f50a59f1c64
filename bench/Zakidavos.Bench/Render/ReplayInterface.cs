using System.Diagnostics;
using System.Globalization;
using Zakidavos.Engine.Raylib.Capture;

namespace Zakidavos.Bench;

/// <summary>
/// `replay DIR --interface`: what the interface's draws cost, split three ways. The capture plays in alternating
/// passes as captured, with every interface quad on one texture (the texture switches, and so the batches they
/// break, merged away), with every interface vertex at one point (the same calls and batches, no fragments), and
/// without the interface's quads. The pictures of the changed passes are wrong; only their cost counts.
/// </summary>
internal static class ReplayInterface
{
    private const string AsCaptured = "as captured", OneTexture = "one texture", NoFragments = "no fragments", Without = "no interface";

    public static int Run(DrawCaptureData data, int rounds)
    {
        var oneTexture = Copy(data);
        var noFragments = Copy(data);
        var skip = new bool[data.Records.Count];
        var in3D = false;
        var inRun = false;
        var first = -1;
        int switches = 0, batches = 0, texture = -1;
        for (var i = 0; i < data.Records.Count; i++)
        {
            var r = data.Records[i];
            if (r.Op == DrawOp.BeginMode3D) in3D = true;
            else if (r.Op == DrawOp.EndMode3D) in3D = false;
            else if (r.Op == DrawOp.BeginDrawing) texture = -1;
            var one = r;
            var flat = r;
            // quads drawn outside the 3D views are the interface's (and the debug elements')
            if (!in3D)
            {
                switch (r.Op)
                {
                    case DrawOp.SetTexture when r.A >= 0:
                        if (first < 0) first = r.A;
                        if (r.A != texture) switches++;
                        texture = r.A;
                        one = new DrawRecord(DrawOp.SetTexture, first);
                        break;
                    case DrawOp.Begin:
                        inRun = true;
                        batches++;
                        break;
                    case DrawOp.Vertex2f:
                        flat = new DrawRecord(DrawOp.Vertex2f, x: 0, y: 0);
                        break;
                }
                // the quads, their textures and the batch checks around them; the rest (blending, scissors) stays
                skip[i] = inRun || r.Op is DrawOp.SetTexture or DrawOp.CheckRenderBatchLimit;
                if (r.Op == DrawOp.End) inRun = false;
            }
            oneTexture.Records.Add(one);
            noFragments.Records.Add(flat);
        }
        if (first < 0)
        {
            Console.Error.WriteLine("the capture draws no interface quads");
            return 2;
        }

        using var asCaptured = new DrawReplay(data);
        using var merged = new DrawReplay(oneTexture);
        using var flattened = new DrawReplay(noFragments);
        using var without = new DrawReplay(data) { Skipped = skip };
        var passes = new[] { asCaptured, merged, flattened, without };
        string[] names = [AsCaptured, OneTexture, NoFragments, Without];
        var cpu = names.Select(_ => new List<double>()).ToArray();
        var thread = names.Select(_ => new List<double>()).ToArray();
        // Untimed first: the driver links programs and builds its shader variants on first use.
        foreach (var p in passes) Pass(p);
        for (var r = 0; r < rounds; r++)
        {
            // Forward then backward, so a drift in the machine's load falls on all alike.
            for (var k = 0; k < passes.Length; k++)
            {
                var m = r % 2 == 0 ? k : passes.Length - 1 - k;
                var (c, t) = Pass(passes[m]);
                cpu[m].Add(c);
                thread[m].Add(t);
            }
        }

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv,
            $"the interface of {asCaptured.Frames} frames: {batches / (double)data.Frames:0.0} batches begun and {switches / (double)data.Frames:0.0} texture changes per frame; {rounds} rounds, {Environment.ProcessorCount} cores, load {RenderCommand.LoadAverage()}"));
        for (var m = 0; m < names.Length; m++)
            Console.WriteLine(string.Create(inv,
                $"  {names[m],-13} CPU per frame median {Median(cpu[m]):0.00} ms (min {cpu[m].Min():0.00}, max {cpu[m].Max():0.00}), frame thread {Median(thread[m]):0.000} ms"));
        Saved("the texture switches", 0, 1);
        Saved("the interface's fragments", 0, 2);
        Saved("its calls and batches", 2, 3);
        Saved("the whole interface", 0, 3);
        return 0;

        // Paired by round, so each difference is of passes played side by side.
        void Saved(string what, int with, int less)
        {
            var d = cpu[with].Zip(cpu[less], (a, b) => a - b).ToList();
            var t = thread[with].Zip(thread[less], (a, b) => a - b).ToList();
            Console.WriteLine(string.Create(inv,
                $"  {what,-26} cost min {d.Min():0.00}, median {Median(d):0.00}, max {d.Max():0.00} ms CPU per frame; frame thread median {Median(t):0.000} ms"));
        }
    }

    private static DrawCaptureData Copy(DrawCaptureData data)
    {
        var copy = new DrawCaptureData { WindowWidth = data.WindowWidth, WindowHeight = data.WindowHeight, Canvas = data.Canvas, Frames = data.Frames };
        copy.Textures.AddRange(data.Textures);
        copy.Meshes.AddRange(data.Meshes);
        copy.Programs.AddRange(data.Programs);
        return copy;
    }

    /// <summary>The process's and the frame thread's CPU per frame of one pass.</summary>
    private static (double Cpu, double Thread) Pass(DrawReplay replay)
    {
        var process = Process.GetCurrentProcess();
        replay.Rewind();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var thread = ThreadCpu.Milliseconds();
        for (var f = 0; f < replay.Frames; f++) replay.PlayFrame(f, false);
        process.Refresh();
        return ((process.TotalProcessorTime - cpu).TotalMilliseconds / replay.Frames, (ThreadCpu.Milliseconds() - thread) / replay.Frames);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
