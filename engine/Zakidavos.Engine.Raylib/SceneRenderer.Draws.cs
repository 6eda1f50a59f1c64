using Zakidavos.Engine.Raylib.Capture;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineCamera = Zakidavos.Engine.Rendering.Camera;
using EngineColor = Zakidavos.Engine.Color;
using EngineMesh = Zakidavos.Engine.Rendering.Mesh;

namespace Zakidavos.Engine.Raylib;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>Queues the sub-meshes of every renderer the camera sees: its layers, inside its view.</summary>
    private void Collect(World world, EngineCamera cam, int width, int height)
    {
        _opaque.Clear();
        _transparent.Clear();
        var renderers = world.Rendering.Renderers;
        var view = cam.WorldToCameraMatrix;
        var tanY = cam.Orthographic ? 0f : MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        var aspect = height == 0 ? 1f : width / (float)height;
        var tanX = tanY * aspect;
        var secX = MathF.Sqrt(1 + tanX * tanX);
        var secY = MathF.Sqrt(1 + tanY * tanY);
        var camPos = cam.Transform.Position;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!cam.SeesLayer(r.Object.Layer)) continue;
            var bounds = r.Bounds;
            var c = Vector3.Transform(bounds.Center, view);
            var radius = bounds.Extents.Length();
            if (c.Z + radius < cam.NearClipPlane || c.Z - radius > cam.FarClipPlane) continue;
            // Wholly inside the clear sphere: every fragment would be discarded.
            if (_clear.X > 0f && c.Length() + radius < _clear.X) continue;
            if (cam.Orthographic)
            {
                var hh = cam.OrthographicSize;
                if (MathF.Abs(c.Y) - radius > hh || MathF.Abs(c.X) - radius > hh * aspect) continue;
            }
            else if (MathF.Abs(c.X) - radius * secX > c.Z * tanX || MathF.Abs(c.Y) - radius * secY > c.Z * tanY) continue;

            GpuMesh? gpu;
            Matrix4x4 worldMatrix;
            var skinned = false;
            if (r is MeshRenderer mr && mr.Mesh != null)
            {
                gpu = _meshes.Get(mr.Mesh);
                worldMatrix = r.Transform.LocalToWorld;
            }
            else if (r is SkinnedMeshRenderer sr)
            {
                gpu = _meshes.GetSkinned(sr);
                worldMatrix = Matrix4x4.Identity;
                skinned = true;
            }
            else continue;
            if (gpu == null) continue;

            var hooked = RenderWorld.HasRenderHooks(r);
            var distance = Vector3.Distance(camPos, bounds.Center);
            var clearAt = r.ClearsWhole ? MathF.Max(distance - radius, 0f) : -1f;
            if (r.ClearsBeforeFocus && _clear.Y > 0f && cam.FocusDistance > 0f)
            {
                var band = MathF.Max(cam.ClearBand, 0.01f);
                var keep = (c.Z - (cam.FocusDistance - band * 0.5f)) / band;
                if (keep <= 0f) continue;
                // Expressed as the whole-clearing distance that keeps the same share of the clear band's dither.
                if (keep < 1f) clearAt = _clear.X + keep * (_clear.Y - _clear.X);
            }
            var mayClear = _clear.Y > 0f && MayClear(gpu, skinned ? null : ((MeshRenderer)r).Mesh, worldMatrix, camPos, distance - radius, clearAt);
            for (var part = 0; part < gpu.Parts.Length; part++)
            {
                var slot = gpu.PartSubMesh[part];
                var m = r.SlotMaterial(Math.Min(slot, r.MaterialCount - 1));
                if (m == null) continue;
                var item = new DrawItem
                {
                    Renderer = r, Material = m, Mesh = gpu, Part = part, World = worldMatrix,
                    Distance = distance, Skinned = skinned, Hooked = hooked, ClearAt = clearAt, MayClear = mayClear,
                };
                var queue = (long)m.RenderQueue;
                if (m.Shader.IsTransparent || queue >= 3000)
                {
                    item.SortKey = (queue << 16) | (uint)(r.SortingOrder & 0xFFFF);
                    _transparent.Add(item);
                }
                else
                {
                    item.SortKey = (queue << 48) | ((long)(m.Id & 0xFFFFFF) << 24) | (uint)(gpu.GetHashCode() & 0xFFFFFF);
                    _opaque.Add(item);
                }
            }
        }
        _opaque.Sort(_byKey);
        _transparent.Sort(_backToFront);
    }

    /// <summary>
    /// Whether the camera's clear sphere (radius <c>_clear.Y</c>) may discard any fragment of a renderer. When it
    /// cannot, the draw uses the variant without the clear test: the same pixels, and a program without a
    /// discard, which the rasteriser shades only where the depth test passes. Nearest fragments are bounded by
    /// the bounds, or, for a mesh around the camera (the sky), by the mesh's inner radius.
    /// </summary>
    private bool MayClear(GpuMesh gpu, EngineMesh? mesh, in Matrix4x4 world, Vector3 camPos, float boundsNearest, float clearAt)
    {
        var limit = _clearLimit;
        // A whole-clearing renderer is tested at its bounds' distance, whatever its fragments' own.
        if (clearAt >= 0f) return clearAt < limit;
        if (boundsNearest >= limit) return false;
        if (mesh == null) return true;
        if (float.IsNaN(gpu.InnerRadius)) MeasureInnerRadius(gpu, mesh);
        if (gpu.InnerRadius <= limit) return ReachesVertex(mesh, world, camPos, limit);
        // Lengths scale by at least the smallest axis scale, when the axes stay square to each other.
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var lx = x.Length();
        var ly = y.Length();
        var lz = z.Length();
        var tolerance = 1e-4f * MathF.Max(lx, MathF.Max(ly, lz)) * MathF.Max(lx, MathF.Max(ly, lz));
        if (MathF.Abs(Vector3.Dot(x, y)) > tolerance || MathF.Abs(Vector3.Dot(y, z)) > tolerance || MathF.Abs(Vector3.Dot(x, z)) > tolerance) return true;
        var centre = Vector3.Transform(gpu.InnerCentre, world);
        return gpu.InnerRadius * MathF.Min(lx, MathF.Min(ly, lz)) - Vector3.Distance(camPos, centre) < limit;
    }

    /// <summary>
    /// Whether any vertex of the mesh lies nearer the camera than the limit. The programs interpolate a
    /// fragment's distance between its triangle's corners', so with every corner beyond the limit so is every
    /// fragment, however near the triangle itself passes.
    /// </summary>
    private static bool ReachesVertex(EngineMesh mesh, in Matrix4x4 world, Vector3 camPos, float limit)
    {
        var verts = mesh.Vertices;
        var limitSq = limit * limit;
        for (var i = 0; i < verts.Length; i++)
            if (Vector3.DistanceSquared(Vector3.Transform(verts[i], world), camPos) < limitSq) return true;
        return false;
    }

    /// <summary>The smallest distance from the mesh's bounds centre to any of its triangles.</summary>
    private static void MeasureInnerRadius(GpuMesh gpu, EngineMesh mesh)
    {
        var centre = mesh.Bounds.Center;
        var verts = mesh.Vertices;
        var inner = float.MaxValue;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                if ((uint)tris[i] >= (uint)verts.Length || (uint)tris[i + 1] >= (uint)verts.Length || (uint)tris[i + 2] >= (uint)verts.Length) continue;
                var d = Vector3.Distance(centre, ClosestOnTriangle(centre, verts[tris[i]], verts[tris[i + 1]], verts[tris[i + 2]]));
                inner = MathF.Min(inner, d);
            }
        }
        gpu.InnerCentre = centre;
        // Rounding in the closest point is far below this margin.
        gpu.InnerRadius = inner == float.MaxValue ? 0f : MathF.Max(inner * 0.999f - 1e-3f, 0f);
    }

    /// <summary>The point of triangle abc nearest p (by the triangle's regions: corners, edges, face).</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denom = va + vb + vc;
        if (denom == 0f) return a;
        var v = vb / denom;
        var w = vc / denom;
        return a + ab * v + ac * w;
    }

    /// <summary>
    /// Opaque geometry in material and mesh order, then the background (the sky: a queue below the geometry's,
    /// no depth writes) under it by the depth test, so only the pixels the geometry leaves are shaded twice.
    /// </summary>
    private void DrawOpaque(EngineCamera cam)
    {
        var background = 0;
        while (background < _opaque.Count && IsBackground(_opaque[background].Material)) background++;
        DrawOpaqueRange(cam, background, _opaque.Count);
        DrawOpaqueRange(cam, 0, background);
    }

    private static bool IsBackground(Zakidavos.Engine.Rendering.Material m) => m.RenderQueue < 2000 && !m.Shader.WritesDepth;

    private void DrawOpaqueRange(EngineCamera cam, int from, int to)
    {
        var i = from;
        while (i < to)
        {
            var item = _opaque[i];
            // A run of the same mesh part and material without render hooks draws as one instanced call.
            var run = 1;
            if (!item.Hooked && !item.Skinned && item.ClearAt < 0f)
            {
                while (i + run < to && run < MaxInstances)
                {
                    var next = _opaque[i + run];
                    if (next.Hooked || next.Skinned || next.ClearAt >= 0f || next.Mesh != item.Mesh || next.Part != item.Part || next.Material != item.Material) break;
                    run++;
                }
            }
            if (run >= 2) DrawInstanced(i, run);
            else DrawSingle(item, cam);
            i += run;
        }
    }

    /// <summary>
    /// A run of one mesh part and material, in order, in stretches of instances the clear sphere may or may not
    /// reach: only the first kind pays for its test. A stretch of one is still drawn instanced, as a single
    /// draw's positions round differently.
    /// </summary>
    private void DrawInstanced(int from, int run)
    {
        var item = _opaque[from];
        for (var start = 0; start < run;)
        {
            var mayClear = _opaque[from + start].MayClear;
            var count = 0;
            while (start + count < run && _opaque[from + start + count].MayClear == mayClear)
            {
                _instanceMatrices[count] = Handedness.WorldMatrix(_opaque[from + start + count].World);
                count++;
            }
            var s = ApplyMaterial(item.Material, true, mayClear, item.Mesh.PartFlatColors[item.Part]);
            if (s.IsValid)
            {
                s.SetClearAt(-1f);
                DrawStream.DrawMeshInstanced(item.Mesh.Parts[item.Part], s.Material, _instanceMatrices, count);
                DrawCalls++;
            }
            start += count;
        }
    }

    private void DrawTransparent(EngineCamera cam)
    {
        for (var i = 0; i < _transparent.Count; i++) DrawSingle(_transparent[i], cam);
    }

    private void DrawSingle(in DrawItem item, EngineCamera cam)
    {
        var material = item.Material;
        if (item.Hooked)
        {
            RenderWorld.BeforeDraw(item.Renderer, cam);
            // A hook may swap the renderer's material for this camera.
            material = item.Renderer.SlotMaterial(Math.Min(item.Mesh.PartSubMesh[item.Part], item.Renderer.MaterialCount - 1)) ?? material;
        }
        var s = ApplyMaterial(material, false, item.MayClear, item.Mesh.PartFlatColors[item.Part]);
        if (s.IsValid)
        {
            s.SetClearAt(item.ClearAt);
            var matrix = item.Skinned ? Handedness.WorldSpace : Handedness.WorldMatrix(item.World);
            DrawStream.DrawMesh(item.Mesh.Parts[item.Part], s.Material, matrix);
            DrawCalls++;
        }
        if (item.Hooked) RenderWorld.AfterDraw(item.Renderer, cam);
    }

    /// <summary>Camera-facing squares of every billboard source the camera sees, through Raylib's batch.</summary>
    private void DrawBillboards(World world, EngineCamera cam)
    {
        var sources = world.Rendering.BillboardSources;
        if (sources.Count == 0) return;
        var right = Handedness.Direction(cam.Transform.Right);
        var up = Handedness.Direction(cam.Transform.Up);
        DrawStream.DrawRenderBatchActive();
        DrawStream.DepthMask(false);
        DrawStream.BackfaceCulling(false);
        Blending(true);
        for (var s = 0; s < sources.Count; s++)
        {
            var src = sources[s];
            if (!cam.SeesLayer(src.Layer)) continue;
            var list = src.Billboards;
            if (list.Length == 0) continue;
            var m = src.Material;
            var tint = EngineColor.White;
            var blend = Raylib_cs.BlendMode.Additive;
            var texId = _softDisc.Id;
            if (m != null)
            {
                tint = m.Color;
                if (m.Shader.HasColor("_TintColor")) tint *= m.GetColor("_TintColor") * 2f;
                blend = m.Shader.Blend == Zakidavos.Engine.Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha;
                var tex = Textures.Get(m.MainTexture);
                if (tex.HasValue) texId = tex.Value.Id;
            }
            DrawStream.BeginBlendMode(blend);
            DrawStream.SetTexture(texId);
            DrawStream.Begin(DrawMode.Quads);
            for (var i = 0; i < list.Length; i++)
            {
                var b = list[i];
                var c = Color32.FromColor(b.Color * tint);
                DrawStream.Color4ub(c.R, c.G, c.B, c.A);
                var half = b.Size * 0.5f;
                var rad = b.Rotation * MathF.PI / 180f;
                var (sin, cos) = MathF.SinCos(rad);
                var ax = (right * cos + up * sin) * half;
                var ay = (up * cos - right * sin) * half;
                var p = Handedness.Point(b.Position);
                Quad(p - ax - ay, 0, 1);
                Quad(p + ax - ay, 1, 1);
                Quad(p + ax + ay, 1, 0);
                Quad(p - ax + ay, 0, 0);
            }
            DrawStream.End();
            DrawStream.SetTexture(0);
            DrawStream.DrawRenderBatchActive();
            DrawCalls++;
        }
        DrawStream.DepthMask(true);
        DrawStream.BackfaceCulling(true);
        DrawStream.EndBlendMode();
    }

    private static void Quad(Vector3 p, float u, float v)
    {
        DrawStream.TexCoord2f(u, v);
        DrawStream.Vertex3f(p.X, p.Y, p.Z);
    }

}
