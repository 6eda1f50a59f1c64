using System.Collections.Concurrent;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;

namespace Zakidavos.Game.Content;

/// <summary>
/// A gown or skirt hung from the hips: four panels on bones of their own under a "Dress" object that carries
/// the dress layer and a clip per dress clip name (a swing while running, a flare in the air, a fold when seated
/// or sliding).
/// </summary>
public static class RunnerDressModel
{
    private enum Motion { Swing, Flare, Fold }

    // Panel bones: name, direction out from the hips (x sideways, z forward).
    private static readonly (string Name, Vector3 Out)[] Panels =
        { ("Skirt Front", Vector3.UnitZ), ("Skirt Back", -Vector3.UnitZ), ("Skirt L", -Vector3.UnitX), ("Skirt R", Vector3.UnitX) };

    // Shared by worlds on several threads: read without a lock, each built once under a lock.
    private static readonly ConcurrentDictionary<(float, float, Color), Mesh> Meshes = new();
    private static readonly Lock Gate = new();
    private static AnimationClip[]? _clips;
    private static object? _clipGate;

    public static SceneObject Build(Transform pelvis, float length, float width, Color color)
    {
        var dress = new SceneObject("Dress", pelvis);
        var bones = new List<Transform>();
        var mesh = new MeshBuilderSkinned();
        var half = width / 2;
        foreach (var (name, dir) in Panels)
        {
            var bone = new SceneObject(name, dress.Transform);
            bone.Transform.LocalPosition = dir * (half * 0.55f) + new Vector3(0, -0.02f, 0);
            bones.Add(bone.Transform);
            var size = dir.X != 0 ? new Vector3(0.04f, length, width * 0.6f) : new Vector3(width * 0.9f, length, 0.04f);
            // The mesh lives in the dress object's space (its renderer sits there), the bones anywhere.
            var center = dress.Transform.InverseTransformPoint(bone.Transform.Position + new Vector3(0, -length / 2, 0) + dir * 0.02f);
            mesh.Box(bones.Count - 1, center, size, color);
        }
        var key = (length, width, color);
        if (!Meshes.TryGetValue(key, out var built))
            lock (Gate)
                if (!Meshes.TryGetValue(key, out built)) Meshes[key] = built = mesh.ToMesh("dress");
        RunnerFigure.Skin(dress.Transform, "dress_mesh", built, bones);

        var player = dress.AddComponent<ClipPlayer>();
        var clips = LazyInitializer.EnsureInitialized(ref _clips, ref _clipGate, BuildClips);
        for (var i = 0; i < clips.Length; i++) player.AddClip(clips[i], PlayerDress.DressClips[i]);
        player.DefaultClip = clips[0];
        dress.AddComponent<PlayerDress>();
        return dress;
    }

    private static AnimationClip[] BuildClips()
    {
        var swing = Clip("DressSwing", WrapMode.Loop, 0.6f, 0, 8);
        var flare = Clip("DressFlare", WrapMode.Clamp, 0.3f, 35, 0);
        var fold = Clip("DressFold", WrapMode.Clamp, 0.25f, -1, 0);
        var clips = new AnimationClip[PlayerDress.DressClips.Length];
        for (var i = 0; i < clips.Length; i++)
            clips[i] = MotionOf(PlayerDress.DressClips[i]) switch { Motion.Flare => flare, Motion.Fold => fold, _ => swing };
        return clips;
    }

    private static Motion MotionOf(string clip)
    {
        if (clip.StartsWith("Jump", StringComparison.Ordinal) || clip.StartsWith("DeathFalling", StringComparison.Ordinal)
            || clip.StartsWith("DeathWaterfall", StringComparison.Ordinal) || clip.StartsWith("Zipline", StringComparison.Ordinal)
            || clip is "Fly" or "TakeOff" or "TakeOffWithRide" or "Landing" or "LandingWithRide")
            return clip == "ZiplineExit01" ? Motion.Swing : Motion.Flare;
        if (clip.StartsWith("Slide", StringComparison.Ordinal) || clip.StartsWith("WaterSlide", StringComparison.Ordinal)
            || clip.StartsWith("MineCart", StringComparison.Ordinal) || clip == "DeathCartHead01")
            return clip == "MineCartExit01" ? Motion.Swing : Motion.Fold;
        return Motion.Swing;
    }

    // flare > 0: every panel swings out by that angle; flare < 0: the seated fold (front lifted, the rest a little out).
    private static AnimationClip Clip(string name, WrapMode wrap, float length, float flare, float swing)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        for (var p = 0; p < Panels.Length; p++)
        {
            var dir = Panels[p].Out;
            var keys = new Key<Quaternion>[5];
            for (var k = 0; k < keys.Length; k++)
            {
                var t = k / 4f;
                float angle;
                if (swing > 0) angle = swing * MathF.Sin(t * MathF.Tau + (dir.Z < 0 || dir.X > 0 ? MathF.PI : 0));
                else if (flare > 0) angle = flare * t;
                else angle = (dir.Z > 0 ? 70f : 10f) * t;
                keys[k] = new Key<Quaternion>(t * length, Outward(dir, angle));
            }
            clip.Add(new TransformTrack(Panels[p].Name, rotations: keys));
        }
        return clip;
    }

    // Turns a hanging panel's lower edge outward (away from the hips) by the angle.
    private static Quaternion Outward(Vector3 dir, float degrees) =>
        dir.X != 0 ? VectorMath.Euler(0, 0, dir.X * degrees) : VectorMath.Euler(-dir.Z * degrees, 0, 0);
}
