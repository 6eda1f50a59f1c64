/*
 * Builds the pack of monkeys from coloured boxes. Build creates the root, lets BuildMonkey add
 * eight bones and their boxes for each entry of Offsets, puts the result under one skinned
 * renderer and then registers the four clips. The shared bones list ties these steps together: a
 * bone's place in it is the index stored in the vertex weights, and the same list becomes the
 * renderer's Bones. Clips refer to bones by name instead, so the mk{i} names in BuildMonkey and in
 * the clip methods must match.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Content;

/// <summary>
/// The chasing monkeys: three in a loose wedge, one skinned mesh on a shared rig, with the clips the chase
/// plays (a running loop whose lead footfalls call the camera shake, a jump, a chest-beating taunt, an idle).
/// </summary>
public static class MonkeyModel
{
    /// <summary>
    /// The length sets how many monkeys the mesh and the clips hold; entry 0 is the lead. RunClip
    /// reads Phases at the same index, so Phases needs at least as many entries.
    /// </summary>
    private static readonly Vector3[] Offsets = { Vector3.Zero, new(-0.95f, 0, -0.9f), new(0.9f, 0, -1.05f) };
    /// <summary>
    /// Fractions of one run cycle, so the three don't step in unison. The lead stays at 0 because
    /// the footfall events in RunClip are timed to its stride.
    /// </summary>
    private static readonly float[] Phases = { 0f, 0.17f, 0.33f };
    private static readonly Color Fur = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Face = new(0.86f, 0.7f, 0.52f);
    private static readonly Color Eye = new(0.08f, 0.06f, 0.05f);

    public static Template Template { get; } = new("Monkeys", Build);

    /// <summary>
    /// Enemy is added before the monkeys are built because BuildMonkey stores the lead's hand
    /// anchors on it.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject("Monkeys");
        var enemy = root.AddComponent<Enemy>();
        var player = root.AddComponent<ClipPlayer>();
        var bones = new List<Transform>();
        var mesh = new MeshBuilderSkinned();
        for (var i = 0; i < Offsets.Length; i++) BuildMonkey(root.Transform, i, bones, mesh, enemy);

        var skin = new SceneObject("monkeys_mesh", root.Transform);
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh.ToMesh("monkeys");
        renderer.Bones = bones.ToArray();
        renderer.RootBone = root.Transform;
        renderer.SharedMaterial = new Material(Shader.LitFigureName, "monkeys") { Color = Color.White };
        renderer.CastShadows = false;
        // Right behind the runner the pack is between it and the camera: it fades as a whole near the lens.
        renderer.ClearsWhole = true;
        // The vertices were placed around the bones where they stand now, so the bind pose has to
        // be taken after Bones is set and before a clip moves them.
        renderer.BindCurrentPose();
        enemy.mainRender = renderer;
        enemy.CachedAnimation = player;

        player.AddClip(RunClip());
        player.AddClip(JumpClip());
        player.AddClip(TauntClip());
        player.AddClip(IdleClip());
        // Looked up by name, so the run clip must already have been added.
        player.DefaultClip = player.GetClip(Enemy.RunClip);
        return root;
    }

    /// <summary>
    /// Creates one monkey's bones first, then its boxes, since each box is centred from a bone's
    /// Position. Those centres are in the space of the whole model, not relative to the bone, so
    /// the root must not be moved while this runs.
    /// </summary>
    private static void BuildMonkey(Transform root, int i, List<Transform> bones, MeshBuilderSkinned mesh, Enemy enemy)
    {
        var hips = Bone($"mk{i}", root, Offsets[i], bones);
        var body = Bone($"mk{i}_body", hips, new Vector3(0, 0.45f, 0), bones);
        var head = Bone($"mk{i}_head", body, new Vector3(0, 0.55f, 0.08f), bones);
        var armL = Bone($"mk{i}_armL", body, new Vector3(-0.26f, 0.48f, 0), bones);
        var armR = Bone($"mk{i}_armR", body, new Vector3(0.26f, 0.48f, 0), bones);
        var legL = Bone($"mk{i}_legL", hips, new Vector3(-0.13f, 0.45f, 0), bones);
        var legR = Bone($"mk{i}_legR", hips, new Vector3(0.13f, 0.45f, 0), bones);
        var tail = Bone($"mk{i}_tail", hips, new Vector3(0, 0.45f, -0.16f), bones);
        // Applies to box offsets and most box sizes, but not to the spacing of the bones, the eye
        // size or the hand anchors. The lead's torso is 0.56 * 1.1 = 0.616 high, the others'
        // 0.532.
        var scale = i == 0 ? 1.1f : 0.95f;

        // The centre lies half the box height above the bone (0.28 of 0.56), so at either scale
        // the torso starts at the bone and leans about its lower end.
        mesh.Box(bones.IndexOf(body), body.Position + new Vector3(0, 0.28f, 0.04f) * scale, new Vector3(0.44f, 0.56f, 0.34f) * scale, Fur);
        mesh.Box(bones.IndexOf(body), body.Position + new Vector3(0, 0.24f, 0.19f) * scale, new Vector3(0.3f, 0.36f, 0.04f) * scale, Face);
        mesh.Box(bones.IndexOf(head), head.Position + new Vector3(0, 0.15f, 0) * scale, new Vector3(0.34f, 0.3f, 0.3f) * scale, Fur);
        mesh.Box(bones.IndexOf(head), head.Position + new Vector3(0, 0.11f, 0.15f) * scale, new Vector3(0.26f, 0.2f, 0.05f) * scale, Face);
        mesh.Box(bones.IndexOf(head), head.Position + new Vector3(-0.07f, 0.18f, 0.18f) * scale, new Vector3(0.05f, 0.05f, 0.02f), Eye);
        mesh.Box(bones.IndexOf(head), head.Position + new Vector3(0.07f, 0.18f, 0.18f) * scale, new Vector3(0.05f, 0.05f, 0.02f), Eye);
        mesh.Box(bones.IndexOf(head), head.Position + new Vector3(-0.2f, 0.17f, 0) * scale, new Vector3(0.08f, 0.12f, 0.05f) * scale, Face);
        mesh.Box(bones.IndexOf(head), head.Position + new Vector3(0.2f, 0.17f, 0) * scale, new Vector3(0.08f, 0.12f, 0.05f) * scale, Face);
        foreach (var arm in new[] { armL, armR })
        {
            // Centred 0.3 below the joint with a height of 0.62, so the arm hangs from the
            // shoulder and a pitch on the bone swings it from its top. The legs are laid out
            // likewise.
            mesh.Box(bones.IndexOf(arm), arm.Position + new Vector3(0, -0.3f, 0) * scale, new Vector3(0.12f, 0.62f, 0.12f) * scale, Fur);
            mesh.Box(bones.IndexOf(arm), arm.Position + new Vector3(0, -0.63f, 0.02f) * scale, new Vector3(0.14f, 0.1f, 0.16f) * scale, Face);
        }
        foreach (var leg in new[] { legL, legR })
        {
            mesh.Box(bones.IndexOf(leg), leg.Position + new Vector3(0, -0.22f, 0) * scale, new Vector3(0.15f, 0.46f, 0.15f) * scale, Fur);
            mesh.Box(bones.IndexOf(leg), leg.Position + new Vector3(0, -0.43f, 0.06f) * scale, new Vector3(0.16f, 0.06f, 0.26f) * scale, Face);
        }
        mesh.Box(bones.IndexOf(tail), tail.Position + new Vector3(0, 0.12f, -0.25f) * scale, new Vector3(0.07f, 0.07f, 0.5f) * scale, Fur);

        // Only the lead gets hand anchors. They are children of its arm bones and so follow the
        // arm tracks, but they stay out of the bones list because no vertex is weighted to them.
        if (i != 0) return;
        var left = new SceneObject("leftHand", armL);
        left.Transform.LocalPosition = new Vector3(0, -0.66f, 0.05f);
        var right = new SceneObject("rightHand", armR);
        right.Transform.LocalPosition = new Vector3(0, -0.66f, 0.05f);
        enemy.leftHand = left.Transform;
        enemy.rightHand = right.Transform;
    }

    /// <summary>
    /// Appends in creation order, eight bones per monkey, so monkey 1 has its hips at index 8 and
    /// its body at 9.
    /// </summary>
    private static Transform Bone(string name, Transform parent, Vector3 local, List<Transform> bones)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        bones.Add(o.Transform);
        return o.Transform;
    }

    private static Quaternion Pitch(float degrees) => VectorMath.Euler(degrees, 0, 0);
    /// <summary>
    /// Sets a pitch as well as a roll; the taunt uses both to hold the arms at one pitch while they
    /// swing sideways.
    /// </summary>
    private static Quaternion Roll(float pitch, float roll) => VectorMath.Euler(pitch, 0, roll);

    /// <summary>
    /// Spreads five keys evenly over one sine turn; phase is a fraction of that turn and bias moves
    /// the centre. Amplitude 50, bias -25 and phase 0 give -25, 25, -25, -75, -25 degrees. The
    /// first and last keys agree for any phase, so a looping clip closes without a jump.
    /// </summary>
    private static Key<Quaternion>[] Swing(float length, float phase, float amplitude, float bias = 0)
    {
        var keys = new Key<Quaternion>[5];
        for (var k = 0; k < 5; k++)
        {
            var t = length * k / 4;
            var a = MathF.Sin((k / 4f + phase) * MathF.PI * 2) * amplitude + bias;
            keys[k] = new Key<Quaternion>(t, Pitch(a));
        }
        return keys;
    }

    /// <summary>
    /// Diagonal limbs move together: legL and armR use the monkey's own phase, while legR and armL
    /// add 0.5, which flips the sine.
    /// </summary>
    private static AnimationClip RunClip()
    {
        const float len = 0.5f;
        var clip = new AnimationClip(Enemy.RunClip) { WrapMode = WrapMode.Loop };
        for (var i = 0; i < Offsets.Length; i++)
        {
            var ph = Phases[i];
            clip.Add(new TransformTrack($"mk{i}_legL", rotations: Swing(len, ph, 45)));
            clip.Add(new TransformTrack($"mk{i}_legR", rotations: Swing(len, ph + 0.5f, 45)));
            clip.Add(new TransformTrack($"mk{i}_armL", rotations: Swing(len, ph + 0.5f, 50, -25)));
            clip.Add(new TransformTrack($"mk{i}_armR", rotations: Swing(len, ph, 50, -25)));
            // Two equal keys hold the torso at a steady 22 degrees for the whole cycle.
            clip.Add(new TransformTrack($"mk{i}_body", rotations: new[] { new Key<Quaternion>(0, Pitch(22)), new Key<Quaternion>(len, Pitch(22)) }));
            clip.Add(new TransformTrack($"mk{i}_tail", rotations: Swing(len, ph, 20, -20)));
            // The keys carry full local positions for the hips, so Offsets[i] has to be included
            // or the monkeys would gather at the root. The absolute sine gives two bounces per
            // cycle: 0, 0.06, 0, 0.06, 0 for the lead.
            var bob = new Key<Vector3>[5];
            for (var k = 0; k < 5; k++)
                bob[k] = new Key<Vector3>(len * k / 4, Offsets[i] + new Vector3(0, 0.06f * MathF.Abs(MathF.Sin((k / 4f + ph) * MathF.PI * 2)), 0));
            clip.Add(new TransformTrack($"mk{i}", positions: bob));
        }
        // The lead's bob is lowest at 0 and at half the cycle (0.25 s), so both events fall there;
        // changing its phase would put them out of step.
        clip.AddEvent(0f, nameof(Enemy.FeetHitGroundEvent));
        clip.AddEvent(len / 2, nameof(Enemy.FeetHitGroundEvent));
        return clip;
    }

    /// <summary>
    /// The legs reach their tuck at 0.15 s, hold it until 0.45 s and are back at 0 by 0.6 s. Only
    /// arms and legs have tracks here.
    /// </summary>
    private static AnimationClip JumpClip()
    {
        var clip = new AnimationClip(Enemy.JumpClip) { WrapMode = WrapMode.Once };
        for (var i = 0; i < Offsets.Length; i++)
        {
            Keys(clip, $"mk{i}_legL", (0, 0), (0.15f, -70), (0.45f, -70), (0.6f, 0));
            Keys(clip, $"mk{i}_legR", (0, 0), (0.15f, -60), (0.45f, -60), (0.6f, 0));
            Keys(clip, $"mk{i}_armL", (0, -20), (0.15f, -170), (0.45f, -150), (0.6f, -30));
            Keys(clip, $"mk{i}_armR", (0, -20), (0.15f, -170), (0.45f, -150), (0.6f, -30));
        }
        return clip;
    }

    private static AnimationClip TauntClip()
    {
        var clip = new AnimationClip(Enemy.TauntClip) { WrapMode = WrapMode.Once };
        for (var i = 0; i < Offsets.Length; i++)
        {
            var l = new List<Key<Quaternion>>();
            var r = new List<Key<Quaternion>>();
            // Seven keys 0.25 s apart; including k = 6 puts the last at 1.5 s, where the body and
            // head tracks end. The arms take turns: on even keys they roll to -50 and 10, on odd
            // keys to -10 and 50.
            for (var k = 0; k <= 6; k++)
            {
                var t = 1.5f * k / 6;
                var beatLeft = k % 2 == 0;
                l.Add(new Key<Quaternion>(t, Roll(-80, beatLeft ? -50 : -10)));
                r.Add(new Key<Quaternion>(t, Roll(-80, beatLeft ? 10 : 50)));
            }
            clip.Add(new TransformTrack($"mk{i}_armL", rotations: l.ToArray()));
            clip.Add(new TransformTrack($"mk{i}_armR", rotations: r.ToArray()));
            Keys(clip, $"mk{i}_body", (0, 5), (0.375f, -8), (0.75f, 5), (1.125f, -8), (1.5f, 0));
            Keys(clip, $"mk{i}_head", (0, -10), (0.75f, -25), (1.5f, -5));
        }
        return clip;
    }

    /// <summary>
    /// Every track ends on the pitch it began with, so the loop doesn't snap. The arms drift
    /// opposite ways, to -14 and -6 at half a second, and the legs are held at 0.
    /// </summary>
    private static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(Enemy.IdleClip) { WrapMode = WrapMode.Loop };
        for (var i = 0; i < Offsets.Length; i++)
        {
            Keys(clip, $"mk{i}_body", (0, 8), (0.5f, 12), (1f, 8));
            Keys(clip, $"mk{i}_armL", (0, -10), (0.5f, -14), (1f, -10));
            Keys(clip, $"mk{i}_armR", (0, -10), (0.5f, -6), (1f, -10));
            Keys(clip, $"mk{i}_legL", (0, 0), (1f, 0));
            Keys(clip, $"mk{i}_legR", (0, 0), (1f, 0));
        }
        return clip;
    }

    /// <summary>
    /// Turns pairs of seconds and degrees into one rotation track. The pairs are not sorted, so
    /// list them by rising time.
    /// </summary>
    private static void Keys(AnimationClip clip, string bone, params (float time, float pitch)[] keys)
    {
        var k = new Key<Quaternion>[keys.Length];
        for (var i = 0; i < keys.Length; i++) k[i] = new Key<Quaternion>(keys[i].time, Pitch(keys[i].pitch));
        clip.Add(new TransformTrack(bone, rotations: k));
    }
}
