using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    /// <summary>The model's clip player, the one with the run clip.</summary>
    public ClipPlayer? AnimateObject;

    /// <summary>The model's skinned renderers.</summary>
    public Renderer[]? RenderObjects;

    // Every material on the runner's renderers (body and attachments) is the runner's own copy of its source
    // asset, made once per source: colours and alpha written here never leak into shared assets.
    private readonly Dictionary<Material, Material> _ownBySource = new();
    private readonly HashSet<Material> _ownSet = new();
    private readonly List<Material> _ownMaterials = new();
    private readonly List<Color> _ownBaseColors = new();

    private void BindRenderers(SceneObject root)
    {
        RenderObjects = root.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        foreach (var r in RenderObjects) WearOwnMaterials(r);
    }

    private void WearOwnMaterials(Renderer renderer)
    {
        var materials = renderer.SharedMaterials;
        for (var i = 0; i < materials.Length; i++) materials[i] = Own(materials[i]);
        renderer.SharedMaterials = materials;
    }

    private Material? Own(Material? source)
    {
        if (source == null || _ownSet.Contains(source)) return source;
        if (_ownBySource.TryGetValue(source, out var own)) return own;
        own = new Material(source) { Name = source.Name + " (Runner)" };
        _ownBySource[source] = own;
        _ownSet.Add(own);
        _ownMaterials.Add(own);
        _ownBaseColors.Add(source.Color);
        own.Color = Displayed(_playerColor, source.Color);
        return own;
    }

    /// <summary>
    /// Makes the runner's copies of the see-through materials a power puts on, with the model rather than at the
    /// first power of a run; nothing is worn yet.
    /// </summary>
    private void PrepareTransparentCopies()
    {
        var profile = GameProfile.SharedInstance;
        if (IsShow || profile == null || RenderObjects == null) return;
        var record = profile.ActiveCharacter;
        var skin = record != null ? SkinToWear(profile, record, requestBundle: false) : null;
        if (skin != null) Own(skin.TransMaterial);
        foreach (var a in Attachments)
            if (SceneObject.Exists(a.AttachObject)) Own(a.Data.TransMaterial);
    }

    /// <summary>Whether a renderer's slot wears the runner's copy of that source material.</summary>
    public bool IsWearing(Renderer renderer, int slot, Material source)
    {
        var worn = renderer.GetSharedMaterial(slot);
        return worn != null && _ownBySource.GetValueOrDefault(source) == worn;
    }

    public void SetPlayerMaterial(bool transparent)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || RenderObjects == null) return;
        _materialTransparent = transparent;
        var record = profile.ActiveCharacter;
        var skin = record != null ? SkinToWear(profile, record, requestBundle: false) : null;
        if (skin != null)
        {
            var actress = OressaSkinCharacterData.SharedInstance;
            foreach (var r in RenderObjects)
            {
                if (r == null) continue;
                if (r.Object.Name == "hair") UpdateMaterial(r, transparent, actress?.hairDiffuseMatIngame, actress?.hairMaterialInGame, skin.TransMaterial);
                else UpdateMaterial(r, transparent, skin.DefaultMaterial, skin.SimpleMaterial, skin.TransMaterial);
            }
        }
        if (GamePet?.visual != null) GamePet.visual.Transparent = transparent;
        if (GameRide?.visual != null) GameRide.visual.Transparent = transparent;
        foreach (var a in Attachments)
        {
            if (!SceneObject.Exists(a.AttachObject)) continue;
            foreach (var r in a.Renderers) UpdateMaterial(r, transparent, a.Data.DefaultMaterial, a.Data.SimpleMaterial, a.Data.TransMaterial);
        }
    }

    /// <summary>
    /// Dresses one renderer: without projected shadows the simple material (the actress's hair in a second
    /// slot), with them the default one; the see-through material in every slot while transparent, when there is one.
    /// </summary>
    public void UpdateMaterial(Renderer renderer, bool transparent, Material? defaultMaterial, Material? simple, Material? trans)
    {
        if (IsShow || renderer == null) return;
        // Slot by slot: powers swap these materials during runs, and the whole list is a copy each way.
        var slots = renderer.MaterialCount;
        var projected = GameController.SharedInstance?.projectedShadowsEnabled() ?? true;
        if (simple != null && !projected)
        {
            if (transparent && trans != null) Fill(renderer, Own(trans));
            else
            {
                if (slots > 0) renderer.SetSharedMaterial(0, Own(simple));
                var hair = OressaSkinCharacterData.SharedInstance?.hairMaterialInGame;
                if (slots > 1 && hair != null) renderer.SetSharedMaterial(1, Own(hair));
            }
        }
        else if (defaultMaterial != null) Fill(renderer, Own(transparent && trans != null ? trans : defaultMaterial));
    }

    private static void Fill(Renderer renderer, Material? m)
    {
        for (var i = 0; i < renderer.MaterialCount; i++) renderer.SetSharedMaterial(i, m);
    }

    // Black is the untinted colour a run starts with; any other colour multiplies the materials' own colours.
    private static Color Displayed(Color color, Color source)
    {
        var untinted = color.R == 0 && color.G == 0 && color.B == 0;
        return untinted
            ? source.WithAlpha(source.A * color.A)
            : new Color(source.R * color.R, source.G * color.G, source.B * color.B, source.A * color.A);
    }

    partial void ApplyColor(Color color)
    {
        for (var i = 0; i < _ownMaterials.Count; i++) _ownMaterials[i].Color = Displayed(color, _ownBaseColors[i]);
    }

    partial void ApplyVisibility(bool visible)
    {
        if (RenderObjects == null) return;
        foreach (var r in RenderObjects)
            if (r != null) r.Enabled = visible;
    }

    private void SetAttachmentsVisible(bool visible)
    {
        foreach (var a in Attachments)
        {
            if (!SceneObject.Exists(a.AttachObject)) continue;
            foreach (var r in a.Renderers) r.Enabled = visible;
        }
    }

    /// <summary>Plays one clip on one clip player: queued or not, cross-faded or not.</summary>
    public static void PlayAnimationInternal(ClipPlayer? animation, string clip, bool queued, bool blend, float blendTime)
    {
        if (animation == null || animation.GetState(clip) == null) return;
        if (queued && blend) animation.CrossFadeQueued(clip, blendTime);
        else if (queued) animation.PlayQueued(clip);
        else if (blend) animation.CrossFade(clip, blendTime);
        else
        {
            if (animation.IsPlaying(clip)) animation.Rewind(clip);
            animation.Play(clip);
        }
    }

    partial void PlayClip(string clip, bool queued, bool blend, float blendTime)
    {
        PlayAnimationInternal(AnimateObject, clip, queued, blend, blendTime);
        ApplyClipRate(AnimationPaused ? 0f : AnimationRate, AnimTypeMap[(int)AnimType.kJump]);
    }

    partial void ApplyClipRate(float rate, string? halfRateClip)
    {
        var player = AnimateObject;
        if (player == null) return;
        var states = player.States;
        for (var i = 0; i < states.Count; i++)
            states[i].Speed = halfRateClip != null && states[i].Name == halfRateClip ? rate * 0.5f : rate;
    }

    partial void SetClipNormalizedTime(string clip, float normalizedTime)
    {
        var state = AnimateObject?.GetState(clip);
        if (state != null) state.NormalizedTime = normalizedTime;
    }
}
