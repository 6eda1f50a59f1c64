using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

/// <summary>
/// The runner as an articulated figure on the shared skeleton: named bones from the pelvis out, each limb a
/// shaded box, so every clip of the runner library drives it. Root at the feet, facing +z, 1.7 m tall.
/// </summary>
public static class RunnerFigure
{
    /// <summary>The look parameters of one character.</summary>
    public readonly record struct Look(Color Skin, Color Top, Color Bottom, Color Hair, Color Shoes, float Height);

    // One look per character id; ids past the table reuse them in turn.
    private static readonly Look[] Looks =
    {
        new(new Color(0.93f, 0.76f, 0.6f), new Color(0.72f, 0.62f, 0.4f), new Color(0.36f, 0.3f, 0.22f), new Color(0.3f, 0.2f, 0.12f), new Color(0.25f, 0.18f, 0.12f), 1.7f),
        new(new Color(0.95f, 0.8f, 0.68f), new Color(0.25f, 0.55f, 0.3f), new Color(0.2f, 0.25f, 0.2f), new Color(0.55f, 0.35f, 0.15f), new Color(0.2f, 0.2f, 0.2f), 1.65f),
        new(new Color(0.8f, 0.6f, 0.45f), new Color(0.6f, 0.35f, 0.2f), new Color(0.3f, 0.25f, 0.35f), new Color(0.1f, 0.08f, 0.06f), new Color(0.3f, 0.2f, 0.1f), 1.85f),
        new(new Color(0.96f, 0.82f, 0.7f), new Color(0.85f, 0.3f, 0.5f), new Color(0.25f, 0.2f, 0.45f), new Color(0.15f, 0.1f, 0.1f), new Color(0.9f, 0.9f, 0.9f), 1.6f),
        new(new Color(0.9f, 0.72f, 0.56f), new Color(0.85f, 0.12f, 0.1f), new Color(0.8f, 0.1f, 0.1f), new Color(0.2f, 0.12f, 0.08f), new Color(0.95f, 0.95f, 0.95f), 1.75f),
        new(new Color(0.88f, 0.7f, 0.52f), new Color(0.95f, 0.6f, 0.15f), new Color(0.95f, 0.6f, 0.15f), new Color(0.9f, 0.75f, 0.6f), new Color(0.4f, 0.25f, 0.12f), 1.7f),
        new(new Color(0.94f, 0.78f, 0.64f), new Color(0.3f, 0.42f, 0.22f), new Color(0.42f, 0.32f, 0.2f), new Color(0.75f, 0.6f, 0.3f), new Color(0.35f, 0.22f, 0.12f), 1.78f),
        new(new Color(0.92f, 0.75f, 0.6f), new Color(0.45f, 0.4f, 0.35f), new Color(0.3f, 0.3f, 0.5f), new Color(0.5f, 0.3f, 0.2f), new Color(0.2f, 0.2f, 0.2f), 1.58f),
        new(new Color(0.96f, 0.8f, 0.7f), new Color(0.8f, 0.08f, 0.08f), new Color(0.8f, 0.08f, 0.08f), new Color(0.95f, 0.95f, 0.95f), new Color(0.1f, 0.08f, 0.08f), 1.72f),
        new(new Color(0.97f, 0.84f, 0.74f), new Color(0.55f, 0.1f, 0.35f), new Color(0.55f, 0.1f, 0.35f), new Color(0.1f, 0.06f, 0.05f), new Color(0.75f, 0.6f, 0.2f), 1.68f),
        new(new Color(0.93f, 0.78f, 0.62f), new Color(0.95f, 0.85f, 0.2f), new Color(0.12f, 0.12f, 0.12f), new Color(0.08f, 0.06f, 0.05f), new Color(0.12f, 0.12f, 0.12f), 1.55f),
        new(new Color(0.9f, 0.74f, 0.6f), new Color(0.4f, 0.5f, 0.25f), new Color(0.35f, 0.28f, 0.2f), new Color(0.6f, 0.2f, 0.1f), new Color(0.3f, 0.2f, 0.12f), 1.66f),
        new(new Color(0.92f, 0.78f, 0.66f), new Color(0.7f, 0.72f, 0.76f), new Color(0.55f, 0.57f, 0.6f), new Color(0.7f, 0.5f, 0.25f), new Color(0.45f, 0.45f, 0.5f), 1.84f),
        new(new Color(0.95f, 0.82f, 0.72f), new Color(0.95f, 0.95f, 0.95f), new Color(0.1f, 0.1f, 0.1f), new Color(0.1f, 0.1f, 0.1f), new Color(0.1f, 0.1f, 0.1f), 1.55f),
        new(new Color(0.94f, 0.8f, 0.68f), new Color(0.15f, 0.2f, 0.4f), new Color(0.12f, 0.15f, 0.3f), new Color(0.2f, 0.12f, 0.08f), new Color(0.08f, 0.08f, 0.08f), 1.68f),
        new(new Color(0.9f, 0.74f, 0.58f), new Color(0.1f, 0.1f, 0.14f), new Color(0.1f, 0.1f, 0.14f), new Color(0.05f, 0.05f, 0.05f), new Color(0.1f, 0.1f, 0.14f), 1.74f),
        new(new Color(0.82f, 0.6f, 0.45f), new Color(0.9f, 0.9f, 0.9f), new Color(0.15f, 0.3f, 0.75f), new Color(0.1f, 0.08f, 0.06f), new Color(0.8f, 0.1f, 0.1f), 1.8f),
        new(new Color(0.98f, 0.85f, 0.8f), new Color(0.5f, 0.05f, 0.15f), new Color(0.2f, 0.05f, 0.1f), new Color(0.6f, 0.1f, 0.3f), new Color(0.2f, 0.05f, 0.1f), 1.6f),
        new(new Color(0.9f, 0.76f, 0.62f), new Color(0.85f, 0.85f, 0.78f), new Color(0.6f, 0.58f, 0.5f), new Color(0.9f, 0.9f, 0.9f), new Color(0.35f, 0.3f, 0.25f), 1.7f),
        new(new Color(0.94f, 0.8f, 0.66f), new Color(0.2f, 0.6f, 0.75f), new Color(0.3f, 0.3f, 0.32f), new Color(0.35f, 0.15f, 0.08f), new Color(0.95f, 0.5f, 0.1f), 1.64f),
        new(new Color(0.9f, 0.74f, 0.6f), new Color(0.25f, 0.25f, 0.28f), new Color(0.06f, 0.06f, 0.06f), new Color(0.12f, 0.1f, 0.08f), new Color(0.06f, 0.06f, 0.06f), 1.76f),
        new(new Color(0.9f, 0.74f, 0.6f), new Color(0.95f, 0.75f, 0.1f), new Color(0.95f, 0.75f, 0.1f), new Color(0.12f, 0.1f, 0.08f), new Color(0.06f, 0.06f, 0.06f), 1.76f),
        new(new Color(0.88f, 0.7f, 0.55f), new Color(0.5f, 0.35f, 0.6f), new Color(0.3f, 0.25f, 0.4f), new Color(0.3f, 0.22f, 0.15f), new Color(0.25f, 0.2f, 0.15f), 1.7f),
        new(new Color(0.85f, 0.66f, 0.5f), new Color(0.35f, 0.25f, 0.2f), new Color(0.25f, 0.2f, 0.16f), new Color(0.15f, 0.12f, 0.1f), new Color(0.2f, 0.15f, 0.1f), 1.82f),
        new(new Color(0.86f, 0.68f, 0.52f), new Color(0.9f, 0.88f, 0.82f), new Color(0.1f, 0.12f, 0.25f), new Color(0.12f, 0.08f, 0.06f), new Color(0.2f, 0.12f, 0.08f), 1.74f),
        new(new Color(0.87f, 0.7f, 0.55f), new Color(0.5f, 0.38f, 0.25f), new Color(0.3f, 0.3f, 0.35f), new Color(0.25f, 0.2f, 0.15f), new Color(0.3f, 0.22f, 0.15f), 1.72f),
        new(new Color(0.9f, 0.74f, 0.6f), new Color(0.6f, 0.15f, 0.12f), new Color(0.5f, 0.45f, 0.4f), new Color(0.4f, 0.25f, 0.15f), new Color(0.35f, 0.3f, 0.28f), 1.8f),
        new(new Color(0.92f, 0.76f, 0.62f), new Color(0.3f, 0.32f, 0.38f), new Color(0.2f, 0.2f, 0.24f), new Color(0.65f, 0.65f, 0.7f), new Color(0.45f, 0.2f, 0.1f), 1.73f),
        new(new Color(0.98f, 0.86f, 0.78f), new Color(0.95f, 0.7f, 0.8f), new Color(0.95f, 0.82f, 0.9f), new Color(0.95f, 0.85f, 0.5f), new Color(0.95f, 0.85f, 0.9f), 1.62f),
        new(new Color(0.94f, 0.8f, 0.68f), new Color(0.3f, 0.6f, 0.6f), new Color(0.2f, 0.35f, 0.35f), new Color(0.12f, 0.08f, 0.1f), new Color(0.2f, 0.2f, 0.2f), 1.66f),
    };

    public static Look LookFor(int characterId) => Looks[(characterId % Looks.Length + Looks.Length) % Looks.Length];

    /// <summary>Builds the figure (bones, limb boxes, a clip player with the runner library and the footstep bridge).</summary>
    public static SceneObject Build(int characterId)
    {
        var look = LookFor(characterId);
        var s = look.Height / 1.7f;
        var root = new SceneObject("RunnerModel_" + characterId);
        var skin = Lit("Skin", look.Skin);
        var top = Lit("Top", look.Top);
        var bottom = Lit("Bottom", look.Bottom);
        var hair = Lit("hair", look.Hair);
        var shoes = Lit("Shoes", look.Shoes);

        var pelvis = Bone("Bone Pelvis", root.Transform, new Vector3(0, 0.95f * s, 0));
        Limb(pelvis, new Vector3(0.3f, 0.16f, 0.2f) * s, new Vector3(0, 0, 0), bottom);
        // The actress's gown and the dancer's skirt hang from the hips.
        if (characterId is CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID or CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID)
            Limb(pelvis, new Vector3(0.42f, characterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID ? 0.5f : 0.26f, 0.32f) * s,
                new Vector3(0, characterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID ? -0.2f * s : -0.08f * s, 0), bottom).Name = "skirt";
        var spine = Bone("Bone Spine", pelvis, new Vector3(0, 0.1f * s, 0));
        var spine1 = Bone("Bone Spine1", spine, new Vector3(0, 0.15f * s, 0));
        Limb(spine1, new Vector3(0.34f, 0.34f, 0.2f) * s, new Vector3(0, 0.05f * s, 0), top);
        var spine2 = Bone("Bone Spine2", spine1, new Vector3(0, 0.18f * s, 0));
        var neck = Bone("Bone Neck", spine2, new Vector3(0, 0.08f * s, 0));
        Limb(neck, new Vector3(0.08f, 0.08f, 0.08f) * s, new Vector3(0, 0.02f * s, 0), skin);
        var head = Bone("Bone Head", neck, new Vector3(0, 0.08f * s, 0));
        Limb(head, new Vector3(0.2f, 0.22f, 0.21f) * s, new Vector3(0, 0.1f * s, 0.01f), skin);
        var hairBox = Limb(head, new Vector3(0.22f, 0.08f, 0.23f) * s, new Vector3(0, 0.22f * s, -0.01f), hair);
        hairBox.Name = "hair";
        var face = Lit("Face", look.Skin * 0.8f);
        Limb(head, new Vector3(0.05f, 0.06f, 0.05f) * s, new Vector3(0, 0.09f * s, 0.12f * s), face);
        Limb(head, new Vector3(0.16f, 0.03f, 0.02f) * s, new Vector3(0, 0.14f * s, 0.11f * s), Lit("Eyes", new Color(0.1f, 0.08f, 0.08f)));

        foreach (var side in new[] { "L", "R" })
        {
            var x = side == "L" ? -1f : 1f;
            var clavicle = Bone($"Bone {side} Clavicle", spine2, new Vector3(0.08f * x * s, 0.04f * s, 0));
            var upper = Bone($"Bone {side} UpperArm", clavicle, new Vector3(0.12f * x * s, 0, 0));
            Limb(upper, new Vector3(0.09f, 0.28f, 0.09f) * s, new Vector3(0, -0.13f * s, 0), top);
            var fore = Bone($"Bone {side} Forearm", upper, new Vector3(0, -0.27f * s, 0));
            Limb(fore, new Vector3(0.08f, 0.25f, 0.08f) * s, new Vector3(0, -0.12f * s, 0), skin);
            var hand = Bone($"Bone {side} Hand", fore, new Vector3(0, -0.25f * s, 0));
            Limb(hand, new Vector3(0.08f, 0.09f, 0.05f) * s, new Vector3(0, -0.04f * s, 0), skin);

            var thigh = Bone($"Bone {side} Thigh", pelvis, new Vector3(0.09f * x * s, -0.06f * s, 0));
            Limb(thigh, new Vector3(0.13f, 0.42f, 0.13f) * s, new Vector3(0, -0.2f * s, 0), bottom);
            var calf = Bone($"Bone {side} Calf", thigh, new Vector3(0, -0.42f * s, 0));
            Limb(calf, new Vector3(0.11f, 0.38f, 0.11f) * s, new Vector3(0, -0.19f * s, 0), bottom);
            var foot = Bone($"Bone {side} Foot", calf, new Vector3(0, -0.39f * s, 0));
            Limb(foot, new Vector3(0.1f, 0.07f, 0.22f) * s, new Vector3(0, -0.03f * s, 0.05f * s), shoes);
            Bone($"Bone {side} Toe0", foot, new Vector3(0, -0.05f * s, 0.14f * s));
        }

        var player = root.AddComponent<ClipPlayer>();
        RunnerClips.AddTo(player);
        root.AddComponent<Footsteps>();
        return root;
    }

    private static Material Lit(string name, Color color) => new(Shader.Lit, name) { Color = color };

    private static Transform Bone(string name, Transform parent, Vector3 localPosition)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        return bone.Transform;
    }

    private static SceneObject Limb(Transform bone, Vector3 size, Vector3 offset, Material material)
    {
        var o = new SceneObject(bone.Object.Name + " Mesh", bone);
        o.Transform.LocalPosition = offset;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(size, o.Name);
        r.SharedMaterial = material;
        return o;
    }

    /// <summary>The mine cart: a wooden box on four wheels, the back wheels named for the tilt pivots.</summary>
    public static SceneObject BuildMineCart()
    {
        var cart = new SceneObject("mine_cart_a");
        var wood = Lit("CartWood", new Color(0.45f, 0.3f, 0.16f));
        var metal = Lit("CartMetal", new Color(0.35f, 0.35f, 0.38f));
        Part(cart.Transform, "body", new Vector3(0.9f, 0.55f, 1.1f), new Vector3(0, 0.45f, 0), wood);
        Part(cart.Transform, "rim", new Vector3(0.96f, 0.06f, 1.16f), new Vector3(0, 0.75f, 0), metal);
        foreach (var (name, x, z) in new[] { ("wheel_back_left", 0.42f, 0.38f), ("wheel_back_right", -0.42f, 0.38f), ("wheel_front_left", 0.42f, -0.38f), ("wheel_front_right", -0.42f, -0.38f) })
            Part(cart.Transform, name, new Vector3(0.08f, 0.3f, 0.3f), new Vector3(x, 0.15f, z), metal);
        return cart;
    }

    private static void Part(Transform parent, string name, Vector3 size, Vector3 position, Material material)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(size, name);
        r.SharedMaterial = material;
    }
}
