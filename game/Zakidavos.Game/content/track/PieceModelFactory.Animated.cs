/*
 * Gives an animated obstacle its moving part: a child object of the piece with its own mesh,
 * renderer and clip player. AttachAnimation finds the obstacle's centre, takes the mesh from a
 * cache shared by pieces of the same model, and builds a clip with ClipFor. AnimatedMesh moves the
 * vertices so that the centre becomes the origin, and the part is placed back at that centre.
 * Mesh, placement and clip must therefore use the same centre.
 */
using System.Collections.Concurrent;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Track;
using K = Zakidavos.Game.Content.PieceFeatureKind;

namespace Zakidavos.Game.Content;

public static partial class PieceModelFactory
{
    private static readonly ConcurrentDictionary<string, Mesh> AnimatedMeshes = new(StringComparer.Ordinal);

    // The moving part of an animated obstacle: its own mesh and clip, set off by the cue ahead of it (or by touching it).
    private static void AttachAnimation(SceneObject root, PieceModelPlan plan, PieceFrames frames, SceneObject cue, SceneObject obstacle, PieceFeature f)
    {
        Place(plan, frames, (f.S0 + f.S1) / 2, out var pos, out var fwd);
        // The wheel's centre is raised to 1.5, the axle height Feature draws it at, so that it
        // spins about its axle; other kinds pivot at path level.
        var center = pos + PieceFrames.RightOf(fwd) * ((f.X0 + f.X1) / 2) + Vector3.UnitY * (f.Kind == K.SpinningWheel ? 1.5f : 0f);
        // Distance and X tell apart several animated obstacles of one model. Two that agree in
        // both would share a mesh.
        var key = plan.Name + "/" + f.S0 + "/" + f.X0;
        var mesh = Once(AnimatedMeshes, key, (plan, frames, f, center), static s => AnimatedMesh(s.plan, s.frames, s.f, s.center));
        var part = new SceneObject("anim_part", root.Transform);
        part.Transform.LocalPosition = center;
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        var data = root.GetComponent<TrackPieceData>()!;
        r.SharedMaterial = TrackMaterials.Opaque(data.MaterialPiece);
        r.CastShadows = false;
        data.TrackPieceRenderers.Add(r);

        var player = part.AddComponent<ClipPlayer>();
        var clip = ClipFor(f, center, fwd);
        player.AddClip(clip);
        player.DefaultClip = clip;

        var onCue = cue.AddComponent<TrackPieceAnimation>();
        onCue.mainAnimation = player;
        // Stones must also react when they are touched, so a second trigger on the obstacle drives
        // the same player as the cue.
        if (f.Kind == K.Stumble)
        {
            var onTouch = obstacle.AddComponent<TrackPieceAnimation>();
            onTouch.mainAnimation = player;
        }
        if (f.Kind == K.JumpBlock)
        {
            var shake = cue.AddComponent<TrackPieceEventCollider>();
            shake.hasShakeCamera = true;
            shake.shakeRange = 0.08f;
            shake.shakeCameraTime = 0.3f;
        }
    }

    /// <summary>
    /// Draws the feature in piece space, then subtracts the centre so rotations turn it in place
    /// instead of swinging it round the piece's origin. Bounds are recalculated last because the
    /// vertices have moved.
    /// </summary>
    private static Mesh AnimatedMesh(PieceModelPlan plan, PieceFrames frames, PieceFeature f, Vector3 center)
    {
        var b = new MeshBuilder();
        AnimatedFeature(b, plan, frames, f);
        var mesh = b.ToMesh(plan.Name + "_anim");
        var v = mesh.Vertices;
        for (var i = 0; i < v.Length; i++) v[i] -= center;
        mesh.Vertices = v;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static AnimationClip ClipFor(PieceFeature f, Vector3 center, Vector3 fwd)
    {
        var clip = new AnimationClip("obstacle_anim") { WrapMode = WrapMode.Once };
        var right = PieceFrames.RightOf(fwd);
        switch (f.Kind)
        {
            // Quarter turns keep neighbouring keys less than half a turn apart, so blending
            // between them has one clear direction; a full turn in one step would start and end in
            // the same pose. The last key matches the first, so the loop has no jump.
            case K.SpinningWheel:
                clip.WrapMode = WrapMode.Loop;
                clip.Add(new TransformTrack("", rotations: new[]
                {
                    new Key<Quaternion>(0, Quaternion.Identity),
                    new Key<Quaternion>(0.25f, Quaternion.CreateFromAxisAngle(right, -MathF.PI / 2)),
                    new Key<Quaternion>(0.5f, Quaternion.CreateFromAxisAngle(right, -MathF.PI)),
                    new Key<Quaternion>(0.75f, Quaternion.CreateFromAxisAngle(right, -MathF.PI * 1.5f)),
                    new Key<Quaternion>(1f, Quaternion.CreateFromAxisAngle(right, -MathF.PI * 2)),
                }));
                break;
            // The tallest stone is 0.28 high, so sinking 0.35 leaves its top 0.07 below path
            // level.
            case K.Stumble: // the stones scatter and sink as the runner trips on them
                clip.Add(new TransformTrack("", positions: new[]
                {
                    new Key<Vector3>(0, center),
                    new Key<Vector3>(0.3f, center + fwd * 0.8f + Vector3.UnitY * 0.3f),
                    new Key<Vector3>(0.7f, center + fwd * 1.4f - Vector3.UnitY * 0.35f),
                }));
                break;
            // Kinds not handled above roll in from 3.5 m to the left and end at the centre without
            // rotation, which is the pose the mesh was drawn in.
            default: // a log rolls in from the side and settles across the path
                var from = center - right * 3.5f;
                clip.Add(new TransformTrack("", positions: new[]
                {
                    new Key<Vector3>(0, from + Vector3.UnitY * 0.6f),
                    new Key<Vector3>(0.35f, center + Vector3.UnitY * 0.1f),
                    new Key<Vector3>(0.5f, center),
                }, rotations: new[]
                {
                    new Key<Quaternion>(0, Quaternion.CreateFromAxisAngle(fwd, -MathF.PI)),
                    new Key<Quaternion>(0.5f, Quaternion.Identity),
                }));
                break;
        }
        return clip;
    }
}
