/*
 * Builds a pair of wings from thin boxes and gives them their flapping clips. Build hangs an inner
 * and an outer panel on one joint per side, and the clips made by Flap turn those joints, so both
 * panels of a wing swing as one. The clip tracks address the joints by the names wing_l and
 * wing_r, which must stay the same in both methods.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The flight wings: white feathered or dark bat wings, two jointed panels that flap with the runner's flight clips.</summary>
public static class WingModels
{
    public static SceneObject Build(bool evil)
    {
        var root = new SceneObject(evil ? "EvilWings" : "Wings");
        var color = evil ? new Color(0.22f, 0.12f, 0.26f) : new Color(0.97f, 0.96f, 0.92f);
        var tip = evil ? new Color(0.12f, 0.05f, 0.14f) : new Color(0.85f, 0.88f, 0.95f);
        foreach (var (side, x) in new[] { ("wing_l", -1f), ("wing_r", 1f) })
        {
            var joint = new SceneObject(side, root.Transform);
            joint.Transform.LocalPosition = new Vector3(0.06f * x, 0.1f, 0);
            // The inner panel spans 0.01 to 0.33 from the joint and the outer 0.31 to 0.61, so
            // they overlap by 0.02 and show no gap.
            Panel(joint, "inner", new Vector3(0.32f, evil ? 0.22f : 0.28f, 0.03f), new Vector3(0.17f * x, 0.02f, 0), color);
            Panel(joint, "outer", new Vector3(0.3f, evil ? 0.14f : 0.2f, 0.025f), new Vector3(0.46f * x, evil ? 0.06f : -0.02f, 0), tip);
        }
        var player = root.AddComponent<ClipPlayer>();
        var fly = Flap("Fly", WrapMode.Loop, 0.5f, 20f, 45f);
        player.AddClip(fly);
        player.AddClip(Flap("TakeOff", WrapMode.Clamp, 0.8f, 0f, 60f));
        player.AddClip(Flap("TakeOffWithRide", WrapMode.Clamp, 0.8f, 0f, 60f));
        player.AddClip(Flap("Landing", WrapMode.Clamp, 0.8f, 40f, 10f));
        player.AddClip(Flap("LandingWithRide", WrapMode.Clamp, 0.8f, 40f, 10f));
        player.DefaultClip = fly;
        // The wings start switched off; whoever takes them has to activate them before they show.
        root.SetActive(false);
        return root;
    }

    // A looping flap swings between the two angles and back; a one-shot goes from the first to the second.
    private static AnimationClip Flap(string name, WrapMode wrap, float length, float from, float to)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        var loop = wrap == WrapMode.Loop;
        foreach (var (side, sign) in new[] { ("wing_l", 1f), ("wing_r", -1f) })
        {
            var keys = loop ? new Key<Quaternion>[3] : new Key<Quaternion>[2];
            // Negating both y and z for the right wing mirrors the left one. Fly thus takes the
            // left wing from 20 degrees to 45 at 0.25 s while the right goes from -20 to -45.
            keys[0] = new Key<Quaternion>(0, VectorMath.Euler(0, 25 * sign, from * sign));
            keys[1] = new Key<Quaternion>(loop ? length * 0.5f : length, VectorMath.Euler(0, 25 * sign, to * sign));
            // Ending on the first key's value lets the loop restart without a jump.
            if (loop) keys[2] = new Key<Quaternion>(length, keys[0].Value);
            clip.Add(new TransformTrack(side, null, keys));
        }
        return clip;
    }

    private static void Panel(SceneObject parent, string name, Vector3 size, Vector3 position, Color color)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(size, name);
        r.SharedMaterial = new Material(Shader.LitFigureName, name) { Color = color };
        r.CastShadows = false;
    }
}
