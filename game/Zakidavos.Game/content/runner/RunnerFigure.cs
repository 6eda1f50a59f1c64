/*
 * Builds the runner's figure in code and hands it out as cached templates, along with the mine
 * cart. A template request goes through TemplateFor, which stores a Template whose factory calls
 * Build; Build picks a Look, lays out the bones, collects coloured boxes on them, turns the boxes
 * into meshes and attaches those through Skin. Templates and finished meshes live in static
 * dictionaries that are filled under one lock, so figures with the same character and skin share
 * mesh data while each has its own bones. Within Build the bones must all exist before Skin runs,
 * because Skin copies the list and binds the pose it finds.
 */
using System.Collections.Concurrent;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Content;

/// <summary>
/// The runner as an articulated figure on the shared skeleton: named bones from the pelvis out and one skinned
/// mesh of vertex-coloured boxes, so every clip of the runner library drives it and one material dresses it.
/// Root at the feet, facing +z, 1.7 m tall.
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

    /// <summary>A skin's look: the character's own, re-dressed in the skin's colours.</summary>
    public static Look SkinLook(int characterId, int skinId)
    {
        var own = LookFor(characterId);
        Color top, bottom;
        switch (skinId)
        {
            case -5: top = new Color(0.15f, 0.35f, 0.85f); bottom = new Color(0.12f, 0.3f, 0.8f); break;
            case -4: top = new Color(0.8f, 0.15f, 0.12f); bottom = new Color(0.45f, 0.1f, 0.08f); break;
            default:
                // Skin ids below zero step around the colour wheel by 0.13 of a turn, and the
                // remainder wraps them: -3 gives hue 0.39, a green, and -8 gives 1.04, which wraps
                // to 0.04, a red. Top and bottom share the hue; the bottom is only paler and
                // darker.
                var hue = (-skinId * 0.13f) % 1f;
                top = Hsv(hue, 0.65f, 0.85f);
                bottom = Hsv(hue, 0.55f, 0.7f);
                break;
        }
        return own with { Top = top, Bottom = bottom };
    }

    /// <summary>
    /// Converts hue, saturation and value, each from 0 to 1, to a colour. The hue circle is cut
    /// into six sectors; i picks the sector and f is the position inside it. For h 0.39, h * 6 is
    /// 2.34, so i is 2 and f is 0.34; with s 0.65 and v 0.85 that gives roughly (0.30, 0.85, 0.49).
    /// </summary>
    private static Color Hsv(float h, float s, float v)
    {
        // The remainder folds a hue of exactly 1 back into sector 0, so it gives the same red as
        // hue 0.
        var i = (int)(h * 6f) % 6;
        var f = h * 6f - MathF.Floor(h * 6f);
        // p is the lowest channel of the colour, q falls from v to p across a sector and t rises
        // from p to v. Neighbouring sectors therefore meet in the same colour, without a step.
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    // The caches are shared by worlds on several threads: read without a lock, each entry made once under Gate.
    private static readonly Lock Gate = new();
    /// <summary>
    /// Keyed by character and skin together. Skin 0 does not get in here, since TemplateFor sends
    /// it to the per-character cache, so the plain look has a single template.
    /// </summary>
    private static readonly ConcurrentDictionary<(int, int), Template> SkinTemplates = new();

    /// <summary>The in-run model of a character's skin.</summary>
    public static Template TemplateFor(int characterId, int skinId)
    {
        if (skinId == 0) return TemplateFor(characterId);
        if (SkinTemplates.TryGetValue((characterId, skinId), out var t)) return t;
        // The lookup is repeated inside the lock because another thread may have added the entry
        // between the first miss and the lock being taken. Without it two callers could walk away
        // with different templates for the same skin.
        lock (Gate)
        {
            if (!SkinTemplates.TryGetValue((characterId, skinId), out t))
                SkinTemplates[(characterId, skinId)] = t = new Template("RunnerModel_" + characterId + "_" + skinId, () => Build(characterId, skinId));
            return t;
        }
    }

    /// <summary>
    /// The remainder is taken twice because C# keeps the sign of the left operand. With 30 looks,
    /// id 31 gives entry 1, and id -1 gives -1, then 29, then entry 29, where a single remainder
    /// would index out of range.
    /// </summary>
    public static Look LookFor(int characterId) => Looks[(characterId % Looks.Length + Looks.Length) % Looks.Length];

    /// <summary>Worn with projected shadows on: lit, the figure's colours come from its vertices.</summary>
    public static Material DefaultMaterial { get; } = new(Shader.Find(Shader.LitFigureName) ?? Shader.Lit, "RunnerDefault") { Color = Color.White };

    /// <summary>Worn with projected shadows off.</summary>
    public static Material SimpleMaterial { get; } = new(Shader.Find(Shader.UnlitName) ?? Shader.Lit, "RunnerSimple") { Color = Color.White };

    /// <summary>Worn while see-through (invincible).</summary>
    public static Material TransMaterial { get; } =
        new(Shader.Find(Shader.LitFigureTransparentName) ?? Shader.Lit, "RunnerTrans") { Color = new Color(1, 1, 1, 0.8f) };

    /// <summary>The flat silhouette colour the runner's shadow camera sees.</summary>
    public static Material ShadowMaterial { get; } =
        new(Shader.Find(Shader.UnlitName) ?? Shader.Lit, "RunnerShadow") { Color = RenderBlack.defaultColor };

    private static readonly ConcurrentDictionary<int, Template> Templates = new();
    /// <summary>
    /// Finished meshes by the key Build computes from character and skin: the body first, then the
    /// separate hair where the character has one. Sharing them means a change made to one of these
    /// meshes shows on the other figures that use it.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Mesh[]> Meshes = new();

    /// <summary>The in-run model of a character's skin, one template per character id.</summary>
    public static Template TemplateFor(int characterId)
    {
        if (Templates.TryGetValue(characterId, out var t)) return t;
        lock (Gate)
        {
            if (!Templates.TryGetValue(characterId, out t))
                Templates[characterId] = t = new Template("RunnerModel_" + characterId, () => Build(characterId));
            return t;
        }
    }

    /// <summary>Gives a skin the character's in-run model and the three runner materials.</summary>
    public static void Dress(CharacterSkinInfo skin, int characterId)
    {
        // This is the character's own look; a skin with different colours comes from the overload
        // that takes a skin id. The three materials below are shared static instances, so changing
        // a property on one changes it for the other figures that wear it.
        skin.GameDataPrefab = TemplateFor(characterId);
        skin.DefaultMaterial = DefaultMaterial;
        skin.SimpleMaterial = SimpleMaterial;
        skin.TransMaterial = TransMaterial;
    }

    /// <summary>
    /// Builds the figure: the bones, one skinned body mesh and the "hair" mesh, a dress for the gowned
    /// characters, a clip player with the runner library and the footstep bridge.
    /// </summary>
    public static SceneObject Build(int characterId) => Build(characterId, 0);

    /// <summary>The figure in one of its character's skins (0 is the character's own look).</summary>
    public static SceneObject Build(int characterId, int skinId)
    {
        var look = skinId == 0 ? LookFor(characterId) : SkinLook(characterId, skinId);
        // The measurements below are written for a 1.7 m figure and multiplied by this factor. A
        // look of 1.85 m gives about 1.09, so its pelvis sits at about 1.03 m instead of 0.95.
        var s = look.Height / 1.7f;
        var root = new SceneObject("RunnerModel_" + characterId);
        // The position of a bone in this list is the bone index written into the vertices. Since
        // meshes are cached and reused with a fresh list, builds for the same character and skin
        // must create their bones in the same order, or the cached vertices would follow the wrong
        // bones.
        var bones = new List<Transform>();
        var body = new MeshBuilderSkinned();
        // Only the actress's hair is a renderer of its own ("hair"), for the in-game hair materials of her skins.
        var actress = characterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID;
        // For the other characters this is the same builder as the body, so the hair box added
        // later simply becomes part of the body mesh and no second renderer is needed.
        var hairMesh = actress ? new MeshBuilderSkinned() : body;

        // The hip height has to match the leg chain: 0.95 less 0.06 to the thigh, 0.42 to the calf
        // and 0.39 to the foot leaves the ankle at 0.08. The shoe box reaches 0.065 below that, so
        // the sole ends 0.015 above the root. Changing one of these lengths lifts the feet or
        // sinks them into the ground.
        var pelvis = Bone("Bone Pelvis", root.Transform, new Vector3(0, 0.95f * s, 0), bones);
        Limb(body, bones, pelvis, new Vector3(0.3f, 0.16f, 0.2f) * s, Vector3.Zero, look.Bottom);
        var spine = Bone("Bone Spine", pelvis, new Vector3(0, 0.1f * s, 0), bones);
        var spine1 = Bone("Bone Spine1", spine, new Vector3(0, 0.15f * s, 0), bones);
        Limb(body, bones, spine1, new Vector3(0.34f, 0.34f, 0.2f) * s, new Vector3(0, 0.05f * s, 0), look.Top);
        var spine2 = Bone("Bone Spine2", spine1, new Vector3(0, 0.18f * s, 0), bones);
        var neck = Bone("Bone Neck", spine2, new Vector3(0, 0.08f * s, 0), bones);
        Limb(body, bones, neck, new Vector3(0.08f, 0.08f, 0.08f) * s, new Vector3(0, 0.02f * s, 0), look.Skin);
        var head = Bone("Bone Head", neck, new Vector3(0, 0.08f * s, 0), bones);
        Limb(body, bones, head, new Vector3(0.2f, 0.22f, 0.21f) * s, new Vector3(0, 0.1f * s, 0.01f), look.Skin);
        Limb(hairMesh, bones, head, new Vector3(0.22f, 0.08f, 0.23f) * s, new Vector3(0, 0.22f * s, -0.01f), look.Hair);
        Limb(body, bones, head, new Vector3(0.05f, 0.06f, 0.05f) * s, new Vector3(0, 0.09f * s, 0.12f * s), look.Skin * 0.8f);
        // two eyes, each a white with a dark pupil in front, read as a face where one dark bar did not
        foreach (var ex in new[] { -0.045f, 0.045f })
        {
            // Depth decides what shows here. At 1.7 m the front of the head lies at z 0.115, the
            // white reaches 0.120 and the pupil 0.128, so each layer stands a few millimetres
            // proud of the one behind. Moving one back by that much hides it.
            Limb(body, bones, head, new Vector3(0.05f, 0.04f, 0.02f) * s, new Vector3(ex * s, 0.14f * s, 0.11f * s), new Color(0.97f, 0.97f, 0.95f));
            Limb(body, bones, head, new Vector3(0.025f, 0.032f, 0.012f) * s, new Vector3(ex * s, 0.138f * s, 0.122f * s), new Color(0.1f, 0.08f, 0.08f));
        }

        foreach (var side in new[] { "L", "R" })
        {
            // Mirrors the limbs: L goes to negative x and R to positive x. Only the clavicle,
            // upper arm and thigh offsets use the sign, because the bones below them hang straight
            // down from their parents.
            var x = side == "L" ? -1f : 1f;
            var clavicle = Bone($"Bone {side} Clavicle", spine2, new Vector3(0.08f * x * s, 0.04f * s, 0), bones);
            var upper = Bone($"Bone {side} UpperArm", clavicle, new Vector3(0.12f * x * s, 0, 0), bones);
            // Limb boxes are centred a little less than half their length below the joint. This
            // one runs from 0.01 above the shoulder to 0.27 below it, which is where the forearm
            // bone starts, so no gap opens at the elbow in the rest pose.
            Limb(body, bones, upper, new Vector3(0.09f, 0.28f, 0.09f) * s, new Vector3(0, -0.13f * s, 0), look.Top);
            var fore = Bone($"Bone {side} Forearm", upper, new Vector3(0, -0.27f * s, 0), bones);
            Limb(body, bones, fore, new Vector3(0.08f, 0.25f, 0.08f) * s, new Vector3(0, -0.12f * s, 0), look.Skin);
            var hand = Bone($"Bone {side} Hand", fore, new Vector3(0, -0.25f * s, 0), bones);
            Limb(body, bones, hand, new Vector3(0.08f, 0.09f, 0.05f) * s, new Vector3(0, -0.04f * s, 0), look.Skin);

            var thigh = Bone($"Bone {side} Thigh", pelvis, new Vector3(0.09f * x * s, -0.06f * s, 0), bones);
            Limb(body, bones, thigh, new Vector3(0.13f, 0.42f, 0.13f) * s, new Vector3(0, -0.2f * s, 0), look.Bottom);
            var calf = Bone($"Bone {side} Calf", thigh, new Vector3(0, -0.42f * s, 0), bones);
            Limb(body, bones, calf, new Vector3(0.11f, 0.38f, 0.11f) * s, new Vector3(0, -0.19f * s, 0), look.Bottom);
            var foot = Bone($"Bone {side} Foot", calf, new Vector3(0, -0.39f * s, 0), bones);
            Limb(body, bones, foot, new Vector3(0.1f, 0.07f, 0.22f) * s, new Vector3(0, -0.03f * s, 0.05f * s), look.Shoes);
            // The toe carries no box, so no vertex refers to it, yet it still takes a place in the
            // bone list and shifts the indices of the bones created after it.
            Bone($"Bone {side} Toe0", foot, new Vector3(0, -0.05f * s, 0.14f * s), bones);
        }

        // Packs both ids into one number: character 3 in skin -5 becomes 305. Keys stay distinct
        // for skin ids from 0 down to -99; at -100 a skin would land on the key of the next
        // character's own look.
        var meshKey = characterId * 100 - skinId;
        var suffix = skinId == 0 ? "" : "_skin" + (-skinId).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // On a hit the boxes collected above are dropped and only the new bones are used. On a
        // miss the second check under the lock keeps two threads from converting the same figure
        // twice. The array length records whether there is a separate hair mesh, which is what the
        // code below tests.
        if (!Meshes.TryGetValue(meshKey, out var meshes))
            lock (Gate)
                if (!Meshes.TryGetValue(meshKey, out meshes))
                    Meshes[meshKey] = meshes = actress
                        ? new[] { body.ToMesh("runner_body_" + characterId + suffix), hairMesh.ToMesh("runner_hair_" + characterId + suffix) }
                        : new[] { body.ToMesh("runner_body_" + characterId + suffix) };
        Skin(root.Transform, "body", meshes[0], bones);
        if (meshes.Length > 1) Skin(root.Transform, "hair", meshes[1], bones);
        // The actress's gown and the dancer's skirt swing on bones of their own.
        if (characterId is CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID or CharacterIDDefine.kHACK_ZERAFINE_CHARACTER_ID)
            RunnerDressModel.Build(pelvis, characterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID ? 0.5f * s : 0.26f * s, 0.42f * s, look.Bottom);

        // The player sits on the root, above the bones. AddTo is given neither the character nor
        // the height factor, so a change to a figure's proportions is not passed on to the clips
        // here.
        var player = root.AddComponent<ClipPlayer>();
        RunnerClips.AddTo(player);
        root.AddComponent<Footsteps>();
        return root;
    }

    /// <summary>
    /// Creates a bone under its parent and appends it to the list. Limb finds the index again with
    /// IndexOf, so a bone made any other way would yield -1 there.
    /// </summary>
    private static Transform Bone(string name, Transform parent, Vector3 localPosition, List<Transform> bones)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = localPosition;
        bones.Add(bone.Transform);
        return bone.Transform;
    }

    // Limb offsets are in the bone's frame; the figure is built unrotated at the origin, so that frame is the model's.
    private static void Limb(MeshBuilderSkinned mesh, List<Transform> bones, Transform bone, Vector3 size, Vector3 offset, Color color) =>
        mesh.Box(bones.IndexOf(bone), bone.Position + offset, size, color);

    /// <summary>A skinned renderer on the figure's bones, wearing the default material until the runner sets its own.</summary>
    internal static SkinnedMeshRenderer Skin(Transform parent, string name, Mesh mesh, List<Transform> bones)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<SkinnedMeshRenderer>();
        r.SharedMesh = mesh;
        // The array is a snapshot: a bone added to the list after this call is unknown to the
        // renderer.
        r.Bones = bones.ToArray();
        r.RootBone = parent;
        r.SharedMaterial = DefaultMaterial;
        // Takes the present pose as the rest pose of the mesh. Limb placed the boxes around the
        // bones as they stand now, so this must follow the bone assignment and come before
        // anything animates the figure; otherwise the mesh would be bent by the difference.
        r.BindCurrentPose();
        o.AddComponent<RenderBlack>().shadowMaterial = ShadowMaterial;
        // The shadow camera draws this layer alone, and the shadow projector ignores it. The body
        // therefore makes the silhouette without having its own shadow cast onto it.
        o.Layer = ShadowRig.SilhouetteLayer;
        return r;
    }

    /// <summary>
    /// Makes a new material on each call, so a cart owns its wood and its metal and shares them
    /// only among its own parts.
    /// </summary>
    private static Material Lit(string name, Color color) => new(Shader.Lit, name) { Color = color };

    /// <summary>The mine cart: a wooden box on four wheels, the back wheels named for the tilt pivots.</summary>
    public static SceneObject BuildMineCart()
    {
        var cart = new SceneObject("mine_cart_a");
        var wood = Lit("CartWood", new Color(0.45f, 0.3f, 0.16f));
        var metal = Lit("CartMetal", new Color(0.35f, 0.35f, 0.38f));
        // An open tub, so the rider shows in it from the following camera above and behind.
        Part(cart.Transform, "body", new Vector3(0.9f, 0.08f, 1.1f), new Vector3(0, 0.21f, 0), wood);
        // The walls run from y 0.175 to 0.725 and so start just inside the floor slab, which spans
        // 0.17 to 0.25. Their outer faces, at 0.42 plus 0.03, line up with the slab's half width
        // of 0.45.
        Part(cart.Transform, "side_left", new Vector3(0.06f, 0.55f, 1.1f), new Vector3(0.42f, 0.45f, 0), wood);
        Part(cart.Transform, "side_right", new Vector3(0.06f, 0.55f, 1.1f), new Vector3(-0.42f, 0.45f, 0), wood);
        Part(cart.Transform, "side_front", new Vector3(0.9f, 0.55f, 0.06f), new Vector3(0, 0.45f, 0.52f), wood);
        Part(cart.Transform, "side_back", new Vector3(0.9f, 0.55f, 0.06f), new Vector3(0, 0.45f, -0.52f), wood);
        // The rims span y 0.72 to 0.78, overlapping the wall tops by 5 mm, and are wider than the
        // walls so that they cap the edge on both sides.
        Part(cart.Transform, "rim_left", new Vector3(0.1f, 0.06f, 1.16f), new Vector3(0.45f, 0.75f, 0), metal);
        Part(cart.Transform, "rim_right", new Vector3(0.1f, 0.06f, 1.16f), new Vector3(-0.45f, 0.75f, 0), metal);
        Part(cart.Transform, "rim_front", new Vector3(0.96f, 0.06f, 0.1f), new Vector3(0, 0.75f, 0.53f), metal);
        Part(cart.Transform, "rim_back", new Vector3(0.96f, 0.06f, 0.1f), new Vector3(0, 0.75f, -0.53f), metal);
        // The wheels are boxes 0.3 high centred at 0.15, which puts their undersides at y 0, the
        // level of the cart's root.
        foreach (var (name, x, z) in new[] { ("wheel_back_left", 0.42f, 0.38f), ("wheel_back_right", -0.42f, 0.38f), ("wheel_front_left", 0.42f, -0.38f), ("wheel_front_right", -0.42f, -0.38f) })
            Part(cart.Transform, name, new Vector3(0.08f, 0.3f, 0.3f), new Vector3(x, 0.15f, z), metal);
        return cart;
    }

    /// <summary>
    /// The size goes into the generated mesh rather than into the transform's scale, so a child
    /// hung under a part would not be stretched by it.
    /// </summary>
    private static void Part(Transform parent, string name, Vector3 size, Vector3 position, Material material)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(size, name);
        r.SharedMaterial = material;
    }
}
