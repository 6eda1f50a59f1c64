using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Zakidavos.Engine.Raylib.Capture;

namespace Zakidavos.Bench;

/// <summary>
/// `replay DIR --clear-reach`: whether a near-clearing draw (or instance) whose every vertex lies beyond the
/// clear sphere can go without the clear test. A program interpolates a fragment's distance between its
/// triangle's corners', so with all of them beyond the sphere nothing is discarded. Plays the capture as
/// recorded and again with each such draw made by its program built without the test (an instanced one split
/// in order where that changes), compares every frame, and times both.
/// </summary>
internal static class ReplayClearReach
{
    private const string Define = "#define NEAR_CLEAR\n";

    public static int Run(DrawCaptureData data)
    {
        var changed = new DrawCaptureData { WindowWidth = data.WindowWidth, WindowHeight = data.WindowHeight, Canvas = data.Canvas, Frames = data.Frames };
        changed.Textures.AddRange(data.Textures);
        changed.Meshes.AddRange(data.Meshes);
        changed.Programs.AddRange(data.Programs);
        // Per program: its copy without the clear test (-1: none), and where it takes the sphere and the whole-clearing distance.
        var plain = new int[data.Programs.Count];
        var clearLoc = new int[data.Programs.Count];
        var clearAtLoc = new int[data.Programs.Count];
        for (var p = 0; p < data.Programs.Count; p++)
        {
            var c = data.Programs[p];
            plain[p] = -1;
            clearLoc[p] = c.Uniforms.FirstOrDefault(u => u.Name == "u_clear")?.Location ?? -1;
            clearAtLoc[p] = c.Uniforms.FirstOrDefault(u => u.Name == "u_clearAt")?.Location ?? -1;
            if ((c.Kind & CapturedProgramKind.Scene) == 0 || !c.FragmentSource.Contains(Define, StringComparison.Ordinal)
                || !c.FragmentSource.Contains("#define OPAQUE\n", StringComparison.Ordinal) || clearLoc[p] < 0) continue;
            plain[p] = changed.Programs.Count;
            changed.Programs.Add(new CapturedProgram
            {
                Kind = c.Kind, Locations = c.Locations, Uniforms = c.Uniforms,
                VertexSource = c.VertexSource.Replace(Define, "", StringComparison.Ordinal),
                FragmentSource = c.FragmentSource.Replace(Define, "", StringComparison.Ordinal),
            });
        }

        var clear = new Vector2[data.Programs.Count];
        var clearAt = new float[data.Programs.Count];
        foreach (var (p, c) in data.Programs.Select((c, p) => (p, c)))
        {
            clear[p] = Value<Vector2>(c.Uniforms.FirstOrDefault(u => u.Name == "u_clear")?.Value);
            clearAt[p] = Value<float>(c.Uniforms.FirstOrDefault(u => u.Name == "u_clearAt")?.Value);
        }
        var camera = Vector3.Zero;
        int clearing = 0, made = 0;
        foreach (var r in data.Records)
        {
            switch (r.Op)
            {
                case DrawOp.BeginMode3D:
                    var f = (float[])r.Data!;
                    camera = new Vector3(f[0], f[1], f[2]);
                    break;
                case DrawOp.SetUniform:
                    if (r.B == clearLoc[r.A]) clear[r.A] = Value<Vector2>((byte[])r.Data!);
                    if (r.B == clearAtLoc[r.A]) clearAt[r.A] = Value<float>((byte[])r.Data!);
                    break;
                case DrawOp.DrawMesh or DrawOp.DrawMeshInstanced when plain[r.B] >= 0:
                {
                    clearing++;
                    var limit = clear[r.B].Y + 0.01f + clear[r.B].Y * 1e-3f;
                    if (clearAt[r.B] >= 0f || data.Meshes[r.A].Dynamic) break;
                    var matrices = (float[])r.Data!;
                    if (r.Op == DrawOp.DrawMesh)
                    {
                        if (Reaches(data.Meshes[r.A], matrices, 0, camera, limit)) break;
                        changed.Records.Add(new DrawRecord(r.Op, r.A, plain[r.B], r.C, r.D, r.E, r.X, r.Y, r.Z, r.W, r.Data));
                        made++;
                        continue;
                    }
                    // Instanced: in runs of instances alike, in their order, each with the program it needs (still
                    // instanced, one instance or more, as the position's rounding differs from a single draw's).
                    var count = matrices.Length / 16;
                    var any = false;
                    for (var start = 0; start < count;)
                    {
                        var reaches = Reaches(data.Meshes[r.A], matrices, start, camera, limit);
                        var end = start + 1;
                        while (end < count && Reaches(data.Meshes[r.A], matrices, end, camera, limit) == reaches) end++;
                        if (start == 0 && end == count && reaches) break;
                        any = true;
                        var part = matrices.AsSpan(start * 16, (end - start) * 16).ToArray();
                        changed.Records.Add(new DrawRecord(DrawOp.DrawMeshInstanced, r.A, reaches ? r.B : plain[r.B], r.C, r.D, r.E, r.X, r.Y, r.Z, r.W, part));
                        start = end;
                    }
                    if (!any) break;
                    made++;
                    continue;
                }
            }
            changed.Records.Add(r);
            // The copy takes every value its program does.
            if (r.Op is DrawOp.SetUniform or DrawOp.SetUniformMatrix or DrawOp.SetShaderTexture && plain[r.A] >= 0)
                changed.Records.Add(new DrawRecord(r.Op, plain[r.A], r.B, r.C, r.D, r.E, r.X, r.Y, r.Z, r.W, r.Data));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{made} of {clearing} near-clearing draws ({made / (double)data.Frames:0.0} per frame) have all or some of their instances with every vertex beyond the clear sphere"));
        using var whole = new DrawReplay(data);
        using var without = new DrawReplay(changed);
        return ReplayWithout.Compare(whole, without, "with those drawn without the clear test");
    }

    /// <summary>Whether a vertex of the mesh, placed by one of the draw's matrices (Raylib's, translation last in each row), lies within the limit.</summary>
    private static bool Reaches(CapturedMesh mesh, float[] matrices, int instance, Vector3 camera, float limit)
    {
        var v = mesh.Vertices;
        {
            var d = matrices.AsSpan(instance * 16, 16);
            for (var i = 0; i + 2 < v.Length; i += 3)
            {
                var p = new Vector3(
                    d[0] * v[i] + d[1] * v[i + 1] + d[2] * v[i + 2] + d[3],
                    d[4] * v[i] + d[5] * v[i + 1] + d[6] * v[i + 2] + d[7],
                    d[8] * v[i] + d[9] * v[i + 1] + d[10] * v[i + 2] + d[11]);
                if (Vector3.Distance(p, camera) < limit) return true;
            }
        }
        return false;
    }

    private static T Value<T>(byte[]? bytes) where T : unmanaged =>
        bytes != null && bytes.Length >= Marshal.SizeOf<T>() ? MemoryMarshal.Read<T>(bytes) : default;
}
