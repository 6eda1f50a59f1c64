using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Zakidavos.Engine.Raylib.Capture;

namespace Zakidavos.Bench;

/// <summary>
/// `replay DIR --costs`: what each part of a captured frame costs. The frames' calls are grouped (a mesh
/// drawn with one program, a run of interface quads on one texture, the clears, the copy to the window);
/// each group is left out of alternating passes in turn, and the CPU per frame it saves is printed beside
/// the fragments it passes the depth test with, largest first. `--group TEXT` measures only the groups whose
/// name holds the text.
/// </summary>
internal static partial class ReplayCosts
{
    private sealed class Group(string name)
    {
        public string Name { get; } = name;
        public List<int> Records { get; } = new();
        public long Fragments;
        public List<double> Saved { get; } = new();
    }

    /// <param name="only">Measures only the groups whose name holds this text; null measures all.</param>
    public static void Run(DrawReplay replay, DrawCaptureData data, int rounds, string? only)
    {
        var groups = Classify(data, replay.FrameStart(replay.Frames));
        if (only != null) groups = groups.Where(g => g.Name.Contains(only, StringComparison.Ordinal)).ToList();
        var skip = new bool[data.Records.Count];
        Overdraw(replay, data);
        CountFragments(replay, data, groups);
        Pass(replay, null);
        for (var r = 0; r < rounds; r++)
        {
            foreach (var g in groups)
            {
                var baseline = Pass(replay, null);
                foreach (var i in g.Records) skip[i] = true;
                var without = Pass(replay, skip);
                foreach (var i in g.Records) skip[i] = false;
                g.Saved.Add(baseline - without);
            }
        }
        var whole = Pass(replay, null);
        var screen = replay.CanvasWidth * (double)replay.CanvasHeight * replay.Frames;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"costs of the parts of {replay.Frames} frames ({whole:0.00} ms CPU per frame whole), median of {rounds} rounds:"));
        foreach (var g in groups.OrderByDescending(g => Median(g.Saved)))
            Console.WriteLine(string.Create(c, $"  {Median(g.Saved),7:0.00} ms  {g.Fragments / screen,6:0.000} screens  {g.Records.Count / (double)replay.Frames,7:0.0} calls  {g.Name}"));
    }

    /// <summary>CPU per frame of one pass over the capture with the records marked left out.</summary>
    internal static double Pass(DrawReplay replay, bool[]? skip)
    {
        var process = Process.GetCurrentProcess();
        replay.Skipped = skip;
        replay.Rewind();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        for (var f = 0; f < replay.Frames; f++) replay.PlayFrame(f, false);
        process.Refresh();
        replay.Skipped = null;
        return (process.TotalProcessorTime - cpu).TotalMilliseconds / replay.Frames;
    }

    private static void CountFragments(DrawReplay replay, DrawCaptureData data, List<Group> groups)
    {
        var owner = new Group?[data.Records.Count];
        foreach (var g in groups)
            foreach (var i in g.Records) owner[i] = g;
        var open = false;
        replay.Observer = (i, before) =>
        {
            var g = owner[i];
            if (g == null) return;
            var op = data.Records[i].Op;
            // A run of quads counts from its Begin to its flush; a mesh or a clear around its own call.
            if (before && !open && op is not (DrawOp.End or DrawOp.Color4ub or DrawOp.TexCoord2f or DrawOp.Vertex2f or DrawOp.Vertex3f))
            {
                GlQuery.Begin();
                open = true;
            }
            else if (!before && open && op is not (DrawOp.Begin or DrawOp.Color4ub or DrawOp.TexCoord2f or DrawOp.Vertex2f or DrawOp.Vertex3f))
            {
                if (op == DrawOp.End) Raylib_cs.Rlgl.DrawRenderBatchActive();
                g.Fragments += GlQuery.End();
                open = false;
            }
        };
        replay.Rewind();
        try
        {
            for (var f = 0; f < replay.Frames; f++) replay.PlayFrame(f, false);
        }
        finally
        {
            replay.Observer = null;
            GlQuery.Stop();
        }
    }

    /// <summary>
    /// The opaque scene's fragments that pass the depth test against the pixels its depth-writing draws leave
    /// covered (read back from the depth buffer at the end of each 3D view): how far drawing order makes the
    /// rasteriser shade what nearer geometry then covers. Draws whose program may discard shade every fragment
    /// they cover, the depth-rejected too, so their share is printed apart.
    /// </summary>
    private static unsafe void Overdraw(DrawReplay replay, DrawCaptureData data)
    {
        long geometry = 0, discarding = 0, background = 0, shown = 0, changed = 0, redrawn = 0;
        int draws = 0, hidden = 0, outside = 0;
        var depthWrites = true;
        var open = false;
        var opaque = data.Programs.Select(p => p.FragmentSource.Contains("#define OPAQUE\n", StringComparison.Ordinal)).ToArray();
        // An opaque program discards only for the near clear.
        var discards = data.Programs.Select(p => p.FragmentSource.Contains("#define NEAR_CLEAR\n", StringComparison.Ordinal)).ToArray();
        // The view's depth before and after each draw, and per pixel whether a draw of the view wrote it already.
        float[] before = [], after = [];
        bool[] written = [];
        var view = new int[4];
        void ReadDepth(float[] into)
        {
            fixed (float* d = into) GlDepth.Read(view[0], view[1], view[2], view[3], d);
        }
        replay.Observer = (i, isBefore) =>
        {
            var r = data.Records[i];
            if (!isBefore && r.Op == DrawOp.DepthMask) depthWrites = r.A != 0;
            if (!isBefore && r.Op == DrawOp.BeginMode3D)
            {
                Raylib_cs.Rlgl.DrawRenderBatchActive();
                fixed (int* v = view) GlDepth.Viewport(v);
                var n = view[2] * view[3];
                if (before.Length != n)
                {
                    before = new float[n];
                    after = new float[n];
                    written = new bool[n];
                }
                Array.Clear(written);
                ReadDepth(before);
                return;
            }
            if (isBefore && r.Op == DrawOp.EndMode3D)
            {
                foreach (var w in written)
                    if (w) shown++;
                return;
            }
            if (r.Op is not (DrawOp.DrawMesh or DrawOp.DrawMeshInstanced) || !opaque[r.B]) return;
            if (isBefore)
            {
                GlQuery.Begin();
                open = true;
                return;
            }
            if (!open) return;
            open = false;
            var passed = GlQuery.End();
            if (!depthWrites)
            {
                background += passed;
                return;
            }
            geometry += passed;
            draws++;
            if (passed == 0) hidden++;
            if (discards[r.B]) discarding += passed;
            if (passed == 0 || before.Length == 0) return;
            ReadDepth(after);
            for (var k = 0; k < after.Length; k++)
            {
                if (after[k] == before[k]) continue;
                changed++;
                if (written[k]) redrawn++;
                written[k] = true;
            }
            (before, after) = (after, before);
        };
        replay.Rewind();
        for (var f = 0; f < replay.Frames; f++) replay.PlayFrame(f, false);

        // Again with the depth test off and nothing discarded (the minimal program): every fragment the
        // geometry's draws cover, which the rasteriser shades where it cannot reject them early.
        long covered = 0, coveredDiscarding = 0;
        replay.Observer = (i, before) =>
        {
            var r = data.Records[i];
            if (!before && r.Op == DrawOp.DepthMask) depthWrites = r.A != 0;
            if (r.Op is not (DrawOp.DrawMesh or DrawOp.DrawMeshInstanced) || !opaque[r.B] || !depthWrites) return;
            if (before)
            {
                Raylib_cs.Rlgl.DisableDepthTest();
                GlQuery.Begin();
                return;
            }
            var n = GlQuery.End();
            Raylib_cs.Rlgl.EnableDepthTest();
            covered += n;
            if (n == 0) outside++;
            if (discards[r.B]) coveredDiscarding += n;
        };
        depthWrites = true;
        replay.Rewind();
        for (var f = 0; f < replay.Frames; f++) replay.PlayFrame(f, true);
        replay.Observer = null;
        var screen = replay.CanvasWidth * (double)replay.CanvasHeight * replay.Frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"opaque geometry per frame: {covered / screen:0.000} screens of fragments covered ({coveredDiscarding / screen:0.000} by programs that may discard), {geometry / screen:0.000} pass the depth test ({discarding / screen:0.000}), {shown / screen:0.000} shown: {(shown > 0 ? geometry / (double)shown : double.NaN):0.00} passing per pixel shown, {(shown > 0 ? covered / (double)shown : double.NaN):0.00} covering; the background {background / screen:0.000} screens pass"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  of what passes, {redrawn / screen:0.000} screens are drawn over by later draws (the most a nearer-first order could save), {(geometry - changed) / screen:0.000} by the same draw or at the same depth"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {draws / (double)replay.Frames:0.0} opaque geometry draws per frame, {outside / (double)replay.Frames:0.0} of them covering no pixel, {(hidden - outside) / (double)replay.Frames:0.0} more hidden whole"));
    }

    private static List<Group> Classify(DrawCaptureData data, int end)
    {
        var byName = new Dictionary<string, Group>();
        Group Of(string name)
        {
            if (!byName.TryGetValue(name, out var g)) byName[name] = g = new Group(name);
            return g;
        }
        var texture = -1;
        var in3D = false;
        Group? block = null;
        for (var i = 0; i < end; i++)
        {
            var r = data.Records[i];
            switch (r.Op)
            {
                case DrawOp.BeginMode3D: in3D = true; break;
                case DrawOp.EndMode3D: in3D = false; break;
                case DrawOp.SetTexture: texture = r.A; break;
                case DrawOp.Begin:
                    block = Of(in3D ? $"billboards, texture {texture}" : $"interface quads, texture {Describe(data, texture)}");
                    block.Records.Add(i);
                    break;
                case DrawOp.Color4ub or DrawOp.TexCoord2f or DrawOp.Vertex2f or DrawOp.Vertex3f:
                    block?.Records.Add(i);
                    break;
                case DrawOp.End:
                    block?.Records.Add(i);
                    block = null;
                    break;
                case DrawOp.DrawMesh or DrawOp.DrawMeshInstanced:
                    var mesh = data.Meshes[r.A];
                    Of($"mesh {r.A} ({mesh.TriangleCount} triangles{(r.Op == DrawOp.DrawMeshInstanced ? ", instanced" : "")}), program {r.B} [{Features(data.Programs[r.B])}]").Records.Add(i);
                    break;
                case DrawOp.ClearBackground: Of("clear").Records.Add(i); break;
                case DrawOp.ClearDepth: Of("depth clear").Records.Add(i); break;
                case DrawOp.DrawRectangleRec or DrawOp.DrawRectangleLinesEx or DrawOp.DrawTextEx or DrawOp.DrawTexturePro:
                    Of(r.Op.ToString()).Records.Add(i);
                    break;
                case DrawOp.BlitToWindow: Of("copy to the window").Records.Add(i); break;
                case DrawOp.ColorBlend: Of("blending switched off and on").Records.Add(i); break;
            }
        }
        return byName.Values.ToList();
    }

    /// <summary>
    /// A texture by its index and size; a render target by its size alone, since a capture describes a target
    /// afresh (under a new index) each time it meets it redrawn, and its draws are one part however often it was.
    /// </summary>
    private static string Describe(DrawCaptureData data, int texture)
    {
        if (texture < 0) return "none";
        var t = data.Textures[texture];
        return t.Kind == CapturedTextureKind.Target ? $"target ({t.Width}x{t.Height})" : $"{texture} ({t.Width}x{t.Height})";
    }

    private static string Features(CapturedProgram p) =>
        string.Join(' ', Defines().Matches(p.FragmentSource).Select(m => m.Groups[1].Value + (m.Groups[2].Success ? m.Groups[2].Value : "")));

    [GeneratedRegex(@"#define (\w+)( \d+)?")]
    private static partial Regex Defines();

    private static double Median(List<double> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}

internal static unsafe partial class GlDepth
{
    private const uint ViewportName = 0x0BA2, DepthComponent = 0x1902, Float = 0x1406;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static partial void ReadPixels(int x, int y, int width, int height, uint format, uint type, void* data);

    public static void Viewport(int* into) => GetIntegerv(ViewportName, into);

    /// <summary>The bound framebuffer's depth in a rectangle, 0 (near) to 1 (far, or never drawn).</summary>
    public static void Read(int x, int y, int width, int height, float* into) => ReadPixels(x, y, width, height, DepthComponent, Float, into);
}

/// <summary>
/// `replay DIR --without OP`: plays the capture twice side by side, once whole and once leaving out every
/// call of one kind, and compares every frame's canvas: whether that kind of call changes the picture.
/// `--undefine NAME` instead plays the second with every program built without its `#define NAME`: whether
/// a shader feature changes the picture.
/// </summary>
internal static class ReplayWithout
{
    public static int Run(DrawCaptureData data, string op)
    {
        if (!Enum.TryParse<DrawOp>(op, out var kind))
        {
            Console.Error.WriteLine($"no call kind '{op}'; one of {string.Join(", ", Enum.GetNames<DrawOp>())}");
            return 2;
        }
        using var whole = new DrawReplay(data);
        using var without = new DrawReplay(data);
        var skip = new bool[data.Records.Count];
        var left = 0;
        for (var i = 0; i < skip.Length; i++)
            if (data.Records[i].Op == kind) { skip[i] = true; left++; }
        without.Skipped = skip;
        return Compare(whole, without, $"without its {left} {kind} calls");
    }

    public static int Undefine(DrawCaptureData data, string name)
    {
        var line = $"#define {name}\n";
        var changed = new DrawCaptureData { WindowWidth = data.WindowWidth, WindowHeight = data.WindowHeight, Canvas = data.Canvas, Frames = data.Frames };
        changed.Textures.AddRange(data.Textures);
        changed.Meshes.AddRange(data.Meshes);
        changed.Records.AddRange(data.Records);
        var programs = 0;
        foreach (var p in data.Programs)
        {
            if (p.VertexSource.Contains(line, StringComparison.Ordinal) || p.FragmentSource.Contains(line, StringComparison.Ordinal)) programs++;
            changed.Programs.Add(new CapturedProgram
            {
                Kind = p.Kind, Locations = p.Locations, Uniforms = p.Uniforms,
                VertexSource = p.VertexSource.Replace(line, "", StringComparison.Ordinal),
                FragmentSource = p.FragmentSource.Replace(line, "", StringComparison.Ordinal),
            });
        }
        using var whole = new DrawReplay(data);
        using var without = new DrawReplay(changed);
        return Compare(whole, without, $"with {programs} of {data.Programs.Count} programs built without {name}");
    }

    internal static unsafe int Compare(DrawReplay whole, DrawReplay without, string what)
    {
        int framesDiffering = 0, worst = 0;
        long pixels = 0;
        for (var f = 0; f < whole.Frames; f++)
        {
            whole.PlayFrame(f, false);
            var a = whole.LoadCanvas();
            without.PlayFrame(f, false);
            var b = without.LoadCanvas();
            var pa = (uint*)a.Data;
            var pb = (uint*)b.Data;
            var differ = 0;
            for (var i = 0; i < a.Width * a.Height; i++)
            {
                if (pa[i] == pb[i]) continue;
                differ++;
                for (var k = 0; k < 24; k += 8)
                    worst = Math.Max(worst, Math.Abs((int)((pa[i] >> k) & 255) - (int)((pb[i] >> k) & 255)));
            }
            if (differ > 0) framesDiffering++;
            pixels += differ;
            Raylib_cs.Raylib.UnloadImage(a);
            Raylib_cs.Raylib.UnloadImage(b);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: {framesDiffering} of {whole.Frames} frames differ, {pixels} pixels in all (largest colour channel difference {worst})"));
        // Then what the difference costs: alternating passes, in ABBA order.
        var cpu = new[] { new List<double>(), new List<double>() };
        var skipped = without.Skipped;
        for (var r = 0; r < 6; r++)
        {
            for (var k = 0; k < 2; k++)
            {
                var second = (k == 1) == (r % 2 == 0);
                cpu[second ? 1 : 0].Add(ReplayCosts.Pass(second ? without : whole, second ? skipped : null));
            }
        }
        double Median(List<double> v) { var o = v.Order().ToArray(); return (o[o.Length / 2 - 1] + o[o.Length / 2]) / 2; }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  CPU per frame, median of {cpu[0].Count} alternating passes: {Median(cpu[0]):0.00} ms as captured, {Median(cpu[1]):0.00} ms {what} (load {RenderCommand.LoadAverage()})"));
        return framesDiffering == 0 ? 0 : 1;
    }
}
