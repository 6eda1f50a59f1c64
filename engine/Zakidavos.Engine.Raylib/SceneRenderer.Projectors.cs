/*
 * Darkens or tints ground already drawn by drawing the receiving meshes a second time with one
 * shared projector program, blended over the first pass. DrawCamera calls it after DrawOpaque, so
 * depth is already laid down, and before the see-through draws. It reuses the _opaque list that
 * Collect filled for this camera, so only renderers that passed that camera's culling can receive.
 */
using Zakidavos.Engine.Raylib.Capture;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

internal sealed unsafe partial class SceneRenderer
{
    /// <summary>Draws each projector's texture over the opaque receivers inside its box.</summary>
    private void DrawProjectors(World world)
    {
        if (!_projector.IsValid) return;
        var projectors = world.Rendering.Projectors;
        for (var p = 0; p < projectors.Count; p++)
        {
            var projector = projectors[p];
            var m = projector.Material;
            if (m == null || projector.OrthographicSize <= 0) continue;
            var cookie = m.GetTexture("_ShadowTex") ?? m.MainTexture;
            var tex = Textures.Get(cookie);
            if (tex == null || cookie == null) continue;

            var t = projector.Transform;
            // The transform's scale is left out, so the box's size comes from OrthographicSize and
            // the clip planes alone.
            var pose = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(pose, out var worldToProjector);
            var near = projector.NearClipPlane;
            // Keeps the box at least 0.01 deep even when the far plane is at or before the near
            // one.
            var far = Math.Max(projector.FarClipPlane, near + 0.01f);
            var size = projector.OrthographicSize;
            // OrthographicSize is a half-width: near 1, far 9 and size 2 give a 4 by 4 by 8 box
            // centred at z 5, then moved into world space to compare with renderer bounds.
            var box = new Bounds(new Vector3(0, 0, (near + far) * 0.5f), new Vector3(size * 2, size * 2, far - near)).Transformed(pose);

            var s = _projector;
            var color = m.Color;
            s.Set(s.Color, new Vector4(color.R, color.G, color.B, color.A));
            s.Set(s.Projector, Handedness.FromRaylibSpace(worldToProjector));
            s.Set(s.ProjRange, new Vector3(near, far, size));
            s.Set(s.ProjDir, Handedness.Direction(t.Forward));
            s.Set(s.ProjFlip, TextureUploader.IsBottomUp(cookie) ? 0f : 1f);
            s.Set(s.UvTransform, new Vector4(1, 1, 0, 0));
            s.SetTextures(tex.Value, _white);
            s.Set(s.DepthBias, SceneShaderSource.ProjectorDepthBias);
            s.Set(s.CamPos, _camPos);
            s.Set(s.CanvasPixel, _canvasPixel);
            var clearing = false;
            // NaN differs from every number, so the first receiver that needs the clear test
            // uploads its ClearAt.
            var clearAt = float.NaN;
            s.Set(s.Clear, Vector2.Zero);
            DrawStream.DepthMask(false);
            DrawStream.BackfaceCulling(true);
            DrawStream.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
            // Opaque materials switch blending off in ApplyMaterial.
            Blending(true);
            for (var i = 0; i < _opaque.Count; i++)
            {
                var item = _opaque[i];
                var r = item.Renderer;
                // IgnoreLayers is a bit mask: layer 3 is skipped when bit value 8 is set.
                if (!r.ReceiveShadows || (projector.IgnoreLayers & (1 << r.Object.Layer)) != 0) continue;
                if (!r.Bounds.Intersects(box)) continue;
                // Where the camera's clear sphere left the receiver out, its shadow is left out too.
                if (item.MayClear != clearing)
                {
                    clearing = item.MayClear;
                    s.Set(s.Clear, clearing ? _clear : Vector2.Zero);
                }
                if (clearing && item.ClearAt != clearAt) s.Set(s.ClearAt, clearAt = item.ClearAt);
                var matrix = item.Skinned ? Handedness.WorldSpace : Handedness.WorldMatrix(item.World);
                DrawStream.DrawMesh(item.Mesh.Parts[item.Part], s.Material, matrix);
                DrawCalls++;
            }
            DrawStream.DepthMask(true);
        }
    }

}
