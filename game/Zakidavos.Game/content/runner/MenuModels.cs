using System.Collections.Concurrent;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Content;

/// <summary>
/// The models shown on cards: a character in one of its looks at its own size (feet at the origin, facing the
/// viewer), idling, with the menu-model script naming the look it stands for.
/// </summary>
public static class MenuModels
{
    // Shared by worlds on several threads: read without a lock, each made once under Gate.
    private static readonly ConcurrentDictionary<(int, int), Template> Templates = new();
    private static readonly Lock Gate = new();

    /// <summary>The store product of each skin, by skin id.</summary>
    private static readonly Dictionary<int, Quilix.ProductsEnum> SkinProducts = new()
    {
        [-2] = Quilix.ProductsEnum.Zakidavos2_oressa_skin1, [-3] = Quilix.ProductsEnum.Zakidavos2_oressa_skin2,
        [-6] = Quilix.ProductsEnum.Zakidavos2_oressa_skin3, [-7] = Quilix.ProductsEnum.Zakidavos2_oressa_skin4,
        [-8] = Quilix.ProductsEnum.Zakidavos2_oressa_skin5, [-10] = Quilix.ProductsEnum.Zakidavos2_oressa_skin6,
        [-5] = Quilix.ProductsEnum.Zakidavos2_kestrel_skin1, [-4] = Quilix.ProductsEnum.Zakidavos2_varrell_skin1,
    };

    public static Template For(int characterId, int skinId)
    {
        if (Templates.TryGetValue((characterId, skinId), out var t)) return t;
        lock (Gate)
        {
            if (!Templates.TryGetValue((characterId, skinId), out t))
                Templates[(characterId, skinId)] = t = new Template("MenuModel_" + characterId + "_" + skinId, () => Build(characterId, skinId));
            return t;
        }
    }

    private static SceneObject Build(int characterId, int skinId)
    {
        var root = new SceneObject("MenuModel_" + characterId + "_" + skinId);
        var figure = RunnerFigure.Build(characterId, skinId);
        figure.Transform.SetParent(root.Transform, false);
        // Facing the viewer: the figure is built facing +z, the card's camera looks along +z.
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // A menu model's own animation is its idle, also for panels that play it by hand.
        if (figure.GetComponent<ClipPlayer>() is { } clips && clips.GetClip("idle01") is { } idleClip) clips.DefaultClip = idleClip;
        var idle = figure.AddComponent<MenuIdle>();
        idle.Speed = characterId == CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID ? 0.75f : 1f;
        var actress = characterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID;
        BaseCharacterSkinScript script = actress ? root.AddComponent<OressaScript>() : root.AddComponent<BaseCharacterSkinScript>();
        script.SkinID = skinId;
        script.SkinProductsID = SkinProducts.TryGetValue(skinId, out var product) ? (int)product
            : actress ? (int)Quilix.ProductsEnum.Zakidavos2_oressa : 0;
        if (script is OressaScript o) o.ModelObj = figure;
        if (actress) AddVoiceParts(figure);
        return root;
    }

    // The actress's touchable parts: face, hands, body and feet, each with its sound type.
    private static void AddVoiceParts(SceneObject figure)
    {
        (string Bone, int Sound, float Radius)[] parts =
        {
            ("Bone Head", 0, 0.14f), ("Bone L Hand", 2, 0.08f), ("Bone R Hand", 3, 0.08f), ("Bone Spine1", 4, 0.2f),
            ("Bone L Foot", 5, 0.09f), ("Bone R Foot", 6, 0.09f),
        };
        foreach (var (bone, sound, radius) in parts)
        {
            var at = figure.Transform.FindDeep(bone);
            if (at == null) continue;
            var part = new SceneObject("Voice " + bone, at) { Tag = "Pickups" };
            part.AddComponent<SphereCollider>().Radius = radius;
            part.AddComponent<SoundType>().nSoundType = sound;
        }
    }
}
