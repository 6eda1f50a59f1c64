/*
 * Assembles the throwing ball and the sparkle ring from plain unskinned boxes and gives each a
 * ClipPlayer with its clips already added. Both builders make their boxes through Part and animate
 * by rotating a single object, so the boxes beneath it follow. Each returns an inactive root,
 * which the caller must activate before it shows.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The two catch balls (red and white; purple with a gold band), each with a hinged upper shell "ball2".</summary>
public static class BallModels
{
    public static SceneObject Build(bool master)
    {
        var root = new SceneObject(master ? "MasterBall" : "PokeBall");
        var lower = master ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.96f, 0.96f, 0.96f);
        var upper = master ? new Color(0.5f, 0.2f, 0.7f) : new Color(0.88f, 0.12f, 0.12f);
        Part(root.Transform, "lower", new Vector3(0, 0.075f, 0), new Vector3(0.3f, 0.15f, 0.3f), lower);
        Part(root.Transform, "band", new Vector3(0, 0.15f, 0), new Vector3(0.32f, 0.03f, 0.32f), master ? new Color(0.95f, 0.78f, 0.2f) : new Color(0.1f, 0.1f, 0.1f));
        var shell = new SceneObject("ball2", root.Transform);
        // The hinge sits at the back edge on top of the lower half. The upper box is moved forward
        // by the same 0.15, so closed it is centred over the lower half, and rotating the shell
        // swings it about that edge instead of its middle.
        shell.Transform.LocalPosition = new Vector3(0, 0.15f, -0.15f);
        Part(shell.Transform, "upper", new Vector3(0, 0.075f, 0.15f), new Vector3(0.3f, 0.15f, 0.3f), upper);
        var player = shell.AddComponent<ClipPlayer>();
        var open = new AnimationClip("catch01") { WrapMode = WrapMode.Clamp };
        open.Add(new TransformTrack("", rotations: new[] { new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(0.2f, VectorMath.Euler(-70, 0, 0)) }));
        player.AddClip(open);
        var shut = new AnimationClip("catch02") { WrapMode = WrapMode.Clamp };
        var keys = new List<Key<Quaternion>> { new(0, VectorMath.Euler(-70, 0, 0)), new(0.15f, Quaternion.Identity) };
        // After closing at 0.15 s the shell rocks 12 degrees either way, with keys from 0.3 s to
        // 1.05 s, and settles level at 1.3 s. The first key repeats the open angle that ends
        // catch01, so the two clips join without a jump.
        for (var i = 0; i < 6; i++) keys.Add(new Key<Quaternion>(0.3f + i * 0.15f, VectorMath.Euler(0, 0, i % 2 == 0 ? 12 : -12)));
        keys.Add(new Key<Quaternion>(1.3f, Quaternion.Identity));
        shut.Add(new TransformTrack("", rotations: keys.ToArray()));
        player.AddClip(shut);
        root.SetActive(false);
        return root;
    }

    /// <summary>The swirl of sparkles shown while a throw's cooldown runs.</summary>
    public static SceneObject BuildCatchingEffect()
    {
        var root = new SceneObject("CatchingEffect");
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Eight sparks stand 45 degrees apart on a circle of radius 0.45, and their heights
            // cycle through 0.3, 0.38 and 0.46.
            Part(root.Transform, "spark" + i, new Vector3(MathF.Cos(a) * 0.45f, 0.3f + 0.08f * (i % 3), MathF.Sin(a) * 0.45f), new Vector3(0.07f, 0.07f, 0.07f), new Color(1f, 0.95f, 0.5f));
        }
        var player = root.AddComponent<ClipPlayer>();
        var spin = new AnimationClip("spin") { WrapMode = WrapMode.Loop };
        // As rotations, 0 and 359 degrees are only one degree apart, so the key at 180 is needed
        // to carry the ring round.
        spin.Add(new TransformTrack("", rotations: new[]
        {
            new Key<Quaternion>(0, Quaternion.Identity), new Key<Quaternion>(0.5f, VectorMath.Euler(0, 180, 0)), new Key<Quaternion>(1f, VectorMath.Euler(0, 359, 0)),
        }));
        player.AddClip(spin);
        player.DefaultClip = spin;
        root.SetActive(false);
        return root;
    }

    private static void Part(Transform parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(size, name);
        r.SharedMaterial = new Material(Shader.LitName, name) { Color = color };
        r.CastShadows = false;
    }
}
